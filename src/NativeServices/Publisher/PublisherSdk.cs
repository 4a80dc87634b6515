/*
 * Registers the SDK's entry classes with JavaBridge and drives the start-up and session messages.
 * Define, run at installation, only registers objects; VESKMgr.SetupNativeVesk later calls
 * engineStart, which runs Start. Start stores the configuration, begins a session, sends the
 * consent and loading messages and hands the advertising locations to the Placements object. From
 * then on OnApplicationPause announces each return to the game and may begin a new session first.
 */
namespace Mibble.NativeServices;

/// <summary>The publisher's service manager: its start-up handshake, its sessions and the getters of its services.</summary>
internal sealed class PublisherSdk : WorldSystem
{
    private const string SessionKey = "native_session_number";

    /// <summary>A return after this long away begins a new session.</summary>
    private static readonly TimeSpan SessionGap = TimeSpan.FromMinutes(5);

    /// <summary>
    /// One object serves each advertising kind, so a show of one makes the others unready until it
    /// has closed.
    /// </summary>
    private readonly Placements placements = new();
    /// <summary>
    /// Null until Start has run, which OnApplicationPause takes to mean that there is no session to
    /// resume yet.
    /// </summary>
    private Dictionary<string, object?>? configuration;
    private DateTime pausedAt;

    public void Define(JavaObject activity)
    {
        var manager = new JavaObject()
            .Define("onBackPressed", SystemScreen.Dismiss)
            .Define("getActivity", () => activity);
        Offer("getSessionMgr", new JavaObject().Define("getSessionNumber", () => (long)Prefs.GetInt(SessionKey)));
        Offer("getConnectivityManager", new JavaObject().Define("isConnectedToTheInternet", () => Device.IsNetworkReachable));
        Offer("getRemoteConfig", new JavaObject().Define("isEnabled", () => false));
        Offer("getZqpConfiguration", new JavaObject().Define("getConfiguration", ConfigurationOf));
        Offer("getPopUpMgr", new JavaObject().Define("setLevel", (int level) => AnalyticsLog.Write("level " + level)));
        Offer("getPrivacySettings", PrivacyService.Make());
        Offer("getAnalytics", OfflineServices.Analytics());
        Offer("getSocial", OfflineServices.Social());
        Offer("getNativeCampaign", OfflineServices.Campaign());
        foreach (var kind in Placements.Kinds)
        {
            Offer(kind.Getter, placements.ServiceFor(kind));
        }

        var communication = new JavaObject()
            .Define("setup", () => { })
            .Define("getPackageInfo", () => $"{Device.AppIdentifier} {Device.AppVersion}")
            .Define("getServiceManager", () => manager);
        JavaBridge.DefineClass("com.harvel.zqplugins.zqpcore.ZQPCommunicationInterface")
            .Define("getInstance", () => communication);
        JavaBridge.DefineClass("com.harvel.veskkit.core.ServiceManager").Define("engineStart", Start);

        // The service is built once and captured, so repeated calls of a getter return the same
        // object with its state.
        void Offer(string getter, JavaObject service) => manager.Define(getter, () => service);
    }

    protected override void OnApplicationPause(bool paused)
    {
        if (paused)
        {
            pausedAt = Time.Calendar;
        }
        else if (configuration is not null)
        {
            // An absence of 4:59 only announces the resume; one of 5:00 or more begins a session
            // before that.
            if (Time.Calendar - pausedAt >= SessionGap)
            {
                BeginSession();
            }

            AnnounceResume();
        }
    }

    private static void BeginSession()
    {
        // Raised before the message, so a listener that asks getSessionNumber gets the new number:
        // a stored 7 becomes 8.
        Prefs.SetInt(SessionKey, Prefs.GetInt(SessionKey) + 1);
        JavaBridge.Send(Receivers.Plugins, "OnNewZQPSession");
    }

    private static void AnnounceResume() => JavaBridge.Send(Receivers.Hub, "OnNativeAndroidResume");

    private void Start(string configJson, JavaObject activity)
    {
        configuration = Json.ReadObject(configJson) ?? [];
        BeginSession();

        // Nothing is collected, so there is no consent to ask for; and no advertisement opens the game.
        JavaBridge.Send(Receivers.Plugins, "OnRemoteConsentModeReady", Json.WriteObject(("consentFormType", "NONE")));
        JavaBridge.Send(Receivers.Plugins, "OnConsentProcessDone");
        JavaBridge.Send(Receivers.Plugins, "CloseLoadingScreen", Json.WriteObject(("result", true)));
        JavaBridge.Send(Receivers.Hub, "OnLocMgrConfigurationLoaded");
        // The keys under locationMgr.locations are the location names. Without that section the
        // list is empty, and only the kind that rewards can be shown.
        placements.Load(configuration.ObjectAt("locationMgr").ObjectAt("locations")?.Keys.ToList() ?? []);

        // A resume sets the game asking for the session's placement once a second, so at the start it is told
        // of one only when that placement can come.
        if (Device.Settings.Placements)
        {
            AnnounceResume();
        }
    }

    /// <summary>
    /// A service without a section in the configuration gets an empty JSON object.
    /// </summary>
    private JavaObject ConfigurationOf(string service) =>
        AndroidClasses.NewJsonObject(Json.Write(configuration.ObjectAt(service) ?? []));
}
