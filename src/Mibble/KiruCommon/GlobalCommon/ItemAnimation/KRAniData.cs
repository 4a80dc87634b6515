/// <summary>A clip of a prop with the sound that goes with it; an empty name means no clip.</summary>
public class KRAniData(string pAniName, GameAudioType pSoundType = GameAudioType.None)
{
    public string mAniName = pAniName;
    public GameAudioType mSoundType = pSoundType;
}
