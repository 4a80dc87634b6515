namespace Mibble.NativeServices;

/// <summary>Where every analytics event ends: in the local log.</summary>
internal static class AnalyticsLog
{
    public static void Start(string name, string parameters, bool timed) =>
        Write($"{(timed ? "start" : "event")} {name} {parameters}");

    public static void End(string name, string parameters) => Write($"end {name} {parameters}");

    public static void Write(string text) => Log.Info("Analytics: " + text);
}
