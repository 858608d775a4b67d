using System.Numerics;

namespace Engine.Input;

/// <summary>A binding that reads only while its modifier is held (ctrl+B, trigger+face button);
/// otherwise it reads zero.</summary>
internal sealed class OneModifierComposite : BoundInput
{
    public List<InputControl> Modifier { get; } = [];
    public List<InputControl> Binding { get; } = [];

    public override bool IsVector => Binding.Exists(c => c.IsVector);

    public override Vector2 Read(InputSystem input) =>
        AnyPressed(Modifier, input) ? Strongest(Binding, input) : Vector2.Zero;
}
