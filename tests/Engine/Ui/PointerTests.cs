/*
 * Queues mouse, finger and wheel input against sprites and colliders, steps the world, and checks
 * what was picked, which events were heard and where nodes ended up. Tests of events have
 * listeners write one word per event into a shared list, so that the order across several nodes
 * can be compared as one string. The helpers of UiTest step the world after each mouse action,
 * while events queued directly need a step of their own. Widgets are driven by the same input and
 * judged by their position, fill or scale.
 */
using System.Runtime.CompilerServices;

namespace Mibble.Engine.Tests;

public class PointerTests : UiTest
{
    /// <summary>
    /// The test framework makes a new instance for each case, so the list starts empty.
    /// </summary>
    private readonly List<string> heard = [];

    [Fact]
    public void PickingGoesByCameraThenPanelThenDepth()
    {
        var high = AddSprite(depth: 5);
        AddSprite(depth: 1);
        Assert.Same(high.Node, UiPointer.Pick(OnScreen(0, 0)));

        var panel = new Node("Panel", Root).Add(new Panel { Depth = 1, Clip = new Vector2(40, 40) });
        var inPanel = AddSprite(depth: -3, parent: panel.Node);
        Assert.Same(inPanel.Node, UiPointer.Pick(OnScreen(0, 0)));
        // The clip reaches 20 units to either side, so at 30 the sprite in the panel is cut away
        // and the one behind it is found.
        Assert.Same(high.Node, UiPointer.Pick(OnScreen(30, 0)));

        // The mask has the lowest depth, no alpha and the layer of the other camera, and still
        // wins: the camera it hangs under decides first, and an invisible sprite can be touched.
        var mask = AddSprite(depth: -9, parent: AddRoot(Layer.Screen, cameraDepth: 2));
        (mask.Alpha, mask.Node.Layer) = (0, Layer.UI);
        Assert.Same(mask.Node, UiPointer.Pick(OnScreen(0, 0)));
        Assert.Null(UiPointer.Pick(OnScreen(60, 0)));
    }

    /// <summary>
    /// A finger that was down when something came in front of the game lifts over that: a child's finger on a button
    /// once lifted after the system's question had come up, and left the room under it.
    /// </summary>
    [Theory]
    [InlineData(2, false, "down up click")]
    [InlineData(30, false, "down start drag end up click")]
    [InlineData(200, false, "down start drag end up drop")]
    [InlineData(2, true, "down up")]
    [InlineData(200, true, "down start drag end up")]
    public void APressEndsInAClickOrADrop(float travel, bool isGrabbedMeanwhile, string events)
    {
        Listen(AddSprite().Node);
        Listen(AddSprite(x: 200).Node);
        Press(0, 0);
        MoveTo(travel, 0);
        using (isGrabbedMeanwhile ? new InputGrab() : null)
        {
            Release();
        }

        // A travel of 2 is too short for a drag. One of 30 drags but ends over the same sprite,
        // which is 50 wide to each side, so it still clicks; one of 200 ends over the second
        // sprite and drops.
        Assert.Equal(events, string.Join(' ', heard));
        Assert.True(UiPointer.IsOverUi);
        Click(0, 300);
        Assert.False(UiPointer.IsOverUi);
    }

    [Fact]
    public void SwitchingInputOffStillReleasesThePress()
    {
        Listen(AddSprite().Node);
        Press(0, 0);
        // Switched off between press and lift, the camera must still deliver the "up", or the node
        // would stay pressed. The click that follows is not heard at all.
        Assert.Single(EventCamera.All).TakesMouse = false;
        Release();
        Click(0, 0);

        Assert.Equal(["down", "up"], heard);
    }

    [Fact]
    public void ASceneCameraPassesClicksOnlyToItsChosenLayers()
    {
        var eye = new Node("Eye") { Position = new Vector3(0, 0, -10) };
        eye.Add<Camera>();
        eye.Add(new EventCamera { Layers = Layer.System });
        // The collider stands between the eye and the sign but is not on the chosen layer, so it
        // must not block the click.
        new Node("Tree") { Position = new Vector3(0, 0, -5) }.Add<BoxCollider>();
        Listen(new Node("Sign") { Layer = Layer.System }.Add<BoxCollider>().Node);
        Click(0, 0);

        Assert.Equal(["down", "up", "click"], heard);
    }

    /// <summary>
    /// Over a camera that passes drags on, as the town's does over its signs, a press that travels further than a tap may
    /// is let go as a lift would let it go, clicks nothing, and leaves the scene free to take the drag while it is still
    /// over the sign; a shorter one is still a click.
    /// </summary>
    [Theory]
    [InlineData(10, "down start drag end up click", true)]
    [InlineData(30, "down up", false)]
    public void ASceneCameraThatPassesDragsLetsGoOfAPressThatTravels(float travel, string events, bool isOverUiOnTheWay)
    {
        var eye = new Node("Eye") { Position = new Vector3(0, 0, -10) };
        eye.Add<Camera>();
        eye.Add(new EventCamera { Layers = Layer.System, PassesDrags = true });
        var sign = new Node("Sign") { Layer = Layer.System }.Add<BoxCollider>().Node;
        Listen(sign);
        Press(0, 0);
        MoveTo(travel, 0);
        // The sign is still under the pointer at both distances, so a false IsOverUi comes from
        // the press having been let go, not from having left the sign.
        Assert.Same(sign, UiPointer.Pick(OnScreen(travel, 0)));
        Assert.Equal(isOverUiOnTheWay, UiPointer.IsOverUi);
        Release();

        Assert.Equal(events, string.Join(' ', heard));
    }

    [Fact]
    public void AnItemFollowsOneFingerAndFindsWhatLiesUnderIt()
    {
        var target = AddSprite(x: 200);
        var item = AddSprite(depth: 5).Node.Add<Item>();
        var other = AddSprite(y: -200).Node.Add<Item>();
        Press(10, 0);
        MoveTo(210, 10);
        // A second finger goes down on the other item while the first is carrying its own; that
        // item must stay where it is.
        Input.Queue.FingerDown(1, OnScreen(0, -200));
        Input.Queue.FingerMove(1, OnScreen(100, -200));
        Input.Queue.FingerUp(1, OnScreen(100, -200));
        Step(3);
        Release();

        // The press took the item 10 units right of its middle, and that gap is kept: a pointer at
        // (210, 10) leaves it at (200, 10).
        AssertNear(new Vector3(200, 10, 0), item.Node.LocalPosition, 0.05f);
        AssertNear(new Vector3(0, -200, 0), other.Node.LocalPosition);
        Assert.Same(target.Node, item.Surface);

        Press(200, 10);
        MoveTo(0, 400);
        Release();
        // With nothing under the pointer, the surface is the top node of the tree.
        Assert.Same(Root.Root, item.Surface);
    }

    [Fact]
    public void AnItemHiddenInMidDragCanBeTakenAgain()
    {
        var item = AddSprite().Node.Add<Item>();
        Press(0, 0);
        MoveTo(20, 0);
        // Hidden before the lift, the item has to drop its drag state by itself, or the second
        // press could not take it.
        item.Node.Active = false;
        Release();
        item.Node.Active = true;
        Press(20, 0);
        MoveTo(50, 0);

        AssertNear(new Vector3(50, 0, 0), item.Node.LocalPosition, 0.05f);
    }

    [Fact]
    public void AnItemDestroyedInMidDragIsNoLongerHeldByThePointerThatHoveredPressedAndCarriedIt()
    {
        // The count at the end must be zero, so the pointer may keep no reference to the item from
        // any of the three stages it went through.
        World.Census.Start();
        DragAndDestroy();
        Step();
        Release();

        Assert.Equal(0, World.Census.Count().DestroyedNodes);
    }

    [Fact]
    public void AListScrollsInsteadOfClickingAndSpringsBackToItsEnds()
    {
        var panel = new Node("List", Root).Add(new Panel { Clip = new Vector2(300, 100) });
        panel.Node.Add(new ScrollView { Padding = 0 });
        for (int i = 0; i < 6; i++)
        {
            // The six sprites cover -150 to 450, which is 600 units behind a view of 300, so the
            // list can scroll by 300 at most.
            PointerListener.Of(AddSprite(x: (i - 1) * 100, parent: panel.Node).Node).Clicked = _ => heard.Add("click");
        }

        Press(100, 0);
        MoveTo(60, 0);
        Assert.Equal(-40, panel.Node.LocalPosition.X, 0.05f);
        Release();
        Run(2);
        // The drag alone gives 40; more than 41 shows that the list ran on after the lift.
        Assert.InRange(panel.ClipOffset.X, 41, 300);
        Assert.Empty(heard);

        Press(100, 0);
        MoveTo(-380, 0);
        Release();
        Run(2);
        // The finger pulled 480 units, past the end, and the list has settled back at its limit.
        // The node moves by the opposite of the clip offset, which keeps the view in place.
        Assert.Equal(300, panel.ClipOffset.X, 0.05f);
        Assert.Equal(-300, panel.Node.LocalPosition.X, 0.05f);

        // The pointer was left outside the view, so it is brought back over the list before the
        // wheel turns.
        MoveTo(0, 0);
        Input.Queue.Wheel(9);
        Run(2);
        Assert.Equal(0, panel.ClipOffset.X, 0.05f);
    }

    [Fact]
    public void ASliderTakesTheValueUnderTheFinger()
    {
        var sprite = AddSprite(x: 100);
        var thumb = new Node("Thumb", Root);
        sprite.Node.Add(new Slider { Foreground = sprite, Thumb = thumb });
        Press(75, 0);
        // The sprite spans 50 to 150, so 75 is a quarter of the way along.
        Assert.Equal(0.25f, sprite.Fill, 0.001f);

        MoveTo(300, 0);
        // Beyond the end the value stops at 1, which puts the thumb on the right edge at 150.
        AssertNear(new Vector3(150, 0, 0), thumb.LocalPosition, 0.05f);
    }

    [Fact]
    public void AButtonSquashesAndComesBackToItsOwnSize()
    {
        var node = AddSprite().Node;
        node.LocalScale = new Vector3(2);
        node.Add<Button>().Clicked += () => heard.Add("click");
        Press(0, 0);
        Run(0.5f);
        // The squash is a factor of 0.92 on the button's own scale of 2, not a fixed size.
        AssertNear(new Vector3(1.84f), node.LocalScale);

        Release();
        Run(0.5f);
        AssertNear(new Vector3(2), node.LocalScale);
        Assert.Single(heard);
    }

    private void Listen(Node node)
    {
        // Both kinds of press share one handler, told apart by its flag.
        var listener = PointerListener.Of(node);
        listener.Pressed = (_, isDown) => heard.Add(isDown ? "down" : "up");
        listener.Clicked = _ => heard.Add("click");
        listener.DragStarted = _ => heard.Add("start");
        listener.Dragged = (_, _) => heard.Add("drag");
        listener.DragEnded = _ => heard.Add("end");
        listener.Dropped = (_, _) => heard.Add("drop");
    }

    // Out of line, so that no local of the test holds the item.
    [MethodImpl(MethodImplOptions.NoInlining)]
    private void DragAndDestroy()
    {
        var item = AddSprite().Node.Add<Item>();
        // The pointer hovers first, then presses, then travels far enough to carry, so that each
        // stage has had a chance to store the item.
        MoveTo(5, 0);
        Press(0, 0);
        MoveTo(20, 0);
        Assert.Same(item, World.Get<PointerRouter>().Carried);
        item.Node.Destroy();
    }

    private sealed class Item : DragItem
    {
        public Node? Surface { get; private set; }

        protected override void OnDragDropRelease(Node? surface)
        {
            // Noted before the base method runs, so what that does on release cannot change what
            // the test reads.
            Surface = surface;
            base.OnDragDropRelease(surface);
        }
    }
}
