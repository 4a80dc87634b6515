/*
 * Sets the kitchen up, routes its buttons and keys, and cleans up on leaving. InitUI finds the
 * foods, the shield and the hints and hooks the presses, while InitContent changes the shadow and
 * the camera, which CleanContent restores. PlayStart opens play by setting mPlayStatus, which the
 * drag handlers then move between PlayStatus and EatingStatus. Leaving during a meal must also
 * remove the food, so both LeaveForTown and PlayEnd check for EatingStatus.
 */
using KiruCommon.GlobalCommon;
using KiruCommon.SceneManagement;

/// <summary>The kitchen: foods dragged to the pet's mouth are eaten, and a gift unwraps into portions of a food.</summary>
public partial class GameFeedSceneManager : GameStatusSceneManagerBase
{
    private const int PlayStatus = 1;
    private const int EatingStatus = 2;
    private const string ShieldName = "Feed_Sprite_ToolShield";
    private const string GiftTipsName = "GiftTips";
    private const string FinishedParticleName = "FinishedParticle";
    private const string FingerTipKey = "isFingerTip";
    private const float ShadowLift = 0.1f;
    private const float NearClip = 2;

    /// <summary>The gift popup's template.</summary>
    public Template? mGetGiftPrefab;

    /// <summary>
    /// Depth of a food's picture while it is dragged; it goes back to resumeUIDepths when it is
    /// eaten or released.
    /// </summary>
    public int targetUIDepths = 9;
    public int resumeUIDepths = 6;

    private Node? mUIToolShieldObj;

    /// <summary>The finger hint handed to a gift popup; gone for the visit once a gift is collected with it showing.</summary>
    private Node? mGiftTip;
    /// <summary>
    /// The pet's own collider, taken from its root node: the target that a dragged food has to
    /// reach.
    /// </summary>
    private Collider? mFeedBowlCollider;
    private GameTipController? mTipController;
    private ParticleEmitter? mFinishedParitlce;
    private List<GameUIDragDropItem> mDragButtonList = [];
    /// <summary>
    /// Where the shadow was before InitContent moved it, kept for CleanContent.
    /// </summary>
    private Vector3 mShadowPosition;
    private float mCamerOldNearClip;
    /// <summary>
    /// Whether a gift popup may still get the finger hint. InitUI reads it from the saved value and
    /// CollectGift clears it.
    /// </summary>
    private bool isCanFingerTip = true;
    private bool isCanTouchCharacter = true;

    /// <summary>
    /// Once the status is CompletedStatus, the drag handlers that ask this do nothing more.
    /// </summary>
    protected override bool AllowUITouch => mPlayStatus != CompletedStatus && base.AllowUITouch;

    protected override void InitSceneElementTypes()
    {
        base.InitSceneElementTypes();
        mOwnedSceneElementTypes |= SceneElementType.UI | SceneElementType.Content;
    }

    protected override void InitSceneGestureTypes()
    {
        base.InitSceneGestureTypes();
        mValidGestureTypes |= KiruGestureType.Tap | KiruGestureType.Drag;
    }

    protected override void InitUI()
    {
        base.InitUI();
        ConnectButtonsAndItems();
        InitGiftButton();
        mDragButtonList = mUiRootTrans!.GetAllInChildren<GameUIDragDropItem>(includeInactive: true);
        foreach (var item in mDragButtonList)
        {
            // Assigned rather than added, so setting up again does not make one press count twice.
            PointerListener.Of(item.Node).Pressed = OnItemPressed;
        }

        mFeedBowlCollider = mCharacterRootTrans.Get<Collider>();
        mTipController = mUiRootTrans.GetInChildren<GameTipController>();
        if (mTipController != null && mFeedBowlCollider != null)
        {
            // The hint's finger ends slightly off the middle of the pet's collider, by 0.2 along X
            // and 0.1 along Y in UI space.
            mTipController.EndPos = RealPosToUI.ToUIPosition(mFeedBowlCollider.Bounds.Center) + new Vector3(0.2f, 0.1f, 0) with { Z = 0 };
        }

        mUIToolShieldObj = mUiRootTrans!.Descendant(ShieldName);
        mUIToolShieldObj?.Active = false;
        // The hint is held back only when the key exists and holds 1; a missing key or another
        // value allows it.
        isCanFingerTip = !(Prefs.Has(FingerTipKey) && GameData.GetIntData(FingerTipKey) == 1);
        mGiftTip = mUiRootTrans!.Descendant(GiftTipsName);
        // It has to start hidden, because ShowGift hands over only an inactive hint.
        mGiftTip?.Active = false;
        mFinishedParitlce = mUiRootTrans!.Descendant(FinishedParticleName)?.Get<ParticleEmitter>();
    }

    protected override void CleanUI()
    {
        mFinishedParitlce = null;
        mUIToolShieldObj = null;
        mGiftTip = null;
        base.CleanUI();
    }

    protected override void InitContent()
    {
        base.InitContent();
        mCharacterAnimPlayer.Enabled = true;
        mCharacterAnimPlayer.SetPlayerData(mData.mCharacterBathroomAnimPlayerData, true);
        if (mDressController.mCharacterShadow?.Node is { } shadow)
        {
            // Saved before the move. Only the height changes, to 0.1, while X and Z stay.
            mShadowPosition = shadow.LocalPosition;
            shadow.LocalPosition = mShadowPosition with { Y = ShadowLift };
        }

        // The old near plane is read before it is replaced, so that CleanContent can put it back.
        mCamerOldNearClip = mMainCamera.Near;
        mMainCamera.Near = NearClip;
    }

    protected override void CleanContent()
    {
        // The shadow, the pet's scale and the camera get their values back here, before the base
        // cleans up.
        mDressController.mCharacterShadow?.Node.LocalPosition = mShadowPosition;
        mCharacterRootTrans.LocalScale = Vector3.One;
        KRTool.RemoveComponent<SoundSource>(mCharacterTrans);
        mMainCamera.Near = mCamerOldNearClip;
        base.CleanContent();
    }

    protected override void PlayStart()
    {
        base.PlayStart();
        mPlayStatus = PlayStatus;
        UpdateButtonState();
    }

    protected override void PlayUpdate()
    {
        base.PlayUpdate();
        // Keyboard shortcuts. The chain lets only one of them act per update, so with A and G
        // pressed together no gift is added.
        if (Input.WentDown(Key.A))
        {
            KRAudioPlayer.PlayAudio(GameAudioType.Button_Complete);
        }
        else if (Input.WentDown(Key.Q))
        {
            KRAudioPlayer.PlayAudio(GameAudioType.Button_Complete);
            EventStarCompleted();
        }
        else if (Input.WentDown(Key.G))
        {
            KRAudioPlayer.PlayAudio(GameAudioType.Button_Complete);
            mData.GiftAdd(1);
            UpdateGiftCount();
        }
        else if (Input.WentDown(Key.W))
        {
            PlayStarAnimation(50);
        }
    }

    protected override void PlayEnd()
    {
        // A room button leaves through the care base, and must not leave a half-eaten food behind either.
        if (mPlayStatus == EatingStatus)
        {
            RemoveFood();
        }

        // The gift on screen is spent already: leaving collects it, as the back key does.
        CollectGift();
        // Reset only now, because the check for a meal above still needs the old status. 0 is
        // neither PlayStatus nor EatingStatus.
        mPlayStatus = 0;
        base.PlayEnd();
    }

    /// <summary>
    /// Takes one step at a time: the base goes first, then an open gift popup is sent off, and only
    /// without a popup does the pet leave for town. It returns true in each case.
    /// </summary>
    public override bool ProcessBackEvent()
    {
        if (base.ProcessBackEvent())
        {
            return true;
        }

        if (mCurrentGift.IsAlive())
        {
            // Unlike CollectGift, this leaves the finger hint and isCanFingerTip as they are.
            mCurrentGift.StartRoutine(mCurrentGift.StartGiftDisappear());
        }
        else
        {
            LeaveForTown();
        }

        return true;
    }

    protected override bool ProcessButtonClick(IGameUIButtonIdentifier pButton)
    {
        switch (pButton.ButtonId)
        {
            case GameButtonId.Common_Map:
                LeaveForTown();
                return true;
            case GameButtonId.Feed_Gift:
                // ShowGift checks for itself whether a gift can be opened, so a click without
                // gifts changes nothing.
                StartRoutine(nameof(ShowGift), ShowGift());
                return true;
            default:
                return base.ProcessButtonClick(pButton);
        }
    }

    protected override void OnStarCompleted()
    {
        // The shield and the flag are set before the base goes on, so strokes no longer start from
        // here.
        mUIToolShieldObj?.Active = true;
        isCanTouchCharacter = false;
        base.OnStarCompleted();
    }

    /// <summary>
    /// A reward may have changed the number of gifts, so the label and the wobble are read afresh.
    /// </summary>
    public override void OnRewardCollected() => UpdateGiftCount();

    /// <summary>
    /// Only a food whose data says it is locked is refused, and its drag is stopped at the same
    /// time; callers rely on that. A food without data is allowed.
    /// </summary>
    protected override bool isButtonEnable(GameUIDragDropItem pItem)
    {
        if (pItem.Get<GameFeedButtonData>() is not { isLock: true })
        {
            return true;
        }

        pItem.StopDraging();
        return false;
    }

    private void LeaveForTown()
    {
        // Removes the food before the scene changes. The status is left alone, so PlayEnd may ask
        // for the removal again, which then finds nothing.
        if (mPlayStatus == EatingStatus)
        {
            RemoveFood();
        }

        EnterGameScene(GameSceneId.Main);
    }
}
