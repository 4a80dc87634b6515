/*
 * Sorts devices by screen height into low, middle and high, and from that picks the suffix that
 * LoadResourceMatchDevice tries before the plain name. The store, camera and video answers are
 * fixed, while the language, the embedded-asset address and the expansion check depend on whether
 * the device runs Android. DownloadExpansion is a routine that its caller has to start, and it
 * reports only through the action it is given; KiruGlobalSplash uses that to load the game's level
 * or to quit.
 */
namespace KiruCommon.GlobalCommon;

public enum KiruPlatform
{
    Unknown,
    iOS,
    Amazon,
    GooglePlay,
    WP8,
}

public enum KiruLanguage
{
    English,
    ChineseSimplified,
    Japanese,
    Korean,
    ChineseTraditional,
}

/// <summary>Answers whatever depends on the device or on the store that this build is for.</summary>
public static partial class KiruPlatformSpecialSettings
{
    public const string LowEndDeviceAssetSuffix = "_1x";
    public const string HightEndDeviceAssetSuffix = "_4x";
    public const string LocalPathProtocalHeader = WebRequest.FileScheme;
    public const string DefaultImageFormat = "png";

    /// <summary>
    /// Both bounds belong to the middle class: heights from 600 to 1024 are neither low-end nor
    /// high-end.
    /// </summary>
    private const int LowestMiddleHeight = 600;
    private const int HighestMiddleHeight = 1024;
    private const float ExpansionPollSeconds = 0.5f;

    public static bool IsLowEndDevice => Screen.Height < LowestMiddleHeight;

    public static bool IsLowResolutionDevice => IsLowEndDevice;

    public static bool IsHighEndDevice => Screen.Height > HighestMiddleHeight;

    public static bool IsHighResolutionDevice => IsHighEndDevice;

    /// <summary>
    /// A height of 480 gives _1x, 768 the empty suffix and 1080 gives _4x. With the empty suffix,
    /// LoadResourceMatchDevice tries the plain name both times.
    /// </summary>
    public static string DeviceAssetSuffix =>
        IsLowEndDevice ? LowEndDeviceAssetSuffix : IsHighEndDevice ? HightEndDeviceAssetSuffix : "";

    public static bool CameraDeviceIsAvailable => true;

    public static bool IsVideoSupported => false;

    /// <summary>Empty on Android, where the streaming-assets path is an address already.</summary>
    public static string EmbeddedPathProtocalHeader => Device.IsAndroid ? "" : LocalPathProtocalHeader;

    /// <summary>
    /// Ends in a slash, so a relative path can be appended directly.
    /// </summary>
    public static string AssetEmbeddedRootUrl => EmbeddedPathProtocalHeader + Device.StreamingAssetsPath + "/";

    public static KiruPlatform Platform => KiruPlatform.GooglePlay;

    /// <summary>
    /// Cuts the system's name off first: "iPhone OS 5.1" becomes "5.1", which starts with 5.
    /// </summary>
    public static bool IsIOS5 => Device.OperatingSystem.Replace("iPhone OS ", "").StartsWith('5');

    /// <summary>
    /// The arms are tried from the top. Japanese and Korean match on two letters, so "ja" and
    /// "ja_JP" both do. Traditional Chinese compares the first five characters, which lets a longer
    /// locale through, and the length test keeps the slice from throwing on a short one. Whatever
    /// is left, such as "fr_FR", becomes English.
    /// </summary>
    public static KiruLanguage Language => (Device.IsAndroid ? KiruCommonAndroid.GetCurrentLanguage() : Device.Language) switch
    {
        "zh_CN" => KiruLanguage.ChineseSimplified,
        "zh" when !Device.IsAndroid => KiruLanguage.ChineseSimplified,
        ['j', 'a', ..] => KiruLanguage.Japanese,
        ['k', 'o', ..] => KiruLanguage.Korean,
        { Length: >= 5 } locale when locale[..5] is "zh_TW" or "zh_HK" => KiruLanguage.ChineseTraditional,
        _ => KiruLanguage.English,
    };

    /// <summary>The resource made for this class of device, else the plain one, else null.</summary>
    public static T? LoadResourceMatchDevice<T>(string pName)
        where T : class => Resources.TryLoad<T>(pName + DeviceAssetSuffix) ?? Resources.TryLoad<T>(pName);

    /// <summary>Makes sure of the game's data, for as long as that takes. The action gets false when it cannot be had.</summary>
    public static IEnumerator<Wait> DownloadExpansion(Action<bool>? pEndAction)
    {
        // Other platforms need no expansion file, so the answer is true, given one frame later.
        if (!Device.IsAndroid)
        {
            yield return Wait.NextFrame;
            pEndAction?.Invoke(true);
            yield break;
        }

        var downloader = ExpansionDownloader.Open(GamePluginManager.mAppPublicKey);
        // One test covers a missing downloader, a null folder and an empty one. The action then
        // gets false at once, without a wait.
        if (downloader?.Folder is not { Length: > 0 } folder)
        {
            pEndAction?.Invoke(false);
            yield break;
        }

        // With the file already in place the routine reaches the action without waiting a frame.
        if (!downloader.HasMainFile(folder))
        {
            downloader.Fetch();
            // The fetch is asked for once, then the folder is checked every half second. There is
            // no time limit, so the action is not called until the file is there.
            while (!downloader.HasMainFile(folder))
            {
                yield return Wait.Seconds(ExpansionPollSeconds);
            }
        }

        pEndAction?.Invoke(true);
    }
}
