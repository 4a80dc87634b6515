/*
 * Models the surgery as a Figure of named parts. Room calls one private builder for each object;
 * most build around their own origin and Room moves them into place, while the wall, floor, mat
 * and valance already carry their position. The mat marks the centre of the room, the back wall
 * stands at WallZ and the curtains hang in front at about z = 4. Things against the wall are
 * placed from WallZ and move with it, but the stool and curtains have fixed depths.
 */
namespace Mibble.Content;

/// <summary>The surgery: mint walls, a soft mat for the patient, a cabinet, a window, a height chart and tied-back curtains.</summary>
public static class ClinicRoom
{
    private const float WallZ = -7;
    private const float WallWidth = 24;
    private const float WallHeight = 17;
    private const string Mint = "#bff0e0";
    private const string Cream = "#fff6e4";
    private const string Pink = "#ffb8d2";
    private const string Lilac = "#d9c8ff";

    [Recipe("clinic_room")]
    public static Figure Room()
    {
        var room = new Figure();
        // The window's sky lies 0.05 behind its frame, so the offset of 0.1 keeps it 0.05 in front
        // of the wall.
        room.Add("Back", Wall() + Window().At(-6.2f, 9.4f, WallZ + 0.1f) + Chart().At(5.4f, 6.6f, WallZ + 0.08f));
        room.Add("Floor", Floor());
        room.Add("Mat", Mat());
        room.Add("Cabinet", Cabinet().At(6.9f, 0, WallZ + 1.3f));
        room.Add("Plant", Plant().At(-7.2f, 0, WallZ + 1.8f));
        room.Add("Stool", Stool().At(-4.6f, 0, -3.2f));
        // Flip comes before At, so the second curtain is mirrored about its own edge and only then
        // hung at -4.6.
        room.Add("Curtains", Curtain().At(4.6f, 0, 4) + Curtain().Flip().At(-4.6f, 0, 4) + Valance());
        return room;
    }

    private static Solid Wall()
    {
        // The wall splits at 4.2: the upper panel is 17 - 4.2 = 12.8 high and centred at 10.6, the
        // striped lower one is centred at 2.1. The rail covers the seam, reaching from 4.075 to
        // 4.425, so all of these heights move together.
        var upper = Solid.Panel(WallWidth, WallHeight - 4.2f).Paint("#c9f3e6", Mint).At(0, 4.2f + ((WallHeight - 4.2f) / 2), WallZ);
        var dots = Solid.Pattern(Solid.Flat(Contour.Heart(0.5f)).Paint("#ffffff").Matte(), WallWidth, WallHeight - 5, 16, 9)
            .At(0, 4.2f + ((WallHeight - 4.2f) / 2), WallZ);
        var lower = Solid.Tiles(WallWidth, 4.2f, 24, 1, (column, _) => column % 2 == 0 ? Cream : "#ffeed6")
            .At(0, 2.1f, WallZ + Solid.Lift);
        var rail = Solid.Box(WallWidth, 0.35f, 0.3f).Paint(Pink).At(0, 4.25f, WallZ + 0.15f);
        var skirting = Solid.Box(WallWidth, 0.5f, 0.25f).Paint("#f39bbd").At(0, 0.25f, WallZ + 0.12f);
        return upper + dots + lower + rail + skirting;
    }

    /// <summary>
    /// The tiles are 2 by 2, from 30 / 15 and 32 / 16. Shifting the floor by half its depth puts
    /// its back edge at the wall.
    /// </summary>
    private static Solid Floor() => Solid.Tiles(WallWidth + 6, 32, 15, 16, (column, row) => (column + row) % 2 == 0 ? "#f4ecff" : Lilac)
        .FaceUp().At(0, 0, WallZ + 16);

    /// <summary>The round padded mat the patient stands on, with a heart in its middle.</summary>
    private static Solid Mat()
    {
        var pad = Solid.Cylinder(3.3f, 0.35f, bevel: 0.15f, sides: 32).On().Paint("#ff9cc4").Gloss(0.3f);
        // The disc at 0.36 and the heart at 0.37 stack just above the pad's top at 0.35, because
        // faces at the same height would flicker. The heart lies 1.2 forward of the centre.
        var top = Solid.Disc(2.7f, 2.7f, 32).FaceUp().Paint("#ffd4e6").At(0, 0.36f, 0);
        var heart = Solid.Flat(Contour.Heart(1.3f)).FaceUp().Paint("#ffffff").At(0, 0.37f, 1.2f);
        return pad + top + heart + Solid.Shadow(3.9f, 3.9f, 0.25f);
    }

    private static Solid Cabinet()
    {
        var body = Solid.Box(3.8f, 5.6f, 1.8f, bevel: 0.25f).On().Paint(Cream, "#ffffff");
        var doors = Solid.Box(1.7f, 2.4f, 0.15f, bevel: 0.1f).Paint("#bfe9ff").At(0.9f, 1.6f, 0.92f)
            + Solid.Box(1.7f, 2.4f, 0.15f, bevel: 0.1f).Paint("#bfe9ff").At(-0.9f, 1.6f, 0.92f);
        var shelves = Solid.Box(3.4f, 0.2f, 0.4f).Paint(Pink).At(0, 3.7f, 0.8f) + Solid.Box(3.4f, 0.2f, 0.4f).Paint(Pink).At(0, 5.05f, 0.8f);
        var cross = (Solid.Box(1.2f, 0.38f, 0.12f) + Solid.Box(0.38f, 1.2f, 0.12f)).Paint("#ff6f9b").At(0, 1.6f, 1.02f);
        var bottles = Solid.Cylinder(0.3f, 0.8f).On().Paint("#8fd8ff").Gloss(0.6f).At(1.1f, 3.8f, 0.5f)
            + Solid.Cylinder(0.25f, 0.6f).On().Paint("#ffd56b").Gloss(0.6f).At(0.3f, 3.8f, 0.5f)
            + Solid.Ball(0.35f).Paint("#c9a4ff").Gloss(0.6f).At(-0.8f, 4.15f, 0.5f)
            + Solid.Box(0.9f, 0.5f, 0.5f).Paint("#ffffff").At(-0.3f, 5.4f, 0.5f);
        // The cabinet's top is at 5.6, where the jar and the bear stand. The sweets stay within
        // the glass, which ends at 6.7: the highest reaches 6.35 + 0.28 = 6.63.
        var jar = Solid.Cylinder(0.6f, 1.1f).On().Glass(0.35f).At(0, 5.6f, 0)
            + Solid.Ball(0.28f).Paint("#ff7eb6").At(-0.2f, 6, 0.1f) + Solid.Ball(0.28f).Paint("#7fdcff").At(0.25f, 6.05f, 0)
            + Solid.Ball(0.28f).Paint("#ffe14d").At(0, 6.35f, -0.1f);
        var bear = Bear().At(-1.2f, 5.6f, 0);
        return (body + doors + shelves + cross + bottles + jar + bear).Shadowed(0.25f, 1.1f);
    }

    /// <summary>A teddy with a plaster on its head: somebody was brave here before.</summary>
    private static Solid Bear()
    {
        var fur = Soft.Blend(0.3f, Soft.Ball(0.55f, 0.5f, 0.45f).At(0, 0.5f, 0), Soft.Ball(0.42f).At(0, 1.2f, 0),
            Soft.Ball(0.15f).At(0.32f, 1.55f, 0), Soft.Ball(0.15f).At(-0.32f, 1.55f, 0)).Paint("#d9a066");
        // Mesh turns the blended shape into a Solid, so that the hard pieces can be added to it.
        // Mirror acts on the eye alone, which leaves the plaster on one side.
        return fur.Mesh(triangles: 900) + Solid.Ball(0.05f).Paint("#3a2340").At(0.13f, 1.27f, 0.38f).Mirror()
            + Solid.Box(0.5f, 0.14f, 0.05f).Paint("#ffe0c2").Turn(z: 25).At(-0.1f, 1.45f, 0.38f);
    }

    private static Solid Window()
    {
        var frame = Solid.Extrude(Contour.Rectangle(5.2f, 5.6f, 0.8f) + Contour.Rectangle(4.4f, 4.8f, 0.5f), 0.3f).Paint("#ffffff");
        // Larger than the 4.4 by 4.8 opening by 0.1 each way, so that no gap shows at the frame's
        // inner edge.
        var sky = Solid.Panel(4.5f, 4.9f).Paint("#9fdcff", "#e3f6ff").At(0, 0, -0.05f);
        var cloud = Solid.Flat(Contour.Blob((-1, 0), (-0.6f, 0.5f), (0, 0.7f), (0.6f, 0.45f), (1, 0), (0, -0.2f))).Paint("#ffffff").At(0.6f, 0.9f, 0.02f)
            + Solid.Flat(Contour.Blob((-0.7f, 0), (-0.3f, 0.35f), (0.3f, 0.4f), (0.7f, 0), (0, -0.15f))).Paint("#ffffff").At(-1.1f, -0.8f, 0.02f);
        var bars = Solid.Box(0.18f, 4.8f, 0.12f).Paint("#ffffff") + Solid.Box(4.4f, 0.18f, 0.12f).Paint("#ffffff");
        var sill = Solid.Box(5.8f, 0.35f, 0.7f).Paint(Pink).At(0, -2.9f, 0.3f);
        var pot = Solid.Cylinder(0.35f, 0.5f).On().Paint("#ff9f6b").At(1.6f, -2.72f, 0.35f)
            + Solid.Flat(Contour.Flower(0.35f)).Paint("#ffe14d").At(1.6f, -1.75f, 0.4f) + Solid.Rod(new(1.6f, -2.3f, 0.35f), new(1.6f, -1.8f, 0.38f), 0.05f).Paint("#6cc070");
        return frame + sky + cloud + bars + sill + pot;
    }

    /// <summary>A height chart with a giraffe's neck of coloured bands.</summary>
    private static Solid Chart()
    {
        // One colour for each of the eight rows; a ninth row would read past the array and throw.
        // The marks count eight too, from -3.5 to 3.5, which is the middle of each band.
        var bands = Solid.Tiles(1.5f, 8, 1, 8, (_, row) => new[] { "#ffb8d2", "#ffd38a", "#fff1a0", "#c7f0a0", "#a8e6ff", "#c9b8ff", "#ffc2e0", "#ffe0a8" }[row], round: 0.2f);
        var marks = Solid.Many(8, i => Solid.Panel(0.5f, 0.07f).Paint("#8a6bb8").At(0.55f, -3.5f + i, 0.02f));
        var head = Solid.Flat(Contour.Oval(0.9f, 0.7f)).Paint("#ffd38a").At(0, 4.5f, 0.01f)
            + Solid.Flat(Contour.Circle(0.12f)).Paint("#3a2340").At(0.3f, 4.6f, 0.03f).Mirror()
            + Solid.Flat(Contour.Oval(0.18f, 0.35f)).Paint("#ffb070").At(0.45f, 5.2f, 0.02f).Mirror();
        return bands + marks + head;
    }

    private static Solid Plant()
    {
        var pot = Solid.Lathe([(0.8f, 0), (1.05f, 1.4f), (1.15f, 1.6f)]).Paint("#c9a4ff", "#e0ccff");
        // The leaf is lifted before it turns, so it swings about its foot and not its middle. The
        // turns run from -60 to 60 in steps of 20, and the last At raises the fan to just below
        // the pot's rim at 1.6.
        var leaves = Solid.Many(7, i => Solid.Flat(Contour.Oval(0.35f, 1.3f)).Paint("#6cc98a", "#a8ecb0")
            .TwoSided().At(0, 1.2f, 0).Turn(z: -60 + (i * 20)).At(0, 1.5f, 0));
        return (pot + leaves).Shadowed(0.25f);
    }

    private static Solid Stool()
    {
        var seat = Solid.Cylinder(1, 0.35f, bevel: 0.15f).Paint("#8fd8ff").At(0, 2.1f, 0);
        var legs = Solid.Rod(new(0.6f, 0, 0.3f), new(0.5f, 2, 0.25f), 0.09f).Ring(3).Paint("#ffffff");
        return (seat + legs).Shadowed(0.25f);
    }

    private static Solid Curtain()
    {
        // The sine runs through 14 radians, a little over two folds. Since u starts at 0, the
        // cloth hangs to one side of its origin, which is the edge that Room places.
        var cloth = Solid.Sheet(10, 12, (u, v) => new Vector3(u * 2.4f, 1.5f + (v * 15), 0.25f * MathF.Sin(u * 14))).Paint(Lilac, "#efe6ff").TwoSided();
        var tie = Solid.Torus(0.5f, 0.16f).Paint(Pink).Turn(x: 90).At(0.5f, 6.5f, 0.3f);
        return cloth + tie;
    }

    /// <summary>
    /// The absolute value turns the wave into scallops, 18 / pi or nearly six across the 12 units.
    /// The dip does not depend on v, so the top edge follows the bottom one.
    /// </summary>
    private static Solid Valance() => Solid.Sheet(24, 2, (u, v) => new Vector3((u - 0.5f) * 12, 13.5f + (v * 2.2f) - (0.6f * MathF.Abs(MathF.Sin(u * 18))), 4.2f))
        .Paint("#ffc2dc").TwoSided();
}
