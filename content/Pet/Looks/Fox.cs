/*
 * Gives the fox its colours, reshapes the head with cheek ruffs, and models large dark-tipped ears
 * and a bushy tail. Shapes are built soft, turned into painted solids, and then passed to Upright
 * or Wagging.
 */
namespace Mibble.Content;

/// <summary>A sky-blue fox cub with huge ears, a ruff on each cheek and a brush of a tail.</summary>
public sealed class Fox : PetLook
{
    private const string Dusk = "#6a86e0";

    public override Paint Fur => "#96ccff";

    public override Paint Cream => "#fbfdff";

    public override Paint Paws => Dusk;

    public override Paint Pads => "#ffc2d4";

    public override Paint Iris => "#ffae2b";

    public override Paint Blush => "#ffabc4";

    public override Paint Brows => Dusk;

    public override Paint NoseColor => "#454a8c";

    /// <summary>
    /// Each ruff tapers from 1.1 to 0.2 and takes its bone binding from the plain head, so that it
    /// moves with the surface it grows from.
    /// </summary>
    public override Soft Head => PetBody.Head.Blend(
        Soft.Limb(new(2.6f, 6.9f, 0.3f), new(4.2f, 7.15f, 0), 1.1f, 0.2f).Bone(PetBody.Head.BindingAt).Mirror(), 0.4f);

    public override Solid MarkHead(Solid head) => head.Paint(
        Cream, Soft.Ball(2.9f, 1.45f, 2.7f).Turn(z: 13).At(2.1f, 6.1f, 1.5f).Mirror()
            .Blend(Soft.Ball(1.2f).At(0, 6.4f, 2.8f), 0.3f));

    public override Solid Ears()
    {
        var ear = Soft.Ball(1.35f, 1.7f, 1.35f).At(0, 0.8f, 0)
            .Blend(Soft.Limb(new(0, 1.3f, 0), new(0, 3.3f, 0), 1.1f, 0.2f), 0.2f);
        var hollow = Soft.Limb(new(0, 1.05f, 0), new(0, 2.45f, -0.3f), 0.8f, 0.2f).Scale(1, 1, 0.7f).At(0, 0, 0.62f);
        // The dark tip is painted while the ear still stands straight at the origin, so 2.75 is a
        // height along the ear itself. After the lean the same cut would run across it at a slant.
        var tipped = Hollowed(ear.Scale(1, 1, 0.5f), hollow, Fur, "#ffe6f0", 480).Paint(Dusk, Soft.Above(2.75f));
        return Upright(tipped, lean: 33) + Forelock(Fur);
    }

    public override Solid Tail()
    {
        Vector3 tip = new(5.2f, 5.5f, -2.7f), heading = new(0.45f, 1, 0);
        var brush = Soft.Tube([PetBody.TailBase, new(1.3f, 2.1f, -2.9f), new(3.2f, 2.7f, -3.1f), new(4.2f, 4.2f, -2.9f), tip],
            0.4f, 0.9f, 1.3f, 0.95f, 0.14f);
        // A cut across the brush whose edge waves as it goes round the tail, about an axis near x
        // 4, z -3. The 6 must stay a whole number, or the wave would not meet itself where the
        // angle jumps from 180 to -180 degrees.
        var zigzag = Soft.Beyond(new(4, 3.8f, 0), heading)
            .Emboss(point => 0.22f * MathF.Sin(6 * MathF.Atan2(point.Z + 3, point.X - 4)), 0.3f);
        return Wagging(brush.Mesh(640).Paint(Fur).Paint(Cream, zigzag));
    }
}
