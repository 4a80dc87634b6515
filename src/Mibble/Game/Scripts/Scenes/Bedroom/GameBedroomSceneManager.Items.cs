/*
 * Links the bedroom's bar of items to the plays they start. InitUIAniData pairs each item with its
 * control and appearing place, and CreatePuppyProgress collects the drop colliders once the scene
 * transition is over. A drag start records the item in mCurSelectItem, a drop over the right
 * collider starts ItemCollided, and that routine hides the button, waits for the control to report
 * its end and then restores the button with a reward effect. Scene taps and StopItemGame reach the
 * running play through the same mCurSelectItem.
 */
using KiruCommon.GlobalCommon;
using static GameItemId;

// The eight items: where each is dropped, and the routine around each play.
public partial class GameBedroomSceneManager
{
    private const float DropReach = 1000;
    private const float SlideSeconds = 0.4f;
    private const float HalfBar = 770;

    private readonly Dictionary<GameItemId, GameButtonAnimationManager> mButtonAniManagerDict = [];
    private readonly Dictionary<string, Collider> mDropColliders = [];
    private ParticleEmitter? mFinishedParitlce;
    private Vector3 mRadioPosition;
    private Vector3 mClockPosition;

    /// <summary>The items of the bar's second half, which is on screen once the bar has slid to the side.</summary>
    private static readonly GameItemId[] SecondHalf = [Bedroom_Radio, Bedroom_Nipple, Bedroom_Cubs_2, Bedroom_Blankets_2];

    /// <summary>
    /// Gives the name of the collider an item must be dropped on. A new name must also go into the
    /// list in CreatePuppyProgress, or the drop test will not find it. Null means no target: the
    /// drop never counts and the tip position is not set.
    /// </summary>
    private static string? DropTargetOf(GameItemId pItem) => pItem switch
    {
        Bedroom_Radio => "Collision_Radio_Obj",
        Bedroom_Nipple => "Collision_Nipple",
        Bedroom_Clock or Bedroom_Radio_2 => "Collision_Clock_Obj",
        Bedroom_Blankets or Bedroom_Blankets_2 => "Collision_Blankets",
        Bedroom_Cubs or Bedroom_Cubs_2 => "Collision_Cubs",
        _ => null,
    };

    private void InitUIAniData()
    {
        // Read before the loop, which hands these positions to the controls; a missing marker
        // leaves the earlier value in place.
        mClockPosition = Node.FindByName("clock_position")?.Position ?? mClockPosition;
        mRadioPosition = Node.FindByName("radio_position")?.Position ?? mRadioPosition;
        mButtonAniManagerDict.Clear();
        foreach (var item in mUiRootTrans!.GetAllInChildren<GameUIDragDropItem>(includeInactive: true))
        {
            if (item.Get<GameButtonAnimationManager>() is not { } control)
            {
                break;
            }

            mButtonAniManagerDict[item.mItemId] = control;
            control.mOnPlayStar += PlayStarAnimation;
            control.AppearPostion = item.mItemId switch
            {
                Bedroom_Radio or Bedroom_Radio_2 => mRadioPosition,
                Bedroom_Clock => mClockPosition,
                _ => mCharacterPosition,
            };
        }
    }

    public IEnumerator<Wait> CreatePuppyProgress()
    {
        while (!mGameMainController.SceneSwitchTransitionFinished)
        {
            yield return Wait.EndOfFrame;
        }

        foreach (string name in (string[])["Collision_Nipple", "Collision_Cubs", "Collision_Blankets", "Collision_Radio_Obj", "Collision_Clock_Obj"])
        {
            // Only colliders that are found are stored, so until this has run, or when one is
            // missing, a drop on that place counts as a miss.
            if (Node.FindByName(name)?.Get<Collider>() is { } collider)
            {
                mDropColliders[name] = collider;
            }
        }

        mFinishedParitlce = mUiRootTrans?.Descendant("FinishedParticle")?.Get<ParticleEmitter>();
    }

    /// <summary>Whether the pointer is over the item's place; other things in the way do not count.</summary>
    public bool isIsDragNearColider(GameItemId pItem) =>
        DropTargetOf(pItem) is { } name && mDropColliders.TryGetValue(name, out var collider) && Camera.Main is { } camera
        && collider.CastRay(camera.RayThrough(Input.PointerPosition), out _, DropReach);

    public void OnItemPressed(Node pObject, bool pIsPress)
    {
        var item = pObject.Get<GameUIDragDropItem>();
        if (item == null || mTipController == null)
        {
            return;
        }

        if (pIsPress)
        {
            if (DropTargetOf(item.mItemId) is { } name && Node.FindByName(name) is { } target)
            {
                // The tip marks the middle of the target's collider, or the node's own position
                // when it has no collider; the finger tip starts from the button.
                mTipController.setTipPosition(target.Get<Collider>()?.Bounds.Center ?? target.Position);
            }

            StartRoutine(mTipController.StartTipEffect());
            mTipController.StartFingerTip(item.Node.Position);
        }
        else
        {
            mTipController.StopTipEffect();
            mTipController.StopFingerTip();
        }

        item.DragManager?.OnItemPressed(pIsPress);
    }

    protected override void OnItemDragDropStart(GameUIDragDropItem pItem)
    {
        if (!AllowUITouch)
        {
            return;
        }

        base.OnItemDragDropStart(pItem);
        mUIToolShieldObj?.Active = true;
        pItem.selfUISprite?.Depth = targetUIDepths;
        mCurSelectItem = pItem;
        // Cleared at the start of each accepted drag; ItemCollided sets it once a drop has hit.
        pItem.IsBackImmediately = false;
    }

    protected override void OnItemDragDorp(GameUIDragDropItem pItem)
    {
        // IsUsing stays set while the item's play runs, so another drop of the same item cannot
        // start it again.
        if (!AllowUITouch || pItem.IsUsing)
        {
            return;
        }

        AllowShowPrompt = false;
        StartRoutine(HidePrompt());
        if (isIsDragNearColider(pItem.mItemId))
        {
            StartRoutine(nameof(ItemCollided), ItemCollided());
        }
    }

    protected override void OnItemDragDropRelease(GameUIDragDropItem pItem)
    {
        if (!AllowUITouch)
        {
            return;
        }

        // This clean-up does not ask whether the drop hit, so a missed drag also gets its depth,
        // shield and prompts back.
        pItem.selfUISprite?.Depth = resumeUIDepths;
        mUIToolShieldObj?.Active = false;
        mTipController?.StopTipEffect();
        AllowShowPrompt = true;
    }

    public IEnumerator<Wait> ItemCollided()
    {
        // The item is held in a local, so the clean-up after the long wait goes to the item that
        // was played even if mCurSelectItem has changed.
        if (mCurSelectItem is not { } item)
        {
            yield break;
        }

        AllowShowPrompt = false;
        StartRoutine(HidePrompt());
        mTipController?.StopTipEffect();
        item.IsBackImmediately = true;
        item.selfUISprite?.Depth = resumeUIDepths;
        item.IsUsing = true;
        // The button in the bar is hidden during the play and shown again after it.
        item.selfUISprite?.Enabled = false;

        // Everything below waits for the control's finished event, so the reward comes after the
        // play and not at the drop.
        yield return Wait.For(PlayItemAnimation(item));

        item.IsUsing = false;
        item.selfUISprite?.Enabled = true;
        item.StopDraging();
        mFinishedParitlce?.Play();
        KRAudioPlayer.PlayAudio(GameAudioType.common_GiftEffect);
        mPlayStatus = PlayStatus;
        mUIToolShieldObj?.Active = false;
    }

    private IEnumerator<Wait> PlayItemAnimation(GameUIDragDropItem pItem)
    {
        // Without a control this ends at once, and ItemCollided goes straight on to its clean-up
        // and reward.
        if (pItem.Get<GameButtonAnimationManager>() is not { } control)
        {
            yield break;
        }

        bool playing = true;
        void Finished() => playing = false;
        // Subscribed before Play, so an end reported during the Play call itself is not missed;
        // the loop is then skipped.
        control.mOnFinished += Finished;
        control.Play();
        while (playing)
        {
            yield return Wait.EndOfFrame;
        }

        // Taken off again so that handlers do not pile up on the control when the item is played
        // repeatedly.
        control.mOnFinished -= Finished;
    }

    public void SlideToolBarArraw(bool pIsUp)
    {
        // The flag is the opposite of the argument: true slides the bar to x = 770 and leaves
        // IsUpState false.
        IsUpState = !pIsUp;
        mToolsParentObj?.MoveTo(new(pIsUp ? HalfBar : 0, 0, 0), SlideSeconds).Ease(Ease.OutBack).Local();
    }

    protected override float MoveToButton(GameUIDragDropItem pItem)
    {
        // Brings the item's half of the bar on screen: Bedroom_Radio is in SecondHalf, so the bar
        // goes to 770, while Bedroom_Clock gives -1 and the bar goes to 0. The slide's 0.4 s is
        // returned as the time the move takes.
        SlideToolBarArraw(Array.IndexOf(SecondHalf, pItem.mItemId) >= 0);
        return SlideSeconds;
    }

    public void StopItemGame()
    {
        if (mCurSelectItem.IsAlive() && mCurSelectItem.Get<GameButtonAnimationManager>() is { } control)
        {
            control.StopGame();
        }
    }

    protected override bool ProcessScenePress(FingerEvent pDownEvent)
    {
        if (!AllowSceneTouch)
        {
            return false;
        }

        // The tap goes to the selected item's control if there is one; the press is reported as
        // handled either way.
        if (mCurSelectItem.IsAlive() && mButtonAniManagerDict.TryGetValue(mCurSelectItem.mItemId, out var control))
        {
            control.PlayTap();
        }

        return true;
    }

    /// <summary>
    /// The touch clip is passed as a function, so mData is read when AnswerPetTap calls it and not
    /// before.
    /// </summary>
    protected override bool ProcessSceneTapAfterBase(TapGesture pTapGesture) =>
        AnswerPetTap(pTapGesture, () => mData.mCharacterAnimData_Bedroom_Touch);
}
