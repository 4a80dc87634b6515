using static GameItemId;

namespace Mibble.Workbench;

/// <summary>What a player does in the clinic: carries each tool to where it works, and plays the two small games.</summary>
public static class ClinicMoves
{
    private const int MostCorrections = 10;
    private const float CloseEnough = 3;

    /// <summary>Where each tool works, in its own space, as it is drawn.</summary>
    private static readonly Dictionary<GameItemId, Vector3> WorkingPoints = new()
    {
        [Clinic_Thermometer] = new(-50, 50, 0),
        [Clinic_Syringes] = new(-45, -30, 0),
        [Clinic_Heartbeat] = new(0, 50, 0),
        [Clinic_Medication] = Vector3.Zero,
        [Clinic_Clips] = new(-40, -30, 0),
        [Clinic_DrugSpray] = new(-80, 50, 0),
        [Clinic_Magnifier] = new(-24, 20, 0),
        [Clinic_XrayMachine] = Vector3.Zero,
    };

    /// <summary>The spots that each of the simple tools treats.</summary>
    private static readonly Dictionary<GameItemId, string> Spots = new()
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

    /// <summary>Uses a tool that has one spot, and lets go once it is done.</summary>
    public static void Treat(this Player player, GameItemId tool, string? picture = null)
    {
        var item = player.TakeOut(tool);
        var spot = player.Find(Spots[tool]);
        player.Carry(item, WorkingPoints[tool], () => Player.Project(spot), () => item.IsUsing || item.IsCompleted);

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

    /// <summary>Pulls the three thorns one by one, each onto the plate.</summary>
    public static void PullThorns(this Player player)
    {
        var item = player.TakeOut(Clinic_Clips);
        var clips = item.Get<ClinicAnimationClips>()!;
        for (int thorn = 0; thorn < 3; thorn++)
        {
            var spot = player.Find("Spot_Thorn_" + thorn);
            player.Carry(item, WorkingPoints[Clinic_Clips], () => Player.Project(spot), () => clips.mTouchState == ClinicAnimationClips.ClipTouchState.Touch_Thorn);
            var plate = player.Find("Sprite_Plate");
            player.Wait(0.4f);
            if (thorn == 0)
            {
                player.Picture("tweezers");
            }

            player.Steer(item, WorkingPoints[Clinic_Clips], () => Player.Project(plate), () => clips.mClipCompleteNum > thorn);
            player.Release();
            player.Wait(0.4f);
            if (thorn < 2)
            {
                item = player.TakeOut(Clinic_Clips);
            }
        }

        player.WaitUntil(() => item.IsCompleted, what: "the tweezers to finish");
        player.CollectStars();
    }

    /// <summary>Sprays each of the three scratches until it has faded.</summary>
    public static void SprayScratches(this Player player)
    {
        var item = player.TakeOut(Clinic_DrugSpray);
        var spray = item.Get<ClinicAnimationDrugSpray>()!;
        for (int scar = 0; scar < 3; scar++)
        {
            var spot = player.Find("Spot_Scar_" + scar);
            if (scar == 0)
            {
                player.Carry(item, WorkingPoints[Clinic_DrugSpray], () => Player.Project(spot), () => !spot.Active);
            }
            else
            {
                player.Steer(item, WorkingPoints[Clinic_DrugSpray], () => Player.Project(spot), () => !spot.Active);
            }

            if (scar == 0)
            {
                player.Picture("spray");
            }
        }

        player.Release();
        player.WaitUntil(() => item.IsCompleted && spray.sprayCompleteNum == 3, what: "the spray to finish");
        player.CollectStars();
    }

    /// <summary>Searches with the magnifier until the plate of bugs opens, and taps bugs until a number of them are gone.</summary>
    public static ClinicAnimationMagnifier FindBugs(this Player player, int bugs = 5, bool pictures = true)
    {
        var item = player.TakeOut(Clinic_Magnifier);
        var magnifier = ClinicAnimationMagnifier.SharedControl!;
        var place = magnifier.HidingPlace!;
        player.Carry(item, WorkingPoints[Clinic_Magnifier], () => Player.Project(place), () => item.IsUsing);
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
    public static ClinicAnimationXrayMachine MendBone(this Player player, int pieces = 3, bool pictures = true)
    {
        var item = player.TakeOut(Clinic_XrayMachine);
        var xray = ClinicAnimationXrayMachine.SharedControl!;
        var spot = player.Find("Spot_BreakBone_" + xray.mRandomBreakBoneIndex);
        player.Carry(item, WorkingPoints[Clinic_XrayMachine], () => Player.Project(spot), () => item.IsUsing);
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
            player.Steer(piece.Node, Vector3.Zero, () => Player.Project(place), () => piece.mIsComplete);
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

    /// <summary>Presses a tool and carries it until a point of its own lies over a target, or something has happened.</summary>
    public static void Carry(this Player player, GameUIDragDropItem item, Vector3 point, Func<Vector2> target, Func<bool> done)
    {
        player.Press(player.Aim(item.Node));
        player.Steer(item.Node, point, target, done);
    }

    private static void Steer(this Player player, GameUIDragDropItem item, Vector3 point, Func<Vector2> target, Func<bool> done) =>
        player.Steer(item.Node, point, target, done, wait: true);

    /// <summary>Moves what the finger holds until a point of it lies over a target, then waits for something to happen.</summary>
    private static void Steer(this Player player, Node held, Vector3 point, Func<Vector2> target, Func<bool> done, bool wait = true)
    {
        for (int step = 0; step < MostCorrections && !done(); step++)
        {
            var error = target() - Player.Project(held, point);
            if (error.Length() < CloseEnough)
            {
                break;
            }

            player.MoveTo(player.Pointer + error, 0.3f);
        }

        if (wait)
        {
            player.WaitUntil(done, what: $"{held.Name} to reach its goal");
        }
    }
}
