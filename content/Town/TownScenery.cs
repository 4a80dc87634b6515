namespace Mibble.Content;

/// <summary>What the buildings stand among: the stepped hill, its paths, trees, stream and pond, the sky, the far hills.</summary>
public static class TownScenery
{
    private const string Grass = "#b6ec84";
    private const string Cliff = "#86c96a";
    private const string Sand = "#ffe6b8";
    private const string Water = "#8fdcff";

    /// <summary>Levels of hill below the race and above the summit, so that no camera looks past the town's edge.</summary>
    private const int FirstLedge = -1;
    private const int LastLedge = 9;

    private const float LedgeWidth = 30;

    /// <summary>
    /// How much farther the ground is taken to stand than it is, for what it hides: the backs of the buildings stand in the
    /// cliff and the lawn of the level above, and would otherwise lose their sides' edges and outlines where they enter it.
    /// Nothing that the ground should hide stands so near behind it.
    /// </summary>
    public const float GroundRecess = 2.5f;

    // Farther out than this no camera of the town looks.
    private static readonly (float X, float Size, string Leaves)[] TreeSpots =
        [(-6.6f, 1.2f, "#7fd46a"), (6.9f, 1.1f, "#8fdc7a"), (-8.6f, 0.8f, "#6ccf8a")];


    /// <summary>The hill's steps from the top down, each a node of its own so that those out of view are not drawn.</summary>
    public static IEnumerable<(int Level, Solid Ledge)> Ledges() =>
        Enumerable.Range(FirstLedge, LastLedge - FirstLedge + 1).Select(level => (level, new Plot("Ledge", level, 0, 1).Place(Ledge(level))));

    /// <summary>One step of the hill: a lawn with a path along its front, trees at its sides and the stream's pool.</summary>
    private static Solid Ledge(int level)
    {
        var body = Solid.Box(LedgeWidth, 3.2f, 5.2f, bevel: 0.4f).At(0, -1.85f, -0.4f);
        var ground = body.Paint(Cliff, Grass).Paint(Grass, Soft.Above(-0.6f), 0.25f);
        var path = Solid.Flat(Contour.Rectangle(LedgeWidth - 1, 0.75f, 0.35f)).FaceUp().At(0, -0.24f, 1.6f).Paint(Sand).Matte()
            + Solid.Many(9, i => Solid.Flat(Contour.Oval(0.22f, 0.14f, 10)).FaceUp().Paint("#f3d49c").Matte()
                .At(-8 + (i * 2.05f) + (level % 2 * 0.9f), -0.23f, 1.5f + (i % 3 * 0.14f)));
        var trees = Solid.Group(TreeSpots.Select((spot, i) => TownHouses.Tree(spot.Size, spot.Leaves)
            .At(spot.X + (((level * 7) + (i * 3)) % 5 * 0.3f), -0.22f, -1.2f + (i % 2 * 0.9f))));
        var flowers = Solid.Many(8, i => Solid.Flat(Contour.Flower(0.14f)).FaceUp()
            .Paint(i % 3 == 0 ? "#ff9ac4" : i % 3 == 1 ? "#fff27a" : "#ffffff").Matte()
            .At(-12 + (((i * 37) + (level * 11)) % 24), -0.2f, 0.7f + (i % 4 * 0.3f)));
        var pond = level % 2 == 0 && level is >= 0 and <= 6 ? Pond(level % 4 == 0 ? -1 : 1) : Solid.Empty;
        return Ground(ground + path + trees + flowers + pond);
    }

    /// <summary>Ground, and what lies or grows on it, hidden as the ground is.</summary>
    public static Solid Ground(Solid solid) => solid.Recessed(GroundRecess);

    /// <summary>
    /// On a level with one building in its middle, a pond beside it whose water falls over the cliff, and trees
    /// on the other side.
    /// </summary>
    private static Solid Pond(int side)
    {
        float x = side * 4.4f;
        var water = Solid.Flat(Contour.Oval(1.5f, 0.95f, 24)).FaceUp().At(x, -0.19f, 0.9f).Paint(Water).Gloss(1)
            + Solid.Torus(1.2f, 0.14f, sides: 22).Scale(1.25f, 0.6f, 0.8f).At(x, -0.2f, 0.9f).Paint("#f2f8ff")
            + Solid.Flat(Contour.Oval(0.45f, 0.2f)).FaceUp().At(x + 0.5f, -0.17f, 0.7f).Paint("#8fdc7a").Matte()
            + Solid.Flat(Contour.Flower(0.16f)).FaceUp().At(x + 0.5f, -0.16f, 0.7f).Paint("#ffb3d1").Matte()
            + Solid.Panel(0.9f, 3.1f).Paint("#d7f4ff", Water).At(x, -1.85f, 2.22f).Gloss(1)
            + Solid.Many(3, i => Solid.Ball(0.2f, 8).Paint("#ffffff").At(x - 0.3f + (i * 0.3f), -3.3f, 2.3f))
            + Stones().At(x, -0.2f, 0.9f);
        // Only what lies flat may stand where the signs of the level above hang; the trees keep to the edge.
        var bed = Solid.Many(7, i => Solid.Flat(Contour.Flower(0.2f)).FaceUp()
            .Paint(i % 2 == 0 ? "#ff9ac4" : "#fff27a").Matte().At(-x + (MathF.Cos(i * 0.9f) * 1.1f), -0.2f, 0.8f + (MathF.Sin(i * 0.9f) * 0.6f)))
            + Solid.Flat(Contour.Oval(1.5f, 0.9f, 20)).FaceUp().At(-x, -0.21f, 0.8f).Paint("#d6f5a8").Matte();
        var grove = TownHouses.Tree(1.2f, "#7fd46a").At(-side * 6.6f, -0.22f, 0.6f) + TownHouses.Tree(0.9f, "#a4e27a").At(side * 6.8f, -0.22f, 0.9f);
        return water + bed + grove;
    }

    private static Solid Stones() =>
        Solid.Ball(0.26f, 8).Scale(1, 0.6f, 1).Paint("#d9d2e9").AtEach(new Vector3(-1.45f, 0, 0.2f), new Vector3(1.5f, 0, -0.1f), new Vector3(0.9f, 0, 0.8f));

    /// <summary>A wide sky with a pink horizon, soft far hills, a rainbow, and clouds for the cover and the summit.</summary>
    public static Solid Sky()
    {
        var sky = Solid.Panel(520, 340, 1, 8).Paint("#ffe9f4", "#8ed2ff").At(0, 40, -220).Unlit();
        var farHills = Solid.Group(
            FarHill(70, 22, "#9fdca0").At(-40, -2, -95), FarHill(80, 26, "#93d3b4").At(45, 0, -105),
            FarHill(60, 16, "#b4e79a").At(5, -4, -80), FarHill(44, 14, "#a6e2b6").At(-10, 4, -60));
        var rainbow = Solid.Group(new[] { "#ffb3c7", "#ffd9a0", "#fff3a6", "#c4f0b4", "#b5dcff", "#d6c4ff" }
            .Select((color, i) => Solid.Torus(38 - (i * 1.6f), 0.85f, sides: 36, tubeSides: 4).Turn(90)
                .Without(Soft.Below(0)).Paint(color).Matte()))
            .At(10, 6, -120);
        var cloud = Cloud();
        var clouds = Solid.Group(
            cloud.Scale(4).At(-14, 44, -40), cloud.Scale(3).Mirror().At(16, 38, -30), cloud.Scale(5).At(22, 52, -70),
            cloud.Scale(3.5f).At(-24, 30, -55), cloud.Scale(2.4f).At(6, 27, -25), cloud.Scale(2).At(-9, 23.5f, -30),
            cloud.Scale(2.2f).At(12, 21.5f, -28), cloud.Scale(6).At(-40, 56, -90), cloud.Scale(1.6f).At(-5, 17.5f, -14));
        return sky + farHills + rainbow + clouds;
    }

    public static Solid Cloud() => Soft.Blend(0.5f,
            Soft.Ball(1.2f).At(0, 0.3f, 0), Soft.Ball(0.9f).At(-1.2f, 0, 0), Soft.Ball(0.95f).At(1.25f, 0, 0),
            Soft.Ball(0.7f).At(-2, -0.2f, 0), Soft.Ball(0.7f).At(2.05f, -0.2f, 0))
        .Paint(Fade("#ffffff", "#eae4ff", Soft.Below(-0.35f), 0.3f)).Mesh(triangles: 320).Scale(1, 0.8f, 0.55f);

    /// <summary>
    /// One paint fading into another over a region's edge, for a soft shape to carry on its own corners: painting the
    /// meshed shape instead would split its triangles finer than the fade needs.
    /// </summary>
    public static Paint Fade(Paint under, Paint over, Soft region, float blur) => new(point =>
        Vector4.Lerp(under.At(point), over.At(point), Curves.Smooth(0.5f - (region.Distance(point) / blur))));

    private static Solid FarHill(float width, float height, string color) =>
        Solid.Ball(1, 20).Scale(width / 2, height, 10).Paint(color, ((Paint)color).Lighter(0.2f)).Matte();

    /// <summary>The swing's wooden frame, about the pet's seat: legs splayed, a bar along x at the ropes' height.</summary>
    public static Solid SwingFrame(float barHeight, float halfWidth)
    {
        const string wood = "#c98d5e";
        var bar = Solid.Rod(new(-halfWidth - 0.2f, barHeight, 0), new(halfWidth + 0.2f, barHeight, 0), 0.12f).Paint(wood);
        var legs = Solid.Group(new[] { -halfWidth, halfWidth }.SelectMany(x => new[]
        {
            Solid.Rod(new(x, barHeight, 0), new(x * 1.15f, -0.3f, 0.8f), 0.1f),
            Solid.Rod(new(x, barHeight, 0), new(x * 1.15f, -0.3f, -0.8f), 0.1f),
        })).Paint(wood);
        var caps = Solid.Ball(0.2f).Paint("#ff8fb8").AtEach(new Vector3(-halfWidth - 0.25f, barHeight, 0), new Vector3(halfWidth + 0.25f, barHeight, 0));
        return bar + legs + caps;
    }
}
