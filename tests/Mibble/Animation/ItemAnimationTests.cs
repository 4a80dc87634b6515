/*
 * Times the two players for item animations against clips of known length. The sequence player
 * runs its items one after another and the item player runs them all at once, and both are either
 * started directly or run as a routine whose IsDone shows when they end.
 */
namespace Mibble.Game.Tests;

public class ItemAnimationTests : WorldTest
{
    private readonly ClipPlayer prop;

    public ItemAnimationTests() => prop = Puppet.With(("appear", 1), ("ring", 2));

    [Fact]
    public void ALoopingSequenceGoesRoundAndStartsOverWhenPlayedAgain()
    {
        var player = KRSequencePlayer.Create(prop.Node);
        player.InitItems(Item(prop, "appear"), Item(prop, "ring"));
        player.Play(true);
        Run(0.5f);
        player.Play(true);
        // Without the restart 1.4 s would have passed and ring would be playing. Counted from the
        // restart, ring runs from 1 s to 3 s and appear returns at 3.1 s.
        Run(0.9f);
        Assert.True(prop.IsPlayingClip("appear"));
        Run(2);
        Assert.True(prop.IsPlayingClip("ring"));
        Run(0.2f);
        Assert.True(prop.IsPlayingClip("appear"));
    }

    [Fact]
    public void AnEmptyLoopEndsInsteadOfHanging()
    {
        var player = KRSequencePlayer.Create(prop.Node);
        var routine = player.StartRoutine(player.PlayAnimaton(true));
        Step();
        Assert.True(routine.IsDone);
    }

    [Fact]
    public void ItemsPlayedTogetherTakeAsLongAsTheLongest()
    {
        var other = Puppet.With(("roll", 3));
        var player = prop.Node.Add<KRItemAniPlayer>();
        player.InitItems(Item(other, "roll"), Item(prop, "appear"), Item(prop, ""));
        var routine = player.StartRoutine(player.PlayItenmAnimaton());
        Assert.True(prop.IsPlaying && other.IsPlaying);
        // The roll clip sets the length at 3 s, two seconds after appear has ended.
        Run(2.9f);
        Assert.False(routine.IsDone);
        Run(0.1f);
        Assert.True(routine.IsDone);
    }

    private static KRItemAniData Item(ClipPlayer owner, string clip) => new(owner.Node, new KRAniData(clip), false);
}
