/*
 * Reads the position of a single button from a parsed JSON object; KiruDanceButtonData passes its
 * PhaseData to PhaseList as the reader of each element.
 */
using static KiruCommon.EmbeddedAdvertising.KiruAdHelper;

namespace KiruCommon.EmbeddedAdvertising;

/// <summary>Where a single button of a dance sits.</summary>
public sealed class KiruDanceOneButtonClickData
{
    private const string mButtonPosXKey = "buttonPosX";
    private const string mButtonPosYKey = "buttonPosY";

    public float ButtonPosX { get; set; }

    public float ButtonPosY { get; set; }

    /// <summary>
    /// IsPresent decides between null and a new object, whose coordinates are read by key and cast
    /// to float.
    /// </summary>
    public static KiruDanceOneButtonClickData? PhaseData(Dictionary<string, object?>? pJo) =>
        IsPresent(pJo, "KiruDanceOneButtonClickData->PhaseData: json object is NULL !")
            ? new()
            {
                ButtonPosX = (float)PhaseNumberFromJSONObject(pJo, mButtonPosXKey),
                ButtonPosY = (float)PhaseNumberFromJSONObject(pJo, mButtonPosYKey),
            }
            : null;
}
