namespace Mibble.Workbench;

/// <summary>What a player does in every scene that has a star bar.</summary>
public static class CareMoves
{
    public static GameProcessBarManager Bar(this Player player) => player.Find<GameProcessBarManager>();

    /// <summary>The drag item of an id.</summary>
    public static GameUIDragDropItem Item(this Player player, GameItemId id) => player.Find<GameUIDragDropItem>(item => item.mItemId == id);

    /// <summary>Taps stars as they land, until none is left to fall or to fly.</summary>
    public static void CollectStars(this Player player)
    {
        var bar = player.Bar();
        player.WaitUntil(
            () =>
            {
                var reachable = Node.FindComponents<GameUIStatusValueButton>()
                    .Where(star => star.IsWaiting)
                    .Select(star => Player.TryAim(star.Node))
                    .FirstOrDefault(point => point != null);
                if (reachable is { } point)
                {
                    player.Tap(point);
                }

                return bar.GetUnusedStar() == 0;
            },
            what: "the stars to be collected");
    }

    /// <summary>Watches the celebration of a full bar, takes the reward, and waits to be back in the town.</summary>
    public static void TakeReward(this Player player)
    {
        player.Find("Puppy_fireworks_001(Clone)");
        player.Wait(1);
        player.Picture("fireworks");
        var popup = player.Find<GameTicketEffect>();
        player.Wait(1);
        player.Picture("reward");
        player.Tap(popup.mPicture);
        player.WaitForScene(GameSceneId.Main);
    }

    /// <summary>Waits in the town for the new ticket to fly into the counter.</summary>
    public static void WaitForTicket(this Player player) =>
        player.WaitUntil(() => !GameTicketManger.getNewticket, what: "the ticket to land in the counter");
}
