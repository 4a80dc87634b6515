using static Mibble.Content.PetClip;
using static Mibble.Content.PetFaces;
using static Mibble.Content.PetPoses;

namespace Mibble.Content;

/// <summary>The pet on the stage: a paw to its ear while the child sings, then singing it back with its mouth going.</summary>
public static class SingPetClips
{
    private static Pose Hearing => PawOnTemple + Tilt(14) + Look(0.3f, 0.2f) + Brows(0.5f) + OneEar(16);

    /// <summary>Hears something: a start, and a paw goes up to the ear.</summary>
    [Recipe("pet/listen")]
    public static Clip Listen() => Standing(1.2f, blinks: false)
        .Key(0.15f, Surprised + Squash(0.05f), Ease.OutQuad)
        .Key(0.6f, Hearing + EyesWide, Ease.OutBack)
        .Stay();

    /// <summary>Listening hard, swaying to the tune.</summary>
    [Recipe("pet/listen0")]
    public static Clip Listening() => Standing(2.4f).With(Hearing + EyesWide)
        .Wave(Sway(0.4f) + Tilt(5), 2)
        .Wave(Wag(14), 4);

    /// <summary>Listening, and nodding along.</summary>
    [Recipe("pet/listen1")]
    public static Clip Nodding() => Standing(2.4f).With(Hearing + Pleased)
        .Wave(Nod(7) + Squash(0.02f), 4)
        .Wave(Wag(16), 3);

    /// <summary>The song is over: the paw comes down and the pet beams, ready to answer.</summary>
    [Recipe("pet/listen2")]
    public static Clip Heard() => Standing(1.2f, blinks: false).During(0, 0.45f, Hearing, fade: 0.05f)
        .Key(0.5f, Laughing + Squash(-0.04f) + PawOut.Mirrored * 0.5f, Ease.OutBack)
        .Key(1, Pleased);

    /// <summary>Sings with its arms wide, its mouth keeping time.</summary>
    [Recipe("pet/say")]
    public static Clip Sing() => Singing(PawOut.Mirrored + Brows(0.8f), Sway(0.5f) + Tilt(6));

    /// <summary>Sings with a paw on its heart.</summary>
    [Recipe("pet/say0")]
    public static Clip SingFromTheHeart() => Singing(PawOnChest + PawOut.Flipped * 0.6f + Lids(0.3f) + Brows(1), Twist(8) + Tilt(-5));

    /// <summary>Sings bouncing on its toes, paws up.</summary>
    [Recipe("pet/say1")]
    public static Clip SingAndBounce() => Singing(PawUp.Mirrored * 0.7f + EyesHappy, Squash(0.04f) + Nod(4), swings: 4);

    private static Clip Singing(Pose stance, Pose swing, float swings = 2) => Standing(1.6f).With(stance).Loop()
        .Wave(swing, swings)
        .Pulse(0, 1.6f, Open(0.85f) + Round(0.25f), 4)
        .Wave(Wag(18), 2);
}
