namespace KiruCommon.EmbeddedAdvertising;

/// <summary>The button prompts of a dance, in order.</summary>
public sealed class KiruDanceButtonIndexData
{
    private const string mAppDatasKey = "showButtonData";

    /// <summary>One slot for each element of the document's array; null where that is no object.</summary>
    public KiruDanceButtonData?[]? AppDatas { get; set; }

    public static KiruDanceButtonIndexData? PhaseData(Dictionary<string, object?>? pJo) =>
        KiruAdHelper.IsKnownDocument(
            pJo, "KiruDanceIndexData->PhaseData: json object is NULL !", "KiruDanceIndexData->PhaseData: data version [")
            ? new() { AppDatas = KiruAdHelper.PhaseArrayFromJSONObject(pJo, mAppDatasKey)?.Select(PhasePrompt).ToArray() }
            : null;

    private static KiruDanceButtonData? PhasePrompt(object? pElement) =>
        pElement is Dictionary<string, object?> prompt ? KiruDanceButtonData.PhaseData(prompt) : null;
}
