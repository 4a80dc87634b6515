/*
 * Gives the kitten its colours, its blaze and stripes, and models ears with whiskers and a ringed
 * tail. The tail's pipe, rings and pale tip all come from the same points, so they stay together
 * when its course changes.
 */
namespace Mibble.Content;

/// <summary>An apricot tabby with a white blaze and a ringed tail.</summary>
public sealed class Kitten : PetLook
{
    private const string Stripe = "#f58a3c";

    public override Paint Fur => "#ffbb66";

    public override Paint Iris => "#22c3b0";

    public override Solid MarkHead(Solid head)
    {
        // The points run round the outline and mirror each other in x; change them in pairs to
        // keep the blaze even.
        var bib = Contour.Blob(
            (0, 8.5f), (0.62f, 7.6f), (1.55f, 6.7f), (1.2f, 5.75f), (0, 5.45f), (-1.2f, 5.75f), (-1.55f, 6.7f), (-0.62f, 7.6f));
        var stripes = Soft.Extrude(Contour.Oval(0.27f, 1.45f).At(0, 11.1f))
            + Soft.Extrude(Contour.Oval(0.22f, 1.05f)).Turn(z: -10).At(0.88f, 11.05f, 0).Mirror();
        // Later paint covers earlier paint, though here the stripes begin near 9.65, above the
        // blaze's top at 8.5.
        return head.Paint(Cream, OnFace(bib)).Paint(Stripe, stripes);
    }

    public override Solid MarkTrunk(Solid trunk) =>
        base.MarkTrunk(trunk).Paint(Stripe, Soft.Ball(1.7f, 0.28f, 1.6f).At(0, 3.8f, -1.6f).Row(2, y: 0.9f));

    public override Solid Ears()
    {
        var ear = Soft.Limb(new(0, -0.45f, 0), new(0, 2, 0), 1.38f, 0.4f).Scale(1, 1, 0.62f);
        var hollow = Soft.Limb(new(0, 0.75f, 0), new(0, 1.75f, -0.2f), 0.55f, 0.17f).Scale(1, 1, 0.6f).At(0, 0, 0.6f);
        // A whisker is a few pixels across, so five sides and few rings look as round as more.
        var whisker = Solid.Pipe(Curves.Through([default, new(0.6f, 0.07f, 0), new(1.15f, 0.02f, 0)], 2), [0.045f, 0.025f], sides: 5).Paint("#8a4a32").Matte();
        // Set on the surface of the head, so they follow if its shape changes. Below they are
        // bound to the cheek bone, which PetFaces.Cheeks moves, so they lift when the cheeks puff
        // out.
        var whiskers = (whisker.Turn(z: 8).At(0, 0.2f, 0) + whisker.Turn(z: -12).At(0, -0.2f, 0))
            .At(PetBody.Head.Front(3.05f, 6.85f));
        return Upright(Hollowed(ear, hollow, Fur, EarPink, 560), lean: 28) + whiskers.Bone(PetBones.Cheek).Mirror();
    }

    public override Solid Tail()
    {
        Vector3 tip = new(5, 5.2f, -2.4f);
        var path = Curves.Through(
            [PetBody.TailBase, new(1, 1.9f, -2.7f), new(2.9f, 1.9f, -3), new(4.05f, 3, -2.8f), new(4.2f, 4.4f, -2.6f), tip]);
        var rings = Soft.Blend(0, new[] { 7, 10, 13 }.Select(Ring));
        return Wagging(Solid.Pipe(path, [0.42f, 0.56f, 0.64f], sides: 10).Paint(Fur)
            .Paint(Stripe, rings).Paint(Cream, Soft.Ball(0.8f).At(tip)));

        // Takes its direction from the points before and after, so the ring sits square to the
        // tail. A step therefore needs a neighbour on both sides: neither the first nor the last
        // point of the path will do.
        Soft Ring(int step) => Soft.Cylinder(1.1f, 0.45f).Aim(path[step + 1] - path[step - 1]).At(path[step]);
    }
}
