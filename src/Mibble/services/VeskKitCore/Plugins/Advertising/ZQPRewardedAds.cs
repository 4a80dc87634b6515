namespace Harvel.ZQPlugins;

/// <summary>Shows rewarded videos through the native SDK.</summary>
public static class ZQPRewardedAds
{
    private static readonly ZQPNativeService Impl = new(
        "getRewardedAds",
        "ZQPRewardedAds::AndroidImpl: failed to get native instance.",
        "ZQPRewardedAds::Impl: failed to create native impl",
        all => all.rvs);

    private static Action<bool, ZQPILRDData>? _onResultAction;

    public static event Action<bool>? ReadyEvent;

    public static bool IsReady() => Impl.Ask("isReady");

    /// <summary>True when the video starts. The action learns whether to reward: at the close, or at once on a refusal.</summary>
    public static bool Show(string location, Action<bool>? onResultAction) =>
        ShowWithILRD(location, (shouldReward, _) => onResultAction?.Invoke(shouldReward));

    public static bool ShowWithILRD(string location, Action<bool, ZQPILRDData>? onResultAction)
    {
        _onResultAction = onResultAction;
        return Impl.Show("show", location, () => onResultAction?.Invoke(false, new ZQPILRDData()));
    }

    /// <summary>Receives the native SDK's rewarded-video messages.</summary>
    public sealed class RewardedAdsDelegate : Component
    {
        public void OnRewardedAdsReady(string message)
        {
            Log.Info("RewardedAdsDelegate::OnRewardedAdsReady: " + message);
            if (Json.ReadObject(message) is { } state)
            {
                ReadyEvent?.Invoke(state.FlagAt("loaded"));
            }
        }

        public void OnRewardedAdsShown() => ZQPCore.SoundMgr.PauseGameMusic(true, ZQPSoundMgr.Caller.REWARDED_ADS);

        public void OnRewardedAdsClosed(string message)
        {
            ZQPCore.SoundMgr.PauseGameMusic(false, ZQPSoundMgr.Caller.REWARDED_ADS);
            Log.Info("RewardedAdsDelegate::OnRewardedAdsClosed: " + message);

            // A close that cannot be read earns nothing, but it still ends the flow: no second one will come.
            var result = Json.ReadObject(message);
            Interlocked.Exchange(ref _onResultAction, null)?.Invoke(result.FlagAt("shouldReward"), ZQPILRDData.From(result));
        }
    }
}
