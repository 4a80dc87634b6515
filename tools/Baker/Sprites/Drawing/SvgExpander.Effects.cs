/*
 * Adds sticker edges, shadow, glow and blur to content that is already expanded into groups and
 * paths. WithEdges lays grown silhouettes under the content, and WithEffects then puts blurred
 * silhouettes beneath that result, so a shadow or glow follows the edges too. Silhouette and
 * Extent walk the same tree and hand inherited stroke settings down to the paths. Filters are
 * registered through Url, which adds them to the document's definitions.
 */
using System.Xml.Linq;
using SkiaSharp;
using static Mibble.Baker.Sprites.SvgFile;

namespace Mibble.Baker.Sprites;

// Effects on a whole element: sticker edges, shadow, glow and blur.
internal sealed partial class SvgExpander
{
    /// <summary>
    /// SVG's initial values, which hold until an element sets its own.
    /// </summary>
    private static readonly Pen InitialPen = new(IsFilled: true, IsStroked: false, Width: 1);

    private static XElement WithEdges(XElement source, XElement content, SKColor tint)
    {
        string[] words = Words((string?)source.Attribute("edge") ?? "");
        if (words.Length == 0)
        {
            return content;
        }

        var layers = new XElement("g", content);
        float reach = 0;
        // Words come in pairs of colour and width, from the inside out. For "white 3 ink 2" the
        // reaches are 3 and 5; the wider layer goes underneath, so 2 units of ink show around the
        // white.
        foreach (string[] edge in words.Chunk(2))
        {
            reach += Parse(source, edge[^1]);
            layers.AddFirst(Silhouette(content, HouseColors.Hex(Color(source, edge[0], tint)), reach, InitialPen));
        }

        return layers;
    }

    /// <summary>The solid parts of expanded content in one colour, grown by a distance.</summary>
    private static XElement? Silhouette(XElement content, string color, float reach, Pen pen)
    {
        // See-through and clipped parts add nothing to the silhouette. Shape clips its details to
        // an outline that is drawn anyway, and shadow and glow are kept out by their opacity.
        if (content.Attribute("opacity") is not null || content.Attribute("clip-path") is not null)
        {
            return null;
        }

        pen = new Pen(
            content.Attribute("fill") is { } fill ? fill.Value != "none" : pen.IsFilled,
            content.Attribute("stroke") is { } stroke ? stroke.Value != "none" : pen.IsStroked,
            (float?)content.Attribute("stroke-width") ?? pen.Width);
        if (content.Name == "g")
        {
            // Reach is measured outside the group, so it is divided by the group's scale: in a
            // group scaled by 2, a reach of 6 becomes 3. An uneven scale counts with its geometric
            // mean.
            float scale = MathF.Sqrt(MathF.Abs(AreaScale(content)));
            var members = content.Elements().Select(member => Silhouette(member, color, reach / scale, pen));
            return new XElement("g", content.Attribute("transform"), members);
        }

        // A stroke lies half outside its path, so the reach counts twice: reach 3 around a stroke
        // of 2 needs a width of 8.
        float width = reach * 2 + (pen.IsStroked ? pen.Width : 0);
        var style = Attributes(("fill", pen.IsFilled ? color : "none"), ("stroke", color), ("stroke-width", width));
        return new XElement("path", content.Attribute("d"), content.Attribute("fill-rule"), style);
    }

    /// <summary>
    /// The determinant, whose size is the factor by which areas grow; a flip makes it negative.
    /// </summary>
    private static float AreaScale(XElement group)
    {
        var matrix = Outlines.Placement(group);
        return matrix.ScaleX * matrix.ScaleY - matrix.SkewX * matrix.SkewY;
    }

    /// <summary>
    /// Bounds in the parent's space, generous by design of the sum: a path grows by its whole
    /// stroke width, though half of it lies outside. An empty group counts as an empty rectangle,
    /// since Aggregate would throw without a member.
    /// </summary>
    private static SKRect Extent(XElement content, float strokeWidth)
    {
        strokeWidth = (float?)content.Attribute("stroke-width") ?? strokeWidth;
        if (content.Name == "path")
        {
            using var path = SKPath.ParseSvgPathData((string)content.Attribute("d")!);
            return SKRect.Inflate(path?.Bounds ?? SKRect.Empty, strokeWidth, strokeWidth);
        }

        var members = content.Elements().Select(member => Extent(member, strokeWidth)).DefaultIfEmpty();
        return Outlines.Placement(content).MapRect(members.Aggregate(SKRect.Union));
    }

    // The renderer loses filters and clips that lie inside another filter, so shadow and glow blur a copy underneath.
    private XElement WithEffects(XElement source, XElement content, SKColor tint)
    {
        const float ShadowOpacity = 0.38f;
        XElement Halo(string tone, float reach, float softness) =>
            Blurred(new XElement("g", Silhouette(content, ResolvePaint(source, tone, tint), reach, InitialPen)), softness);

        var layers = new XElement("g");
        if (Number(source, "shadow") is > 0 and var drop)
        {
            var shadow = Halo("ink", 0, drop * 0.4f);
            layers.Add(Wrap(Moved(shadow, SKMatrix.CreateTranslation(0, drop)), "opacity", ShadowOpacity));
        }

        if (Words((string?)source.Attribute("glow") ?? "") is [var color, var size])
        {
            // The silhouette grows by half the size and is blurred by as much: "white 12" gives 6
            // and 6.
            float radius = Parse(source, size) / 2;

            // Having an opacity keeps the glow out of any edge further up.
            layers.Add(Wrap(Halo(color, radius, radius), "opacity", 1));
        }

        if (Number(source, "blur") is > 0 and var blur)
        {
            // Comes after the halos, because Halo reads the content variable and would otherwise
            // blur a second time.
            content = Blurred(content, blur);
        }

        return layers.HasElements ? new XElement("g", layers.Elements(), content) : content;
    }

    /// <summary>
    /// A Gaussian blur has all but faded at three standard deviations, so that margin avoids a
    /// visible cut.
    /// </summary>
    private XElement Blurred(XElement content, float radius) =>
        Filtered(content, radius * 3, Make("feGaussianBlur", ("stdDeviation", radius)));

    // A filter costs by its area, so it gets no more than the content covers.
    private XElement Filtered(XElement content, float reach, params object[] steps)
    {
        var area = SKRect.Inflate(Extent(content, 1), reach, reach);
        var filter = Make("filter", ("x", area.Left), ("y", area.Top), ("width", area.Width), ("height", area.Height));
        filter.Add(Attributes(("filterUnits", "userSpaceOnUse"), ("color-interpolation-filters", "sRGB")), steps);
        return Wrap(content, "filter", Url(filter));
    }

    private readonly record struct Pen(bool IsFilled, bool IsStroked, float Width);
}
