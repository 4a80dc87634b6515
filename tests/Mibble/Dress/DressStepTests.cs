using KiruCommon.DressOrganization;

namespace Mibble.Game.Tests;

/// <summary>A step of the dressing room's tabs over the small wardrobe.</summary>
public sealed class DressStepTests : WardrobeTest
{
    [Fact]
    public void AStepOffersOnlyTabsWithItemsAndPassesOnWhatItsTabsDress()
    {
        Start();
        var step = new GameDressUICategoryStepData();
        var dress = Manager.DressUICategoryData("dress")!;
        Assert.Same(step.LastStepDressedSlotInfo, step.DressedSlotInfo);
        step.AddAvailableIconItemDatas(dress, []);
        step.AddAvailableIconItemDatas(null, [Item("frock")]);
        Assert.Equal((false, null), (step.HasAvailableIconItemData, step.AvailableUICategoryDatas));

        step.AddAvailableIconItemDatas(dress, [Item("frock"), Item("gown")]);
        Assert.Equal([dress], step.AvailableUICategoryDatas!);
        Assert.Equal(["frock", "gown"], step.GetAvailableIconItemDatas(dress)!.Select(item => item.Name));

        // The basic frock does not count, the gown does: a later step may then not offer the tuxedo, which takes the chest.
        var first = new GameDressUICategoryStepData();
        first.AddDressedSlotInfo(step.DressedSlotInfo);
        Assert.True(first.IsCompatibleWithIconItemData(Item("tuxedo")));
        Change("gown");
        var next = new GameDressUICategoryStepData();
        next.AddDressedSlotInfo(step.DressedSlotInfo);
        Assert.False(next.IsCompatibleWithIconItemData(Item("tuxedo")));
        Assert.True(next.IsCompatibleWithIconItemData(Item("boots")));
        Assert.True(new GameDressUICategoryStepData().IsCompatibleWithIconItemData(Item("tuxedo")));
    }
}
