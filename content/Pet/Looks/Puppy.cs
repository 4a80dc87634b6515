/*
 * Gives PetModels a puppy's colours, markings, hanging ears and curled tail, built on the helpers
 * of PetLook.
 */
namespace Mibble.Content;

/// <summary>A golden puppy with toffee ears, a white blaze and a saddle.</summary>
public sealed class Puppy : PetLook
{
    private const string Toffee = "#c98248";

    public override Paint Fur => "#f5cb82";

    public override Paint Iris => "#d9862e";

    public override Paint Brows => Toffee;

    public override Paint NoseColor => "#59343a";

    public override float NoseSize => 1.45f;

    /// <summary>
    /// The path is in the pet's own units with y pointing down, so -11.1 lies near the crown and
    /// -5.3 at the chin.
    /// </summary>
    public override Solid MarkHead(Solid head) => head.Paint(Cream, OnFace(Contour.Svg(
        "M0-11.1C1.3-11.1.3-9.6.36-8.4C.4-7.4 1.7-7.3 1.7-6.4C1.7-5.6.9-5.3 0-5.3C-.9-5.3-1.7-5.6-1.7-6.4"
        + "C-1.7-7.3-.4-7.4-.36-8.4C-.3-9.6-1.3-11.1 0-11.1Z")));

    /// <summary>
    /// Keeps the inherited cream tummy, then adds two unequal patches on the back, left unmirrored.
    /// </summary>
    public override Solid MarkTrunk(Solid trunk) =>
        base.MarkTrunk(trunk).Paint(Toffee, Soft.Ball(1.1f).At(0.7f, 3.7f, -1.7f) + Soft.Ball(0.6f).At(-1.3f, 2.8f, -1.3f));

    public override Solid Ears()
    {
        var flap = Soft.Limb(new(0, -0.2f, 0), new(0, -2, 0), 0.85f, 1.25f).Scale(0.62f, 1, 1.05f).Turn(y: 36).Turn(z: 17)
            .At(0.6f, 0.1f, 0.25f);
        // The second limb forms the root that joins the flap to the head once Hanging has moved
        // the origin to FlapBase.
        var ear = flap.Blend(Soft.Limb(new(-0.75f, 0.55f, 0.1f), new(0.15f, 0.4f, 0.2f), 0.6f), 0.7f);
        return Hanging(ear.Mesh(620).Paint(Toffee));
    }

    public override Solid Tail()
    {
        // The tube ends about 4.5 from TailBase, beyond the 4 at which Wagging gives a point
        // wholly to the tip's bone.
        var tail = Soft.Tube([PetBody.TailBase, new(0.9f, 2.2f, -2.8f), new(2.8f, 2.7f, -2.9f), new(3.9f, 4.3f, -2.6f)], 0.42f,
            0.66f, 0.66f, 0.25f);
        return Wagging(tail.Mesh(480).Paint(Toffee).Paint(Cream, Soft.Ball(1.1f).At(3.9f, 4.3f, -2.6f)));
    }
}
