/*
 * Forwards both members to the wrapped control, so the binding has that control's shape and value.
 */
using System.Numerics;

namespace Engine.Input;

/// <summary>A binding to one control.</summary>
internal sealed class ControlInput(InputControl control) : BoundInput
{
    public override bool IsVector => control.IsVector;

    public override Vector2 Read(InputSystem input) => control.Read(input);
}
