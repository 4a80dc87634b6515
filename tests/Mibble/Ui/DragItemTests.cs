/*
 * Drags an item with a simulated pointer and checks where it goes, how deep it is drawn and which
 * events it raises, then tests what surrounds such an item: its count and lock, its completion
 * sign, the touched part of the pet and a bedroom toy. The constructor builds one item in a slot
 * and writes its start, release and home events into a shared list, so a test can compare their
 * order as text. xUnit makes a new instance for each case, so the list starts empty. Drag tests
 * that expect a return end in the same check that the item is home and can be picked again.
 */
namespace Mibble.Game.Tests;

public class DragItemTests : GameUiTest
{
    private readonly List<string> heard = [];
    private readonly Sprite sprite;
    private readonly GameUIDragDropItem item;

    public DragItemTests()
    {
        sprite = AddSprite(depth: 6, parent: new Node("Slot", Root));
        item = sprite.Node.Add<GameUIDragDropItem>();
        // These listeners are attached first, so an event is in the list before a listener added
        // by a test reacts to it.
        item.onDragDorpItemStart += _ => heard.Add("start");
        item.onDragDorpItemRelease += _ => heard.Add("release");
        item.onDragDorpItemMoveBack += _ => heard.Add("home");
    }

    [Theory]
    [InlineData(false, "start release", "start release home")]
    [InlineData(true, "start home release", "start home release")]
    public void AnItemLetGoOverNothingGoesHome(bool snaps, string atOnce, string later)
    {
        item.IsBackImmediately = snaps;
        Press(0, 0);
        MoveTo(200, 100);
        // A dragged item is lifted from depth 6 to 9 and must drop back to 6 as soon as it is let
        // go.
        Assert.Equal((9, true), (sprite.Depth, item.InDraging));
        AssertNear(new Vector3(200, 100, 0), item.Node.LocalPosition, 0.05f);

        Release();
        Assert.Equal((atOnce, 6), (string.Join(' ', heard), sprite.Depth));
        Run(0.35f);
        Assert.Equal(later, string.Join(' ', heard));
        AssertIsHomeAndFree();
    }

    [Fact]
    public void AToolInUseStaysPutUntilItsSceneStopsIt()
    {
        // The first move puts the tool in use at x 50. From then on neither the move to 200 nor
        // the release may shift it or raise an event.
        item.onDragDorpItem += _ => item.IsUsing = true;
        Press(0, 0);
        MoveTo(50, 0);
        MoveTo(200, 0);
        Release();
        Run(0.5f);
        Assert.Equal(["start"], heard);
        Assert.Equal(50, item.Node.LocalPosition.X, 0.05f);

        // Only this call frees the tool, and the way home fits in a quarter of a second.
        item.StopDraging();
        Run(0.25f);
        AssertIsHomeAndFree();
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AListenerThatCancelsTheDragLeavesTheItemAtHome(bool atStart)
    {
        (item.isNeedOffSetPos, item.IsBackImmediately) = (true, true);
        // Stops the drag from inside the item's own event, either at the start or at a move. The
        // pointer is still down afterwards, and its further moves must not pick the item up again
        // or repeat "home".
        item.onDragDorpItemStart += _ => StopIf(atStart);
        item.onDragDorpItem += _ => StopIf(!atStart);
        Press(0, 0);
        MoveTo(100, 0);
        MoveTo(200, 0);
        Run(0.35f);
        AssertIsHomeAndFree();

        // The release is still reported, although the item went home earlier.
        Release();
        Assert.Equal(["start", "home", "release"], heard);

        void StopIf(bool stops)
        {
            if (stops)
            {
                item.StopDraging();
            }
        }
    }

    [Fact]
    public void AnOffsetItemIsHeldBesideTheFinger()
    {
        (item.isNeedOffSetPos, item.offSetLocalPos) = (true, new Vector3(-10, 40, 0));
        item.Node.LocalScale = new Vector3(2);
        Press(30, 0);
        MoveTo(200, 100);

        AssertNear(new Vector3(180, 180, 0), item.Node.LocalPosition, 0.05f);
    }

    [Fact]
    public void AnItemCaughtOnItsWayHomeStaysInTheHand()
    {
        Press(0, 0);
        MoveTo(40, 0);
        Release();
        // Catching the item ends the return, heard as "home", before the new "start". The half
        // second below would show an old return still pulling at it.
        Press(30, 0);
        MoveTo(30, 200);
        Run(0.5f);

        Assert.Equal(["start", "release", "home", "start"], heard);
        Assert.True(item.InDraging);
        Assert.Equal(200, item.Node.LocalPosition.Y, 0.05f);
    }

    [Theory]
    [InlineData(GameItemId.Scene_Gift, 101, "99+", false)]
    [InlineData(GameItemId.Scene_Gift, 100, "99", false)]
    [InlineData(GameItemId.Scene_Gift, 1, "0", true)]
    [InlineData(GameItemId.Park_Bubbles, 0, "99+", false)]
    public void UsingAnItemCountsDownToItsLockUnlessItIsUnlimited(GameItemId id, int gifts, string text, bool isLocked)
    {
        GameData.SharedData.Init();
        // Adds the difference, so the count is exact whatever Init leaves there.
        GameData.SharedData.AddConsumeGiftCount(gifts - GameData.SharedData.GiftCount);
        item.mItemId = id;
        var state = item.Node.Add(new GameFeedButtonData { mLabelNum = Root.Add<Label>(), mSpriteLock = AddSprite() });
        Step();
        state.ReduceOne();

        Assert.Equal((text, isLocked, isLocked), (state.mLabelNum!.Text, state.isLock, state.mSpriteLock!.Node.Active));
        Assert.True(GameData.SharedData.IsReleased(GameItemId.Park_Bubbles));
    }

    [Theory]
    [InlineData(true, 1)]
    [InlineData(false, 0)]
    public void OnlyTheFirstCompletionCanCelebrate(bool firstHasEffect, int bursts)
    {
        int made = 0;
        var burst = new Template("Particle_star_BigComplete", _ => made++);
        Resources.Provide(burst.Name, burst);
        var state = item.Node.Add(new GameFeedButtonData { mCompleteSign = Hidden("Done") });
        // The first call uses up the celebration even when it asks for no effect, so the second,
        // which does ask, makes no burst.
        state.SetCompleteState(firstHasEffect);
        state.SetCompleteState(true);

        Assert.Equal((bursts, true), (made, state.mCompleteSign!.Active));
    }

    [Theory]
    [InlineData(0, 150, CharacterManager.PartHead)]
    [InlineData(0, 0, CharacterManager.PartBelly)]
    [InlineData(80, -150, CharacterManager.PartLeftFoot)]
    [InlineData(-80, -150, CharacterManager.PartRightFoot)]
    [InlineData(0, -150, CharacterManager.PartNone)]
    [InlineData(300, 150, CharacterManager.PartNone)]
    public void ATouchIsPlacedOnThePetByItsBones(float x, float y, int part)
    {
        new Node("Pet") { Tag = "Scene_Character_Root" }.Add(new BoxCollider { Size = new Vector3(4) });
        // Stands behind the pet and is wider. The touch at x 3 misses the pet's box, which ends at
        // 2, and hits the wall instead, which must count as no part.
        new Node("Wall") { Position = new Vector3(0, 0, 9) }.Add(new BoxCollider { Size = new Vector3(20, 20, 1) });
        Controller.mSceneCharacterNeckTrans = new Node("Neck") { Position = new Vector3(0, 1, 0) };
        Controller.mSceneCharacterLeftFootTrans = new Node("Left") { Position = new Vector3(0.5f, -1, 0) };
        Controller.mSceneCharacterRightFootTrans = new Node("Right") { Position = new Vector3(-0.5f, -1, 0) };
        MoveTo(x, y);

        Assert.Equal(part, CharacterManager.GetTouchPart());
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ABedroomItemAnswersTapsWhileItPlaysAndPaysOnlyIfItEnds(bool ends)
    {
        GameData.SharedData.Init();
        item.mItemId = GameItemId.Bedroom_Radio;
        var radio = item.Node.Add<Radio>();
        int stars = 0;
        radio.mOnPlayStar = profit => stars += profit;
        Step();
        radio.Play();
        // The first tap lands two world units beside the radio and the last comes after it has
        // ended, so only the middle one counts.
        TapAt(200);
        TapAt(0);
        (ends ? radio.PlayEnd : (Action)radio.StopGame)();
        TapAt(0);

        Assert.Equal((1, ends, ends), (radio.Touches, radio.IsCompleted, stars > 0));
        Assert.Null(Node.FindByName("Radio"));

        void TapAt(float x)
        {
            MoveTo(x, 0);
            radio.PlayTap();
        }
    }

    private void AssertIsHomeAndFree()
    {
        Assert.Equal((Vector3.Zero, Vector3.One, false), (item.Node.LocalPosition, item.Node.LocalScale, item.InDraging));
        // Being at home is not enough: the pointer must find the item again, or it couldn't be
        // dragged a second time.
        Assert.Same(item.Node, UiPointer.Pick(OnScreen(0, 0)));
    }

    private sealed class Radio : GameButtonAnimationManager
    {
        public int Touches { get; private set; }

        public override void Play()
        {
            // Made before the base method runs, so the item object and its collider are there when
            // play begins.
            mItemObject = new Node("Radio").Add<BoxCollider>().Node;
            base.Play();
        }

        public override void PlayTouchAnimation() => Touches++;
    }
}
