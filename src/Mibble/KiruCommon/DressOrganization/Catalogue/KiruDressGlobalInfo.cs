namespace KiruCommon.DressOrganization;

/// <summary>The root of the catalogue: its packs, photo backgrounds and categories. It always ships with the game.</summary>
public class KiruDressGlobalInfo : KiruDressPackInfoBase
{
    public string stylePackBaseUrl = "";
    public KiruDressGlobalItemInfo[] stylePackInfos = [];
    public string modelPackBaseUrl = "";
    public KiruDressGlobalItemInfo[] modelPackInfos = [];
    public string skinPackBaseUrl = "";
    public KiruDressGlobalItemInfo[] skinPackInfos = [];
    public string slotPackBaseUrl = "";
    public KiruDressGlobalItemInfo[] slotPackInfos = [];
    public string bgBaseUrl = "";
    public KiruDressGlobalItemInfo[] bgInfos = [];
    public KiruDressGlobalCatetoryInfo[] categoryInfos = [];

    public override string ItemInfosToString() =>
        ListToString("style packs", stylePackInfos) + ListToString("model packs", modelPackInfos)
        + ListToString("skin packs", skinPackInfos) + ListToString("slot packs", slotPackInfos)
        + ListToString("backgrounds", bgInfos) + ListToString("categories", categoryInfos);
}

/// <summary>Where one pack or background is to be had.</summary>
public class KiruDressGlobalItemInfo : KiruDressItemInfoBase
{
    public int id;
    public string name = "";
    public int version;

    /// <summary>Below its kind's folder or base address, without extension.</summary>
    public string path = "";

    /// <summary>Whether it ships with the game; otherwise it is fetched from its kind's base address.</summary>
    public bool embedded;

    public override string ToString() => $"{base.ToString()}name-[{name}], id-[{id}], ver-[{version}], path-[{path}]";
}
