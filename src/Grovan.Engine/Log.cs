using Grovan.Engine.Platform;

namespace Grovan.Engine;

/// <summary>The log of the running stage. Safe on any thread, and silent while no stage runs.</summary>
public static class Log
{
    internal static ILogSink? Sink { get; set; }

    public static void Info(string message) => Sink?.Write(LogLevel.Info, message);

    public static void Warning(string message) => Sink?.Write(LogLevel.Warning, message);

    public static void Error(string message) => Sink?.Write(LogLevel.Error, message);

    public static void Exception(Exception exception) => Error(exception.ToString());

    /// <summary>Runs a callback so that its failure is logged and the caller goes on.</summary>
    public static void Guard(Action? action) => Guard(action, static callback => callback?.Invoke());

    internal static void Guard<T>(T state, Action<T> action)
    {
        try
        {
            action(state);
        }
        catch (Exception exception)
        {
            Exception(exception);
        }
    }
}
