/*
 * Converts the game's values into the forms that the SDK and the Java side take: enum values from
 * text, Java maps and JSON objects from dictionaries, and JSON text. The Java objects come from
 * JavaBridge, so they need the classes that AndroidClasses defines there. A null dictionary gives
 * null, while an empty one gives an empty map or object.
 */
using System.Globalization;
using Harvel.ZQPlugins;

namespace Harvel.Plugins.VESK;

/// <summary>The SDK bridge's toolbox: conversions, Java objects and the time-stamped log.</summary>
public static partial class VeskUtils
{
    public static string temporaryCachePath => "";

    public static string bundleVersion => Device.AppVersion;

    public static string BundleIdentifier => Device.AppIdentifier;

    public static JavaObject? CurrentActivity => ZQPUtils.CurrentActivity;

    public static string VeskRootPath { get; } = Path.Combine("Harvel", "VESK");

    /// <summary>
    /// A RealNow of 1234.56 puts "1,234.6:" before the line, the same in every culture.
    /// </summary>
    public static void NativeLog(string line) => Log.Info($"{Time.RealNow.ToString("N1", CultureInfo.InvariantCulture)}:{line}");

    /// <summary>The value of that name in any case, or else the first whose name holds the text or is held by it.</summary>
    public static T GetEnumFromString<T>(string text)
        where T : struct, Enum
    {
        const StringComparison AnyCase = StringComparison.OrdinalIgnoreCase;
        var names = Enum.GetNames<T>();

        // The whole name comes first, or "npa" would be taken for the "pa" in it.
        var match = names.FirstOrDefault(name => name.Equals(text, AnyCase))
            ?? names.FirstOrDefault(name => name.Contains(text, AnyCase) || text.Contains(name, AnyCase));
        if (match is null)
        {
            Log.Error($"Didn't match enum {typeof(T).FullName} value of {text}");
            // This is the enum's zero value, even when no name stands for it.
            return default;
        }

        return Enum.Parse<T>(match);
    }

    /// <summary>
    /// Converts by name, so the two enums may number their values differently, but a name missing
    /// from ConsentType makes Parse throw.
    /// </summary>
    public static ConsentType StringToConsentType(string? text) =>
        Enum.Parse<ConsentType>(ZQPPrivacySettings.StringToConsentType(text).ToString());

    public static JavaObject? CreateJavaHashMapFromDictionary(Dictionary<string, string?>? keysDict)
    {
        if (keysDict is null)
        {
            return null;
        }

        var map = JavaBridge.New("java.util.HashMap");
        foreach (var (key, value) in keysDict)
        {
            // The map defined in AndroidClasses takes strings, so a null value is put as empty
            // text.
            map?.Call("put", key, value ?? "");
        }

        return map;
    }

    public static JavaObject? CreateJavaJSONObjectFromDictionary(Dictionary<string, object?>? values) =>
        values is null ? null : JavaBridge.New("org.json.JSONObject", Json.Write(values));

    /// <summary>
    /// An entry "a" with the value "1" becomes {"a" : "1"}; Json.Write does the quoting.
    /// </summary>
    public static string? BuildJsonStringFromDict(Dictionary<string, string>? eventParams) =>
        eventParams?.Select(entry => $"{Json.Write(entry.Key)} : {Json.Write(entry.Value ?? "")}") is { } members
            ? "{" + string.Join(',', members) + "}"
            : null;

    public static string? BuildJsonStringFromDict(Dictionary<string, object?>? eventParams) =>
        eventParams is null ? null : Json.Write(eventParams);
}
