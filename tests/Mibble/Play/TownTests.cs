/*
 * Plays the town scene through a simulated Player and checks the camera's scrolling, the ways into
 * and out of buildings, the first visit, the tickets, and what may cover the signs and doors. Each
 * test makes its own Player, which steps the game while it waits or drags, then reads the
 * resulting state from the scene manager, the camera's node and static game data. State that a
 * test needs beforehand, such as the tickets held, is set in the player's Before step. The
 * geometric tests put the camera on poses of the line between its top and bottom, project widgets
 * and doors to the screen or cast rays from the eye, and gather faults in a set so that one
 * failure lists many. They also assert how many signs and buildings they found, because an empty
 * list would let them pass without checking a thing.
 */
using Mibble.Content;
using Mibble.Workbench;

namespace Mibble.Game.Tests;

/// <summary>The hub on the real content: the cover, the town's camera and what the first visit does.</summary>
public sealed class TownTests
{
    /// <summary>
    /// Read anew at each use, so it follows a scene change. The cast throws when another kind of
    /// scene is current, so it may be used only while the town's scene is loaded.
    /// </summary>
    private static GameMainSceneManager Hub => (GameMainSceneManager)GameMainController.SharedController.mCurrSceneManager!;

    /// <summary>
    /// The camera's resting heights run from 9.05 at the top to -0.55 at the bottom, 9.6 units for
    /// a drag of one screen height. Dragging downwards raises the camera and dragging upwards
    /// lowers it.
    /// </summary>
    [Fact]
    public void ADragOfOneScreenCrossesTheTownAndOverscrollSpringsBack()
    {
        using var player = Player.InScene(GameSceneId.Main);
        var camera = Camera.Main!.Node;
        Assert.InRange(camera.LocalPosition.Y, 8, 9.05f);

        // Past the top, and back to it.
        var top = Player.ScreenAt(0.5f, 0.9f);
        player.Drag(top, top - Player.ScreenAt(0, 0.4f), seconds: 1);
        // Checked before any wait, while the camera is still beyond its end. It may go up to 4
        // units past the top, 9.05 + 4 = 13.05, and the wait that follows gives it time to spring
        // back.
        Assert.InRange(camera.LocalPosition.Y, 9.3f, 13.05f);
        player.Wait(3);
        Assert.Equal(9.05f, camera.LocalPosition.Y, 0.05f);

        var bottom = Player.ScreenAt(0.5f, 0);
        // From rest at the top, 0.999 of a screen takes the camera 0.999 * 9.6 = 9.59 units down,
        // to about -0.54, so a single drag reaches the bottom within the tolerance.
        player.Drag(bottom, bottom + Player.ScreenAt(0, 0.999f), seconds: 2);
        player.Wait(3);
        Assert.Equal(-0.55f, camera.LocalPosition.Y, 0.05f);
        Assert.Equal(16, camera.LocalEulerAngles.X, 0.1f);

        // Past the bottom, and back.
        player.Drag(bottom, bottom + Player.ScreenAt(0, 0.5f), seconds: 1);
        // The bottom gives way less than the top: 1 unit, from -0.55 to -1.55.
        Assert.InRange(camera.LocalPosition.Y, -1.55f, -0.6f);
        player.Wait(3);
        Assert.Equal(-0.55f, camera.LocalPosition.Y, 0.05f);
    }

    /// <summary>Drags that start on a sign, short ones that a button would still take for a press and long ones, scroll the
    /// town as any other drag does and enter nothing; a tap on the sign still enters its building.</summary>
    [Theory]
    [InlineData(40)]
    [InlineData(300)]
    public void ADragFromASignScrollsTheTownAndEntersNothing(float distance)
    {
        using var player = Player.InScene(GameSceneId.Main);
        var (top, bottom) = (GameMainSceneManager.mCameraTopPos, GameMainSceneManager.mCameraBottomPos);
        var camera = Camera.Main!.Node;
        (camera.LocalPosition, camera.LocalEulerAngles) = PoseOnTheScrollLine(0.8f);
        // One screen height of drag spans the whole scroll line, so this factor turns a drag's
        // screen distance into the camera's expected change of height.
        float worldPerScreenUnit = (top.Y - bottom.Y) / Screen.Height;
        // Single makes the test fail if the sing room has no button, or more than one, on the
        // signs' layer. The layer is part of the filter because a button's id alone need not pick
        // out the sign.
        Node Sign() => Node.FindComponents<GameUISpriteIDButton>()
            .Single(button => button.ButtonId == GameButtonId.Map_Sing && button.Node.Layer == Layer.SceneUI).Node;
        for (int drag = 0; drag < 6; drag++)
        {
            // The direction alternates, so each pair of drags brings the town back to about where
            // it began and the sign stays within reach. The first drag goes down the screen and
            // raises the camera, which starts near the lower end with room above it.
            float way = drag % 2 == 0 ? -1 : 1;
            // The aim is taken again for each drag because the sign moves on the screen with the
            // camera. The height is noted before the drag, as the camera may not rest exactly
            // where it started.
            var (from, height) = (player.Aim(Sign()), camera.LocalPosition.Y);
            player.Drag(from, from + new Vector2(0, way * distance));
            Assert.Equal(-way * distance * worldPerScreenUnit, camera.LocalPosition.Y - height, 0.05f);
            // Entering a building takes time to show, so the town is checked only after a second
            // has passed.
            player.Wait(1);
            Assert.True(Hub.IsTownOpen, $"drag {drag} entered a building");
        }

        // Shows that the drags have not left the sign deaf to a real tap.
        player.Tap(Sign());
        player.WaitForScene(GameSceneId.Singroom);
    }

    /// <summary>
    /// Mixes random wheel turns, swipes, drags and overlapping buttons, then checks three things:
    /// how far the camera ever strayed, where it comes to rest, and that an ordinary drag still
    /// works. The seed fixes the sequence, so a failing case can be repeated.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void AfterAChildsWheelAndSwipesTheCameraRestsInRangeAndADragStillScrolls(int seed)
    {
        using var player = Player.InScene(GameSceneId.Main);
        var camera = Camera.Main!.Node;
        var dice = new Random(seed);
        float lowest = float.MaxValue, highest = float.MinValue;
        // Taken at every step and not just after each move, so a brief jump out of range in the
        // middle of a gesture is caught as well.
        player.Stepped += () => (lowest, highest) = (MathF.Min(lowest, camera.LocalPosition.Y), MathF.Max(highest, camera.LocalPosition.Y));
        Vector2 Anywhere() => Player.ScreenAt(dice.NextSingle(), dice.NextSingle());
        for (int move = 0; move < 80; move++)
        {
            switch (dice.Next(5))
            {
                case 0:
                    // The upper bound of Next is exclusive, so the wheel turns by -4 to 4 notches,
                    // and a turn of zero is among them.
                    player.Wheel(dice.Next(-4, 5));
                    break;
                case 1:
                    // Each part of the second vector runs from minus half a screen to plus half a
                    // screen, so swipes go in all directions.
                    player.Swipe(Anywhere(), Player.ScreenAt((dice.NextSingle() * 2) - 1, (dice.NextSingle() * 2) - 1) * 0.5f);
                    break;
                case 2:
                    player.Drag(Anywhere(), Anywhere(), 0.2f + dice.NextSingle(), dice.Next(2) == 0 ? MouseButton.Left : MouseButton.Right);
                    break;
                case 3:
                    // Two buttons are held at once, pressed at different places, with a wheel turn
                    // and movement in between. The first is let go while the second is still down,
                    // which tests that the scroll does not lose track of which press it follows.
                    player.Press(Anywhere());
                    player.Press(Anywhere(), MouseButton.Right);
                    player.Wheel(dice.Next(-4, 5));
                    player.MoveTo(Anywhere(), 0.3f);
                    player.Release();
                    player.MoveTo(Anywhere(), 0.3f);
                    player.Release(MouseButton.Right);
                    break;
                default:
                    player.Wait(dice.NextSingle());
                    break;
            }

            // Checked after each move, so that a failure stops at the gesture that left the scene
            // and not at the end of all eighty.
            Assert.Equal(GameSceneId.Main, Player.Scene);
        }

        player.Wait(3);
        // The limits are the furthest overscroll at either end, -1.55 and 13.05, with 0.01 for
        // rounding. The resting range below is narrower, because after three seconds the spring
        // must have brought the camera back.
        Assert.InRange(lowest, -1.56f, 13.06f);
        Assert.InRange(highest, -1.56f, 13.06f);
        float rest = camera.LocalPosition.Y;
        Assert.InRange(rest, -0.6f, 9.1f);

        // A third of a screen's drag moves the camera a third of the way, towards whichever end has room.
        player.ScrollTown(rest > 4 ? 0.3f : -0.3f);
        player.Wait(3);
        Assert.Equal(0.3f * 9.6f, MathF.Abs(camera.LocalPosition.Y - rest), 0.5f);
    }

    [Fact]
    public void TheDescentFromTheCoverEndsOnTheScrollLineWithinSixSeconds()
    {
        // Made without InScene, since this test needs the cover still in place with the camera at
        // its start position.
        using var player = new Player();
        player.WaitForScene(GameSceneId.Main);
        player.Wait(2);
        var camera = Camera.Main!.Node;
        Assert.Equal(GameMainSceneManager.mCameraStartPos, camera.LocalPosition);
        player.Tap(GameButtonId.Main_Start);
        player.Wait(6);
        var (position, pitch) = (camera.LocalPosition, camera.LocalEulerAngles.X);
        // An unchanged position after another half second proves that the descent has ended, and
        // did not merely pass through this pose at the sixth second.
        player.Wait(0.5f);
        Assert.Equal(position, camera.LocalPosition);

        var (top, bottom) = (GameMainSceneManager.mCameraTopPos, GameMainSceneManager.mCameraBottomPos);
        // The share of the line is worked out from the height alone, then the whole position and
        // the pitch must fit that same share. With ends at 9.05 and -0.55, a height of 4.25 gives
        // 4.8 / 9.6 = 0.5, so the camera must lie halfway in place and in pitch.
        float share = (top.Y - position.Y) / (top.Y - bottom.Y);
        Assert.InRange(share, 0, 1);
        Assert.Equal(0, Vector3.Distance(Vector3.Lerp(top, bottom, share), position), 0.01f);
        Assert.Equal(float.Lerp(GameMainSceneManager.mCameraTopRot.X, GameMainSceneManager.mCameraBottomRot.X, share), pitch, 0.05f);
    }

    /// <summary>
    /// The cover and the town are both GameSceneId.Main, so the scene's id cannot tell them apart.
    /// The flag and the start button do, and the quit request must still be unset here, or the
    /// second press would prove nothing.
    /// </summary>
    [Fact]
    public void TheBackKeyLeadsFromTheTownToTheCoverAndFromTheCoverOut()
    {
        using var player = Player.InScene(GameSceneId.Main);
        player.PressBack();
        player.WaitForScene(GameSceneId.Main);
        player.Wait(1);
        Assert.False(GameMainSceneManager.hadEnterSecondScene);
        Assert.NotNull(Player.TryFind(GameButtonId.Main_Start));
        Assert.False(Device.IsQuitRequested);

        player.PressBack();
        player.Wait(0.2f);
        Assert.True(Device.IsQuitRequested);
    }

    /// <summary>
    /// The guide is destroyed before the start button is tapped, so the opening must finish without
    /// the popup that normally leads on from it. The first-visit flag has to be cleared on this
    /// path too.
    /// </summary>
    [Fact]
    public void WithoutItsGuideTheFirstVisitStillOpensTheTown()
    {
        using var player = new Player(new PlayerSetup { IsNewPlayer = true });
        player.WaitForScene(GameSceneId.Main);
        player.Find<GameSelectFaceGuide>().Node.Destroy();
        player.Tap(GameButtonId.Main_Start);
        player.WaitUntil(() => GameMainSceneManager.mapCanRecognitionGesture, 15);
        Assert.False(GameData.SharedData.IsFirstOpenGame);
        Assert.Equal(GameSceneId.Main, Player.Scene);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void TheFirstStartsGuideLeadsToThePetsOnceWhetherItIsTappedOrItsClipEnds(bool taps)
    {
        using var player = new Player(new PlayerSetup { IsNewPlayer = true });
        player.WaitForScene(GameSceneId.Main);
        player.Tap(GameButtonId.Main_Start);
        var guide = player.Find<GameSelectFaceGuide>();
        // The guide must be showing before the two cases part: one taps it, the other does nothing
        // and relies on the guide to move on by itself.
        player.WaitUntil(() => guide.PopupIsProcessing, 15);
        if (taps)
        {
            player.Tap("Choose");
        }

        player.WaitForScene(GameSceneId.Select);
        // Leaves time for a second change of scene, which a tap and the clip's end could both ask
        // for. Single then fails if the log holds two entries for the pets' scene.
        player.Wait(3);
        Assert.Single(player.Logged, entry => entry.Message.EndsWith("create new scene :Select"));
        Assert.False(GameData.SharedData.IsFirstOpenGame);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheParkInvitationComesOnceADay(bool putOffByBackKey)
    {
        // A new player's data with the first-start flag already off, so that the visit brings the
        // invitation and not the first start's guide.
        using var player = new Player(new PlayerSetup { IsNewPlayer = true, Before = () => GameData.SharedData.IsFirstOpenGame = false });
        player.Visit(GameSceneId.Main);
        // The pattern is also false while there is no controller at all, so the wait covers the
        // time before the invitation has been created.
        player.WaitUntil(() => GameInvitationController.Instace is { PopupIsProcessing: true }, 25);
        player.Wait(1.5f);
        if (putOffByBackKey)
        {
            player.PressBack();
        }
        else
        {
            player.Tap(GameButtonId.Race_Pause_Close);
        }

        player.WaitUntil(() => Hub.IsTownOpen, 5);
        // Either way of putting the invitation off must leave the town open and the mark stored as
        // 1; a missing mark would read as 0.
        Assert.Equal((GameSceneId.Main, 1), (Player.Scene, Prefs.GetInt(GameInvitationController.mHadShowIncitationKey, 0)));

        // Going to the pets and back loads the town's scene again, so the invitation has a fresh
        // chance to appear and only the stored mark can hold it back.
        player.Visit(GameSceneId.Select);
        player.PressBack();
        player.WaitForScene(GameSceneId.Main);
        player.Wait(20);
        Assert.False(GameInvitationController.Instace is { PopupIsProcessing: true });
    }

    /// <summary>
    /// With no ticket the race's building shows a tip whose target is the feeding scene; with three
    /// there is no tip and its target is Non.
    /// </summary>
    [Theory]
    [InlineData(0, false)]
    [InlineData(3, true)]
    public void TheRaceBuildingProposesFeedingUntilThreeTicketsAreHeld(int tickets, bool racing)
    {
        using var player = new Player(new PlayerSetup
        {
            Before = () => Prefs.SetInt(GameData.HashedKey(nameof(GameItemId.Ticket_Race)), tickets),
        });
        player.Visit(GameSceneId.Main);
        player.TapWayTo(GameSceneId.Race);
        player.Wait(0.5f);
        var controller = GameMainController.SharedController;
        Assert.Equal(racing ? GameSceneId.Non : GameSceneId.Feed, controller.TipTargetId);
        Assert.Equal(!racing, controller.IsTipShow);
    }

    /// <summary>
    /// Three is the most that can be held. From 2, adding one gives 3 and asks for the flight; from
    /// 3, the count stays at 3 and no flight is asked for.
    /// </summary>
    [Theory]
    [InlineData(2, true)]
    [InlineData(3, false)]
    public void OnlyATicketThatIsReallyAddedFliesIntoTheTown(int held, bool flies)
    {
        using var player = new Player(new PlayerSetup
        {
            Before = () => Prefs.SetInt(GameData.HashedKey(nameof(GameItemId.Ticket_Race)), held),
        });
        player.Visit(GameSceneId.Main);
        GameTicketManger.Instance().AddTicket(GameItemId.Ticket_Race, 1);
        Assert.Equal((3, flies), (GameTicketManger.Instance().GetTicketNum(GameItemId.Ticket_Race), GameTicketManger.needShowTicketAnim));
    }

    [Fact]
    public void ATownLeftAtItsTopPointsDownwardsAndItsPetProposesABuildingThatATapEnters()
    {
        using var player = Player.InScene(GameSceneId.Main);
        var ui = GameMainController.SharedController.UIRootTrans;
        var (goTop, goBottom) = (ui.Descendant("goTopTip")!, ui.Descendant("goBottomTip")!);
        // A small scroll towards the top wakes the town and leaves it at that end, where after a
        // rest only the tip that points down may show.
        player.ScrollTown(-0.1f);
        player.Wait(5);
        Assert.Equal((false, true), (goTop.Active, goBottom.Active));

        // From 9.05, 0.6 of the line is 5.76 units, which ends near 3.29. That is well inside the
        // middle stretch, where neither tip may show.
        player.ScrollTown(0.6f);
        Assert.InRange(Camera.Main!.Node.LocalPosition.Y, 0.5f, 6.5f);
        player.Wait(6);
        Assert.False(goTop.Active || goBottom.Active);

        player.WaitUntil(Hub.IsFeedPromptVisible, 25);
        // The picture beside the prompt carries the name of the proposed building's button. Parse
        // throws if the sprite's name is not a GameButtonId, so a wrong picture fails here.
        var proposed = Enum.Parse<GameButtonId>(player.Find(GameButtonId.Feed_Prompt).Parent!.GetInChildren<Sprite>()!.SpriteName);
        player.Tap(GameButtonId.Feed_Prompt);
        var controller = GameMainController.SharedController;
        // The proposal varies, so both outcomes are handled. The race answers with the tip that
        // sends the player to feeding, while the other buildings open their scene at once.
        if (proposed == GameButtonId.Map_Race)
        {
            player.WaitUntil(() => controller.IsTipShow, 3);
            Assert.Equal(GameSceneId.Feed, controller.TipTargetId);
        }
        else
        {
            player.WaitForScene(TownBuildings.ScenesByButton()[proposed]);
        }
    }

    /// <summary>The pet's bubble, and the tip at whichever end the town rests, each watched for a whole swing of its motion,
    /// leave every sign whole and every building's door and middle in sight.</summary>
    [Fact]
    public void NeitherTheBubbleNorATipCoversASignOrTheBuildingItNamesAtTheTopMiddleOrBottom()
    {
        const float swingSeconds = 1.2f;
        using var player = Player.InScene(GameSceneId.Main);
        var ui = GameMainController.SharedController.UIRootTrans;
        // The whole nodes are kept, whether or not they show at the moment; Look picks out the
        // widgets that are running at each step.
        Node[] comings = [ui.Descendant("goTopTip")!, ui.Descendant("goBottomTip")!, player.Find<GamePrompt>().Node];
        var faults = new SortedSet<string>();
        foreach (var (share, end) in new[] { (0f, "top"), (0.5f, "middle"), (1f, "bottom") })
        {
            player.RestTownWithItsHints(share);
            var signs = Node.FindComponents<Widget>().Where(widget => widget.Node.Layer == Layer.SceneUI && widget.IsRunning).ToList();
            var buildings = TownBuildings.ButtonsByScene().Keys.Select(Hub.BuildingOf).OfType<GameUISpriteIDButton>()
                .SelectMany(building => Landmarks(building.Node)).ToList();
            // Nine signs of at least three parts each, the board, the picture and the letters,
            // make 27, and nine buildings with two landmarks each make 18.
            Assert.True(signs.Count >= 3 * 9 && buildings.Count == 2 * 9, $"{signs.Count} parts of signs, {buildings.Count} landmarks");

            void Look()
            {
                // The hints move, so their areas are projected again at each step. The landmarks
                // were projected once, before the watch began, which holds because the town is at
                // rest by then.
                foreach (var shown in comings.SelectMany(node => node.GetAllInChildren<Widget>()).Where(widget => widget.IsRunning))
                {
                    var area = ScreenArea(shown);
                    faults.UnionWith(signs.Where(sign => area.Overlaps(ScreenArea(sign))).Select(sign => $"{end}: {shown.Node.Name} over {sign.Node.GetInParents<GameUISpriteIDButton>()!.ButtonId}"));
                    faults.UnionWith(buildings.Where(point => area.Contains(point.At)).Select(point => $"{end}: {shown.Node.Name} over {point.Name}"));
                }
            }

            player.Stepped += Look;
            player.Wait(swingSeconds);
            // Look captures this round's lists and name. Left subscribed, it would go on comparing
            // the hints with landmarks projected from an earlier pose and report them under the
            // wrong end.
            player.Stepped -= Look;
        }

        Assert.True(faults.Count == 0, string.Join(", ", faults));
    }

    /// <summary>Whatever lies over the town — the pet's icon, its bubble, the ticket counter and its lights after a ticket's
    /// flight, the scroll tip wherever it can show — leaves every sign whole, its picture, board and letters, and every
    /// building's door in sight at every pose at which the town can rest, the sing room's ticket flight's among them, and
    /// every sign's letters are read whole at some pose. Either window shows the whole screen, letterboxed, at its own
    /// density.</summary>
    [Theory]
    [InlineData(1280, 1024)]
    [InlineData(1366, 768)]
    public void NothingOverTheTownCoversASignOrADoorAtAnyPoseItRestsAt(int windowWidth, int windowHeight)
    {
        // Over a line of 9.6 units, 96 steps put the poses 0.1 unit apart, with both ends
        // included.
        const int lineSteps = 96;
        const float swingSeconds = 2.2f;
        using var player = Player.InScene(GameSceneId.Main);
        // The smaller of the two ratios fits the whole screen into the window and leaves bars
        // along the other side.
        Screen.PixelScale = MathF.Min((float)windowWidth / Screen.Width, (float)windowHeight / Screen.Height);
        var camera = Camera.Main!.Node;
        var faults = new SortedSet<string>();
        var letters = Node.FindComponents<Label>().Where(label => label.Node.Layer == Layer.SceneUI && label.IsRunning).ToList();
        var buildings = TownBuildings.ButtonsByScene().Where(pair => Hub.BuildingOf(pair.Key) != null).ToList();
        Assert.Equal(9, letters.Count);
        Assert.Equal(9, buildings.Count);
        // Evaluated on each call, so signs and doors are projected from wherever the camera stands
        // at that moment.
        IEnumerable<(string Name, Rect Area)> Seen() => letters.Select(label => ($"\"{label.Text}\"", SignOf(label)))
            .Concat(buildings.Select(pair => ($"{pair.Key}'s door", DoorOf(player, pair.Key))));
        // The overlap is also cut to the screen's area, so two things that meet only outside the
        // visible screen are no fault.
        void Note(string when, string what, Rect area) => faults.UnionWith(Seen()
            .Where(seen => !area.Intersect(seen.Area).Intersect(Screen.Area).IsEmpty).Select(seen => $"{when}: {what} over {seen.Name}"));

        // A ticket flies from each building that the camera shows, at the top, middle and bottom, into each slot in turn; the
        // sing room's brings the camera to a pose of its own.
        var poses = Enumerable.Range(0, lineSteps + 1).Select(step => PoseOnTheScrollLine((float)step / lineSteps)).ToList();
        var tickets = GameTicketManger.Instance();
        int flights = 0;
        // The shares pick poses 0, 48 and 96. The poses added in the loop go to the end of the
        // list, so these indices keep their meaning.
        foreach (var share in new[] { 0f, 0.5f, 1f })
        {
            foreach (var (scene, button) in buildings.Where(pair => pair.Key != GameSceneId.Race))
            {
                (camera.LocalPosition, camera.LocalEulerAngles) = poses[(int)(share * lineSteps)];
                // A building whose door is off the screen is skipped at this pose. The count of
                // flights after the loop makes sure that enough of them were left.
                if (!Screen.Area.Contains(DoorOf(player, scene).Center))
                {
                    continue;
                }

                tickets.AddTicket(GameItemId.Ticket_Race, -3);
                // The counter is taken after its value is used, so successive flights add 1, 2, 3,
                // then 1 again, and each slot gets its turn.
                tickets.AddTicket(GameItemId.Ticket_Race, 1 + (flights++ % 3));
                GameData.SharedData.mGetTicketSceneId = scene;
                tickets.StartRoutine(tickets.RaceTicketAnim(Hub.BuildingOf(scene)!.Node));
                player.Wait(4);
                if (scene == GameSceneId.Singroom)
                {
                    // The ticket's flight has moved the camera, so the pose it leaves behind is
                    // checked along with those of the scroll line.
                    poses.Add((camera.LocalPosition, camera.LocalEulerAngles));
                }
            }
        }

        Assert.True(flights >= 9, $"{flights} flights");
        Assert.True(poses.Count > lineSteps + 1, "the sing room's ticket brings the camera to its centre pose");
        player.RestTownWithItsHints(0.5f);
        var ui = GameMainController.SharedController.UIRootTrans;
        var tips = new[] { "goTopTip", "goBottomTip" }.Select(name => ui.Descendant(name)!).ToList();
        // Both tips are switched on by hand so that one watch measures them together. The loop
        // over the poses then counts each only at heights where it can really show.
        tips.ForEach(tip => tip.Active = true);
        var fixedAreas = new Dictionary<Widget, Rect>();
        void Swing()
        {
            foreach (var widget in Node.FindComponents<Widget>().Where(widget => widget.Node.Layer == Layer.UI && widget.IsRunning && widget.FinalAlpha > 0.05f))
            {
                var area = ScreenArea(widget);
                // Each widget's area grows to cover all the places it takes during the swing, so
                // one rectangle stands for its whole motion.
                fixedAreas[widget] = fixedAreas.TryGetValue(widget, out var before) ? before.Union(area) : area;
            }
        }

        player.Stepped += Swing;
        player.Wait(swingSeconds);
        player.Stepped -= Swing;
        // If the bubble or the lights were not showing, the test would pass without having
        // measured them.
        Assert.Contains(fixedAreas.Keys, widget => widget.Node.Name == "Bubble");
        Assert.Contains(fixedAreas.Keys, widget => widget.Node.Name == "Ticke03_light");

        // A tip shows only at the end of the town from which it points away.
        var readWhole = new HashSet<string>();
        foreach (var pose in poses)
        {
            (camera.LocalPosition, camera.LocalEulerAngles) = pose;
            float height = pose.Item1.Y;
            // Both corners of the letters' rectangle must lie on the screen, so a text cut off by
            // an edge does not count as read.
            readWhole.UnionWith(letters.Where(label => Screen.Area.Contains(LettersOf(label).Min) && Screen.Area.Contains(LettersOf(label).Max))
                .Select(label => label.Text));
            foreach (var (widget, area) in fixedAreas)
            {
                // Gives the tip that holds this widget, or null for all else, which is then
                // checked at every pose. At height 8 the lower tip's widgets count and the upper
                // tip's do not; between 0.5 and 6.5 neither tip's do.
                var tip = tips.Find(widget.Node.IsWithin);
                if (tip == null || (tip.Name == "goBottomTip" ? height >= 6.5f : height <= 0.5f))
                {
                    Note($"{height:0.00}", widget.Node.Name, area);
                }
            }
        }

        // Sorted lists are compared, so a sign that no pose shows whole appears as a missing text.
        Assert.Equal(letters.Select(label => label.Text).Order(), readWhole.Order());
        Assert.True(faults.Count == 0, $"{faults.Count} faults: {string.Join(", ", faults.Take(60))}");
    }

    /// <summary>At every pose of the scroll line that shows a sign whole, where it is read, nothing of the town nearer than
    /// the sign hides a point of its board, its picture or its letters.</summary>
    [Fact]
    public void NoBuildingInFrontCoversASignWhereItIsRead()
    {
        const int lineSteps = 40;
        // Rays stop this far short of the sampled point, so a surface that the sign touches or
        // lies on is not taken for something in front of it. A point 10 units away is tested over
        // 9.98.
        const float grazing = 0.02f;
        using var player = Player.InScene(GameSceneId.Main);
        var camera = Camera.Main!.Node;
        var moving = new[] { "butterfly", "Cloud" };
        // Gives each still, opaque mesh of the town a collider, since rays are cast against
        // colliders. Skinned, moving and see-through parts are left out. The closing ToList
        // matters: without it each pass over the query would add the colliders again.
        var solids = player.Find("Map_Modles").GetAllInChildren<MeshRenderer>()
            .Where(renderer => renderer is not SkinnedMeshRenderer && renderer.IsRunning && renderer.Mesh is { TriangleCount: > 0 }
                && renderer.Material is { Blend: BlendMode.Opaque } && !moving.Any(name => renderer.Node.Name.StartsWith(name, StringComparison.Ordinal)))
            .Select(renderer => (renderer.Node.Name, Collider: renderer.Node.Add(new MeshCollider { Mesh = renderer.Mesh })))
            .ToList();
        var signs = Node.FindComponents<Label>().Where(label => label.Node.Layer == Layer.SceneUI && label.IsRunning).ToList();
        Assert.Equal(9, signs.Count);
        Assert.True(solids.Count > 20, $"{solids.Count} parts of the town");

        var faults = new SortedSet<string>();
        var read = new HashSet<string>();
        for (int step = 0; step <= lineSteps; step++)
        {
            (camera.LocalPosition, camera.LocalEulerAngles) = PoseOnTheScrollLine((float)step / lineSteps);
            var eye = camera.Position;
            foreach (var label in signs.Where(label => Screen.Area.Contains(SignOf(label).Min) && Screen.Area.Contains(SignOf(label).Max)))
            {
                read.Add(label.Text);
                // Climbs from the letters to the panel that holds the sign, then takes its sprites
                // and this label.
                var parts = label.Node.GetInParents<Panel>()!.Node.GetAllInChildren<Widget>().Where(part => part is Sprite || part == label);
                foreach (var part in parts)
                {
                    foreach (var point in SamplesOf(part))
                    {
                        // Kept at full length, because the ray needs only the direction while the
                        // length bounds how far it may look.
                        var way = part.Node.ToWorldPoint(new(point, 0)) - eye;
                        var ray = new Ray(eye, Vector3.Normalize(way));
                        faults.UnionWith(solids.Where(solid => solid.Collider.CastRay(ray, out _, way.Length() - grazing))
                            .Select(solid => $"{camera.LocalPosition.Y:0.00}: {solid.Name} over \"{label.Text}\"'s {part.Node.Name}"));
                    }
                }
            }
        }

        Assert.Equal(signs.Select(label => label.Text).Order(), read.Order());
        Assert.True(faults.Count == 0, $"{faults.Count} faults: {string.Join(", ", faults.Take(40))}");
    }

    /// <summary>Each building's back stands in the cliff and lawn of the level above, which hide what of it lies deeper in
    /// them than the ground gives way. At every pose of the scroll line, no point of a building that the screen shows
    /// lies so deep, so its sides keep their edges and outlines.</summary>
    [Fact]
    public void NoBuildingStandsDeeperInTheLevelAboveThanItsGroundGivesWay()
    {
        const int lineSteps = 20;
        using var player = Player.InScene(GameSceneId.Main);
        var camera = Camera.Main!.Node;
        var renderers = player.Find("Map_Modles").GetAllInChildren<MeshRenderer>().Where(renderer => renderer.Mesh is { TriangleCount: > 0 }).ToList();
        // Reads a part's level from its name: "Ledge 3" gives 3, and a plot's name followed by "
        // lawn" gives that plot's level. Other names give int.MaxValue, which marks them as no
        // ground. A ledge without a number after its first six characters throws.
        int LevelOf(string name) => name.StartsWith("Ledge ", StringComparison.Ordinal) ? int.Parse(name[6..])
            : Plot.WithBuildings.Append(Plot.Swing).SingleOrDefault(plot => name == plot.Name + " lawn")?.Level ?? int.MaxValue;
        var ground = renderers.Where(renderer => LevelOf(renderer.Node.Name) < int.MaxValue)
            .Select(renderer => (Level: LevelOf(renderer.Node.Name), Collider: renderer.Node.Add(new MeshCollider { Mesh = renderer.Mesh })))
            .ToList();
        // Every fifth vertex, turned into world space once, stands for the building. That keeps
        // the number of rays down, and the count below makes sure that each of the nine still has
        // more than 100 points.
        var buildings = Plot.WithBuildings.Select(plot => (plot.Name, plot.Level, Points: renderers
            .Where(renderer => renderer.Node.Name == plot.Name && renderer.Material is { Blend: BlendMode.Opaque })
            .SelectMany(renderer => renderer.Mesh!.Positions.Where((_, i) => i % 5 == 0).Select(renderer.Node.ToWorldPoint)).ToList())).ToList();
        Assert.Equal(9, buildings.Count(building => building.Points.Count > 100));

        var deepest = new Dictionary<string, float>();
        for (int step = 0; step <= lineSteps; step++)
        {
            (camera.LocalPosition, camera.LocalEulerAngles) = PoseOnTheScrollLine((float)step / lineSteps);
            var eye = camera.Position;
            foreach (var (name, level, points) in buildings)
            {
                foreach (var point in points.Where(point => Screen.Area.Contains(Camera.Main!.WorldToScreen(point).XY())))
                {
                    var way = point - eye;
                    var ray = new Ray(eye, Vector3.Normalize(way));
                    // Levels are numbered from the top down, so a smaller number is ground above
                    // the building; its own level and those below it are not tested.
                    foreach (var (_, collider) in ground.Where(part => part.Level < level))
                    {
                        if (collider.CastRay(ray, out var hit, way.Length()))
                        {
                            // The ray goes on from where it enters the ground to the point, and
                            // that stretch is the depth along the line of sight. A point 20 units
                            // away behind ground hit at 19.4 is 0.6 deep. The largest value over
                            // all poses is kept for each building.
                            deepest[name] = Math.Max(deepest.GetValueOrDefault(name), way.Length() - hit.Distance);
                        }
                    }
                }
            }
        }

        // Buildings do stand partly in the ground, so no hit at all would mean that the rays or
        // colliders do not work.
        Assert.NotEmpty(deepest);
        var tooDeep = deepest.Where(entry => entry.Value > TownScenery.GroundRecess).Select(entry => $"{entry.Key} {entry.Value:0.00}");
        Assert.True(!tooDeep.Any(), $"Deeper than {TownScenery.GroundRecess}: {string.Join(", ", tooDeep)}");
    }

    /// <summary>The camera's place and turn at a share of the scroll line, from its top (0) to its bottom (1).</summary>
    private static (Vector3 Position, Vector3 Turn) PoseOnTheScrollLine(float share) =>
        (Vector3.Lerp(GameMainSceneManager.mCameraTopPos, GameMainSceneManager.mCameraBottomPos, share),
            Vector3.Lerp(GameMainSceneManager.mCameraTopRot, GameMainSceneManager.mCameraBottomRot, share));

    /// <summary>Points spread over what a widget shows, in its own plane: over the letters' own rectangle, or within the
    /// oval inside a picture or a board, whose corners are see-through.</summary>
    private static IEnumerable<Vector2> SamplesOf(Widget widget)
    {
        const int across = 9, down = 5;
        var area = widget is Label label ? label.TextArea : widget.Area;
        for (int i = 0; i < across; i++)
        {
            for (int j = 0; j < down; j++)
            {
                // Spreads the grid from -0.9 to 0.9 on both axes, just inside the edges. Across, i
                // = 0, 4 and 8 give -0.9, 0 and 0.9.
                var share = new Vector2((2f * i / (across - 1)) - 1, (2f * j / (down - 1)) - 1) * 0.9f;
                // Letters keep all 45 points. For a sprite, a corner has 0.81 + 0.81 = 1.62 and is
                // dropped, while the middle of an edge has 0.81 and stays, which leaves 29 points.
                if (widget is Label || share.LengthSquared() <= 0.9f)
                {
                    yield return area.Center + (share * area.Size / 2);
                }
            }
        }
    }

    /// <summary>
    /// Uses the text's own rectangle, not the widget's area. The corners are sorted after
    /// projection, since the one that was smaller in the widget's plane need not be smaller on the
    /// screen.
    /// </summary>
    private static Rect LettersOf(Label label)
    {
        var letters = label.TextArea;
        var (from, to) = (Player.Project(label.Node, new(letters.Min, 0)), Player.Project(label.Node, new(letters.Max, 0)));
        return Rect.FromCorners(Vector2.Min(from, to), Vector2.Max(from, to));
    }

    /// <summary>The whole sign that holds the letters: its board, its picture and the letters themselves.</summary>
    private static Rect SignOf(Label label) => label.Node.GetInParents<Panel>()!.Node.GetAllInChildren<Sprite>()
        .Aggregate(LettersOf(label), (sign, part) => sign.Union(ScreenArea(part)));

    /// <summary>
    /// Spans the door between two marker nodes named after the building, so renaming a building's
    /// node means renaming both markers. The scene must have a building in the town.
    /// </summary>
    private static Rect DoorOf(Player player, GameSceneId scene)
    {
        string building = Hub.BuildingOf(scene)!.Node.Name;
        var (from, to) = (Player.Project(player.Find(building + " door")), Player.Project(player.Find(building + " door's top")));
        return Rect.FromCorners(Vector2.Min(from, to), Vector2.Max(from, to));
    }

    /// <summary>Where a building meets its walk, by the door, and the middle of its face, where a tap reaches it.</summary>
    private static IEnumerable<(string Name, Vector2 At)> Landmarks(Node building)
    {
        // The tap collider is required, as its centre gives the middle of the face. The door's
        // landmark is the projection of the building's own origin.
        var face = building.Get<BoxCollider>()!;
        yield return ($"{building.Name}'s door", Player.Project(building));
        yield return ($"{building.Name}'s middle", Player.Project(building, face.Center));
    }

    /// <summary>
    /// Projects two opposite corners of the widget's area from the camera's present pose, so a
    /// result is out of date once the camera or the widget moves.
    /// </summary>
    private static Rect ScreenArea(Widget widget)
    {
        var (from, to) = (Player.Project(widget.Node, new(widget.Area.Min, 0)), Player.Project(widget.Node, new(widget.Area.Max, 0)));
        return Rect.FromCorners(Vector2.Min(from, to), Vector2.Max(from, to));
    }

    /// <summary>
    /// Starts with one ticket and adds a second. The label counts it at once as 2/3, but its slot
    /// stays at half alpha until the flight ends, while the third slot stays dim throughout.
    /// </summary>
    [Fact]
    public void ANewTicketWaitsDimmedInTheCounterUntilItHasFlownIntoItsSlot()
    {
        using var player = new Player(new PlayerSetup
        {
            Before = () => Prefs.SetInt(GameData.HashedKey(nameof(GameItemId.Ticket_Race)), 1),
        });
        player.Visit(GameSceneId.Main);
        var tickets = GameTicketManger.Instance();
        tickets.AddTicket(GameItemId.Ticket_Race, 1);
        // Refreshes the counter after the ticket is added, so that the slots and the label show
        // the state before the flight.
        tickets.InitTicketNum();
        float[] Lit() => [.. new[] { "Ticke01", "Ticke02", "Ticke03" }.Select(slot => player.Find(slot).Get<Sprite>()!.Color.A)];
        Assert.Equal([1, 0.5f, 0.5f], Lit());
        Assert.Equal("2/3", player.Find("Label - TickeNum").Get<Label>()!.Text);

        var building = Hub.BuildingOf(GameSceneId.Bathroom)!.Node;
        tickets.StartRoutine(tickets.RaceTicketAnim(building));
        player.Wait(2.5f);
        Assert.Equal([1, 1, 0.5f], Lit());
        // The flight must also clear the mark of a new ticket once it has landed.
        Assert.False(GameTicketManger.getNewticket);
    }

    [Fact]
    public void EveryPoseOfTheTownKeepsWithinTheFramesBudget()
    {
        using var player = Player.InScene(GameSceneId.Main);
        var camera = Camera.Main!.Node;
        // The close-ups stand 2 units above and 10 units along Z from the named node, turned half
        // round, so that one part of the town fills much of the view.
        var closeUps = new[] { "Bedroom", "Swing lawn", "Race" }.Select(name => (player.Find(name).Position + new Vector3(0, 2, 10), new Vector3(1, 180, 0)));
        (Vector3, Vector3)[] poses =
        [
            (GameMainSceneManager.mCameraStartPos, GameMainSceneManager.mCameraTopRot),
            (GameMainSceneManager.mCameraTopPos, GameMainSceneManager.mCameraTopRot),
            (GameMainSceneManager.mCameraBottomPos, GameMainSceneManager.mCameraBottomRot),
            .. closeUps,
        ];
        foreach (var pose in poses)
        {
            (camera.LocalPosition, camera.LocalEulerAngles) = pose;
            // Drawn straight after the pose is set, with no game step between them that could move
            // the camera away from it.
            var frame = Graphics.DrawFrame();
            Assert.True(frame is { Triangles: <= 80_000, DrawCalls: <= 100 }, $"{pose}: {frame}");
        }
    }
}
