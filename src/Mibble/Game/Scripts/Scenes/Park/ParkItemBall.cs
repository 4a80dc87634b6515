/*
 * Runs a catch game of 45 seconds as one repeating routine, BallMove, which flies the ball to the
 * pet and then back towards the child. PlayGame prepares the scene, counts down and creates the
 * ball, which starts that loop. A good press in ProcessScenePress stops the loop and starts it
 * again from where the ball is, so an uncaught flight runs on to the miss. OnUpdate draws the ring
 * that ProcessScenePress judges, and both depend on IsBallMoveToPlayer. A stop and a time up both
 * end in GameFinished, which clears the ball and puts the pet, head and camera back.
 */
using KiruCommon.GlobalCommon;

/// <summary>The ball game: the pet throws, the child catches the ball as it comes, and the pet runs to meet it.</summary>
public class ParkItemBall : ParkGameBase
{
    /// <summary>
    /// PlayPose compares with a strict greater-than, so 6 catches still give the sad pose and the
    /// seventh gives the happy one.
    /// </summary>
    public const int GOODNUM = 6;
    public const float STAR_RATIO = 2;
    public const string BallTag = "Park_PlayBall";

    private const float GameSeconds = 45;
    private const float CameraSeconds = 1;
    private const float RunSpeed = 12;
    /// <summary>
    /// The way back runs from z 8 to z 100, so the first part of it cannot be caught.
    /// </summary>
    private const float CatchableZ = 35;
    /// <summary>
    /// Lies above the 60 where Verdict turns to its best result, so a catch made when the guide
    /// stops the ball counts.
    /// </summary>
    private const float GuideZ = 70;
    private const float FarJump = 10;

    public string GameIconName = "mibble_playpark_game_ui_ball";
    public Vector3 GameCameraPos = new(0, 14, 100);
    public Vector3 GameCameraAngle = new(0, -180, 0);
    /// <summary>
    /// The pet's idle set from before the game, which the finish gives back.
    /// </summary>
    public KiruRoleIdleAnimPlayerData? SceneIdleData;
    /// <summary>
    /// True during the flight towards the child; it gates both the ring and the catch.
    /// </summary>
    public bool IsBallMoveToPlayer;
    public bool SuccessCatchBall;
    public Node? TargetHead;
    public Vector3 HeadScenePos;
    public Vector3 HeadSceneAngles;
    /// <summary>
    /// Its z also scales the flight time in BallMove and the ball's size in OnUpdate, so moving the
    /// start changes both.
    /// </summary>
    public Vector3 BallStartPosion = new(0, 10, 100);
    public Node? BallTrans;
    public Node? BallMoldTarget;
    public Sprite? BallPanel;
    public Node? CharacterTrans;
    public Node? StartTrans;
    public Node? MiddleTrans;
    public Node? EndTrans;

    protected override string GuideKey => "Park_Ball";

    protected override string EventWord => "Ball";

    protected override ParkToolEvents Events { get; } =
        new("Park_Tool_Ball_Click", "Park_Tool_Ball_Game_Start", "Park_Tool_Ball_Game_Completed");

    protected override float StarRatio => STAR_RATIO;

    /// <summary>The ring's colour at a world z, from red far away to green close by.</summary>
    public static Color RingColor(float z) => z switch
    {
        > 20 and < 40 => new(1, 0, 0, MathF.Min((z - 20) / 5, 1)),
        > 40 and < 50 => new(1, (z - 40) / 10, 0, 1),
        > 50 and < 60 => new(1 - ((z - 50) / 10), 1, 0, 1),
        _ => new(0, 1, 0, 1),
    };

    /// <summary>The verdict on a catch with the ring at a world z, and whether it counts.</summary>
    public static (string Sprite, bool Counts) Verdict(float z) => z switch
    {
        < 40 => (ParkScoreManager.str_bad, false),
        < 60 => (ParkScoreManager.str_good, true),
        _ => (ParkScoreManager.str_cool, true),
    };

    public override void Init()
    {
        base.Init();
        // The head's pose must be read before a game starts, because OnLateUpdate turns the head
        // while one runs.
        RecordHead();
    }

    public override bool ProcessScenePress(FingerEvent pEvent)
    {
        // While a guide is still due, catches are refused, so the first ball goes on past GuideZ
        // and the guide gets its turn.
        if (!CanCatch() || (EnableGuide && !IsGuideShowing))
        {
            return true;
        }

        // The old loop and the pet's run must stop before the new loop starts, or two loops would
        // steer the same ball and the old one would still report a miss.
        StopRoutines(nameof(BallMove));
        StopRoutines(nameof(MoveCharacter));
        SuccessCatchBall = true;
        KRAudioPlayer.PlayAudio(GameAudioType.Park_Ball_Player);
        PlayBallParticles();
        // Judged by the ring's world z: 55 counts as good, while 38 is bad and adds nothing, yet
        // the ball is returned in both cases.
        var (sprite, counts) = Verdict(BallPanel!.Node.Position.Z);
        if (counts)
        {
            CountOne();
        }

        scoreMananger?.ShowScore(sprite, KRTool.GetUIWorldPos(Input.PointerPosition.WithZ(0)) with { Z = 0 });
        StartRoutine(nameof(BallMove), BallMove());
        if (IsGuideShowing)
        {
            GuideDone();
        }

        return true;
    }

    public override void PlayTimeUpAnimation() => PlayPose(SuccessCount, GOODNUM);

    protected override IEnumerator<Wait> PlayGame()
    {
        IsCompleted = false;
        SuccessCount = 0;
        mGameUIProcess?.InitState(GameSeconds);
        TakeButton();
        // Must be read before SetPlayerData below, or the finish would give the pet the game's own
        // standby back.
        SceneIdleData = mCharacterAnimationPlayer.CurPlayerData;
        var data = new KiruRoleIdleAnimPlayerData();
        data.SetStanbyData(mGameData.mCharaterAni_P_B_Standby);
        mCharacterAnimationPlayer.SetPlayerData(data, true);
        LoadGuide();
        yield return Wait.For(WaitStarsLanded());
        // Runs under its own name, so a stop has to end it separately from PlayGame. The ball
        // comes after it, so no throw starts during the countdown.
        yield return StartRoutine(nameof(InitGameReady), InitGameReady());
        CreateBall();
    }

    protected override void StopPlay()
    {
        StopRoutines(nameof(PlayGame));
        StopRoutines(nameof(InitGameReady));
        // A time up that came after the stop would mark the game completed and pay stars. On a
        // time up, OnTimeUp removes itself.
        mGameUIProcess?.onTimeUp -= OnTimeUp;
    }

    protected override IEnumerator<Wait> GameFinished()
    {
        // Comes first because a guide may be holding the clock, and the timed steps below need it
        // running.
        StopGuide();
        // Both routines use the nodes destroyed next, so they have to end before that.
        StopRoutines(nameof(MoveCharacter));
        StopRoutines(nameof(BallMove));
        foreach (var node in (Node?[])[BallTrans, MiddleTrans, EndTrans])
        {
            node.IfAlive()?.Destroy();
        }

        // With no ball, OnLateUpdate leaves the head alone, so nothing works against its move back
        // below.
        BallTrans = MiddleTrans = EndTrans = BallMoldTarget = null;
        BallPanel = null;
        DestroyGuide();
        if (TargetHead.IsAlive())
        {
            KRTool.MoveTo(TargetHead, HeadScenePos, 0.5f, Ease.Linear, true);
            KRTool.RotateTo(TargetHead, HeadSceneAngles, 0.5f, Ease.Linear, true);
        }

        ReadyCountDown?.Stop();
        mGameUIProcess?.StopCountDown();
        yield return Wait.For(TimeOverBanner());
        mCharacterAnimationPlayer.SetPlayerData(SceneIdleData, true);
        // The camera and the pet's way home run beside the panels; the finish itself waits for the
        // panels alone.
        CameraBack(CameraSeconds, pTurns: true);
        StartRoutine(nameof(MoveBack), MoveBack());
        yield return Wait.For(PanelsBack());
    }

    private void RecordHead()
    {
        TargetHead = mCharacterAnimationPlayer.Node.Descendant("Bip001 Head");
        if (TargetHead != null)
        {
            (HeadScenePos, HeadSceneAngles) = (TargetHead.LocalPosition, TargetHead.LocalEulerAngles);
        }
    }

    /// <summary>
    /// Needs a live ball on its way to the child, at local z 35 or more, and a touch on an object
    /// with the ball's tag.
    /// </summary>
    private bool CanCatch()
    {
        if (!BallTrans.IsAlive() || !IsBallMoveToPlayer || BallTrans.LocalPosition.Z < CatchableZ || BallPanel == null)
        {
            return false;
        }

        return KRTool.GetTouchTransform() is { } touched && touched.Tag == BallTag;
    }

    private IEnumerator<Wait> InitGameReady()
    {
        TakeTimeBar(GameIconName);
        KRTool.MoveTo(mMainCamera.Node, GameCameraPos, CameraSeconds, Ease.Linear, true);
        KRTool.RotateTo(mMainCamera.Node, GameCameraAngle, CameraSeconds, Ease.Linear, true);
        yield return Wait.For(PanelsIn());
        yield return Wait.For(TimeCountDown());
        // Started last, so the panel change and the countdown take nothing from the 45 seconds.
        mGameUIProcess?.StartCountDown();
    }

    private void CreateBall()
    {
        BallTrans = KRTool.LoadSceneObject("park_ball", BallStartPosion);
        BallMoldTarget = BallTrans.GetInChildren<SphereCollider>()?.Node;
        // The ring is switched off for much of the game, so the search takes in inactive sprites
        // too.
        BallPanel = BallTrans.GetInChildren<Sprite>(includeInactive: true);
        CharacterTrans = mCharacterAnimationPlayer.Node;
        MiddleTrans = new Node("Ball Middle");
        EndTrans = new Node("Ball End");
        StartRoutine(nameof(BallMove), BallMove());
    }

    private IEnumerator<Wait> BallMove()
    {
        while (BallTrans.IsAlive())
        {
            IsBallMoveToPlayer = false;
            SuccessCatchBall = false;
            float pet = CharacterTrans!.Position.Z;
            // The time follows the distance: from z 100 to a pet at z 0 it is 1.5 to 2 seconds,
            // and after a catch at z 60 it is 0.9 to 1.4.
            float t = ((BallTrans.Position.Z - pet) / BallStartPosion.Z * 1.5f) + Dice.Range(0f, 0.5f);
            BallMoveToCharacter(t);
            yield return Wait.Seconds(t);
            IsBallMoveToPlayer = true;
            t = Dice.Range(2f, 2.5f);
            BallMoveToPlayer(t);
            yield return Wait.Seconds(t);
            // Reached when no catch has stopped the routine, so this flight was missed. The flag
            // drops first, which rules out a late catch during the pause.
            IsBallMoveToPlayer = false;
            scoreMananger?.ShowScore(ParkScoreManager.str_miss, SceneToUi(CharacterTrans.Position + new Vector3(0, 14, 0)));
            yield return Wait.Seconds(1);
        }
    }

    private void Fly(Vector3 pEnd, float pSeconds, float pSpin)
    {
        var start = BallTrans!.Position;
        var mean = (start + pEnd) / 2;
        // The path's middle is raised but held at 20. Between heights 10 and 17 the mean is 13.5,
        // and adding 8 or more passes 20, so the cap decides.
        MiddleTrans!.Position = mean with { Y = MathF.Min(20, mean.Y + Dice.Range(8, 13)) };
        EndTrans!.Position = pEnd;
        StartTrans = BallTrans;
        BallTrans.MoveAlong([start, MiddleTrans.Position, pEnd], pSeconds).Ease(Ease.Linear);
        if (BallMoldTarget != null)
        {
            KRTool.RotateBy(BallMoldTarget, new Vector3(pSpin), pSeconds, Ease.Linear, true);
        }
    }

    private void BallMoveToCharacter(float t)
    {
        // Half the scene's X size at the pet's depth, less a margin of 5: a size of 60 gives aims
        // from -25 to 25.
        float m = (0.5f * KRTool.GetSceneSize(CharacterTrans!.Position.Z).X) - 5;
        Fly(new Vector3(Dice.Range(-m, m), 17, 8), t, Dice.Range(0.5f, 1.2f));
        // Must follow Fly, which sets the EndTrans that MoveCharacter reads its goal from.
        StartRoutine(nameof(MoveCharacter), MoveCharacter(t));
    }

    private void BallMoveToPlayer(float t)
    {
        KRAudioPlayer.PlayAudio(GameAudioType.Park_Ball_Player);
        PlayBallParticles();
        float x = IsGuideShowing ? 0 : Dice.Range(-0.1f, 0.1f);
        // Ends at the same height and depth as BallStartPosion, so after a miss the next throw
        // covers the full distance again.
        Fly(new Vector3(x, 10, 100), t, -Dice.Range(0.3f, 1.2f));
    }

    private void PlayBallParticles() => BallTrans.IfAlive()?.GetAllInChildren<ParticleEmitter>().ForEach(emitter => emitter.Play());

    private IEnumerator<Wait> MoveCharacter(float allTime)
    {
        var pet = CharacterTrans!;
        float e = EndTrans!.Position.X, p = pet.Position.X, d = MathF.Abs(e - p);
        // The leap's seconds are taken off the flight time, so that the pet lands as the ball
        // arrives. With the pet at 0, the goal at 22 and 1.8 seconds, it waits 0.3, runs 12 units
        // in 1 and leaps the last 10 in 0.5.
        float jump = d > FarJump ? 0.5f : 0.36666667f;
        float budget = allTime - jump;
        if (d > FarJump)
        {
            float target = e > p ? e - FarJump : e + FarJump;
            float run = MathF.Abs(target - p) / RunSpeed;
            if (run <= budget)
            {
                yield return Wait.Seconds(budget - run);
            }

            // A run too long for the budget is squeezed into it, so the pet goes faster than
            // RunSpeed rather than arriving late.
            float seconds = MathF.Min(run, budget);
            // Adds a world distance to a local x, which holds as long as the pet's parent neither
            // scales nor turns it. The floor of 0.01 keeps the move's length above zero.
            KRTool.MoveToX(pet, pet.LocalPosition.X + (target - pet.Position.X), MathF.Max(seconds, 0.01f), Ease.Linear, true);
            mCharacterAnimationPlayer.StartInsetAnimations(
                e > p ? mGameData.mCharaterAni_P_B_Move_Left : mGameData.mCharaterAni_P_B_Move_Right, true);
            yield return Wait.Seconds(seconds);
        }
        else
        {
            yield return Wait.Seconds(budget);
        }

        // Read again because the run has moved the pet; the leap covers whatever distance is left.
        float now = pet.Position.X;
        var leap = e - now > 5 ? mGameData.mCharaterAni_P_B_Jump_Left
            : e - now < -15 ? mGameData.mCharaterAni_P_B_Jump_Right
            : mGameData.mCharaterAni_P_B_Jump_Up;
        mCharacterAnimationPlayer.StartInsetAnimations(leap, true);
        KRTool.MoveToX(pet, pet.LocalPosition.X + (e - now), jump, Ease.Linear, true);
        yield return Wait.Seconds(jump);
    }

    private IEnumerator<Wait> MoveBack()
    {
        var pet = mCharacterAnimationPlayer.Node;
        float x = pet.Position.X, seconds = MathF.Abs(x) / RunSpeed;
        // A pet already at x 0 skips the run; one at x -24 takes 2 seconds.
        if (seconds > 0)
        {
            KRTool.MoveTo(pet, Vector3.Zero, seconds, Ease.Linear, true);
            mCharacterAnimationPlayer.StartInsetAnimations(
                x < 0 ? mGameData.mCharaterAni_P_B_Move_Left : mGameData.mCharaterAni_P_B_Move_Right, true);
            yield return Wait.Seconds(seconds);
        }

        mCharacterAnimationPlayer.SwitchAnimation();
    }

    protected override void OnUpdate()
    {
        if (!BallTrans.IsAlive())
        {
            return;
        }

        float z = BallTrans.Position.Z;
        // Full size 10 up to z 40, then shrinking evenly to half at the start's z: 7.5 at z 70 and
        // 5 at z 100.
        float scale = z > 40 ? 10 * (1 - (0.5f * (z - 40) / (BallStartPosion.Z - 40))) : 10;
        BallMoldTarget?.LocalScale = new Vector3(scale);
        if (BallPanel == null || !mStartButton.IsUsing)
        {
            return;
        }

        var ring = BallPanel.Node;
        if (!IsBallMoveToPlayer)
        {
            ring.Active = false;
            return;
        }

        ring.Position = BallTrans.Position;
        ring.LocalScale = new Vector3(1.3f * scale / 10);
        float ringZ = ring.Position.Z;
        // Hidden below z 20, where RingColor has no fade and would give plain green.
        ring.Active = ringZ >= 20;
        BallPanel.Color = RingColor(ringZ);

        // Only a ball on its way to the child can be caught, so only such a ball may hold the game for the guide.
        if (EnableGuide && !IsGuideShowing && ringZ > GuideZ && ring.Active)
        {
            // Holds the clock with the ball in reach. The saved setting is turned off by GuideDone
            // alone, so a game stopped here shows the guide again next time.
            StartGuide(SceneToUi(BallTrans.Position));
            EnableGuide = false;
        }
    }

    protected override void OnLateUpdate()
    {
        if (!mStartButton.IsUsing || !BallTrans.IsAlive() || !TargetHead.IsAlive() || TargetHead.Parent == null)
        {
            return;
        }

        // The head turns towards the ball, a little short of it, without turning the body.
        var toBall = BallTrans.Position - new Vector3(0, 10, 0) - TargetHead.Position;
        // Normalizing a vector of almost no length gives no usable direction.
        if (toBall.LengthSquared() < 1e-4f)
        {
            return;
        }

        var facing = Vector3.Normalize(mCharacterAnimationPlayer.Node.Forward);
        var turn = Euler.Between(facing, Vector3.Normalize(toBall));
        // Takes 60 percent of the turn, so a ball 50 degrees aside turns the head 30. It is put on
        // top of the head's present rotation, so it relies on the animation posing the head afresh
        // each frame; otherwise the turns would add up.
        TargetHead.Rotation = Quaternion.Slerp(Quaternion.Identity, turn, 0.6f) * TargetHead.Rotation;
    }
}
