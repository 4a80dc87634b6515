using System.Diagnostics;
using Mibble.Workbench;

namespace Mibble.Desktop.Tests;

/// <summary>A private X display with a window manager, to be looked at and worked with pointer and keys.</summary>
public sealed class VirtualDisplay : IDisposable
{
    public const int Width = 1700;
    public const int Height = 1400;

    /// <summary>A window that is still flying back from its icon would miss the next click.</summary>
    private const string ManagerSettings = """
        <openbox_config xmlns="http://openbox.org/3.4/rc">
          <theme><animateIconify>no</animateIconify></theme>
          <keyboard><keybind key="A-F4"><action name="Close"/></keybind></keyboard>
        </openbox_config>
        """;

    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(90);

    private readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("mibble-display-");
    private readonly Process server;
    private readonly Process manager;

    public VirtualDisplay()
    {
        server = Start("Xvfb", "-displayfd", "1", "-screen", "0", $"{Width}x{Height}x24", "-fbdir", folder.FullName, "-noreset");
        Name = ":" + server.StandardOutput.ReadLine();
        string ready = Path.Combine(folder.FullName, "ready");
        string settings = Path.Combine(folder.FullName, "rc.xml");
        File.WriteAllText(settings, ManagerSettings);
        manager = Start("openbox", "--sm-disable", "--config-file", settings, "--startup", $"touch {ready}");
        WaitUntil(() => File.Exists(ready), () => "the window manager starts");
    }

    /// <summary>The value of DISPLAY that leads here.</summary>
    public string Name { get; } = "";

    /// <summary>The value of WAYLAND_DISPLAY, with the folder that it lies in, once a compositor runs here.</summary>
    public (string Name, string Folder)? Wayland { get; private set; }

    /// <summary>The Wayland compositor in a window of this display, once it runs.</summary>
    public Compositor? Compositor { get; private set; }

    /// <summary>
    /// Starts a Wayland compositor in a window of this display, and forwards pointer and keys to it. It takes the window
    /// manager's place, which would keep the pointer from it. The kiosk shell gives every window of its own the whole of
    /// its screen; the desktop shell places windows, which draw their own title bars, and minimises them.
    /// </summary>
    /// <param name="scale">How many of this display's pixels the compositor has to a point, as a screen that scales its points.</param>
    public void StartWayland(int width, int height, string shell = "kiosk", int scale = 1)
    {
        Process.Start("kill", [$"{manager.Id}"]).WaitForExit();
        manager.WaitForExit();
        Compositor = new Compositor(Name, Path.Combine(folder.FullName, "wayland"), width / scale, height / scale, shell, scale);
        Wayland = (Compositor.Socket, Compositor.Folder);
    }

    /// <summary>
    /// Clicks a pixel of the compositor's window. The compositor puts its pointer where X has it only when the pointer
    /// comes into its window, and from there moves it by the steps that X reports. Once out of step (on a loaded machine
    /// it was seen in its corner while X had the pointer in the middle) it clicks wherever those steps lead. So the
    /// pointer comes in anew for each click, from this display's far corner, which the compositor's smaller window leaves free.
    /// </summary>
    public void ClickInCompositor(int x, int y) => Xdotool("mousemove", Width - 1, Height - 1, "mousemove", x, y, "click", RealGame.LeftButton);

    /// <summary>Polls for what another process brings about. The limit only ends a test that has already failed.</summary>
    public static void WaitUntil(Func<bool> condition, Func<string> what)
    {
        for (var clock = Stopwatch.StartNew(); !condition(); Thread.Sleep(25))
        {
            if (clock.Elapsed > Patience)
            {
                Assert.Fail($"Waited in vain until {what()}");
            }
        }
    }

    /// <summary>Runs xdotool and returns what it printed.</summary>
    public string Xdotool(params object[] words) => Run("xdotool", [.. words.Select(word => $"{word}")]);

    /// <summary>Every window with its id, title, class and size, as xwininfo lists them.</summary>
    public string ListWindows() => Run("xwininfo", "-root", "-tree");

    /// <summary>Puts a key symbol, such as Cyrillic_zhe or U4E2D, on a key code, as a keyboard of that script has it.</summary>
    public void MapKey(int code, string symbol)
    {
        using var tool = Start("xmodmap", "-e", $"keycode {code} = {symbol}");
        tool.WaitForExit();
    }

    /// <summary>The pixels of an area, which is counted from the display's top left.</summary>
    public Texture Capture(Rect area)
    {
        using var screen = new ScreenDump(Path.Combine(folder.FullName, "Xvfb_screen0"));
        var picture = new Texture((int)area.Width, (int)area.Height) { HasAlpha = false };
        var pixels = new Color32[picture.Width * picture.Height];
        for (int i = 0; i < pixels.Length; i++)
        {
            pixels[i] = screen[(int)area.X + (i % picture.Width), (int)area.Max.Y - 1 - (i / picture.Width)];
        }

        picture.SetPixels(pixels);
        return picture;
    }

    public void Dispose()
    {
        // Asked politely, the server takes its socket and lock file with it.
        Compositor?.Dispose();

        Process.Start("kill", [.. manager.HasExited ? Array.Empty<string>() : [$"{manager.Id}"], $"{server.Id}"]).WaitForExit();
        server.WaitForExit();
        manager.Dispose();
        server.Dispose();
        folder.Delete(recursive: true);
    }

    private string Run(string program, params string[] words)
    {
        using var tool = Start(program, words);
        string output = tool.StandardOutput.ReadToEnd();
        tool.WaitForExit();
        return output.Trim();
    }

    private Process Start(string program, params string[] words)
    {
        var start = new ProcessStartInfo(program, words) { RedirectStandardOutput = true, RedirectStandardError = true };
        start.Environment["DISPLAY"] = Name;
        start.Environment["XDG_CACHE_HOME"] = start.Environment["XDG_CONFIG_HOME"] = folder.FullName;
        start.Environment["XDG_RUNTIME_DIR"] = Path.Combine(folder.FullName, "wayland");
        var process = Process.Start(start)!;
        process.BeginErrorReadLine();
        return process;
    }
}

/// <summary>A test that needs a virtual X display, and so Linux.</summary>
public sealed class WindowFactAttribute : FactAttribute
{
    public WindowFactAttribute() => Skip = OperatingSystem.IsLinux() ? null : "The virtual display needs Linux.";
}

public sealed class WindowTheoryAttribute : TheoryAttribute
{
    public WindowTheoryAttribute() => Skip = OperatingSystem.IsLinux() ? null : "The virtual display needs Linux.";
}
