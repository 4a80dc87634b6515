namespace Mibble.Engine;

public enum LogLevel
{
    Info,
    Warning,
    Error,
}

public readonly record struct LogEntry(LogLevel Level, string Message, Exception? Exception = null)
{
    public override string ToString() => $"{Level}: {Message}";
}

/// <summary>Writes to whoever listens at <see cref="World.Logged"/>. Safe from any thread.</summary>
public static class Log
{
    public static void Info(string message) => World.Write(new(LogLevel.Info, message));

    public static void Warning(string message) => World.Write(new(LogLevel.Warning, message));

    public static void Error(string message) => World.Write(new(LogLevel.Error, message));

    public static void Exception(Exception exception) => World.Write(new(LogLevel.Error, exception.ToString(), exception));
}
