/*
 * Fades scars for as long as the mist lies on them. Starting a drag tilts the can and starts its
 * particles, its sound and the Spray routine; that routine and the drag moves both end in
 * SprayOnce, which looks for a scar and hands it to ClearScarAndHurtProgress. A scar that has
 * faded far enough is hidden and counted, and the third completes the tool. StopCure ends it all,
 * on release as well as on completion.
 */
using KiruCommon.GlobalCommon;

/// <summary>The healing spray: its mist fades the pet's three scratches away.</summary>
public class ClinicAnimationDrugSpray : ClinicAnimationBtnManager
{
    private const int Scars = 3;
    /// <summary>
    /// With the can held still, a scar that starts at opacity 1 reaches this after about 0.98
    /// seconds.
    /// </summary>
    private const float GoneAlpha = 0.02f;
    private const float PainSeconds = 0.833f;

    // Where the mist works, a little in front of the nozzle.
    private static readonly Vector3 Mist = new(-80, 50, 0);
    private static readonly Vector3 Tilted = new(0, 0, -17.5f);

    public string m3DCheckObjectName = "Puppy_Scar_";

    /// <summary>
    /// The moment until which no new wince may start.
    /// </summary>
    private float pPlaySprayAudiocDuration;

    public int sprayCompleteNum { get; private set; }

    public override Vector3 WorkingEnd => Mist;

    public override void Init()
    {
        base.Init();
        if (IsCompleted)
        {
            for (int index = 0; index < Scars; index++)
            {
                Node.FindByName(m3DCheckObjectName + index)?.Active = false;
            }
        }
    }

    public override void OnItemDragStart()
    {
        base.OnItemDragStart();
        Node.LocalEulerAngles = Tilted;
        mStartButton.selfParticleSystem?.Play();
        KRAudioPlayer.PlayAudio(Node, GameAudioType.Clinic_Spray, true);
        // Keeps the mist working while the finger rests, when no drag moves arrive. It runs under
        // its name so that StopCure can end it.
        StartRoutine(nameof(Spray), Spray());
    }

    public override void OnItemDragMove() => SprayOnce();

    public override void OnItemDragRelease()
    {
        StopCure();
        base.OnItemDragRelease();
    }

    public override void PlayCompleted()
    {
        // The spray falls silent before the base class marks the tool finished and tells the
        // scene.
        StopCure();
        base.PlayCompleted();
    }

    public void StopCure()
    {
        StopRoutines(nameof(Spray));
        Node.LocalEulerAngles = Vector3.Zero;
        mStartButton.selfParticleSystem?.Stop();
        KRAudioPlayer.StopAudio(Node);
    }

    public void ClearScarAndHurtProgress(GameClinicSickItemData pSpot)
    {
        StopTips();
        float left = Fade(pSpot);
        Wince();
        // Until then the scar stays and only its opacity has changed. Past it the spot is switched
        // off, so it cannot be met and counted a second time.
        if (left > GoneAlpha)
        {
            return;
        }

        pSpot.Node.Active = false;
        pSpot.mTargetGetPosTrans?.Active = false;
        KRAudioPlayer.PlayAudio(GameAudioType.Clinic_SprayEffect);
        // Hung on the spot's parent, because the spot itself is now inactive and would hide the
        // burst.
        var burst = KRTool.LoadSceneObject("Particle_star_SmallComplete", pSpot.Node.Parent, pSpot.Node.LocalPosition);
        (burst.LocalScale, burst.LocalRotation) = (Vector3.One, Quaternion.Identity);
        if (++sprayCompleteNum == Scars)
        {
            PlayCompleted();
        }
    }

    /// <summary>Takes the frame's time off the scar's opacity, and returns what is left of it.</summary>
    private static float Fade(GameClinicSickItemData pSpot)
    {
        if (pSpot.mTargetGetPosTrans?.Get<Renderer>()?.OwnMaterial() is { } material)
        {
            material.Color = material.Color with { A = Math.Clamp(material.Color.A - Time.Delta, 0, 1) };
            return material.Color.A;
        }

        // A spot without a scar of its own in the scene shows the scar itself.
        var sprite = pSpot.selfChildUISprite ?? pSpot.Get<Sprite>();
        // With no picture at all the answer is 0, so such a spot counts as healed at the first
        // touch.
        return sprite is null ? 0 : sprite.Alpha = Math.Clamp(sprite.Alpha - Time.Delta, 0, 1);
    }

    private void Wince()
    {
        // Contact comes every frame, so winces are spaced: one at second 10 holds back the next
        // until after 10.833.
        if (Time.Now > pPlaySprayAudiocDuration)
        {
            InsertAnimation(mGameData.mCharaterAni_Clinic_Pain_02);
            pPlaySprayAudiocDuration = Time.Now + PainSeconds;
        }
    }

    private IEnumerator<Wait> Spray()
    {
        while (!IsCompleted)
        {
            SprayOnce();
            yield return Wait.NextFrame;
        }
    }

    private void SprayOnce()
    {
        if (IsCompleted)
        {
            return;
        }

        // The line crosses the tool's plane at the mist, 20 units to each side. Only the first
        // thing it meets counts, so a collider in front of the scar shields it.
        if (LineSpot(Node, Mist with { Z = -LineReach }, Mist with { Z = LineReach }, PlayCheckItemType.Clinic_ScarCheck) is { } spot)
        {
            ClearScarAndHurtProgress(spot);
        }
    }
}
