namespace KiruCommon.DressOrganization;

/// <summary>A pack of the models and materials that style items are drawn with.</summary>
public class KiruDressModelPackInfo : KiruDressPackInfoBase
{
    public KiruDressModelItemInfo[] items = [];
    public KiruDressModelAssetInfo[] assets = [];

    public override string ItemInfosToString() => ListToString("items", items) + ListToString("assets", assets);
}

/// <summary>A model asset with its materials.</summary>
public class KiruDressModelItemInfo : KiruDressItemInfoBase
{
    public string name = "";
    public string assetName = "";

    /// <summary>At least one, in the order in which they are drawn.</summary>
    public KiruDressMaterialInfo[] materialInfos = [];

    public override string ToString() => $"{base.ToString()}name-[{name}], asset-[{assetName}]";
}
