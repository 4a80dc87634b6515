namespace KiruCommon.DressOrganization;

/// <summary>A pack of things to wear.</summary>
public class KiruDressStylePackInfo : KiruDressIconPackInfo
{
    public KiruDressStyleItemInfo[] items = [];

    /// <summary>The photo backgrounds that come first while this pack dominates the outfit.</summary>
    public string[] prioBgs = [];

    public string[] modelPacks = [];

    public override string ItemInfosToString() => ListToString("items", items);
}

/// <summary>A thing to wear.</summary>
public class KiruDressStyleItemInfo : KiruDressIconItemInfo
{
    public int id;
    public string category = "";
    public string modelPack = "";
    public string modelItem = "";
    public string[] inSuits = [];
    public string[] specAnims = [];
    public string addiAnim = "";

    public override string ToString() => $"{base.ToString()}, id-[{id}], category-[{category}], model-[{modelPack}, {modelItem}]";
}
