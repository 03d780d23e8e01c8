namespace Grovan.Engine.Platform;

public enum LogLevel
{
    Info,
    Warning,
    Error,
}

/// <summary>Where log lines go. Called from any thread; never throws.</summary>
public interface ILogSink
{
    void Write(LogLevel level, string message);
}
