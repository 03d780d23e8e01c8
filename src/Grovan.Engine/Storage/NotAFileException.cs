namespace Grovan.Engine.Storage;

/// <summary>A path that names something other than a file, which is left unopened.</summary>
public sealed class NotAFileException(string path, FileKind kind) : IOException($"It is {Describe(kind)}, not a file.")
{
    public string Path => path;

    public FileKind Kind => kind;

    /// <summary>What is there instead, as in "a named pipe".</summary>
    public string Found => Describe(kind);

    private static string Describe(FileKind kind) => kind.Phrase() ?? "a link to nothing or some other entry";
}
