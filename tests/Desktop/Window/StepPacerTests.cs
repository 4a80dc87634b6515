/*
 * Checks how many steps StepPacer grants for frame times in seconds; it carries time between
 * calls, so each test makes its own.
 */
namespace Mibble.Desktop.Tests;

public sealed class StepPacerTests
{
    [Theory]
    [InlineData(24)]
    [InlineData(59.94)]
    [InlineData(144)]
    public void TheGameStepsSixtyTimesASecondOnEveryMonitor(double rate)
    {
        var pacer = new StepPacer();
        // A hundred seconds hold 6000 steps; at 24 Hz a frame averages 2.5.
        Assert.InRange(Enumerable.Range(0, (int)(rate * 100)).Sum(_ => pacer.Advance(1 / rate)), 5998, 6001);
    }

    [Fact]
    public void AJitteryMonitorAtTheGamesRateGetsOneStepEachFrame()
    {
        var pacer = new StepPacer();
        // The first frame, 15.7 ms, is shorter than a 16.7 ms step.
        var frames = Enumerable.Range(0, 100).Select(frame => (1 / 60.0) + (frame % 2 == 0 ? -0.001 : 0.001));
        Assert.All(frames, seconds => Assert.Equal(1, pacer.Advance(seconds)));
    }

    [Fact]
    public void TimeLostInAStallIsNotMadeUpLater()
    {
        var pacer = new StepPacer();
        Assert.Equal(StepPacer.MostStepsAFrame, pacer.Advance(30));
        // A frame of no length would reveal steps still owed.
        Assert.Equal(0, pacer.Advance(0));
    }
}
