/*
 * Blends the scale linearly between two ends; a given from wins over the scale the node has when
 * the tween begins.
 */
namespace Mibble.Engine;

/// <summary>Changes a node's local scale.</summary>
internal sealed class ResizeTween(Node node, Vector3? from, Vector3 target, float seconds)
    : Tween(node, seconds, TweenClaim.Scale)
{
    private Vector3 start;

    private protected override void Begin() => start = from ?? Node.LocalScale;

    private protected override void Apply(float share) => Node.LocalScale = start * (1 - share) + target * share;
}
