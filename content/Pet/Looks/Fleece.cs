/*
 * Makes a woolly ball by spreading small balls in a golden-angle spiral over a sphere and blending
 * them with a larger core, which fills the middle.
 */
namespace Mibble.Content;

/// <summary>Woolly shapes.</summary>
public static class Fleece
{
    private const int Curls = 14;
    private const float GoldenAngle = 137.5f;

    /// <summary>A ball of curls.</summary>
    public static Soft Puff(float radius) => Soft.Blend(radius * 0.12f, Enumerable.Range(0, Curls).Select(i =>
    {
        // The half step keeps curls off the poles: heights run from about 0.93 down to -0.93, and
        // the root below stays real.
        var height = 1 - 2 * (i + 0.5f) / Curls;
        var round = Curves.Polar(GoldenAngle * i, MathF.Sqrt(1 - height * height));
        return Soft.Ball(radius * 0.52f).At(new Vector3(round.X, height, round.Y) * radius * 0.62f);
    }).Append(Soft.Ball(radius * 0.8f)));
}
