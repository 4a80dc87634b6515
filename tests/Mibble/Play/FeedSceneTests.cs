/*
 * Plays the kitchen with a simulated pointer: foods are dragged to the pet, gifts are opened and
 * the pet is touched. A meal counts in two steps, since Feed makes the pet eat and CollectStars
 * then gathers the stars, after which the bar's label is awaited. Tests about gifts write the gift
 * count to the preferences in the Before step of the setup, so that the scene finds it when it
 * opens.
 */
using static GameItemId;

namespace Mibble.Game.Tests;

/// <summary>The kitchen, played by pointer.</summary>
public sealed class FeedSceneTests
{
    [Fact]
    public void AFoodIsEatenOnlyOverThePetAndStaysUnlimited()
    {
        using var player = Player.InScene(GameSceneId.Feed);
        var cake = player.Item(Feed_Cake);
        // Drops the cake near the left edge, away from the pet. It must end its drag within two
        // seconds and leave the bar at 0.
        player.Drag(cake.Node, Player.ScreenAt(0.15f, 0.45f));
        player.WaitUntil(() => !cake.InDraging, 2);
        Assert.Equal(0, player.Bar().StatusValue);

        player.Feed(Feed_Cake);
        Assert.Null(Node.FindByName("feed@food_01_prefabs(Clone)"));
        Assert.Contains("2.26", player.Heard);
        player.CollectStars();
        player.WaitUntilShown("29/100");
        // One cake has been eaten and the label still reads 99+, so the stock does not count down.
        Assert.Equal("99+", cake.Get<GameFeedButtonData>()!.mLabelNum!.Text);
    }

    [Theory]
    [InlineData(Feed_Carrot, "2.27")]
    [InlineData(Feed_Coconut, "2.28")]
    [InlineData(Feed_Cake, "2.26")]
    [InlineData(Feed_Donut, "2.29")]
    [InlineData(Feed_Ice, "2.30")]
    public void ALooseDragFeedsEachFoodWithItsOwnSound(GameItemId food, string sound)
    {
        // All five foods fill the bar by the same 29 of 100; only the sound differs, such as 2.27
        // for the carrot and 2.28 for the coconut.
        using var player = Player.InScene(GameSceneId.Feed);
        player.Feed(food);
        Assert.Contains(sound, player.Heard);
        player.CollectStars();
        player.WaitUntilShown("29/100");
    }

    [Fact]
    public void AGiftSpendsOneAndTheBackKeyCollectsItsPortionsInsteadOfLeaving()
    {
        using var player = Player.InScene(GameSceneId.Feed, new() { Before = () => Prefs.SetInt(GameData.HashedKey(nameof(Scene_Gift)), 1) });
        player.Tap(GameButtonId.Feed_Gift);
        var gift = player.Find<GameGiftEffect>();
        // The count falls to 0 as soon as the gift opens, before its portions are collected.
        player.WaitUntilShown("0");
        Assert.InRange(gift.mAddCount, 1, 3);

        player.Wait(1);
        // With a gift open, the back key ends the gift and the scene stays. Only the second press,
        // further down, leaves for the town.
        player.PressBack();
        player.WaitUntil(() => !gift.IsAlive(), 2);
        Assert.Equal(GameSceneId.Feed, Player.Scene);
        Assert.Equal(0, GameData.SharedData.GiftCount);

        // Without gifts the button does nothing, and the back key leaves.
        player.Tap(GameButtonId.Feed_Gift);
        Assert.Empty(Node.FindComponents<GameGiftEffect>());
        player.PressBack();
        player.WaitForScene(GameSceneId.Main);
    }

    [Fact]
    public void AGiftLeftAloneShowsItsHintThenFliesIntoItsFoodAfterFiveAndAHalfSeconds()
    {
        using var player = Player.InScene(GameSceneId.Feed, new() { Before = () => Prefs.SetInt(GameData.HashedKey(nameof(Scene_Gift)), 1) });
        var button = player.Find(GameButtonId.Feed_Gift);
        player.Tap(button);
        var gift = player.Find<GameGiftEffect>();
        float opened = Time.Now;
        var hint = GameMainController.SharedController.UIRootTrans.Descendant("GiftTips");
        player.Wait(0.7f);
        // The hint is on the screen, and the preference that was absent or 0 by default is now 1.
        Assert.Equal((true, 1), (hint?.Active == true, Prefs.GetInt("isFingerTip", 0)));
        Assert.Equal(Vector3.Zero, button.LocalEulerAngles);
        Assert.False(button.Get<RotationTween>()!.Enabled);

        // Remembers the food while the gift is still there, because its button is looked up after
        // the gift has gone.
        var food = gift.mGameItemId;
        player.WaitUntil(() => Node.FindComponents<GameStrengthStarEffect>().Count > 0, 7);
        // Counted from the tap on the gift. The wait above allows 7 seconds after the first 0.7,
        // so a late flight fails here with its time rather than by running out.
        Assert.InRange(Time.Now - opened, 5.4f, 6.7f);
        Assert.Equal($"+{gift.mAddCount}", Node.FindComponents<GameStrengthStarEffect>()[0].pLabel.Get<Label>()!.Text);
        player.Wait(0.2f);
        Assert.False(gift.IsAlive());
        Assert.Equal("99+", player.Item(food).Get<GameFeedButtonData>()!.mLabelNum!.Text);
    }

    [Fact]
    public void TheHeadAndTheBellyAnswerTapsAndAStrokeIsFelt()
    {
        using var player = Player.InScene(GameSceneId.Feed);
        var pet = GameMainController.SharedController.SceneCharacterRootTrans;
        var idle = GameMainController.SharedController.SceneCharacterTrans.Get<KiruCommon.GlobalCommon.KiruRoleIdleAnimationPlayer>()!;
        // The points are in the pet's own space and are projected to the screen, so the touches
        // follow the pet's place and the camera.
        player.Tap(Player.Project(pet, new(0, 9.5f, 3)));
        player.WaitUntil(() => idle.CurrAnimData?.AnimName == "hitt", 1);
        // Each answer must play out before the next touch, so that the animation seen next belongs
        // to that touch.
        player.WaitUntil(() => idle.CurrAnimData?.AnimName != "hitt", 5);
        player.Tap(Player.Project(pet, new(0, 4.7f, 3.5f)));
        player.WaitUntil(() => idle.CurrAnimData?.AnimName == "belly", 1);
        player.WaitUntil(() => idle.CurrAnimData?.AnimName != "belly", 5);
        player.Drag(Player.Project(pet, new(1.5f, 4, 3)), Player.Project(pet, new(-1.5f, 4, 3)));
        player.WaitUntil(() => idle.CurrAnimData?.AnimName == "touch", 1);
        Assert.Contains("2.01", player.Heard);
    }

    [Fact]
    public void LeavingByARoomButtonWhileTheFoodIsEatenTakesTheFoodAlong()
    {
        using var player = Player.InScene(GameSceneId.Feed);
        var donut = player.Item(Feed_Donut);
        // Goes through the drag by hand instead of calling Feed, so that the test can leave while
        // the donut is being eaten.
        player.Press(player.Aim(donut.Node));
        player.MoveLoosely(FeedMoves.PetMouth);
        player.Release();
        player.Find("feed@food_04_prefabs(Clone)");
        player.Tap(GameButtonId.Common_Scene_Bedroom);
        player.WaitForScene(GameSceneId.Bedroom);
        Assert.Null(Node.FindByName("feed@food_04_prefabs(Clone)"));
        // A meal broken off by leaving adds nothing to the kitchen's saved progress.
        Assert.Equal(0, GameData.SharedData.GetProcessData(GameSceneId.Feed).StatusValues);
    }
}
