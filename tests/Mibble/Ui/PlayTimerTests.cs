using KiruCommon.GlobalCommon;

namespace Mibble.Game.Tests;

/// <summary>The play scenes' clocks and the race's count-up on their real templates: the countdown, the time-over banner, the time bar, the result.</summary>
public sealed class PlayTimerTests : GameUiTest
{
    private const string ReadySound = "3.01";
    private const string GoSound = "3.07";
    private const string NearEndSound = "8.16";

    private readonly List<(string Name, float At)> heard = [];

    public PlayTimerTests()
    {
        Audio.Started += clip => heard.Add((clip.Name, Time.RealNow));
        KiruGlobalDefs.Settings_MusicIsOn = true;
        GameData.SharedData.Init();
    }

    [Fact]
    public void TheCountdownKeepsRealTimeThroughAPauseWhileTheBannerWaitsForTheGame()
    {
        var countdown = Resources.Load<Template>("kit_countdown")!.Instantiate(Root).Require<GameUIRaceReadyGO>();
        countdown.Stop();
        float? finishedAt = null;
        countdown.onReadyGoFinish += () => finishedAt = Time.RealNow;
        GameMainController.PauseGame();
        float start = Time.RealNow;
        countdown.Play();
        Run(3.2f);
        Assert.Equal([ReadySound, ReadySound, ReadySound, GoSound], heard.Select(sound => sound.Name));
        Assert.All(heard.Select(sound => sound.At - start).Zip([0, 0.7f, 1.4f, 2.1f]), step => Assert.InRange(step.First, step.Second, step.Second + 0.05f));
        Assert.InRange(finishedAt!.Value - start, 2.8f, 2.85f);
        Assert.True(countdown.CountDownFinished && !countdown.Node.Active);

        // Stopped on the way, it ends without its event, and starts from three again.
        finishedAt = null;
        countdown.Play();
        Run(1);
        countdown.Stop();
        Run(3);
        Assert.Null(finishedAt);
        heard.Clear();
        countdown.Play();
        Run(0.1f);
        Assert.Equal([ReadySound], heard.Select(sound => sound.Name));
        countdown.Stop();

        // The banner's waits are the game's: it holds through the pause and ends 2.7 s after the game goes on.
        var runner = Resources.Load<Template>("UI Root - Park_Game")!.Instantiate(Root).Require<GameParkTimeProcessBar>();
        Routine banner = runner.StartRoutine(countdown.PlayTimeOver());
        Run(4);
        Assert.False(banner.IsDone);
        Assert.Equal("mibble_playpark_timeover", countdown.mNumberSprObj.SpriteName);
        GameMainController.ResumeGame();
        Run(2.6f);
        Assert.False(banner.IsDone);
        Run(0.2f);
        Assert.True(banner.IsDone && countdown.CountDownFinished && !countdown.Node.Active);
    }

    /// <summary>Whether the player won, the radishes, and the gifts they make.</summary>
    [Theory]
    [InlineData(true, 59, 1)]
    [InlineData(true, 60, 2)]
    [InlineData(false, 99, 1)]
    [InlineData(false, 100, 2)]
    [InlineData(false, 0, 0)]
    public void TheResultCountsTheRadishesUpOneByOneIntoAGiftForEachFullUnit(bool won, int radishes, int gifts)
    {
        var popup = Resources.Load<Template>("race_finish_popup")!.Instantiate(Root).Require<GameUIRaceFinishePopup>();
        popup.setFinishPopup(won, won ? GameRaceSceneManager.BoneUnit_Win : GameRaceSceneManager.BoneUnit_Lost, radishes, 0);
        float opened = Time.Now;
        while (!popup.mFinalOKUiObj.Active)
        {
            Step();
        }

        // Two seconds of title, then 0.03 s a radish, which a step of a sixtieth rounds up to two steps.
        Assert.InRange(Time.Now - opened, 2 + (radishes * 0.03f) - 0.05f, 2 + (radishes * 2 / 60f) + 0.1f);
        Assert.True(popup.mFinalResetObj.Active && popup.mFinalCloseUiObj.Active);
        Run(1);
        Assert.Equal((radishes, gifts, gifts.ToString(System.Globalization.CultureInfo.InvariantCulture)), (popup.mCurBoneNum, popup.mGifeNum, popup.GiftNumObj.Text));
    }

    [Fact]
    public void TheTimeBarWarnsOnceAGameUnderThreeSecondsStandsStillInAPauseAndRunsOutOnce()
    {
        var bar = Resources.Load<Template>("UI Root - Park_Game")!.Instantiate(Root).Require<GameParkTimeProcessBar>();
        int timeUps = 0;
        bar.onTimeUp += () => timeUps++;
        int Warnings() => heard.Count(sound => sound.Name == NearEndSound);

        bar.InitState(5);
        Assert.Equal((1f, "0"), (bar.Value, bar.label_count!.Text));
        bar.StartCountDown();
        Run(1.95f);
        Assert.Equal(0, Warnings());
        Run(0.1f);
        Assert.Equal(1, Warnings());

        GameMainController.PauseGame();
        float left = bar.Value;
        Run(3);
        Assert.Equal((left, 0), (bar.Value, timeUps));
        GameMainController.ResumeGame();
        Run(3.1f);
        Assert.Equal((0f, 1, 1), (bar.Value, timeUps, Warnings()));

        // The next game warns again; a stopped one never runs out.
        bar.InitState(5);
        bar.StartCountDown();
        Run(2.1f);
        Assert.Equal(2, Warnings());
        bar.StopCountDown();
        Run(4);
        Assert.Equal(1, timeUps);
    }
}
