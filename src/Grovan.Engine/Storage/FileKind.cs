namespace Grovan.Engine.Storage;

/// <summary>What a path names, as far as reading it goes. Only a <see cref="File"/> is ever opened.</summary>
public enum FileKind
{
    Missing,
    File,
    Folder,

    /// <summary>Opening one waits for a writer, which may never come.</summary>
    NamedPipe,

    /// <summary>Reading one may never end.</summary>
    Device,
    Socket,

    /// <summary>A link to nothing, or a kind that no reader of the game expects.</summary>
    Other,

    /// <summary>The system would not say; opening the path tells why.</summary>
    Unknown,
}
