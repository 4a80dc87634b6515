/*
 * Plays the dressing room with a simulated pointer and checks what the pet wears, what the item
 * list marks and where the view stands. Apart from the tour, each test starts with Enter, which
 * hands over a player once the room is ready for dressing; the test owns that player and disposes
 * it. Names and Selected read the item buttons that exist at that moment, so their answers belong
 * to the tab now listed and change after each ChooseTab or TapItem.
 */
using KiruCommon.DressOrganization;

namespace Mibble.Game.Tests;

/// <summary>The dressing room on the real catalogue, played by pointer.</summary>
public sealed class DressSceneTests
{
    private static KiruDressController Dresser => KiruDressController.SharedController!;

    private static Node ContentRoot => GameMainController.SharedController.SceneContentRootTrans;

    [Fact]
    public void TheTourDressesEveryTabAndGoesBackToTheTown() => Tour.Of(GameSceneId.Dress).Run(new PlayerSetup());

    [Fact]
    public void ATabListsItsClearButtonFirstThenItsItemsByNameAndMarksWhatIsWorn()
    {
        using var player = Enter();
        player.ChooseTab("glass");
        var names = Names();
        Assert.Equal("__Clear", names[0]);
        // Names runs from left to right on the screen, so this compares the visible order. The
        // ordinal comparer keeps the expectation the same under every culture of the machine.
        Assert.Equal(names.Skip(1).Order(StringComparer.Ordinal), names.Skip(1));
        Assert.True(names.Count >= 7);

        player.TapItem("glass_star");
        Assert.True(player.Find<GameUIDressIconSpriteButton>(button => button.ItemData?.Name == "glass_star").Selected);
        player.TapItem("glass_heart");
        Assert.Equal(["glass_heart"], Selected());

        // Choosing the tab that is chosen changes nothing.
        player.Tap(player.Find<GameUIDressCategoryFrameSpriteButton>(button => button.ItemData?.Name == "glass").Node);
        // Leaves time for an unwanted tab change to show in the status and in the marks checked
        // next.
        player.Wait(0.2f);
        Assert.Equal(GameDressSceneManager.PlayStatus.DressPlay, player.DressingRoom().CurrentPlayStatus);
        Assert.Equal(["glass_heart"], Selected());
    }

    [Fact]
    public void ARoomWithThePetDressedInEveryTabKeepsWithinTheFrameBudget()
    {
        using var player = Enter();
        foreach (string tab in player.Tabs())
        {
            player.ChooseTab(tab);
            // Items is asked after ChooseTab, because the list belongs to the tab just chosen.
            player.TapItem(player.Items().Last());
        }

        player.Wait(2);
        var frame = Graphics.DrawFrame();
        // The lower bounds matter too: a frame that drew nothing would otherwise pass as within
        // the budget.
        Assert.InRange(frame.Triangles, 1, 80_000);
        Assert.InRange(frame.DrawCalls, 1, 100);
    }

    [Fact]
    public void AHundredHatsOnAndOffLeaveOnlyTheWornOneHeld()
    {
        using var player = Enter();
        player.ChooseTab("headwear");
        string[] hats = ["hat_crown", "hat_top", "hat_bow"];
        for (int i = 0; i < 100; i++)
        {
            // The last turn is i = 99, and 99 % 3 = 0, so the run ends on hat_crown. Changing the
            // count or the order of the hats changes the name expected below.
            player.TapItem(hats[i % 3]);
        }

        var held = KiruDressAssetManager.SharedManager.LoadedModelBundleDatas.Keys.Where(name => name.StartsWith("hat_"));
        Assert.Equal(["hat_crown"], held);
        Assert.Equal(["hat_crown"], Selected());
    }

    [Fact]
    public void APrintIsMarkedWornOnlyOverItsDressAndGoesWithIt()
    {
        using var player = Enter();
        player.TapItem("dress_hearts");
        // The print was tapped without its dress, so nothing may be marked. The same tap after
        // dress_sun marks both.
        Assert.Empty(Selected());

        player.TapItem("dress_sun");
        player.TapItem("dress_hearts");
        Assert.Equal(["dress_hearts", "dress_sun"], Selected().Order());

        // Another dress replaces dress_sun, and the print that lay over it must lose its mark as
        // well.
        player.TapItem("dress_gown");
        Assert.Equal(["dress_gown"], Selected());
    }

    [Fact]
    public void TheColourBarTintsTheWornItemAndItsDefaultGivesBackTheColourItHad()
    {
        using var player = Enter();
        player.ChooseTab("headwear");
        player.TapItem("hat_crown");
        // Reads the material anew at each call, so it follows every dye. The lookup throws if the
        // hat is not worn.
        Color Tint() => Dresser.mDressedSytleItemLinkedRenderers["hat_crown"].Material!.GetColor("_Discolor");
        var own = Tint();

        player.Dye(GameButtonId.Dress_Color_Red);
        Assert.Equal(new Color(1, 0, 0, 1), Tint());
        player.Dye(GameButtonId.Dress_Color_Default);
        // Red, green and blue must be those read before the first dye, while alpha must be 0; the
        // red dye set it to 1.
        Assert.Equal(own with { A = 0 }, Tint());

        player.Dye(GameButtonId.Dress_Color_Red);

        // A tab that cannot be dyed sends the bar away; coming back shows the colour that the hat has now.
        player.ChooseTab("glass");
        // Waits until the old bar is gone, so that the buttons found after coming back cannot be
        // left over from before.
        player.WaitUntil(() => Player.TryFind(GameButtonId.Dress_Color_Red) == null, what: "the colour bar to leave");
        player.ChooseTab("headwear");
        Assert.True(player.Find<GameUISpriteIDButton>(button => button.ButtonId == GameButtonId.Dress_Color_Red).Pressed);
        Assert.False(player.Find<GameUISpriteIDButton>(button => button.ButtonId == GameButtonId.Dress_Color_Default).Pressed);
    }

    [Fact]
    public void ADiagonalDragMovesTheViewAPinchStaysBetweenOneAndOneAndAHalfAndNextLeavesForTheTown()
    {
        using var player = Enter();
        var pet = GameMainController.SharedController.SceneCharacterTrans;
        float yaw = pet.LocalEulerAngles.Y;
        var from = Player.ScreenCenter;
        player.Drag(from, from + new Vector2(60, 60), 0.5f);
        // The drag goes equally far across and up, and must leave the pet's yaw alone to three
        // decimals.
        Assert.Equal(yaw, pet.LocalEulerAngles.Y, 3);

        // A turn that does work shows that the unchanged yaw above was not due to a pet that
        // cannot be turned.
        player.TurnPet(0.3f);
        Assert.NotEqual(yaw, pet.LocalEulerAngles.Y, 3);

        // Back at the smallest scale, the view returns to where the scene began, and not to the tab's focus.
        Assert.NotEqual(Vector3.Zero, ContentRoot.LocalPosition);
        player.Wheel(40);
        Assert.Equal(1.5f, ContentRoot.LocalScale.X, 3);
        // This turn of the wheel is longer than the one before, so it would pass the starting
        // scale if nothing stopped it at 1.
        player.Wheel(-60);
        Assert.Equal((Vector3.One, Vector3.Zero), (ContentRoot.LocalScale, ContentRoot.LocalPosition));

        player.PressBack();
        player.WaitForScene(GameSceneId.Main);
    }

    [Fact]
    public void AFlightThatTurnsThePetFarTakesLongerThanOneThatBarelyMoves()
    {
        using var player = Enter();
        var room = player.DressingRoom();
        var pet = GameMainController.SharedController.SceneCharacterTrans;

        // The bag turns the pet by 150 degrees: a right angle of turn costs a second, and the way only a quarter.
        float Flight(string tab)
        {
            player.Tap(player.Find<GameUIDressCategoryFrameSpriteButton>(button => button.ItemData?.Name == tab).Node);
            // The flight must be seen to begin first; otherwise the wait for its end could be over
            // at once and measure nothing.
            player.WaitUntil(() => room.IsContentFocusing, what: "the view to fly");
            float start = Time.Now;
            player.WaitUntil(() => !room.IsContentFocusing, 3, "the view to arrive");
            return Time.Now - start;
        }

        // At a second for each right angle, 150 degrees take 150 / 90 = 1.67 seconds, just above
        // the lower bound. The way back to the dress tab is held to the same range.
        Assert.InRange(Flight("ornaments"), 1.6f, 2.05f);
        Assert.Equal(150, KiruCommon.GlobalCommon.KiruGlobalDefs.WrapAngle(pet.LocalEulerAngles.Y), 1);
        player.WaitForDressing();
        Assert.InRange(Flight("dress"), 1.6f, 2.05f);
        player.WaitForDressing();
        // From dress to suit the pet hardly turns, yet the flight is still expected to last about
        // a second.
        Assert.InRange(Flight("suit"), 0.95f, 1.1f);
    }

    [Fact]
    public void TheFaceButtonOpensItsPopupOverTheRoomAndTheBackKeyClosesItBeforeLeaving()
    {
        using var player = Enter();
        var popup = player.OpenFacePopup();
        Assert.Equal(GameSceneId.Dress, Player.Scene);
        player.Tap(GameButtonId.Common_Popup_Close);
        player.WaitForFacePopupToClose(popup);

        // While the popup is open the room's own buttons do nothing.
        var next = player.Aim(player.Find(GameButtonId.Common_Next));
        // The Next button's place was taken before the popup opened, so the tap below lands on
        // that spot of the screen with the popup over it.
        popup = player.OpenFacePopup();
        player.Tap(next);
        player.PressBack();
        player.WaitForFacePopupToClose(popup);
        // Still being in this scene shows that neither the tap on Next nor the back key left the
        // room; the back key only closed the popup.
        Assert.Equal(GameSceneId.Dress, Player.Scene);
        Assert.Equal(GameDressSceneManager.PlayStatus.DressPlay, player.DressingRoom().CurrentPlayStatus);

        player.PressBack();
        player.WaitForScene(GameSceneId.Main);
    }

    [Fact]
    public void ANewGarmentTwinklesAndTheStudiosShowerOfSparklesShinesAloud()
    {
        using var player = Enter();
        var heard = new List<string>();
        Audio.Started += clip => heard.Add(clip.Name);
        player.ChooseTab("headwear");
        player.TapItem("hat_crown");
        Assert.Contains("dress_twinkle", heard);

        player.Tap(GameButtonId.Common_Next);
        player.Visit(GameSceneId.Photo);
        // Forgets the sounds of dressing, so that the check below hears only the studio. It
        // expects dress_shine exactly once and no other clip whose name starts with dress_.
        heard.Clear();
        player.Tap(GameButtonId.Common_Effect);
        player.Wait(0.5f);
        Assert.Equal(["dress_shine"], heard.Where(name => name.StartsWith("dress_")));
    }

    [Theory]
    [InlineData("dress_tutu", "hat_crown", "photo_candy photo_night photo_space photo_sea")]
    [InlineData("suit_overalls", "hat_beret", "photo_park photo_garden photo_beach photo_snow")]
    public void EachTimeTheStudioOpensAfterDressingItShowsABackgroundOfTheOutfitsPackFirst(string clothes, string hat, string backgrounds)
    {
        const int visits = 4;
        using var player = Enter();
        // The tab's name is the part before the underscore: dress_tutu gives dress, suit_overalls
        // gives suit. A new row must keep to this form.
        player.ChooseTab(clothes.Split('_')[0]);
        player.TapItem(clothes);
        player.ChooseTab("headwear");
        player.TapItem(hat);
        player.Tap(GameButtonId.Common_Next);
        var firsts = new List<string>();
        for (int visit = 0; visit < visits; visit++)
        {
            player.Visit(GameSceneId.Photo);
            var carousel = player.Studio().Backgrounds;
            // The picture's name is read right after this, so the wait asks for a picture that is
            // both present and shown; a null carousel does not match either.
            player.WaitUntil(() => carousel is { CurrentIsShown: true, CurrentPicture: not null }, what: "the first picture");
            firsts.Add(carousel.CurrentPicture!.Name);
            player.PressBack();
        }

        // A small screen shows the smaller copy of a picture.
        Assert.All(firsts, first => Assert.Contains(first.Replace("_1x", ""), backgrounds.Split(' ')));
    }

    private static Player Enter()
    {
        var player = Player.InScene(GameSceneId.Dress);
        player.WaitForDressing();
        return player;
    }

    /// <summary>
    /// Takes the node's name, not the item's, so the clear button is listed too. Sorting by X turns
    /// the order of the search into the order on the screen.
    /// </summary>
    private static List<string> Names() => [.. Node.FindComponents<GameUIDressIconSpriteButton>()
        .OrderBy(button => button.Node.Position.X).Select(button => button.Node.Name)];

    /// <summary>
    /// Keeps the order in which the buttons are found, so a test that expects two marks sorts them
    /// first. A marked button without item data would throw here.
    /// </summary>
    private static List<string> Selected() => [.. Node.FindComponents<GameUIDressIconSpriteButton>()
        .Where(button => button.Selected).Select(button => button.ItemData!.Name)];
}
