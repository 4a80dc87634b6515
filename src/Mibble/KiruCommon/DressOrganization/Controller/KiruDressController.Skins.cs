/*
 * Changes skin in two steps: PrepareSwitchSkin notes the new skin and the worn items it affects,
 * and UpdateDressSkin applies it once the caller has polled AllWillSwitchSkinItemsIsReady.
 * Applying means releasing all old materials, changing the current skin, then building the new
 * ones, since both release and build look up their textures by CurrSkinName. Renderers stay in
 * place; only their materials are replaced.
 */
namespace KiruCommon.DressOrganization;

// Switches the current character's skin, which changes the materials of the worn items that list it.
public partial class KiruDressController
{
    private KiruDressSkinCategoryItemData? mWillSwitchSkinItemData;
    private List<KiruDressStyleCategoryItemData> mWillSwitchSkinItems = [];

    /// <summary>Whether the new skin's textures have loaded. Asking starts the loads that are missing.</summary>
    public bool AllWillSwitchSkinItemsIsReady =>
        mWillSwitchSkinItems.All(item => mAssetManager.StyleItemIsReady(item, mWillSwitchSkinItemData?.Name));

    public bool StyleItemIsSkinned(string pSkinName) => CurrSkinName == pSkinName;

    public void PrepareSwitchSkin(KiruDressSkinCategoryItemData? pData)
    {
        // Null cancels a switch that was queued.
        mWillSwitchSkinItemData = pData;

        // An item that lists only the old skin changes too: it would otherwise keep that skin's textures for good.
        mWillSwitchSkinItems = pData == null
            ? []
            : [.. mCurrStyleItemDatas.Values.Where(
                item => item.ContainsSkin(pData.Name) || item.ContainsSkin(CurrSkinName ?? ""))];
    }

    public void UpdateDressSkin()
    {
        if (mWillSwitchSkinItemData is not { } skin)
        {
            return;
        }

        // Items may have come off since the switch was prepared, and a decoration may be waiting
        // for a main item. Neither has a renderer entry, so both are left out.
        var items = mWillSwitchSkinItems.FindAll(item => mDressedSytleItemLinkedRenderers.ContainsKey(item.Name));
        var (decorations, mains) = (items.FindAll(item => item.IsAdditional), items.FindAll(item => !item.IsAdditional));
        decorations.ForEach(RemoveOldSkin);
        mains.ForEach(RemoveOldSkin);

        mCurrSkinItemData?.linkedUiIconItem?.Selected = false;
        (mCharacterData.currSkinItemData, mWillSwitchSkinItemData) = (skin, null);
        skin.linkedUiIconItem?.Selected = true;

        // Main items go first here: GenerateMaterials replaces the renderer's whole material
        // array, and a decoration drawn before that would be lost with the old one.
        mains.ForEach(AddNewSkin);
        decorations.ForEach(AddNewSkin);
        // The offset is stored in the material, so a newly built one has to be given it again.
        items.ForEach(item => DressUpdateItemPositionOffset(item, CharacterScale));
        RemoveUnusedAdditionalStyleItems();
        CleanUnusedAssets();
    }

    private void RemoveOldSkin(KiruDressStyleCategoryItemData pItem)
    {
        if (pItem.IsAdditional)
        {
            Array.ForEach(pItem.MaterialInfos, info => LiftDecoration(pItem, info.shaderName));
        }
        else
        {
            ReleaseMaterials(pItem);
        }

        mCurrSkinItemData?.UnuseByStyleItem(pItem.Name);
        mTouchedBundles.Add(pItem.linkedModelPackBundleData);
        LogSkinChange(
            pItem.IsAdditional ? "[Skin Switch] remove old skin material (additional): [" : "[Skin Switch] remove old skin material (main): [",
            pItem);
    }

    private void AddNewSkin(KiruDressStyleCategoryItemData pItem)
    {
        if (pItem.IsAdditional)
        {
            foreach (var info in pItem.MaterialInfos)
            {
                if (mCurrMainAdditionalItemMaps.TryGetValue(pItem.MainMaterialKey(info), out var holder))
                {
                    // Does nothing if GenerateMaterials has already drawn this decoration while
                    // handling its waiting key.
                    DrawDecoration(pItem, info.shaderName, mDressedSytleItemLinkedRenderers[holder.OneContent]);
                }
            }
        }
        else
        {
            GenerateMaterials(pItem, mDressedSytleItemLinkedRenderers[pItem.Name]);
        }

        mCurrSkinItemData?.UseByStyleItem(pItem.Name, pItem);
        LogSkinChange(
            pItem.IsAdditional ? "[Skin Switch] add new skin material (additional): [" : "[Skin Switch] add new skin material (main): [",
            pItem);
    }

    /// <summary>
    /// The skin name is read at the moment of logging, so removal lines show the old skin and
    /// addition lines the new one.
    /// </summary>
    private void LogSkinChange(string pChange, KiruDressStyleCategoryItemData pItem) =>
        Log.Info(pChange + pItem.Name + "] " + pItem.linkedModelItemInfo.name + " -> " + CurrSkinName);
}
