namespace Harvel.Plugins.VESK;

// The gates on the game's music and on its input.
public sealed partial class VeskEventSystem
{
    public const string MUSIC_PAUSE_CALLER_LOC_MGR = "locMgr";
    public const string MUSIC_PAUSE_CALLER_SPLASH = "splash";
    public const string MUSIC_PAUSE_CALLER_REWARDED_ADS = "rewardedAds";

    /// <summary>The bit of a placement's attributes that says it has sound of its own.</summary>
    public const long PlaysSoundAttribute = 2;

    private readonly Dictionary<string, bool> _musicPauseDic = [];
    private InputGrab? _touchesBlocked;

    public event Action<bool>? pauseGameMusicEvent;

    public event Action<bool>? OnBlockTouchesEvent;

    public event Action<bool>? onBlockTouches;

    /// <summary>A pause always passes; a resume only when no other caller still wants the music paused.</summary>
    public void PauseGameMusicEventNotification(long attributes, bool pause, string caller)
    {
        if (VESKMgr.Instance.GetLocationManagerService()?.IsViewVisible() == true)
        {
            return;
        }

        _musicPauseDic[caller] = pause;
        foreach (var (who, wantsPause) in _musicPauseDic)
        {
            LogWhenDebugging($"Current music pause dictionary entry :: {who}, {wantsPause}");
        }

        if ((attributes & PlaysSoundAttribute) != 0 && (pause || !_musicPauseDic.ContainsValue(true)))
        {
            pauseGameMusicEvent?.Invoke(pause);
        }
    }

    /// <summary>Keeps all input from the game, so cameras and panels that appear later are covered as well.</summary>
    public void BlockTouches()
    {
        OnBlockTouchesEvent?.Invoke(true);
        _touchesBlocked ??= new InputGrab();
        onBlockTouches?.Invoke(true);
    }

    public void UnblockTouches()
    {
        OnBlockTouchesEvent?.Invoke(false);
        _touchesBlocked?.Dispose();
        _touchesBlocked = null;
        onBlockTouches?.Invoke(false);
    }

    private static void LogWhenDebugging(string line)
    {
        if (VESKMgr.Instance.DebugMode)
        {
            Log.Info(line);
        }
    }
}
