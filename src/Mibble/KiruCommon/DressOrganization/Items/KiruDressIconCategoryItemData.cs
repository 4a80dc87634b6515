namespace KiruCommon.DressOrganization;

/// <summary>An item of the catalogue, linked to its pack, slot and button.</summary>
public abstract class KiruDressIconCategoryItemData
{
    public KiruDressIconItemInfo itemInfo = null!;
    public KiruDressIconPackBundleRefData? linkedIconPackBundleData;

    /// <summary>The button that shows the item in the dress-up scene; it is selected while the item is worn.</summary>
    public IKiruUIDressIconWidget? linkedUiIconItem;

    /// <summary>An item without one goes with every other.</summary>
    public KiruDressSlotItemInfo? linkedSlotItemInfo;

    public string Name => itemInfo.name;

    public override string ToString() => $"[DressCategoryIconItemData]: itemInfo: {itemInfo}";
}

/// <summary>A button that shows an item.</summary>
public interface IKiruUIDressIconWidget
{
    KiruDressIconCategoryItemData? ItemData { get; set; }

    bool Selected { get; set; }
}
