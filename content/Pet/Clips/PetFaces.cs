using static Mibble.Content.PetBones;

namespace Mibble.Content;

/// <summary>
/// The face's vocabulary: single features, and whole expressions made of them. At rest the pet smiles with open eyes.
/// </summary>
public static class PetFaces
{
    public static Pose EyesShut => Lids(1);

    /// <summary>Closed in two arches.</summary>
    public static Pose EyesHappy => Wink.Mirrored;

    /// <summary>Screwed shut, in pain or in helpless laughter.</summary>
    public static Pose EyesSqueezed => Pose.Dial(PetMimicry.Squeezing).Mirrored;

    /// <summary>Spirals; <see cref="Whirl"/> turns them.</summary>
    public static Pose EyesDizzy => Pose.Dial(PetMimicry.Dizziness).Mirrored;

    public static Pose EyesWide => (Pose.Scale(Eye, 1.06f, 1.1f, 1) + Pose.Scale(Pupil, 0.84f, 0.84f, 1.016f)).Mirrored;

    public static Pose Wink => Pose.Dial(PetMimicry.Joy);

    public static Pose Frown => Pose.Dial(PetMimicry.Frowning);

    public static Pose Tears => Pose.Show(Tear).Mirrored;

    /// <summary>The tongue hangs out; move and turn <see cref="PetBones.Tongue"/> to lick.</summary>
    public static Pose TongueOut => Pose.Show(Tongue);

    public static Pose Glad => Open(0.6f) + Brows(0.6f);

    public static Pose Pleased => EyesHappy + Brows(0.3f) + Cheeks(0.3f);

    public static Pose Laughing => EyesHappy + Open(1) + Brows(0.8f) + Cheeks(0.3f);

    public static Pose Surprised => EyesWide + Round(0.7f) + Brows(1.3f) + PetPoses.Ears(12);

    public static Pose Sad => Lids(0.1f) + Worry(1.3f) + Frown + PetPoses.Ears(-38) + PetPoses.TailUp(-30);

    public static Pose Crying => EyesSqueezed + Worry(1.2f) + Frown + Open(0.9f) + Tears + PetPoses.Ears(-42);

    public static Pose Hurt => EyesSqueezed + Worry(1) + Frown + Open(0.35f) + PetPoses.Ears(-25);

    public static Pose Cross => Lids(0.3f) + Worry(-1) + Brows(-0.6f) + Frown + Cheeks(0.8f);

    public static Pose Sleepy => Lids(0.45f) + Worry(0.7f) + Brows(0.5f) + PetPoses.Ears(-16);

    public static Pose Yawning => EyesShut + Round(1) + Brows(1) + Worry(0.5f);

    /// <summary>Lowers the lids; they are shut from about two thirds.</summary>
    public static Pose Lids(float amount) => Pose.Dial(PetMimicry.Closing, amount).Mirrored;

    /// <summary>Turns the pupils to the left and up, each from -1 to 1.</summary>
    public static Pose Look(float left, float up = 0) =>
        Pose.Turn(Pupil, -1.7f * up, 2.1f * left) + Pose.Turn(Rig.OtherSide(Pupil), -1.7f * up, 2.1f * left);

    public static Pose Whirl(float degrees) => Pose.Turn(EyeDizzy, z: degrees).Mirrored;

    public static Pose Brows(float raised) => Pose.Move(Brow, y: 0.17f * raised).Mirrored;

    /// <summary>Slants brows and lids: up in the middle for worry, and down, when negative, for anger or effort.</summary>
    public static Pose Worry(float amount) =>
        (Pose.Turn(Brow, z: -24) + Pose.Move(Brow, x: -0.1f, z: 0.02f) + Pose.Turn(Lid, z: -13)).Mirrored * amount;

    /// <summary>Opens the mouth from 0 to 1: in a grin, or with <see cref="Frown"/> in a wail.</summary>
    public static Pose Open(float amount) => Pose.Dial(PetMimicry.Opening, amount);

    /// <summary>Makes an "o" of the mouth, from a whistle at 0.2 to a yawn at 1.</summary>
    public static Pose Round(float amount) => Pose.Dial(PetMimicry.Rounding, amount);

    /// <summary>Puffs out the left cheek.</summary>
    public static Pose OneCheek(float amount) => Pose.Move(Cheek, 0.3f, 0.03f, 0.05f) * amount;

    public static Pose Cheeks(float amount) => OneCheek(amount).Mirrored;

    public static Pose Sniff => Pose.Move(Nose, y: 0.07f) + Pose.Scale(Nose, 1.15f);

    /// <summary>Runs the tears down the cheeks, from 0 to 1.</summary>
    public static Pose TearsFall(float amount) => Pose.Move(Tear, 0.15f, -0.9f, -0.05f).Mirrored * amount;
}
