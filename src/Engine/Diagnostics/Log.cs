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

    /// <summary>Logs what went wrong; a fault in the game's own files is told as such, on standard error too.</summary>
    public static void Exception(Exception exception)
    {
        if (exception is ContentException fault)
        {
            ContentFaults.Break(fault);
            return;
        }

        World.Write(new(LogLevel.Error, exception.ToString(), exception));
    }
}
