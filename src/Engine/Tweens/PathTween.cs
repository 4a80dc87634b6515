namespace Mibble.Engine;

/// <summary>Moves a node from where it is along a smooth curve through points, giving each stretch the same time.</summary>
internal sealed class PathTween(Node node, Vector3[] path, Node? lookAt, float seconds)
    : Tween(node, seconds, TweenClaim.Position)
{
    private const float SamePointDistance = 1e-3f;

    private Vector3[] points = path;

    private protected override void Begin()
    {
        if (points.Length < 2 || Vector3.Distance(points[0], NodePosition) > SamePointDistance)
        {
            points = [NodePosition, .. points];
        }
    }

    private protected override void Apply(float share)
    {
        NodePosition = share == 1 || points.Length == 1 ? points[^1] : PointAt(share);
        if (lookAt.IsAlive())
        {
            Node.LookAt(lookAt.Position);
        }
    }

    // A Catmull-Rom spline, as a cubic Bezier curve a stretch.
    private Vector3 PointAt(float share)
    {
        float place = share * (points.Length - 1);
        int i = Math.Clamp((int)place, 0, points.Length - 2);
        float t = place - i;
        float u = 1 - t;
        Vector3 leaving = points[i] + Tangent(i) / 3;
        Vector3 arriving = points[i + 1] - Tangent(i + 1) / 3;
        return u * u * u * points[i] + 3 * u * t * (u * leaving + t * arriving) + t * t * t * points[i + 1];
    }

    private Vector3 Tangent(int i)
    {
        int before = Math.Max(i - 1, 0);
        int after = Math.Min(i + 1, points.Length - 1);
        return (points[after] - points[before]) / (after - before);
    }
}
