/*
 * Runs the syringe as a draggable tool. Picking it up swaps the button's sprite for its child
 * effect, and each drag move casts the needle's ray to look for a syringe spot. The first hit
 * marks the button as in use and starts Inject, which moves the tool to the spot, lowers the
 * medicine frame by frame and then reports completion. Moving back restores the button, in its
 * spent look if the tool is completed by then.
 */
using KiruCommon.GlobalCommon;

/// <summary>The syringe: pressed into the pet's arm, it empties down to a little of its medicine.</summary>
public class ClinicAnimationSyringes : ClinicAnimationBtnManager
{
    private const float EmptyPerSecond = 0.4f;
    private const float DoneLevel = 0.18f;
    /// <summary>
    /// Floor for a single long frame: from 0.19, a step of 0.5 seconds would give -0.01, and the
    /// clamp makes it 0.1.
    /// </summary>
    private const float LowestLevel = 0.1f;
    private const float SpentLevel = 0.23f;
    private const float RayLength = 40;

    private static readonly Vector3 NeedleRayStart = new(-30, -20, -1);
    /// <summary>
    /// From this start the ray reaches Z = 0 after exactly one length of the direction, which puts
    /// the tip at (-60, -40, 0). Changing either vector moves the drawn tip as well.
    /// </summary>
    private static readonly Vector3 NeedleDirection = new(-30, -20, 1);

    // The needle's ray is nearly flat, and meets the plane of the spots well beyond where it starts; the tip is drawn there.
    private static readonly Vector3 NeedleTip = NeedleRayStart + (NeedleDirection * (-NeedleRayStart.Z / NeedleDirection.Z));
    private static readonly Vector3 SpotPoint = new(40, 40, 0);

    [SpriteName]
    public string ButtonCompleteSpriteName = "Clinic/clinic_btn_injector_0";

    public override Vector3 WorkingEnd => NeedleTip;

    public override void Init()
    {
        base.Init();
        SetColliderEnable(PlayCheckItemType.Clinic_SyringesCheck);
        if (IsCompleted)
        {
            ShowSpent();
        }
    }

    public override void OnItemDragStart()
    {
        base.OnItemDragStart();
        if (!IsCompleted)
        {
            mStartButton.selfUISprite?.Enabled = false;
            mStartButton.childEffectObj?.Active = true;
        }
    }

    public override void OnItemDragMove()
    {
        if (IsCompleted || mStartButton.IsUsing)
        {
            return;
        }

        if (RaySpot(Node.ToWorldPoint(NeedleRayStart), NeedleDirection, RayLength, PlayCheckItemType.Clinic_SyringesCheck) is { } spot)
        {
            // Set before the routine starts, so that the next drag move returns early and cannot
            // start a second injection.
            mStartButton.IsUsing = true;
            StartRoutine(Inject(spot));
        }
    }

    public override void onItemDragBack()
    {
        mStartButton.selfUISprite?.Enabled = true;
        if (IsCompleted)
        {
            ShowSpent();
        }

        mStartButton.childEffectObj?.Active = false;
        mStartButton.selfChangeUIDepth?.ChangeUIDepth(false);
    }

    private void ShowSpent()
    {
        mStartButton.selfUISprite?.Image = ButtonCompleteSpriteName;
        mStartButton.selfEffectUISlicder?.Value = SpentLevel;
    }

    private IEnumerator<Wait> Inject(GameClinicSickItemData pSpot)
    {
        pSpot.SetColliderEnabled(false);
        MoveToSpot(pSpot, SpotPoint, 0.2f);
        yield return Wait.Seconds(0.2f);
        mCharacterAnimationPlayer?.Get<ClipPlayer>()?.Stop();
        InsertAnimation(mGameData.mCharaterAni_Clinic_Pain_01);
        KRAudioPlayer.PlayAudio(GameAudioType.Clinic_Injection);
        var medicine = mStartButton.selfEffectUISlicder;
        // A full slider at 1 takes about 2.05 seconds to fall to 0.18. Without a slider the loop
        // is skipped and the tool completes at once.
        while (medicine != null && medicine.Value > DoneLevel)
        {
            medicine.Value = Math.Clamp(medicine.Value - (Time.Delta * EmptyPerSecond), LowestLevel, 1);
            yield return Wait.NextFrame;
        }

        PlayCompleted();
    }
}
