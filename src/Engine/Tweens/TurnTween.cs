namespace Mibble.Engine;

/// <summary>A tween of a node's rotation.</summary>
internal abstract class TurnTween(Node node, float seconds) : Tween(node, seconds, TweenClaim.Rotation)
{
    protected Quaternion Start { get; private set; }

    protected Quaternion NodeRotation
    {
        get => IsLocal ? Node.LocalRotation : Node.Rotation;
        set
        {
            if (IsLocal)
            {
                Node.LocalRotation = value;
            }
            else
            {
                Node.Rotation = value;
            }
        }
    }

    private protected override void Begin() => Start = NodeRotation;
}

/// <summary>Turns a node to Euler angles by the shortest arc; with <c>yawOnly</c>, pitch and roll stay as they are.</summary>
internal sealed class RotateTween(Node node, Vector3 angles, bool yawOnly, float seconds) : TurnTween(node, seconds)
{
    private Vector3 endAngles;
    private Quaternion end;

    private protected override void Begin()
    {
        base.Begin();
        endAngles = yawOnly ? (IsLocal ? Node.LocalEulerAngles : Node.EulerAngles) with { Y = angles.Y } : angles;
        end = Euler.ToRotation(endAngles);
    }

    private protected override void Apply(float share) =>
        NodeRotation = Quaternion.Normalize(Quaternion.Slerp(Start, end, share));

    private protected override void Finish()
    {
        if (IsLocal)
        {
            Node.LocalEulerAngles = endAngles;
        }
        else
        {
            Node.EulerAngles = endAngles;
        }
    }
}

/// <summary>Spins a node about its own axes, by any number of degrees.</summary>
internal sealed class SpinTween(Node node, Vector3 degrees, float seconds) : TurnTween(node, seconds)
{
    private protected override void Apply(float share) => NodeRotation = Start * Euler.ToRotation(degrees * share);
}
