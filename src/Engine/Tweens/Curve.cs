namespace Mibble.Engine;

/// <summary>
/// Reads authored curves: values spread evenly from 0 to 1 and joined by straight lines, such as [0, 1, 1, 0].
/// </summary>
public static class Curve
{
    /// <summary>The curve's value at <paramref name="t"/>; an empty curve is 1 throughout.</summary>
    public static float Sample(ReadOnlySpan<float> values, float t)
    {
        if (values.IsEmpty)
        {
            return 1;
        }

        (int from, int to, float share) = Locate(values.Length, t);
        return float.Lerp(values[from], values[to], share);
    }

    /// <summary>
    /// Which two of <paramref name="count"/> evenly spread values <paramref name="t"/> lies between, and how far along.
    /// </summary>
    internal static (int From, int To, float Share) Locate(int count, float t)
    {
        float place = Math.Clamp(t, 0, 1) * (count - 1);
        int from = (int)place;
        return (from, Math.Min(from + 1, count - 1), place - from);
    }
}
