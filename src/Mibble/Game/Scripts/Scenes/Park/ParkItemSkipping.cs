using KiruCommon.GlobalCommon;

/// <summary>The skipping-rope game: the rope turns round the pet, faster and faster, and a tap makes the pet jump it.</summary>
public class ParkItemSkipping : ParkGameBase
{
    public const int GOODNUM = 10;
    public const float STAR_RATIO = 1;

    /// <summary>The part of the rope's loop in which it passes the pet's feet.</summary>
    public const float FeetFrom = 0.02f;
    public const float FeetTo = 0.06f;

    private const float GameSeconds = 30;
    private const float CameraSeconds = 1;
    private const float JumpSeconds = 0.35f;

    public Node? skipRope;
    public KRAniData ropeStart = new("start");
    public KRAniData ropeLoop = new("loop", GameAudioType.Park_Skiping_Rope_Loop);
    public KRAniData ropeFiled = new("mistake", GameAudioType.Park_Skiping_Rope_Mistake);
    public KRItemAniData? AniStart;
    public KRItemAniData? AniLoop;
    public KRItemAniData? AniFailed;
    /// <summary>Enough to clear the rope by a paw's breadth; our pet is about 12 tall.</summary>
    public float jumpHeight = 7;
    public bool failed;
    public bool IsJump;
    public bool IsTimeup;
    public bool AddedCount;
    public bool Enablejump;
    public KiruSceneObjectShadow? mShadow;
    public KiruSceneObjectShadow? mGameShadow;
    public Node? mCharacterObj;
    public string GameIconName = "mibble_playpark_game_ui_skip";
    public Vector3 GameCameraPos = new(0, 15.69f, 55);

    /// <summary>Where the rope's loop was at the last check; a long frame must not carry it past the pet's feet.</summary>
    private float mLastLoopTime;

    protected override string GuideKey => "Park_Skipping";

    protected override string EventWord => "Rope";

    protected override ParkToolEvents Events { get; } =
        new("Park_Tool_Rope_Click", "Park_Tool_Rope_Game_Start", "Park_Tool_Rope_Game_Completed");

    protected override float StarRatio => STAR_RATIO;

    public bool IsEnableJump => Enablejump && !IsTimeup && !IsJump && !failed;

    /// <summary>
    /// Whether the rope, going from one point of its loop to another in a step, catches feet on the ground: in the
    /// window, or across the whole of it in one long step.
    /// </summary>
    public static bool Trips(float pFrom, float pTo, bool pInAir) =>
        !pInAir && ((pTo > FeetFrom && pTo < FeetTo) || (pFrom <= FeetFrom && pTo >= FeetTo));

    public override void Init()
    {
        base.Init();
        mCharacterObj = mCharacterAnimationPlayer.Node;
    }

    public override void OnItemDragStart()
    {
        base.OnItemDragStart();
        IsCompleted = false;
    }

    public override bool ProcessScenePress(FingerEvent pEvent)
    {
        if (EnableGuide && !IsGuideShowing)
        {
            return true;
        }

        if (IsGuideShowing)
        {
            GuideDone();
        }

        StartRoutine(nameof(Jump), Jump());
        return true;
    }

    public override void PlayTimeUpAnimation() => PlayPose(SuccessCount, GOODNUM);

    protected override IEnumerator<Wait> PlayGame()
    {
        failed = IsJump = IsTimeup = AddedCount = Enablejump = false;
        SuccessCount = 0;
        mGameUIProcess?.InitState(GameSeconds);
        TakeButton();
        yield return Wait.For(WaitStarsLanded());
        yield return StartRoutine(nameof(InitGameReady), InitGameReady());
        if (mStartButton.IsUsing)
        {
            StartRoutine(nameof(StartSkipping), StartSkipping());
        }
    }

    protected override void StopPlay()
    {
        StopRoutines(nameof(PlayGame));
        StopRoutines(nameof(InitGameReady));
        StopRoutines(nameof(StartSkipping));
        StopRoutines(nameof(CheckUpCharacterHeight));
        mGameUIProcess?.onTimeUp -= OnTimeUp;
        IsTimeup = true;
        Enablejump = false;
    }

    protected override void TimeUp()
    {
        StopRoutines(nameof(CheckUpCharacterHeight));
        IsTimeup = true;
        PlayTimeUpAnimation();
    }

    protected override IEnumerator<Wait> GameFinished()
    {
        StopGuide();
        ReadyCountDown?.Stop();
        mGameUIProcess?.StopCountDown();
        yield return Wait.For(TimeOverBanner());
        StopRoutines(nameof(Jump));
        mCharacterObj?.StopTweens();
        mCharacterObj?.LocalPosition = mCharacterObj.LocalPosition with { Y = 0 };
        mCharacterAnimationPlayer.SwitchAnimation();
        mShadow?.Node.Active = true;
        mGameShadow.IfAlive()?.Node.Destroy();
        mGameShadow = null;
        DestroyGuide();
        skipRope.IfAlive()?.Destroy();
        skipRope = null;
        CameraBack(CameraSeconds, pTurns: false);
        yield return Wait.For(PanelsBack());
    }

    private IEnumerator<Wait> InitGameReady()
    {
        var root = GameMainController.SharedController.SceneCharacterRootTrans;
        mShadow = KiruDressControllerShadow() ?? root.GetInChildren<KiruSceneObjectShadow>();
        if (mShadow != null)
        {
            var copy = mShadow.Node.Clone(root);
            copy.LocalPosition = mShadow.Node.LocalPosition;
            mGameShadow = copy.Get<KiruSceneObjectShadow>();
            mGameShadow?.followingRootTrans = mCharacterObj;
            mShadow.Node.Active = false;
        }

        TakeTimeBar(GameIconName);
        KRTool.MoveTo(mMainCamera.Node, GameCameraPos, CameraSeconds, Ease.Linear, true);
        yield return Wait.For(PanelsIn());
        skipRope = KRTool.LoadSceneObject("park@skip_cycle", new Vector3(-0.5f, 0, 0));
        skipRope.LocalEulerAngles = new Vector3(-90, 18, 0);
        AniStart = new KRItemAniData(skipRope, ropeStart, false);
        AniLoop = new KRItemAniData(skipRope, ropeLoop, false);
        AniFailed = new KRItemAniData(skipRope, ropeFiled, false);
        LoadGuide();
        yield return Wait.For(TimeCountDown());
        mGameUIProcess?.StartCountDown();
        Enablejump = true;
    }

    private static KiruSceneObjectShadow? KiruDressControllerShadow() =>
        KiruCommon.DressOrganization.KiruDressController.SharedController?.mCharacterShadow;

    private IEnumerator<Wait> StartSkipping()
    {
        mCharacterAnimationPlayer.StartInsetAnimations(mGameData.mCharaterAni_Park_Skip_Standby, true);
        AniStart?.PlayAnimation();
        yield return Wait.Seconds(AniStart?.Length ?? 0);
        if (EnableGuide && !IsGuideShowing && mCharacterObj != null)
        {
            StartGuide(SceneToUi(mCharacterObj.Position + new Vector3(0, 6, 0)));
        }

        if (!IsTimeup)
        {
            StartRoutine(nameof(CheckUpCharacterHeight), CheckUpCharacterHeight());
        }

        float length = MathF.Max(AniLoop?.Length ?? 1, 0.1f), speed = 0.6f;
        bool accelerating = true;
        while (true)
        {
            if (failed)
            {
                yield break;
            }

            if (IsTimeup)
            {
                AniFailed?.PlayAnimation();
                yield return Wait.Seconds(AniFailed?.Length ?? 0);
                yield break;
            }

            if (!accelerating)
            {
                speed = Dice.Range(0.8f, 1f);
            }

            AniLoop?.PlayAnimation();
            AniLoop?.Speed = speed;
            AddedCount = false;
            mLastLoopTime = 0;
            yield return Wait.Seconds(length / speed);
            if (accelerating)
            {
                accelerating = speed < 1;
                speed = MathF.Min(speed + 0.13f, 1);
            }
        }
    }

    private IEnumerator<Wait> CheckUpCharacterHeight()
    {
        while (!IsTimeup)
        {
            yield return Wait.EndOfFrame;
            float p = AniLoop?.Persent ?? 0;
            float from = mLastLoopTime;
            mLastLoopTime = p;
            if (!AddedCount && Trips(from, p, IsJump))
            {
                yield return Wait.For(Trip());
                yield break;
            }

            if (p >= FeetTo && !AddedCount)
            {
                AddedCount = true;
                CountOne();
                if (mCharacterObj != null)
                {
                    scoreMananger?.ShowScore(ParkScoreManager.str_score_1, SceneToUi(mCharacterObj.Position + new Vector3(0, 12, 0)));
                }

                KRAudioPlayer.PlayAudio(GameAudioType.Park_Score_Normal);
            }
        }
    }

    private IEnumerator<Wait> Trip()
    {
        failed = true;
        StopRoutines(nameof(StartSkipping));
        StopRoutines(nameof(Jump));
        mCharacterObj?.StopTweens();
        mGameShadow?.Node.StopTweens();
        mCharacterObj?.MoveToY(0, 0.1f).Ease(Ease.InQuad).Local();
        mGameShadow?.Node.ScaleTo(mGameShadow.defaultScale, 0.1f).Ease(Ease.InQuad);
        mCharacterAnimationPlayer.StartInsetAnimations(mGameData.mCharaterAni_Park_Skip_Falldown, true);
        AniFailed?.PlayAnimation();
        yield return Wait.Seconds(AniFailed?.Length ?? 0);
        if (!IsTimeup)
        {
            failed = IsJump = false;
            StartRoutine(nameof(StartSkipping), StartSkipping());
        }
    }

    private IEnumerator<Wait> Jump()
    {
        if (!IsEnableJump || mCharacterObj == null)
        {
            yield break;
        }

        IsJump = true;
        KRAudioPlayer.PlayAudio(GameAudioType.Park_Skiping_Character_Jump);
        int r = Dice.Range(0, 5);
        var leap = r == 4 ? mGameData.mCharaterAni_Park_Skip_BigJump
            : r % 2 == 0 ? mGameData.mCharaterAni_Park_Skip_Jump_L : mGameData.mCharaterAni_Park_Skip_Jump_R;
        mCharacterAnimationPlayer.StartInsetAnimations(leap, true);
        mCharacterObj.MoveToY(jumpHeight, JumpSeconds).Ease(Ease.OutQuad).Local();
        mGameShadow?.Node.ScaleTo(0.8f * mGameShadow.defaultScale, JumpSeconds).Ease(Ease.OutQuad);
        yield return Wait.Seconds(JumpSeconds);
        mCharacterObj.MoveToY(0, JumpSeconds).Ease(Ease.InQuad).Local();
        mGameShadow?.Node.ScaleTo(mGameShadow.defaultScale, JumpSeconds).Ease(Ease.InQuad);
        yield return Wait.Seconds(JumpSeconds);
        mCharacterAnimationPlayer.StartInsetAnimations(mGameData.mCharaterAni_Park_Skip_Standby, true);
        IsJump = false;
    }

    protected override void OnUpdate()
    {
        if (Input.WentDown(Key.R) && mStartButton.IsUsing)
        {
            StartRoutine(nameof(Jump), Jump());
        }
    }
}
