/*
 * Drives the SDK facade for adverts, analytics, consent and sign-in against the native side that
 * the base class installs. Most tests call Setup first, because services are not available before
 * it, and then call a service or send a native message. Answers travel back through the shared
 * event system or a callback, often only after a step, and the tests check that they arrive once
 * and with the right value.
 */
using Harvel.Plugins.VESK;
using Harvel.ZQPlugins;

namespace Mibble.Game.Tests;

public sealed class SdkTests : ServicesTest
{
    private static VeskEventSystem Hub => VeskEventSystem.Instance!;

    private static VESKMgr Sdk => VESKMgr.Instance;

    [Fact]
    public void TheHandshakeOpensTheReadyGateInTheFirstSession()
    {
        // Before Setup the service is null and the call logs an error.
        Assert.Null(Sdk.GetLocationManagerService());
        AssertError("vesk setup was not finished yet");
        var isReady = false;
        Hub.onVeskReady += () => isReady = true;
        Sdk.Setup();
        // A repeated Setup must not start another session; the session number below is still 1.
        Sdk.Setup();
        // The handshake takes time: the gate is still shut after 0.15 seconds and open after 0.3,
        // so listeners added before Setup do not miss the event.
        Run(0.15f);
        Assert.False(isReady);
        Run(0.15f);

        Assert.Equal((true, 1), (isReady, ZQPCore.GetSessionNumber()));
        Assert.Equal("sceneTransitions,sessionStart,moreApps", Sdk.GetLocationManagerService()!.GetLocations());
        Assert.False(HasLogged("found no receiver"));
    }

    [Fact]
    public void TheSessionsPlacementShowsOnceUntilALongAbsence()
    {
        Device.Settings = new() { Placements = true };
        Sdk.Setup();
        var placements = Sdk.GetLocationManagerService()!;
        // Show returns 2 when the placement appears and 0 when it is held back. While its card is
        // open, other locations are not ready either.
        Assert.Equal(2, placements.Show("sessionStart"));
        Assert.False(placements.IsLocationReady("sceneTransitions"));
        Press("No");
        // One minute away is too short for the session's placement to come back, so it still
        // counts as ready but shows nothing. The longer absence that follows makes it available
        // again.
        StayAway(minutes: 1);
        Assert.Equal((true, 0), (placements.IsLocationReady("sessionStart"), placements.Show("sessionStart")));
        StayAway(minutes: 6);
        Assert.Equal(2, placements.Show("sessionStart"));
    }

    [Fact]
    public void TheMusicResumesOnlyWhenNobodyWantsItPaused()
    {
        Sdk.Setup();
        List<bool> pauses = [];
        Hub.pauseGameMusicEvent += pauses.Add;
        // Pause requests are kept under the name in the last argument. The silent pair adds
        // nothing to the list, and locMgr brings the one pause. A release by rewardedAds, which
        // never asked for it, changes nothing; the music resumes only when locMgr itself lets go.
        Hub.PauseGameMusicEventNotification(1, true, "silent");
        Hub.PauseGameMusicEventNotification(1, false, "silent");
        Hub.PauseGameMusicEventNotification(2, true, "locMgr");
        Hub.PauseGameMusicEventNotification(2, false, "rewardedAds");
        Assert.Equal([true], pauses);
        Hub.PauseGameMusicEventNotification(2, false, "locMgr");
        Assert.Equal([true, false], pauses);
    }

    /// <summary>
    /// The reward does not depend on the order of the messages, and a second close is not reported
    /// again. If no close arrives, the return from the background ends the video with what is known
    /// so far: true after ShouldReward, false if nothing followed WillShow.
    /// </summary>
    [Theory]
    [InlineData("DidClose ShouldReward DidClose", true)]
    [InlineData("ShouldNotReward DidClose", false)]
    [InlineData("ShouldReward", true)]
    [InlineData("DidClose", false)]
    [InlineData("", false)]
    public void AVideoEndsOnceWhicheverOfItsMessagesCome(string messages, bool reward)
    {
        Sdk.Setup();
        List<bool> results = [];
        Hub.onRewardedAdDidClosedWithResultEvent += results.Add;
        // With an empty row the split would yield an empty last part, which the option removes.
        foreach (var message in ("WillShow " + messages).Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            VeskEventSystem.VeskEventCallbackFromNative("OnRewardedAd" + message, null);
        }

        // Stands for the player coming back to the game, which supplies an end where the close
        // message is missing and must add none where it came.
        Hub.HandleAdColonyMissingDidCloseEventWhenComingFromBackgroud(paused: false);
        Step(10);
        Assert.Equal([reward], results);
    }

    /// <summary>
    /// A cut or empty message still runs the callback, with false, so a game waiting for the video
    /// is not left hanging.
    /// </summary>
    [Theory]
    [InlineData("{\"shouldReward\":true}", true)]
    [InlineData("{\"shouldRew", false)]
    [InlineData("", false)]
    public void AnyRewardedCloseRunsTheCallbackOnce(string message, bool reward)
    {
        Device.Settings = new() { Placements = true };
        Sdk.Setup();
        List<bool> results = [];
        Assert.True(ZQPRewardedAds.Show("vesk", results.Add));
        JavaBridge.Send("ZQPluginsSceneObject", "OnRewardedAdsClosed", message);
        // The same message again must not run the callback a second time.
        JavaBridge.Send("ZQPluginsSceneObject", "OnRewardedAdsClosed", message);
        Step();
        Assert.Equal([reward], results);
    }

    [Fact]
    public void QuotesInNamesSurviveTheTripThroughJson()
    {
        // Holds a quote and a trailing backslash, the two characters that break JSON when put in
        // unescaped. It travels as a location, as an engagement point and as both key and value of
        // a dictionary.
        const string Odd = "a\"b\\";
        Sdk.Setup();
        List<string?> heard = [];
        Hub.onClosedEvent += (location, _) => heard.Add(location);
        Hub.OnRequestEngagementCompleteEvent += (point, _) => heard.Add(point);
        Sdk.GetLocationManagerService()!.Show(Odd);
        Sdk.GetAnalyticsService()!.RequestEngagement(Odd, null);
        Step();
        heard.Add(Json.ReadObject(VeskUtils.BuildJsonStringFromDict(new Dictionary<string, string> { [Odd] = Odd })).TextAt(Odd));
        Assert.Equal([Odd, Odd, Odd], heard);
    }

    [Fact]
    public void AnalyticsEndInTheLog()
    {
        Sdk.Setup();
        KiruAdRewardController.SharedController.ActivitiesNumberCount("Map", new() { ["Clicks"] = "More_Apps" });
        KiruAdRewardController.SharedController.EndActivitiesTimeCountNotWithPara("Bath");
        // The number 7 is logged as text, while the extra parameter 0.5 stays a number. Extra
        // parameters follow the fixed ones.
        Sdk.GetAnalyticsService()!.MissionStarted(7, "m", "k", new() { ["missionStartedType"] = "a", ["x"] = 0.5f });
        // One call gives two log entries, the event and the level itself.
        Sdk.GetAnalyticsService()!.LevelUp("s", "up", 5, null);
        KiruCommonAndroid.LogEvent("Old", new() { ["a"] = "1" }, true);

        // Only messages that begin with the prefix are compared: splitting them there leaves an
        // empty first part and one remainder. The order of the entries is checked too.
        Assert.Equal(
            [
                """event Map {"Clicks":"More_Apps"}""",
                "end Bath {}",
                """event missionStarted {"missionID":"7","missionName":"m","missionType":"k","missionStartedType":"a","x":0.5}""",
                """event levelUp {"userLevel":5,"levelUpName":"up","skinName":"s"}""",
                "level 5",
                """start Old ["a","1"]""",
            ],
            Logged.Select(entry => entry.Message.Split("Analytics: ")).Where(cut => cut is ["", _]).Select(cut => cut[1]));
    }

    [Fact]
    public void EveryConsentValueComesBackAsItself()
    {
        Sdk.Setup();
        Assert.All(Enum.GetValues<ConsentType>(), consent =>
        {
            Sdk.GetConsentService()!.SetConsent(consent);
            Assert.Equal(consent, Sdk.GetConsentService()!.GetConsent());
            // Names are matched without regard to case.
            Assert.Equal(consent, VeskUtils.GetEnumFromString<ConsentType>(consent.ToString().ToLowerInvariant()));
        });
        Assert.Equal(ConsentFormType.ANY, VeskUtils.GetEnumFromString<ConsentFormType>("anything"));
    }

    [Fact]
    public void WithoutANativeSideEverythingSaysNoAndNoConfigurationIsLogged()
    {
        Device.Platform = DevicePlatform.Other;
        // The streaming folder is moved to the test's own cache folder, so that the two
        // configuration files written below are the ones Setup reads.
        Device.StreamingFolder = Device.CacheFolder;
        AtomicFile.Write(Path.Combine(Device.CacheFolder, "vesk_google.json"), """{"key": "hush"}"""u8);
        AtomicFile.Write(
            Path.Combine(Device.CacheFolder, "zqp/configurations/additionalConfig.json"),
            """{"key": "hush", "openAdsCustomSplashPrefab": "mine"}"""u8);

        // Setup returns true even though the native part cannot be made; the failure shows only in
        // the log. Show then returns false and must not run its callback.
        Assert.True(Sdk.Setup());
        Assert.False(ZQPInterstitials.Show("sceneTransitions", () => Assert.Fail("Nothing was shown.")));
        AssertError("SetupNativeVesk: Internal error");
        AssertError("ZQPInterstitials::Impl: failed to create native impl");
        // The splash name proves that the configuration was read, and the search for the key's
        // value proves that its content was not copied to the log.
        Assert.Equal(("mine", false), (ZQPOpenAds.CustomLoadingScreen, HasLogged("hush")));
    }

    [Fact]
    public void OnlyAnInteractiveSignInTellsOfAMissingConnection()
    {
        Machine.IsNetworkReachable = false;
        Sdk.Setup();
        // Init signs in quietly, so being offline opens no card. Authenticate is the player's own
        // request and does open one. Once that is closed, the back key has nothing left to handle.
        Sdk.GetSocial()!.Init();
        Assert.Empty(Node.FindComponents<SocialNotConnectedCanvas>());
        Sdk.GetSocial()!.Authenticate();
        Press("Close");
        Assert.False(ZQPSocial.HandleAndroidBackPressed());
    }

    private void StayAway(int minutes)
    {
        World.SetPaused(true);
        // The clock is moved on between pausing and resuming, so the game measures the whole
        // absence on its return without any real waiting.
        World.Clock.StartedAt += TimeSpan.FromMinutes(minutes);
        World.SetPaused(false);
        Step();
    }
}
