/*
 * Turns shape elements into Skia paths and reads where elements are to be placed. Of gets the bare
 * geometry from Plain, then rounds its corners and thickens it; letters go to Lettering, and a
 * union calls Of again for its members. Placement gives an element's own matrix and Copies the
 * repeats that go around it, so a point passes through Placement first and through a copy's matrix
 * second. The class keeps no state between calls.
 */
using System.Xml.Linq;
using SkiaSharp;
using Svg.Transforms;
using static Mibble.Baker.Sprites.SvgFile;

namespace Mibble.Baker.Sprites;

/// <summary>The geometry of shape elements.</summary>
internal static class Outlines
{
    /// <summary>The attributes that <see cref="Of"/> turns into path data.</summary>
    public static readonly HashSet<string> Attributes =
    [
        "d", "x", "y", "width", "height", "size", "rx", "ry", "cx", "cy", "r", "x1", "y1", "x2", "y2",
        "points", "inner", "round", "thick", "text", "bend", "bounce", "spacing", "fit",
    ];

    /// <summary>
    /// Plain reads a name without a case of its own as a list of points, so a shape added here
    /// needs a case there too.
    /// </summary>
    public static bool IsShape(XElement element) =>
        element.Name.LocalName is "path" or "rect" or "circle" or "ellipse" or "line" or "polyline" or "polygon"
            or "star" or "letters" or "union";

    /// <summary>The shape's outline in its own space.</summary>
    public static SKPath Of(XElement shape)
    {
        var path = Plain(shape);
        float round = Number(shape, "round");
        float thick = Number(shape, "thick");
        if (round > 0)
        {
            // The path effect replaces sharp corners while the paint's default fill style keeps
            // the result a filled outline.
            using var corners = SKPathEffect.CreateCorner(round);
            using var paint = new SKPaint { PathEffect = corners };
            path = paint.GetFillPath(path) ?? path;
        }

        // Lettering has already used thick as its pen width, so letters are left out here or they
        // would be thickened twice.
        return thick > 0 && shape.Name != "letters" ? Thicken(path, thick) : path;
    }

    /// <summary>The area that a round pen covers along a path.</summary>
    public static SKPath Thicken(SKPath path, float width)
    {
        // Asks Skia for finer curves than at scale 1, since the outline may be enlarged later.
        const float Precision = 8;
        using var pen = new SKPaint
        {
            Style = SKPaintStyle.Stroke,
            StrokeWidth = width,
            StrokeCap = SKStrokeCap.Round,
            StrokeJoin = SKStrokeJoin.Round,
        };
        return pen.GetFillPath(path, Precision) ?? path;
    }

    /// <summary>The element's <c>transform</c>, then <c>at</c>, <c>rotate</c> and <c>scale</c>, outermost first.</summary>
    public static SKMatrix Placement(XElement element)
    {
        // PreConcat puts each new step inside the earlier ones, so points meet them in reverse:
        // scale, rotate, at, then transform. With at="10 0" and scale="2", the point (1, 0) goes
        // to (2, 0) and then to (12, 0).
        var matrix = SKMatrix.Identity;
        if ((string?)element.Attribute("transform") is { } transform)
        {
            foreach (var step in SvgTransformConverter.Parse(transform))
            {
                matrix = matrix.PreConcat(ToMatrix(element, step));
            }
        }

        // For a use, x and y are a shift; for a rect they belong to the geometry, which Plain
        // reads, so shifting by them here would count them twice.
        if (element.Name == "use")
        {
            matrix = matrix.PreConcat(SKMatrix.CreateTranslation(Number(element, "x"), Number(element, "y")));
        }

        // A single number moves sideways, with 0 for y.
        if (Numbers(element, "at") is [var x, .. var rest])
        {
            matrix = matrix.PreConcat(SKMatrix.CreateTranslation(x, rest.FirstOrDefault()));
        }

        matrix = matrix.PreConcat(SKMatrix.CreateRotationDegrees(Number(element, "rotate")));
        // One number scales both axes, as first and last are then the same; two give x and y.
        return Numbers(element, "scale") is [_, ..] scale ? matrix.PreConcat(SKMatrix.CreateScale(scale[0], scale[^1])) : matrix;
    }

    /// <summary>Where each copy that <c>mirror</c> and <c>around</c> ask for goes, in the parent's space.</summary>
    public static IEnumerable<SKMatrix> Copies(XElement element)
    {
        // Values below 1 still give one copy. With around="3" the turns are 0, 120 and 240 degrees
        // about the parent's origin, and mirror adds a flipped partner to each, which makes six.
        int count = Math.Max(1, (int)Number(element, "around", 1));
        string? mirror = (string?)element.Attribute("mirror");
        for (int index = 0; index < count; index++)
        {
            var turn = SKMatrix.CreateRotationDegrees(360f * index / count);
            yield return turn;
            if (mirror is not null)
            {
                // The flip lies inside the turn, so each partner mirrors its own copy. The value
                // "y" swaps top and bottom; any other value swaps left and right.
                yield return turn.PreConcat(mirror == "y" ? SKMatrix.CreateScale(1, -1) : SKMatrix.CreateScale(-1, 1));
            }
        }
    }

    /// <summary>
    /// SVG lists a matrix column by column and SKMatrix takes it row by row, hence the order 0, 2,
    /// 4, 1, 3, 5. Skews come as angles, while Skia wants their tangents.
    /// </summary>
    private static SKMatrix ToMatrix(XElement element, SvgTransform step) => step switch
    {
        SvgTranslate move => SKMatrix.CreateTranslation(move.X, move.Y),
        SvgScale scale => SKMatrix.CreateScale(scale.X, scale.Y),
        SvgRotate turn => SKMatrix.CreateRotationDegrees(turn.Angle, turn.CenterX, turn.CenterY),
        SvgSkew skew => SKMatrix.CreateSkew(
            MathF.Tan(float.DegreesToRadians(skew.AngleX)), MathF.Tan(float.DegreesToRadians(skew.AngleY))),
        SvgMatrix { Points: var m } => new SKMatrix(m[0], m[2], m[4], m[1], m[3], m[5], 0, 0, 1),
        _ => throw Fault(element, "unknown transform"),
    };

    private static SKPath Plain(XElement shape)
    {
        float N(string name, float fallback = 0) => Number(shape, name, fallback);
        using var path = new SKPathBuilder();
        switch (shape.Name.LocalName)
        {
            case "path":
                return SKPath.ParseSvgPathData((string?)shape.Attribute("d") ?? "") ?? throw Fault(shape, "bad path data");
            case "letters":
                return Lettering.Of(shape);
            case "union":
                return Union(shape);
            case "rect":
                // With size, x and y name the centre: size="20 10" at the origin has its left at
                // -10 and its top at -5. Without it they name the top left corner, as in plain
                // SVG.
                var box = Numbers(shape, "size") is [_, ..] size
                    ? SKRect.Create(N("x") - size[0] / 2, N("y") - size[^1] / 2, size[0], size[^1])
                    : SKRect.Create(N("x"), N("y"), N("width"), N("height"));
                // Each radius falls back to the other, so giving one rounds both ways alike.
                path.AddRoundRect(box, N("rx", N("ry")), N("ry", N("rx")));
                break;
            case "circle" or "ellipse":
                var radii = new SKSize(N("rx", N("r")), N("ry", N("r")));
                path.AddOval(SKRect.Create(N("cx") - radii.Width, N("cy") - radii.Height, radii.Width * 2, radii.Height * 2));
                break;
            case "line":
                path.AddPoly([new(N("x1"), N("y1")), new(N("x2"), N("y2"))], false);
                break;
            case "star":
                path.AddPoly(StarCorners((int)N("points", 5), N("r"), N("inner", N("r") * 0.55f)), true);
                break;
            default:
                // Polyline and polygon both end up here, and differ in that a polygon is closed.
                var corners = Numbers(shape, "points").Chunk(2).Select(pair => new SKPoint(pair[0], pair[^1]));
                path.AddPoly(corners.ToArray(), shape.Name == "polygon");
                break;
        }

        return path.Detach();
    }

    /// <summary>
    /// Starts at the top and goes clockwise, outer and inner corners in turn. Five points give ten
    /// corners, 36 degrees apart, the first at (0, -outer).
    /// </summary>
    private static SKPoint[] StarCorners(int points, float outer, float inner) =>
    [
        .. Enumerable.Range(0, points * 2).Select(index =>
        {
            var (sin, cos) = MathF.SinCos(MathF.PI * index / points);
            float radius = index % 2 == 0 ? outer : inner;
            return new SKPoint(sin * radius, -cos * radius);
        }),
    ];

    /// <summary>
    /// Merges members in document order, so a member with cut takes away from what stands before it
    /// and leaves later ones whole. Children that are not shapes are passed over here; SvgExpander
    /// paints the groups among them as details.
    /// </summary>
    private static SKPath Union(XElement union)
    {
        var whole = new SKPath();
        foreach (var member in union.Elements().Where(IsShape))
        {
            foreach (var copy in Copies(member))
            {
                // Built anew for each copy, because Transform changes the path in place.
                using var piece = Of(member);
                piece.Transform(copy.PreConcat(Placement(member)));
                var operation = member.Attribute("cut") is null ? SKPathOp.Union : SKPathOp.Difference;
                whole = whole.Op(piece, operation) ?? throw Fault(member, "this shape cannot be merged; nudge it a little");
            }
        }

        return whole;
    }
}
