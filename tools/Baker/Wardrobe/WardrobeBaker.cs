/*
 * Gathers the wardrobe documents first and writes the records afterwards, so a document may refer
 * to categories and items that are read later. Read files each document under catalogues or packs,
 * and pack items also go into one table by name. Write then builds the global record and each
 * pack's style and model records, calling WardrobeBundles for the art on the way. AddSlot collects
 * slot records as a side effect of building categories and assets, so the slot pack has to be
 * written after both. A baker serves a single Bake call.
 */
using KiruCommon.DressOrganization;
using static KiruCommon.DressOrganization.KiruDressAssetHelper;

namespace Mibble.Baker;

/// <summary>Turns wardrobe files into the catalogue's records, and has them and their art packed.</summary>
public sealed class WardrobeBaker
{
    private const string CommonPack = "common";

    private readonly ContentLinks links;
    private readonly WardrobeBundles bundles;
    private readonly List<CatalogueSource> catalogues = [];
    private readonly List<PackSource> packs = [];
    /// <summary>
    /// Names are unique across packs, which lets Find look up an item without knowing its pack.
    /// Insertion order sets the order of a pack's items, and so their ids.
    /// </summary>
    private readonly OrderedDictionary<string, ItemEntry> items = [];
    /// <summary>
    /// Grows through AddSlot while categories and assets are built.
    /// </summary>
    private readonly List<KiruDressSlotItemInfo> slots = [];

    private WardrobeBaker(ResourceFolder art, BakeOutput output) => (links, bundles) = (new(art), new(art, output));

    public static void Bake(IEnumerable<(string File, string Text)> sources, ResourceFolder art, BakeOutput output)
    {
        var baker = new WardrobeBaker(art, output);
        foreach (var document in sources.SelectMany(source => YamlReader.Read(source.Text, source.File)))
        {
            baker.Read(document);
        }

        baker.Write();
    }

    private static KiruDressGlobalItemInfo Embedded(string name, int id) =>
        new() { id = id, name = name, path = name, embedded = true };

    private void Read(DataMap document)
    {
        if (document["pack"] is not { } name)
        {
            catalogues.Add(Records.Read<CatalogueSource>(document, links));
            return;
        }

        var pack = Records.Read<PackSource>(document, links);
        // The name is checked before the pack is added, so of two packs with the same name the
        // later one is at fault.
        packs.Add(packs.Exists(other => other.Pack.Text == name.Text) ? throw name.Fault("another pack has this name") : pack);
        foreach (var (category, entries) in pack.Items.Map.Entries)
        {
            foreach (var (item, entry) in entries.Map.Entries)
            {
                // The category is not checked here, because the catalogue that defines it may be
                // read later; StyleItem does that.
                if (!items.TryAdd(item, new ItemEntry(item, category, pack, Records.Read<ItemSource>(entry, links), entry)))
                {
                    throw entry.Fault($"another item is named '{item}'");
                }
            }
        }
    }

    private void Write()
    {
        // The last catalogue that gives a URL wins. Without one the URLs stay empty, and WritePack
        // refuses packs that have a version.
        string baseUrl = catalogues.Select(catalogue => catalogue.BaseUrl).LastOrDefault(url => url is not null) ?? "";
        // Catalogue backgrounds come before those of packs. A name given twice keeps its first
        // place, and ids count the names that remain.
        var backgrounds = catalogues.SelectMany(catalogue => catalogue.Backgrounds)
            .Concat(packs.SelectMany(pack => pack.Backgrounds));
        var global = new KiruDressGlobalInfo
        {
            name = DressBundleInfoName,
            categoryInfos =
                [.. catalogues.SelectMany(catalogue => catalogue.Categories).Select(entry => Category(entry.Key, entry.Value))],
            bgInfos =
                [.. backgrounds.DistinctBy(name => name.Text).Select((name, id) => Embedded(bundles.AddBackground(name), id))],
            skinPackInfos = [Embedded(CommonPack, 0)],
            slotPackInfos = [Embedded(CommonPack, 0)],
            stylePackBaseUrl = baseUrl.Length > 0 ? $"{baseUrl.TrimEnd('/')}/styles/" : "",
            modelPackBaseUrl = baseUrl.Length > 0 ? $"{baseUrl.TrimEnd('/')}/models/" : "",
        };
        // Packs need the global record half built: StyleItem checks its categories and WritePack
        // its base URL. The chained assignment writes each pack once and gives both lists the same
        // entries.
        global.stylePackInfos = global.modelPackInfos = [.. packs.Select((pack, id) => WritePack(pack, id, global))];

        // The first skin over the catalogues together is the basic one.
        var skins = catalogues.SelectMany(catalogue => catalogue.Skins)
            .Select((name, index) => new KiruDressSkinItemInfo { name = name, isBasic = index == 0 });
        bundles.AddRecord(
            DressBundleSkinPackDirectory + CommonPack, new KiruDressSkinPackInfo { name = CommonPack, items = [.. skins] });
        // This copies the slots, so it has to follow the last call of AddSlot, which comes from
        // Asset within WritePack.
        bundles.AddRecord(
            DressBundleSlotPackDirectory + CommonPack, new KiruDressSlotPackInfo { name = CommonPack, items = [.. slots] });
        bundles.AddRecord(DressBundleInfoDirectory + global.name, global);
    }

    /// <summary>
    /// The prefix in the slot's name keeps a category apart from an item of the same name, as both
    /// go into the one slot list.
    /// </summary>
    private KiruDressGlobalCatetoryInfo Category(string name, CategorySource source) => new()
    {
        name = name,
        weight = source.Weight,
        linkedSlot = AddSlot($"category {name}", source.Slots),
        focusPos = source.Focus,
        focusScale = source.Zoom,
        focusAngle = source.Turn,
        specAnims = source.Anims,
        optionalProbability = source.Optional,
    };

    // A list of slots takes the first layer of each; a map gives each slot's layers.
    private string AddSlot(string name, DataValue? source)
    {
        // Without slots nothing is recorded, and the link to a slot stays empty.
        if (source is null)
        {
            return "";
        }

        var info = new KiruDressSlotItemInfo { name = name };
        // Both forms become pairs of a slot name and its layers. A map's key is wrapped as a value
        // with the origin of its entry, so that a fault about an unknown slot has a place to point
        // at.
        var taken = source is DataMap map
            ? map.Entries.Select(entry => ((DataValue)new DataText(entry.Key) { Origin = entry.Value.Origin }, entry.Value.Items))
            : source.Items.Select(slot => (slot, (IReadOnlyList<DataValue>)[new DataText("0")]));
        foreach (var (slotName, layers) in taken)
        {
            // The enum's value serves as bit number and as index. A slot of value 3 with layers 0
            // and 2 sets bit 3 of the slot mask, which adds 8, and makes its layer mask 1 + 4 = 5.
            int slot = (int)ValueReader.Read<KiruDressSlot>(slotName);
            info.slotMaskCode |= 1 << slot;
            foreach (var layer in layers)
            {
                // Each slot's layer mask is a byte, so it has room for eight layers.
                info.slotLayerMaskCodes[slot] |= ValueReader.Read<byte>(layer) is < 8 and var bit
                    ? (byte)(1 << bit)
                    : throw layer.Fault("layers run from 0 to 7");
            }
        }

        slots.Add(info);
        return name;
    }

    private KiruDressGlobalItemInfo WritePack(PackSource pack, int id, KiruDressGlobalInfo global)
    {
        if (pack.Version is not null && global.stylePackBaseUrl.Length == 0)
        {
            throw pack.Pack.Fault("a pack with a version is downloaded, which needs a baseUrl");
        }

        // The ending keeps a pack's file apart from that of a model of the same name in its folder.
        var (name, path) = (pack.Pack.Text, $"{pack.Pack.Text}_pack");
        // Packs are compared by reference, which works because each item holds the very PackSource
        // that Read created for it.
        var entries = items.Values.Where(item => item.Pack == pack).ToList();
        var atlas = pack.Atlas is null ? null : bundles.AddAtlas(pack.Atlas);
        bundles.AddRecord(DressBundleStylePackDirectory + path, new KiruDressStylePackInfo
        {
            name = name,
            iconAtlases = atlas is null ? [] : [atlas.Name],
            items = [.. entries.Select((item, index) => StyleItem(item, index, atlas, global))],
            prioBgs = [.. pack.Backgrounds.Select(background => background.Text)],
            modelPacks = [name],
        });
        // Items that share a model give one asset, which takes its slots and offsets from the
        // first of them.
        bundles.AddRecord(DressBundleModelPackDirectory + path, new KiruDressModelPackInfo
        {
            name = name,
            items = [.. entries.Select(ModelItem)],
            assets = [.. entries.DistinctBy(item => item.AssetName.Text).Select(Asset)],
        });
        // A pack without a version is recorded as embedded, with version 0.
        return new() { id = id, name = name, path = path, version = pack.Version ?? 0, embedded = pack.Version is null };
    }

    private static KiruDressStyleItemInfo StyleItem(ItemEntry item, int id, Atlas? atlas, KiruDressGlobalInfo global)
    {
        string[] categories = Array.ConvertAll(global.categoryInfos, category => category.name);
        // Checked only now, when the categories of each catalogue are known.
        if (!categories.Contains(item.Category))
        {
            throw item.Place.Fault($"no category is named '{item.Category}'{Spelling.Hint(item.Category, categories)}");
        }

        // Without an icon of its own an item uses its name. The icon is checked only when the pack
        // has an atlas.
        string icon = item.Source.Icon?.Text ?? item.Name;
        if (atlas is not null && atlas.Find(icon) is null)
        {
            throw item.Place.Fault($"the atlas '{atlas.Name}' has no icon '{icon}'{Spelling.Hint(icon, atlas.SpriteNames)}");
        }

        return new()
        {
            id = id,
            name = item.Name,
            icon = icon,
            iconInUiAtlas = atlas?.Name ?? "",
            isBasic = item.Source.Basic,
            category = item.Category,
            modelPack = item.Pack.Pack.Text,
            modelItem = item.Name,
            specAnims = item.Source.Anims,
        };
    }

    /// <summary>
    /// Searches the items of each pack. The fault points at the value that used the name.
    /// </summary>
    private ItemEntry Find(string name, DataValue place) =>
        items.GetValueOrDefault(name) ?? throw place.Fault($"no item is named '{name}'{Spelling.Hint(name, items.Keys)}");

    /// <summary>
    /// Goes a single step: the item that a decoration is drawn on is taken as it is, even if it
    /// names another in turn.
    /// </summary>
    private ItemEntry MainOf(ItemEntry item) => item.Source.On is { } main ? Find(main.Text, main) : item;

    private KiruDressModelItemInfo ModelItem(ItemEntry item)
    {
        // A decoration takes model and shader from the item it is drawn on, and its own Shader is
        // not read. It also inherits no material values, so its record holds only what its Set
        // writes.
        var main = MainOf(item);
        var own = bundles.AddModel(main.AssetName);
        var shader = main.Source.Shader is { } other ? ValueReader.Read<Shader>(other) : own.Shader;
        // Skin names and skin properties are parallel lists, both in the order of the Skins
        // dictionary. A skin records just the values it sets itself.
        var material = new KiruDressMaterialInfo
        {
            shaderName = bundles.AddMaterial(shader),
            commonPropertyInfo = bundles.AddProperties(shader, item.Source.Set, inherited: main == item ? own : null),
            skinNames = item.Source.Skins.Count > 0 ? [.. item.Source.Skins.Keys] : null,
            skinPropertyInfos = [.. item.Source.Skins.Values.Select(set => bundles.AddProperties(shader, set, inherited: null))],
        };
        return new() { name = item.Name, assetName = item.AssetName.Text, materialInfos = [material] };
    }

    /// <summary>
    /// An item that is no decoration links to its own asset. Offsets and OffsetLinkAsset run in
    /// parallel: each key names an item, whose asset name is recorded beside the vector.
    /// </summary>
    private KiruDressModelAssetInfo Asset(ItemEntry item) => new()
    {
        name = item.AssetName.Text,
        isAdditional = item.Source.On is not null,
        linkedAsset = MainOf(item).AssetName.Text,
        linkedSlot = AddSlot($"item {item.Name}", item.Source.Slots),
        Offsets = [.. item.Source.Offsets.Values.Select(ValueReader.Read<Vector4>)],
        OffsetLinkAsset = [.. item.Source.Offsets.Select(offset => Find(offset.Key, offset.Value).AssetName.Text)],
    };
}
