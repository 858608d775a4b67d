namespace Engine.Input;

/// <summary>One of the gamepad's two analog triggers.</summary>
public enum GamepadTrigger
{
    /// <summary>The left trigger.</summary>
    Left,
    /// <summary>The right trigger.</summary>
    Right,
}
