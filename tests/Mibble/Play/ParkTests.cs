/*
 * Plays the park's toys by pointer and back key and checks scores, pay, poses, camera, clock and
 * what remains after a game. A test usually enters the park, gets the game's logic from Toy and
 * its button from Item, starts it with StartToy, and waits until the button's IsUsing is false
 * before it goes on. Tests over the four games take their cases from Games, play through the Moves
 * table and ask StartedPlay whether a game is under way, so the three must agree. Handlers on
 * Stepped watch what happens between the waits.
 */
using Mibble.Workbench;
using static GameItemId;

namespace Mibble.Game.Tests;

/// <summary>The park's four games, played by pointer on the real content, one toy at a time.</summary>
public sealed class ParkTests
{
    /// <summary>
    /// The points at which the back key is tried on each game. A value added here is run for the
    /// four games without further work, but falls into the last arm of the switch and is treated as
    /// TimeOver until it has an arm of its own.
    /// </summary>
    public enum Moment
    {
        /// <summary>Just after the drag onto the pet, while the game sets up.</summary>
        SetUp,

        /// <summary>As soon as the countdown has ended.</summary>
        Started,

        /// <summary>While the first-time guide holds the game.</summary>
        Guide,

        /// <summary>While the time-over banner shows.</summary>
        TimeOver,
    }

    [Fact]
    public void TheTourPlaysEveryGameWithItsGuideEveryToyAndCompletesThePark() => Tour.Of(GameSceneId.Park).Run(new PlayerSetup());

    /// <summary>
    /// The order decides which game follows which when one is started after another.
    /// </summary>
    private static readonly GameItemId[] Games = [Park_Ball, Park_Bubbles, Park_Millionaire, Park_Skipping];

    public static TheoryData<GameItemId> EachGame => [.. Games];

    [Fact]
    public void TheParkAndEachGamesPoseKeepWithinTheFramesBudget()
    {
        using var player = Player.InScene(GameSceneId.Park);
        Within("the park");
        foreach (var id in Games)
        {
            var game = player.Toy<ParkGameBase>(id);
            player.StartToy(id);
            // The frame is measured only when the game has its own objects in the scene, since the
            // end of the countdown alone does not show that.
            player.WaitUntil(() => game.ReadyCountDown is { CountDownFinished: true } && StartedPlay(game), 20, $"{id} under way");
            Within($"{id}");
            player.PressBack();
            player.Wait(0.3f);
            player.PressBack();
            player.WaitUntil(() => !player.Item(id).IsUsing, 20, "the button home");
        }

        static void Within(string moment)
        {
            var frame = Graphics.DrawFrame();
            Assert.True(frame is { Triangles: <= 80_000, DrawCalls: <= 100 }, $"{moment}: {frame}");
        }
    }

    [Theory]
    [MemberData(nameof(EachGame))]
    public void PlayingWellScoresMoreThanPlayingBadly(GameItemId id)
    {
        using var player = Player.InScene(GameSceneId.Park);
        var game = player.Toy<ParkGameBase>(id);
        // Null means that no pay was given, which a plain number could not tell from a pay of 0
        // stars.
        int? paid = null;
        game.mOnPlayStar += stars => paid = stars;

        int Play(bool well)
        {
            paid = null;
            player.StartToy(id);
            Moves[id](player, well);
            player.WaitUntil(() => !player.Item(id).IsUsing, 20);
            Assert.NotNull(paid);
            player.CollectStars();
            // The count is read after the button has come home, so a game must keep it until its
            // next start.
            return game.SuccessCount;
        }

        // The first game has the guide, whose one right move may score.
        int well = Play(well: true);
        int badly = Play(well: false);
        Assert.True(well > badly, $"{id}: {well} playing well, {badly} badly");
        // For the rope, fewer is not enough: playing badly must score nothing at all.
        if (id == Park_Skipping)
        {
            Assert.Equal(0, badly);
        }
    }

    [Theory]
    [MemberData(nameof(Moments))]
    public void TheBackKeyEndsAGameAtAnyMomentAndLeavesTheParkPlayable(GameItemId id, Moment moment)
    {
        using var player = Player.InScene(GameSceneId.Park);
        var camera = GameMainController.SharedController.SceneMainCamera.Node;
        var pose = (camera.LocalPosition, camera.LocalEulerAngles);
        var game = player.Toy<ParkGameBase>(id);
        var item = player.Item(id);
        int homecomings = 0, payments = 0;
        item.onDragDorpItemMoveBack += _ => homecomings++;
        game.mOnPlayStar += _ => payments++;

        player.StartToy(id);
        // SetUp holds at once, so the back key comes straight after the drag. Started also asks
        // for a running clock, which leaves out a game held still by its guide. TimeOver asks for
        // IsCompleted too, the flag that PlayEnd needs in order to pay.
        Func<bool> reached = moment switch
        {
            Moment.SetUp => () => true,
            Moment.Started => () => game.ReadyCountDown is { CountDownFinished: true } && game.IsPlaying && Time.Scale > 0
                && player.Item(id).IsUsing && StartedPlay(game),
            Moment.Guide => () => game.IsGuideShowing,
            _ => () => game.IsFinishing && game.IsCompleted,
        };
        // Time only runs out in a game that is played to its end, so it is played first, and badly
        // will do.
        if (moment == Moment.TimeOver)
        {
            Moves[id](player, false);
        }

        player.WaitUntil(reached, 60, $"{moment}");
        player.PressBack();
        player.Wait(0.3f);
        // The second press comes while the first may still be taking effect. It must not count as
        // a press in the idle park, which would lead to Main, nor send the button home twice.
        player.PressBack();
        player.WaitUntil(() => !item.IsUsing, 20, "the button home");
        player.Wait(1.5f);

        Assert.Equal(GameSceneId.Park, Player.Scene);
        Assert.Equal(1, Time.Scale);
        Assert.Equal(1, homecomings);
        // Only a game whose time ran out pays, and it pays once; one stopped earlier pays nothing.
        Assert.Equal(moment == Moment.TimeOver ? 1 : 0, payments);
        Assert.True(Vector3.Distance(pose.LocalPosition, camera.LocalPosition) < 0.01f, $"the camera at {camera.LocalPosition}");
        Assert.True(Vector3.Distance(pose.LocalEulerAngles, camera.LocalEulerAngles) < 0.01f);

        // A stopped game comes back with nothing of it left, and the next one runs.
        player.CollectStars();
        player.StartToy(id);
        player.WaitUntil(() => game.ReadyCountDown is { CountDownFinished: true } && StartedPlay(game), 20, "the game again");
    }

    /// <summary>Once the scene's panel has slid away, the game's own Back is the one way out on the screen.</summary>
    [Theory]
    [MemberData(nameof(EachGame))]
    public void TheGamesOwnBackButtonStopsItWithoutPayAndTheNextGameRuns(GameItemId id)
    {
        using var player = Player.InScene(GameSceneId.Park);
        var park = player.Find<GameParkSceneManager>();
        var game = player.Toy<ParkGameBase>(id);
        var item = player.Item(id);
        int payments = 0;
        game.mOnPlayStar += _ => payments++;
        player.StartToy(id);
        player.WaitUntil(() => game.ReadyCountDown is { CountDownFinished: true } && StartedPlay(game), 20, $"{id} under way");

        var back = player.Find(GameButtonId.Common_Back);
        // The button found must be the one on the game's panel, not the scene's own, or the tap
        // would test leaving the park instead.
        Assert.True(back.IsWithin(park.GameUI!.Node), $"{back} is not on the game's panel");
        // The tap lands away from the middle, so the button has to answer over its area and not
        // just at its centre.
        var offCentre = Player.Project(back, new Vector3(30, -25, 0));
        Assert.True(Player.PressedAt(offCentre)?.IsWithin(back), $"{offCentre} misses {back}");
        player.Tap(offCentre);
        player.WaitUntil(() => !item.IsUsing, 20, "the button home");
        player.Wait(1.5f);
        Assert.Equal((GameSceneId.Park, 1f, 0, false), (Player.Scene, Time.Scale, payments, game.IsCompleted));

        // Takes the game after this one and wraps at the end: for Park_Skipping, (3 + 1) % 4 is 0,
        // which is Park_Ball.
        var next = Games[(Array.IndexOf(Games, id) + 1) % Games.Length];
        var nextGame = player.Toy<ParkGameBase>(next);
        player.StartToy(next);
        player.WaitUntil(() => nextGame.ReadyCountDown is { CountDownFinished: true } && StartedPlay(nextGame), 20, $"{next} under way");
    }

    /// <summary>
    /// Pairs the four games with the four moments, giving 16 cases.
    /// </summary>
    public static TheoryData<GameItemId, Moment> Moments()
    {
        var data = new TheoryData<GameItemId, Moment>();
        foreach (var id in Games)
        {
            foreach (var moment in Enum.GetValues<Moment>())
            {
                data.Add(id, moment);
            }
        }

        return data;
    }

    [Fact]
    public void TheBallsGuideHoldsTheGameOnlyForABallThatCanBeCaught()
    {
        using var player = Player.InScene(GameSceneId.Park);
        var game = player.Toy<ParkItemBall>(Park_Ball);
        bool heldWrongly = false;
        // Checked after each step and never reset, so a single wrong step is remembered however
        // short it was.
        player.Stepped += () => heldWrongly |= game.IsGuideShowing && !game.IsBallMoveToPlayer;
        player.StartToy(Park_Ball);
        player.WaitUntil(() => game.IsGuideShowing, 30, "the guide");
        Assert.False(heldWrongly);

        // The guided catch is a close one.
        player.PlayBall(well: false);
        Assert.False(heldWrongly);
        Assert.True(game.SuccessCount >= 1);
        // The guided catch must also switch the guide off, so that it does not hold the next game.
        Assert.False(GameData.GetGuideEnable("Park_Ball"));
    }

    [Fact]
    public void DuringTheBubblesGuideTheBubbleItShowsWaitsToBeTouched()
    {
        using var player = Player.InScene(GameSceneId.Park);
        var game = player.StartUntilGuide<ParkItemBubble>(Park_Bubbles);
        var shown = game.GetGuidePos();
        player.Wait(4);
        Assert.True(game.IsGuideShowing);
        // The places are compared without tolerance, so the slightest drift during the wait fails.
        Assert.Equal(shown, game.GetGuidePos());
        Assert.NotNull(Player.TryAim(game.GuideBubble!.Node));
    }

    [Fact]
    public void OnlyTheBasketCatchesACarrot()
    {
        using var player = Player.InScene(GameSceneId.Park);
        var caught = new List<GameObstacleId>();
        Action<GameObstacleId> hear = caught.Add;
        // The event belongs to the type and not to one carrot, so a handler left on it would
        // outlive this test. Keeping the delegate in a variable lets the same one be taken off
        // again.
        ParkMillionaireRadish.OnCaught += hear;
        var root = GameMainController.SharedController.SceneCharacterRootTrans;
        // The carrot first spends half a second above the pet with no basket there, and nothing
        // may count as caught.
        var carrot = KRTool.LoadSceneObject("park@carrot_gold", root.Position + new Vector3(0, 6, 0));
        player.Wait(0.5f);
        Assert.Empty(caught);

        // The carrot's position is read again after the wait, so the basket goes 1 below where the
        // carrot is now.
        var basket = KRTool.LoadSceneObject("park@basket", carrot.Position + new Vector3(0, -1, 0));
        player.Wait(0.5f);
        ParkMillionaireRadish.OnCaught -= hear;
        Assert.Equal([GameObstacleId.Obstacle_Carrot_Gold], caught);
        basket.Destroy();
    }

    /// <summary>A finished game's count, the stars it pays and whether the pet ends happy, at each game's threshold.</summary>
    [Theory]
    [InlineData(Park_Ball, 6, 12, false)]
    [InlineData(Park_Ball, 7, 14, true)]
    [InlineData(Park_Bubbles, 20, 8, false)]
    [InlineData(Park_Bubbles, 21, 8, true)]
    [InlineData(Park_Bubbles, 23, 9, true)]
    [InlineData(Park_Millionaire, 10, 8, false)]
    [InlineData(Park_Millionaire, 11, 9, true)]
    [InlineData(Park_Skipping, 10, 10, false)]
    [InlineData(Park_Skipping, 11, 11, true)]
    public void AFinishedGamePaysItsCountTimesItsRateAndEndsHappyAboveItsMark(GameItemId id, int count, int stars, bool happy)
    {
        using var player = Player.InScene(GameSceneId.Park);
        var game = player.Toy<ParkGameBase>(id);
        var poses = GameMainController.SharedController.SceneCharacterTrans.Require<KiruCommon.GlobalCommon.KiruRoleIdleAnimationPlayer>();
        int? paid = null;
        game.mOnPlayStar += given => paid = given;
        (game.SuccessCount, game.IsCompleted) = (count, true);
        // PlayEnd is called without a game being played, so the count and IsCompleted are set by
        // hand first. The ball pays 2 for each, 7 giving 14, and the rope 1. Bubbles pay 8 for
        // both 20 and 21 while the pose changes between them, so the mood follows the count and
        // not the stars.
        game.PlayEnd();
        Assert.Equal((stars, happy ? "pose_03" : "pose_02"), (paid, poses.CurrAnimData?.AnimName));

        // A game that did not run out of time pays nothing.
        (paid, game.IsCompleted) = (null, false);
        game.PlayEnd();
        Assert.Null(paid);
    }

    [Fact]
    public void TheRopeSpeedsUpOverItsFirstFiveTurnsAndThenTurnsAtAnEasyPace()
    {
        // The guide is switched off beforehand, so it cannot hold the rope and disturb the speeds.
        using var player = Player.InScene(GameSceneId.Park, new() { Before = () => GameData.SetGuideEnable(GameData.Guide_Park_Skipping, false) });
        var rope = player.Toy<ParkItemSkipping>(Park_Skipping);
        List<float> speeds = [];
        player.Stepped += () =>
        {
            // A speed is noted only when it differs from the last one, so a turn lasting many
            // steps counts once. The rope may be missing or destroyed at some steps, hence the
            // IfAlive.
            if (rope.skipRope.IfAlive()?.Get<ClipPlayer>()?.Current is { Name: "loop" } loop && (speeds.Count == 0 || speeds[^1] != loop.Speed))
            {
                speeds.Add(loop.Speed);
            }
        };
        player.StartToy(Park_Skipping);
        player.PlayRope(well: true);

        // Turns count from a new start after a trip, and a turn may draw the pace of the one before it.
        var firstRun = speeds.Skip(1).TakeWhile(speed => speed != 0.6f).Prepend(speeds[0]).ToList();
        // Each turn adds 0.13 until the limit of 1 is met: 0.99 + 0.13 would be 1.12 and becomes
        // 1. The run ends before the next 0.6, the speed at which the rope starts over after a
        // trip.
        Assert.Equal([0.6f, 0.73f, 0.86f, 0.99f, 1], firstRun.Take(5).Select(speed => MathF.Round(speed, 2)));
        Assert.All(firstRun.Skip(5), speed => Assert.InRange(speed, 0.8f, 1));
        Assert.True(firstRun.Count > 6, string.Join(", ", speeds));
    }

    [Fact]
    public void AHeldButtonWalksTheBasketToTheEdgeTheOtherTurnsItBackAndATapDuringATurnOnlyTurns()
    {
        using var player = Player.InScene(GameSceneId.Park, new() { Before = () => GameData.SetGuideEnable(GameData.Guide_Park_Rich, false) });
        var game = player.Toy<ParkItemRich>(Park_Millionaire);
        var pet = GameMainController.SharedController.SceneCharacterTrans;
        var poses = pet.Require<KiruCommon.GlobalCommon.KiruRoleIdleAnimationPlayer>();
        player.StartToy(Park_Millionaire);
        // The buttons have to be showing before they can be aimed at, and IsPlaying has to be true
        // for a press to move the pet.
        player.WaitUntil(() => game.Rich_Buttons is { ActiveInHierarchy: true } && game.IsPlaying, 20, "the move buttons");
        var (left, right) = (player.Aim(player.Find(GameButtonId.Park_Rich_Left)), player.Aim(player.Find(GameButtonId.Park_Rich_Right)));

        player.Press(left);
        player.Wait(2.5f);
        // Left is towards positive X here. The button is held long enough to reach the edge, and
        // the pet must stop there at character_width.
        Assert.Equal(game.character_width, pet.LocalPosition.X, 0.01f);
        player.Release();
        player.Step();
        Assert.Equal(("radish_stand_l", ParkItemRich.MoveType.MoveNone), (poses.CurrAnimData?.AnimName, game.mMoveType));

        player.Press(right);
        player.Step();
        Assert.Equal("radish_l_r", poses.CurrAnimData?.AnimName);
        Assert.Equal(4, pet.Require<ClipPlayer>().Find("radish_l_r")!.Speed);
        player.Wait(1);
        Assert.Equal("radish_right_loop", poses.CurrAnimData?.AnimName);
        // Going right lowers X, so falling below half the width shows that the pet walked after
        // its turn.
        Assert.True(pet.LocalPosition.X < game.character_width * 0.5f, $"the pet at {pet.LocalPosition.X}");
        player.Release();
        player.Step();

        float x = pet.LocalPosition.X;
        player.Tap(left);
        player.Wait(1);
        Assert.Equal(("radish_stand_l", ParkItemRich.TurnType.TurnLeft), (poses.CurrAnimData?.AnimName, game.CurTurnType));
        // The pet faced right, so a short tap on the left is spent on turning. It may shift by no
        // more than a tenth of the width.
        Assert.Equal(x, pet.LocalPosition.X, game.character_width * 0.1f);
    }

    [Fact]
    public void WhileOneToyPlaysNoToyCanBeReachedOrPickedUpAndTheBackKeyStopsTheGameFirst()
    {
        using var player = Player.InScene(GameSceneId.Park);
        var ball = player.Item(Park_Ball);
        // Once the pumpkin plays, TryAim gives null for the ball, so the drag needs a point taken
        // beforehand.
        var ballAt = Player.Project(ball.Node);
        int pickedUp = 0;
        ball.onDragDorpItemStart += _ => pickedUp++;
        player.StartToy(Park_Pumpkin);
        Assert.All(Node.FindComponents<GameUIDragDropItem>(), toy => Assert.Null(Player.TryAim(toy.Node)));
        player.Drag(ballAt, ParkMoves.PetPoint, 0.6f);
        player.Wait(0.5f);
        Assert.Equal((0, false), (pickedUp, ball.IsUsing));

        player.WaitUntil(() => !player.Item(Park_Pumpkin).IsUsing, 20, "the pumpkin to come home");
        player.StartToy(Park_Ball);
        player.PressBack();
        player.WaitUntil(() => !ball.IsUsing, 20, "the ball game to stop");
        // This leaves time for a back press that was passed on to the park to show itself as a
        // change of scene.
        player.Wait(1.5f);
        Assert.Equal((GameSceneId.Park, 1f), (Player.Scene, Time.Scale));
        player.PressBack();
        player.WaitForScene(GameSceneId.Main, 30);
    }

    [Fact]
    public void LeavingWhileAGuideHoldsTheClockGivesTheClockBack()
    {
        using var player = Player.InScene(GameSceneId.Park);
        player.StartUntilGuide<ParkGameBase>(Park_Millionaire);
        // Without this check the last line would also pass if the guide had never stopped the
        // clock.
        Assert.Equal(0, Time.Scale);

        ((GameSceneManagerBase)GameMainController.SharedController.mCurrSceneManager!).EnterGameScene(GameSceneId.Main);
        player.WaitForScene(GameSceneId.Main, 30);
        Assert.Equal(1, Time.Scale);
    }

    /// <summary>A child once held the ball beside the playing pumpkin: the park then completed under the ball's guide and stood still.</summary>
    [Fact]
    public void WhileAToyPlaysTheOthersStayShutAndTheParkWaitsForItToComplete()
    {
        using var player = Player.InScene(GameSceneId.Park);
        var park = player.Find<GameParkSceneManager>();
        var (pumpkin, balloon) = (player.Item(Park_Pumpkin), player.Item(Park_Balloon));
        player.StartToy(Park_Pumpkin);
        Assert.Null(Player.TryAim(balloon.Node));

        // A toy that gets into the hand all the same neither starts nor takes the playing one's place.
        player.Find("ToolsShield").Require<Collider>().Enabled = false;
        // With the shield's collider off the drag can reach the balloon, so what refuses it now
        // has to be something other than the shield.
        player.Drag(Player.Project(balloon.Node), ParkMoves.PetPoint, 0.6f);
        player.Wait(0.5f);
        Assert.False(balloon.IsUsing);
        // The completion is started by hand while the pumpkin plays. It must hold back until the
        // toy is done, and then finish without being asked again.
        park.StartRoutine(park.StartCompleted());
        player.Wait(0.2f);
        Assert.True(pumpkin.IsUsing && !player.Bar().StarCompleted);
        player.WaitUntil(() => player.Bar().StarCompleted, 10);
        Assert.False(pumpkin.IsUsing);
    }

    [Fact]
    public void TheJumpToyAlternatesItsTwoScenesAndPaysEachOnce()
    {
        using var player = Player.InScene(GameSceneId.Park);
        var camera = GameMainController.SharedController.SceneMainCamera.Node;
        var pose = camera.LocalPosition;
        var toy = player.Toy<ParkItemAnimation>(Park_Jump);
        var props = new List<string>();
        int payments = 0;
        toy.mOnPlayStar += _ => payments++;
        player.Stepped += () =>
        {
            var prop = GameMainController.SharedController.SceneRootTrans.Children.FirstOrDefault(node => node.Name.StartsWith("park@"));
            // A name is added only when it differs from the last, so a prop that stays for many
            // steps is listed once. The same scene played twice would leave one name instead of
            // two.
            if (prop != null && (props.Count == 0 || props[^1] != prop.Name))
            {
                props.Add(prop.Name);
            }
        };
        for (int play = 0; play < 2; play++)
        {
            player.StartToy(Park_Jump);
            player.WaitUntil(() => !player.Item(Park_Jump).IsUsing, 10);
            player.Wait(0.6f);
            Assert.True(Vector3.Distance(pose, camera.LocalPosition) < 0.01f);
            player.CollectStars();
        }

        Assert.Equal(["park@tiao(Clone)", "park@jump(Clone)"], props);
        Assert.Equal(2, payments);
    }

    [Fact]
    public void LeavingGivesThePetsBodyItsOwnMaterialBackEveryTime()
    {
        using var player = Player.InScene(GameSceneId.Park);
        var body = GameParkSceneManager.ParkSharedController!.FindCurDressedStyleMeshRenderer("body")!;
        // The last material is the pet's own. In the park it sits second of two, and after leaving
        // it must be the only one.
        var own = body.Materials[^1];
        // The second round would show a material that was added again on top of one left from the
        // first visit.
        for (int visit = 0; visit < 2; visit++)
        {
            Assert.Equal(2, body.Materials.Length);
            Assert.Same(own, body.Materials[1]);
            player.Tap(GameButtonId.Common_Map);
            player.WaitForScene(GameSceneId.Main);
            Assert.Equal([own], body.Materials);
            player.Visit(GameSceneId.Park);
        }
    }

    /// <summary>
    /// The step from 0.01 to 0.08 begins and ends outside the stretch where feet are caught, yet
    /// must trip because it passes over it. Looking at the end point alone would miss that. In the
    /// air none of these steps trips.
    /// </summary>
    [Theory]
    [InlineData(0.005f, 0.015f, false, false)]
    [InlineData(0.015f, 0.03f, false, true)]
    [InlineData(0.015f, 0.03f, true, false)]
    [InlineData(0.05f, 0.07f, false, false)]
    [InlineData(0.01f, 0.08f, false, true)]
    [InlineData(0.01f, 0.08f, true, false)]
    public void TheRopeTripsFeetOnTheGroundEvenInALongStep(float from, float to, bool inAir, bool trips) =>
        Assert.Equal(trips, ParkItemSkipping.Trips(from, to, inAir));

    /// <summary>
    /// Lets one test play whichever game it is given. A game in Games without an entry here fails
    /// on the lookup.
    /// </summary>
    private static readonly Dictionary<GameItemId, Action<Player, bool>> Moves = new()
    {
        [Park_Ball] = (player, well) => player.PlayBall(well),
        [Park_Bubbles] = (player, well) => player.PlayBubbles(well),
        [Park_Millionaire] = (player, well) => player.PlayCarrots(well),
        [Park_Skipping] = (player, well) => player.PlayRope(well),
    };

    /// <summary>
    /// Asks each game for a sign that play has begun, such as its ball, its emitter or leave to
    /// jump. Bubbles whose time is up do not count. A type without an arm gives false, so a wait on
    /// it runs out instead of passing.
    /// </summary>
    private static bool StartedPlay(ParkGameBase game) => game switch
    {
        ParkItemBall ball => ball.BallTrans.IsAlive(),
        ParkItemBubble bubble => bubble.bubbleEmitter.IsAlive() && !bubble.IsTimeup,
        ParkItemRich rich => rich.GameParent.IsAlive(),
        ParkItemSkipping rope => rope.Enablejump,
        _ => false,
    };
}
