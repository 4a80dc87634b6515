/*
 * Maps each resource type to the folder, extensions and reader that its files need. The static
 * constructor fills the table through Add, and the other members only look things up in it. Adding
 * a type twice throws there, which makes the whole class unusable.
 */
namespace Mibble.Engine;

/// <summary>The table of resource types. A new kind of resource is one more line here.</summary>
public static class ResourceKinds
{
    private static readonly Dictionary<Type, ResourceKind> Kinds = [];

    static ResourceKinds()
    {
        // The order of extensions counts: FileOf tries .png before .jpg, and PathOf uses the
        // first.
        Add("textures", ".png .jpg", file => Texture.FromEncoded(file.Bytes, file.Name) is not { } texture
            ? throw file.Fault("not a picture")
            : ImageHeader.IsWhole(file.Bytes) ? texture : throw file.Fault("the picture is cut short or damaged"));
        Add("materials", ".json", file => MaterialReader.Read(file.Name, file.Data.Map, new ContentLinks(file.Shelf)));
        Add("models", ".glb", ModelReader.Read);
        Add("clips", ".glb", ClipReader.Read);
        Add("sounds", ".wav", SoundClip.FromFile, isDispensable: true);
        Add("atlases", ".json", file => Atlas.Parse(file.Name, file.Text, file.Load<Texture>));
        Add("texts", ".json", file => TextTable.Parse(file.Name, file.Text));
        Add("templates", ".json", file => new Template(file.Name, () => TreePlan.Read(file)));
        // Levels and level numbers share a folder and are told apart by extension. A Level puts
        // off parsing its tree until it is first entered.
        Add("levels", ".json", file => new Level(file));
        Add("levels", ".txt", file => new LevelNumber(file.Text));
    }

    public static IEnumerable<ResourceKind> All => Kinds.Values;

    public static bool IsResource(Type type) => Kinds.ContainsKey(type) || type == typeof(Mesh);

    /// <summary>The kind of file that holds resources of a type; meshes are in models.</summary>
    public static ResourceKind Of(Type type) =>
        Kinds.GetValueOrDefault(type == typeof(Mesh) ? typeof(Model) : type)
        ?? throw new ArgumentException($"{type.Name} is not a kind of resource.", nameof(type));

    /// <summary>
    /// The reader's return type becomes the key, so changing what a reader returns changes which
    /// type finds it.
    /// </summary>
    private static void Add<T>(string folder, string extensions, Func<ResourceFile, T> read, bool isDispensable = false)
        where T : class => Kinds.Add(typeof(T), new ResourceKind(typeof(T), folder, extensions.Split(' '), read) { IsDispensable = isDispensable });
}
