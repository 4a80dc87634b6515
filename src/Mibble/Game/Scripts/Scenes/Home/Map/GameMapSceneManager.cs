/*
 * Runs one visit to the map, from building the interface to leaving for another scene. InitUI
 * finds or creates the town, files its buttons by id and sets the camera to the pose of the
 * building the player comes from; PlayStart then starts the inherited SwitchToMapFlow, which waits
 * on TransitionFromScene. Interface buttons are connected to events, whereas buildings are found
 * by a ray in ProcessSceneTapAfterBase. TransitionEnterScene flies to a chosen building, names the
 * next scene and ends play. The static mapCanRecognitionGesture gates camera movement by gesture,
 * the spring back, the coast and building taps.
 */
using KiruCommon.GlobalCommon;

/// <summary>An earlier form of the hub: the same town without its cover page or pet, panned at fixed rates.</summary>
public partial class GameMapSceneManager : GameMapSceneManagerBase
{
    public static string mMapModelsName = "Map_Modles";

    /// <summary>Map input is on.</summary>
    public static bool mapCanRecognitionGesture = true;

    public GameUISwitchSpriteIDButton? mMusicButton;

    /// <summary>A start-button panel shown when play starts.</summary>
    public KiruUITransitionPlayer? mStartButtonTransPlayer;

    private static readonly Vector3 StartPressedPos = new(0, 6.3f, 15.65f);
    private const float StartPressedSeconds = 5;

    private Node? mMapModels;

    public override bool MapInputIsOn => mapCanRecognitionGesture;

    private Node CameraTrans => mMainCamera.Node;

    /// <summary>Switches the pet button's collider and map input together.</summary>
    public static void SetMapGestureActive(bool shouldact, Node? pUiRoot)
    {
        // A null root, or one without this node, skips the collider, but the flag still changes.
        pUiRoot?.Descendant("Sprite - Kitty Icon")?.Get<Collider>()?.Enabled = shouldact;
        mapCanRecognitionGesture = shouldact;
    }

    public override void SetMapGestureActive(bool shouldact) => SetMapGestureActive(shouldact, mUiRootTrans);

    public override void SwitchSceneSound(bool pEnabled)
    {
        base.SwitchSceneSound(pEnabled);
        mMusicButton.IfAlive()?.IsOn = pEnabled;
    }

    protected override void SetMapInput(bool pOn) => SetMapGestureActive(pOn);

    protected override void InitUI()
    {
        base.InitUI();

        // The scene owns only its interface, so the town comes with it.
        mMapModels = TownBuildings.FindOrCreateTown(mMapModelsName);
        // Buildings are filed but not connected to events here, since taps on them arrive through
        // the ray cast in ProcessSceneTapAfterBase.
        foreach (var button in mMapModels.GetAllInChildren<GameUISpriteIDButton>().Where(button => mButton2SceneDicts.ContainsKey(button.ButtonId)))
        {
            mButtonDicts[button.ButtonId] = button;
        }

        foreach (var button in mUiRootTrans?.GetAllInChildren<GameUISpriteIDButton>() ?? [])
        {
            if (mButton2SceneDicts.ContainsKey(button.ButtonId))
            {
                // An interface button replaces a building of the same id, because it is filed
                // later.
                mButtonDicts[button.ButtonId] = button;
            }

            ConnectButton(button);
        }

        mMusicButton ??= mUiRootTrans?.GetInChildren<GameUISwitchSpriteIDButton>();
        mSelectFaceButton ??= mUiRootTrans?.GetInChildren<GameUISelectFaceButton>();
        mMusicButton?.onWidgetClicked += OnSwitchSpriteButtonClicked;
        mMusicButton?.onWidgetPressed += OnSwitchSpriteButtonPressed;
        mDressController.StopCharacterIdleAnimation(true);
        mCharacterRootTrans?.Active = false;
        InitTransitionPanel();
        InitInvitation();
        // Comes after the buttons are filed, because AnimatedRootOf looks the building up in
        // mButtonDicts; with no building or pose the camera stays where it is.
        if (AnimatedRootOf(mGameMainController.PreSceneID) is { } root && TownBuildings.CameraPoseOf(root) is { } pose)
        {
            (CameraTrans.LocalPosition, CameraTrans.LocalEulerAngles) = (pose.LocalPosition, pose.LocalEulerAngles);
        }

        GameTicketManger.Instance().InitTicketNum();
    }

    protected override void CleanUI()
    {
        mMusicButton?.onWidgetClicked -= OnSwitchSpriteButtonClicked;
        mMusicButton?.onWidgetPressed -= OnSwitchSpriteButtonPressed;
        base.CleanUI();
        mMapModels.IfAlive()?.Destroy();
    }

    protected override void PlayStart()
    {
        base.PlayStart();
        mGameMainController.ShowOrHideAppShelf(true);
        if (mStartButtonTransPlayer != null)
        {
            mStartButtonTransPlayer.Node.Active = true;
            mStartButtonTransPlayer.Appear();
        }

        // Started under its name so that TransitionEnterScene can stop it.
        StartRoutine(nameof(SwitchToMapFlow), SwitchToMapFlow());
    }

    protected override void PlayUpdate()
    {
        base.PlayUpdate();
        // BackOutPart may raise startSlide, so it runs first and a coast can begin in the same
        // frame.
        if (mapCanRecognitionGesture && needBackFit)
        {
            BackOutPart();
        }

        if (mapCanRecognitionGesture && startSlide)
        {
            SlideCamera();
        }

        if (Input.WentDown(Key.Z))
        {
            mGameMainController.WillSwitchNextScene(GameSceneId.Singroom);
            PlayEnd();
        }
    }

    protected override void PlayEnd()
    {
        // Returns early once play has ended, so the closing sound and the base's ending don't run
        // twice.
        if (HasPlayEnded)
        {
            return;
        }

        mPlayStatus = PlayStatus.None;
        mGameMainController.ShowOrHideAppShelf(false);
        if (mGameMainController.MusicIsOn && startAudio != null)
        {
            Get<SoundSource>()?.PlayOnce(startAudio);
        }

        base.PlayEnd();
    }

    protected override bool ProcessButtonClick(IGameUIButtonIdentifier pButton)
    {
        if (pButton.ButtonId == GameButtonId.Main_Start)
        {
            CameraTrans.MoveTo(StartPressedPos, StartPressedSeconds).Ease(Ease.OutBack).Local();
            KiruAdRewardController.SharedController.ActivitiesNumberCount("Cover_Page", new() { ["Clicks"] = "Play" });

            // Ending play without a next scene would leave the game on a map that nothing can leave.
            EnterGameScene(GameSceneId.Main);
            return true;
        }

        return ProcessSharedButton(pButton) || base.ProcessButtonClick(pButton);
    }

    protected override bool ProcessBackOnMap()
    {
        (CameraTrans.LocalPosition, CameraTrans.LocalEulerAngles) = (mCameraStartPos, mCameraTopRot);
        // The camera has been put back to the start even when false is returned here, which leaves
        // the back key unhandled by the map.
        if (mPlayStatus != PlayStatus.Play)
        {
            return false;
        }

        EnterGameScene(GameSceneId.Main);
        return true;
    }

    protected override bool ProcessSceneTapAfterBase(TapGesture pTapGesture)
    {
        // A building needs both touch permission and map input; the base receives the tap
        // afterwards whether or not one was hit.
        if (AllowUITouch && mapCanRecognitionGesture
            && Physics.CastRay(mMainCamera.RayThrough(pTapGesture.Position), out var hit)
            && hit.Node.Get<GameUISpriteIDButton>() is { } building)
        {
            ProcessButtonClick(building);
        }

        return base.ProcessSceneTapAfterBase(pTapGesture);
    }

    protected override void EnterWithAnimation(GameSceneId pSceneId) => StartRoutine(TransitionEnterScene(pSceneId));

    protected override IEnumerator<Wait> TransitionFromScene()
    {
        SetMapGestureActive(false);
        var previous = mGameMainController.PreSceneID;
        if (mSceneDicts.TryGetValue(previous, out var id))
        {
            // A previous scene that has an id but no button on this map gets a pause of one
            // second; one with an animated building waits for FlightSeconds, and others go
            // straight on.
            if (!mButtonDicts.ContainsKey(id))
            {
                yield return Wait.Seconds(1);
                mUiRootTrans?.LocalScale = Vector3.One;
            }
            else if (AnimatedRootOf(previous) != null)
            {
                yield return Wait.Seconds(TownBuildings.FlightSeconds);
            }
        }

        mGameMainController.MainScreenMask.ColliderEnabled = false;
        SetMapGestureActive(true);
        yield return Wait.NextFrame;
    }

    /// <summary>
    /// Null when the scene has no id, its button is not filed, or no ClipPlayer is found above the
    /// button; callers then skip the flight.
    /// </summary>
    private ClipPlayer? AnimatedRootOf(GameSceneId pSceneId) =>
        mSceneDicts.TryGetValue(pSceneId, out var id) ? mButtonDicts.GetValueOrDefault(id)?.Node.GetInParents<ClipPlayer>() : null;

    private IEnumerator<Wait> TransitionEnterScene(GameSceneId pEnterSceneId)
    {
        // The invitation runs as a routine under its own name, so both are stopped; left running,
        // they could open a popup or switch map input back on during the flight.
        StopRoutines(nameof(showRaceInvitation));
        StopRoutines(nameof(SwitchToMapFlow));
        SetMapGestureActive(false);
        mGameMainController.ShowOrHideAppShelf(false);
        yield return Wait.For(SceneTransAnimation(pEnterSceneId));
        // The next scene is set before PlayEnd, so that it is known when play ends.
        mGameMainController.WillSwitchNextScene(pEnterSceneId);
        PlayEnd();
    }

    private IEnumerator<Wait> SceneTransAnimation(GameSceneId pEnterSceneId)
    {
        if (AnimatedRootOf(pEnterSceneId) is { } root)
        {
            yield return Wait.For(TownBuildings.FlyInto(root, CameraTrans));
        }

        mPlayStatus = PlayStatus.Play;
        mGameMainController.MainScreenMask.ColliderEnabled = false;
    }
}
