namespace Mibble.Engine;

/// <summary>Moves a node in a straight line, leaving alone the axes that it does not claim.</summary>
internal sealed class MoveTween(Node node, Vector3 target, TweenClaim axes, float seconds) : Tween(node, seconds, axes)
{
    private readonly TweenClaim axes = axes;
    private Vector3 start;

    private protected override void Begin() => start = NodePosition;

    private protected override void Apply(float share)
    {
        Vector3 now = NodePosition;
        Vector3 next = start * (1 - share) + target * share;
        NodePosition = new Vector3(
            (axes & TweenClaim.X) != 0 ? next.X : now.X,
            (axes & TweenClaim.Y) != 0 ? next.Y : now.Y,
            (axes & TweenClaim.Z) != 0 ? next.Z : now.Z);
    }
}
