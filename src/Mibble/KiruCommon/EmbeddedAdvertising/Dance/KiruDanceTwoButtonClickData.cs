/*
 * Reads the positions of a pair of buttons from one parsed JSON object; KiruDanceButtonData passes
 * its PhaseData to PhaseList as the reader of each element.
 */
using static KiruCommon.EmbeddedAdvertising.KiruAdHelper;

namespace KiruCommon.EmbeddedAdvertising;

/// <summary>Where two buttons of a dance sit that are pressed together.</summary>
public sealed class KiruDanceTwoButtonClickData
{
    /// <summary>
    /// The button's number is part of the key, so both positions lie side by side in one flat
    /// object and not in two nested ones.
    /// </summary>
    private const string mButton1PosXKey = "button1PosX";
    private const string mButton1PosYKey = "button1PosY";
    private const string mButton2PosXKey = "button2PosX";
    private const string mButton2PosYKey = "button2PosY";

    public float Button1PosX { get; set; }

    public float Button1PosY { get; set; }

    public float Button2PosX { get; set; }

    public float Button2PosY { get; set; }

    /// <summary>
    /// Null when IsPresent turns the object down; otherwise all four coordinates are read
    /// separately and cast to float.
    /// </summary>
    public static KiruDanceTwoButtonClickData? PhaseData(Dictionary<string, object?>? pJo) =>
        IsPresent(pJo, "KiruDanceTwoButtonClickData->PhaseData: json object is NULL !")
            ? new()
            {
                Button1PosX = (float)PhaseNumberFromJSONObject(pJo, mButton1PosXKey),
                Button1PosY = (float)PhaseNumberFromJSONObject(pJo, mButton1PosYKey),
                Button2PosX = (float)PhaseNumberFromJSONObject(pJo, mButton2PosXKey),
                Button2PosY = (float)PhaseNumberFromJSONObject(pJo, mButton2PosYKey),
            }
            : null;
}
