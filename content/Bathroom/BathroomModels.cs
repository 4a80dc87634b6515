/*
 * Builds the bathroom as one figure in room space, where the floor lies at -9 and the back wall at
 * z -15, and the loose leaf as a solid of its own. Room adds up Back, Tub and Props, which hold no
 * state and depend on one another only through the three constants. Tub is modelled from its own
 * base and lowered as a whole, while Props gives the duck, the dish and the front foam room
 * heights taken from Rim. Whoever moves or reshapes the tub must therefore move those by hand.
 */
namespace Mibble.Content;

/// <summary>
/// The bathroom: a tub in the middle of a tiled room, a round window and shelves at the back, a plant and a stool of
/// towels at its sides. The pet stands in the tub with its origin 6.6 under the room's, on the tub's floor.
/// </summary>
public static class BathroomModels
{
    /// <summary>
    /// Heights and depths in room space. Tub turns Rim into a height over its own base with Rim -
    /// Floor, which is 4.4; raising Rim lifts the shell's edge, band, water and foam, but not the
    /// stripe or the feet.
    /// </summary>
    private const float Floor = -9;
    private const float BackWall = -15;
    private const float Rim = -4.6f;

    [Recipe("bathroom_room")]
    public static Figure Room() => new(Back() + Tub() + Props());

    /// <summary>One of the leaves that the pet has brought home on its fur.</summary>
    [Recipe("bath_leaf")]
    public static Solid Leaf()
    {
        // The outline mirrors itself left and right about x 0 and runs from -1.1 to 1.2.
        var blade = Solid.Extrude(Contour.Blob((0, -1.1f), (0.75f, -0.2f), (0.55f, 0.7f), (0, 1.2f), (-0.55f, 0.7f), (-0.75f, -0.2f)), 0.12f)
            .Paint("#6cc24a", "#a8e05f").Gloss(0.3f);
        // The vein starts at -1.3, 0.2 below the blade's lower tip, so that its end sticks out as
        // a stalk.
        var vein = Solid.Rod(new(0, -1.3f, 0.08f), new(0, 0.9f, 0.08f), 0.06f).Paint("#4b8f34");
        return blade + vein;
    }

    private static Solid Back()
    {
        // Tiles of 4 by 4 in a chequer, from the parity of column plus row. Half the depth of 40
        // is added to BackWall, so the floor's back edge meets the wall.
        var floor = Solid.Tiles(44, 40, 11, 10, (column, row) => (column + row) % 2 == 0 ? "#fff4e6" : "#ffd9e3", "#f3c6cf")
            .FaceUp().At(0, Floor, BackWall + 20);
        // The wall is stacked from the floor by half heights: tiles 8 high centred at 4, then
        // paper 26 high centred at 21, which begins at 8 where the tiles end.
        var tiles = Solid.Tiles(44, 8, 16, 3, (column, row) => (column + row) % 2 == 0 ? "#c9f1ea" : "#ffffff", "#a9dcd3")
            .At(0, Floor + 4, BackWall);
        var paper = Solid.Panel(44, 26).Paint("#fbe3f1", "#e9d9ff").At(0, Floor + 21, BackWall)
            + Solid.Pattern(Solid.Flat(Contour.Circle(0.28f)).Paint("#ffffff"), 44, 26, 18, 12).At(0, Floor + 21, BackWall);
        // Covers the seam between tiles and paper: 0.7 high about 8.2, it spans 7.85 to 8.55 over
        // the floor. Half its depth is added to BackWall so that its back touches the wall, as
        // with the skirting.
        var rail = Solid.Box(44, 0.7f, 0.6f).Paint("#ff9ec0").At(0, Floor + 8.2f, BackWall + 0.3f);
        var skirting = Solid.Box(44, 0.8f, 0.5f).Paint("#a9dcd3").At(0, Floor + 0.4f, BackWall + 0.25f);
        return floor + tiles + paper + rail + skirting + Window() + Shelf() + Mirror();
    }

    private static Solid Window()
    {
        // The ring's tube reaches from 3.65 to 4.75, so it hides the edge of the sky's disc at
        // 4.1.
        var frame = Solid.Torus(4.2f, 0.55f, sides: 32).Turn(90).Paint("#ffffff").Outline(0.6f);
        var sky = Solid.Disc(4.1f, 4.1f, 32).Paint("#9fd8ff", "#e4f6ff").Matte();
        // Each flat piece lies 0.01 in front of the one before, because overlapping faces in one
        // plane would flicker. The whole cloud then goes 0.05 before the sky.
        var cloud = (Solid.Flat(Contour.Circle(0.8f)).At(-0.9f, 0, 0) + Solid.Flat(Contour.Circle(1.1f)).At(0.2f, 0.4f, 0.01f)
            + Solid.Flat(Contour.Circle(0.7f)).At(1.2f, -0.1f, 0.02f) + Solid.Flat(Contour.Rectangle(3, 0.8f, 0.4f)).At(0.1f, -0.35f, 0.03f))
            .Paint("#ffffff").At(-1.2f, 0.8f, 0.05f);
        var sun = Solid.Flat(Contour.Circle(0.9f)).Paint("#ffe066").At(1.9f, 1.7f, 0.05f);
        var sill = Solid.Box(6.4f, 0.5f, 1.2f).Paint("#ffffff").At(0, -4.4f, 0.5f);
        return (sky + cloud + sun + frame + sill).At(0, 10.5f, BackWall + 0.2f);
    }

    private static Solid Shelf()
    {
        // The top of the board is at 0.225, and what stands on it starts at about 0.22: the box,
        // 1.4 high, is centred at 0.92 for that reason. Change the board's thickness and these
        // heights must follow.
        var board = Solid.Box(8, 0.45f, 1.6f).Paint("#ffc27a").At(0, 0, 0.8f);
        var bottles = Solid.Vase([(0.7f, 0), (0.75f, 1.6f), (0.35f, 2.1f), (0.3f, 2.6f)]).Paint("#8fd3ff").Gloss(0.8f).At(-2.6f, 0.22f, 0.8f)
            + Solid.Cylinder(0.3f, 0.5f).Paint("#ff7eb6").At(-2.6f, 3, 0.8f)
            + Solid.Vase([(0.55f, 0), (0.6f, 2.4f), (0.25f, 2.8f)]).Paint("#ffe066").Gloss(0.8f).At(-0.9f, 0.22f, 0.8f)
            + Solid.Box(1.5f, 1.4f, 1, 0.35f).Paint("#c9a4ff").At(1, 0.92f, 0.8f)
            + Solid.Ball(0.5f).Paint("#ff9ec0").At(2.8f, 0.75f, 0.8f) + Solid.Ball(0.42f).Paint("#7fe3c4").At(3.3f, 0.65f, 1.3f);
        return (board + bottles).At(8.5f, 5.4f, BackWall);
    }

    private static Solid Mirror()
    {
        var glass = Solid.Flat(Contour.Oval(2.6f, 3.4f, 28)).Paint("#dff3ff", "#ffffff").Gloss(1);
        // The second oval has the glass's own size and forms the opening, so the two must change
        // together.
        var frame = Solid.Extrude(Contour.Oval(3.1f, 3.9f, 28) + Contour.Oval(2.6f, 3.4f, 28), 0.4f).Paint("#ffb3cf");
        return (glass.At(0, 0, 0.15f) + frame).At(-7.8f, 12.4f, BackWall + 0.1f);
    }

    private static Solid Tub()
    {
        // The profile is pairs of radius and height, turned into a round tub and then flattened to
        // 0.62 in depth: 10.5 wide to each side, about 6.5 to front and back. The band and stripe
        // take the same factor or they would leave the wall.
        var shell = Solid.Lathe([(8.6f, 1.6f), (9.8f, 2.4f), (10.4f, 3.6f), (10.5f, Rim - Floor)], sides: 36)
            .Paint("#ffffff", "#fff5fb").Gloss(0.6f).Scale(1, 1, 0.62f);
        var band = Solid.Torus(10.45f, 0.42f, sides: 36).Paint("#ff9ec0").Scale(1, 1, 0.62f).At(0, Rim - Floor, 0);
        // At height 3 the shell is halfway between its rings at 2.4 and 3.6, so its radius is
        // halfway between 9.8 and 10.4, the 10.1 used here.
        var stripe = Solid.Torus(10.1f, 0.22f, sides: 36).Paint("#7fd6ff").Scale(1, 1, 0.62f).At(0, 3, 0);
        var water = Solid.Disc(10.2f, 6.2f, 36).FaceUp().Paint("#bfe9ff", "#e8f8ff").Gloss(1).At(0, Rim - Floor - 0.5f, 0);
        // Foam heaps round the back and the sides, leaving the pet's front in view.
        var puff = Solid.Ball(1).Paint("#ffffff", "#f2f8ff");
        var foam = Solid.Many(11, i =>
        {
            // The angles run from 200 to 340 degrees, where the sine is negative, so all eleven
            // puffs lie behind the middle: i = 5 gives 270 degrees, x 0 and z -5.2. Sizes repeat
            // every four and heights every three, so no two puffs share both.
            var (sine, cosine) = MathF.SinCos((200 + (i * 14)) * MathF.PI / 180);
            return puff.Scale(0.7f + (i % 4 * 0.15f)).At(cosine * 8.6f, Rim - Floor + 0.2f + (i % 3 * 0.2f), sine * 5.2f);
        }) + puff.Scale(1.1f).At(8.2f, Rim - Floor + 0.4f, 2) + puff.Scale(0.9f).At(-8.4f, Rim - Floor + 0.3f, 1.6f);
        var feet = Solid.Ball(0.9f, 0.8f, 0.9f).Paint("#ffcc4d").Gloss(0.7f);
        var stand = feet.At(7, 0.7f, 3.2f) + feet.At(-7, 0.7f, 3.2f) + feet.At(7, 0.7f, -3.2f) + feet.At(-7, 0.7f, -3.2f);
        // Everything above is measured from the tub's base, so this one move puts it on the floor
        // and its edge at Rim.
        return (shell + band + stripe + water + foam + stand).At(0, Floor, 0).Shadowed(0.35f);
    }

    private static Solid Props()
    {
        // The soft shapes melt into one body and are meshed before the hard eyes and beak are
        // added.
        var duck = Soft.Blend(0.5f, Soft.Ball(1.4f, 1, 1.7f), Soft.Ball(0.9f).At(0, 1.3f, 0.7f)).Paint("#ffd93b").Mesh(triangles: 700)
            + Solid.Ball(0.13f).Paint("#3a2340").At(0.38f, 1.55f, 1.45f) + Solid.Ball(0.13f).Paint("#3a2340").At(-0.38f, 1.55f, 1.45f)
            + Solid.Cone(0.35f, 0.6f).Turn(90).Paint("#ff8a3d").At(0, 1.2f, 1.6f);
        // A fan from -36 to 36 degrees in steps of 12, tipped forwards and backwards by turns,
        // with lengths of 5.5, 4.5 and 3.5.
        var plantLeaves = Solid.Many(7, i => Solid.Cone(0.65f, 5.5f - (i % 3)).Paint("#4fb05a", "#a5e67f").Turn(z: -36 + (i * 12), x: (i % 2 == 0 ? 12 : -10)));
        var pot = Solid.Vase([(1.7f, 0), (2.1f, 2.6f), (2.3f, 3)]).Paint("#b79cff", "#d7c7ff");
        var plant = (pot + plantLeaves.At(0, 2.6f, 0)).Shadowed(0.35f).At(11.8f, Floor, -10);
        // The seat spans 3.1 to 3.7, so the legs, which end at 3.2, run into it.
        var stool = Solid.Cylinder(2.2f, 0.6f).Paint("#ffc27a").At(0, 3.4f, 0)
            + Solid.Rod(new(1.4f, 0, 1.2f), new(1.2f, 3.2f, 1), 0.25f).Paint("#e8a45e")
            + Solid.Rod(new(-1.4f, 0, 1.2f), new(-1.2f, 3.2f, 1), 0.25f).Paint("#e8a45e")
            + Solid.Rod(new(0, 0, -1.6f), new(0, 3.2f, -1.4f), 0.25f).Paint("#e8a45e");
        // Each towel is 0.8 thick and its centre 0.8 above the last, so they touch; the lowest
        // starts at 3.7, the top of the seat.
        var towels = Solid.Box(3.4f, 0.8f, 2.6f, 0.35f).Paint("#7fe3c4").At(0, 4.1f, 0)
            + Solid.Box(3.2f, 0.8f, 2.4f, 0.35f).Paint("#ff9ec0").At(0.1f, 4.9f, 0)
            + Solid.Box(3, 0.8f, 2.2f, 0.35f).Paint("#ffe066").At(-0.1f, 5.7f, 0);
        var stoolWithTowels = (stool + towels).Shadowed(0.35f).At(-12.2f, Floor, -9.5f);
        // The two discs lie 0.03 and 0.06 above the floor, to keep them from flickering against it
        // and each other.
        var mat = Solid.Disc(7, 2.6f, 28).FaceUp().Paint("#ffb3cf").At(0, Floor + 0.03f, 9)
            + Solid.Disc(6, 2, 28).FaceUp().Paint("#ffd3e3").At(0, Floor + 0.06f, 9);
        // The towel's top edge, at 4.7, covers the rail at 4.5. Its white stripe is wider and a
        // little deeper, so it shows on the front.
        var rack = Solid.Rod(new(-4, 0, 0), new(4, 0, 0), 0.25f).Paint("#c0c8d8").At(-12.5f, 4.5f, BackWall + 1)
            + Solid.Box(4.4f, 5, 0.3f, 0.15f).Paint("#ff9ec0", "#ffc2d8").At(-12.5f, 2.2f, BackWall + 1.3f)
            + Solid.Box(4.6f, 0.5f, 0.35f).Paint("#ffffff").At(-12.5f, 0.6f, BackWall + 1.35f);
        var dish = Solid.Cylinder(1.5f, 0.35f).Scale(1, 1, 0.7f).Paint("#7fd6ff").Gloss(0.6f)
            + Solid.Box(1.9f, 0.6f, 1.1f, 0.28f).Paint("#ffb3cf").At(0, 0.45f, 0)
            + Solid.Ball(0.32f).Paint("#ffffff").At(0.5f, 0.95f, 0.2f) + Solid.Ball(0.22f).Paint("#ffffff").At(-0.3f, 0.9f, 0.3f);
        var frontFoam = Solid.Ball(1).Paint("#ffffff", "#f2f8ff");
        var front = frontFoam.Scale(1.2f, 0.9f, 1).At(9.3f, Rim + 0.2f, 2.6f) + frontFoam.Scale(0.8f).At(8.3f, Rim + 0.5f, 4)
            + frontFoam.Scale(1.1f, 0.8f, 1).At(-9.4f, Rim + 0.2f, 2.2f);
        // The water lies at Rim - 0.5 and the duck's body reaches down to Rim - 0.9, so it floats
        // 0.4 deep. The dish sits on the front edge: at x 6.4 the tub's outline is at about z 5.2.
        return duck.At(-7.6f, Rim + 0.1f, 3.2f) + dish.At(6.4f, Rim + 0.25f, 5) + front + plant + stoolWithTowels + mat + rack;
    }
}
