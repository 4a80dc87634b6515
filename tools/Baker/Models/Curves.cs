namespace Mibble.Baker;

/// <summary>Paths and ramps that shapes and clips are made from.</summary>
public static class Curves
{
    private const float GentleTurn = 0.6f;

    /// <summary>0 up to 0, 1 from 1 on, and a level start and end between.</summary>
    public static float Smooth(float t) => Maths.SmoothStep(0, 1, t);

    /// <summary>How far along a line a point lies, 0 to 1.</summary>
    public static float Progress(Vector3 point, Vector3 from, Vector3 to) =>
        Math.Clamp(Vector3.Dot(point - from, to - from) / MathF.Max(1e-12f, Vector3.DistanceSquared(from, to)), 0, 1);

    /// <summary>Points of a function at equal steps from 0 to 1, both included.</summary>
    public static T[] Sample<T>(int steps, Func<float, T> pointAt) =>
        [.. Enumerable.Range(0, steps + 1).Select(step => pointAt((float)step / steps))];

    /// <summary>The point of a circle in the xy plane at an angle from +x towards +y.</summary>
    public static Vector2 Polar(float degrees, float radius = 1) =>
        new Vector2(float.CosPi(degrees / 180), float.SinPi(degrees / 180)) * radius;

    /// <summary>A flowing curve through the points, with several steps from each to the next.</summary>
    public static Vector3[] Through(IReadOnlyList<Vector3> points, int steps = 4, bool closed = false)
    {
        var count = points.Count;
        var spans = closed ? count : count - 1;
        var curve = Sample(spans * steps, t =>
        {
            var span = Math.Min((int)(t * spans), spans - 1);
            var s = t * spans - span;
            Vector3 a = Point(span - 1), b = Point(span), c = Point(span + 1), d = Point(span + 2);
            return b + 0.5f * s * (c - a + s * (2 * a - 5 * b + 4 * c - d + s * (3 * (b - c) + d - a)));
        });
        return closed ? curve[..^1] : curve;

        Vector3 Point(int index) =>
            closed ? points[(index + count) % count]
            : index < 0 ? 2 * points[0] - points[1]
            : index >= count ? 2 * points[^1] - points[^2]
            : points[index];
    }

    /// <summary>The path with each sharp corner replaced by an arc of about the radius.</summary>
    public static Vector3[] Rounded(IReadOnlyList<Vector3> points, float radius, bool closed = false, int steps = 2)
    {
        var path = new List<Vector3>();
        for (var i = 0; i < points.Count; i++)
        {
            var corner = points[i];
            var back = points[(i + points.Count - 1) % points.Count] - corner;
            var ahead = points[(i + 1) % points.Count] - corner;
            var turn = MathF.Acos(Math.Clamp(-Vector3.Dot(back.Normalized(), ahead.Normalized()), -1, 1));
            if (radius <= 0 || turn < GentleTurn || (!closed && (i == 0 || i == points.Count - 1)))
            {
                path.Add(corner);
                continue;
            }

            var cut = MathF.Min(radius * MathF.Abs(MathF.Tan(turn / 2)), 0.48f * MathF.Min(back.Length(), ahead.Length()));
            var pull = MathF.Cos(turn / 2);
            path.AddRange(Sample(steps, t =>
            {
                float first = (1 - t) * (1 - t), middle = 2 * t * (1 - t) * pull, last = t * t;
                return corner + cut * (back.Normalized() * first + ahead.Normalized() * last) / (first + middle + last);
            }));
        }

        return [.. path];
    }

    /// <summary>Some direction at right angles to the given one.</summary>
    internal static Vector3 Across(Vector3 direction) =>
        Vector3.Cross(direction, MathF.Abs(direction.Z) < 0.9f ? Vector3.UnitZ : Vector3.UnitX).Normalized();
}
