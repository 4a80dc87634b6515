/*
 * Builds neckwear around a ring given by Height and Radius, with charms hung from Front, a point
 * just before that ring. Most pieces start from Band and add their own parts. Cloth that lies on
 * the chest is cut flat, subdivided and pressed onto the inflated torso with Onto. Worn binds the
 * whole piece to the neck bone, so even long tails and medals move with the neck.
 */
using static Mibble.Content.PetBones;
using static Mibble.Content.Wear;

namespace Mibble.Content;

/// <summary>Collars, ties and scarves, around the neck under the chin.</summary>
public static class Neckwear
{
    private const float Height = 4.95f;
    private const float Radius = 1.62f;

    /// <summary>The front of the neck, where a collar's charm hangs.</summary>
    private static readonly Vector3 Front = new(0, Height - 0.15f, Radius + 0.35f);

    /// <summary>
    /// Scaling before At stretches the tube about its own centre: a thickness of 0.22 becomes 0.35
    /// up and down, and the ring narrows from front to back.
    /// </summary>
    private static Solid Band(string color, float thickness = 0.22f, float height = Height) =>
        Solid.Torus(Radius, thickness, 20, 5).Scale(1, 1.6f, 0.9f).At(0, height, 0.12f).Paint(color);

    private static Figure Worn(Solid solid) => Skinned(solid.Bone(Neck));

    [Recipe("choker_bell")]
    public static Figure Bell()
    {
        var bell = Solid.Lathe([(0.05f, 0.32f), (0.28f, 0.22f), (0.42f, -0.15f), (0.5f, -0.3f), (0.05f, -0.32f)], sides: 16)
            .At(Front + new Vector3(0, -0.35f, 0.1f)).Paint("#ffcf3a").Gloss(0.8f).Undyed();
        var slit = Solid.Ball(0.08f, 6).At(Front + new Vector3(0, -0.55f, 0.5f)).Paint("#8a5a1a").Undyed();
        return Worn(Band("#ff5a6e") + bell + slit);
    }

    [Recipe("choker_bow")]
    public static Figure Bow()
    {
        var wing = Solid.Extrude(Contour.Blob((0, 0), (1.0f, 0.55f), (1.1f, -0.5f)), 0.3f, bevel: 0.1f);
        var bow = (wing.Mirror() + Solid.Ball(0.25f, 0.22f, 0.18f, 10)).At(Front + new Vector3(0, 0, 0.05f)).Paint("#ff6fae");
        return Worn(Band("#ff6fae", 0.12f) + bow);
    }

    [Recipe("choker_pearls")]
    public static Figure Pearls()
    {
        // The pearl is moved out from the axis before Ring, which copies it around that axis. At
        // the centre, the 14 copies would coincide.
        var pearls = Solid.Ball(0.25f, 8).At(Radius + 0.12f, 0, 0).Ring(14).Scale(1, 1, 1.05f).At(0, Height - 0.1f, 0.15f)
            .Paint("#fff6fb").Gloss(0.9f);
        var drop = Solid.Ball(0.3f, 0.38f, 0.3f, 10).At(Front + new Vector3(0, -0.45f, 0)).Paint("#ff9ad0").Gloss(0.9f).Undyed();
        return Worn(pearls + drop);
    }

    [Recipe("choker_scarf")]
    public static Figure Scarf()
    {
        var wrap = Solid.Torus(Radius + 0.05f, 0.4f, 20, 7).Scale(1, 1.1f, 0.9f).At(0, Height, 0.1f);
        var tail = Soft.Limb(new(0.9f, Height - 0.1f, 1.45f), new(1.25f, Height - 1.7f, 1.75f), 0.38f, 0.34f).Mesh(120);
        // Four strands 0.18 apart span 0.54, so starting at 0.98 centres them on the tail's end at
        // x = 1.25.
        var fringe = Solid.Box(0.12f, 0.3f, 0.12f, steps: 1).Row(4, x: 0.18f).At(0.98f, Height - 2.05f, 1.78f);
        // The pair is 0.4 apart and then lowered by 0.2, which puts the stripes evenly above and
        // below the middle of the wrap. Their slightly larger ring and tube let them show through
        // its surface.
        var stripes = Solid.Torus(Radius + 0.06f, 0.42f, 22, 4).Scale(1, 0.22f, 0.9f).At(0, Height, 0.1f).Row(2, y: 0.4f).At(0, -0.2f, 0);
        return Worn((wrap + tail).Paint("#5fc6a8") + stripes.Paint("#e8fff6") + fringe.Paint("#5fc6a8"));
    }

    [Recipe("choker_bandana")]
    public static Figure Bandana()
    {
        var band = Band("#ff8a3a", 0.2f);
        var cloth = Solid.Flat(Contour.Polygon((-1.45f, 0), (1.45f, 0), (0, -1.55f))).Subdivide(0.32f).At(0, Height + 0.1f, 0)
            .Onto(PetBody.Torso.Inflate(0.25f), 0.06f).Paint("#ff8a3a");
        // The dots stand at -0.5, 0 and 0.5, and i % 2 drops only the middle one by 0.15. Their
        // lift of 0.09 against the cloth's 0.06 keeps them in front of it.
        var dots = Solid.Disc(0.14f, 0.14f, 10).At(0, Height - 0.5f, 0).Repeat(3, (dot, i) => dot.At(-0.5f + (0.5f * i), -0.15f * (i % 2), 0))
            .Onto(PetBody.Torso.Inflate(0.25f), 0.09f).Paint("#ffffff").Undyed();
        return Worn(band + cloth + dots);
    }

    [Recipe("choker_medal")]
    public static Figure Medal()
    {
        var ribbon = Solid.Flat(Contour.Polygon((-0.45f, 0), (0.45f, 0), (0.2f, -0.95f), (-0.2f, -0.95f))).Subdivide(0.3f)
            .At(0, Height, 0).Onto(PetBody.Torso.Inflate(0.22f), 0.05f).Paint("#5a8fff");
        // The cylinder is turned to face forwards. Its top edge at Height - 0.83 reaches above the
        // ribbon's end at Height - 0.95, so the two overlap.
        var medal = Solid.Cylinder(0.52f, 0.14f, sides: 16).Turn(x: 90).At(0, Height - 1.35f, 0)
            + Solid.Extrude(Contour.Star(0.34f), 0.08f, steps: 1).At(0, Height - 1.35f, 0.1f);
        // Only the depth is added here, since height was set above. It is read from the torso's
        // front at the medal's own height, so it follows the body's shape.
        var placed = medal.At(0, 0, PetBody.Torso.Front(0, Height - 1.35f).Z + 0.3f).Paint("#ffcf3a").Gloss(0.8f).Undyed();
        return Worn(Band("#5a8fff", 0.16f) + ribbon + placed);
    }
}
