namespace Engine.Input;

/// <summary>One of the gamepad's two thumbsticks.</summary>
public enum GamepadStick
{
    /// <summary>The left thumbstick.</summary>
    Left,
    /// <summary>The right thumbstick.</summary>
    Right,
}
