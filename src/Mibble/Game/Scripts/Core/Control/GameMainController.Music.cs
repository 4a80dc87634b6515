/*
 * Plays one background track at a time through the sound source on this node, and holds the switch
 * that silences it. PlayBgMusic looks up the current scene's entry and loads its clip, unless that
 * track is already loaded. The name and entry of the last loaded track are remembered, which lets
 * ResumeBgMusic play it again and the switch restart it.
 */
using KiruCommon.GlobalCommon;

public partial class GameMainController
{
    private string? mCurrBgMusicName;
    private GameBgMusicContentInfo? mGameBgMusinContentInfo;

    /// <summary>The one switch for music and sound effects. It is on at every start.</summary>
    public bool MusicIsOn
    {
        get => KiruGlobalDefs.Settings_MusicIsOn;
        set
        {
            if (value == MusicIsOn)
            {
                return;
            }

            KiruGlobalDefs.Settings_MusicIsOn = value;
            // The dress controller's flag has the opposite sense: music on means its effects are
            // not disabled.
            mDressController?.DressSoundEffectDisabled = !value;
            if (value)
            {
                // Starts whatever clip the source holds, which PlayBgMusic may have changed while
                // the music was off.
                MusicSource?.Play();
            }
            else
            {
                StopBgMusic();
            }

            mCurrSceneManager.IfAlive()?.SwitchSceneSound(value);
        }
    }

    /// <summary>The entry that was loaded last.</summary>
    public GameBgMusicContentInfo? BgMusicName => mGameBgMusinContentInfo;

    private SoundSource? MusicSource => Get<SoundSource>();

    /// <summary>Plays the current scene's music, looping.</summary>
    public void PlayBgMusic() => PlayBgMusic(GameData.SharedData.BgMusicResourceBySceneID(mCurSceneID), pIsLooped: true);

    /// <summary>
    /// Plays an entry. One that is already playing goes on undisturbed; one that cannot be loaded changes nothing.
    /// </summary>
    public void PlayBgMusic(GameBgMusicContentInfo? pGameBgMusicContentInfo, bool pIsLooped)
    {
        if (MusicSource is not { Enabled: true } source || pGameBgMusicContentInfo is not { BgMusicName.Length: > 0 } entry)
        {
            return;
        }

        if (entry.BgMusicName == mCurrBgMusicName)
        {
            source.Volume = entry.BgMusicVolum;
            source.Loops = pIsLooped || !source.Loops;
            // What passes this test is a looping track that is not playing, for example after
            // StopBgMusic; it goes on to Play below.
            if (!source.Loops || source.IsPlaying)
            {
                return;
            }
        }
        else if (Resources.Load<SoundClip>(entry.BgMusicName) is { } clip)
        {
            // Entry and name change together, and only once the clip has loaded, so a failed load
            // leaves both describing the clip still in the source.
            mGameBgMusinContentInfo = entry;
            mCurrBgMusicName = entry.BgMusicName;
            source.Clip = clip;
            source.Volume = entry.BgMusicVolum;
            source.Loops = pIsLooped;
        }
        else
        {
            return;
        }

        // With the music off, the clip is loaded but stays silent until the switch is turned on.
        if (MusicIsOn)
        {
            source.Play();
        }
    }

    /// <summary>
    /// Before the first successful load the entry is null, and PlayBgMusic ignores it.
    /// </summary>
    public void ResumeBgMusic() => PlayBgMusic(mGameBgMusinContentInfo, pIsLooped: true);

    public void StopBgMusic() => MusicSource?.Stop();

    public void PauseBgMusic() => MusicSource?.Pause();

    public void MuteBgMusic(bool isMute) => MusicSource?.IsMuted = isMute;

    public bool BgMusicIsPlaying(GameBgMusicContentInfo pBgMusicName) =>
        MusicSource is { IsPlaying: true } source && source.Clip?.Name == pBgMusicName.BgMusicName;
}
