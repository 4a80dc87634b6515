namespace Mibble.Engine;

/// <summary>The triangles of a mesh in its rest pose, hit from either side. Triggers feel only the box round them.</summary>
public sealed class MeshCollider : Collider
{
    private TriangleTree? tree;

    /// <summary>Its triangles are read once, in its first frame or when it is first cast against.</summary>
    [Authored]
    public Mesh? Mesh
    {
        get;
        set
        {
            Reshape(out field, value);
            tree = null;
        }
    }

    private TriangleTree? Tree =>
        tree ??= Mesh is { TriangleCount: > 0 } ? new TriangleTree(Mesh.Positions, Mesh.Indices) : null;

    // Sorting a large mesh takes a few frames' time, which is better spent while the scene loads than at the first touch.
    protected internal override void OnFirstFrame() => _ = Tree;

    private protected override Volume Measure(in Matrix4x4 localToWorld)
    {
        var bounds = Mesh is { VertexCount: > 0 } ? Mesh.Bounds : default;
        return Volume.Box(localToWorld, bounds.Center, bounds.Size);
    }

    private protected override bool Meet(in Ray ray, float radius, out float distance, out Vector3 normal)
    {
        distance = 0;
        normal = default;
        if (Tree is not { } triangles || !Matrix4x4.Invert(Node.LocalToWorld, out var toLocal))
        {
            return false;
        }

        var direction = Vector3.TransformNormal(ray.Direction, toLocal);
        float localUnits = direction.Length();
        var local = new Ray(Vector3.Transform(ray.Origin, toLocal), direction);
        if (!triangles.Meet(local, radius * localUnits, out distance, out normal))
        {
            return false;
        }

        distance /= localUnits;
        normal = Vector3.TransformNormal(normal, Matrix4x4.Transpose(toLocal)).Normalized();
        return true;
    }
}
