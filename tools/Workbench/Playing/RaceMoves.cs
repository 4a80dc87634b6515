namespace Mibble.Workbench;

/// <summary>What a player does in the race: swipes to change lanes and jump, a touch to set off, and watching the lane ahead.</summary>
public static class RaceMoves
{
    private const float SwipeLength = 0.22f;
    private const float LessonPatience = 30;
    private const float RacePatience = 150;

    /// <summary>How far ahead of the runner a pool is jumped: the jump then clears it with room on both sides.</summary>
    private const float JumpFrom = 24;
    private const float JumpTo = 36;

    public static GameRaceSceneManager Race => GameRaceSceneManager.SharedRaceController
        ?? throw new PlayException("There is no race.");

    /// <summary>The race's tickets, ready for the next visit.</summary>
    public static void GiveTickets() =>
        Prefs.SetInt(GameData.HashedKey(nameof(GameItemId.Ticket_Race)), GameTicketManger.TicketsForRace);

    public static int Tickets => GameTicketManger.Instance().GetTicketNum(GameItemId.Ticket_Race);

    public static void WaitForStart(this Player player) =>
        player.WaitUntil(() => Race.RaceStatus == GameRaceSceneManager.PlayStatus.Race_Play, LessonPatience, "the race to start");

    /// <summary>A stroke across the lower screen, clear of the buttons; up is positive.</summary>
    public static void SwipeBy(this Player player, float right, float up)
    {
        var from = Player.ScreenAt(0.5f - (right * SwipeLength / 2), 0.35f - (up * SwipeLength / 2));
        player.Swipe(from, Player.ScreenAt(right * SwipeLength, up * SwipeLength));
    }

    /// <summary>Answers the first race's four lessons with their gestures, looking at each before it is answered.</summary>
    public static void TakeLessons(this Player player, Action<int>? seen = null)
    {
        for (int lesson = 1; lesson <= 4; lesson++)
        {
            int expected = lesson;
            player.WaitUntil(() => Race.WaitingLesson == expected, LessonPatience, $"lesson {expected}");
            player.Wait(0.5f);
            seen?.Invoke(lesson);
            switch (lesson)
            {
                case 1: player.SwipeBy(-1, 0); break;
                case 2: player.SwipeBy(1, 0); break;
                case 3: player.SwipeBy(0, 1); break;
                default: player.Tap(Player.ScreenAt(0.5f, 0.3f)); break;
            }

            player.WaitUntil(() => Race.WaitingLesson != expected, 2, $"lesson {expected} to be answered");
        }
    }

    /// <summary>Runs to the line. An attentive runner jumps every pool in its lane; an idle one only watches.</summary>
    public static void RunToFinish(this Player player, bool attentive, Action<float>? passed = null)
    {
        float deadline = Time.Now + RacePatience;
        while (Race.RaceStatus == GameRaceSceneManager.PlayStatus.Race_Play)
        {
            player.Expect(Time.Now < deadline, "the runner to reach the finish");
            if (attentive && !Race.IsJumping && !Race.IsTripped && PoolAhead())
            {
                player.SwipeBy(0, 1);
            }
            else
            {
                player.Step();
            }

            passed?.Invoke(Race.Runner.LocalPosition.Z);
        }
    }

    /// <summary>Waits for the result's buttons and presses OK.</summary>
    public static void CollectGifts(this Player player)
    {
        player.WaitUntil(() => Player.TryFind(GameButtonId.Race_Finish_OK) is { ActiveInHierarchy: true }, 40, "the result's OK");
        player.Wait(0.4f);
        player.Tap(GameButtonId.Race_Finish_OK);
        player.WaitForScene(GameSceneId.Main);
    }

    private static bool PoolAhead()
    {
        var runner = Race.Runner.Position;
        return Node.FindComponents<GameRaceObstacle>().Any(pool =>
            pool.mObstacleId == GameObstacleId.Obstacle_Hurdles
            && MathF.Abs(pool.Node.Position.X - runner.X) < 4
            && pool.Node.Position.Z - runner.Z is > JumpFrom and < JumpTo);
    }
}
