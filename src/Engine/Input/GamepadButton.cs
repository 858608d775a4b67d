namespace Engine.Input;

/// <summary>A gamepad button, named by position. The members from <see cref="LeftTrigger"/> on are
/// views of the analog controls: down while the trigger or the stick direction reaches
/// <see cref="Gamepad.PressPoint"/>; they are read, not scripted.</summary>
public enum GamepadButton
{
    /// <summary>The bottom face button.</summary>
    South,
    /// <summary>The right face button.</summary>
    East,
    /// <summary>The left face button.</summary>
    West,
    /// <summary>The top face button.</summary>
    North,
    /// <summary>The left shoulder (bumper).</summary>
    LeftShoulder,
    /// <summary>The right shoulder (bumper).</summary>
    RightShoulder,
    /// <summary>Start (menu).</summary>
    Start,
    /// <summary>Select (back, view).</summary>
    Select,
    /// <summary>D-pad up.</summary>
    DpadUp,
    /// <summary>D-pad down.</summary>
    DpadDown,
    /// <summary>D-pad left.</summary>
    DpadLeft,
    /// <summary>D-pad right.</summary>
    DpadRight,
    /// <summary>Pressing the left stick in.</summary>
    LeftStickPress,
    /// <summary>Pressing the right stick in.</summary>
    RightStickPress,
    /// <summary>The left trigger past the press point.</summary>
    LeftTrigger,
    /// <summary>The right trigger past the press point.</summary>
    RightTrigger,
    /// <summary>The left stick pushed up past the press point.</summary>
    LeftStickUp,
    /// <summary>The left stick pushed down past the press point.</summary>
    LeftStickDown,
    /// <summary>The left stick pushed left past the press point.</summary>
    LeftStickLeft,
    /// <summary>The left stick pushed right past the press point.</summary>
    LeftStickRight,
    /// <summary>The right stick pushed up past the press point.</summary>
    RightStickUp,
    /// <summary>The right stick pushed down past the press point.</summary>
    RightStickDown,
    /// <summary>The right stick pushed left past the press point.</summary>
    RightStickLeft,
    /// <summary>The right stick pushed right past the press point.</summary>
    RightStickRight,
}
