/*
 * Runs the wiping animation while the towel is dragged and dries the fur in timed steps when the
 * ray meets the pet's body. Drying and progress are separate: each due step lowers the water, but
 * progress grows only after the shower step is complete and until this one is. Release ends the
 * animation and the sound, and the button's normal look returns in onItemDragBack.
 */
using KiruCommon.GlobalCommon;

/// <summary>The towel: it dries the fur, and once the pet has been rinsed, rubbing it dry is the step.</summary>
public class BathAnimationTowerManager : BathAnimationBtnManager
{
    private const float SoundSeconds = 0.626f;
    private const float StepSeconds = 0.2f;
    private const float ProgressStep = 0.1f;

    public float TowelProgressValue;

    [SpriteName]
    public string mNormalIconName = "bathroom_btn_towels";

    [SpriteName]
    public string mDragIconName = "bathroom_btn_towels_1";

    public Sprite? mBtnSprite;

    public override void Init() => mBtnSprite = Get<Sprite>();

    public override void OnItemDragStart()
    {
        base.OnItemDragStart();
        Log.Info("OnDragStart");
        // Letting go of the shower starts these ear drops after 1.6 s and runs them for 1 s;
        // taking the towel in that time cuts them short.
        Node.FindByName("Particle_Water_Shake_ear")?.Get<ParticleEmitter>()?.Stop();
        mCharacterAnimationPlayer?.StartInsetAnimations(mGameData.mCharaterAni_WipeLoop);
        if (mBtnSprite != null)
        {
            SetIcon(mBtnSprite, mDragIconName, natural: true);
        }
    }

    public override void OnItemDragMove() => GetRayCharacterBody((_, isBody) =>
    {
        if (!isBody || mSceneManager == null)
        {
            return;
        }

        RaiseStopTip();
        if (IsDue(ref mEffectDuration, SoundSeconds))
        {
            KRAudioPlayer.PlayAudio(Node, GameAudioType.Bathroom_TowelMove, false);
        }

        // The due check stands outside the completion test, so the towel still dries the fur
        // before the rinse is done and after its own step is finished.
        if (IsDue(ref mOperatDuration, StepSeconds))
        {
            mSceneManager.TurnDownWaterMaterialOpacity();
            if (mSceneManager.IsCompleted(GameItemId.Bathroom_Showers) && !IsCompleted)
            {
                // Ten counted steps of 0.1 fill it; rubbing before the rinse adds nothing.
                TowelProgressValue = Maths.Clamp01(TowelProgressValue + ProgressStep);
                if (TowelProgressValue >= 1)
                {
                    PlayCompleted();
                }
            }
        }
    });

    public override void OnItemDragRelease()
    {
        Log.Info("OnDragRelease");
        base.OnItemDragRelease();
        EndWipe(mCharacterAnimationPlayer);
        KRAudioPlayer.StopAudio(Node);
    }

    public override void onItemDragBack()
    {
        if (mBtnSprite != null)
        {
            SetIcon(mBtnSprite, mNormalIconName, natural: true);
        }
    }

    /// <summary>Lets the looping wipe end after its present cycle, and the idle loop come back after it.</summary>
    public static void EndWipe(KiruRoleIdleAnimationPlayer? pPlayer)
    {
        // Static because the perfume ends the same wiping animation through it; with no player or
        // no ClipPlayer it does nothing.
        if (pPlayer?.Get<ClipPlayer>() is { } clips)
        {
            clips.Wrap = ClipWrap.Once;
            pPlayer.AutoSwitch = true;
        }
    }
}
