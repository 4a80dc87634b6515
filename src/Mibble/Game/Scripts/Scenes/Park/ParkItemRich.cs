using KiruCommon.GlobalCommon;

/// <summary>The carrot game: the pet holds a basket, and the child steers it under the falling carrots.</summary>
public class ParkItemRich : ParkGameBase
{
    public const int GOODNUM = 10;
    public const float STAR_RATIO = 0.8f;

    private const float GameSeconds = 30;
    private const float CameraSeconds = 1;
    private const float GuideDelay = 1.5f;

    /// <summary>From the paw to the basket's bottom, in the pet's own space.</summary>
    private static readonly Vector3 BasketHang = new(-1.2f, -3.2f, 2.4f);

    public enum TurnType
    {
        TurnLeft = 0,
        TurnRight = 1,
    }

    public enum MoveType
    {
        MoveNone = 0,
        MoveLeft = 1,
        MoveRight = 2,
    }

    public TurnType CurTurnType;
    public MoveType mMoveType;
    public Vector3 GameCameraPos = new(0, 21.5f, 64.6f);
    public string GameIconName = "mibble_playpark_game_ui_millionaire";
    public Node? GameParent;
    public Node? GameBasket;
    public string[] carrotname = ["park@carrot_normal", "park@carrot_gold"];
    public float screen_left;
    public float screen_right;
    public float character_width;
    public float moveSpeed;
    public Node? Rich_Buttons;
    public bool InArrowGuide;
    public Node? GuideRadish;
    public KRGuideManager? mGuide_left;
    public KRGuideManager? mGuide_right;

    protected override string GuideKey => "Park_Rich";

    protected override string EventWord => "Bucket";

    protected override ParkToolEvents Events { get; } =
        new("Park_Tool_Bucket_Click", "Park_Tool_Bucket_Game_Start", "Park_Tool_Bucket_Game_Completed");

    protected override float StarRatio => STAR_RATIO;

    private Node Pet => mCharacterAnimationPlayer.Node;

    public override void Init()
    {
        base.Init();
        InitButton();
    }

    /// <summary>Wires the hidden move buttons to the pet's steps.</summary>
    private void InitButton()
    {
        Rich_Buttons = Node.FindByName("Park_Rich_Button") ?? GameMainController.SharedController.UIRootTrans.Descendant("Park_Rich_Button");
        if (Rich_Buttons != null)
        {
            foreach (var button in Rich_Buttons.GetAllInChildren<GameUISpriteIDButton>(includeInactive: true))
            {
                PointerListener.Of(button.Node).Pressed += (_, pressed) => ButtonOnPress(button, pressed);
            }

            Rich_Buttons.Active = false;
        }
    }

    public override void OnItemDragStart()
    {
        base.OnItemDragStart();
        IsCompleted = false;
    }

    public void ButtonOnPress(GameUISpriteIDButton pButton, bool pPressed)
    {
        if (!IsPlaying || (EnableGuide && !IsGuideShowing))
        {
            return;
        }

        if (IsGuideShowing)
        {
            GuideDone();
            DestroyGuide();
        }

        if (InArrowGuide)
        {
            StopNormalGuide();
        }

        var id = pButton.ButtonId;
        if (pPressed)
        {
            if (id == GameButtonId.Park_Rich_Left && mMoveType != MoveType.MoveLeft)
            {
                mMoveType = MoveType.MoveLeft;
                StartRoutine(nameof(TurnDirection), TurnDirection(TurnType.TurnLeft));
            }
            else if (id == GameButtonId.Park_Rich_Right && mMoveType != MoveType.MoveRight)
            {
                mMoveType = MoveType.MoveRight;
                StartRoutine(nameof(TurnDirection), TurnDirection(TurnType.TurnRight));
            }
        }
        else if ((id == GameButtonId.Park_Rich_Left && mMoveType == MoveType.MoveLeft)
            || (id == GameButtonId.Park_Rich_Right && mMoveType == MoveType.MoveRight))
        {
            StopMove();
        }
    }

    public void OnCaughtCarrot(GameObstacleId pId)
    {
        KRAudioPlayer.PlayAudio(GameAudioType.Park_Rich_Get_Carrot);
        var at = GameBasket.IsAlive() ? SceneToUi(GameBasket.Position) : Vector3.Zero;
        bool gold = pId == GameObstacleId.Obstacle_Carrot_Gold;
        CountOne(gold ? 3 : 1);
        scoreMananger?.ShowScore(gold ? ParkScoreManager.str_score_3 : ParkScoreManager.str_score_1, at);
        KRAudioPlayer.PlayAudio(gold ? GameAudioType.Park_Score_High : GameAudioType.Park_Score_Normal);
    }

    public override void PlayTimeUpAnimation()
    {
        PlayPose(SuccessCount, GOODNUM);
        GameBasket.IfAlive()?.Destroy();
    }

    protected override IEnumerator<Wait> PlayGame()
    {
        SuccessCount = 0;
        mMoveType = MoveType.MoveNone;
        mGameUIProcess?.InitState(GameSeconds);
        TakeButton();
        yield return Wait.For(WaitStarsLanded());
        yield return StartRoutine(nameof(InitGameReady), InitGameReady());
        ParkMillionaireRadish.OnCaught += OnCaughtCarrot;
        Measure();
        if (mStartButton.IsUsing)
        {
            StartRoutine(nameof(CreateRadish), CreateRadish());
        }
    }

    protected override void StopPlay()
    {
        StopRoutines(nameof(PlayGame));
        StopRoutines(nameof(InitGameReady));
        mGameUIProcess?.StopCountDown();
        RemoveHandlers();
    }

    protected override void TimeUp() => RemoveHandlers();

    protected override IEnumerator<Wait> GameFinished()
    {
        StopGuide();
        DestroyGuide();
        StopNormalGuide();
        Rich_Buttons?.Active = false;
        StopMove();
        ReadyCountDown?.Stop();
        StopRoutines(nameof(CreateRadish));

        // The guide waits on its own; a stop must end it too, or it would hold the game after the buttons are gone.
        StopRoutines(nameof(LaunchGuide));
        StopRoutines(nameof(TurnDirection));
        GameParent.IfAlive()?.Destroy();
        GameParent = null;
        yield return Wait.For(TimeOverBanner());
        GameBasket.IfAlive()?.Destroy();
        StartRoutine(nameof(MoveBack), MoveBack());
        CameraBack(0.4f, pTurns: false);
        yield return Wait.For(PanelsBack());
    }

    private void RemoveHandlers()
    {
        mGameUIProcess?.onTimeUp -= OnTimeUp;
        ParkMillionaireRadish.OnCaught -= OnCaughtCarrot;
    }

    private IEnumerator<Wait> InitGameReady()
    {
        TakeTimeBar(GameIconName);
        GameParent = new Node("GameParent");
        var hand = Pet.Descendant("Bip001 R Hand") ?? Pet;
        GameBasket = KRTool.LoadSceneObject("park@basket", hand, new Vector3(-1.01f, 1.59f, 0.12f));
        GameBasket.LocalEulerAngles = new Vector3(-8, 15, -110);
        HangBasket();
        mCharacterAnimationPlayer.StartInsetAnimations(mGameData.mCharaterAni_Park_Rich_Left_Towards, true);
        CurTurnType = TurnType.TurnLeft;
        LoadGuide();
        mGuide?.Get<Panel>()?.Depth += 1;
        KRTool.MoveTo(mMainCamera.Node, GameCameraPos, CameraSeconds, Ease.Linear, true);
        yield return Wait.For(PanelsIn());
        yield return Wait.For(TimeCountDown());
        mGameUIProcess?.StartCountDown();
        Rich_Buttons?.Active = true;
    }

    private void Measure()
    {
        var camera = mMainCamera;
        float d = camera.WorldToScreen(new Vector3(0, 0, 3)).Z;
        screen_left = camera.ScreenToWorld(new Vector3(0, 0, d)).X - 1;
        screen_right = camera.ScreenToWorld(new Vector3(Screen.Width, 0, d)).X + 1;
        character_width = (0.5f * KRTool.GetSceneSize(Pet.LocalPosition.Z).X) - 1;
        moveSpeed = character_width;
    }

    private bool GuideCarrotDue => EnableGuide && !IsGuideShowing && !GuideRadish.IsAlive();

    private IEnumerator<Wait> CreateRadish()
    {
        StartRoutine(nameof(LaunchGuide), LaunchGuide());
        while (GameParent.IsAlive())
        {
            bool guide = GuideCarrotDue;
            float x = guide ? screen_right * 0.5f : Dice.Range(MathF.Min(screen_left, screen_right), MathF.Max(screen_left, screen_right));
            var carrot = KRTool.LoadSceneObject(carrotname[KRTool.RandomBool ? 0 : 1], GameParent, new Vector3(x, 40, 3));
            if (guide)
            {
                GuideRadish = carrot;
                carrot.Get<ParkMillionaireRadish>()?.IsGuideShowing = true;
            }

            yield return Wait.Seconds(Dice.Range(1.2f, 1.6f));
        }
    }

    private IEnumerator<Wait> LaunchGuide()
    {
        NormalGuide();
        if (!EnableGuide)
        {
            yield break;
        }

        yield return Wait.Seconds(GuideDelay);
        if (!IsPlaying)
        {
            yield break;
        }

        var carrotX = GuideRadish.IsAlive() ? SceneToUi(GuideRadish.Position).X : 0;
        var basketY = GameBasket.IsAlive() ? SceneToUi(GameBasket.Position).Y : 0;
        StartGuide(new Vector3(carrotX, basketY, 0));
    }

    private static KRGuideManager ArrowTip(Vector3 pScreen, GuideArrowType pType)
    {
        var tip = KRGuideManager.LoadSceneObject();
        tip.targetArrow.LocalScale = new Vector3(0.8f);
        tip.SetCircleEnable(false);
        tip.SetAutoDestory(true);
        tip.SetTipPosition(KRTool.GetUIWorldPos(pScreen) with { Z = 0 }, pType);
        tip.ShowGuide();
        return tip;
    }

    /// <summary>Points at both move buttons, in every game, until the child first presses one.</summary>
    private void NormalGuide()
    {
        InArrowGuide = true;
        mGuide_left = ArrowTip(new Vector3(50, 100, 0), GuideArrowType.Right);
        mGuide_right = ArrowTip(new Vector3(Screen.Width - 50, 100, 0), GuideArrowType.Left);
    }

    private void StopNormalGuide()
    {
        InArrowGuide = false;
        mGuide_left.IfAlive()?.Node.Destroy();
        mGuide_right.IfAlive()?.Node.Destroy();
        mGuide_left = mGuide_right = null;
    }

    private void StopMove()
    {
        if (mMoveType != MoveType.MoveNone)
        {
            mCharacterAnimationPlayer.StartInsetAnimations(
                mMoveType == MoveType.MoveRight ? mGameData.mCharaterAni_Park_Rich_Right_Towards : mGameData.mCharaterAni_Park_Rich_Left_Towards,
                true);
        }

        mMoveType = MoveType.MoveNone;
    }

    private IEnumerator<Wait> TurnDirection(TurnType pType)
    {
        if (CurTurnType != pType)
        {
            CurTurnType = pType;
            var turn = pType == TurnType.TurnRight ? mGameData.mCharaterAni_Park_Rich_Left_To_Right : mGameData.mCharaterAni_Park_Rich_Right_To_Left;
            float seconds = 0.17f * mCharacterAnimationPlayer.GetAnimationLength(turn);
            mCharacterAnimationPlayer.StartInsetAnimations(turn, true);
            SetClipSpeed(turn, 4);
            yield return Wait.Seconds(seconds);
            if (mMoveType == MoveType.MoveNone)
            {
                yield break;
            }
        }

        var walk = pType == TurnType.TurnRight ? mGameData.mCharaterAni_Park_Rich_Right_Loop : mGameData.mCharaterAni_Park_Rich_Left_Loop;
        if (mCharacterAnimationPlayer.CurrAnimData != walk)
        {
            mCharacterAnimationPlayer.StartInsetAnimations(walk, false);
        }

        SetClipSpeed(walk, 1.5f);
    }

    private void SetClipSpeed(KiruRoleIdleAnimData pData, float pSpeed)
    {
        if (Pet.Get<ClipPlayer>()?.Find(pData.AnimName) is { } state)
        {
            state.Speed = pSpeed;
        }
    }

    private IEnumerator<Wait> MoveBack()
    {
        float x = Pet.Position.X, seconds = MathF.Abs(x) / 10;
        if (seconds > 0)
        {
            KRTool.MoveTo(Pet, Vector3.Zero, seconds, Ease.Linear, true);
            mCharacterAnimationPlayer.StartInsetAnimations(
                x < 0 ? mGameData.mCharaterAni_P_B_Move_Left : mGameData.mCharaterAni_P_B_Move_Right, true);
            yield return Wait.Seconds(seconds);
        }

        mCharacterAnimationPlayer.SwitchAnimation();
    }

    // After the pet's pose, so that the basket hangs from where the paw is now.
    protected override void OnLateUpdate() => HangBasket();

    /// <summary>Hangs the basket from the paw by its handle, upright, whichever way the paw's bone points.</summary>
    private void HangBasket()
    {
        if (GameBasket.IsAlive() && GameBasket.Parent is { } hand && hand != Pet)
        {
            var upright = GameMainController.SharedController.SceneCharacterRootTrans.Rotation;
            GameBasket.Rotation = upright;
            GameBasket.Position = hand.Position + Vector3.Transform(BasketHang, upright);
        }
    }

    protected override void OnUpdate()
    {
        if (mMoveType == MoveType.MoveNone || !mStartButton.IsUsing)
        {
            return;
        }

        var at = Pet.LocalPosition;
        at.X = mMoveType == MoveType.MoveRight
            ? MathF.Max(at.X - (moveSpeed * Time.Delta), -character_width)
            : MathF.Min(at.X + (moveSpeed * Time.Delta), character_width);
        Pet.LocalPosition = at;
    }
}
