/*
 * Models the bedtime items as figures with named parts. What must move alone is added under a name
 * with a pivot, and BedroomItemClips poses Lid, Dancer, Body and Clock by those names, so renaming
 * one here breaks its clip. Items that stand put their base at height 0 and keep their shadow
 * outside the moving part, while those held or worn have none. Plush and Cover build the shared
 * shape of the two toys and the two covers, and their callers supply only colours and ears or a
 * motif.
 */
namespace Mibble.Content;

/// <summary>The eight things that put the pet to sleep. Those on the pet are drawn about their holder, in its space.</summary>
public static class BedroomItems
{
    [Recipe("bedroom_musicbox")]
    public static Figure MusicBox()
    {
        // On sets the base at height 0, so the top is at 1.4; the trim, lid and dancer are placed
        // from that.
        var box = Solid.Box(2.6f, 1.4f, 1.8f, 0.25f).Paint("#ffb3cf", "#ffd6e6").On();
        var trim = Solid.Box(2.7f, 0.2f, 1.9f).Paint("#ffd84a").At(0, 1.35f, 0) + Solid.Flat(Contour.Heart(0.7f)).Paint("#ffffff").At(0, 0.7f, 0.92f);
        var lid = Solid.Box(2.7f, 0.35f, 1.9f, 0.15f).Paint("#ff9ad0").At(0, 1.62f, 0);
        var dancer = Solid.Cone(0.45f, 0.7f).Paint("#c9a4ff").On() + Solid.Ball(0.25f).Paint("#ffe0c8").At(0, 0.85f, 0)
            + Solid.Flat(Contour.Star(0.3f)).Paint("#ffd84a").At(0, 1.2f, 0);
        // The lid's pivot is its lower back edge, half its depth of 1.9 behind the middle, so it
        // opens like a hinge. The dancer's lies on its own axis, so it spins on the spot instead
        // of circling.
        return new Figure(box + trim + Solid.Shadow(1.8f, 1.3f))
            .Add("Lid", lid, pivot: new(0, 1.45f, -0.95f)).Add("Dancer", dancer.At(0, 1.45f, 0), pivot: new(0, 1.45f, 0));
    }

    [Recipe("bedroom_radio")]
    public static Figure Radio()
    {
        var body = Soft.Box(3.2f, 2.2f, 1.4f, 0.45f).Paint("#8fd6ff").Mesh(300).On();
        // The index gives x -0.8 and then 0.8. The dark centre reaches 0.04 further forward than
        // the white ring, or it would be hidden inside.
        var speakers = Solid.Many(2, i => Solid.Cylinder(0.55f, 0.2f).Turn(x: 90).Paint("#ffffff").At(-0.8f + 1.6f * i, 1.05f, 0.72f)
            + Solid.Cylinder(0.3f, 0.22f).Turn(x: 90).Paint("#5a3482").At(-0.8f + 1.6f * i, 1.05f, 0.75f));
        // Centred on the body's top at 2.2, so the lower half of the ring vanishes in the body and
        // the upper half is the handle.
        var handle = Solid.Torus(0.9f, 0.12f).Turn(x: 90).Scale(1.3f, 0.5f, 1).Paint("#ff9ad0").At(0, 2.2f, 0);
        var antenna = Solid.Rod(new(1.1f, 2, 0), new(1.8f, 3.4f, -0.2f), 0.06f).Paint("#c0c0d8") + Solid.Ball(0.15f).Paint("#ff5d73").At(1.8f, 3.45f, -0.2f);
        // The pivot on the ground makes the body squash down onto its base, while the shadow,
        // outside the part, keeps its shape.
        return new Figure(Solid.Shadow(2, 1.2f)).Add("Body", body + speakers + handle + antenna, pivot: Vector3.Zero);
    }

    [Recipe("bedroom_bottle")]
    public static Figure Bottle()
    {
        var glass = Solid.Cylinder(0.55f, 1.9f).Paint("#ffffff").Glass(0.55f);
        // Narrower than the glass and with the same bottom at -0.95; it ends at 0.35, so the glass
        // looks partly filled.
        var milk = Solid.Cylinder(0.48f, 1.3f).Paint("#fffaf0").At(0, -0.3f, 0);
        var cap = Solid.Cylinder(0.6f, 0.35f).Paint("#8fd6ff").At(0, 1.05f, 0);
        var teat = Soft.Blend(0.12f, Soft.Ball(0.24f, 0.3f, 0.24f).At(0, 1.35f, 0), Soft.Ball(0.11f).At(0, 1.62f, 0)).Paint("#ffe2c4").Mesh(120);
        // The parts share an upright axis and are tilted together only here, so further parts must
        // be added inside the brackets.
        return new Figure().Add("Bottle", (milk + glass + cap + teat).Turn(x: 55));
    }

    [Recipe("bedroom_clock")]
    public static Figure Clock()
    {
        // The layers step forward: the case ends at z 0.4, the white face at 0.5, and the hands
        // begin at 0.51. Both hands start at the middle, height 1.6, with the long one up and the
        // short one to the side.
        var face = Solid.Cylinder(1.3f, 0.8f).Turn(x: 90).Paint("#ffd84a").At(0, 1.6f, 0)
            + Solid.Cylinder(1.05f, 0.2f).Turn(x: 90).Paint("#ffffff").At(0, 1.6f, 0.4f)
            + Solid.Box(0.12f, 0.75f, 0.08f).Paint("#5a3482").At(0, 1.95f, 0.55f) + Solid.Box(0.55f, 0.12f, 0.08f).Paint("#5a3482").At(0.25f, 1.6f, 0.55f);
        var bells = Solid.Many(2, i => Solid.Ball(0.5f).Scale(1, 0.7f, 1).Paint("#ff9ad0").At(-0.8f + 1.6f * i, 2.9f, 0));
        var legs = Solid.Many(2, i => Solid.Rod(new(-0.6f + 1.2f * i, 0.6f, 0), new(-0.9f + 1.8f * i, 0, 0), 0.12f).Paint("#5a3482"));
        // The pivot is on the ground between the feet, so the clock rocks on its legs when it
        // rings.
        return new Figure(Solid.Shadow(1.4f, 0.8f)).Add("Clock", face + bells + legs, pivot: Vector3.Zero);
    }

    [Recipe("bedroom_teddy")]
    public static Figure Teddy() => new Figure().Add("Toy", Plush("#d9a066", "#f5d6b0", Soft.Ball(0.45f).At(0.85f, 2.5f, 0) + Soft.Ball(0.45f).At(-0.85f, 2.5f, 0)));

    [Recipe("bedroom_bunny")]
    public static Figure Bunny() => new Figure().Add("Toy", Plush("#ffffff", "#ffc4dd",
        Soft.Limb(new(0.45f, 2.3f, 0), new(0.7f, 3.6f, -0.1f), 0.3f, 0.22f) + Soft.Limb(new(-0.45f, 2.3f, 0), new(-0.7f, 3.6f, -0.1f), 0.3f, 0.22f)));

    [Recipe("bedroom_blanket")]
    public static Figure Blanket() => new Figure().Add("Cover", Cover("#ffb3cf", "#ffffff", Solid.Flat(Contour.Heart(0.9f))));

    [Recipe("bedroom_quilt")]
    public static Figure Quilt() => new Figure().Add("Cover", Cover("#a9c8ff", "#ffe14d", Solid.Flat(Contour.Star(0.55f))));

    /// <summary>
    /// The shape of both toys, with its origin in the middle of the tummy and the feet reaching
    /// below it. The ears join the same blend, so they must overlap the head, a ball of 0.95 about
    /// height 1.8, to grow out of it; they also take the coat's colour.
    /// </summary>
    private static Solid Plush(string coat, string muzzle, Soft ears)
    {
        var body = Soft.Blend(0.35f, Soft.Ball(1.05f, 1.15f, 0.9f), Soft.Ball(0.95f).At(0, 1.8f, 0.1f), ears,
            Soft.Limb(new(0.8f, 0.6f, 0.2f), new(1.25f, 0.1f, 0.6f), 0.32f), Soft.Limb(new(-0.8f, 0.6f, 0.2f), new(-1.25f, 0.1f, 0.6f), 0.32f),
            Soft.Ball(0.42f, 0.36f, 0.5f).At(0.55f, -0.95f, 0.45f), Soft.Ball(0.42f, 0.36f, 0.5f).At(-0.55f, -0.95f, 0.45f));
        // Mirror applies to the eye alone, not to the sum, so nose and heart stay single.
        var face = Solid.Ball(0.45f).Scale(1, 0.75f, 0.6f).Paint(muzzle).At(0, 1.6f, 0.9f)
            + Solid.Ball(0.12f).Paint("#3a2340").At(0.35f, 1.95f, 0.95f).Mirror() + Solid.Ball(0.1f).Paint("#5a3482").At(0, 1.72f, 1.15f)
            + Solid.Flat(Contour.Heart(0.5f)).Paint("#ff5d73").At(0.3f, 0.5f, 0.92f);
        return body.Paint(coat).Mesh(700) + face;
    }

    /// <summary>A quilt draped over the sitting pet's lap, with a pattern on its top.</summary>
    private static Solid Cover(string colour, string motif, Solid mark)
    {
        // Bends the quilt down on both sides by 0.05 times x squared: nothing in the middle, about
        // 1.13 at the edges, x 4.75. The trim and the marks repeat the same 0.05, and all three
        // must change together or they come apart.
        var quilt = Soft.Box(9.5f, 1.2f, 5.5f, 0.55f).Paint(colour).Mesh(500).Warp(point => point with { Y = point.Y - (0.05f * point.X * point.X) });
        var trim = Solid.Box(9.4f, 0.5f, 0.5f, 0.2f).Paint("#ffffff").At(0, 0.35f, 2.6f).Warp(point => point with { Y = point.Y - (0.05f * point.X * point.X) });
        // Two rows of three: i = 5 gives x 3 and z 1. Each mark is lowered to the bent surface but
        // stays flat; at x 3 that is 0.62 - 0.45 = 0.17, 0.02 above the cloth.
        var marks = Solid.Many(6, i => mark.Paint(motif).FaceUp().At(-3 + (i % 3) * 3, 0.62f - 0.05f * MathF.Pow(-3 + (i % 3) * 3, 2), -1 + (i / 3) * 2));
        return quilt + trim + marks;
    }
}
