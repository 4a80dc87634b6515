/*
 * Tracks which items of a suit are worn; AddItem enters each as not worn and adds the suit to the
 * item's linkedSuitDatas, through which LinkedSuitsDressed later reports to ItemDressed.
 */
namespace KiruCommon.DressOrganization;

/// <summary>Items that belong together, and which of them are worn.</summary>
public class KiruDressSuitData(string pName)
{
    public readonly string name = pName;
    public readonly Dictionary<KiruDressStyleCategoryItemData, bool> containStyleItems = [];

    /// <summary>
    /// An empty suit counts as fully dressed, since it holds no false value.
    /// </summary>
    public bool AllItemIsDressed => !containStyleItems.ContainsValue(false);

    public void AddItem(KiruDressStyleCategoryItemData pItem)
    {
        if (containStyleItems.TryAdd(pItem, false))
        {
            (pItem.linkedSuitDatas ??= []).Add(this);
        }
    }

    public void ItemDressed(KiruDressStyleCategoryItemData pItem, bool pIsDressed)
    {
        // Without this check the indexer would add a foreign item to the suit.
        if (containStyleItems.ContainsKey(pItem))
        {
            containStyleItems[pItem] = pIsDressed;
        }
    }

    public override string ToString() => $"[DressSuitData]: {name}\n"
        + string.Concat(containStyleItems.Select(entry => $"[{entry.Key.StyleItemInfo.modelItem}, {entry.Value}], "));
}
