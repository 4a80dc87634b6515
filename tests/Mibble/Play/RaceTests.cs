/*
 * Races through the simulated player to check the lessons, the random tracks, the opponents, the
 * placing, the gifts and the pauses. Most tests begin with StartLaterRace, which returns once a
 * race without lessons is running; those about the first race or the opening countdown set up
 * their own Player. Where a test needs a known course, it destroys the laid obstacles and
 * instantiates its own, or moves the runners by hand. In these positions X is the lane, Y the
 * height and Z the distance run, and results are read from Race or from the finish popup.
 */
using static GameRaceSceneManager;

namespace Mibble.Game.Tests;

/// <summary>The race, played by pointer from the town.</summary>
public sealed class RaceTests
{
    /// <summary>
    /// The distance that staged runs are measured from: 30 short of it a runner is still racing, 10
    /// beyond it has finished. It is a plain number, so it has to follow a change in the track's
    /// length.
    /// </summary>
    private const float FinishLine = 5880;

    /// <summary>
    /// Looked up again at each use, so after a replay it gives the new race; a test that compares
    /// the two must keep the first in a local.
    /// </summary>
    private static GameRaceSceneManager Race => RaceMoves.Race;

    [Fact]
    public void TheFirstRaceTeachesItsLessonsOnceAndPaysItsGifts() => Tour.Of(GameSceneId.Race).Run(new PlayerSetup());

    [Fact]
    public void TheFirstRacesFirstPieceHoldsTheTwoLessonGroupsAndThenARandomOne()
    {
        // Gives tickets but does not mark the first race as run, which is what brings the lesson
        // groups.
        using var player = new Player(new PlayerSetup { Before = RaceMoves.GiveTickets });
        player.Visit(GameSceneId.Race);
        // Gathers the groups piece by piece in child order, which the checks on the first three
        // rely on. A piece without a ModelParent adds none. Position is in the world, so a piece's
        // own offset is included.
        var groups = Node.FindComponents<GameRaceBuilder>().Single().Node.Children
            .SelectMany(piece => piece.Child("ModelParent")?.Children ?? [])
            .Select(group => (group.Name, group.Position.Z)).ToList();
        // Three groups to a piece, so the first three listed are the first piece's.
        Assert.Equal(GameRaceBuilder.WaySize * 3, groups.Count);
        Assert.Equal(
            [("race_guide_001(Clone)", 180f), ("race_guide_002(Clone)", 460f), ("ModelArray", 740f)],
            groups.Take(3).Select(group => (group.Name, MathF.Round(group.Z))));
        Assert.All(groups.Skip(3), group => Assert.Equal("ModelArray", group.Name));
        Assert.Equal(GameRaceBuilder.Length, Node.FindByName(GameRaceSceneManager.FinishName)!.Position.Z);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void TheTwoOpponentsAreDressedAsTwoDifferentPets(int seed)
    {
        using var player = StartLaterRace(seed);
        var outfits = Race.Opponents.Select(Outfit).ToList();
        // Each wears one pet's own body, ears and tail, and may wear clothes besides.
        Assert.All(outfits, outfit => Assert.Matches(@"\bbody_(00[1-6])\b.*\bear_\1\b.*\btail_\1\b", outfit));
        Assert.NotEqual(outfits[0], outfits[1]);
    }

    /// <summary>Every track is laid at random; none may hold a runner back, drop one through the ground or leave one stuck.</summary>
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(5)]
    [InlineData(6)]
    [InlineData(7)]
    [InlineData(8)]
    public void AnAttentiveRunnerWinsAndEveryRunnerFinishesOnTheTrack(int seed)
    {
        using var player = StartLaterRace(seed);
        // The opponents come first and the player's runner last; the arrays below share this
        // order.
        var runners = Race.Opponents.Select(opponent => opponent.Node).Append(Race.Runner).ToList();
        var lows = runners.Select(_ => float.MaxValue).ToArray();
        var stuck = runners.Select(_ => 0f).ToArray();
        var last = runners.Select(runner => runner.LocalPosition.Z).ToArray();
        player.RunToFinish(attentive: true, _ =>
        {
            for (int i = 0; i < runners.Count; i++)
            {
                var at = runners[i].LocalPosition;
                lows[i] = Math.Min(lows[i], at.Y);
                // Since last holds the furthest point reached and not the previous one, running in
                // place or being thrown back also counts as stuck. A runner knocked from 500 to
                // 495 gathers time until it passes 500, and three seconds of that fail.
                stuck[i] = at.Z > last[i] ? 0 : stuck[i] + Time.Delta;
                Assert.True(stuck[i] < 3, $"runner {i} stood still at {at}");
                last[i] = Math.Max(last[i], at.Z);
            }
        });

        Assert.Equal(1, Race.Placing);
        // The player has won by now, so the opponents get up to 20 more seconds to come in.
        player.WaitUntil(() => Race.Opponents.All(opponent => opponent.Status == GameAIPlayerController.AIStatus.AIStatus_Finished), 20);
        // A low under 0 means a runner sank through the ground; one over 1 means it never came
        // down to it.
        Assert.All(lows, low => Assert.InRange(low, 0, 1));
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void AnIdleRunnerTripsInPoolsAndLoses(int seed)
    {
        using var player = StartLaterRace(seed);
        bool tripped = false;
        // A trip passes, so it is gathered over the whole run instead of being read at the end.
        player.RunToFinish(attentive: false, _ => tripped |= Race.IsTripped);
        Assert.True(tripped);
        Assert.NotEqual(1, Race.Placing);
        Assert.Contains("3.03", player.Heard);
    }

    /// <summary>A pool, a flower and a bridge in the middle lane and in the left opponent's.</summary>
    [Fact]
    public void PoolsTripFlowersBounceAndBridgesCarryEveryRunner()
    {
        using var player = StartLaterRace();
        // Removes the random obstacles, so that only the course below can trip or lift a runner.
        Node.FindComponents<GameRaceObstacleTag>().ForEach(layout => layout.Node.Destroy());
        (string Template, float Z)[] course = [("race_pool_001", 300), ("race_flower_002", 700), ("race_bridge_001", 1100)];
        foreach (var (template, z) in course)
        {
            foreach (float lane in (float[])[0, -9])
            {
                Resources.Load<Template>(template)!.Instantiate().Position = new Vector3(lane, 0, z);
            }
        }

        var opponent = Race.Opponents[0].Node;
        bool tripped = false;
        // The first index is the runner, 0 for the player and 1 for the left opponent; the second
        // is the part of the course.
        var highest = new float[2, 3];
        var previous = new float[2];
        var steepest = new float[2];
        // The condition doubles as a sampler: it measures both runners each time it is asked, and
        // ends the wait once both are past the bridge.
        player.WaitUntil(
            () =>
            {
                tripped |= Race.IsTripped;
                foreach (var (index, runner) in new[] { Race.Runner, opponent }.Index())
                {
                    var at = runner.LocalPosition;
                    // A jump may lift the model inside the runner and not the runner itself, so
                    // the first child's height is added.
                    float y = at.Y + (runner.Children.Count > 0 ? runner.Children[0].LocalPosition.Y : 0);
                    for (int part = 0; part < course.Length; part++)
                    {
                        // Each part is watched from 30 before it to 120 after, the flower from 670
                        // to 820, so the windows never overlap and a bounce is not credited to the
                        // bridge.
                        if (at.Z - course[part].Z is > -30 and < 120)
                        {
                            highest[index, part] = Math.Max(highest[index, part], y);
                        }
                    }

                    // Up the bridge's ramp a runner climbs, rather than springing onto the deck.
                    if (at.Z - course[2].Z is > -70 and < -20)
                    {
                        steepest[index] = Math.Max(steepest[index], y - previous[index]);
                    }

                    // Kept up outside the ramp too, so the first climb measured on it is against
                    // the sample just before, not against zero.
                    previous[index] = y;
                }

                return Race.Runner.LocalPosition.Z > 1300 && opponent.LocalPosition.Z > 1300;
            },
            40);

        Assert.True(tripped);
        // The opponent leaps the pool. The player, left unsteered, trips in it, so only the trip
        // is checked there.
        Assert.InRange(highest[1, 0], 15, 19);
        Assert.InRange(highest[0, 1], 30, 36);
        Assert.InRange(highest[1, 1], 30, 36);
        Assert.InRange(highest[0, 2], 8.3f, 8.5f);
        Assert.InRange(highest[1, 2], 8.3f, 8.5f);
        // At least 0.1 shows that the ramp was climbed at all; more than 1 between two samples
        // would be a spring.
        Assert.All(steepest, climb => Assert.InRange(climb, 0.1f, 1));
    }

    /// <summary>Distances of the player, the left and the right opponent, and the placing they give.</summary>
    [Theory]
    [InlineData(100, 100, 50, 1)]
    [InlineData(100, 100, 100, 1)]
    [InlineData(100, 150, 100, 3)]
    [InlineData(100, 50, 150, 2)]
    public void ALevelLeadIsFirstALevelLastIsThirdAndTheLineFreezesThePlacing(float mine, float left, float right, int placing)
    {
        using var player = StartLaterRace();
        var opponents = Race.Opponents.Select(opponent => opponent.Node).ToList();
        // Changes only Z, keeping lane and height, then calls ChangeThumbnail so that the placing
        // can be read without waiting for a frame.
        void Place(float pMine, float pLeft, float pRight)
        {
            Race.Runner.LocalPosition = Race.Runner.LocalPosition with { Z = pMine };
            opponents[0].LocalPosition = opponents[0].LocalPosition with { Z = pLeft };
            opponents[1].LocalPosition = opponents[1].LocalPosition with { Z = pRight };
            Race.ChangeThumbnail();
        }

        Place(mine, left, right);
        Assert.Equal(placing, Race.Placing);
        Assert.Equal("race_number_" + placing, player.Find("UI - Sprite - Character - Order").Require<Sprite>().SpriteName);

        // The same placing, clearly, just before the line; over it the placing holds, whoever comes past afterwards.
        float before = FinishLine - 30;
        // Turns a tie into a gap of 40, which the short run to the line should not upset. For
        // placing 2 the left opponent is put ahead and the right behind; for 1 both are behind,
        // for 3 both ahead.
        Place(before, before + (placing > 1 ? 40 : -40), before + (placing > 2 ? 40 : -40));
        player.WaitUntil(() => Race.RaceStatus == PlayStatus.Race_Finish, 5);
        // Both opponents now lead by 90, so a placing worked out afresh would be 3 even for a
        // runner who had finished first.
        Place(FinishLine + 10, FinishLine + 100, FinishLine + 100);
        player.Wait(0.5f);
        Assert.Equal(placing, Race.Placing);
    }

    /// <summary>The last gift is still in flight when the buttons come, and a second press follows the first.</summary>
    [Theory]
    [InlineData("OK")]
    [InlineData("Close")]
    [InlineData("Back")]
    public void TheGiftsArePaidOnceHoweverTheResultIsLeft(string way)
    {
        using var player = StartLaterRace();
        int before = GameData.SharedData.GiftCount;
        RunOverRadishes(player, 90);
        player.WaitUntil(() => Player.TryFind(GameButtonId.Race_Finish_OK) is { ActiveInHierarchy: true }, 30);
        var popup = player.Find<GameUIRaceFinishePopup>();
        // 90 radishes at 30 a gift earn three gifts. Two are counted so far, so the total of three
        // checked at the end includes the one in flight.
        Assert.Equal((90, 30, 2), (popup.mCurBoneNum, popup.mBoneUnit, popup.mGifeNum));
        for (int press = 0; press < 2; press++)
        {
            switch (way)
            {
                case "OK": player.Tap(GameButtonId.Race_Finish_OK); break;
                case "Close": player.Tap(GameButtonId.Race_Finish_Close); break;
                default: player.PressBack(); break;
            }
        }

        player.WaitForScene(GameSceneId.Main);
        Assert.Equal(before + 3, GameData.SharedData.GiftCount);
    }

    [Fact]
    public void AfterTheLineTheBackKeyNeitherPausesNorInterruptsTheCountUp()
    {
        using var player = StartLaterRace();
        RunOverRadishes(player, 30);
        var popup = player.Find<GameUIRaceFinishePopup>(found => found.Node.ActiveInHierarchy);
        // Of 30 radishes more than 5 are counted, so the key is pressed in the middle of the
        // count.
        player.WaitUntil(() => popup.mCurBoneNum > 5, 10);
        player.PressBack();
        Assert.True(popup.mIsAddGiftNum);
        Assert.False(Race.IsPaused);
        player.WaitUntil(() => !popup.mIsAddGiftNum, 5);
        // The key must not take effect late either, by leaving once the count is done.
        Assert.Equal(GameSceneId.Race, Player.Scene);
    }

    [Fact]
    public void ReplayRunsANewRaceWithoutPayingTheGifts()
    {
        using var player = StartLaterRace();
        int before = GameData.SharedData.GiftCount;
        var first = Race;
        // 30 radishes are worth exactly one gift, so an unchanged total means that a gift was
        // given up, not that none was earned.
        RunOverRadishes(player, 30);
        player.WaitUntil(() => Player.TryFind(GameButtonId.Race_Finish_Reset) is { ActiveInHierarchy: true }, 30);
        player.Tap(GameButtonId.Race_Finish_Reset);
        player.WaitForScene(GameSceneId.Race);
        Assert.NotSame(first, Race);
        Assert.Equal(before, GameData.SharedData.GiftCount);
        // Relies on the tutorial ids standing last in the enum: a new id placed after them would
        // be taken for a lesson here.
        Assert.DoesNotContain(Node.FindComponents<GameRaceObstacle>(), obstacle => obstacle.mObstacleId >= GameObstacleId.Obstacle_Tutorial_01);
    }

    [Fact]
    public void APauseFreezesTheRaceUntilTheCountdownAfterItAndTheTownCanBeReachedMeanwhile()
    {
        using var player = StartLaterRace();
        player.Wait(2);
        player.PressBack();
        Assert.True(Race.IsPaused);
        float z = Race.Runner.LocalPosition.Z;
        player.Wait(1.5f);
        player.Tap(GameButtonId.Race_Pause_Continue);
        // IsPaused clears as the countdown begins, while Time.Scale stays 0; a second later the
        // runner must still be where it stopped.
        player.WaitUntil(() => !Race.IsPaused, 2);
        player.Wait(1);
        Assert.Equal((0f, z), (Time.Scale, Race.Runner.LocalPosition.Z));

        player.Tap(GameButtonId.Common_Map);
        player.WaitForScene(GameSceneId.Main, seconds: 10);
        // Leaving in the middle of the countdown has to restore the scale, or the town would stand
        // frozen.
        Assert.Equal(1, Time.Scale);
    }

    [Fact]
    public void PausingTheCountdownStartsItOverAndTheGameRunsAtOnceAfterwards()
    {
        // StartLaterRace would wait until the countdown was over, so the player is set up here.
        using var player = new Player(new PlayerSetup { Before = RaceMoves.GiveTickets });
        player.Visit(GameSceneId.Race);
        player.WaitUntil(() => Race.RaceStatus == PlayStatus.Race_Start && Node.FindByName("Countdown") is { Active: true });
        player.Wait(1);
        player.PressBack();
        Assert.Equal(0, Time.Scale);
        player.PressBack();
        player.WaitUntil(() => !Race.IsPaused, 2);
        Assert.Equal(1, Time.Scale);
        float resumed = Time.RealNow;
        player.WaitForStart();
        // A whole countdown takes about three seconds. Had it gone on from where it was paused, a
        // second in, only about two would be left.
        Assert.InRange(Time.RealNow - resumed, 2.7f, 3.2f);
    }

    /// <summary>Tickets in hand, the lessons already learnt, and the race started.</summary>
    private static Player StartLaterRace(int seed = 1)
    {
        var player = new Player(new PlayerSetup
        {
            Seed = seed,
            Before = () =>
            {
                RaceMoves.GiveTickets();
                // Has to come before the visit, as the track is laid with or without lessons when
                // the scene loads.
                GameData.SharedData.saveFristRace();
            },
        });
        player.Visit(GameSceneId.Race);
        player.WaitForStart();
        return player;
    }

    /// <summary>Clears the track and puts the runner before a row of radishes in its lane, near the finish.</summary>
    private static void RunOverRadishes(Player player, int count)
    {
        Node.FindComponents<GameRaceObstacleTag>().ForEach(layout => layout.Node.Destroy());
        var radish = Resources.Load<Template>("race_radish_001")!;
        for (int i = 0; i < count; i++)
        {
            // The row starts 480 before the line with 5 between radishes, so 90 of them end at
            // 5845. More than 96 would reach the line.
            radish.Instantiate().Position = new Vector3(0, 5, FinishLine - 480 + (i * 5));
        }

        Race.Runner.LocalPosition = new Vector3(0, 0, FinishLine - 500);
        player.RunToFinish(attentive: false);
        // Makes sure that none was missed, since the callers work out their gifts from this count.
        Assert.Equal(count, Race.BoneNum);
    }

    /// <summary>
    /// Sorting the names puts body before ear before tail, the order the outfit pattern expects,
    /// and makes two outfits comparable whatever the order of their nodes. With body_003 the
    /// pattern then asks for ear_003 and tail_003.
    /// </summary>
    private static string Outfit(GameAIPlayerController opponent) => string.Join(
        ",", opponent.AIPlayer.GetAllInChildren<SkinnedMeshRenderer>().Select(renderer => renderer.Node.Name).Order());
}
