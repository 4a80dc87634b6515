/*
 * Gives PetModels a panda's colours, markings, ears and tail, with markings that replace the
 * inherited ones outright, so the cream muzzle and tummy drop out.
 */
namespace Mibble.Content;

/// <summary>A panda cub with plum smudges round the eyes.</summary>
public sealed class Panda : PetLook
{
    private const string Plum = "#756a9c";

    // Light enough for the line of a closed eye to show on it.
    private const string Smudge = "#958abd";

    public override Paint Fur => "#fffbf6";

    public override Paint Limbs => Plum;

    public override Paint Paws => Plum;

    public override Paint Iris => "#62c94f";

    public override Paint Lids => Smudge;

    public override Paint Brows => Plum;

    public override Paint Blush => "#ffa9bb";

    public override Paint NoseColor => "#4d3f6b";

    public override float NoseSize => 1.2f;

    public override Solid MarkHead(Solid head) =>
        head.Paint(
            Smudge,
            Soft.Ball(1.12f, 1.42f, 1.4f).Turn(z: 32).Turn(y: 20).At(PetBody.EyeCenter + new Vector3(0.15f, -0.02f, 0))
                .Mirror());

    /// <summary>
    /// The upper patch has a slanted lower edge: it lies at y = 4.25 where z is 0 and at y = 4.37
    /// where z is 1.
    /// </summary>
    public override Solid MarkTrunk(Solid trunk) => trunk
        .Paint(Plum, Soft.Beyond(new(0, 4.25f, 0), new(0, 1, -0.12f)))
        .Paint(Plum, Soft.Ball(1.5f, 1.6f, 2).At(1.5f, 0.6f, 0).Mirror());

    public override Solid Ears() => Upright(
        Hollowed(Soft.Ball(1.15f, 1.1f, 0.62f), Soft.Ball(0.58f, 0.55f, 0.4f).At(0, 0.1f, 0.68f), Plum, "#c9a6d6", 520)
            .At(0, 0.85f, 0),
        lean: 36);

    /// <summary>
    /// The ball's far side is about 1.26 from TailBase, so it moves almost wholly with the first
    /// tail bone and stays short of the tip's range, which starts at 2.5.
    /// </summary>
    public override Solid Tail() => Wagging(Solid.Ball(0.75f, sides: 18).At(0, 2.3f, -2.1f).Paint(Plum));
}
