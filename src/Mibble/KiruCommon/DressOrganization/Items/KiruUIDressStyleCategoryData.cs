/*
 * Resolves a tab's category names to packs through the shared manager at each access, keeping
 * their order; a name without a pack is logged and left out.
 */
using KiruCommon.GlobalCommon;

namespace KiruCommon.DressOrganization;

/// <summary>A tab made of style categories.</summary>
public class KiruUIDressStyleCategoryData(string pName, KiruUIWidgetData? pUIItemData, string[]? pCategories)
    : KiruUIDressCategoryData(pName, pUIItemData, pCategories)
{
    /// <summary>
    /// Null means that the tab names no categories, an empty list that none of its names was found.
    /// </summary>
    public override List<KiruDressCategoryItemPackData>? CategoryItemPackDatas =>
        Categories is { Length: > 0 } ? [.. Categories.Select(FindPack).OfType<KiruDressCategoryItemPackData>()] : null;

    private KiruDressStyleCategoryItemPackData? FindPack(string pCategory)
    {
        var pack = KiruDressAssetManager.SharedManager.StyleCategoryData(pCategory);
        if (pack == null)
        {
            Log.Warning($"{GetType()}->CategoryItemPackDatas: can NOT found style category [{pCategory}]!");
        }

        return pack;
    }
}
