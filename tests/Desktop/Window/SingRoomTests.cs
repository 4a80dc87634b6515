using System.Diagnostics;
using System.Runtime.InteropServices;
using System.Text.RegularExpressions;
using Xunit.Abstractions;
using static Mibble.Workbench.ScreenSpots;

namespace Mibble.Desktop.Tests;

/// <summary>The sing room in the real window, with a microphone and a speaker that are files.</summary>
public sealed class SingRoomTests : IDisposable
{
    private const int Frequency = 44100;
    private const float SongHertz = 440;
    private const float SongSeconds = 4;

    // Where the buttons stand on the game's screen, from the bottom left; the sign is where a fling leaves it.
    private static readonly Vector2 SingSign = new(384, 545);
    private static readonly Vector2 AllowMicrophone = new(486, 215);

    // The green fill of the star bar runs along this line from 0 to 100.
    private static readonly (float From, float To, float Y) BarFill = (249, 731, 956);

    private readonly RealGame game = new();
    private readonly ITestOutputHelper output;
    private readonly string speaker;

    public SingRoomTests(ITestOutputHelper output)
    {
        this.output = output;
        // A second of quiet, the song, and three seconds of quiet. The microphone starts the file again each time it opens.
        string microphone = game.Environment["SDL_AUDIO_DISK_INPUT_FILE"] = Path.Combine(game.Home, "microphone.raw");
        float[] heard = [.. new float[Frequency], .. Tone(SongSeconds, SongHertz), .. new float[3 * Frequency]];
        File.WriteAllBytes(microphone, MemoryMarshal.AsBytes(heard.AsSpan()).ToArray());
        speaker = game.Environment["SDL_AUDIO_DISK_OUTPUT_FILE"] = Path.Combine(game.Home, "speaker.raw");
        game.Environment["SDL_AUDIO_DRIVER"] = "disk";
    }

    public void Dispose() => game.Dispose();

    [WindowFact]
    public void ThePetSingsTheSongBackAFifthHigherInTwoThirdsOfTheTimeAndEachSongFillsTheBar()
    {
        // The guide comes once the town takes input.
        game.Start();
        WaitForScene("Main", 1);
        Thread.Sleep(2500);
        game.LeaveCover(Start);
        game.WaitUntil(() => PokeInto(GuideRing, "Select", 1), "the guide leads to the pets");
        Thread.Sleep(1500);
        game.WaitUntil(() => PokeInto(Choose, "Main", 2), "the choice leads back to the town");

        // A fling takes the town to its bottom, where the sing room's sign is. The day's invitation may come as the town
        // opens, also on the way back from a room, and holds the town's input until it is put off; a wrong room is left
        // by Escape. The town can let the first fling after its return pass, so a second follows.
        game.Repeat(
            () =>
            {
                if (InvitationIsUp())
                {
                    game.Click(InvitationLater);
                }
                else if (LastOpened is not ("Main" or "Singroom"))
                {
                    int towns = Opened("Main");
                    game.Press("Escape");
                    RealGame.Within(10, () => Opened("Main") > towns);
                }
                else if (TownTakesInput)
                {
                    for (int fling = 0; fling < 2; fling++)
                    {
                        game.Drag(new(384, 100), new(384, 1000));
                        Thread.Sleep(1500);
                    }

                    Thread.Sleep(1000);
                    game.Click(SingSign);
                }
            },
            () => InSingRoom,
            "the sing room's sign leads into it",
            secondsATry: 4);

        const string allowed = "RECORD_AUDIO;true";
        Thread.Sleep(2000);
        // What the speaker has played up to the click that allows the microphone is skipped.
        long heardFrom = 0;
        game.WaitUntil(
            () =>
            {
                if (!game.Log.Contains(allowed))
                {
                    heardFrom = new FileInfo(speaker).Length;
                    game.Click(AllowMicrophone);
                    for (int look = 0; look < 7 && !game.Log.Contains(allowed); look++)
                    {
                        Thread.Sleep(100);
                    }
                }

                return game.Log.Contains(allowed);
            },
            "the microphone is allowed");
        Assert.Equal(0, BarValue());

        // The stars of a song have landed before the next replay starts. While they drop the room does not listen, so
        // the next song may lose its start; and the bar is read once it has stood still for a while.
        WaitForReplays(2);
        int afterOne = BarValue();
        int afterTwo = afterOne;
        for (var still = Stopwatch.StartNew(); still.Elapsed < TimeSpan.FromSeconds(2) && Replays == 2; Thread.Sleep(250))
        {
            if (BarValue() is var now && (now != afterTwo || now == afterOne))
            {
                (afterTwo, still) = (now, Stopwatch.StartNew());
            }
        }

        var songs = Songs(heardFrom).Take(2).ToList();
        string heard = string.Join(", ", songs.Select(song => $"{song.Hertz:0} Hz for {song.Seconds:0.00} s from {song.Onset:0.00} s"));

        // The log tells when the click was taken and the first replay began; the speaker when the song came in it.
        var replays = Regex.Matches(game.Log, @"(\S+) Warning:  -- StartSpeak").Select(found => TimeOnly.Parse(found.Groups[1].Value)).ToList();
        var allowedAt = TimeOnly.Parse(Regex.Match(game.Log, @"(\S+) Info: \S+ jsonMessage: \S+" + allowed).Groups[1].Value);
        float lead = songs.Count > 0 && replays.Count > 0 ? songs[0].Onset - (float)(replays[0] - allowedAt).TotalSeconds : float.NaN;
        string told = $"Heard {heard}; the bar showed {afterOne} and then {afterTwo}; the first replay sang after {lead:0.00} s; replays began at "
            + string.Join(", ", replays.Select(time => $"{time:HH:mm:ss.fff}"));
        output.WriteLine(told);

        // A replay of the whole song sounds a fifth higher for two thirds of its time; one that lost its start is shorter.
        Assert.True(songs.Count == 2, told);
        Assert.All(songs, song => Assert.True(Math.Abs((song.Hertz / SongHertz) - 1.5f) < 0.04f, told));
        Assert.True(Math.Abs((songs[0].Seconds / SongSeconds) - (2f / 3)) < 0.05f && songs[1].Seconds < songs[0].Seconds + 0.1f, told);

        // The replay starts with the song: the chunk that heard its start is kept whole, but no earlier quiet.
        Assert.True(lead is > -0.3f and < 0.4f, told);

        // The song and the quiet kept after it last about 5.2 s, so the pet speaks for about 3.5 s and another second
        // counts; the silences before and after the song start no replay of their own and lengthen none.
        Assert.True(StarsFor(4, 5).Contains(afterOne) && StarsFor(3, 4, 5).Contains(afterTwo - afterOne), told);
        Assert.DoesNotContain(game.Log.Split('\n'), line => line.Contains("Error") && !line.Contains("AppsFlyer"));
    }

    private static int[] StarsFor(params int[] seconds) => [.. seconds.Select(second => (int)(second / 30f * 100))];

    private static float[] Tone(float seconds, float hertz) =>
        [.. Enumerable.Range(0, (int)(seconds * Frequency)).Select(i => 0.6f * MathF.Sin(2 * MathF.PI * hertz * i / Frequency))];

    private static bool IsOrange(Color32 color) => color.R > 200 && color.G is > 70 and < 180 && color.B < 110;

    /// <summary>The invitation's orange button stands about its spot, with the town's input held.</summary>
    private bool InvitationIsUp() => !TownTakesInput && !InSingRoom && game.Look(InvitationLater, 40).Count(IsOrange) > 24 * 24 / 3;

    private bool TownTakesInput => Regex.Matches(game.Log, @"SetMapGestureActive:(\w+)") is { Count: > 0 } all && all[^1].Groups[1].Value == "True";

    private string LastOpened => Regex.Matches(game.Log, @"create new scene :(\w+)") is { Count: > 0 } all ? all[^1].Groups[1].Value : "";

    private bool InSingRoom => Opened("Singroom") >= 1;

    private int Replays => Regex.Matches(game.Log, "-- StartSpeak --").Count;

    private void WaitForReplays(int count) => game.WaitUntil(() => Replays >= count, $"the pet has sung {count} times");

    private int Opened(string scene) => Regex.Matches(game.Log, $"create new scene :{scene}\\b").Count;

    private void WaitForScene(string scene, int times) =>
        game.WaitUntil(() => Opened(scene) >= times, $"the scene {scene} opens for the {times}. time");

    private bool PokeInto(Vector2 spot, string scene, int times) => Poke(spot, $"create new scene :{scene}\\b", times);

    /// <summary>Clicks a spot until the log tells something so many times; the spot may not take clicks at once.</summary>
    private bool Poke(Vector2 spot, string told, int times = 1)
    {
        if (Regex.Matches(game.Log, told).Count >= times)
        {
            return true;
        }

        game.Click(spot);
        Thread.Sleep(700);
        return Regex.Matches(game.Log, told).Count >= times;
    }

    /// <summary>A point of the game's screen in the pixels of a capture of the window, which count from its bottom left.</summary>
    private static (int X, int Y) ToPixel(Texture shown, Vector2 point)
    {
        var size = new Vector2(shown.Width, shown.Height);
        float scale = MathF.Min(size.X / Screen.StandardWidth, size.Y / Screen.StandardHeight);
        var pixel = (size / 2) + ((point - new Vector2(Screen.StandardWidth / 2f, Screen.StandardHeight / 2f)) * scale);
        return ((int)MathF.Round(pixel.X), (int)MathF.Round(pixel.Y));
    }

    /// <summary>Reads the star bar from where its green fill ends.</summary>
    private int BarValue()
    {
        var shown = game.Capture();
        for (float x = BarFill.To; x >= BarFill.From; x -= 0.5f)
        {
            var (px, py) = ToPixel(shown, new(x, BarFill.Y));
            if (shown.GetPixel(px, py) is var color && color.G > 140 && color.G > color.R + 50 && color.G > color.B + 50)
            {
                return (int)MathF.Round((x - BarFill.From) / (BarFill.To - BarFill.From) * 100);
            }
        }

        return 0;
    }

    /// <summary>
    /// The steady tones in what the speaker played since a point: twentieths of a second whose energy lies at the
    /// pitch that their zero crossings give, joined while the pitch holds.
    /// </summary>
    private List<(float Hertz, float Seconds, float Onset)> Songs(long from)
    {
        byte[] played = File.ReadAllBytes(speaker);
        var frames = MemoryMarshal.Cast<byte, float>(played.AsSpan((int)from, (played.Length - (int)from) / 8 * 8));
        const int window = Frequency / 20;
        var songs = new List<(float Hertz, float Seconds, float Onset)>();
        var pitches = new List<float>();
        var mono = new float[window];
        for (int start = 0; start + window <= frames.Length / 2; start += window)
        {
            for (int i = 0; i < window; i++)
            {
                mono[i] = (frames[2 * (start + i)] + frames[(2 * (start + i)) + 1]) / 2;
            }

            float? pitch = SteadyPitch(mono);
            if (pitches.Count > 0 && (pitch is not { } next || Math.Abs(next - pitches[^1]) > pitches[^1] * 0.05f))
            {
                songs.Add((pitches.Count > 2 ? pitches[1..^1].Average() : pitches.Average(), pitches.Count / 20f, (start / (float)Frequency) - (pitches.Count / 20f)));
                pitches.Clear();
            }

            if (pitch is { } found)
            {
                pitches.Add(found);
            }
        }

        return [.. songs.Where(song => song.Seconds >= 0.5f)];
    }

    private static float? SteadyPitch(float[] samples)
    {
        float power = samples.Sum(sample => sample * sample) / samples.Length;
        var crossings = new List<float>();
        for (int i = 1; i < samples.Length; i++)
        {
            if (samples[i - 1] < 0 && samples[i] >= 0)
            {
                crossings.Add(i - 1 + (samples[i - 1] / (samples[i - 1] - samples[i])));
            }
        }

        if (power < 0.01f || crossings.Count < 3)
        {
            return null;
        }

        float hertz = (crossings.Count - 1) * Frequency / (crossings[^1] - crossings[0]);

        // A pure tone has all its power at that pitch; chimes and noise spread theirs.
        float cosine = 0, sine = 0;
        for (int i = 0; i < samples.Length; i++)
        {
            float phase = 2 * MathF.PI * hertz * i / Frequency;
            (cosine, sine) = (cosine + (samples[i] * MathF.Cos(phase)), sine + (samples[i] * MathF.Sin(phase)));
        }

        float amplitude = 2 * MathF.Sqrt((cosine * cosine) + (sine * sine)) / samples.Length;
        return amplitude * amplitude / 2 > power * 0.8f ? hertz : null;
    }
}
