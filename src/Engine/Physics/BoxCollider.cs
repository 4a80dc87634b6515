namespace Mibble.Engine;

/// <summary>A box in the node's own space. It may be flat, as those of the UI are.</summary>
public sealed class BoxCollider : Collider
{
    [Authored]
    public Vector3 Center { get; set => Reshape(out field, value); }

    [Authored]
    public Vector3 Size { get; set => Reshape(out field, value); } = Vector3.One;

    private protected override Volume Measure(in Matrix4x4 localToWorld) => Volume.Box(localToWorld, Center, Size);
}
