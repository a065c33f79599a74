namespace Deepcrust.Engine.Platform;

/// <summary>What stands at a path in the file system.</summary>
public enum FileKind
{
    Missing,
    Regular,
    Directory,
    SymbolicLink,

    /// <summary>A FIFO, a device or a socket: opening one may block for ever or never end.</summary>
    Special,
}
