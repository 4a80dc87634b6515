/*
 * Plays a race from the tickets to the gifts, checking the saved counts on the way. Prepare gives
 * the tickets before play begins, and entering the scene must use them up. The lessons come before
 * the pause, and the rest of the run is left to RunToFinish, which reports the position to a
 * callback.
 */
namespace Mibble.Workbench;

/// <summary>The first race: three tickets spent, the four lessons, a run to the line, and the gifts collected.</summary>
public sealed class RaceTour : Tour
{
    private const float MiddleOfTrack = 2900;

    public override GameSceneId Scene => GameSceneId.Race;

    protected override void Prepare() => RaceMoves.GiveTickets();

    protected override void Play(Player player)
    {
        player.Visit(GameSceneId.Race);
        player.Expect(RaceMoves.Tickets == 0);
        player.Wait(0.3f);
        player.Picture("start");
        player.Wait(1);
        player.Picture("sweep");
        player.Wait(0.6f);
        player.Picture("sweep");
        player.WaitForStart();
        player.TakeLessons(lesson => player.Picture($"lesson{lesson}"));
        player.Wait(2);
        player.Tap(GameButtonId.Race_Pause);
        player.Wait(1.2f);
        player.Picture("pause");
        player.Tap(GameButtonId.Race_Pause_Continue);
        player.WaitUntil(() => Time.Scale == 1, 5, "the countdown after the pause");
        bool pictured = false;
        player.RunToFinish(attentive: true, z =>
        {
            // The callback can run many times beyond 2900, so the flag keeps it to one picture.
            if (!pictured && z > MiddleOfTrack)
            {
                pictured = true;
                player.Picture("middle");
            }
        });
        player.Wait(3);
        player.Picture("finish");
        player.Expect(RaceMoves.Race.Placing == 1);
        // Both numbers are read before CollectGifts changes the count. The division drops the
        // remainder: if a gift took 10 bones, 37 would earn 3.
        int gifts = GameData.SharedData.GiftCount;
        int earned = RaceMoves.Race.BoneNum / GameRaceSceneManager.BoneUnit_Win;
        // A button that is missing or still inactive keeps the wait going.
        player.WaitUntil(() => Player.TryFind(GameButtonId.Race_Finish_OK) is { ActiveInHierarchy: true }, 40, "the result's OK");
        player.Picture("result");
        player.CollectGifts();
        player.Expect(GameData.SharedData.GiftCount == gifts + earned);
        player.Expect(GameData.SharedData.LoadIsFristRace() == 0);
    }
}
