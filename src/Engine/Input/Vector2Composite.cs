using System.Numerics;

namespace Engine.Input;

/// <summary>Four button parts make a 2D vector. Several controls on one part count as one button;
/// opposite parts cancel. In the default mode the result is normalised (W and D give 0.707 each);
/// "Digital" leaves it unnormalised and "Analog" uses the parts' analog values.</summary>
internal sealed class Vector2Composite(Vector2Composite.Mode mode) : BoundInput
{
    public enum Mode
    {
        DigitalNormalized = 0,
        Digital = 1,
        Analog = 2,
    }

    public List<InputControl> Up { get; } = [];
    public List<InputControl> Down { get; } = [];
    public List<InputControl> Left { get; } = [];
    public List<InputControl> Right { get; } = [];

    public override bool IsVector => true;

    public override Vector2 Read(InputSystem input)
    {
        var v = new Vector2(Part(Right, input) - Part(Left, input), Part(Up, input) - Part(Down, input));
        if (mode == Mode.DigitalNormalized && v != Vector2.Zero)
            v = Vector2.Normalize(v);
        return v;
    }

    private float Part(List<InputControl> controls, InputSystem input)
    {
        if (mode != Mode.Analog)
            return AnyPressed(controls, input) ? 1f : 0f;
        var best = 0f;
        foreach (var control in controls)
            best = MathF.Max(best, control.Magnitude(input));
        return MathF.Min(best, 1f);
    }
}
