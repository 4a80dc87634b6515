namespace Mibble.Workbench;

/// <summary>
/// What counts as a program's first real picture on a screen: many colours, as a drawn picture has, where a blank,
/// black or single-colour clear, with or without bars round it, has one or two.
/// </summary>
public static class FirstPicture
{
    /// <summary>The distinct colours, at four bits a channel, that make a picture of a screen's samples.</summary>
    public const int PictureColours = 32;

    /// <summary>Every so many pixels across and down is a sample.</summary>
    private const int SampleSpacing = 4;

    private const int KeptBits = 4;

    public static bool IsPicture(ScreenDump screen) => IsPicture(Samples(screen));

    public static bool IsPicture(IEnumerable<Color32> samples) =>
        samples.Select(Coarse).Distinct().Take(PictureColours).Count() == PictureColours;

    private static IEnumerable<Color32> Samples(ScreenDump screen)
    {
        for (int y = 0; y < screen.Height; y += SampleSpacing)
        {
            for (int x = 0; x < screen.Width; x += SampleSpacing)
            {
                yield return screen[x, y];
            }
        }
    }

    private static int Coarse(Color32 color)
    {
        const int dropped = 8 - KeptBits;
        return ((color.R >> dropped) << (2 * KeptBits)) | ((color.G >> dropped) << KeptBits) | (color.B >> dropped);
    }
}
