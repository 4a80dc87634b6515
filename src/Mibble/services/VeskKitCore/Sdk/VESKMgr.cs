using Harvel.ZQPlugins;

namespace Harvel.Plugins.VESK;

/// <summary>The one manager of the publisher's SDK: it sets the bridge up once and then hands out the services.</summary>
public sealed partial class VESKMgr : IVeskServiceManager
{
    private static readonly Lazy<VESKMgr> _instance = new(() => new VESKMgr());

    // Hands the consent form's end on to this manager's subscribers.
    private readonly Action onConsentDoneAction;
    private bool _debugMode;
    private bool _veskSetup;
    private bool _nativeVeskStarted;

    // Failed look-ups stay quiet until the set-up, when a missing service becomes worth a line.
    private bool _silent;
    private VeskLocalConfig? _veskLocalConfig;

    private VESKMgr()
    {
        _silent = true;
        onConsentDoneAction = () => ConsentProcessDoneEvent?.Invoke();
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
    public bool DebugMode
    {
        get => _debugMode;
        set => _debugMode = value;
    }

    public VeskLocalConfig? LocalConfig
    {
        get => _veskLocalConfig;
        set => _veskLocalConfig = value;
    }

    public bool NativeVeskStarted => _nativeVeskStarted;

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
        (_nativeVeskStarted, _silent) = (true, false);
        VeskEventSystem.RegisterNativeCallbacksAfterVeskInitialization();
        SetupServices();
        ZQPPrivacySettings.Register(onConsentDoneAction);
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
        if (GetStore().ToLowerInvariant() is "google" or "android"
            && typeof(VESKMgr).Assembly.GetType("Harvel.Plugins.VESK.VeskObbDownloader") is { } downloader)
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
