namespace Engine.Data;

/// <summary>What a path holds, found without opening it: opening a named pipe blocks and a device
/// such as /dev/zero never ends, so the store looks before it reads.</summary>
internal enum FileKind
{
    Missing,
    Regular,
    NotRegular,
    Folder,
    Unknown,
}
