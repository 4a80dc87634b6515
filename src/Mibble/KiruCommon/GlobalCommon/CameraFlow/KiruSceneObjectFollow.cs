/*
 * Keeps a wanted offset from a focal point, which is the target's position plus a fixed shift.
 * Rotate and Zoom change only that offset, through Aim, while OnLateUpdate moves the camera
 * towards the resulting place and turns it to the focal point. A separate node marks that place
 * and is destroyed with the rig.
 */
namespace KiruCommon.GlobalCommon;

/// <summary>A camera rig that trails a target, steps in front of obstacles, and orbits and zooms within limits.</summary>
public class KiruSceneObjectFollow : Component
{
    public float followDistanceMin = 10;
    public float followDistanceMax = 20;

    /// <summary>The share of the remaining way that the camera covers, a second.</summary>
    public float followDumpping = 4;

    public float rotationElevationAngleMin = -20;
    public float rotationElevationAngleMax = 85;
    public LayerMask obstructionLayerMask;

    private Node? mFollowTrans;
    private Vector3 mFollowFocalPointOffset;
    private Vector3 mFollowPos;
    private Vector3 mExpectedOffset;
    private float mExpectedDistance;
    private Node? mExpectedTargetTrans;

    public void SetFollowTarget(Node? pTarget, Vector3 pFocalPointOffset)
    {
        mFollowTrans = pTarget;
        mFollowFocalPointOffset = pFocalPointOffset;
    }

    /// <summary>Orbits by degrees: <paramref name="pX"/> about the vertical, <paramref name="pY"/> upwards.</summary>
    public void Rotate(float pX, float pY)
    {
        Aim(Vector3.Transform(mExpectedOffset, Euler.AroundAxis(Vector3.UnitY, pX)));
        if (pY == 0)
        {
            return;
        }

        var raised = Vector3.Transform(mExpectedOffset, Euler.AroundAxis(Node.Right, pY));
        // The angle above the level direction, negative below it: a raised offset of (0, 5, 8.66)
        // gives about 30 degrees, and (0, -5, 8.66) about -30.
        float elevation = Maths.AngleBetween(mExpectedOffset with { Y = 0 }, raised) * (raised.Y < 0 ? -1 : 1);
        // Only the limit in the direction of movement is tested, so a camera that starts outside
        // the range can still be turned back towards it.
        if (pY > 0 ? elevation <= rotationElevationAngleMax : elevation >= rotationElevationAngleMin)
        {
            Aim(raised);
        }
    }

    public void Zoom(float pDelta)
    {
        mExpectedDistance = Math.Clamp(mExpectedDistance + pDelta, followDistanceMin, followDistanceMax);
        Aim(mExpectedOffset);
    }

    protected override void OnLateUpdate()
    {
        if (!mFollowTrans.IsAlive())
        {
            return;
        }

        mFollowPos = mFollowTrans.Position + mFollowFocalPointOffset;
        // The first frame with a target adopts the rig's present place as its offset. That
        // distance is not clamped until Zoom is called.
        if (!mExpectedTargetTrans.IsAlive())
        {
            mExpectedTargetTrans = new Node("_follow_target_object") { KeptAcrossLevels = true };
            mExpectedOffset = Node.Position - mFollowPos;
            mExpectedDistance = mExpectedOffset.Length();
        }

        var sight = new Ray(mFollowPos, mExpectedOffset);
        // The ray runs from the focal point outwards, and a hit on the target itself does not
        // count as an obstacle.
        bool isBlocked = Physics.CastRay(sight, out var hit, mExpectedDistance, obstructionLayerMask)
            && hit.Collider.Node != mFollowTrans;
        mExpectedTargetTrans.Position = isBlocked ? hit.Point : mFollowPos + mExpectedOffset;
        // With a factor of 4 and a frame of 0.02 seconds, the camera covers 8% of the remaining
        // way.
        Node.Position = Maths.Lerp(Node.Position, mExpectedTargetTrans.Position, followDumpping * Time.Delta);
        Node.LookAt(mFollowPos);
    }

    protected override void OnDestroy() => mExpectedTargetTrans?.Destroy();

    private void Aim(Vector3 pDirection)
    {
        // Only the direction of the argument matters; the length comes from mExpectedDistance.
        mExpectedOffset = pDirection.Normalized() * mExpectedDistance;
        mExpectedTargetTrans?.Position = mFollowPos + mExpectedOffset;
    }
}
