/*
 * Gives the rabbit its colours and markings and models its ears and tail, overriding what PetLook
 * asks for. Ears and tail are shaped and painted near the origin or in place, then passed to
 * Upright and Wagging.
 */
namespace Mibble.Content;

/// <summary>A candy-pink rabbit with tall ears, hearts on her brow and tummy and a powder puff.</summary>
public sealed class Bunny : PetLook
{
    public override Paint Fur => "#ffc4dc";

    public override Paint Cream => "#fffafc";

    public override Paint Iris => "#a565f0";

    public override Paint Brows => "#d9709f";

    public override bool HasLashes => true;

    public override float NoseSize => 0.9f;

    /// <summary>
    /// The base marks go on first, so that the heart is painted over them.
    /// </summary>
    public override Solid MarkHead(Solid head) =>
        base.MarkHead(head).Paint(Cream, OnFace(Contour.Heart(0.95f).At(0, 9.95f)));

    public override Solid MarkTrunk(Solid trunk) => trunk.Paint(Cream, OnFace(Contour.Heart(2.8f).At(0, 3.25f)));

    public override Solid Ears()
    {
        var ear = Soft.Limb(new(0, -0.4f, 0), new(0, 2.5f, 0), 0.5f, 0.85f)
            .Blend(Soft.Ball(0.92f, 1.7f, 0.92f).At(0, 2.5f, 0), 0.4f);
        // Set forward in z so that it bites only into the front of the ear.
        var hollow = Soft.Ball(0.48f, 1.45f, 0.45f).At(0, 2.25f, 0.62f);
        // The bend grows with the square of the height: nothing at the root, 0.14 sideways at 2
        // and 0.56 at 4. It comes after the hollow is cut, so both curve together.
        var curved = Hollowed(ear.Scale(1, 1, 0.58f), hollow, Fur, "#ff8fb8", 620)
            .Warp(point => point + new Vector3(0.035f, 0, 0.03f) * point.Y * point.Y);
        return Upright(curved.At(-0.5f, 0.1f, 0), lean: 6) + Forelock(Fur).Flip();
    }

    public override Solid Tail() => Wagging(Fleece.Puff(0.85f).At(0, 2.35f, -2.3f).Mesh(480).Paint(Cream));
}
