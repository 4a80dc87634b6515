namespace Mibble.Content;

/// <summary>
/// The nine buildings, each modelled about its plot's middle on y = 0 with its door towards +z. A child who cannot
/// read tells them apart by what stands on top: a moon, a duck, an apple, a bow, a camera, a note, a cross, a gate, flags.
/// </summary>
public static class TownHouses
{
    private const string Cream = "#fff4e2";
    private const string Door = "#b9825c";
    private const string Gold = "#ffd45e";
    private const string Glass = "#bfefff";

    public static Solid Of(string name) => name switch
    {
        "Bedroom" => Bedroom(),
        "Bathroom" => Bathroom(),
        "Feed" => Kitchen(),
        "Dress" => Boutique(),
        "Photo" => Studio(),
        "Sing" => SingRoom(),
        "Clinic" => Clinic(),
        "Park" => ParkGate(),
        "Race" => Stadium(),
        _ => throw new ArgumentException($"No building is called {name}"),
    };

    /// <summary>The way in at a building's front, for its door, the walk that leads to it and the marks of where it is seen.</summary>
    public static Entrance EntranceOf(string name) => name switch
    {
        "Bedroom" => new(0, 0, 0.7f, 1.05f, 1.01f),
        "Bathroom" => new(0, 0, 0.7f, 1.1f, 1.3f),
        "Feed" => new(0.55f, 0, 0.7f, 1.1f, 1.01f),
        "Dress" => new(-0.75f, 0, 0.65f, 1.15f, 1.01f),

        // The studio's lens is its way in.
        "Photo" => new(0, 0.43f, 1.24f, 1.24f, 1.4f),
        "Sing" => new(0, 0, 0.7f, 1.05f, 1.34f),
        "Clinic" => new(0, 0, 0.75f, 0.95f, 1.01f),
        "Park" => new(0, 0, 1.6f, 2.3f, 0.6f),
        "Race" => new(0, 0, 1.1f, 1.05f, 1.5f),
        _ => throw new ArgumentException($"No building is called {name}"),
    };

    /// <summary>A tall lilac cottage under a night-blue roof, with a sleeping moon and stars.</summary>
    private static Solid Bedroom()
    {
        var walls = Solid.Box(2.6f, 2.1f, 2).On().Paint("#e8dcff");
        var roof = Gable(3.1f, 1.5f, 2.4f).On(y: 2.05f).Paint("#6d74d8");
        var moon = Solid.Extrude(Crescent(0.8f), 0.35f).Paint(Gold).Gloss(0.6f).Turn(z: -20).At(0, 4.35f, 0);
        var stars = Solid.Extrude(Contour.Star(0.24f), 0.12f).Paint(Gold)
            .AtEach(new Vector3(-0.95f, 4.4f, 0.2f), new Vector3(0.9f, 3.9f, 0.3f));
        return walls + roof + Window(0.5f).At(-0.7f, 1.3f, 1.01f) + Window(0.5f).At(0.7f, 1.3f, 1.01f)
            + FrontDoorOf("Bedroom") + Solid.Rod(new(0, 3.35f, 0), new(0, 3.75f, 0), 0.06f).Paint(Door)
            + moon + stars + GroundShadow(3.2f, 2.6f);
    }

    /// <summary>A round aqua bath house whose roof is a tub, with a yellow duck and bubbles on it.</summary>
    private static Solid Bathroom()
    {
        var walls = Solid.Cylinder(1.35f, 2, sides: 24).On().Paint("#bfeeff", "#e6f9ff");
        var tub = Solid.Lathe([(1.25f, 0), (1.55f, 0.35f), (1.6f, 0.9f), (1.45f, 0.95f)], sides: 24).On(y: 2).Paint("#ffffff");
        var water = Solid.Flat(Contour.Circle(1.45f, 24)).FaceUp().At(0, 2.86f, 0).Paint("#7fd3ff").Gloss(0.8f);
        var duck = Soft.Blend(0.3f, Soft.Ball(0.55f, 0.42f, 0.62f), Soft.Ball(0.34f).At(0, 0.5f, 0.3f)).Paint(Gold)
            .Mesh(triangles: 500).At(0.2f, 3.15f, 0)
            + Solid.Cone(0.14f, 0.3f).Turn(90).Paint("#ff9c3b").At(0.2f, 3.63f, 0.78f)
            + Solid.Ball(0.06f).Paint("#3a2340").AtEach(new Vector3(0.05f, 3.78f, 0.6f), new Vector3(0.35f, 3.78f, 0.6f));
        var bubbles = Solid.Ball(0.22f).Paint("#f4fdff").Gloss(1)
            .AtEach(new Vector3(-0.8f, 3.05f, 0.3f), new Vector3(-0.55f, 3.2f, -0.4f), new Vector3(0.95f, 3f, -0.3f))
            + Solid.Ball(0.14f).Paint("#f4fdff").Gloss(1).AtEach(new Vector3(-0.9f, 3.55f, 0), new Vector3(-0.3f, 3.9f, 0.1f));
        return walls + tub + water + duck + bubbles + Porthole().At(-0.68f, 1.35f, 1.18f) + Porthole().At(0.68f, 1.35f, 1.18f)
            + FrontDoorOf("Bathroom") + GroundShadow(3, 3);
    }

    /// <summary>A peach kitchen with a striped awning, a chimney that steams, and a red apple on its roof.</summary>
    private static Solid Kitchen()
    {
        var walls = Solid.Box(2.8f, 1.9f, 2).On().Paint("#ffe2bf");
        var roof = Gable(3.2f, 1.1f, 2.4f).On(y: 1.85f).Paint("#ff9a6a");
        var awning = Solid.Many(5, i => Solid.Box(0.56f, 0.12f, 0.7f, bevel: 0.04f).Turn(-25)
            .Paint(i % 2 == 0 ? "#ff6f7d" : "#ffffff").At(-1.12f + (i * 0.56f), 1.55f, 1.25f));
        var chimney = Solid.Box(0.45f, 0.9f, 0.45f).On(y: 2.4f).At(-0.9f, 0, -0.3f).Paint("#e58a6a");
        var steam = Solid.Ball(0.22f).Paint("#ffffff").AtEach(new Vector3(-0.9f, 3.55f, -0.3f), new Vector3(-1.05f, 3.85f, -0.2f));
        var apple = Soft.Blend(0.2f, Soft.Ball(0.5f).At(-0.22f, 0, 0), Soft.Ball(0.5f).At(0.22f, 0, 0)).Paint("#ff4f5e")
            .Mesh(triangles: 400).Scale(1, 0.9f, 0.9f).At(0.35f, 3.45f, 0)
            + Solid.Rod(new(0.35f, 3.8f, 0), new(0.4f, 4.15f, 0), 0.05f).Paint(Door)
            + Solid.Flat(Contour.Oval(0.26f, 0.12f)).Paint("#6fcf5a").Turn(z: 30).At(0.6f, 4.05f, 0.05f);
        return walls + roof + awning + chimney + steam + apple + Window(0.55f).At(-0.75f, 0.95f, 1.01f)
            + FrontDoorOf("Feed") + GroundShadow(3.3f, 2.6f);
    }

    /// <summary>A pink boutique with a scalloped awning, a shop window with a dress, and a big bow on top.</summary>
    private static Solid Boutique()
    {
        var walls = Solid.Box(2.6f, 2.3f, 2).On().Paint("#ffd6e7");
        var cornice = Solid.Box(2.9f, 0.3f, 2.3f).On(y: 2.3f).Paint("#ff8fb8");
        var scallops = Solid.Many(6, i => Solid.Flat(Contour.Circle(0.22f)).Paint(i % 2 == 0 ? "#ffffff" : "#ff8fb8")
            .At(-1.1f + (i * 0.44f), 1.95f, 1.05f));
        var bow = Solid.Cone(0.55f, 0.9f, sides: 12).Turn(z: 90).At(-0.45f, 3.05f, 0)
            + Solid.Cone(0.55f, 0.9f, sides: 12).Turn(z: -90).At(0.45f, 3.05f, 0)
            + Solid.Ball(0.3f).At(0, 3.05f, 0);
        var dress = Solid.Flat(Contour.Polygon((-0.18f, 0.5f), (0.18f, 0.5f), (0.45f, -0.45f), (-0.45f, -0.45f))).Paint("#c9a4ff");
        return walls + cornice + scallops + bow.Paint("#ff5d9e").Gloss(0.5f)
            + Flush(Solid.Box(1.1f, 1.2f, 0.1f).Paint(Glass).At(0.55f, 1.05f, 1.02f) + dress.At(0.55f, 1.05f, 1.09f))
            + FrontDoorOf("Dress") + GroundShadow(3.2f, 2.6f);
    }

    /// <summary>A studio that is itself a camera: a yellow body, a great lens for a front, and a flash on top.</summary>
    private static Solid Studio()
    {
        var body = Solid.Box(3, 2, 1.9f, bevel: 0.3f).On().Paint("#ffe07a");
        var band = Solid.Box(3.05f, 0.5f, 1.95f, bevel: 0.1f).At(0, 1, 0).Paint("#5a4a7a");
        var lens = Solid.Cylinder(0.85f, 0.5f, sides: 24).Turn(90).At(0, 1.05f, 1.1f).Paint("#5a4a7a")
            + Solid.Cylinder(0.62f, 0.3f, sides: 24).Turn(90).At(0, 1.05f, 1.4f).Paint("#8fd8ff", "#3f6fb5").Gloss(1);
        var flash = Solid.Box(0.9f, 0.55f, 0.8f).On(y: 2).At(-0.8f, 0, 0).Paint("#5a4a7a")
            + Flush(Solid.Box(0.7f, 0.35f, 0.1f).Paint("#ffffff").At(-0.8f, 2.27f, 0.42f));
        var button = Solid.Cylinder(0.25f, 0.2f).On(y: 2).At(0.9f, 0, 0).Paint("#ff6f7d");
        return body + band + lens + flash + button + Flush(Solid.Extrude(Contour.Star(0.3f), 0.1f).Paint(Gold).At(1.05f, 1.55f, 0.97f))
            + GroundShadow(3.4f, 2.4f);
    }

    /// <summary>A purple music hall under a dome, with a great golden note on top.</summary>
    private static Solid SingRoom()
    {
        var walls = Solid.Cylinder(1.4f, 1.8f, sides: 24).On().Paint("#d9c4ff");
        var dome = Solid.Lathe([(1.55f, 0), (1.45f, 0.5f), (1.05f, 1), (0.4f, 1.3f), (0, 1.35f)], sides: 24).On(y: 1.75f).Paint("#9a6fe0");
        var note = Solid.Ball(0.38f).Scale(1.25f, 0.9f, 0.7f).At(-0.2f, 3.45f, 0)
            + Solid.Rod(new(0.22f, 3.45f, 0), new(0.22f, 4.55f, 0), 0.08f)
            + Solid.Box(0.55f, 0.22f, 0.16f, bevel: 0.05f).Turn(z: -25).At(0.45f, 4.4f, 0);
        var keys = Solid.Many(7, i => Solid.Box(0.22f, 0.5f, 0.08f, bevel: 0.02f).Paint(i % 2 == 0 ? "#ffffff" : "#3a2a5a")
            .At(-0.66f + (i * 0.22f), 1.45f, 1.37f));
        return walls + dome + note.Paint(Gold).Gloss(0.7f) + keys + FrontDoorOf("Sing")
            + GroundShadow(3.1f, 3.1f);
    }

    /// <summary>A white clinic with a mint roof and red crosses on its front and on top.</summary>
    private static Solid Clinic()
    {
        var walls = Solid.Box(2.9f, 2, 2).On().Paint("#ffffff");
        var roof = Solid.Box(3.2f, 0.35f, 2.3f).On(y: 2).Paint("#8fe3cf");
        var cross = Solid.Extrude(Plus(1), 0.3f).Paint("#ff5d6c").Gloss(0.4f);
        var sign = Solid.Cylinder(0.7f, 0.18f, sides: 20).Turn(90).Paint("#ffffff");
        return walls + roof + cross.At(0, 3.05f, 0) + Solid.Box(0.3f, 0.5f, 0.3f).On(y: 2.3f).Paint("#8fe3cf")
            + sign.At(0, 1.55f, 1.05f) + cross.Scale(0.7f).At(0, 1.55f, 1.2f)
            + Window(0.45f).At(-0.95f, 1.1f, 1.01f) + Window(0.45f).At(0.95f, 1.1f, 1.01f)
            + FrontDoorOf("Clinic") + GroundShadow(3.4f, 2.6f);
    }

    /// <summary>The park is a leafy arched gate between round trees, with a flower bed.</summary>
    private static Solid ParkGate()
    {
        var posts = Solid.Cylinder(0.2f, 2.3f, sides: 10).On().Paint("#c98d5e").AtEach(new Vector3(-0.95f, 0, 0.6f), new Vector3(0.95f, 0, 0.6f));
        var arch = Solid.Torus(0.95f, 0.16f, sides: 24).Turn(90).At(0, 2.3f, 0.6f).Paint("#7fd46a")
            .Without(Soft.Below(2.3f));
        var flowers = Solid.Extrude(Contour.Flower(0.16f), 0.08f).Paint("#ff8fb8")
            .AtEach(new Vector3(-0.95f, 3.2f, 0.65f), new Vector3(0, 3.35f, 0.7f), new Vector3(0.95f, 3.2f, 0.65f), new Vector3(-0.6f, 3.3f, 0.7f));
        var board = Solid.Box(1.3f, 0.45f, 0.12f, bevel: 0.05f).Paint("#fff0c9").At(0, 2.1f, 0.68f)
            + Solid.Flat(Contour.Heart(0.28f)).Paint("#ff6f9d").At(0, 2.1f, 0.75f);
        var hedge = Soft.Blend(0.3f, Soft.Ball(0.45f).At(-1.45f, 0.35f, 0.55f), Soft.Ball(0.4f).At(-1.9f, 0.3f, 0.3f),
            Soft.Ball(0.45f).At(1.45f, 0.35f, 0.55f), Soft.Ball(0.4f).At(1.9f, 0.3f, 0.3f)).Paint("#8fdc7a").Mesh(triangles: 400);
        return posts + arch + flowers + board + hedge + Tree(1.5f, "#7fd46a").At(-1.55f, 0, -0.6f) + Tree(1.3f, "#a4e27a").At(1.6f, 0, -0.5f)
            + Tree(1.1f, "#6ccf8a").At(0.1f, 0, -1.5f) + GroundShadow(3.6f, 2.6f);
    }

    /// <summary>A round stadium in red and white stripes, flags along its rim, a finish arch at its gate and a cup on top.</summary>
    private static Solid Stadium()
    {
        Paint red = "#ff6f7d", white = "#ffffff";
        var walls = Solid.Cylinder(1.75f, 1.5f, sides: 32).On().Scale(1, 1, 0.85f)
            .Paint(new Paint(point => (MathF.Sin(MathF.Atan2(point.Z, point.X) * 9) > 0 ? red : white).At(point)));
        var rim = Solid.Torus(1.72f, 0.14f, sides: 32).Scale(1, 1, 0.85f).At(0, 1.5f, 0).Paint("#ffd45e");
        var seats = Solid.Cylinder(1.45f, 0.25f, sides: 32).On(y: 1.5f).Scale(1, 1, 0.85f).Paint("#7cc4ff");
        string[] colors = ["#ff5d6c", "#ffd45e", "#7cc4ff", "#7fd46a", "#c9a4ff"];
        var flags = Solid.Group(Enumerable.Range(0, 5).Select(i =>
        {
            float angle = MathF.PI * (0.1f + (0.2f * i));
            var foot = new Vector3(MathF.Cos(angle) * 1.7f, 1.5f, MathF.Sin(angle) * 1.45f * (i % 2 == 0 ? -1 : 1));
            return Solid.Rod(foot, foot + new Vector3(0, 1.1f, 0), 0.05f).Paint("#ffffff")
                + Solid.Extrude(Contour.Polygon((0, 0), (0.55f, -0.18f), (0, -0.36f)), 0.05f).Paint(colors[i]).At(foot + new Vector3(0.04f, 1.1f, 0))
                + Solid.Ball(0.08f).Paint(Gold).At(foot + new Vector3(0, 1.14f, 0));
        }));
        var cup = Solid.Lathe([(0.12f, 0), (0.3f, 0.05f), (0.1f, 0.15f), (0.08f, 0.45f), (0.42f, 0.75f), (0.45f, 1.15f), (0.38f, 1.15f)], sides: 20)
            .On(y: 1.75f).Paint(Gold).Gloss(0.9f)
            + Solid.Torus(0.22f, 0.05f, sides: 14).Turn(z: 90).At(0.46f, 2.65f, 0).Paint(Gold)
            + Solid.Torus(0.22f, 0.05f, sides: 14).Turn(z: 90).At(-0.46f, 2.65f, 0).Paint(Gold)
            + Solid.Extrude(Contour.Star(0.18f), 0.05f).Paint("#ffffff").At(0, 2.35f, 0.44f);
        var gate = Solid.Extrude(Contour.Arch(1.1f, 1.05f), 0.12f).Paint("#5a4a7a").At(0, 0, 1.5f)
            + Solid.Tiles(1.5f, 0.34f, 8, 2, (column, row) => (column + row) % 2 == 0 ? "#3a2a5a" : "#ffffff").At(0, 1.25f, 1.56f);
        return walls + rim + seats + flags + cup + gate + GroundShadow(3.8f, 3.2f);
    }

    public static Solid Tree(float size, string leaves)
    {
        Paint green = leaves;
        var shade = TownScenery.Fade(TownScenery.Fade(green, green.Lighter(0.3f), Soft.Above(1.45f * size), 0.35f * size),
            green.Darker(0.25f), Soft.Below(0.95f * size), 0.3f * size);
        return Solid.Cylinder(0.13f * size, 0.9f * size, bevel: 0, sides: 7).On().Paint("#b57a4e")
            + Soft.Blend(0.3f * size, Soft.Ball(0.62f * size).At(0, 1.3f * size, 0), Soft.Ball(0.45f * size).At(-0.38f * size, 1.05f * size, 0.1f * size),
                Soft.Ball(0.48f * size).At(0.36f * size, 1.1f * size, -0.05f * size)).Paint(shade).Mesh(triangles: 160);
    }

    /// <summary>The soft shadow under a building, which lies on the ground and so is hidden as the ground is.</summary>
    private static Solid GroundShadow(float x, float z) => TownScenery.Ground(Solid.Shadow(x, z).At(0, 0.01f, 0));

    private static Solid Gable(float width, float height, float depth) =>
        Solid.Extrude(Contour.Polygon((-width / 2, 0), (width / 2, 0), (0, height)), depth, bevel: 0.08f);

    /// <summary>
    /// What lies nearly flat on a wall goes without an outline, as a sticker does: its hull would show only as the thin edges
    /// that stand out of the wall, which break into dark dashes beside it.
    /// </summary>
    private static Solid Flush(Solid detail) => detail.Outline(0);

    private static Solid Window(float size) => Flush(
        Solid.Box(size + 0.14f, size + 0.14f, 0.08f, bevel: 0.03f).Paint("#ffffff")
        + Solid.Box(size, size, 0.06f, bevel: 0.02f).Paint(Glass, "#e8fbff").At(0, 0, 0.03f).Gloss(0.8f));

    private static Solid Porthole() =>
        Solid.Torus(0.28f, 0.06f, sides: 16).Turn(90).Paint("#ffffff") + Solid.Flat(Contour.Circle(0.26f)).Paint(Glass).Gloss(0.8f);

    private static Solid FrontDoorOf(string name)
    {
        var entrance = EntranceOf(name);
        return FrontDoor(entrance.Width, entrance.Height).At(entrance.X, entrance.Sill, entrance.Front);
    }

    private static Solid FrontDoor(float width, float height) => Flush(
        Solid.Extrude(Contour.Arch(width, height), 0.1f).Paint(Door)
        + Solid.Ball(0.05f).Paint(Gold).At(width * 0.28f, height * 0.45f, 0.07f));

    /// <summary>A moon two days old: a disc less a disc moved to one side, its horns up and down.</summary>
    private static Contour Crescent(float radius)
    {
        const int steps = 16;
        float inner = radius * 0.82f, shift = radius * 0.5f;
        var outside = Enumerable.Range(0, steps + 1).Select(i => float.Lerp(-0.42f, 0.42f, (float)i / steps) * MathF.Tau)
            .Select(angle => (-MathF.Cos(angle) * radius, MathF.Sin(angle) * radius));
        float horn = MathF.Asin(radius * MathF.Sin(0.42f * MathF.Tau) / inner);
        var inside = Enumerable.Range(0, steps + 1).Select(i => float.Lerp(horn, -horn, (float)i / steps))
            .Select(angle => (shift - (MathF.Cos(angle) * inner), MathF.Sin(angle) * inner));
        return Contour.Polygon([.. outside, .. inside]);
    }

    private static Contour Plus(float size)
    {
        float a = size / 2, b = size / 6;
        return Contour.Polygon((-b, a), (b, a), (b, b), (a, b), (a, -b), (b, -b), (b, -a), (-b, -a), (-b, -b), (-a, -b), (-a, b), (-b, b));
    }
}

/// <summary>A building's way in, in its own frame: the middle of its foot along x, its sill's height, its size and how far
/// forward of the building's middle it stands.</summary>
public readonly record struct Entrance(float X, float Sill, float Width, float Height, float Front);
