/*
 * Starts the plugin layer and routes calls and messages between the game and the platform's side.
 * Setup loads the included services, attaches the message receivers to one scene object, starts
 * the platform implementation, then initialises the optional agent and the saved level. Calls from
 * the game go through Impl, which is created on first use and chosen by platform; messages from
 * the native SDK arrive at the receivers, and CoreDelegate raises them as events. Optional
 * packages are found by name through reflection, so a build without them still runs. All state is
 * static and lasts as long as the process.
 */
using System.Reflection;

namespace Harvel.ZQPlugins;

/// <summary>Sets the plugin layer up and owns the object that the native SDK sends its messages to.</summary>
public static partial class ZQPCore
{
    private const string SceneObjectName = "ZQPluginsSceneObject";

    // Each receiver belongs to a package that a build may leave out, so they are named and not referenced.
    private static readonly string[] CLASS_LIST =
    [
        "ZQPPrivacySettings+PrivacySettingsDelegate",
        "ZQPInterstitials+InterstitialsDelegate",
        "ZQPRewardedAds+RewardedAdsDelegate",
        "ZQPAnalytics+AnalyticsDelegate",
        "ZQPBanners+BannersDelegate",
        "ZQPPromotion+PromotionDelegate",
        "ZQPNativeCampaign+NativeCampaignDelegate",
        "ZQPCrossPromotion+CrossPromotionDelegate",
        "ZQPSocial+SocialDelegate",
        "ZQPCrossDevicePersistency+CDPDelegate",
        "ZQPOnDemandsResources+OnDemandResourcesDelegate",
        "ZQPDeltaDnaAgent+DeltaDnaAgentDelegate",
        "ZQPOpenAds+OpenAdsDelegate",
        "ZQPRewardedInterstitials+RewardedInterstitialsDelegate",
        "ATTDisclaimer+DisclaimerDelegate",
        "ZQPFirebaseEchoAgent",
    ];

    private static ZQPIncludedServicesAsset? _includedServices;
    private static bool _initialized;
    private static IZQPCore? _impl;
    private static Node? _sceneObject;
    private static ZQPSoundMgr? _soundMgr;

    public static event Action<bool>? PauseGameMusicEvent;

    public static event Action? OnNewZQPSessionEvent;

    public static event Action<Dictionary<string, object?>>? OnRemoteConfigUpdateEvent;

    public static event Action? OnPopupShownEvent;

    public static event Action? OnPopupClosedEvent;

    public static ZQPIncludedServicesAsset? IncludedServices => _includedServices;

    /// <summary>
    /// The first use picks the implementation and later uses share it, so the Java lookup in
    /// AndroidImpl's constructor runs once.
    /// </summary>
    public static IZQPCore Impl => _impl ??= HasNativeSide ? new AndroidImpl() : new StandaloneImpl();

    public static ZQPSoundMgr SoundMgr => _soundMgr ??= new ZQPSoundMgr();

    /// <summary>
    /// The cast holds because both implementations carry both interfaces; a new one must do so too,
    /// or this throws.
    /// </summary>
    internal static IZQPCoreInternal Internal => (IZQPCoreInternal)Impl;

    internal static bool HasNativeSide => Device.Platform is DevicePlatform.Android or DevicePlatform.Ios;

    public static void Setup()
    {
        if (_initialized)
        {
            Log.Warning("ZQPCore::Setup:: was called already in this lifecycle.");
            return;
        }

        Log.Info("ZQPCore::Setup");
        // This must come before any wrapper is used. ZQPNativeService keeps its first answer on
        // whether it is switched off, and with no services loaded that answer is false, so a
        // wrapper asked too early ignores its flag for the rest of the run.
        _includedServices = DataAsset.Load<ZQPIncludedServicesAsset>("zqpIncludedServices");
        // Receivers go on before Impl.Setup starts the native side, so messages sent during its
        // start find them in place.
        AddReceivers();
        Impl.Setup();
        InitDeltaDnaAgent();
        Log.Info("ZQPCore::InitGameProgression:");
        ZQPGameProgression.InternalInit();
        // Raised after the last step, so a Setup that threw midway does not count as done.
        _initialized = true;
    }

    /// <summary>Offers the back key to the native SDK; true when it took it.</summary>
    public static bool OnBackPressed() => Impl.OnBackPressed();

    public static bool IsConnectedToTheInternet() => Impl.IsConnectedToTheInternet();

    public static bool IsRemoteConfigExistAndEnabled() => Impl.IsRemoteConfigExistAndEnabled();

    public static long GetSessionNumber() => Impl.GetSessionNumber();

    internal static Node GetZQPSceneObject()
    {
        // Code such as ZQPAnalytics.CallDecisionPoint may create the object before Setup, and
        // AddReceivers then adds to that same one. A new object carries just ZQPSceneObject, which
        // keeps it across levels; the receivers come from AddReceivers.
        if (!_sceneObject.IsAlive())
        {
            _sceneObject = new Node(SceneObjectName);
            _sceneObject.Add<ZQPSceneObject>();
        }

        return _sceneObject;
    }

    /// <summary>
    /// C# lets an event be raised just inside its declaring type, so ZQPSoundMgr comes through
    /// here.
    /// </summary>
    internal static void RaisePauseGameMusic(bool pause) => PauseGameMusicEvent?.Invoke(pause);

    private static void AddReceivers()
    {
        var sceneObject = GetZQPSceneObject();
        foreach (var name in CLASS_LIST)
        {
            // A missing type is normal and merely logged, so a renamed receiver shows up as an
            // info line and not as an error.
            if (FindOptionalType(name) is { } receiver)
            {
                sceneObject.Add((Component)Activator.CreateInstance(receiver)!);
                Log.Info($"ZQPCore::Setup: Added {name} to {sceneObject.Name}");
            }
            else
            {
                Log.Info("ZQPCore::Setup: Couldn't find " + name);
            }
        }

        sceneObject.Add<CoreDelegate>();
    }

    private static void InitDeltaDnaAgent()
    {
        if (FindOptionalType("ZQPDeltaDnaAgent") is not { } agent)
        {
            Log.Info("ZQPCore::InitDeltaDnaAgent: ZQPDeltaDnaAgent not found");
        }
        else if (FindHook(agent, "InternalInit") is { } init)
        {
            init.Invoke(null, null);
        }
        else
        {
            Log.Warning("ZQPCore::InitDeltaDnaAgent: method InternalInit not found");
        }
    }

    /// <summary>
    /// The test for true turns a missing type, a missing method and a null result into false, so a
    /// build without the rate-us package leaves the back key alone.
    /// </summary>
    private static bool RateUsTookBackKey() =>
        FindHook(FindOptionalType("ZQPRateUs"), "HandleAndroidBackPressed")?.Invoke(null, null) is true;

    /// <summary>
    /// "ZQPAnalytics+AnalyticsDelegate" becomes "Harvel.ZQPlugins.ZQPAnalytics+AnalyticsDelegate",
    /// where the plus marks a nested type. The search covers this assembly, is case-sensitive and
    /// gives null when nothing matches.
    /// </summary>
    private static Type? FindOptionalType(string name) => typeof(ZQPCore).Assembly.GetType("Harvel.ZQPlugins." + name);

    /// <summary>
    /// Finds static methods that are not public. Making a hook such as InternalInit public would
    /// hide it from this search, and its caller would act as if it were absent.
    /// </summary>
    private static MethodInfo? FindHook(Type? type, string name) =>
        type?.GetMethod(name, BindingFlags.Static | BindingFlags.NonPublic);

    /// <summary>Receives the native SDK's session, configuration and pop-up messages.</summary>
    public sealed class CoreDelegate : Component
    {
        public void OnNewZQPSession()
        {
            Log.Info("CoreDelegate:: OnNewZQPSession");
            OnNewZQPSessionEvent?.Invoke();
        }

        public void OnRemoteConfigUpdate(string message)
        {
            Log.Info("CoreDelegate::OnRemoteConfigUpdate:message=" + message);
            // A message that yields no object is logged above but raises no event, so listeners
            // get a non-null dictionary.
            if (Json.ReadObject(message) is { } configuration)
            {
                OnRemoteConfigUpdateEvent?.Invoke(configuration);
            }
        }

        public void OnPopupShown()
        {
            Log.Info("CoreDelegate::onPopupShown:");
            OnPopupShownEvent?.Invoke();
        }

        public void OnPopupClosed()
        {
            Log.Info("CoreDelegate::OnPopupClosed:");
            OnPopupClosedEvent?.Invoke();
        }
    }
}
