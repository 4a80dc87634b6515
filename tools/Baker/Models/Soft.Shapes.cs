namespace Mibble.Baker;

public sealed partial class Soft
{
    private const float Far = 1000;

    public static Soft Ball(float radius) => Centered(point => point.Length() - radius, new Vector3(radius));

    /// <summary>An ellipsoid with these radii.</summary>
    public static Soft Ball(float x, float y, float z)
    {
        var radii = new Vector3(x, y, z);
        return Centered(
            point =>
            {
                float level = (point / radii).Length(), slope = (point / (radii * radii)).Length();
                return slope > 0 ? level * (level - 1) / slope : -MathF.Min(x, MathF.Min(y, z));
            },
            radii);
    }

    /// <summary>A capsule between two points, tapering if given a second radius.</summary>
    public static Soft Limb(Vector3 from, Vector3 to, float radius, float? endRadius = null)
    {
        var end = endRadius ?? radius;
        var length = MathF.Max(1e-6f, Vector3.Distance(from, to));
        var axis = (to - from) / length;
        var taper = Math.Clamp((end - radius) / length, -0.99f, 0.99f);
        var lean = taper / MathF.Sqrt(1 - taper * taper);
        return new Soft(
            point =>
            {
                var along = Vector3.Dot(point - from, axis);
                var away = (point - from - axis * along).Length();
                var t = Math.Clamp((along + away * lean) / length, 0, 1);
                return Vector3.Distance(point, Vector3.Lerp(from, to, t)) - float.Lerp(radius, end, t);
            },
            Vector3.Min(from - new Vector3(radius), to - new Vector3(end)),
            Vector3.Max(from + new Vector3(radius), to + new Vector3(end)));
    }

    /// <summary>A tube that curves through the points; the radii are spread evenly along it.</summary>
    public static Soft Tube(Vector3[] points, params float[] radii)
    {
        var path = Curves.Through(points);
        return Blend(0, path.Skip(1).Select((end, i) => Limb(path[i], end, Radius(i), Radius(i + 1))));

        float Radius(int index) => Solid.Spread(radii, (float)index / (path.Length - 1));
    }

    /// <summary>A box of this full size with rounded edges.</summary>
    public static Soft Box(float width, float height, float depth, float round = 0)
    {
        var half = new Vector3(width, height, depth) / 2;
        return Centered(point => Corner(Vector3.Abs(point) - half + new Vector3(round)) - round, half);
    }

    /// <summary>An upright cylinder with rounded rims.</summary>
    public static Soft Cylinder(float radius, float height, float round = 0) => Centered(
        point => Corner(new Vector3(Radial(point) - radius + round, MathF.Abs(point.Y) - height / 2 + round, -Far)) - round,
        new Vector3(radius, height / 2, radius));

    /// <summary>A ring lying flat; the thickness is the radius of its tube.</summary>
    public static Soft Torus(float radius, float thickness) => Centered(
        point => new Vector2(Radial(point) - radius, point.Y).Length() - thickness,
        new Vector3(radius + thickness, thickness, radius + thickness));

    /// <summary>A contour given depth along z, with rounded edges. With the default depth it is a stencil for paint.</summary>
    public static Soft Extrude(Contour contour, float depth = Far, float round = 0) => new(
        point => Corner(
            new Vector3(contour.Distance(new(point.X, point.Y)) + round, MathF.Abs(point.Z) - depth / 2 + round, -Far))
            - round,
        new Vector3(contour.Min, -depth / 2),
        new Vector3(contour.Max, depth / 2));

    /// <summary>All the space on the side of a point that a direction leads to, for trimming and painting.</summary>
    public static Soft Beyond(Vector3 point, Vector3 direction) =>
        Centered(other => Vector3.Dot(point - other, direction.Normalized()), new Vector3(Far));

    public static Soft Above(float y) => Beyond(new Vector3(0, y, 0), Vector3.UnitY);

    public static Soft Below(float y) => Beyond(new Vector3(0, y, 0), -Vector3.UnitY);

    /// <summary>Endless level layers of a thickness, one at y = 0 and one every period; for painting stripes.</summary>
    public static Soft Layers(float period, float thickness) =>
        Centered(point => MathF.Abs(point.Y - period * MathF.Round(point.Y / period)) - thickness / 2, new Vector3(Far));

    private static Soft Centered(Func<Vector3, float> distance, Vector3 half) => new(distance, -half, half);

    private static float Radial(Vector3 point) => MathF.Sqrt(point.X * point.X + point.Z * point.Z);

    private static float Corner(Vector3 beyond) =>
        Vector3.Max(beyond, Vector3.Zero).Length() + MathF.Min(0, MathF.Max(beyond.X, MathF.Max(beyond.Y, beyond.Z)));
}
