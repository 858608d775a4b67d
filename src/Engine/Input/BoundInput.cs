using System.Numerics;

namespace Engine.Input;

/// <summary>What one binding of an action reads each frame: a single control or a composite of
/// several.</summary>
internal abstract class BoundInput
{
    public abstract bool IsVector { get; }

    public abstract Vector2 Read(InputSystem input);

    /// <summary>The strongest of several controls (the first on a tie); zero when there are none.</summary>
    protected static Vector2 Strongest(List<InputControl> controls, InputSystem input)
    {
        var best = Vector2.Zero;
        var bestMagnitude = 0f;
        foreach (var control in controls)
        {
            var m = control.Magnitude(input);
            if (m > bestMagnitude)
            {
                bestMagnitude = m;
                best = control.IsVector ? control.Read(input) : new Vector2(m, 0f);
            }
        }
        return best;
    }

    /// <summary>True when any of the controls is at or past the press point.</summary>
    protected static bool AnyPressed(List<InputControl> controls, InputSystem input)
    {
        foreach (var control in controls)
        {
            if (control.Magnitude(input) >= InputAction.PressPoint)
                return true;
        }
        return false;
    }
}
