/*
 * Prepares the race, starts it and keeps its standings. CreateRole builds and dresses the
 * opponents one after another, sets up the player's shadow and bend, and then starts StartRace,
 * which plays the camera clip and countdown before it sets mPlayStatus to Race_Play.
 * ChangeThumbnail turns the runners' distances into markers and a place, which the finish reads
 * later. OnPuppyTriggerObstacle receives the obstacles' reports: it counts radishes, ends the race
 * at the line and passes other reports to the runner's code.
 */
using KiruCommon.DressOrganization;
using KiruCommon.GlobalCommon;

// The opponents, the start camera and countdown, and the progress markers with the placing.
public partial class GameRaceSceneManager
{
    private const float OpponentScale = 0.8f;
    private const float LeastOpponentSpeed = 120;
    private const float MostOpponentSpeed = 130;
    private const float MarkerTravel = 450;
    private const float MarkerStart = -20;

    private static readonly Vector3 OpponentTriggerCenter = new(0, 3, 0);
    private const float OpponentTriggerRadius = 3;
    private const float OpponentTriggerHeight = 8;

    public IEnumerator<Wait> CreateRole()
    {
        mAIController = new GameAIPlayerController[RoleNum];
        // The player's own pet is left out, as are pets without a base dress. Each opponent takes
        // one from the list, so it must hold at least RoleNum pets.
        var pets = mData.KittysOrder.Where(pet => pet != mData.KittyID && mData.KittyBaseDress.ContainsKey(pet)).ToList();
        for (int i = 0; i < RoleNum; i++)
        {
            var root = new Node("AI_Character_Root_" + i.ToString(System.Globalization.CultureInfo.InvariantCulture));
            InitCharacterRoot(root, OpponentTriggerCenter, OpponentTriggerRadius, OpponentTriggerHeight);
            var model = KiruGlobalDefs.AddChild(root, mData.CharacterName + i, mPuppyPrefab);
            // Gives -TrackWidth for the first opponent and +TrackWidth for the second, the lanes
            // on either side of the player's.
            model.Position = new Vector3(TrackWidth * ((2 * i) - 1), 0, 0);
            model.LocalScale = new Vector3(OpponentScale);

            var opponent = root.Add<GameAIPlayerController>();
            opponent.init(model, Dice.Range(LeastOpponentSpeed, MostOpponentSpeed));
            mAIController[i] = opponent;
            opponent.onTriggerPuppy += OnPuppyTriggerAI;

            mDressController.SetDressCharacter(model, mData.CharacterRootBoneName);
            mDressController.PrepareRandomStyleItems(false);
            // Each opponent is a pet of its own kind, so that all three runners are told apart at a glance.
            var pet = pets[Dice.Range(0, pets.Count)];
            pets.Remove(pet);
            mDressController.PrepareDesignStyleItems(mData.KittyBaseDress[pet]);
            // The one dress controller serves all the runners in turn, so the next must not be set
            // before this one's items are ready and put on.
            while (!mDressController.AllWillAddedStyleItemsIsReady)
            {
                yield return Wait.EndOfFrame;
            }

            mDressController.UpdateStyleItems(pShowDressEffect: false, pUpdateAnimation: true, pAddBasicIfNeeded: true);
        }

        yield return Wait.EndOfFrame;
        mGameMainController.mCopyDressStartPrepared = true;
        // Points the shared controller back at the player's pet after the opponents.
        mDressController.SetDressCharacter(mCharacterTrans, mData.CharacterRootBoneName);
        mShadow = mCharacterTrans.GetInChildren<KiruSceneObjectShadow>(includeInactive: true)
            ?? mCharacterRootTrans.GetInChildren<KiruSceneObjectShadow>(includeInactive: true);
        mShadow?.NeedUpdate = false;

        var track = Node.FindByTag("Race_Track");
        mRaceCurvedTool = track?.Get<RaceCurvedTool>();
        for (int i = 0; i < mAIController.Length; i++)
        {
            var opponent = mAIController[i];
            // The model goes to the origin before its root takes the lane offset; the other way
            // round, the model would be left beside its root.
            opponent.AIPlayer.Position = Vector3.Zero;
            opponent.Node.SetParent(track);
            opponent.Node.Position = new Vector3(TrackWidth * ((2 * i) - 1), 0, 0);
            opponent.initDress(mRaceCurvedTool?.QOffset ?? Vector4.Zero);
        }

        BendPet(mRaceCurvedTool?.QOffset ?? Vector4.Zero);

        StartRoutine(StartRace());
    }

    public IEnumerator<Wait> StartRace()
    {
        // The clip and the countdown wait for the scene transition, so that it does not hide their
        // beginning.
        yield return Wait.Until(() => mGameMainController.SceneSwitchTransitionFinished);
        mPlayStatus = PlayStatus.Race_Start;
        var (rig, eye, focus) = FindCameraRig();
        var clips = rig?.Get<ClipPlayer>();
        if (clips?.Find("start") != null)
        {
            clips.Play("start");
        }

        yield return Wait.EndOfFrame;
        mReadyCountDown?.Play();
        while (clips is { IsPlaying: true } && eye != null && focus != null)
        {
            mMainCamera.Node.Position = eye.Position;
            mMainCamera.Node.LookAt(focus.Position);
            yield return Wait.EndOfFrame;
        }

        // The countdown ran alongside the camera clip; the race needs both to be over, but goes
        // ahead if there is no countdown.
        yield return Wait.Until(() => mReadyCountDown == null || mReadyCountDown.CountDownFinished);
        UpdateSpeed();
        InsertAnimation(mData.mCharaterAni_Race_Run);
        mIsCanDarg = true;
        foreach (var opponent in mAIController)
        {
            opponent.startRace();
        }

        // Set last, when the opponents are already started; from here on ChangeThumbnail works out
        // the place.
        mPlayStatus = PlayStatus.Race_Play;
    }

    /// <summary>Moves the three markers up the progress bar and, while the race runs, shows the player's placing.</summary>
    public void ChangeThumbnail()
    {
        if (mPuppyOrderObj is { Active: false })
        {
            mPuppyOrderObj.Active = true;
        }

        float mine = mCharacterRootTrans.LocalPosition.Z;
        float first = mAIController.Length > 0 ? mAIController[0].Node.LocalPosition.Z : 0;
        float second = mAIController.Length > 1 ? mAIController[1].Node.LocalPosition.Z : 0;
        if (mPlayStatus == PlayStatus.Race_Play)
        {
            // A tie for the lead counts as first: 100 against 100 and 90 gives 1. A tie for last
            // with one runner ahead gives 3, as 90 against 100 and 90 does.
            mCurPuppyOrder = mine == Math.Max(mine, Math.Max(first, second)) ? 1
                : mine == Math.Min(mine, Math.Min(first, second)) ? 3
                : 2;
            mPuppyOrderObj?.Get<Sprite>()?.SpriteName = "race_number_" + mCurPuppyOrder;
        }

        PlaceMarker(mPuppyThumbnailObj, mine);
        PlaceMarker(mAI1ThumbnailObj, first);
        PlaceMarker(mAI2ThumbnailObj, second);
    }

    /// <summary>
    /// Lets time run again after a pause during play, which HidePausePopupComplete leaves to this
    /// method.
    /// </summary>
    public void ReadyGOFinish()
    {
        if (mPlayStatus != PlayStatus.Race_Finish)
        {
            Time.Scale = 1;
        }
    }

    /// <summary>Whatever an obstacle reports of the player's pet.</summary>
    public void OnPuppyTriggerObstacle(GameObstacleId pId)
    {
        switch (pId)
        {
            case GameObstacleId.Obstacle_Fish:
                KRAudioPlayer.PlayAudio(GameAudioType.Race_GetBone);
                mBoneNum++;
                mPlayBoneNumObj?.Text = mBoneNum.ToString(System.Globalization.CultureInfo.InvariantCulture);
                break;
            case GameObstacleId.Obstacle_Finished:
                // The status changes before the routine starts, because the pause, the buttons and
                // the back key go by it from this moment.
                mPlayStatus = PlayStatus.Race_Finish;
                StartRoutine(GameOverEffect());
                break;
            default:
                OnRunnerMeetsObstacle(pId);
                break;
        }
    }

    /// <summary>
    /// Gives the player's pet, and its shadow, the track's bend. Unbent, the pet would stand above the bent ground in front of
    /// the camera and seem to float over what it passes.
    /// </summary>
    private void BendPet(Vector4 pQOffset)
    {
        // Reaches the renderers that exist now, inactive ones included; parts added to the pet
        // later do not get the bend from this call.
        foreach (var renderer in mCharacterRootTrans.GetAllInChildren<Renderer>(includeInactive: true))
        {
            foreach (var material in renderer.Materials)
            {
                material.Set(Material.BendProperty, pQOffset);
            }
        }
    }

    /// <summary>
    /// Shared by the start and end cameras. Each node may be null, and both callers then skip
    /// moving the camera.
    /// </summary>
    private static (Node? Rig, Node? Eye, Node? Focus) FindCameraRig() =>
        (Node.FindByTag("Race_CameraStart"), Node.FindByTag("Race_CameraStart_Pos"), Node.FindByTag("Race_CameraStart_Focus"));

    private void PlaceMarker(Node? pMarker, float pDistance)
    {
        if (pMarker != null)
        {
            // Runs from -20 at the start through 205 at half the track to 430 at its end, where
            // the cap at 1 holds a runner who goes past the line.
            float y = (Math.Min(pDistance / TrackLength, 1) * MarkerTravel) + MarkerStart;
            pMarker.LocalPosition = pMarker.LocalPosition with { Y = y };
        }
    }
}
