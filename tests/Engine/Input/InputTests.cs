/*
 * Checks how Input.Queue spreads events that arrive together over the following steps. Each test
 * fills the queue at once, then steps and reads the state that Input shows for that step: fingers,
 * pointer position, typed text and keys. The loops run for more steps than there are events, so
 * anything delivered late or twice would show as well.
 */
namespace Mibble.Engine.Tests;

public class InputTests : WorldTest
{
    private static readonly Vector2 Here = new(100, 200);
    private static readonly Vector2 There = new(300, 200);

    [Fact]
    public void EventsThatArriveInOneStepAreAllDeliveredInOrder()
    {
        Input.Queue.MouseDown(Here);
        Input.Queue.MouseMove(Here + Vector2.One);
        Input.Queue.MouseUp(There);
        Input.Queue.MouseDown(Here);
        Input.Queue.ReleaseAll();

        var seen = new List<(FingerPhase, Vector2)>();
        for (int i = 0; i < 8; i++)
        {
            Step();
            // A step without fingers adds nothing, so eight steps give five entries. The move is
            // seen at There, the place of the release queued behind it, and not at its own
            // position.
            seen.AddRange(Input.Fingers.ToArray().Select(finger => (finger.Phase, Input.PointerPosition)));
        }

        Assert.Equal(
            [(FingerPhase.Down, Here), (FingerPhase.Moved, There), (FingerPhase.Up, There), (FingerPhase.Down, Here),
                (FingerPhase.Up, Here)],
            seen);
    }

    [Fact]
    public void ThePointerFollowsAHoveringMouseButNotASecondFinger()
    {
        Input.Queue.MouseMove(Here);
        Step();
        Assert.Equal(Here, Input.PointerPosition);
        Assert.True(Input.Fingers.IsEmpty);

        // The first finger to land takes the pointer over from the mouse; the second one's landing
        // and move must leave it there.
        Input.Queue.FingerDown(1, There);
        Input.Queue.FingerDown(2, Vector2.Zero);
        Input.Queue.FingerMove(2, Vector2.One);
        Step(2);
        Assert.Equal(There, Input.PointerPosition);
    }

    [Theory]
    [InlineData(false, "aé<b!")]
    [InlineData(true, "Qaé<b!")]
    public void LettersAreKeysOnlyInDevelopmentAndKeysKeepTheirPlaceInTheText(bool developmentKeys, string expected)
    {
        Input.Queue.DevelopmentKeys = developmentKeys;
        Input.Queue.KeyDown(Key.Q);
        Input.Queue.Type("aé");
        Input.Queue.KeyDown(Key.Backspace);
        Input.Queue.Type("b");
        Input.Queue.KeyDown(Key.Back);
        Input.Queue.KeyUp(Key.Back);

        string seen = "";
        for (int i = 0; i < 10; i++)
        {
            Step();
            // One mark for each thing seen, so the string shows the order of text and keys across
            // steps.
            seen += Input.TypedText + (Input.WentDown(Key.Q) ? "Q" : "") + (Input.WentDown(Key.Backspace) ? "<" : "")
                + (Input.WentUp(Key.Back) ? "!" : "");
        }

        Assert.Equal(expected, seen);
    }
}
