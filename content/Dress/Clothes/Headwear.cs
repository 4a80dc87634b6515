/*
 * Models each hat upright around its own origin, with the brim near height 0, and lets Worn tilt
 * it, move it to Seat and fix it to the head. Heights and distances in the public methods are
 * therefore measured from the brim, not from the pet. Ornaments that circle a hat are first pushed
 * out from the axis and then turned about it.
 */
using static Mibble.Content.Wear;

namespace Mibble.Content;

/// <summary>Hats small enough to sit on the crown between any pet's ears.</summary>
public static class Headwear
{
    /// <summary>Where a hat's brim rests, a little into the fur.</summary>
    private static readonly Vector3 Seat = PetBody.Crown - new Vector3(0, 0.3f, 0.25f);

    /// <summary>
    /// Turn comes before At so that the hat tips about its own base. In the other order it would
    /// swing away from the crown of the head.
    /// </summary>
    private static Figure Worn(Solid solid, float tilt = -8) =>
        Skinned(solid.Turn(x: tilt).At(Seat).OnHead());

    [Recipe("hat_crown")]
    public static Figure Crown()
    {
        // The ornaments below turn by a fixed 60 degrees, which is 360 / 6, so a new count needs a
        // new angle there. The sheet's 36 columns also give each point six.
        const int Points = 6;
        var band = Solid.Sheet(36, 2, (u, v) =>
        {
            float angle = u * MathF.Tau;
            // Six peaks rise around the ring, at 0, 60, 120 degrees and so on, and the cube
            // narrows them. The wall is 0.7 high in the valleys and 0.7 + 0.75 = 1.45 at the
            // peaks.
            float peak = MathF.Pow(MathF.Abs(MathF.Cos(angle * Points / 2)), 3);
            return new Vector3(MathF.Sin(angle) * 1.22f, v * (0.7f + (0.75f * peak)), MathF.Cos(angle) * 1.22f);
        }).TwoSided();
        // The extra 30 degrees puts the gems under the valleys, while the tips below, without it,
        // land on the peaks.
        var gems = Solid.Ball(0.17f, 6).At(0, 0.4f, 1.3f).Repeat(Points, (gem, i) => gem.Turn(y: (i * 60) + 30))
            .Paint("#ff5a8a").Gloss(0.9f).Undyed();
        var tips = Solid.Ball(0.13f, 6).At(0, 1.5f, 1.22f).Repeat(Points, (tip, i) => tip.Turn(y: i * 60)).Paint("#ffffff").Undyed();
        var rim = Solid.Torus(1.25f, 0.12f, 24, 5).At(0, 0.06f, 0).Paint("#ffb020");
        return Worn(band.Paint("#ffcf3a").Gloss(0.7f) + rim + gems + tips);
    }

    [Recipe("hat_top")]
    public static Figure Top()
    {
        var hat = Solid.Lathe([(0.01f, 1.9f), (0.95f, 1.9f), (1.0f, 0.35f), (1.65f, 0.25f), (1.7f, 0.05f), (0.01f, 0.05f)], sides: 20);
        // The radius of 1.02 just clears the hat's side, which is about 0.99 at this height.
        var band = Solid.Cylinder(1.02f, 0.4f, sides: 20).At(0, 0.6f, 0).Paint("#ff5a8a").Undyed();
        var flower = Solid.Flat(Contour.Flower(0.35f, 5)).At(0.55f, 0.62f, 0.92f).Paint("#ffffff").Undyed();
        return Worn(hat.Paint("#8a8fd0") + band + flower, tilt: -6);
    }

    [Recipe("hat_party")]
    public static Figure Party()
    {
        var cone = Solid.Cone(1.15f, 2.7f, sides: 24).On().Paint("#7fd0ff").Paint("#fff3a0", Soft.Layers(0.7f, 0.28f));
        var pompom = Solid.Ball(0.42f, 10).At(0, 2.8f, 0).Paint("#ff7eb6").Undyed();
        var trim = Solid.Torus(1.12f, 0.2f, 24, 6).At(0, 0.1f, 0).Paint("#ff7eb6").Undyed();
        return Worn(cone + pompom + trim, tilt: -12);
    }

    [Recipe("hat_flowers")]
    public static Figure Flowers()
    {
        var vine = Solid.Torus(1.5f, 0.16f, 16, 4).At(0, 0.3f, 0).Paint("#6fcf6f");
        string[] colors = ["#ff7eb6", "#ffd94a", "#ffffff", "#b99cff"];
        // The first Turn leans a blossom back where it stands, and the second, after At, carries
        // it round the head. Seven steps of 30 degrees cover the front half, from -90 to 90, and i
        // % 4 starts the four colours again at the fifth blossom.
        var blossoms = Solid.Group(Enumerable.Range(0, 7).Select(i =>
            (Solid.Flat(Contour.Flower(0.52f, 5, 0.4f)).TwoSided().Paint(colors[i % 4]).Undyed()
                + Solid.Ball(0.17f, 6).At(0, 0, 0.1f).Paint("#ffb13a").Outline(0.3f).Undyed())
            .Turn(x: -25).At(0, 0.5f, 1.55f).Turn(y: -90 + (i * 30))));
        var leaves = Solid.Flat(Contour.Oval(0.34f, 0.15f, 12)).TwoSided().Turn(x: -60).At(0.55f, 0.35f, 1.5f)
            .Repeat(6, (leaf, i) => leaf.Turn(y: -75 + (i * 30))).Paint("#4fb35a");
        return Worn(vine + blossoms + leaves, tilt: -4);
    }

    [Recipe("hat_bow")]
    public static Figure Bow()
    {
        var loop = Solid.Ball(0.95f, 0.62f, 0.4f, 12).Turn(z: 18).At(0.9f, 1.05f, 0);
        var tail = Solid.Ball(0.28f, 0.7f, 0.16f, 10).Turn(z: -25).At(0.35f, 0.35f, 0.2f);
        var knot = Solid.Ball(0.36f, 10).At(0, 1.05f, 0.05f);
        return Worn((loop.Mirror() + tail.Mirror() + knot).Paint("#ff6fae") + Solid.Ball(0.16f, 6).At(0.75f, 1.25f, 0.36f).Mirror()
            .Paint("#ffffff").Undyed(), tilt: -20);
    }

    [Recipe("hat_beret")]
    public static Figure Beret()
    {
        // The ball would reach down to 0, so the trim cuts it flat at 0.15, and the rim at 0.2
        // covers the cut edge.
        var beret = Soft.Ball(1.75f, 0.6f, 1.6f).At(0.2f, 0.6f, 0).Trim(Soft.Above(0.15f), 0.1f).Mesh(220);
        var stalk = Solid.Cylinder(0.1f, 0.35f, sides: 8).At(0.2f, 1.25f, 0);
        var rim = Solid.Torus(1.25f, 0.14f, 24, 6).At(0, 0.2f, 0);
        return Worn(beret.Paint("#ff6b6b") + stalk.Paint("#ff6b6b") + rim.Paint("#d94a5a"), tilt: -14);
    }
}
