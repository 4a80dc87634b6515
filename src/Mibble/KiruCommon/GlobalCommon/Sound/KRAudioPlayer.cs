using KiruCommon.GlobalCommon;

/// <summary>Plays the game's sound effects while the sound switch is on.</summary>
public static class KRAudioPlayer
{
    /// <summary>Plays a sound once, over whatever else is playing.</summary>
    public static void PlayAudio(GameAudioType pType)
    {
        if (KiruGlobalDefs.Settings_MusicIsOn)
        {
            UISoundTools.PlaySound(GameAudioData.LoadAudioClip(pType));
        }
    }

    /// <summary>Plays a sound from its start on the node's own source. A loop that is asked for again runs on.</summary>
    public static void PlayAudio(Node pObject, GameAudioType pType, bool pIsLoop)
    {
        if (!KiruGlobalDefs.Settings_MusicIsOn || GameAudioData.SharedData.GetAudioName(pType).Length == 0)
        {
            return;
        }

        var source = pObject.GetOrAdd<SoundSource>();
        var clip = GameAudioData.LoadAudioClip(pType);
        if (clip == null || (pIsLoop && source is { Loops: true, IsPlaying: true } && source.Clip?.Name == clip.Name))
        {
            return;
        }

        source.Clip = null;
        source.Loops = pIsLoop;
        source.Clip = clip;
        source.Play();
    }

    /// <summary>Stops the node's own source, whatever the switch says.</summary>
    public static void StopAudio(Node pObject) => pObject.Get<SoundSource>()?.Clip = null;
}
