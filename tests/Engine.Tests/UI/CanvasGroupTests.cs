/*
 * Checks how alpha, raycast blocking and interactability combine through nested canvas groups.
 * Nest builds a small tree with an outer and an inner group, the tests set values on both, and
 * then read the inner group's effective values directly, with no frame stepped in between. xUnit
 * creates a new instance of the class for each test case, so the rig and its nodes start fresh and
 * Dispose tears them down afterwards.
 */
using Engine.Core;
using Engine.UI;

namespace Engine.Tests.UI;

public sealed class CanvasGroupTests : IDisposable
{
    private readonly UiRig _rig = new();

    public void Dispose() => _rig.Dispose();

    [Theory]
    [InlineData(1f, 1f, false, 1f)]
    [InlineData(0.5f, 0.5f, false, 0.25f)]
    [InlineData(0f, 1f, false, 0f)]
    [InlineData(0f, 0.8f, true, 0.8f)]     // ignoring the parents starts afresh
    [InlineData(0.5f, 2f, false, 0.5f)]    // alpha is clamped to 1
    [InlineData(0.5f, -1f, false, 0f)]     // and to 0
    public void Alphas_multiply_down_the_hierarchy(float outerAlpha, float innerAlpha, bool innerIgnoresParents, float expected)
    {
        var (_, inner, _) = Nest();
        // The inner node's parent is the outer element, so this reaches the outer group that Nest
        // does not return.
        inner.Parent!.Get<CanvasGroup>()!.Alpha = outerAlpha;
        var group = inner.Get<CanvasGroup>()!;
        group.Alpha = innerAlpha;
        group.IgnoreParentGroups = innerIgnoresParents;

        // With 0.5 above 0.5 the product is 0.25; with 0 above 0.8 and the parents ignored, the
        // inner 0.8 stands alone.
        Assert.Equal(expected, group.EffectiveAlpha, 4);
    }

    [Theory]
    // outer blocks/interactable, inner blocks/interactable, inner ignores parents -> effective blocks, interactable
    [InlineData(true, true, true, true, false, true, true)]
    [InlineData(false, true, true, true, false, false, true)]
    [InlineData(true, false, true, true, false, true, false)]
    [InlineData(true, true, false, true, false, false, true)]
    [InlineData(false, false, true, true, true, true, true)]
    [InlineData(false, false, false, false, true, false, false)]
    public void Blocking_and_interaction_must_be_on_all_the_way_up(bool outerBlocks, bool outerInteractable, bool innerBlocks,
        bool innerInteractable, bool innerIgnoresParents, bool blocks, bool interactable)
    {
        var (_, inner, leaf) = Nest();
        var outer = inner.Parent!.Get<CanvasGroup>()!;
        outer.BlocksRaycasts = outerBlocks;
        outer.Interactable = outerInteractable;
        var group = inner.Get<CanvasGroup>()!;
        group.BlocksRaycasts = innerBlocks;
        group.Interactable = innerInteractable;
        group.IgnoreParentGroups = innerIgnoresParents;

        Assert.Equal(blocks, group.IsEffectivelyBlocking);
        Assert.Equal(interactable, group.IsEffectivelyInteractable);
        // The leaf has no group of its own, so the static lookup has to climb to the inner group
        // and must agree with its answer.
        Assert.Equal(interactable, CanvasGroup.IsInteractableAt(leaf));
    }

    [Fact]
    public void A_disabled_group_has_no_say()
    {
        var (_, inner, leaf) = Nest();
        var outer = inner.Parent!.Get<CanvasGroup>()!;
        // The outer group gets the most restrictive values before it is disabled. If a disabled
        // group still counted, the alpha below would be 0 and the leaf would not be interactable.
        outer.Set(0f, interactable: false, blocksRaycasts: false);

        outer.Enabled = false;

        Assert.Equal(1f, inner.Get<CanvasGroup>()!.EffectiveAlpha);
        Assert.True(CanvasGroup.IsInteractableAt(leaf));
    }

    // canvas / outer group / inner group / leaf
    private (Node Canvas, Node Inner, Node Leaf) Nest()
    {
        var canvas = _rig.Canvas("canvas").Node;
        var outer = UiRig.Element(canvas, "outer").Node;
        outer.Add<CanvasGroup>();
        var inner = UiRig.Element(outer, "inner").Node;
        inner.Add<CanvasGroup>();
        var leaf = UiRig.Element(inner, "leaf").Node;
        return (canvas, inner, leaf);
    }
}
