using System.Diagnostics;
using System.Text.RegularExpressions;
using SkiaSharp;
using Xunit.Abstractions;

namespace Mibble.Desktop.Tests;

/// <summary>
/// Pictures picked from the album in the real window, through the desktop's file picker, which here is a stand-in
/// program that answers with the file named in the home folder.
/// </summary>
public sealed class AlbumPickTests : IDisposable
{
    // It waits for the answer to be named, and takes it, so that a second pick waits for another. Asked its version,
    // it first sleeps for as many seconds as "slow.txt" says.
    private const string Picker = """
        #!/bin/sh
        # Answers as the desktop's file picker does: with the chosen file, or with nothing and 1 for a cancel.
        case "$*" in *--version*) sleep "$(cat "$HOME/slow.txt" 2>/dev/null || echo 0)"; echo 3.44.0; exit 0;; esac
        waited=0
        while [ ! -e "$HOME/pick.txt" ] && [ $waited -lt 1200 ]; do sleep 0.05; waited=$((waited + 1)); done
        answer=$(cat "$HOME/pick.txt")
        rm "$HOME/pick.txt"
        [ -n "$answer" ] || exit 1
        echo "$answer"
        """;

    private readonly RealGame game = new();
    private readonly ITestOutputHelper output;

    public AlbumPickTests(ITestOutputHelper output)
    {
        this.output = output;
        WindowProbe.InstallIn(game, typeof(AlbumProbe));
        string tools = Directory.CreateDirectory(Path.Combine(game.Home, "tools")).FullName;
        File.WriteAllText(Path.Combine(tools, "zenity"), Picker.ReplaceLineEndings("\n") + "\n");
        if (OperatingSystem.IsLinux())
        {
            File.SetUnixFileMode(Path.Combine(tools, "zenity"), (UnixFileMode)0b111_101_101);
        }

        game.Environment["PATH"] = tools + ":" + Environment.GetEnvironmentVariable("PATH");
        game.Environment["SDL_FILE_DIALOG_DRIVER"] = "zenity";
    }

    public void Dispose() => game.Dispose();

    /// <summary>
    /// Phones' photos, as JPEGs turned by their EXIF data and as a PNG of thirty megabytes, come upright and shrunk to
    /// what the screen shows; the window keeps drawing meanwhile, and memory grows by far less than a whole decode.
    /// </summary>
    [WindowFact]
    public void APhonesPhotoComesUprightWhileTheWindowKeepsDrawingAndMemoryStaysLow()
    {
        string folder = Directory.CreateDirectory(Path.Combine(game.Home, "photos")).FullName;
        // The grain of each is as much noise as makes its file as large as a phone's or larger.
        (string Name, int Width, int Height, int Grain)[] photos =
            [("48mp.jpg", 8000, 6000, 127), ("108mp.jpg", 12000, 9000, 31), ("noisy.png", 4000, 3000, 255)];
        foreach (var (name, width, height, grain) in photos)
        {
            Make(Path.Combine(folder, name), width, height, grain);
            output.WriteLine($"{name}: {new FileInfo(Path.Combine(folder, name)).Length / 1e6:0.0} MB");
        }

        Assert.True(new FileInfo(Path.Combine(folder, "noisy.png")).Length > 30_000_000);
        game.Start();
        game.WaitForLog("ready");
        foreach (var (name, _, _, _) in photos)
        {
            Answer(Path.Combine(folder, name));
            var (shown, gap, growth) = Pick();
            output.WriteLine($"{name}: shown {shown}, longest frame gap {gap} ms, memory grew {growth / 1e6:0} MB");

            // Each lies as the camera was held: a JPEG stored standing is turned by its orientation 6.
            var (wide, high) = (int.Parse(shown.Split('x')[0]), int.Parse(shown.Split('x')[1]));
            Assert.True(wide > high, $"{name} is shown {shown}");
            Assert.InRange(Math.Max(wide, high), Screen.StandardHeight, 4096);
            Assert.InRange(gap, 0, 100);
            Assert.InRange(growth, 0, 150_000_000);
        }

        game.AssertNoErrors();
    }

    /// <summary>A computer without any file picker says so instead of leaving the button dead; a cancel says nothing.</summary>
    [WindowFact]
    public void WithoutAPickerThePickSaysSoAndACancelStaysSilent()
    {
        game.Start();
        game.WaitForLog("ready");
        Answer("");
        game.Click(new(384, 512));
        game.WaitForLog("GamePluginManager->PhotoAlbumChooserCancelledEvent");
        game.WaitForLog("picked none");
        Assert.DoesNotContain("unavailable", game.Log);
        game.Close();

        game.Environment["PATH"] = "/nonexistent";
        game.Start();
        game.WaitForLog("ready");
        game.Click(new(384, 512));
        game.WaitForLog("picked none");
        game.WaitForLog("the picker is unavailable");
    }

    /// <summary>
    /// A picker that takes seconds to say its version, as zenity can while it starts its toolkit, holds up no frame: the
    /// window draws on while the picker starts and while it is open.
    /// </summary>
    [WindowFact]
    public void NoFrameWaitsForThePickerToStartOrToBeAnswered()
    {
        const int PickerSeconds = 2;
        File.WriteAllText(Path.Combine(game.Home, "slow.txt"), $"{PickerSeconds}");
        string picture = Path.Combine(game.Home, "small.png");
        Make(picture, 300, 200, 0);
        game.Start();
        game.WaitForLog("ready");
        Answer(picture);
        var (shown, gap, _) = Pick();
        output.WriteLine($"shown {shown}, longest frame gap {gap} ms");
        Assert.Equal("300x200", shown);
        Assert.InRange(gap, 0, PickerSeconds * 1000 / 2);
        game.AssertNoErrors();
    }

    /// <summary>
    /// A pick given up while its picture decodes, as when the child leaves the studio and comes back, does not end the
    /// next pick when that picture comes in: the next pick waits for its own answer and shows its own picture.
    /// </summary>
    [WindowFact]
    public void APictureThatComesInAfterItsPickWasGivenUpLeavesTheNextPickAlone()
    {
        string folder = Directory.CreateDirectory(Path.Combine(game.Home, "photos")).FullName;
        Make(Path.Combine(folder, "48mp.jpg"), 8000, 6000, 127);
        Make(Path.Combine(folder, "small.png"), 300, 200, 0);
        game.Environment[AlbumProbe.PicksAgainVariable] = "1";
        game.Start();
        game.WaitForLog("ready");
        Answer(Path.Combine(folder, "48mp.jpg"));
        game.Click(new(384, 512));
        game.WaitForLog("picks again");

        // The second picker stays open until the first picture is in, which must not end the second pick.
        const string Picked = ", longest frame gap";
        game.WaitUntil(() => game.Log.Contains("is dropped") || game.Log.Contains(Picked), "the first picture is in");
        Assert.DoesNotContain(Picked, game.Log);
        Answer(Path.Combine(folder, "small.png"));
        game.WaitForLog(Picked);
        Assert.Contains("picked 300x200" + Picked, game.Log);
        Assert.Empty(Directory.GetFiles(Path.Combine(game.Home, "cache"), "Nestora1.*", SearchOption.AllDirectories));
        game.AssertNoErrors();
    }

    /// <summary>
    /// A gradient with a camera's grain of so many bits, stored sideways: a JPEG carries orientation 6, as a phone held
    /// upright writes.
    /// </summary>
    private static void Make(string path, int width, int height, int grain)
    {
        bool turned = path.EndsWith(".jpg");
        var (storedWidth, storedHeight) = turned ? (height, width) : (width, height);
        using var bitmap = new SKBitmap(new SKImageInfo(storedWidth, storedHeight, SKColorType.Rgba8888, SKAlphaType.Opaque));
        var pixels = bitmap.GetPixelSpan();
        new Random(7).NextBytes(pixels);
        int range = 255 - grain;
        for (int y = 0, at = 0; y < storedHeight; y++)
        {
            for (int x = 0; x < storedWidth; x++, at += 4)
            {
                pixels[at] = (byte)((x * range / storedWidth) + (pixels[at] & grain));
                pixels[at + 1] = (byte)((y * range / storedHeight) + (pixels[at + 1] & grain));
                pixels[at + 2] = (byte)((range / 2) + (pixels[at + 2] & grain));
                pixels[at + 3] = 255;
            }
        }

        using var data = bitmap.Encode(turned ? SKEncodedImageFormat.Jpeg : SKEncodedImageFormat.Png, 90);
        byte[] file = data.ToArray();
        if (turned)
        {
            byte[] exif = [.. "II\x2a\0\x08\0\0\0"u8, 1, 0, 0x12, 0x01, 3, 0, 1, 0, 0, 0, 6, 0, 0, 0, 0, 0, 0, 0];
            byte[] segment = [0xFF, 0xE1, 0, (byte)(2 + 6 + exif.Length), .. "Exif\0\0"u8, .. exif];
            file = [.. file[..2], .. segment, .. file[2..]];
        }

        File.WriteAllBytes(path, file);
    }

    /// <summary>Names the file that the picker answers with next, whole at once; an empty name cancels.</summary>
    private void Answer(string file)
    {
        string answer = Path.Combine(game.Home, "pick.txt");
        File.WriteAllText(answer + ".new", file);
        File.Move(answer + ".new", answer, overwrite: true);
    }

    /// <summary>Picks the file named in the home folder, and returns what was shown, the longest gap and the growth.</summary>
    private (string Shown, int Gap, long Growth) Pick()
    {
        int before = Regex.Matches(game.Log, "picked ").Count;
        long resident = Memory("VmRSS");

        // The peak from here on: writing 5 sets it back to what the process holds now.
        File.WriteAllText($"/proc/{game.ProcessId}/clear_refs", "5");
        game.Click(new(384, 512));
        game.WaitUntil(() => Regex.Matches(game.Log, "picked ").Count > before, "the pick ends");
        var result = Regex.Matches(game.Log, @"picked (\S+), longest frame gap (\d+) ms")[^1];
        return (result.Groups[1].Value, int.Parse(result.Groups[2].Value), Memory("VmHWM") - resident);
    }

    private long Memory(string field) =>
        long.Parse(Regex.Match(File.ReadAllText($"/proc/{game.ProcessId}/status"), field + @":\s+(\d+) kB").Groups[1].Value) * 1024;
}
