namespace Engine.Timing;

/// <summary>Points of the main loop at which asynchronous waits can resume.</summary>
public enum LoopStage
{
    /// <summary>Right after a physics step's hooks and contacts.</summary>
    PhysicsStep,
    /// <summary>After every frame hook, with the routines.</summary>
    Update,
    /// <summary>After every late-frame hook.</summary>
    LateUpdate,
    /// <summary>After drawing, before destroyed nodes are removed.</summary>
    EndOfFrame,
}
