namespace Mibble.Baker;

/// <summary>
/// A shape given by the signed distance to its surface, so that shapes can melt together. <c>Mesh</c> makes it a solid.
/// </summary>
public sealed partial class Soft : Placeable<Soft>
{
    private static readonly Vector3[] Probes = [new(1, -1, -1), new(-1, -1, 1), new(-1, 1, -1), Vector3.One];

    private readonly Func<Vector3, float> distance;
    private readonly Func<Vector3, Coat> coat;
    private readonly Vector3 min;
    private readonly Vector3 max;

    /// <summary>A shape of one's own: a distance (negative inside) and a box that holds it.</summary>
    public Soft(Func<Vector3, float> distance, Vector3 min, Vector3 max)
        : this(distance, _ => new Coat(Vector4.One, Binding.None), min, max)
    {
    }

    private Soft(Func<Vector3, float> distance, Func<Vector3, Coat> coat, Vector3 min, Vector3 max) =>
        (this.distance, this.coat, this.min, this.max) = (distance, coat, min, max);

    public override Vector3 Min => min;

    public override Vector3 Max => max;

    public static Soft operator +(Soft a, Soft b) => a.Blend(b, 0);

    public static Soft operator -(Soft a, Soft b) => a.Carve(b, 0);

    public static Soft operator &(Soft a, Soft b) => a.Trim(b, 0);

    /// <summary>All the shapes melted together over about the given width.</summary>
    public static Soft Blend(float width, params IEnumerable<Soft> shapes) => shapes.Aggregate((a, b) => a.Blend(b, width));

    public float Distance(Vector3 point) => distance(point);

    public Binding BindingAt(Vector3 point) => coat(point).Binding;

    /// <summary>The outward direction at a point, averaged over a small reach.</summary>
    public Vector3 NormalAt(Vector3 point, float reach = 0.01f)
    {
        var (a, b, c, d) = (Probes[0], Probes[1], Probes[2], Probes[3]);
        return (a * distance(point + a * reach) + b * distance(point + b * reach)
            + c * distance(point + c * reach) + d * distance(point + d * reach)).Normalized();
    }

    /// <summary>Where a ray from outside first meets the surface; where it passes closest, if it misses.</summary>
    public Vector3 Hit(Vector3 from, Vector3 direction)
    {
        var (closest, least) = (from, float.MaxValue);
        for (var step = 0; step < 200 && least > 1e-4f; step++)
        {
            var gap = distance(from);
            if (MathF.Abs(gap) < least)
            {
                (closest, least) = (from, MathF.Abs(gap));
            }

            from += direction.Normalized() * MathF.Min(gap * 0.8f, 1);
        }

        return closest;
    }

    /// <summary>The point of the surface seen from +z at x and y.</summary>
    public Vector3 Front(float x, float y) => Hit(new Vector3(x, y, max.Z + 0.1f), -Vector3.UnitZ);

    /// <summary>Melts another shape on. Colours and bones pass over within the same width.</summary>
    public Soft Blend(Soft other, float width)
    {
        var swell = new Vector3(width / 4);
        return new Soft(
            point =>
            {
                var own = distance(point);
                return other.IsFartherThan(point, own + width) ? own : SmoothMin(own, other.distance(point), width);
            },
            point =>
            {
                var share = Curves.Smooth(0.5f + 0.5f * (distance(point) - other.distance(point)) / MathF.Max(width, 1e-5f));
                return share <= 0 ? coat(point) : share >= 1 ? other.coat(point) : coat(point).Mix(other.coat(point), share);
            },
            Vector3.Min(min, other.min) - swell,
            Vector3.Max(max, other.max) + swell);
    }

    /// <summary>Takes another shape away, rounding the cut's edge over the width.</summary>
    public Soft Carve(Soft other, float width) =>
        new(point => -SmoothMin(-distance(point), other.distance(point), width), coat, min, max);

    /// <summary>Keeps only what lies inside another shape, rounding the cut's edge over the width.</summary>
    public Soft Trim(Soft other, float width) => new(
        point => -SmoothMin(-distance(point), -other.distance(point), width),
        coat,
        Vector3.Max(min, other.min),
        Vector3.Min(max, other.max));

    public Soft Inflate(float amount) => Swollen(point => distance(point) - amount, MathF.Max(0, amount));

    /// <summary>A hollow skin of the given thickness, centred on the surface.</summary>
    public Soft Shell(float thickness) => Swollen(point => MathF.Abs(distance(point)) - thickness / 2, thickness / 2);

    /// <summary>Pushes the surface out by a height that varies from place to place and never exceeds the most.</summary>
    public Soft Emboss(Func<Vector3, float> height, float most) => Swollen(point => distance(point) - height(point), most);

    public Soft Paint(Paint paint) => new(distance, point => coat(point) with { Color = paint.At(point) }, min, max);

    public Soft Bone(Binding binding) => Bone(_ => binding);

    public Soft Bone(Func<Vector3, Binding> bindingAt) =>
        new(distance, point => coat(point) with { Binding = bindingAt(point) }, min, max);

    public override Soft Transform(Matrix4x4 matrix)
    {
        Matrix4x4.Invert(matrix, out var inverse);
        var stretch = MathF.Min(matrix.X.Length(), MathF.Min(matrix.Y.Length(), matrix.Z.Length()));
        var mirrors = matrix.GetDeterminant() < 0;
        var center = Vector3.Transform(Center, matrix);
        var half = (Vector4.Abs(matrix.X) * Size.X + Vector4.Abs(matrix.Y) * Size.Y + Vector4.Abs(matrix.Z) * Size.Z) / 2;
        return new Soft(
            point => distance(Vector3.Transform(point, inverse)) * stretch,
            point =>
            {
                var found = coat(Vector3.Transform(point, inverse));
                return mirrors ? found with { Binding = found.Binding.Flipped } : found;
            },
            center - half.AsVector3(),
            center + half.AsVector3());
    }

    /// <summary>The surface in about so many triangles, creases shaded. Nothing thinner than two cells survives.</summary>
    /// <param name="triangles">The budget; the triangles go where shape, colour and bones change most.</param>
    /// <param name="cell">The sampling step; by default it follows from the size and the budget.</param>
    /// <param name="creases">How strongly hollows are darkened.</param>
    public Solid Mesh(int triangles = 600, float cell = 0, float creases = 1)
    {
        var area = 2 * (Size.X * Size.Y + Size.Y * Size.Z + Size.Z * Size.X);
        cell = cell > 0 ? cell : MathF.Sqrt(area / MathF.Max(4000, 5 * triangles));
        var (points, indices) = SurfaceNet.Build(this, cell);
        var vertices = Array.ConvertAll(points, point =>
        {
            var (color, binding) = coat(point);
            return new Vertex(point, NormalAt(point, cell * 0.3f)) { Color = color, Binding = binding };
        });
        var patch = Simplifier.Reduce(new Patch(vertices, indices, Finish.Toon), triangles);
        return new Solid([patch]).ShadeBy(this, MathF.Sqrt(area) * 0.035f, creases);
    }

    /// <summary>How far the surface near a point departs from a plane within a reach.</summary>
    internal float Bulge(Vector3 point, float reach) =>
        Probes.Average(probe => distance(point + probe * reach)) - distance(point);

    private protected override Soft Join(IEnumerable<Soft> shapes) => Blend(0, shapes);

    private static float SmoothMin(float a, float b, float width)
    {
        var overlap = width - MathF.Abs(a - b);
        return MathF.Min(a, b) - (overlap > 0 ? overlap * overlap / (4 * width) : 0);
    }

    private Soft Swollen(Func<Vector3, float> changed, float by) =>
        new(changed, coat, min - new Vector3(by), max + new Vector3(by));

    // Halved, because a stretched shape reports less than its true distance and must not drop out of a blend abruptly.
    private bool IsFartherThan(Vector3 point, float limit)
    {
        var outside = Vector3.DistanceSquared(point, Vector3.Clamp(point, min, max)) / 4;
        return outside > 0 && (limit < 0 || outside > limit * limit);
    }

    private readonly record struct Coat(Vector4 Color, Binding Binding)
    {
        public Coat Mix(Coat other, float share) =>
            new(Vector4.Lerp(Color, other.Color, share), Binding.Mix(other.Binding, share));
    }
}
