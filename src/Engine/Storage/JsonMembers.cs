/*
 * Extension methods that look up a key and cast what they find, so a null dictionary, a missing
 * key and a value of another type all end in null, or in false for FlagAt.
 */
namespace Mibble.Engine;

/// <summary>Typed look-ups in what <see cref="Json.ReadObject"/> returns. A member of another type counts as absent.</summary>
public static class JsonMembers
{
    public static string? TextAt(this Dictionary<string, object?>? json, string key) => json?.GetValueOrDefault(key) as string;

    public static bool FlagAt(this Dictionary<string, object?>? json, string key) => json?.GetValueOrDefault(key) is true;

    public static long? IntegerAt(this Dictionary<string, object?>? json, string key) => json?.GetValueOrDefault(key) as long?;

    /// <summary>
    /// ReadObject stores 5 as a long, which fails the cast to double, so the integer look-up
    /// supplies it as 5.0.
    /// </summary>
    public static double? NumberAt(this Dictionary<string, object?>? json, string key) =>
        json?.GetValueOrDefault(key) as double? ?? json.IntegerAt(key);

    public static Dictionary<string, object?>? ObjectAt(this Dictionary<string, object?>? json, string key) =>
        json?.GetValueOrDefault(key) as Dictionary<string, object?>;

    public static List<object?>? ArrayAt(this Dictionary<string, object?>? json, string key) =>
        json?.GetValueOrDefault(key) as List<object?>;
}
