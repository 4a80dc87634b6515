namespace Mibble.Workbench;

/// <summary>What a player does in the park: drags toys onto the pet and plays the four games, well or badly.</summary>
public static class ParkMoves
{
    private const float GameSeconds = 80;

    public static GameParkSceneManager Park => GameParkSceneManager.ParkSharedController
        ?? throw new PlayException("The park is not open.");

    public static T Toy<T>(this Player player, GameItemId id)
        where T : GameDragItemManager => (T)player.Item(id).DragManager!;

    /// <summary>Where the pet's middle is on the screen.</summary>
    public static Vector2 PetPoint => Player.Project(GameMainController.SharedController.SceneCharacterTrans, new Vector3(0, 6, 0));

    /// <summary>Turns the toolbar's page until the toy shows, and drags it onto the pet.</summary>
    public static void StartToy(this Player player, GameItemId id)
    {
        var item = player.Item(id);
        if (Player.TryAim(item.Node) == null)
        {
            var arrow = Player.TryFind(GameButtonId.Common_Scene_Up) is { } next && Player.TryAim(next) != null
                ? GameButtonId.Common_Scene_Up
                : GameButtonId.Common_Scene_Down;
            player.Tap(arrow);
            player.Wait(0.6f);
        }

        player.Drag(item.Node, PetPoint, 0.6f);
        player.WaitUntil(() => item.IsUsing, 2, $"the toy {id} to start");
    }

    /// <summary>Plays an animation toy and waits for its stars.</summary>
    public static void PlayAnimationToy(this Player player, GameItemId id, string picture)
    {
        player.StartToy(id);
        var item = player.Item(id);
        player.Wait(1.6f);
        player.Picture(picture);
        player.WaitUntil(() => !item.IsUsing, 10, $"the toy {id} to end");
        player.CollectStars();
    }

    /// <summary>Waits for a game to be over and its button home.</summary>
    public static void WaitGameOver(this Player player, GameItemId id) =>
        player.WaitUntil(() => !player.Item(id).IsUsing, 20, $"the game {id} to end");

    /// <summary>Catches every ball, close by when playing well and as soon as it can be touched when not.</summary>
    public static void PlayBall(this Player player, bool well, Action<string>? picture = null)
    {
        var game = player.Toy<ParkItemBall>(GameItemId.Park_Ball);
        player.WaitUntil(() => game.BallTrans.IsAlive(), 20, "the ball");
        bool guided = false;
        while (!game.IsFinishing && game.IsPlaying)
        {
            if (game is { BallTrans: { } ball, BallPanel: { } ring, IsBallMoveToPlayer: true } && ball.IsAlive())
            {
                float z = ring.Node.Position.Z;
                bool wanted = game.IsGuideShowing || (well ? z >= 62 : z is >= 36 and < 39);
                if (game.IsGuideShowing && !guided)
                {
                    picture?.Invoke("ball guide");
                    guided = true;
                }

                if (wanted && Player.TryAim(game.BallMoldTarget!) is { } point)
                {
                    player.Tap(point);
                    continue;
                }
            }

            player.Step();
        }
    }

    /// <summary>Pops the bubbles that can be reached; one in every few when playing badly.</summary>
    public static void PlayBubbles(this Player player, bool well, Action<string>? picture = null)
    {
        var game = player.Toy<ParkItemBubble>(GameItemId.Park_Bubbles);
        int seen = 0;
        bool guided = false;
        while (game.IsPlaying && !game.IsFinishing)
        {
            if (game.IsGuideShowing && !guided)
            {
                picture?.Invoke("bubble guide");
                guided = true;
            }

            var bubble = game.mBubbles.Where(bubble => bubble.IsAlive() && !bubble.IsPopping && bubble.Node.LocalScale.Y > 0.45f)
                .Select(bubble => (Bubble: bubble, Point: Player.TryAim(bubble.Node))).FirstOrDefault(found => found.Point != null);
            if (bubble.Point is { } point && (well || game.IsGuideShowing || ++seen % 9 == 0))
            {
                player.Tap(point);
                continue;
            }

            player.Step();
        }
    }

    /// <summary>Steers the basket under the lowest carrot, or keeps still when playing badly.</summary>
    public static void PlayCarrots(this Player player, bool well, Action<string>? picture = null)
    {
        var game = player.Toy<ParkItemRich>(GameItemId.Park_Millionaire);
        player.WaitUntil(() => game.IsGuideShowing || (!game.EnableGuide && game.GameParent.IsAlive()), 20, "the carrots");
        if (game.IsGuideShowing)
        {
            picture?.Invoke("carrot guide");
            player.Tap(GameButtonId.Park_Rich_Left);
        }

        GameButtonId? held = null;
        var pet = GameMainController.SharedController.SceneCharacterTrans;
        while (game.IsPlaying && !game.IsFinishing)
        {
            GameButtonId? wanted = null;
            if (well && game is { GameParent: { } carrots, GameBasket: { } basket } && carrots.IsAlive() && basket.IsAlive())
            {
                var lowest = carrots.Children.Where(carrot => carrot.LocalPosition.Y > basket.Position.Y - 1)
                    .OrderBy(carrot => carrot.LocalPosition.Y).FirstOrDefault();
                if (lowest != null)
                {
                    float gap = lowest.Position.X - basket.Position.X;
                    wanted = gap > 0.6f ? GameButtonId.Park_Rich_Left : gap < -0.6f ? GameButtonId.Park_Rich_Right : null;
                }
            }

            if (wanted != held)
            {
                if (held != null)
                {
                    player.Release();
                }

                if (wanted is { } button && Player.TryAim(player.Find(button)) is { } point)
                {
                    player.Press(point);
                }

                held = wanted;
            }

            player.Step();
        }

        if (held != null)
        {
            player.Release();
        }
    }

    /// <summary>Jumps just before each turn of the rope reaches the feet; never jumps when playing badly.</summary>
    public static void PlayRope(this Player player, bool well, Action<string>? picture = null)
    {
        var game = player.Toy<ParkItemSkipping>(GameItemId.Park_Skipping);
        var middle = Player.ScreenAt(0.5f, 0.45f);
        while (game.IsPlaying && !game.IsFinishing)
        {
            if (game.IsGuideShowing)
            {
                picture?.Invoke("rope guide");
                player.Tap(middle);
                continue;
            }

            if (well && game is { Enablejump: true, IsJump: false, failed: false, AniLoop: { } loop } && loop.Persent >= 0.82f)
            {
                player.Tap(middle);
                continue;
            }

            player.Step();
        }
    }

    /// <summary>Starts a game, plays it to its time up, and collects its stars.</summary>
    public static void PlayGame(this Player player, GameItemId id, Action<Player, bool, Action<string>?> play, Action<string>? picture = null)
    {
        player.StartToy(id);
        play(player, true, picture);
        player.WaitGameOver(id);
        player.CollectStars();
    }

    public static float PlaySeconds => GameSeconds;
}
