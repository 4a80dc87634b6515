namespace KiruCommon.DressOrganization;

/// <summary>A thing to wear. The asset manager offers only those whose model links are complete.</summary>
public class KiruDressStyleCategoryItemData : KiruDressIconCategoryItemData
{
    public KiruDressModelPackBundleRefData linkedModelPackBundleData = null!;
    public KiruDressModelItemInfo linkedModelItemInfo = null!;
    public KiruDressModelAssetInfo linkedAssetItemInfo = null!;
    public HashSet<KiruDressSuitData>? linkedSuitDatas;

    public KiruDressStyleItemInfo StyleItemInfo => (KiruDressStyleItemInfo)itemInfo;

    /// <summary>Whether it is a decoration, which is drawn on a main item's material and has no mesh.</summary>
    public bool IsAdditional => linkedAssetItemInfo.isAdditional;

    public KiruDressMaterialInfo[] MaterialInfos => linkedModelItemInfo.materialInfos;

    /// <summary>The key that a main item's material shares with the decorations drawn on it.</summary>
    public string MainMaterialKey(KiruDressMaterialInfo pMaterialInfo) =>
        $"{pMaterialInfo.shaderName}_{(IsAdditional ? linkedAssetItemInfo.linkedAsset : linkedModelItemInfo.assetName)}";

    /// <summary>Whether a material lists the skin, looking no further than the first that has no list.</summary>
    public bool ContainsSkin(string pSkinName) =>
        MaterialInfos.TakeWhile(info => info.skinNames != null).Any(info => info.skinNames!.Contains(pSkinName));

    public void LinkedSuitsDressed(bool pIsDressed)
    {
        foreach (var suit in linkedSuitDatas ?? [])
        {
            suit.ItemDressed(this, pIsDressed);
        }
    }
}
