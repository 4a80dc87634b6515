using System.Text.RegularExpressions;

namespace Mibble.Desktop.Tests;

/// <summary>A new player's first run in the real window, by mouse and keyboard alone, and the start after it.</summary>
public sealed class FirstRunTests : IDisposable
{
    // Where the buttons stand on the game's screen, from the bottom left.
    private static readonly Vector2 Start = new(384, 140);
    private static readonly Vector2 GuideRing = new(384, 512);
    private static readonly Vector2 NextPet = new(684, 472);
    private static readonly Vector2 Rename = new(620, 878);
    private static readonly Vector2 KeepName = new(514, 382);
    private static readonly Vector2 Choose = new(384, 150);
    private static readonly Vector2 PetIcon = new(64, 93);
    private static readonly Vector2 DressSign = new(130, 804);
    private static readonly Vector2 DressDone = new(696, 954);
    private static readonly Vector2 InvitationLater = new(244, 246);

    private readonly RealGame game = new();

    public void Dispose() => game.Dispose();

    [WindowFact]
    public void ANewPlayerChoosesAndNamesAPetDressesItScrollsTheTownAndFindsTheNameAfterARestart()
    {
        game.Start();
        WaitForScene("Main", 1);
        Thread.Sleep(2500);
        game.LeaveCover(Start);
        game.WaitUntil(() => Poke(GuideRing, "Select", 1), "the guide leads to the pets");
        Thread.Sleep(1500);

        game.Click(NextPet);
        Thread.Sleep(900);
        game.Click(NextPet);
        Thread.Sleep(900);
        game.Drag(new(384, 500), new(250, 500));
        game.WaitForLog("pDragGesture.DeltaMove.x is: ");

        game.Click(Rename);
        Thread.Sleep(1500);
        for (int letter = 0; letter < 14; letter++)
        {
            game.Press("BackSpace");
        }

        game.Type("Pip");
        Thread.Sleep(300);
        game.Click(KeepName);
        Thread.Sleep(1200);
        game.Click(Choose);
        game.WaitForLog("\"Mibble\":\"Pip\"");
        WaitForScene("Main", 2);

        // A fling takes the town to its bottom; the dress-up room's sign flies the camera in, and its way out back.
        game.WaitUntil(
            () =>
            {
                game.Drag(new(384, 100), new(384, 1000));
                Thread.Sleep(2500);
                return Poke(DressSign, "Dress", 1);
            },
            "a fling and the dress-up room's sign lead into it");
        Thread.Sleep(3000);
        game.WaitUntil(() => Poke(DressDone, "Main", 3), "the dress-up room leads back to the town");

        // Back from a scene, the day's invitation to the park comes after the flight out; it is put off.
        Thread.Sleep(4000);
        game.Click(InvitationLater);
        game.WaitUntil(() => game.Preferences.Contains("HadShowIncitationKey"), "the invitation is answered");

        // The town scrolls down and back, and the pet's icon leads out of it and back.
        Thread.Sleep(1500);
        game.Drag(new(384, 150), new(384, 900), moves: 20);
        Thread.Sleep(1500);
        game.Drag(new(384, 900), new(384, 150), moves: 20);
        Thread.Sleep(1500);
        game.WaitUntil(() => Poke(PetIcon, "Select", 2), "the pet's icon leads to the pets");
        Thread.Sleep(1500);
        game.Press("Escape");
        WaitForScene("Main", 4);
        game.Close();
        Assert.Contains("\"Pip\"", game.Preferences);
        AssertNoErrors();

        game.Start();
        WaitForScene("Main", 5);
        Thread.Sleep(2500);
        game.LeaveCover(Start);
        game.WaitUntil(() => Poke(PetIcon, "Select", 3), "the pet's icon leads to the pets");
        Thread.Sleep(1500);
        game.Click(NextPet);
        Thread.Sleep(900);
        game.Click(NextPet);
        Thread.Sleep(900);
        game.Click(Choose);
        game.WaitUntil(() => Regex.Matches(game.Log, "\"Mibble\":\"Pip\"").Count == 2, "the name is kept");
        game.Close();
        AssertNoErrors();
    }

    private static int Count(string log, string scene) => Regex.Matches(log, $"create new scene :{scene}\\b").Count;

    private void WaitForScene(string scene, int times) =>
        game.WaitUntil(() => Count(game.Log, scene) >= times, $"the scene {scene} opens for the {times}. time");

    /// <summary>Clicks a spot until a scene has opened so many times; the spot may not take clicks at once.</summary>
    private bool Poke(Vector2 spot, string scene, int times)
    {
        if (Count(game.Log, scene) >= times)
        {
            return true;
        }

        game.Click(spot);
        Thread.Sleep(700);
        return Count(game.Log, scene) >= times;
    }

    private void AssertNoErrors()
    {
        var errors = game.Log.Split('\n').Where(line => line.Contains("Error") && !line.Contains("AppsFlyer")).ToList();
        Assert.True(errors.Count == 0, string.Join('\n', errors));
    }
}
