using static Mibble.Baker.Foley;
using static Mibble.Baker.Instrument;

namespace Mibble.Content;

/// <summary>The photo studio's own sounds.</summary>
public static class PhotoSounds
{
    /// <summary>The next picture slides in.</summary>
    [Recipe("photo_swish")]
    public static Recording Swish() => ((Whoosh(0.28f, 900, 2400) * 0.7f) + (Kalimba.Play("E6").Until(0.3f, 0.25f) * 0.35f).At(0.16f))
        .Effect(-4);
}
