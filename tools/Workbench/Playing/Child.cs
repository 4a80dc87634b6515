namespace Mibble.Workbench;

/// <summary>
/// Plays as a small child does, by dice: mostly taps what can be seen and pressed, drags tools onto the pet, but also taps
/// and drags anywhere, turns the wheel, presses Escape and leans on the keyboard. The same seed makes the same moves.
/// </summary>
public sealed class Child(Player player, int seed)
{
    private const int MovesRemembered = 12;
    private const int TriesToFindATarget = 6;

    private static readonly Key[] Keys = Enum.GetValues<Key>();

    private readonly Random dice = new(seed);
    private readonly Queue<string> lastMoves = [];

    /// <summary>Whether the child leaves out Escape, the keys and buttons, so that it stays in the scene it plays.</summary>
    public bool StaysPut { get; init; }

    /// <summary>Whether the child is taken up with the scene: it seldom presses Escape or a way out of the scene.</summary>
    public bool IsSettled { get; set; }

    /// <summary>The latest moves, oldest first, each with the time it began.</summary>
    public IEnumerable<string> LastMoves => lastMoves;

    /// <summary>Makes moves until so many seconds have passed.</summary>
    public void Play(float seconds)
    {
        float until = Time.RealNow + seconds;
        while (Time.RealNow < until)
        {
            Move();
        }
    }

    /// <summary>One move, chosen by the dice.</summary>
    public void Move()
    {
        int roll = dice.Next(100);
        switch (StaysPut ? roll % 60 : roll)
        {
            case < 20:
                TapTarget(Buttons(), "button");
                break;
            case < 35:
                DragToolOntoPet();
                break;
            case < 45:
                TapPet();
                break;
            case < 55:
                TapTarget(Node.FindComponents<Collider>().Select(collider => collider.Node).Where(IsWorthTrying), "thing");
                break;
            case < 60:
                Note("waits");
                player.Wait(0.2f + (dice.NextSingle() * 2));
                break;
            case < 70:
                Note("taps anywhere");
                player.Tap(Anywhere());
                break;
            case < 77:
                DragAnywhere();
                break;
            case < 81:
                Note("turns the wheel");
                player.Wheel(dice.Next(-4, 5));
                break;
            case < 84 when IsSettled && dice.Next(6) > 0:
                TapPet();
                break;
            case < 84:
                Note("presses Escape");
                player.PressKey(Key.Back);
                break;
            default:
                LeanOnKeys();
                break;
        }
    }

    /// <summary>Taps the pet, or somewhere near the middle while there is none to be seen.</summary>
    public void TapPet()
    {
        Note("taps the pet");
        player.Tap(PetPoint() ?? Near(Player.ScreenCenter, 150));
    }

    /// <summary>The id buttons, mostly without the way back to the map, so that a scene is played for a while.</summary>
    private IEnumerable<Node> Buttons() =>
        Node.FindComponents<IGameUIButtonIdentifier>().Select(button => ((Component)button).Node).Where(IsWorthTrying);

    /// <summary>Leaves out most ways out of a scene: the map, back, and the doors between the rooms of the home.</summary>
    private bool IsWorthTrying(Node node) =>
        node.GetInChildren<IGameUIButtonIdentifier>()?.ButtonId is not (GameButtonId.Common_Map or GameButtonId.Common_Back
            or GameButtonId.Common_Scene_Down or GameButtonId.Common_Scene_Up or GameButtonId.Common_Scene_Feed
            or GameButtonId.Common_Scene_Bedroom or GameButtonId.Common_Scene_Bathroom)
        || dice.Next(IsSettled ? 12 : 4) == 0;

    private void TapTarget(IEnumerable<Node> candidates, string kind)
    {
        var nodes = candidates.ToList();
        if (StaysPut)
        {
            nodes.RemoveAll(node => node.GetInChildren<IGameUIButtonIdentifier>() != null);
        }

        for (int tries = 0; tries < TriesToFindATarget && nodes.Count > 0; tries++)
        {
            var node = nodes[dice.Next(nodes.Count)];
            if (Player.TryAim(node) is { } point)
            {
                // Now and then a child hammers what it taps.
                int taps = dice.Next(5) == 0 ? 2 + dice.Next(3) : 1;
                Note($"taps the {kind} {node.Name}" + (taps > 1 ? $" {taps} times" : ""));
                for (int tap = 0; tap < taps; tap++)
                {
                    player.Tap(point);
                }

                return;
            }
        }

        if (StaysPut)
        {
            TapPet();
            return;
        }

        Note("taps anywhere");
        player.Tap(Anywhere());
    }

    private void DragToolOntoPet()
    {
        var tools = Node.FindComponents<GameUIDragDropItem>();
        var tool = tools.Count == 0 ? null : tools[dice.Next(tools.Count)];
        if (tool == null || Player.TryAim(tool.Node) is not { } from)
        {
            DragAnywhere();
            return;
        }

        Note($"drags {tool.Node.Name} onto the pet");
        player.Press(from);
        var pet = PetPoint() ?? Near(Player.ScreenCenter, 200);
        player.MoveLoosely(pet, 0.4f + dice.NextSingle());
        for (int circles = dice.Next(6); circles > 0; circles--)
        {
            player.MoveLoosely(Near(pet, 120), 0.3f + (dice.NextSingle() * 0.5f));
        }

        player.Release();
    }

    private void DragAnywhere()
    {
        var from = Anywhere();
        var button = dice.Next(8) == 0 ? MouseButton.Right : MouseButton.Left;
        if (dice.Next(10) == 0)
        {
            Note("drags with both buttons");
            player.Press(from);
            player.Press(Near(from, 30), MouseButton.Right);
            player.MoveLoosely(Anywhere(), 0.3f + dice.NextSingle());
            var first = dice.Next(2) == 0 ? MouseButton.Left : MouseButton.Right;
            player.Release(first);
            player.MoveLoosely(Anywhere(), 0.3f);
            player.Release(first == MouseButton.Left ? MouseButton.Right : MouseButton.Left);
        }
        else if (dice.Next(2) == 0)
        {
            Note("swipes");
            player.Swipe(from, Near(Vector2.Zero, 400));
        }
        else
        {
            Note($"drags with the {button} button");
            player.Drag(from, Anywhere(), 0.2f + dice.NextSingle(), button);
        }
    }

    private void LeanOnKeys()
    {
        float began = Time.RealNow;
        var pressed = new List<string>();
        for (int presses = 1 + dice.Next(6); presses > 0; presses--)
        {
            if (dice.Next(3) == 0)
            {
                string letter = ((char)('a' + dice.Next(26))).ToString();
                pressed.Add($"\"{letter}\"");
                player.Type(letter);
            }
            else
            {
                var key = Keys[dice.Next(Keys.Length)];
                key = IsSettled && key == Key.Back ? Key.Enter : key;
                pressed.Add(key.ToString());
                player.PressKey(key);
            }
        }

        Note($"leans on the keyboard: {string.Join(", ", pressed)}", began);
    }

    /// <summary>Where the pet shows on the screen, if it does.</summary>
    private static Vector2? PetPoint()
    {
        if (GameMainController.SharedController?.SceneCharacterTrans is not { Active: true } pet || Camera.Main is not { } camera)
        {
            return null;
        }

        if (Player.TryAim(pet) is { } aimed)
        {
            return aimed;
        }

        var body = pet.GetAllInChildren<Renderer>().Select(renderer => renderer.Bounds).FirstOrDefault();
        var point = camera.WorldToScreen(body.Center).XY();
        return new Rect(0, 0, Screen.Width, Screen.Height).Contains(point) ? point : null;
    }

    private Vector2 Anywhere() => Player.ScreenAt(dice.NextSingle(), dice.NextSingle());

    private Vector2 Near(Vector2 point, float reach) =>
        point + new Vector2((dice.NextSingle() * 2) - 1, (dice.NextSingle() * 2) - 1) * reach;

    private void Note(string move, float? began = null)
    {
        lastMoves.Enqueue($"{began ?? Time.RealNow,8:0.00} s {move}");
        if (lastMoves.Count > MovesRemembered)
        {
            lastMoves.Dequeue();
        }
    }
}
