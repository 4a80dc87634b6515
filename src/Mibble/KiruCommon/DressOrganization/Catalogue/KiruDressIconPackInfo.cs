namespace KiruCommon.DressOrganization;

/// <summary>A pack whose items have icons.</summary>
public abstract class KiruDressIconPackInfo : KiruDressPackInfoBase
{
    public string[] iconAtlases = [];
}

/// <summary>An item with an icon.</summary>
public abstract class KiruDressIconItemInfo : KiruDressItemInfoBase
{
    /// <summary>The key under which the item is queued, dressed and looked up.</summary>
    public string name = "";

    public string icon = "";
    public string iconInUiAtlas = "";

    /// <summary>Whether a new character may start with it.</summary>
    public bool isBasic;

    public override string ToString() => $"{base.ToString()}name-[{name}], icon-[{iconInUiAtlas}/{icon}], basic-[{isBasic}]";
}
