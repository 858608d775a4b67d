using System.Numerics;
using Engine.Core;

namespace Engine.UI;

/// <summary>The on-screen touch joystick: dragging its handle yields a direction of length at most 1.</summary>
public sealed class Joystick : Component
{
    /// <summary>The raw input vector (length at most 1); settable so the game can recentre it.</summary>
    public Vector2 InputVector { get; set; }

    /// <summary>The direction the game reads: the input vector, length at most 1.</summary>
    public Vector2 Direction => InputVector;

    /// <summary>The moving knob; its anchored position follows the drag.</summary>
    public RectTransform? Handle { get; set; }
}
