/// <summary>Plays one-shot sounds at the listener while the game's sound is on.</summary>
public static class UISoundTools
{
    private const string VolumeKey = "ui_sound_volume";
    private const float QuietestVolume = 0.01f;
    private const int OneShotPriority = 50;

    private static SoundListener? mListener;

    /// <summary>A stored factor on the volume of every one-shot.</summary>
    public static float SoundVolume
    {
        get => Prefs.GetFloat(VolumeKey, 1);
        set => Prefs.SetFloat(VolumeKey, value);
    }

    /// <summary>Returns the source that plays the clip, or null when nothing is played.</summary>
    public static SoundSource? PlaySound(SoundClip? pClip, float pVolume = 1, float pPitch = 1)
    {
        var controller = GameMainController.SharedController;
        float volume = pVolume * SoundVolume;
        if (!controller.IsAlive() || !controller.MusicIsOn || pClip == null || volume <= QuietestVolume)
        {
            return null;
        }

        if (mListener is not { IsRunning: true })
        {
            mListener = Node.FindComponents<SoundListener>().Find(listener => listener.IsRunning)
                ?? (Camera.Main ?? Camera.All.FirstOrDefault())?.Node.Add<SoundListener>();
        }

        if (mListener == null)
        {
            return null;
        }

        var source = mListener.Node.GetOrAdd<SoundSource>();
        source.Priority = OneShotPriority;
        source.Pitch = pPitch;
        source.PlayOnce(pClip, volume);
        return source;
    }
}
