namespace Mibble.Engine;

/// <summary>The world's sound output. Sounds are played by <see cref="SoundSource"/> components.</summary>
public static class Audio
{
    private static AudioSystem System => World.Current.Get<AudioSystem>();

    /// <summary>Set by a host that has a sound device, before anything plays. Without one all runs the same, unheard.</summary>
    public static Mixer? Mixer
    {
        get => System.Mixer;
        set => System.Mixer = value;
    }

    /// <summary>Raised whenever a clip starts from its beginning: the ears of a scripted player.</summary>
    public static event Action<SoundClip> Started
    {
        add => System.Started += value;
        remove => System.Started -= value;
    }
}
