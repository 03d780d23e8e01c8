namespace Grovan.Engine.Storage;

public static class FileKindText
{
    /// <summary>The kind as the game's messages name it, as in "a named pipe"; null for one that has no plain name.</summary>
    public static string? Phrase(this FileKind kind) => kind switch
    {
        FileKind.File => "a file",
        FileKind.Folder => "a folder",
        FileKind.NamedPipe => "a named pipe",
        FileKind.Device => "a device",
        FileKind.Socket => "a socket",
        _ => null,
    };
}
