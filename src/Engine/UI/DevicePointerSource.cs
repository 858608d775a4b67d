using System.Numerics;
using Engine.Input;

namespace Engine.UI;

/// <summary>The engine's mouse (pointer -1, one sample per held button) and touchscreen (pointer id =
/// the touch's slot, so the first finger is 0) as pointer samples.</summary>
internal sealed class DevicePointerSource(InputSystem input) : IPointerSource
{
    private static readonly (MouseButton Device, PointerButton Pointer)[] Buttons =
    [
        (MouseButton.Left, PointerButton.Left),
        (MouseButton.Right, PointerButton.Right),
        (MouseButton.Middle, PointerButton.Middle),
    ];

    public Vector2? HoverPosition => input.Mouse.Position;

    public void GetPointers(List<PointerSample> pointers)
    {
        var mouse = input.Mouse;
        var mouseLeft = false;
        foreach (var (device, pointer) in Buttons)
        {
            bool down = mouse.IsDown(device), pressed = mouse.WasPressed(device), released = mouse.WasReleased(device);
            if (!down && !pressed && !released)
                continue;
            pointers.Add(new PointerSample(PointerSample.MouseId, pointer, mouse.Position, down, pressed, released));
            mouseLeft |= device == MouseButton.Left;
        }
        foreach (var touch in input.Touchscreen.Touches)
        {
            // A desktop window can report the left button a second time as a touch: one press, not two.
            if (mouseLeft && Vector2.DistanceSquared(touch.Position, mouse.Position) < 1f)
                continue;
            pointers.Add(new PointerSample(touch.Slot, PointerButton.Left, touch.Position, touch.IsDown,
                touch.Phase == TouchPhase.Began, touch.Phase == TouchPhase.Ended));
        }
    }
}
