namespace Grovan.Engine.Storage;

/// <summary>
/// The one way in which files are replaced: whenever the process dies, the file holds its old or its new content. And the
/// one way in which they are opened to be read: only a file is opened, never a named pipe or a device that could hold the
/// reader up for ever.
/// </summary>
public static class SafeFile
{
    /// <summary>Opens a file as a <see cref="FileStream"/> does, unless something other than a file is in its place.</summary>
    /// <exception cref="NotAFileException">Something other than a file is there, and it is left unopened.</exception>
    public static FileStream Open(string path, FileMode mode, FileAccess access, FileShare share) => KindOf(path) switch
    {
        FileKind.Missing or FileKind.File or FileKind.Unknown => new FileStream(path, mode, access, share),
        var other => throw new NotAFileException(path, other),
    };

    /// <exception cref="FileNotFoundException">Nothing is there.</exception>
    /// <exception cref="NotAFileException">Something other than a file is there, and it is left unopened.</exception>
    public static FileStream OpenRead(string path) => Open(path, FileMode.Open, FileAccess.Read, FileShare.Read);

    /// <summary>What is there, following a link to what it points to.</summary>
    public static FileKind KindOf(string path) => FileKinds.Of(path);

    /// <summary>Whether a symbolic link is there, whether or not what it points to exists.</summary>
    public static bool IsLink(string path) => new FileInfo(path).LinkTarget is not null;

    /// <param name="backupPath">Where the former content is kept, if anywhere.</param>
    public static void Write(string path, ReadOnlySpan<byte> content, string? backupPath = null)
    {
        string temporary = TemporaryPath(path);
        try
        {
            // Whatever stands at the temporary name is left over, and is removed rather than opened: a named pipe would hold
            // the writer up, and a link would carry the content to where it points. Only a new file is then opened.
            ClearTemporary(temporary);
            using (var file = new FileStream(temporary, FileMode.CreateNew, FileAccess.Write, FileShare.None, bufferSize: 0))
            {
                file.Write(content);
                file.Flush(flushToDisk: true);
            }

            if (backupPath is not null && File.Exists(path))
                File.Replace(temporary, path, backupPath);
            else
                File.Move(temporary, path, overwrite: true);
        }
        catch (Exception exception) when (IsDiskFailure(exception))
        {
            DiscardUnfinished(path);
            throw;
        }
    }

    /// <summary>Like <see cref="Write"/>, but a full or read-only disk is logged and the game goes on.</summary>
    internal static bool TryWrite(string path, ReadOnlySpan<byte> content, string? backupPath = null)
    {
        try
        {
            Write(path, content, backupPath);
            return true;
        }
        catch (Exception exception) when (IsDiskFailure(exception))
        {
            Log.Error($"Could not write {path}: {exception.Message}");
            return false;
        }
    }

    /// <summary>Removes what an interrupted write of this file has left behind.</summary>
    internal static void DiscardUnfinished(string path)
    {
        try
        {
            File.Delete(TemporaryPath(path));
        }
        catch (Exception exception) when (IsDiskFailure(exception))
        {
            // The next write overwrites it.
        }
    }

    /// <exception cref="IOException">A folder is there, which is left as it is.</exception>
    private static void ClearTemporary(string temporary)
    {
        if (!IsLink(temporary) && KindOf(temporary) == FileKind.Folder)
            throw new IOException($"A folder stands at {temporary}, where new content is written first, and is left as it is.");

        // A link is removed itself, never what it points to.
        File.Delete(temporary);
    }

    /// <summary>The failures that come from the disk rather than from a fault in the program.</summary>
    public static bool IsDiskFailure(Exception exception) => exception is IOException or UnauthorizedAccessException;

    private static string TemporaryPath(string path) => path + ".tmp";
}
