/*
 * Creates the SDK's services on demand and keeps one instance of each in a field of the manager.
 * Each getter except GetAppLifecycleManager passes its field by reference and a class name to
 * GetService, which refuses before Setup has begun, returns the kept instance, or has
 * GettingServiceByReflection find the class and construct it with this manager. Setup runs
 * SetupServices, which uses these getters to build the first services in a set order; the others
 * come into being when first asked for.
 */
namespace Harvel.Plugins.VESK;

// Each service belongs to a package that a build may leave out, so it is looked up by its class name.
public sealed partial class VESKMgr
{
    /// <summary>
    /// Made with the manager rather than looked up, so its getter works before Setup and never
    /// returns null.
    /// </summary>
    private readonly VeskAppLifeCycleMgrStub _appLifeCycleMgr = new();
    private IVeskGameLevelData? _gldService;
    private IVeskLocationManagerService? _locationsMgrService;
    private IVeskRewardedAds? _rewardedAdsService;
    private IVeskSplash? _splashService;
    private IVeskBanners? _bannersService;
    private IVeskAnalytics? _analyticsService;
    private IVeskCrashTool? _crashTool;
    private IVeskExternalConfiguration? _externalConfiguration;
    private IVeskAudience? _audience;
    private IVeskShare? _share;
    private IVeskRateUs? _rateUs;
    private IVeskSocial? _social;
    private IVeskCrossDevicePersistency? _crossDevicePersistency;
    private IVeskNativeCampaign? _nativeCampaign;
    private IVeskSingular? _singular;
    private IVeskAppsFlyer? _appsFlyerService;
    private IVeskConsent? _consent;

    public IVeskAppLifeCycleManager GetAppLifecycleManager() => _appLifeCycleMgr;

    public IVeskLocationManagerService? GetLocationManagerService() =>
        GetService(ref _locationsMgrService, "VeskLocationManagerService");

    public IVeskRewardedAds? GetRewardedAdsService() => GetService(ref _rewardedAdsService, "VeskRewardedAds");

    public IVeskAnalytics? GetAnalyticsService() => GetService(ref _analyticsService, "VeskAnalyticsService");

    public IVeskAudience? GetAudience() => GetService(ref _audience, "VeskAudience");

    public IVeskSocial? GetSocial() => GetService(ref _social, "VeskSocialService");

    public IVeskNativeCampaign? GetNativeCampaign() => GetService(ref _nativeCampaign, "VeskNativeCampaign");

    public IVeskExternalConfiguration? GetExternalConfiguration() =>
        GetService(ref _externalConfiguration, "VeskExternalConfiguration");

    public IVeskConsent? GetConsentService() => GetService(ref _consent, "VeskConsent");

    public IVeskAppsFlyer? GetAppsFlyerService() => GetService(ref _appsFlyerService, "VeskAppsFlyerService");

    public IVeskBanners? GetBannersService() => GetService(ref _bannersService, "VeskBannersService");

    public IVeskSplash? GetSplashService() => GetService(ref _splashService, "VeskSplashService");

    public IVeskCrossDevicePersistency? GetCrossDevicePersistency() =>
        GetService(ref _crossDevicePersistency, "VeskCrossDevicePersistencyService");

    public IVeskSingular? GetSingular() => GetService(ref _singular, "VeskSingular");

    public IVeskRateUs? GetRateUs() => GetService(ref _rateUs, "VeskRateUsService");

    public IVeskShare? GetShare() => GetService(ref _share, "VeskShareService");

    public IVeskGameLevelData? GetGameLevelDataService() => GetService(ref _gldService, "VeskGameLevelDataService");

    public IVeskCrashTool? GetCrashMonitoringToolService() => GetService(ref _crashTool, "VeskCrashToolService");

    /// <summary>Whether the set-up has begun; an error in the log when it has not.</summary>
    public bool IsVeskValid()
    {
        // Setup raises this flag before it makes any service, so that its own calls to the getters
        // in SetupServices pass this check.
        if (!_veskSetup)
        {
            Log.Error("vesk setup was not finished yet, vesk services are not registered !");
        }

        return _veskSetup;
    }

    /// <summary>
    /// The name must match in case too, namespace included; an unknown one gives null instead of an
    /// exception.
    /// </summary>
    private static Type? FindType(string name) => typeof(VESKMgr).Assembly.GetType("Harvel.Plugins.VESK." + name);

    private T? GetService<T>(ref T? instance, string className)
        where T : class
    {
        if (!IsVeskValid())
        {
            return null;
        }

        // Writes through the reference into the manager's field. A failed look-up leaves the field
        // null, so the next call tries again.
        instance ??= GettingServiceByReflection<T>(className);
        if (instance is null && !_silent)
        {
            Log.Info("Could not initiate " + className);
        }

        return instance;
    }

    private T? GettingServiceByReflection<T>(string serviceName)
        where T : class
    {
        if (FindType(serviceName) is not { } type)
        {
            var assembly = typeof(VESKMgr).Assembly.GetName().Name;
            Log.Info($"VESKMgr::GettingServiceByReflection: {serviceName} type NULL ! assembly:{assembly}");
            return null;
        }

        // Only a public constructor that can take an IVeskServiceManager alone is found. A class
        // without one, or one that does not implement T, gives null; an exception thrown inside
        // the constructor leaves this method wrapped in a TargetInvocationException.
        return type.GetConstructor([typeof(IVeskServiceManager)])?.Invoke([this]) as T;
    }
}
