using System.Diagnostics;

namespace Mibble.Workbench;

/// <summary>A virtual X display of its own, so that the game's window and clicks touch nothing else.</summary>
internal sealed class PrivateDisplay : IDisposable
{
    private readonly Process server;
    private readonly DirectoryInfo? screenFolder;

    /// <param name="keepsScreenInFile">Whether the screen is kept in a file, for <see cref="Screen"/>.</param>
    public PrivateDisplay(bool keepsScreenInFile = false)
    {
        screenFolder = keepsScreenInFile ? Directory.CreateTempSubdirectory("mibble-screen-") : null;
        string[] fileWords = screenFolder is null ? [] : ["-fbdir", screenFolder.FullName];
        server = Start("Xvfb", ["-displayfd", "1", "-screen", "0", "900x1200x24", "-noreset", .. fileWords]);
        Name = ":" + server.StandardOutput.ReadLine();
        Screen = screenFolder is null ? null : new ScreenDump(Path.Combine(screenFolder.FullName, "Xvfb_screen0"));
    }

    /// <summary>The value of DISPLAY that leads here.</summary>
    public string Name { get; } = "";

    /// <summary>The screen's pixels as they are now, when they are kept in a file.</summary>
    public ScreenDump? Screen { get; }

    /// <summary>Runs xdotool and returns what it printed.</summary>
    public string Xdotool(params object[] words)
    {
        using var tool = Start("xdotool", [.. words.Select(word => $"{word}")]);
        string output = tool.StandardOutput.ReadToEnd();
        tool.WaitForExit();
        return output.Trim();
    }

    public void Dispose()
    {
        Screen?.Dispose();

        // Asked politely, the server takes its socket and lock file with it.
        Process.Start("kill", [$"{server.Id}"])!.WaitForExit();
        server.WaitForExit();
        server.Dispose();
        screenFolder?.Delete(recursive: true);
    }

    private Process Start(string program, params string[] words)
    {
        var start = new ProcessStartInfo(program, words) { RedirectStandardOutput = true, RedirectStandardError = true };
        start.Environment["DISPLAY"] = Name;
        var process = Process.Start(start)!;
        process.BeginErrorReadLine();
        return process;
    }
}
