using System.Diagnostics;

namespace Mibble.Desktop.Tests;

/// <summary>
/// Stands in for the photo studio in the real executable: a click picks a picture from the album as the studio does and
/// shows it, and the log then says at what size it came and the longest time between two frames meanwhile.
/// </summary>
public sealed class AlbumProbe : Component
{
    /// <summary>
    /// With this variable set, the first pick is given up as soon as its picture is chosen and decoding, as when the child
    /// leaves the studio and comes back, and a second pick begins in its place.
    /// </summary>
    public const string PicksAgainVariable = "PROBE_PICKS_AGAIN";

    // Frames drawn after the picture arrives, so that its way to the graphics card counts too.
    private const int FramesShown = 30;

    private QuadRenderer? shown;
    private long lastFrame;
    private long longestGap;
    private bool isPicking;

    protected override void OnFirstFrame()
    {
        Node.Add(new Camera { Orthographic = true, Background = "#00ff00" });
        // The studio has drawn pictures before the pick. A software renderer builds its drawing code anew for the first
        // picture of a kind, which a graphics card does not, so one is drawn here from the start.
        shown = new Node("Picture") { Position = new(0, 0, 1) }.Add(new QuadRenderer { Size = new(2), Texture = new Texture(3, 5) });
        Log.Info("ready");
    }

    protected override void OnUpdate()
    {
        long now = Stopwatch.GetTimestamp();
        longestGap = Math.Max(longestGap, isPicking ? now - lastFrame : 0);
        lastFrame = now;
        foreach (var finger in Input.Fingers)
        {
            if (!isPicking && finger.Phase == FingerPhase.Down)
            {
                (isPicking, longestGap) = (true, 0);
                StartRoutine(Pick());
            }
        }
    }

    private IEnumerator<Wait> Pick()
    {
        var (isDone, isUnavailable, isChosen) = (false, false, false);
        Texture? picture = null;
        Routine PickOnce() => StartRoutine(GamePluginManager.ShareManager.PhotoAlbumPickImage(
            0, 0, picked => (isDone, picture) = (true, picked?.UseTexture()), problem => isUnavailable = problem == GamePluginManager.AlbumProblem.NoPicker));
        void Chosen(string path) => isChosen = true;

        var picking = PickOnce();
        if (Environment.GetEnvironmentVariable(PicksAgainVariable) is not null)
        {
            NativeDialogs.AlbumChooserSucceeded += Chosen;
            yield return Wait.Until(() => isDone || isChosen);
            NativeDialogs.AlbumChooserSucceeded -= Chosen;
            if (!isDone)
            {
                picking.Stop();
                PickOnce();
                Log.Info("picks again");
            }
        }

        yield return Wait.Until(() => isDone);
        shown!.Texture = picture;
        for (int frame = 0; frame < FramesShown; frame++)
        {
            yield return Wait.NextFrame;
        }

        long gap = (long)Stopwatch.GetElapsedTime(0, longestGap).TotalMilliseconds;
        Log.Info($"picked {(picture is null ? "none" : $"{picture.Width}x{picture.Height}")}, longest frame gap {gap} ms");
        if (isUnavailable)
        {
            Log.Info("the picker is unavailable");
        }

        isPicking = false;
    }
}
