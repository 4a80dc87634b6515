/*
 * Drives the bathroom scene through a Player and checks what the pet's coat, the tools, the
 * bubbles, the sounds and the star bar show afterwards. Nearly all tests begin with Enter, which
 * opens the scene and waits for the pet, and then act by pointer; a few call the scene manager
 * directly where a pointer could not hit the wanted moment. Values that depend on time are read
 * after the player has waited or stepped. Each test disposes of its own player.
 */
using Mibble.Workbench;
using static GameItemId;

namespace Mibble.Game.Tests;

/// <summary>The bathroom, played by pointer on the real content.</summary>
public sealed class BathroomTests
{
    [Fact]
    public void TheBathIsPlayedFromTheTownToTheTicketInTheCounter() => Tour.Of(GameSceneId.Bathroom).Run(new PlayerSetup());

    [Fact]
    public void ShoweringFirstWetsTheFurPaysNothingAndSpeaksOncePerWash()
    {
        using var player = Enter();
        var bathroom = player.Bathroom();
        var shower = (BathAnimationShowerManager)player.Tool(Bathroom_Showers);
        // The rub ends as soon as the coat is half wet, well before the shower is finished, so
        // everything below is read in the middle of the work.
        player.Rub(Bathroom_Showers, () => bathroom.WaterOpacity >= 0.5f);
        int voices = player.Heard.Count(sound => sound == "2.05");

        Assert.False(shower.IsCompleted);
        Assert.Equal(0, shower.ShowersProgressValue);
        Assert.True(bathroom.StainOpacity < 1);
        // The sum covers stars already on the bar and those not yet counted into it, so zero means
        // that nothing was paid at all.
        Assert.Equal(0, player.Bar().StatusValue + player.Bar().GetUnusedStar());

        // Five steps of wetting take well over a second of contact, which is less than two washes.
        Assert.InRange(voices, 1, 2);

        // The log notes the water coming onto the pet and going off it, not every frame.
        string[] water = [.. player.Logged.Select(entry => entry.Message).Where(line => line is "body" or "not body")];
        // The rub ends on the pet, so the last note must be "body". Zipping the list with itself
        // shifted by one pairs each note with the next: body, not body, body gives two pairs,
        // neither of them equal. A repeated note would give an equal pair.
        Assert.Equal("body", water.Last());
        Assert.DoesNotContain(water.Zip(water.Skip(1)), pair => pair.First == pair.Second);
    }

    [Fact]
    public void ComingBackAfterBrushAndSoapShowsTheirShareAndNoLeaves()
    {
        using var player = Enter();
        player.BrushLeaves();
        player.Soap();
        player.CollectStars();
        player.Tap(GameButtonId.Common_Map);

        player.Visit(GameSceneId.Bathroom);
        player.WaitForPet();
        player.WaitUntilShown("41/100");
        Assert.Null(Node.FindByName("Leaf_01"));
        // Finishing the sponge does not bring the pet back clean: the stain is at full strength
        // again. Only the finished shower brings it back at 0, as the next test shows.
        Assert.Equal(1, player.Bathroom().StainOpacity);
        Assert.True(player.Item(Bathroom_Sponge).IsCompleted);
    }

    [Fact]
    public void ComingBackAfterTheShowerFindsThePetWetAndClean()
    {
        using var player = Enter();
        player.Soap();
        player.Finish(Bathroom_Showers);
        player.CollectStars();
        player.Tap(GameButtonId.Common_Map);

        player.Visit(GameSceneId.Bathroom);
        player.WaitForPet();
        var bathroom = player.Bathroom();
        // Water full and stain gone, compared as one pair so that a failure shows both values.
        Assert.Equal((1f, 0f), (bathroom.WaterOpacity, bathroom.StainOpacity));
        Assert.True(player.Tool(Bathroom_Showers).IsCompleted);

        // The ears and the tail are wet with the body.
        Assert.All(["ear", "tail"], part => Assert.Contains(bathroom.mWaterMaterial!, bathroom.FindCurDressedStyleMeshRenderer(part)!.Materials));
    }

    [Fact]
    public void TheTurnedBodysColliderLiesOnItsSkin()
    {
        using var player = Enter();
        var body = player.Bathroom().makeupTarget!;
        var skin = body.Require<SkinnedMeshRenderer>();
        var mesh = skin.Mesh!;
        // Compares, vertex by vertex, the unposed mesh point taken through the body's transform
        // with the point where the skin is now, and averages the distances so that a few strongly
        // moved vertices do not decide the result.
        float apart = Enumerable.Range(0, mesh.VertexCount)
            .Average(vertex => Vector3.Distance(body.ToWorldPoint(mesh.Positions[vertex]), skin.VertexPosition(vertex)));

        // The idle breathing and swaying move the skin a little; a collider left unturned would be off by well over a unit.
        Assert.InRange(apart, 0, 0.7f);
    }

    [Fact]
    public void ABubbleThatShrinksWhilePumpedEndsClosed()
    {
        using var player = Enter();
        var bathroom = player.Bathroom();
        var bubble = bathroom.mbubbles[2];
        // The first touch is given a second to open the bubble, which the count of 1 confirms.
        bathroom.NearBubble(bubble.Position);
        player.Wait(1);
        Assert.Equal(1, bathroom.OpenBubbleCount);

        // The second touch starts the pumping, and a single step lets it begin. The shrinking is
        // then started on top of it, so both run on the same bubble.
        bathroom.NearBubble(bubble.Position);
        player.Step();
        bathroom.StartRoutine(bubble.Require<BathroomBubbleAnimationPlay>().PlayToSmallAnimation());
        player.Wait(1.5f);

        // The bubble's own state, the count and the overall check are kept apart, so all three
        // have to agree that it is closed.
        Assert.False(bubble.Active);
        Assert.Equal(0, bathroom.OpenBubbleCount);
        Assert.True(bathroom.IsAllBubbleClose());
    }

    [Fact]
    public void ToolsWaitForThePetsCoats()
    {
        using var player = Enter();
        var bathroom = player.Bathroom();
        var stain = bathroom.mStainMaterial;
        // Without the stain material the pet's coat counts as not ready. The sponge then passes
        // over each bubble and back to the pet, where it would otherwise have work to do.
        bathroom.mStainMaterial = null;
        player.Take(Bathroom_Sponge);
        foreach (var bubble in bathroom.mbubbles)
        {
            player.MoveTo(Player.Project(bubble), 0.3f);
            player.MoveTo(BathroomMoves.PetMiddle(player), 0.3f);
        }

        // Neither count can be negative, so a sum of zero means no open bubble and no foam
        // particle.
        Assert.Equal(0, bathroom.OpenBubbleCount + Node.FindByName(GameBathroomSceneManager.FoamName)!.Get<ParticleEmitter>()!.Particles.Length);

        // The sponge is still held when the material returns, so the same drag must start working
        // without being taken up again.
        bathroom.mStainMaterial = stain;
        player.RubPet(() => bathroom.StainOpacity < 1);
        player.LetGo();
    }

    [Fact]
    public void ATapBurstsAFloatingBubbleOrTicklesThePetOnce()
    {
        using var player = Enter();
        player.WaitUntil(() => FloatingBubble() != null, what: "a bubble in view");
        // Looked up again with no step since the wait ended, so the bubble is still in view when
        // it is tapped.
        var bubble = FloatingBubble()!;
        player.Tap(Player.Project(bubble.Node));
        Assert.False(bubble.Node.Active);
        Assert.Contains("1.06", player.Heard);

        var bathroom = player.Bathroom();
        player.Tap(BathroomMoves.PetMiddle(player));
        Assert.True(bathroom.IsPlayTouchAnimation);
        // Counted after the first tap. The second tap falls while the touch animation plays, so
        // the number must not grow.
        int pokes = player.Heard.Count(sound => sound == "2.01");
        player.Tap(BathroomMoves.PetMiddle(player));
        Assert.Equal(pokes, player.Heard.Count(sound => sound == "2.01"));
    }

    [Fact]
    public void TheDirtFadesByHalfUnderTheSoapAtMostEveryFifthOfASecondAndTheFurWetsAndDriesInWholeSteps()
    {
        using var player = Enter();
        var bathroom = player.Bathroom();
        Assert.Equal(1, bathroom.StainOpacity);
        var fades = new List<(float Alpha, float Time)>();
        for (float until = Time.Now + 1.5f; Time.Now < until; player.Step())
        {
            // Asked for on every step, but only a change of opacity is noted, so the list holds
            // one entry per fade with the time it happened.
            bathroom.TurnDownStainOpacity(0.5f);
            if (fades.Count == 0 || fades[^1].Alpha != bathroom.StainOpacity)
            {
                fades.Add((bathroom.StainOpacity, Time.Now));
            }
        }

        // Each fade takes off 0.15 until the floor of 0.5 cuts the last one short: 0.55 less 0.15
        // would be 0.4. Rounding hides the floating-point error.
        Assert.Equal([0.85f, 0.7f, 0.55f, 0.5f], fades.Select(fade => MathF.Round(fade.Alpha, 3)));
        // Skipping one before zipping pairs each fade with the one before it, so First is the
        // later of the two.
        Assert.All(fades.Skip(1).Zip(fades), pair => Assert.True(pair.First.Time - pair.Second.Time >= 0.2f));

        for (int step = 0; step < 10; step++)
        {
            bathroom.TurnUpWaterMaterialOpacity();
        }

        Assert.Equal(1, bathroom.WaterOpacity);
        int drying = 0;
        // Counts the calls needed to get from 1 to 0. With equal steps, seven calls mean a step
        // between 1/7 and 1/6: at 0.15, six calls leave 0.1 and the seventh must stop at 0.
        for (; bathroom.WaterOpacity > 0; drying++)
        {
            bathroom.TurnDownWaterMaterialOpacity();
        }

        Assert.Equal(7, drying);
    }

    [Fact]
    public void TheBackKeyClosesTheCheckListBeforeItLeaves()
    {
        using var player = Enter();
        player.Tap(GameButtonId.Bathroom_checklist_Open);
        player.Wait(0.6f);
        player.PressBack();
        player.Wait(0.6f);
        Assert.Equal(GameSceneId.Bathroom, Player.Scene);

        player.PressBack();
        player.WaitForScene(GameSceneId.Main);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void LeavingWhileAToolWorksLeavesTheTownSound(bool byMapButton)
    {
        using var player = Enter();
        player.Press(player.Aim(player.Item(Bathroom_Showers).Node));
        player.MoveTo(BathroomMoves.PetMiddle(player));
        player.Wait(0.5f);
        // The two ways out differ in order: the map button needs the finger, so the tool is let go
        // first, while the back key is pressed with the tool still in hand.
        if (byMapButton)
        {
            // The pet still shakes the water off while the button is tapped.
            player.Release();
            player.Tap(GameButtonId.Common_Map);
        }
        else
        {
            player.PressBack();
            player.Release();
        }

        player.WaitForScene(GameSceneId.Main);
        Assert.Empty(Node.FindComponents<GameBathroomSceneManager>());
    }

    /// <summary>
    /// Takes the first bubble in view that is also off to the side or forward of the scene's
    /// middle: X = 2, Z = 1 is passed over, X = -7 is taken. Null when there is none, so callers
    /// wait for one.
    /// </summary>
    private static ObjectLookAtMainCamera? FloatingBubble() =>
        Node.FindComponents<ObjectLookAtMainCamera>()
            .FirstOrDefault(bubble => IsInView(bubble.Node) && (bubble.Node.Position.Z > 3 || Math.Abs(bubble.Node.Position.X) > 6));

    private static bool IsInView(Node node)
    {
        // Only the middle of the screen counts: on a width of 1000, X must lie strictly between
        // 300 and 700.
        var at = Player.Project(node);
        return at.X > Screen.Width * 0.3f && at.X < Screen.Width * 0.7f && at.Y > Screen.Height * 0.3f && at.Y < Screen.Height * 0.8f;
    }

    private static Player Enter()
    {
        var player = Player.InScene(GameSceneId.Bathroom);
        // The tests reach for the pet straight away, so the player is handed out only once it is
        // there. The caller disposes of it.
        player.WaitForPet();
        return player;
    }
}
