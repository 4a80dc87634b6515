/*
 * Sets up, runs and takes down the dressing scene around a pet that belongs to the main
 * controller. The Init methods place camera, backdrop, pet and panels and remember the values they
 * change, and the Clean methods put the pet and the camera's near plane back. PlayStart enters the
 * first step, and mPlayStatus then decides when touches count and what PlayUpdate waits for.
 * PlayEnd resets the step and starts the panels' way out, on which IsSceneReadyForExit waits.
 * CleanUI expects the step index that PlayEnd leaves, or it would fill the tabs again.
 */
using KiruCommon.DressOrganization;
using KiruCommon.GlobalCommon;
using KiruCommon.SceneManagement;

/// <summary>
/// The dressing room: the pet stands large before a backdrop, and tabs of clothes, their icons and a colour bar dress it.
/// Nothing of the dress is saved here; the dress controller keeps it for the other scenes.
/// </summary>
public partial class GameDressSceneManager : GameSceneManagerBase
{
    private const string CategoryPanelTag = "UIPanel_DressCategory";
    private const string IconPanelTag = "UIPanel_DressIcon";
    private const string UIRootName = "UI Root (2D) - Dress";
    /// <summary>
    /// Holds during the base class's Init; mCameraPos takes over right after it.
    /// </summary>
    private static readonly Vector3 mInitCameraPos = new(0, 35.5f, 15.65f);
    private static readonly Vector3 mCharacterRootPos = new(0, -2.9f, -24.39f);

    public string backgroundResourceName = "";
    public string needMatchedUIAtlasResourceName = "uiatlas_kitty_dressup";
    public Template? uiCategoryButtonObjectPrefab;
    public Template? uiIconItemObjectPrefab;
    public Template? uiIconClearItemObjectPrefab;

    private PlayStatus mPlayStatus;
    /// <summary>
    /// This and the two managers below are filled by Init and must not be used before it.
    /// </summary>
    private GameData mData = null!;
    private KiruDressController mDressController = null!;
    private KiruDressAssetManager mDressAssetManager = null!;
    private KiruRoleIdleAnimationPlayer? mCharacterAnimationPlayer;
    private GameDressColorButton? mDressColorButtonController;
    private TextureWidget? mBackground;
    private Node? mBackgroundTrans;
    private Atlas? mNeedMatchedUIAtlas;
    private KiruUITransitionPlayer? mUiDressCategoryTransition;
    private Panel? mUiDressCategoryPanel;
    private GameUIDressCategoryFrameSpriteButton? mCurrSelectedCategoryButton;
    /// <summary>
    /// True when the tabs are to be rebuilt together with the icons. A step change and PlayEnd
    /// raise it; a tab click and the finished rebuild lower it.
    /// </summary>
    private bool mUICategoryPanelShouldReload;
    /// <summary>
    /// The height from the scene's layout, set again at each refill so that earlier scrolling does
    /// not carry over.
    /// </summary>
    private float mUiDressCategoryPanelOriginPosY;
    private KiruUITransitionPlayer? mUiDressIconTransition;
    private Panel? mUiDressIconPanel;
    private float mUiDressIconPanelOriginPosY;
    private FlagAnimator? mUiDressColorBarAnimator;
    private bool mIsDragRotating;
    /// <summary>
    /// World point grabbed by the current drag or pinch. Together with mHitPointOffset it gives the
    /// content root's place: hit point minus offset.
    /// </summary>
    private Vector3 mHitPointPos;
    private Vector3 mHitPointOffset;
    /// <summary>
    /// Share of the backdrop's half height that counts as usable before its edge.
    /// </summary>
    private float mBackgroundEdgeRatio = 0.9f;
    /// <summary>
    /// Screen heights of the two edge points as first placed; FitToBackgroundEdges uses them as
    /// limits.
    /// </summary>
    private float mBackgroundUpperEdgeScreenPosY;
    private float mBackgroundLowerEdgeScreenPosY;
    /// <summary>
    /// True from the start of a flight to its end or stop; the flight itself lowers it, and a
    /// waiting flight watches it.
    /// </summary>
    private bool mContentIsFocusing;
    /// <summary>
    /// A request to the running flight, which clears it when it stops.
    /// </summary>
    private bool mContentFocusForceStop;
    /// <summary>
    /// Index into the ordered steps; -1 means that no step is open.
    /// </summary>
    private int mCurrDressUICategoryStepIndex = -1;
    /// <summary>
    /// One slot for each ordered step, filled on the way forward and kept when the child goes back.
    /// </summary>
    private GameDressUICategoryStepData?[]? mDressUICategoryStepDatas;
    private KiruUIDressCategoryData? mCurrUICategoryData;
    private AutoYaw? mCharacterAutoYaw;
    private Node? mCharacterTrans;
    private Node? mCharacterRootTrans;
    private Vector3 mCameraPos = new(0, 0.3f, 1.25f);
    private Vector3 mCameraRot = new(0, 180, 0);
    private Node? mShadowObj;
    private GameUISelectFaceButton? mSelectFaceButton;
    /// <summary>
    /// The camera's near plane before this scene changed it; CleanContent restores it.
    /// </summary>
    private float mCamerOldNearClip;
    /// <summary>
    /// Placement of the backdrop root before any zoom, from which BackgroundFollowContent computes
    /// each new placement.
    /// </summary>
    private Vector3 mBackgroundPlacedPos;
    private Vector3 mBackgroundPlacedScale = Vector3.One;
    /// <summary>
    /// Collects one undo step for each connected button; CleanUI runs them all at once.
    /// </summary>
    private Action? mDisconnectButtons;

    public enum PlayStatus
    {
        None = 0,

        /// <summary>A dress change is queued; its assets are awaited.</summary>
        DressPrepare = 1,

        /// <summary>The icon panel must be built again.</summary>
        DressIconPrepare = 2,

        /// <summary>Idle: input is taken.</summary>
        DressPlay = 3,

        /// <summary>A skin change is queued; its assets are awaited.</summary>
        DressSkinSwitch = 4,
    }

    /// <summary>
    /// Takes the pet's nodes from the main controller when it is of the game's own type; with
    /// another type the pet fields keep their values. The pet is borrowed, so it is reset and
    /// hidden on the way out, not destroyed.
    /// </summary>
    public override IKiruSceneManagerController MainController
    {
        set
        {
            base.MainController = value;
            if (value is GameMainController controller)
            {
                mCharacterTrans = controller.SceneCharacterTrans;
                mCharacterRootTrans = controller.SceneCharacterRootTrans;
                mCharacterAnimationPlayer = mCharacterTrans?.Get<KiruRoleIdleAnimationPlayer>();
            }
        }
    }

    public PlayStatus CurrentPlayStatus => mPlayStatus;

    /// <summary>The tab whose icons the icon panel shows.</summary>
    public KiruUIDressCategoryData? CurrentUICategoryData => mCurrUICategoryData;

    /// <summary>Whether the view is flying to the current tab's part of the pet.</summary>
    public bool IsContentFocusing => mContentIsFocusing;

    /// <summary>
    /// Waits for the shared dress controller, which lets Init take it without a null check.
    /// </summary>
    protected override bool IsSceneReadyForInitialization =>
        KiruDressController.SharedController is { AllBasicDressPrepareIsReady: true } && base.IsSceneReadyForInitialization;

    /// <summary>
    /// Both panels must have slid out before the scene may go; a panel without a transition does
    /// not hold it up.
    /// </summary>
    protected override bool IsSceneReadyForExit =>
        base.IsSceneReadyForExit && (mUiDressIconTransition?.IsHided ?? true) && (mUiDressCategoryTransition?.IsHided ?? true);

    /// <summary>
    /// Touches count in DressPlay alone, so a second choice cannot be made while an earlier one
    /// still waits for assets or panels.
    /// </summary>
    protected override bool AllowUITouch => mPlayStatus == PlayStatus.DressPlay && base.AllowUITouch;

    protected override bool AllowSceneTouch => mPlayStatus == PlayStatus.DressPlay && base.AllowSceneTouch;

    public override bool ProcessBackEvent()
    {
        if (base.ProcessBackEvent())
        {
            return true;
        }

        // An open face popup closes first; only the next press leaves the room.
        if (mSelectFaceButton.IfAlive()?.ProcessBackEvent() == true)
        {
            return true;
        }

        // Goes one step back, and out of the room from the first step. In the waiting states the
        // press is reported as not handled.
        if (mPlayStatus == PlayStatus.DressPlay)
        {
            SwitchDressUICategoryStep(false);
            return true;
        }

        return false;
    }

    protected override void Init()
    {
        mMainCamera.Node.LocalPosition = mInitCameraPos;
        base.Init();
        mDressController = KiruDressController.SharedController!;
        mDressAssetManager = KiruDressAssetManager.SharedManager;
        mData = GameData.SharedData;
        // Lowered here and raised again by PlayStart.
        mGameMainController.mCopyDressStartPrepared = false;
        mMainCamera.Node.LocalPosition = mCameraPos;
        mMainCamera.Node.LocalEulerAngles = mCameraRot;
        // Saved before the change in the next line, or the old value would be lost.
        mCamerOldNearClip = mMainCamera.Near;
        mMainCamera.Near = 1;
    }

    protected override void InitSceneElementTypes()
    {
        base.InitSceneElementTypes();
        mOwnedSceneElementTypes |= SceneElementType.UI | SceneElementType.Content | SceneElementType.Background;
    }

    protected override void InitSceneGestureTypes()
    {
        base.InitSceneGestureTypes();
        mValidGestureTypes |= KiruGestureType.Tap | KiruGestureType.Drag | KiruGestureType.Pinch;
    }

    protected override void InitBackground()
    {
        base.InitBackground();
        (mBackgroundPlacedPos, mBackgroundPlacedScale) = (mBackgroundRootTrans.LocalPosition, mBackgroundRootTrans.LocalScale);
        // May give no texture; the edge limits then stay unset, and the methods that use them
        // return early.
        mBackground = GenerateBackgroundUiTexture(Vector3.One, 0, null, backgroundResourceName);
        mBackgroundTrans = mBackground?.Node;
        if (mBackground == null)
        {
            return;
        }

        // Measured with the untouched placement, so the starting view defines how far the edges
        // may come in.
        var (upper, lower) = BackgroundEdgePoints();
        mBackgroundUpperEdgeScreenPosY = mMainCamera.WorldToScreen(upper).Y;
        mBackgroundLowerEdgeScreenPosY = mMainCamera.WorldToScreen(lower).Y;
    }

    protected override void CleanBackground()
    {
        mBackgroundTrans.IfAlive()?.Destroy();
        (mBackground, mBackgroundTrans) = (null, null);
        base.CleanBackground();
    }

    protected override void InitContent()
    {
        base.InitContent();
        // Keeps touches off until the first step has been prepared.
        mPlayStatus = PlayStatus.None;
        mCharacterRootTrans?.Active = true;
        mCharacterTrans?.Active = true;
        mDressController.UpdateStyleItems(true, true, true);
        // Called with true in CleanContent, the counterpart to this call.
        mDressController.StopCharacterIdleAnimation(false);
        if (mCharacterRootTrans != null)
        {
            mCharacterAutoYaw = mCharacterRootTrans.Get<AutoYaw>();
            // Switched off for the time the scene places and turns the pet itself; CleanContent
            // switches it on again.
            mCharacterAutoYaw?.Enabled = false;
            mCharacterRootTrans.LocalPosition = mCharacterRootPos;
            mCharacterRootTrans.LocalRotation = Quaternion.Identity;
            mCharacterRootTrans.LocalScale = new Vector3(0.5f);
        }

        mCharacterTrans?.LocalRotation = Quaternion.Identity;
        mShadowObj = mCharacterTrans?.GetInChildren<KiruSceneObjectShadow>(includeInactive: true)?.Node;
        mShadowObj?.LocalPosition = new Vector3(0, 0, 0.5f);
    }

    /// <summary>
    /// Undoes what InitContent and Init did to the shared pet and camera. The nodes may already be
    /// gone when the scene is torn down, hence the checks that they are alive.
    /// </summary>
    protected override void CleanContent()
    {
        if (mCharacterTrans.IsAlive())
        {
            mCharacterTrans.GetAll<SoundSource>().ForEach(source => source.Destroy());
        }

        mDressController.StopCharacterIdleAnimation(true);
        mCharacterTrans.IfAlive()?.LocalRotation = Quaternion.Identity;
        mCharacterTrans.IfAlive()?.Active = false;
        mShadowObj.IfAlive()?.LocalPosition = Vector3.Zero;
        if (mCharacterRootTrans.IsAlive())
        {
            mCharacterRootTrans.Active = false;
            mCharacterRootTrans.ResetLocalPose();
        }

        mCharacterAutoYaw.IfAlive()?.Enabled = true;
        // Init lowered or raised this for the close view; other scenes get the saved value back.
        mMainCamera.Near = mCamerOldNearClip;
        base.CleanContent();
    }

    protected override void InitUI()
    {
        base.InitUI();
        // Without a UI root the panels stay null, and the rest of the scene is written to cope
        // with that.
        if (mUiRootTrans is not { } root)
        {
            return;
        }

        root.Name = UIRootName;
        mDressColorButtonController = root.GetInChildren<GameDressColorButton>(includeInactive: true);
        mNeedMatchedUIAtlas = KiruPlatformSpecialSettings.LoadResourceMatchDevice<Atlas>(needMatchedUIAtlasResourceName);

        if (Node.FindByTag(CategoryPanelTag) is { } categories)
        {
            mUiDressCategoryPanel = categories.Get<Panel>();
            mUiDressCategoryPanelOriginPosY = categories.LocalPosition.Y;
            // The transition sits on the tagged node or on one of its parents.
            mUiDressCategoryTransition = categories.Get<KiruUITransitionPlayer>()
                ?? KiruGlobalDefs.FindInParents<KiruUITransitionPlayer>(categories);
            mUiDressCategoryTransition?.onUIAppeared += OnDressCategoryPanelAppeared;
            mUiDressCategoryTransition?.onUIDisappeared += OnDressCategoryPanelDisappeared;
            if (mUiDressCategoryTransition?.Get<GameSceneContentAutoEvade>() is { } evade)
            {
                (evade.evadedHorizontally, evade.evadedVertically) = (true, false);
                // Evading acts on the content root, the same node that drags, zooms and flights
                // move.
                evade.EvadedRootTrans = mContentRootTrans;
            }
        }

        if (Node.FindByTag(IconPanelTag) is { } icons)
        {
            mUiDressIconPanel = icons.GetInChildren<Panel>(includeInactive: true);
            mUiDressIconPanelOriginPosY = mUiDressIconPanel?.Node.LocalPosition.Y ?? 0;
            mUiDressIconTransition = icons.Get<KiruUITransitionPlayer>();
            if (mUiDressIconTransition != null)
            {
                mUiDressIconTransition.onUIAppeared += OnDressIconPanelAppeared;
                mUiDressIconTransition.onUIDisappeared += OnDressIconPanelDisappeared;
                // Replaces the transition's own motion with the panel springs, which know about
                // scroll and clip offset.
                mUiDressIconTransition.appearCoroutneFunc = DressIconPanelAppear;
                mUiDressIconTransition.disappearCoroutneFunc = DressIconPanelDisappear;
            }
        }

        mUiDressColorBarAnimator = Node.FindByTag(GameDressColorButton.PanelTag)?.GetInChildren<FlagAnimator>(includeInactive: true);
        ConnectButtons(root);
        mGameMainController.GesturePromptResetIcons(SceneId, [KiruGestureType.Drag, KiruGestureType.Pinch]);
        mDressColorButtonController?.Init();
    }

    /// <summary>
    /// Disconnects the buttons first, then empties the panels while their nodes still exist, and
    /// leaves the rest to the base class.
    /// </summary>
    protected override void CleanUI()
    {
        mDisconnectButtons?.Invoke();
        mDisconnectButtons = null;
        if (mUiDressIconPanel.IsAlive())
        {
            // Without a tab the method just empties the panel and releases the icon packs and
            // atlases.
            SwitchUiDressIconButtons(mUiDressIconPanel, null);
        }

        mUiDressIconPanel = null;
        if (mUiDressCategoryPanel.IsAlive())
        {
            // With the step index at -1, as PlayEnd leaves it, this removes the buttons and adds
            // none.
            SwitchDressUiCategoryButtons(mUiDressCategoryPanel);
        }

        mUiDressCategoryPanel = null;
        base.CleanUI();
    }

    protected override void PlayStart()
    {
        base.PlayStart();
        mGameMainController.mCopyDressStartPrepared = true;
        // Starting from -1, the step forward below lands on 0, or on the first later step that has
        // items.
        mCurrDressUICategoryStepIndex = -1;
        SwitchDressUICategoryStep(true);
        UpdateIdleAnimation();
    }

    /// <summary>
    /// Also reached from SwitchDressUICategoryStep when the child goes past either end, so a second
    /// call returns at once.
    /// </summary>
    protected override void PlayEnd()
    {
        if (HasPlayEnded)
        {
            return;
        }

        mCurrDressUICategoryStepIndex = -1;
        mCurrUICategoryData = null;
        mPlayStatus = PlayStatus.None;
        // Raised before the icons leave, so that their callback sends the tabs out too; otherwise
        // IsSceneReadyForExit would wait for the tabs.
        mUICategoryPanelShouldReload = true;
        mUiDressIconTransition?.Disappear();
        base.PlayEnd();
    }

    protected override bool ProcessButtonClick(IGameUIButtonIdentifier pButton)
    {
        switch (pButton.ButtonId)
        {
            case GameButtonId.Common_Next:
                SwitchDressUICategoryStep(true);
                return true;
            case GameButtonId.Common_Back:
                SwitchDressUICategoryStep(false);
                return true;
            case GameButtonId.Common_SelectKitty:
                mSelectFaceButton.IfAlive()?.ShowSelectFacePopup();
                return true;
            default:
                return base.ProcessButtonClick(pButton);
        }
    }

    /// <summary>
    /// Connects the buttons below the root and stores for each the matching disconnection. The loop
    /// variable is new in each round, so each stored action keeps its own button.
    /// </summary>
    private void ConnectButtons(Node pRoot)
    {
        foreach (var button in pRoot.GetAllInChildren<GameUISpriteIDButton>(includeInactive: true))
        {
            if (button.ButtonId == GameButtonId.Common_SelectKitty)
            {
                // Stays null if the button with this id is of another type; the users of the field
                // allow for that.
                mSelectFaceButton = button as GameUISelectFaceButton;
            }

            button.onWidgetClicked += OnSpriteButtonClicked;
            button.onWidgetPressed += OnSpriteButtonPressed;
            mDisconnectButtons += () =>
            {
                button.onWidgetClicked -= OnSpriteButtonClicked;
                button.onWidgetPressed -= OnSpriteButtonPressed;
            };
        }

        foreach (var button in pRoot.GetAllInChildren<GameUISwitchSpriteIDButton>(includeInactive: true))
        {
            button.onWidgetClicked += OnSwitchSpriteButtonClicked;
            button.onWidgetPressed += OnSwitchSpriteButtonPressed;
            mDisconnectButtons += () =>
            {
                button.onWidgetClicked -= OnSwitchSpriteButtonClicked;
                button.onWidgetPressed -= OnSwitchSpriteButtonPressed;
            };
        }
    }

    public override void SwitchSceneSound(bool pEnabled)
    {
        base.SwitchSceneSound(pEnabled);
        // Treats the switch buttons found under the UI root as sound switches, so they show the
        // state set from elsewhere.
        mUiRootTrans.IfAlive()?.GetAllInChildren<GameUISwitchSpriteIDButton>().ForEach(button => button.IsOn = pEnabled);
    }

    /// <summary>
    /// Gives the player the dressing pose data again at each step change, as well as at the start.
    /// </summary>
    private void UpdateIdleAnimation()
    {
        if (mCharacterAnimationPlayer == null)
        {
            return;
        }

        mCharacterAnimationPlayer.Enabled = true;
        mCharacterAnimationPlayer.SetPlayerData(mData.CharacterDressPoseAnimPlayerData, true);
    }
}
