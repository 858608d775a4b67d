namespace Engine.Core;

/// <summary>An asynchronous scene load. Progress climbs to 0.9 (with its steps, if it has work to do
/// first) and holds there while
/// <see cref="AllowActivation"/> is false; once allowed, the next frame swaps the scenes and it reaches 1.</summary>
public sealed class SceneLoad
{
    internal SceneLoad(string sceneName, IReadOnlyList<Action> steps)
    {
        SceneName = sceneName;
        Steps = steps;
    }

    /// <summary>The work the load does before the scene, one step a frame or more within the
    /// manager's step budget.</summary>
    internal IReadOnlyList<Action> Steps { get; }

    internal int StepsDone { get; set; }

    /// <summary>The scene being loaded.</summary>
    public string SceneName { get; }

    /// <summary>0 to 1; 0.9 means loaded and waiting for activation.</summary>
    public float Progress { get; internal set; }

    /// <summary>When false the load stops at 0.9 until it is set.</summary>
    public bool AllowActivation { get; set; } = true;

    /// <summary>True once the new scene is active.</summary>
    public bool IsDone { get; internal set; }

    /// <summary>The new scene, once done.</summary>
    public Scene? Scene { get; internal set; }

    /// <summary>Raised once, when the new scene is active.</summary>
    public event Action<SceneLoad>? Completed;

    internal void RaiseCompleted() => Completed?.Invoke(this);
}
