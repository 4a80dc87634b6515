/// <summary>The bridge to the studio's own Android plugin. Off Android, or without the plugin, the answers are fixed.</summary>
public static class KiruCommonAndroid
{
    /// <summary>
    /// Stays null off Android or when the class is not found. The calls below go through ?. and
    /// then do nothing or give their fixed answer.
    /// </summary>
    private static readonly JavaObject? plugin;

    /// <summary>
    /// Runs once, before the first use of any member, so a caller that only subscribes to an event
    /// sets the bridge up as well.
    /// </summary>
    static KiruCommonAndroid()
    {
        // The receiver's node is made on every platform and before the plugin is fetched, so it is
        // there for the plugin's first message. It bears this class's name, by which messages find
        // it.
        NativeDialogs.AddReceiver<Receiver>(nameof(KiruCommonAndroid));
        if (Device.IsAndroid)
        {
            plugin = JavaBridge.FindClass("com.nestora.kirucommonplugin.KiruCommonPlugin")?.Call<JavaObject>("instance");
        }
    }

    /// <summary>
    /// The three share events are raised by Receiver. Being static, they hold their handlers until
    /// these are removed, even across levels.
    /// </summary>
    public static event Action? shareContentSucceeded;

    public static event Action? shareContentCancelled;

    public static event Action<string>? shareContentFailed;

    /// <summary>Does nothing itself: being the first use, it sets the bridge up.</summary>
    public static void InitApp()
    {
    }

    /// <summary>
    /// False also when there is no plugin to ask.
    /// </summary>
    public static bool IsAppInstalled(string pPackageName) => plugin?.Call<bool>("isAppInstalled", pPackageName) ?? false;

    public static bool CanOpenUrl(string pUrl) => plugin?.Call<bool>("canOpenUrl", pUrl) ?? false;

    /// <summary>A locale text such as "zh_CN".</summary>
    public static string GetCurrentLanguage() => plugin?.Call<string>("getCurrentLanguage") ?? "en-US";

    public static void FlurryStartSession(string pKey) => plugin?.Call("flurryStartSession", pKey);

    public static void FlurryEndSession() => plugin?.Call("flurryEndSession");

    public static void LogEventNotWithPara(string pEvent) => plugin?.Call("onEvent", pEvent);

    public static void LogEventTimedNotWithPara(string pEvent, bool pTimed) => plugin?.Call("onEventTime", pEvent, pTimed);

    /// <summary>
    /// Same as EndTimedEvent; the overload that takes parameters calls a different plugin method.
    /// </summary>
    public static void EndTimedEventNotWithPara(string pEvent) => EndTimedEvent(pEvent);

    public static void EndTimedEvent(string pEvent) => plugin?.Call("onEventEndTime", pEvent);

    /// <summary>The parameters alternate between names and values.</summary>
    public static void LogEvent(string pEvent, string[] pParameters) => plugin?.Call("onEventUseMap", pEvent, pParameters);

    /// <summary>
    /// The array has the layout that Flatten makes: each name directly followed by its value.
    /// </summary>
    public static void LogEventTimed(string pEvent, string[] pParameters, bool pTimed) =>
        plugin?.Call("onEventTimeUseMap", pEvent, pParameters, pTimed);

    public static void EndTimedEventNotWithPara(string pEvent, string[] pParameters) =>
        plugin?.Call("onEventEndTimeUseMap", pEvent, pParameters);

    /// <summary>
    /// Takes the timed plugin call even when pTimed is false; the flag is passed on for the plugin
    /// to act on.
    /// </summary>
    public static void LogEvent(string pEvent, Dictionary<string, string> pMap, bool pTimed) =>
        LogEventTimed(pEvent, Flatten(pMap), pTimed);

    public static void EndLogEvent(string pEvent, Dictionary<string, string> pMap) =>
        EndTimedEventNotWithPara(pEvent, Flatten(pMap));

    // A children's build shares nothing.
    public static void ShareContentBySinaWeibo(string pImagePath, string pText)
    {
    }

    public static void ShareContentByFacebook(string pImagePath, string pText)
    {
    }

    public static void ShareContentByMail(string pImagePath, string pTitle, string pText, string pAddress)
    {
    }

    /// <summary>
    /// A map with level = 3 and mode = easy becomes level, 3, mode, easy. An empty map gives an
    /// empty array. The order of the pairs is not to be relied on, but a name and its value stay
    /// side by side.
    /// </summary>
    private static string[] Flatten(Dictionary<string, string> pMap) =>
        [.. pMap.SelectMany(entry => new[] { entry.Key, entry.Value })];

    /// <summary>
    /// Turns messages sent to the node into the static events. No C# code here calls these methods,
    /// so their names have to be kept even though they look unused.
    /// </summary>
    private sealed class Receiver : Component
    {
        public void ShareContentSucceeded() => shareContentSucceeded?.Invoke();

        public void ShareContentCancelled() => shareContentCancelled?.Invoke();

        /// <summary>
        /// Passes the plugin's error text on unchanged; without a subscriber it is dropped.
        /// </summary>
        public void ShareContentFailed(string pError) => shareContentFailed?.Invoke(pError);
    }
}
