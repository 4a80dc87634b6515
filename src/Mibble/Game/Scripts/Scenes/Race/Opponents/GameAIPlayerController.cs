/*
 * Drives one opponent through its race. init hands over the model and must come first, initDress
 * swaps in bent materials, and startRace sets the status that lets OnUpdate move it. Forward
 * travel and deck height are written to the component's Node, whereas jumps tween the local y of
 * mAIPlayer, so the two do not fight over one value. Speed passes through two stages: mCurSpeed
 * eases towards the cap, and mRealSpeed, which moves the pet, eases towards mCurSpeed. Touches
 * arrive in OnTouched and are told apart by node name.
 */
using KiruCommon.GlobalCommon;

/// <summary>A computer-run pet that keeps to its lane: it rides bridges, jumps pools and flowers, and stops when it bumps the player.</summary>
public class GameAIPlayerController : Component, ITriggerHandler
{
    /// <summary>
    /// Height of the node wherever the probe finds nothing below it, and the shadow's starting
    /// local height.
    /// </summary>
    public const float Init_PosY = 0.25f;
    public const float Min_Speed = 0.1f;
    public const float Init_Speed = 1.5f;

    private const float ProbeHeight = 80;
    /// <summary>
    /// At a speed of 100 this is 0.4 s of warning, so the pet is past the 0.3 s peak of its jump
    /// and coming down when it reaches the point that was probed.
    /// </summary>
    private const float PoolLookAhead = 40;
    private const float SpeedEasing = 4;
    private const float AboveDeck = 0.01f;
    private const float JumpHeight = 18;
    /// <summary>
    /// Seconds for the rise and again for the fall: 0.6 s in the air, or 60 units of track at a
    /// speed of 100.
    /// </summary>
    private const float JumpHalf = 0.3f;
    private const float HighJumpHeight = 35;
    private const float HighJumpHalf = 0.5f;
    private const float CoastSeconds = 2;
    private const float ContactStopSeconds = 1;
    private const float CrossFadeSeconds = 0.1f;
    private const float DressBrightness = 3.6f;
    private const float ShadowBrightness = 0.75f;
    private const string CurvedShader = "Custom/Curved";
    private const string BrightnessProperty = "_Brightness";

    public enum AIStatus
    {
        AIStatus_None = 0,
        AIStatus_Play = 1,
        AIStatus_Finished = 2,
    }

    private Node mAIPlayer = null!;
    private float mCurSpeed = Init_Speed;
    private float mRealSpeed = Min_Speed;
    private float mMaxSpeed;
    private float mInitMaxSpeed;
    private KiruSceneObjectShadow? mShadow;
    private AIStatus mCurStatus = AIStatus.AIStatus_None;
    /// <summary>
    /// While true, setSpeed leaves both speeds alone unless the real one is above the cap.
    /// </summary>
    private bool mLitimSpeed;

    public event Action<GameAIPlayerController>? onTriggerPuppy;

    public Node AIPlayer => mAIPlayer;

    public float CurSpeed => mCurSpeed;

    public float RealSpeed => mRealSpeed;

    public AIStatus Status => mCurStatus;

    private static GameData Data => GameData.SharedData;

    public void init(Node pModel, float maxSpeed)
    {
        mInitMaxSpeed = maxSpeed;
        mAIPlayer = pModel;
        PlayAnimation(Data.mCharaterAni_Race_Idle);
        mCurStatus = AIStatus.AIStatus_None;
    }

    /// <summary>Gives every material of the model the track's bend, so that the opponent sinks below the horizon with it.</summary>
    public void initDress(Vector4 qOffset)
    {
        // Its own updating is switched off because SetAITransform sets the shadow's height from
        // here on.
        mShadow = mAIPlayer.GetInChildren<KiruSceneObjectShadow>(includeInactive: true);
        mShadow?.NeedUpdate = false;
        var shader = Shader.Find(CurvedShader);
        foreach (var renderer in mAIPlayer.GetAllInChildren<Renderer>(includeInactive: true))
        {
            // The shadow keeps its own material, which is adjusted further down with a much lower
            // brightness. If the shader is not found, the model keeps its old materials.
            if (shader == null || renderer.Node == mShadow?.Node)
            {
                continue;
            }

            // New materials replace the old ones instead of being edited, so other users of the
            // same materials do not get the bend.
            renderer.Materials = [.. renderer.Materials.Select(old => Bent(old, shader, qOffset))];
        }

        if (mShadow != null)
        {
            mShadow.Node.LocalPosition = new Vector3(0, Init_PosY, 0);
            var shadow = mShadow.Get<Renderer>()?.OwnMaterial();
            shadow?.Set(BrightnessProperty, ShadowBrightness);
            shadow?.Set(Material.BendProperty, qOffset);
        }
    }

    public void startRace()
    {
        PlayAnimation(Data.mCharaterAni_Race_Run);
        mCurStatus = AIStatus.AIStatus_Play;
    }

    /// <summary>
    /// Stops movement through OnUpdate; routines already started, such as a jump, are not stopped
    /// here.
    /// </summary>
    public void endRace() => mCurStatus = AIStatus.AIStatus_None;

    public void reset() => Node.LocalPosition = Node.LocalPosition with { Z = 0 };

    /// <summary>Stops dead for a second, having run into the player's pet.</summary>
    public void AITriggerPuppy(float pPlayerSpeed)
    {
        // The near-zero mCurSpeed matters after the pause: easing starts again from a crawl
        // instead of from the speed before the bump.
        mCurSpeed = Min_Speed;
        mRealSpeed = 0;
        StartRoutine(WaitMibble());
    }

    public void CollideSpeedDown(float pValue)
    {
        // A pet that stands still ignores the value, so a late slowdown cannot set it moving
        // again. The coasting tween of GameOverEffect also feeds its values through here.
        if (mRealSpeed > 0)
        {
            mRealSpeed = pValue;
        }
    }

    public void PlayAnimation(KiruRoleIdleAnimData pEntry)
    {
        // Without a clip player or a clip of that name nothing happens, and the sound is skipped
        // as well.
        if (mAIPlayer.Get<ClipPlayer>() is not { } player || player.Find(pEntry.AnimName) is not { } clip)
        {
            return;
        }

        clip.Wrap = pEntry.mWrapMode;
        player.Wrap = pEntry.mWrapMode;
        player.CrossFade(pEntry.AnimName, CrossFadeSeconds);
        KRAudioPlayer.PlayAudio(pEntry.AnimAudioType);
    }

    public void SetSpeed()
    {
        if (mAIPlayer.Get<ClipPlayer>()?.Find(Data.mCharaterAni_Race_Run.AnimName) is { } run)
        {
            // Ties the leg movement to the ground covered: a real speed of 130 plays the run at
            // 1.3 times its rate.
            run.Speed = mRealSpeed / GameRaceSceneManager.Normal_Speed;
        }
    }

    public void setSpeed()
    {
        // In the first race the cap is 0. Any speed above it is cut to 0 on the next call, so the
        // opponents hardly leave the start.
        mMaxSpeed = Data.IsFristEnterRace == 1 ? 0 : mInitMaxSpeed;
        if (mRealSpeed > mMaxSpeed)
        {
            mRealSpeed = mMaxSpeed;
        }
        else if (!mLitimSpeed)
        {
            // Worked example with a cap of 100 and a frame of 0.02 s: the factor is 0.08,
            // mCurSpeed goes from 1.5 to 9.38, and mRealSpeed from 0.1 to about 0.84. Chasing a
            // moving target gives a soft start. Going above the cap is cut at once, not eased.
            mCurSpeed = Maths.Lerp(mCurSpeed, mMaxSpeed, Time.Delta * SpeedEasing);
            mRealSpeed = Maths.Lerp(mRealSpeed, mCurSpeed, Time.Delta * SpeedEasing);
        }
    }

    public void SetAITransform()
    {
        SetSpeed();
        Advance();
        var at = Node.Position;
        // Three cases: nothing below gives the standing height, a bridge gives its deck height,
        // and any other obstacle leaves the height as it was.
        if (!Probe(at, out var ground))
        {
            Node.LocalPosition = Node.LocalPosition with { Y = Init_PosY };
        }
        else if (ground.Collider.Node.Tag == GameRaceSceneManager.BridgeTag)
        {
            Node.LocalPosition = Node.LocalPosition with { Y = ground.Point.Y + AboveDeck };
        }

        if (Probe(at + new Vector3(0, 0, PoolLookAhead), out var ahead) && ahead.Collider.Node.Name == GameRaceSceneManager.PoolName)
        {
            StartRoutine(Jump());
        }

        if (mShadow != null)
        {
            // The shadow hangs under the model and would rise with a jump; taking the node's
            // height keeps it on the ground or the deck.
            mShadow.Node.Position = mShadow.Node.Position with { Y = Node.Position.Y };
        }

        // Comes last, so the new speed takes effect from the next frame.
        setSpeed();
    }

    public void OnTouched(Collider pOther)
    {
        switch (pOther.Node.Name)
        {
            case GameRaceSceneManager.PetName:
                // Just reports the contact. The stop itself comes from AITriggerPuppy, which the
                // subscriber has to call.
                onTriggerPuppy?.Invoke(this);
                break;
            case GameRaceSceneManager.FinishName:
                // Leaving AIStatus_Play stops setSpeed from running, so the tween started next has
                // mRealSpeed to itself.
                mCurStatus = AIStatus.AIStatus_Finished;
                StartRoutine(GameOverEffect());
                break;
            case GameRaceSceneManager.FlowerName:
                StartRoutine(HighJump());
                break;
        }
    }

    public IEnumerator<Wait> Jump() => Leap(JumpHeight, JumpHalf);

    public IEnumerator<Wait> HighJump() => Leap(HighJumpHeight, HighJumpHalf);

    public IEnumerator<Wait> GameOverEffect()
    {
        Node.TweenValue(mRealSpeed, 0, CoastSeconds, CollideSpeedDown);
        yield return Wait.Seconds(CoastSeconds);
        PlayAnimation(Data.mCharaterAni_Race_Idle);
    }

    public IEnumerator<Wait> WaitMibble()
    {
        mLitimSpeed = true;
        yield return Wait.Seconds(ContactStopSeconds);
        mLitimSpeed = false;
    }

    protected override void OnUpdate()
    {
        switch (mCurStatus)
        {
            case AIStatus.AIStatus_Finished:
                SetSpeed();
                Advance();
                break;
            case AIStatus.AIStatus_Play:
                SetAITransform();
                break;
        }
    }

    private static Material Bent(Material pOld, Shader pShader, Vector4 pQOffset)
    {
        // The whole look comes along, not only the picture: the wardrobe recolours its items through their materials.
        var bent = new Material(pShader);
        bent.CopyPropertiesFrom(pOld);
        // Must follow the copy, which would otherwise bring back the old material's values for
        // these properties.
        bent.Set(BrightnessProperty, DressBrightness);
        bent.Set(Material.BendProperty, pQOffset);
        return bent;
    }

    /// <summary>
    /// Casts straight down through x and z, from 80 to -80, on the obstacle layer; the y passed in
    /// is ignored.
    /// </summary>
    private static bool Probe(Vector3 pAt, out Hit pHit) => Physics.CastLine(
        pAt with { Y = ProbeHeight }, pAt with { Y = -ProbeHeight }, out pHit, Layer.Obstacle);

    private void Advance() => Node.LocalPosition += new Vector3(0, 0, mRealSpeed * Time.Delta);

    private IEnumerator<Wait> Leap(float pHeight, float pHalf)
    {
        PlayAnimation(Data.mCharaterAni_Race_Jump);
        // Slowing on the way up and speeding up on the way down imitates gravity. The fall ends at
        // local y 0, so the model must rest there.
        mAIPlayer.MoveToY(pHeight, pHalf).Ease(Ease.OutQuad).Local();
        yield return Wait.Seconds(pHalf);
        mAIPlayer.MoveToY(0, pHalf).Ease(Ease.InQuad).Local();
        yield return Wait.Seconds(pHalf);
        PlayAnimation(Data.mCharaterAni_Race_Run);
    }
}
