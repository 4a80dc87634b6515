/*
 * Places eyewear around one point, Eye, which floats in front of the pet's eye. Rims, lenses and
 * side arms are made for one side and mirrored, while the bridge already spans both sides. The
 * public methods pick shapes and colours, add the parts together and pass them to Worn, which
 * fixes the whole to the head. Goggles swaps the arms for a strap, and Visor builds one curved
 * band instead of two rims.
 */
using static Mibble.Content.Wear;

namespace Mibble.Content;

/// <summary>Things worn over the eyes. They sit just before the face and turn with the head.</summary>
public static class Glasses
{
    /// <summary>How far before the eyes the frames float.</summary>
    private const float Standoff = 0.32f;

    private static Vector3 Eye => PetBody.EyeCenter + new Vector3(0, 0, Standoff);

    /// <summary>
    /// Scale flattens the rim about its own centre, so it has to come before At. Mirror comes after
    /// At, since it makes the second rim from the first one's distance to the middle.
    /// </summary>
    private static Solid Frames(Contour rim, float thickness, string color) =>
        Solid.Pipe(rim.Path(), [thickness], sides: 6, closed: true).Scale(1, 1, 0.8f).At(Eye).Mirror().Paint(color);

    private static Solid Bridge(string color, float lift = 0.2f) =>
        Rod([Eye with { X = 0.55f }, new(0, Eye.Y + lift, Eye.Z + 0.05f), Eye with { X = -0.55f }], 0.1f).Paint(color);

    // The arms run back over the cheeks to the sides of the head.
    private static Solid Temples(string color, float reach) =>
        Rod([new(Eye.X + reach, Eye.Y + 0.1f, Eye.Z - 0.1f), new(2.95f, Eye.Y + 0.25f, 1.2f), new(3.0f, Eye.Y + 0.15f, 0.3f)], 0.09f)
            .Mirror().Paint(color);

    /// <summary>
    /// Lenses sit 0.02 before the rim's centre line. Callers pass a slightly smaller shape than the
    /// rim, such as a star of 1.1 in one of 1.15, so that the edge stays inside the frame.
    /// </summary>
    private static Solid Lenses(Contour shape, string color, float opacity) =>
        Solid.Flat(shape).At(Eye + new Vector3(0, 0, 0.02f)).Mirror().Paint(color).Glass(opacity);

    private static Figure Worn(Solid solid) => Skinned(solid.OnHead());

    // A wire a few pixels thick needs neither many sides nor many rings to look round.
    private static Solid Rod(Vector3[] points, float radius) => Solid.Pipe(Curves.Through(points, 2), [radius], sides: 6);

    [Recipe("glass_round")]
    public static Figure Round() =>
        Worn(Frames(Contour.Circle(0.92f, 22), 0.1f, "#e05a8a") + Bridge("#e05a8a") + Temples("#e05a8a", 0.92f));

    [Recipe("glass_star")]
    public static Figure Star() =>
        Worn(Frames(Contour.Star(1.15f, 5, 0.58f), 0.12f, "#ffc23a") + Bridge("#ffc23a", 0.35f)
            + Temples("#ffc23a", 1.0f) + Lenses(Contour.Star(1.1f, 5, 0.58f), "#ffe98a", 0.35f));

    /// <summary>
    /// Rim and lens are both lowered by 0.1 and must move together.
    /// </summary>
    [Recipe("glass_heart")]
    public static Figure Heart() =>
        Worn(Frames(Contour.Heart(2.0f).At(0, -0.1f), 0.12f, "#ff4f7b") + Bridge("#ff4f7b", 0.25f)
            + Temples("#ff4f7b", 1.0f) + Lenses(Contour.Heart(1.95f).At(0, -0.1f), "#ff8fb0", 0.5f));

    [Recipe("glass_goggles")]
    public static Figure Goggles()
    {
        var cups = Solid.Pipe(Contour.Oval(0.95f, 0.76f, 18).Path(), [0.2f], sides: 6, closed: true).Scale(1, 1, 1.6f)
            .At(Eye).Mirror().Paint("#4fc3a1");
        var lenses = Lenses(Contour.Oval(0.85f, 0.66f, 18), "#9ee7ff", 0.45f);
        var strap = Solid.Torus(3.44f, 0.16f, 26, 5).Scale(1, 1, 0.92f).Turn(x: 9).At(0, Eye.Y, 0.1f)
            .Paint("#2f8f78");
        return Worn(cups + lenses + Bridge("#2f8f78", 0.05f) + strap);
    }

    [Recipe("glass_cat")]
    public static Figure Cat()
    {
        // The outline is lopsided, with its tip at (1.25, 0.95) on the outer side. Mirroring turns
        // the other tip outwards too, and the white ball at (1.2, 0.9) sits on it.
        var rim = Contour.Polygon((-0.95f, 0.2f), (-0.4f, 0.5f), (0.5f, 0.45f), (1.25f, 0.95f), (1.05f, -0.25f), (0.45f, -0.7f),
            (-0.45f, -0.7f), (-0.95f, -0.35f));
        return Worn(Frames(rim, 0.12f, "#8a5ad8") + Bridge("#8a5ad8", 0.1f) + Temples("#8a5ad8", 1.1f)
            + Solid.Ball(0.13f, 8).At(Eye + new Vector3(1.2f, 0.9f, 0.08f)).Mirror().Paint("#ffffff").Undyed());
    }

    [Recipe("glass_visor")]
    public static Figure Visor()
    {
        const float Bend = 0.11f;
        float front = Eye.Z + 0.12f;
        // Bends a point back by the square of its distance from the middle: 0 at the centre and
        // 0.11 x 2.7 x 2.7 = 0.80 at the rim's ends. Band, rim and arms all use it, which keeps
        // them joined.
        Vector3 Curved(Vector3 point) => point with { Z = point.Z - (Bend * point.X * point.X) };
        // Subdivide must precede Warp, because a plain slab has too few points across its width to
        // curve.
        var band = Solid.Extrude(Contour.Rectangle(5.7f, 1.55f, 0.7f), 0.14f, bevel: 0.05f, steps: 1).Subdivide(1.3f)
            .At(0, Eye.Y + 0.05f, front).Warp(Curved);
        // Nine points 0.675 apart run from -2.7 to 2.7. The height of 0.82 follows the band's top
        // edge, 0.05 + 1.55 / 2 = 0.825.
        var rim = Rod([.. Enumerable.Range(0, 9).Select(i => Curved(new(-2.7f + (i * 0.675f), Eye.Y + 0.82f, front + 0.04f)))], 0.1f);
        var end = Curved(new(2.8f, Eye.Y + 0.1f, front));
        var arms = Rod([end, new(3.05f, Eye.Y + 0.2f, 0.9f), new(3.0f, Eye.Y + 0.15f, 0.2f)], 0.09f).Mirror();
        return Worn(band.Paint("#5fd0ff").Glass(0.5f) + (rim + arms).Paint("#3a8fd0"));
    }
}
