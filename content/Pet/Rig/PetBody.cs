/*
 * Defines the body's shapes, the points that the rig and the looks attach to, and the bone weights
 * of head, torso and arm. Static fields are set in the order they are written, so a shape must
 * follow the points it uses, and a landmark found on the head must follow Head. The binding
 * functions start from one bone and mix others over it by position. PetRig pivots its bones on the
 * same points, so moving one shifts shape and joint together.
 */
namespace Mibble.Content;

/// <summary>
/// The shape that all six pets share, bound to the rig, and its landmarks. Paired things are the left (+x) ones.
/// </summary>
public static class PetBody
{
    public const float NeckHeight = 5.35f;
    public const float WaistHeight = 2.9f;

    public static readonly Vector3 HeadCenter = new(0, 8.35f, 0.1f);
    public static readonly Vector3 Shoulder = new(1.45f, 4.6f, 0.15f);
    public static readonly Vector3 Elbow = new(2.5f, 4.15f, 0.15f);
    public static readonly Vector3 Paw = new(3.5f, 3.72f, 0.15f);
    public static readonly Vector3 Hip = new(0.9f, 2.1f, 0);
    public static readonly Vector3 Knee = new(1.02f, 1.35f, 0.03f);
    public static readonly Vector3 Ankle = new(1.12f, 0.6f, 0);
    /// <summary>
    /// Ears are modelled around the origin and moved here, or to FlapBase if they hang; the rig
    /// pivots them at the same point.
    /// </summary>
    public static readonly Vector3 EarBase = new(2.05f, 10.3f, -0.1f);
    public static readonly Vector3 FlapBase = new(2.75f, 9.9f, 0);
    public static readonly Vector3 CheekCenter = new(1.75f, 6.95f, 0.85f);
    public static readonly Vector3 TailBase = new(0, 2.2f, -1.6f);
    public static readonly Vector3 TailMiddle = new(0.7f, 2.4f, -3);
    public static readonly Vector3 TailTip = new(1.7f, 3.6f, -3.6f);

    /// <summary>A wide, soft bun with full cheeks and a small muzzle.</summary>
    public static readonly Soft Head = Soft.Ball(3.35f, 2.9f, 2.85f).At(HeadCenter)
        .Blend(Soft.Ball(3.5f, 2.15f, 2.62f).At(0, 7.4f, 0.3f), 0.5f)
        .Blend(Soft.Ball(1.15f, 0.85f, 0.9f).At(0, 6.85f, 2.3f), 0.7f)
        .Bone(HeadBinding);

    /// <summary>A pear, from the seat to the neck.</summary>
    public static readonly Soft Torso = Soft.Ball(2.1f, 1.8f, 1.9f).At(0, 2.85f, 0.12f)
        .Blend(Soft.Ball(1.55f, 1.55f, 1.35f).At(0, 4.45f, 0), 0.9f)
        .Bone(TorsoBinding);

    public static readonly Soft Arm = Soft.Limb(Shoulder, Paw, 0.66f, 0.6f)
        .Blend(Soft.Ball(0.7f, 0.68f, 0.64f).At(Paw), 0.2f)
        .Bone(ArmBinding);

    /// <summary>
    /// The ball would reach down to y = -0.14, so it is trimmed at the ground to give a flat sole.
    /// </summary>
    public static readonly Soft Foot = Soft.Ball(0.86f, 0.66f, 1.15f).Turn(y: 12).At(1.2f, 0.52f, 0.38f)
        .Trim(Soft.Above(0), 0.25f)
        .Bone(PetBones.Foot);

    /// <summary>The leg with its foot.</summary>
    public static readonly Soft Leg = Soft.Limb(Hip + new Vector3(0.1f, 0, 0), Ankle + new Vector3(0, 0.2f, 0), 1.05f, 0.72f)
        .Bone(Binding.Along(PetBones.Thigh, Knee + new Vector3(0, 0.5f, 0), PetBones.Calf, Knee - new Vector3(0, 0.5f, 0)))
        .Blend(Foot, 0.4f);

    /// <summary>The torso with both legs.</summary>
    public static readonly Soft Trunk = Torso.Blend(Leg.Mirror(), 0.5f);

    public static readonly Vector3 EyeCenter = Head.Front(1.52f, 7.95f);
    public static readonly Vector3 NoseTip = Head.Front(0, 7.25f);
    public static readonly Vector3 Mouth = Head.Front(0, 6.82f);
    /// <summary>
    /// The ray starts at y = 13, clear above the head, and falls to find its top.
    /// </summary>
    public static readonly Vector3 Crown = Head.Hit(HeadCenter with { Y = 13 }, -Vector3.UnitY);

    private static Binding HeadBinding(Vector3 point)
    {
        // Folding x onto the left side lets one centre serve both cheeks.
        var nearness = Vector3.Distance(point with { X = MathF.Abs(point.X) }, new Vector3(3.15f, 6.75f, 1.3f));
        var cheek = point.X > 0 ? PetBones.Cheek : Rig.OtherSide(PetBones.Cheek);
        // The cheek has full weight within 0.35 of its centre, half at 1.125 and none beyond 1.9.
        // Points on the midline are over 3 away, so the change of side there leaves no seam.
        return ((Binding)PetBones.Head).Mix(cheek, Maths.SmoothStep(1.9f, 0.35f, nearness));
    }

    /// <summary>
    /// Later mixes lie over earlier ones. On the back at y = 2.7 a point is half pelvis and half
    /// spine; the belly, confined to the front, takes at most 0.8, so the skin there still follows
    /// the trunk.
    /// </summary>
    private static Binding TorsoBinding(Vector3 point) => ((Binding)PetBones.Pelvis)
        .Mix(PetBones.Spine, Maths.SmoothStep(2, 3.4f, point.Y))
        .Mix(PetBones.Chest, Maths.SmoothStep(3.3f, 4.7f, point.Y))
        .Mix(PetBones.Belly, 0.8f * Maths.SmoothStep(2, 0.3f, Vector3.Distance(point, new Vector3(0, 3.1f, 2))));

    private static Binding ArmBinding(Vector3 point)
    {
        // Progress runs from the shoulder to the paw. At 0.45 the weight is half upper arm and
        // half forearm; at 0.775 the forearm has taken over fully and gives half to the hand,
        // which must therefore be mixed last.
        var along = Curves.Progress(point, Shoulder, Paw);
        return ((Binding)PetBones.UpperArm)
            .Mix(PetBones.Forearm, Maths.SmoothStep(0.15f, 0.75f, along))
            .Mix(PetBones.Hand, Maths.SmoothStep(0.6f, 0.95f, along));
    }
}
