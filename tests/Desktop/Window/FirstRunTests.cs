using System.Text;
using System.Text.Json;
using System.Text.RegularExpressions;
using static Mibble.Workbench.ScreenSpots;

namespace Mibble.Desktop.Tests;

/// <summary>A new player's first run in the real window, by mouse and keyboard alone, and the start after it.</summary>
/// <remarks>
/// On a loaded machine the game can take seconds to get to a step, so every step waits for what the game shows of its
/// effect, in its log, its preferences or its picture, and repeats the input until that is seen.
/// </remarks>
public sealed class FirstRunTests : IDisposable
{
    // Where the buttons stand on the game's screen, from the bottom left.
    private static readonly Vector2 DressDone = new(696, 954);

    private const string Played = "Cover_Page {\"Clicks\":\"Play\"}";
    private const string ChosePip = "\"Mibble\":\"Pip\"";
    private const string PutOff = "\"PopUp_Clicks\":\"Later\"";
    private const string GesturesOn = "SetMapGestureActive:True";

    private readonly RealGame game = new();

    public void Dispose() => game.Dispose();

    [WindowFact]
    public void ANewPlayerChoosesAndNamesAPetDressesItScrollsTheTownAndFindsTheNameAfterARestart()
    {
        StartAtTheLastPet();
        game.Repeat(() => game.Drag(new(384, 500), new(250, 500)), () => Times("pDragGesture.DeltaMove.x is: ") > 0, "a drag turns the pet");
        Name("Pip", "Pip");
        game.Repeat(() => game.Click(Choose), () => Times(ChosePip) == 1, "the pet is chosen");
        WaitForSwitch("Main", 1);

        // A fling takes the town to its bottom; the dress-up room's sign flies the camera in, and its way out back.
        // The day's invitation to the park comes a while after the town opens, or after the flight out of a room.
        game.Repeat(
            () =>
            {
                if (InvitationIsUp())
                {
                    game.Click(InvitationLater);
                }
                else if (TownIsOpen())
                {
                    game.Drag(new(384, 100), new(384, 1000));
                    if (game.BecomesStill())
                    {
                        game.Click(DressSign);
                    }
                }
            },
            () => Count(game.Log, "Dress") == 1,
            "a fling and the dress-up room's sign lead into it");
        WaitForSwitch("Dress", 1);
        Poke(DressDone, "Main", 3, "the dress-up room leads back to the town");
        WaitForSwitch("Main", 2);
        game.Repeat(() => game.Click(InvitationLater), () => Times(PutOff) == 1, "the invitation is put off");

        // The town scrolls down and back, and the pet's icon leads out of it and back.
        foreach (var (from, to) in new (Vector2, Vector2)[] { (new(384, 150), new(384, 900)), (new(384, 900), new(384, 150)) })
        {
            WaitForOpenTown();
            var before = game.Look();
            game.Repeat(() => game.Drag(from, to, moves: 20), () => !RealGame.Alike(game.Look(), before), "the town scrolls");
            game.WaitUntil(() => game.BecomesStill(), "the town comes to rest");
        }

        Poke(PetIcon, "Select", 2, "the pet's icon leads to the pets");
        WaitForSwitch("Select", 2);
        game.Repeat(() => game.Press("Escape"), () => Count(game.Log, "Main") == 4, "the back key leads to the town");
        WaitForSwitch("Main", 3);
        game.Close();
        Assert.Contains("\"Pip\"", game.Preferences);
        game.AssertNoErrors();

        game.Start();
        WaitForScene("Main", 5);
        game.Repeat(() => game.Click(Start), () => Times(Played) == 2, "the start button is taken again");
        Poke(PetIcon, "Select", 3, "the pet's icon leads to the pets");
        ShowLastPet(3);
        game.Repeat(() => game.Click(Choose), () => Times(ChosePip) == 2, "the name is kept");
        game.Close();
        game.AssertNoErrors();
    }

    // Typed by pointer and keyboard, a name is the longest start of whole characters of all that was typed that fits:
    // a key after one that did not fit is not kept either.
    [WindowFact]
    public void ANameTypedKeyByKeyKeepsTheLongestStartThatFits()
    {
        StartAtTheLastPet();
        Name("क्षत्रिय", "क्ष");
        game.Close();
        game.AssertNoErrors();
    }

    // SDL picks its Wayland driver by itself where the compositor offers what it looks for, and where there is no X.
    [WindowTheory]
    [InlineData(true)]
    [InlineData(false)]
    public void UnderAWaylandCompositorTheCoverLeadsToThePetsByPointer(bool withXDisplay)
    {
        game.UseWayland(withXDisplay);
        StartAtTheLastPet();
        Assert.Equal("", game.Display.Xdotool("search", "--name", $"^{GlWindow.Title}$"));
        game.Signal("TERM");
        Assert.Equal(0, game.WaitForExit().Code);
        game.AssertNoErrors();
    }

    private static int Count(string log, string scene) => Regex.Matches(log, $"create new scene :{scene}\\b").Count;

    private int Times(string text) => Regex.Matches(game.Log, Regex.Escape(text)).Count;

    private void WaitForScene(string scene, int times) =>
        game.WaitUntil(() => Count(game.Log, scene) >= times, $"the scene {scene} opens for the {times}. time");

    /// <summary>Waits until a scene has been switched to so many times, and so takes input. The town that the game opens with comes without a switch.</summary>
    private void WaitForSwitch(string scene, int times) =>
        game.WaitUntil(() => Regex.Matches(game.Log, $"scene switch ended :{scene}\\b").Count >= times, $"the switch to {scene} ends for the {times}. time");

    private void WaitForOpenTown() => game.WaitUntil(TownIsOpen, "the town takes gestures");

    /// <summary>Whether the town has taken its gestures back from the flights and popups of its opening.</summary>
    private bool TownIsOpen() => game.Log is var log && log.LastIndexOf(GesturesOn) > log.LastIndexOf("SetMapGestureActive:False");

    /// <summary>The town took its gestures away again with no way into a room, so for the invitation.</summary>
    private bool InvitationIsUp()
    {
        string log = game.Log;
        string since = log.LastIndexOf(GesturesOn) is var opened and >= 0 ? log[opened..] : "";
        return Times(PutOff) == 0 && since.Contains("SetMapGestureActive:False")
            && !since.Contains("Map_Scene_Clicks") && !since.Contains("create new scene");
    }

    /// <summary>Clicks a spot until a scene has opened so many times; the spot may not take clicks at once.</summary>
    private void Poke(Vector2 spot, string scene, int times, string what) =>
        game.Repeat(() => game.Click(spot), () => Count(game.Log, scene) >= times, what);

    /// <summary>Starts the game afresh, and goes from its cover by the guide to the pets, along them to the last.</summary>
    private void StartAtTheLastPet()
    {
        game.Start();
        WaitForScene("Main", 1);
        game.Repeat(() => game.Click(Start), () => Times(Played) == 1, "the start button is taken");
        Poke(GuideRing, "Select", 1, "the guide leads to the pets");
        ShowLastPet(1);
    }

    /// <summary>
    /// Goes along the pets to the last, where the way on is gone: however many clicks the game misses while it moves
    /// from pet to pet, this ends at the same pet.
    /// </summary>
    private void ShowLastPet(int visit)
    {
        WaitForSwitch("Select", visit);
        game.WaitUntil(() => game.BecomesStill(NextPet), "the way to the next pet holds still");
        var wayOn = game.Look(NextPet);
        game.Repeat(() => game.Click(NextPet), () => !RealGame.Alike(game.Look(NextPet), wayOn) && game.BecomesStill(NextPet), "the last pet is in view", 1);
    }

    /// <summary>Renames the pet in view; every try opens the popup unless it is open, and types the whole text key by key.</summary>
    private void Name(string text, string kept)
    {
        // Each letter is on a key of its own, as a keyboard of its script has it, with and without shift alike.
        var keys = text.EnumerateRunes().Distinct().Select((letter, index) => (letter, Code: 200 + index)).ToDictionary();
        foreach (var (letter, code) in keys)
        {
            game.Display.MapKey(code, $"U{letter.Value:X4} U{letter.Value:X4}");
        }

        var closed = game.Look(KeepName);
        game.Repeat(
            () =>
            {
                game.Click(Rename);
                if (RealGame.Within(3, () => !RealGame.Alike(game.Look(KeepName), closed)) && game.BecomesStill(KeepName))
                {
                    for (int letter = 0; letter < 14; letter++)
                    {
                        game.Press("BackSpace");
                    }

                    foreach (Rune letter in text.EnumerateRunes())
                    {
                        game.Press($"{keys[letter]}");
                    }

                    game.Click(KeepName);
                }
            },
            () => NamesKept().Contains(kept),
            $"the pet is named {kept}",
            secondsATry: 4);
    }

    /// <summary>The pets' names that the preferences keep; none before they are first saved.</summary>
    private List<string?> NamesKept()
    {
        if (game.Preferences is not { Length: > 0 } saved)
        {
            return [];
        }

        using var values = JsonDocument.Parse(saved);
        return [.. values.RootElement.GetProperty("strings").EnumerateObject()
            .Where(value => value.Name.StartsWith("KittyNameKey", StringComparison.Ordinal)).Select(value => value.Value.GetString())];
    }
}
