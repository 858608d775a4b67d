using Engine.Input;

namespace Engine.UI;

/// <summary>The engine keyboard's typed text of this frame.</summary>
internal sealed class DeviceTextSource(Keyboard keyboard) : ITextInputSource
{
    public string Typed => keyboard.TypedText;
}
