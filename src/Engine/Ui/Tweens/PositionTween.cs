namespace Mibble.Engine;

/// <summary>Moves its node between two local positions.</summary>
public sealed class PositionTween : AuthoredTween
{
    public Vector3 From;
    public Vector3 To;

    protected override void Apply(float share) => Node.LocalPosition = Vector3.Lerp(From, To, share);
}
