using KiruCommon.GlobalCommon;

/// <summary>Three, two, one, go, in real time so that it runs during a pause; also the park's time-over banner.</summary>
public class GameUIRaceReadyGO : Component
{
    private const string SpriteTimeOver = "mibble_playpark_timeover";
    private const float StepSeconds = 0.7f;
    private const float BannerStartScale = 0.2f;

    private static readonly string[] spriteNameArray =
        ["mibble_race_time_3", "mibble_race_time_2", "mibble_race_time_1", "mibble_race_time_go"];

    private static readonly GameAudioType[] AudioArray =
        [GameAudioType.Race_TimeReady, GameAudioType.Race_TimeReady, GameAudioType.Race_TimeReady, GameAudioType.Race_TimeGO];

    /// <summary>The banner's wobble: a scale, the seconds to reach it, and the seconds until the next.</summary>
    private static readonly (float Scale, float Seconds, float Wait)[] BannerSteps =
        [(1.4f, 0.8f, 0.8f), (0.8f, 0.5f, 0.5f), (1.1f, 0.3f, 0.2f), (1, 0.3f, 0.8f), (0.01f, 0.4f, 0.4f)];

    public Sprite mNumberSprObj = null!;

    private TweenPlayer? mReadyGOTween;
    private float resumeGameTime;
    private int curIndex;

    /// <summary>Raised when the countdown ends by itself, not when it is stopped.</summary>
    public event Action? onReadyGoFinish;

    /// <summary>The countdown is not running: it has ended, been stopped or never begun.</summary>
    public bool CountDownFinished { get; private set; } = true;

    /// <summary>Starts from three, also when it is already counting.</summary>
    public void Play()
    {
        CountDownFinished = false;
        curIndex = 0;
        resumeGameTime = Time.RealNow;
        Node.Active = true;
    }

    public void Stop()
    {
        mNumberSprObj.Node.LocalScale = Vector3.Zero;
        CountDownFinished = true;
        Node.Active = false;
    }

    public void PlayReadyGO()
    {
        if (CountDownFinished || Time.RealNow < resumeGameTime)
        {
            return;
        }

        if (curIndex == spriteNameArray.Length)
        {
            onReadyGoFinish?.Invoke();
            Stop();
            return;
        }

        TimeCountChange(curIndex++);
        resumeGameTime = Time.RealNow + StepSeconds;
    }

    public void TimeCountChange(int pIndex) => ShowStep(spriteNameArray[pIndex], AudioArray[pIndex]);

    public void TimeCountChange(string pSpriteName) => ShowStep(pSpriteName, GameAudioType.Race_TimeReady);

    /// <summary>Shows the banner. Stop the countdown first, and start this on a component that stays active.</summary>
    public IEnumerator<Wait> PlayTimeOver()
    {
        Node.Active = true;
        ShowPicture(SpriteTimeOver, BannerStartScale);
        KRAudioPlayer.PlayAudio(GameAudioType.Park_Timeup);
        foreach (var (scale, seconds, wait) in BannerSteps)
        {
            ScaleTween.Start(mNumberSprObj.Node, new Vector3(scale), seconds);
            yield return Wait.Seconds(wait);
        }

        Stop();
    }

    protected override void OnUpdate() => PlayReadyGO();

    private void ShowStep(string pSpriteName, GameAudioType pSound)
    {
        ShowPicture(pSpriteName, 1);
        (mReadyGOTween ??= Get<TweenPlayer>())?.Play();
        KRAudioPlayer.PlayAudio(pSound);
    }

    private void ShowPicture(string pSpriteName, float pScale)
    {
        mNumberSprObj.SpriteName = pSpriteName;
        mNumberSprObj.SnapToNaturalSize();
        mNumberSprObj.Node.LocalScale = new Vector3(pScale);
    }
}
