/*
 * Gives the lamb its colours and a flower on the tummy, and models hanging ears, a woolly fringe,
 * a daisy and a puff of a tail. Fringe and daisy are returned along with the ears.
 */
namespace Mibble.Content;

/// <summary>A mint lamb with a woolly fringe and a daisy behind her ear.</summary>
public sealed class Lamb : PetLook
{
    private const string Wool = "#fffdf4";

    public override Paint Fur => "#aeead0";

    public override Paint Cream => Wool;

    public override Paint Iris => "#4aa3ff";

    public override Paint Blush => "#ffc0c0";

    public override Paint Brows => "#4fa58c";

    public override bool HasLashes => true;

    public override float NoseSize => 0.9f;

    public override Solid MarkTrunk(Solid trunk) => trunk.Paint(Wool, OnFace(Contour.Flower(1.5f, 9, 0.16f).At(0, 3.2f)));

    public override Solid Ears()
    {
        var leaf = Soft.Ball(0.8f, 1.3f, 0.45f).At(0, 1.5f, 0).Blend(Soft.Limb(default, new(0, 1, 0), 0.4f), 0.4f);
        // Hollowed while upright, then turned by 108 degrees, so that ear and hollow tip over as
        // one.
        var ear = Hollowed(leaf, Soft.Ball(0.42f, 0.85f, 0.35f).At(0, 1.6f, 0.48f), Fur, EarPink, 340).Turn(z: -108)
            .At(0, -0.35f, 0.2f);
        // Fringe and daisy are bound to the head bone, apart from the ears, so they keep still
        // when the ears move.
        return Hanging(ear) + (Fringe() + Daisy()).Bone(PetBones.Head);
    }

    public override Solid Tail() =>
        Wagging(Fleece.Puff(0.72f).Scale(1, 1.25f, 1).Turn(x: 30).At(0, 2.15f, -2.2f).Mesh(420).Paint(Wool));

    private static Solid Fringe()
    {
        // Eight curls in a ring, 45 degrees apart, round a larger one in the middle.
        var curls = Enumerable.Range(0, 8).Select(i => Curl(Curves.Polar(90 + 45 * i, 0.56f), 0.72f)).Append(Curl(default, 1));
        return Soft.Blend(0.2f, curls).Mesh(820).Paint(Wool);

        static Soft Curl(Vector2 spread, float radius)
        {
            // The added 0.25 tips the ring forwards: its front curl gets a z of about 0.75, its
            // back one about -0.25.
            var outwards = new Vector3(spread.X, 1, spread.Y * 0.9f + 0.25f);
            // Looks from outside back towards the head's centre for the surface, then sinks the
            // curl a little so that it does not float.
            return Soft.Ball(radius).At(PetBody.Head.Hit(PetBody.HeadCenter + outwards * 5, -outwards) - outwards * 0.16f);
        }
    }

    /// <summary>
    /// Turned about its own centre first and only then moved to the head, so the angles do not
    /// shift its place.
    /// </summary>
    private static Solid Daisy() =>
        (Solid.Ball(0.2f, 0.33f, 0.1f, 7).At(0, 0.45f, 0).Fan(7).Paint("#ffffff").Outline(0.6f)
            + Solid.Ball(0.26f, 0.26f, 0.18f, 10).At(0, 0, 0.08f).Paint("#ffce3d").Outline(0.6f))
        .Turn(x: -25, y: 30).At(PetBody.Head.Front(2.25f, 10.05f) + new Vector3(0.15f, 0.15f, 0.4f));
}
