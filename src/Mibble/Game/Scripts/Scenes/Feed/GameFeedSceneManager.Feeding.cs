/*
 * Carries a food from the press to the pet's mouth and answers touches on the pet. A press
 * collects an open gift and starts the finger hint, a drag raises the food, and a drag over the
 * pet takes a portion and starts playKRItemsAni. That routine sets EatingStatus, waits for Eat and
 * then pays the stars; OnItemDragDropRelease puts the status back to PlayStatus. mPlayStatus and
 * the item's IsUsing together keep a drag from feeding again while a meal runs.
 */
using KiruCommon.GlobalCommon;

// A food dragged over the pet is eaten at once, without letting go.
public partial class GameFeedSceneManager
{
    private const float FeedReach = 1000;

    /// <summary>
    /// The food shown in the pet's paws, null between meals. This class owns it: RemoveFood
    /// destroys it when the meal ends or when the scene is left during one.
    /// </summary>
    private Node? mFood;

    private GameFeedButtonData? StateOf(GameUIDragDropItem pItem) => pItem.Get<GameFeedButtonData>();

    public void OnItemPressed(Node pObject, bool pIsPress)
    {
        var item = pObject.Get<GameUIDragDropItem>();
        if (item == null)
        {
            return;
        }

        if (pIsPress)
        {
            CollectGift();
            // A food without button data counts as unlocked, so it gets the hint too.
            if (StateOf(item) is not { isLock: true } && mTipController != null)
            {
                mTipController.StartFingerTip(item.Node.Position);
                mTipController.StartRoutine(mTipController.StartTipEffect());
            }
        }
        else
        {
            if (!item.IsDragging)
            {
                // Called for its side effect, which stops the drag of a locked food; the answer is
                // not needed here.
                isButtonEnable(item);
            }

            mTipController?.StopTipEffect();
            mTipController?.StopFingerTip();
        }

        item.DragManager?.OnItemPressed(pIsPress);
    }

    protected override void OnItemDragDropStart(GameUIDragDropItem pItem)
    {
        // A locked food is turned away before it is raised or remembered in mCurSelectItem.
        if (!AllowUITouch || !isButtonEnable(pItem))
        {
            return;
        }

        base.OnItemDragDropStart(pItem);
        mCurSelectItem = pItem;
        pItem.selfUISprite?.Depth = targetUIDepths;
        // The previous meal may have left this true, so each new drag resets it.
        pItem.IsBackImmediately = false;
    }

    protected override void OnItemDragDorp(GameUIDragDropItem pItem)
    {
        // playKRItemsAni sets both EatingStatus and IsUsing, so while the food is still held over
        // the pet, later calls stop here and one touch costs one portion.
        if (!AllowUITouch || mPlayStatus == EatingStatus || pItem.IsUsing)
        {
            return;
        }

        StartRoutine(HidePrompt());
        // The ray is tested against the pet's collider alone, up to FeedReach. With no collider or
        // no main camera nothing is eaten and the drag simply goes on.
        if (mFeedBowlCollider != null && Camera.Main is { } camera
            && mFeedBowlCollider.CastRay(camera.RayThrough(Input.PointerPosition), out _, FeedReach))
        {
            mUIToolShieldObj?.Active = true;
            // The portion is spent before the animation starts, so leaving halfway through the
            // meal does not give it back.
            StateOf(pItem)?.ReduceOne();
            UpdateButtonState();
            mTipController?.StopFingerTip();
            StartRoutine(nameof(playKRItemsAni), playKRItemsAni(pItem));
        }
    }

    protected override void OnItemDragDropRelease(GameUIDragDropItem pItem)
    {
        if (!AllowUITouch)
        {
            return;
        }

        pItem.selfUISprite?.Depth = resumeUIDepths;
        mTipController?.StopFingerTip();
        // Brings back the picture that playKRItemsAni hid during the meal.
        mCurSelectItem?.selfUISprite?.Enabled = true;
        if (mPlayStatus != CompletedStatus)
        {
            mPlayStatus = PlayStatus;
            mUIToolShieldObj?.Active = false;
            AllowShowPrompt = true;
        }
    }

    /// <summary>
    /// Hides the dragged picture while the food's model plays, then rewards the meal. The drag is
    /// stopped only at the end, after IsUsing is cleared.
    /// </summary>
    public IEnumerator<Wait> playKRItemsAni(GameUIDragDropItem pItem)
    {
        pItem.IsUsing = true;
        pItem.selfUISprite?.Enabled = false;
        pItem.IsBackImmediately = true;
        mTipController?.StopTipEffect();
        mPlayStatus = EatingStatus;
        pItem.selfUISprite?.Depth = resumeUIDepths;

        yield return Wait.For(Eat(pItem.mItemId));

        // Reached even when Eat ended at once for want of a record. A food without consume data
        // pays 0.
        PlayStarAnimation(mData.getConsumeItemData(pItem.mItemId)?.Profit ?? 0);
        mFinishedParitlce?.Play();
        KRAudioPlayer.PlayAudio(GameAudioType.common_GiftEffect);
        pItem.IsUsing = false;
        pItem.StopDraging();
    }

    /// <summary>The food plays its clip in the pet's paws while the pet eats it, and is gone when the pet smiles.</summary>
    private IEnumerator<Wait> Eat(GameItemId pFood)
    {
        if (mData.GetButtonAniData(pFood) is not { } record)
        {
            /// <summary>
            /// Without a record there is no clip to wait for, and the caller goes straight on to
            /// the reward.
            /// </summary>
            yield break;
        }

        var food = Resources.Load<Template>(record.SceneObjectName)?.Instantiate();
        // When the template is missing the pet still plays its part, only without a food in its
        // paws.
        if (food != null)
        {
            food.LocalPosition = mFeedBowlCollider?.Node.LocalPosition ?? Vector3.Zero;
            mFood = food;
            var player = food.Add<KRItemAniPlayer>();
            player.InitItems(new KRItemAniData(food, record.mAnimation, true));
            player.StartRoutine(player.PlayItenmAnimaton());
        }

        // Only the pet's animation is waited for. The food's clip runs beside it and is cut off by
        // RemoveFood if it is longer.
        yield return mCharacterAnimPlayer.StartRoutine(mCharacterAnimPlayer.InsertTargetAnimations(record.mAnimation_Charactor));
        mCharacterAnimPlayer.StartInsetAnimations(mData.CharaterAni_Feed_Smile, true);
        RemoveFood();
    }

    private void RemoveFood()
    {
        // Nothing happens when there is no food or it is already destroyed, so a repeated call
        // does no harm.
        mFood.IfAlive()?.Destroy();
        mFood = null;
    }

    protected override bool ProcessSceneTapAfterBase(TapGesture pTapGesture) => AnswerPetTap(pTapGesture, TouchedPart);

    protected override bool ProcessSceneDragAfterBase(DragGesture pDragGesture)
    {
        // While a food is being eaten the drag counts as handled, so moving it over the pet does
        // not start a stroke.
        if (base.ProcessSceneDragAfterBase(pDragGesture) || mCurSelectItem is { IsUsing: true })
        {
            return true;
        }

        // Checked only as the drag starts, so one drag gives at most one stroke.
        if (pDragGesture.Phase == GesturePhase.Started && isCanTouchCharacter && KRTool.GetTouchTransform() == mCharacterRootTrans)
        {
            mCharacterAnimPlayer.StartInsetAnimations(mData.mCharaterTouchStroke, true);
        }

        return false;
    }

    /// <summary>The reaction to a touch where the pointer is: head, belly or a foot; none between the feet.</summary>
    private KiruRoleIdleAnimData? TouchedPart() => CharacterManager.GetTouchPart() switch
    {
        CharacterManager.PartHead => mData.mCharaterTouchHead,
        CharacterManager.PartBelly => mData.mCharaterTouchBelly,
        CharacterManager.PartLeftFoot => mData.mCharaterTouchLeftFoot,
        CharacterManager.PartRightFoot => mData.mCharaterTouchRightFoot,
        _ => null,
    };
}
