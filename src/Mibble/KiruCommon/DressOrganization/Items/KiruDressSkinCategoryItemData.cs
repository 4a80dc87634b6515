/*
 * Keeps a register of worn items for one skin, keyed by a name the caller chooses; an item enters
 * only if its ContainsSkin accepts this skin's name.
 */
namespace KiruCommon.DressOrganization;

/// <summary>A skin, with the worn items whose materials list it.</summary>
public class KiruDressSkinCategoryItemData : KiruDressIconCategoryItemData
{
    public readonly Dictionary<string, KiruDressStyleCategoryItemData> usedByStyleItems = [];

    public KiruDressSkinItemInfo SkinItemInfo => (KiruDressSkinItemInfo)itemInfo;

    public void UseByStyleItem(string pName, KiruDressStyleCategoryItemData pItem)
    {
        if (pItem.ContainsSkin(Name))
        {
            // An item already under the name stays, so it must be removed before another can take
            // its place.
            usedByStyleItems.TryAdd(pName, pItem);
        }
    }

    public void UnuseByStyleItem(string pName) => usedByStyleItems.Remove(pName);

    public bool IsUsedByStyleItem(string pName) => usedByStyleItems.ContainsKey(pName);
}
