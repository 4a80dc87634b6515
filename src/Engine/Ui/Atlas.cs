/*
 * Turns atlas JSON into a lookup of sprites by name. Parse loads the pages first, because each
 * sprite refers to its page by index, then converts pixel rectangles into texture coordinates and
 * UI units. A missing required property or a repeated sprite name throws, while Find gives null
 * for an unknown or null name.
 */
using System.Text.Json;

namespace Mibble.Engine;

/// <summary>Named pictures packed onto one or more texture pages.</summary>
public sealed class Atlas(IReadOnlyDictionary<string, AtlasEntry> entries) : Resource
{
    public IEnumerable<string> SpriteNames => entries.Keys;

    /// <summary>Reads an atlas file: pages by texture name, and sprites as pixel rectangles from the top left.</summary>
    public static Atlas Parse(string name, string json, Func<string, Texture> loadPage)
    {
        using var document = JsonDocument.Parse(json);
        JsonElement root = document.RootElement;
        float pixelsPerUnit = root.GetProperty("scale").GetSingle();
        Texture[] pages = [.. root.GetProperty("pages").EnumerateArray().Select(page => loadPage(page.GetString() ?? ""))];
        Array.ForEach(pages, page => page.PixelsPerUnit = pixelsPerUnit);
        // The dictionary is filled at once, which matters because the JSON elements cannot be read
        // after the document is disposed.
        var entries = root.GetProperty("sprites").EnumerateObject()
            .ToDictionary(sprite => sprite.Name, sprite => ReadEntry(sprite.Value, pages, pixelsPerUnit));
        return new Atlas(entries) { Name = name };
    }

    public AtlasEntry? Find(string? spriteName) => spriteName is null ? null : entries.GetValueOrDefault(spriteName);

    private static AtlasEntry ReadEntry(JsonElement sprite, Texture[] pages, float pixelsPerUnit)
    {
        Texture page = pages[sprite.GetProperty("page").GetInt32()];
        var pageSize = new Vector2(page.Width, page.Height);
        var size = new Vector2(sprite.GetProperty("width").GetSingle(), sprite.GetProperty("height").GetSingle());
        // The file measures y down from the top, texture coordinates up from the bottom: on a page
        // 100 high, y 10 and height 20 give 70.
        float bottom = page.Height - sprite.GetProperty("y").GetSingle() - size.Y;
        var corner = new Vector2(sprite.GetProperty("x").GetSingle(), bottom);
        // The file lists left, top, right, bottom in pixels; fewer than four numbers throw.
        Vector4 border = sprite.TryGetProperty("border", out JsonElement edges)
            ? new Vector4([.. edges.EnumerateArray().Select(edge => edge.GetSingle())]) / pixelsPerUnit
            : Vector4.Zero;
        return new AtlasEntry(page, corner / pageSize, (corner + size) / pageSize, size / pixelsPerUnit)
        {
            BorderMin = new Vector2(border.X, border.W),
            BorderMax = new Vector2(border.Z, border.Y),
        };
    }
}
