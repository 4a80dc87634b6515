/*
 * Places each bone by its rest and the pose's offsets, then bends limbs so their ends meet the
 * reach targets. Locals holds the result and is edited in place: Reach and Swing change it, while
 * ToModel, Facing and Carrier recompute from it on each call. Later steps therefore see earlier
 * ones, and the order of reaches matters when one limb moves another's anchor.
 */
namespace Mibble.Baker;

/// <summary>Where a pose puts every bone of a rig: one frame of a clip.</summary>
public sealed class Stance
{
    // Stubby cartoon limbs stretch to meet what they reach for.
    private const float MostStretch = 1.7f;
    /// <summary>
    /// Keeps the division by the summed weight away from zero.
    /// </summary>
    private const float LeastWeight = 1e-4f;

    private readonly Rig rig;

    public Stance(Rig rig, Pose pose)
    {
        this.rig = rig;
        // The rig's drives must act before placing, since dials mean nothing to Place.
        pose = rig.Drive(pose);
        Locals = [.. rig.Bones.Select(bone => Place(bone, pose))];
        var reachesOf = pose.Reaches();
        foreach (var name in pose.BoneNames.Distinct())
        {
            var bone = rig[name];
            var reaches = reachesOf[name];
            // Targets hold a point times its weight, plus the weight, so dividing by W gives the
            // weighted mean. Points at x = 2 and x = 4, each at weight 0.5, sum to (3, 0, 0, 1): x
            // = 3 at full weight.
            var sum = reaches.Aggregate(
                Vector4.Zero, (so, reach) => so + Vector4.Transform(reach.Target, Carrier(reach.Anchor)));
            if (sum.W > LeastWeight)
            {
                Reach(bone, sum.AsVector3() / sum.W, MathF.Min(1, sum.W), reaches.MaxBy(reach => reach.Target.W).Anchor);
            }
        }
    }

    internal Placement[] Locals { get; }

    /// <summary>Where a bone takes a point of the resting model.</summary>
    public Vector3 Carry(string bone, Vector3 point) => Vector3.Transform(point, Carrier(bone));

    /// <summary>Turns a bone about its pivot so that it carries one point of the model's space towards another.</summary>
    internal void Swing(Bone bone, Vector3 from, Vector3 to, float amount)
    {
        ref var local = ref Local(bone);
        var intoParent = Inverse(ToModel(bone.Parent));
        var swing = Euler.Between(
            Vector3.Transform(from, intoParent) - local.Position, Vector3.Transform(to, intoParent) - local.Position);
        // The swing is measured in the parent's space, so it multiplies from the left and applies
        // after the bone's own rotation.
        local.Rotation = Quaternion.Normalize(Quaternion.Slerp(Quaternion.Identity, swing, amount) * local.Rotation);
    }

    /// <summary>
    /// A Move follows the resting axes, and a Turn applies before the resting rotation. Grow is
    /// added to the resting scale: 1 with an offset of -0.5 gives 0.5, and no axis falls below
    /// Vanished.
    /// </summary>
    private static Placement Place(Bone bone, Pose pose)
    {
        var rest = bone.Rest;
        return new Placement(
            rest.Position + Vector3.Transform(pose.Get(bone.Name, Pose.Channel.Move), rest.Rotation),
            rest.Rotation * Euler.ToRotation(pose.Get(bone.Name, Pose.Channel.Turn)),
            Vector3.Max(rest.Scale + pose.Get(bone.Name, Pose.Channel.Grow), new Vector3(Placement.Vanished)));
    }

    private static Matrix4x4 Inverse(Matrix4x4 matrix) =>
        Matrix4x4.Invert(matrix, out var inverse) ? inverse : Matrix4x4.Identity;

    /// <summary>
    /// Takes a point out of the bone's bind pose and into its present one. An empty name leaves the
    /// point fixed in the model.
    /// </summary>
    private Matrix4x4 Carrier(string bone) => bone == "" ? Matrix4x4.Identity : Inverse(rig[bone].Bind) * ToModel(rig[bone]);

    /// <summary>
    /// Returns a reference, so assignments through it change the stance itself.
    /// </summary>
    private ref Placement Local(Bone bone) => ref Locals[rig.IndexOf(bone.Name)];

    private Matrix4x4 ToModel(Bone? bone) => bone is null ? Matrix4x4.Identity : Local(bone).Matrix * ToModel(bone.Parent);

    /// <summary>
    /// Parents stand on the left here but on the right in ToModel, because a quaternion product
    /// applies its right side first and these matrices their left.
    /// </summary>
    private Quaternion Facing(Bone? bone) => bone is null ? Quaternion.Identity : Facing(bone.Parent) * Local(bone).Rotation;

    private void Reach(Bone end, Vector3 target, float weight, string anchor)
    {
        if (!rig.Limbs.TryGetValue(end.Name, out var limb) || end.Parent is not { Parent: { } upper } lower)
        {
            throw new InvalidOperationException($"\"{end.Name}\" is not the end of a limb.");
        }

        var space = ToModel(upper.Parent);
        var root = Local(upper).Position;
        var posedJoint = Vector3.Transform(Local(lower).Position, Local(upper).Matrix) - root;
        var posedEnd = Vector3.Transform(Local(end).Position, Local(lower).Matrix * Local(upper).Matrix) - root;
        var wanted = Vector3.Transform(target, Inverse(space)) - root;

        // A partial reach swings round the limb's root; a straight way there would fold the limb up.
        var swing = Quaternion.Slerp(Quaternion.Identity, Euler.Between(posedEnd, wanted), weight);
        var along = Vector3.Transform(posedEnd, swing).Normalized();
        var span = MathF.Max(1e-4f, float.Lerp(posedEnd.Length(), wanted.Length(), weight));
        // Bones only lengthen. With two of length 1, a span of 3 stretches both by 1.5, while a
        // span of 4 stops at 1.7 and the end falls short.
        var stretch = Math.Clamp(span / (Local(lower).Position.Length() + Local(end).Position.Length()), 1, MostStretch);
        float first = (Local(lower).Position *= stretch).Length(), second = (Local(end).Position *= stretch).Length();

        // The law of cosines gives the joint's distance along the line to the target: lengths 1
        // and 1 with a span of 1 give 0.5, and the joint sits 0.866 aside. The clamp keeps that
        // square root real when the target is out of reach, leaving the limb straight.
        var toJoint = Math.Clamp((first * first - second * second + span * span) / (2 * span), -first, first);
        var bend = Vector3.Lerp(Vector3.Transform(posedJoint, swing), limb.Bend.Normalized() * first, weight);
        var aside = (bend - along * Vector3.Dot(bend, along)).Normalized();
        var joint = along * toJoint + aside * MathF.Sqrt(first * first - toJoint * toJoint);
        // The upper bone turns first; the lower one's swing then starts from where that has
        // carried the end.
        Swing(upper, ToModel(lower).Translation, Vector3.Transform(root + joint, space), 1);
        Swing(lower, ToModel(end).Translation, Vector3.Transform(root + along * span, space), 1);
        if (limb.StaysLevel)
        {
            // Cancels the turn inherited from the lower bone and puts the anchor's, or the
            // model's, in its place. It must follow both swings, which change what is inherited.
            var level = Quaternion.Conjugate(Facing(lower)) * Facing(anchor == "" ? null : rig[anchor]) * Local(end).Rotation;
            Local(end).Rotation = Quaternion.Slerp(Local(end).Rotation, level, weight);
        }
    }
}
