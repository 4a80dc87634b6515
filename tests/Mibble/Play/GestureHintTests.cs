/*
 * Checks where the gesture hints lie in the studio and the dressing room. The icons now active are
 * turned into screen rectangles by ScreenArea, and each is held against the screen's edges, the
 * pet's landmarks and the buttons.
 */
namespace Mibble.Game.Tests;

/// <summary>The row of gesture hints, in the scenes that show it.</summary>
public sealed class GestureHintTests
{
    /// <summary>Eyes, mouth, belly, knees and feet, in the pet's own space.</summary>
    private static readonly Vector3[] PetLandmarks =
    [
        new(1.6f, 7.95f, 3), new(-1.6f, 7.95f, 3), new(0, 6.8f, 3.3f), new(0, 4, 3),
        new(1.4f, 2, 2), new(-1.4f, 2, 2), new(1.6f, 0.6f, 1), new(-1.6f, 0.6f, 1),
    ];

    [Theory]
    [InlineData(GameSceneId.Photo)]
    [InlineData(GameSceneId.Dress)]
    public void TheHintsLieWhollyOnTheScreenClearOfThePetAndOfEveryButton(GameSceneId scene)
    {
        using var player = Player.InSceneWithHints(scene);
        var panel = Node.FindComponents<GameGesturePanel>().Single();
        Rect[] hints = [.. panel.gestureIconTranses.Where(icon => icon.ActiveInHierarchy).Select(ScreenArea)];
        Assert.True(hints.Length >= 2, $"{hints.Length} hints shown");

        var screen = Rect.FromCorners(Vector2.Zero, Player.ScreenAt(1, 1));
        var pet = Node.FindByTag("Player")!;
        var buttons = Node.FindComponents<IGameUIButtonIdentifier>().Select(button => ((Component)button).Node).Where(node => node.ActiveInHierarchy);
        foreach (var hint in hints)
        {
            // Cutting a rectangle to the screen leaves it unchanged only if it lies wholly inside.
            Assert.Equal(hint, hint.Intersect(screen));
            Assert.DoesNotContain(PetLandmarks, point => hint.Contains(Player.Project(pet, point)));
            // Pet and buttons are tested as single points, so a hint may overlap a button's edge
            // and still pass.
            Assert.DoesNotContain(buttons, button => hint.Contains(Player.Project(button)));
        }
    }

    private static Rect ScreenArea(Node icon)
    {
        var area = icon.Get<Sprite>()!.Area;
        // Two opposite corners describe the icon fully only while it lies square to the screen.
        return Rect.FromCorners(Player.Project(icon, new(area.Min, 0)), Player.Project(icon, new(area.Max, 0)));
    }
}
