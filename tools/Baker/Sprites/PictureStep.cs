/*
 * Sorts drawings and PNG files into a table keyed by atlas and picture name, then turns it into
 * bake jobs, one for each texture and one for each atlas. Plan already builds the artworks, in
 * parallel, because a job's salt comes from their fingerprints; the jobs themselves only
 * rasterise, pack and write. Drawings must enter the table before PNG files, since a PNG takes
 * over the entry of a drawing with the same key.
 */
namespace Mibble.Baker.Sprites;

/// <summary>Bakes the drawings in the Sprites folders into atlases, and those in the Textures folders into textures.</summary>
public sealed class PictureStep : IBakeStep
{
    public IEnumerable<BakeJob> Plan(BakeContext context)
    {
        // Drops the first folder of the relative path: "base/Sprites/ui/a.svg" gives ["Sprites",
        // "ui", "a.svg"].
        string[] Below(string file) => BakeContext.Relative(context.ContentFolder, file).Split('/')[1..];
        bool IsLibrary(SvgFile file) => Below(file.Path) is ["Library", ..];

        var drawings = context.Sources("*.svg").Select(file => new SvgFile(file, File.ReadAllText(file))).ToList();
        var sheets = drawings.Where(file => !IsLibrary(file)).ToList();
        var library = new SvgLibrary(drawings.Where(IsLibrary), sheets);

        // Textures are kept under the empty atlas name.
        var artworks = new Dictionary<(string Atlas, string Name), Artwork>();
        // Keeping the source order makes a duplicate's fault fall on the same drawing in each run,
        // the later one. The query runs when the loop below enumerates it.
        var drawn = sheets.SelectMany(sheet => sheet.Pictures).AsParallel().AsOrdered().Select(picture =>
        {
            string file = SvgFile.Of(picture.Source).Path;
            var key = KeyOf(Below(file), picture.Name)
                ?? throw new ContentException(file, 1, "a drawing belongs in Sprites/ATLAS, Textures or Library");
            return (key, picture.Source, Artwork.FromSvg(key.Name, picture.Source, library));
        });
        foreach (var (key, source, artwork) in drawn)
        {
            if (!artworks.TryAdd(key, artwork))
            {
                throw SvgFile.Fault(source, $"'{key.Name}' is also drawn in {artworks[key].File}");
            }
        }

        foreach (string file in context.Sources("*.png"))
        {
            // A PNG outside Sprites and Textures is passed over, where a drawing would be a fault.
            if (KeyOf(Below(file), Path.GetFileNameWithoutExtension(file)) is { } key)
            {
                // Overwrites instead of reporting a duplicate, and hands over the drawing under
                // this key, or null.
                artworks[key] = Artwork.FromPng(key.Name, file, artworks.GetValueOrDefault(key));
            }
        }

        return artworks.GroupBy(entry => entry.Key.Atlas, entry => entry.Value)
            .SelectMany(group => group.Key == "" ? group.Select(TextureJob) : [AtlasJob(group.Key, [.. group])]);
    }

    /// <summary>
    /// ["Sprites", "ui", "icons", "a.svg"] with the name "star" gives ("ui", "icons/star"). A file
    /// directly in Sprites has no atlas folder and gives null.
    /// </summary>
    private static (string Atlas, string Name)? KeyOf(string[] path, string name) => path switch
    {
        ["Sprites", var atlas, .. var folders, _] => (atlas, string.Join('/', [.. folders, name])),
        ["Textures", .. var folders, _] => ("", string.Join('/', [.. folders, name])),
        _ => null,
    };

    private static BakeJob TextureJob(Artwork texture) =>
        new($"texture {texture.Name}", [], output => output.Write($"textures/{texture.Name}.png", texture.Draw().ToPng()))
        {
            Salt = texture.Fingerprint,
        };

    private static BakeJob AtlasJob(string atlas, Artwork[] sprites)
    {
        void Run(BakeOutput output)
        {
            var (table, pages) = AtlasPacker.Pack(atlas, sprites);
            output.Write($"atlases/{atlas}.json", table);
            foreach (var (index, page) in pages.Index())
            {
                output.Write($"textures/{AtlasPacker.PageName(atlas, index)}.png", page.ToPng());
            }
        }

        // The list of input files is empty, so the sprites' fingerprints are what ties this job to
        // their content.
        return new($"atlas {atlas}", [], Run) { Salt = string.Concat(sprites.Select(sprite => sprite.Fingerprint)) };
    }
}
