namespace Harvel.ZQPlugins;

/// <summary>Announces a music pause whenever someone asks for one, and the resume once nobody does.</summary>
public sealed class ZQPSoundMgr
{
    private readonly Dictionary<Caller, bool> _musicPauseDic = [];

    public enum Caller
    {
        INTERSTITIAL,
        REWARDED_ADS,
        BANNERS,
        OPEN_ADS,
        REWARDED_INTER,
    }

    public void PauseGameMusic(bool pause, Caller caller)
    {
        _musicPauseDic[caller] = pause;
        foreach (var (who, wantsPause) in _musicPauseDic)
        {
            Log.Info($"ZQPSoundMgr::PauseGameMusic: current music pause dictionary entry :: {who}, {wantsPause}");
        }

        if (pause || !_musicPauseDic.ContainsValue(true))
        {
            ZQPCore.RaisePauseGameMusic(pause);
        }
    }
}
