namespace Mibble.Baker;

/// <summary>Checks the YAML templates, levels and materials and bakes them to JSON.</summary>
public sealed class DocumentStep : IBakeStep
{
    private static readonly string[] ArtFolders = ["models", "atlases", "texts"];
    private static readonly string[] NamedFolders = ["clips", "sounds", "textures"];

    public BakeStage Stage => BakeStage.Data;

    public IEnumerable<BakeJob> Plan(BakeContext context)
    {
        string[] sources = [.. context.Sources("*.yaml").Where(IsDocumentFile)];
        var names = NamedFolders.SelectMany(context.Baked).Select(file => BakeContext.Relative(context.OutputFolder, file));

        // One job for all: documents use one another, and checking them all takes a fraction of a second.
        yield return new BakeJob("documents", sources.Concat(ArtFolders.SelectMany(context.Baked)), output =>
            new DocumentBaker(new ResourceFolder(context.OutputFolder), CheckedLinks.GameAssemblies)
                .Bake(sources.Select(file => (file, File.ReadAllText(file))), output))
        {
            Salt = string.Join('|', names.Append(CheckedLinks.GameVersion)),
        };
    }

    // Other steps own the text tables and every file with a second extension, such as NAME.wardrobe.yaml.
    private static bool IsDocumentFile(string file) =>
        Path.GetFileNameWithoutExtension(file) is not "texts" and var name && !Path.HasExtension(name);
}
