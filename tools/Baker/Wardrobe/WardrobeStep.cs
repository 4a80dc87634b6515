namespace Mibble.Baker;

/// <summary>Bakes the *.wardrobe.yaml files, with the art that they name, into the bundles under streaming.</summary>
public sealed class WardrobeStep : IBakeStep
{
    private static readonly string[] ArtFolders = ["models", "textures", "atlases"];

    public BakeStage Stage => BakeStage.Bundles;

    public IEnumerable<BakeJob> Plan(BakeContext context)
    {
        string[] sources = context.Sources("*.wardrobe.yaml");
        yield return new BakeJob("wardrobe", sources.Concat(ArtFolders.SelectMany(context.Baked)), output =>
        {
            // A material that names a texture loads it, and a texture belongs to a world.
            using var world = new World();
            WardrobeBaker.Bake(
                sources.Select(file => (file, File.ReadAllText(file))), new ResourceFolder(context.OutputFolder), output);
        })
        {
            Salt = CheckedLinks.GameVersion,
        };
    }
}
