using static Mibble.Content.PetBones;

namespace Mibble.Content;

/// <summary>
/// The body's vocabulary, as offsets from standing. One-sided poses are for the left (+x, the screen's left); use
/// <c>Flipped</c> for the right and <c>Mirrored</c> for both. Angles are degrees.
/// </summary>
public static class PetPoses
{
    /// <summary>How far the hips sink when the pet sits down.</summary>
    public const float SeatDrop = 1.05f;

    public static Pose Breath => Pose.Scale(Belly, 1.03f, 1, 1.04f) + Pose.Move(Chest, y: 0.05f) + Nod(-0.8f) + Ears(1.5f);

    /// <summary>On the ground with the soles to the front.</summary>
    public static Pose Sit => Hips(y: -SeatDrop) + Pose.Scale(Belly, 1.06f) + Pose.Turn(Tail, x: 14)
        + (Pose.Move(Thigh, 0.25f, 0, 0.7f) + Step(0.65f, 0.12f, 2.05f) + Pose.Turn(Foot, -72, 20)
        + PawBy(0, 0.1f, 0.1f)).Mirrored;

    /// <summary>Flat on the back with the head towards -z and the hips over the origin.</summary>
    public static Pose LieBack =>
        Pose.Turn(Whole, x: -90) + Pose.Move(Whole, 0, 1.8f, 2.2f) + Nod(20) + Pose.Turn(Tail, 10, -70);

    public static Pose PawUp => Paw(3.85f, 6.05f, 1.45f) + Pose.Move(UpperArm, 0.1f, 0.05f, 0.15f);

    public static Pose PawOut => Paw(3.85f, 4.5f, 0.7f);

    public static Pose PawForward => Paw(1.5f, 4.4f, 2.9f);

    public static Pose PawBack => Paw(2.6f, 3.3f, -1.2f);

    public static Pose PawOnBelly => Paw(1.45f, 3.3f, 2.15f);

    public static Pose PawOnChest => Paw(1.3f, 4.7f, 2.2f) + Pose.Turn(Hand, z: 20) + Pose.Move(UpperArm, z: 0.3f);

    public static Pose PawOnHip => Paw(2.4f, 3.1f, 0.7f) + Pose.Move(UpperArm, 0.15f, 0.1f);

    public static Pose PawOnCheek => PawOnHead(2.6f, 6.05f, 2.35f);

    public static Pose PawOnMouth => PawOnHead(0.7f, 5.9f, 3.25f);

    public static Pose PawOnEye => PawOnHead(1.9f, 7.1f, 3.15f);

    public static Pose PawOnTemple => PawOnHead(3.85f, 7.7f, 1.3f);

    /// <summary>The middle of the paw at a point, which goes along with the chest.</summary>
    public static Pose Paw(float x, float y, float z) => PawOn(Chest, new(x, y, z));

    /// <summary>
    /// The paw at a point of the resting pet that a bone carries; with <see cref="Root"/>, it stays put in the room.
    /// </summary>
    public static Pose PawOn(string bone, Vector3 point) =>
        Pose.Reach(Hand, point, bone) - Pose.Reach(Hand, PetRig.RestingPaw, Chest);

    public static Pose PawOnHead(float x, float y, float z) =>
        PawOn(Head, new(x, y, z)) + Pose.Move(UpperArm, 0.15f, 0.25f, 0.55f);

    /// <summary>Shifts the paw from wherever it is: for waving, patting and rubbing.</summary>
    public static Pose PawBy(float x = 0, float y = 0, float z = 0) => PawOn(Chest, PetRig.RestingPaw + new Vector3(x, y, z));

    /// <summary>Shifts the foot from where it stands, toes down by an angle.</summary>
    public static Pose Step(float x = 0, float y = 0, float z = 0, float toes = 0) =>
        Pose.Reach(Foot, new(x, y, z), Whole) - Pose.Reach(Foot, default, Whole) + Pose.Turn(Foot, x: toes);

    /// <summary>Shifts the body over planted feet.</summary>
    public static Pose Hips(float x = 0, float y = 0, float z = 0) => Pose.Move(Pelvis, x, y, z);

    /// <summary>Moves the pet and its shadow over the ground.</summary>
    public static Pose Travel(float x = 0, float z = 0) => Pose.Move(Root, x, 0, z);

    public static Pose Rise(float height) => Pose.Move(Whole, y: height);

    public static Pose Spin(float degrees) => Pose.Turn(Whole, y: degrees);

    /// <summary>Turns the whole pet over about its middle: forwards, and sideways to the left.</summary>
    public static Pose Tumble(float forwards, float sideways = 0)
    {
        var middle = new Vector3(0, PetBody.NeckHeight, 0);
        var shift = middle - Vector3.Transform(middle, Euler.ToRotation(forwards, 0, -sideways));
        return Pose.Turn(Whole, forwards, 0, -sideways) + Pose.Move(Whole, shift.X, shift.Y, shift.Z);
    }

    /// <summary>Flattens the whole pet by a share of its height; a negative share stretches it.</summary>
    public static Pose Squash(float share) => Pose.Squash(Whole, share);

    /// <summary>Gathers for a jump, or takes a landing; 1 is deep.</summary>
    public static Pose Crouch(float depth = 1) => (Hips(0, -0.5f, -0.15f) + Bow(9) + Squash(0.1f) + Ears(-10)) * depth;

    /// <summary>Stretched in the air, toes pointing down.</summary>
    public static Pose Leap => Squash(-0.08f) + Nod(-7) + Step(0.1f, 0, -0.2f, toes: 32).Mirrored;

    /// <summary>Bends forwards; negative arches back.</summary>
    public static Pose Bow(float degrees) => Bend(new(degrees, 0, 0));

    /// <summary>Leans to the left.</summary>
    public static Pose Lean(float degrees) => Bend(new(0, 0, -degrees));

    /// <summary>Turns the shoulders to the left.</summary>
    public static Pose Twist(float degrees) => Bend(new(0, degrees, 0));

    /// <summary>Swings the hips to the left under a level head, as in a dance.</summary>
    public static Pose Sway(float amount) =>
        (Hips(x: 0.35f) + Pose.Turn(Pelvis, z: 8) + Pose.Turn(Chest, z: -5) + Pose.Turn(Head, z: -6)) * amount;

    /// <summary>Lowers the chin; negative looks up.</summary>
    public static Pose Nod(float degrees) => Pose.Turn(Head, x: degrees);

    /// <summary>Turns the head to the left.</summary>
    public static Pose Face(float degrees) => Pose.Turn(Head, y: degrees);

    /// <summary>Tips the head to the left.</summary>
    public static Pose Tilt(float degrees) => Pose.Turn(Head, z: -degrees);

    /// <summary>Pricks up the left ear; negative lets it droop.</summary>
    public static Pose OneEar(float degrees) =>
        Pose.Turn(Ear, z: degrees * 0.7f) + Pose.Turn(EarTip, z: degrees * 0.8f)
            + Pose.Turn(Flap, z: degrees * (degrees > 0 ? 1.6f : 0.3f));

    public static Pose Ears(float degrees) => OneEar(degrees).Mirrored;

    public static Pose Wag(float degrees) => Pose.Turn(Tail, y: degrees * 0.7f) + Pose.Turn(TailMiddle, z: degrees * 0.6f);

    /// <summary>Lifts the tail; negative lets it sink.</summary>
    public static Pose TailUp(float degrees) => Pose.Turn(Tail, x: degrees * 0.4f) + Pose.Turn(TailMiddle, z: degrees * 0.8f);

    /// <summary>Swells the tummy; 1 is a full meal.</summary>
    public static Pose Tummy(float amount) => Pose.Scale(Belly, 1.2f, 1.15f, 1.25f) * amount;

    private static Pose Bend(Vector3 turn) =>
        Pose.Turn(Pelvis, turn.X, turn.Y, turn.Z) * 0.3f + Pose.Turn(Spine, turn.X, turn.Y, turn.Z) * 0.35f
        + Pose.Turn(Chest, turn.X, turn.Y, turn.Z) * 0.35f;
}
