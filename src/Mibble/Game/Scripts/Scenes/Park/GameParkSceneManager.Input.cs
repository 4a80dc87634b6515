/*
 * Turns the player's input in the park into toy play, petting and leaving. A dragged toy becomes
 * mCurSelectItem if no other is in use, and its drag manager hears of the start, the moves and the
 * return. While that toy is in use, presses and lifts go to it and the pet ignores taps and
 * strokes. Otherwise a tap plays a touch animation and a stroke starts TouchingKitty.
 */
using KiruCommon.GlobalCommon;

// Toys dragged from the bar, taps and strokes on the pet, the buttons and the back key.
public partial class GameParkSceneManager
{
    /// <summary>
    /// Needs a standing pet; otherwise it ends before changing any state.
    /// </summary>
    public IEnumerator<Wait> TouchingKitty()
    {
        if (mKiruAnimationPlayer is not { IsStand: true } player)
        {
            yield break;
        }

        // Both marks hold until the animation is over: the status stops taps, and either one stops
        // another stroke from starting.
        mPuppyStatus = PuppyStatus.Touching;
        pIsProgressing = true;
        yield return Wait.For(player.InsertTouchAnimation(CharacterTapPart.Character_Stroke));
        mPuppyStatus = PuppyStatus.Idle;
        pIsProgressing = false;
    }

    public override bool ProcessBackEvent()
    {
        // The order matters: a first press ends a running game and stays in the park, and only a
        // press that finds nothing to stop leaves for the hub.
        if (base.ProcessBackEvent() || StopItemGame())
        {
            return true;
        }

        EnterGameScene(GameSceneId.Main);
        return true;
    }

    protected override void OnItemDragDropStart(GameUIDragDropItem pItem)
    {
        // One toy at a time: a second would share the game's panel and the pet, and take the first one's place in the hand.
        if (!AllowUITouch || AnyToyInUse)
        {
            return;
        }

        base.OnItemDragDropStart(pItem);
        // Closes the toolbar until the toy is home again, when onDragDorpMoveBack decides whether
        // to open it.
        SetToolsShieldStatus(true);
        mCurSelectItem = pItem;
        pItem.DragManager?.OnItemDragStart();
    }

    protected override void OnItemDragDorp(GameUIDragDropItem pItem)
    {
        // Drops the moves of a second toy whose start was refused, as it never became
        // mCurSelectItem.
        if (!AllowUITouch || pItem != mCurSelectItem)
        {
            return;
        }

        StartRoutine(HidePrompt());
        AllowShowPrompt = false;
        pItem.DragManager?.OnItemDragMove();
    }

    /// <summary>
    /// A toy let go while another plays leaves the playing one in the hand, for the scene must not complete under a game
    /// that is still running; its coming home leaves the shield up.
    /// </summary>
    protected override void OnItemDragDropRelease(GameUIDragDropItem pItem)
    {
        // Read before the base call, which may change mCurSelectItem. If the toy let go is the
        // selected one, or nothing is playing, this is null and the base's choice stands.
        var playing = SelectedToyInUse && mCurSelectItem != pItem ? mCurSelectItem : null;
        base.OnItemDragDropRelease(pItem);
        mCurSelectItem = playing ?? mCurSelectItem;
    }

    protected override void onDragDorpMoveBack(GameUIDragDropItem pItem)
    {
        // The shield stays up after completion or while another toy is in use: a flower coming
        // home during the bubble game must not reopen the bar.
        SetToolsShieldStatus(mPlayStatus == CompletedStatus || AnyToyInUse);
        pItem.DragManager?.onItemDragBack();
    }

    protected override bool ProcessButtonClick(IGameUIButtonIdentifier pButton)
    {
        switch (pButton.ButtonId)
        {
            case GameButtonId.Common_Map:
                StopItemGame();
                EnterGameScene(GameSceneId.Main);
                return true;
            // Claims the click even when no game was running, so unlike the back key this button
            // never leaves the park.
            case GameButtonId.Common_Back:
                StopItemGame();
                return true;
            case GameButtonId.Common_Scene_Down:
                SlideToolBarArraw(false);
                return true;
            case GameButtonId.Common_Scene_Up:
                SlideToolBarArraw(true);
                return true;
            default:
                return base.ProcessButtonClick(pButton);
        }
    }

    protected override bool ProcessSceneTapAfterBase(TapGesture pTapGesture)
    {
        // Claims the tap for the running game, so the pet does not react to it.
        if (SelectedToyInUse)
        {
            return true;
        }

        if (mPuppyStatus == PuppyStatus.Idle)
        {
            CharacterManager.PlayTouchAnimation();
        }

        return false;
    }

    protected override bool ProcessSceneDragAfterBase(DragGesture pDragGesture)
    {
        if (SelectedToyInUse)
        {
            return true;
        }

        if (pIsProgressing || mPuppyStatus != PuppyStatus.Idle)
        {
            return false;
        }

        // Only the first phase of a drag counts, so one long stroke starts one animation at most,
        // and a drag that begins beside the pet and moves onto it starts none.
        if (pDragGesture.Phase == GesturePhase.Started && KRTool.GetTouchTransform() is { Tag: ParkDragItemManager.CharacterRootTag })
        {
            StartRoutine(nameof(TouchingKitty), TouchingKitty());
        }

        return false;
    }

    protected override bool ProcessScenePress(FingerEvent pDownEvent)
    {
        if (!AllowSceneTouch)
        {
            return false;
        }

        if (SelectedToyInUse)
        {
            SelectedToy?.ProcessScenePress(pDownEvent);
        }

        return true;
    }

    protected override bool ProcessSceneUp(FingerEvent pUpEvent)
    {
        if (!AllowSceneTouch)
        {
            return false;
        }

        // The lift is passed on only while the toy is still in use, so a game that ended under the
        // finger does not hear of it.
        if (SelectedToyInUse)
        {
            SelectedToy?.ProcessSceneUp(pUpEvent);
        }

        return true;
    }
}
