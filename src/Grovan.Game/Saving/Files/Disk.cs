using Grovan.Engine.Storage;

namespace Grovan.Game.Saving.Files;

/// <summary>Everything that saving does to the disk, in one place so that a test can make any step of it fail.</summary>
public class Disk
{
    /// <exception cref="IOException">Also for a file that is too large, of which nothing is read.</exception>
    public static byte[] Read(string path, int mostBytes)
    {
        using FileStream file = SafeFile.OpenRead(path);
        if (file.Length > mostBytes)
            throw new IOException($"The file is too large, at {file.Length} bytes.");

        var content = new byte[file.Length];
        file.ReadExactly(content);
        return content;
    }

    public virtual void Write(string path, ReadOnlyMemory<byte> content) => SafeFile.Write(path, content.Span);

    public virtual void CreateFolder(string path) => Directory.CreateDirectory(path);

    public virtual void MoveFolder(string from, string to) => Directory.Move(from, to);

    public virtual void DeleteFolder(string path) => Directory.Delete(path, recursive: true);
}
