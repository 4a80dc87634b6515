/*
 * Maps each placement name to one of three ad wrappers: "sessionStart" to cross promotion,
 * "moreApps" to the promotion stand and other names to interstitials. Setup must run first, as it
 * restores the last session number, reads the configured placements and subscribes to the
 * wrappers' ready events. Show then asks the chosen wrapper, and the hub hears of loads, shows and
 * closes as JSON. The session number held here and in Prefs limits cross promotion to one show per
 * session.
 */
using Harvel.ZQPlugins;

namespace Harvel.Plugins.VESK;

/// <summary>Chooses the wrapper behind each placement, and reports loads, shows and closes to the hub.</summary>
public sealed class VeskLocationManagerService(IVeskServiceManager manager) : VeskService(manager), IVeskLocationManagerService
{
    public const string SESSION_START = "sessionStart";
    public const string MORE_APPS = "moreApps";
    public const string PREFERENCES_SESSION_KEY = "veskZqpSessionNum";

    private const long NotShown = 0;
    private const long StandAttributes = 1;
    private const long FullScreenAttributes = VeskEventSystem.PlaysSoundAttribute;
    /// <summary>
    /// Returned in place of a session number, so it must differ from any real one.
    /// </summary>
    private const long SameSession = -1;

    private readonly List<string> _interstitialLocations = [];
    private bool _shown;
    private long _lastSessionNumber;

    private enum Source
    {
        PROMOTION,
        PROMOTION_STAND,
        CROSS_PROMOTION,
        INTERSTITIAL,
    }

    public bool Setup()
    {
        _lastSessionNumber = (long)Prefs.GetFloat(PREFERENCES_SESSION_KEY);
        // Read before subscribing, so that the interstitial handler finds its placements even if
        // the event comes at once.
        ReadVeskJson();
        ZQPCrossPromotion.ReadyEvent += ZQPCrossPromotion_ReadyEvent;
        ZQPPromotion.ReadyEvent += ZQPPromotion_ReadyEvent;
        ZQPInterstitials.ReadyEvent += ZQPInterstitials_ReadyEvent;
        return true;
    }

    public long Show(string location)
    {
        var session = DetermineSessionStart();
        var source = ChooseSource(location);
        // The session rule covers cross promotion only; other placements may be shown repeatedly
        // in one session.
        if (source == Source.CROSS_PROMOTION && session == SameSession)
        {
            Log.Warning("VeskLocationManagerService:: Show called for sessionStart but session hasnt pass. Blocking show.");
            return NotShown;
        }

        var isShowing = source switch
        {
            Source.PROMOTION_STAND => ZQPPromotion.ShowStand(location, ReportClosed),
            Source.CROSS_PROMOTION => ZQPCrossPromotion.Show(location, ReportClosed),
            _ => ZQPInterstitials.Show(location, ReportClosed),
        };
        if (!isShowing)
        {
            return NotShown;
        }

        // Recorded only after the wrapper has accepted the show, so a refused one does not use up
        // the session. With 4 stored and session 5 running, 5 is saved here and the next attempt
        // is blocked until the number changes.
        if (source == Source.CROSS_PROMOTION)
        {
            _lastSessionNumber = session;
            Prefs.SetFloat(PREFERENCES_SESSION_KEY, session);
        }

        // The music gate ignores requests while a view is visible, so it is asked first.
        Hub?.PauseGameMusicEventNotification(AttributesOf(location), pause: true, VeskEventSystem.MUSIC_PAUSE_CALLER_LOC_MGR);
        _shown = true;
        Hub?.OnShown(Describe(location));
        return AttributesOf(location);

        void ReportClosed()
        {
            // Cleared before the hub is told, so a listener that asks IsViewVisible while handling
            // the close gets false.
            _shown = false;
            Hub?.OnClosed(Describe(location));
        }
    }

    public long LocationStatus(string location) => IsLocationReady(location) ? AttributesOf(location) : NotShown;

    /// <summary>
    /// Asks only the wrapper; the once-per-session rule is applied in Show.
    /// </summary>
    public bool IsLocationReady(string location) => ChooseSource(location) switch
    {
        Source.PROMOTION_STAND => ZQPPromotion.IsReady(),
        Source.CROSS_PROMOTION => ZQPCrossPromotion.IsReady(),
        _ => ZQPInterstitials.IsReady(),
    };

    public bool IsViewVisible() => _shown;

    /// <summary>
    /// Each configured name brings its own comma, so "a" and "b" give "a,b,sessionStart,moreApps",
    /// and an empty list leaves just the two fixed names.
    /// </summary>
    public string GetLocations() => string.Concat(_interstitialLocations.Select(location => location + ",")) + "sessionStart,moreApps";

    private static Source ChooseSource(string location) => location switch
    {
        SESSION_START => Source.CROSS_PROMOTION,
        MORE_APPS => Source.PROMOTION_STAND,
        _ => Source.INTERSTITIAL,
    };

    private static long AttributesOf(string location) => location == MORE_APPS ? StandAttributes : FullScreenAttributes;

    private static string Describe(string location) =>
        Json.WriteObject(("location", location), ("attributes", AttributesOf(location)));

    private static void ReportLoad(string location, bool loaded, string error)
    {
        if (loaded)
        {
            Hub?.OnLocationLoaded(Describe(location));
        }
        else
        {
            Hub?.OnLocationFailed(Json.WriteObject(("location", location), ("veskError", error)));
        }
    }

    private static void ZQPPromotion_ReadyEvent(bool loaded) => ReportLoad(MORE_APPS, loaded, "ZQP Promotion failed to load.");

    private void ZQPInterstitials_ReadyEvent(bool loaded)
    {
        // The wrapper's one event stands for all interstitials, so it is repeated for each
        // configured placement. With none configured, nothing is reported.
        foreach (var location in _interstitialLocations)
        {
            ReportLoad(location, loaded, "ZQP Interstitial failed to load.");
        }
    }

    private void ZQPCrossPromotion_ReadyEvent(bool loaded)
    {
        // A load in a session that has already had its show is reported as a failure, in line with
        // Show, which would refuse it. A real failure goes to the other branch and keeps its own
        // error text.
        if (loaded && DetermineSessionStart() == SameSession)
        {
            Log.Warning("VeskLocationManagerService:: ZQPCrossPromotion_ReadyEvent called for sessionStart but session hasnt pass. Blocking call.");
            ReportLoad(SESSION_START, loaded: false, "ZQP Cross Promotion loaded but block because its the same session.");
        }
        else
        {
            ReportLoad(SESSION_START, loaded, "ZQP Cross Promotion failed to load.");
        }
    }

    private long DetermineSessionStart()
    {
        var number = GetZqpSessionNumber();
        Log.Info($"VeskLocationManagerService:: DetermineSessionStart: {number}, {_lastSessionNumber}");
        // With 4 stored, session 4 gives -1 and session 5 gives 5. Nothing is saved here, so
        // asking does not use up the session.
        return number == _lastSessionNumber ? SameSession : number;
    }

    private static long GetZqpSessionNumber() => ZQPCore.GetSessionNumber();

    private void ReadVeskJson()
    {
        // Without a native side the list stays empty, though Show still sends unlisted names to
        // the interstitial wrapper.
        if (!ZQPCore.HasNativeSide)
        {
            return;
        }

        var text = ZQPUtils.ReadStreamingAssetsFile(Device.IsAndroid ? VeskUtils.GoogleConfigFile : VeskUtils.IosConfigFile);
        var locations = Json.ReadObject(text).ObjectAt("locationMgr").ObjectAt("locations") ?? [];
        // The two fixed placements are left out because they have their own ready handlers and
        // GetLocations appends them itself.
        _interstitialLocations.AddRange(locations.Keys.Where(location => ChooseSource(location) == Source.INTERSTITIAL));
    }
}
