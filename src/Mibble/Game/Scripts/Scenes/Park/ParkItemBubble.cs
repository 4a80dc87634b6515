/*
 * Runs a popping game of 30 seconds on two loops: PlayAnimation repeats the pet's blowing, and
 * PlayGame polls how far that animation is and spawns bubbles during part of it. The bubbles
 * report back through static events of Bubble, which addScore and BubbleFinished hear between
 * InitGameReady and RemoveHandlers. IsTimeup ends both loops. A stop and a time up each remove the
 * handlers before GameFinished bursts what is left and puts the scene back.
 */
using KiruCommon.GlobalCommon;

/// <summary>The bubble game: the pet blows bubbles from a wand, and the child pops them as they rise.</summary>
public class ParkItemBubble : ParkGameBase
{
    public const int GOODNUM = 20;
    /// <summary>
    /// 20 points pay 8 stars; the product is rounded to a whole number, halves upwards.
    /// </summary>
    public const float STAR_RATIO = 0.4f;
    public const int GoodBubbleProportion = 80;
    public const string ContainerTag = "Park_Bubble_Containts";

    private const float GameSeconds = 30;
    /// <summary>
    /// The stretch of the wand animation's progress in which bubbles appear, start included and end
    /// excluded.
    /// </summary>
    private const float SpawnFrom = 0.16f;
    private const float SpawnTo = 0.52f;

    public Node? bubbleEmitter;
    public Node? bubblePos;
    public KRAniData Emitter = new("bubble0");
    public KRAniData BubblePos = new("bubble_zuiba");
    public bool IsTimeup;
    public KRItemAniData? AniEmitter;
    public KRItemAniData? AniBubblePos;
    /// <summary>
    /// The camera's local height and depth before the game, the two axes this game moves.
    /// </summary>
    public float startPos_Y;
    public float startPos_Z;
    public string GameIconName = "mibble_playpark_game_ui_bubble";
    public Node? mBubblesContainer;
    /// <summary>
    /// In order of spawning, which GuideBubble relies on to find the oldest.
    /// </summary>
    public List<Bubble> mBubbles = [];
    /// <summary>
    /// Seconds between two spawn checks, drawn anew after each blow.
    /// </summary>
    public float mWaitTime = 0.3f;

    private float uiHeight;
    private float uiWidth;

    protected override string GuideKey => "Guide_Bubble";

    protected override string EventWord => "Bubble";

    protected override ParkToolEvents Events { get; } =
        new("Park_Tool_Bubble_Click", "Park_Tool_Bubble_Game_Start", "Park_Tool_Bubble_Game_Completed");

    protected override float StarRatio => STAR_RATIO;

    public override void OnItemDragStart()
    {
        base.OnItemDragStart();
        // StopGame takes a game still marked completed as over, so the mark of the last round has
        // to go before this one.
        IsCompleted = false;
    }

    public void addScore(int pPoints)
    {
        // A score that arrives while the guide shows proves the child has understood, so the guide
        // ends and the clock goes on.
        if (EnableGuide && IsGuideShowing)
        {
            GuideDone();
        }

        // Points may be negative, but the count stops at zero: 2 with -5 gives 0.
        SetCount(Math.Max(SuccessCount + pPoints, 0));
    }

    public void BubbleFinished(Bubble pBubble) => mBubbles.Remove(pBubble);

    public override void PlayTimeUpAnimation()
    {
        PlayPose(SuccessCount, GOODNUM);
        DestroyProps();
    }

    /// <summary>The oldest bubble that can still be touched, where the guide points; one that is popping cannot.</summary>
    public Bubble? GuideBubble => mBubbles.Find(bubble => bubble.IsAlive() && !bubble.IsPopping);

    /// <summary>
    /// Zero stands for no bubble, so Guide checks GuideBubble before it asks.
    /// </summary>
    public Vector3 GetGuidePos() => GuideBubble?.getPosition() ?? Vector3.Zero;

    protected override IEnumerator<Wait> PlayGame()
    {
        SuccessCount = 0;
        mGameUIProcess?.InitState(GameSeconds);
        TakeButton();
        mBubbles = [];
        mWaitTime = 0.3f;
        yield return Wait.For(WaitStarsLanded());
        yield return StartRoutine(nameof(InitGameReady), InitGameReady());
        // The last finish left this true; it must be cleared before the two loops start, or they
        // would end at once.
        IsTimeup = false;
        uiHeight = MathF.Ceiling(UiRoot.ScreenSize.Y);
        uiWidth = MathF.Ceiling(UiRoot.ScreenSize.X);
        Log.Warning($"height = {uiHeight}");
        Log.Warning($"width = {uiWidth}");
        StartRoutine(nameof(PlayAnimation), PlayAnimation());
        while (!IsTimeup)
        {
            // With no wand animation the progress counts as 0, below SpawnFrom, so nothing spawns.
            float p = AniEmitter?.Persent ?? 0;
            if (p >= SpawnFrom && p < SpawnTo)
            {
                // Started when it is not already playing, so the next checks in the same blow do
                // not restart it.
                if (bubblePos.IsAlive() && bubblePos.GetInChildren<ParticleEmitter>() is { IsPlaying: false } mouth)
                {
                    mouth.Play();
                }

                SpawnBubble();
                StartRoutine(nameof(Guide), Guide());
            }

            yield return Wait.Seconds(mWaitTime);
        }
    }

    /// <summary>
    /// Every routine runs under its own name, so stopping PlayGame alone would leave the blowing
    /// and the guide going.
    /// </summary>
    protected override void StopPlay()
    {
        StopRoutines(nameof(PlayGame));
        StopRoutines(nameof(InitGameReady));
        StopRoutines(nameof(SwitchAnis));
        StopRoutines(nameof(PlayAnimation));
        StopRoutines(nameof(Guide));
        RemoveHandlers();
        ReadyCountDown?.Stop();
        mGameUIProcess?.StopCountDown();
    }

    /// <summary>
    /// Runs before the finish, so bubbles burst there can no longer change the score. The loops are
    /// left to end through IsTimeup.
    /// </summary>
    protected override void TimeUp() => RemoveHandlers();

    protected override IEnumerator<Wait> GameFinished()
    {
        StopGuide();
        StopRoutines(nameof(Guide));
        IsTimeup = true;
        // Works on a copy, so the list may change while its bubbles finish.
        foreach (var bubble in mBubbles.Where(bubble => bubble.IsAlive()).ToList())
        {
            bubble.Finished();
        }

        yield return Wait.For(TimeOverBanner());
        DestroyGuide();
        DestroyProps();
        if (mMainCamera.Node is var camera)
        {
            camera.MoveToY(startPos_Y, 0.8f).Ease(Ease.Linear).Local();
            camera.MoveToZ(startPos_Z, 0.8f).Ease(Ease.Linear).Local();
        }

        yield return Wait.For(PanelsBack());
        // Set before PlayEnd runs, so the happy or sad pose plays over the park's idle set.
        mCharacterAnimationPlayer.SetPlayerData(mGameData.CharacterParkPoseAnimPlayerData, true);
    }

    protected override void RecordCamera()
    {
        // Runs before PlayGame starts, so a stop during the preparation also finds the right
        // height and depth.
        base.RecordCamera();
        (startPos_Y, startPos_Z) = (mMainCamera.Node.LocalPosition.Y, mMainCamera.Node.LocalPosition.Z);
    }

    /// <summary>
    /// Static events outlive the toy, so a handler left behind would go on counting for a finished
    /// game. Removing one that was not added does nothing, which lets a stop come at any stage.
    /// </summary>
    private void RemoveHandlers()
    {
        mGameUIProcess?.onTimeUp -= OnTimeUp;
        Bubble.sendScore -= addScore;
        Bubble.bubbleFinished -= BubbleFinished;
    }

    private void DestroyProps()
    {
        bubbleEmitter.IfAlive()?.Destroy();
        bubblePos.IfAlive()?.Destroy();
        // Cleared so that the second call, from PlayTimeUpAnimation, finds nothing left to
        // destroy.
        bubbleEmitter = bubblePos = null;
    }

    private IEnumerator<Wait> InitGameReady()
    {
        TakeTimeBar(GameIconName);
        var camera = mMainCamera.Node;
        camera.MoveToY(17, 1).Ease(Ease.Linear).Local();
        camera.MoveToZ(55, 1).Ease(Ease.Linear).Local();
        yield return Wait.For(PanelsIn());
        mBubblesContainer = Node.FindByTag(ContainerTag);
        bubbleEmitter = KRTool.LoadSceneObject("park@bubble", Vector3.Zero);
        bubblePos = KRTool.LoadSceneObject("park@bubble_zuiba", Vector3.Zero);
        AniEmitter = new KRItemAniData(bubbleEmitter, Emitter, false);
        AniBubblePos = new KRItemAniData(bubblePos, BubblePos, false);
        // Added once a game and paired with RemoveHandlers; a second adding would count each pop
        // twice.
        Bubble.sendScore += addScore;
        Bubble.bubbleFinished += BubbleFinished;
        LoadGuide();
        StartRoutine(nameof(SwitchAnis), SwitchAnis());
        yield return Wait.For(TimeCountDown());
        mGameUIProcess?.StartCountDown();
    }

    private IEnumerator<Wait> SwitchAnis()
    {
        var data = new KiruRoleIdleAnimPlayerData();
        data.SetStanbyData(mGameData.mCharaterAni_Park_Bubble_Idle);
        mCharacterAnimationPlayer.SetPlayerData(data, true);
        yield return Wait.Seconds(0.1f);
    }

    private IEnumerator<Wait> PlayAnimation()
    {
        while (!IsTimeup)
        {
            mCharacterAnimationPlayer.StartInsetAnimations(mGameData.mCharaterAni_Park_Bubble, true);
            AniEmitter?.PlayAnimation();
            AniBubblePos?.PlayAnimation();
            // The floor of 0.1 keeps an animation of no length from restarting without a pause; a
            // missing one counts as 1 second.
            yield return Wait.Seconds(MathF.Max(AniEmitter?.Length ?? 1, 0.1f));
            mWaitTime = Dice.Range(0.2f, 0.3f);
        }
    }

    private void SpawnBubble()
    {
        // Without the container, the mouth or the template this check simply yields no bubble, and
        // the game goes on.
        if (!mBubblesContainer.IsAlive() || !bubblePos.IsAlive() || Resources.Load<Template>("Sprite - Ani - Bubble") is not { } template)
        {
            return;
        }

        var bubble = KiruGlobalDefs.AddChild(mBubblesContainer, template).Get<Bubble>();
        if (bubble == null)
        {
            return;
        }

        var mouth = bubblePos.GetInChildren<ParticleEmitter>()?.Node ?? bubblePos;
        // The mouth is a point of the scene while bubbles live in the interface, so it goes
        // through the screen to the interface and then into the container's own space.
        var start = KRTool.GetUIWorldPos(KRTool.GetMainScreenPos(mouth.Position) with { Z = 0 });
        var local = mBubblesContainer.ToLocalPoint(start);
        // A width of 900 gives ends from -300 to 300, in the container's space like the start.
        float endX = Dice.Range(-uiWidth / 3, uiWidth / 3);
        float endY = Dice.Range(-uiHeight / 5, uiHeight / 5);
        bool white = Dice.Range(0, 100) <= GoodBubbleProportion;
        bubble.init(local.X, local.Y, endX, endY, white);
        mBubbles.Add(bubble);
    }

    private IEnumerator<Wait> Guide()
    {
        // Ends 0.05 seconds before the next spawn check: a wait of 0.3 gives the new bubble 0.25
        // seconds to move before the guide can stop the clock.
        yield return Wait.Seconds(mWaitTime - 0.05f);
        if (EnableGuide && !IsGuideShowing && GuideBubble != null)
        {
            StartGuide(GetGuidePos());
        }
    }
}
