namespace Mibble.Workbench;

/// <summary>What a player does in the park: drags toys onto the pet and plays the four games, well or badly.</summary>
public static class ParkMoves
{
    /// <summary>Longer than any game with its guide, its countdown and its finish.</summary>
    private const float GameSeconds = 90;

    /// <summary>Where the pet's middle is on the screen.</summary>
    public static Vector2 PetPoint => Player.Project(GameMainController.SharedController.SceneCharacterTrans, new Vector3(0, 6, 0));

    public static T Toy<T>(this Player player, GameItemId id)
        where T : GameDragItemManager => (T)player.Item(id).DragManager!;

    /// <summary>Turns the toolbar's page until the toy shows, and drags it onto the pet.</summary>
    public static void StartToy(this Player player, GameItemId id)
    {
        var item = player.Item(id);
        if (Player.TryAim(item.Node) == null)
        {
            bool forward = Player.TryFind(GameButtonId.Common_Scene_Up) is { } next && Player.TryAim(next) != null;
            player.Tap(forward ? GameButtonId.Common_Scene_Up : GameButtonId.Common_Scene_Down);
            player.Wait(0.6f);
        }

        player.Drag(item.Node, PetPoint, 0.6f);
        player.WaitUntil(() => item.IsUsing, 2, $"the toy {id} to start");
    }

    /// <summary>Starts a game on its first play and waits until its guide shows.</summary>
    public static T StartUntilGuide<T>(this Player player, GameItemId id)
        where T : ParkGameBase
    {
        var game = player.Toy<T>(id);
        player.StartToy(id);
        player.WaitUntil(() => game.IsGuideShowing, 30, "the guide");
        return game;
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

    /// <summary>Catches every ball, close by when playing well and as soon as it can be touched when not.</summary>
    public static void PlayBall(this Player player, bool well, Action<string>? picture = null)
    {
        var game = player.Toy<ParkItemBall>(GameItemId.Park_Ball);
        player.During(game, () =>
        {
            if (game is not { BallTrans: { } ball, BallPanel: { } ring, BallMoldTarget: { } model } || !ball.IsAlive())
            {
                return false;
            }

            if (!game.IsBallMoveToPlayer)
            {
                // The ball's flight ends where the pet leaps to meet it.
                if (game is { EndTrans: { } end, CharacterTrans: { } pet } && Vector3.Distance(ball.Position, end.Position) < 1
                    && MathF.Abs(ball.Position.X - pet.Position.X) < 3)
                {
                    picture?.Invoke("ball meets pet");
                }

                return false;
            }

            if (game.IsGuideShowing)
            {
                picture?.Invoke("ball guide");
            }

            float z = ring.Node.Position.Z;
            bool wanted = game.IsGuideShowing || (well ? z >= 62 : z is >= 36 and < 39);
            return wanted && player.TryTap(model);
        });
    }

    /// <summary>Pops the bubbles that can be reached, or only the one that the guide shows when playing badly.</summary>
    public static void PlayBubbles(this Player player, bool well, Action<string>? picture = null)
    {
        var game = player.Toy<ParkItemBubble>(GameItemId.Park_Bubbles);
        player.During(game, () =>
        {
            if (game.IsGuideShowing)
            {
                picture?.Invoke("bubble guide");
            }

            if (!game.EnableGuide && game.mBubbles.Count(bubble => bubble.IsAlive() && !bubble.IsPopping && bubble.Node.LocalScale.Y > 0.45f) >= 1)
            {
                picture?.Invoke("bubbles");
            }

            // A child new to the game waits for the guide to show what to do.
            if (game.EnableGuide && !game.IsGuideShowing)
            {
                return false;
            }

            var bubble = game.IsGuideShowing ? game.GuideBubble : game.mBubbles.FirstOrDefault(bubble =>
                bubble.IsAlive() && !bubble.IsPopping && bubble.Node.LocalScale.Y > 0.45f && Player.TryAim(bubble.Node) != null);
            return bubble != null && (well || game.IsGuideShowing) && player.TryTap(bubble.Node);
        });
    }

    /// <summary>Steers the basket under the lowest carrot, or keeps still when playing badly.</summary>
    public static void PlayCarrots(this Player player, bool well, Action<string>? picture = null)
    {
        var game = player.Toy<ParkItemRich>(GameItemId.Park_Millionaire);
        GameButtonId? held = null;

        // The screen is kept each step while a carrot drops over the basket, and saved on the step the basket catches one.
        Player.Snapshot? shot = null;
        bool caught = false, overBasket = false, landed = picture == null;
        Action<GameObstacleId> onCaught = _ => caught = true;
        ParkMillionaireRadish.OnCaught += onCaught;
        player.During(game, () =>
        {
            if (caught && overBasket && !landed)
            {
                player.Picture("carrot lands", shot);
                landed = true;
            }

            caught = false;
            overBasket = !landed && CarrotOverBasket(game);
            shot = overBasket ? player.Grab() : null;
            if (game.IsGuideShowing)
            {
                picture?.Invoke("carrot guide");
                return player.TryTap(player.Find(GameButtonId.Park_Rich_Left));
            }

            var wanted = well ? WayToCarrot(game) : null;
            if (wanted == held)
            {
                return false;
            }

            if (held != null)
            {
                player.Release();
            }

            held = wanted is { } button && Player.TryAim(player.Find(button)) is { } point ? button : null;
            if (held != null)
            {
                player.Press(Player.TryAim(player.Find(held.Value))!.Value);
            }

            return true;
        });
        ParkMillionaireRadish.OnCaught -= onCaught;
        if (held != null)
        {
            player.Release();
        }

        player.Expect(landed, "a carrot caught by the basket while pictures are taken");
    }

    /// <summary>Jumps just before each turn of the rope reaches the feet; never jumps when playing badly.</summary>
    public static void PlayRope(this Player player, bool well, Action<string>? picture = null)
    {
        var game = player.Toy<ParkItemSkipping>(GameItemId.Park_Skipping);
        var middle = Player.ScreenAt(0.5f, 0.45f);
        player.During(game, () =>
        {
            if (game.IsGuideShowing)
            {
                picture?.Invoke("rope guide");
            }

            if (game is { IsJump: true, AniLoop: { } turn } && turn.Persent is > 0.03f and < 0.06f)
            {
                picture?.Invoke("rope under feet");
            }

            bool jump = game.IsGuideShowing || (well && game is { Enablejump: true, IsJump: false, failed: false } && NearFeet(game));
            if (jump)
            {
                player.Tap(middle);
            }

            return jump;
        });
    }

    /// <summary>Starts a game, plays it to its time up, and collects its stars.</summary>
    public static void PlayGame(this Player player, GameItemId id, Action<Player, bool, Action<string>?> play, Action<string>? picture = null)
    {
        player.StartToy(id);
        play(player, true, picture);
        player.WaitUntil(() => !player.Item(id).IsUsing, 20, $"the game {id} to end");
        player.CollectStars();
    }

    /// <summary>Plays while the game runs: each step the move may act, and the clock goes on when it does not.</summary>
    private static void During(this Player player, ParkGameBase game, Func<bool> move)
    {
        for (int steps = (int)(GameSeconds * 60); game is { IsPlaying: true }; steps--)
        {
            player.Expect(steps > 0, $"the game {game.GetType().Name} to end in {GameSeconds} s");
            if (!move())
            {
                player.Step();
            }
        }
    }

    private static bool TryTap(this Player player, Node target)
    {
        if (Player.TryAim(target) is { } point)
        {
            player.Tap(point);
            return true;
        }

        return false;
    }

    /// <summary>Whether the rope is about to come round to the feet: at the end of its first swing, or of a turn.</summary>
    private static bool NearFeet(ParkItemSkipping game) => game.skipRope?.Get<ClipPlayer>() is { } rope
        && ((rope.IsPlayingClip("start") && game.AniStart!.Persent >= 0.8f) || (rope.IsPlayingClip("loop") && game.AniLoop!.Persent >= 0.82f));

    /// <summary>Whether a carrot is about to drop into the basket: above its rim, within its width, and close.</summary>
    private static bool CarrotOverBasket(ParkItemRich game) =>
        game is { GameParent: { } carrots, GameBasket: { } basket } && carrots.IsAlive() && basket.IsAlive()
        && carrots.Children.Any(carrot => MathF.Abs(carrot.Position.X - basket.Position.X) < 2
            && carrot.Position.Y - basket.Position.Y is > 4 and < 7);

    private static GameButtonId? WayToCarrot(ParkItemRich game)
    {
        if (game is not { GameParent: { } carrots, GameBasket: { } basket } || !carrots.IsAlive() || !basket.IsAlive())
        {
            return null;
        }

        var lowest = carrots.Children.Where(carrot => carrot.Position.Y > basket.Position.Y - 1)
            .OrderBy(carrot => carrot.Position.Y).FirstOrDefault();
        float gap = lowest == null ? 0 : lowest.Position.X - basket.Position.X;
        return gap > 0.6f ? GameButtonId.Park_Rich_Left : gap < -0.6f ? GameButtonId.Park_Rich_Right : null;
    }
}
