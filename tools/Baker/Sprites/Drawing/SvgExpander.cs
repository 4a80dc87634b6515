/*
 * Rewrites a picture element by element into groups and paths, and collects the gradients, filters
 * and clips they need. Expand starts at the root; Element finds the tint, has Content draw the
 * element, and then adds placement, copies, edges, effects and opacity. Content comes back to
 * Element through Children, Use and the details of a Shape, with the tint handed down. Whatever
 * must be referenced goes through Define, which fills the shared definitions. That state belongs
 * to one picture, so Expand makes a new expander each time.
 */
using System.Text.RegularExpressions;
using System.Xml.Linq;
using SkiaSharp;
using static System.FormattableString;
using static Mibble.Baker.Sprites.SvgFile;

namespace Mibble.Baker.Sprites;

/// <summary>Turns one picture, with its shorthands and references, into a plain SVG document that stands alone.</summary>
internal sealed partial class SvgExpander
{
    /// <summary>
    /// Nested uses beyond this depth are taken for a loop, which would otherwise recurse until the
    /// stack overflows.
    /// </summary>
    private const int DeepestUse = 24;

    /// <summary>
    /// Attributes that are handled elsewhere and that Styles therefore drops. A new shorthand has
    /// to be added here, or it would be written out as an SVG attribute.
    /// </summary>
    private static readonly HashSet<string> Shorthands =
    [
        "id", "transform", "at", "rotate", "scale", "mirror", "around", "tint", "paint", "outline", "puff",
        "edge", "shadow", "glow", "blur", "href", "opacity",
    ];

    private readonly SvgLibrary library;
    private readonly XElement definitions = new("defs");
    /// <summary>
    /// Maps a definition's text, written without an id, to the id it was given.
    /// </summary>
    private readonly Dictionary<string, string> definitionIds = [];
    private int useDepth;

    private SvgExpander(SvgLibrary library) => this.library = library;

    public static string Expand(XElement picture, SKRect view, SvgLibrary library)
    {
        var expander = new SvgExpander(library);
        // Drawing the body also fills the definitions, so it has to be done before the document is
        // written. Pink is the tint until an element sets another.
        var body = expander.Element(picture, HouseColors.Parse("pink", default)!.Value);
        var document = new XElement(
            "svg",
            Attributes(("width", view.Width), ("height", view.Height), ("stroke-linejoin", "round"), ("stroke-linecap", "round")),
            new XAttribute("viewBox", Invariant($"{view.Left} {view.Top} {view.Width} {view.Height}")),
            expander.definitions,
            body);
        XNamespace svg = "http://www.w3.org/2000/svg";
        // Names stay bare during expansion, because comparisons such as Name == "g" rely on it;
        // the namespace goes on at the very end.
        foreach (var element in document.DescendantsAndSelf())
        {
            element.Name = svg + element.Name.LocalName;
        }

        return document.ToString(SaveOptions.DisableFormatting);
    }

    /// <summary>
    /// Colours become hex here, so callers may pass an SKColor as it is.
    /// </summary>
    private static IEnumerable<XAttribute> Attributes(params (string Name, object Value)[] pairs) =>
        pairs.Select(pair => new XAttribute(pair.Name, pair.Value is SKColor color ? HouseColors.Hex(color) : pair.Value));

    private static XElement Make(string name, params (string Name, object Value)[] attributes) =>
        new(name, Attributes(attributes));

    /// <summary>
    /// LINQ to XML adopts content that has no parent and copies content that has one, so the same
    /// element can be wrapped repeatedly.
    /// </summary>
    private static XElement Wrap(object content, string attribute, object value) =>
        new("g", new XAttribute(attribute, value), content);

    /// <summary>
    /// An identity matrix adds no group. Invariant keeps the decimal point whatever the machine's
    /// culture.
    /// </summary>
    private static XElement Moved(XElement content, SKMatrix m) => m.IsIdentity
        ? content
        : Wrap(content, "transform", Invariant($"matrix({m.ScaleX} {m.SkewY} {m.SkewX} {m.ScaleY} {m.TransX} {m.TransY})"));

    [GeneratedRegex(@"url\(#([^)]+)\)")]
    private static partial Regex Reference();

    /// <summary>
    /// Elements that draw nothing come back as null, and OfType drops them.
    /// </summary>
    private List<XElement> Children(XElement parent, SKColor tint) =>
        [.. parent.Elements().Select(child => Element(child, tint)).OfType<XElement>()];

    // Edges and shadows go on outside the placement, so that they keep their width and direction.
    private XElement? Element(XElement source, SKColor tint)
    {
        // The element's own tint is read against the inherited one, then replaces it for paint,
        // effects and children alike.
        if ((string?)source.Attribute("tint") is { } ownTint)
        {
            tint = Color(source, ownTint, tint);
        }

        if (Content(source, tint) is not { } content)
        {
            return null;
        }

        var placed = Moved(content, Outlines.Placement(source));
        // Copies are gathered before the edges go on, so overlapping copies share one edge around
        // them.
        var copies = Outlines.Copies(source).Select(copy => Moved(placed, copy)).ToList();
        var result = WithEffects(source, WithEdges(source, copies is [var only] ? only : new XElement("g", copies), tint), tint);
        // Opacity goes outermost, so it fades edges and shadow along with the content, and makes
        // Silhouette skip the element when a parent has an edge.
        return source.Attribute("opacity") is { } opacity ? Wrap(result, "opacity", opacity.Value) : result;
    }

    /// <summary>
    /// Definitions draw nothing where they stand; Import copies them when something refers to them.
    /// Unknown elements are errors, so that a typing mistake does not vanish silently.
    /// </summary>
    private XElement? Content(XElement source, SKColor tint) => source.Name.LocalName switch
    {
        _ when Outlines.IsShape(source) => Shape(source, tint),
        "g" or "svg" or SpriteTag => new XElement("g", Styles(source, tint), Children(source, tint)),
        "use" => new XElement("g", Styles(source, tint), Use(source, tint)),
        "defs" or "symbol" or "linearGradient" or "radialGradient" or "pattern" or "filter" or "clipPath" or "mask" => null,
        "title" or "desc" or "metadata" => null,
        "text" => throw Fault(source, "text would depend on the machine's fonts; use <letters>"),
        var name => throw Fault(source, $"unknown element <{name}>"),
    };

    private XElement? Use(XElement use, SKColor tint)
    {
        // Matching the local name accepts both href and xlink:href.
        string id = use.Attributes().FirstOrDefault(attribute => attribute.Name.LocalName == "href")?.Value.TrimStart('#') ?? "";
        var part = library.Find(use, id);
        if (++useDepth > DeepestUse)
        {
            throw Fault(use, $"'{id}' uses itself");
        }

        // Content returns null for a symbol, so its children are drawn here. Other parts go
        // through Element and keep their own placement and effects. Either way the part takes on
        // the tint of its user.
        var result = part.Name == "symbol" ? new XElement("g", Styles(part, tint), Children(part, tint)) : Element(part, tint);
        useDepth--;
        return result;
    }

    /// <summary>The element's presentation attributes, with colours and references resolved.</summary>
    private List<XAttribute> Styles(XElement source, SKColor tint) =>
    [
        .. source.Attributes()
            .Where(attribute => attribute.Name.LocalName is var name && !Shorthands.Contains(name))
            .Where(attribute => attribute.Name.LocalName is not ("viewBox" or "border" or "density" or "version"))
            .Where(attribute => !Outlines.Attributes.Contains(attribute.Name.LocalName))
            .Select(attribute => Resolve(source, attribute, tint)),
    ];

    /// <summary>
    /// References are tried first, since a fill may hold a url, which is not a colour. An import
    /// yields the new id, which replaces the old one in the value.
    /// </summary>
    private XAttribute Resolve(XElement source, XAttribute attribute, SKColor tint)
    {
        string Imported(string id) => Import(library.Find(source, id), tint);
        string name = attribute.Name.LocalName;
        string value = attribute.Value;
        return new XAttribute(name, name switch
        {
            _ when Reference().Match(value) is { Success: true } match => $"url(#{Imported(match.Groups[1].Value)})",
            "href" => "#" + Imported(value.TrimStart('#')),
            "fill" or "stroke" or "stop-color" or "flood-color" or "color" => ResolvePaint(source, value, tint),
            _ => value,
        });
    }

    /// <summary>Copies a gradient, pattern, filter, mask or clip path into the document.</summary>
    private string Import(XElement source, SKColor tint)
    {
        // Leaves out the id, as Define hands out its own. Patterns and masks hold drawings and are
        // expanded like one; the children of gradients and filters are copied with their
        // attributes resolved. A gradient that uses the tint thus gives a separate definition for
        // each tint.
        XElement Copy(XElement element) => new(
            element.Name,
            element.Attributes().Where(each => each.Name != "id").Select(each => Resolve(element, each, tint)),
            element.Name.LocalName switch
            {
                "pattern" or "mask" => Children(element, tint),
                "clipPath" => Children(element, tint).SelectMany(child => Flatten(child, "")),
                _ => element.Elements().Select(Copy),
            });
        return Define(Copy(source));
    }

    // A clip path may hold shapes only, so groups are dissolved into their members' transforms.
    private static IEnumerable<XElement> Flatten(XElement element, string transform) => element.Name == "g"
        ? element.Elements().SelectMany(child => Flatten(child, transform + (string?)element.Attribute("transform")))
        : [new XElement(element.Name, element.Attributes(), transform == "" ? null : new XAttribute("transform", transform))];

    /// <summary>
    /// Equal definitions share one entry. The text must be taken before the id is set, or no two
    /// would match. Ids count up from d0.
    /// </summary>
    private string Define(XElement definition)
    {
        string text = definition.ToString(SaveOptions.DisableFormatting);
        if (!definitionIds.TryGetValue(text, out string? id))
        {
            definitionIds[text] = id = $"d{definitionIds.Count}";
            definition.SetAttributeValue("id", id);
            definitions.Add(definition);
        }

        return id;
    }

    private string Url(XElement definition) => $"url(#{Define(definition)})";
}
