using System.Diagnostics;
using System.Globalization;
using System.Text.RegularExpressions;

namespace Mibble.Workbench;

/// <summary>
/// A Wayland compositor (weston) in a window of an X display, where pointer and keys reach it and its screen can be read.
/// Its window stands at the display's top left when no window manager places it.
/// </summary>
public sealed partial class Compositor : IDisposable
{
    public const string Socket = "wayland-mibble";

    /// <summary>What finds the compositor's window with xdotool: its class, as it gives the window no plain name.</summary>
    public static readonly string[] WindowSearch = ["--class", "^weston"];

    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(60);

    private readonly Process process;

    /// <summary>Whether weston is installed, in one of the system's usual places.</summary>
    public static bool IsInstalled => File.Exists("/usr/bin/weston") || File.Exists("/usr/local/bin/weston");

    /// <param name="display">The X display to open the window on.</param>
    /// <param name="folder">The compositor's runtime folder, which is made private.</param>
    /// <param name="shell">kiosk gives every window the whole screen; desktop gives windows a place, a panel and a minimised state.</param>
    /// <param name="scale">How many pixels the compositor's screen has to a point.</param>
    public Compositor(string display, string folder, int width, int height, string shell = "kiosk", int scale = 1)
    {
        Folder = Directory.CreateDirectory(folder).FullName;
        if (!OperatingSystem.IsWindows())
        {
            // Wayland wants its folder private.
            File.SetUnixFileMode(Folder, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
        }

        // With its debug streams open, the compositor tells where it shows each surface (see Scene).
        string said = Path.Combine(Folder, "weston.log");
        var start = new ProcessStartInfo(
            "weston",
            ["--backend=x11-backend.so", $"--shell={shell}-shell.so", $"--width={width}", $"--height={height}", $"--scale={scale}",
             $"--socket={Socket}", "--idle-time=0", "--no-config", "--debug", $"--log={said}"])
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        (start.Environment["DISPLAY"], start.Environment["XDG_RUNTIME_DIR"]) = (display, Folder);
        start.Environment["WAYLAND_DISPLAY"] = start.Environment["WAYLAND_SOCKET"] = null;
        process = Process.Start(start)!;
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();

        // The socket comes before the screen: the compositor is ready for clients once its window shows.
        for (var clock = Stopwatch.StartNew(); !File.Exists(Path.Combine(Folder, Socket)) || !IsShown(display); Thread.Sleep(10))
        {
            if (process.HasExited || clock.Elapsed > Patience)
            {
                throw new InvalidOperationException($"The compositor did not start. It said:\n{(File.Exists(said) ? File.ReadAllText(said) : "")}");
            }
        }
    }

    /// <summary>The runtime folder, for XDG_RUNTIME_DIR; WAYLAND_DISPLAY is <see cref="Socket"/>.</summary>
    public string Folder { get; }

    /// <summary>Sets the variables that lead a client here, and takes away those that would lead it to X.</summary>
    public void Lead(IDictionary<string, string?> environment)
    {
        (environment["WAYLAND_DISPLAY"], environment["XDG_RUNTIME_DIR"], environment["SDL_VIDEO_DRIVER"]) = (Socket, Folder, "wayland");
        environment["DISPLAY"] = null;
    }

    /// <summary>
    /// Every surface on the screen, from the top layer down: its role (such as xdg_toplevel for a window, wl_subsurface
    /// for a part of one, as a title bar drawn by the window), the process that made it, and where it stands, in points
    /// from the screen's top left. A minimised window has none.
    /// </summary>
    public IReadOnlyList<View> Scene()
    {
        var start = new ProcessStartInfo("weston-debug", ["scene-graph"]) { RedirectStandardOutput = true, RedirectStandardError = true };
        (start.Environment["WAYLAND_DISPLAY"], start.Environment["XDG_RUNTIME_DIR"]) = (Socket, Folder);
        using var stream = Process.Start(start)!;
        string told = stream.StandardOutput.ReadToEnd();
        stream.WaitForExit();
        static float Read(Group number) => float.Parse(number.Value, CultureInfo.InvariantCulture);
        return [.. SceneView().Matches(told).Select(view => new View(
            view.Groups["role"].Value,
            view.Groups["process"].Success ? int.Parse(view.Groups["process"].Value, CultureInfo.InvariantCulture) : null,
            Rect.FromCorners(new(Read(view.Groups["left"]), Read(view.Groups["top"])), new(Read(view.Groups["right"]), Read(view.Groups["bottom"])))))];
    }

    public void Dispose()
    {
        if (!process.HasExited)
        {
            // Asked politely, it takes its socket with it.
            Process.Start("kill", [$"{process.Id}"])!.WaitForExit();
        }

        process.WaitForExit();
        process.Dispose();
    }

    private static bool IsShown(string display)
    {
        var start = new ProcessStartInfo("xdotool", ["search", "--onlyvisible", .. WindowSearch]) { RedirectStandardOutput = true, RedirectStandardError = true };
        start.Environment["DISPLAY"] = display;
        using var search = Process.Start(start)!;
        string found = search.StandardOutput.ReadToEnd();
        search.WaitForExit();
        return found.Trim() != "";
    }

    [GeneratedRegex(@"View \d+ \(role (?<role>[^,]+), (?:PID (?<process>\d+), )?[^\n]*\n\s*position: \((?<left>-?[\d.]+), (?<top>-?[\d.]+)\) -> \((?<right>-?[\d.]+), (?<bottom>-?[\d.]+)\)")]
    private static partial Regex SceneView();

    /// <summary>A surface that the compositor shows.</summary>
    /// <param name="ProcessId">The process of the client that made it; none for the compositor's own.</param>
    public sealed record View(string Role, int? ProcessId, Rect Area);
}
