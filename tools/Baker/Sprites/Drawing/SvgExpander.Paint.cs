/*
 * Resolves colours and gradients, and paints shapes in layers. Shape traces the path from Outlines
 * several times: first the outline, then the fill, then child elements clipped to the path, and
 * last the rims that make it look plump. ResolvePaint turns a paint text into a hex colour or into
 * a reference to a gradient it registers. Without a paint attribute a shape is traced once and
 * takes its look from the group around it.
 */
using System.Text.RegularExpressions;
using System.Xml.Linq;
using SkiaSharp;
using static Mibble.Baker.Sprites.SvgFile;

namespace Mibble.Baker.Sprites;

// Colours, gradients and the house way of painting a shape.
internal sealed partial class SvgExpander
{
    private const float UsualOutline = 2.5f;

    [GeneratedRegex(@"^(down|across|radial)\((.*)\)$")]
    private static partial Regex GradientShorthand();

    private static SKColor Color(XElement source, string text, SKColor tint) =>
        HouseColors.Parse(text, tint) ?? throw Fault(source, $"unknown colour '{text}'");

    /// <summary>
    /// Plain SVG paints pass unchanged, house colours become hex, and a gradient shorthand becomes
    /// a definition with a url to it.
    /// </summary>
    private string ResolvePaint(XElement source, string text, SKColor tint)
    {
        if (GradientShorthand().Match(text) is not { Success: true } match)
        {
            bool isStandard = text is "none" or "currentColor" || text.StartsWith("rgb", StringComparison.Ordinal);
            return isStandard ? text : HouseColors.Hex(Color(source, text, tint));
        }

        var gradient = match.Groups[1].Value switch
        {
            "down" => Make("linearGradient", ("x2", 0), ("y2", 1)),
            "across" => Make("linearGradient"),
            _ => Make("radialGradient"),
        };
        string[] stops = match.Groups[2].Value.Split(',');
        for (int index = 0; index < stops.Length; index++)
        {
            // A stop reads as colour, optional opacity after a slash, and optional offset: "ink/.5
            // .8" is ink at half opacity at 0.8. Three stops without offsets land on 0, 0.5 and 1;
            // a single one gets 0, as Max prevents a division by zero.
            string[] words = Words(stops[index]);
            string[] color = words.FirstOrDefault("").Split('/');
            gradient.Add(Make(
                "stop",
                ("offset", words.Length > 1 ? Parse(source, words[1]) : index / Math.Max(1f, stops.Length - 1)),
                ("stop-color", Color(source, color[0], tint)),
                ("stop-opacity", color.Length > 1 ? Parse(source, color[1]) : 1)));
        }

        return Url(gradient);
    }

    private XElement Shape(XElement source, SKColor tint)
    {
        using var path = Outlines.Of(source);
        // An even-odd path from Outlines must keep its rule or its holes would fill up, so it
        // overrides the attribute.
        string rule = path.FillType == SKPathFillType.EvenOdd ? "evenodd" : (string?)source.Attribute("fill-rule") ?? "nonzero";
        string data = path.ToSvgPathData();
        XElement Traced(params (string, object)[] style) => Make("path", [("d", data), ("fill-rule", rule), .. style]);

        var layers = new XElement("g", Styles(source, tint));
        string? paint = (string?)source.Attribute("paint");
        var color = paint is null ? tint : Color(source, paint, tint);
        if (paint is null)
        {
            layers.Add(Traced());
        }
        else
        {
            // The outline lies under the fill, which hides the seams where a shape crosses itself.
            float outline = Number(source, "outline", UsualOutline);
            string hex = HouseColors.Hex(color);
            object deep = HouseColors.Deep(color);
            // The fill covers the inner half of the stroke, hence twice the width. An outline of 0
            // leaves the layer out, as Add ignores null.
            layers.Add(outline > 0 ? Traced(("fill", deep), ("stroke", deep), ("stroke-width", outline * 2)) : null);
            // The usual fill goes from the light tone to the plain colour at 0.6 and stays plain
            // below that.
            string fill = (string?)source.Attribute("fill") ?? $"down({hex}.light, {hex} .6)";
            layers.Add(Traced(("fill", ResolvePaint(source, fill, tint))));
        }

        // The shapes in a union are already part of its outline, so just its groups are details.
        var details = source.Name == "union" ? source.Elements("g") : source.Elements();
        if (details.Any())
        {
            var clip = new XElement("clipPath", Traced(("clip-rule", rule)));
            var inside = Wrap(details.Select(detail => Element(detail, tint)), "clip-path", Url(clip));
            // Keeps details from inheriting a stroke set on the shape.
            inside.SetAttributeValue("stroke", "none");
            layers.Add(inside);
        }

        float puff = paint is null ? 0 : Number(source, "puff", UsualPuff(source, path.TightBounds));
        if (puff > 0)
        {
            // The filter yields the two rims alone, so this copy of the path does not cover the
            // details below it.
            layers.Add(Filtered(Traced(("fill", color)), puff * 2, Puff(color, puff)));
        }

        return layers;
    }

    /// <summary>
    /// A fifth of the girth, at most 7: a 60 by 40 rectangle has girth 20 and gets 4. Letters use
    /// their usual pen width, as their bounds say nothing about stroke thickness.
    /// </summary>
    private static float UsualPuff(XElement source, SKRect bounds)
    {
        float girth = source.Name == "letters" ? Number(source, "size", 40) * 0.26f : Math.Min(bounds.Width, bounds.Height) / 2;
        return Math.Min(Number(source, "thick", girth) * 0.2f, 7);
    }

    /// <summary>Makes a flat shape look plump: shade inside its lower rim, light inside its upper one.</summary>
    private static object[] Puff(SKColor color, float depth)
    {
        // Fills the shape with the tone and removes what a shifted, blurred copy covers, which
        // leaves a crescent on the side away from the shift. Steps without "in" take the previous
        // result, so their order matters. Both rims can use the name "shifted", as a reference
        // finds the nearest earlier one.
        XElement[] Rim(string name, float shift, SKColor tone, float opacity) =>
        [
            Make("feOffset", ("in", "SourceAlpha"), ("dx", shift * 0.35f), ("dy", shift)),
            Make("feGaussianBlur", ("stdDeviation", depth * 0.3f), ("result", "shifted")),
            Make("feFlood", ("flood-color", tone), ("flood-opacity", opacity)),
            Make("feComposite", ("in2", "SourceAlpha"), ("operator", "in")),
            Make("feComposite", ("in2", "shifted"), ("operator", "out"), ("result", name)),
        ];

        return
        [
            Rim("shade", -depth, HouseColors.Dark(color), 0.85f),
            Rim("light", depth * 0.6f, SKColors.White, 0.6f),
            new XElement("feMerge", Make("feMergeNode", ("in", "light")), Make("feMergeNode", ("in", "shade"))),
        ];
    }
}
