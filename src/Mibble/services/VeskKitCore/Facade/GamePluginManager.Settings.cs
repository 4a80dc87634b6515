/*
 * Keeps the app's store and social links, answers the switches that scenes ask about, and opens
 * the policy pages. The links are empty until InitAppSettings fills them from the device settings,
 * which ShareManager has done as soon as it creates the manager.
 */
using KiruCommon.GlobalCommon;

// The app's links and the switches that scenes consult.
public sealed partial class GamePluginManager
{
    private const string AppNameKey = "txt_app_display_name";

    private string mAppLinkUrl = "";
    private string mAppMoreGamesLinkUrl = "";
    private bool mIsAmazonAppStore;

    /// <summary>The store's public key, which the expansion-file downloader asks for.</summary>
    public static string mAppPublicKey => Device.Settings.StorePublicKey;

    public string mAppBundleIdentifier { get; private set; } = "";

    public string mAppLikeFacebookAppUrl { get; private set; } = "";

    public string mAppLikeFacebookWebUrl { get; private set; } = "";

    /// <summary>The app's page in the store; empty when no store is set.</summary>
    public string appLinkUrl => mAppLinkUrl;

    /// <summary>
    /// The name is looked up on each read, so it follows a change of language.
    /// </summary>
    public string AppLink => $"{Localization.Get(AppNameKey)} : {mAppLinkUrl}";

    public string AppHyperlink => $"<a href=\"{mAppLinkUrl}\">({Localization.Get(AppNameKey)})<a>";

    public bool IsMoreGameEnabled => mAppMoreGamesLinkUrl.Length > 0;

    public bool IsPromotionEnabled => true;

    public bool IsAppStoreUrlLinkForceOutSide => mIsAmazonAppStore;

    public bool IsGFWCustomized => false;

    public bool IsSocialAvailable => true;

    public bool ShouldCleanAssetsAfterSceneExited => true;

    public bool MapSceneAllowGesture => true;

    /// <summary>
    /// Half size applies to high-resolution devices, and to low-end ones unless they are also
    /// low-resolution; others keep full size.
    /// </summary>
    public float ScreenshotScaleRatio =>
        KiruPlatformSpecialSettings.IsHighResolutionDevice
        || (KiruPlatformSpecialSettings.IsLowEndDevice && !KiruPlatformSpecialSettings.IsLowResolutionDevice)
            ? 0.5f
            : 1;

    public void InitAppSettings()
    {
        var settings = Device.Settings;
        mIsAmazonAppStore = false;
        mAppBundleIdentifier = Device.AppIdentifier;
        // Needs the identifier assigned just above, as the store page is derived from it.
        mAppLinkUrl = KiruPlatformSpecialSettings.StorePageOf(mAppBundleIdentifier);
        // The next album pick advances this before using it, so its image name ends in 1.
        mLastAlbumImageId = 0;
        mAppMoreGamesLinkUrl = mIsAmazonAppStore ? settings.AmazonDeveloperAddress : settings.StoreDeveloperAddress;
        mAppLikeFacebookAppUrl = settings.SocialAppAddress;
        mAppLikeFacebookWebUrl = settings.SocialWebAddress;
        CheckWebCamDeviceAvailable();
    }

    /// <summary>Opens the privacy policy.</summary>
    public void ShowForParents() => OpenPage(Device.Settings.PrivacyPolicyAddress, "privacy-policy");

    public void ShowTermsOfUse() => OpenPage(Device.Settings.TermsOfUseAddress, "terms-of-use");

    /// <summary>A set address, else the page that ships with the game in the game's language, else in English.</summary>
    private static void OpenPage(string pAddress, string pShippedPage)
    {
        // The table name gives the file's suffix: "language_zh_hans" becomes "zh_hans", and the
        // page sought is "privacy-policy.zh_hans.html".
        var language = Localization.Language.Replace("language_", "");
        var translated = Path.Combine(Device.StreamingFolder, $"{pShippedPage}.{language}.html");
        // Only the translated page is checked for; the page without a suffix is the last resort
        // and must ship with the game.
        var page = File.Exists(translated) ? translated : Path.Combine(Device.StreamingFolder, pShippedPage + ".html");
        // Going through a URI escapes characters that a plain path may hold, so a space becomes
        // "%20".
        var shipped = new UriBuilder(Uri.UriSchemeFile, "") { Path = page };
        KiruPlatformSpecialSettings.OpenUrl(pAddress.Length > 0 ? pAddress : shipped.Uri.AbsoluteUri, false);
    }
}
