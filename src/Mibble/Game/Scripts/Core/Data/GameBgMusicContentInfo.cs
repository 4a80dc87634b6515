/// <summary>A piece of background music: its resource name and its volume from 0 to 1.</summary>
public class GameBgMusicContentInfo(string pName, float pVolume = 0.7f)
{
    private readonly string mBgMusicName = pName;
    private readonly float mBgMusicVolum = pVolume;

    public string BgMusicName => mBgMusicName;

    public float BgMusicVolum => mBgMusicVolum;
}
