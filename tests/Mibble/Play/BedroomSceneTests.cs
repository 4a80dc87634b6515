/*
 * Plays the bedroom's items by pointer and checks their animations, sounds, music and pay.
 * PutToBed serves the tests that want a whole play, while the local Take only drops an item on its
 * place and returns, so that a test can leave, tap or look on in the middle of the sequence. The
 * current music is read as the last heard name that IsMusic accepts. Progress is read from the
 * bar, where an item's first play is worth 29.
 */
using static GameItemId;

namespace Mibble.Game.Tests;

/// <summary>The bedroom, played by pointer.</summary>
public sealed class BedroomSceneTests
{
    [Fact]
    public void LeavingByARoomButtonMidSequenceEndsTheBlanketsSequenceThereAndThen()
    {
        using var player = Player.InScene(GameSceneId.Bedroom);
        var control = player.Item(Bedroom_Blankets).Get<GameBedroomBlanketControl>()!;
        Take(player, Bedroom_Blankets);
        player.Wait(2);
        // Shows that the sequence is under way and its blanket exists; without this, the check for
        // its absence after leaving would prove nothing.
        Assert.NotNull(GameMainController.SharedController.SceneCharacterTrans.Descendant("bedroom@blankets_prefabs(Clone)"));
        player.Tap(GameButtonId.Common_Scene_Feed);
        player.WaitForScene(GameSceneId.Feed);

        // Left to run on, the sequence would rush to its end as the pet's animations stop, and pay for a play not made.
        Assert.False(control.IsCompleted);
        Assert.Null(GameMainController.SharedController.SceneCharacterTrans.Descendant("bedroom@blankets_prefabs(Clone)"));
    }

    [Fact]
    public void AnItemThatCannotBeMadeStillEndsItsPlayWithoutStars()
    {
        using var player = Player.InScene(GameSceneId.Bedroom);
        // The name must be spoilt before the item is taken, since the play looks the object up by
        // it.
        GameData.SharedData.GetBedroomButtonAniData(Bedroom_Clock)!.SceneObjectName = "no such clock";
        var clock = player.Item(Bedroom_Clock);
        Take(player, Bedroom_Clock);
        // The drag has to end by itself within two seconds, although the object was never made; an
        // item stuck in this state would hold up the next one.
        player.WaitUntil(() => !clock.InDraging, 2);
        Assert.Contains(player.Logged, entry => entry.Message.Contains("GiveUp", StringComparison.Ordinal));
        player.Wait(2);
        Assert.Equal(0, player.Bar().StatusValue + player.Bar().GetUnusedStar());

        // The scene goes on: the next item plays and pays.
        player.PutToBed(Bedroom_Cubs);
        // Exactly 29 on the bar shows that the second item paid in full and the failed one added
        // nothing, even late.
        player.CollectStars();
        player.WaitUntilShown("29/100");
    }

    [Theory]
    [InlineData(Bedroom_Radio)]
    [InlineData(Bedroom_Nipple)]
    [InlineData(Bedroom_Clock)]
    [InlineData(Bedroom_Blankets)]
    [InlineData(Bedroom_Cubs)]
    [InlineData(Bedroom_Radio_2)]
    [InlineData(Bedroom_Cubs_2)]
    [InlineData(Bedroom_Blankets_2)]
    public void ALooseDragPlaysEachItemAndItsFirstPlayPays29(GameItemId item)
    {
        using var player = Player.InScene(GameSceneId.Bedroom);
        player.PutToBed(item);
        player.CollectStars();
        player.WaitUntilShown("29/100");
    }

    [Theory]
    [InlineData(Bedroom_Cubs)]
    [InlineData(Bedroom_Cubs_2)]
    public void AToyLetDownOnThePetsLapIsCuddled(GameItemId toy)
    {
        using var player = Player.InScene(GameSceneId.Bedroom);
        var item = player.PickUp(toy);

        // Lower than where the tip points: a child lets it down on the legs.
        player.MoveLoosely(Player.Project(player.Find("character_position"), new(0, 1, 1.5f)));
        // The finger is still down here, so the cuddle must begin from the toy's position and not
        // from its release.
        player.WaitUntil(() => item.IsUsing, 2, "the toy to be cuddled");
        player.Release();
    }

    [Theory]
    [InlineData(Bedroom_Clock, "clock_touch", "1.02")]
    [InlineData(Bedroom_Cubs, "toy_touch", "7.02")]
    [InlineData(Bedroom_Cubs_2, "toy_touch", "7.02")]
    public void AFingerOnThePlacedClockOrToyPlaysItsTouchClipWhileTheClipThatBroughtItGoesOn(GameItemId item, string touch, string sound)
    {
        using var player = Player.InScene(GameSceneId.Bedroom);
        // A list of its own, because it is cleared just before the touch: a sound found in it
        // afterwards cannot come from the item's arrival.
        var heard = new List<string>();
        Audio.Started += clip => heard.Add(clip.Name);
        player.PutToBed(item, whilePlaying: () =>
        {
            player.Wait(1);
            // The touch part has a clip player of its own. Searching upwards from its parent skips
            // that one and finds the player whose clip brought the item in.
            var brought = player.Find<ClipPlayer>(clips => clips.Node.Name == BedroomMoves.TouchPart).Node.Parent!.GetInParents<ClipPlayer>()!;
            // Remembered before the touch, to check afterwards that the same clip is still playing
            // and was not replaced by the touch clip.
            string appear = brought.Current!.Name;
            heard.Clear();
            var pressed = player.TouchPlacedItem();
            player.WaitUntil(() => pressed.IsPlayingClip(touch), 0.5f, "the touch clip");
            Assert.True(brought.IsPlayingClip(appear));
            Assert.Contains(sound, heard);
        });
    }

    [Fact]
    public void ThePetAnswersATapExceptWhileAnItemPlays()
    {
        using var player = Player.InScene(GameSceneId.Bedroom);
        var pet = GameMainController.SharedController.SceneCharacterRootTrans;
        var idle = GameMainController.SharedController.SceneCharacterTrans.Get<KiruCommon.GlobalCommon.KiruRoleIdleAnimationPlayer>()!;
        player.Tap(Player.Project(pet, new(0, 9.5f, 3)));
        player.WaitUntil(() => idle.CurrAnimData?.AnimName == "bedroom_hit", 1);
        // Waits for the reaction to pass, so that the second half does not start with the first
        // tap's animation still running.
        player.WaitUntil(() => idle.CurrAnimData?.AnimName != "bedroom_hit", 5);

        Take(player, Bedroom_Cubs);
        player.Wait(1);
        player.Tap(Player.Project(pet, new(0, 9.5f, 3)));
        player.Wait(0.5f);
        // Half a second after the tap the item's own animation is still current; an answer to the
        // tap would have put "bedroom_hit" here.
        Assert.Equal("toy", idle.CurrAnimData?.AnimName);
    }

    [Fact]
    public void TheBackKeyDuringTheMusicBoxsSongLeavesForTheTownAndItsMusic()
    {
        using var player = Player.InScene(GameSceneId.Bedroom);
        player.Tap(GameButtonId.Common_Scene_Down);
        player.Wait(0.6f);
        var control = player.Item(Bedroom_Radio).Get<KRBedroomRadioControl>()!;
        Take(player, Bedroom_Radio);
        // Sound effects are filtered out, and LastOrDefault gives null rather than throwing while
        // no music has been heard yet.
        player.WaitUntil(() => player.Heard.LastOrDefault(IsMusic) == "7.04", 2);
        player.PressBack();
        player.WaitForScene(GameSceneId.Main);
        Assert.Equal("BGM_001", player.Heard.Last(IsMusic));
        Assert.Null(Node.FindByName("bedroom@musicbox_prefabs(Clone)"));
        // The song was cut short, so the item must not count as played.
        Assert.False(control.IsCompleted);
    }

    /// <summary>Takes an item to its place and lets go.</summary>
    private static void Take(Player player, GameItemId item)
    {
        // Returns right after the release without waiting for the play, which is what lets callers
        // act in the middle of it.
        player.Press(player.Aim(player.Item(item).Node));
        player.MoveLoosely(BedroomMoves.PlaceOf(item));
        player.Release();
    }

    /// <summary>
    /// The two songs are numbered like the effects, so they are named one by one: "7.04" and
    /// "BGM_003" count as music, "7.02" does not.
    /// </summary>
    private static bool IsMusic(string name) => name is "7.03" or "7.04" || name.StartsWith("BGM", StringComparison.Ordinal);

    [Fact]
    public void TheSecondRadioPlaysOnTheClocksPlaceOnlyAndItsSongGivesWayToTheRoomsMusic()
    {
        using var player = Player.InScene(GameSceneId.Bedroom);
        var radio = player.Item(Bedroom_Radio_2);
        // The first radio's place is the wrong one for this item: the drag must end without the
        // radio coming into use.
        player.Drag(radio.Node, BedroomMoves.PlaceOf(Bedroom_Radio));
        player.WaitUntil(() => !radio.InDraging, 2);
        Assert.False(radio.IsUsing);

        // The callback runs during the play, when the song is the latest music. Once PutToBed
        // returns, the room's own music must have followed it.
        player.PutToBed(Bedroom_Radio_2, () => Assert.Equal("7.03", player.Heard.Last(IsMusic)));
        Assert.Equal("BGM_003", player.Heard.Last(IsMusic));
    }
}
