/*
 * Builds tops and trouser suits as figures skinned to the pet's rig. Cloth starts as soft shapes
 * from Wear, the pet's own body grown outward, which are trimmed and blended while soft and only
 * then meshed and painted. Flat patches are cut from contours, subdivided and laid over the grown
 * torso. The pieces are then added together and go through Skinned, which sets the front-view
 * texture coordinates and binds them to the rig. Layers are kept apart by small differences in
 * swell and lift, so those numbers depend on one another.
 */
using static Mibble.Content.PetBones;
using static Mibble.Content.Wear;

namespace Mibble.Content;

/// <summary>Tops with their sleeves and trousers: each takes the chest.</summary>
public static class Suits
{
    private static Vector3 ChestFront(float x, float y) => PetBody.Torso.Front(x, y);

    /// <summary>
    /// Subdivide comes before Onto because a flat contour needs inner points to bend round the
    /// chest. The patch ends 0.16 + 0.05 = 0.21 off the fur, which clears tops that swell by up to
    /// 0.2; a thicker top would swallow it.
    /// </summary>
    private static Solid Badge(Contour contour, string color, Vector3 at) =>
        Solid.Flat(contour).Subdivide(0.35f).At(at).Onto(PetBody.Torso.Inflate(Cloth), lift: 0.05f)
            .Paint(color).Bone(PetBody.Torso.BindingAt).Undyed();

    [Recipe("suit_tee")]
    public static Figure Tee()
    {
        var shirt = Top(2.35f).Blend(Sleeves(0.32f), 0.25f).Mesh(330).Paint("#7fd0ff");
        // A band from 2.35, the shirt's own bottom, up to 2.62. Its extra 0.06 of swell keeps it
        // outside the shirt, so move both bottoms together.
        var hem = PetBody.Torso.Inflate(Cloth + 0.06f).Trim(Soft.Above(2.35f), 0.05f).Trim(Soft.Below(2.62f), 0.05f)
            .Mesh(140).Paint("#4fa9e8");
        var star = Badge(Contour.Star(0.72f), "#ffd94a", ChestFront(0, 3.55f));
        return Skinned(shirt + hem + star);
    }

    [Recipe("suit_overalls")]
    public static Figure Overalls()
    {
        var pants = Shorts(1.05f, 3.4f, 0.2f).Mesh(330).Paint("#5b8fe0");
        var bib = Solid.Flat(Contour.Rectangle(2.1f, 1.5f, 0.3f)).Subdivide(0.35f).At(0, 3.75f, 0)
            .Onto(PetBody.Torso.Inflate(Cloth), 0.04f).Paint("#5b8fe0").Bone(PetBody.Torso.BindingAt);
        // One strap is shifted to x 0.78 and then mirrored, which gives the pair. The buttons
        // repeat 0.78 to sit on them, and the lift of 0.05 puts the straps just over the bib's
        // 0.04.
        var straps = Solid.Stroke([(0, 3.9f), (0, 4.5f), (0, 5.05f)], 0.36f).At(0.78f, 0, 0).Mirror().Subdivide(0.3f)
            .At(0, 0, 0).Onto(PetBody.Torso.Inflate(Cloth), 0.05f).Paint("#5b8fe0").Bone(PetBody.Torso.BindingAt);
        var buttons = Badge(Contour.Circle(0.2f), "#ffd94a", ChestFront(0.78f, 4.3f))
            + Badge(Contour.Circle(0.2f), "#ffd94a", ChestFront(-0.78f, 4.3f));
        var pocket = Badge(Contour.Heart(0.8f), "#ff8fb8", ChestFront(0, 3.6f));
        // The shirt begins at 3.35, just under the trousers' top at 3.4, and swells 0.1 against
        // their 0.2, so it tucks inside them without a gap.
        var shirt = Top(3.35f, 0.1f).Trim(Soft.Below(5.0f), 0.1f).Blend(Sleeves(0.22f, 0.1f), 0.2f).Mesh(250).Paint("#ffe9a8").Undyed();
        return Skinned(pants + bib + straps + buttons + pocket + shirt);
    }

    [Recipe("suit_hoodie")]
    public static Figure Hoodie()
    {
        var body = Top(2.2f, 0.2f).Blend(Sleeves(0.8f, 0.18f), 0.3f).Mesh(400).Paint("#ff9ac6");
        // The two cuts face each other and leave a ring from 1.9 to 2.25 along the arm. These are
        // distances, while Sleeves takes a share of the arm's length, so changing the share does
        // not move the cuffs.
        var cuffs = PetBody.Arm.Inflate(0.24f).Trim(Soft.Beyond(PetBody.Shoulder + ArmWay * 1.9f, ArmWay), 0.03f)
            .Trim(Soft.Beyond(PetBody.Shoulder + ArmWay * 2.25f, -ArmWay), 0.03f).Mirror().Mesh(160).Paint("#ff6fab");
        // The last cut keeps what lies behind z 0.6, which opens the ring at the throat.
        var hood = Soft.Torus(1.55f, 0.45f).Scale(1, 0.8f, 1).Turn(x: -30).At(0, 5.05f, -0.55f)
            .Trim(Soft.Beyond(new(0, 0, 0.6f), -Vector3.UnitZ), 0.3f).Bone(Neck).Mesh(220).Paint("#ff6fab");
        var pocket = Badge(Contour.Rectangle(2.2f, 0.85f, 0.35f), "#ff6fab", ChestFront(0, 2.95f));
        var strings = Solid.Rod(new(0.45f, 4.95f, 1.25f), new(0.5f, 4.1f, 1.55f), 0.07f).Mirror().Paint("#ffffff")
            .Bone(Chest).Undyed();
        return Skinned(body + cuffs + hood + pocket + strings);
    }

    [Recipe("suit_sailor")]
    public static Figure Sailor()
    {
        var top = Top(2.3f).Blend(Sleeves(0.3f), 0.25f).Mesh(330).Paint("#ffffff");
        // The half turn about the upright axis comes before Onto, so that the collar is laid on
        // the back instead of the chest.
        var collar = Solid.Flat(Contour.Polygon((-1.7f, 0.1f), (1.7f, 0.1f), (1.75f, -1.45f), (-1.75f, -1.45f)))
            .Subdivide(0.35f).At(0, 5.0f, 0).Turn(y: 180).At(0, 0, 0)
            .Onto(PetBody.Torso.Inflate(Cloth), 0.05f).Paint("#3c5ab0").Bone(PetBody.Torso.BindingAt);
        var front = Solid.Flat(Contour.Polygon((-1.15f, 0), (1.15f, 0), (0, -1.2f))).Subdivide(0.3f).At(0, 5.05f, 0)
            .Onto(PetBody.Torso.Inflate(Cloth), 0.05f).Paint("#3c5ab0").Bone(PetBody.Torso.BindingAt);
        var tie = Badge(Contour.Polygon((-0.5f, 0.25f), (0.5f, 0.25f), (0.15f, -0.2f), (0.35f, -0.9f), (-0.35f, -0.9f),
            (-0.15f, -0.2f)), "#ff5a6e", ChestFront(0, 3.75f));
        var stripes = PetBody.Torso.Inflate(Cloth + 0.05f).Trim(Soft.Above(2.3f), 0.03f).Trim(Soft.Below(2.55f), 0.03f)
            .Mesh(130).Paint("#3c5ab0");
        return Skinned(top + collar + front + tie + stripes);
    }

    [Recipe("suit_sweater")]
    public static Figure Sweater()
    {
        // The neck roll is blended in before meshing, so knit and roll form one surface.
        var knit = Top(2.2f, 0.2f).Blend(Sleeves(0.85f, 0.17f), 0.3f)
            .Blend(Soft.Cylinder(1.35f, 0.6f, 0.25f).At(0, 5.05f, 0.05f).Bone(Neck), 0.25f)
            .Trim(Soft.Below(5.5f), 0.1f);
        var striped = knit.Mesh(260).Paint("#ffb85c").Paint("#fff1c9", Soft.Layers(0.7f, 0.28f));
        var heart = Badge(Contour.Heart(1.3f), "#ff5a8a", ChestFront(0, 3.5f));
        return Skinned(striped + heart);
    }

    [Recipe("suit_tux")]
    public static Figure Tux()
    {
        var jacket = Top(2.0f, 0.2f).Blend(Sleeves(0.8f, 0.17f), 0.3f).Mesh(400).Paint("#7f8fd8");
        // Laid on a torso swollen by 0.2, the jacket's own swell, instead of Cloth; the two values
        // must change together.
        var shirt = Solid.Flat(Contour.Polygon((-0.95f, 0), (0.95f, 0), (0.1f, -2.3f), (-0.1f, -2.3f))).Subdivide(0.3f)
            .At(0, 5.05f, 0).Onto(PetBody.Torso.Inflate(0.2f), 0.05f).Paint("#ffffff").Bone(PetBody.Torso.BindingAt).Undyed();
        // Bound to the pelvis, so the tails follow the hips and not the chest. They start at 2.35,
        // above the jacket's bottom at 2.0, which hides the join.
        var tails = Solid.Extrude(Contour.Polygon((-1.3f, 0), (1.3f, 0), (1.0f, -1.7f), (0.15f, -1.0f), (-0.15f, -1.0f),
            (-1.0f, -1.7f)), 0.12f).Turn(x: 12).At(0, 2.35f, -2.08f).Paint("#7f8fd8").Bone(Pelvis);
        var bow = Solid.Extrude(Contour.Polygon((0, 0), (0.55f, 0.3f), (0.55f, -0.3f)), 0.14f).Mirror()
            .At(ChestFront(0, 4.9f) + new Vector3(0, 0, 0.05f)).Paint("#ff4f6d").Bone(Chest).Undyed();
        var buttons = Badge(Contour.Circle(0.15f), "#ffd94a", ChestFront(0, 3.3f))
            + Badge(Contour.Circle(0.15f), "#ffd94a", ChestFront(0, 2.8f));
        return Skinned(jacket + shirt + tails + bow + buttons);
    }
}
