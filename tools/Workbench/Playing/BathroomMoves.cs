namespace Mibble.Workbench;

/// <summary>What a child does in the bathroom: drags each tool over the pet, loosely and in wobbly circles.</summary>
public static class BathroomMoves
{
    /// <summary>How far the hand wanders from where it aims, in screen units.</summary>
    private const float Wobble = 40;

    public static GameBathroomSceneManager Bathroom(this Player player) => player.Find<GameBathroomSceneManager>();

    public static BathAnimationBtnManager Tool(this Player player, GameItemId id) => player.Item(id).Node.Require<BathAnimationBtnManager>();

    /// <summary>Waits for the bathed copy of the pet, with its coats on.</summary>
    public static void WaitForPet(this Player player) =>
        player.WaitUntil(() => player.Bathroom().IsPetReady && Player.Scene == GameSceneId.Bathroom, what: "the pet in the tub");

    /// <summary>Takes a tool, rubs it over the pet's middle until a condition holds, and lets it go.</summary>
    public static void Rub(this Player player, GameItemId id, Func<bool> done, float radius = 120)
    {
        player.Take(id);
        player.RubPet(done, radius);
        player.LetGo();
    }

    /// <summary>Picks a tool up and brings it to the pet.</summary>
    public static void Take(this Player player, GameItemId id)
    {
        player.Press(player.Aim(player.Item(id).Node));
        player.MoveTo(PetMiddle(player), 0.5f);
    }

    /// <summary>Rubs what is in hand over the pet's middle until a condition holds.</summary>
    public static void RubPet(this Player player, Func<bool> done, float radius = 120) =>
        player.RubUntil(PetMiddle(player), radius, done);

    public static void LetGo(this Player player)
    {
        player.Release();
        player.Wait(0.5f);
    }

    /// <summary>Rubs a tool until its step is finished.</summary>
    public static void Finish(this Player player, GameItemId id, float radius = 120)
    {
        var tool = player.Tool(id);
        player.Rub(id, () => tool.IsCompleted, radius: radius);
    }

    /// <summary>Brushes over each leaf in turn until it has fallen.</summary>
    public static void BrushLeaves(this Player player)
    {
        var brush = player.Tool(GameItemId.Bathroom_Brush);
        player.Press(player.Aim(player.Item(GameItemId.Bathroom_Brush).Node));
        foreach (var leaf in Enumerable.Range(1, 4).Select(i => Node.FindByName("Leaf_0" + i)).OfType<Node>().ToList())
        {
            var at = Player.Project(leaf);
            player.MoveTo(at, 0.4f);
            player.RubUntil(at, Wobble, () => !leaf.IsAlive() || leaf.Get<BoxCollider>() is not { Enabled: true });
        }

        player.WaitUntil(() => brush.IsCompleted, 1, "the brush to be done");
        player.Release();
        player.Wait(0.5f);
    }

    /// <summary>Soaps the pet, going over every soap bubble, until the step is finished.</summary>
    public static void Soap(this Player player)
    {
        var bathroom = player.Bathroom();
        var sponge = player.Tool(GameItemId.Bathroom_Sponge);
        player.Press(player.Aim(player.Item(GameItemId.Bathroom_Sponge).Node));
        for (int round = 0; round < 8 && !sponge.IsCompleted; round++)
        {
            foreach (var bubble in bathroom.mbubbles)
            {
                var at = Player.Project(bubble);
                player.MoveTo(at, 0.25f);
                player.RubUntil(at, Wobble, () => bubble.Active || sponge.IsCompleted, 2);
            }

            // Lathers the fur on the way from one bubble to the next.
            var middle = PetMiddle(player);
            foreach (var turn in (Vector2[])[new(-1, 0), new(1, 1), new(1, -1), new(-1, 1)])
            {
                player.MoveTo(middle + (turn * Wobble * 2), 0.2f);
            }
        }

        player.Expect(sponge.IsCompleted, "the soap to be done");
        player.Release();
        player.Wait(0.5f);
    }

    /// <summary>Where the pet's chest shows.</summary>
    public static Vector2 PetMiddle(Player player) => Player.Project(player.Bathroom().makeupTarget!, new(0, 3.6f, 2.4f));
}
