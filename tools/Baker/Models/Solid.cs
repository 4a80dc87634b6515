namespace Mibble.Baker;

/// <summary>Coloured triangles. Solids never change: every method returns a new one, and <c>+</c> puts two together.</summary>
public sealed partial class Solid : Placeable<Solid>, IBakeable
{
    public static readonly Solid Empty = new([]);

    internal Solid(IEnumerable<Patch> patches) => Patches = [.. patches.Where(patch => patch.Indices.Length > 0)];

    public override Vector3 Min => Vertices.Select(vertex => vertex.Position).DefaultIfEmpty().Aggregate(Vector3.Min);

    public override Vector3 Max => Vertices.Select(vertex => vertex.Position).DefaultIfEmpty().Aggregate(Vector3.Max);

    public int TriangleCount => Patches.Sum(patch => patch.Indices.Length) / 3;

    public IEnumerable<Vertex> Vertices => Patches.SelectMany(patch => patch.Vertices);

    internal Patch[] Patches { get; }

    public static Solid operator +(Solid a, Solid b) => Group(a, b);

    public static Solid Group(params IEnumerable<Solid> solids) => new(solids.SelectMany(solid => solid.Patches));

    /// <summary>So many solids, each made from its number.</summary>
    public static Solid Many(int count, Func<int, Solid> make) => Group(Enumerable.Range(0, count).Select(make));

    public static string PathOf(string name) => Figure.PathOf(name);

    public byte[] Bake(string name) => new Figure(this).Bake(name);

    /// <summary>Changes every vertex.</summary>
    public Solid Change(Func<Vertex, Vertex> change) =>
        Each(patch => patch with { Vertices = Array.ConvertAll(patch.Vertices, vertex => change(vertex)) });

    public override Solid Transform(Matrix4x4 matrix)
    {
        Matrix4x4.Invert(matrix, out var inverse);
        var forNormals = Matrix4x4.Transpose(inverse);
        var mirrors = matrix.GetDeterminant() < 0;
        var moved = Change(vertex => vertex with
        {
            Position = Vector3.Transform(vertex.Position, matrix),
            Normal = Vector3.TransformNormal(vertex.Normal, forNormals).Normalized(),
            Binding = mirrors ? vertex.Binding.Flipped : vertex.Binding,
        });
        return mirrors ? moved.Each(patch => patch.Reversed()) : moved;
    }

    /// <summary>
    /// Moves every point by a smooth function; normals follow. <see cref="Subdivide"/> first if faces must bend.
    /// </summary>
    public Solid Warp(Func<Vector3, Vector3> move)
    {
        var step = Size.Length() * 0.002f;
        return Change(vertex =>
        {
            var across = Curves.Across(vertex.Normal) * step;
            var along = Vector3.Cross(vertex.Normal, across);
            var moved = move(vertex.Position);
            var normal = Vector3.Cross(move(vertex.Position + across) - moved, move(vertex.Position + along) - moved);
            return vertex with { Position = moved, Normal = (normal / (step * step)).Normalized() };
        });
    }

    /// <summary>Scales x and z from 1 at the underside to the given factor at the top.</summary>
    public Solid Taper(float top)
    {
        var (floor, height) = (Min.Y, Size.Y);
        return Warp(point => (point * float.Lerp(1, top, (point.Y - floor) / height)) with { Y = point.Y });
    }

    /// <summary>Wraps what faces +z round an upright cylinder about the y axis; x becomes distance along its side.</summary>
    public Solid Wrap(float radius) => Warp(point =>
        new Vector3(
            MathF.Sin(point.X / radius) * (radius + point.Z), point.Y, MathF.Cos(point.X / radius) * (radius + point.Z)));

    /// <summary>
    /// Presses what faces +z onto the front of a soft shape, like a sticker; z becomes height above the surface.
    /// </summary>
    public Solid Onto(Soft surface, float lift = 0.03f) =>
        Warp(point => point with { Z = surface.Front(point.X, point.Y).Z + lift + point.Z });

    /// <summary>Splits triangles until no edge is longer than given.</summary>
    public Solid Subdivide(float longestEdge) => Each(patch => patch.Refine((a, b) => Vector3.Distance(a, b) > longestEdge));

    /// <summary>The surface turned to face inwards, as for a sky or a room.</summary>
    public Solid InsideOut() =>
        Change(vertex => vertex with { Normal = -vertex.Normal, Outline = 0 }).Each(patch => patch.Reversed());

    public Solid TwoSided() => Outline(0) + InsideOut();

    public Solid Bone(Binding binding) => Bone(_ => binding);

    /// <summary>Binds each vertex by where it is; <c>body.BindingAt</c> makes it move as a soft body does.</summary>
    public Solid Bone(Func<Vector3, Binding> bindingAt) =>
        Change(vertex => vertex with { Binding = bindingAt(vertex.Position) });

    private protected override Solid Join(IEnumerable<Solid> shapes) => Group(shapes);

    private Solid Each(Func<Patch, Patch> change) => new(Patches.Select(change));
}
