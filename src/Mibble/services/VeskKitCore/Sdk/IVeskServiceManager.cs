/*
 * Declares the contract through which a game sets the SDK up and asks for its services, and the
 * resume states that onResumeEvent carries. The service getters other than GetAppLifecycleManager
 * are nullable, so a caller has to allow for a service that is absent. Both Setup arguments may be
 * left out and then arrive as null.
 */
namespace Harvel.Plugins.VESK;

public enum AppLifeCycleResumeState
{
    ALCRS_NONE,
    ALCRS_RESUME,
    ALCRS_NEW_SESSION,
    ALCRS_RESTART_APP,
}

/// <summary>Sets the publisher's SDK up and hands out its services.</summary>
public interface IVeskServiceManager
{
    event Action<AppLifeCycleResumeState>? onResumeEvent;

    string? ConfigJson { get; }

    bool NativeVeskStarted { get; }

    JavaObject? JavaClass { get; }

    bool Setup(string? configJson = null, string? language = null);

    IVeskAppLifeCycleManager GetAppLifecycleManager();

    IVeskLocationManagerService? GetLocationManagerService();

    IVeskGameLevelData? GetGameLevelDataService();

    IVeskRewardedAds? GetRewardedAdsService();

    IVeskSplash? GetSplashService();

    IVeskBanners? GetBannersService();

    IVeskAnalytics? GetAnalyticsService();

    IVeskAppsFlyer? GetAppsFlyerService();

    IVeskServiceManager? GetImplementation();

    string GetStore();

    string? GetAppID();

    void SetLanguage(string language);

    void ReportLevel(int level);

    void AppIsReady();

    bool OnBackPressed();

    void SetSceneName(string sceneName);
}
