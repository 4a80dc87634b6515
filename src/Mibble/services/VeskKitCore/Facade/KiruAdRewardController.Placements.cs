/*
 * Shows the SDK's placements and keeps track of their end. The public Show methods go through
 * ShowLocation, which reports the placement, checks that it is ready and only then shows it. The
 * hub's close and failure events come back to NoteEnd, which sets the flag that a waiting caller
 * polls. A resume of the app starts showPopUp, whose routine retries the session-start placement
 * until it shows and then runs the stored delegates.
 */
using Harvel.Plugins.VESK;

public sealed partial class KiruAdRewardController
{
    private const string SceneTransitions = "sceneTransitions";
    private const string SessionStart = VeskLocationManagerService.SESSION_START;
    private const string MoreApps = VeskLocationManagerService.MORE_APPS;

    /// <summary>Set when the placement between scenes closes or fails; cleared by the caller that waits for it.</summary>
    public bool isSceneTransitionLocationEnd;

    private readonly List<Action> _finishDelegates = [];
    private bool _showSessionStartCoroInProgress;

    /// <summary>Cheap and silent, as it is asked in every frame.</summary>
    public bool IsMoreAppsLocationReady => ReportLocation(MoreApps)?.IsLocationReady(MoreApps) ?? false;

    /// <summary>Shows a placement if it is ready. After true, its close always follows on a later frame.</summary>
    public bool ShowLocation(string pTargetLocation)
    {
        if (ReportLocation(pTargetLocation) is not { } service)
        {
            Log.Info("location manager ----- null");
            return false;
        }

        if (!service.IsLocationReady(pTargetLocation))
        {
            Log.Info(pTargetLocation + " not ready!!");
            return false;
        }

        // The service answers with a number, and zero means that nothing was shown, so a placement
        // that was ready can still give false here.
        var attributes = service.Show(pTargetLocation);
        Log.Info($"{pTargetLocation}ShowSucceed {attributes != 0} {attributes}");
        return attributes != 0;
    }

    public bool ShowSceneTransitionLocation()
    {
        // Only this placement is held back during the first-open time; session start and more apps
        // call ShowLocation directly.
        if (mIsFirstOpenGame)
        {
            Log.Info("IsFirstOpenGame " + mIsFirstOpenGame);
            return false;
        }

        return ShowLocation(SceneTransitions);
    }

    public bool ShowSessionStartLocation() => ShowLocation(SessionStart);

    public bool ShowMoreApps() => ShowLocation(MoreApps);

    /// <summary>Keeps trying the session-start placement. While it already does, the delegate is dropped.</summary>
    public void showPopUp(Action? finishDelegate = null)
    {
        if (_showSessionStartCoroInProgress)
        {
            return;
        }

        // Set before the routine starts, so that a second call cannot start a second retry loop
        // beside it.
        _showSessionStartCoroInProgress = true;
        if (finishDelegate is not null)
        {
            _finishDelegates.Add(finishDelegate);
        }

        StartRoutine(showSessionStartCoro());
    }

    private static void OnLocationLoaded(string? pLocation, long pAttributes) =>
        Log.Info("EngineLocationMgrDelegate::OnLocationLoaded " + pLocation);

    private static void OnLocationShown(string? pLocation, long pAttributes) =>
        Log.Info("EngineLocationMgrDelegate::OnShown " + pLocation);

    private static void OnConfigurationLoaded() => Log.Info("EngineLocationMgrDelegate::OnConfigurationLoaded ");

    private IEnumerator<Wait> showSessionStartCoro()
    {
        // Session start waits for a rewarded video that PlayRewardVideo has under way before its
        // first attempt.
        yield return Wait.Until(() => !mIsRvAdsPlaying);
        var retries = 0;
        // Tries once per second with no upper limit. If the third attempt succeeds, retries is 2,
        // which is roughly the seconds waited.
        while (!ShowSessionStartLocation())
        {
            yield return Wait.Seconds(1);
            retries++;
        }

        Log.Warning("Show CB Use Time : " + retries);
        // The progress flag is still set while the delegates run, so one that calls showPopUp
        // returns early and does not add to the list being walked, which would make ForEach throw.
        _finishDelegates.ForEach(Guard.Run);
        _finishDelegates.Clear();
        _showSessionStartCoroInProgress = false;
    }

    /// <summary>
    /// Fetches the service anew and reports the placement before the caller asks about it, so even
    /// a mere readiness check counts as a report.
    /// </summary>
    private IVeskLocationManagerService? ReportLocation(string pLocation)
    {
        _locationManager = VESKMgr.Instance.GetLocationManagerService();
        _locationManager?.ReportLocation(pLocation);
        return _locationManager;
    }

    private void OnLocationFailed(string? pLocation, string? pMessage)
    {
        Log.Info("EngineLocationMgrDelegate::OnLocationFailed " + pLocation + ", msg:" + pMessage);
        NoteEnd(pLocation);
    }

    private void OnLocationClosed(string? pLocation, long pAttributes)
    {
        Log.Info("EngineLocationMgrDelegate::OnClosed " + pLocation);
        NoteEnd(pLocation);
    }

    /// <summary>
    /// Only ever sets the flag: the end of another placement, or a null name, leaves an earlier
    /// true in place until the waiting caller clears it.
    /// </summary>
    private void NoteEnd(string? pLocation) => isSceneTransitionLocationEnd |= pLocation is "interstitial" or SceneTransitions;

    private void onVeskResumeEvent(AppLifeCycleResumeState rs)
    {
        Log.Info("VESK resumed with state: " + rs);
        VESKMgr.Instance.AppIsReady();
        if (rs != AppLifeCycleResumeState.ALCRS_NONE)
        {
            showPopUp();
        }
    }
}
