using System.Diagnostics;
using System.Numerics;
using System.Text.RegularExpressions;
using static Mibble.Workbench.ScreenSpots;

namespace Mibble.Workbench;

internal sealed partial class KillRun
{
    /// <summary>The parts of a run in which an aimed kill may wait for a save.</summary>
    internal enum Stage
    {
        /// <summary>From the start: the first saves of a run.</summary>
        Start,

        /// <summary>From the moment the pet's new name is kept.</summary>
        Naming,

        /// <summary>From the return to the town with the chosen pet.</summary>
        Town,
    }

    /// <summary>
    /// Kills the game the moment it begins its so-manieth save after being armed, when the save's temporary file
    /// appears: that of the file, or that of its copy, which a save writes after the file.
    /// </summary>
    private sealed class SaveWatch : IDisposable
    {
        private readonly FileSystemWatcher watcher;
        private readonly Process game;
        private readonly string copyPrefix;
        private int left = -1;
        private bool atCopy;

        public SaveWatch(string folder, string file, Process game)
        {
            this.game = game;
            copyPrefix = file + ".bak.";
            watcher = new FileSystemWatcher(folder, file + ".*.tmp") { NotifyFilter = NotifyFilters.FileName };
            watcher.Created += (_, created) => Strike(created.Name ?? "");
            watcher.EnableRaisingEvents = true;
        }

        public bool Struck { get; private set; }

        public void Arm(int save, bool copy)
        {
            Volatile.Write(ref atCopy, copy);
            Volatile.Write(ref left, save);
        }

        public void Dispose() => watcher.Dispose();

        private void Strike(string name)
        {
            if (name.StartsWith(copyPrefix, StringComparison.Ordinal) == Volatile.Read(ref atCopy) && Interlocked.Decrement(ref left) == 0)
            {
                try
                {
                    game.Kill();
                    Struck = true;
                }
                catch (InvalidOperationException)
                {
                    // It had ended already.
                }
            }
        }
    }

    /// <summary>
    /// Plays one run by pointer and keys as a new player does: past the cover and the guide to the pets, renames one,
    /// chooses it, then taps about the town, until the moment has come or the game has ended.
    /// </summary>
    private sealed class Walk(PrivateDisplay display, Process game, string data, long logStart, TimeSpan moment, Random random)
    {
        private static readonly Vector2 ScreenSize = new(768, 1024);

        // In the town after a fling to its bottom: the dress-up room's sign, which saves on the way in, its way out, and
        // the invitation's "later".
        private static readonly Vector2[] TownButtons = [DressSign, DressSign, new(696, 954), InvitationLater, InvitationLater, PetIcon];

        private static readonly string[] Names = ["Pip", "Momo", "Kiki", "Lulu", "Bo", "Tofu"];

        // The cover takes no clicks while it comes in.
        private static readonly TimeSpan CoverTime = TimeSpan.FromSeconds(3);

        private readonly Stopwatch clock = Stopwatch.StartNew();
        private string window = "";

        public (Stage Stage, int Save, bool Copy)? Aim { get; init; }

        public required SaveWatch Watch { get; init; }

        /// <summary>Whether to stop once the pet's new name has been kept, as the closing run does.</summary>
        public bool EndsAfterNaming { get; init; }

        public TimeSpan Elapsed { get; private set; }

        /// <summary>How long to look for a window, which a stand-in for the game may never show.</summary>
        public TimeSpan WindowPatience { get; init; } = TimeSpan.MaxValue;

        private bool IsOver => game.HasExited || clock.Elapsed >= moment || (window == "" && clock.Elapsed >= WindowPatience);

        public void Play()
        {
            ArmFor(Stage.Start);
            _ = FindWindow() && Pause(CoverTime) && LeaveCover() && ReachPets() && NamePet() && !EndsAfterNaming
                && Click(Choose, 3000) && ArmFor(Stage.Town) && TapAbout();
            while (!IsOver && !EndsAfterNaming)
            {
                Thread.Sleep(10);
            }

            Elapsed = clock.Elapsed;
        }

        private bool ArmFor(Stage stage)
        {
            if (Aim is { } aim && aim.Stage == stage)
            {
                Watch.Arm(aim.Save, aim.Copy);
            }

            return true;
        }

        private bool FindWindow()
        {
            while (!IsOver && window == "")
            {
                window = display.Xdotool("search", "--onlyvisible", "--name", "^Mibble$").Split('\n', StringSplitOptions.RemoveEmptyEntries).LastOrDefault() ?? "";
                Pause(TimeSpan.FromMilliseconds(200));
            }

            return !IsOver;
        }

        /// <summary>The cover may miss its first click; the town says when it takes input, some seconds after the flight down.</summary>
        private bool LeaveCover()
        {
            for (int tries = 0; tries < 3; tries++)
            {
                if (!Click(Start, 0))
                {
                    return false;
                }

                for (int look = 0; look < 40; look++)
                {
                    if (LogSince(data, logStart).Contains("SetMapGestureActive:True"))
                    {
                        return Pause(TimeSpan.FromMilliseconds(500));
                    }

                    if (!Pause(TimeSpan.FromMilliseconds(250)))
                    {
                        return false;
                    }
                }
            }

            return true;
        }

        /// <summary>The pet's icon leads to the pets, and so does the guide's ring, which takes a few clicks, while the guide is up.</summary>
        private bool ReachPets()
        {
            Vector2[] ways = [PetIcon, GuideRing, GuideRing, InvitationLater];
            var patience = clock.Elapsed + TimeSpan.FromSeconds(30);
            for (int tries = 0; clock.Elapsed < patience && !ScenesSince(data, logStart).Contains("Select"); tries++)
            {
                if (!Click(ways[tries % ways.Length], 800))
                {
                    return false;
                }
            }

            // The pets take clicks once the camera has come to them.
            return Pause(TimeSpan.FromMilliseconds(3000));
        }

        private bool NamePet()
        {
            for (int next = random.Next(3); next > 0; next--)
            {
                if (!Click(NextPet, 900))
                {
                    return false;
                }
            }

            // The naming popup grows in before it takes keys.
            if (!Click(Rename, 2500))
            {
                return false;
            }

            display.Xdotool("key", "--repeat", 14, "BackSpace");
            display.Xdotool("type", Names[random.Next(Names.Length)]);
            return Pause(TimeSpan.FromMilliseconds(300)) && ArmFor(Stage.Naming) && Click(KeepName, 1200);
        }

        private bool TapAbout()
        {
            for (int turn = 0; !IsOver; turn++)
            {
                if (turn % TownButtons.Length == 0)
                {
                    Drag(new(384, 100), new(384, 1000));
                    Pause(TimeSpan.FromMilliseconds(2500));
                }

                var point = turn >= TownButtons.Length && random.Next(3) == 0 ? new Vector2(random.Next(768), random.Next(1024)) : TownButtons[turn % TownButtons.Length];
                Click(point, random.Next(500, 1100));
            }

            return false;
        }

        /// <summary>Waits, and tells whether there is still time.</summary>
        private bool Pause(TimeSpan pause)
        {
            var left = moment - clock.Elapsed;
            Thread.Sleep(pause < left ? pause : left > TimeSpan.Zero ? left : TimeSpan.Zero);
            return !IsOver;
        }

        private bool Click(Vector2 point, int pauseAfter)
        {
            if (IsOver)
            {
                return false;
            }

            if (Pixel(point) is { } pixel)
            {
                display.Xdotool("mousemove", (int)pixel.X, (int)pixel.Y, "click", 1);
            }

            return Pause(TimeSpan.FromMilliseconds(pauseAfter));
        }

        private void Drag(Vector2 from, Vector2 to)
        {
            if (Pixel(from) is not { } start || Pixel(to) is not { } end || IsOver)
            {
                return;
            }

            display.Xdotool("mousemove", (int)start.X, (int)start.Y, "mousedown", 1);
            for (int move = 1; move <= 12; move++)
            {
                var at = Vector2.Round(Vector2.Lerp(start, end, move / 12f));
                display.Xdotool("mousemove", (int)at.X, (int)at.Y);
            }

            display.Xdotool("mouseup", 1);
        }

        private Vector2? Pixel(Vector2 point)
        {
            var shape = display.Xdotool("getwindowgeometry", "--shell", window);
            int Read(string name) => Regex.Match(shape, $@"^{name}=(-?\d+)", RegexOptions.Multiline) is { Success: true } found
                ? int.Parse(found.Groups[1].Value)
                : 0;
            var (corner, size) = (new Vector2(Read("X"), Read("Y")), new Vector2(Read("WIDTH"), Read("HEIGHT")));
            if (size.X == 0)
            {
                return null;
            }

            float scale = MathF.Min(size.X / ScreenSize.X, size.Y / ScreenSize.Y);
            return Vector2.Round(corner + (size / 2) + ((point - (ScreenSize / 2)) * new Vector2(scale, -scale)));
        }
    }
}
