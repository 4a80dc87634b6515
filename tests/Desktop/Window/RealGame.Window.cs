using System.Diagnostics;
using System.Text.RegularExpressions;

namespace Mibble.Desktop.Tests;

// Points are in the game's screen units, with the origin at the bottom left.
public sealed partial class RealGame
{
    public const int LeftButton = 1;
    public const int RightButton = 3;

    private static readonly Vector2 ScreenSize = new(Screen.StandardWidth, Screen.StandardHeight);

    private string window = "";

    /// <summary>The window's inside, in the display's pixels from its top left.</summary>
    public Rect WindowArea
    {
        get
        {
            string report = DescribeWindow();
            if (!report.Contains("Width:"))
            {
                // The id went stale as the window manager took the window over: find it again.
                FindWindow();
                report = DescribeWindow();
            }

            int Read(string label) => int.Parse(Regex.Match(report, label + @":\s+(-?\d+)").Groups[1].Value);
            return new Rect(Read("Absolute upper-left X"), Read("Absolute upper-left Y"), Read("Width"), Read("Height"));
        }
    }

    private string DescribeWindow()
    {
        using var query = Process.Start(new ProcessStartInfo("xwininfo", ["-display", Display.Name, "-id", window])
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        })!;
        string report = query.StandardOutput.ReadToEnd();
        query.WaitForExit();
        return report;
    }

    /// <summary>The whole window as the display shows it, bars included.</summary>
    public Texture Capture() => Display.Capture(WindowArea);

    /// <summary>The colours of a grid of points about a point, or over the whole screen when no point is given.</summary>
    public Color32[] Look(Vector2? around = null, float reach = 12)
    {
        var picture = Capture();
        float scale = MathF.Min(picture.Width / ScreenSize.X, picture.Height / ScreenSize.Y);
        var (center, size) = around is { } point ? (point, new Vector2(reach * 2)) : (ScreenSize / 2, ScreenSize);
        const int Steps = 24;
        var colors = new Color32[Steps * Steps];
        for (int i = 0; i < colors.Length; i++)
        {
            var spot = center + (size * new Vector2(((i % Steps) + 0.5f) / Steps - 0.5f, ((i / Steps) + 0.5f) / Steps - 0.5f));
            var pixel = (new Vector2(picture.Width, picture.Height) / 2) + ((spot - (ScreenSize / 2)) * scale);
            colors[i] = picture.GetPixel((int)pixel.X, (int)pixel.Y);
        }

        return colors;
    }

    /// <summary>Whether two looks show nearly the same, so that a pet's idle sway or a drifting cloud do not count.</summary>
    public static bool Alike(Color32[] one, Color32[] other) =>
        one.Zip(other).Count(pair => Math.Abs(pair.First.R - pair.Second.R) + Math.Abs(pair.First.G - pair.Second.G)
            + Math.Abs(pair.First.B - pair.Second.B) > 60) <= one.Length / 20;

    /// <summary>Whether a spot, or the whole screen, holds still between two looks within a few seconds.</summary>
    public bool BecomesStill(Vector2? around = null, float reach = 12, float seconds = 5)
    {
        var last = Look(around, reach);
        return Within(seconds, () =>
        {
            // Apart by a few frames, so that the end of a slow glide is not taken for a halt.
            Thread.Sleep(200);
            return Alike(last, last = Look(around, reach));
        });
    }

    public void MoveTo(Vector2 point)
    {
        var area = WindowArea;
        float scale = MathF.Min(area.Width / ScreenSize.X, area.Height / ScreenSize.Y);
        var pixel = Vector2.Round(area.Center + ((point - (ScreenSize / 2)) * new Vector2(scale, -scale)));
        Display.Xdotool("mousemove", (int)pixel.X, (int)pixel.Y);
    }

    public void Click(Vector2 point, int button = LeftButton)
    {
        ComeInAt(point);
        Display.Xdotool("click", button);
    }

    public void Drag(Vector2 from, Vector2 to, int button = LeftButton, int moves = 12)
    {
        ComeInAt(from);
        Display.Xdotool("mousedown", button);
        for (int move = 1; move <= moves; move++)
        {
            MoveTo(Vector2.Lerp(from, to, (float)move / moves));
        }

        Display.Xdotool("mouseup", button);
    }

    /// <summary>
    /// Moves the pointer to a point, where under a compositor it first leaves the compositor's window and comes in anew, so
    /// that the compositor takes up the pointer's true place (see <see cref="VirtualDisplay.ClickInCompositor"/>). Not while
    /// a button is held, which the compositor would not take back.
    /// </summary>
    private void ComeInAt(Vector2 point)
    {
        if (Display.Wayland is not null)
        {
            Display.Xdotool("mousemove", VirtualDisplay.Width - 1, VirtualDisplay.Height - 1);
        }

        MoveTo(point);
    }

    /// <summary>Turns the wheel; away from the player is positive.</summary>
    public void Wheel(int notches) => Display.Xdotool("click", "--repeat", Math.Abs(notches), notches > 0 ? 4 : 5);

    /// <summary>Presses a key by its X name, such as Escape, Return or BackSpace.</summary>
    public void Press(string key) => Display.Xdotool("key", key);

    public void Type(string text) => Display.Xdotool("type", text);

    public void Resize(int width, int height)
    {
        Display.Xdotool("windowmove", window, 0, 0, "windowsize", window, width, height);
        WaitUntil(() => WindowArea.Size == new Vector2(width, height), "the window has its new size");
    }

    public void Minimise() => Display.Xdotool("windowminimize", window);

    /// <summary>Brings the window back and gives it the keyboard.</summary>
    public void Focus() => Display.Xdotool("windowactivate", "--sync", window);
}
