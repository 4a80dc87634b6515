/*
 * Creates the shared controller, starts the SDK and connects its events to the handlers of this
 * class. InitAdReward settles the first-open state, subscribes to the hub, runs Setup and, if that
 * succeeds, stores the services. The rewarded-video, location and analytics fields are refreshed
 * later by the methods that use them, so a service missing at setup can still be found then.
 */
using Harvel.Plugins.VESK;

/// <summary>The game's one door to placements, rewarded videos and analytics.</summary>
public sealed partial class KiruAdRewardController : Component
{
    private const float FirstOpenGraceSeconds = 120;
    private const long SessionSeconds = 300;
    private const long RestartSeconds = 3600;
    private const long ReadyTimeoutSeconds = 10;

    private static KiruAdRewardController? mKiruAdRewardController;

    private IVeskRewardedAds? _rewardedAdsService;
    private IVeskLocationManagerService? _locationManager;
    private IVeskAnalytics? _analyticsService;
    private IVeskAppsFlyer? _appsFlyerService;
    /// <summary>
    /// Starts as true, so scene transitions are refused until InitAdReward has read the real state.
    /// </summary>
    private bool mIsFirstOpenGame = true;

    /// <summary>
    /// The first access creates the node and its component; KeptAcrossLevels lets the instance and
    /// its routines outlive a change of level.
    /// </summary>
    public static KiruAdRewardController SharedController => mKiruAdRewardController ??=
        new Node(nameof(KiruAdRewardController)) { KeptAcrossLevels = true }.Add<KiruAdRewardController>();

    public IVeskAnalytics? AnalyticsService => _analyticsService;

    public IVeskAppsFlyer? AppsFlyerService => _appsFlyerService;

    /// <summary>Starts the publisher's SDK. Called once, after the game data has loaded its records.</summary>
    public void InitAdReward()
    {
        // A component other than the shared one removes itself before it subscribes, otherwise
        // each SDK event would be handled twice.
        if (SharedController != this)
        {
            Destroy();
            return;
        }

        ResetRvAdsStatus();
        mIsFirstOpenGame = GameData.SharedData.IsFristCheckNewVersion;
        if (mIsFirstOpenGame)
        {
            StartRoutine(DontShowInterstitialLimitProcess(FirstOpenGraceSeconds));
        }

        // Subscribing comes before Setup, so that events raised during Setup already find their
        // handlers.
        if (VeskEventSystem.Instance is { } hub)
        {
            Subscribe(hub);
        }

        if (VESKMgr.Instance.Setup())
        {
            TakeServices(VESKMgr.Instance);
        }
    }

    /// <summary>Ends the time after a fresh install in which no placement comes between scenes.</summary>
    public IEnumerator<Wait> DontShowInterstitialLimitProcess(float pLimitTime)
    {
        // Waits in whole seconds and rounds a fraction up: 120 gives 120 waits, 2.5 gives three,
        // and zero or less ends the limit at once.
        for (var seconds = 0; seconds < pLimitTime; seconds++)
        {
            yield return Wait.Seconds(1);
        }

        mIsFirstOpenGame = false;
    }

    /// <summary>
    /// Returns the service unchanged, null included; a missing one is logged as an error but does
    /// not stop the setup.
    /// </summary>
    private static T? Expect<T>(T? pService, string pError)
    {
        if (pService is null)
        {
            Log.Error(pError);
        }

        return pService;
    }

    private void TakeServices(VESKMgr pManager)
    {
        _rewardedAdsService = Expect(pManager.GetRewardedAdsService(), "VESK Rewarded Ads service was not initialized !!!");
        _locationManager = Expect(pManager.GetLocationManagerService(), "VESK LocationManager service was not initialized !!!");
        _analyticsService = Expect(
            pManager.GetAnalyticsService(),
            "VESK Analytics service was not initialized, please check vesk configuration !!!");
        // The AppsFlyer service and the session settings depend on analytics: without it,
        // AppsFlyerService stays null and SetConfigParams is not called.
        if (_analyticsService is not null)
        {
            _appsFlyerService = Expect(
                pManager.GetAppsFlyerService(),
                "VESK AppsFlyer service was not initialized, please check vesk configuration !!!");
            pManager.GetAppLifecycleManager().SetConfigParams(SessionSeconds, RestartSeconds, ReadyTimeoutSeconds);
        }
    }

    /// <summary>
    /// Each call adds every handler once more, so it may run only once per hub. A new handler must
    /// match the signature of its event and be added here to be called at all.
    /// </summary>
    private void Subscribe(VeskEventSystem pHub)
    {
        pHub.onRewardedAdWillShowEvent += OnRvWillShow;
        pHub.onRewardedAdIsNotReadyEvent += OnRvNotReady;
        pHub.onRewardedAdIsReadyEvent += OnRvReady;
        pHub.onRewardedAdDidClosedWithResultEvent += OnRewardedVideoClosedWithResult;
        pHub.onLocationLoadedEvent += OnLocationLoaded;
        pHub.onLocationFailedEvent += OnLocationFailed;
        pHub.onShownEvent += OnLocationShown;
        pHub.onClosedEvent += OnLocationClosed;
        pHub.onConfigurationLoadedEvent += OnConfigurationLoaded;
        pHub.pauseGameMusicEvent += OnPauseGameMusicEvent;
        pHub.onBlockTouches += OnBlockTouchesEvent;
        pHub.onPlaySoundEvent += OnPlaySoundEvent;
        pHub.onResumeEvent += onVeskResumeEvent;
        pHub.onBannerConfigurationUpdateEvent += onBannerConfigurationUpdateEvent;
        pHub.onBannerFailedEvent += onBannerFailedEvent;
        pHub.onBannerShownEvent += onBannerShownEvent;
    }
}
