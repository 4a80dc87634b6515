/*
 * Runs a visit to the bathroom: set-up, taps, buttons, back event and clean-up. InitUI wires each
 * tool to this manager, loads which steps are already finished and closes the soap bubbles;
 * ProcessWhenSceneInited starts building the pet's copy; PlayStart opens the scene to touch by
 * setting mPlayStatus to 1, and PlayEnd closes it again. mButtonFinisheState is shared with the
 * tools' code, which marks finished steps in it, and decides whether prompts may show. CleanUI
 * takes back the events, and the near plane that InitContent changes is put back in CleanContent.
 */
using KiruCommon.SceneManagement;
using KiruCommon.GlobalCommon;

/// <summary>
/// The bathroom: the child brushes, soaps, rinses, dries and perfumes a copy of the pet with five tools, each of which
/// pays its stars once its step is finished.
/// </summary>
public partial class GameBathroomSceneManager : GameStatusSceneManagerBase
{
    public const string NeckLeavesName = "LeafRoot_Neck";
    public const string HeadLeavesName = "LeafRoot_Head";
    public const string FoamName = "ShampooBubbleParticle";

    /// <summary>Where things wait out of sight.</summary>
    public static readonly Vector3 OutOfSight = new(0, -100, 0);

    private const float NearClip = 2;
    private const string ShieldName = "Bath_Sprite_ToolShield";
    private const string CheckListButtonName = "BathroomUI - Sprite Button (Id) - Checklist";

    /// <summary>The pet without clothes, of which the scene bathes a copy.</summary>
    public Template? mPuppyPrefab;

    public Node? BubbleParent;
    /// <summary>
    /// The time before which the stain does not drop again, not a length.
    /// </summary>
    public float mOperatDuration;
    public Node? mTempCharacter;
    public Node? makeupTarget;
    public Node? mCheckListObj;
    public ParticleEmitter? mFinishedParitlce;
    public BathroomBubbleEmitController? mEmitController;
    public GameBathroomTipController? mTipController;
    public Node? mUIToolShieldObj;
    public Dictionary<GameItemId, bool> mButtonFinisheState = [];
    public Material? stainMaterialResName;
    public Material? waterMaterialResName;
    public Material? mStainMaterial;
    public Material? mWaterMaterial;
    public GameCheckListControl? mBathroomCheckListData;
    /// <summary>
    /// Only the children named "SamllBubble"; the share of open bubbles is counted over these.
    /// </summary>
    public List<Node> mbubbles = [];
    public KiruRoleIdleAnimationPlayer? mCharacterAnimationPlayer;
    public float mCameraOldNearClip;
    /// <summary>
    /// True while the touch clip plays, so that further taps on the body do not start it again.
    /// </summary>
    public bool IsPlayTouchAnimation;

    private const int PlayStatus = 1;

    /// <summary>Whether the pet's copy and its three materials are in place, without which no tool acts.</summary>
    public bool IsPetReady => makeupTarget.IsAlive() && mStainMaterial != null && mWaterMaterial != null;

    public int GetButtonCompletedCount => mButtonFinisheState.Values.Count(finished => finished);

    protected override bool AllowUITouch => mPlayStatus == PlayStatus && base.AllowUITouch;

    /// <summary>
    /// An id that InitUI did not register counts as unfinished.
    /// </summary>
    public bool IsCompleted(GameItemId pId) => mButtonFinisheState.GetValueOrDefault(pId);

    /// <summary>
    /// True for an empty table too, so it means something only after InitUI.
    /// </summary>
    public bool IsAllButtonCompleted() => mButtonFinisheState.Values.All(finished => finished);

    public override bool ProcessBackEvent()
    {
        // Three stages: the base may take the event, then an open checklist closes, and only then
        // does the scene change to Main. The event counts as handled in each case.
        if (base.ProcessBackEvent())
        {
            return true;
        }

        if (mBathroomCheckListData is { isCheckListShow: true })
        {
            mBathroomCheckListData.ShowOrHideCureList(false);
        }
        else
        {
            GameMainController.SharedController.WillSwitchNextScene(GameSceneId.Main);
            PlayEnd();
        }

        return true;
    }

    protected override void Init()
    {
        base.Init();
        mButtonFinisheState = [];
    }

    protected override void ProcessWhenSceneInited()
    {
        base.ProcessWhenSceneInited();
        StartRoutine(nameof(CreatCharacter), CreatCharacter());
    }

    protected override void InitUI()
    {
        base.InitUI();
        ConnectButtonsAndItems();
        var progress = mData.GetProcessData(GameSceneId.Bathroom);
        foreach (var item in mUiRootTrans!.GetAllInChildren<GameUIDragDropItem>(includeInactive: true))
        {
            // Steps finished on an earlier visit count from the start.
            mButtonFinisheState[item.mItemId] = progress.isItemFinished(item.mItemId);
            // Assigned, not added, so initialising again leaves one handler; CleanUI sets it to
            // null.
            PointerListener.Of(item.Node).Pressed = (_, pressed) => OnItemPressed(item, pressed);
            if (item.Get<BathAnimationBtnManager>() is { } tool)
            {
                // Each of these needs its match in CleanUI, or the tool would go on calling this
                // manager and, after another InitUI, call it twice.
                tool.mStartTip += StartTip;
                tool.mStopTip += StopTip;
                tool.mOnCompleted += OnCompleted;
                tool.mSceneManager = this;
            }
        }

        mUIToolShieldObj = mUiRootTrans.Descendant(ShieldName);
        mUIToolShieldObj?.Active = false;
        mBathroomCheckListData = mUiRootTrans.GetInChildren<GameCheckListControl>();
        mTipController = mUiRootTrans.GetInChildren<GameBathroomTipController>();
        mCheckListObj = mUiRootTrans.Descendant(CheckListButtonName);

        BubbleParent = mUiRootTrans.Descendant("Bubbles");
        foreach (var bubble in BubbleParent?.Children ?? [])
        {
            // The opening tween grows from the current scale, so a bubble has to wait at its
            // closed one.
            bubble.LocalScale = BathroomBubbleAnimationPlay.ClosedScale;
            bubble.Active = false;
            if (bubble.Name == "SamllBubble")
            {
                mbubbles.Add(bubble);
            }
        }
    }

    protected override void CleanUI()
    {
        foreach (var item in mUiRootTrans?.GetAllInChildren<GameUIDragDropItem>(includeInactive: true) ?? [])
        {
            PointerListener.Of(item.Node).Pressed = null;
            if (item.Get<BathAnimationBtnManager>() is { } tool)
            {
                tool.mStartTip -= StartTip;
                tool.mStopTip -= StopTip;
                tool.mOnCompleted -= OnCompleted;
            }
        }

        (mUIToolShieldObj, mBathroomCheckListData, mCheckListObj, mFinishedParitlce) = (null, null, null, null);
        // Takes back what DressCopy did to the shadow.
        mDressController.mCharacterShadow?.Node.Active = true;
        base.CleanUI();
    }

    protected override void InitContent()
    {
        base.InitContent();
        mPlayStatus = 0;
        // Read before it is overwritten; CleanContent restores it.
        mCameraOldNearClip = mMainCamera.Near;
        mMainCamera.Near = NearClip;
    }

    protected override void PlayStart()
    {
        base.PlayStart();
        mPlayStatus = PlayStatus;
        StartRoutine(nameof(CreatePuppyProgress), CreatePuppyProgress());
    }

    protected override void PlayEnd()
    {
        // Shut before the base ends the play, so that no drag starts a tool meanwhile.
        mPlayStatus = 0;
        base.PlayEnd();
    }

    protected override void InitSceneGestureTypes()
    {
        base.InitSceneGestureTypes();
        // Adds to the base's gestures instead of replacing them.
        mValidGestureTypes |= KiruGestureType.Tap | KiruGestureType.Drag;
    }

    protected override bool ProcessSceneTapAfterBase(TapGesture pTapGesture)
    {
        if (base.ProcessSceneTapAfterBase(pTapGesture))
        {
            return true;
        }

        if (!Physics.CastRay(mMainCamera.RayThrough(pTapGesture.Position), out var hit))
        {
            return false;
        }

        if (hit.Node.Get<ObjectLookAtMainCamera>() is { } bubble)
        {
            KRAudioPlayer.PlayAudio(GameAudioType.Bathroom_TapBubble);
            bubble.GetTapMessage();
        }

        // The body is known by its node's name, which is compared with the worn body's.
        if (FindCurDressedStyleMeshRenderer("body") is { } body && hit.Node.Name == body.Node.Name && !IsPlayTouchAnimation)
        {
            StartRoutine(nameof(PlayCharacterTouchAnimation), PlayCharacterTouchAnimation());
        }

        // False even after a hit, so the tap is not reported as handled.
        return false;
    }

    protected override bool ProcessButtonClick(IGameUIButtonIdentifier pButton)
    {
        switch (pButton.ButtonId)
        {
            case GameButtonId.Bathroom_checklist_Open:
                StartRoutine(HidePrompt());
                AllowShowPrompt = false;
                mBathroomCheckListData?.ShowOrHideCureList(true);
                return true;
            case GameButtonId.Bathroom_checklist_Close:
                // Opening the list switched prompts off; they come back only while a step is
                // unfinished.
                AllowShowPrompt = !IsAllButtonCompleted();
                mBathroomCheckListData?.ShowOrHideCureList(false);
                return true;
            default:
                return base.ProcessButtonClick(pButton);
        }
    }

    protected override void OnStarCompleted()
    {
        mUIToolShieldObj?.Active = true;
        if (mCurSelectItem.IsAlive())
        {
            // Ends a drag still in progress, through the same release path as a lifted finger.
            MoveToOriginalPoint(mCurSelectItem);
        }

        if (mBathroomCheckListData is { isCheckListShow: true })
        {
            mBathroomCheckListData.ShowOrHideCureList(false);
        }

        // With the collider off, a tap's ray no longer finds the body, so the touch clip does not
        // start.
        FindCurDressedStyleMeshRenderer("body")?.Get<Collider>()?.Enabled = false;
        base.OnStarCompleted();
    }

    private IEnumerator<Wait> PlayCharacterTouchAnimation()
    {
        IsPlayTouchAnimation = true;
        if (mCharacterAnimationPlayer != null)
        {
            yield return StartRoutine(mCharacterAnimationPlayer.InsertTargetAnimations(mData.mCharaterAni_BathTouch));
        }

        IsPlayTouchAnimation = false;
    }
}
