using KiruCommon.GlobalCommon;

namespace KiruCommon.EmbeddedAdvertising;

/// <summary>Look-ups in the studio's JSON documents, where a key for one platform or language wins over the plain one.</summary>
public static class KiruAdHelper
{
    public const string DataKey_Language_Default = "en";

    private const string VersionKey = "version";
    private const string FormatVersion = "0.1";

    public static string DataKey_Platform => KiruPlatformSpecialSettings.Platform switch
    {
        KiruPlatform.iOS => "ios",
        KiruPlatform.Amazon => "amazon",
        KiruPlatform.GooglePlay => "googleplay",
        _ => "",
    };

    public static string DataKey_Language => KiruPlatformSpecialSettings.Language switch
    {
        KiruLanguage.ChineseSimplified => "zh-Hans",
        KiruLanguage.Japanese => "ja",
        KiruLanguage.Korean => "ko",
        KiruLanguage.ChineseTraditional => "zh-Hant",
        _ => DataKey_Language_Default,
    };

    public static object? PhaseValueFromJSONObject(Dictionary<string, object?>? pJo, string pKey, string pPriorityKey = "") =>
        pJo is null ? null
        : pPriorityKey.Length > 0 && pJo.TryGetValue(pPriorityKey, out var preferred) ? preferred
        : pKey.Length > 0 ? pJo.GetValueOrDefault(pKey)
        : null;

    public static string PhaseStringFromJSONObject(Dictionary<string, object?>? pJo, string pKey, string pPriorityKey = "") =>
        PhaseValueFromJSONObject(pJo, pKey, pPriorityKey) as string ?? "";

    public static double PhaseNumberFromJSONObject(Dictionary<string, object?>? pJo, string pKey, string pPriorityKey = "") =>
        PhaseValueFromJSONObject(pJo, pKey, pPriorityKey) switch
        {
            long whole => whole,
            double number => number,
            _ => 0,
        };

    public static Dictionary<string, object?>? PhaseObjectFromJSONObject(
        Dictionary<string, object?>? pJo, string pKey, string pPriorityKey = "") =>
        PhaseValueFromJSONObject(pJo, pKey, pPriorityKey) as Dictionary<string, object?>;

    public static List<object?>? PhaseArrayFromJSONObject(
        Dictionary<string, object?>? pJo, string pKey, string pPriorityKey = "") =>
        PhaseValueFromJSONObject(pJo, pKey, pPriorityKey) as List<object?>;

    /// <summary>A record for each object in an array, or null when there is no array.</summary>
    internal static List<T>? PhaseList<T>(
        Dictionary<string, object?>? pJo, string pKey, Func<Dictionary<string, object?>, T?> pPhase)
        where T : class =>
        PhaseArrayFromJSONObject(pJo, pKey)?.OfType<Dictionary<string, object?>>().Select(pPhase).OfType<T>().ToList();

    /// <summary>Whether there is an object to read; the reader's warning when not.</summary>
    internal static bool IsPresent(Dictionary<string, object?>? pJo, string pNullWarning)
    {
        if (pJo is null)
        {
            Log.Warning(pNullWarning);
        }

        return pJo is not null;
    }

    /// <summary>
    /// Whether there is a document in the one known format; when not, the reader's warning, which for a version is
    /// followed by the version read.
    /// </summary>
    internal static bool IsKnownDocument(Dictionary<string, object?>? pJo, string pNullWarning, string pVersionWarning)
    {
        if (!IsPresent(pJo, pNullWarning))
        {
            return false;
        }

        var version = PhaseStringFromJSONObject(pJo, VersionKey);
        if (version != FormatVersion)
        {
            Log.Warning(pVersionWarning + version + "] NOT matched !");
        }

        return version == FormatVersion;
    }

    /// <summary>The record in a finished request's text, or null after warnings in the loader's name.</summary>
    internal static T? ReadDocument<T>(WebRequest pRequest, object pLoader, Func<Dictionary<string, object?>, T?> pPhase)
        where T : class
    {
        if (!Succeeded(pRequest, pLoader))
        {
            return null;
        }

        if (Json.ReadObject(pRequest.Text) is not { } document)
        {
            Log.Warning(pRequest.Text);
            Log.Warning(pLoader.GetType() + "->DownloadIndexData: json parse failed.");
            return null;
        }

        var record = pPhase(document);
        if (record is null)
        {
            Log.Warning(pLoader.GetType() + "->DownloadIndexData: index data parse failed.");
        }

        return record;
    }

    internal static bool Succeeded(WebRequest pRequest, object pLoader)
    {
        if (pRequest.Error is not null)
        {
            Log.Warning($"{pLoader.GetType()}->DownloadIndexData: www error [{pRequest.Error}]");
        }

        return pRequest.Error is null;
    }
}
