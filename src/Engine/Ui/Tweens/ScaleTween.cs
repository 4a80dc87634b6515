namespace Mibble.Engine;

/// <summary>Sizes its node between two local scales.</summary>
public sealed class ScaleTween : AuthoredTween
{
    public Vector3 From = Vector3.One;
    public Vector3 To = Vector3.One;

    /// <summary>Sets the scale tween of a node, added if need be, going from the present scale to another.</summary>
    public static ScaleTween Start(Node node, Vector3 to, float seconds)
    {
        var tween = node.GetOrAdd<ScaleTween>();
        (tween.From, tween.To, tween.Duration) = (node.LocalScale, to, seconds);
        (tween.Delay, tween.Repeat) = (0, TweenRepeat.Once);
        tween.Play();
        tween.Rewind();
        return tween;
    }

    protected override void Apply(float share) => Node.LocalScale = Vector3.Lerp(From, To, share);
}
