namespace KiruCommon.DressOrganization;

/// <summary>All the items of one category.</summary>
public abstract class KiruDressCategoryItemPackData(KiruDressGlobalCatetoryInfo? pInfo)
{
    /// <summary>Null for the skin category.</summary>
    public KiruDressGlobalCatetoryInfo? Info { get; } = pInfo;

    public OrderedDictionary<string, KiruDressIconCategoryItemData> ItemDatas { get; } = [];

    public KiruDressSlotItemInfo? LinkedSlotItemInfo { get; set; }

    /// <summary>The item with the record's name, made from the record when there is none yet.</summary>
    public T AddItemData<T>(KiruDressIconItemInfo pItemInfo, KiruDressIconPackBundleRefData? pBundleData)
        where T : KiruDressIconCategoryItemData, new()
    {
        ItemDatas.TryAdd(pItemInfo.name, new T { itemInfo = pItemInfo, linkedIconPackBundleData = pBundleData });
        return (T)ItemDatas[pItemInfo.name];
    }

    public override string ToString() => $"[{GetType().Name}]: {Info}\n{string.Join('\n', ItemDatas.Values)}";
}

public class KiruDressStyleCategoryItemPackData(KiruDressGlobalCatetoryInfo pInfo) : KiruDressCategoryItemPackData(pInfo);

public class KiruDressSkinCategoryItemPackData() : KiruDressCategoryItemPackData(null);
