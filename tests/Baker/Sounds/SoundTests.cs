/*
 * Bakes synthesised sounds and reads them back through SoundClip, so most checks see the samples
 * after the whole path through the file. Heard makes that round trip, and Strength measures one
 * frequency in a Sound that has not been baked.
 */
namespace Mibble.Baker.Tests;

public class SoundTests
{
    [Fact]
    public void EffectsComeOutEquallyLoudWithoutOffsetOrSilentTail()
    {
        var tone = Synth.Slide(0.5f, 440).Fade(0.01f, 0.01f);
        // Mixing in three silent seconds gives the quiet tone a long tail, which must be cut back
        // to about the tone's half second.
        float[] faint = Heard(((tone * 0.01f) + Sound.Of(3, _ => 0)).Effect());
        float[] lopsided = Heard(((tone * 9) + Sound.Of(0.5f, _ => 2).Fade(0.1f, 0.1f)).Effect());

        Assert.Equal(faint.Max(), lopsided.Max(), 0.01f);
        Assert.Equal(0, lopsided[8000..12000].Average(), 0.002f);
        Assert.InRange(faint.Length, 0.5 * Sound.Rate, 0.6 * Sound.Rate);
    }

    [Fact]
    public void AClickKeepsItsHeadroomAndSilenceIsRefused()
    {
        Assert.InRange(Heard(Foley.Tick(2000).Effect(20)).Max(MathF.Abs), 0.5f, 0.7f);
        Assert.Throws<InvalidOperationException>(() => Heard(Sound.Of(1, _ => 0).Effect()));
        Assert.Throws<InvalidOperationException>(() => Heard(Sound.Of(1, _ => float.NaN).Effect()));
    }

    [Fact]
    public void ASongLoopsOnTheBarWithItsLastNoteRingingIntoTheStart()
    {
        // The note falls on the last of eight steps in the second bar. At 120 beats a minute that
        // is 3.75 s into a loop of 4 s, so its ringing has to wrap round to the start.
        float[] left = Heard(new Song(120, "C | G").Line(Instrument.Harp, ". . . . . . . G3", [1]).Loop());

        Assert.Equal(4 * Sound.Rate, left.Length);
        Assert.True(left[..1000].Max() > 0.02f);
        float steepestNearby = Enumerable.Range(0, 1000).Max(i => MathF.Abs(left[i + 1] - left[i]));
        // The step across the seam may be hardly larger than the steepest step between
        // neighbouring samples near it, or the loop would click.
        Assert.InRange(MathF.Abs(left[0] - left[^1]), 0, steepestNearby * 1.2f);
    }

    [Theory]
    [InlineData("C5 - - - E5 - -", "8 steps")]
    [InlineData("F5 - - - E5 - - -", "F5 clashes with C")]
    [InlineData("H5 . . . . . . .", "not a note")]
    [InlineData("C5 . . . . . . . | C5 . . . . . . .", "outlasts")]
    public void AMiswrittenLineIsRefused(string line, string complaint) => Assert.Contains(
        complaint, Assert.Throws<FormatException>(() => new Song(100, "C").Line(Instrument.Bell, line, [0])).Message);

    /// <summary>
    /// A number counts from the root, which is placed first: over E2 the root of Bb is Bb2, and its
    /// fifth is F3, not the F2 that also lies above E2.
    /// </summary>
    [Theory]
    [InlineData("Am", "x", "G3", "A3 C4 E4")]
    [InlineData("G7", "x", "C4", "D4 F4 G4 B4")]
    [InlineData("Bb", "5", "E2", "F3")]
    [InlineData("F#m", "10", "C3", "A4")]
    public void BackingTakesItsNotesFromTheChord(string chord, string word, string lowest, string notes) =>
        Assert.Equal(notes.Split(' ').Select(Tune.Key), Chord.Parse(chord).Keys(word, Tune.Key(lowest)));

    [Fact]
    public void TheVoiceSingsItsPitchAndItsVowelsDifferAlikeOnEveryBake()
    {
        var throat = new Throat(Vibrato: 0);
        var (open, thin) = (throat.Say("a", 0.3f, 2), throat.Say("i", 0.3f, 2));

        // 415 and 466 are the semitones beside 440, while 1320 and 3080 are its third and seventh
        // harmonics.
        Assert.True(Strength(thin, 440) > 10 * Math.Max(Strength(thin, 415), Strength(thin, 466)));
        Assert.True(Strength(open, 1320) > 3 * Strength(thin, 1320));
        Assert.True(Strength(thin, 3080) > 3 * Strength(open, 3080));
        Assert.Equal(thin.Samples, throat.Say("i", 0.3f, 2).Samples);
    }

    /// <summary>
    /// Correlates the samples with one rotating phasor. The sum grows with length, so compare only
    /// sounds equally long.
    /// </summary>
    private static double Strength(Sound sound, double hertz) => sound.Samples.ToArray()
        .Select((sample, i) => Complex.FromPolarCoordinates(sample, Math.Tau * hertz * i / Sound.Rate))
        .Aggregate(Complex.Add).Magnitude;

    /// <summary>The first channel, as the game reads it from the baked file.</summary>
    private static float[] Heard(Recording recording)
    {
        var clip = SoundClip.FromWav("test", recording.Bake("test"));
        float[] samples = new float[clip.Frames * clip.Channels];
        clip.Read(samples, 0);
        return [.. samples.Chunk(clip.Channels).Select(frame => frame[0])];
    }
}
