/*
 * Builds one shoe on the positive X side, then passes it to Pair, which mirrors it and skins both.
 * Most uppers are the foot or leg shape, inflated to clear the fur, trimmed to height and meshed.
 * Different inflations keep layers apart. Parts at the toes are bound to the foot and parts higher
 * up to the calf, so the ankle can bend between them.
 */
using static Mibble.Content.PetBones;
using static Mibble.Content.Wear;

namespace Mibble.Content;

/// <summary>Footwear: one of each pair is drawn for the left foot and mirrored.</summary>
public static class Shoes
{
    private static Vector3 Toe => new(1.25f, 0.45f, 1.45f);

    /// <summary>
    /// Pair sets no bone itself, so loose parts must be bound before they come here.
    /// </summary>
    private static Figure Pair(Solid left) => Skinned(left.Mirror());

    [Recipe("shoes_sneakers")]
    public static Figure Sneakers()
    {
        var upper = Shoe(0.95f).Mesh(170).Paint("#ff7e8a");
        // The two trims leave only what is below 0.5 and forward of z = 0.7, which is the tip of
        // the foot.
        var toeCap = PetBody.Foot.Inflate(0.16f).Trim(Soft.Below(0.5f), 0.05f).Trim(Soft.Beyond(new(0, 0, 0.7f), Vector3.UnitZ), 0.1f)
            .Bone(Foot).Mesh(100).Paint("#ffffff").Undyed();
        // Each lace lies 0.16 lower and 0.18 further forward than the last, following the slope of
        // the foot.
        var laces = Solid.Box(0.7f, 0.09f, 0.09f, 0.03f, 1).Turn(x: -35).At(1.2f, 0.95f, 0.7f).Row(3, y: -0.16f, z: 0.18f)
            .Paint("#ffffff").Bone(Foot).Undyed();
        return Pair(upper + toeCap + laces + Sole("#ffffff").Undyed());
    }

    [Recipe("shoes_boots")]
    public static Figure Boots()
    {
        var boot = Shoe(1.75f, 0.15f).Mesh(230).Paint("#ffd94a");
        // The cuff keeps the leg from 1.55 to 1.85, so it wraps the boot's top edge at 1.75.
        var cuff = PetBody.Leg.Inflate(0.22f).Trim(Soft.Above(1.55f), 0.04f).Trim(Soft.Below(1.85f), 0.04f).Mesh(110)
            .Paint("#ffb13a");
        var duck = Solid.Flat(Contour.Circle(0.22f, 12)).At(1.65f, 1.2f, 0.75f).Paint("#ffffff").Bone(Calf).Undyed();
        return Pair(boot + cuff + duck + Sole("#ff9a3a", 0.2f));
    }

    [Recipe("shoes_ballet")]
    public static Figure Ballet()
    {
        var slipper = PetBody.Foot.Inflate(0.1f).Trim(Soft.Below(0.62f), 0.05f).Bone(Foot).Mesh(190).Paint("#ffc2dc");
        var ribbon = Solid.Torus(0.68f, 0.05f, 16, 4).Turn(x: 8).At(PetBody.Ankle + new Vector3(0, 0.35f, 0)).Paint("#ff7eb6")
            .Bone(Calf);
        // The first Mirror makes the bow's two loops about its own middle, before the second At
        // moves it to the toes. Pair's mirror then copies the whole bow to the other foot.
        var bow = Solid.Ball(0.2f, 0.13f, 0.08f, 8).At(0.16f, 0, 0).Mirror().At(1.2f, 0.62f, 1.28f).Paint("#ff7eb6").Bone(Foot);
        return Pair(slipper + ribbon + bow);
    }

    [Recipe("shoes_sandals")]
    public static Figure Sandals()
    {
        var sole = Sole("#c98a52", 0.26f);
        // The two Beyond trims face opposite ways and leave a strip from z = 0.45 to 0.85. The
        // last trim cuts away what lies above 0.8.
        var strap = PetBody.Foot.Inflate(0.12f).Trim(Soft.Beyond(new(0, 0, 0.85f), -Vector3.UnitZ), 0.02f)
            .Trim(Soft.Beyond(new(0, 0, 0.45f), Vector3.UnitZ), 0.02f).Trim(Soft.Below(0.8f), 0.05f).Bone(Foot).Mesh(140);
        var flower = (Solid.Flat(Contour.Flower(0.3f, 5)).Paint("#ffffff") + Solid.Disc(0.1f, 0.1f, 8).At(0, 0, 0.02f).Paint("#ffd94a"))
            .Turn(x: -35).At(1.28f, 0.92f, 0.9f).Bone(Foot).Undyed();
        return Pair(sole + strap.Paint("#ff9ac6") + flower);
    }

    [Recipe("shoes_slippers")]
    public static Figure Slippers()
    {
        var slipper = Shoe(0.7f, 0.22f).Mesh(230).Paint("#b99cff");
        var pompom = Soft.Ball(0.36f).At(Toe + new Vector3(0, 0.4f, 0)).Bone(Foot).Mesh(80).Paint("#ffffff").Undyed();
        // The ears are mirrored about the middle of the toe first and moved there afterwards, so
        // each slipper gets both.
        var ears = Solid.Ball(0.16f, 0.32f, 0.1f, 8).At(0.25f, 0.3f, 0).Mirror().At(Toe + new Vector3(0, 0.4f, -0.2f))
            .Paint("#ffc2dc").Bone(Foot).Undyed();
        return Pair(slipper + pompom + ears);
    }

    [Recipe("shoes_mary")]
    public static Figure MaryJanes()
    {
        var shoe = PetBody.Foot.Inflate(0.13f).Trim(Soft.Below(0.58f), 0.05f).Bone(Foot).Mesh(150).Paint("#e0405a").Gloss(0.7f);
        var strap = Solid.Torus(0.62f, 0.07f, 12, 4).Scale(1, 1, 1.2f).Turn(x: -50).At(1.2f, 0.7f, 0.45f).Paint("#e0405a").Bone(Foot);
        var buckle = Solid.Box(0.22f, 0.22f, 0.08f, 0.03f, 1).At(1.84f, 0.72f, 0.5f).Paint("#ffd94a").Bone(Foot).Undyed();
        // The sock starts at 0.5, below the shoe's edge at 0.58, so no fur shows between them. The
        // second Paint recolours only the part above 1.0, a stripe 0.15 high under the top edge.
        var sock = PetBody.Leg.Inflate(0.08f).Trim(Soft.Below(1.15f), 0.05f).Trim(Soft.Above(0.5f), 0.05f).Mesh(100)
            .Paint("#ffffff").Paint("#ffc2dc", Soft.Above(1.0f)).Undyed();
        return Pair(shoe + strap + buckle + sock + Sole("#7a2a3a", 0.12f));
    }
}
