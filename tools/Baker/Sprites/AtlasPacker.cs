/*
 * Draws the artworks in parallel, sorts them by height, then gives each a padded cell through
 * Place, which keeps a skyline per page: how far down each four-pixel column is filled. Positions
 * go into the JSON table at once, but pixels are pasted last, because a page's size is known only
 * when all cells are placed.
 */
using System.Text.Json.Nodes;

namespace Mibble.Baker.Sprites;

/// <summary>Packs sprites on to as few pages as they need, each as low as it fits.</summary>
internal static class AtlasPacker
{
    public const int Margin = 4;

    private const int PageWidth = 2048;
    private const int PageHeight = 4096;

    public static string PageName(string atlas, int page) => $"{atlas}_atlas_{page}";

    /// <summary>The atlas's table as JSON, and its pages.</summary>
    public static (string Table, List<Raster> Pages) Pack(string atlas, IEnumerable<Artwork> artworks)
    {
        // Parallel drawing finishes in any order, so the sort, with ties settled by name, keeps
        // the layout repeatable.
        var drawn = artworks.AsParallel().Select(art => (Art: art, Pixels: art.Draw())).ToList()
            .OrderByDescending(sprite => sprite.Pixels.Height).ThenBy(sprite => sprite.Art.Name, StringComparer.Ordinal);
        List<int[]> skylines = [];
        List<(Raster Pixels, int Page, int X, int Y)> placed = [];
        var sprites = new JsonObject();
        foreach (var (art, pixels) in drawn)
        {
            // A sprite 10 pixels wide gets a cell of (10 + 11) / 4 * 4 = 20, and starts 4 pixels
            // into it.
            var (width, height) = (Padded(pixels.Width), Padded(pixels.Height));
            // Place relies on this check: a cell that is too wide leaves it no column to try, and
            // one that is too tall would make it add pages for ever.
            if (width > PageWidth || height > PageHeight)
            {
                throw new ContentException(art.File, 1, $"'{art.Name}' is too big for an atlas; make it a texture");
            }

            var (page, x, y) = Place(skylines, width, height);
            placed.Add((pixels, page, x + Margin, y + Margin));
            sprites[art.Name] = new JsonObject
            {
                ["page"] = page,
                ["x"] = x + Margin,
                ["y"] = y + Margin,
                ["width"] = pixels.Width,
                ["height"] = pixels.Height,
            };
            if (art.Border is { } border)
            {
                sprites[art.Name]!["border"] = new JsonArray([.. border.Select(side => (JsonNode)side)]);
            }
        }

        // Crops each page to its last used column and its deepest cell.
        var pages = skylines.ConvertAll(line => new Raster((Array.FindLastIndex(line, top => top > 0) + 1) * Margin, line.Max()));
        placed.ForEach(sprite => pages[sprite.Page].Paste(sprite.Pixels, sprite.X, sprite.Y, Margin));
        var names = new JsonArray([.. pages.Select((_, page) => (JsonNode)PageName(atlas, page))]);
        return (new JsonObject { ["scale"] = Artwork.Density, ["pages"] = names, ["sprites"] = sprites }.ToJsonString(), pages);
    }

    // Cells on a grid of the margin's size keep neighbours apart in the first mipmaps too.
    private static int Padded(int size) => (size + Margin * 3 - 1) / Margin * Margin;

    private static (int Page, int X, int Y) Place(List<int[]> skylines, int width, int height)
    {
        int columns = width / Margin;
        for (int page = 0; ; page++)
        {
            if (page == skylines.Count)
            {
                skylines.Add(new int[PageWidth / Margin]);
            }

            int[] skyline = skylines[page];
            // Tuples compare by top and then by column, so the highest spot wins, and the leftmost
            // among equals. A cell over columns filled to 20, 0 and 8 must start at 20.
            var (top, first) = Enumerable.Range(0, skyline.Length - columns + 1)
                .Min(column => (skyline[column..(column + columns)].Max(), column));
            if (top + height <= PageHeight)
            {
                // Any gap left under the cell's top is given up, since a column remembers only its
                // lowest filled point.
                skyline.AsSpan(first, columns).Fill(top + height);
                return (page, first * Margin, top);
            }
        }
    }
}
