using KiruCommon.DressOrganization;

/// <summary>One step of the dress-up scene: its tabs with the items that each offers, and what the steps before dressed.</summary>
public class GameDressUICategoryStepData
{
    public readonly OrderedDictionary<KiruUIDressCategoryData, List<KiruDressIconCategoryItemData>> AvailableIconItemDatas = [];

    public KiruDressSlotItemInfo LastStepDressedSlotInfo { get; } = new();

    public bool HasAvailableIconItemData => AvailableIconItemDatas.Count > 0;

    /// <summary>The step's tabs in the order they were added, or null when it has none.</summary>
    public List<KiruUIDressCategoryData>? AvailableUICategoryDatas =>
        AvailableIconItemDatas.Count == 0 ? null : [.. AvailableIconItemDatas.Keys];

    /// <summary>What is worn now in the step's tabs, on top of what the steps before dressed.</summary>
    public KiruDressSlotItemInfo DressedSlotInfo
    {
        get
        {
            if (AvailableIconItemDatas.Count == 0 || KiruDressController.SharedController is not { } controller)
            {
                return LastStepDressedSlotInfo;
            }

            var dressed = new KiruDressSlotItemInfo();
            dressed.AddSlotItemInfo(LastStepDressedSlotInfo);
            foreach (var category in AvailableIconItemDatas.Keys)
            {
                dressed.AddSlotItemInfo(controller.CollectDressedUICategorySlotInfo(category));
            }

            return dressed;
        }
    }

    public void AddAvailableIconItemDatas(KiruUIDressCategoryData? pCategory, List<KiruDressIconCategoryItemData>? pItems)
    {
        if (pCategory != null && pItems is { Count: > 0 })
        {
            AvailableIconItemDatas[pCategory] = pItems;
        }
    }

    public List<KiruDressIconCategoryItemData>? GetAvailableIconItemDatas(KiruUIDressCategoryData? pCategory) =>
        pCategory == null ? null : AvailableIconItemDatas.GetValueOrDefault(pCategory);

    public bool IsCompatibleWithCategoryData(KiruDressCategoryItemPackData pCategory) =>
        LastStepDressedSlotInfo.IsCompatible(pCategory.LinkedSlotItemInfo);

    public bool IsCompatibleWithIconItemData(KiruDressIconCategoryItemData pItem) =>
        LastStepDressedSlotInfo.IsCompatible(pItem.linkedSlotItemInfo);

    public void AddDressedSlotInfo(KiruDressSlotItemInfo? pSlotInfo) => LastStepDressedSlotInfo.AddSlotItemInfo(pSlotInfo);
}
