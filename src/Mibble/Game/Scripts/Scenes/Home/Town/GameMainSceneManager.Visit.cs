// What happens each time the town opens, before it is handed to the player.
public partial class GameMainSceneManager
{
    private const float SecondsBeforeGuide = 1;
    private const float SecondsBeforeFirstInvitation = 15;

    /// <summary>
    /// StopRoutines finds a routine by the name it was started under, so these names must match the
    /// ones passed to StartRoutine.
    /// </summary>
    private static readonly string[] VisitRoutines =
        [nameof(SwitchToMapFlow), nameof(FirstOpenToSelect), nameof(showRetaus), nameof(showParkInvitation), nameof(ShowTicketAnim)];

    private GameRetaus? mGameRetaus;
    private bool mRetausIsProcessing;
    private GameInvitationController? mInvitationController;
    private GameSelectFaceGuide? pGuide;

    /// <summary>Whether the town takes taps and drags, with no popup or ticket on its way.</summary>
    public bool IsTownOpen => mapCanRecognitionGesture && !HasRoutine(nameof(ShowTicketAnim)) && !IsAskingPlayer;

    /// <summary>
    /// Without a controller the pattern fails and this is false, so callers need no null check of
    /// their own.
    /// </summary>
    private bool InvitationIsProcessing => mInvitationController is { PopupIsProcessing: true };

    // A suggestion outlasts its dialog by a frame, in which it may yet start the way into a building.
    private bool IsAskingPlayer => mGameMainController.ScreenPopupIsShowing || HasRoutine(nameof(EnterNextSceneOnTip));

    private void StartMapFlow() => StartRoutine(nameof(SwitchToMapFlow), SwitchToMapFlow());

    private void StopVisitRoutines() => Array.ForEach(VisitRoutines, StopRoutines);

    /// <summary>
    /// The steps run strictly one after another, because each yield waits for the routine it
    /// starts. Two exits leave early with map input still off, one for the guide and one for the
    /// park, as both lead out of the town.
    /// </summary>
    private IEnumerator<Wait> SwitchToMapFlow()
    {
        yield return Wait.Until(() => mGameMainController.SceneSwitchTransitionFinished);
        // Map input stays off until the last lines of the flow, except for the wait inside
        // showParkInvitation, which opens the town for a while.
        SetMapGestureActive(false);
        if (mData.IsFirstOpenGame)
        {
            yield return StartRoutine(nameof(FirstOpenToSelect), FirstOpenToSelect());
            // Cleared only after the guide's routine has run through: a visit stopped during its
            // one-second wait leaves the flag set.
            mData.IsFirstOpenGame = false;

            // The guide leads out of the town. Without one the flow must go on, or map input would stay off.
            if (pGuide != null)
            {
                yield break;
            }
        }

        yield return Wait.For(TransitionFromScene());
        yield return StartRoutine(nameof(showRetaus), showRetaus());
        yield return StartRoutine(nameof(showParkInvitation), showParkInvitation());
        // OnInvitationFinished tests the same flag to start the move to the park, so the remaining
        // steps must not run beside it.
        if (mInvitationController is { NeedGoPark: true })
        {
            yield break;
        }

        if (mGameMainController.IsEnterRace)
        {
            yield return StartRoutine(nameof(EnterNextSceneOnTip), EnterNextSceneOnTip(GameSceneId.Non));
        }

        if (GameTicketManger.needShowTicketAnim)
        {
            // Started under this name because IsTownOpen looks it up with HasRoutine and reports
            // the town closed while it runs.
            yield return StartRoutine(nameof(ShowTicketAnim), ShowTicketAnim());
        }

        // The race building may have raised its dialog meanwhile, which switches map input on when it closes.
        SetMapGestureActive(!mGameMainController.IsTipShow);
        StartSHowPrompt();
    }

    /// <summary>
    /// Leaves its result in pGuide, which the flow reads next. The popup is started but not waited
    /// for, and the mark in mData is set even when no guide exists, which later sends
    /// showParkInvitation into its waiting branch.
    /// </summary>
    private IEnumerator<Wait> FirstOpenToSelect()
    {
        mData.mJustFirstGuidToSelectBack = true;
        pGuide = mUiRootTrans?.GetInChildren<GameSelectFaceGuide>();
        if (pGuide != null)
        {
            yield return Wait.Seconds(SecondsBeforeGuide);
            StartRoutine(pGuide.ShowPopup(true));
        }
    }

    private IEnumerator<Wait> showRetaus()
    {
        // A key that was never written reads as 0, so the popup is barred only after a 1 has been
        // stored.
        if (Prefs.GetInt(GameRetaus.NeverAgainKey, 0) == 1)
        {
            mData.CanShowRetausPopup = false;
            yield break;
        }

        if (mData.CanShowRetausPopup && !mRetausIsProcessing)
        {
            mGameMainController.mHaveShowedRateUs = true;
            mGameRetaus = Resources.Load<Template>("common_retaus")?.Instantiate().Get<GameRetaus>();
            // If the template or its component is missing this stays false, and the wait below has
            // nothing to hold it.
            mRetausIsProcessing = mGameRetaus != null;
            mGameRetaus?.onPopupFinished += () => mRetausIsProcessing = false;
            yield return Wait.Until(() => !mRetausIsProcessing);
        }

        yield return Wait.NextFrame;
    }

    /// <summary>
    /// Shows the invitation at once on a normal return. After the first guide, or when PreSceneID
    /// is Non, the player first gets the open town for 15 seconds.
    /// </summary>
    private IEnumerator<Wait> showParkInvitation()
    {
        if (mInvitationController is not { IsInvitationEnable: true } invitation)
        {
            yield break;
        }

        if (mData.mJustFirstGuidToSelectBack || mGameMainController.PreSceneID == GameSceneId.Non)
        {
            SetMapGestureActive(true);
            yield return Wait.Seconds(SecondsBeforeFirstInvitation);
            // A dialog raised during those seconds is let finish first: one opened at second 14
            // and closed at second 20 holds the invitation back until second 20.
            yield return Wait.Until(() => !IsAskingPlayer);
            SetMapGestureActive(false);
        }

        // Waiting for the popup's routine matters, since the flow reads NeedGoPark as soon as this
        // method ends.
        yield return StartRoutine(invitation.ShowPopup(false));
    }

    private void OnInvitationFinished()
    {
        if (mInvitationController is { NeedGoPark: true })
        {
            StartRoutine(TransitionEnterScene(GameSceneId.Park));
        }
    }

    private IEnumerator<Wait> ShowTicketAnim()
    {
        var tickets = GameTicketManger.Instance();
        if (GameTicketManger.getNewticket)
        {
            if (BuildingOf(mData.mGetTicketSceneId) is { } building)
            {
                yield return Wait.For(tickets.RaceTicketAnim(building.Node));
            }

            // Cleared even when no building was found for the scene, so the animation is not owed
            // again at the next visit.
            GameTicketManger.needShowTicketAnim = false;
        }

        // Checked whether or not a ticket is new, so enough tickets alone lead to the race
        // question.
        if (tickets.HasTicketsForRace)
        {
            yield return StartRoutine(nameof(EnterNextSceneOnTip), EnterNextSceneOnTip(GameSceneId.Race));
        }
    }
}
