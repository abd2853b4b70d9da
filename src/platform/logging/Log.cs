namespace Kestrelvane.Duskwarden.Platform;

/// <summary>Where everything that goes wrong is told. Logging never stops play.</summary>
public static class Log
{
    public static event Action<LogLevel, string>? Written;

    public static void Info(object? message, object? context = null) => Write(LogLevel.Info, message, context);

    public static void Warning(object? message, object? context = null) => Write(LogLevel.Warning, message, context);

    public static void Error(object? message, object? context = null) => Write(LogLevel.Error, message, context);

    /// <summary>Logs an exception as an error. Content errors name their own place, so they go without a stack trace.</summary>
    public static void Exception(Exception exception, object? context = null) =>
        Error(exception is ContentException ? exception.Message : exception, context);

    /// <summary>Makes a call so that an exception ends only that call, and is logged.</summary>
    public static void Guard(Action call, object? context = null)
    {
        try
        {
            call();
        }
        catch (Exception exception)
        {
            Exception(exception, context);
        }
    }

    private static readonly Lock s_Writing = new();

    // Files are written on a thread of their own, which can log too.
    private static void Write(LogLevel level, object? message, object? context)
    {
        lock (s_Writing)
        {
            Written?.Invoke(level, context is null ? $"{message}" : $"[{context}] {message}");
        }
    }
}
