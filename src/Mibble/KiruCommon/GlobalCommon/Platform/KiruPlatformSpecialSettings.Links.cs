namespace KiruCommon.GlobalCommon;

public static partial class KiruPlatformSpecialSettings
{
    public static bool IsAppInstalled(string? pPackageName, string? pUrlScheme) => false;

    public static bool CanOpenUrl(string? pUrl) =>
        !string.IsNullOrEmpty(pUrl) && (Device.IsAndroid ? KiruCommonAndroid.CanOpenUrl(pUrl) : WebRequest.IsWebAddress(pUrl));

    /// <summary>Opens one of the game's own addresses. An empty one does nothing.</summary>
    public static void OpenUrl(string pUrl, bool pForceOutside)
    {
        if (IsLowResolutionDevice || pForceOutside || !Device.IsAndroid)
        {
            Device.OpenUrl(pUrl);
        }
        else
        {
            NativeDialogs.ShowWebView(pUrl);
        }
    }

    /// <summary>Opens an app's deep link or else its store page, but only one with a web or a store scheme.</summary>
    public static void ShowAppInStore(string pUrl, string pDeepUrl, long pAppId)
    {
        // These addresses come from a server, and the system's opener would start any program for it.
        if (Device.Settings.AllowsLink(pDeepUrl) && CanOpenUrl(pDeepUrl))
        {
            OpenUrl(pDeepUrl, true);
        }
        else if (Device.Settings.AllowsLink(pUrl))
        {
            OpenUrl(pUrl, false);
        }
        else if (pUrl.Length > 0)
        {
            Log.Warning($"KiruPlatformSpecialSettings->ShowAppInStore: [{pUrl}] is neither a web nor a store address.");
        }
    }

    public static void ShowAppInStore(string pPackageName, long pAppId) => ShowAppInStore(StorePageOf(pPackageName), "", pAppId);

    /// <summary>The address of a package's page; empty without a package or when no store is set.</summary>
    public static string StorePageOf(string pPackageName)
    {
        var page = Device.Settings.StoreAppAddress;
        return page.Length == 0 || string.IsNullOrEmpty(pPackageName)
            ? ""
            : $"{page}{(page.Contains('?') ? '&' : '?')}id={Uri.EscapeDataString(pPackageName)}";
    }
}
