using SkiaSharp;

namespace Mibble.Baker;

/// <summary>A flat figure in the xy plane: closed loops, of which one inside another is a hole.</summary>
public sealed class Contour
{
    private Contour(IEnumerable<Vector2[]> loops)
    {
        Loops = [.. loops];
        Min = Loops.SelectMany(loop => loop).Aggregate(Vector2.Min);
        Max = Loops.SelectMany(loop => loop).Aggregate(Vector2.Max);
    }

    public Vector2 Min { get; }

    public Vector2 Max { get; }

    /// <summary>Outer loops run from +x towards +y, holes the other way.</summary>
    internal Vector2[][] Loops { get; }

    /// <summary>Both figures. They must not cross; one inside the other is a hole.</summary>
    public static Contour operator +(Contour a, Contour b) => Oriented([.. a.Loops, .. b.Loops]);

    public static Contour Polygon(params (float X, float Y)[] corners) => Polygon(corners.Select(c => new Vector2(c.X, c.Y)));

    public static Contour Polygon(IEnumerable<Vector2> corners) => Oriented([[.. corners]]);

    /// <summary>A flowing loop through the points.</summary>
    public static Contour Blob(params (float X, float Y)[] points) =>
        Polygon(Flatten(Curves.Through(Points(points), closed: true)));

    public static Contour Circle(float radius, int sides = 20) => Oval(radius, radius, sides);

    public static Contour Oval(float x, float y, int sides = 20) =>
        Polygon(Curves.Sample(sides, t => Curves.Polar(360 * t) * new Vector2(x, y)));

    public static Contour Rectangle(float width, float height, float round = 0, int steps = 4) =>
        Polygon((-width / 2, -height / 2), (width / 2, -height / 2), (width / 2, height / 2), (-width / 2, height / 2))
            .Rounded(round, steps);

    /// <summary>A rectangle with a half-round top, standing on y = 0: a door or a window.</summary>
    public static Contour Arch(float width, float height) => Polygon(
        [new(-width / 2, 0), new(width / 2, 0),
            .. Curves.Sample(12, t => Curves.Polar(180 * t, width / 2) + new Vector2(0, height - width / 2))]);

    /// <summary>A star with one point up and softened tips.</summary>
    public static Contour Star(float radius, int points = 5, float inner = 0.52f) =>
        Polygon(Enumerable.Range(0, 2 * points)
            .Select(i => Curves.Polar(90 + 180f * i / points, i % 2 == 0 ? radius : radius * inner)))
            .Rounded(radius * 0.1f);

    /// <summary>A disc with a scalloped edge: a flower, a doily, a cloud when squashed.</summary>
    public static Contour Flower(float radius, int petals = 5, float depth = 0.35f) => Polygon(Curves.Sample(
        petals * 8, t => Curves.Polar(90 + 360 * t, radius * (1 - depth + depth * MathF.Abs(float.CosPi(t * petals))))));

    public static Contour Heart(float width) =>
        Svg("M0 46C-20 32-50 12-50-16C-50-48-12-54 0-26C12-54 50-48 50-16C50 12 20 32 0 46Z", width / 100, steps: 7);

    /// <summary>SVG path data, reading correctly from +z: the path's right is -x and its down is -y.</summary>
    public static Contour Svg(string pathData, float scale = 1, int steps = 5)
    {
        using var path = SKPath.ParseSvgPathData(pathData) ?? throw new FormatException($"Bad path data: {pathData}");
        using var walker = path.CreateRawIterator();
        var loops = new List<List<Vector2>>();
        var raw = new SKPoint[4];
        for (var verb = walker.Next(raw); verb != SKPathVerb.Done; verb = walker.Next(raw))
        {
            var p = Array.ConvertAll(raw, point => new Vector2(point.X, point.Y) * -scale);
            var pull = verb == SKPathVerb.Conic ? walker.ConicWeight() : 1;
            if (verb == SKPathVerb.Move)
            {
                loops.Add([p[0]]);
            }

            loops[^1].AddRange(verb switch
            {
                SKPathVerb.Line => [p[1]],
                SKPathVerb.Quad or SKPathVerb.Conic => Curves.Sample(steps, t =>
                    ((1 - t) * (1 - t) * p[0] + 2 * t * (1 - t) * pull * p[1] + t * t * p[2])
                        / (1 + 2 * t * (1 - t) * (pull - 1))),
                SKPathVerb.Cubic => Curves.Sample(steps, t =>
                    (1 - t) * (1 - t) * ((1 - t) * p[0] + 3 * t * p[1]) + t * t * (3 * (1 - t) * p[2] + t * p[3])),
                _ => [],
            });
        }

        return Oriented([.. loops.Select(loop => loop.ToArray())]);
    }

    public Contour At(float x, float y) => new(Loops.Select(loop => Array.ConvertAll(loop, point => point + new Vector2(x, y))));

    public Contour Scale(float x, float y) =>
        Oriented([.. Loops.Select(loop => Array.ConvertAll(loop, point => point * new Vector2(x, y)))]);

    public Contour Centered() => At(-(Min.X + Max.X) / 2, -(Min.Y + Max.Y) / 2);

    public Contour Rounded(float radius, int steps = 2) =>
        new(Loops.Select(
            loop => Flatten(Curves.Rounded([.. loop.Select(point => new Vector3(point, 0))], radius, true, steps))));

    /// <summary>The edge moved inwards, by no more than the radius of its corners.</summary>
    public Contour Inset(float amount) =>
        new(Loops.Select(loop => loop.Zip(Normals(loop, closed: true), (point, normal) => point - normal * amount).ToArray()));

    /// <summary>The first loop as a path, for a closed pipe round the figure.</summary>
    public Vector3[] Path() => Array.ConvertAll(Loops[0], point => new Vector3(point, 0));

    /// <summary>The distance to the edge, negative inside.</summary>
    public float Distance(Vector2 point)
    {
        var (least, inside) = (float.MaxValue, false);
        foreach (var loop in Loops)
        {
            inside ^= Holds(loop, point);
            for (int i = 0, j = loop.Length - 1; i < loop.Length; j = i++)
            {
                Vector2 edge = loop[i] - loop[j], offset = point - loop[j];
                var nearest = edge * Math.Clamp(Vector2.Dot(offset, edge) / edge.LengthSquared(), 0, 1);
                least = MathF.Min(least, Vector2.DistanceSquared(offset, nearest));
            }
        }

        return inside ? -MathF.Sqrt(least) : MathF.Sqrt(least);
    }

    internal static Vector3[] Points((float, float)[] pairs) =>
        Array.ConvertAll(pairs, pair => new Vector3(pair.Item1, pair.Item2, 0));

    internal static float Area(Vector2[] loop) =>
        loop.Select((point, i) => Vector2.Cross(point, loop[(i + 1) % loop.Length])).Sum() / 2;

    /// <summary>
    /// Outward directions in which long edges outweigh short ones, so that a flat side beside a bevel stays flat.
    /// </summary>
    internal static Vector2[] Normals(Vector2[] points, bool closed) => [.. points.Select((point, i) =>
    {
        var before = i > 0 ? points[i - 1] : closed ? points[^1] : point;
        var after = i + 1 < points.Length ? points[i + 1] : closed ? points[0] : point;
        return new Vector2(after.Y - before.Y, before.X - after.X).Normalized();
    })];

    internal static bool Holds(Vector2[] loop, Vector2 point)
    {
        var inside = false;
        for (int i = 0, j = loop.Length - 1; i < loop.Length; j = i++)
        {
            Vector2 a = loop[i], b = loop[j];
            inside ^= a.Y > point.Y != b.Y > point.Y && point.X < a.X + (b.X - a.X) * (point.Y - a.Y) / (b.Y - a.Y);
        }

        return inside;
    }

    private static Vector2[] Flatten(Vector3[] points) => Array.ConvertAll(points, point => new Vector2(point.X, point.Y));

    private static Contour Oriented(Vector2[][] drawn)
    {
        var loops = drawn
            .Select(loop => loop.Where((point, i) => Vector2.Distance(point, loop[(i + 1) % loop.Length]) > 1e-5f).ToArray())
            .Where(loop => loop.Length > 2)
            .ToList();
        return new Contour(loops.Select(loop =>
        {
            var isHole = loops.Count(other => other != loop && Holds(other, loop[0])) % 2 == 1;
            return Area(loop) < 0 == isHole ? loop : [.. loop.Reverse()];
        }));
    }
}
