/*
 * Checks the screen mask's fades and clicks, and the player that shows and hides an interface by
 * clip, by routine or at once. Fades and clips are sampled partway, because their timing is the
 * point: a late start or a second fade shows up only there. For the transition player, a shared
 * helper writes "shown" and "hidden" into a list, and the tests compare that list after each span
 * of time.
 */
using KiruCommon.GlobalCommon;

namespace Mibble.Game.Tests;

public class MaskAndTransitionTests : UiTest
{
    [Theory]
    [InlineData(0, 0.5f, 1, 0.5f)]
    [InlineData(1, 0.75f, 0, 0.75f)]
    public void TheLastFadeFollowsItsCurveInRealTime(float first, float middle, float last, float alphaHalfway)
    {
        var mask = AddMask();
        mask.fadeCurve = [first, middle, last];
        Time.Scale = 0;
        // Replaced at once by the fade below. Red stays 0, as in Clear, where White would give 1.
        mask.StartFadeMask(Color.White, 2);
        mask.StartFadeMask(Color.Clear, 1);

        Run(0.5f);
        Assert.Equal(0, mask.MaskColor.R);
        Assert.Equal(alphaHalfway, mask.MaskColor.A, 0.02f);
        Run(2);
        // The end is exactly the target colour, even in the row whose curve ends at 1. By now the
        // white fade's two seconds have passed as well.
        Assert.Equal(Color.Clear, mask.MaskColor);

        // A fade of no length sets the colour without waiting for a step.
        mask.StartFadeMask(Color.Black, 0);
        Assert.Equal(Color.Black, mask.MaskColor);
    }

    [Fact]
    public void TheMaskTakesClicksOnlyWhileItsColliderIsOn()
    {
        int clicks = 0;
        var mask = AddMask();
        mask.onMaskClicked = () => clicks++;
        Click(0, 0);
        mask.ColliderEnabled = false;
        Click(0, 0);

        Assert.Equal(1, clicks);
    }

    [Fact]
    public void AReversedClipStartsFromTheMirroredPoint()
    {
        var player = Puppet.With(("in", 1), ("out", 1)).Node
            .Add(new KiruUITransitionPlayer { appearAnimationClip = "in", disappearAnimationClip = "out" });
        var heard = Listen(player);

        player.Appear();
        Run(0.25f);
        // A quarter of "in" has played, so "out" starts at 0.75 and has 0.25 s left: silent after
        // 0.2 s, done after 0.3 s.
        player.Disappear();
        Run(0.2f);
        Assert.Empty(heard);
        Run(0.1f);
        Assert.Equal(["hidden"], heard);

        player.Appear();
        Run(0.6f);
        // A repeat while appearing doesn't start over: "shown" comes within 1.1 s of the first
        // call, where a restart would need 1.6 s. A repeat once shown reports at once.
        player.Appear();
        Run(0.5f);
        player.Appear();
        Assert.Equal(["hidden", "shown", "shown"], heard);
    }

    [Fact]
    public void WithoutAClipTheOwnersRoutineRunsAndWithoutEitherItEndsAtOnce()
    {
        var player = Root.Add(new KiruUITransitionPlayer { appearCoroutneFunc = Slide });
        var heard = Listen(player);

        player.Appear();
        Assert.False(player.IsHided || player.IsShowed);
        Run(0.6f);
        // Neither a clip nor a routine exists for hiding, so each call reports before it returns.
        player.Disappear();
        player.Disappear();
        Assert.Equal(["shown", "hidden", "hidden"], heard);

        static IEnumerator<Wait> Slide(float start, Action end)
        {
            yield return Wait.Seconds(0.5f);
            // The routine must call this itself, since it is what tells the player that the slide
            // is over.
            end();
        }
    }

    private static List<string> Listen(KiruUITransitionPlayer player)
    {
        var heard = new List<string>();
        player.onUIAppeared += _ => heard.Add("shown");
        player.onUIDisappeared += _ => heard.Add("hidden");
        return heard;
    }

    private KiruUIScreenMask AddMask() =>
        new Node("Mask", Root).Add(new TextureWidget { Size = Screen.Size, AutoCollider = true }).Node.Add<KiruUIScreenMask>();
}
