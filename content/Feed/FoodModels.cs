/*
 * Models the foods and holds the timing and position that the food clips and the pet's eating
 * clips share. Each recipe returns a figure with parts named "Bite 1" to "Bite 3", which FoodClips
 * finds by name and switches off in turn. Whatever carries another name, or none, stays until the
 * whole food shrinks away.
 */
namespace Mibble.Content;

/// <summary>
/// The five foods, held before the pet's mouth. Each is three bites, named in the order they are eaten, and what is
/// left once they are gone.
/// </summary>
public static class FoodModels
{
    /// <summary>The seconds at which the pet bites, in every food clip and in every eating clip.</summary>
    public static readonly float[] Bites = [0.85f, 1.45f, 2.05f];

    /// <summary>
    /// Clips count back from this: the food starts to shrink at 2.9 - 0.35 = 2.55. The last bite's
    /// squash ends at 2.05 + 0.25 = 2.30, so a later bite or a shorter meal eats into that margin.
    /// </summary>
    public const float EatingSeconds = 2.9f;

    /// <summary>Where the food is held, from the pet's feet: just below and in front of its mouth.</summary>
    public static readonly Vector3 Held = new(0, 6.2f, 4.7f);

    /// <summary>
    /// One sponge serves three times, 1.3 deep but only 0.65 apart, so the pieces overlap. The cake
    /// is 2.6 long, then 1.95, then 1.3, and the cherry goes with the first bite.
    /// </summary>
    [Recipe("feed_cake")]
    public static Figure Cake()
    {
        var sponge = Soft.Box(1.2f, 1.1f, 1.3f, 0.25f).Paint("#ffe3b0").Mesh(300).Paint("#ff9ccc", Soft.Above(0.3f))
            .Paint("#ffcfe4", Soft.Layers(0.5f, 0.12f));
        var cherry = Solid.Ball(0.3f).Paint("#ff4d6d").Gloss(1).At(0, 0.85f, 0) + Solid.Rod(new(0, 1.1f, 0), new(0.15f, 1.45f, -0.05f), 0.05f).Paint("#5cb85c");
        return new Figure()
            .Add("Bite 1", sponge.At(0, 0, 0.65f) + cherry.At(0, 0, 0.65f))
            .Add("Bite 2", sponge)
            .Add("Bite 3", sponge.At(0, 0, -0.65f))
            .Add("Plate", Solid.Cylinder(1.4f, 0.12f).Paint("#f4f8ff").At(0, -0.62f, 0));
    }

    [Recipe("feed_carrot")]
    public static Figure Carrot()
    {
        // The pieces are 0.8 long and meet end to end with equal radii, 0.34 and 0.45, so the
        // carrot looks whole until its tip is bitten off.
        Solid Piece(float bottom, float top, float from, float to) =>
            Solid.Cone(bottom, to - from, top).Paint("#ff8a1f", "#ffa64d").At(0, from, 0);
        // Each leaf is lowered before it is turned, so the three fan out from one point at -32, 0
        // and 32 degrees.
        var leaves = Solid.Many(3, i => Soft.Ball(0.17f, 0.6f, 0.11f).Paint("#5fcf4f").Mesh(60).At(0, -0.5f, 0).Turn(z: -32 + 32 * i));
        return new Figure()
            .Add("Bite 1", Piece(0.34f, 0.08f, 0.5f, 1.3f))
            .Add("Bite 2", Piece(0.45f, 0.34f, -0.3f, 0.5f))
            .Add("Bite 3", Piece(0.5f, 0.45f, -1.1f, -0.3f))
            .Add("Leaves", leaves.At(0, -1.1f, 0));
    }

    [Recipe("feed_coconut")]
    public static Figure Coconut()
    {
        var shell = Soft.Ball(1.05f, 0.95f, 1.05f).Trim(Soft.Below(0.35f), 0.05f).Paint("#9a6236").Mesh(400);
        var rim = Solid.Torus(0.95f, 0.1f).Paint("#fff4dc").At(0, 0.35f, 0);
        var straw = Solid.Rod(new(0.3f, 0, 0.1f), new(0.2f, 1.6f, 0.7f), 0.09f).Paint("#ff7eb6").Gloss(0.5f);
        var flower = Solid.Flat(Contour.Flower(0.35f)).Paint("#ff9ad0").Turn(x: -20).At(-0.55f, 0.55f, 0.6f);
        // Coconut milk heaped over the rim, drunk from the top down.
        Solid Milk(float radius, float y) => Solid.Cylinder(radius, 0.16f, bevel: 0.07f).Paint("#fffaf0").At(0, y, 0);
        // The discs are 0.16 thick and 0.14 apart, so they overlap by 0.02 and show no gap.
        return new Figure(shell + rim + straw + flower)
            .Add("Bite 1", Milk(0.55f, 0.68f))
            .Add("Bite 2", Milk(0.75f, 0.54f))
            .Add("Bite 3", Milk(0.9f, 0.4f));
    }

    [Recipe("feed_donut")]
    public static Figure Donut()
    {
        var dough = Soft.Torus(0.8f, 0.42f).Turn(x: 90).Paint("#e8a24a").Mesh(500).Paint("#ff8fc8", Soft.Beyond(new(0, 0, 0.12f), Vector3.UnitZ));
        // Twelve steps of 30 degrees go once round the ring, with even sprinkles at radius 0.6 and
        // odd ones at 0.95. The 67 degree turn keeps neighbours from lining up.
        var sprinkles = Solid.Many(12, i => Solid.Box(0.22f, 0.07f, 0.07f, 0.03f, steps: 1)
            .Paint(new[] { "#ffe14d", "#7fdcff", "#b8f27a", "#c9a4ff" }[i % 4])
            .Turn(z: i * 67).At(Curves.Polar(i * 30 + 10, i % 2 == 0 ? 0.6f : 0.95f).X, Curves.Polar(i * 30 + 10, i % 2 == 0 ? 0.6f : 0.95f).Y, 0.5f));
        var whole = dough + sprinkles;
        // The cuts share their planes, y 0.35 and x -0.1, so the three pieces fill the donut
        // without overlap. Move a plane in each piece that uses it.
        return new Figure()
            .Add("Bite 1", whole.Within(Soft.Above(0.35f)))
            .Add("Bite 2", whole.Within(Soft.Below(0.35f)).Within(Soft.Beyond(new(-0.1f, 0, 0), -Vector3.UnitX)))
            .Add("Bite 3", whole.Within(Soft.Below(0.35f)).Within(Soft.Beyond(new(-0.1f, 0, 0), Vector3.UnitX)));
    }

    [Recipe("feed_ice")]
    public static Figure Ice()
    {
        Solid Scoop(string paint, float y) => Soft.Ball(0.55f).Paint(paint).Mesh(220).At(0, y, 0);
        var cone = Solid.Cone(0.5f, 1.5f, 0.06f).Turn(z: 180).Paint("#d99a4e", "#f0c27a").At(0, -0.4f, 0);
        // Scoops are listed from the top down, so none is left hanging when the one below goes.
        // The cherry's 1.72 is the top scoop's height plus its radius, 1.15 + 0.55, and a little
        // more.
        return new Figure(cone)
            .Add("Bite 1", Scoop("#fff6e0", 1.15f) + Solid.Ball(0.16f).Paint("#ff4d6d").Gloss(1).At(0, 1.72f, 0))
            .Add("Bite 2", Scoop("#ff9ccc", 0.7f))
            .Add("Bite 3", Scoop("#8fe3c0", 0.3f));
    }
}
