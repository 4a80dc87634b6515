namespace Mibble.Content;

/// <summary>The park and its toys. The pet stands at the origin, facing +z, about 12 tall; screen-left is +x.</summary>
public static class ParkModels
{
    private const string Grass = "#a8e28c";
    private const string GrassFar = "#c4ebb0";
    private const string Sand = "#fbe7bd";
    private const string Trunk = "#c99a78";
    private const string Leaves = "#8fd47c";
    private const string Mint = "#b5ecd2";
    private const string Blossom = "#ffc4dc";
    private const string Snow = "#fffaf4";

    [Recipe("park")]
    public static Figure Park()
    {
        var park = new Figure();
        park.Add("Lawn", Solid.Cylinder(320, 4, sides: 48).On().At(0, -4, 0).Paint(Grass).Matte());
        park.Add("Playground", Solid.Cylinder(19, 0.3f, sides: 40).Scale(1.25f, 1, 1).On().At(0, -0.22f, 4).Paint(Sand).Matte());
        park.Add("Path", Solid.Box(26, 0.3f, 260, bevel: 0.1f).On().At(0, -0.25f, -150).Paint("#f6ddb0").Matte());
        park.Add("Hills", Hills());
        park.Add("Fence", Fence(-26));
        park.Add("Hedge", Hedge(-30));
        park.Add("Trees", Trees());
        park.Add("Bushes", Bushes());
        park.Add("Flowers", Flowers());
        park.Add("Bench", Bench().Turn(y: 20).At(16, 0, -15));
        park.Add("Slide", Slide().Turn(y: 35).At(-22, 0, -48));
        // The near beds frame the playground; the far ones fill the lawn that only the ball game looks across.
        park.Add("Beds", FlowerBed().Scale(0.7f).At(12, 0, 4.5f) + FlowerBed().Turn(y: 40).Scale(0.7f).At(-13, 0, 5.5f));
        park.Add("Front beds", FlowerBed().Turn(y: 70).At(11, 0, 29) + FlowerBed().Turn(y: 10).Scale(1.2f).At(-12, 0, 38));
        park.Add("Pond", Pond().Scale(0.85f).At(2, 0, 48));
        park.Add("Sky", Sky());
        return park;
    }

    [Recipe("park_ball")]
    public static Figure Ball()
    {
        var ball = (Solid.Ball(0.15f, 18).Paint("#ff8fb8")
            + Solid.Torus(0.15f, 0.028f, 24).Paint(Snow)
            + Solid.Torus(0.15f, 0.028f, 24).Turn(z: 90).Paint("#ffe07a")).Gloss(0.6f);
        return new Figure().Add("Model", ball);
    }

    /// <summary>A flower that grows up in front of the pet and opens for it to smell.</summary>
    [Recipe("park_flower")]
    public static Figure Flower()
    {
        var stem = Solid.Rod(Vector3.Zero, new Vector3(0, 3.2f, 0), 0.16f).Paint("#7dcf6b")
            + Solid.Ball(0.9f, 0.3f, 0.45f).At(0.7f, 1.4f, 0).Paint("#8fdc7a")
            + Solid.Ball(0.9f, 0.3f, 0.45f).At(-0.7f, 2, 0).Paint("#8fdc7a");
        var bloom = Solid.Ball(0.6f).Scale(1, 0.6f, 1).Paint("#ffd45e")
            + Solid.Ball(0.55f, 0.22f, 0.95f).At(0, 0, 0.9f).Ring(6).Paint("#ff9cc8");
        return new Figure()
            .Add("Stem", stem.At(0, 0, 4), new Vector3(0, 0, 4))
            .Add("Bloom", bloom.Turn(x: 70).At(0, 3.4f, 4.1f), new Vector3(0, 3.4f, 4.1f), parent: "Stem")
            .Add("Shadow", Solid.Shadow(1.2f, 1.2f).At(0, 0, 4));
    }

    /// <summary>A balloon on a string, which the pet holds and which lifts it for a moment.</summary>
    [Recipe("park_qiqiu")]
    public static Figure Balloon()
    {
        var balloon = Solid.Ball(2.2f, 2.6f, 2.2f, 18).Paint("#ff8fa8").Gloss(0.7f)
            + Solid.Cone(0.35f, 0.5f).Turn(x: 180).At(0, -2.6f, 0).Paint("#ff6f92");
        // The string runs down into the raised paw, which is also where the balloon sways from.
        var knot = Solid.Tube([new(0, -2.9f, 0), new(0.3f, -5.6f, 0), new(-0.9f, -8.9f, 0), new(-2.1f, -12.2f, 0)], 0.06f).Paint(Snow);
        return new Figure().Add("Balloon", (balloon + knot).At(5.2f, 16.5f, 1.6f), new Vector3(3.1f, 4.3f, 1.6f));
    }

    /// <summary>A little trampoline that the pet bounces on.</summary>
    [Recipe("park_tiao")]
    public static Figure Trampoline()
    {
        var frame = Solid.Torus(6, 0.55f, 36, 10).Paint("#7fc8ff")
            + Solid.Cylinder(5.6f, 0.2f, sides: 36).Paint("#5b6ea8")
            + Solid.Rod(new Vector3(0, -2, 0), Vector3.Zero, 0.3f).At(5.2f, 0, 0).Ring(6).Paint("#ffd45e");
        return new Figure()
            .Add("Trampoline", frame.At(0, 2, 0), new Vector3(0, 2, 0))
            .Add("Shadow", Solid.Shadow(7, 7, 0.35f));
    }

    /// <summary>A row of three stepping stones that the pet hops along.</summary>
    [Recipe("park_jump")]
    public static Figure Stones()
    {
        var stone = Solid.Cylinder(1.9f, 0.6f, 0.25f, 20).On().Paint("#ffd2e6");
        return new Figure()
            .Add("Stones", stone.At(5, 0, 5) + stone.Paint("#c9f0ff").At(0, 0, 6) + stone.Paint("#fff2a8").At(-5, 0, 5))
            .Add("Shadow", Solid.Shadow(9, 3).At(0, 0, 5.5f));
    }

    /// <summary>A pumpkin that rocks, and pops its lid for a surprise.</summary>
    [Recipe("park_pumpkin")]
    public static Figure Pumpkin()
    {
        var body = Solid.Ball(1.1f, 1.4f, 1.1f).At(1.3f, 0, 0).Ring(6).Scale(1, 1, 0.9f).Paint("#ffae5a")
            + Solid.Ball(1.5f, 1.3f, 1.5f).Paint("#ff9d47");
        var lid = Solid.Cylinder(0.3f, 1.2f).On().Paint("#8ab65a") + Solid.Ball(0.8f, 0.25f, 0.45f).At(0.6f, 0.8f, 0).Paint("#9ed36a");
        var face = Solid.Ball(0.35f, 0.4f, 0.2f).At(0.7f, 0.3f, 1.75f).Mirror().Paint("#6b3a2a")
            + Solid.Ball(0.9f, 0.3f, 0.2f).At(0, -0.5f, 1.8f).Paint("#6b3a2a");
        return new Figure()
            .Add("Pumpkin", (body + face).At(-7, 1.4f, 4), new Vector3(-7, 0, 4))
            .Add("Lid", lid.At(-7, 2.6f, 4), new Vector3(-7, 2.6f, 4), parent: "Pumpkin")
            .Add("Shadow", Solid.Shadow(2.6f, 2.2f).At(-7, 0, 4));
    }

    /// <summary>The wand the pet holds up; its ring is where the bubbles come from.</summary>
    [Recipe("park_wand")]
    public static Figure Wand()
    {
        var wand = Solid.Rod(new Vector3(0, -2.4f, 0), Vector3.Zero, 0.16f).Paint("#c9a4ff")
            + Solid.Torus(0.9f, 0.16f, 24).Turn(x: 90).At(0, 0.95f, 0).Paint("#ffd45e")
            + Solid.Disc(0.8f, 0.8f).At(0, 0.95f, 0).Glass(0.25f).Paint("#e8f6ff");
        return new Figure().Add("Wand", wand.At(3.4f, 8.6f, 3.2f), new Vector3(3.4f, 6.4f, 3.2f));
    }

    /// <summary>The bubble that swells at the pet's mouth as it blows.</summary>
    [Recipe("park_mouth_bubble")]
    public static Figure MouthBubble() =>
        new Figure().Add("Bubble", Solid.Ball(0.9f, 16).Glass(0.35f).Paint("#dff4ff").At(3.4f, 9.55f, 3.4f), new Vector3(3.4f, 9.55f, 3.4f));

    [Recipe("park_basket")]
    public static Figure Basket()
    {
        var basket = Solid.Cone(1.4f, 1.7f, topRadius: 2.05f, sides: 20).On().Paint("#e8b57e")
            + Solid.Cylinder(1.85f, 0.06f, sides: 20).At(0, 1.7f, 0).Paint("#9a6a3e").Matte()
            + Solid.Torus(1.7f, 0.12f, 24).At(0, 0.8f, 0).Paint("#ffd45e")
            + Solid.Torus(2.05f, 0.22f, 24).At(0, 1.7f, 0).Paint("#d29a62")
            + Solid.Tube([new(-1.9f, 1.7f, 0), new(-1.2f, 3.6f, 0), new(1.2f, 3.6f, 0), new(1.9f, 1.7f, 0)], 0.18f).Paint("#d29a62");
        return new Figure().Add("Basket", basket);
    }

    [Recipe("park_carrot_normal")]
    public static Figure Carrot() => CarrotOf("#ff9a4d");

    [Recipe("park_carrot_gold")]
    public static Figure GoldCarrot() => CarrotOf("#ffd23f", gloss: 0.9f);

    /// <summary>The skipping rope: it swings round the origin in its own x-y plane, and the template stands it up.</summary>
    [Recipe("park_rope")]
    public static Figure Rope()
    {
        // The handles sit in the paws; the rope bellies out a little on its way down, so that it clears the feet.
        const float pivot = 5.2f, reach = 5.6f, grip = 3.9f, belly = 2.2f;
        var points = Enumerable.Range(0, 25).Select(i =>
        {
            float t = i / 24f, down = MathF.Sin(MathF.PI * t);
            return new Vector3(-MathF.Cos(MathF.PI * t) * (grip - 0.6f + (belly * down)), pivot - (reach * down), 0);
        }).ToArray();
        var rope = Solid.Tube(points, 0.22f).Paint("#ff7fb0");
        var handle = Solid.Cylinder(0.4f, 1.6f).Turn(z: 90);
        var handles = handle.At(-grip, pivot, 0).Paint("#7fc8ff") + handle.At(grip, pivot, 0).Paint("#ffd45e");
        return new Figure().Add("Rope", rope + handles, new Vector3(0, pivot, 0));
    }

    private static Figure CarrotOf(string color, float gloss = 0.2f)
    {
        var carrot = Solid.Cone(0.7f, 3, sides: 14).Turn(x: 180).Paint(color).Gloss(gloss)
            + Solid.Ball(0.3f, 0.9f, 0.3f).At(0, 0.8f, 0).Ring(3).Paint("#7dcf6b");
        return new Figure().Add("Carrot", carrot.Turn(z: 15));
    }

    private static Solid Tree(float size, string leaves)
    {
        var trunk = Solid.Cylinder(0.9f * size, 7 * size).On().Paint(Trunk).Matte();
        var crown = Solid.Ball(4.5f * size).At(0, 9 * size, 0) + Solid.Ball(3.4f * size).At(2.8f * size, 7.5f * size, 0.8f)
            + Solid.Ball(3.2f * size).At(-2.9f * size, 7.8f * size, -0.6f);
        return trunk + crown.Paint(leaves).Outline(0) + Solid.Shadow(5 * size, 4 * size);
    }

    private static Solid Trees()
    {
        (float X, float Z, float Size, string Leaves)[] trees =
        [
            (30, -40, 1.5f, Leaves), (-36, -46, 1.7f, Blossom), (62, -70, 2.2f, GrassFar), (-70, -80, 2.4f, Leaves),
            (14, -95, 2, Blossom), (-18, -110, 2.3f, Mint), (95, -125, 3, Leaves), (-105, -130, 3, GrassFar),
            (44, 10, 1.6f, Mint), (-48, 16, 1.8f, Leaves), (60, 60, 2, Blossom), (-62, 64, 2.1f, Mint),
        ];
        return Solid.Group(trees.Select(tree => Tree(tree.Size, tree.Leaves).At(tree.X, 0, tree.Z)));
    }

    private static Solid Bushes()
    {
        var bush = Solid.Ball(2.6f).Scale(1, 0.75f, 1) + Solid.Ball(2).At(2.4f, -0.3f, 0.3f) + Solid.Ball(1.9f).At(-2.3f, -0.4f, 0.2f);
        (float X, float Z, string Color)[] bushes =
        [
            (22, -20, Leaves), (-20, -22, Mint), (34, -4, GrassFar), (-32, 0, Leaves), (-14, -30, Blossom), (14, -32, Mint),
            (30, 28, Leaves), (-30, 34, GrassFar),
        ];
        return Solid.Group(bushes.Select(b => (bush.Paint(b.Color) + Solid.Shadow(4.5f, 3)).At(b.X, 1.2f, b.Z).On(b.X, 0, b.Z)));
    }

    private static Solid Flowers()
    {
        // Fifty of these dot the lawn within sight of the cameras, each a few pixels across, so their balls are coarse.
        var flower = Solid.Ball(0.45f, 8).At(0, 0.9f, 0).Paint("#ffe07a")
            + Solid.Ball(0.4f, 0.2f, 0.4f, 8).At(0.5f, 0.9f, 0).Ring(5);
        string[] colors = ["#ff9cc8", "#c9a4ff", "#ffffff", "#8fd0ff", "#ffb37a"];
        var random = new Random(7);
        return Solid.Group(Enumerable.Range(0, 50).Select(i =>
        {
            float angle = (float)random.NextDouble() * MathF.Tau, distance = 24 + ((float)random.NextDouble() * 40);
            var place = new Vector3(MathF.Cos(angle) * distance * 1.3f, 0, (MathF.Sin(angle) * distance) - 10);
            return flower.Paint(colors[i % colors.Length]).Outline(0).At(place);
        }));
    }

    /// <summary>A low ring of pebbles round a mound of flowers, for the front corners of the playground.</summary>
    private static Solid FlowerBed()
    {
        // The pebbles are a few pixels across from every camera of the park, so their balls are coarse.
        var pebble = Solid.Ball(0.9f, 0.55f, 0.7f, 6).Paint("#f3e2ff");
        var ring = pebble.At(4, 0.3f, 0).Ring(12);
        var soil = Solid.Cylinder(4, 0.6f, sides: 20).On().Paint("#a8e28c").Matte();
        var bloom = Solid.Ball(0.75f, 8).Paint("#ffe07a") + Solid.Ball(0.7f, 0.35f, 0.7f, 8).At(0.8f, 0, 0).Ring(5);
        string[] colors = ["#ff9cc8", "#c9a4ff", "#8fd0ff", "#ffb37a", "#ff9cc8", "#fff3b0"];
        var blooms = Solid.Group(Enumerable.Range(0, 6).Select(i =>
            bloom.Paint(colors[i]).At(MathF.Cos(i * 1.05f) * 2.2f, 1.4f + (i % 2 * 0.5f), MathF.Sin(i * 1.05f) * 2.2f)));
        var leaves = Solid.Ball(1.6f, 0.9f, 1.6f, 10).At(1.2f, 0.9f, 0.4f).Ring(3).Paint(Leaves);
        return ring + soil + leaves + blooms.At(0, 0.4f, 0) + Solid.Shadow(5, 5);
    }

    /// <summary>A little pond with lily pads in a ring of pebbles, in the near lawn that the ball game looks across.</summary>
    private static Solid Pond()
    {
        var water = Solid.Cylinder(6, 0.25f, sides: 36).On().Scale(1.5f, 1, 1).Paint("#9fdcf5").Gloss(0.6f);
        var rim = Solid.Group(Enumerable.Range(0, 18).Select(i =>
        {
            float angle = i * MathF.Tau / 18;
            return Solid.Ball(1.1f, 0.6f, 0.9f, 6).Paint(i % 3 == 0 ? "#f3e2ff" : "#fff6e8").At(MathF.Cos(angle) * 9.2f, 0.3f, MathF.Sin(angle) * 6.1f);
        }));
        var pad = Solid.Flat(Contour.Circle(1.2f, 12)).FaceUp().Paint("#7dcf6b").Matte();
        var pads = pad.At(-3, 0.3f, 1) + pad.Scale(0.8f).At(2.5f, 0.3f, -1.5f) + pad.Scale(0.7f).At(4, 0.3f, 2);
        var lily = Solid.Ball(0.35f, 6).Paint("#ffe07a") + Solid.Ball(0.45f, 0.2f, 0.45f, 6).At(0.4f, 0, 0).Ring(5).Paint("#ff9cc8");
        return water + rim + pads + lily.At(-3, 0.55f, 1) + Solid.Shadow(10, 7);
    }

    /// <summary>A low hedge along the back of the fence, dotted with blossoms, so the pickets stand out against green.</summary>
    private static Solid Hedge(float z)
    {
        var clump = Solid.Ball(2.6f, 3.2f, 2, 10) + Solid.Ball(2, 2.6f, 1.8f, 10).At(2.3f, -0.6f, 0.4f);
        var blossom = Solid.Ball(0.55f, 6).Paint("#ff9cc8");
        string[] greens = [Leaves, Mint, GrassFar];
        // The path runs out through a gap in the middle.
        var hedge = Solid.Group(Enumerable.Range(-7, 15).Where(i => Math.Abs(i) > 1).Select(i =>
            clump.Paint(greens[(i + 7) % greens.Length]).Outline(0).At(i * 4.4f, 3, (i % 2) * 0.8f)
            + blossom.At((i * 4.4f) + 1, 5.4f, 1.9f)));
        return hedge.At(0, 0, z);
    }

    private static Solid Fence(float z)
    {
        var picket = Solid.Box(1.2f, 4.2f, 0.4f, 0.15f).On() + Solid.Cone(0.85f, 0.9f, sides: 4).Turn(y: 45).At(0, 4.2f, 0);
        var rails = Solid.Box(108, 0.6f, 0.3f, 0.1f).At(0, 1.4f, -0.3f) + Solid.Box(108, 0.6f, 0.3f, 0.1f).At(0, 3.2f, -0.3f);
        var pickets = Solid.Group(Enumerable.Range(-20, 41).Where(i => Math.Abs(i) > 2).Select(i => picket.At(i * 2.6f, 0, 0)));
        return (pickets + rails).Paint(Snow).At(0, 0, z);
    }

    private static Solid Bench()
    {
        var seat = Solid.Box(9, 0.6f, 2.6f).At(0, 2.2f, 0) + Solid.Box(9, 2, 0.5f).At(0, 4, -1.2f);
        var legs = Solid.Box(0.6f, 2.2f, 2.2f).On().At(3.8f, 0, 0).Mirror();
        return seat.Paint("#ffb8d0") + legs.Paint("#c9a4ff") + Solid.Shadow(5.5f, 2.2f);
    }

    private static Solid Slide()
    {
        var ladder = Solid.Box(0.5f, 10, 0.5f).On().At(2, 0, -4).Mirror() + Solid.Box(4, 0.4f, 0.4f).At(0, 3, -4).Row(3, y: 2.6f);
        var top = Solid.Box(5, 0.6f, 4).At(0, 10, -2);
        var chute = Solid.Sheet(4, 12, (u, v) => new Vector3((u - 0.5f) * 4, 10 - (v * 9.6f), v * 14)).TwoSided();
        return ladder.Paint("#7fc8ff") + top.Paint("#ffd45e") + chute.Paint("#ff9cc8") + Solid.Shadow(4, 10).At(0, 0, 4);
    }

    private static Solid Hills()
    {
        var hill = Solid.Ball(1, 24);
        return (hill.Scale(170, 55, 60).At(-120, -8, -260).Paint(GrassFar)
            + hill.Scale(200, 70, 70).At(140, -14, -300).Paint(Mint)
            + hill.Scale(260, 50, 60).At(0, -12, -230).Paint("#d3f0bd")).Matte();
    }

    private static Solid Sky()
    {
        var sky = Solid.Panel(2400, 900, 1, 6).At(0, 300, -420).Paint(Baker.Paint.Rising("#eef9ff", 0, "#8fd0ff", 160)).Unlit();
        var cloud = Solid.Ball(20, 10, 8) + Solid.Ball(14, 8, 7).At(16, -2, 1) + Solid.Ball(14, 8, 7).At(-16, -3, 1);
        var clouds = Solid.Group([cloud.At(-150, 150, -400), cloud.Scale(1.3f).At(120, 190, -400), cloud.Scale(0.8f).At(10, 120, -390)]);
        return sky + clouds.Paint(Snow).Unlit();
    }
}
