namespace Kestrelvane.Duskwarden.Platform;

/// <summary>How serious a log entry is. In tests and tools an unexpected error is a failure.</summary>
public enum LogLevel
{
    Info,
    Warning,
    Error,
}
