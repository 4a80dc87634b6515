using static Mibble.Content.PetClip;
using static Mibble.Content.PetFaces;
using static Mibble.Content.PetPoses;

namespace Mibble.Content;

/// <summary>The pet at table: each food is eaten in its own way, biting when the food loses a bite.</summary>
public static class FeedPetClips
{
    private static float End => FoodModels.EatingSeconds;

    /// <summary>Both paws on the food, which stays where it is held while the head comes to it.</summary>
    private static Pose Holding(float spread = 1.45f, float lift = 0) =>
        PawOn(PetBones.Root, FoodModels.Held + new Vector3(spread, lift, -0.35f));

    /// <summary>Nibbles the cake slice with dainty bites, then licks the cream off its lips.</summary>
    [Recipe("pet/eat_01")]
    public static Clip Cake() => Eating(Holding().Mirrored, Nod(6), bite: Nod(12) + Bow(5) + Open(0.8f), chew: Cheeks(0.6f) + EyesHappy)
        .During(End - 0.7f, End - 0.15f, TongueOut + Pose.Move(PetBones.Tongue, x: 0.25f, y: 0.1f) + Face(-6))
        .Wagging(0.9f, 2.4f);

    /// <summary>Crunches the carrot from its tip, with a toss of the head at every crunch.</summary>
    [Recipe("pet/eat_02")]
    public static Clip Carrot() => Eating(Holding(1.2f).Mirrored, Tilt(6), bite: Nod(10) + Open(1) + Tilt(-8), chew: OneCheek(0.9f) + Tilt(9) + Ears(10))
        .Wiggle(0.9f, 2.5f, Ears(8), 6);

    /// <summary>Sips through the straw, eyes shut in bliss, and the tummy swells.</summary>
    [Recipe("pet/eat_03")]
    public static Clip Coconut()
    {
        var sipping = Round(0.35f) + Lids(0.8f) + Brows(0.5f);
        return Eating(Holding(1.3f, -0.2f).Mirrored, Nod(10) + sipping, bite: Cheeks(-0.4f) + Nod(3), chew: Cheeks(0.4f) + EyesHappy)
            .During(1.2f, End - 0.2f, Tummy(0.35f))
            .Pulse(0.6f, 2.3f, Cheeks(-0.3f), 6);
    }

    /// <summary>Takes big greedy bites of the donut, shaking its head as it chews.</summary>
    [Recipe("pet/eat_04")]
    public static Clip Donut() => Eating(Holding(1.6f).Mirrored, Nod(4), bite: Nod(14) + Bow(7) + Open(1) + EyesSqueezed, chew: Cheeks(1) + EyesHappy)
        .Wiggle(1, 2.4f, Face(9), 5)
        .Wagging(1.2f, 2.6f);

    /// <summary>Licks the ice cream in long licks, and shivers at the cold.</summary>
    [Recipe("pet/eat_05")]
    public static Clip Ice()
    {
        var lick = TongueOut + Pose.Move(PetBones.Tongue, y: 0.2f, z: 0.15f) + Nod(9) + Lids(0.6f);
        return Eating(Holding(1.1f, -0.4f).Mirrored, Nod(-3), bite: lick, chew: Pleased + Cheeks(0.3f))
            .Wiggle(End - 0.55f, End - 0.05f, Squash(0.02f) + Tilt(3) + EyesSqueezed, 6);
    }

    /// <summary>Licks its lips after a meal, for an idle moment in the kitchen.</summary>
    [Recipe("pet/licking")]
    public static Clip Licking() => Standing(2.2f)
        .Key(0.3f, TongueOut + Pose.Move(PetBones.Tongue, x: 0.3f, y: 0.15f) + Face(-8) + EyesHappy + PawOnBelly)
        .Key(0.9f, TongueOut + Pose.Move(PetBones.Tongue, x: -0.3f, y: 0.15f) + Face(8) + EyesHappy + PawOnBelly)
        .Key(1.5f, Pleased + Tummy(0.3f) + PawOnBelly + PawOnBelly.Flipped * 0.6f)
        .Pulse(1.5f, 2.1f, Pose.Move(PetBones.Belly, y: 0.05f), 2)
        .Wagging(1.4f, 2.2f);

    private static Clip Eating(Pose holding, Pose waiting, Pose bite, Pose chew)
    {
        var clip = Standing(End, blinks: false)
            .Key(0.3f, holding + waiting + Glad, Ease.OutBack)
            .Hold(End - 0.4f)
            .Key(End - 0.1f, Pleased + PawOnBelly.Mirrored * 0.4f);
        foreach (float time in FoodModels.Bites)
        {
            clip = clip.Pulse(time - 0.28f, time + 0.05f, bite).Pulse(time + 0.02f, time + 0.5f, chew);
        }

        return clip;
    }
}
