using Engine.UI;

/// <summary>The game's own operation on the on-screen joystick.</summary>
public static class JoystickExts
{
    /// <summary>Recentres the stick at once, without waiting for a release: it reads centred (input
    /// vector zero) and looks centred (handle at its anchor).</summary>
    public static void F_重置值(this Joystick joystick)
    {
        ArgumentNullException.ThrowIfNull(joystick);
        joystick.InputVector = Vector2.Zero;
        if (joystick.Handle is { IsDestroyed: false } handle)
            handle.AnchoredPosition = Vector2.Zero;
    }
}
