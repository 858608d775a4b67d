using Engine.Core;

namespace Engine.UI;

/// <summary>Fades, silences or hides from pointer rays a whole subtree of UI at once. Groups
/// combine down the hierarchy: alphas multiply, the two switches must all be on; a group that
/// ignores its parents starts afresh.</summary>
public sealed class CanvasGroup : Component
{
    private float _alpha = 1f;
    private bool _ignoreParentGroups;
    private bool _counted;

    /// <summary>Opacity of everything below, 0..1; other values are clamped, NaN is ignored.</summary>
    public float Alpha
    {
        get => _alpha;
        set
        {
            if (!float.IsNaN(value))
                _alpha = Math.Clamp(value, 0f, 1f);
        }
    }

    /// <summary>When off, buttons, sliders, fields and sticks below ignore the pointer (it still
    /// stops at them).</summary>
    public bool Interactable { get; set; } = true;

    /// <summary>When off, pointer rays pass through everything below as if it were not there.</summary>
    public bool BlocksRaycasts { get; set; } = true;

    /// <summary>When on, the groups above this one have no say here.</summary>
    public bool IgnoreParentGroups
    {
        get => _ignoreParentGroups;
        set
        {
            _ignoreParentGroups = value;
            UpdateCount();
        }
    }

    /// <summary>This group's alpha times those of the groups above it that count.</summary>
    public float EffectiveAlpha => Resolve(Node).Alpha;

    /// <summary>True when this group and every group above it that counts allow interaction.</summary>
    public bool IsEffectivelyInteractable => Resolve(Node).Interactable;

    /// <summary>True when this group and every group above it that counts block pointer rays.</summary>
    public bool IsEffectivelyBlocking => Resolve(Node).BlocksRaycasts;

    /// <summary>False when a canvas group on the node or above it turns interaction off; game
    /// components that take pointer events themselves use it to go deaf with their panel.</summary>
    public static bool IsInteractableAt(Node node)
    {
        ArgumentNullException.ThrowIfNull(node);
        return Resolve(node).Interactable;
    }

    /// <summary>Sets alpha, interactable and blocking in one go: the usual show and hide.</summary>
    public void Set(float alpha, bool interactable, bool blocksRaycasts)
    {
        Alpha = alpha;
        Interactable = interactable;
        BlocksRaycasts = blocksRaycasts;
    }

    /// <inheritdoc/>
    protected override void OnEnable() => UpdateCount();

    /// <inheritdoc/>
    protected override void OnDisable() => UpdateCount();

    internal static UiGroupState Resolve(Node? node)
    {
        var state = UiGroupState.Open;
        for (var n = node; n is not null; n = n.Parent)
        {
            var group = n.Get<CanvasGroup>();
            if (group is null || !group.Enabled)
                continue;
            state = new UiGroupState(state.Alpha * group._alpha, state.Interactable && group.Interactable,
                state.BlocksRaycasts && group.BlocksRaycasts);
            if (group._ignoreParentGroups)
                break;
        }
        return state;
    }

    // Drawing skips a transparent or ray-deaf subtree only while no group below could undo that.
    private void UpdateCount()
    {
        var shouldCount = _ignoreParentGroups && IsRunning && Node.Host is not null;
        if (shouldCount == _counted)
            return;
        _counted = shouldCount;
        Host.UI.IgnoringGroups += shouldCount ? 1 : -1;
    }
}
