/*
 * Turns the loaded pack infos into the tables that the wardrobe is searched by: style items by
 * category, skins, and the basic items for a random first outfit. CreatePackDataRelationships runs
 * the steps in a fixed order: slots come first because categories and items link to them, then
 * categories, model tables, style items and skins. A group that is still null, or a pack without
 * its info, simply adds nothing, so the call belongs after loading. Another run replaces the
 * categories and the skin pack, which leaves references kept from an earlier run stale.
 */
namespace KiruCommon.DressOrganization;

// Links the loaded packs into categories of items. Faulty data is logged and never stops the linking.
public partial class KiruDressAssetManager
{
    private readonly Dictionary<string, KiruDressStyleCategoryItemPackData> mStyleCategoryDatas = [];
    /// <summary>
    /// A list is created only together with its first item, so the random draw never meets an empty
    /// one.
    /// </summary>
    private readonly OrderedDictionary<string, List<KiruDressStyleCategoryItemData>> mBasicCategoryStyleItemDatas = [];
    private readonly List<KiruDressSkinCategoryItemData> mBasicSkinItemDatas = [];
    private KiruDressSkinCategoryItemPackData? mSkinCategoryData;

    public KiruDressSkinCategoryItemPackData? SkinCategoryData => mSkinCategoryData;

    /// <summary>The suits by name. The catalogue defines none.</summary>
    public Dictionary<string, KiruDressSuitData> SuitDatas { get; } = [];

    public KiruDressStyleCategoryItemPackData? StyleCategoryData(string pName) => mStyleCategoryDatas.GetValueOrDefault(pName);

    public KiruDressGlobalCatetoryInfo? GetDressCategoryInfo(string pName) => StyleCategoryData(pName)?.Info;

    /// <summary>The item of a name in whichever style category, or null.</summary>
    public KiruDressStyleCategoryItemData? FindStyleItemData(string pName) => mStyleCategoryDatas.Values
        .Select(category => category.ItemDatas.GetValueOrDefault(pName)).OfType<KiruDressStyleCategoryItemData>()
            .FirstOrDefault();

    /// <summary>One basic item, drawn at random, of each category that has any.</summary>
    public OrderedDictionary<string, KiruDressStyleCategoryItemData> DressRandomInitStyleItemDatas()
    {
        var drawn = new OrderedDictionary<string, KiruDressStyleCategoryItemData>();
        foreach (var item in mBasicCategoryStyleItemDatas.Values.Select(Dice.Pick))
        {
            // The key is the item's name, not its category; if two categories draw items of the
            // same name, the first stays.
            drawn.TryAdd(item.Name, item);
        }

        return drawn;
    }

    public KiruDressSkinCategoryItemData? DressRandomInitSkinItemData() =>
        mBasicSkinItemDatas.Count > 0 ? Dice.Pick(mBasicSkinItemDatas) : null;

    /// <summary>Builds the categories and their items, once every group of packs has loaded.</summary>
    public void CreatePackDataRelationships()
    {
        // The cast gives null for an info that is absent or of another type, and such a pack then
        // contributes no slots instead of throwing.
        var slotInfos = (mSlotPackBundleDatas ?? []).Values
            .SelectMany(pack => (pack.PackInfo as KiruDressSlotPackInfo)?.items ?? []);
        var slots = Table(slotInfos, slot => slot.name, "->CreatePackDataRelationships: slot info [", "] already EXISTS in slotInfos!");
        LinkCategories(slots);

        // The key is the pack's name in the global info, which a style item's modelPack has to
        // match. The tables are built once for each pack, before the items that may share them.
        var models = (mModelPackBundleDatas ?? []).ToDictionary(pack => pack.Key, pack => ModelTableOf(pack.Value));
        // Emptied before the style items are linked, or basic items of an earlier run would still
        // be drawn.
        mBasicCategoryStyleItemDatas.Clear();
        foreach (var pack in (mStylePackBundleDatas ?? []).Values)
        {
            foreach (var info in (pack.PackInfo as KiruDressStylePackInfo)?.items ?? [])
            {
                LinkStyleItem(info, pack, models, slots);
            }
        }

        LinkSkins();
    }

    private void Warn(string pMessage) => Log.Warning(GetType() + pMessage);

    /// <summary>Records by name; a repeated name keeps the first and is logged between the two parts of the warning.</summary>
    private Dictionary<string, T> Table<T>(IEnumerable<T>? pInfos, Func<T, string> pNameOf, string pKind, string pPlace)
    {
        var table = new Dictionary<string, T>();
        foreach (var info in pInfos ?? [])
        {
            // For the names a, b, a the table ends with the first a and b, and one warning is
            // logged for the second a.
            if (!table.TryAdd(pNameOf(info), info))
            {
                Warn(pKind + pNameOf(info) + pPlace);
            }
        }

        return table;
    }

    private void LinkCategories(Dictionary<string, KiruDressSlotItemInfo> pSlots)
    {
        mStyleCategoryDatas.Clear();
        var categories = Table(
            GlobalPackInfo?.categoryInfos,
            info => info.name,
            "->CreatePackDataRelationships: category info [",
            "] already EXISTS in mStyleCategoryDatas!");
        foreach (var (name, info) in categories)
        {
            string owner = "->CreatePackDataRelationships: category data [" + name;
            // A category whose slot is not found is kept all the same, with a null slot.
            mStyleCategoryDatas[name] = new(info) { LinkedSlotItemInfo = FindSlot(pSlots, info.linkedSlot, owner) };
        }
    }

    private KiruDressSlotItemInfo? FindSlot(Dictionary<string, KiruDressSlotItemInfo> pSlots, string? pName, string pOwner)
    {
        // Naming no slot is allowed and passes silently; only a name that matches nothing is
        // logged. The caller gets null in both cases.
        if (string.IsNullOrEmpty(pName))
        {
            return null;
        }

        if (!pSlots.TryGetValue(pName, out var slot))
        {
            Warn(pOwner + "] can NOT link to slot [" + pName + "]!");
        }

        return slot;
    }

    /// <summary>
    /// A pack without info gets two empty tables, so a style item that points to it passes the pack
    /// check in LinkStyleItem and is turned down at the model item.
    /// </summary>
    private ModelTable ModelTableOf(KiruDressModelPackBundleRefData pPack)
    {
        var info = pPack.ModelPackInfo;
        string place = "] already EXISTS in model pack [" + info?.name + "]!";
        return new ModelTable(
            pPack,
            Table(info?.items, item => item.name, "->CreatePackDataRelationships: model item info [", place),
            Table(info?.assets, asset => asset.name, "->CreatePackDataRelationships: model asset item info [", place));
    }

    // An item whose links are incomplete could never be loaded or worn, so it joins no category.
    private void LinkStyleItem(
        KiruDressStyleItemInfo pInfo,
        KiruDressIconPackBundleRefData pPack,
        Dictionary<string, ModelTable> pModels,
        Dictionary<string, KiruDressSlotItemInfo> pSlots)
    {
        // The bracket opened here is closed by each message that is appended, including the one in
        // FindSlot.
        string owner = "->CreatePackDataRelationships: style item data for [" + pPack.PackId + "-" + pInfo.id;
        // Each lookup needs the result of the one before it: the category, the model pack, the
        // model item in that pack, and the asset that the model item names. The first failure logs
        // its own message and drops the style item. A model item without materials counts as not
        // found.
        if (!mStyleCategoryDatas.TryGetValue(pInfo.category, out var category))
        {
            Warn(owner + "]  can NOT add to category data [" + pInfo.category + "]!");
        }
        else if (!pModels.TryGetValue(pInfo.modelPack, out var models))
        {
            Warn(owner + "]  can NOT link to model pack [" + pInfo.modelPack + "]!");
        }
        else if (!models.Items.TryGetValue(pInfo.modelItem, out var modelItem) || modelItem.materialInfos.Length == 0)
        {
            Warn(owner + "]  can NOT link to model item [" + pInfo.modelPack + ", " + pInfo.modelItem + "]!");
        }
        else if (!models.Assets.TryGetValue(modelItem.assetName, out var asset))
        {
            Warn(owner + "]  can NOT link to model asset item [" + pInfo.modelPack + ", " + modelItem.assetName + "]!");
        }
        else
        {
            var item = category.AddItemData<KiruDressStyleCategoryItemData>(pInfo, pPack);
            (item.linkedModelPackBundleData, item.linkedModelItemInfo, item.linkedAssetItemInfo) =
                (models.Pack, modelItem, asset);
            // The asset's own slot wins over the category's. If the asset names none, or one that
            // does not exist, the category's slot is used, which may itself be null.
            item.linkedSlotItemInfo = FindSlot(pSlots, asset.linkedSlot, owner) ?? category.LinkedSlotItemInfo;
            if (pInfo.isBasic)
            {
                AddBasicItem(pInfo.category, item);
            }
        }
    }

    private void AddBasicItem(string pCategory, KiruDressStyleCategoryItemData pItem)
    {
        mBasicCategoryStyleItemDatas.TryAdd(pCategory, []);
        // An item is listed once, so that adding it again does not give it a second place in the
        // draw.
        if (!mBasicCategoryStyleItemDatas[pCategory].Contains(pItem))
        {
            mBasicCategoryStyleItemDatas[pCategory].Add(pItem);
        }
    }

    private void LinkSkins()
    {
        // From here on SkinCategoryData is no longer null, even if not one skin has loaded, and a
        // skin tab shows an empty pack instead of logging a warning.
        mSkinCategoryData = new KiruDressSkinCategoryItemPackData();
        mBasicSkinItemDatas.Clear();
        foreach (var pack in (mSkinPackBundleDatas ?? []).Values)
        {
            foreach (var info in (pack.PackInfo as KiruDressSkinPackInfo)?.items ?? [])
            {
                var skin = mSkinCategoryData.AddItemData<KiruDressSkinCategoryItemData>(info, pack);
                if (info.isBasic)
                {
                    mBasicSkinItemDatas.Add(skin);
                }
            }
        }
    }

    /// <summary>
    /// Ties a pack to the lookups of its own items and assets, so that a model item's asset name is
    /// resolved within the same pack and equal names in other packs cannot interfere.
    /// </summary>
    private sealed record ModelTable(
        KiruDressModelPackBundleRefData Pack,
        Dictionary<string, KiruDressModelItemInfo> Items,
        Dictionary<string, KiruDressModelAssetInfo> Assets);
}
