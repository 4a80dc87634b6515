namespace Harvel.ZQPlugins;

/// <summary>The places at which an interstitial may show, named as in the SDK's configuration.</summary>
public enum Locations
{
    sceneTransitions,
    interstitial,
}

/// <summary>Shows interstitials through the native SDK.</summary>
public static class ZQPInterstitials
{
    private static readonly ZQPNativeService Impl = new(
        "getInterstitials",
        "ZQPInterstitials::AndroidImpl: failed to get native instance.",
        "ZQPInterstitials::Impl: failed to create native impl",
        all => all.interstitials);

    private static Action<ZQPILRDData>? _onContinueAction;

    public static event Action<bool>? ReadyEvent;

    public static bool IsReady() => Impl.Ask("isReady");

    /// <summary>True when the interstitial shows. The action runs at its close, or at once on a refusal.</summary>
    public static bool Show(string location, Action? onContinueAction) => ShowWithILRD(location, _ => onContinueAction?.Invoke());

    public static bool Show(Locations location, Action? onContinueAction) => Show(location.ToString(), onContinueAction);

    public static bool ShowWithILRD(string location, Action<ZQPILRDData>? onContinueAction)
    {
        _onContinueAction = onContinueAction;
        return Impl.Show("show", location, () => onContinueAction?.Invoke(new ZQPILRDData()));
    }

    /// <summary>Receives the native SDK's interstitial messages.</summary>
    public sealed class InterstitialsDelegate : Component
    {
        public void OnInterstitialLoaded(string message)
        {
            Log.Info("InterstitialsDelegate::OnLoaded: " + message);
            if (Json.ReadObject(message) is { } state)
            {
                ReadyEvent?.Invoke(state.FlagAt("loaded"));
            }
        }

        public void OnInterstitialShown() => ZQPCore.SoundMgr.PauseGameMusic(true, ZQPSoundMgr.Caller.INTERSTITIAL);

        public void OnInterstitialClosed(string message)
        {
            Log.Info("InterstitialsDelegate:: OnInterstitialClosed: " + message);
            ZQPCore.SoundMgr.PauseGameMusic(false, ZQPSoundMgr.Caller.INTERSTITIAL);
            Interlocked.Exchange(ref _onContinueAction, null)?.Invoke(ZQPILRDData.From(Json.ReadObject(message)));
        }
    }
}
