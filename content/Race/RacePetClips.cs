using static Mibble.Content.PetFaces;
using static Mibble.Content.PetPoses;

namespace Mibble.Content;

/// <summary>The pet on the race track: a run that loops, a tucked jump, and a tumble after a splash.</summary>
public static class RacePetClips
{
    private const float StrideSeconds = 0.46f;

    /// <summary>Leaning into a gallop: legs and paws swing opposite ways, the body bobs twice a stride, ears stream back.</summary>
    [Recipe("pet/run")]
    public static Clip Run()
    {
        var legs = Step(0, 0, 2.1f, toes: -24) + Step(0, 0, -1.8f, toes: 30).Flipped;
        var lift = Step(0, 0.6f, 0) + Step(0, 0.6f, 0).Flipped;
        return new Clip(PetRig.Skeleton, StrideSeconds).Loop()
            .With(Bow(14) + Nod(-6) + Ears(-34) + TailUp(18) + Glad + Brows(0.4f) + PawBy(y: 0.6f).Mirrored)
            .Wave(legs)
            .Wave(Step(0, 1, 0), phase: 0.25f)
            .Wave(Step(0, 1, 0).Flipped, phase: 0.75f)
            .Wave(PawBy(0, 0.4f, 1.8f) + PawBy(0, 0.4f, -1.5f).Flipped, phase: 0.5f)
            .Wave(Rise(0.55f) + Squash(-0.03f), cycles: 2, phase: 0.25f)
            .Wave(Twist(7) + Tilt(4), phase: 0.1f)
            .Wave(Wag(16), cycles: 2)
            .With(lift + Rise(0.55f));
    }

    /// <summary>Gathers, springs with its paws up and its face bright, tucks its feet over the obstacle, and reaches for the ground.</summary>
    [Recipe("pet/jump")]
    public static Clip Jump() => new Clip(PetRig.Skeleton, 0.6f)
        .Key(0.06f, Crouch(0.7f) + EyesSqueezed + Ears(-18), Ease.OutQuad)
        .Key(0.18f, Leap + PawUp.Mirrored + Laughing + Ears(26) + TailUp(30), Ease.OutBack)
        .Key(0.34f, Step(0, 2, 1).Mirrored + PawOut.Mirrored + Laughing + Ears(18) + TailUp(20) + Bow(-6))
        .Key(0.5f, Step(0, 0.8f, 1.2f).Mirrored + PawForward.Mirrored + Glad + Ears(-6))
        .Key(0.6f, Crouch(0.4f) + Glad);

    /// <summary>Trips into the water: pitches forward on its tummy, shakes its head, and scrambles up again.</summary>
    [Recipe("pet/fall")]
    public static Clip Fall() => new Clip(PetRig.Skeleton, 1.1f)
        .Key(0.12f, Tumble(20) + Surprised + PawUp.Mirrored + Ears(30), Ease.OutQuad)
        .Key(0.32f, Tumble(62) + Rise(1.5f) + EyesSqueezed + Round(0.6f) + PawForward.Mirrored + Step(0, 1.5f, -2).Mirrored, Ease.InQuad)
        .Key(0.55f, Tumble(70) + Hurt + PawForward.Mirrored + Step(0, 1.2f, -2.4f).Mirrored).Hold(0.7f)
        .Key(0.92f, Crouch() + EyesSqueezed + PawOnCheek.Mirrored * 0.5f, Ease.OutBack)
        .Key(1.1f, Glad)
        .Wiggle(0.55f, 0.95f, Face(18) + Ears(14), 3);
}
