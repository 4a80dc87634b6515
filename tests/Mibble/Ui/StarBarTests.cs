/*
 * Checks how the star bar splits an award into falling stars, keeps them waiting in slots and
 * counts them once they arrive. Each test calls Open to choose the scene and create the bar, then
 * awards through PlayStar or adds to the bar directly with AddStatusValue. The fields record clip
 * starts and finish events; xUnit makes a new instance for each case, so they start empty every
 * time.
 */
using KiruCommon.GlobalCommon;

namespace Mibble.Game.Tests;

/// <summary>The care scenes' star bar on its real template, with the stars it drops.</summary>
public sealed class StarBarTests : GameUiTest
{
    private readonly List<string> heard = [];
    private GameProcessBarManager bar = null!;
    private int finishes;

    public StarBarTests()
    {
        Audio.Started += clip => heard.Add(clip.Name);
        KiruGlobalDefs.Settings_MusicIsOn = true;
        GameData.SharedData.Init();
    }

    /// <summary>
    /// Evaluated anew on each use, so it reflects the stars alive at that moment. The IsAlive
    /// filter leaves out those already destroyed.
    /// </summary>
    private static IEnumerable<GameUIStatusValueButton> Waiting =>
        Node.FindByTag("Scene_Feed_StatusValueObjs")!.GetAllInChildren<GameUIStatusValueButton>().Where(star => star.IsAlive());

    [Theory]
    [InlineData(GameSceneId.Feed, 3, new[] { 3 })]
    [InlineData(GameSceneId.Feed, 5, new[] { 4, 1 })]
    [InlineData(GameSceneId.Singroom, 8, new[] { 8 })]
    [InlineData(GameSceneId.Singroom, 20, new[] { 7, 7, 6 })]
    public void AnAwardFallsAsStarsOfItsScenesSizes(GameSceneId scene, int award, int[] stars)
    {
        Open(scene);
        bar.StartRoutine(bar.PlayStar(award));
        Run(2);
        Assert.Equal(stars, Waiting.Select(star => star.mStatusValue));
        // No star has reached the bar after 2 s, so the whole award still counts as unused,
        // however it was split: 7 + 7 + 6 gives 20.
        Assert.Equal(award, bar.GetUnusedStar());
    }

    [Fact]
    public void ASixthStarTakesTheSlotOfAWaitingOneWhichFliesToTheBar()
    {
        Open(GameSceneId.Feed);
        for (int star = 0; star < 5; star++)
        {
            bar.StartRoutine(bar.PlayStar(4));
        }

        Run(1);
        int[] slots = [.. Waiting.Select(star => star.KeyIndex).Order()];
        Assert.Equal([0, 1, 2, 3, 4], slots);

        bar.StartRoutine(bar.PlayStar(2));
        Run(1);
        // The slot numbers are sorted because the stars' order under their parent need not match
        // their slots. A sixth star must reuse a number from 0 to 4, not open slot 5.
        Assert.Equal([0, 1, 2, 3, 4], Waiting.Select(star => star.KeyIndex).Order());
        Assert.Equal(4, bar.StatusValue);
        // Five stars of 4 and one of 2 make 22; the displaced star has paid its 4 into the bar.
        Assert.Equal(22 - 4, bar.GetUnusedStar());
    }

    [Fact]
    public void TheBarStopsAtOneHundredAndSaysItIsFullOnce()
    {
        Open(GameSceneId.Feed, value: 98);
        Assert.Equal("98/100", bar.label_Value!.Text);
        bar.AddStatusValue(7);
        bar.AddStatusValue(3);
        Step();

        // 98 + 7 is capped at 100, and the second award must not raise the finish event again,
        // though two clip starts are expected.
        Assert.Equal(("100/100", 100, 1), (bar.label_Value.Text, bar.StatusValue, finishes));
        Assert.True(bar.sprite_Light!.Node.Active);
        Assert.Equal(["1.05", "1.05"], heard);
    }

    /// <summary>
    /// The scene and its stored count are set before the bar is created, so that it can show them
    /// from its first frame. The finish handler is attached before Step, so an event raised in that
    /// frame would be counted too.
    /// </summary>
    private void Open(GameSceneId scene, int value = 0)
    {
        Controller.mCurSceneID = scene;
        GameData.SharedData.SetStatusCount(scene, value);
        bar = Resources.Load<Template>("kit_star_bar")!.Instantiate(Root).GetInChildren<GameProcessBarManager>()!;
        bar.onProcessFinished += () => finishes++;
        Step();
    }
}
