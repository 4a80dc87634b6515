namespace Mibble.Baker;

// What a wardrobe file may say. Members that name other things keep their DataValue, so that a fault can point at its line.

/// <summary>A document without a pack: what belongs to the whole catalogue. Several add up.</summary>
public sealed class CatalogueSource
{
    public Dictionary<string, CategorySource> Categories = [];
    public string[] Skins = [];
    public DataValue[] Backgrounds = [];

    /// <summary>Where the folders "styles" and "models" are served, for the packs that have a version.</summary>
    public string? BaseUrl;
}

public sealed class CategorySource
{
    public DataValue? Slots;
    public int Weight;
    public Vector3 Focus;
    public float Zoom = 1;
    public float Turn;
    public float Optional;
    public string[] Anims = [];
}

/// <summary>A style pack, with the model pack of the same name.</summary>
public sealed class PackSource
{
    public DataValue Pack = null!;
    public DataValue? Atlas;
    public DataValue[] Backgrounds = [];

    /// <summary>With a version the pack is downloaded instead of being read from the game's own files.</summary>
    public int? Version;

    /// <summary>The items by category, then by name.</summary>
    public DataValue Items = new DataNothing();
}

public sealed class ItemSource
{
    public DataValue? Model;
    public DataValue? Icon;
    public bool Basic;
    public DataValue? Slots;

    /// <summary>For a decoration, the item on which it is drawn.</summary>
    public DataValue? On;

    public DataValue? Shader;
    public DataValue? Set;
    public Dictionary<string, DataValue> Skins = [];
    public Dictionary<string, DataValue> Offsets = [];
    public string[] Anims = [];
}

/// <summary>An item with the place where it was written.</summary>
internal sealed record ItemEntry(string Name, string Category, PackSource Pack, ItemSource Source, DataValue Place)
{
    /// <summary>The model, or for a decoration the item itself.</summary>
    public DataValue AssetName => Source.Model ?? new DataText(Name) { Origin = Place.Origin };
}
