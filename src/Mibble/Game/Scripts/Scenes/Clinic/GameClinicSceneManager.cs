/*
 * Sets up, runs and tears down a clinic visit. Init claims the static shared reference,
 * InitContent adjusts the camera and the pet's collider, and InitUI starts the making of the pet's
 * copy and gathers the tools. PlayEnd, CleanUI and CleanContent then close the visit and give the
 * pet and camera their former state. mPlayStatus is 1 from InitUI until PlayEnd, and both widget
 * touches and taps on the pet depend on it. Taps go through ProcessSceneTapAfterBase to
 * TapCharacter, which looks for mTempCharacter and so does nothing until the copy exists.
 */
using KiruCommon.GlobalCommon;
using KiruCommon.SceneManagement;

/// <summary>The clinic: eight tools in two halves of a sliding bar, each treating a sick spot on a smaller copy of the pet.</summary>
public partial class GameClinicSceneManager : GameStatusSceneManagerBase
{
    private const float ClinicNearClip = 1;
    private const int HalfTools = 4;
    private const float SlideSeconds = 0.4f;
    private const int DevelopmentStars = 50;

    /// <summary>
    /// Local positions of the bar's parent node: showing the other half moves it 770 units along x.
    /// </summary>
    private static readonly Vector3 FirstHalfPosition = new(770, 0, 0);
    private static readonly Vector3 SecondHalfPosition = Vector3.Zero;
    private static readonly GameItemId[] FirstHalf =
        [GameItemId.Clinic_Syringes, GameItemId.Clinic_Heartbeat, GameItemId.Clinic_Medication, GameItemId.Clinic_Magnifier];

    private static GameClinicSceneManager? clinicShareController;

    /// <summary>The template that the pet's copy is made from.</summary>
    public Template? mPuppyDollPrefab;

    /// <summary>The atlas of the clinic's pictures; its texture is let go with the scene.</summary>
    public Atlas? mClinicAtlas;

    private readonly List<ClinicAnimationBtnManager> mBtnAnitItems = [];
    private Node? mClinicToolsParentObj;
    private Node? mClinicToolsShieldObj;
    private GameCheckListControl? mClinicListData;
    private GameUISpriteIDButton? mCheckListButton;
    private Node? mClinicPlateObj;
    private KiruRoleIdleAnimationPlayer? mCharacterAnimationPlayer;
    private Node? mTempCharacter;
    private ParticleEmitter? mFinishedParitlce;
    private bool canTouchCharacter = true;
    private float mOldCameraNearClip;
    private bool pIsTapping;

    public static GameClinicSceneManager? ClinicSharedController => clinicShareController.IfAlive();

    public int totalMessionCompleteNum { get; private set; }

    public int firtPartMessionCompleteNum { get; private set; }

    public int secondPartMessionCompleteNum { get; private set; }

    /// <summary>Whether the bar shows its first half; it starts there.</summary>
    public bool IsUpState { get; private set; }

    public Camera MainCamera => mMainCamera;

    /// <summary>The pet's copy, once it is dressed.</summary>
    public Node? TempCharacter => mTempCharacter;

    public IReadOnlyList<ClinicAnimationBtnManager> Tools => mBtnAnitItems;

    public GameCheckListControl? CheckList => mClinicListData;

    protected override bool AllowUITouch => mPlayStatus == 1 && base.AllowUITouch;

    /// <summary>
    /// Array.IndexOf gives -1 for an id outside FirstHalf, so any other item counts as second half,
    /// even one that is no clinic tool. Clinic_Magnifier is at index 3 and gives true.
    /// </summary>
    public static bool IsFirstHalf(GameItemId pItem) => Array.IndexOf(FirstHalf, pItem) >= 0;

    /// <summary>Slides the bar to its first half when up, else to its second.</summary>
    public void SlideToolBarArraw(bool pIsUp)
    {
        mClinicToolsParentObj?.MoveTo(pIsUp ? FirstHalfPosition : SecondHalfPosition, SlideSeconds).Ease(Ease.OutBack).Local();
        IsUpState = !pIsUp;
    }

    /// <summary>
    /// The two colliders are kept opposite: while the shield takes touches, the check list button
    /// takes none. A missing node or collider is passed over.
    /// </summary>
    public void SetToolsShieldStatus(bool pOn)
    {
        mClinicToolsShieldObj?.Get<Collider>()?.Enabled = pOn;
        mCheckListButton?.Get<Collider>()?.Enabled = !pOn;
    }

    protected override void Init()
    {
        base.Init();
        // A second manager destroys its own node and returns before it touches the shared
        // reference or the dress flag. The test reads the property, not the field, so a manager
        // that is already destroyed does not block a new one.
        if (ClinicSharedController is { } other && other != this)
        {
            Node.Destroy();
            return;
        }

        clinicShareController = this;
        mGameMainController.mCopyDressStartPrepared = false;
    }

    protected override void InitSceneGestureTypes()
    {
        base.InitSceneGestureTypes();
        mValidGestureTypes |= KiruGestureType.Tap | KiruGestureType.Drag;
    }

    protected override void InitContent()
    {
        base.InitContent();
        // With the root's collider off, TapCharacter's ray cannot stop at it instead of the copy.
        // CleanContent turns it on again.
        mCharacterRootTrans.Get<Collider>()?.Enabled = false;
        mFinishedParitlce = Node.FindByName("FinishedParticle")?.Get<ParticleEmitter>();
        // The old value must be read before the next line overwrites it, since CleanContent
        // restores the camera from it.
        mOldCameraNearClip = mMainCamera.Near;
        mMainCamera.Near = ClinicNearClip;
    }

    protected override void InitUI()
    {
        base.InitUI();
        mPlayStatus = 1;
        StartRoutine(MakePetCopy());
        ConnectButtonsAndItems();
        var root = mUiRootTrans!;
        mCheckListButton = root.GetAllInChildren<GameUISpriteIDButton>(includeInactive: true)
            .Find(button => button.ButtonId == GameButtonId.Main_Start);
        // Inactive items are included, so tools hidden at this moment are wired too. Only an item
        // that also carries a ClinicAnimationBtnManager joins mBtnAnitItems; the others just
        // report presses.
        foreach (var item in root.GetAllInChildren<GameUIDragDropItem>(includeInactive: true))
        {
            var drag = item;
            PointerListener.Of(item.Node).Pressed += (_, down) => OnItemPressed(drag, down);
            if (item.Get<ClinicAnimationBtnManager>() is { } tool)
            {
                mBtnAnitItems.Add(tool);
                tool.mOnCompleted += OnToolCompleted;
                tool.mSceneManager = this;
            }
        }

        mClinicToolsParentObj = Node.FindByName("UI - Obj - Foods");
        mClinicToolsShieldObj = Node.FindByName("ToolsShield");
        // Must follow the lookups of the shield and the check list button: null links are ignored,
        // so an earlier call would silently change nothing.
        SetToolsShieldStatus(false);
        mClinicPlateObj = Node.FindByName("Sprite_Plate");
        mClinicListData = root.GetInChildren<GameCheckListControl>(includeInactive: true);
        IsUpState = true;
    }

    protected override void PlayUpdate()
    {
        base.PlayUpdate();
        if (Input.WentDown(Key.W))
        {
            PlayStarAnimation(DevelopmentStars);
        }
    }

    protected override void PlayEnd()
    {
        // Cleared before the base method runs, so widget touches and new taps on the pet are
        // already refused while the base ends the play.
        mPlayStatus = 0;
        base.PlayEnd();
    }

    protected override void CleanUI()
    {
        foreach (var button in mUiRootTrans?.GetAllInChildren<GameUISpriteIDButton>(includeInactive: true) ?? [])
        {
            button.onWidgetClicked -= OnSpriteButtonClicked;
            button.onWidgetPressed -= OnSpriteButtonPressed;
        }

        foreach (var item in mUiRootTrans?.GetAllInChildren<GameUIDragDropItem>(includeInactive: true) ?? [])
        {
            item.onDragDorpItemStart -= OnItemDragDropStart;
            item.onDragDorpItem -= OnItemDragDorp;
            item.onDragDorpItemRelease -= OnItemDragDropRelease;
        }

        // The visit's manager is not kept until the next one, with all it refers to.
        if (clinicShareController == this)
        {
            clinicShareController = null;
        }

        base.CleanUI();
    }

    protected override void CleanContent()
    {
        // The dress controller is pointed back at the real pet before the copy is cleaned and
        // destroyed, so it is not left working on a dead node. mTempCharacter is null when the
        // visit ends before the copy was made.
        mDressController.SetDressCharacter(mCharacterTrans, mData.CharacterRootBoneName);
        if (mTempCharacter is not null)
        {
            mDressController.CleanDressCharacter(mTempCharacter);
            mTempCharacter.Destroy();
        }

        mCharacterTrans.Active = true;
        mCharacterTrans.LocalEulerAngles = Vector3.Zero;
        mCharacterRootTrans.Get<Collider>()?.Enabled = true;
        (mTempCharacter, mCharacterAnimationPlayer, mClinicToolsParentObj, mClinicToolsShieldObj, mClinicPlateObj) =
            (null, null, null, null, null);
        mClinicAtlas = null;
        mMainCamera.Near = mOldCameraNearClip;
        base.CleanContent();
    }

    protected override bool ProcessSceneTapAfterBase(TapGesture pTapGesture)
    {
        if (base.ProcessSceneTapAfterBase(pTapGesture))
        {
            return true;
        }

        // The tap is only handed to a routine, which decides by itself whether the pet was hit.
        // The result is therefore false even when the pet reacts.
        StartRoutine(TapCharacter(pTapGesture.Position));
        return false;
    }

    protected override void OnStarCompleted()
    {
        // Once the stars are complete, the prompt goes and may not return, an open check list
        // closes, and the shield covers the tools. This all happens before the base method carries
        // on with the ending.
        StartRoutine(HidePrompt());
        AllowShowPrompt = false;
        if (mClinicListData?.IsCheckListShow == true)
        {
            mClinicListData.ShowOrHideCureList(false);
        }

        mCharacterAnimationPlayer?.PlayStandbyEnable = false;
        SetToolsShieldStatus(true);
        base.OnStarCompleted();
    }

    protected override float MoveToButton(GameUIDragDropItem pItem)
    {
        // Brings the half that holds the item into view and returns the slide's length. For
        // Clinic_Syringes the bar moves to x 770 and the result is 0.4.
        SlideToolBarArraw(IsFirstHalf(pItem.mItemId));
        return SlideSeconds;
    }

    private IEnumerator<Wait> TapCharacter(Vector2 pScreenPoint)
    {
        if (mPlayStatus != 1 || pIsTapping || !canTouchCharacter || mTempCharacter is null || mCharacterAnimationPlayer is null)
        {
            yield break;
        }

        // The ray must hit the copy's own node; a hit on a child node or on something in front of
        // it is ignored.
        if (!Physics.CastRay(mMainCamera.RayThrough(pScreenPoint), out var hit) || hit.Node != mTempCharacter)
        {
            yield break;
        }

        // Held until the touch animation has finished, so taps made meanwhile are dropped and not
        // queued.
        pIsTapping = true;
        yield return mCharacterAnimationPlayer.StartRoutine(mCharacterAnimationPlayer.InsertTargetAnimations(mData.mCharacterAnimData_Clinic_Touch));
        pIsTapping = false;
    }
}
