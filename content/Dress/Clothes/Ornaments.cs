/*
 * Builds accessories in the pet's own coordinates, where negative Z is behind it, and attaches
 * them by bone. Stiff things on the back follow the chest and things in the paw follow the hand.
 * Straps instead take a binding from the torso at each point, so they bend with the body, and the
 * cape blends from chest to pelvis. Every method adds up its parts and ends in Skinned.
 */
using static Mibble.Content.PetBones;
using static Mibble.Content.Wear;

namespace Mibble.Content;

/// <summary>Bags, wings and capes on the back, and things held in the paw.</summary>
public static class Ornaments
{
    /// <summary>The middle of the back, a little out from the fur.</summary>
    private static readonly Vector3 Back = new(0, 3.5f, -1.72f);

    /// <summary>
    /// Shaped on the front of the torso. Backpack turns the result by 180 degrees to bring it round
    /// to the back, which also swaps its left and right.
    /// </summary>
    private static Solid Strap(string color, float x) =>
        Solid.Flat(Contour.Rectangle(0.32f, 3.2f, 0.1f)).Subdivide(0.35f).At(x, 3.6f, 0).Turn(x: 0)
            .Onto(PetBody.Torso.Inflate(Cloth + 0.06f), 0.02f).Paint(color).Bone(PetBody.Torso.BindingAt);

    [Recipe("orn_backpack")]
    public static Figure Backpack()
    {
        var pack = Soft.Box(2.5f, 2.4f, 1.1f, 0.5f).At(Back + new Vector3(0, 0, -0.45f)).Mesh(180).Paint("#ffb13a");
        var flap = Soft.Box(2.55f, 1.0f, 1.2f, 0.45f).At(Back + new Vector3(0, 0.75f, -0.45f)).Mesh(130).Paint("#ff7a3a");
        // The pocket's centre is 0.6 behind the pack's, so its inner face sinks 0.1 into the pack
        // and leaves no gap.
        var pocket = Solid.Box(1.5f, 0.8f, 0.3f, 0.15f).At(Back + new Vector3(0, -0.55f, -1.05f)).Paint("#ff7a3a");
        var clasp = Solid.Box(0.35f, 0.35f, 0.1f, 0.05f, 1).At(Back + new Vector3(0, 0.3f, -1.08f)).Paint("#ffe27a").Undyed();
        var straps = Strap("#ff7a3a", 0.85f).Turn(y: 180) + Strap("#ff7a3a", -0.85f).Turn(y: 180);
        var front = Solid.Stroke([(0, 5.0f), (0, 4.2f), (0, 3.2f)], 0.3f).At(0.95f, 0, 0).Mirror().Subdivide(0.3f)
            .Onto(PetBody.Torso.Inflate(Cloth + 0.06f), 0.02f).Paint("#ff7a3a").Bone(PetBody.Torso.BindingAt);
        return Skinned((pack + flap + pocket + clasp).Bone(Chest) + straps + front);
    }

    [Recipe("orn_wings")]
    public static Figure Wings()
    {
        // The wing is sized and angled about its root at (0, 0) before At moves that root to the
        // back. Mirror comes last, in the sum below, to make the other wing.
        var wing = Solid.Extrude(Contour.Blob((0, 0), (1.6f, 1.5f), (2.6f, 1.1f), (2.1f, -0.2f), (1.3f, -1.3f), (0.4f, -0.9f)), 0.1f)
            .Scale(1.6f).Turn(y: 25).At(0.25f, 3.9f, -2.05f);
        var veins = Solid.Pipe(Curves.Through([new(0.3f, 3.9f, -2.1f), new(1.9f, 5.1f, -2.8f), new(3.2f, 5.6f, -3.4f)], 3), [0.06f], sides: 6);
        return Skinned((wing.Mirror().Paint("#bfe8ff").Glass(0.7f) + veins.Mirror().Paint("#ffffff")
            + Solid.Ball(0.3f, 10).At(0, 3.8f, -2.0f).Paint("#9ad8ff")).Bone(Chest));
    }

    [Recipe("orn_cape")]
    public static Figure Cape()
    {
        var cape = Solid.Sheet(10, 12, (u, v) =>
        {
            // u runs across the cape from -100 to 100 degrees, measured from straight behind,
            // which leaves 160 degrees open in front.
            float angle = (u - 0.5f) * 200 * Maths.ToRadians;
            // v runs down the cape: from height 5.05 and radius 1.7 at the neck to 1.15 and 3.45
            // at the hem.
            float y = 5.05f - (v * 3.9f);
            float radius = 1.7f + (v * 1.75f);
            return new Vector3(MathF.Sin(angle) * radius, y, -MathF.Cos(angle) * radius * 0.95f);
        }).TwoSided();
        var clasp = Solid.Ball(0.3f, 10).At(0, 4.95f, 1.6f).Paint("#ffd94a").Undyed();
        var stars = Solid.Flat(Contour.Star(0.35f)).Turn(y: 180).At(0, 2.7f, -3.25f).Repeat(3, (star, i) => star.At(-0.9f + (0.9f * i), 0.4f * (i % 2), 0))
            .Paint("#fff3a0").Undyed();
        // Cloth above 3.6 follows the chest alone. Below that the pelvis gains weight, half at
        // 2.55 and all from 1.5 down. The blend starts at zero at 3.6, so there is no crease where
        // the two cases meet.
        return Skinned((cape.Paint("#b04ad8") + clasp + stars).Bone(point => point.Y > 3.6f ? (Binding)Chest
            : ((Binding)Chest).Mix(Pelvis, Maths.SmoothStep(3.6f, 1.5f, point.Y))));
    }

    [Recipe("orn_bag")]
    public static Figure Bag()
    {
        var bag = Soft.Ball(0.95f, 0.8f, 0.45f).At(2.45f, 2.3f, 0.45f).Trim(Soft.Below(2.7f), 0.1f).Mesh(220).Paint("#ff8fb8");
        var lid = Solid.Flat(Contour.Arch(1.7f, 0.7f)).Turn(z: 180).At(2.45f, 2.72f, 0.92f).Paint("#ff5a8a");
        // A sash over any top: from the right shoulder across the chest to the left hip, and round the back.
        var over = PetBody.Torso.Inflate(0.36f);
        var middle = new Vector3(0, 3.7f, 0);
        // Tips the ring's plane so that its positive X side, where the bag hangs, is low: angle 0
        // points to about (0.67, -0.74, 0).
        var tilt = Matrix4x4.CreateRotationZ(-48 * Maths.ToRadians);
        var sash = Enumerable.Range(0, 24).Select(i =>
        {
            float angle = i * MathF.Tau / 24;
            var way = Vector3.Transform(new Vector3(MathF.Cos(angle), 0, MathF.Sin(angle)), tilt);
            // Each ray starts 6 out from the middle and is cast back inwards, so it meets the
            // outside of the shape. That distance must stay larger than the inflated torso.
            return over.Hit(middle + (way * 6), -way);
        }).ToArray();
        // The last of the 24 points is not a copy of the first, so closed: true is needed to join
        // the ends.
        var strap = Solid.Pipe(sash, [0.09f], sides: 6, closed: true).Paint("#ff5a8a");
        var heart = Solid.Flat(Contour.Heart(0.45f)).At(2.45f, 2.2f, 0.92f).Paint("#ffffff").Undyed();
        // The bag follows the hip as one stiff piece, while the strap bends with the torso.
        return Skinned((bag + lid + heart).Bone(Pelvis) + strap.Bone(PetBody.Torso.BindingAt));
    }

    [Recipe("orn_balloon")]
    public static Figure Balloon()
    {
        // Balloon, knot and cord are all offset from this point, so moving it moves them together.
        // The cord's end at 4.05 runs into the knot placed at 4.0.
        var grip = PetBody.Paw + new Vector3(0.15f, 0.35f, 0.3f);
        var balloon = Solid.Extrude(Contour.Heart(2.0f), 0.9f, bevel: 0.4f).At(grip + new Vector3(0.8f, 5.2f, -0.3f))
            .Paint("#ff5a7a").Gloss(0.9f);
        var knot = Solid.Cone(0.2f, 0.3f, sides: 8).At(grip + new Vector3(0.8f, 4.0f, -0.3f)).Paint("#ff5a7a");
        var cord = Solid.Tube([grip, grip + new Vector3(0.3f, 1.6f, -0.1f), grip + new Vector3(0.8f, 4.05f, -0.3f)], 0.04f)
            .Paint("#ffffff").Undyed();
        return Skinned((balloon + knot + cord).Bone(Hand));
    }

    [Recipe("orn_wand")]
    public static Figure Wand()
    {
        var grip = PetBody.Paw + new Vector3(0.1f, 0.15f, 0.45f);
        // The stick reaches 0.6 below the grip, so it shows on both sides of the paw.
        var stick = Solid.Rod(grip - new Vector3(0, 0.6f, 0), grip + new Vector3(0.2f, 1.9f, 0.2f), 0.09f).Paint("#ffffff").Undyed();
        var star = Solid.Extrude(Contour.Star(0.75f), 0.3f, bevel: 0.1f).At(grip + new Vector3(0.22f, 2.5f, 0.22f))
            .Paint("#ffd94a").Gloss(0.8f);
        var ribbons = Solid.Tube([grip + new Vector3(0.2f, 1.8f, 0.2f), grip + new Vector3(0.6f, 1.4f, 0.3f), grip + new Vector3(0.5f, 0.9f, 0.35f)], 0.05f)
            .Paint("#ff7eb6").Undyed();
        return Skinned((stick + star + ribbons).Bone(Hand));
    }
}
