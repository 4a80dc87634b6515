/*
 * Opens the fitting room, gathers the items of every category from the shared manager, and tries
 * each on a new pet, checking that it is worn, that its bones exist and that its icon can be
 * found. The room has to be configured and opened before the manager's data is read. Backgrounds
 * are only stepped until they count as downloaded.
 */
using KiruCommon.DressOrganization;

namespace Mibble.Workbench;

internal sealed partial class Inspection
{
    /// <summary>Loads the catalogue as the game does, and puts each item on the pet.</summary>
    public void InspectWardrobe()
    {
        FittingRoom.Configure();
        var manager = KiruDressAssetManager.SharedManager;
        // If opening fails, that is recorded as a fault and the code goes on; missing pack data
        // then yields an empty item list.
        Inspect("wardrobe", () => FittingRoom.Open());

        var items = (manager.GlobalPackInfo?.categoryInfos ?? [])
            .SelectMany(category => manager.StyleCategoryData(category.name)?.ItemDatas.Values.ToArray() ?? [])
            .Cast<KiruDressStyleCategoryItemData>().ToList();
        foreach (var item in items)
        {
            Inspect($"wardrobe item {item.Name}", () => InspectItem(item, items));
        }

        foreach (var (name, background) in manager.BackgroundBundleDatas)
        {
            Inspect($"background {name}", () => FittingRoom.StepUntil(() => background.IsDownloaded, name));
        }
    }

    private void InspectItem(KiruDressStyleCategoryItemData item, List<KiruDressStyleCategoryItemData> all)
    {
        var controller = FittingRoom.Open();
        var pet = Prepare(Studio.TemplateOf("pet").InstantiateDormant());
        // An additional item is worn with the main item it is linked to, which goes on first; for
        // other items this stays empty.
        var mains = all.Where(main => item.IsAdditional && main.linkedAssetItemInfo.name == item.linkedAssetItemInfo.linkedAsset);
        FittingRoom.Dress(pet, [.. mains.Take(1).Select(main => main.Name), item.Name]);
        Require(controller.StyleItemIsDressed(item.Name), "it cannot be put on");
        Require(
            pet.GetAllInChildren<SkinnedMeshRenderer>().All(renderer => !renderer.Bones.Contains(null)),
            "it needs a bone that the pet lacks");
        if (item is { itemInfo.iconInUiAtlas: { Length: > 0 } atlas, linkedIconPackBundleData: { } pack })
        {
            FittingRoom.StepUntil(() => pack.IsUiAtlasLoaded(atlas), atlas);
            Require(pack.UseUiAtlas(atlas)?.Find(item.itemInfo.icon) is not null, "its icon is missing");
            // Pairs with UseUiAtlas above.
            pack.UnuseUiAtlas(atlas);
        }

        controller.CleanDressCharacter(pet);
        pet.DestroyNow();
    }
}
