namespace Mibble.Content;

/// <summary>A golden puppy with toffee ears, a white blaze and a saddle.</summary>
public sealed class Puppy : PetLook
{
    private const string Toffee = "#b9713f";

    public override Paint Fur => "#f5cb82";

    public override Paint Iris => "#d9862e";

    public override Paint Brows => Toffee;

    public override Paint NoseColor => "#59343a";

    public override float NoseSize => 1.45f;

    public override Solid MarkHead(Solid head) => head.Paint(Cream, OnFace(Contour.Svg(
        "M0-12H.9C.7-10.4.3-9.4.36-8.4C.4-7.4 1.7-7.3 1.75-6.3C1.75-5.6 1.4-5 1-4H-1C-1.4-5-1.75-5.6-1.75-6.3"
        + "C-1.7-7.3-.4-7.4-.36-8.4C-.3-9.4-.7-10.4-.9-12Z")));

    public override Solid MarkTrunk(Solid trunk) =>
        base.MarkTrunk(trunk).Paint(Toffee, Soft.Ball(1.1f).At(0.7f, 3.7f, -1.7f) + Soft.Ball(0.6f).At(-1.3f, 2.8f, -1.3f));

    public override Solid Ears()
    {
        var flap = Soft.Limb(new(0, 0, 0), new(0, -2.3f, 0), 0.7f, 1.2f).Scale(0.55f, 1, 1).Turn(y: 48).Turn(z: 17)
            .At(0.85f, 0.1f, 0.1f);
        var ear = flap.Blend(Soft.Limb(new(-0.6f, 0.45f, 0), new(0.55f, 0.45f, 0.1f), 0.55f), 0.6f);
        return Hanging(ear.Mesh(460).Paint(Toffee));
    }

    public override Solid Tail()
    {
        var tail = Soft.Tube([PetBody.TailBase, new(0.8f, 2.4f, -2.8f), new(1.9f, 3.3f, -3.1f), new(2.3f, 4.5f, -2.8f)], 0.42f,
            0.62f, 0.55f, 0.2f);
        return Wagging(tail.Mesh(380).Paint(Toffee).Paint(Cream, Soft.Ball(1.1f).At(2.3f, 4.5f, -2.8f)));
    }
}
