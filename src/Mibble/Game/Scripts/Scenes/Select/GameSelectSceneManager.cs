/*
 * Runs the stage on which a pet is chosen, using the game's own camera and dress controller. Init
 * fills the row's positions and loads the level; InitContent saves the camera, puts the main pet
 * out of sight and starts initRole, and CleanContent restores the camera and takes the copies
 * down. InitUI routes the buttons to ProcessButtonClick, which steps along the row, opens the
 * naming popup or leaves for the main scene. mCurSelectIndex is the place in view, and becomes the
 * saved choice only on OK.
 */
using KiruCommon.DressOrganization;
using KiruCommon.GlobalCommon;
using KiruCommon.SceneManagement;

/// <summary>The six pets on a stage in a row: the player looks them over, turns them, names them and chooses one.</summary>
public partial class GameSelectSceneManager : GameSceneManagerBase
{
    public static int KittyCount = 6;

    /// <summary>The engine level that holds the stage.</summary>
    public string RaceLevelName = "Select";

    /// <summary>The pet model of which every pet on the stage is a copy.</summary>
    public Template? mMibbleTemplate;

    private const string NameLabelName = "UI - Label - Name";

    private static readonly Vector3 HiddenCharacterPosition = new(180, 0, 0);
    private static readonly Vector3 HiddenCharacterAngles = new(0, -5, 0);
    private const float HiddenCharacterScale = 0.001f;
    private const float StageNearClip = 1;

    private float[] mKittysPosX = [];
    private Node?[] mKittys = [];
    private PlayStatus mPlayStatus;
    private int mCurSelectIndex;
    /// <summary>The main controller's pet root and the main pet under it.</summary>
    private Node? mCharacterRootTrans => mGameMainController?.SceneCharacterRootTrans;
    private Node? mCharacterTrans => mGameMainController?.SceneCharacterTrans;
    private GameData mData = null!;
    private KiruDressController mDressController = null!;
    private GameUISpriteIDButton? mKittyLeftBtn;
    private GameUISpriteIDButton? mKittyRightBtn;
    private Component? mCharacterAutoYaw;
    private Node? mShadowObj;
    private Label? mDisplayNameLabel;
    private Vector3 mOldMainCameraPos;
    /// <summary>
    /// Only a starting point: initRole replaces the x with that of the saved pet.
    /// </summary>
    private Vector3 mCurMainCameraPos = new(45, 10, 38);
    private Vector3 mOldMainCameraAng;
    private Vector3 mCurMainCameraAng = new(5, -180, 0);
    private float mMainCamerOldClip;
    /// <summary>
    /// Gathers one unsubscribing step for each button connected, the naming popup's included, and
    /// CleanUI runs them all together.
    /// </summary>
    private Action? mDisconnectButtons;

    public enum PlayStatus
    {
        None,
        Play,
    }

    public enum Direction
    {
        None,

        /// <summary>The previous pet, at the greater x.</summary>
        Left,

        /// <summary>The next pet, at the smaller x.</summary>
        Right,
    }


    /// <summary>The pet in view, by its place in the pet order.</summary>
    public int CurSelectIndex => mCurSelectIndex;

    /// <summary>The roots of the six pets on the stage.</summary>
    public IReadOnlyList<Node?> Kittys => mKittys;

    /// <summary>
    /// Touches on the UI count only between PlayStart and PlayEnd, so nothing can be clicked during
    /// the way in or out.
    /// </summary>
    protected override bool AllowUITouch => mPlayStatus == PlayStatus.Play;

    private Node CameraTrans => mMainCamera.Node;

    /// <summary>
    /// Turns a place in the row into a pet id. Names and base dresses are looked up by id,
    /// positions and roots by place.
    /// </summary>
    private GameKittyId KittyInView => mData.KittysOrder[mCurSelectIndex];

    /// <summary>
    /// Undoes one thing at a time: what the base handles comes first, then an open naming popup is
    /// closed without keeping the name, and only then is the scene left. The event counts as
    /// handled in every case, even when the scene is already ending.
    /// </summary>
    public override bool ProcessBackEvent()
    {
        if (base.ProcessBackEvent())
        {
            return true;
        }

        if (mNamePopupObj.IsAlive())
        {
            hideNamePopup(false);
        }
        else if (!HasPlayEnded)
        {
            mGameMainController.WillSwitchNextScene(GameSceneId.Main);
            PlayEnd();
        }

        return true;
    }

    public void changeDisplayName() => mDisplayNameLabel?.Text = mData.KittyName[KittyInView];

    public void CancleSelectKitty() => EnterGameScene(GameSceneId.Main);

    protected override void Init()
    {
        base.Init();
        mDressController = KiruDressController.SharedController!;
        mData = GameData.SharedData;
        // One x for each place, so the length must match KittyCount. The values must also fall
        // from first to last, since DragAlong takes the first as the upper bound and the last as
        // the lower.
        mKittysPosX = [45, 27, 9, -9, -27, -45];
        mKittys = new Node?[KittyCount];
        Level.Load(RaceLevelName);
    }

    protected override void Clean()
    {
        CleanDynamicChildObjects();
        base.Clean();
    }

    protected override void InitSceneElementTypes()
    {
        base.InitSceneElementTypes();
        mOwnedSceneElementTypes |= SceneElementType.UI | SceneElementType.Content | SceneElementType.Background;
    }

    protected override void InitSceneGestureTypes()
    {
        base.InitSceneGestureTypes();
        mValidGestureTypes |= KiruGestureType.Drag;
    }

    /// <summary>
    /// Each tuple assignment below reads the camera's old value before writing the stage's, which
    /// gives CleanContent something to restore.
    /// </summary>
    protected override void InitContent()
    {
        base.InitContent();
        (mOldMainCameraPos, CameraTrans.Position) = (CameraTrans.Position, mCurMainCameraPos);
        (mOldMainCameraAng, CameraTrans.LocalEulerAngles) = (CameraTrans.LocalEulerAngles, mCurMainCameraAng);
        (mMainCamerOldClip, mMainCamera.Near) = (mMainCamera.Near, StageNearClip);

        mCharacterRootTrans?.Active = true;
        mCharacterTrans?.Active = true;
        mDressController.UpdateStyleItems(pShowDressEffect: true, pUpdateAnimation: true, pAddBasicIfNeeded: true);
        mDressController.StopCharacterIdleAnimation(false);
        if (mCharacterRootTrans.IsAlive())
        {
            // Stopped so that the root keeps the angles set below; CleanContent switches it on
            // again.
            mCharacterAutoYaw = mCharacterRootTrans.Get<AutoYaw>();
            mCharacterAutoYaw?.Enabled = false;
            // The main pet stays active and is only moved far aside and shrunk to a thousandth,
            // since initRole still hands it to the dress controller.
            mCharacterRootTrans.LocalPosition = HiddenCharacterPosition;
            mCharacterRootTrans.LocalEulerAngles = HiddenCharacterAngles;
            mCharacterRootTrans.LocalScale = new Vector3(HiddenCharacterScale);
        }

        if (mCharacterTrans.IsAlive())
        {
            mCharacterTrans.LocalEulerAngles = Vector3.Zero;
            // Remembered so that CleanContent turns on again just the shadow that was turned off
            // here.
            mShadowObj = FirstActiveShadow(mCharacterTrans);
            mShadowObj?.Active = false;
        }

        // The shadow found above is inactive by now, so this search passes over it and takes the
        // next active one under the root, if there is one.
        FirstActiveShadow(mCharacterRootTrans)?.LocalScale = new Vector3(2);
        StartRoutine(nameof(initRole), initRole());
    }

    protected override void InitUI()
    {
        base.InitUI();
        foreach (var button in mUiRootTrans!.GetAllInChildren<GameUISpriteIDButton>())
        {
            if (button.ButtonId == GameButtonId.Select_Kitty_Left)
            {
                mKittyLeftBtn = button;
            }
            else if (button.ButtonId == GameButtonId.Select_Kitty_Right)
            {
                mKittyRightBtn = button;
            }

            ConnectButton(button);
        }

        // The first pet has no left arrow and the last no right one. This guards the range too,
        // because changeSelect steps without checking; from here on it keeps the arrows up to
        // date.
        mKittyLeftBtn?.Node.Active = mCurSelectIndex > 0;
        mKittyRightBtn?.Node.Active = mCurSelectIndex < KittyCount - 1;
        mDisplayNameLabel = mUiRootTrans.Descendant(NameLabelName)?.Get<Label>();
        changeDisplayName();
    }

    protected override void PlayStart()
    {
        base.PlayStart();
        mPlayStatus = PlayStatus.Play;
    }

    protected override void PlayEnd()
    {
        // Lets the ending run once, however many ways of leaving are used together.
        if (HasPlayEnded)
        {
            return;
        }

        mPlayStatus = PlayStatus.None;
        // The routine and the tweens must stop before the camera is placed, or a slide still under
        // way would pull it off the main scene's position again.
        StopRoutines(nameof(changeSelect));
        CameraTrans.StopTweens();
        CameraTrans.LocalPosition = GameMainSceneManager.mBeforeEnterSceneTransPos;
        CameraTrans.LocalEulerAngles = GameMainSceneManager.mBeforeEnterSceneTransRot;
        base.PlayEnd();
    }

    protected override void CleanUI()
    {
        mDisconnectButtons?.Invoke();
        mDisconnectButtons = null;
        base.CleanUI();
    }

    protected override void CleanContent()
    {
        // A root can be null or already destroyed if the scene is left while the pets are still
        // being built, hence the test for each.
        foreach (var root in mKittys)
        {
            if (root.IsAlive())
            {
                // The controller would otherwise keep what each copy wore.
                mDressController.CleanDressCharacter(root.Children.FirstOrDefault());
                root.Destroy();
            }
        }

        // A fresh array keeps Kittys from handing out destroyed roots.
        mKittys = new Node?[KittyCount];
        CameraTrans.Position = mOldMainCameraPos;
        CameraTrans.LocalEulerAngles = mOldMainCameraAng;
        mMainCamera.Near = mMainCamerOldClip;
        mDressController.StopCharacterIdleAnimation(true);
        if (mCharacterTrans.IsAlive())
        {
            mCharacterTrans.LocalEulerAngles = Vector3.Zero;
            mCharacterTrans.Active = false;
            mShadowObj.IfAlive()?.Active = true;
        }

        if (mCharacterRootTrans.IsAlive())
        {
            mCharacterRootTrans.Active = false;
            mCharacterRootTrans.LocalPosition = Vector3.Zero;
            mCharacterRootTrans.LocalEulerAngles = Vector3.Zero;
            mCharacterRootTrans.LocalScale = Vector3.One;
        }

        mCharacterAutoYaw?.Enabled = true;
        Level.Load("Empty");
        base.CleanContent();
    }

    protected override bool ProcessButtonClick(IGameUIButtonIdentifier pButton)
    {
        // Returning false leaves the click unhandled while a look is being put on, so OK cannot
        // ask the controller for other items halfway through.
        if (mIsChangeDressProcessing)
        {
            return false;
        }

        switch (pButton.ButtonId)
        {
            case GameButtonId.Select_Kitty_OK:
                KiruAdRewardController.SharedController.ActivitiesNumberCount(
                    "Mibble_Unlocked_Clicked", new() { ["Mibble"] = mData.KittyName[KittyInView] });
                // OK alone stores the place in view; leaving by the map or the back event keeps
                // the earlier choice.
                mData.CurSelectKittyIndex = mCurSelectIndex;
                mDressController.PrepareDesignStyleItems(mData.KittyBaseDress[mData.KittyID]);
                mDressController.ResetStyleItemDatas();
                EnterGameScene(GameSceneId.Main);
                return true;
            case GameButtonId.Common_Map:
                EnterGameScene(GameSceneId.Main);
                return true;
            case GameButtonId.Select_Kitty_Left:
            case GameButtonId.Select_Kitty_Right:
                // A click during a slide is used up without effect. A second step would move the
                // index while the first is still moving the camera.
                if (!mIsChangeing)
                {
                    var direction = pButton.ButtonId == GameButtonId.Select_Kitty_Left ? Direction.Left : Direction.Right;
                    StartRoutine(nameof(changeSelect), changeSelect(direction));
                }

                return true;
            case GameButtonId.Select_Kitty_ChangeName:
                showNamePopup();
                return true;
            case GameButtonId.Select_Kitty_NamePopup_OK:
                hideNamePopup(true);
                return true;
            case GameButtonId.Select_Kitty_NamePopup_Close:
                hideNamePopup(false);
                return true;
            default:
                return base.ProcessButtonClick(pButton);
        }
    }

    /// <summary>
    /// Gives null for a root that is missing or destroyed, and when no shadow under it is active; a
    /// shadow under an inactive parent does not count.
    /// </summary>
    private static Node? FirstActiveShadow(Node? pRoot) =>
        pRoot.IsAlive() ? pRoot.GetAllInChildren<KiruSceneObjectShadow>().FirstOrDefault(shadow => shadow.Node.ActiveInHierarchy)?.Node : null;

    /// <summary>
    /// Used for the scene's buttons and for those of each naming popup. The handlers are removed
    /// through the closure, which remembers its own button, so no list of buttons is needed.
    /// </summary>
    private void ConnectButton(GameUISpriteIDButton pButton)
    {
        pButton.onWidgetClicked += OnSpriteButtonClicked;
        pButton.onWidgetPressed += OnSpriteButtonPressed;
        mDisconnectButtons += () =>
        {
            pButton.onWidgetClicked -= OnSpriteButtonClicked;
            pButton.onWidgetPressed -= OnSpriteButtonPressed;
        };
    }
}
