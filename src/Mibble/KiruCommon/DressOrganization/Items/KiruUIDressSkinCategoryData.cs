/*
 * Offers the shared manager's skin category as a tab's single pack, looked up at each access, so
 * the list stays empty, with a warning each time, until CreatePackDataRelationships has built that
 * category.
 */
using KiruCommon.GlobalCommon;

namespace KiruCommon.DressOrganization;

/// <summary>A tab made of the skin category.</summary>
public class KiruUIDressSkinCategoryData(string pName, KiruUIWidgetData? pUIItemData)
    : KiruUIDressCategoryData(pName, pUIItemData, null)
{
    public override List<KiruDressCategoryItemPackData> CategoryItemPackDatas
    {
        get
        {
            if (KiruDressAssetManager.SharedManager.SkinCategoryData is { } skins)
            {
                return [skins];
            }

            Log.Warning($"{GetType()}->CategoryItemPackDatas: can NOT found skin category!");
            return [];
        }
    }
}
