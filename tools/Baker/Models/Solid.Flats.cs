namespace Mibble.Baker;

// Flat things face +z, lie about the origin and are matte. Seen from the front, +x is on the left.
public sealed partial class Solid
{
    /// <summary>How far to lift one flat layer off another so that they do not flicker.</summary>
    public const float Lift = 0.03f;

    private const string ShadowColor = "#3a1d5c";

    /// <summary>A rectangle whose texture reads correctly from the front.</summary>
    public static Solid Panel(float width, float height, int columns = 1, int rows = 1) =>
        Sheet(columns, rows, (u, v) => new Vector3((0.5f - u) * width, (v - 0.5f) * height, 0)).Matte();

    /// <summary>An unlit texture on a rectangle, see-through where the texture is.</summary>
    public static Solid Picture(string texture, float width, float height) =>
        Panel(width, height).With(Finish.Veil).Textured(texture);

    /// <summary>An oval in rings, which can take a radial gradient or be bent over a surface.</summary>
    public static Solid Disc(float x, float y, int sides = 20, int rings = 1) =>
        Sheet(sides, rings, (u, v) => new Vector3(Curves.Polar(360 * u, v) * new Vector2(x, y), 0)).Matte();

    /// <summary>A brush stroke with round ends that curves through the points; the widths are spread evenly along it.</summary>
    public static Solid Stroke((float X, float Y)[] points, params float[] widths)
    {
        var path = Array.ConvertAll(Curves.Through(Contour.Points(points), 3), point => point.XY());
        var normals = Contour.Normals(path, closed: false);
        const int CapSteps = 2;
        return Grid(path.Length - 1 + 2 * CapSteps, 1, (column, side) =>
        {
            var i = Math.Clamp(column - CapSteps, 0, path.Length - 1);
            var cap = Curves.Polar(37 * (column - CapSteps - i), Spread(widths, (float)i / (path.Length - 1)) / 2);
            var offset = normals[i] * cap.X * (2 * side - 1) + new Vector2(-normals[i].Y, normals[i].X) * cap.Y;
            return new Vertex(new Vector3(path[i] + offset, 0), Vector3.UnitZ);
        }).Matte();
    }

    /// <summary>A filled contour.</summary>
    public static Solid Flat(Contour contour)
    {
        var (points, indices) = Triangulator.Fill(contour.Loops);
        var vertices = Array.ConvertAll(points, point => new Vertex(new Vector3(point, 0), Vector3.UnitZ)
        {
            Uv = new Vector2(contour.Max.X - point.X, point.Y - contour.Min.Y) / (contour.Max - contour.Min),
        });
        return new Solid([new Patch(vertices, indices, Finish.Toon)]).Matte();
    }

    /// <summary>
    /// Tiles painted by column and row: checks, stripes (one row), or with joints and a stagger, bricks and planks.
    /// </summary>
    /// <param name="width">The whole field's width.</param>
    /// <param name="height">The whole field's height.</param>
    /// <param name="columns">Tiles across.</param>
    /// <param name="rows">Tiles up.</param>
    /// <param name="paintOf">A tile's paint.</param>
    /// <param name="joint">The paint between tiles; none lays them edge to edge.</param>
    /// <param name="gap">The joints' width.</param>
    /// <param name="stagger">The share of a tile by which each row is shifted against the one below.</param>
    /// <param name="round">The radius of the tiles' corners.</param>
    public static Solid Tiles(
        float width, float height, int columns, int rows, Func<int, int, Paint> paintOf,
        Paint? joint = null, float gap = 0.12f, float stagger = 0, float round = 0)
    {
        gap = joint is null ? 0 : gap;
        var tiles = Many(rows, row => Many(columns + 1, column =>
        {
            var shift = row * stagger % 1;
            float from = MathF.Max(0, column - shift) / columns, to = MathF.Min(columns, column + 1 - shift) / columns;
            var tileWidth = (to - from) * width - gap;
            return tileWidth < 1e-4f ? Empty : Flat(Contour.Rectangle(tileWidth, height / rows - gap, round, steps: 2))
                .At((from + to - 1) / 2 * width, ((row + 0.5f) / rows - 0.5f) * height, 0)
                .Paint(paintOf(column, row));
        }));
        return joint is null ? tiles : tiles + Panel(width, height).Paint(joint).At(0, 0, -Lift);
    }

    /// <summary>A motif repeated in staggered rows, lifted just off z = 0: wallpaper to put on a panel.</summary>
    public static Solid Pattern(Solid motif, float width, float height, int columns, int rows) =>
        Many(rows, row => motif.Row(columns - row % 2, x: width / columns).At(0, ((row + 0.5f) / rows - 0.5f) * height, Lift));

    /// <summary>A disc that fades out from its core to its rim.</summary>
    public static Solid Halo(float radius, Paint paint, float opacity = 0.5f, float core = 0.3f) => Grid(20, 4, (column, row) =>
    {
        var fade = MathF.Max(0, row - 1) / 3;
        var place = new Vector3(Curves.Polar(18 * column, row == 0 ? 0 : float.Lerp(core, 1, fade) * radius), 0);
        return new Vertex(place, Vector3.UnitZ) { Color = paint.At(place) with { W = opacity * Curves.Smooth(1 - fade) } };
    }).Matte().With(Finish.Veil);

    /// <summary>A soft contact shadow with these radii, lying just above y = 0.</summary>
    public static Solid Shadow(float x, float z, float opacity = 0.3f) =>
        Halo(1, ShadowColor, opacity, core: 0.5f).FaceUp().Scale(x, 1, z).At(0, 2 * Lift, 0);

    /// <summary>The solid with a contact shadow under it.</summary>
    public Solid Shadowed(float opacity = 0.3f, float spread = 1.4f) =>
        this + Shadow(Size.X / 2 * spread, Size.Z / 2 * spread, opacity).At(Center with { Y = Min.Y });
}
