/*
 * Checks the timing and the ending of routines that a probe on one node owns. Each routine writes
 * its name and Time.Frame into the shared journal when it starts and again when its wait is over,
 * so one list shows both order and frame. Run takes seconds, and one second is 60 frames here: a
 * wait of one second begun at frame 0 resumes at frame 60. Tests that only care about resuming
 * clear the journal after the starts.
 */
namespace Mibble.Engine.Tests;

public sealed class RoutineTests : WorldTest
{
    private readonly List<string> journal = [];
    private readonly Probe owner;

    public RoutineTests() => owner = new Node("owner").Add<Probe>();

    [Fact]
    public void NestedRoutinesRunAtOnceAndTheParentGoesOnWhenTheChildEnds()
    {
        owner.StartRoutine(Parent());
        Assert.Equal(["parent 0", "child 0"], journal);
        Run(2);
        Assert.Equal(["parent 0", "child 0", "child 60", "parent 60"], journal);
    }

    [Fact]
    public void StoppingByNameLeavesChildrenAndUnnamedRoutines()
    {
        // Parent starts its child as a routine of its own without a name, so the child outlives
        // the stop. The inner steps of the third routine are only waited on through Wait.For, and
        // they end with the routine around them.
        owner.StartRoutine("show", Parent());
        owner.StartRoutine(Steps("unnamed", Wait.Seconds(1)));
        owner.StartRoutine("show", Steps("inline", Wait.For(Steps("inner", Wait.Seconds(1)))));
        journal.Clear();
        owner.StopRoutines("show");
        Run(2);
        Assert.Equal(["child 60", "unnamed 60"], journal);
    }

    [Theory]
    [InlineData("deactivate", false)]
    [InlineData("destroy", false)]
    [InlineData("disable", true)]
    public void ARoutineEndsWithItsOwner(string what, bool goesOn)
    {
        owner.StartRoutine(Steps("routine", Wait.Seconds(1)));
        owner.Node.Active = what != "deactivate";
        // Active is true again long before frame 60, so a routine that was merely paused would
        // still resume and fail the deactivate case.
        owner.Node.Active = true;
        owner.Enabled = what != "disable";
        if (what == "destroy")
        {
            owner.Destroy();
        }

        Run(2);
        Assert.Equal(goesOn, journal.Contains("routine 60"));
    }

    [Fact]
    public void AtTimeScaleZeroOnlyGameTimeStandsStill()
    {
        Time.Scale = 0;
        owner.StartRoutine(Steps("game", Wait.Seconds(0.1f)));
        owner.StartRoutine(Steps("real", Wait.RealSeconds(0.1f)));
        owner.StartRoutine(Steps("end", Wait.EndOfFrame));
        owner.StartRoutine(Steps("frame", Wait.NextFrame));
        journal.Clear();
        Run(1);
        // A tenth of a second of real time is 6 frames. Within frame 1 the NextFrame wait resumes
        // before EndOfFrame, though it was started later, and the game wait never resumes.
        Assert.Equal(["frame 1", "end 1", "real 6"], journal);
        Assert.Equal(60, owner.Journal.Count(entry => entry.StartsWith("update")));
    }

    [Fact]
    public void AFailedChildIsLoggedAndReleasesItsParent()
    {
        // The action throws at frame 30, half a second in, and the waiting parent must resume in
        // that same frame.
        var child = owner.RunAfter(0.5f, () => throw new InvalidOperationException("boom"));
        owner.StartRoutine(Steps("parent", child));
        Run(1);
        AssertError("boom");
        Assert.Equal(["parent 0", "parent 30"], journal);
    }

    private IEnumerator<Wait> Parent()
    {
        journal.Add($"parent {Time.Frame}");
        yield return owner.StartRoutine(Steps("child", Wait.Seconds(1)));
        journal.Add($"parent {Time.Frame}");
    }

    private IEnumerator<Wait> Steps(string name, Wait wait)
    {
        journal.Add($"{name} {Time.Frame}");
        yield return wait;
        journal.Add($"{name} {Time.Frame}");
    }
}
