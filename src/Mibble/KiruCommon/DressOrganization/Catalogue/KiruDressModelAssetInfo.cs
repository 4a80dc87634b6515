namespace KiruCommon.DressOrganization;

/// <summary>A mesh in a bundle of its own, or a decoration that is drawn on the material of one.</summary>
public class KiruDressModelAssetInfo : KiruDressItemInfoBase
{
    public string name = "";

    /// <summary>For a decoration, the asset on which it is drawn.</summary>
    public string linkedAsset = "";

    /// <summary>The slot item that it takes; empty for its category's.</summary>
    public string linkedSlot = "";

    /// <summary>Whether it is a decoration.</summary>
    public bool isAdditional;

    /// <summary>How far it is moved while the asset at the same place in <see cref="OffsetLinkAsset"/> is worn.</summary>
    public Vector4[] Offsets = [];

    public string[]? OffsetLinkAsset;

    public override string ToString() => $"{base.ToString()}name-[{name}], linked-[{linkedAsset}], additional-[{isAdditional}]";
}

/// <summary>The main asset of a model's bundle: a skinned mesh, and the names of its bones in order.</summary>
public class KiruDressModelHolder
{
    public Template? model;
    public string[] boneNames = [];
}
