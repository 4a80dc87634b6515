namespace Mibble.Engine;

/// <summary>One mesh with one material, or one batch of quads. Items compare in drawing order.</summary>
public readonly struct DrawItem : IComparable<DrawItem>
{
    public Mesh? Mesh { get; init; }

    public QuadBatch? Batch { get; init; }

    public Material Material { get; init; }

    /// <summary>From the vertices' space to the world; for a skinned mesh it follows the bones' matrices.</summary>
    public Matrix4x4 Transform { get; init; }

    /// <summary>For a skinned mesh, each bone's matrix from the mesh's space to the world.</summary>
    public Matrix4x4[]? Pose { get; init; }

    public int Queue { get; init; }

    public int Order { get; init; }

    /// <summary>How far it is in front of the camera.</summary>
    public float Depth { get; init; }

    public BlendMode Blend => Batch is { Material: null } ? Batch.Blend : Material.Blend;

    public int TriangleCount => Mesh?.TriangleCount ?? Batch!.QuadCount * 2;

    public bool HasOutline => Mesh is { Normals.Length: > 0, IsOutlined: true } && Material.HasOutline;

    internal int Sequence { get; init; }

    public int CompareTo(DrawItem other)
    {
        if (Queue != other.Queue || Order != other.Order)
        {
            return (Queue, Order).CompareTo((other.Queue, other.Order));
        }

        var byDepth = Queue < DrawQueue.Decal ? Depth.CompareTo(other.Depth) : other.Depth.CompareTo(Depth);
        return byDepth != 0 ? byDepth : Sequence - other.Sequence;
    }
}
