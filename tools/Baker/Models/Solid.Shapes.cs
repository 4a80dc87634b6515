namespace Mibble.Baker;

public sealed partial class Solid
{
    private const float UsualBevel = 0.15f;

    /// <summary>A box of this full size about the origin. One step of bevel is 44 triangles, two are 108.</summary>
    public static Solid Box(float width, float height, float depth, float bevel = UsualBevel, int steps = 2)
    {
        var half = new Vector3(width, height, depth) / 2;
        bevel = Math.Clamp(bevel, 0.001f, MathF.Min(half.X, MathF.Min(half.Y, half.Z)));
        var core = half - new Vector3(bevel);
        var perCorner = steps + 1;
        var sides = Grid(4 * perCorner, 2 * perCorner - 1, (column, row) =>
        {
            var quarter = column / perCorner % 4;
            var round = Curves.Polar(90 * (quarter + (float)(column % perCorner) / steps));
            var rise = Curves.Polar(90f * (row - row / perCorner) / steps - 90);
            var normal = new Vector3(round.X * rise.X, rise.Y, round.Y * rise.X);
            var corner = new Vector3(quarter is 0 or 3 ? 1 : -1, row < perCorner ? -1 : 1, quarter < 2 ? 1 : -1);
            return new Vertex(corner * core + normal * bevel, normal);
        });
        return sides + Many(2, end => Grid(1, 1, (x, z) =>
            new Vertex(
                new Vector3(2 * x - 1, 2 * end - 1, 2 * z - 1) * (core with { Y = half.Y }), new Vector3(0, 2 * end - 1, 0))));
    }

    public static Solid Ball(float radius, int sides = 14) =>
        Revolve(Curves.Sample(Math.Max(3, sides * 4 / 7), t => Curves.Polar(180 * t - 90)).Select(n => (n * radius, n)), sides);

    /// <summary>An ellipsoid with these radii.</summary>
    public static Solid Ball(float x, float y, float z, int sides = 14) => Ball(1, sides).Scale(x, y, z);

    /// <summary>An upright cylinder about the origin.</summary>
    public static Solid Cylinder(float radius, float height, float bevel = UsualBevel, int sides = 16) =>
        Cone(radius, height, radius, bevel, sides);

    /// <summary>An upright cone about the origin, cut off if given a top radius.</summary>
    public static Solid Cone(float radius, float height, float topRadius = 0, float bevel = UsualBevel, int sides = 16) => Lathe(
        [(0, -height / 2), (radius, -height / 2), (MathF.Max(topRadius, bevel / 2), height / 2), (0, height / 2)], bevel, sides);

    /// <summary>A ring lying flat; the thickness is the radius of its tube.</summary>
    public static Solid Torus(float radius, float thickness, int sides = 20, int tubeSides = 8) => Revolve(
        Curves.Sample(tubeSides, t => Curves.Polar(360 * t)).Select(n => (new Vector2(radius, 0) + n * thickness, n)), sides);

    /// <summary>
    /// Spins a profile of (radius, height) about the y axis: up the outside, then down any inside. Corners are rounded.
    /// </summary>
    public static Solid Lathe((float Radius, float Y)[] profile, float bevel = UsualBevel, int sides = 20) =>
        Spin(Curves.Rounded(Contour.Points(profile), bevel), sides);

    /// <summary>A lathe whose profile flows through its points in a curve.</summary>
    public static Solid Vase((float Radius, float Y)[] profile, int sides = 20, int steps = 3) =>
        Spin(Curves.Through(Contour.Points(profile), steps), sides);

    /// <summary>A straight rod with round ends, tapering if given a second radius.</summary>
    public static Solid Rod(Vector3 from, Vector3 to, float radius, float? endRadius = null, int sides = 8) =>
        Pipe([from, to], [radius, endRadius ?? radius], sides);

    /// <summary>A tube with round ends that curves through the points; the radii are spread evenly along it.</summary>
    public static Solid Tube(Vector3[] points, params float[] radii) => Pipe(Curves.Through(points), radii);

    /// <summary>A tube along exactly these points (see <see cref="Curves"/>), with round ends or closed into a loop.</summary>
    public static Solid Pipe(Vector3[] path, float[] radii, int sides = 8, bool closed = false)
    {
        var rings = new List<(Vector3 Center, Vector3 Ahead, Vector3 Across, float Radius, float Tilt)>();
        var cap = Curves.Sample(Math.Max(2, sides / 3), t => 90 * t);
        var last = closed ? path.Length : path.Length - 1;
        var (ahead, across) = (Heading(0), Curves.Across(Heading(0)));
        for (var i = 0; i <= last; i++)
        {
            (ahead, across) = (Heading(i), Vector3.Transform(across, Euler.Between(ahead, Heading(i))));
            float[] tilts = closed ? [0] : i == 0 ? [.. cap.Reverse().Select(tilt => -tilt)] : i == last ? cap : [0];
            rings.AddRange(tilts.Select(tilt => (Point(i), ahead, across, Spread(radii, (float)i / last), tilt)));
        }

        rings[^1] = closed ? rings[0] : rings[^1];
        return Grid(sides, rings.Count - 1, (column, row) =>
        {
            var ring = rings[row];
            var (round, tilt) = (Curves.Polar(360f * column / sides), Curves.Polar(ring.Tilt));
            var normal = (ring.Across * round.X + Vector3.Cross(ring.Ahead, ring.Across) * round.Y) * tilt.X
                + ring.Ahead * tilt.Y;
            return new Vertex(ring.Center + normal * ring.Radius, normal);
        });

        Vector3 Point(int i) => path[closed ? (i + path.Length) % path.Length : Math.Clamp(i, 0, last)];

        Vector3 Heading(int i) => ((Point(i + 1) - Point(i)).Normalized() + (Point(i) - Point(i - 1)).Normalized()).Normalized();
    }

    /// <summary>A contour given depth along z, about z = 0, with rounded edges.</summary>
    public static Solid Extrude(Contour contour, float depth, float bevel = UsualBevel, int steps = 2)
    {
        bevel = Math.Clamp(bevel, 0.001f, depth / 2);
        var rounded = contour.Rounded(bevel * 1.05f);
        var rims = Group(rounded.Loops.Select(loop =>
        {
            var normals = Contour.Normals(loop, closed: true);
            return Grid(loop.Length, 2 * steps + 1, (column, row) =>
            {
                var (i, front) = (column % loop.Length, row > steps);
                var tilt = Curves.Polar(90f * (front ? row - 1 : row) / steps - 90);
                var normal = new Vector3(normals[i] * tilt.X, tilt.Y);
                return new Vertex(
                    new Vector3(loop[i] - normals[i] * bevel, (depth / 2 - bevel) * (front ? 1 : -1)) + normal * bevel, normal);
            });
        }));
        var face = Flat(rounded.Inset(bevel)).At(0, 0, depth / 2).Change(flat => new Vertex(flat.Position, flat.Normal));
        return rims + face + face.Scale(1, 1, -1);
    }

    /// <summary>A surface from a function of u and v, each 0 to 1. It faces the side from which u runs right and v up.</summary>
    public static Solid Sheet(int columns, int rows, Func<float, float, Vector3> pointAt) => Grid(columns, rows, (column, row) =>
    {
        const float Step = 0.002f;
        float u = (float)column / columns, v = (float)row / rows;

        // Measured just inside the sheet, where an edge that shrinks to a point still has a direction.
        float innerU = Math.Clamp(u, Step, 1 - Step), innerV = Math.Clamp(v, Step, 1 - Step);
        var right = pointAt(innerU + Step, innerV) - pointAt(innerU - Step, innerV);
        var up = pointAt(innerU, innerV + Step) - pointAt(innerU, innerV - Step);
        return new Vertex(pointAt(u, v), Vector3.Cross(up, right).Normalized());
    });

    /// <summary>The value at 0 to 1 of numbers spread evenly over that range.</summary>
    internal static float Spread(float[] values, float t)
    {
        var place = t * (values.Length - 1);
        return float.Lerp(values[(int)place], values[Math.Min((int)place + 1, values.Length - 1)], place % 1);
    }

    private static Solid Spin(Vector3[] profile, int sides)
    {
        var points = Array.ConvertAll(profile, point => new Vector2(MathF.Max(0, point.X), point.Y));
        if (Contour.Area([new(0, points[0].Y), .. points, new(0, points[^1].Y)]) < 0)
        {
            Array.Reverse(points);
        }

        var normals = Contour.Normals(points, closed: false);
        return Revolve(points.Zip(normals, (p, n) => (p, p.X > 0 ? n : new Vector2(0, n.Y < 0 ? -1 : 1))), sides);
    }

    private static Solid Revolve(IEnumerable<(Vector2 Point, Vector2 Normal)> profile, int sides)
    {
        var rings = profile.ToArray();
        return Grid(sides, rings.Length - 1, (column, row) =>
        {
            var round = Curves.Polar(360f * column / sides - 90);
            return new Vertex(Spun(rings[row].Point), Spun(rings[row].Normal));

            Vector3 Spun(Vector2 flat) => new(flat.X * round.X, flat.Y, flat.X * round.Y);
        });
    }

    // Triangles without area are left out, and each is wound to agree with its normals.
    private static Solid Grid(int columns, int rows, Func<int, int, Vertex> vertexAt)
    {
        var vertices = new Vertex[(columns + 1) * (rows + 1)];
        for (var i = 0; i < vertices.Length; i++)
        {
            var (row, column) = Math.DivRem(i, columns + 1);
            vertices[i] = vertexAt(column, row) with { Uv = new Vector2((float)column / columns, (float)row / rows) };
        }

        var indices = new List<int>();
        for (var i = 0; i < columns * rows; i++)
        {
            var corner = i + i / columns;
            Add(corner, corner + 1, corner + columns + 2);
            Add(corner, corner + columns + 2, corner + columns + 1);
        }

        return new Solid([new Patch(vertices, [.. indices], Finish.Toon)]);

        void Add(int a, int b, int c)
        {
            var cross = Vector3.Cross(vertices[b].Position - vertices[a].Position, vertices[c].Position - vertices[a].Position);
            if (cross.LengthSquared() > 1e-16f)
            {
                var agrees = Vector3.Dot(cross, vertices[a].Normal + vertices[b].Normal + vertices[c].Normal) > 0;
                indices.AddRange(agrees ? [a, b, c] : [a, c, b]);
            }
        }
    }
}
