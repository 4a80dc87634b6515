/*
 * Checks how the dress controller and its asset manager load a wardrobe, from the baked catalogue
 * through packs, textures, materials and models to their release. The tests use the small wardrobe
 * of the base class: Start bakes it, loads it and dresses the pet in one go, while tests of the
 * loading itself call Bake and take the controller through its stages by hand. Loading advances as
 * the world is stepped, so they poll with StepUntil and collect progress on the way. What happened
 * is then read from the manager's pools, the worn items and the log.
 */
using KiruCommon.DressOrganization;

namespace Mibble.Game.Tests;

public sealed class WardrobeLoadingTests : WardrobeTest
{
    [Fact]
    public void PreparationRisesByATenthForEachKindOfPackAndEndsOnOne()
    {
        // Baking only writes files, so the catalogue is not loaded yet and the first request for
        // the basic dress ends in a logged error.
        Bake();
        Controller.PrepareBasicDress();
        AssertError("main character not be set");
        Controller.PrepareDressDatas();
        var seen = new List<float>();
        StepUntil(() =>
        {
            // The value is noted before readiness is tested, so the step that ends the loop counts
            // too. Distinct keeps the order of first appearance, which makes the list below a
            // check of order: loading the catalogue fills the first half, from 0 to 0.5, and the
            // basic dress the rest.
            seen.Add(MathF.Round(Controller.BasicDressPrepareTotalProgress, 1));
            return Controller.AllsDressDataPrepareIsReady;
        });
        Assert.Equal([0, 0.1f, 0.2f, 0.3f, 0.4f, 0.5f], seen.Distinct());

        Controller.SetDressCharacter(Pet, "mibble");
        Controller.PrepareBasicDress();
        // The flag that ended the loop above reads false again once the basic dress is requested,
        // so it does not tell whether the catalogue was loaded earlier.
        Assert.False(Controller.AllsDressDataPrepareIsReady);
        StepUntil(() => Controller.AllBasicDressPrepareIsReady);
        Assert.Equal(1, Controller.BasicDressPrepareTotalProgress);

        // A second controller must remove itself within a step and leave the first one as the
        // shared instance.
        var second = new Node("Second").Add<KiruDressController>();
        Step();
        Assert.Equal((false, Controller), (second.IsAlive(), KiruDressController.SharedController));
    }

    [Fact]
    public void AnItemLoadsItsTexturesThenItsMaterialThenItsModel()
    {
        Start();
        Controller.CleanDressCharacter(Pet);
        var seen = new List<float>();
        StepUntil(() =>
        {
            // Two decimals are enough to tell the stages apart: 0.6 once the textures are in, 0.7
            // with the material and 1 with the model. The list has to begin with 0, so nothing the
            // gown needs may be loaded when polling starts.
            seen.Add(MathF.Round(Manager.StyleItemProgress(Item("gown"), null), 2));
            return seen[^1] == 1;
        });
        Assert.Equal([0, 0.6f, 0.7f, 1], seen.Distinct());
    }

    [Fact]
    public void APackOnTheWebRecoversFromFailedDownloadsAndIsThenReadFromTheCache()
    {
        const string model = "/shop/models/tuxedo.modab";
        var bundles = Path.Combine(Resources.StreamingRoot, KiruDressAssetHelper.DressBundleRootDirectory);
        var asked = new HashSet<string>();
        // HashSet.Add returns true the first time a path is asked for, so each path fails once and
        // is served from then on. For "/shop/models/tuxedo.modab" the range leaves
        // "models/tuxedo.modab"; it is joined without a separator, so the root directory's name
        // has to end with one.
        using var server = new FileServer(path => asked.Add(path) ? null : File.ReadAllBytes(bundles + path["/shop/".Length..]));

        // The text continues the last pack of the catalogue, which gets version 3, and then opens
        // another document that holds the base address.
        Start($"version: 3\n---\nbaseUrl: {server.Address}/shop");
        Change("tuxedo");
        Change("-tuxedo");
        // With the tuxedo out of the pools, the next Change has to load it anew. The server still
        // counts two requests, one failed and one served, so the third load came from the cache.
        Assert.DoesNotContain("tuxedo", Held);
        Change("tuxedo");

        Assert.Equal(("fur tuxedo", 2), (Worn, server.RequestsFor(model)));
        Assert.Single(Logged, entry => entry.Message.StartsWith($"WWW download: url[{server.Address}{model}] ver[3]: err["));
    }

    /// <summary>
    /// The pack's last segment gives way to the asset's name, and doubled slashes in the path
    /// shrink to one while the scheme keeps its own. On the web address "?" and "#" are escaped; in
    /// the file address a space stays. The slash of "sub/hat" survives, but in "../../etc/x.modab"
    /// slashes turn into underscores, so the result stays in the pack's folder.
    /// </summary>
    [Theory]
    [InlineData("https://host/a//b/pack.modab", "hat.modab", "https://host/a/b/hat.modab")]
    [InlineData("file:///a b//pack.modab", "top hat.modab", "file:///a b/top hat.modab")]
    [InlineData("jar:file:///a/pack.modab", "hat.modab", "jar:file:///a/hat.modab")]
    [InlineData("http://host/pack.modab", "sub/hat?#.modab", "http://host/sub/hat%3F%23.modab")]
    [InlineData("file:///a/pack.modab", "../../etc/x.modab", "file:///a/.._.._etc_x.modab")]
    public void AnAssetLiesBesideItsPackWhateverItsName(string pack, string file, string address) =>
        Assert.Equal(address, KiruDressAssetHelper.AssetUrl(pack, file));

    [Fact]
    public void ItemsWithBrokenLinksAreLoggedAndNotOffered()
    {
        Start();
        Item("frock").StyleItemInfo.modelPack = "gone";
        Item("gown").StyleItemInfo.modelItem = "gone";
        Item("red_frock").linkedModelItemInfo.assetName = "gone";
        Item("boots").StyleItemInfo.category = "gone";
        Item("belt").linkedAssetItemInfo.linkedSlot = "gone";
        // Clearing the log leaves just the warnings of the second linking pass to count, one for
        // each of the five links broken above.
        Logged.Clear();

        Manager.CreatePackDataRelationships();

        // The category loses all three dresses: frock has no pack, gown no model and red_frock no
        // asset. Of the basic items fur and frock, fur alone remains for the random start.
        Assert.Empty(Manager.StyleCategoryData("dress")!.ItemDatas);
        Assert.Equal(["fur"], Manager.DressRandomInitStyleItemDatas().Keys);
        Assert.Null(Item("belt").linkedSlotItemInfo);
        Assert.Equal(5, Logged.Count(entry => entry.Level == LogLevel.Warning && entry.Message.Contains("gone]!")));
    }

    [Fact]
    public void AnAssetIsKeptWhileItHasAUserAndLoadsAgainAfterItIsFreed()
    {
        Start();
        var tab = Manager.DressUICategoryData("dress");
        var pack = Item("gown").linkedIconPackBundleData!;
        Assert.False(Controller.UiCategoryIconUiAtlasesIsReady(tab));
        // An atlas that cannot be given out yet reads 0.99 and not 1, so progress alone never
        // announces it too early.
        Assert.Equal((null, 0.99f), (pack.UseUiAtlas("Icons"), Manager.LoadedUiAtlasBundleDatas["Icons"].DownloadProgress));
        StepUntil(() => Controller.UiCategoryIconUiAtlasesIsReady(tab));

        // Pairs with the use above, although that one returned null. The next line takes a new
        // use, so one user is left and cleaning must keep the page.
        pack.UnuseUiAtlas("Icons");
        var page = pack.UseUiAtlas("Icons")!.Find("gown")!.Page;
        Manager.CleanAllUnusedUiAtlasDatas();
        Assert.False(page.IsReleased || pack.CleanAllUnusedDatas());

        pack.UnuseUiAtlas("Icons");
        Manager.CleanAllUnusedUiAtlasDatas();
        Assert.True(page.IsReleased);
        Assert.False(Controller.UiCategoryIconUiAtlasesIsReady(tab));
        // Asking whether an atlas is loaded must not create an entry for it, as the keys below
        // confirm.
        Assert.False(Item("hat").linkedIconPackBundleData!.IsUiAtlasLoaded("Other"));
        Assert.Equal(["Icons"], Manager.LoadedUiAtlasBundleDatas.Keys);
    }

    [Theory]
    [InlineData(599, "bgs/dots_1x.texab")]
    [InlineData(600, "bgs/dots.texab")]
    public void ABackgroundSuitsTheScreen(int height, string file)
    {
        // The height is set before anything loads, so it is in place when the background picks its
        // file; 600 is the first height that gets the full picture.
        Screen.Resize(400, height);
        Start();
        var background = Manager.BackgroundbundleData("dots")!;
        StepUntil(() => background.IsDownloaded);

        Assert.EndsWith(file, background.Url);
        Assert.Equal(2, background.UseAsset()!.Width);
    }

    [Fact]
    public void ReferencesToAPlainPictureGiveItOnlyAsATexture()
    {
        Bake();
        string address = $"file://{Resources.Root}/textures/dots.png";
        var picture = new KiruTextureRefData(address, -1) { targetTexture = Texture.White };
        var notABundle = new KiruAssetBundleAssetRefData<Texture>(address, -1);
        // Until the download is done the fallback texture is handed out, and that does not count
        // as a use.
        Assert.Equal((Texture.White, false), (picture.UseTexture(), picture.HasUsingDatas));

        // The single & reads both flags on each poll, so the second reference is asked even while
        // the first is not done.
        StepUntil(() => picture.IsDownloaded & notABundle.IsDownloaded);

        // This time the real texture is in use, so cleaning reports false until it is given back.
        Assert.Equal((2, false), (picture.UseTexture()!.Width, picture.CleanAllUnusedDatas()));
        picture.UnuseTexture();
        Assert.True(picture.CleanAllUnusedDatas());
        Assert.Null(notABundle.UseAsset());
        Assert.Single(Logged, entry => entry.Message.EndsWith("<Texture>->ObtainDatasFromWWW: can NOT got assetbundle."));
    }

    /// <summary>
    /// Each entry is indented to continue the items of the last pack. The second case shows that an
    /// item without a model entry takes its own name as the model's; the last one repeats a name
    /// from the other pack.
    /// </summary>
    [Theory]
    [InlineData("  wings: {fairy: {model: hat}}", "no category is named 'wings'")]
    [InlineData("  shoes: {clogs: {}}", "no Model is named 'clogs'")]
    [InlineData("  shoes: {clogs: {model: hat, set: {_Colour: ffffff}}}", "has no '_Colour'")]
    [InlineData("  shoes: {clogs: {model: belt, slots: [Toe]}}", "no member 'Toe'")]
    [InlineData("  shoes: {bow: {on: clogs}}", "no item is named 'clogs'")]
    [InlineData("  shoes: {boots: {}}", "another item")]
    public void AFaultyEntryStopsTheBakeAtItsLine(string entry, string message)
    {
        var fault = Assert.Throws<ContentException>(() => Bake(entry));
        Assert.Equal(("test.wardrobe.yaml", 33), (fault.File, fault.Line));
        Assert.Contains(message, fault.Message);
    }
}
