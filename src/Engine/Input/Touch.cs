using System.Numerics;

namespace Engine.Input;

/// <summary>One finger on the touchscreen in the current frame. Positions are screen pixels, y down.</summary>
/// <param name="Id">The platform's id of the finger, stable while it is down.</param>
/// <param name="Slot">Index of the touch (0 is "touch0"): the lowest slot free when it began.</param>
/// <param name="Phase">Began, moved, stationary or ended in this frame.</param>
/// <param name="Position">Where the finger is (or was lifted).</param>
/// <param name="Delta">Movement since the previous frame.</param>
/// <param name="IsTap">Set in the frame it ended when it was short and stayed in place.</param>
public readonly record struct Touch(int Id, int Slot, TouchPhase Phase, Vector2 Position, Vector2 Delta, bool IsTap)
{
    /// <summary>True until the frame the finger is lifted.</summary>
    public bool IsDown => Phase != TouchPhase.Ended;
}
