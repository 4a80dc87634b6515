/*
 * Passes each drag of a tool button on to that tool and runs what follows a finished step. The
 * drag handlers look up the BathAnimationBtnManager on the dragged item; start and move get
 * through only while touch is allowed and the pet is ready. In return the tools raise the events
 * that InitUI ties to StartTip, StopTip and OnCompleted, and OnCompleted marks the step and leaves
 * the rewards to ResetButtons. Soap bubbles live under BubbleParent, where NearBubble opens them
 * and DestoryAllBubble shrinks them, while the open count reads mbubbles.
 */
using KiruCommon.GlobalCommon;

// What the tools share: their drags, their tips, the soap bubbles, and what follows a finished step.
public partial class GameBathroomSceneManager
{
    private const float NearBubbleDistance = 0.2f;
    private const float OpenBubbleScale = 0.7f;
    private const float OpenBubbleShare = 0.8f;

    /// <summary>
    /// Goes by scale: a bubble counts from the moment its opening passes 0.7 until its shrink falls
    /// back to that size.
    /// </summary>
    public int OpenBubbleCount => mbubbles.Count(bubble => bubble.IsAlive() && bubble.Active && bubble.LocalScale.X > OpenBubbleScale);

    /// <summary>
    /// The cast rounds down: of 12 bubbles 9.6 becomes 9, so 9 open ones are enough.
    /// </summary>
    public bool IsAllBubbleOpen => OpenBubbleCount >= (int)(OpenBubbleShare * mbubbles.Count);

    /// <summary>Whether no soap bubble is open; if so, the ones still showing shrink away.</summary>
    public bool IsAllBubbleClose()
    {
        if (OpenBubbleCount > 0)
        {
            return false;
        }

        DestoryAllBubble();
        return true;
    }

    public void DestoryAllBubble()
    {
        foreach (var bubble in BubbleParent?.Children.Where(child => child.Active).ToList() ?? [])
        {
            if (bubble.Get<BathroomBubbleAnimationPlay>() is { } animation)
            {
                StartRoutine(animation.PlayToSmallAnimation());
            }
        }
    }

    /// <summary>Opens the closed soap bubbles near a point up to the first open one, which it pumps.</summary>
    public void NearBubble(Vector3 pPosition)
    {
        foreach (var bubble in BubbleParent?.Children.ToList() ?? [])
        {
            var at = bubble.Position;
            // Compares x and y apart and leaves z out, so the reach is a square of 0.4 by 0.4.
            if (Math.Abs(at.X - pPosition.X) >= NearBubbleDistance || Math.Abs(at.Y - pPosition.Y) >= NearBubbleDistance
                || bubble.Get<BathroomBubbleAnimationPlay>() is not { } animation)
            {
                continue;
            }

            if (!bubble.Active)
            {
                bubble.Active = true;
                animation.PlayStartAnimation();
                continue;
            }

            // Below its open size a bubble is still opening or shrinking; it is not pumped, but
            // ends the search all the same.
            if (bubble.LocalScale.X >= animation.targetScale.X)
            {
                StartRoutine(animation.PlayToBigAnimation());
            }

            break;
        }
    }

    public void OnCompleted(GameUIDragDropItem pItem)
    {
        // Marked before the routine runs, because the release in it asks IsAllButtonCompleted
        // whether prompts may return.
        mButtonFinisheState[pItem.mItemId] = true;
        StartRoutine(nameof(ResetButtons), ResetButtons(pItem));
    }

    public void StartTip(GameUIDragDropItem pItem, bool pFinished)
    {
        if (mTipController == null)
        {
            return;
        }

        if (pItem.mItemId == GameItemId.Bathroom_Brush)
        {
            if (!pFinished)
            {
                mTipController.startBrushTip();
                mTipController.StartFingerTip(pItem.Node.Position);
            }

            return;
        }

        if (!pFinished)
        {
            mTipController.StartFingerTip(pItem.Node.Position);
        }

        // The running tip is stopped first, or two would share one flag and one target.
        mTipController.StopRoutines(nameof(GameBathroomTipController.StartTipEffect));
        mTipController.StartRoutine(nameof(GameBathroomTipController.StartTipEffect), mTipController.StartTipEffect());
    }

    public void StopTip()
    {
        if (mTipController == null)
        {
            return;
        }

        mTipController.StopBrushTipsEffect();
        // Needed when the stop flag is already up, since StopBrushTipsEffect then returns without
        // hiding the finger.
        mTipController.StopFingerTip();
        if (!mTipController.mIsNeedStopTipEffect)
        {
            mTipController.mIsNeedStopTipEffect = true;
            mTipController.StopFingerTip();
        }
    }

    public void MoveToOriginalPoint(GameUIDragDropItem? pItem)
    {
        if (pItem == null)
        {
            return;
        }

        // Calls the release handler itself, so the tool gets the same clean-up as when it is let
        // go.
        pItem.StopDraging();
        OnItemDragDropRelease(pItem);
    }

    protected override void OnItemDragDropStart(GameUIDragDropItem pItem)
    {
        mCurSelectItem = pItem;
        if (!AllowUITouch || !IsPetReady)
        {
            return;
        }

        base.OnItemDragDropStart(pItem);
        StartRoutine(HidePrompt());
        AllowShowPrompt = false;
        ToolOf(pItem)?.OnItemDragStart();
    }

    protected override void OnItemDragDorp(GameUIDragDropItem pItem)
    {
        if (AllowUITouch && IsPetReady)
        {
            ToolOf(pItem)?.OnItemDragMove();
        }
    }

    protected override void OnItemDragDropRelease(GameUIDragDropItem pItem)
    {
        mCurSelectItem = null;
        mUIToolShieldObj?.Active = false;
        AllowShowPrompt = !IsAllButtonCompleted();
        // Touch may be shut off during a drag, so unlike start and move the release does not ask
        // AllowUITouch.
        if (IsPetReady)
        {
            ToolOf(pItem)?.OnItemDragRelease();
        }
    }

    protected override void onDragDorpMoveBack(GameUIDragDropItem pItem)
    {
        ToolOf(pItem)?.onItemDragBack();
    }

    private static BathAnimationBtnManager? ToolOf(GameUIDragDropItem pItem) => pItem.Get<BathAnimationBtnManager>();

    private void OnItemPressed(GameUIDragDropItem pItem, bool pPressed) => ToolOf(pItem)?.OnItemPressed(pPressed);

    private IEnumerator<Wait> ResetButtons(GameUIDragDropItem pItem)
    {
        mFinishedParitlce?.Play();
        KRAudioPlayer.PlayAudio(GameAudioType.common_GiftEffect);
        mCheckListObj?.Get<ClipPlayer>()?.Play();
        mBathroomCheckListData?.ActiveCureStepFinishedObj(pItem);
        MoveToOriginalPoint(pItem);
        PlayStarAnimation(mData.getConsumeItemData(pItem.mItemId)?.Profit ?? 0);
        KRAudioPlayer.PlayAudio(GameAudioType.Bathroom_ItemStar);
        pItem.Get<GameFeedButtonData>()?.SetCompleteState(true);
        pItem.IsCompleted = true;
        // The shower only raises a flag; after the other tools the smile is inserted here.
        if (pItem.mItemId == GameItemId.Bathroom_Showers)
        {
            BathAnimationShowerManager.mCanSmile = true;
        }
        else if (mCharacterAnimationPlayer != null)
        {
            yield return StartRoutine(mCharacterAnimationPlayer.InsertTargetAnimations(mData.CharaterAni_Feed_Smile));
        }
    }
}
