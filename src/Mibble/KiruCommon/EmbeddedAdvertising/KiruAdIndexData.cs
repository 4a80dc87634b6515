/*
 * Turns the parsed index document into a record, or null when the document is missing or its
 * version is unknown. The download manager passes PhaseData to KiruAdHelper.ReadDocument, and the
 * rotation takes its pace and its apps from the record.
 */
using static KiruCommon.EmbeddedAdvertising.KiruAdHelper;

namespace KiruCommon.EmbeddedAdvertising;

/// <summary>The studio's list of its other apps.</summary>
public sealed class KiruAdIndexData
{
    private const string mUpdateTimeKey = "time";
    private const string mMainAppIdKey = "main_app_id";
    private const string mLoopDelayKey = "loop_delay";
    private const string mAppDatasKey = "more_apps";

    public string UpdateTime { get; set; } = "";

    /// <summary>When an entry has this id, it is the only one shown.</summary>
    public long MainAppId { get; set; }

    /// <summary>Seconds between two pictures.</summary>
    public double LoopDelay { get; set; }

    /// <summary>
    /// Null when the document has no such array, and empty when the array holds no objects. The
    /// rotation refuses both.
    /// </summary>
    public List<KiruAdIndexAppData>? AppDatas { get; set; }

    public static KiruAdIndexData? PhaseData(Dictionary<string, object?>? pJo)
    {
        if (!IsKnownDocument(pJo, "KiruAdIndexData->PhaseData: json object is NULL !", "KiruAdIndexData->PhaseData: data version ["))
        {
            return null;
        }

        // Read once, so that all entries are resolved for the same platform and language.
        var (platform, language) = (DataKey_Platform, DataKey_Language);
        return new()
        {
            UpdateTime = PhaseStringFromJSONObject(pJo, mUpdateTimeKey),
            MainAppId = (long)PhaseNumberFromJSONObject(pJo, mMainAppIdKey),
            LoopDelay = PhaseNumberFromJSONObject(pJo, mLoopDelayKey),
            AppDatas = PhaseList(pJo, mAppDatasKey, entry => KiruAdIndexAppData.PhaseData(entry, platform, language)),
        };
    }
}
