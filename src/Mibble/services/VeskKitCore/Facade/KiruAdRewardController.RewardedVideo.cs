/*
 * Plays rewarded videos one at a time and hands the caller the outcome. PlayRewardVideo starts
 * PlayInSilence, which turns the music off, calls ShowRv and then polls flags that
 * OnRewardedVideoClosedWithResult sets when the hub reports the close. ShowRv resets those flags
 * before each video, so a wait cannot end on the previous result.
 */
using Harvel.Plugins.VESK;

public sealed partial class KiruAdRewardController
{
    private bool isRvAdsClosed;
    private bool mResultNotified;
    private bool mShouldReward;
    private bool mIsRvAdsPlaying;

    /// <summary>Raised whenever a rewarded video becomes ready or stops being so.</summary>
    public event Action? RefreshRvEvent;

    /// <summary>Plays a video with the music off and tells whether it earned the reward. Does nothing while one plays.</summary>
    public IEnumerator<Wait> PlayRewardVideo(Action<bool>? pEndAction)
    {
        if (mIsRvAdsPlaying)
        {
            // The end action is not called here, so a caller must not rely on it when a video is
            // already playing.
            yield break;
        }

        if (!IsRvAdsReady())
        {
            pEndAction?.Invoke(false);
            yield break;
        }

        // The caller's routine ends with its scene; the music has to come back all the same.
        var isRewarded = false;
        yield return StartRoutine(PlayInSilence(pResult => isRewarded = pResult));
        pEndAction?.Invoke(isRewarded);
    }

    /// <summary>
    /// Reads the service stored by setup or by the last ShowRv and does not fetch it, so the answer
    /// is false until one of them has found it.
    /// </summary>
    public bool IsRvAdsReady()
    {
        if (_rewardedAdsService is null)
        {
            Log.Info("Null -- appShelf");
        }

        return _rewardedAdsService?.IsAdReady() ?? false;
    }

    public bool IsRvAdsPlaying()
    {
        if (_rewardedAdsService is null)
        {
            Log.Info("Null -- RewardedAds");
        }

        return _rewardedAdsService?.IsAdPlaying() ?? false;
    }

    /// <summary>Starts one video; true when it started.</summary>
    public bool ShowRv()
    {
        _rewardedAdsService = VESKMgr.Instance.GetRewardedAdsService();
        if (_rewardedAdsService?.IsAdReady() != true)
        {
            Log.Info(_rewardedAdsService is null ? "Null --- rewardedAds service" : "RewardedAd  not ready !!");
            return false;
        }

        Log.Info("Show Rewarded Ad");
        // Must come before ShowAd: a reset afterwards could wipe out a close that had already
        // arrived, and PlayInSilence would wait forever.
        ResetRvAdsStatus();
        return _rewardedAdsService.ShowAd();
    }

    public void ResetRvAdsStatus() => isRvAdsClosed = mResultNotified = mShouldReward = false;

    private static void OnRvWillShow() => Log.Info("DemoRewardedAds::adWillShow !");

    private IEnumerator<Wait> PlayInSilence(Action<bool> pResultAction)
    {
        mIsRvAdsPlaying = true;
        var musicWasOn = MusicIsOn;
        MusicIsOn = false;
        var started = ShowRv();
        // A video that did not start sends no close, so both waits pass at once when started is
        // false and the result is false.
        yield return Wait.Until(() => !started || isRvAdsClosed);
        MusicIsOn = musicWasOn;
        yield return Wait.Until(() => !started || mResultNotified);
        mIsRvAdsPlaying = false;
        pResultAction(started && mShouldReward);
    }

    private void OnRvNotReady()
    {
        Log.Info("DemoRewardedAds::adIsNotReady !");
        RefreshRvEvent?.Invoke();
    }

    private void OnRvReady()
    {
        RefreshRvEvent?.Invoke();
        Log.Info("DemoRewardedAds::adIsReady !");
    }

    private void OnRewardedVideoClosedWithResult(bool shouldReward)
    {
        // The result is stored before the flags that release the waiting routine.
        mShouldReward = shouldReward;
        isRvAdsClosed = mResultNotified = true;
        Log.Info("ContinuePanel.OnRewardedVideoClosedWithResult " + shouldReward);
    }
}
