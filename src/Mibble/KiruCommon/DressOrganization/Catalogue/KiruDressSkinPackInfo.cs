namespace KiruCommon.DressOrganization;

/// <summary>A pack of skins.</summary>
public class KiruDressSkinPackInfo : KiruDressIconPackInfo
{
    public KiruDressSkinItemInfo[] items = [];

    public override string ItemInfosToString() => ListToString("items", items);
}

/// <summary>A skin of the pet. Material records refer to it by name.</summary>
public class KiruDressSkinItemInfo : KiruDressIconItemInfo;
