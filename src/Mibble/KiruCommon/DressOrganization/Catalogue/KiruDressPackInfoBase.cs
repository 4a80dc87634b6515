namespace KiruCommon.DressOrganization;

/// <summary>A record nested in a pack of the wardrobe catalogue.</summary>
public abstract class KiruDressItemInfoBase
{
    public override string ToString() => $"[{GetType().Name}]: ";
}

/// <summary>A record of the wardrobe catalogue that is the main asset of a bundle.</summary>
public abstract class KiruDressPackInfoBase
{
    public string name = "";

    public override string ToString() => $"{PackInfoToString()}\n{ItemInfosToString()}";

    public virtual string PackInfoToString() => $"[{GetType().Name}]: {(name.Length > 0 ? $"name-[{name}]" : "")}";

    public abstract string ItemInfosToString();

    public virtual bool ProcessInfoAfterInited(KiruDressGlobalInfo pGlobalInfo) => true;

    protected static string ListToString(string pTitle, KiruDressItemInfoBase[] pItems) =>
        $"{pTitle}: ---------------------\n---- ---- ---- ----\n{string.Concat(pItems.Select(item => $"{item}\n"))}";
}
