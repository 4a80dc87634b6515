/*
 * Builds the bedroom as one figure, with the floor at height 0 and the back wall at z -12. Room
 * adds up Back, Middle and Front, three independent groups that share only the constants, so their
 * order of building does not matter. Flat decorations are layered by small steps in depth or
 * height, and most furniture is assembled about its own origin before it is moved into place.
 */
namespace Mibble.Content;

/// <summary>
/// The bedroom, in lilac, sky and butter: a starry wall with a moonlit window at the back, the bed between two
/// nightstands in the middle, and a rug, a toy box and slippers in front.
/// </summary>
public static class BedroomModel
{
    /// <summary>
    /// Every piece of Back is placed from WallZ, but the floor in Front is not: its depth of 44 and
    /// its centre at z 10 put its back edge at -12, so moving the wall means moving the floor too.
    /// </summary>
    private const float WallZ = -12;
    private const float Width = 46;
    /// <summary>
    /// Mattress, sheet and pillow are placed from this height; the frame and the headboard are not.
    /// </summary>
    private const float MattressTop = 3;
    private const string Lilac = "#d9c8ff";
    private const string Butter = "#fff1b8";

    [Recipe("bedroom_room")]
    public static Figure Room() => new Figure(Back() + Middle() + Front());

    private static Solid Back()
    {
        var wall = Solid.Panel(Width, 34).Paint("#c9b6f5", "#e6dcff").At(0, 17, WallZ);
        // The wall's flat layers each need their own depth, or they would flicker: stars at 0.01,
        // panelling at 0.02, the night sky at 0.05, and the moon and its stars at 0.08. The stars'
        // field is 20 high about 22, so it starts at 12, well above the panelling.
        var stars = Solid.Pattern(Solid.Flat(Contour.Star(0.32f)).Paint("#fff6c8"), Width, 20, 18, 6).At(0, 22, WallZ + 0.01f);
        var wainscot = Solid.Tiles(Width, 6, 23, 1, (column, _) => column % 2 == 0 ? "#f4efff" : "#ebe3ff").At(0, 3, WallZ + 0.02f)
            + Solid.Box(Width, 0.4f, 0.4f).Paint("#ffffff").At(0, 6.1f, WallZ + 0.2f);
        // The smaller arch is the opening, and the night sky repeats its size to fill it. Both
        // arches start at the same height, so the frame has sides and a top, and the sill closes
        // the bottom.
        var window = Solid.Extrude(Contour.Arch(9, 9) + Contour.Arch(7.6f, 8.2f), 0.5f).Paint("#ffffff").At(0, 16, WallZ + 0.3f)
            + Solid.Flat(Contour.Arch(7.6f, 8.2f)).Paint("#3b4a9e", "#6a5fc4").At(0, 16, WallZ + 0.05f)
            + Solid.Flat(Contour.Circle(1.4f)).Paint("#fff3a8").At(1.8f, 21.3f, WallZ + 0.08f)
            + Solid.Many(5, i => Solid.Flat(Contour.Star(0.3f)).Paint("#ffffff").At(-2.6f + 1.3f * i, 18 + (i % 2) * 1.6f, WallZ + 0.08f))
            + Solid.Box(10, 0.45f, 1.3f).Paint("#ffffff").At(0, 15.9f, WallZ + 0.6f);
        // One mesh, placed twice. At 5.6 to either side, 2.4 wide, it starts at 4.4 and so covers
        // the frame's outer edge at 4.5.
        var curtains = Soft.Box(2.4f, 9.4f, 0.5f, 0.25f).Paint("#a9c8ff").Mesh(160);
        // The flowers rise to 27 in the middle, i = 3, and fall by 0.5 a step to 25.5 at both
        // ends, while the three colours repeat in turn.
        var garland = Solid.Many(7, i => Solid.Flat(Contour.Flower(0.45f)).Paint(new[] { "#ffb3cf", "#ffe14d", "#9be3c9" }[i % 3])
            .At(-9 + 3 * i, 27 - MathF.Abs(i - 3) * 0.5f, WallZ + 0.1f));
        var frame = (Solid.Box(4, 3.2f, 0.3f).Paint("#ffd84a") + Solid.Panel(3.2f, 2.4f).Paint("#bfe8ff").At(0, 0, 0.2f)
            + Solid.Flat(Contour.Heart(1)).Paint("#ff9ad0").At(0, 0, 0.25f)).At(-13, 17, WallZ + 0.2f);
        return wall + stars + wainscot + window + curtains.At(-5.6f, 19.5f, WallZ + 0.6f) + curtains.At(5.6f, 19.5f, WallZ + 0.6f) + garland + frame;
    }

    private static Solid Middle()
    {
        var headboard = Solid.Extrude(Contour.Arch(12.6f, 9), 0.8f).Paint("#ffb3cf", "#ffd6e6").At(0, 0, -5.5f)
            + Solid.Flat(Contour.Heart(2.2f)).Paint("#ffffff").At(0, 6.4f, -5.05f);
        var frame = Solid.Box(12.6f, 2, 11, 0.4f).Paint("#e0a878").On(0, 0, 0);
        // Half the thickness is taken off MattressTop, so the upper face lies exactly there, and
        // the underside at 1.6 sinks into the frame, which is 2 high.
        var mattress = Soft.Box(12, 1.4f, 10.6f, 0.6f).Paint("#ffffff").Mesh(300).At(0, MattressTop - 0.7f, 0);
        // Slightly wider than the mattress and 0.1 higher, so it wraps the front half instead of
        // sharing its faces.
        var sheet = Soft.Box(12.2f, 1.5f, 5.6f, 0.6f).Paint(Lilac).Mesh(300).At(0, MattressTop - 0.65f, 2.6f);
        var pillow = Soft.Box(5.5f, 1.3f, 2.2f, 0.6f).Paint(Butter).Mesh(200).At(0, MattressTop + 0.4f, -4.2f);
        var petShadow = Solid.Shadow(3.8f, 3, 0.28f).At(0, MattressTop, 0);
        // Stands on the floor about x. At 9.2 its inner side is at 6.7, just clear of the bed
        // frame's 6.3.
        Solid Nightstand(float x) => (Solid.Box(5, 5.2f, 4, 0.3f).Paint("#a9c8ff").On()
            + Solid.Box(4.2f, 0.18f, 0.1f).Paint("#ffffff").At(0, 2.6f, 2.02f) + Solid.Ball(0.3f).Paint("#ffd84a").At(0, 3.6f, 2.1f)
            + Solid.Ball(0.3f).Paint("#ffd84a").At(0, 1.4f, 2.1f)).At(x, 0, -1.5f).Shadowed(0.3f, 1.15f);
        // Its base is at 5.2, the height of the nightstand, and it stands near the back outer
        // corner of the right one; move that nightstand and the lamp must follow.
        var lamp = (Solid.Cylinder(0.35f, 2.2f).Paint("#ffffff").On() + Solid.Cone(1.5f, 1.6f, 0.8f).Paint(Butter).At(0, 2.8f, 0)
            + Solid.Halo(2.6f, "#fff3a8", 0.35f).At(0, 2.8f, 0.5f)).At(11.4f, 5.2f, -3.2f);
        return headboard + frame + mattress + sheet + pillow + petShadow + Nightstand(-9.2f) + Nightstand(9.2f) + lamp;
    }

    private static Solid Front()
    {
        // One row of eleven long planks, so the shade depends on the column alone.
        var floor = Solid.Tiles(Width, 44, 11, 1, (column, _) => column % 2 == 0 ? "#e8c39e" : "#f0d0ae", joint: "#d9ad85", gap: 0.1f)
            .FaceUp().At(0, 0, 10);
        // The tool bar covers the front of the floor, so the rug reaches out beside the bed's foot and the toys stand
        // in front of the nightstands.
        var rug = Solid.Disc(11.5f, 4.2f, sides: 32, rings: 3).FaceUp().Paint("#9be3c9").At(0, 0.05f, 5.2f)
            + Solid.Disc(10, 3.2f, sides: 32).FaceUp().Paint("#c9f2e2").At(0, 0.08f, 5.2f);
        // Built at full size, then shrunk and turned about its own origin, and only then moved, so
        // the position is in room units and is not scaled by 0.7.
        var toyBox = (Solid.Box(4.4f, 3, 3, 0.3f).Paint("#ffd84a").On() + Solid.Flat(Contour.Star(0.9f)).Paint("#ff9ad0").At(0, 1.5f, 1.52f)
            + Solid.Ball(0.9f).Paint("#ff5d73").At(0.8f, 3.2f, 0.2f) + Solid.Cone(0.6f, 1.6f).Paint("#8fd6ff").At(-0.9f, 3.4f, -0.2f))
            .Scale(0.7f).Turn(y: -15).At(8.4f, 0.1f, 3.3f).Shadowed(0.3f, 1.2f);
        // Each slipper is moved aside before it is turned, so it swings about the middle of the
        // pair: -10 degrees for the left, 10 for the right, which keeps the two symmetrical.
        var slippers = Solid.Many(2, i => Soft.Ball(0.8f, 0.5f, 1.5f).Paint("#ffb3cf").Mesh(160).At(-1 + 2 * i, 0.3f, 0).Turn(y: -10 + 20 * i))
            .At(-8.4f, 0.1f, 3.6f) + Solid.Shadow(2.4f, 1.8f).At(-8.4f, 0.1f, 3.6f);
        return floor + rug + toyBox + slippers;
    }
}
