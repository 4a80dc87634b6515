/*
 * Moves a panel through Hide, Appear, Show and Disappear. Appear and Disappear choose a starting
 * point, and Play runs the clip if it is found, else the owner's routine, else ends at once. The
 * end arrives from OnClipFinished or from the routine's end action, which settles the status and
 * then tells the owner. Asking for a state already reached reports it again, and asking for a
 * transition already running does nothing.
 */
namespace KiruCommon.GlobalCommon;

/// <summary>Brings a panel in and out, by a clip or by its owner's routine, and reports the end of each.</summary>
public class KiruUITransitionPlayer : Component
{
    public string appearAnimationClip = "";
    public string disappearAnimationClip = "";
    public TransitionCoroutneFunc? appearCoroutneFunc;
    public TransitionCoroutneFunc? disappearCoroutneFunc;
    public Action<KiruUITransitionPlayer>? onUIAppeared;
    public Action<KiruUITransitionPlayer>? onUIDisappeared;

    private GameUIPanelStatus mPanelStatus;
    private ClipPlayer? mClipPlayer;

    /// <summary>Makes the routine that plays a transition from a point between 0 and 1, and calls the end action.</summary>
    public delegate IEnumerator<Wait> TransitionCoroutneFunc(float pNormalizedTime, Action pEndAction);

    public enum GameUIPanelStatus
    {
        Hide,
        Appear,
        Show,
        Disappear,
    }

    public bool IsHided => mPanelStatus == GameUIPanelStatus.Hide;

    public bool IsShowed => mPanelStatus == GameUIPanelStatus.Show;

    public void Appear()
    {
        if (IsShowed)
        {
            OnAppeared();
        }
        else if (mPanelStatus != GameUIPanelStatus.Appear)
        {
            // Turning back midway mirrors the time of the other clip: if disappearing has reached
            // 0.3, appearing starts at 0.7. With no such clip to read, it starts at 0.
            float start = IsHided ? 0 : MirroredTimeOf(disappearAnimationClip);
            Play(GameUIPanelStatus.Appear, appearAnimationClip, appearCoroutneFunc, start, OnAppeared);
        }
    }

    public void Disappear()
    {
        if (IsHided)
        {
            OnDisappeared();
        }
        else if (mPanelStatus != GameUIPanelStatus.Disappear)
        {
            float start = IsShowed ? 0 : MirroredTimeOf(appearAnimationClip);
            Play(GameUIPanelStatus.Disappear, disappearAnimationClip, disappearCoroutneFunc, start, OnDisappeared);
        }
    }

    public void OnAppeared()
    {
        mPanelStatus = GameUIPanelStatus.Show;
        onUIAppeared?.Invoke(this);
    }

    public void OnDisappeared()
    {
        mPanelStatus = GameUIPanelStatus.Hide;
        onUIDisappeared?.Invoke(this);
    }

    private void Play(GameUIPanelStatus pStatus, string pClip, TransitionCoroutneFunc? pRoutine, float pStart, Action pEnd)
    {
        if (FindClip(pClip) is { } clip)
        {
            mPanelStatus = pStatus;
            mClipPlayer?.Play(pClip);
            clip.NormalizedTime = pStart;
        }
        else if (pRoutine is not null)
        {
            // Set before the routine starts, so that an end action called in its first step is not
            // overwritten.
            mPanelStatus = pStatus;
            StartRoutine(pRoutine(pStart, pEnd));
        }
        else
        {
            pEnd();
        }
    }

    private float MirroredTimeOf(string pClip) => FindClip(pClip) is { } clip ? 1 - Maths.Clamp01(clip.NormalizedTime) : 0;

    private ClipState? FindClip(string pName)
    {
        // Runs until a player is found and then no more, so the finish handler is added once.
        if (mClipPlayer is null && Get<ClipPlayer>() is { } player)
        {
            mClipPlayer = player;
            player.Finished += OnClipFinished;
        }

        return string.IsNullOrEmpty(pName) ? null : mClipPlayer?.Find(pName);
    }

    private void OnClipFinished(string pClip)
    {
        // The status is checked too, so the finish of a clip whose transition has since been
        // reversed is ignored.
        if (mPanelStatus == GameUIPanelStatus.Appear && pClip == FindClip(appearAnimationClip)?.Name)
        {
            OnAppeared();
        }
        else if (mPanelStatus == GameUIPanelStatus.Disappear && pClip == FindClip(disappearAnimationClip)?.Name)
        {
            OnDisappeared();
        }
    }
}
