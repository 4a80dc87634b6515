/*
 * Runs the promotion shelf against a loopback server and a cache folder of its own, so requests,
 * cached files and shown pictures can all be checked. The constructor configures the folders, puts
 * a fade display on an icon and serves two pictures. A test hands an index to StartShelf, then
 * steps the world with NextIcons until pictures have settled. Widths stand for pictures
 * throughout: a list such as 10, 20 names which were shown and in what order.
 */
using KiruCommon.EmbeddedAdvertising;

namespace Mibble.Game.Tests;

public sealed class AppShelfTests : ServicesTest
{
    private const string IndexPath = "/mibble_moreapps.json";

    private readonly LoopbackServer server = new();
    private readonly UserFolders folders;
    private readonly TextureWidget icon;

    public AppShelfTests()
    {
        folders = UserFolders.Under(Device.CacheFolder);
        Device.Configure(folders);
        icon = new Node("Icon").Add<TextureWidget>();
        icon.Node.Add<KiruAppShelfFadeDisplay>();
        server.Serve("/a/icon.png", Png(10));
        server.Serve("/b/icon.png", Png(20));
    }

    /// <summary>
    /// The two entries carry no enclosing brackets, so a test can append further ones before Index
    /// wraps them in the array.
    /// </summary>
    private string TwoApps =>
        $$"""{"id": 1, "icon": "{{server.Root}}/a/icon.png"}, {"id": 2, "icon": "{{server.Root}}/b/icon.png"}""";

    /// <summary>
    /// One test disposes the server itself to go offline, so this call can be the second one on the
    /// same server.
    /// </summary>
    public override void Dispose()
    {
        server.Dispose();
        base.Dispose();
    }

    [Fact]
    public void PicturesRotateComeFromTheCacheAndRefreshOnALaterTime()
    {
        StartShelf(Index(TwoApps, "2026-03-01"));
        // Two apps and three changes: the third wraps round to the first app. The request list
        // below shows that this did not fetch its picture again.
        Assert.Equal([10, 20, 10], NextIcons(3));
        Assert.Equal([IndexPath, "/a/icon.png", "/b/icon.png"], server.Requests);
        // Both pictures end up under the same file name, so they must lie in different folders of
        // the cache.
        Assert.Equal(["icon_0.png", "icon_0.png", "mibble_moreapps_.json"], CachedFiles().Select(Path.GetFileName).Order());

        // The server now has a newer picture, but the index decides whether it is fetched. The
        // second time lies before the first, so width 10 still comes from the cache; the third
        // lies after it, so 11 is loaded. The slashed times have to be read month first: read day
        // first, the third would also fall before the first and nothing would refresh.
        server.Serve("/a/icon.png", Png(11));
        StartShelf(Index(TwoApps, "2/1/2026"));
        Assert.Equal([10], NextIcons(1));
        StartShelf(Index(TwoApps, "3/2/2026"));
        Assert.Equal([11, 20], NextIcons(2));

        // With the server gone, the index and both pictures can only come from the cache.
        server.Dispose();
        StartShelf("never served");
        Assert.Equal([11, 20], NextIcons(2));
    }

    [Fact]
    public void OnlyWholePicturesAreCachedAndADamagedOneIsFetchedAgain()
    {
        var address = server.Serve("/cut.png", Png(30)[..50]);
        Assert.Null(Download(address));
        // This picture is whole but 4000 wide, and it is refused just like the cut one: null is
        // reported and no file is left behind.
        Assert.Null(Download(server.Serve("/huge.png", Png(4000))));
        Assert.Empty(CachedFiles());

        server.Serve("/cut.png", Png(30));
        Download(address);
        // The cached file is damaged in place. The next download must notice this, fetch the
        // picture again and put the full bytes back.
        File.WriteAllBytes(Assert.Single(CachedFiles()), Png(30)[..50]);
        Assert.Equal(30, Download(address)?.Width);
        Assert.Equal(Png(30), File.ReadAllBytes(Assert.Single(CachedFiles())));

        // A plain file now occupies the cache folder's path, so nothing can be stored there, yet
        // the picture still has to be delivered.
        Directory.Delete(folders.Cache, recursive: true);
        File.WriteAllText(folders.Cache, "a file where the folder should be");
        Assert.Equal(30, Download(address)?.Width);
    }

    [Theory]
    [InlineData("truncated", "json parse failed")]
    [InlineData("oversized", "www error [the answer is larger")]
    [InlineData("nested", "json parse failed")]
    [InlineData("version", "data version [0.2] NOT matched !")]
    public void ABadIndexLeavesTheCachedOneInUse(string fault, string warning)
    {
        var good = Index(TwoApps);
        StartShelf(good);
        // Waiting for one picture makes sure the good index has been taken in and cached before
        // the bad one replaces it on the server.
        NextIcons(1);
        // Each fault breaks one thing only. The oversized index is still valid JSON, since just 2
        // MiB of spaces follow it, so size alone can rule it out. The nested one is 100,000
        // opening brackets, which must end in a logged warning and not in a stack overflow.
        StartShelf(fault switch
        {
            "truncated" => good[..^9],
            "oversized" => good + new string(' ', 2 << 20),
            "nested" => new string('[', 100_000),
            _ => good.Replace("\"0.1\"", "\"0.2\""),
        });

        Assert.Equal([10, 20], NextIcons(2));
        Assert.True(HasLogged(warning));
        Assert.Equal(good, File.ReadAllText(Path.Combine(folders.Cache, "mibble_moreapps_.json")));
    }

    [Fact]
    public void AHostileIndexReadsNoLocalFileAndWritesNothingOutsideTheCache()
    {
        var local = Path.Combine(Path.GetDirectoryName(folders.Cache)!, "private.png");
        File.WriteAllBytes(local, Png(66));
        server.Serve("/escape.png", Png(7));
        server.Serve("/" + new string('x', 400), Png(8));
        // The first two entries name a local picture of width 66, which must not appear. The third
        // climbs above the root with backslashes and the fourth has a name of 400 characters; both
        // are fetched, as 7 and 8, but stored inside the cache. The huge id and the bare 5 at the
        // end must not stop the rest from loading.
        string[] icons =
            ["file://" + local, local, server.Root + @"/a\..\..\..\escape.png", $"{server.Root}/{new string('x', 400)}"];
        StartShelf(Index(string.Join(',', icons.Select(address => Json.WriteObject(("id", 1e300), ("icon", address)))) + ", 5"));

        Assert.Equal([7, 8], NextIcons(2));
        var everything = Directory.GetFiles(Path.GetDirectoryName(local)!, "*", SearchOption.AllDirectories);
        Assert.Equal([local], everything.Except(CachedFiles()));
    }

    [Fact]
    public void TheFeaturedAppStaysAndItsLinkForThisPlatformOpens()
    {
        StartShelf(Index(TwoApps + $$"""
            , {"icon": "{{server.Root}}/b/icon.png",
               "promotion_url": "https://a.test", "promotion_url_googleplay": "https://b.test"}
            """));
        Assert.Equal([20], NextIcons(1));
        var shown = icon.Texture;
        // The loop delay is one second, so the shelf would have rotated many times in this span if
        // the app with promotion links did not hold its place.
        Run(30);
        KiruAppShelfIconController.TouchAd();

        Assert.Same(shown, icon.Texture);
        Assert.Equal(["https://b.test"], Machine.Opened);
    }

    [Fact]
    public void HidingTheShelfInAFadeLeavesItsIconVisible()
    {
        StartShelf(Index(TwoApps));
        // The icon is switched off halfway through a fade. It must return to full alpha with its
        // first picture, and the second picture must not even be requested.
        StepUntil(() => icon.Alpha < 0.5f);
        icon.Node.Active = false;
        Run(10);

        Assert.Equal((1, 10), (icon.Alpha, icon.Texture?.Width));
        Assert.DoesNotContain("/b/icon.png", server.Requests);
    }

    [Fact]
    public void TheShippedTestIndexCrossFadesItsPicturesBetweenTwoLayers()
    {
        Level.Load("PromotionTest");
        Run(2);
        var material = Node.FindByName("Banner")!.Require<KiruAdFadeDisplay>().adMaterial!;
        Assert.EndsWith("garden.png", material.GetTexture("_MainTex")?.Name);
        Run(4);
        Assert.EndsWith("stars.png", material.GetTexture("_SecondTex")?.Name);
        // After the fade the second layer carries the picture alone: the mix ratio is 1 and the
        // first layer's texture has been let go.
        Assert.Equal((null, 1), (material.GetTexture("_MainTex"), material.GetFloat("_MixRatio")));
    }

    [Fact]
    public void DancePromptsKeepTheirPlaces()
    {
        // Invalid entries are treated differently by level. The 4 in the outer list becomes null,
        // so later prompts keep their index, while the 3 among the button clicks is dropped. The
        // missing x position reads as 0.
        var address = server.Serve("/dance", """
            {"version": "0.1", "showButtonData": [
              {"showtime": 1.5, "oneButtonClick": [3, {"buttonPosY": 2}]}, 4, {"twoButtonClick": [{"button2PosX": 9}]}]}
            """);
        KiruDanceButtonIndexData? dance = null;
        Start(new KiruDanceDataManager().DownloadDanceData(address, result => dance = result));
        StepUntil(() => dance is not null);

        Assert.True(dance!.AppDatas is
        [
        { ShowTime: 1.5f, oneButtonClickDatas: [{ ButtonPosX: 0, ButtonPosY: 2 }], twoButtonClickDatas: null },
            null,
        { twoButtonClickDatas: [{ Button2PosX: 9 }] },
        ]);
    }

    private static string Index(string apps, string time = "") =>
        $$"""{"version": "0.1", "time": "{{time}}", "loop_delay": 1, "more_apps": [{{apps}}]}""";

    private string[] CachedFiles() => Directory.GetFiles(folders.Cache, "*", SearchOption.AllDirectories);

    /// <summary>Starts the shelf as a new run of the game would.</summary>
    private void StartShelf(string index)
    {
        // The controller is shared, so the one from the previous start has to be gone before
        // InitAd makes the next.
        KiruAppShelfIconController.SharedController?.Node.DestroyNow();
        KiruAppShelfIconController.InitAd(server.Serve(IndexPath, index));
    }

    /// <summary>
    /// A picture counts only when the texture differs from the last one and the fade's tween has
    /// ended, so a half-faded icon is not taken for a result.
    /// </summary>
    private List<int> NextIcons(int count) => [.. Enumerable.Range(0, count).Select(_ =>
    {
        var before = icon.Texture;
        StepUntil(() => icon.Texture != before && icon.Get<ColorTween>() is null);
        return icon.Texture!.Width;
    })];

    private Texture? Download(string address)
    {
        // A list tells an answer of null, meaning no picture, from no answer yet.
        List<Texture?> results = [];
        Start(new KiruAdDownloadManager().DownloadImage(address, 0, results.Add));
        StepUntil(() => results.Count > 0);
        return results[0];
    }
}
