namespace Mibble.Content;

/// <summary>An apricot tabby with a white blaze and a ringed tail.</summary>
public sealed class Kitten : PetLook
{
    private const string Stripe = "#f58a3c";

    public override Paint Fur => "#ffbb66";

    public override Paint Iris => "#22c3b0";

    public override Soft Head => PetBody.Head.Blend(
        (Soft.Limb(new(2.9f, 7.2f, 0.3f), new(4.05f, 7.2f, 0.2f), 0.6f, 0.12f)
            + Soft.Limb(new(2.7f, 6.7f, 0.3f), new(3.8f, 6.35f, 0.2f), 0.55f, 0.12f)).Bone(PetBody.Head.BindingAt).Mirror(),
        0.25f);

    public override Solid MarkHead(Solid head)
    {
        var bib = Contour.Svg("M0-8.5C.45-8.5.45-7.5 1.3-7.15C2.2-6.9 3.2-7.2 4.4-6.7V-4H-4.4V-6.7C-3.2-7.2-2.2-6.9-1.3-7.15C-.45-7.5-.45-8.5 0-8.5Z");
        var stripes = Soft.Extrude(Contour.Oval(0.27f, 1.45f).At(0, 11.1f))
            + Soft.Extrude(Contour.Oval(0.22f, 1.05f)).Turn(z: -10).At(0.88f, 11.05f, 0).Mirror();
        return head.Paint(Cream, OnFace(bib)).Paint(Stripe, stripes);
    }

    public override Solid MarkTrunk(Solid trunk) =>
        base.MarkTrunk(trunk).Paint(Stripe, Soft.Ball(2.3f, 0.24f, 2).At(0, 3.6f, -1.7f).Row(3, y: 0.8f));

    public override Solid Ears()
    {
        var ear = Soft.Limb(new(0, -0.1f, 0), new(0, 2.25f, 0), 1.35f, 0.26f).Scale(1, 1, 0.6f);
        var hollow = Soft.Limb(new(0, 0.6f, 0), new(0, 1.8f, -0.3f), 0.68f, 0.14f).Scale(1, 1, 0.7f).At(0, 0, 0.55f);
        return Upright(Hollowed(ear, hollow, Fur, EarPink), lean: 24);
    }

    public override Solid Tail()
    {
        var tail = Soft.Tube([PetBody.TailBase, new(1, 2, -2.9f), new(2.6f, 2.7f, -3.2f), new(3.2f, 4.2f, -3),
            new(3.9f, 5.2f, -2.8f)], 0.42f, 0.52f, 0.62f);
        return Wagging(tail.Mesh(420).Paint(Fur)
            .Paint(Stripe, Soft.Layers(1, 0.42f).Turn(z: -38).At(0, 0.2f, 0))
            .Paint(Cream, Soft.Ball(1.05f).At(3.9f, 5.2f, -2.8f)));
    }
}
