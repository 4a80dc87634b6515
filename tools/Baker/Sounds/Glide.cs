namespace Mibble.Baker;

/// <summary>Smooth lines through values that are spread evenly from 0 to 1.</summary>
internal static class Glide
{
    public static float Through(ReadOnlySpan<float> values, float share)
    {
        float place = Math.Clamp(share, 0, 1) * (values.Length - 1);
        int from = (int)place;
        float t = place - from;
        float eased = t * t * (3 - (2 * t));

        // Half eased: a pitch that came to rest on every value would sound like steps.
        return float.Lerp(values[from], values[Math.Min(from + 1, values.Length - 1)], (t + eased) / 2);
    }
}
