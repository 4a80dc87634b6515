/*
 * Waits for both the close and the result of a rewarded video and then raises
 * onRewardedAdDidClosedWithResultEvent. OnRewardedAdWillShow resets the flags;
 * OnRewardedAdDidClose and TakeResult each set their own and call OnRewardedAdDidCloseWithResult,
 * which returns early until both are there. Once the pair is complete, the flags are cleared for
 * the next video. After a return from the background, SupplyMissingClose waits a few frames and
 * fills in whatever is still missing.
 */
namespace Harvel.Plugins.VESK;

// A video's close and its result come apart and in either order; the game hears of them as one event.
public sealed partial class VeskEventSystem
{
    private const int FramesToAwaitClose = 7;

    private bool rwClosed;
    private bool rwGotResult;
    /// <summary>
    /// Has a meaning only while rwGotResult is true.
    /// </summary>
    private bool rewardedResult;
    /// <summary>
    /// True from the announcement of a video until its pair is complete, so that SupplyMissingClose
    /// invents nothing when no video is under way.
    /// </summary>
    private bool rwDidShow;

    public event Action? onRewardedAdIsReadyEvent;

    public event Action? onRewardedAdIsNotReadyEvent;

    public event Action? onRewardedAdWillShowEvent;

    public event Action<bool>? onRewardedAdDidClosedWithResultEvent;

    /// <summary>Ends a video whose close was lost while the application was in the background.</summary>
    public void HandleAdColonyMissingDidCloseEventWhenComingFromBackgroud(bool paused)
    {
        if (!paused)
        {
            StartRoutine(SupplyMissingClose());
        }
    }

    internal void OnRewardedAdIsReady() => onRewardedAdIsReadyEvent?.Invoke();

    internal void OnRewardedAdIsNotReady() => onRewardedAdIsNotReadyEvent?.Invoke();

    internal void OnRewardedAdWillShow()
    {
        Log.Info("VeskEventSystem::OnRewardedAdWillShow.");
        rwClosed = rwGotResult = rewardedResult = false;
        rwDidShow = true;
        onRewardedAdWillShowEvent?.Invoke();
    }

    internal void OnRewardedAdDidClose()
    {
        Log.Info("VeskEventSystem::OnRewardedAdDidClose.");
        rwClosed = true;
        // Asked for on the close itself, so the music does not have to wait for a late result.
        PauseGameMusicEventNotification(PlaysSoundAttribute, pause: false, MUSIC_PAUSE_CALLER_REWARDED_ADS);
        OnRewardedAdDidCloseWithResult();
    }

    internal void OnRewardedAdShouldReward()
    {
        Log.Info("VeskEventSystem::OnRewardedAdShouldReward.");
        TakeResult(true);
    }

    internal void OnRewardedAdShouldNotReward()
    {
        Log.Info("VeskEventSystem::OnRewardedAdShouldNotReward.");
        TakeResult(false);
    }

    private void TakeResult(bool shouldReward)
    {
        rwGotResult = true;
        // Until the close arrives a later result replaces an earlier one, and the last one is
        // reported.
        rewardedResult = shouldReward;
        OnRewardedAdDidCloseWithResult();
    }

    private void OnRewardedAdDidCloseWithResult()
    {
        if (!rwClosed)
        {
            Log.Info("VeskEventSystem::OnRewardedAdDidCloseWithResult did not get close yet.");
            return;
        }

        if (!rwGotResult)
        {
            Log.Info("VeskEventSystem::OnRewardedAdDidCloseWithResult did not get result yet.");
            return;
        }

        Log.Info("VeskEventSystem::OnRewardedAdDidCloseWithResult got result and close.");
        if (onRewardedAdDidClosedWithResultEvent is not null)
        {
            Log.Info("VeskEventSystem::OnRewardedAdDidCloseWithResult sent onRewardedAdDidClosedWithResultEvent");
            onRewardedAdDidClosedWithResultEvent(rewardedResult);
        }

        // Cleared even when nobody listens, so that this video's close or result cannot be paired
        // with those of the next.
        rwClosed = rwGotResult = rewardedResult = rwDidShow = false;
    }

    private IEnumerator<Wait> SupplyMissingClose()
    {
        for (var frame = 0; frame < FramesToAwaitClose; frame++)
        {
            yield return Wait.EndOfFrame;
        }

        // If the close came without a result, this refusal completes the pair and clears
        // rwDidShow, so the test below fails. If neither came, the refusal is recorded here and
        // the close below reports false. If only a reward came, this step is skipped and the close
        // reports true.
        if (rwDidShow && !rwGotResult)
        {
            OnRewardedAdShouldNotReward();
        }

        // Asked again: the result above may have completed the pair, and a close after that would belong to the next video.
        if (rwDidShow && !rwClosed)
        {
            OnRewardedAdDidClose();
        }
    }
}
