using static GameItemId;

namespace Mibble.Workbench;

/// <summary>What a player does in the clinic: carries each tool to where it works, and plays the two small games.</summary>
public static class ClinicMoves
{
    private const float CloseEnough = 3;
    private const float HandSeconds = 0.3f;

    /// <summary>How far from its target a hand that strays comes round it, clear of the target.</summary>
    private const float RoundAbout = 120;
    private const int RoundSteps = 8;
    private const float RoundStepSeconds = 0.08f;

    /// <summary>How far up a tool is first drawn out of its slot, which is where what it shows in the hand appears.</summary>
    private static readonly Vector2 LiftOut = new(0, 60);

    /// <summary>
    /// Where each tool's working end is drawn while it is held, as its picture shows it: a point of a picture under the
    /// tool, or of one elsewhere that the tool brings along. They are the bulb, the needle's tip, the chest piece, the
    /// pill, the tweezers' tips, the thick of the mist, and the middles of the lens and of the X-ray screen.
    /// </summary>
    private static readonly Dictionary<GameItemId, (string Picture, Vector3 Point)> WorkingEnds = new()
    {
        [Clinic_Thermometer] = ("In use/Body", new(-68, 0, 0)),
        [Clinic_Syringes] = ("In use/Body", new(-36, 0, 0)),
        [Clinic_Heartbeat] = ("In use", new(0, 50, 0)),
        [Clinic_Medication] = (".", Vector3.Zero),
        [Clinic_Clips] = (".", new(-40, -30, 0)),
        [Clinic_DrugSpray] = (".", new(-80, 50, 0)),
        [Clinic_Magnifier] = ("Magnifier_Parent", Vector3.Zero),
        [Clinic_XrayMachine] = ("XRayMachineParent/Frame", new(0, 15, 0)),
    };

    /// <summary>The spots that each of the simple tools treats.</summary>
    public static readonly Dictionary<GameItemId, string> Spots = new()
    {
        [Clinic_Thermometer] = "Spot_Thermometer",
        [Clinic_Syringes] = "Spot_Shot",
        [Clinic_Heartbeat] = "Spot_Heart",
        [Clinic_Medication] = "Spot_Mouth",
    };

    /// <summary>Waits until the patient stands ready and the tools can be taken.</summary>
    public static GameClinicSceneManager WaitForPatient(this Player player)
    {
        var clinic = player.Find<GameClinicSceneManager>();
        player.WaitUntil(() => clinic.TempCharacter != null && GameMainController.SharedController.SceneSwitchTransitionFinished, what: "the patient");
        player.WaitUntil(() => clinic.Tools.Count == 8 && ClinicAnimationXrayMachine.SharedControl?.Board != null, what: "the tools");
        player.Wait(1);
        return clinic;
    }

    /// <summary>
    /// Uses a tool that has one spot, and lets go once it is done. The tool's end is held on the spot, or as far off it on
    /// the screen as a hand may stray.
    /// </summary>
    public static void Treat(this Player player, GameItemId tool, string? picture = null, Vector2 stray = default)
    {
        var item = player.TakeOut(tool);
        var spot = player.Find(Spots[tool]);
        player.Carry(item, () => Player.Project(spot), () => item.IsUsing || item.IsCompleted, stray);

        // The pill is seen at the mouth before it is swallowed; the others at work.
        player.Wait(tool == Clinic_Medication ? 0.15f : 0.6f);
        if (picture != null)
        {
            player.Picture(picture);
        }

        player.WaitUntil(() => item.IsCompleted, what: $"the {tool} to finish");
        player.Release();
        player.CollectStars();
    }

    /// <summary>
    /// Pulls the three thorns one by one, each onto the plate. The tweezers may come upon another thorn on the way, and
    /// the plate may slide out under them.
    /// </summary>
    public static void PullThorns(this Player player, Vector2 stray = default)
    {
        var item = player.TakeOut(Clinic_Clips);
        var clips = item.Get<ClinicAnimationClips>()!;
        var thorns = Enumerable.Range(0, 3).Select(thorn => player.Find("Spot_Thorn_" + thorn)).ToList();
        var plate = player.Find("Sprite_Plate");
        while (clips.mClipCompleteNum < thorns.Count)
        {
            int dropped = clips.mClipCompleteNum;
            var spot = thorns.First(spot => spot.Get<Collider>() is { Enabled: true });
            player.Carry(item, () => Player.Project(spot), () => clips.mTouchState == ClinicAnimationClips.ClipTouchState.Touch_Thorn || clips.mClipCompleteNum > dropped, stray);
            player.Wait(0.4f);
            if (dropped == 0)
            {
                player.Picture("tweezers");
            }

            player.Steer(item, () => Player.Project(plate), () => clips.mClipCompleteNum > dropped, stray);
            player.Release();
            player.Wait(0.4f);
            if (clips.mClipCompleteNum < thorns.Count)
            {
                item = player.TakeOut(Clinic_Clips);
            }
        }

        player.WaitUntil(() => item.IsCompleted, what: "the tweezers to finish");
        player.CollectStars();
    }

    /// <summary>Sprays each of the three scratches until it has faded; the mist may fade another on the way.</summary>
    public static void SprayScratches(this Player player, Vector2 stray = default)
    {
        var item = player.TakeOut(Clinic_DrugSpray);
        var spray = item.Get<ClinicAnimationDrugSpray>()!;
        var scars = Enumerable.Range(0, 3).Select(scar => player.Find("Spot_Scar_" + scar)).ToList();
        player.Carry(item, () => Player.Project(scars[0]), () => !scars[0].Active, stray);
        player.Picture("spray");
        while (scars.Find(scar => scar.Active) is { } spot)
        {
            player.Steer(item, () => Player.Project(spot), () => !spot.Active, stray);
        }

        player.Release();
        player.WaitUntil(() => item.IsCompleted && spray.sprayCompleteNum == 3, what: "the spray to finish");
        player.CollectStars();
    }

    /// <summary>Searches with the magnifier until the plate of bugs opens, and taps bugs until a number of them are gone.</summary>
    public static ClinicAnimationMagnifier FindBugs(this Player player, int bugs = 5, bool pictures = true, Vector2 stray = default)
    {
        var item = player.TakeOut(Clinic_Magnifier);
        var magnifier = ClinicAnimationMagnifier.SharedControl!;
        var place = magnifier.HidingPlace!;
        player.Carry(item, () => Player.Project(place), () => item.IsUsing, stray);
        if (pictures)
        {
            // The lens has settled over the hiding place, and the light flashes.
            player.Wait(0.45f);
            player.Picture("magnifier");
        }

        player.WaitUntil(() => magnifier.IsPlateShown, what: "the bug plate");
        player.Release();
        player.Wait(0.5f);
        if (pictures)
        {
            player.Picture("bugs");
        }

        int killed = magnifier.mCompleteNum;
        while (magnifier.mCompleteNum < killed + bugs && magnifier.IsPlateShown)
        {
            var bug = Node.FindComponents<GameClinicBugData>().First(bug => bug.mIsCanMove);
            if (Player.TryAim(bug.Node) is { } point)
            {
                player.Tap(point);
            }

            player.Step();
        }

        return magnifier;
    }

    /// <summary>Finds the broken bone with the X-ray machine and, on the board that opens, puts pieces in their places.</summary>
    public static ClinicAnimationXrayMachine MendBone(this Player player, int pieces = 3, bool pictures = true, Vector2 stray = default)
    {
        var item = player.TakeOut(Clinic_XrayMachine);
        var xray = ClinicAnimationXrayMachine.SharedControl!;
        var spot = player.Find("Spot_BreakBone_" + xray.mRandomBreakBoneIndex);
        player.Carry(item, () => Player.Project(spot), () => item.IsUsing, stray);
        if (pictures)
        {
            player.Picture("xray");
        }

        player.WaitUntil(() => xray.IsBoardShown, what: "the bone board");
        player.Release();
        player.Wait(0.5f);
        var board = xray.Board!;
        foreach (var piece in board.GetAllInChildren<GameClinicSpliceBoneController>().Where(piece => !piece.mIsComplete).Take(pieces).ToList())
        {
            var place = piece.targetBoneAreaObj!;
            player.Press(player.Aim(piece.Node));
            player.Steer(() => Player.Project(piece.Node), () => Player.Project(place), () => piece.mIsComplete);
            player.Release();
            player.Wait(0.5f);
            if (pictures && piece == board.GetAllInChildren<GameClinicSpliceBoneController>()[0])
            {
                player.Picture("bones");
            }
        }

        return xray;
    }

    /// <summary>Brings the tool's half of the bar into view, and returns its drag item.</summary>
    public static GameUIDragDropItem TakeOut(this Player player, GameItemId tool)
    {
        var item = player.Item(tool);
        if (Player.TryAim(item.Node) == null)
        {
            player.Tap(GameClinicSceneManager.IsFirstHalf(tool) ? GameButtonId.Common_Scene_Down : GameButtonId.Common_Scene_Up);
            player.Wait(0.6f);
        }

        return item;
    }

    /// <summary>Where a held tool's working end is seen on the screen.</summary>
    public static Vector2 WorkingEnd(GameUIDragDropItem item)
    {
        var (picture, point) = WorkingEnds[item.mItemId];
        var names = picture.Split('/', 2);
        var elsewhere = GameMainController.SharedController.UIRootTrans.Descendant(names[0]);
        var node = picture == "." ? item.Node : item.Node.Child(picture) ?? (names.Length == 1 ? elsewhere : elsewhere?.Child(names[1]));
        return Player.Project(node ?? throw new InvalidOperationException($"{item.mItemId} shows no {picture}"), point);
    }

    /// <summary>
    /// Presses a tool, lifts it from its slot and carries it until its working end lies over a target, or as far off it
    /// as a hand strays, or until something has happened.
    /// </summary>
    public static void Carry(this Player player, GameUIDragDropItem item, Func<Vector2> target, Func<bool> done, Vector2 stray = default)
    {
        player.Press(player.Aim(item.Node));
        player.MoveTo(player.Pointer + LiftOut, HandSeconds);
        player.Steer(item, target, done, stray);
    }

    /// <summary>
    /// Brings a held tool's end to a target, or as far off it as the hand strays. A hand that strays comes round the target
    /// first, and then straight in from the side it strays to, so that the end meets the target only between its edge
    /// and where the hand stops.
    /// </summary>
    private static void Steer(this Player player, GameUIDragDropItem item, Func<Vector2> target, Func<bool> done, Vector2 stray = default)
    {
        if (stray != Vector2.Zero)
        {
            float from = -MathF.PI / 2;
            float turn = MathF.IEEERemainder(MathF.Atan2(stray.Y, stray.X) - from, MathF.Tau);
            for (int step = 0; step <= RoundSteps && !done(); step++)
            {
                float angle = from + (turn * step / RoundSteps);
                var round = target() + (new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * RoundAbout);
                player.MoveTo(player.Pointer + round - WorkingEnd(item), step == 0 ? HandSeconds : RoundStepSeconds);
            }
        }

        player.Steer(() => WorkingEnd(item), () => target() + stray, done, item.Node.Name);
    }

    /// <summary>Keeps what the finger holds over a target, both of which may move, until something has happened.</summary>
    private static void Steer(this Player player, Func<Vector2> held, Func<Vector2> target, Func<bool> done, string what = "a bone") =>
        player.WaitUntil(
            () =>
            {
                var error = target() - held();
                if (!done() && error.Length() >= CloseEnough)
                {
                    player.MoveTo(player.Pointer + error, HandSeconds);
                }

                return done();
            },
            what: $"{what} to reach its goal");
}
