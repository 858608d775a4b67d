namespace Engine.Core;

/// <summary>An asynchronous scene load. Progress climbs to 0.9 and holds there while
/// <see cref="AllowActivation"/> is false; once allowed, the next frame swaps the scenes and it reaches 1.</summary>
public sealed class SceneLoad
{
    internal SceneLoad(string sceneName) => SceneName = sceneName;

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
