/*
 * Exercises the layer between the game and the device: language, screen size, links, permissions,
 * dialogs, photos, the expansion file and the camera's box. A test first sets up the device's side
 * through Machine, Device, Screen or JavaBridge, then calls the plugin manager or the platform
 * settings, and finally reads what reached the headless host or the screen. Calls that answer
 * later are routines, so their callbacks arrive only while the test steps the world.
 */
using System.Text.RegularExpressions;
using Harvel.Plugins.VESK;
using KiruCommon.GlobalCommon;
using Mibble.NativeServices;

namespace Mibble.Game.Tests;

public sealed class DeviceServicesTests : ServicesTest
{
    private static GamePluginManager Plugins => GamePluginManager.ShareManager;

    /// <summary>
    /// The game's text table and the promotion language are chosen separately: Russian has a table
    /// but gets English promotions, while German gets English for both. Underscore and hyphen both
    /// separate the region, and Hong Kong counts as Traditional Chinese.
    /// </summary>
    [Theory]
    [InlineData("zh_CN", "language_zh_hans", KiruLanguage.ChineseSimplified)]
    [InlineData("zh-Hant", "language_zh_hant", KiruLanguage.ChineseTraditional)]
    [InlineData("zh_HK", "language_zh_hant", KiruLanguage.ChineseTraditional)]
    [InlineData("ja", "language_ja", KiruLanguage.Japanese)]
    [InlineData("ko_KR", "language_ko", KiruLanguage.Korean)]
    [InlineData("ru_RU", "language_ru", KiruLanguage.English)]
    [InlineData("de_DE", "language_en", KiruLanguage.English)]
    public void TheLocaleChoosesTheLanguageAndARunCountsOnce(string locale, string table, KiruLanguage promotionLanguage)
    {
        Machine.Locale = locale;
        Plugins.Init();
        // The second Init must not count another session.
        Plugins.Init();
        Assert.Equal((table, promotionLanguage), (Localization.Language, KiruPlatformSpecialSettings.Language));
        Assert.Equal(1, Prefs.GetInt("session_number"));
    }

    /// <summary>
    /// The rows sit on either side of two limits. Below a height of 600 the variant ending in _1x
    /// is loaded, and above 1024 photos are taken at half scale.
    /// </summary>
    [Theory]
    [InlineData(599, "sky_1x", 1)]
    [InlineData(600, "sky", 1)]
    [InlineData(1024, "sky", 1)]
    [InlineData(1025, "sky", 0.5f)]
    public void TheScreensHeightChoosesResourcesAndThePhotosScale(int height, string expected, float scale)
    {
        Resources.Provide("sky", Texture.Filled(Color32.White, "sky"));
        Resources.Provide("sky_1x", Texture.Filled(Color32.White, "sky_1x"));
        Screen.Resize(400, height);
        Assert.Equal(expected, KiruPlatformSpecialSettings.LoadResourceMatchDevice<Texture>("sky")?.Name);
        Assert.Equal(scale, Plugins.ScreenshotScaleRatio);
    }

    /// <summary>
    /// The deep address wins if its scheme is a configured store scheme, here only market.
    /// Otherwise the web address is opened, as in the steam row. Where neither has an accepted
    /// scheme nothing opens, and the expected value is null.
    /// </summary>
    [Theory]
    [InlineData("https://store.test/app", "market://app", "market://app")]
    [InlineData("https://store.test/app", "steam://run/1", "https://store.test/app")]
    [InlineData("file:///bin/sh", "/bin/sh", null)]
    [InlineData("javascript:alert(1)", "--help", null)]
    [InlineData("", "", null)]
    public void AServersLinkOpensOnlyWithAWebOrStoreScheme(string address, string deepAddress, string? opened)
    {
        Device.Settings = new() { StoreSchemes = ["market"] };
        KiruPlatformSpecialSettings.ShowAppInStore(address, deepAddress, 0);
        // SingleOrDefault also throws if both addresses were opened.
        Assert.Equal(opened, Machine.Opened.SingleOrDefault());
    }

    [Fact]
    public void ByDefaultTheShippedPagesOpenAndTheStoreDoesNot()
    {
        Plugins.ShowForParents();
        Plugins.ShowTermsOfUse();
        KiruPlatformSpecialSettings.OpenUrl(Plugins.appLinkUrl, false);
        // Collection demands exactly two opened pages, which proves that the store link in the
        // third call opened nothing.
        Assert.Collection(
            Machine.Opened.Select(address => File.ReadAllText(new Uri(address).LocalPath)),
            page => Assert.Contains("<title>Mibble: privacy", page),
            page => Assert.Contains("<title>Mibble: terms", page));
    }

    /// <summary>
    /// The last row has no page in its own language and falls back to English.
    /// </summary>
    [Theory]
    [InlineData("language_ru", "ru")]
    [InlineData("language_zh_hant", "zh-Hant")]
    [InlineData("language_ja", "ja")]
    [InlineData("language_de", "en")]
    public void TheShippedPagesSpeakTheGamesLanguageAndLinkToEachOther(string table, string pageLanguage)
    {
        Localization.Language = table;
        Plugins.ShowForParents();
        Plugins.ShowTermsOfUse();
        var (privacy, terms) = (new Uri(Machine.Opened[0]).LocalPath, new Uri(Machine.Opened[1]).LocalPath);
        Assert.All([privacy, terms], page => Assert.Contains($"<html lang=\"{pageLanguage}\">", File.ReadAllText(page)));
        // Takes the first link to an HTML page out of the terms. The name is relative, so joined
        // to the folder of the terms it must give the very privacy page that was opened, in the
        // same language.
        var link = Regex.Match(File.ReadAllText(terms), "href=\"([^\"]+\\.html)\"").Groups[1].Value;
        Assert.Equal(privacy, Path.Combine(Path.GetDirectoryName(terms)!, link));
    }

    [Fact]
    public void APermissionIsAskedForOnceAndOnlyAGrantIsSaved()
    {
        VeskEventSystem.Instance!.Init();
        var permissions = AndroidPermissionsWrapper.Instance!;
        List<bool[]> answers = [];
        permissions.OnRequestPermissionsResultEvent += (_, grants) => answers.Add(grants);
        string[] both = [Permissions.Camera, Permissions.Microphone];
        // The second request comes while the first is still waiting for its answers. One card is
        // shown per permission, in the order asked: Yes goes to the camera and No to the
        // microphone.
        permissions.RequestPermissions(both);
        permissions.RequestPermissions(both);
        Press("Yes");
        Press("No");
        // A request for permissions that were already asked about opens no further card, as the
        // search for a Yes button at the end confirms. Three requests thus give two answers, both
        // with the camera granted and the microphone refused.
        permissions.RequestPermissions(both);
        Step(2);

        Assert.Equal([[true, false], [true, false]], answers);
        Assert.Equal([true, false], both.Select(permissions.CheckSelfPermission));
        Assert.Null(Node.FindByName("Yes"));
    }

    /// <summary>
    /// The callback receives false for the first button and true for anything else, including the
    /// Back key in the null row. Yes and No are the names of the button nodes; the captions are the
    /// texts passed in.
    /// </summary>
    [Theory]
    [InlineData("Yes", false)]
    [InlineData("No", true)]
    [InlineData(null, true)]
    public void AnAlertTellsWhetherItsFirstButtonWasPassedOverEvenInAPausedGame(string? button, bool expected)
    {
        // At a time scale of 0 game time stands still, so the dialog has to open and answer
        // without relying on it.
        Time.Scale = 0;
        List<bool> answers = [];
        Start(Plugins.AlertViewShow("Title", "Sure?", "Do", "Don't", answers.Add));
        Run(0.5f);
        Assert.True(Player.IsShown("Sure?") && Player.IsShown("Don't"));
        if (button is null)
        {
            Input.Queue.KeyUp(Key.Back);
            Step(3);
        }
        else
        {
            Press(button);
        }

        Assert.Equal([expected], answers);
    }

    /// <summary>
    /// A damaged file, a missing file and a cancelled choice all end the same way: the callback
    /// runs once, with null.
    /// </summary>
    [Theory]
    [InlineData("whole.png", 12)]
    [InlineData("cut.png", null)]
    [InlineData("missing.png", null)]
    [InlineData(null, null)]
    public void OnlyAReadablePictureIsAPick(string? file, int? width)
    {
        File.WriteAllBytes(Path.Combine(Device.CacheFolder, "whole.png"), Png(12));
        // Only the first 50 bytes are kept, so the file exists but cannot be decoded.
        File.WriteAllBytes(Path.Combine(Device.CacheFolder, "cut.png"), Png(12)[..50]);
        Machine.PictureToPick = file is null ? null : Path.Combine(Device.CacheFolder, file);
        List<KiruTextureRefData?> picks = [];
        Start(Plugins.PhotoAlbumPickImage(0, 0, picks.Add));

        // A picture is decoded on another thread, in the time of the machine and not in the game's.
        for (var clock = System.Diagnostics.Stopwatch.StartNew(); picks.Count == 0 && clock.Elapsed.TotalSeconds < 30; Thread.Sleep(1))
        {
            Step(1);
        }

        Assert.Equal(width, Assert.Single(picks)?.UseTexture()!.Width);
    }

    [Fact]
    public void ASaveNeverOverwritesAndAFailureIsTold()
    {
        var photo = Path.Combine(Device.CacheFolder, "Nestora.png");
        var failures = 0;
        // Both rounds save from the same path, so the second save meets a file name that is
        // already taken. Both contents must be found in the pictures folder afterwards.
        foreach (var content in new[] { "first", "second" })
        {
            File.WriteAllText(photo, content);
            Start(Plugins.PhotoAlbumSaveImage(photo, () => failures++));
            Run(0.5f);
        }

        Assert.Equal(["first", "second"], Directory.GetFiles(Device.PicturesFolder).Select(File.ReadAllText).Order());
        Assert.True(failures == 0 && Player.IsShown(Localization.Get("txt_prompt_info_share_photo_album_succeed")));

        // The source does not exist, so the failure callback runs once and the other message is
        // shown.
        Start(Plugins.PhotoAlbumSaveImage(photo + ".gone", () => failures++));
        Run(0.5f);
        Assert.True(failures == 1 && Player.IsShown(Localization.Get("txt_prompt_info_share_photo_album_failed")));
        // By now the messages must have removed themselves, leaving no label behind.
        Run(4);
        Assert.Empty(Node.FindComponents<Label>());
    }

    [Fact]
    public void TheSplashWaitsForTheExpansionFileAndQuitsWithoutItsFolder()
    {
        // The lambdas below capture these variables, so changing one later changes what the Java
        // side answers from then on.
        var (folder, fetches, isPresent) = ("obb", 0, false);
        var downloader = new JavaObject()
            .Define("getExpansionFolder", () => folder)
            .Define("hasMainFile", (string _) => isPresent)
            .Define("fetch", () => fetches++);
        // The constructor hands back the prepared object, so the code under test talks to this
        // downloader.
        JavaBridge.DefineClass("com.nestora.expansion.Downloader").Define(JavaObject.Constructor, (string _) => downloader);
        List<bool> reports = [];
        Start(KiruPlatformSpecialSettings.DownloadExpansion(reports.Add));
        Run(3);
        Assert.Empty(reports);
        // Until now nothing was reported. Once the file is there the routine must notice within
        // 0.6 seconds and report true once, having started a single fetch in all that time.
        isPresent = true;
        Run(0.6f);
        Assert.Equal((1, true), (fetches, reports.Single()));

        // An empty path means there is no expansion folder, and the splash then asks the device to
        // quit.
        folder = "";
        new Node("Splash").Add<KiruGlobalSplash>();
        Step();
        Assert.True(Device.IsQuitRequested);
    }

    [Fact]
    public void AWideScreenIsBoxedToTheWantedAspect()
    {
        Screen.Resize(1920, 1080);
        var camera = new Node("Camera").Add<Camera>();
        camera.Node.Add(new AspectUtility2 { _wantedAspectRatio = 4f / 3 });
        // At full height a 4:3 picture is 1080 * 4 / 3 = 1440 wide, which leaves (1920 - 1440) / 2
        // = 240 on each side. No step lies in between, so the values must be ready as soon as the
        // component is added; the ratio is therefore set beforehand.
        Assert.Equal((240, 1440, 1080), (AspectUtility2.xOffset, AspectUtility2.screenWidth, AspectUtility2.screenHeight));
        Assert.NotNull(Node.FindByName("BackgroundCam"));
    }
}
