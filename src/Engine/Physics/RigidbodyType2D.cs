namespace Engine.Physics;

/// <summary>How a body moves.</summary>
public enum RigidbodyType2D
{
    /// <summary>Moved by gravity, forces and contacts.</summary>
    Dynamic,

    /// <summary>Moved only by its velocity or by code; ignores gravity and pushes dynamic bodies aside.</summary>
    Kinematic,

    /// <summary>Does not move by itself; code may still place it.</summary>
    Static,
}
