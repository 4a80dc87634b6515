/*
 * Checks that input from outside waits for the next step. JavaBridge.Send calls methods on a
 * node's components by name, and the queue's finger and key events go either to Input or to an
 * InputGrab. Each test queues first, then steps, then looks.
 */
namespace Mibble.Engine.Tests;

public sealed class JavaBridgeTests : WorldTest
{
    [Fact]
    public void MessagesArriveInOrderAtTheNextStepAndOneFailureStopsNothing()
    {
        var receiver = new Node("Post").Add<Receiver>();
        // The two bad messages stand between the good ones, so "nothing" arrives only if delivery
        // goes on after a failure.
        foreach (var method in new[] { "WithText", "Fails", "Unknown", "WithoutText" })
        {
            JavaBridge.Send("Post", method, "hello");
        }

        Assert.Empty(receiver.Got);
        Step();
        Assert.Equal(["hello", "nothing"], receiver.Got);
        Assert.Contains(Logged, entry => entry.Message.Contains("Unknown found no receiver"));
        AssertError("broken handler");
    }

    [Fact]
    public void AGrabTakesNewInputButLetsARunningDragEnd()
    {
        Input.Queue.FingerDown(1, new(5, 5));
        Step();
        var grab = new InputGrab();
        Input.Queue.FingerUp(1, new(5, 5));
        Input.Queue.FingerDown(2, new(9, 9));
        Input.Queue.KeyUp(Key.Back);
        Step();
        // Finger 1 went down before the grab, so Input still gets its release; finger 2 and the
        // key came later and go to the grab alone.
        Assert.True(Input.Fingers is [{ Id: 1, Phase: FingerPhase.Up }] && grab.Fingers is [{ Id: 2 }]);
        Assert.True(grab.WentUp(Key.Back) && !Input.WentUp(Key.Back));

        grab.Dispose();
        Input.Queue.FingerUp(2, new(9, 9));
        Input.Queue.FingerDown(3, new(1, 1));
        Step();
        // Finger 2 belonged to the grab, so Input must not see its release even after the grab is
        // gone.
        Assert.True(Input.Fingers is [{ Id: 3 }]);
    }

    private sealed class Receiver : Component
    {
        public List<string> Got { get; } = [];

        public void WithoutText() => Got.Add("nothing");

        private void WithText(string text) => Got.Add(text);

        private void Fails() => throw new InvalidOperationException("broken handler");
    }
}
