/*
 * Moves the player's runner each frame and turns swipes and obstacle reports into changes of
 * speed, lane and height. SetPuppyTransform does the frame's work: the root node carries distance,
 * lane and height, while mCharacterTrans carries a small sideways offset and the turn. Gestures
 * and obstacles mostly set targets and flags, which the next frames ease toward; Jump, HighJump,
 * SlowDown and BounceBack are routines that hold such flags for a while. The finish sequence uses
 * the same speed fields, through CollideSpeedDown.
 */
using KiruCommon.GlobalCommon;

// The player's runner: speed, lanes, swipes, jumps, trips, bridges, and the first race's lessons.
public partial class GameRaceSceneManager
{
    private const float SpeedEasing = 4;
    private const float SideEasing = 10;
    private const float CameraSideShare = 0.75f;
    private const float CameraLift = 0.1f;
    private const float ProbeReach = 800;
    private const float SideProbeReach = 100;
    private const float AboveDeck = 0.01f;
    /// <summary>
    /// Largest drop from last frame's height to a deck that is taken in one step; a larger one is
    /// fallen through Fall.
    /// </summary>
    private const float MostStepDown = 3;
    private const float FallSpeed = -150;
    private const float LowBridgeFallSpeed = -80;
    private const float LandedHeight = 0.1f;
    private const float LowBridgeCrossHeight = 0.3f;
    private const float JumpHalfSeconds = 0.3f;
    private const float HighJumpHeight = 35;
    private const float HighJumpHalfSeconds = 0.5f;
    private const float BounceSeconds = 0.15f;
    private const float BounceTurn = 90;
    private const float BounceLeft = -0.35f;
    private const float BounceRight = 0.25f;

    /// <summary>
    /// The speed aimed at. mRealSpeed follows it and is what moves the runner, so zeroing this
    /// field alone gives a soft dip, while zeroing both stops the runner dead.
    /// </summary>
    private float mCurSpeed = Init_Speed;
    private float mRealSpeed;
    private TrackType mCurTrackType = TrackType.CenterTrack;
    private float mCurCharacterTransEulY;
    private float mCurCharacterRootTransEulY;
    /// <summary>
    /// Allows one free swipe per drag: Swipe lowers it when it acts, and the end of the drag raises
    /// it again. StartRace raises it for the first time.
    /// </summary>
    private bool mIsCanDarg;
    /// <summary>
    /// While true, setSpeed leaves both speeds alone. A trip sets it until the fall is over, a
    /// lesson until its gesture arrives.
    /// </summary>
    private bool mIsLimitSpeed;
    private bool mIsJumping;
    private bool mIsSlowDown;
    private bool mIsOnBridge;
    /// <summary>
    /// Sideways offset within the lane that the pet eases toward; BounceBack moves it briefly, and
    /// otherwise it rests at 0.
    /// </summary>
    private float mCharterPosX;
    private bool mTutorial_01;
    private bool mTutorial_02;
    private bool mTutorial_03;
    private bool mTutorial_04;
    /// <summary>
    /// The root's height at the end of the last SetPuppyTransform, against which isOnBridgeJump
    /// measures how far the next deck lies below.
    /// </summary>
    private float mFontPosY;
    /// <summary>
    /// Keeps the name of the last bridge after the runner has left it, because Fall still chooses
    /// its speed by it on the way down.
    /// </summary>
    private string mCurBridge = "";

    public enum TrackType
    {
        LeftTrack = 0,
        CenterTrack = 1,
        RightTrack = 2,
    }

    public enum OperatDir
    {
        Left = 0,
        Right = 1,
        Up = 2,
    }

    /// <summary>
    /// Each name gives what is under the runner first and what is in the neighbouring lane second;
    /// Sideways decides by it between changing lane and bouncing back.
    /// </summary>
    public enum ChangeLinType
    {
        GroundToGround = 0,
        GroundToLowBridge = 1,
        GroundToBridge = 2,
        LowBridgeToGround = 3,
        LowBridgeToLowBridge = 4,
        LowBridgeToBridge = 5,
        BridgeToGround = 6,
        BridgeToLowBridge = 7,
        BridgeToBridge = 8,
    }

    public float RealSpeed => mRealSpeed;

    public TrackType Lane => mCurTrackType;

    public bool IsJumping => mIsJumping;

    public bool IsTripped => mIsSlowDown;

    /// <summary>The lesson that waits for its gesture: 1 swipe left, 2 right, 3 up, 4 a touch; 0 none.</summary>
    public int WaitingLesson => mTutorial_01 ? 1 : mTutorial_02 ? 2 : mTutorial_03 ? 3 : mTutorial_04 ? 4 : 0;

    private float LaneX => mCurTrackType switch
    {
        TrackType.LeftTrack => -TrackWidth,
        TrackType.RightTrack => TrackWidth,
        _ => 0,
    };

    /// <summary>
    /// The order matters: the root moves forward first, isOnBridgeJump then sets its height for
    /// that spot, and the camera is placed from the result. setSpeed comes last, so a new speed
    /// moves the runner from the next frame on.
    /// </summary>
    public void SetPuppyTransform()
    {
        UpdateSpeed();
        var root = mCharacterRootTrans;
        root.LocalPosition += new Vector3(0, 0, mRealSpeed * Time.Delta);
        bool overBridgeInAir = isOnBridgeJump();
        var p = root.LocalPosition;
        float petY = mCharacterTrans.LocalPosition.Y;
        // The camera follows three quarters of the runner's sideways way. The two forms differ by
        // a quarter of mCurMainCameraPos.X: with 4 there and the runner at 20, they give 18 in the
        // air over a bridge and 19 otherwise.
        float cameraX = overBridgeInAir ? (mCurMainCameraPos.X + p.X) * CameraSideShare : mCurMainCameraPos.X + (CameraSideShare * p.X);
        mMainCamera.Node.LocalPosition = new Vector3(cameraX, mCurMainCameraPos.Y + p.Y + (CameraLift * petY), mCurMainCameraPos.Z + p.Z);

        // Share of the remaining way covered in this frame. At 0.02 seconds it is 0.2, so a lane
        // change from 0 to 20 passes 4, then 7.2, and slows as it nears the lane.
        float step = Time.Delta * SideEasing;
        var pet = mCharacterTrans.LocalPosition;
        mCharacterTrans.LocalPosition = pet with { X = Maths.Lerp(pet.X, mCharterPosX, step) };
        // The root's turn fades to 0 while the pet's turn chases it, so a sudden turn swells and
        // dies away. From 40 with a step of 0.2, the root value goes 32, 25.6 while the pet shows
        // 6.4, 10.24.
        mCurCharacterRootTransEulY = Maths.Lerp(mCurCharacterRootTransEulY, 0, step);
        mCurCharacterTransEulY = Maths.Lerp(mCurCharacterTransEulY, mCurCharacterRootTransEulY, step);
        root.LocalPosition = root.LocalPosition with { X = Maths.Lerp(root.LocalPosition.X, LaneX, step) };
        mCharacterTrans.LocalEulerAngles = new Vector3(0, mCurCharacterTransEulY, 0);
        mFontPosY = root.LocalPosition.Y;
        setSpeed();
    }

    /// <summary>
    /// Eases twice, which makes the start gentle. From a standstill, with a top speed of 100 and
    /// frames of 0.02 seconds, mCurSpeed goes 8, 15.36 while mRealSpeed goes only 0.64, about 1.8.
    /// </summary>
    public void setSpeed()
    {
        if (mIsLimitSpeed)
        {
            return;
        }

        mCurSpeed = Maths.Lerp(mCurSpeed, Max_Speed, Time.Delta * SpeedEasing);
        mRealSpeed = Maths.Lerp(mRealSpeed, mCurSpeed, Time.Delta * SpeedEasing);
    }

    /// <summary>
    /// Ties the run clip's rate to the ground speed so that the feet keep pace: at Normal_Speed it
    /// plays at 1, at half of that at 0.5.
    /// </summary>
    public void UpdateSpeed()
    {
        if (mCharacterTrans.Get<ClipPlayer>()?.Find(mData.mCharaterAni_Race_Run.AnimName) is { } run)
        {
            run.Speed = mRealSpeed / Normal_Speed;
        }
    }

    /// <summary>
    /// Callback of the braking tweens. Once the speed is 0 the remaining values are ignored, so a
    /// runner stopped by an opponent in mid-tween is not set moving again by it.
    /// </summary>
    public void CollideSpeedDown(float pValue)
    {
        if (mRealSpeed > 0)
        {
            mRealSpeed = pValue;
        }
    }

    /// <summary>
    /// Sets only the target lane and the turn; SetPuppyTransform slides the runner across over the
    /// next frames.
    /// </summary>
    public void ChangeLine(OperatDir pDir)
    {
        KRAudioPlayer.PlayAudio(GameAudioType.Race_Jump);
        (mCurTrackType, float turn) = (mCurTrackType, pDir) switch
        {
            (TrackType.LeftTrack, OperatDir.Right) => (TrackType.CenterTrack, mChangeLineRot),
            (TrackType.CenterTrack, OperatDir.Left) => (TrackType.LeftTrack, -mChangeLineRot),
            (TrackType.CenterTrack, OperatDir.Right) => (TrackType.RightTrack, mChangeLineRot),
            (TrackType.RightTrack, OperatDir.Left) => (TrackType.CenterTrack, -mChangeLineRot),
            _ => (mCurTrackType, float.NaN),
        };
        // NaN marks a move with no lane to go to, such as left from the left lane: the lane and
        // the turn stay as they are, though the sound has played.
        if (!float.IsNaN(turn))
        {
            mCurCharacterRootTransEulY = turn;
        }
    }

    /// <summary>What lies below the runner now and in the lane beside it: ground, a bridge or a low bridge.</summary>
    public ChangeLinType getChangeLineType(OperatDir pDir)
    {
        // Both probes start from the runner's actual position, not from the lane's centre, so
        // during a slide they look one track width from where the runner is now.
        var at = mCharacterRootTrans.Position;
        string source = TagAbove(at);
        float side = pDir switch { OperatDir.Right => TrackWidth, OperatDir.Left => -TrackWidth, _ => 0 };
        string target = TagAbove(at + new Vector3(side, 0, 0));
        // The column comes from what is under the runner and the row from the lane beside it; a
        // tag that neither switch names counts as ground. On the ground with a bridge beside it,
        // column 2 and row 0 give GroundToBridge.
        int column = source switch { BridgeTag => 0, "race_bridge_001" => 1, _ => 2 };
        int row = target switch { BridgeTag => 0, LowBridgeName => 1, _ => 2 };
        ChangeLinType[,] table =
        {
            { ChangeLinType.BridgeToBridge, ChangeLinType.LowBridgeToBridge, ChangeLinType.GroundToBridge },
            { ChangeLinType.LowBridgeToLowBridge, ChangeLinType.BridgeToLowBridge, ChangeLinType.GroundToLowBridge },
            { ChangeLinType.BridgeToGround, ChangeLinType.LowBridgeToGround, ChangeLinType.GroundToGround },
        };
        return table[row, column];

        static string TagAbove(Vector3 pAt) => Physics.CastLine(
            pAt with { Y = pAt.Y - SideProbeReach }, pAt with { Y = pAt.Y + SideProbeReach }, out var hit, Layer.Obstacle)
            ? hit.Collider.Node.Tag
            : "";
    }

    /// <summary>
    /// The lane stays the same: the pet leans a little toward the blocked side, turned by 90
    /// degrees, and is let back after 0.15 seconds. Only mCurSpeed is zeroed, so the runner slows
    /// and picks up again instead of stopping.
    /// </summary>
    public IEnumerator<Wait> BounceBack(OperatDir pDir)
    {
        mCurSpeed = 0;
        bool left = pDir == OperatDir.Left;
        mCharterPosX = left ? BounceLeft : BounceRight;
        mCurCharacterRootTransEulY = left ? -BounceTurn : BounceTurn;
        yield return Wait.Seconds(BounceSeconds);
        mCharterPosX = 0;
        mCurCharacterRootTransEulY = 0;
        yield return Wait.Seconds(BounceSeconds);
    }

    public IEnumerator<Wait> Jump()
    {
        // One jump at a time, and none during a trip, since two Rise routines would both drive the
        // root's height.
        if (mIsJumping || mIsSlowDown)
        {
            yield break;
        }

        mIsJumping = true;
        KRAudioPlayer.PlayAudio(GameAudioType.Race_Jump);
        mCharacterAnimPlayer?.StartInsetAnimations(mData.mCharaterAni_Race_Jump, true);
        yield return Wait.For(Rise(JUMP_HEIGHT, JumpHalfSeconds));
        // A trip may begin in mid-jump. SlowDown then owns the animation and returns to running
        // itself, so its fall must not be overwritten here.
        if (!mIsSlowDown)
        {
            mCharacterAnimPlayer?.StartInsetAnimations(mData.mCharaterAni_Race_Run, true);
        }

        mIsJumping = false;
    }

    /// <summary>
    /// Same course as Jump, but rising to 35 over a full second up and down. A mushroom met in
    /// mid-jump plays its sound and adds no height.
    /// </summary>
    public IEnumerator<Wait> HighJump()
    {
        if (mIsJumping || mIsSlowDown)
        {
            yield break;
        }

        mIsJumping = true;
        KRAudioPlayer.PlayAudio(GameAudioType.Race_Jump);
        InsertAnimation(mData.mCharaterAni_Race_Jump);
        yield return Wait.For(Rise(HighJumpHeight, HighJumpHalfSeconds));
        if (!mIsSlowDown)
        {
            InsertAnimation(mData.mCharaterAni_Race_Run);
        }

        mIsJumping = false;
    }

    /// <summary>
    /// Speed is halved at once and then tweened to 0 over the length of the fall animation: from
    /// 120 it starts at 60. As mCurSpeed is 0 too, the runner afterwards accelerates from rest.
    /// </summary>
    public IEnumerator<Wait> SlowDown()
    {
        mIsSlowDown = mIsLimitSpeed = true;
        mCurSpeed = 0;
        mRealSpeed *= 0.5f;
        float length = mCharacterAnimPlayer?.GetAnimationLength(mData.mCharaterAni_Race_Fallover) ?? 0;
        Node.TweenValue(mRealSpeed, 0, length, CollideSpeedDown);
        if (mCharacterAnimPlayer != null)
        {
            yield return StartRoutine(mCharacterAnimPlayer.InsertTargetAnimations(mData.mCharaterAni_Race_Fallover));
        }

        InsertAnimation(mData.mCharaterAni_Race_Run);
        mIsLimitSpeed = mIsSlowDown = false;
    }

    /// <summary>Keeps the runner on a bridge's deck, or lets it fall to the deck or the ground below. True while it is in the air over a bridge.</summary>
    public bool isOnBridgeJump()
    {
        var root = mCharacterRootTrans;
        var at = root.Position;
        float petY = mCharacterTrans.LocalPosition.Y;
        float y = root.LocalPosition.Y;
        bool result = false;
        // The line runs down from high above, so a deck is found even when the runner is below its
        // surface, and the hit point gives the deck's height.
        if (Physics.CastLine(at with { Y = ProbeReach }, at with { Y = -ProbeReach }, out var hit, Layer.Obstacle)
            && hit.Collider.Node.Tag == BridgeTag)
        {
            mIsOnBridge = true;
            mCurBridge = hit.Collider.Node.Name;
            float deck = hit.Point.Y + AboveDeck;
            if (mIsJumping)
            {
                // In the air the jump's height stands unless the pet, its own offset included,
                // would be below the deck; then the root is raised until the pet is exactly on it.
                y = y + petY < deck ? deck - petY : y;
                result = true;
            }
            else
            {
                // With the last height at 10 and a deck at 5, 5.01 exceeds 3, so the runner falls
                // to 7 in a 0.02 second frame; next time 2.01 does not, and it lands at 5.01. A
                // higher deck lifts it at once.
                y = mFontPosY - hit.Point.Y + AboveDeck > MostStepDown ? Fall(mFontPosY) : deck;
                PlaceShadow(deck);
            }
        }
        else
        {
            // Past the bridge, mIsOnBridge stays set until the pet is nearly on the ground. Until
            // then a jump's tween alone sets the height; without a jump, Fall does.
            if (mIsOnBridge && y + petY < LandedHeight)
            {
                mIsOnBridge = false;
            }
            else if (!(mIsOnBridge && mIsJumping))
            {
                y = Fall(y);
            }

            PlaceShadow(0);
        }

        root.LocalPosition = root.LocalPosition with { Y = y };
        return result;
    }

    /// <summary>
    /// Whoever is behind pays for the bump: the player stops dead behind an opponent, while an
    /// opponent behind or level is handed the player's speed to react to.
    /// </summary>
    public void OnPuppyTriggerAI(GameAIPlayerController pOpponent)
    {
        if (pOpponent.Node.LocalPosition.Z > mCharacterRootTrans.LocalPosition.Z)
        {
            mCurSpeed = mRealSpeed = 0;
        }
        else
        {
            pOpponent.AITriggerPuppy(mRealSpeed);
        }
    }

    protected override bool ProcessSceneDragAfterBase(DragGesture pDragGesture)
    {
        if (!AllowSceneTouch)
        {
            return false;
        }

        if (pDragGesture.Phase == GesturePhase.Ended)
        {
            mIsCanDarg = true;
        }
        else if (pDragGesture.Phase == GesturePhase.Updated && mIsCanDarg)
        {
            // The move is measured from where the drag began, not from the last update.
            Swipe(pDragGesture.Position - pDragGesture.StartPosition);
        }

        return true;
    }

    protected override bool ProcessScenePress(FingerEvent pDownEvent)
    {
        if (!AllowSceneTouch)
        {
            return false;
        }

        // Any touch ends the fourth lesson. Clearing IsFristEnterRace is also what opens free
        // swipes in Swipe, and saving it keeps the change.
        if (mTutorial_04)
        {
            mBottomTipObj?.Active = false;
            mTutorial_04 = mIsLimitSpeed = false;
            mData.IsFristEnterRace = 0;
            mData.saveFristRace();
        }

        return true;
    }

    /// <summary>The runner's part of an obstacle's report.</summary>
    private void OnRunnerMeetsObstacle(GameObstacleId pId)
    {
        switch (pId)
        {
            // A second hurdle during a trip is ignored, so the fall does not start over.
            case GameObstacleId.Obstacle_Hurdles when !mIsSlowDown:
                KRAudioPlayer.PlayAudio(GameAudioType.Race_CollideObstacle);
                StartRoutine(SlowDown());
                break;
            case GameObstacleId.Obstacle_Mushroom:
                KRAudioPlayer.PlayAudio(GameAudioType.Race_MushroomObstacle);
                StartRoutine(HighJump());
                break;
            // The difference serves as an index from 0 to 3, so the four tutorial ids must stay
            // consecutive and in the order of the tips.
            case >= GameObstacleId.Obstacle_Tutorial_01 and <= GameObstacleId.Obstacle_Tutorial_04:
                StartLesson(pId - GameObstacleId.Obstacle_Tutorial_01);
                break;
        }
    }

    /// <summary>
    /// Holds the runner still until the gesture comes. mCurSpeed is left as it was, so afterwards
    /// mRealSpeed climbs toward it quickly.
    /// </summary>
    private void StartLesson(int pLesson)
    {
        new[] { mLeftTipObj, mRightTipObj, mTopTipObj, mBottomTipObj }[pLesson]?.Active = true;
        mTutorial_01 |= pLesson == 0;
        mTutorial_02 |= pLesson == 1;
        mTutorial_03 |= pLesson == 2;
        mTutorial_04 |= pLesson == 3;
        mIsLimitSpeed = true;
        mRealSpeed = 0;
    }

    /// <summary>
    /// A waiting lesson accepts only its own gesture and ignores the rest. Free swipes need no
    /// lesson waiting and IsFristEnterRace other than 1. An exact diagonal such as (30, 30)
    /// satisfies no lesson but counts as a jump in free play, while a downward swipe uses up the
    /// drag without effect.
    /// </summary>
    private void Swipe(Vector2 pMove)
    {
        float length = pMove.Length();
        bool across = MathF.Abs(pMove.X) > MathF.Abs(pMove.Y);
        bool along = MathF.Abs(pMove.X) < MathF.Abs(pMove.Y);
        if (mTutorial_01)
        {
            if (length > 0 && pMove.X < 0 && across)
            {
                mLeftTipObj?.Active = false;
                mTutorial_01 = mIsLimitSpeed = false;
                ChangeLine(OperatDir.Left);
            }
        }
        else if (mTutorial_02)
        {
            if (length > 0 && pMove.X > 0 && across)
            {
                mRightTipObj?.Active = false;
                mTutorial_02 = mIsLimitSpeed = false;
                ChangeLine(OperatDir.Right);
            }
        }
        else if (mTutorial_03)
        {
            if (length > 0 && pMove.Y > 0 && along)
            {
                mTopTipObj?.Active = false;
                mTutorial_03 = mIsLimitSpeed = false;
                StartRoutine(Jump());
            }
        }
        else if (!mTutorial_04 && length > 0 && mData.IsFristEnterRace != 1)
        {
            mIsCanDarg = false;
            if (across)
            {
                Sideways(pMove.X > 0 ? OperatDir.Right : OperatDir.Left);
            }
            else if (pMove.Y > 0)
            {
                StartRoutine(Jump());
            }
        }
    }

    private void Sideways(OperatDir pDir)
    {
        var kind = getChangeLineType(pDir);
        if (pDir == OperatDir.Right)
        {
            switch (kind)
            {
                // This guarded case must stay ahead of the next one, which catches the same kinds:
                // in mid-jump with the pet at 0.3 or higher the runner gets across, at 0.2 it
                // bounces back.
                case ChangeLinType.GroundToLowBridge or ChangeLinType.LowBridgeToBridge
                    when mIsJumping && mCharacterTrans.LocalPosition.Y >= LowBridgeCrossHeight:
                    ChangeLine(pDir);
                    break;
                case ChangeLinType.GroundToLowBridge or ChangeLinType.LowBridgeToBridge or ChangeLinType.GroundToBridge:
                    StartRoutine(BounceBack(pDir));
                    break;
                default:
                    ChangeLine(pDir);
                    break;
            }
        }
        else
        {
            switch (kind)
            {
                case ChangeLinType.GroundToGround or ChangeLinType.BridgeToGround or ChangeLinType.BridgeToBridge:
                    ChangeLine(pDir);
                    break;
                case ChangeLinType.GroundToBridge:
                    StartRoutine(BounceBack(pDir));
                    break;
            }
        }
    }

    /// <summary>
    /// One frame's fall, never below 0. In 0.02 seconds it is 3 units, or 1.6 after a low bridge;
    /// from a height of 2 the usual fall ends at 0.
    /// </summary>
    private float Fall(float pFrom)
    {
        float speed = mCurBridge == LowBridgeName ? LowBridgeFallSpeed : FallSpeed;
        float y = pFrom + (Time.Delta * speed);
        return y > 0 ? y : 0;
    }

    /// <summary>
    /// Sets only the height, so the shadow lies on the deck or the ground while the runner is above
    /// it.
    /// </summary>
    private void PlaceShadow(float pY)
    {
        if (mShadow.IsAlive())
        {
            mShadow.Node.Position = mShadow.Node.Position with { Y = pY };
        }
    }

    // The jump's tween writes the height after the runner's update, so a runner landing on a deck would sink into it until the
    // tween ends: the deck holds it up again once the tween has written.
    protected override void OnLateUpdate()
    {
        base.OnLateUpdate();
        var root = mCharacterRootTrans;
        if (mPlayStatus != PlayStatus.Race_Play || !mIsJumping || !root.IsAlive())
        {
            return;
        }

        var at = root.Position;
        if (Physics.CastLine(at with { Y = ProbeReach }, at with { Y = -ProbeReach }, out var hit, Layer.Obstacle)
            && hit.Collider.Node.Tag == BridgeTag)
        {
            // Only ever raises the root: with the deck at 5 and no pet offset, a tweened height of
            // 3 becomes 5.01, while 8 stays.
            float lowest = hit.Point.Y + AboveDeck - mCharacterTrans.LocalPosition.Y;
            root.LocalPosition = root.LocalPosition with { Y = Math.Max(root.LocalPosition.Y, lowest) };
        }
    }

    /// <summary>
    /// Heights are absolute, not added to the starting one: a jump from a deck still peaks at
    /// pHeight and heads for 0, and the deck checks catch it on the way. The easings slow the rise
    /// and speed up the fall, as gravity would.
    /// </summary>
    private IEnumerator<Wait> Rise(float pHeight, float pHalf)
    {
        mCharacterRootTrans.MoveToY(pHeight, pHalf).Ease(Ease.OutQuad).Local();
        yield return Wait.Seconds(pHalf);
        mCharacterRootTrans.MoveToY(0, pHalf).Ease(Ease.InQuad).Local();
        yield return Wait.Seconds(pHalf);
    }
}
