namespace Mibble.Engine;

/// <summary>
/// Triangles whose front is the side that cross(b - a, c - a) points to. Every vertex array but the positions may be empty.
/// After writing into an array in place, call <see cref="MarkChanged"/>.
/// </summary>
public sealed class Mesh : GraphicsResource
{
    private Bounds? bounds;
    private Bounds[]? boneBounds;
    private bool? isOutlined;

    public Vector3[] Positions { get; set => Change(out field, value); } = [];

    public Vector3[] Normals { get; set => Change(out field, value); } = [];

    /// <summary>Colours as seen. Alpha is the mask of "_Discolor" on opaque materials, and opacity on others.</summary>
    public Color[] Colors { get; set => Change(out field, value); } = [];

    /// <summary>Texture coordinates, with the origin at the bottom left.</summary>
    public Vector2[] Uvs { get; set => Change(out field, value); } = [];

    /// <summary>For each vertex, x scales the outline and y is the gloss, both from 0 to 1.</summary>
    public Vector2[] Finishes { get; set => Change(out field, value); } = [];

    public BoneWeights[] Skin { get; set => Change(out field, value); } = [];

    public int[] Indices { get; set => Change(out field, value); } = [];

    /// <summary>For each bone, the matrix from the mesh's space to the bone's space in the rest pose.</summary>
    public Matrix4x4[] BindPoses { get; set => Change(out field, value); } = [];

    public string[] BoneNames { get; set; } = [];

    public int VertexCount => Positions.Length;

    public int TriangleCount => Indices.Length / 3;

    public bool IsSkinned => Skin.Length > 0 && BindPoses.Length > 0;

    public Bounds Bounds => bounds ??= Positions.Aggregate(Bounds.Empty, (box, point) => box.Including(point));

    /// <summary>Whether any vertex shows an outline; one whose finishes all clear it is spared the outline's pass.</summary>
    public bool IsOutlined => isOutlined ??= Finishes.Length == 0 || Array.Exists(Finishes, finish => finish.X > 0);

    /// <summary>For each bone, the box round the vertices that it moves.</summary>
    internal Bounds[] BoneBounds => boneBounds ??= MeasureBones();

    /// <summary>A square of side 1 in the xy plane that reads the right way round when seen along +z.</summary>
    public static Mesh Quad { get; } = new()
    {
        Name = "Quad",
        Positions = [new(-0.5f, -0.5f, 0), new(-0.5f, 0.5f, 0), new(0.5f, 0.5f, 0), new(0.5f, -0.5f, 0)],
        Normals = [-Vector3.UnitZ, -Vector3.UnitZ, -Vector3.UnitZ, -Vector3.UnitZ],
        Uvs = [new(0, 0), new(0, 1), new(1, 1), new(1, 0)],
        Indices = [0, 1, 2, 0, 2, 3],
    };

    public override void MarkChanged()
    {
        bounds = null;
        boneBounds = null;
        isOutlined = null;
        base.MarkChanged();
    }

    /// <summary>Gives each vertex the area-weighted mean normal of the triangles that use it.</summary>
    public void ComputeNormals()
    {
        var normals = new Vector3[VertexCount];
        for (var i = 0; i + 2 < Indices.Length; i += 3)
        {
            var (a, b, c) = (Indices[i], Indices[i + 1], Indices[i + 2]);
            var face = Vector3.Cross(Positions[b] - Positions[a], Positions[c] - Positions[a]);
            normals[a] += face;
            normals[b] += face;
            normals[c] += face;
        }

        foreach (ref var normal in normals.AsSpan())
        {
            normal = normal == Vector3.Zero ? Vector3.UnitY : Vector3.Normalize(normal);
        }

        Normals = normals;
    }

    private void Change<T>(out T[] array, T[] value)
    {
        array = value;
        MarkChanged();
    }

    private Bounds[] MeasureBones()
    {
        var boxes = new Bounds[BindPoses.Length];
        Array.Fill(boxes, Bounds.Empty);
        for (var vertex = 0; vertex < Skin.Length; vertex++)
        {
            for (var slot = 0; slot < BoneWeights.Slots; slot++)
            {
                if (Skin[vertex].Weights[slot] > 0)
                {
                    ref var box = ref boxes[Skin[vertex].Bone(slot)];
                    box = box.Including(Positions[vertex]);
                }
            }
        }

        return boxes;
    }
}
