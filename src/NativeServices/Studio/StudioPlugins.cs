namespace Mibble.NativeServices;

/// <summary>The studio's own plugin and the store's expansion-file downloader.</summary>
internal static class StudioPlugins
{
    public static void Define()
    {
        var plugin = new JavaObject()
            .Define("isAppInstalled", (string package) => package == Device.AppIdentifier)
            .Define("canOpenUrl", (string address) => Device.Settings.AllowsLink(address))
            .Define("getCurrentLanguage", CurrentLanguage)
            .Define("flurryStartSession", (string key) => AnalyticsLog.Write("session start"))
            .Define("flurryEndSession", () => AnalyticsLog.Write("session end"))
            .Define("onEvent", (string name) => Start(name, [], false))
            .Define("onEventTime", (string name, bool timed) => Start(name, [], timed))
            .Define("onEventEndTime", (string name) => End(name, []))
            .Define("onEventUseMap", (string name, string[] parameters) => Start(name, parameters, false))
            .Define("onEventTimeUseMap", Start)
            .Define("onEventEndTimeUseMap", End);
        JavaBridge.DefineClass("com.nestora.kirucommonplugin.KiruCommonPlugin").Define("instance", () => plugin);

        // All of the game's data ships beside it, so there is never anything to fetch.
        var downloader = new JavaObject()
            .Define("getExpansionFolder", () => Device.ContentFolder)
            .Define("hasMainFile", (string folder) => true)
            .Define("fetch", () => { });
        JavaBridge.DefineClass("com.nestora.expansion.Downloader")
            .Define(JavaObject.Constructor, (string storeKey) => downloader);
    }

    /// <summary>
    /// A system's locale as the plugin tells it, as Android names locales, such as "zh_CN": desktops also name Chinese
    /// by its script, or by regions that the game has not heard of.
    /// </summary>
    public static string LocaleText(string locale) => locale.Split('_', '-') switch
    {
        ["zh", "Hant" or "MO", ..] => "zh_TW",
        ["zh"] or ["zh", "Hans" or "SG", ..] => "zh_CN",
        var parts => string.Join('_', parts),
    };

    private static string CurrentLanguage() => LocaleText(Device.Host.Locale);

    private static void Start(string name, string[] parameters, bool timed) =>
        AnalyticsLog.Start(name, Json.Write(parameters), timed);

    private static void End(string name, string[] parameters) => AnalyticsLog.End(name, Json.Write(parameters));
}
