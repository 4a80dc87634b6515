using static Mibble.Content.PetFaces;
using static Mibble.Content.PetPoses;

namespace Mibble.Content;

/// <summary>The town's swing. The pet brings the seat and ropes along, so that they cannot fall out of step with it.</summary>
public static class PetSwing
{
    /// <summary>The height over the pet's origin of the bar, along x, from which the ropes hang.</summary>
    public const float BarHeight = 15;

    private const float RopeSpacing = 3.85f;

    // The pet sits this far behind the ropes, which keeps them clear of its ears.
    private const float SetBack = 1.2f;
    private const float Degrees = 20;
    private const float Seconds = 5.6f;
    private const int Swings = 2;

    [Recipe("pet_swing")]
    public static Solid Seat()
    {
        var rope = Solid.Rod(new(0, -0.3f, 0), new(0, BarHeight, 0), 0.17f, sides: 6).Paint("#ffe9bd")
            + Solid.Ball(0.42f, 8).At(0, 0.2f, 0).Paint("#ffd447");
        return Solid.Box(9, 0.7f, 4, 0.3f).At(0, -0.35f, -SetBack / 2).Paint("#ff6f9f") + rope.At(RopeSpacing, 0, 0).Mirror();
    }

    [Recipe("pet/swing_tu")]
    public static Clip Swinging() => PetClip.Sitting(Seconds)
        .With(Pose.Move(PetBones.Whole, z: -SetBack) + PawOn(PetBones.Root, new(RopeSpacing - 0.1f, 3.8f, 0)).Mirrored + Glad)
        .Layer(time => Pendulum(Degrees * float.SinPi(2 * Swings * time / Seconds)))
        .Wave(Bow(6) + Nod(-3) + Step(0, -0.45f, -0.1f, toes: 22).Mirrored, Swings, phase: 0.12f)
        .During(Seconds * 0.75f, Seconds, EyesHappy + Open(0.4f))
        .Field("Swing", "Active", (0, 1))
        .Loop();

    private static Pose Pendulum(float degrees)
    {
        var drop = Curves.Polar(degrees, BarHeight);
        return Pose.Turn(PetBones.Root, x: degrees) + Pose.Move(PetBones.Root, 0, BarHeight - drop.X, -drop.Y);
    }
}
