/*
 * Answers the lookups made while documents are checked, and throws a fault at the value that names
 * something unknown. Component types are indexed when the object is built, sprite and text names
 * are gathered from the baked art when first needed, and the names of documents come from
 * collections that the caller owns. ComponentType also notes types in UsedTypes, so the caller
 * must put a fresh map there before each document and read it afterwards.
 */
using System.Reflection;

namespace Mibble.Baker;

/// <summary>Looks for everything that authored data names, among the baked art and the documents being baked.</summary>
internal sealed class CheckedLinks : ContentLinks
{
    private readonly Dictionary<Type, ICollection<string>> documents;
    private readonly ILookup<string, Type> components;
    private readonly Lazy<HashSet<string>> sprites;
    private readonly Lazy<HashSet<string>> textKeys;

    public CheckedLinks(ResourceShelf art, IEnumerable<Assembly> code, Dictionary<Type, ICollection<string>> documents)
        : base(art)
    {
        this.documents = documents;
        // A lookup keeps types that share a simple name side by side, so a clash becomes a fault
        // only when a document asks for that name.
        components = code.SelectMany(assembly => assembly.GetTypes()).Where(IsComponent).ToLookup(type => type.Name);
        // The atlases are gone through at the first sprite check, and the set then serves all
        // later checks.
        sprites = new(() => [.. art.Documents("atlases").SelectMany(SpriteNames)]);
        textKeys = new(() => [.. art.Documents("texts").SelectMany(table => table.Data.Entries.Keys)]);
    }

    /// <summary>The assemblies whose components templates may use.</summary>
    public static Assembly[] GameAssemblies { get; } =
        [typeof(Component).Assembly, typeof(GameSceneId).Assembly, Assembly.Load("Mibble.NativeServices")];

    /// <summary>Changes whenever the code of those assemblies does.</summary>
    public static string GameVersion => string.Concat(GameAssemblies.Select(assembly => assembly.ManifestModule.ModuleVersionId));

    /// <summary>Collects the full name of each component type that is asked for.</summary>
    public DataMap UsedTypes { get; set; } = new();

    /// <summary>
    /// Only checks that the name exists, so the result is null even when it does.
    /// </summary>
    public override object? Resource(Type type, DataValue name)
    {
        // What an earlier build left of a document does not count, but a model's own materials do.
        if (documents.TryGetValue(type, out var names) && !name.Text.Contains(Model.PartSeparator))
        {
            Require(names, type.Name, name);
        }
        else if (!Shelf.Contains(type, name.Text))
        {
            throw Missing(type, name);
        }

        return null;
    }

    public override void CheckName(NameAttribute kind, DataValue name)
    {
        switch (kind)
        {
            case SpriteNameAttribute:
                Require(sprites.Value, "sprite", name);
                break;
            case TextKeyAttribute:
                Require(textKeys.Value, "text", name);
                break;
            case ResourceNameAttribute resource:
                Resource(resource.Type, name);
                break;
        }
    }

    public override Type ComponentType(string name, DataValue place)
    {
        var type = components[name].ToArray() switch
        {
            [var only] => only,
            [] => throw place.Fault(
                $"there is no component '{name}'{Spelling.Hint(name, components.Select(known => known.Key))}"),
            _ => throw place.Fault($"several components are named '{name}'"),
        };
        // A type in Component's own assembly and namespace can be found from its simple name and
        // is not recorded. Any other gets an entry from that name to "Namespace.Type, Assembly".
        if (type.Assembly != typeof(Component).Assembly || type.FullName != $"{typeof(Component).Namespace}.{name}")
        {
            UsedTypes[name] = new DataText($"{type.FullName}, {type.Assembly.GetName().Name}");
        }

        return type;
    }

    /// <summary>
    /// A sprite "duck" in the atlas "bath" is known both as "duck" and as "bath/duck".
    /// </summary>
    private static IEnumerable<string> SpriteNames((string Name, DataMap Data) atlas) =>
        atlas.Data.Require("sprites").Map.Entries.Keys.SelectMany(sprite => new[] { sprite, $"{atlas.Name}/{sprite}" });

    private static void Require(ICollection<string> known, string kind, DataValue name)
    {
        if (!known.Contains(name.Text))
        {
            throw name.Fault($"no {kind} is named '{name.Text}'{Spelling.Hint(name.Text, known)}");
        }
    }
}
