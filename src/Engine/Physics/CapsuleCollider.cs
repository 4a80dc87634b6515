/*
 * Measures the capsule in world space from the node's matrix, again only after a setting or the
 * node's pose has changed.
 */
namespace Mibble.Engine;

/// <summary>A capsule that stands along the node's own y axis.</summary>
public sealed class CapsuleCollider : Collider
{
    [Authored]
    public Vector3 Center { get; set => Reshape(out field, value); }

    [Authored]
    public float Radius { get; set => Reshape(out field, value); } = 0.5f;

    /// <summary>From tip to tip.</summary>
    [Authored]
    public float Height { get; set => Reshape(out field, value); } = 2;

    private protected override Volume Measure(in Matrix4x4 localToWorld)
    {
        var scale = Volume.ScaleOf(localToWorld);
        float radius = Radius * MathF.Max(scale.X, scale.Z);
        // The height includes both caps: height 2 and radius 0.5 at scale 1 leave 0.5 each way,
        // and a height below the diameter leaves a sphere.
        float halfLength = MathF.Max(0, (Height * scale.Y / 2) - radius);
        var axis = Vector3.TransformNormal(Vector3.UnitY, localToWorld).Normalized();
        return Volume.Capsule(Vector3.Transform(Center, localToWorld), axis, halfLength, radius);
    }
}
