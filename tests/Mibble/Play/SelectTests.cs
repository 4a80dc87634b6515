/*
 * Plays the pet selection with its real content, from browsing and turning the pets to naming one
 * and taking the choice into the town. Each test opens its own player in the Select scene and acts
 * through buttons, drags and typed text, then checks the camera, the label, GameData or the saved
 * preferences. Names get the most attention, because the input limits them by UTF-8 bytes while
 * keeping visible characters whole, and confirming trims them. Tests that read the preferences
 * file use a fresh temporary folder, so they see only what their own run saved.
 */
using System.Text;
using Mibble.Workbench;

namespace Mibble.Game.Tests;

/// <summary>The pet selection on the real content: its stage, its naming popup and the choice it hands to the town.</summary>
public sealed class SelectTests
{
    /// <summary>
    /// The cast throws if another scene is current, so this is usable only before the choice is
    /// confirmed.
    /// </summary>
    private static GameSelectSceneManager Stage => (GameSelectSceneManager)GameMainController.SharedController.mCurrSceneManager!;

    [Fact]
    public void ThePetsCanBeBrowsedTurnedAndChosenAndTheChoiceDressesTheTownsPet()
    {
        using var player = Player.InScene(GameSceneId.Select);
        var camera = Camera.Main!.Node;
        // The pets stand 18 units apart along X: the first at 45, the second at 27, the third at
        // 9. The left button is missing here because nothing comes before the first.
        Assert.Equal(45, camera.Position.X, 0.01f);
        Assert.Null(Player.TryFind(GameButtonId.Select_Kitty_Left));
        Assert.Equal(6, Stage.Kittys.Count(root => root!.GetAllInChildren<SkinnedMeshRenderer>().Count == 3));

        player.BrowsePets(1);
        player.SlideToNextPet();
        Assert.Equal(9, camera.Position.X, 0.01f);
        Assert.NotNull(Player.TryFind(GameButtonId.Select_Kitty_Left));

        // The same kind of gesture made on the pet must turn it and leave the camera where it is.
        player.TurnPet();
        Assert.Equal(9, camera.Position.X, 0.01f);
        Assert.NotEqual(0, Stage.Kittys[2]!.LocalEulerAngles.Y, 1);

        player.Tap(GameButtonId.Select_Kitty_OK);
        player.WaitForScene(GameSceneId.Main);
        Assert.Equal(2, GameData.SharedData.CurSelectKittyIndex);
        Assert.Equal(new Vector3(0), Camera.Main!.Node.Position - GameMainSceneManager.mBeforeEnterSceneTransPos);
        var swinging = player.Find("mibble").GetAllInChildren<SkinnedMeshRenderer>().Select(renderer => renderer.Node.Name);
        // Index 2 goes with the meshes numbered 003. The names are joined so that a part of a name
        // is enough to match.
        Assert.Contains("body_003", string.Join(" ", swinging));
    }

    /// <summary>
    /// Fifty pixels move the camera one unit. 200 pixels take it from 45 to 41 and it returns; 250
    /// take it to 40 and it goes on to 27. The turning point therefore lies between 4 and 5 units
    /// of drag, well before the midpoint at 36.
    /// </summary>
    [Theory]
    [InlineData(200, 0, 45)]
    [InlineData(250, 1, 27)]
    public void ADragThatStopsBeforeItsReleaseSettlesOnTheNearerPet(float pixels, int index, float x)
    {
        using var player = Player.InScene(GameSceneId.Select);
        var from = Player.ScreenAt(0.97f, 0.3f);
        player.Press(from);
        player.MoveTo(from - new Vector2(pixels, 0));
        // Holding still before the release takes the speed out of the drag, so that only the
        // distance decides.
        player.Wait(0.2f);
        Assert.Equal(45 - (pixels / 50), Camera.Main!.Node.Position.X, 0.05f);
        player.Release();
        player.Wait(1);
        Assert.Equal(index, Stage.CurSelectIndex);
        Assert.Equal(x, Camera.Main!.Node.Position.X, 0.01f);
    }

    /// <summary>
    /// The limit counts UTF-8 bytes. Four Chinese characters of 3 bytes fill 12 exactly, while
    /// three pandas after an "a" would need 13, so one goes. In the last row a bare "e" would still
    /// fit, but its accent would not, so both are dropped. A limit of 0 means none. A trailing
    /// space stays, as trimming happens only on confirmation.
    /// </summary>
    [Theory]
    [InlineData("Bartholomew the Great", "Bartholomew ", 12)]
    [InlineData("a🐼🐼🐼", "a🐼🐼", 12)]
    [InlineData("小猫咪咪", "小猫咪咪", 12)]
    [InlineData("小猫咪咪咪", "小猫咪咪", 12)]
    [InlineData("小猫咪咪咪咪咪咪", "小猫咪咪咪咪咪咪", 0)]
    [InlineData("🇫🇷🇫🇷", "🇫🇷", 12)]
    [InlineData("Bobby👍🏽", "Bobby", 12)]
    [InlineData("Bo👨‍👩‍👧", "Bo", 12)]
    [InlineData("Beatrice Zoe\u0301", "Beatrice Zo", 12)]
    public void ANameIsCutToItsBytesAndNeverThroughACharacter(string typed, string kept, int limit)
    {
        using var player = Player.InScene(GameSceneId.Select);
        player.Tap(GameButtonId.Select_Kitty_ChangeName);
        var input = player.Find<TextInput>();
        // Set before the value, because the cut happens as the value is assigned.
        input.CharacterLimit = limit;
        input.Value = typed;
        Assert.Equal(kept, input.Value);
    }

    /// <summary>Names as they are typed, and the names that they give: the longest start of whole characters that fits, trimmed.</summary>
    public static TheoryData<string, string> TypedNames => new()
    {
        { "क्षत्रिय", "क्ष" },
        { "नमस्ते", "नमस्" },
        { "สวัสดีครับ", "สวัส" },
        { "น้ำตาล", "น้ำต" },
        { "ab👨‍👩‍👧cd", "ab" },
        { "Bo👍🏽xyz", "Bo👍🏽xy" },
        { "🇫🇷🇩🇪", "🇫🇷" },
        { "1️⃣2️⃣", "1️⃣" },
        { "Chloe\u0301 Zoe\u0301", "Chloe\u0301 Zo" },
        { "   ", "" },
        { "  Pip  ", "Pip" },
        { "Bartholomew the Great", "Bartholomew" },
    };

    // The same text edited into the preferences loads as the same name (GameDataTests).
    [Theory]
    [MemberData(nameof(TypedNames))]
    public void ANameTypedKeyByKeyIsItsLongestStartThatFits(string text, string name)
    {
        using var player = Player.InScene(GameSceneId.Select);
        player.Tap(GameButtonId.Select_Kitty_ChangeName);
        player.Wait(1.2f);
        // Removes the name the popup opens with, which would otherwise take up part of the limit.
        player.Find<TextInput>().Value = "";
        // A rune is less than a visible character: a family emoji or an accented letter arrives as
        // several keys. When a later key makes such a character too long, all of it must go, and
        // the keys after it are not taken either: "ab", the family and "cd" give "ab", not "abcd".
        foreach (Rune key in text.EnumerateRunes())
        {
            player.Type(key.ToString());
        }

        player.Tap(GameButtonId.Select_Kitty_NamePopup_OK);
        player.Wait(1);
        Assert.Equal(name, GameData.SharedData.KittyName[GameKittyId.KittyId_Kitty1]);
    }

    [Fact]
    public void TheNamingInputHasTheLimitThatStoredNamesAreHeldTo()
    {
        using var player = Player.InScene(GameSceneId.Select);
        player.Tap(GameButtonId.Select_Kitty_ChangeName);
        // Ties the constant to the input in the real popup, so that changing one without the other
        // fails here.
        Assert.Equal(GameSelectSceneManager.NameByteLimit, player.Find<TextInput>().CharacterLimit);
    }

    [Fact]
    public void TheFirstCloseOfTheNamingPopupWinsAndAKeptNameIsSaved()
    {
        var folders = UserFolders.Under(Directory.CreateTempSubdirectory().FullName);
        // The block ends the player before the preferences file is read below.
        using (var player = Player.InScene(GameSceneId.Select, new PlayerSetup { Folders = folders }))
        {
            player.Tap(GameButtonId.Select_Kitty_ChangeName);
            player.Wait(1.2f);
            player.Find<TextInput>().Value = " Pip ";
            // Looked up while the popup is surely open, so that it can be tapped straight after
            // OK. If that second tap counted, the new name would be lost.
            var close = player.Find(GameButtonId.Select_Kitty_NamePopup_Close);
            player.Tap(GameButtonId.Select_Kitty_NamePopup_OK);
            player.Tap(close);
            player.Wait(1);
            player.WaitUntilShown("Pip");

            // The back key discards what was typed, and leaves the scene only once the popup is gone.
            player.Tap(GameButtonId.Select_Kitty_ChangeName);
            player.Wait(1.2f);
            player.Find<TextInput>().Value = "Nope";
            // Two things are checked: "Nope" is not kept, and the key closes only the popup, so
            // the scene is still Select.
            player.PressBack();
            player.Wait(1);
            Assert.Equal(GameSceneId.Select, Player.Scene);
            player.WaitUntilShown("Pip");

            // An empty name is a name too.
            player.Tap(GameButtonId.Select_Kitty_ChangeName);
            player.Wait(1.2f);
            player.Find<TextInput>().Value = "";
            player.Tap(GameButtonId.Select_Kitty_NamePopup_OK);
            player.Wait(1);
            Assert.Equal("", player.Find("UI - Label - Name").Get<Label>()!.Text);
            Assert.Equal("", GameData.SharedData.KittyName[GameKittyId.KittyId_Kitty1]);
        }

        // What the next start reads its names from.
        string saved = File.ReadAllText(Path.Combine(folders.Data, "preferences.json"));
        // Key 0 is the first pet, whose empty name must be stored as such. Key 5 was not touched
        // in this test, and is written all the same.
        Assert.Matches("\"KittyNameKey0\": *\"\"", saved);
        Assert.Matches("\"KittyNameKey5\": *\"Daisy\"", saved);
    }

    /// <summary>
    /// Each text is over 12 bytes, so its last character goes: the Hebrew name takes 6 bytes and
    /// the thumb with its skin tone 8, which makes 14. Two of the rows are written from right to
    /// left.
    /// </summary>
    [Theory]
    [InlineData("דני👍🏽", "דני")]
    [InlineData("سلام👍🏽", "سلام")]
    [InlineData("🇫🇷🇫🇷", "🇫🇷")]
    public void ANameAsAFamilyTypesItStaysInsideTheRibbonAndIsSavedWhole(string typed, string name)
    {
        var folders = UserFolders.Under(Directory.CreateTempSubdirectory().FullName);
        using var player = Player.InScene(GameSceneId.Select, new PlayerSetup { Folders = folders });
        player.Tap(GameButtonId.Select_Kitty_ChangeName);
        player.Wait(1.2f);
        player.Find<TextInput>().Value = typed;
        player.Tap(GameButtonId.Select_Kitty_NamePopup_OK);
        player.Wait(1);

        var label = player.Find("UI - Label - Name").Get<Label>()!;
        Rect text = label.TextArea;
        Assert.Equal(name, label.Text);
        // Both corners must lie inside the label for the text to fit. The width is checked too,
        // since an empty rectangle would pass without any text drawn.
        Assert.True(text.Width > 0 && label.Area.Contains(text.Min) && label.Area.Contains(text.Max), $"{text} in {label.Area}");
        // Read while the player is still running, so the name must be saved on confirmation and
        // not only at the end. Parsing resolves any escapes, which a search in the raw text could
        // miss.
        using var saved = System.Text.Json.JsonDocument.Parse(File.ReadAllText(Path.Combine(folders.Data, "preferences.json")));
        Assert.Equal(name, saved.RootElement.GetProperty("strings").GetProperty("KittyNameKey0").GetString());
    }
}
