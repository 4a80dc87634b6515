using Harvel.ZQPlugins;

namespace Harvel.Plugins.VESK;

/// <summary>The one manager of the publisher's SDK: it sets the bridge up once and then hands out the services.</summary>
public sealed partial class VESKMgr : IVeskServiceManager
{
    private static readonly Lazy<VESKMgr> _instance = new(() => new VESKMgr());

    private bool _veskSetup;

    private VESKMgr()
    {
    }

    /// <summary>Never raised: resumes are announced by <see cref="VeskEventSystem"/>.</summary>
    public event Action<AppLifeCycleResumeState>? onResumeEvent
    {
        add { }
        remove { }
    }

    public event Action? ConsentProcessDoneEvent;

    public event Action? OpenAdsFinishedEvent;

    public static VESKMgr Instance => _instance.Value;

    /// <summary>Makes the hub log every placement message and the state of its music gate.</summary>
    public bool DebugMode { get; set; }

    public VeskLocalConfig? LocalConfig { get; set; }

    public bool NativeVeskStarted { get; private set; }

    public string BundleIdentifier => VeskUtils.BundleIdentifier;

    public string? ConfigJson => null;

    public JavaObject? JavaClass => null;

    /// <summary>Starts the bridge and the native SDK, once. The configuration comes from the shipped file.</summary>
    public bool Setup(string? configJson = null, string? language = null)
    {
        if (_veskSetup)
        {
            return true;
        }

        _veskSetup = true;
        VeskEventSystem.Instance?.Init();
        LogVeskVersions();
        RunObbDownloaderIfNeeded();
        NativeVeskStarted = true;
        VeskEventSystem.RegisterNativeCallbacksAfterVeskInitialization();
        SetupServices();
        ZQPPrivacySettings.Register(() => ConsentProcessDoneEvent?.Invoke());
        ZQPPrivacySettings.OnRemoteConsentModeReadyEvent += ZQPPrivacySettings_OnRemoteConsentModeReadyEvent;
        ReadAdditionalConfig();
        ZQPOpenAds.OnShowingOpenAdsHasFinished += ZQPOpenAdsOnOnShowingOpenAdsHasFinished;
        ZQPCore.Setup();
        SetupNativeVesk();
        return true;
    }

    /// <summary>Offers the back key to the native SDK; true when it took it.</summary>
    public bool OnBackPressed() => ZQPCore.OnBackPressed();

    public void ReportLevel(int level) => ZQPCore.Internal.GetServiceJavaObject("getPopUpMgr")?.Call("setLevel", level);

    public string GetStore() => Device.Platform.ToString();

    public string? GetAppID() => NativeVeskStarted ? GetImplementation()?.GetAppID() : null;

    public IVeskServiceManager? GetImplementation() => null;

    public void SetLanguage(string language)
    {
    }

    public void SetSceneName(string sceneName)
    {
    }

    public void AppIsReady()
    {
    }

    private static void LogVeskVersions() =>
        VeskUtils.NativeLog(VeskSerializedData.Instance?.ToString() ?? "LogVeskVersions:: null");

    private static string? ReadVeskConfig() => ZQPUtils.ReadStreamingAssetsFile(VeskUtils.GoogleConfigFile);

    // A configuration may hold the publisher's keys, so the log tells only whether there is one.
    private static string Summarise(string? configuration) =>
        string.IsNullOrEmpty(configuration) ? "" : $"({configuration.Length} characters)";

    private static void ReadAdditionalConfig()
    {
        var text = ZQPUtils.ReadStreamingAssetsFile("zqp/configurations/additionalConfig.json");
        Log.Info("additionalConfigStr = " + Summarise(text));
        if (!string.IsNullOrEmpty(text) && Json.ReadObject(text).TextAt("openAdsCustomSplashPrefab") is { } template)
        {
            Log.Info("Setting open ads splash screen to prefab - " + template);
            ZQPOpenAds.CustomLoadingScreen = template;
        }

        Log.Info("Passed additional config.");
    }

    private static void ZQPPrivacySettings_OnRemoteConsentModeReadyEvent(ZQPPrivacySettings.ConsentFormType formType) =>
        VeskEventSystem.Instance?.OnRemoteConsentModeReady(Json.WriteObject(("consentFormType", formType)));

    private void ZQPOpenAdsOnOnShowingOpenAdsHasFinished(ZQPILRDData? revenue) => OpenAdsFinishedEvent?.Invoke();

    private void RunObbDownloaderIfNeeded()
    {
        if (GetStore().ToLowerInvariant() is "google" or "android" && FindType("VeskObbDownloader") is { } downloader)
        {
            Log.Info($"invoking {downloader.FullName}.Downloawd()");
            downloader.GetMethod("Download")?.Invoke(null, null);
        }
    }

    private void SetupServices()
    {
        GetCrossDevicePersistency();
        GetSplashService()?.SetupSplash();
        GetLocationManagerService()?.Setup();
        GetBannersService()?.Setup();
        GetRewardedAdsService()?.Setup();
        GetAnalyticsService()?.Setup();
        _appLifeCycleMgr.Init();
    }

    private void SetupNativeVesk()
    {
        var configJson = ReadVeskConfig();
        var serviceManager = JavaBridge.FindClass("com.harvel.veskkit.core.ServiceManager");
        var activity = serviceManager is null ? null : ZQPCore.Internal.GetCurrentActivity();
        if (string.IsNullOrEmpty(configJson) || activity is null)
        {
            Log.Error($"VESKMgr:: SetupNativeVesk: Internal error. configJson = {Summarise(configJson)}, activity {activity}");
        }
        else
        {
            serviceManager?.Call("engineStart", configJson, activity);
        }

        _appLifeCycleMgr.OnResume();
    }
}
