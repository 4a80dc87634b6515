/*
 * Assembles the room as one figure from three layers of depth: the back wall with its fittings,
 * the counter and fridge, and the floor with the things on it. Depths at the back and middle are
 * offsets from WallZ, and counter heights come from CounterTop, so those two constants move whole
 * groups. Small items are built around their own centre and then put in place, with On standing
 * them on a surface at the given height and At placing their origin. The floor is at height 0.
 */
namespace Mibble.Content;

/// <summary>
/// The kitchen, in mint, peach and cream: a tiled wall with a window and shelves at the back, the counter and the
/// fridge in the middle, and the rug, a stool and a basket of fruit around the pet in front.
/// </summary>
public static class KitchenModel
{
    private const float WallZ = -12;
    private const float Width = 44;
    private const float CounterTop = 6.4f;
    private const string Mint = "#9be3c9";
    private const string Peach = "#ffc9a8";
    private const string Cream = "#fff3dc";

    [Recipe("feed_kitchen")]
    public static Figure Kitchen() => new Figure(Back() + Middle() + Front());

    private static Solid Back()
    {
        var wall = Solid.Panel(Width, 30).Paint("#fff0e4", "#ffe0d0").At(0, 15, WallZ);
        // Flat layers step forward by 0.01 and 0.02 from the wall, because surfaces at the same
        // depth would flicker.
        var dots = Solid.Pattern(Solid.Flat(Contour.Circle(0.18f)).Paint("#ffd1bd"), Width, 14, 22, 7).At(0, 19, WallZ + 0.01f);
        var tiles = Solid.Tiles(Width, 5.6f, 22, 3, (column, row) => (column + row) % 2 == 0 ? Mint : "#c9f2e2", joint: "#ffffff", gap: 0.14f, round: 0.15f)
            .At(0, CounterTop + 2.8f, WallZ + 0.02f);
        // The tiles run from 6.4 to 12.0 and the dots begin at 12, so the rail, from 11.9 to 12.3,
        // covers the seam.
        var rail = Solid.Box(Width, 0.4f, 0.4f).Paint("#ffffff").At(0, CounterTop + 5.7f, WallZ + 0.2f);
        return wall + dots + tiles + rail + Window() + Shelf() + Clock();
    }

    private static Solid Window()
    {
        var frame = Solid.Extrude(Contour.Arch(9, 8) + Contour.Arch(7.6f, 7.3f), 0.5f).Paint("#ffffff").At(-5, 13, WallZ + 0.3f);
        // Repeats the frame's inner arch, 7.6 by 7.3, to fill the opening. Cloud, bar and frame
        // each lie a little further forward than the sky, so keep that order of depths.
        var sky = Solid.Flat(Contour.Arch(7.6f, 7.3f)).Paint("#bfe8ff", "#e8f7ff").At(-5, 13, WallZ + 0.05f);
        var cloud = Solid.Flat(Contour.Blob((-1.2f, 0), (-0.6f, 0.7f), (0.3f, 0.9f), (1.2f, 0.3f), (0.9f, -0.3f), (-0.9f, -0.3f)))
            .Paint("#ffffff").At(-5.6f, 15.6f, WallZ + 0.08f);
        var bar = Solid.Box(0.25f, 7, 0.3f).Paint("#ffffff").At(-5, 16.3f, WallZ + 0.25f);
        var curtain = Soft.Box(2.2f, 7.6f, 0.5f, 0.25f).Paint("#ffb3cf").Mesh(160);
        var sill = Solid.Box(10, 0.45f, 1.3f).Paint("#ffffff").At(-5, 12.9f, WallZ + 0.6f);
        var pot = Solid.Cylinder(0.6f, 0.9f).Paint("#c9a4ff").On(-7.5f, 13.1f, WallZ + 0.7f)
            + Solid.Many(3, i => Soft.Ball(0.25f, 0.8f, 0.2f).Paint("#5fcf4f").Mesh(60).Turn(z: -30 + 30 * i).At(-7.5f, 14.6f, WallZ + 0.7f));
        // One curtain mesh is placed twice, 5.1 to either side of the window's centre at x -5.
        return frame + sky + cloud + bar + sill + pot + curtain.At(-10.1f, 16.6f, WallZ + 0.6f) + curtain.At(0.1f, 16.6f, WallZ + 0.6f);
    }

    private static Solid Shelf()
    {
        var board = Solid.Box(7, 0.4f, 1.4f).Paint("#e0a878").At(7.2f, 14.4f, WallZ + 0.7f);
        // Jars shrink by 0.2 and their lids come down by 0.1, since a jar's top is half its height
        // above its centre. The third is 1.0 tall, with its top at 0.5 and its lid at 0.6. The lid
        // is added before On, so the pair stands on the board together.
        var jars = Solid.Many(3, i => (Solid.Cylinder(0.55f, 1.4f - 0.2f * i).Paint(new[] { "#ffe9a8", "#ffd0e4", "#c9f2e2" }[i]).Glass(0.6f)
            + Solid.Cylinder(0.6f, 0.3f).Paint(new[] { "#ff8fc8", "#8fd6ff", "#ffd84a" }[i]).At(0, 0.8f - 0.1f * i, 0))
            .On(4.8f + 2.1f * i, 14.6f, WallZ + 0.7f));
        var plate = Solid.Cylinder(1.3f, 0.15f).Turn(x: 80).Paint("#ffffff").At(9.6f, 17.6f, WallZ + 0.6f)
            + Solid.Flat(Contour.Heart(0.8f)).Paint("#ffb3cf").At(9.6f, 17.6f, WallZ + 0.75f);
        return board + jars + plate;
    }

    private static Solid Clock()
    {
        var face = Solid.Cylinder(1.6f, 0.35f).Turn(x: 90).Paint("#ffffff").At(6.6f, 9.4f, WallZ + 0.2f)
            + Solid.Torus(1.6f, 0.25f).Turn(x: 90).Paint("#ff9ad0").At(6.6f, 9.4f, WallZ + 0.3f);
        // Each box is centred half its length away from the clock's middle, at (6.6, 9.4), so that
        // both hands start there.
        var hands = Solid.Box(0.18f, 1.1f, 0.1f).Paint("#5a3482").At(6.6f, 9.9f, WallZ + 0.45f)
            + Solid.Box(0.8f, 0.18f, 0.1f).Paint("#5a3482").At(6.2f, 9.4f, WallZ + 0.45f);
        return face + hands;
    }

    private static Solid Middle()
    {
        // Bodies of height 5.9 stand at 0.25 and so reach 6.15, the underside of the worktop.
        // Knobs alternate sides, which makes neighbouring doors look like pairs.
        var cabinets = Solid.Many(4, i => Solid.Box(3.9f, CounterTop - 0.5f, 2.6f, 0.2f).Paint(i % 2 == 0 ? Mint : "#b6ecd9")
            .On(-19 + 4 * i, 0.25f, WallZ + 1.5f)
            + Solid.Ball(0.25f).Paint("#ffd84a").At(-19 + 4 * i + (i % 2 == 0 ? 1.2f : -1.2f), CounterTop - 1.5f, WallZ + 2.9f));
        // Centred on CounterTop and 0.5 thick, so its upper face is at CounterTop + 0.25, where
        // the kettle and the bread stand.
        var top = Solid.Box(17, 0.5f, 3.2f).Paint(Cream).At(-11, CounterTop, WallZ + 1.6f);
        var kettle = (Soft.Blend(0.3f, Soft.Ball(1.1f, 0.95f, 1.1f), Soft.Limb(new(1, 0.2f, 0), new(1.8f, 0.9f, 0), 0.2f)).Paint("#ff9ad0").Mesh(300)
            + Solid.Ball(0.25f).Paint("#ffffff").At(0, 1, 0)).On(-14, CounterTop + 0.25f, WallZ + 1.8f).Shadowed(0.25f);
        var bread = Soft.Box(2.2f, 1.1f, 1.2f, 0.5f).Paint("#e8a24a").Mesh(160).On(-8, CounterTop + 0.25f, WallZ + 1.6f).Shadowed(0.25f);
        var fridgeBody = Soft.Box(5.2f, 13.5f, 3.6f, 0.7f).Paint("#bfe8ff").Mesh(400);
        // Details are placed from the middle of the body before On lifts the whole. The box at 2.2
        // is slightly larger than the body, so only its edge shows, as the line between the doors.
        var fridge = (fridgeBody + Solid.Box(5.25f, 0.16f, 3.62f).Paint("#9fd2f0").At(0, 2.2f, 0)
            + Solid.Box(0.3f, 2.4f, 0.3f).Paint("#ffffff").At(1.9f, 4.3f, 1.9f) + Solid.Box(0.3f, 2, 0.3f).Paint("#ffffff").At(1.9f, 0.2f, 1.9f)
            + Solid.Flat(Contour.Star(0.55f)).Paint("#ffd84a").At(-1, 4.6f, 1.82f) + Solid.Flat(Contour.Heart(0.9f)).Paint("#ff9ad0").At(0.6f, -1.8f, 1.82f))
            .On(12.5f, 0, WallZ + 2.2f).Shadowed(0.3f, 1.2f);
        // The two discs lie 0.05 and 0.08 above the floor, so that neither flickers against what
        // is under it.
        var rug = Solid.Disc(8.5f, 6, sides: 32, rings: 3).FaceUp().Paint("#ffb3cf").At(0, 0.05f, 1)
            + Solid.Disc(7, 4.8f, sides: 32).FaceUp().Paint("#ffd6e6").At(0, 0.08f, 1);
        return cabinets + top + kettle + bread + fridge + rug;
    }

    private static Solid Front()
    {
        // A depth of 44 centred on z 10 puts the far edge at 10 - 22 = -12, right at the wall.
        var floor = Solid.Tiles(Width, 44, 16, 16, (column, row) => (column + row) % 2 == 0 ? Peach : Cream).FaceUp().At(0, 0, 10);
        // The legs spread from radius 0.9 under the seat to 1.5 at the floor. Their tops, at 3.2,
        // end inside the seat, which starts at 3.1. They already reach height 0, so At is enough
        // here.
        var stool = (Solid.Cylinder(1.7f, 0.6f).Paint("#ff9ad0").At(0, 3.4f, 0)
            + Solid.Many(3, i => Solid.Rod(new(Curves.Polar(120 * i, 0.9f).X, 3.2f, Curves.Polar(120 * i, 0.9f).Y),
                new(Curves.Polar(120 * i, 1.5f).X, 0, Curves.Polar(120 * i, 1.5f).Y), 0.18f).Paint("#e0a878")))
            .At(-6.6f, 0, 1.5f).Shadowed(0.3f, 1.1f);
        var basket = (Solid.Cylinder(1.8f, 1.3f, sides: 20).Paint("#e0a878", "#f0c89a") + Solid.Torus(1.8f, 0.2f).Paint("#d0925e").At(0, 0.65f, 0)
            + Solid.Ball(0.7f).Paint("#ff5d73").Gloss(0.8f).At(-0.6f, 1.1f, 0.3f) + Solid.Ball(0.65f).Paint("#ffd84a").At(0.7f, 1, 0.1f)
            + Solid.Ball(0.6f).Paint("#8fdc5a").At(0, 1.2f, -0.6f))
            .On(6.3f, 0, 4.5f).Shadowed(0.3f, 1.2f);
        var bowl = (Solid.Cylinder(1.1f, 0.5f, sides: 18).Paint("#8fd6ff") + Solid.Flat(Contour.Heart(0.6f)).Paint("#ffffff").At(0, 0.1f, 1.12f))
            .On(-4.4f, 0, 4.6f).Shadowed(0.3f, 1.3f);
        return floor + stool + basket + bowl;
    }
}
