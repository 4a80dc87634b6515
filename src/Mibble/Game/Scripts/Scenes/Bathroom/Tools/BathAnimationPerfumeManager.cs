/*
 * Starts the wiping animation when the drag begins and lets it run out on release. In between,
 * moves whose ray meets the pet's body give puffs and progress, each with its own due time, and
 * full progress raises completion through the base class.
 */
using KiruCommon.GlobalCommon;

/// <summary>The perfume: a few puffs over the pet, and it smells lovely.</summary>
public class BathAnimationPerfumeManager : BathAnimationBtnManager
{
    private const float StepSeconds = 0.2f;
    private const float ProgressStep = 0.1f;

    public float PerfumeProgressValue { get; set; }

    private ParticleEmitter? Puff => mStartButton.SelfParticleSystem;

    public override void OnItemDragStart()
    {
        base.OnItemDragStart();
        mCharacterAnimationPlayer?.StartInsetAnimations(mGameData.mCharaterAni_WipeLoop);
    }

    public override void OnItemDragMove() => GetRayCharacterBody((_, isBody) =>
    {
        // On a body hit the handler is called twice, with true and then with false, so the false
        // call must do nothing.
        if (!isBody)
        {
            return;
        }

        RaiseStopTip();
        if (Time.Now > mEffectDuration)
        {
            mEffectDuration = Time.Now + Dice.Range(0.5f, 0.8f);
            Puff?.Play();
            KRAudioPlayer.PlayAudio(GameAudioType.Bathroom_PerfumeMove);
        }

        if (!IsCompleted && IsDue(ref mOperatDuration, StepSeconds))
        {
            // Ten steps of 0.1, at least 0.2 s apart, fill it; the value is kept between drags.
            PerfumeProgressValue = Maths.Clamp01(PerfumeProgressValue + ProgressStep);
            if (PerfumeProgressValue >= 1)
            {
                PlayCompleted();
            }
        }
    });

    public override void OnItemDragRelease()
    {
        base.OnItemDragRelease();
        Puff?.Stop();
        BathAnimationTowerManager.EndWipe(mCharacterAnimationPlayer);
    }
}
