/*
 * Runs the thermometer as a draggable tool. Each drag move tests a short line through its working
 * point for a thermometer spot, and the first hit starts Measure. That routine calms the pet,
 * settles the tool on the spot, raises the mercury to a random reading and reports completion. The
 * top sprite, looked up in Init, is hidden while the mercury rises.
 */
using KiruCommon.GlobalCommon;

/// <summary>The thermometer: held under the pet's arm, its mercury rises to a reading between three quarters and full.</summary>
public class ClinicAnimationThermometer : ClinicAnimationBtnManager
{
    private const float RisePerSecond = 0.35f;
    private const float LowestReading = 0.75f;
    private const float WideScreenRate = 0.72f;

    private static readonly Vector3 WorkingPoint = new(-50, 50, 0);
    private static readonly Vector3 WideSpotPoint = new(42.4f, -43.4f, 0);
    private static readonly Vector3 NarrowSpotPoint = new(48.4f, -51.4f, 0);

    private GameClinicSickItemData? mCheckData;

    public Node? ThermometerTop { get; private set; }

    public override Vector3 WorkingEnd => WorkingPoint;

    public override void Init()
    {
        base.Init();
        ThermometerTop = Node.Descendant("Sprite_top");
        mStartButton.childEffectObj?.Active = false;
    }

    public override void OnItemDragStart()
    {
        base.OnItemDragStart();
        mStartButton.selfUISprite?.Enabled = false;
        mStartButton.childEffectObj?.Active = true;
    }

    public override void OnItemDragMove()
    {
        if (IsCompleted || mStartButton.IsUsing)
        {
            return;
        }

        // The line runs along Z, half of LineReach to either side of the working point, so a spot
        // counts whether it lies before or behind the tool's plane.
        mCheckData = LineSpot(Node, WorkingPoint with { Z = -LineReach / 2 }, WorkingPoint with { Z = LineReach / 2 }, PlayCheckItemType.Clinic_ThermometerCheck);
        if (mCheckData != null)
        {
            mStartButton.IsUsing = true;
            StartRoutine(Measure(mCheckData));
        }
    }

    public override void onItemDragBack()
    {
        mStartButton.selfChangeUIDepth?.ChangeUIDepth(false);
        mStartButton.selfUISprite?.Enabled = true;
        mStartButton.childEffectObj?.Active = false;
    }

    private IEnumerator<Wait> Measure(GameClinicSickItemData pSpot)
    {
        InsertAnimation(mGameData.mCharaterAni_Clinic_Standby);
        StopPain();
        mStartButton.IsUsing = true;
        StopTips();
        // The move lasts 0.15 seconds, the sum of the two waits below, so the top vanishes two
        // thirds of the way and the sound starts on arrival.
        MoveToSpot(pSpot, GameStatusSceneManagerBase.windowRate > WideScreenRate ? WideSpotPoint : NarrowSpotPoint, 0.15f);
        yield return Wait.Seconds(0.1f);
        ThermometerTop?.Active = false;
        yield return Wait.Seconds(0.05f);
        KRAudioPlayer.PlayAudio(GameAudioType.Clinic_Thermometer);
        float reading = Dice.Range(LowestReading, 1f);
        var mercury = mStartButton.selfEffectUISlicder;
        while (mercury != null && mercury.Value < reading)
        {
            // Clamping to the reading makes the last step land exactly on it, which ends the loop.
            // From 0, a reading of 0.75 takes about 2.1 seconds and one of 1 about 2.9.
            mercury.Value = Math.Clamp(mercury.Value + (Time.Delta * RisePerSecond), 0, reading);
            yield return Wait.NextFrame;
        }

        ThermometerTop?.Active = true;
        PlayCompleted();
    }
}
