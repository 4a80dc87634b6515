namespace Mibble.Engine;

/// <summary>A sphere in the node's own space; under an uneven scale it takes the largest.</summary>
public sealed class SphereCollider : Collider
{
    [Authored]
    public Vector3 Center { get; set => Reshape(out field, value); }

    [Authored]
    public float Radius { get; set => Reshape(out field, value); } = 0.5f;

    private protected override Volume Measure(in Matrix4x4 localToWorld)
    {
        var scale = Volume.ScaleOf(localToWorld);
        float radius = Radius * MathF.Max(scale.X, MathF.Max(scale.Y, scale.Z));
        return Volume.Capsule(Vector3.Transform(Center, localToWorld), Vector3.UnitY, 0, radius);
    }
}
