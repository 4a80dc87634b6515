using KiruCommon.GlobalCommon;

namespace KiruCommon.DressOrganization;

/// <summary>A tab of the dress-up scene.</summary>
public abstract class KiruUIDressCategoryData(string pName, KiruUIWidgetData? pUIItemData, string[]? pCategories)
{
    public string Name { get; } = pName;

    /// <summary>What the tab's button shows.</summary>
    public KiruUIWidgetData? UIItemData { get; } = pUIItemData;

    /// <summary>The style categories that the tab shows, in order.</summary>
    public string[]? Categories { get; } = pCategories;

    public IKiruUIDressCategoryWidget? LinkedUICategoryWidget { get; set; }

    public bool IsNew { get; set; } = true;

    public bool ShouldShowInPanel => UIItemData is { HasContent: true };

    public abstract List<KiruDressCategoryItemPackData>? CategoryItemPackDatas { get; }

    public override string ToString() => $"{GetType()}: ui item data: {{{UIItemData}}}\n"
        + (Categories is { Length: > 0 } ? $"categories: {{{string.Concat(Categories.Select(name => $"{name}, "))}}}\n" : "");
}

/// <summary>A button that shows a tab.</summary>
public interface IKiruUIDressCategoryWidget
{
    KiruUIDressCategoryData? ItemData { get; set; }

    bool Selected { get; set; }
}
