/*
 * Adds a fading sine wave to the position read at the start; the wave stands in for the chosen
 * ease, which has no effect here.
 */
namespace Mibble.Engine;

/// <summary>Knocks a node aside and lets it swing to rest where it was.</summary>
internal sealed class PunchTween(Node node, Vector3 amount, float seconds) : Tween(node, seconds, TweenClaim.Position)
{
    private const float SwingShare = 0.3f;
    private const float Halvings = 10;

    private Vector3 start;

    private protected override void Begin() => start = NodePosition;

    private protected override float Shape(float progress) =>
        MathF.Pow(2, -Halvings * progress) * MathF.Sin(progress * MathF.Tau / SwingShare);

    private protected override void Apply(float share) => NodePosition = start + amount * share;

    /// <summary>
    /// The inherited finish, Apply(1), would leave the node a full amount away.
    /// </summary>
    private protected override void Finish() => NodePosition = start;
}
