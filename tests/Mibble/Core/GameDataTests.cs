/*
 * Checks what the game data reads from and writes to the preferences: flags, names, item counts,
 * the daily date and play counts. Most tests put raw values into the preferences first and then
 * call Start, because Init reads them at that moment. Some keys are written out as numbers, as
 * they stand in saved games, so a changed key shows up here.
 */
using static GameItemId;

namespace Mibble.Game.Tests;

public sealed class GameDataTests : WorldTest
{
    /// <summary>
    /// Counters are stored under these numbers, so a hash that gave others would no longer find
    /// what players have saved.
    /// </summary>
    [Theory]
    [InlineData("", "371857150")]
    [InlineData("abc", "1099313834")]
    [InlineData("invitation_remaining_times", "1253663627")]
    [InlineData("daily_present_last_date", "955035803")]
    public void HashedKeysMatchSavedGames(string name, string key) => Assert.Equal(key, GameData.HashedKey(name));

    [Fact]
    public void RecordsSurviveARestartAndQuittingSavesTheCounters()
    {
        var folder = Directory.CreateTempSubdirectory("mibble-records");
        Device.Configure(UserFolders.Under(folder.FullName));
        var data = Start();
        Assert.True(data is { RecordIsNewInstalled: true, IsFristCheckNewVersion: true, IsFirstOpenGame: true, IsFristEnterRace: 1 });
        Assert.Equal(GameSelectFaceType.Face1, data.SelectedFaceType);
        data.IsFirstOpenGame = false;
        data.saveFristRace();
        data.KittyName[GameKittyId.KittyId_Kitty3] = "Pip";
        data.saveKittyName();
        data.CurSelectKittyIndex = 2;
        data.AddConsumeGiftCount(2);
        data.AddConsumeRemainingCount(Ticket_Park, 5);
        // Quitting is what writes the counters, so they are changed before it and looked up by raw
        // key in the next world.
        World.Quit();

        using var restarted = new World();
        Device.Configure(UserFolders.Under(folder.FullName));
        data = Start();
        // The selected kitty was 2 but starts at 0 again, since it belongs to the session and is
        // not saved.
        Assert.True(data is { RecordIsNewInstalled: false, IsFirstOpenGame: false, IsFristEnterRace: 0, CurSelectKittyIndex: 0 });
        Assert.Equal(["MibMib", "Sugar Pie", "Pip", "Butterscotch", "Binky", "Daisy"], data.KittyName.Values);
        Assert.Equal((2, 2, 5), (data.GiftCount, Prefs.GetInt("53980105"), Prefs.GetInt("-1692526089")));
        folder.Delete(recursive: true);
    }

    // A name edited by hand, or saved by a version without a limit, keeps what the naming popup would let a child type:
    // whole characters, however many letters and marks each is made of, within the popup's bytes.
    [Theory]
    [InlineData("Pip", 1, "Pip")]
    [InlineData("Bartholomew the Great", 1, "Bartholomew")]
    [InlineData("🐼", 4, "🐼🐼🐼")]
    [InlineData("ab👩‍👧小", 1, "ab")]
    [InlineData("e\u0301", 6, "e\u0301e\u0301e\u0301e\u0301")]
    [InlineData("ねこ", 5_000_000, "ねこねこ")]
    public void AStoredNameIsHeldToTheNamingLimitByWholeCharacters(string part, int times, string kept)
    {
        // The cases agree on 12 bytes of UTF-8: three pandas of 4, or four accented letters of 3.
        // The joined pair takes 11, which with ab makes 13, so the name stops there even though
        // the 3 bytes of the last character would fit. Bartholomew loses the space at its end.
        Prefs.SetString("KittyNameKey2", string.Concat(Enumerable.Repeat(part, times)));
        var data = Start();
        // The shortened name is also written back, while a kitty without a stored name gets its
        // default and no key.
        Assert.Equal((kept, kept), (data.KittyName[GameKittyId.KittyId_Kitty3], Prefs.GetString("KittyNameKey2")));
        Assert.Equal(("MibMib", false), (data.KittyName[GameKittyId.KittyId_Kitty1], Prefs.Has("KittyNameKey0")));
    }

    // Whichever way a name came in, typed into the naming popup or edited into the preferences, it is the same name.
    [Theory]
    [MemberData(nameof(SelectTests.TypedNames), MemberType = typeof(SelectTests))]
    public void AStoredNameLoadsAsTheNameThatTypingItGives(string text, string name)
    {
        Prefs.SetString("KittyNameKey0", text);
        Assert.Equal(name, Start().KittyName[GameKittyId.KittyId_Kitty1]);
    }

    /// <summary>
    /// Counts stop at 0 and at the largest int instead of wrapping round. The cake is endless: it
    /// answers 0 to a change and always reads as the largest int. The clips read as 0 whatever is
    /// stored.
    /// </summary>
    [Theory]
    [InlineData(Ticket_Park, 0, -1, 0, 0)]
    [InlineData(Ticket_Race, 2, 1, 3, 3)]
    [InlineData(Scene_Gift, int.MaxValue - 1, 5, int.MaxValue, int.MaxValue)]
    [InlineData(Feed_Cake, 4, -1, 0, int.MaxValue)]
    [InlineData(Clinic_Clips, 4, 1, 0, 0)]
    public void CountsStayInRangeAndOnlyFiniteOnesChange(GameItemId item, int stored, int change, int answer, int count)
    {
        Prefs.SetInt(GameData.HashedKey(item.ToString()), stored);
        var data = Start();
        Assert.Equal((answer, count), (data.AddConsumeRemainingCount(item, change), data.GetConsumeRemainingCount(item)));
    }

    [Theory]
    [InlineData("", 1)]
    [InlineData("3/4/2027", 0)]
    [InlineData("2/28/2027", 4)]
    [InlineData("3/5/2027", -1)]
    [InlineData("soon", 0)]
    public void TheDailyIntervalCountsWholeDays(string stored, int days)
    {
        // Half an hour before midnight, so an interval taken from hours would differ from one
        // taken from dates. From 28 February to 4 March is 4 days, tomorrow's date gives -1, no
        // date counts as 1 and an unreadable one as 0.
        World.Clock.StartedAt = new DateTime(2027, 3, 4, 23, 30, 0);
        Prefs.SetString("955035803", stored);
        var data = Start();
        Assert.Equal(days, data.DailyPresentIntervalDays);

        data.DailyPresentSaveDate();
        Assert.Equal("3/4/2027", Prefs.GetString("955035803"));
    }

    [Fact]
    public void BathroomAndClinicShareTheRacesPlayCount()
    {
        var data = Start();
        data.GetProcessData(GameSceneId.Bathroom).ItemPlayedCount = 2;
        Assert.Equal(2, data.GetProcessData(GameSceneId.Clinic).ItemPlayedCount);
        // Three scenes share this one key, so a play in any of them counts for the others, but not
        // for Feed.
        Assert.Equal(2, Prefs.GetInt("Race_Process_PlayedCount_Key"));
        Assert.Equal(0, data.GetProcessData(GameSceneId.Feed).ItemPlayedCount);
    }

    /// <summary>
    /// Makes fresh data in place of the shared one, so it holds only what the current preferences
    /// say.
    /// </summary>
    private static GameData Start()
    {
        var data = new GameData();
        data.Init();
        return data;
    }
}
