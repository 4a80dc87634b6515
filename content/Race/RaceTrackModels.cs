namespace Mibble.Content;

/// <summary>
/// The track's ground and scenery, in chunks a chunk long so that what lies behind the camera or beyond the bend is left out.
/// The track runs along +z; its three lanes are 9 apart about x = 0.
/// </summary>
public static class RaceTrackModels
{
    /// <summary>The length of one chunk; seven make a middle piece.</summary>
    public const float Chunk = 120;

    private const float TrackHalfWidth = 15;
    private const float VergeWidth = 70;
    private const float Lift = 0.04f;

    private static readonly Finish Curved = new("Custom/Curved");

    [Recipe("race_ground_meadow")]
    public static Solid Meadow() => Meadow(1);

    [Recipe("race_ground_orchard")]
    public static Solid Orchard() => Orchard(1);

    [Recipe("race_ground_brook")]
    public static Solid Brook() => Brook(1);

    /// <summary>Ground for two chunks in one mesh, each chunk a row of its own so that the bend stays as smooth.</summary>
    [Recipes]
    public static IEnumerable<Recipe> TwoChunksOfGround() =>
    [
        Recipe.Of("race_ground_meadow_2", () => Meadow(2)),
        Recipe.Of("race_ground_orchard_2", () => Orchard(2)),
        Recipe.Of("race_ground_brook_2", () => Brook(2)),
        Recipe.Of("race_ground_plain_2", () => Plain(2)),
    ];

    private static Solid Meadow(int chunks) => Ground("#c98f5a", "#b57a4a", "#8fdc5a", "#7ccd4c", chunks: chunks);

    private static Solid Orchard(int chunks) => Ground("#d7a36c", "#c38e58", "#a6e070", "#92d35c", chunks: chunks);

    private static Solid Brook(int chunks) => Ground("#c7a27a", "#b58d64", "#7fd3a0", "#6cc48e", chunks: chunks);

    /// <summary>Round trees and bushes on both verges, leaving the lanes and their borders clear.</summary>
    [Recipe("race_scenery_trees")]
    public static Solid Trees() => Scenery(7, (random, side) =>
    {
        float x = side * (TrackHalfWidth + 12 + (random.NextSingle() * 40));
        float z = (random.NextSingle() - 0.5f) * Chunk;
        return random.Next(3) switch
        {
            0 => Tree(random).At(x, 0, z),
            1 => Bush(random).At(x, 0, z),
            _ => Pine(random).At(x, 0, z),
        };
    });

    /// <summary>A white fence along each border, with flowers tufted at its foot.</summary>
    [Recipe("race_scenery_fence")]
    public static Solid Fence()
    {
        var post = Solid.Box(0.9f, 4, 0.9f).On().Paint("#fffaf0");
        var rails = Solid.Box(0.5f, 0.7f, Chunk).Paint("#fffaf0");
        var side = Solid.Many(8, i => post.At(0, 0, (i - 3.5f) * (Chunk / 8))) + rails.At(0, 1.6f, 0) + rails.At(0, 3.1f, 0);
        var random = new Random(11);
        var flowers = Solid.Many(18, i => Flower(random).At(
            (i % 2 == 0 ? 1 : -1) * (TrackHalfWidth + 1.8f + (random.NextSingle() * 2)), 0, (random.NextSingle() - 0.5f) * Chunk));
        return (side.At(TrackHalfWidth + 3.5f, 0, 0) + side.At(-TrackHalfWidth - 3.5f, 0, 0) + flowers).With(Curved);
    }

    /// <summary>Soft hills far out on both sides, so that no edge of the world shows beside the track.</summary>
    [Recipe("race_scenery_hills")]
    public static Solid Hills() => Hills(1);

    /// <summary>Hills for two chunks in one mesh: they are seen from afar, so drawing them in fewer pieces costs nothing.</summary>
    [Recipe("race_scenery_hills_2")]
    public static Solid TwoChunksOfHills() => Hills(2);

    private static Solid Hills(int chunks) => Scenery(3 * chunks, (random, side) =>
    {
        float height = 18 + (random.NextSingle() * 22);
        var color = random.Next(2) == 0 ? "#9be36a" : "#84d65e";
        return Solid.Ball(30 + (random.NextSingle() * 20), height, 40, sides: 11).Paint(color, "#c9f59a")
            .At(side * (TrackHalfWidth + VergeWidth + 10 + (random.NextSingle() * 20)), 0, (random.NextSingle() - 0.5f) * Chunk * chunks);
    });

    /// <summary>Cottages with red roofs, and a windmill now and then.</summary>
    [Recipe("race_scenery_village")]
    public static Solid Village() => Scenery(2, (random, side) =>
    {
        float x = side * (TrackHalfWidth + 26 + (random.NextSingle() * 24));
        float z = (random.NextSingle() - 0.5f) * Chunk;
        var wall = random.Next(2) == 0 ? "#fff1d6" : "#ffe0ec";
        var house = Solid.Box(14, 10, 12).On().Paint(wall)
            + Solid.Extrude(Contour.Polygon((-8.5f, 0), (8.5f, 0), (0, 7)), 13).At(0, 10, 0).Paint("#ff6f7d")
            + Solid.Box(3.2f, 5, 0.4f).On().At(0, 0, 6.1f).Paint("#b97a4e")
            + Solid.Box(3, 3, 0.4f).At(-4.2f, 5.8f, 6.1f).Paint("#9fe3ff") + Solid.Box(3, 3, 0.4f).At(4.2f, 5.8f, 6.1f).Paint("#9fe3ff");
        return house.Turn(y: side * -90).At(x, 0, z);
    });

    /// <summary>The start: a striped gate over the line, bunting, and the line itself in chequers.</summary>
    [Recipe("race_start_gate")]
    public static Solid StartGate() => Gate("#41adff", "#ffe04d").With(Curved);

    /// <summary>The finish: a gate in pink and gold with a chequered banner.</summary>
    [Recipe("race_finish_gate")]
    public static Solid FinishGate() => Gate("#ff74b1", "#ffd23f").With(Curved);

    /// <summary>A stand of cheering spectators' balloons and flags beside the finish.</summary>
    [Recipe("race_stands")]
    public static Solid Stands()
    {
        var steps = Solid.Many(3, i => Solid.Box(40, 2.4f, 5).On(y: i * 2.4f).At(0, 0, -i * 5).Paint(i % 2 == 0 ? "#b58cff" : "#9f74f0"));
        var random = new Random(5);
        string[] colors = ["#ff74b1", "#41adff", "#5fd046", "#ffe04d", "#ff9a3d"];
        var balloons = Solid.Many(14, i =>
        {
            var color = colors[i % colors.Length];
            float x = -18 + (i * 2.8f);
            float y = 9 + (random.NextSingle() * 6);
            return Solid.Ball(1.6f, 1.6f, 1.9f).Paint(color).Gloss(0.8f).At(x, y, -8)
                + Solid.Rod(new(x, y - 1.9f, -8), new(x, 7.2f, -8), 0.08f).Paint("#ffffff");
        });
        return (steps + balloons).With(Curved);
    }

    /// <summary>Ground without obstacles, for before the start and beyond the finish.</summary>
    [Recipe("race_ground_plain")]
    public static Solid Plain() => Plain(1);

    private static Solid Plain(int chunks) => Ground("#c98f5a", "#b57a4a", "#8fdc5a", "#7ccd4c", stripes: false, chunks: chunks);

    private static Solid Ground(string dirt, string edge, string grass, string darkGrass, bool stripes = true, int chunks = 1)
    {
        float length = Chunk * chunks;
        var track = Solid.Panel(TrackHalfWidth * 2, length, rows: chunks).FaceUp().Paint(dirt);
        var borders = Solid.Panel(1.6f, length, rows: chunks).FaceUp().Paint(edge).At(TrackHalfWidth - 0.8f, Lift, 0).Mirror();
        var verges = Solid.Panel(VergeWidth, length, columns: 4, rows: chunks).FaceUp()
            .Paint(Paint.Rising(grass, 0, darkGrass, 1)).At(TrackHalfWidth + (VergeWidth / 2), 0, 0).Mirror();
        var far = Solid.Panel(300, length, rows: chunks).FaceUp().Paint(darkGrass).At(TrackHalfWidth + VergeWidth + 150, -0.3f, 0).Mirror();
        var dashes = stripes
            ? Solid.Many(6 * chunks, i => Solid.Panel(0.8f, 9).FaceUp().Paint("#fff4e0").At(4.5f, Lift, (i - (3 * chunks) + 0.5f) * (Chunk / 6))).Mirror()
            : Solid.Empty;
        var pebbles = Solid.Many(24 * chunks, i =>
        {
            var random = new Random((i % 24 * 7) + 3);
            return Solid.Disc(0.5f + (random.NextSingle() * 0.6f), 0.4f, sides: 6).FaceUp().Paint(edge)
                .At((random.NextSingle() - 0.5f) * TrackHalfWidth * 1.8f, Lift, ((random.NextSingle() - 0.5f) * Chunk) + ((i / 24) - ((chunks - 1) / 2f)) * Chunk);
        });
        return (track + borders + verges + far + dashes + pebbles).Matte().With(Curved);
    }

    private static Solid Scenery(int perSide, Func<Random, int, Solid> make)
    {
        var random = new Random(perSide * 31);
        return Solid.Many(perSide * 2, i => make(random, i % 2 == 0 ? 1 : -1)).With(Curved);
    }

    private static Solid Tree(Random random)
    {
        float height = 9 + (random.NextSingle() * 5);
        var crown = random.Next(2) == 0 ? "#5fcf5a" : "#7ddc4e";
        return Solid.Cylinder(1, height, sides: 8).On().Paint("#a8703f")
            + Solid.Ball(6, 5, 6, sides: 9).At(0, height + 2, 0).Paint(crown, "#b9f07a")
            + Solid.Ball(3.5f, sides: 7).At(3, height, 1).Paint(crown)
            + Solid.Ball(1, sides: 6).At(-3, height + 1.5f, 4).Paint("#ff5f6f")
            + Blot(7);
    }

    // An opaque patch of darker grass: the see-through contact shadow would not take the track's bend.
    private static Solid Blot(float radius) => Solid.Disc(radius, radius, sides: 12).FaceUp().Paint("#5ea63f").At(0, Lift, 0);

    private static Solid Pine(Random random)
    {
        float height = 12 + (random.NextSingle() * 6);
        return Solid.Cylinder(0.8f, 3, sides: 8).On().Paint("#94603a")
            + Solid.Cone(5, height * 0.55f, sides: 10).On(y: 2.5f).Paint("#2fae6b", "#5fd08a")
            + Solid.Cone(3.8f, height * 0.45f, sides: 10).On(y: 2.5f + (height * 0.35f)).Paint("#3dbd78", "#77e0a0")
            + Blot(5);
    }

    private static Solid Bush(Random random)
    {
        var color = random.Next(2) == 0 ? "#6fd45a" : "#58c76a";
        return Solid.Ball(4, 3, 4, sides: 8).On().Paint(color, "#a8ee86") + Solid.Ball(2.8f, 2.4f, 2.8f, sides: 7).On().At(3.5f, 0, 1).Paint(color)
            + Flower(random).At(-1, 2.8f, 3) + Flower(random).At(2, 2.2f, 3.4f) + Blot(5);
    }

    private static Solid Flower(Random random)
    {
        string[] petals = ["#ff74b1", "#ffe04d", "#ffffff", "#b58cff", "#ff9a3d"];
        return Solid.Flat(Contour.Flower(0.9f, 5)).FaceUp().Paint(petals[random.Next(petals.Length)]).At(0, 0.6f, 0)
            + Solid.Ball(0.35f, sides: 6).At(0, 0.7f, 0).Paint("#ffb020")
            + Solid.Rod(Vector3.Zero, new(0, 0.6f, 0), 0.12f, sides: 4).Paint("#4fb84a");
    }

    private static Solid Gate(string color, string trim)
    {
        var pillar = Solid.Cylinder(1.6f, 26, sides: 12).On().Paint(color, "#ffffff") + Solid.Ball(2.4f).At(0, 27.5f, 0).Paint(trim).Gloss(0.8f);
        var banner = Solid.Tiles(34, 5, 14, 2, (column, row) => (column + row) % 2 == 0 ? "#3a2340" : "#ffffff").At(0, 22, 0)
            + Solid.Box(36, 6.4f, 1).At(0, 22, -0.6f).Paint(trim);
        var line = Solid.Tiles(TrackHalfWidth * 2, 3, 15, 2, (column, row) => (column + row) % 2 == 0 ? "#3a2340" : "#ffffff").FaceUp().At(0, Lift * 2, 0);
        var bunting = Solid.Many(12, i => Solid.Flat(Contour.Polygon((-1, 0), (1, 0), (0, -1.8f))).Paint(i % 2 == 0 ? trim : "#ffffff")
            .At(-15.5f + (i * 2.8f), 18.5f, 0.2f));
        return pillar.At(17.5f, 0, 0) + pillar.At(-17.5f, 0, 0) + banner + line + bunting;
    }
}
