using System.Text;
using Grovan.Engine.Platform;
using Grovan.Engine.Storage;

namespace Grovan.Desktop.Machine;

/// <summary>The log of this run, beside that of the run before. Errors go to standard error as well.</summary>
internal sealed class FileLog : ILogSink, IDisposable
{
    /// <summary>An error that comes back every frame must not fill the disk.</summary>
    private const long LargestFile = 4 << 20;

    private readonly Lock _lock = new();
    private FileStream? _file;

    public FileLog(string path) => WithoutFailing(() =>
    {
        if (File.Exists(path))
            File.Move(path, Path.ChangeExtension(path, ".previous.log"), overwrite: true);

        _file = new FileStream(path, FileMode.Create, FileAccess.Write, FileShare.Read, bufferSize: 0);
    });

    public void Write(LogLevel level, string message)
    {
        string line = $"{DateTime.Now:HH:mm:ss.fff} [{level}] {message}{Environment.NewLine}";
        lock (_lock)
        {
            if (level == LogLevel.Error)
                Print(line);
            if (_file?.Position < LargestFile)
                WithoutFailing(() => _file.Write(Encoding.UTF8.GetBytes(line)));
        }
    }

    public void Dispose()
    {
        lock (_lock)
        {
            _file?.Dispose();
            _file = null;
        }
    }

    private static void Print(string line)
    {
        try
        {
            Console.Error.Write(line);
        }
        catch (Exception exception) when (SafeFile.IsDiskFailure(exception))
        {
            // Standard error may lead to the very disk that is full.
        }
    }

    private void WithoutFailing(Action useFile)
    {
        try
        {
            useFile();
        }
        catch (Exception exception) when (SafeFile.IsDiskFailure(exception))
        {
            Print($"The log cannot be written: {exception.Message}{Environment.NewLine}");
            Dispose();
        }
    }
}
