/*
 * Runs a rewarded video from request to result. Setup subscribes to the wrapper's ready event,
 * ShowAd starts a video, and OnResult later reports the close and then whether a reward is due.
 * _isAdPlaying links the last two, and is what IsAdPlaying answers.
 */
using Harvel.ZQPlugins;

namespace Harvel.Plugins.VESK;

/// <summary>Shows one rewarded video at a time.</summary>
public interface IVeskRewardedAds : IVeskService
{
    bool Setup();

    bool ShowAd();

    bool IsAdReady();

    bool IsAdPlaying();

    IVeskRewardedAds? GetImplementation() => null;
}

/// <summary>Plays rewarded videos through their wrapper, and reports start, close and result to the hub.</summary>
public sealed class VeskRewardedAds(IVeskServiceManager manager) : VeskService(manager), IVeskRewardedAds
{
    private const string Location = "vesk";

    private bool _isAdPlaying;

    public bool Setup()
    {
        ZQPRewardedAds.ReadyEvent += OnReady;
        return true;
    }

    public bool ShowAd()
    {
        // Asked for before the video starts, so that game music does not play over it; a refused
        // show takes the request back below.
        PauseMusic(true);
        _isAdPlaying = ZQPRewardedAds.Show(Location, OnResult);
        if (_isAdPlaying)
        {
            Hub?.OnRewardedAdWillShow();
        }
        else
        {
            PauseMusic(false);
        }

        return _isAdPlaying;
    }

    public bool IsAdReady() => ZQPRewardedAds.IsReady();

    public bool IsAdPlaying() => _isAdPlaying;

    private static void PauseMusic(bool pause) =>
        Hub?.PauseGameMusicEventNotification(
            VeskEventSystem.PlaysSoundAttribute, pause, VeskEventSystem.MUSIC_PAUSE_CALLER_REWARDED_ADS);

    private static void OnReady(bool loaded)
    {
        if (loaded)
        {
            Hub?.OnRewardedAdIsReady();
        }
        else
        {
            Hub?.OnRewardedAdIsNotReady();
        }
    }

    private void OnResult(bool shouldReward)
    {
        Hub?.OnRewardedAdDidClose();
        // Still true while the hub handles the close, and false by the time it hears about the
        // reward.
        _isAdPlaying = false;
        if (shouldReward)
        {
            Hub?.OnRewardedAdShouldReward();
        }
        else
        {
            Hub?.OnRewardedAdShouldNotReward();
        }
    }
}
