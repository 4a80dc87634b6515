namespace Mibble.Content;

/// <summary>What stands on the lanes: radishes to collect, pools to jump, bouncing flowers, and bridges with their ramps.</summary>
public static class RaceObstacleModels
{
    /// <summary>The height of a bridge's deck above the ground.</summary>
    public const float DeckHeight = 8.4f;
    public const float DeckFrom = -30;
    public const float DeckTo = 32;
    public const float RampFrom = -64;
    public const float PoolLength = 34;

    private static readonly Finish Curved = new("Custom/Curved");

    /// <summary>A plump pink radish with its leaves, centred where it is collected.</summary>
    [Recipe("race_radish")]
    public static Figure Radish()
    {
        var root = Soft.Blend(0.6f, Soft.Ball(1.7f, 1.8f, 1.7f), Soft.Limb(new(0, -1.2f, 0), new(0, -3.2f, 0), 0.9f, 0.15f))
            .Mesh(triangles: 320).Paint("#ff7eb6", "#ffd0e4").Gloss(0.7f);
        var leaf = Solid.Flat(Contour.Oval(0.7f, 1.6f)).TwoSided().Paint("#5fd046", "#9ff07a").At(0, 1.6f, 0);
        var leaves = Solid.Group(leaf.Turn(z: 25).At(0.5f, 1.4f, 0), leaf.Turn(z: -25).At(-0.5f, 1.4f, 0), leaf.Turn(x: 20).At(0, 1.6f, 0.3f));
        return new Figure().Add("Radish", (root + leaves).At(0, 0.6f, 0).With(Curved));
    }

    /// <summary>A round pond with stones at its rim and lily pads, lying flat on the lane.</summary>
    [Recipe("race_pool")]
    public static Solid Pool()
    {
        var water = Solid.Flat(Contour.Oval(3.5f, PoolLength / 2, sides: 28)).FaceUp().Paint(Paint.Rising("#3fb6ff", -1, "#8fe0ff", 1)).Gloss(1).At(0, 0.08f, 0);
        var shine = Solid.Flat(Contour.Oval(0.8f, 5)).FaceUp().Paint("#e6fbff").At(-1.1f, 0.12f, -4);
        var bank = Solid.Flat(Contour.Oval(4.1f, (PoolLength / 2) + 1.2f, sides: 28)).FaceUp().Paint("#e8d7b8").At(0, 0.05f, 0);
        var random = new Random(3);
        var stones = Solid.Many(10, i =>
        {
            float angle = i * 36 * MathF.PI / 180;
            return Solid.Ball(0.7f + (random.NextSingle() * 0.3f), 0.5f, 0.8f, sides: 8).Paint("#b9aca0")
                .At(MathF.Sin(angle) * 4, 0.3f, MathF.Cos(angle) * ((PoolLength / 2) + 1.2f));
        });
        var pads = Solid.Flat(Contour.Circle(1.2f, 10)).FaceUp().Paint("#5fd046").AtEach(new(1.4f, 0.14f, 6), new(-1.5f, 0.14f, -9))
            + Solid.Ball(0.45f, sides: 6).Paint("#ff9ad0").At(1.4f, 0.5f, 6);
        return (bank + water + shine + stones + pads).With(Curved);
    }

    /// <summary>A springy flower as wide as a lane: its petals are the pad that throws a runner high.</summary>
    [Recipe("race_flower")]
    public static Figure Flower()
    {
        var stem = Solid.Cylinder(0.9f, 2.2f, sides: 10).On().Paint("#4fb84a");
        var leaves = Solid.Flat(Contour.Oval(1.2f, 2.6f)).TwoSided().Paint("#5fd046").Turn(x: -70).At(0, 0.6f, 2.4f).Ring(2);
        var petals = Solid.Extrude(Contour.Flower(4, 8, 0.3f), 0.8f).FaceUp().Paint("#ff74b1", "#ffc2de").Gloss(0.6f);
        var heart = Solid.Ball(2, 0.9f, 2, sides: 12).Paint("#ffd23f").Gloss(0.8f).At(0, 0.6f, 0)
            + Solid.Ball(0.35f, sides: 6).Paint("#ff9a3d").AtEach(new(0.8f, 1.3f, 0.4f), new(-0.7f, 1.3f, -0.6f), new(0, 1.4f, 0.9f));
        return new Figure(stem + leaves).Add("Pad", (petals + heart).At(0, 2.2f, 0), pivot: new(0, 2.2f, 0));
    }

    /// <summary>A wooden bridge: a ramp up at the near end, a deck with rails, and a drop at the far end.</summary>
    [Recipe("race_bridge")]
    public static Solid Bridge()
    {
        float rampLength = DeckFrom - RampFrom;
        float slope = MathF.Atan2(DeckHeight, rampLength) * 180 / MathF.PI;
        float rampRun = MathF.Sqrt((rampLength * rampLength) + (DeckHeight * DeckHeight));
        var planks = Solid.Tiles(7.6f, DeckTo - DeckFrom, 1, 16, (_, row) => row % 2 == 0 ? "#c98a4e" : "#b97a42", "#8a5530", 0.2f)
            .FaceUp().At(0, DeckHeight + 0.05f, (DeckFrom + DeckTo) / 2);
        var deck = Solid.Box(8, 1.2f, DeckTo - DeckFrom).Paint("#a86d3c").At(0, DeckHeight - 0.6f, (DeckFrom + DeckTo) / 2);
        var ramp = (Solid.Box(7.6f, 1, rampRun).Paint("#b97a42")
            + Solid.Many(8, i => Solid.Box(7.8f, 0.3f, 0.5f).Paint("#8a5530").At(0, 0.6f, ((i + 0.5f) / 8 * rampRun) - (rampRun / 2))))
            .Turn(x: -slope).At(0, (DeckHeight / 2) - 0.5f, (RampFrom + DeckFrom) / 2);
        var legs = Solid.Box(1.2f, DeckHeight, 1.2f).On().Paint("#8a5530").AtEach(
            new(3.6f, 0, DeckFrom + 2), new(-3.6f, 0, DeckFrom + 2), new(3.6f, 0, DeckTo - 2), new(-3.6f, 0, DeckTo - 2),
            new(3.6f, 0, (DeckFrom + DeckTo) / 2), new(-3.6f, 0, (DeckFrom + DeckTo) / 2));
        var posts = Solid.Box(0.7f, 3, 0.7f).On(y: DeckHeight).Paint("#fff1d6").Repeat(5, (post, i) => post.At(0, 0, DeckFrom + 2 + (i * (DeckTo - DeckFrom - 4) / 4)));
        var rails = posts.At(3.9f, 0, 0) + posts.At(-3.9f, 0, 0)
            + Solid.Box(0.5f, 0.5f, DeckTo - DeckFrom).Paint("#ff9ad0").At(3.9f, DeckHeight + 2.7f, (DeckFrom + DeckTo) / 2).Mirror();
        return (planks + deck + ramp + legs + rails).With(Curved);
    }

    /// <summary>The sky round the runner: a dome that pales towards the horizon, with soft clouds on it.</summary>
    [Recipe("race_sky")]
    public static Solid Sky()
    {
        var dome = Solid.Ball(900, sides: 24).InsideOut().Paint(Paint.Rising("#e8f8ff", -60, "#7cc8ff", 600)).Unlit();
        var random = new Random(9);
        var clouds = Solid.Many(14, i =>
        {
            float angle = (i * 360f / 14) + (random.NextSingle() * 12);
            float height = 40 + (random.NextSingle() * 110);
            var puff = Solid.Ball(40, 16, 20, sides: 10) + Solid.Ball(26, 14, 16, sides: 10).At(30, 6, 0) + Solid.Ball(24, 12, 14, sides: 10).At(-28, 4, 2);
            var place = new Vector3(MathF.Sin(angle * MathF.PI / 180), 0, MathF.Cos(angle * MathF.PI / 180)) * 820;
            return puff.Paint("#ffffff").Turn(y: angle).At(place.X, height, place.Z);
        });
        return dome + Mountains() + clouds.Unlit();
    }

    /// <summary>
    /// Hazy hills all round, far off on the dome. The bent ground drops away below the horizon, and they fill what lies above it.
    /// </summary>
    private static Solid Mountains()
    {
        var random = new Random(21);
        (float Distance, float Low, float High, string Foot, string Top)[] rings =
            [(780, 0, 130, "#8fcfe0", "#c2e6f2"), (660, -120, -30, "#72c690", "#a9e2b6")];
        return Solid.Many(rings.Length * 24, i =>
        {
            var ring = rings[i % rings.Length];
            float angle = (i / rings.Length * 360f / 24) + (random.NextSingle() * 8) + (i % rings.Length * 7);
            float peak = ring.Low + (random.NextSingle() * (ring.High - ring.Low));
            float width = 110 + (random.NextSingle() * 80);
            var place = new Vector3(MathF.Sin(angle * MathF.PI / 180), 0, MathF.Cos(angle * MathF.PI / 180)) * ring.Distance;
            return Solid.Ball(width, peak + 420, width * 0.6f, sides: 9)
                .Paint(Paint.Rising(ring.Foot, -300, ring.Top, peak))
                .Turn(y: angle).At(place.X, -420, place.Z);
        }).Unlit();
    }
}
