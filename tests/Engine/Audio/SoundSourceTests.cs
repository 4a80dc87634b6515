/*
 * Checks sound sources both ways they can run: by the clock alone when there is no mixer, and
 * through a Mixer whose output the tests collect with Mix. The source made in the constructor
 * holds a one-second tone, so seconds and rounds of the clip are the same number. The tone's rate
 * differs from the mixer's, so mixing it also tests resampling.
 */
using System.Runtime.CompilerServices;

namespace Mibble.Engine.Tests;

public class SoundSourceTests : WorldTest
{
    private const int MixRate = 48000;

    private readonly SoundSource source;

    public SoundSourceTests() => source = new Node("Speaker").Add(new SoundSource { Clip = Tone(0.5f) });

    [Fact]
    public void PlayFollowsTheRealClockWithoutAMixer()
    {
        // With game time at a standstill, the sound must still move on.
        Time.Scale = 0;
        source.Pitch = 2;
        source.Play();
        Run(0.25f);
        source.Pause();
        Run(5);
        Assert.False(source.IsPlaying);

        source.Play();
        // A quarter second at pitch 2 is half a second of the clip, and the pause added nothing.
        // The next 0.2 seconds lead to 0.9, still playing, and 0.1 more go past the end.
        Assert.Equal(0.5f, source.Seconds, 1e-3f);
        Run(0.2f);
        Assert.True(source.IsPlaying);
        Run(0.1f);
        Assert.False(source.IsPlaying);

        source.Loops = true;
        source.Play();
        Run(3.1f);
        // 3.1 seconds at pitch 2 are 6.2 rounds. With looping off, the rest of the round takes 0.4
        // seconds.
        Assert.Equal(0.2f, source.Seconds, 1e-3f);
        source.Loops = false;
        Run(0.5f);
        Assert.False(source.IsPlaying);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(1.5f)]
    public void TheMixIsTheToneAtItsPitchAndVolumeAcrossTheLoopPoint(float pitch)
    {
        Audio.Mixer = new Mixer(MixRate);
        (source.Pitch, source.Volume, source.Loops) = (pitch, 0.5f, true);
        source.Play();

        // Two calls, so a seam between blocks would show as well as one at the loop point. The
        // tone has 440 whole waves, so a loop continues the sine without a jump.
        float[] mix = [.. Mix(0.5f), .. Mix(1)];

        // The integer division i / 2 gives both channels of a frame the same time. The height 0.25
        // is the tone's 0.5 times the volume 0.5.
        float worst = mix
            .Select((sample, i) => (float)Math.Abs(sample - (0.25 * Math.Sin(i / 2 * Math.Tau * 440 * pitch / MixRate))))
            .Max();
        Assert.InRange(worst, 0, 1e-3f);
    }

    [Theory]
    [InlineData("stop")]
    [InlineData("pause")]
    [InlineData("mute")]
    [InlineData("clear")]
    [InlineData("destroy")]
    public void SilencingFadesOutWithoutAClick(string how)
    {
        Audio.Mixer = new Mixer(MixRate);
        // A constant level has no zero crossing, so a sudden cut would be a jump from 0.5 to 0
        // wherever it fell.
        source.Clip = SoundClip.FromSamples("level", Enumerable.Repeat(0.5f, MixRate).ToArray(), 1, MixRate);
        source.Play();
        Mix(0.1f);
        Action silence = how switch
        {
            "stop" => source.Stop,
            "pause" => source.Pause,
            "mute" => () => source.IsMuted = true,
            "clear" => () => source.Clip = null,
            _ => source.Node.DestroyNow,
        };
        silence();

        float[] mix = Mix(0.02f);
        // The first sample is still near the old level and the last is zero, so the fade takes
        // place within 0.02 seconds.
        Assert.InRange(mix[0], 0.49f, 0.5f);
        Assert.Equal(0, mix[^1]);
    }

    [Fact]
    public void AHeapOfOneShotsNeitherClipsNorDrivesOutTheMusic()
    {
        Audio.Mixer = new Mixer(MixRate);
        source.Loops = true;
        source.Play();
        var loud = Tone(1);
        for (int i = 0; i < 100; i++)
        {
            source.PlayOnce(loud);
        }

        // Added up plainly, the hundred tones would reach about 100. The mix must stay loud but
        // within 1, and after their one second the music is back at its full 0.5.
        Assert.InRange(Mix(1.1f).Max(MathF.Abs), 0.95f, 1);
        Assert.Equal(0.5f, Mix(0.1f).Max(), 0.01f);
    }

    [Fact]
    public void AOneShotLetsGoOfItsClipOnceItHasPlayedOut()
    {
        var played = PlayOnceWeakly();
        // Still 0.1 seconds before the end of the tone, so the source must hold the clip; the next
        // run goes 0.1 seconds past it.
        Run(0.9f);
        GC.Collect();
        Assert.True(played.IsAlive);

        Run(0.2f);
        GC.Collect();
        Assert.False(played.IsAlive);
    }

    /// <summary>One second of 440 Hz, at another rate than the mixer's.</summary>
    private static SoundClip Tone(float level) => SoundClip.FromSamples(
        "tone", [.. Enumerable.Range(0, 22050).Select(i => level * (float)Math.Sin(i * Math.Tau * 440 / 22050))], 1, 22050);

    /// <summary>
    /// Not inlined, so that no reference to the clip stays in the test's frame and only the source
    /// can keep it alive.
    /// </summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    private WeakReference PlayOnceWeakly()
    {
        var clip = Tone(1);
        source.PlayOnce(clip);
        return new WeakReference(clip);
    }

    private static float[] Mix(float seconds)
    {
        var stereo = new float[2 * (int)(seconds * MixRate)];
        Audio.Mixer!.Mix(stereo);
        return stereo;
    }
}
