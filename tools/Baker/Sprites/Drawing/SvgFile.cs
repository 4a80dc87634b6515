/*
 * Parses a drawing and offers the helpers that read its attributes. The constructor strips
 * namespaces, ties each element to its file, indexes the ids and lists the pictures. Because of
 * that tie, the static helpers can name file and line in an error when given nothing but an
 * element.
 */
using System.Globalization;
using System.Xml;
using System.Xml.Linq;

namespace Mibble.Baker.Sprites;

/// <summary>A parsed drawing: one picture, or a sheet of <c>sprite</c> elements.</summary>
internal sealed class SvgFile
{
    public const string SpriteTag = "sprite";

    private readonly Dictionary<string, XElement> byId = [];

    public SvgFile(string path, string text)
    {
        Path = path;
        try
        {
            // Line numbers are kept for Fault, which would otherwise report 0.
            Root = XDocument.Parse(text, LoadOptions.SetLineInfo).Root!;
        }
        catch (XmlException error)
        {
            throw new ContentException(path, error.LineNumber, error.Message);
        }

        foreach (var element in Root.DescendantsAndSelf())
        {
            element.Name = element.Name.LocalName;
            // Styles passes on attributes it does not know, so declarations left here would reach
            // the output.
            element.Attributes().Where(attribute => attribute.IsNamespaceDeclaration).Remove();
            // Has to precede the check for duplicate ids, since Fault finds the file through this
            // annotation.
            element.AddAnnotation(this);
            // The root's own id is not indexed, so it cannot be referred to by it.
            if (element != Root && element.Attribute("id") is { } id && !byId.TryAdd(id.Value, element))
            {
                throw Fault(element, $"the id '{id.Value}' is used twice");
            }
        }

        // Looks at direct children of the root; a sprite nested deeper does not make the file a
        // sheet.
        var sprites = Root.Elements(SpriteTag).ToList();
        Pictures = sprites.Count == 0
            ? [(System.IO.Path.GetFileNameWithoutExtension(path), Root)]
            : sprites.ConvertAll(one => ((string?)one.Attribute("id") ?? throw Fault(one, "a sprite needs an id"), one));
    }

    public string Path { get; }

    public XElement Root { get; }

    /// <summary>The sheet's sprites, or the whole drawing under the file's name.</summary>
    public IReadOnlyList<(string Name, XElement Source)> Pictures { get; }

    public IReadOnlyDictionary<string, XElement> ById => byId;

    /// <summary>
    /// Works for parsed elements; those built during expansion carry no annotation.
    /// </summary>
    public static SvgFile Of(XElement element) => element.Annotation<SvgFile>()!;

    /// <summary>An error that names the element's file and line.</summary>
    public static ContentException Fault(XElement element, string message) =>
        new(Of(element).Path, ((IXmlLineInfo)element).LineNumber, message);

    /// <summary>The numbers in an attribute; none when it is absent.</summary>
    public static float[] Numbers(XElement element, string attribute) =>
        [.. Words((string?)element.Attribute(attribute) ?? "").Select(word => Parse(element, word))];

    /// <summary>
    /// Takes the first number and ignores the rest; an absent or blank attribute gives the
    /// fallback.
    /// </summary>
    public static float Number(XElement element, string attribute, float fallback = 0) =>
        Numbers(element, attribute) is [var first, ..] ? first : fallback;

    /// <summary>
    /// Accepts "12px" as 12, and a point as decimal sign in any culture.
    /// </summary>
    public static float Parse(XElement element, string word) =>
        float.TryParse(word.Replace("px", ""), CultureInfo.InvariantCulture, out float value)
            ? value
            : throw Fault(element, $"'{word}' is not a number");

    public static string[] Words(string text) => text.Split([' ', ',', '\n', '\r', '\t'], StringSplitOptions.RemoveEmptyEntries);
}
