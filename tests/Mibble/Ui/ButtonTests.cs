/*
 * Works buttons with a simulated pointer and checks the sprite, size, scale and events that
 * result, then checks how a row of gesture icons lays itself out. A test builds its nodes under
 * the shared Root, sets the fields a component needs, and drives it through Press and Release or
 * by direct calls. Step and Run move the world on where a component must start or an animation
 * must finish. Checks made between two actions pin the state in the middle of a gesture, not just
 * its end.
 */
using KiruCommon.GlobalCommon;
using KiruCommon.SceneManagement;

namespace Mibble.Game.Tests;

public class ButtonTests : UiTest
{
    /// <summary>
    /// The row naming "b" swaps the picture, so the width goes from 100 to 60 and the scale stays 2
    /// although scaling is on. The first row has only growth to show: 2 times 1.1 gives 2.2.
    /// </summary>
    [Theory]
    [InlineData("", true, "a", 2.2f, 100)]
    [InlineData("", false, "a", 2, 100)]
    [InlineData("b", true, "b", 2, 60)]
    public void APressShowsAsAnotherSpriteOrElseAsGrowth(string selected, bool scales, string shown, float scale, float width)
    {
        var sprite = AddSprite();
        sprite.Node.LocalScale = new Vector3(2, 2, 1);
        sprite.Node.Add(new KiruUISpriteButton { contentData = new("d", selected), isUsingScale = scales });

        Press(0, 0);
        Assert.Equal((shown, scale, width), (sprite.SpriteName, sprite.Node.LocalScale.X, sprite.Width));
        Release();
        // Release must restore the authored scale of 2, not a scale of 1, along with the old
        // picture and width.
        Assert.Equal(("a", new Vector3(2, 2, 1), 100), (sprite.SpriteName, sprite.Node.LocalScale, sprite.Width));
    }

    [Fact]
    public void APressSubscriberDecidesTheLookAndAnIdNeedsNoSprite()
    {
        var button = new Node("Building", Root).Add(new GameUISpriteIDButton { buttonId = GameButtonId.Map_Clinic });
        button.Node.Add(new BoxCollider { Size = new Vector3(100) });
        var heard = new List<object>();
        // With a press listener attached, the button leaves its own Pressed at false and only
        // reports down and up. The click follows the up, so the list must read true, false, id.
        button.onWidgetPressed += (_, isDown) => heard.Add(isDown);
        button.onWidgetClicked += widget => heard.Add(((IGameUIButtonIdentifier)widget).ButtonId);

        Press(0, 0);
        Assert.False(button.Pressed);
        Release();
        Assert.Equal([true, false, GameButtonId.Map_Clinic], heard);
    }

    [Fact]
    public void ASwitchShowsThePairOfItsStateEvenIfSetBeforeItStarts()
    {
        var sprite = AddSprite();
        var button = sprite.Node.Add(new GameUISwitchSpriteIDButton { contentData = new("", "b", "c", "d") });
        // Set before the first Step, so the button starts in the off state and must still find its
        // on picture "a" afterwards.
        button.IsOn = false;
        Step();
        button.IsOn = true;
        Assert.Equal("a", sprite.SpriteName);

        Press(0, 0);
        Assert.Equal("b", sprite.SpriteName);
        // Switching while the finger is down changes pair but stays pressed: "b" becomes "d", and
        // the release then shows "c".
        button.IsOn = false;
        Assert.Equal("d", sprite.SpriteName);
        Release();
        Assert.Equal("c", sprite.SpriteName);
    }

    [Theory]
    [InlineData("d", "d", 1)]
    [InlineData("", "c", 1.1f)]
    public void AFrameButtonFindsItsFrameByNameAndKeepsTheIconAbove(string selected, string shown, float scale)
    {
        var button = new Node("Tab", Root).Add(new KiruUIFrameSpriteButton { contentData = new("a", "c", selected) });
        (Sprite icon, Sprite frame) = (AddSprite(parent: button.Node), AddSprite(parent: button.Node));
        // The frame is found by this name, so it is set before the Step that starts the button.
        // The icon keeps "a" throughout, and only the frame changes picture.
        frame.Node.Name = "Tab FRAME";
        Step();
        // The button's depth goes to the frame and the icon sits one above it, 10 and 11, so the
        // frame can't cover it.
        button.Depth = 10;
        button.Pressed = true;

        Assert.Equal((10, 11), (frame.Depth, icon.Depth));
        Assert.Equal(("a", shown, scale), (icon.SpriteName, frame.SpriteName, button.Node.LocalScale.X));
    }

    [Fact]
    public void GestureIconsCloseRanksAndEndWhereTheLastResetPutThem()
    {
        KiruGestureType[] types = [KiruGestureType.Tap, KiruGestureType.Drag, KiruGestureType.Pinch];
        Node[] icons = [.. types.Select(type => new Node($"{type}", Root))];
        var panel = Root.Add(new GameGesturePanel { gestureTypes = types, gestureIconTranses = icons });

        // None and the second Tap must not take a place in the row.
        panel.ResetShowedGestureTypes([.. types, KiruGestureType.None, KiruGestureType.Tap]);
        Run(1.1f);
        panel.HideGestureIcon(KiruGestureType.Drag);
        Run(1.1f);
        // With Drag hidden, Pinch moves up to the second place: x is 0 for Tap and 110 for Pinch.
        Assert.Equal([0, 110], icons.Where(icon => icon.Active).Select(icon => icon.LocalPosition.X));

        // Two resets with no step between them: Pinch alone belongs in the first place, then in
        // the second. The later reset must win, so it ends at 110.
        panel.ResetShowedGestureTypes([KiruGestureType.Pinch]);
        panel.ResetShowedGestureTypes([KiruGestureType.Tap, KiruGestureType.Pinch]);
        Run(1.1f);
        Assert.Equal(110, icons[2].LocalPosition.X);

        panel.ResetShowedGestureTypes(null);
        Assert.DoesNotContain(icons, icon => icon.Active);
    }

    [Fact]
    public void APlacedRowGoesBackToWhereItWasAuthoredWhenTheNextSceneNamesNoPlace()
    {
        var panel = new Node("Hints", Root) { LocalPosition = new(-282, -236, 0) }.Add(new GameGesturePanel());
        panel.Place(new GestureHintsPlace { at = new(-75, -286), scale = 0.8f });
        // A second place before the return shows that the panel goes back to its authored position
        // and scale, not to the place before.
        panel.Place(new GestureHintsPlace { at = new(-141, 432), scale = 0.75f });
        Assert.Equal((new Vector3(-141, 432, 0), 0.75f), (panel.Node.LocalPosition, panel.Node.LocalScale.X));

        panel.Place(null);
        Assert.Equal((new Vector3(-282, -236, 0), 1f), (panel.Node.LocalPosition, panel.Node.LocalScale.X));
    }
}
