using Grovan.Engine.Storage;

namespace Grovan.Desktop.Machine;

/// <summary>The data folder, held against a second game by a lock that the system drops however the process ends.</summary>
internal sealed class DataFolder(string path, FileStream heldLock) : IDisposable
{
    public string Path => path;

    public static DataFolder Claim(string folder)
    {
        string lockPath = System.IO.Path.GetFullPath(System.IO.Path.Combine(folder, "game.lock"));
        try
        {
            string path = Directory.CreateDirectory(folder).FullName;

            // Reading is enough to lock, so a folder that has become read-only still serves.
            return new DataFolder(path, SafeFile.Open(lockPath, FileMode.OpenOrCreate, FileAccess.Read, FileShare.None));
        }
        catch (IOException exception) when (exception is not NotAFileException && File.Exists(lockPath))
        {
            throw new StartupException($"another game is already running on {folder}.");
        }
        catch (Exception exception) when (SafeFile.IsDiskFailure(exception))
        {
            throw new StartupException($"cannot use {folder} as the data folder: {exception.Message}");
        }
    }

    public void Dispose() => heldLock.Dispose();
}
