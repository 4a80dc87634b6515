/*
 * Gives FirstPicture.IsPicture rows of colours, three made up and one with the splash's own
 * pixels, and checks that it takes only the last for a picture.
 */
using Mibble.Workbench;

namespace Mibble.Desktop.Tests;

public sealed class FirstPictureTests
{
    private static readonly Color32 Bar = GameWindow.BarColor;

    /// <summary>
    /// Each name picks an arm of the test's switch; one that matches none falls to the last arm,
    /// the splash.
    /// </summary>
    public static TheoryData<string, bool> Screens => new()
    {
        { "black", false },
        { "white between bars", false },
        { "a stripe of every grey", false },
        { "the splash between bars", true },
    };

    /// <summary>A blank or one-colour clear, with or without bars round it, is no picture, and so is a smooth ramp of greys.</summary>
    [Theory]
    [MemberData(nameof(Screens))]
    public void OnlyADrawnPictureCounts(string screen, bool isPicture)
    {
        using var host = new GameHost();
        var splash = Resources.Load<Texture>("splash")!;
        // The ramp has 256 different colours, so a count of colours alone would not tell it from a
        // picture.
        var pixels = screen switch
        {
            "black" => Enumerable.Repeat(new Color32(0, 0, 0), 1000),
            "white between bars" => [.. Enumerable.Repeat(Bar, 100), .. Enumerable.Repeat(Color32.White, 800), .. Enumerable.Repeat(Bar, 100)],
            "a stripe of every grey" => Enumerable.Range(0, 256).Select(grey => new Color32((byte)grey, (byte)grey, (byte)grey)),
            _ => [.. Enumerable.Repeat(Bar, 100), .. splash.Pixels.ToArray()],
        };

        Assert.Equal(isPicture, FirstPicture.IsPicture(pixels));
    }
}
