/*
 * Reads one dance prompt from a parsed JSON object: a show time and two lists of button positions,
 * whose elements are read by the PhaseData methods of their own classes. KiruDanceButtonIndexData
 * calls it for each object in its array.
 */
using static KiruCommon.EmbeddedAdvertising.KiruAdHelper;

namespace KiruCommon.EmbeddedAdvertising;

/// <summary>When a prompt of a dance shows, and where its buttons sit.</summary>
public sealed class KiruDanceButtonData
{
    private const string mShowTimeKey = "showtime";
    private const string mOneButtonKey = "oneButtonClick";
    private const string mTwoButtonKey = "twoButtonClick";

    public List<KiruDanceOneButtonClickData>? oneButtonClickDatas { get; set; }

    public List<KiruDanceTwoButtonClickData>? twoButtonClickDatas { get; set; }

    public float ShowTime { get; set; }

    /// <summary>
    /// Null is returned only when IsPresent turns the object down; either list can be null in a
    /// prompt that is otherwise present.
    /// </summary>
    public static KiruDanceButtonData? PhaseData(Dictionary<string, object?>? pJo) =>
        IsPresent(pJo, "KiruDanceButtonType->PhaseData: json object is NULL !")
            ? new()
            {
                ShowTime = (float)PhaseNumberFromJSONObject(pJo, mShowTimeKey),
                oneButtonClickDatas = PhaseList(pJo, mOneButtonKey, KiruDanceOneButtonClickData.PhaseData),
                twoButtonClickDatas = PhaseList(pJo, mTwoButtonKey, KiruDanceTwoButtonClickData.PhaseData),
            }
            : null;
}
