using System.Numerics;

namespace Engine.Input;

/// <summary>One readable control of a device, found by its path. A button or trigger reads as
/// (value, 0) with the value in 0..1; a stick or position reads as a vector.</summary>
internal sealed class InputControl(string path, bool isVector, Func<InputSystem, Vector2> read)
{
    public string Path { get; } = path;

    public bool IsVector { get; } = isVector;

    public Vector2 Read(InputSystem input) => read(input);

    public float Magnitude(InputSystem input)
    {
        var v = read(input);
        return IsVector ? v.Length() : MathF.Abs(v.X);
    }
}
