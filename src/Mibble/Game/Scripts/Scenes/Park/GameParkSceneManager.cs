/*
 * Sets up the park's interface and pet, and undoes both on leaving. InitUI loads the game panel
 * and hands it, the scene's own interface and the countdown to each park toy. InitContent takes
 * over the pet's animation player and lays a copy of waterMater over its body, which CleanContent
 * takes off. The toy in mCurSelectItem decides whether input belongs to a game, and the shield's
 * collider closes the toolbar. Interface touches need mPlayStatus to be 1, which PlayStart sets.
 */
using KiruCommon.DressOrganization;
using KiruCommon.GlobalCommon;
using KiruCommon.SceneManagement;

/// <summary>The park: toys on a two-page toolbar, four of them timed games, dragged onto the pet to play.</summary>
public partial class GameParkSceneManager : GameStatusSceneManagerBase
{
    public enum PuppyStatus
    {
        Idle = 0,
        Playing = 1,
        Other = 2,
        Tapping = 3,
        Touching = 4,
    }

    /// <summary>
    /// The second page lies one width to the right of the first, so the bar stands at x = 0 for the
    /// first and at -768 for the second.
    /// </summary>
    private const float PageWidth = 768;
    private const float PageSeconds = 0.4f;

    private static GameParkSceneManager? parkShareController;

    /// <summary>
    /// Must agree with the toolbar's layout: MoveToButton takes any toy not listed here to be on
    /// the first page.
    /// </summary>
    private static readonly GameItemId[] SecondPage =
        [GameItemId.Park_Flower, GameItemId.Park_Bubbles, GameItemId.Park_Skipping, GameItemId.Park_Jump];

    public PuppyStatus mPuppyStatus;
    public KiruRoleIdleAnimationPlayer? mKiruAnimationPlayer;
    public Node? mClinicToolsParentObj;
    public Node? mClinicToolsShieldObj;
    public GameClinicTipController? mTargetTipController;
    public KiruSceneObjectShadow? mPuppyShadow;
    public ParticleEmitter? mFinishedParitlce;
    public Material? waterMater;
    public Material? kittyWaterMater;
    /// <summary>
    /// The body's own material, kept by ApplyBodyOverlay so that CleanContent can put it back.
    /// </summary>
    public Material? kittyMater;
    public string GameUIName = "UI Root - Park_Game";
    public GameUIControl? GameUI;
    public GameUIRaceReadyGO? mReadyCountDown;
    public bool pIsProgressing;

    private GameUIControl? mSceneUI;
    private SkinnedMeshRenderer? mOverlaidBody;

    /// <summary>
    /// Yields null once the registered manager is destroyed, so callers need only a null check.
    /// </summary>
    public static GameParkSceneManager? ParkSharedController => parkShareController.IfAlive();

    public bool IsUpState { get; set; }

    protected override bool AllowUITouch => mPlayStatus == 1 && base.AllowUITouch;

    private GameDragItemManager? SelectedToy => mCurSelectItem.IsAlive() ? mCurSelectItem.DragManager : null;

    private bool SelectedToyInUse => mCurSelectItem.IsAlive() && mCurSelectItem.IsUsing;

    /// <summary>
    /// Asks the toys themselves, because the one in use need not be mCurSelectItem. Without a UI
    /// root the answer is false.
    /// </summary>
    private bool AnyToyInUse => mUiRootTrans?.GetAllInChildren<GameUIDragDropItem>().Any(item => item.IsUsing) == true;

    /// <summary>
    /// Returns the first living renderer whose dress item has this category, ignoring case, so
    /// "body" also finds "Body". An empty category or no match gives null, which callers must
    /// handle.
    /// </summary>
    public SkinnedMeshRenderer? FindCurDressedStyleMeshRenderer(string pCategory)
    {
        if (string.IsNullOrEmpty(pCategory))
        {
            return null;
        }

        foreach (var renderer in mDressController.mDressedSytleItemLinkedRenderers.Values)
        {
            if (renderer.IsAlive() && mDressController.GetDressStyleCategoryItemData(renderer.Node) is { } item
                && string.Equals(item.StyleItemInfo.category, pCategory, StringComparison.OrdinalIgnoreCase))
            {
                return renderer;
            }
        }

        return null;
    }

    public void SetToolsShieldStatus(bool pActive) => mClinicToolsShieldObj?.Get<Collider>()?.Enabled = pActive;

    /// <summary>
    /// True only if the selected toy is in use, is a park toy and its StopGame returns true.
    /// ProcessBackEvent relies on this to choose between staying and leaving.
    /// </summary>
    public bool StopItemGame() => SelectedToyInUse && SelectedToy is ParkDragItemManager toy && toy.StopGame();

    public void SlideToolBarArraw(bool isUp) => mClinicToolsParentObj?
        .MoveTo(new Vector3(isUp ? -PageWidth : 0, 0, 0), PageSeconds).Local().Ease(Ease.OutBack);

    /// <summary>
    /// InitUI puts this on each toy as its press handler. The finger tip shows while the toy is
    /// held and ends on release, or earlier through StopGuide when the toy raises ActionStart.
    /// </summary>
    public void OnItemPressed(Node pObject, bool pPressed)
    {
        pObject.Get<RotationTween>()?.Enabled = false;
        if (pPressed)
        {
            mTargetTipController?.StartFingerTip(pObject.Position);
            mTargetTipController?.ShowOrStopTips(true);
        }
        else
        {
            mTargetTipController?.ShowOrStopTips(false);
        }

        pObject.Get<GameDragItemManager>()?.OnItemPressed(pPressed);
    }

    public void StopGuide() => mTargetTipController?.ShowOrStopTips(false);

    protected override void Init()
    {
        base.Init();
        // A second park destroys its own node and returns before registering, so the first stays
        // the shared one.
        if (ParkSharedController is { } other && other != this)
        {
            Node.Destroy();
            return;
        }

        parkShareController = this;
    }

    protected override void InitSceneGestureTypes()
    {
        base.InitSceneGestureTypes();
        // Added to the gestures the base allows, not put in their place. The mask is a plain
        // number, so renumbering KiruGestureType would change what the park accepts.
        mValidGestureTypes |= (KiruGestureType)0x37;
    }

    protected override void InitContent()
    {
        base.InitContent();
        mKiruAnimationPlayer = mCharacterAnimPlayer;
        mKiruAnimationPlayer.Enabled = true;
        mKiruAnimationPlayer.SetPlayerData(mData.CharacterParkPoseAnimPlayerData, true);
        mCharacterTrans.LocalEulerAngles = Vector3.Zero;
        mPuppyStatus = PuppyStatus.Idle;
        mFinishedParitlce = Node.FindByName("FinishedParticle")?.Get<ParticleEmitter>();
        mFinishedParitlce?.Stop();
        mPuppyShadow = mDressController.mCharacterShadow;
        // The shadow is made to follow the first child of its parent; CleanContent must cut this
        // link again.
        if (mPuppyShadow?.Node.Parent is { Children: [var first, ..] })
        {
            mPuppyShadow.followingRootTrans = first;
        }

        ApplyBodyOverlay();
    }

    /// <summary>
    /// Undoes what InitContent did to the pet and its shadow. The base call comes last, as the
    /// steps before it still use the pet's nodes.
    /// </summary>
    protected override void CleanContent()
    {
        if (mPuppyShadow.IsAlive())
        {
            mPuppyShadow.followingRootTrans = null;
            mPuppyShadow.Node.LocalPosition = Vector3.Zero;
        }

        mCharacterTrans.LocalPosition = Vector3.Zero;
        mCharacterTrans.LocalEulerAngles = new Vector3(0, -35, 0);
        kittyWaterMater = null;
        mClinicToolsParentObj = mClinicToolsShieldObj = null;
        mTargetTipController = null;
        // The body gets its own material back, also when its node is not named as the basic body's.
        var body = mOverlaidBody.IsAlive() ? mOverlaidBody : mCharacterTrans.Descendant("character_body_001")?.Get<SkinnedMeshRenderer>();
        // If the body had no material of its own, nothing was kept and its materials are left
        // alone.
        if (body != null && kittyMater != null)
        {
            body.Materials = [kittyMater];
        }

        mOverlaidBody = null;

        base.CleanContent();
    }

    protected override void InitUI()
    {
        base.InitUI();
        mSceneUI = mUiRootTrans!.GetInChildren<GameUIControl>();
        var holder = mSceneUI?.Node.Parent ?? mUiRootTrans;
        // Without the template GameUI stays null, and the toys below are handed that null.
        if (Resources.Load<Template>(GameUIName) is { } panel)
        {
            var game = KRTool.LoadSceneObject(panel, holder, Vector3.Zero);
            game.LocalScale = Vector3.One;
            GameUI = game.Get<GameUIControl>();
        }

        mReadyCountDown = mUiRootTrans.GetInChildren<GameUIRaceReadyGO>(includeInactive: true);
        mReadyCountDown?.Stop();
        ConnectButtonsAndItems();

        // The game panel slides in when the scene's own slides out, so it lives beside the scene's UI and not in it.
        if (GameUI != null)
        {
            ConnectButtons(GameUI.Node);
        }
        // Inactive toys are included, or one switched on later would have no press handler and no
        // panels.
        foreach (var item in mUiRootTrans.GetAllInChildren<GameUIDragDropItem>(includeInactive: true))
        {
            if (item.DragManager is ParkDragItemManager toy)
            {
                toy.ActionStart += StopGuide;
                toy.mOnPlayStar += PlayStarAnimation;
                // Runs before the three assignments below, so a toy's InitUI cannot count on the
                // panels or the countdown.
                toy.InitUI();
                toy.GameUI = GameUI;
                toy.SceneUI = mSceneUI;
                toy.ReadyCountDown = mReadyCountDown;
            }

            PointerListener.Of(item.Node).Pressed = OnItemPressed;
        }

        mClinicToolsParentObj = Node.FindByName("UI - Obj - Toys");
        mClinicToolsShieldObj = Node.FindByName("ToolsShield");
        SetToolsShieldStatus(false);
        mTargetTipController = mUiRootTrans.GetInChildren<GameClinicTipController>(includeInactive: true);
        // CleanUI sets the near plane to 0.01 again; the two lines belong together.
        mMainCamera.Near = 1;
        IsUpState = false;
    }

    protected override void CleanUI()
    {
        mMainCamera.Near = 0.01f;
        GameUI.IfAlive()?.Node.Destroy();
        GameUI = null;
        mMainCamera.Node.StopTweens();
        // A duplicate that was destroyed in Init must not clear the registration of the park that
        // is still running.
        if (parkShareController == this)
        {
            parkShareController = null;
        }

        base.CleanUI();
    }

    protected override void PlayStart()
    {
        base.PlayStart();
        mPlayStatus = 1;
        UpdateButtonState();
    }

    protected override void PlayEnd()
    {
        // Set before the base call, so that AllowUITouch already refuses buttons while play winds
        // down.
        mPlayStatus = 0;
        base.PlayEnd();
    }

    /// <summary>
    /// Brings the toy's page into view and returns how long the slide takes. Park_Skipping has
    /// index 2 in SecondPage, so the bar moves to -768; an unlisted toy gives -1 and the bar moves
    /// to 0.
    /// </summary>
    protected override float MoveToButton(GameUIDragDropItem pItem)
    {
        SlideToolBarArraw(Array.IndexOf(SecondPage, pItem.mItemId) >= 0);
        return PageSeconds;
    }

    protected override void OnStarCompleted()
    {
        SetToolsShieldStatus(true);
        // Taps and strokes are answered only in Idle, so this status keeps the pet from reacting
        // to them.
        mPuppyStatus = PuppyStatus.Other;
        base.OnStarCompleted();
    }

    /// <summary>
    /// Does nothing unless a dressed body and waterMater both exist; the overlay goes first and the
    /// body's own material stays last.
    /// </summary>
    private void ApplyBodyOverlay()
    {
        if (FindCurDressedStyleMeshRenderer("body") is not { } body || waterMater == null)
        {
            return;
        }

        // The body's own material is the last: an earlier overlay that was not taken off is dropped.
        kittyWaterMater = waterMater.Copy();
        // With materials [old overlay, fur] the last one, fur, is kept and the body gets [new
        // copy, fur]; a body without materials gets the copy alone.
        kittyMater = body.Materials.Length > 0 ? body.Materials[^1] : null;
        body.Materials = kittyMater == null ? [kittyWaterMater] : [kittyWaterMater, kittyMater];
        mOverlaidBody = body;
    }
}
