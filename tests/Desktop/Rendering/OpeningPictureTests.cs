using System.Runtime.InteropServices;

namespace Mibble.Desktop.Tests;

public sealed class OpeningPictureTests
{
    private const int Width = Screen.StandardWidth / 2;
    private const int Height = Screen.StandardHeight / 2;

    /// <summary>The window shows the opening picture until the splash level's first frame: the one must not jump to the other.</summary>
    [Fact]
    public void TheOpeningPictureIsTheSplashLevelsFirstFrame()
    {
        using var picture = OpeningPicture.Begin().Fitted(Width, Height);
        Assert.NotNull(picture);
        Assert.Equal((Width, Height), (picture.Width, picture.Height));
        var opening = MemoryMarshal.Cast<byte, Color32>(picture.GetPixelSpan());

        using var window = GlWindow.Offscreen();
        using var host = new GameHost(window: window);
        host.Start();
        var frame = host.TakePicture(scale: 0.5f);
        Assert.Equal((Width, Height), (frame.Width, frame.Height));

        // The two are scaled down from the same file by different filters, so they may differ a little at sharp edges.
        double difference = 0;
        for (int y = 0; y < Height; y++)
        {
            for (int x = 0; x < Width; x++)
            {
                var (ours, level) = (opening[((Height - 1 - y) * Width) + x], (Color32)frame.GetPixel(x, y));
                difference += Math.Abs(ours.R - level.R) + Math.Abs(ours.G - level.G) + Math.Abs(ours.B - level.B);
            }
        }

        double meanDifference = difference / (3.0 * Width * Height);
        Assert.True(meanDifference < 3, $"The opening picture differs from the splash level's by {meanDifference:F1} a channel on average.");
    }

    /// <summary>A window that comes out at more pixels than foreseen, as on a screen that scales its points, gets a picture of its true size.</summary>
    [Fact]
    public void ThePictureIsMadeAtTheSizeThatTheWindowHas()
    {
        var opening = OpeningPicture.Begin();
        opening.FitTo((Width, Height));
        using var picture = opening.Fitted(Width * 2, Height * 2);
        Assert.NotNull(picture);
        Assert.Equal((Width * 2, Height * 2), (picture.Width, picture.Height));
    }
}
