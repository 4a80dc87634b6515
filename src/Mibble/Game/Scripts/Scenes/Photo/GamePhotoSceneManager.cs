/*
 * Runs the photo studio from loading its level to putting the camera and the pet back as they
 * were. OnCreate makes the background controller, Init loads the level and the first picture, and
 * InitContent shows the strip once that picture is there. From then on the controller's
 * CurrBackgroundMode is the shared state: SceneIsIdling reads it, and the touch gates read
 * SceneIsIdling, so a mode change blocks input until its routine has finished. Gestures go to the
 * pet or to the controller's strip, depending on where they began. Mode switch, screenshot and
 * album pick each hold a flag until a routine or callback clears it.
 */
using KiruCommon.DressOrganization;
using KiruCommon.GlobalCommon;
using KiruCommon.SceneManagement;

/// <summary>
/// The photo studio: the dressed pet in front of a picture of the carousel or of the album, posed by the player,
/// and photographed into a preview that can go to the gallery.
/// </summary>
public class GamePhotoSceneManager : GameSceneManagerBase
{
    private const string LevelName = "Photo";
    private const string EmptyLevel = "Empty";
    /// <summary>
    /// Share of the pet's scale gained per unit of pinch delta: a delta of 50 multiplies the scale
    /// by 1.2.
    /// </summary>
    private const float PinchRate = 0.004f;
    private const float SmallestScale = 0.2f;
    private const float LargestScale = 1.7f;
    /// <summary>
    /// Degrees of turn per unit of horizontal drag; the sign makes a drag towards larger x lower
    /// the angle round y, so a delta of 40 turns the pet by -20 degrees.
    /// </summary>
    private const float TurnPerPixel = -0.5f;

    // Behind the pet, so that the bubbles rise round it and never over its face.
    private static readonly Vector3 BubblesAt = new(0, 6, -4);

    public SoundClip? switchBackgroundAudio;

    public Template? screenshotCaptureObjectPrefab;

    public Template? particleBubblePrefab;

    /// <summary>Tells the grown-up that this computer has no file picker to show.</summary>
    public Template? mPopupAlbumUnavailablePrefab;

    /// <summary>Tells the grown-up that the picked file is too large to be read.</summary>
    public Template? mPopupAlbumTooLargePrefab;

    private const string CameraPermission = "android.permission.CAMERA";
    private const string NewPhotoTipName = "Sprite (File Tip)";
    private const int NewPhotoTipSeconds = 3;
    private const float FocusSeconds = 0.45f;
    private const float FocusFromScale = 1.6f;
    private const int LateUpdatesBeforeCamera = 3;

    /// <summary>
    /// Guards _switchToCameraModeOnNextUpdate, which HandlePermissionRequest sets and OnLateUpdate
    /// reads and lowers in one step.
    /// </summary>
    private readonly object cameraLock = new();
    private GamePluginManager mPluginManager = null!;
    private GameUISwitchSpriteIDButton? mModeSwitchButton;
    private Node? mImageAlbumButton;
    private Node? mCameraSwitchButton;
    /// <summary>
    /// Set by SwitchMode and cleared when either switch routine ends, when permission is refused or
    /// when there is no permission wrapper. An exit from the switch that left it set would make the
    /// mode button dead.
    /// </summary>
    private bool isSwitchingCame;
    private Node? mNewPhotoTip;
    private Node? mFocusEffect;
    private int mWaitTipTime;
    /// <summary>
    /// Seconds left for the new photo tip, lowered by waitToDisable.
    /// </summary>
    private int _switchToCameraModeOnNextUpdate;
    private GameData mData = null!;
    private KiruDressController mDressController = null!;
    private GamePhotoSceneBgController mBackgroundController = null!;
    private GameScreenshotCapture? mGameScreenshotCapture;
    private bool mScreenshotIsProcessing;
    /// <summary>
    /// Cleared only in ImageBackgroundPickedFromPhotoAlbum; until then further clicks on the album
    /// button do nothing.
    /// </summary>
    private bool processSelectImageFromAlbum;
    private GameNoticePopup? mAlbumPopup;
    private Node mCharacterRootTrans = null!;
    private Node mCharacterTrans = null!;
    private Node mChatacterNeckTrans = null!;
    private KiruRoleIdleAnimationPlayer mCharacterAnimationPlayer = null!;
    private Node? mMoveBackgroundTips;
    private ParticleEmitter? mCharacterPhotoEffectBubble;
    private bool mIsDragCharacter;
    private QuadRenderer mBackdrop = null!;
    /// <summary>
    /// The finger's last x in the backdrop's local units. It moves along with each drag update, so
    /// the strip gets steps and not the whole distance.
    /// </summary>
    private float mHitPointX;
    private Vector3 mHitPointOffset;
    /// <summary>
    /// This and the next three fields hold the values that InitContent overwrites and CleanContent
    /// puts back.
    /// </summary>
    private float mOldFieldView;
    private Vector3 mOldCameraPos;
    private Vector3 mOldCameraAng;
    private Vector3 mOldRootScale;

    public GamePhotoSceneBgController Backgrounds => mBackgroundController;

    public bool ScreenshotIsProcessing => mScreenshotIsProcessing;

    public GameScreenshotCapture? Capture => mGameScreenshotCapture.IfAlive();

    /// <summary>The popup that tells why a pick brought no picture, while it shows.</summary>
    public Node? AlbumPopup => mAlbumPopup?.Popup;

    /// <summary>The album picker is open, or the picture picked in it is still loading.</summary>
    public bool IsPickingFromAlbum => processSelectImageFromAlbum;

    /// <summary>
    /// False in Non, before the content is set up and after play has ended, and in ModeSwitch.
    /// Changing from one camera to another keeps CameraMode, so that case needs the separate
    /// CameraIsSwitching test.
    /// </summary>
    public bool SceneIsIdling =>
        mBackgroundController.CurrBackgroundMode is GamePhotoSceneBgController.BackgroundMode.ImageMode or GamePhotoSceneBgController.BackgroundMode.CameraMode
        && !mBackgroundController.CameraIsSwitching;

    public GamePhotoSceneBgController.BackgroundMode Mode => mBackgroundController.CurrBackgroundMode;

    /// <summary>
    /// Holds the scene back until the first picture's texture is on its quad, which Init requested
    /// through InitFirstImageBackground, so that the studio does not open on an empty background.
    /// </summary>
    protected override bool IsSceneReadyForInitialization => mBackgroundController.BackgroundImageIsUpdated && base.IsSceneReadyForInitialization;

    protected override bool AllowSceneTouch => Status == SceneStatus.ScenePlay && !mScreenshotIsProcessing && SceneIsIdling && base.AllowSceneTouch;

    protected override bool AllowUITouch => SceneIsIdling && Status == SceneStatus.ScenePlay && !mScreenshotIsProcessing && base.AllowUITouch;

    /// <summary>
    /// Offers the event to the base first, then decides by state. True means that the event is used
    /// up: a running screenshot gets it instead of the scene, and otherwise it leads to the main
    /// scene.
    /// </summary>
    public override bool ProcessBackEvent()
    {
        if (base.ProcessBackEvent())
        {
            return true;
        }

        if (Status != SceneStatus.ScenePlay)
        {
            return false;
        }

        if (mScreenshotIsProcessing)
        {
            Capture?.ProcessBackEvent();
            return true;
        }

        if (Mode == GamePhotoSceneBgController.BackgroundMode.Non)
        {
            return false;
        }

        EnterGameScene(GameSceneId.Main);
        return true;
    }

    /// <summary>
    /// The mode, the readiness and the touch gates read mBackgroundController without a null check,
    /// so it has to exist before any of them is asked.
    /// </summary>
    protected override void OnCreate()
    {
        base.OnCreate();
        // Under the scene, so that loading the studio's level leaves it.
        var control = new Node("backgroundcontrol");
        control.SetParent(Node, keepWorldPose: false);
        mBackgroundController = control.Add<GamePhotoSceneBgController>();
        mBackgroundController.switchBackgroundAudio = switchBackgroundAudio;
    }

    protected override void Init()
    {
        base.Init();
        mPluginManager = GamePluginManager.ShareManager;
        mData = GameData.SharedData;
        mDressController = KiruDressController.SharedController!;
        mCharacterRootTrans = mGameMainController.SceneCharacterRootTrans;
        mCharacterTrans = mGameMainController.SceneCharacterTrans;
        mCharacterAnimationPlayer = mCharacterTrans.Require<KiruRoleIdleAnimationPlayer>();
        // The level has to be loaded before the lookup below, which takes for granted that a
        // Backdrop with a QuadRenderer exists. The strip's pictures take their size, layer and
        // parent from it.
        Level.Load(LevelName);
        mBackdrop = Node.FindByName("Backdrop")!.Get<QuadRenderer>()!;
        mBackgroundController.InitFirstImageBackground(mBackdrop, mDressController.DressPriorityBackgroundNames);
        mCharacterPhotoEffectBubble = AddDynamicChildObject<ParticleEmitter>(mGameMainController.SceneRootTrans, particleBubblePrefab);
        mCharacterPhotoEffectBubble?.Node.Name = "Particle Bubble";
        mCharacterPhotoEffectBubble?.Node.Position = BubblesAt;
        mCharacterPhotoEffectBubble?.Node.EulerAngles = new(-90, 0, 0);
    }

    protected override void InitSceneElementTypes()
    {
        base.InitSceneElementTypes();
        mOwnedSceneElementTypes |= SceneElementType.UI | SceneElementType.Content;
    }

    protected override void InitSceneGestureTypes()
    {
        base.InitSceneGestureTypes();
        mValidGestureTypes |= KiruGestureType.Tap | KiruGestureType.Drag | KiruGestureType.Pinch | KiruGestureType.Swipe
            | KiruGestureType.TwoFingerDrag;
    }

    /// <summary>
    /// The strip relies on a swipe taking over from the drag it began as: OnGestureSwip lets go of
    /// the strip itself, because OnGestureDragEnded is then not called.
    /// </summary>
    protected override void InitSceneGestureMaps()
    {
        base.InitSceneGestureMaps();
        mInferiorityGestureMaps[KiruGestureType.Pinch] = [KiruGestureType.TwoFingerDrag];
        mInferiorityGestureMaps[KiruGestureType.Swipe] = [KiruGestureType.Drag];
    }

    protected override void InitContent()
    {
        base.InitContent();
        // The camera's values are saved before the level's own pose replaces them; in the other
        // order CleanContent would restore the studio's view.
        var camera = mMainCamera.Node;
        (mOldFieldView, mOldCameraPos, mOldCameraAng) = (mMainCamera.FieldOfView, camera.Position, camera.LocalEulerAngles);
        // The CameraPos node carries the field of view in the x of its local scale, beside an
        // ordinary position and rotation. Without the node the camera stays as it is.
        if (Node.FindByName("CameraPos") is { } pose)
        {
            (mMainCamera.FieldOfView, camera.Position, camera.LocalEulerAngles) = (pose.LocalScale.X, pose.Position, pose.LocalEulerAngles);
        }

        // Saved because pinching changes this scale; position and rotation are simply reset to
        // zero on the way in and out.
        mOldRootScale = mCharacterRootTrans.LocalScale;
        mCharacterRootTrans.Active = mCharacterTrans.Active = true;
        mCharacterRootTrans.LocalPosition = Vector3.Zero;
        mCharacterTrans.LocalEulerAngles = Vector3.Zero;
        mChatacterNeckTrans = mGameMainController.SceneCharacterNeckTrans;
        mDressController.UpdateStyleItems(true, false, true);
        mCharacterAnimationPlayer.Enabled = true;
        mCharacterAnimationPlayer.SetPlayerData(mData.CharacterPhotoPoseAnimPlayerData, true);
        mBackgroundController.InitPreloadedImageBackground();

        // Set last, since ImageMode makes SceneIsIdling true, and touches must not reach a strip
        // that has no neighbours yet.
        mBackgroundController.CurrBackgroundMode = GamePhotoSceneBgController.BackgroundMode.ImageMode;
    }

    protected override void CleanContent()
    {
        // The pet's voice in the studio came from a source of its own, which would go on with it into the next scene.
        mCharacterTrans.GetAll<SoundSource>().ForEach(source => source.Destroy());
        // The pet comes from mGameMainController, so what the player did to its scale, place and
        // turn has to be undone here, or it would show in the next scene that uses it.
        mDressController.StopCharacterIdleAnimation(true);
        mMainCamera.FieldOfView = mOldFieldView;
        mMainCamera.Node.Position = mOldCameraPos;
        mMainCamera.Node.LocalEulerAngles = mOldCameraAng;
        mCharacterRootTrans.LocalScale = mOldRootScale;
        mCharacterRootTrans.LocalPosition = Vector3.Zero;
        mCharacterTrans.LocalEulerAngles = Vector3.Zero;
        mCharacterRootTrans.Active = mCharacterTrans.Active = false;
        mCharacterAnimationPlayer.Enabled = false;
        base.CleanContent();
        Level.Load(EmptyLevel);
    }

    protected override void InitUI()
    {
        base.InitUI();
        mUiRootTrans!.Name = "UI Root (2D) - Photo";
        // Inactive buttons are included because some are shown only after a mode switch, and
        // nothing hooks them up later.
        foreach (var button in mUiRootTrans.GetAllInChildren<GameUISpriteIDButton>(includeInactive: true))
        {
            Log.Info("name = " + button.Node.Name);
            button.onWidgetClicked += OnSpriteButtonClicked;
            button.onWidgetPressed += OnSpriteButtonPressed;
        }

        foreach (var button in mUiRootTrans.GetAllInChildren<GameUISwitchSpriteIDButton>(includeInactive: true))
        {
            button.onWidgetClicked += OnSwitchSpriteButtonClicked;
            button.onWidgetPressed += OnSwitchSpriteButtonPressed;
            // Keeps the button found so far when this one has another id, so a later button in the
            // loop cannot reset it to null.
            mModeSwitchButton = button.ButtonId == GameButtonId.Photo_ModeSwitch ? button : mModeSwitchButton;
        }

        mImageAlbumButton = ButtonOf(GameButtonId.Photo_ImageAlbum);
        mCameraSwitchButton = ButtonOf(GameButtonId.Photo_CameraSwitch);
        mCameraSwitchButton?.Active = false;
        mMoveBackgroundTips = Node.FindByTag("Tips_MoveBackground");
        mMoveBackgroundTips?.Active = true;
        mGameMainController.GesturePromptResetIcons(SceneId, [KiruGestureType.Drag, KiruGestureType.TwoFingerDrag, KiruGestureType.Pinch]);
        mNewPhotoTip = mUiRootTrans.Descendant(NewPhotoTipName);
        isNewPhoto = false;
        updateNewPhotoTipState();
        mFocusEffect = Node.FindByTag("Photo_Focus_Effect");
        mFocusEffect?.Active = false;
    }

    /// <summary>A photo was saved from the carousel, and the tip by the album says so.</summary>
    public bool isNewPhoto { get; private set; }

    /// <summary>
    /// Shows or hides the tip to match isNewPhoto. A running countdown is stopped before a new one
    /// starts; otherwise two routines would lower the same counter, and a second photo's tip would
    /// go too early.
    /// </summary>
    public void updateNewPhotoTipState()
    {
        mNewPhotoTip?.Active = isNewPhoto;
        if (isNewPhoto)
        {
            mWaitTipTime = NewPhotoTipSeconds;
            StopRoutines(nameof(waitToDisable));
            StartRoutine(nameof(waitToDisable), waitToDisable());
        }
    }

    public IEnumerator<Wait> waitToDisable()
    {
        // With 3 seconds this lowers and waits three times, then hides the tip. Calling
        // updateNewPhotoTipState with isNewPhoto false does not stop the loop; it just runs out on
        // a tip already hidden.
        while (mWaitTipTime > 0)
        {
            mWaitTipTime--;
            yield return Wait.Seconds(1);
        }

        isNewPhoto = false;
        mNewPhotoTip?.Active = false;
    }

    public void OnFocusEffectFinished()
    {
        mFocusEffect?.LocalScale = Vector3.One;
        mFocusEffect?.Active = false;
    }

    /// <summary>A viewfinder springs in where the background was tapped.</summary>
    private void ShowFocusEffect(Vector2 pScreen)
    {
        if (mFocusEffect == null)
        {
            return;
        }

        var camera = mUICamera;
        mFocusEffect.Position = camera.ScreenToWorld(pScreen.WithZ(0));
        mFocusEffect.Active = true;
        // Starts at 1.6 times its size and eases to 1 in 0.45 seconds; OutBack overshoots, so it
        // dips a little below full size before it settles.
        mFocusEffect.LocalScale = Vector3.One * FocusFromScale;
        mFocusEffect.ScaleTo(Vector3.One, FocusSeconds).Ease(Ease.OutBack).OnComplete(OnFocusEffectFinished);
    }

    protected override void PlayUpdate()
    {
        base.PlayUpdate();
        mBackgroundController.UpdateCameraBackgroundTextureDirection();
    }

    protected override void OnLateUpdate()
    {
        base.OnLateUpdate();
        bool starts;
        lock (cameraLock)
        {
            // Fires on the step from 1 to 0. Set to 3, the counter reads 3, 2 and 1 on successive
            // late updates, so the third one starts the camera. At rest it goes from 0 to -1 and
            // is put back to 0 below.
            starts = _switchToCameraModeOnNextUpdate-- == 1;
            _switchToCameraModeOnNextUpdate = Math.Max(_switchToCameraModeOnNextUpdate, 0);
        }

        if (starts)
        {
            StartRoutine(SwitchToCameraModeRoutine());
        }
    }

    public void HandlePermissionRequest(string[] permissions, bool[] isGranted)
    {
        // Unsubscribes first, so that one request is answered once and the next request does not
        // add a second handler.
        AndroidPermissionsWrapper.Instance?.OnRequestPermissionsResultEvent -= HandlePermissionRequest;
        if (MicrophoneController.WasPermissionGranted(CameraPermission, permissions, isGranted))
        {
            lock (cameraLock)
            {
                // Only arms the counter; OnLateUpdate starts the routine later. isSwitchingCame
                // stays set meanwhile, so the mode button remains locked until the camera is up.
                _switchToCameraModeOnNextUpdate = LateUpdatesBeforeCamera;
            }
        }
        else
        {
            isSwitchingCame = false;
        }
    }

    /// <summary>The arrows step the carousel only; the camera has no pictures to step through.</summary>
    private void ShowCarouselControls(bool pShow)
    {
        ButtonOf(GameButtonId.Photo_ImagePrev)?.Active = pShow;
        ButtonOf(GameButtonId.Photo_ImageNext)?.Active = pShow;
        // Can hide the tip but not bring it back: true leaves it as it was, so a tip that was
        // dismissed by a drag or hidden for the camera stays hidden on return to the carousel.
        mMoveBackgroundTips?.Active &= pShow;
    }

    /// <summary>
    /// Finds inactive buttons too, which is what lets a hidden one be shown again. Null when the UI
    /// has no such button, so callers use a null-conditional access. Needs mUiRootTrans, so it is
    /// valid from InitUI on.
    /// </summary>
    private Node? ButtonOf(GameButtonId pId) =>
        mUiRootTrans!.GetAllInChildren<GameUISpriteIDButton>(includeInactive: true).Find(button => button.ButtonId == pId)?.Node;

    /// <summary>
    /// Goes one of three ways: without a wrapper it gives up and unlocks the mode button, with
    /// permission it starts the camera at once, and otherwise it asks and HandlePermissionRequest
    /// carries on.
    /// </summary>
    private void SwitchToCameraMode()
    {
        if (AndroidPermissionsWrapper.Instance is not { } wrapper)
        {
            isSwitchingCame = false;
            return;
        }

        if (wrapper.CheckSelfPermission(CameraPermission))
        {
            StartRoutine(SwitchToCameraModeRoutine());
            return;
        }

        wrapper.OnRequestPermissionsResultEvent += HandlePermissionRequest;
        wrapper.RequestPermissions([CameraPermission]);
    }

    private IEnumerator<Wait> SwitchToCameraModeRoutine()
    {
        yield return Wait.EndOfFrame;
        var was = mBackgroundController.CurrBackgroundMode;
        // Set before anything is torn down, so that SceneIsIdling is false and no gesture or
        // button acts on a half-changed background.
        mBackgroundController.CurrBackgroundMode = GamePhotoSceneBgController.BackgroundMode.ModeSwitch;
        if (was == GamePhotoSceneBgController.BackgroundMode.ImageMode)
        {
            // Leaves the current picture in the ring, hidden, which is how the carousel comes back
            // on the same picture after the camera.
            mBackgroundController.CleanPreloadedImageBackground();
        }

        mModeSwitchButton?.IsOn = false;
        mImageAlbumButton?.Active = false;
        ShowCarouselControls(false);
        mPluginManager.CheckWebCamDeviceAvailable();
        mCameraSwitchButton?.Active = mBackgroundController.CanSwitchCamera;
        mBackgroundController.InitCameraBackground();
        // Waits for the camera to finish switching on; CameraMode and the unlocked mode button
        // come only after that.
        yield return mBackgroundController.StartRoutine(mBackgroundController.SwitchCamera(true));
        mBackgroundController.CurrBackgroundMode = GamePhotoSceneBgController.BackgroundMode.CameraMode;
        isSwitchingCame = false;
    }

    /// <summary>Leaves camera mode, which closes the camera, for the carousel.</summary>
    private IEnumerator<Wait> SwitchToImageModeRoutine()
    {
        yield return Wait.EndOfFrame;
        var was = mBackgroundController.CurrBackgroundMode;
        mBackgroundController.CurrBackgroundMode = GamePhotoSceneBgController.BackgroundMode.ModeSwitch;
        if (was == GamePhotoSceneBgController.BackgroundMode.CameraMode)
        {
            mBackgroundController.CleanCameraBackground();
        }

        mModeSwitchButton?.IsOn = true;
        mCameraSwitchButton?.Active = false;
        mImageAlbumButton?.Active = true;
        ShowCarouselControls(true);
        // Adds neighbours without looking for existing ones, so it counts on
        // CleanPreloadedImageBackground having left just the current picture on the way to the
        // camera.
        mBackgroundController.InitPreloadedImageBackground();
        mBackgroundController.CurrBackgroundMode = GamePhotoSceneBgController.BackgroundMode.ImageMode;
        isSwitchingCame = false;
    }

    protected override void PlayEnd()
    {
        if (HasPlayEnded)
        {
            return;
        }

        // Non makes SceneIsIdling false, which shuts scene and UI touches while the scene closes.
        mBackgroundController.CurrBackgroundMode = GamePhotoSceneBgController.BackgroundMode.Non;
        mAlbumPopup?.Hide(false);
        base.PlayEnd();
    }

    protected override void Clean()
    {
        // A permission request may still be unanswered; without this the wrapper would go on
        // holding the scene and call it after it has gone.
        AndroidPermissionsWrapper.Instance?.OnRequestPermissionsResultEvent -= HandlePermissionRequest;
        mBackgroundController.CleanCameraBackground();
        // The capture object was instantiated without a parent, so it does not go with the scene's
        // own node and has to be destroyed by hand.
        mGameScreenshotCapture.IfAlive()?.Node.Destroy();
        mBackgroundController.Node.Destroy();
        base.Clean();
    }

    /// <summary>
    /// Returns true for a click that is used up here; unknown ids go to the base. Clicks come only
    /// when AllowUITouch holds, so the cases need no mode checks of their own beyond those in the
    /// methods they call.
    /// </summary>
    protected override bool ProcessButtonClick(IGameUIButtonIdentifier pButton)
    {
        switch (pButton.ButtonId)
        {
            case GameButtonId.Common_Shoot:
                Shoot();
                return true;
            case GameButtonId.Common_Back:
                EnterGameScene(GameSceneId.Main);
                return true;
            case GameButtonId.Common_Effect:
                mDressController.DressShowPhotoSuitEffect();
                mCharacterPhotoEffectBubble.IfAlive()?.Emit(Dice.Range(50, 150));
                KRAudioPlayer.PlayAudio(GameAudioType.common_GiftEffect);
                return true;
            case GameButtonId.Photo_ModeSwitch:
                SwitchMode();
                return true;
            case GameButtonId.Photo_CameraSwitch:
                mBackgroundController.StartRoutine(mBackgroundController.SwitchCamera(false));
                return true;
            case GameButtonId.Photo_ImageAlbum:
                isNewPhoto = false;
                updateNewPhotoTipState();
                SelectImageFromAlbum(pButton);
                return true;
            case GameButtonId.Photo_ImagePrev:
                mBackgroundController.Step(-1);
                return true;
            case GameButtonId.Photo_ImageNext:
                mBackgroundController.Step(1);
                return true;
            case GameButtonId.Common_Close:
                mAlbumPopup?.Hide(true);
                return true;
            default:
                return base.ProcessButtonClick(pButton);
        }
    }

    protected override bool ProcessSceneTapAfterBase(TapGesture pTapGesture)
    {
        var ray = mMainCamera.RayThrough(pTapGesture.Position);
        // The pet is known by its collider's tag. A tap on anything else, or on nothing at all,
        // shows the viewfinder.
        if (Physics.CastRay(ray, out var hit) && hit.Collider.Node.Tag == "Scene_Character_Root")
        {
            TapCharacterProgress(hit.Point);
        }
        else
        {
            ShowFocusEffect(pTapGesture.Position);
        }

        return true;
    }

    /// <summary>The pet's answer to a tap on it, when it stands and can listen.</summary>
    private void TapCharacterProgress(Vector3 pHit)
    {
        if (mCharacterAnimationPlayer.IsStand && TouchEntryAt(pHit) is { } entry)
        {
            StartRoutine(mCharacterAnimationPlayer.InsertTargetAnimations(entry));
        }
    }

    /// <summary>
    /// The Started phase decides whether the whole gesture moves the pet or the strip, so a finger
    /// that later crosses the pet does not change target. Returns true for the pet and false for
    /// the strip.
    /// </summary>
    protected override bool ProcessSceneDragAfterBase(DragGesture pDragGesture)
    {
        switch (pDragGesture.Phase)
        {
            case GesturePhase.Started:
                // Tested where the finger went down, since by the time the drag is recognised it
                // may have moved off the pet.
                var ray = mMainCamera.RayThrough(pDragGesture.StartPosition);
                mIsDragCharacter = Physics.CastRay(ray, out var hit) && hit.Collider.Node == mCharacterRootTrans;
                if (mIsDragCharacter)
                {
                    // Keeps the pet from jumping to the finger: grabbed at x 2 with the pet at 1.5
                    // the offset is 0.5, and a finger at 3 puts the pet at 2.5.
                    mHitPointOffset = PointAtPet(pDragGesture.Position) - mCharacterRootTrans.Position;
                }
                else
                {
                    mBackgroundController.OnGestureDragBegan();
                    mHitPointX = BackdropX(pDragGesture.Position);
                }

                return mIsDragCharacter;
            case GesturePhase.Updated when mIsDragCharacter:
                mCharacterRootTrans.Position = PointAtPet(pDragGesture.Position) - mHitPointOffset;
                return true;
            case GesturePhase.Updated:
                float x = BackdropX(pDragGesture.Position);
                mBackgroundController.OnGestureDraging(x - mHitPointX);
                mHitPointX = x;
                return false;
            // Each phase but Started and Updated ends here. The strip must be told, because its
            // easing waits for as long as the drag holds it.
            default:
                mGameMainController.GesturePromptGestureUsed(SceneId, KiruGestureType.Drag);
                if (!mIsDragCharacter)
                {
                    mBackgroundController.OnGestureDragEnded();
                    mMoveBackgroundTips?.Active = false;
                }

                return mIsDragCharacter;
        }
    }

    protected override bool ProcessScenePinchAfterBase(PinchGesture pPinchGesture)
    {
        if (pPinchGesture.Phase == GesturePhase.Updated)
        {
            // Multiplies the current scale, so equal pinches give equal proportions, and then
            // clamps: from 1.6 a delta of 50 gives 1.92, which is held at 1.7. The x stands for
            // all three axes, as the scale is set evenly.
            float s = Math.Clamp(mCharacterRootTrans.LocalScale.X * (1 + (PinchRate * pPinchGesture.Delta)), SmallestScale, LargestScale);
            mCharacterRootTrans.LocalScale = new(s);
        }
        else if (pPinchGesture.Phase == GesturePhase.Ended)
        {
            mGameMainController.GesturePromptGestureUsed(SceneId, KiruGestureType.Pinch);
        }

        return true;
    }

    protected override bool ProcessSceneTwoFingerDragAfterBase(DragGesture pDragGesture)
    {
        if (pDragGesture.Phase == GesturePhase.Updated)
        {
            // Turns the inner node and not the root, which carries the place and scale set by drag
            // and pinch.
            mCharacterTrans.LocalEulerAngles += new Vector3(0, TurnPerPixel * pDragGesture.Delta.X, 0);
        }
        else if (pDragGesture.Phase == GesturePhase.Ended)
        {
            mGameMainController.GesturePromptGestureUsed(SceneId, KiruGestureType.TwoFingerDrag);
        }

        return true;
    }

    /// <summary>
    /// Only a swipe that set off from the picture steps it. One whose drag was never seen, because it began over a
    /// button, still has to start on the picture, not on the pet behind that button.
    /// </summary>
    protected override bool ProcessSceneSwipeAfterBase(SwipeGesture pSwipeGesture)
    {
        var start = pSwipeGesture.StartPosition;
        if (KiruGlobalDefs.PickObject(mMainCamera, start.X, start.Y, mMainCamera.Layers) != mBackdrop.Node || mIsDragCharacter)
        {
            return false;
        }

        // A vertical swipe is used up as well, but steps nothing.
        if (pSwipeGesture.Direction is SwipeDirection.Left or SwipeDirection.Right)
        {
            mBackgroundController.OnGestureSwip(pSwipeGesture.Direction == SwipeDirection.Left);
        }

        return true;
    }

    private void SwitchMode()
    {
        bool isImageMode = Mode == GamePhotoSceneBgController.BackgroundMode.ImageMode;
        if (isImageMode)
        {
            // The tip points at the album, which the camera hides.
            mNewPhotoTip?.Active = false;
        }

        // Both tests are needed: while a permission answer is awaited the mode is still ImageMode
        // and SceneIsIdling can be true, so only isSwitchingCame stops a second request. Past this
        // point, not ImageMode means CameraMode.
        if (isSwitchingCame || !SceneIsIdling)
        {
            return;
        }

        isSwitchingCame = true;
        if (!isImageMode)
        {
            StartRoutine(SwitchToImageModeRoutine());
        }
        else
        {
            SwitchToCameraMode();
        }
    }

    public void OnScreenshotProcessFinished(bool bSaveNewPhoto)
    {
        mGameScreenshotCapture = null;
        mGameMainController.RequestCleanAssets();
        // Opens touches and the shoot button again. The tip follows only in ImageMode, because the
        // album button it belongs to is hidden while the camera shows.
        mScreenshotIsProcessing = false;
        if (bSaveNewPhoto && mBackgroundController.CurrBackgroundMode == GamePhotoSceneBgController.BackgroundMode.ImageMode)
        {
            isNewPhoto = true;
            updateNewPhotoTipState();
        }
    }

    /// <summary>
    /// Also takes a pick that brought nothing: SetImage refuses null or a picture beyond the size
    /// limit and leaves the carousel unchanged, while the album button is freed either way.
    /// </summary>
    public void ImageBackgroundPickedFromPhotoAlbum(KiruTextureRefData? pTextureData)
    {
        processSelectImageFromAlbum = false;
        mBackgroundController.SetImage(pTextureData);
    }

    private void ShowAlbumProblem(GamePluginManager.AlbumProblem pProblem)
    {
        // No popup may open after PlayEnd, which has already hidden the one there was. The popup
        // object is made at the first problem and used again after that.
        if (!HasPlayEnded)
        {
            (mAlbumPopup ??= new(this)).Show(
                pProblem == GamePluginManager.AlbumProblem.TooLarge ? mPopupAlbumTooLargePrefab : mPopupAlbumUnavailablePrefab);
        }
    }

    private void Shoot()
    {
        if (mScreenshotIsProcessing || screenshotCaptureObjectPrefab == null)
        {
            return;
        }

        var node = screenshotCaptureObjectPrefab.Instantiate(null);
        mGameScreenshotCapture = node.Get<GameScreenshotCapture>();
        // The flag is raised only when there is a capture that can report back, since
        // OnScreenshotProcessFinished is what lowers it; without one, touches would stay blocked.
        if (mGameScreenshotCapture != null)
        {
            mGameScreenshotCapture.onScreenshotProcessFinished += OnScreenshotProcessFinished;
            mScreenshotIsProcessing = true;
        }
    }

    private void SelectImageFromAlbum(IGameUIButtonIdentifier pButton)
    {
        if (processSelectImageFromAlbum)
        {
            return;
        }

        processSelectImageFromAlbum = true;
        // The button's place on the screen is handed to the picker as its anchor; an identifier
        // that is no component gives the corner at zero.
        var anchor = pButton is Component button ? mUICamera.WorldToScreen(button.Node.Position).XY() : Vector2.Zero;
        StartRoutine(mPluginManager.PhotoAlbumPickImage(anchor.X, anchor.Y, ImageBackgroundPickedFromPhotoAlbum, ShowAlbumProblem));
    }

    /// <summary>The pet's answer to a tap on its head, its tummy or a foot.</summary>
    private KiruRoleIdleAnimData? TouchEntryAt(Vector3 pHit)
    {
        // Tested from the top down: at or above the neck is the head, at or above the left foot's
        // height the tummy, and below that x decides. The pet's left foot is taken to be at the
        // larger x: with feet at 0.4 and -0.4, a low hit at 0.5 is the left foot, at -0.5 the
        // right, and at 0.1 between them gives null.
        float neck = mChatacterNeckTrans.Position.Y;
        var left = mGameMainController.mSceneCharacterLeftFootTrans.Position;
        var right = mGameMainController.mSceneCharacterRightFootTrans.Position;
        return pHit.Y >= neck ? mData.mCharaterTouchHead
            : pHit.Y >= left.Y ? mData.mCharaterTouchBelly
            : pHit.X >= left.X ? mData.mCharaterTouchLeftFoot
            : pHit.X <= right.X ? mData.mCharaterTouchRightFoot
            : null;
    }

    /// <summary>Where a finger is along the pictures' strip, in its own units.</summary>
    private float BackdropX(Vector2 pScreen)
    {
        var ray = mMainCamera.RayThrough(pScreen);
        // Length along the ray to the plane at the backdrop's z: from z 10 to -10 with a direction
        // z of -0.8 it is 25. The ray must not run parallel to that plane, or this divides by
        // zero. The pictures are children of the backdrop, so its local x matches their positions.
        float distance = (mBackdrop.Node.Position.Z - ray.Origin.Z) / ray.Direction.Z;
        return mBackdrop.Node.ToLocalPoint(ray.Origin + (ray.Direction * distance)).X;
    }

    /// <summary>The point under a finger in the plane across the view at the pet.</summary>
    private Vector3 PointAtPet(Vector2 pScreen)
    {
        var ray = mMainCamera.RayThrough(pScreen);
        // The plane lies at the pet's own z, so the point shares that z and dragging moves the pet
        // across the view, not nearer or farther.
        float distance = (mCharacterRootTrans.Position.Z - ray.Origin.Z) / ray.Direction.Z;
        return ray.Origin + (ray.Direction * distance);
    }
}
