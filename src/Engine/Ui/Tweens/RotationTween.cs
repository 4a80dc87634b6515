namespace Mibble.Engine;

/// <summary>Turns its node between two sets of local Euler angles, the long way round if they say so.</summary>
public sealed class RotationTween : AuthoredTween
{
    public Vector3 From;
    public Vector3 To;

    protected override void Apply(float share) => Node.LocalEulerAngles = Vector3.Lerp(From, To, share);
}
