/*
 * Feeds scripted mouse, finger and wheel input to one GestureHub and compares the words its
 * recognizers report with an expected sentence. The constructor puts one of each recognizer on the
 * hub's node through Listen, whose handlers append to the shared heard list. A test then queues
 * input, steps the world so that the hub can work through it, and reads Heard.
 */
namespace Mibble.Engine.Tests;

public class GestureTests : WorldTest
{
    private static readonly Vector2 Start = new(400, 500);

    private readonly Node hub;
    private readonly List<string> heard = [];
    private readonly DragRecognizer drag;
    private readonly PinchRecognizer pinch;

    public GestureTests()
    {
        hub = new Node("Gestures").Add<GestureHub>().Node;

        // Added in the wrong order on purpose: the order of reports must not depend on it.
        Listen(new FingerUpDetector(), _ => "up");
        Listen(new SwipeRecognizer(), swipe => $"swipe{swipe.Direction}");
        Listen(new TapRecognizer(), _ => "tap");
        Listen(new LongPressRecognizer(), _ => "long");
        Listen(drag = new DragRecognizer(), gesture => $"drag{gesture.Phase}");
        Listen(new DragRecognizer { FingerCount = 2 }, gesture => $"two{gesture.Phase}");
        Listen(pinch = new PinchRecognizer(), gesture => $"pinch{gesture.Phase}");
        Listen(new FingerDownDetector(), _ => "down");
    }

    private string Heard => string.Join(' ', heard);

    /// <summary>
    /// Each case gives the whole offset, the steps the move takes and the steps of rest before it.
    /// An offset of (12, -9) is 15 long and still a tap; 50 is a drag without a swipe. A distance
    /// of 200 swipes within 10 steps but not over 90, and a rest of 45 steps before a quick move
    /// does not spoil the swipe.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 0, 0, "down tap up")]
    [InlineData(12, -9, 5, 0, "down tap up")]
    [InlineData(0, 0, 0, 90, "down long tap up")]
    [InlineData(50, 0, 2, 0, "down dragStarted dragUpdated dragEnded up")]
    [InlineData(200, 0, 90, 0, "down dragStarted dragUpdated dragEnded up")]
    [InlineData(-200, 40, 10, 0, "down dragStarted dragUpdated dragEnded swipeLeft up")]
    [InlineData(30, 200, 10, 45, "down dragStarted dragUpdated dragEnded swipeUp up")]
    [InlineData(200, 0, 0, 0, "down dragStarted dragUpdated dragEnded swipeRight up")]
    public void OneFingerIsToldApartByDistanceAndPace(float x, float y, int moveSteps, int restSteps, string expected)
    {
        var move = new Vector2(x, y);
        Input.Queue.MouseDown(Start);
        Step(restSteps);
        for (int i = 1; i <= moveSteps; i++)
        {
            // Counting from 1 makes the last move land on the full offset. With no move steps the
            // loop is skipped, and the release alone carries the whole distance.
            Input.Queue.MouseMove(Start + (move * i / moveSteps));
            Step();
        }

        Input.Queue.MouseUp(Start + move);
        Step(4);
        Assert.Equal(expected, Heard);
    }

    [Fact]
    public void ADragStartsWhereTheFingerLandedLosesNoDistanceAndReportsAHaltOnce()
    {
        var reports = new List<(GesturePhase, Vector2, Vector2)>();
        // A second handler beside the one from Listen, because that one folds equal reports
        // together and would hide a repeated halt.
        drag.Recognized += gesture => reports.Add((gesture.Phase, gesture.Position, gesture.Delta));
        var move = new Vector2(150, 0);
        Input.Queue.MouseDown(Start);
        Input.Queue.MouseMove(Start + move);
        Run(1);

        // The drag opens at the landing point with no delta, so the next report carries all 150.
        // The finger then rests for the remainder of the run, which may add just one report with a
        // zero delta.
        Assert.Equal(
            [(GesturePhase.Started, Start, Vector2.Zero), (GesturePhase.Updated, Start + move, move),
                (GesturePhase.Updated, Start + move, Vector2.Zero)],
            reports);
    }

    [Fact]
    public void ASecondFingerEndsTheDragAndTheFingerLeftOverDoesNothing()
    {
        Input.Queue.FingerDown(1, Start);
        Input.Queue.FingerMove(1, new Vector2(300, 500));
        Step(2);
        Input.Queue.FingerDown(2, new Vector2(500, 500));
        Step();
        // The fingers go from 200 apart to 300 apart, which makes a pinch.
        Input.Queue.FingerMove(1, new Vector2(250, 500));
        Input.Queue.FingerMove(2, new Vector2(550, 500));
        Step();
        Input.Queue.FingerUp(2, new Vector2(550, 500));
        Step();
        // Lifting the last finger far from where it was must give "up" alone, with no tap, drag or
        // swipe.
        Input.Queue.FingerUp(1, Vector2.Zero);
        Step(3);

        Assert.Equal("down dragStarted dragUpdated down dragEnded pinchStarted pinchUpdated pinchEnded up", Heard);
    }

    [Theory]
    [InlineData(true, "twoStarted twoUpdated twoEnded")]
    [InlineData(false, "down twoStarted twoUpdated twoEnded up")]
    public void TwoFingersOrTheRightButtonMakeATwoFingerDrag(bool withMouse, string expected)
    {
        var move = new Vector2(0, 200);
        var apart = new Vector2(80, 0);
        if (withMouse)
        {
            // The right button stands in for two fingers, and neither "down" nor "up" is expected
            // from it.
            Input.Queue.MouseDown(Start, MouseButton.Right);
            Input.Queue.MouseMove(Start + move);
        }
        else
        {
            Input.Queue.FingerDown(1, Start);
            Input.Queue.FingerDown(2, Start + apart);
            Input.Queue.FingerMove(1, Start + move);
            Input.Queue.FingerMove(2, Start + apart + move);
        }

        Input.Queue.ReleaseAll();
        Step(5);
        Assert.Equal(expected, Heard);
    }

    [Fact]
    public void ASpunWheelIsOnePinchAtThePointerInSmallSteps()
    {
        var deltas = new List<float>();
        pinch.Recognized += gesture =>
        {
            // The delta is noted only once the position has held, so a report from elsewhere would
            // also be missing from the sum.
            Assert.Equal(Start, gesture.Position);
            deltas.Add(gesture.Delta);
        };
        Input.Queue.MouseMove(Start);
        Input.Queue.Wheel(-20);
        Run(0.2f);
        // Turned again while the first pinch is still going, so Heard must show one start and one
        // end.
        Input.Queue.Wheel(-1);
        Run(2);

        Assert.Equal("pinchStarted pinchUpdated pinchEnded", Heard);
        Assert.All(deltas, delta => Assert.InRange(delta, -30, 0));
        // With no delta beyond -30, a sum of -500 takes at least 17 reports, so the wheel's turn
        // cannot have arrived in one leap.
        Assert.InRange(deltas.Sum(), -505, -500);
    }

    [Fact]
    public void AFaultyHandlerOrADisabledRecognizerLeavesTheOthersWorking()
    {
        drag.Enabled = false;
        // Subscribed after the handler from Listen, so the swipe is already noted when this one
        // throws. The "up" that follows shows that the hub carried on.
        hub.Require<SwipeRecognizer>().Recognized += _ => throw new InvalidOperationException("broken handler");
        Input.Queue.MouseDown(Start);
        Input.Queue.MouseUp(Start with { Y = 0 });
        Step(4);

        Assert.Equal("down swipeDown up", Heard);
        AssertError("broken handler");
    }

    /// <summary>Notes a recognizer's reports, a run of equal ones as one.</summary>
    private void Listen<T>(GestureRecognizer<T> recognizer, Func<T, string> describe)
        where T : Gesture, new()
    {
        recognizer.IsExclusive = true;
        hub.Add(recognizer).Recognized += gesture =>
        {
            // Compares with the last entry only: equal reports in a row become one word, while a
            // second "down" after other words is kept.
            if (heard.LastOrDefault() != describe(gesture))
            {
                heard.Add(describe(gesture));
            }
        };
    }
}
