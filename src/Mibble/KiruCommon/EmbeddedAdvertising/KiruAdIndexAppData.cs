/*
 * Reads one entry of the index into a flat record, choosing among platform and language variants
 * as it goes. KiruAdIndexData calls PhaseData for each entry; the download manager later rewrites
 * Icon and ContentImage into full addresses, and the rotations read the result.
 */
using static KiruCommon.EmbeddedAdvertising.KiruAdHelper;

namespace KiruCommon.EmbeddedAdvertising;

/// <summary>One app of the index, for this platform and in this language.</summary>
public sealed class KiruAdIndexAppData
{
    private const string mBundleIdKey = "bundle_id";
    private const string mUrlSchemeKey = "url_scheme";
    private const string mIdKey = "id";
    private const string mIconKey = "icon";
    private const string mPromotionUrlKey = "promotion_url";
    private const string mPromotionUrlDeepKey = "promotion_url_deep";
    private const string mNameKey = "name";
    private const string mContentImageKey = "content_image";

    public string BundleId { get; set; } = "";

    public string UrlScheme { get; set; } = "";

    public long Id { get; set; }

    public string Icon { get; set; } = "";

    public string PromotionUrl { get; set; } = "";

    public string PromotionUrlDeep { get; set; } = "";

    public string Name { get; set; } = "";

    /// <summary>Part of the format, but not read.</summary>
    public string? Description { get; set; }

    public string ContentImage { get; set; } = "";

    public static KiruAdIndexAppData? PhaseData(Dictionary<string, object?>? pJo, string pPlatform, string pLanguage)
    {
        if (!IsPresent(pJo, "KiruAdIndexAppData->PhaseData: json object is NULL !"))
        {
            return null;
        }

        return new()
        {
            BundleId = ForPlatform(mBundleIdKey),
            UrlScheme = ForPlatform(mUrlSchemeKey),
            Id = (long)PhaseNumberFromJSONObject(pJo, mIdKey, $"{mIdKey}_{pPlatform}"),
            Icon = ForPlatform(mIconKey),
            PromotionUrl = ForPlatform(mPromotionUrlKey),
            PromotionUrlDeep = ForPlatform(mPromotionUrlDeepKey),
            Name = InLanguage(mNameKey),
            ContentImage = InLanguage(mContentImageKey),
        };

        // For "icon" on "ios" the key "icon_ios" wins, and plain "icon" is used only when that key
        // is absent. A preferred key that holds something other than text gives "", not the plain
        // value.
        string ForPlatform(string pKey) => PhaseStringFromJSONObject(pJo, pKey, $"{pKey}_{pPlatform}");

        // The value is itself an object with a text for each language. Given {"en": "A", "ja":
        // "B"}, "ja" yields B and "ko" falls back to A.
        string InLanguage(string pKey) =>
            PhaseStringFromJSONObject(PhaseObjectFromJSONObject(pJo, pKey), DataKey_Language_Default, pLanguage);
    }
}
