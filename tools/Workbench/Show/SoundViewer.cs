/*
 * Draws a sound one pixel column at a time, with its waveform in the top 100 rows and its spectrum
 * in the 208 rows below. For each column, Show gives DrawWave the samples that the column covers,
 * and gives DrawSpectrum the transform of a window centred on the first of them. The caption adds
 * the length and the levels of the whole clip.
 */
namespace Mibble.Workbench;

/// <summary>Shows a sound as a waveform over a spectrogram whose faint lines are octaves, from 62.5 Hz to 16 kHz.</summary>
internal sealed class SoundViewer : IViewer
{
    private const int WaveHeight = 100;
    private const int OctaveHeight = 26;
    private const int Octaves = 8;
    private const float LowestFrequency = 62.5f;
    private const int WindowLength = 1024;
    private const float ShownDecibels = 72;
    private const float ClippingLevel = 0.999f;

    private static readonly Color[] Heat = ["#0b0a1f", "#42207a", "#c03c78", "#fb9a45", "#fffbd0"];

    public string Kind => "sound";

    public IEnumerable<string> Names => Resources.Names<SoundClip>();

    public IEnumerable<Shot> Show(string name, Studio studio)
    {
        var clip = Resources.Load<SoundClip>(name) ?? throw new UsageException($"The sound \"{name}\" is damaged.");
        float[] samples = new float[clip.Frames * clip.Channels];
        clip.Read(samples, 0);
        float[] mono = [.. samples.Chunk(clip.Channels).Select(frame => frame.Average())];
        int width = (int)((studio.IsCrowded ? 390 : 1200) * studio.Options.Number("scale", 1));
        var picture = new Texture(width, (Octaves * OctaveHeight) + WaveHeight);
        for (int x = 0; x < width; x++)
        {
            // The product is taken as a long because 1200 columns times 1.8 million frames already
            // exceeds an int.
            int start = (int)((long)x * mono.Length / width);
            // The extra frame gives each column at least one sample when the clip has fewer frames
            // than the picture has columns.
            int end = Math.Min(mono.Length, start + (mono.Length / width) + 1);
            // The wave gets all channels interleaved, so clipping in one channel is not averaged
            // away as it would be in the mono mix.
            DrawWave(picture, x, samples[(start * clip.Channels)..(end * clip.Channels)]);
            DrawSpectrum(picture, x, SpectrumAround(mono, start), clip.Frequency);
        }

        float peak = samples.DefaultIfEmpty().Max(MathF.Abs);
        // This is the root mean square over all channels, not a plain average, which would cancel
        // out around zero.
        float mean = MathF.Sqrt(samples.DefaultIfEmpty().Average(sample => sample * sample));
        string levels = $"peak {Decibels(peak):0.0} dB  mean {Decibels(mean):0.0} dB";
        yield return new Shot($"{name}  {clip.Seconds:0.00} s  {levels}", picture);
    }

    /// <summary>
    /// The small addend keeps silence finite, at -180 dB.
    /// </summary>
    private static float Decibels(float level) => 20 * MathF.Log10(level + 1e-9f);

    private static void DrawWave(Texture picture, int x, float[] samples)
    {
        var (low, high) = (samples.DefaultIfEmpty().Min(), samples.DefaultIfEmpty().Max());
        Color ink = MathF.Max(-low, high) >= ClippingLevel ? "#ff3030" : "#7fe0c0";
        Color paper = "#1c2233";
        for (int y = 0; y < WaveHeight; y++)
        {
            // Each row covers a slice of the range from -1 to 1 and is inked if the column's
            // extremes touch it. Silence touches rows 49 and 50, which both border on zero, so it
            // still shows as a line.
            var (from, to) = ((2f * y / WaveHeight) - 1, (2f * (y + 1) / WaveHeight) - 1);
            picture.SetPixel(x, picture.Height - WaveHeight + y, to >= low && from <= high ? ink : paper);
        }
    }

    private static void DrawSpectrum(Texture picture, int x, Complex[] spectrum, int frequency)
    {
        for (int y = 0; y < Octaves * OctaveHeight; y++)
        {
            int first = BinAt(y);
            // Low rows can share a bin, so at least one is read; high rows span several and show
            // the strongest. Bins above half the window only mirror those below, so a row that
            // starts beyond it stays at the coldest colour.
            int last = Math.Min(Math.Max(first, BinAt(y + 1) - 1), WindowLength / 2);
            double strongest = 0;
            for (int bin = first; bin <= last; bin++)
            {
                strongest = Math.Max(strongest, spectrum[bin].Magnitude);
            }

            // A sine of amplitude 1 peaks at a quarter of the window length under this window, so
            // the factor restores its level. Then 0 dB gives heat 4, -36 dB gives 2, and -72 dB or
            // less gives 0.
            float heat = Maths.Clamp01(1 + (Decibels((float)strongest * 4 / WindowLength) / ShownDecibels)) * (Heat.Length - 1);
            // The cap lets full heat blend wholly into the last colour without reading past the
            // array.
            int step = Math.Min((int)heat, Heat.Length - 2);
            var color = Color.Lerp(Heat[step], Heat[step + 1], heat - step);
            picture.SetPixel(x, y, Color.Lerp(color, Color.White, y % OctaveHeight == 0 ? 0.12f : 0));
        }

        int BinAt(int y) => (int)MathF.Round(LowestFrequency * MathF.Pow(2, (float)y / OctaveHeight) * WindowLength / frequency);
    }

    private static Complex[] SpectrumAround(float[] samples, int center)
    {
        var values = new Complex[WindowLength];
        for (int i = 0; i < WindowLength; i++)
        {
            int at = center + i - (WindowLength / 2);
            // Places outside the clip count as silence. The squared sine fades the window's edges,
            // which would otherwise smear energy across the spectrum.
            values[i] = at < 0 || at >= samples.Length ? 0 : samples[at] * Math.Pow(Math.Sin(Math.PI * i / WindowLength), 2);
        }

        return Fourier(values);
    }

    /// <summary>
    /// The length must be a power of two: 1024 values take ten passes, with half falling from 512
    /// to 1. The passes swap the two arrays, so the caller's array is overwritten.
    /// </summary>
    private static Complex[] Fourier(Complex[] values)
    {
        // Stockham's arrangement of the fast transform, which needs no reordering.
        var spare = new Complex[values.Length];
        for (int half = values.Length / 2, stride = 1; half > 0; half /= 2, stride *= 2)
        {
            for (int p = 0; p < half; p++)
            {
                var twist = Complex.FromPolarCoordinates(1, -Math.PI * p / half);
                for (int q = 0; q < stride; q++)
                {
                    var (a, b) = (values[q + (stride * p)], values[q + (stride * (p + half))]);
                    (spare[q + (stride * 2 * p)], spare[q + (stride * ((2 * p) + 1))]) = (a + b, (a - b) * twist);
                }
            }

            (values, spare) = (spare, values);
        }

        return values;
    }
}
