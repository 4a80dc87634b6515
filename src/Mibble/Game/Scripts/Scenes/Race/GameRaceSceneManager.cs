/*
 * Runs one race from setup to teardown. Init claims the static instance and loads the level,
 * InitUI finds the widgets and subscribes to their events, and InitContent poses the camera,
 * readies the pet and starts the routine that makes the opponents. From then on mPlayStatus
 * decides what a frame does in PlayUpdate. Travel is written to mCharacterRootTrans, while
 * mCharacterTrans, the dressed pet, carries the trigger capsule and the animation player. The pet,
 * camera and dress controller are borrowed from the main controller and shared state, so
 * CleanContent has to hand them back as other scenes expect them.
 */
using KiruCommon.DressOrganization;
using KiruCommon.GlobalCommon;
using KiruCommon.SceneManagement;

/// <summary>
/// The race: the dressed pet runs a three-lane track against two computer-run pets, collecting radishes, and is paid in gifts.
/// </summary>
public partial class GameRaceSceneManager : GameSceneManagerBase
{
    public const float Max_Speed = 130;
    /// <summary>
    /// Also the speed at which an opponent's run clip plays at rate 1: SetSpeed there divides by
    /// it, so a real speed of 50 plays the clip at half rate.
    /// </summary>
    public const float Normal_Speed = 100;
    public const float Init_Speed = 30;
    public const float JUMP_HEIGHT = 18;
    public const int RoleNum = 2;
    public const int BoneUnit_Win = 30;
    public const int BoneUnit_Lost = 50;
    public const float mChangeLineRot = 60;

    /// <summary>What the opponents and the obstacles know the runners and the track's parts by.</summary>
    public const string PetName = "mibble";
    /// <summary>
    /// Opponents compare this with the touched collider's node name. If the finish node is renamed,
    /// they stay in AIStatus_Play and run on past the line.
    /// </summary>
    public const string FinishName = "race_final_001";
    /// <summary>
    /// The "(Clone)" suffix is part of the comparison, so a node placed under the bare name does
    /// not match.
    /// </summary>
    public const string FlowerName = "race_flower_002(Clone)";
    public const string PoolName = "race_pool_001(Clone)";
    public const string BridgeTag = "Race_Bridge";
    public const string LowBridgeName = "race_bridge_002";

    private const float CameraNearClip = 1;
    private const float CharacterRootScale = 0.8f;
    /// <summary>
    /// Written back by CleanContent as a fixed value. Unlike the camera's position and angles, the
    /// near plane is not read on entry, so a different near plane for the other scenes has to be
    /// entered here.
    /// </summary>
    private const float KeptNearClip = 0.01f;

    /// <summary>
    /// Y is half of PetTriggerHeight, which makes the capsule stand on the pet's local origin.
    /// Change the two together.
    /// </summary>
    private static readonly Vector3 PetTriggerCenter = new(0, 6, 0);
    private const float PetTriggerRadius = 3;
    private const float PetTriggerHeight = 12;

    private static GameRaceSceneManager? mSharedRaceController;

    public float TrackWidth = 9;
    public Template? mFireWorkPrefab;
    [ResourceName(typeof(Level))]
    public string RaceLevelName = "Race";
    public Template? mPuppyPrefab;
    public Template? mPopupRacePausePrefab;
    public Template? mCongratulationPrefab;

    private PlayStatus mPlayStatus;
    private bool mPause;
    /// <summary>
    /// Saved in world space, whereas the angles are saved in local space; CleanContent writes each
    /// back in the space it was read from.
    /// </summary>
    private Vector3 mOldMainCameraPos;
    private Vector3 mOldMainCameraAng;
    private Vector3 mCurMainCameraPos = new(0.2f, 25.9f, -51.7f);
    private Vector3 mCurMainCameraAng = new(15, 0, 0);
    private Node mCharacterRootTrans = null!;
    private Node mCharacterTrans = null!;
    private GameData mData = null!;
    private KiruDressController mDressController = null!;
    private KiruRoleIdleAnimationPlayer? mCharacterAnimPlayer;
    private int mBoneNum;
    private Label? mPlayBoneNumObj;
    private Node? mRacePauseObj;
    private GameUIRaceReadyGO? mReadyCountDown;
    private Node? mPuppyThumbnailObj;
    private Node? mAI1ThumbnailObj;
    private Node? mAI2ThumbnailObj;
    private Node? mPuppyOrderObj;
    private int mCurPuppyOrder = 1;
    private Node? mRaceFinishObj;
    /// <summary>
    /// Empty rather than null until the opponents exist, and again after CleanContent, so loops
    /// over it need no null check.
    /// </summary>
    private GameAIPlayerController[] mAIController = [];
    private RaceCurvedTool? mRaceCurvedTool;
    private Node? mSky;
    private Node? mMaskObj;
    private Node? mTopTipObj;
    private Node? mBottomTipObj;
    private Node? mLeftTipObj;
    private Node? mRightTipObj;
    private KiruSceneObjectShadow? mShadow;
    /// <summary>
    /// Grows by one closure per button in ConnectButtons; one Invoke in CleanUI then undoes all the
    /// subscriptions.
    /// </summary>
    private Action? mDisconnectButtons;

    /// <summary>
    /// The pet travels in Race_Play and Race_Finish. In the other three values PlayUpdate returns
    /// early, after the base update and the key check.
    /// </summary>
    public enum PlayStatus
    {
        None = 0,
        Race_Init = 1,
        Race_Start = 2,
        Race_Play = 3,
        Race_Finish = 4,
    }

    /// <summary>
    /// Callers must accept null: the static is set in Init and cleared again in Clean.
    /// </summary>
    public static GameRaceSceneManager? SharedRaceController => mSharedRaceController.IfAlive();

    public float TrackLength => GameRaceBuilder.Length;

    public PlayStatus RaceStatus => mPlayStatus;

    public bool IsPaused => mPause;

    public int BoneNum => mBoneNum;

    public int Placing => mCurPuppyOrder;

    public IReadOnlyList<GameAIPlayerController> Opponents => mAIController;

    public Node Runner => mCharacterRootTrans;

    /// <summary>
    /// Touches on the scene count during Race_Play alone, and then just if the base agrees. Touches
    /// on the UI stay allowed in all states, so buttons can answer outside the run too.
    /// </summary>
    protected override bool AllowSceneTouch => mPlayStatus == PlayStatus.Race_Play && base.AllowSceneTouch;

    protected override bool AllowUITouch => true;

    /// <summary>Gives a runner its trigger capsule and a body that the game moves.</summary>
    public static void InitCharacterRoot(Node pObject, Vector3 pCenter, float pRadius, float pHeight)
    {
        // A trigger reports contacts without pushing the runner, and gravity is off because the
        // code writes the positions itself. The method does not look for an existing pair, so a
        // node must lose its old capsule and body before it comes here again.
        pObject.Add(new CapsuleCollider { Center = pCenter, Radius = pRadius, Height = pHeight, IsTrigger = true });
        pObject.Add(new Body { HasGravity = false });
    }

    public void PlayAddScoreAudio(GameAudioType pType, bool pUnused) => KRAudioPlayer.PlayAudio(pType);

    protected override void Init()
    {
        base.Init();
        // A second manager destroys its own node and leaves before claiming the static or filling
        // any of the fields below.
        if (SharedRaceController is { } live && live != this)
        {
            Node.Destroy();
            return;
        }

        mSharedRaceController = this;
        mCharacterRootTrans = mGameMainController.mSceneCharacterRootTrans;
        mCharacterTrans = mGameMainController.mSceneMainCharacterTrans;
        // Must exist by now: the null warning is suppressed, and InitContent uses the controller
        // without a check.
        mDressController = KiruDressController.SharedController!;
        mData = GameData.SharedData;
        mGameMainController.mCopyDressStartPrepared = false;
        Level.Load(RaceLevelName);
    }

    protected override void InitSceneElementTypes()
    {
        base.InitSceneElementTypes();
        // Or-ed in after the base has run, so that the base's own choices are kept.
        mOwnedSceneElementTypes |= SceneElementType.UI | SceneElementType.Content;
    }

    protected override void InitSceneGestureTypes()
    {
        base.InitSceneGestureTypes();
        mValidGestureTypes |= KiruGestureType.Tap | KiruGestureType.Down | KiruGestureType.Up;
    }

    protected override void InitSceneGestureMaps()
    {
        base.InitSceneGestureMaps();
        mInferiorityGestureMaps[KiruGestureType.Pinch] = [KiruGestureType.TwoFingerDrag];
    }

    protected override void InitUI()
    {
        base.InitUI();
        var root = mUiRootTrans!;
        mTopTipObj = root.Descendant("TopTip - Obj");
        mBottomTipObj = root.Descendant("BottomTip - Obj");
        mLeftTipObj = root.Descendant("LeftTip - Obj");
        mRightTipObj = root.Descendant("RightTip - Obj");
        mMaskObj = root.Descendant("UI - Texture - Mask");
        mRaceFinishObj = root.Descendant("Popup - Obj - RaceFinish");
        mPuppyThumbnailObj = root.Descendant("UI - Sprite - Character - Thumbnail");
        mAI1ThumbnailObj = root.Descendant("UI - Sprite - AI1 - Thumbnail");
        mAI2ThumbnailObj = root.Descendant("UI - Sprite - AI2 - Thumbnail");
        mPuppyOrderObj = root.Descendant("UI - Sprite - Character - Order");
        mPuppyOrderObj?.Active = false;
        mSky = Node.FindByTag("Race_Sky");

        // The label is found by tag, not by name, and the root itself is searched too; the first
        // match wins.
        mPlayBoneNumObj = root.SelfAndDescendants().FirstOrDefault(node => node.Tag == "Race_Play_BoneNum")?.Get<Label>();
        mPlayBoneNumObj?.Text = mBoneNum.ToString(System.Globalization.CultureInfo.InvariantCulture);

        mReadyCountDown = root.GetInChildren<GameUIRaceReadyGO>(includeInactive: true);
        mReadyCountDown?.onReadyGoFinish += ReadyGOFinish;
        mReadyCountDown?.Stop();

        ConnectButtons(root);
        // This event is static and outlives the scene. Without the matching removal in CleanUI it
        // would keep this manager reachable and go on calling it in later races.
        GameRaceObstacle.onTriggerPuppy += OnPuppyTriggerObstacle;
        foreach (var hidden in new[] { mMaskObj, mRaceFinishObj, mTopTipObj, mBottomTipObj, mLeftTipObj, mRightTipObj })
        {
            hidden?.Active = false;
        }
    }

    protected override void CleanUI()
    {
        // Cleared after the call, so a second CleanUI finds nothing to disconnect.
        mDisconnectButtons?.Invoke();
        mDisconnectButtons = null;
        GameRaceObstacle.onTriggerPuppy -= OnPuppyTriggerObstacle;
        mReadyCountDown?.onReadyGoFinish -= ReadyGOFinish;
        base.CleanUI();
    }

    protected override void InitContent()
    {
        base.InitContent();
        KRTool.RemoveComponent<SoundSource>(mCharacterTrans);
        var camera = mMainCamera.Node;
        mOldMainCameraPos = camera.Position;
        mOldMainCameraAng = camera.LocalEulerAngles;
        camera.LocalPosition = mCurMainCameraPos;
        camera.LocalEulerAngles = mCurMainCameraAng;

        mCharacterRootTrans.Active = mCharacterTrans.Active = true;
        mCharacterTrans.LocalPosition = Vector3.Zero;
        mCharacterTrans.LocalEulerAngles = Vector3.Zero;
        mDressController.UpdateStyleItems(pShowDressEffect: false, pUpdateAnimation: false, pAddBasicIfNeeded: true);
        mDressController.StopCharacterIdleAnimation(false);

        // Off for the race, when the capsule added to the child pet takes the contacts, and on
        // again in CleanContent.
        mCharacterRootTrans.Get<Collider>()?.Enabled = false;
        InitCharacterRoot(mCharacterTrans, PetTriggerCenter, PetTriggerRadius, PetTriggerHeight);
        mCharacterAnimPlayer = mCharacterTrans.Get<KiruRoleIdleAnimationPlayer>();
        mCharacterAnimPlayer?.StopAnimation();
        // The idle animation is stopped but the component stays enabled, because InsertAnimation
        // plays the race clips through it.
        mCharacterAnimPlayer?.Enabled = true;
        mCharacterRootTrans.LocalScale = new Vector3(CharacterRootScale);
        // Runs as a routine, so the opponents may not exist yet when the next line executes.
        StartRoutine(CreateRole());
        mMainCamera.Near = CameraNearClip;
    }

    protected override void CleanContent()
    {
        // Leaving from a paused race or its countdown must not leave the world frozen for the next scene.
        Time.Scale = 1;
        if (mShadow.IsAlive())
        {
            mShadow.NeedUpdate = true;
            mShadow.Node.LocalPosition = Vector3.Zero;
        }

        // A zero bend keeps the pet from carrying the track's curve into the next scene.
        BendPet(Vector4.Zero);
        var camera = mMainCamera.Node;
        camera.Position = mOldMainCameraPos;
        camera.LocalEulerAngles = mOldMainCameraAng;
        // Tweens stop before the pose is reset; one still running could overwrite the zeroes.
        mCharacterRootTrans.StopTweens();
        mCharacterRootTrans.LocalPosition = Vector3.Zero;
        mCharacterRootTrans.LocalEulerAngles = Vector3.Zero;
        mCharacterRootTrans.Active = false;
        mCharacterRootTrans.LocalScale = Vector3.One;
        mCharacterRootTrans.Get<Collider>()?.Enabled = true;
        mCharacterTrans.LocalPosition = Vector3.Zero;
        mCharacterTrans.LocalEulerAngles = Vector3.Zero;
        mCharacterTrans.Active = false;
        // The pet outlives the race, so what InitCharacterRoot added has to go; otherwise the next
        // race would give it a second body and capsule.
        KRTool.RemoveComponent<Body>(mCharacterTrans);
        KRTool.RemoveComponent<CapsuleCollider>(mCharacterTrans);
        KRTool.RemoveComponent<SoundSource>(mCharacterTrans);
        mDressController.StopCharacterIdleAnimation(true);
        foreach (var opponent in mAIController)
        {
            if (!opponent.IsAlive())
            {
                continue;
            }

            // The status goes to None first, so the opponent's update stops moving it while it is
            // taken apart. Its clothes are cleaned off before the model is destroyed, since the
            // dress controller needs the model for that.
            opponent.endRace();
            opponent.onTriggerPuppy -= OnPuppyTriggerAI;
            KiruDressController.SharedController?.CleanDressCharacter(opponent.AIPlayer);
            opponent.AIPlayer.IfAlive()?.Destroy();
        }

        mAIController = [];
        mCharacterAnimPlayer?.Enabled = true;
        mFireWorkPrefab = null;
        Level.Load("Empty");
        mMainCamera.Near = KeptNearClip;
        // Comes last, mirroring InitContent, where the base runs first.
        base.CleanContent();
    }

    protected override void Clean()
    {
        base.Clean();
        // A duplicate that destroyed itself in Init also passes through here, and it must not
        // clear the static of the live manager.
        if (mSharedRaceController == this)
        {
            mSharedRaceController = null;
        }
    }

    protected override void PlayStart()
    {
        base.PlayStart();
        // The negative amount takes the tickets away. They are charged when play starts, not when
        // the scene loads.
        GameTicketManger.Instance().AddTicket(GameItemId.Ticket_Race, -GameTicketManger.TicketsForRace);
        InsertAnimation(mData.mCharaterAni_Race_Idle);
    }

    protected override void PlayUpdate()
    {
        base.PlayUpdate();
        // Checked before the status switch, so the key plays the jump clip in any state; this call
        // does not move the pet.
        if (Input.WentDown(Key.Z))
        {
            InsertAnimation(mData.mCharaterAni_Race_Jump);
        }

        switch (mPlayStatus)
        {
            // Past the finish the pet coasts: the speed is refreshed first, then applied. At a
            // speed of 60 and a frame of 0.02 s it moves 1.2 units along z.
            case PlayStatus.Race_Finish:
                UpdateSpeed();
                mCharacterRootTrans.LocalPosition += new Vector3(0, 0, mRealSpeed * Time.Delta);
                break;
            case PlayStatus.Race_Play:
                SetPuppyTransform();
                break;
            default:
                return;
        }

        ChangeThumbnail();
        // The sky follows the pet's z and keeps its own x and y, so it stays at the same distance
        // however far the pet runs.
        mSky?.LocalPosition = mSky.LocalPosition with { Z = mCharacterRootTrans.LocalPosition.Z };
    }

    protected override void PlayEnd()
    {
        // Makes a repeated call harmless: the flag and the base's ending are handled once.
        if (HasPlayEnded)
        {
            return;
        }

        mPlayStatus = PlayStatus.None;
        mGameMainController.IsEnterRace = true;
        base.PlayEnd();
    }

    private void InsertAnimation(KiruRoleIdleAnimData pEntry)
    {
        if (mCharacterAnimPlayer != null)
        {
            // The player returns a routine, which does nothing until it is started.
            StartRoutine(mCharacterAnimPlayer.InsertTargetAnimations(pEntry));
        }
    }

    private void ConnectButtons(Node pRoot)
    {
        foreach (var button in pRoot.GetAllInChildren<GameUISpriteIDButton>(includeInactive: true))
        {
            button.onWidgetClicked += OnSpriteButtonClicked;
            button.onWidgetPressed += OnSpriteButtonPressed;
            // The closure captures this iteration's button, so it removes the handlers from that
            // button and no other.
            mDisconnectButtons += () =>
            {
                button.onWidgetClicked -= OnSpriteButtonClicked;
                button.onWidgetPressed -= OnSpriteButtonPressed;
            };
        }
    }
}
