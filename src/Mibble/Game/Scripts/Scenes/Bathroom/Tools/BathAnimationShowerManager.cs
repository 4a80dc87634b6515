using KiruCommon.GlobalCommon;

/// <summary>The shower: it rinses off the foam and the dirt, wets the fur and bursts the soap bubbles under its nozzle.</summary>
public class BathAnimationShowerManager : BathAnimationBtnManager
{
    private const float ShakeSeconds = 2.033f;
    private const float StepSeconds = 0.27f;
    private const float ProgressStep = 0.1f;
    private const float FoamFadePerSecond = 0.8f;
    private const float SprayDepth = 22;
    private const float NozzleRadius = 0.05f;

    /// <summary>Where the water leaves the shower head, in the button's own units.</summary>
    private static readonly Vector3 Nozzle = new(-135, -150, 0);

    /// <summary>Whether the pet may smile at the end of its next shake; set when the shower's step is finished.</summary>
    public static bool mCanSmile;

    /// <summary>A flat mark over the pet in the interface, which the water finds while the shower is held.</summary>
    public Collider? mCollider;

    [SpriteName]
    public string mNormalIconName = "bathroom_btn_shower";

    [SpriteName]
    public string mDragIconName = "bathroom_btn_shower_1";

    public Sprite? mBtnSprite;
    public ParticleEmitter? mShapooParticle;
    public ParticleEmitter? mWaterParticle;
    public ParticleEmitter? mWaterShakeParticle;
    public ParticleEmitter? mWaterShakeEarParticle;
    public float ShowersProgressValue;

    private readonly List<Hit> mNozzleHits = [];

    public override void Init()
    {
        mBtnSprite = Get<Sprite>();
        mShapooParticle = Emitter(GameBathroomSceneManager.FoamName);
        mWaterShakeParticle = Emitter("Particle_Water_Shake");
        mWaterParticle = Emitter("Particle_Water_Shower");
        mWaterShakeEarParticle = Emitter("Particle_Water_Shake_ear");
    }

    public override void OnItemDragStart()
    {
        base.OnItemDragStart();
        mCollider?.Enabled = true;
        if (mBtnSprite != null)
        {
            SetIcon(mBtnSprite, mDragIconName, natural: true);
        }

        PlaceSpray();
        mWaterParticle?.Play();
        KRAudioPlayer.PlayAudio(Node, GameAudioType.Bathroom_ShowerWork, true);
        StopRoutines(nameof(OnWaterTime));
        StartRoutine(nameof(OnWaterTime), OnWaterTime());
    }

    public override void OnItemDragMove()
    {
        PlaceSpray();
        var ui = GameMainController.SharedController.SceneUICamera;
        var nozzle = ui.WorldToScreen(Node.ToWorldPoint(Nozzle));
        Physics.CastSphereAll(ui.RayThrough(nozzle.XY()), NozzleRadius, mNozzleHits);
        foreach (var hit in mNozzleHits)
        {
            if (hit.Node.Get<BathroomBubbleAnimationPlay>() is { } bubble && bubble.Node.LocalScale.X > 0 && !bubble.Node.IsTweening())
            {
                StartRoutine(bubble.PlayToSmallAnimation());
            }
        }
    }

    public override void OnItemDragRelease()
    {
        base.OnItemDragRelease();
        mCollider?.Enabled = false;
        KRAudioPlayer.StopAudio(Node);
        StopRoutines(nameof(ShakeWaterAnimPlay));
        StartRoutine(nameof(ShakeWaterAnimPlay), ShakeWaterAnimPlay());
        StopRoutines(nameof(OnWaterTime));
    }

    public override void onItemDragBack()
    {
        if (mBtnSprite != null)
        {
            SetIcon(mBtnSprite, mNormalIconName, natural: true);
        }
    }

    /// <summary>
    /// At the end of every frame of the drag, looks for the pet's mark under the shower. The log notes when the water
    /// comes onto the pet or goes off it, not every frame.
    /// </summary>
    public IEnumerator<Wait> OnWaterTime()
    {
        bool? touched = null;
        while (true)
        {
            yield return Wait.EndOfFrame;
            bool touches = Physics.CastLine(Node.ToWorldPoint(-Vector3.UnitZ), Node.ToWorldPoint(Vector3.UnitZ), out var hit)
                && hit.Node.Get<GameBathroomColliderData>() is { selfBathroomColliderType: BathroomColliderType.Body };
            if (touches != touched)
            {
                Log.Info(touches ? "body" : "not body");
                touched = touches;
            }

            if (touches)
            {
                OnWater();
            }
        }
    }

    /// <summary>The pet shakes the water off its coat and out of its ears.</summary>
    public IEnumerator<Wait> ShakeWaterAnimPlay()
    {
        mWaterParticle?.Stop();
        mCharacterAnimationPlayer?.StartInsetAnimations(mGameData.mCharaterAni_WashEnd, true);
        mWaterShakeParticle?.Play();
        yield return Wait.Seconds(1);
        mWaterShakeParticle?.Stop();
        yield return Wait.Seconds(0.6f);
        mWaterShakeEarParticle?.Play();
        yield return Wait.Seconds(1);
        mWaterShakeEarParticle?.Stop();
        yield return Wait.Seconds(0.4f);
        if (IsCompleted && mCanSmile)
        {
            mCharacterAnimationPlayer?.StartInsetAnimations(mGameData.CharaterAni_Feed_Smile, true);
            mCanSmile = false;
        }
    }

    private static ParticleEmitter? Emitter(string name) => Node.FindByName(name)?.Get<ParticleEmitter>();

    private void OnWater()
    {
        StopRoutines(nameof(ShakeWaterAnimPlay));
        RaiseStopTip();

        // The voice belongs to the start of the clip, so a wash that is under way goes on.
        mCharacterAnimationPlayer?.StartInsetAnimations(mGameData.mCharaterAni_Wash, false);
        if (IsDue(ref mEffectDuration, ShakeSeconds))
        {
            mWaterShakeParticle?.Play();
        }

        if (IsCompleted || mSceneManager == null)
        {
            return;
        }

        FadeFoam();
        mSceneManager.TurnDownStainOpacity(0);
        if (!IsDue(ref mOperatDuration, StepSeconds))
        {
            return;
        }

        mSceneManager.TurnUpWaterMaterialOpacity();
        if (mSceneManager.IsCompleted(GameItemId.Bathroom_Sponge))
        {
            ShowersProgressValue = Maths.Clamp01(ShowersProgressValue + ProgressStep);
            if (ShowersProgressValue >= 1 && mSceneManager.IsAllBubbleClose())
            {
                PlayCompleted();
            }
        }
    }

    private void FadeFoam()
    {
        if (mShapooParticle == null)
        {
            return;
        }

        foreach (ref var particle in mShapooParticle.Particles)
        {
            particle.Color.A = Maths.Clamp01(particle.Color.A - (FoamFadePerSecond * Time.Delta));
        }
    }

    /// <summary>The spray hangs in the room under the shower head.</summary>
    private void PlaceSpray()
    {
        if (mWaterParticle == null)
        {
            return;
        }

        var main = GameMainController.SharedController.SceneMainCamera;
        var screen = KRTool.GetUIToScreenPos(Node.Position);
        mWaterParticle.Node.Position = main.ScreenToWorld(screen.XY().WithZ(SprayDepth));
    }
}
