namespace Mibble.Baker;

/// <summary>A two-pole state-variable filter, which stays stable while it is retuned.</summary>
internal sealed class Filter
{
    /// <summary>Keeps a dying signal clear of the tiny numbers that processors are slow at.</summary>
    public const float Floor = 1e-15f;

    private readonly float damping;
    private float tuning;
    private float scale;
    private float bandState;
    private float lowState;

    public Filter(float hertz, float sharpness = 0.707f)
    {
        damping = 1 / sharpness;
        Tune(hertz);
    }

    public float Low { get; private set; }

    public float Band { get; private set; }

    public float High { get; private set; }

    public void Tune(float hertz)
    {
        tuning = MathF.Tan(MathF.PI * hertz / Sound.Rate);
        scale = 1 / (1 + (tuning * (tuning + damping)));
    }

    public void Feed(float sample)
    {
        High = (sample + Floor - ((damping + tuning) * bandState) - lowState) * scale;
        Band = (tuning * High) + bandState;
        Low = (tuning * Band) + lowState;
        bandState = (tuning * High) + Band + Floor;
        lowState = (tuning * Band) + Low;
    }
}
