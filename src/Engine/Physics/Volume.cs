namespace Mibble.Engine;

/// <summary>
/// All points within a radius of a turned box, in world space. This one shape is a box (no radius), a sphere (no box)
/// and a capsule (a box that is only a line).
/// </summary>
internal readonly struct Volume
{
    private const int ClosestPointRounds = 12;

    private readonly Vector3 x;
    private readonly Vector3 y;
    private readonly Vector3 z;
    private readonly Vector3 half;
    private readonly float radius;

    private Volume(Vector3 center, Vector3 x, Vector3 y, Vector3 z, Vector3 half, float radius)
    {
        Center = center;
        (this.x, this.y, this.z) = (x, y, z);
        this.half = half;
        this.radius = radius;
        Reach = half.Length() + radius;
    }

    public Vector3 Center { get; }

    /// <summary>The radius of the sphere round it.</summary>
    public float Reach { get; }

    /// <summary>Half its width where it is thinnest.</summary>
    public float Thickness => MathF.Min(half.X, MathF.Min(half.Y, half.Z)) + radius;

    public Bounds Bounds =>
        Bounds.Around(Center, 2 * (Vector3.Abs(x * half.X) + Vector3.Abs(y * half.Y) + Vector3.Abs(z * half.Z)))
            .Expanded(radius);

    public static Vector3 ScaleOf(in Matrix4x4 matrix) =>
        new(matrix.X.AsVector3().Length(), matrix.Y.AsVector3().Length(), matrix.Z.AsVector3().Length());

    public static Volume Box(in Matrix4x4 matrix, Vector3 center, Vector3 size)
    {
        // Built from cross products so that the axes are square to each other even where a scale is zero or shears.
        var (right, up, forward) = (matrix.X.AsVector3(), matrix.Y.AsVector3(), matrix.Z.AsVector3());
        var x = Direction(right, Vector3.Cross(up, forward));
        var z = Direction(Vector3.Cross(x, Unit(up)), forward);
        var y = Vector3.Cross(z, x);
        var half = y == Vector3.Zero ? Vector3.Zero : Vector3.Abs(size) * ScaleOf(matrix) / 2;
        return new Volume(Vector3.Transform(center, matrix), x, y, z, half, 0);
    }

    public static Volume Capsule(Vector3 center, Vector3 axis, float halfLength, float radius)
    {
        var y = Direction(axis, Vector3.UnitY);
        var x = Vector3.Cross(y, MathF.Abs(y.Z) < 0.5f ? Vector3.UnitZ : Vector3.UnitX).Normalized();
        return new Volume(center, x, y, Vector3.Cross(x, y), new Vector3(0, halfLength, 0), radius);
    }

    /// <summary>
    /// A cheap first test: false when the ray's line passes the sphere round it, or it has been scaled to nothing.
    /// </summary>
    public bool IsNear(in Ray ray, float margin) =>
        Reach > 0 && Vector3.Cross(Center - ray.Origin, ray.Direction).LengthSquared() <= (Reach + margin) * (Reach + margin);

    /// <summary>Where a ray from outside, or a sphere travelling along it, first touches.</summary>
    public bool Meet(in Ray ray, float castRadius, out float distance, out Vector3 normal)
    {
        float rounding = radius + castRadius;
        var local = new Ray(ToLocal(ray.Origin - Center), ToLocal(ray.Direction));
        var nearest = new Meeting();
        if (rounding == 0)
        {
            MeetBox(local, half, ref nearest);
        }
        else if (Vector3.Distance(local.Origin, Vector3.Clamp(local.Origin, -half, half)) >= rounding)
        {
            MeetRounded(local, rounding, ref nearest);
        }

        bool isMet = nearest.Take(out distance, out normal);
        normal = ToWorld(normal);
        return isMet;
    }

    /// <summary>Whether this, moved by an offset, touches another.</summary>
    public bool Overlaps(in Volume other, Vector3 offset)
    {
        var apart = other.Center - Center - offset;
        ReadOnlySpan<Vector3> mine = [x, y, z];
        ReadOnlySpan<Vector3> theirs = [other.x, other.y, other.z];
        for (int i = 0; i < 3; i++)
        {
            if (IsPartedAlong(mine[i], other, apart) || IsPartedAlong(theirs[i], other, apart))
            {
                return false;
            }

            for (int k = 0; k < 3; k++)
            {
                if (IsPartedAlong(Vector3.Cross(mine[i], theirs[k]).Normalized(), other, apart))
                {
                    return false;
                }
            }
        }

        if (radius + other.radius == 0)
        {
            return true;
        }

        // Rounded corners can also be parted along the line between the closest points, found by going to and fro.
        Vector3 near = default;
        var far = apart;
        for (int round = 0; round < ClosestPointRounds; round++)
        {
            near = ClampToCore(far);
            far = apart + other.ClampToCore(near - apart);
        }

        return !IsPartedAlong((far - near).Normalized(), other, apart);
    }

    private static Vector3 Unit(Vector3 v) => v.LengthSquared() > 0 ? Vector3.Normalize(v) : default;

    private static Vector3 Direction(Vector3 wanted, Vector3 fallback) => Unit(wanted.LengthSquared() > 0 ? wanted : fallback);

    private static void MeetBox(in Ray local, Vector3 half, ref Meeting nearest)
    {
        if (Geometry.CrossBox(local.Origin, local.Direction, half, out float entry, out int axis))
        {
            nearest.Offer(entry, Vector3.Zero.WithElement(axis, -MathF.Sign(local.Direction[axis])));
        }
    }

    private void MeetRounded(in Ray local, float rounding, ref Meeting nearest)
    {
        if (half.X == 0 && half.Z == 0)
        {
            Geometry.MeetCapsule(local, -half, half, rounding, ref nearest);
            return;
        }

        // A rounded box is the box grown along each axis in turn, and a capsule round each of its twelve edges.
        for (int axis = 0; axis < 3; axis++)
        {
            MeetBox(local, half.WithElement(axis, half[axis] + rounding), ref nearest);
            for (int edge = 0; edge < 4; edge++)
            {
                var end = half;
                end[(axis + 1) % 3] *= edge % 2 == 0 ? 1 : -1;
                end[(axis + 2) % 3] *= edge < 2 ? 1 : -1;
                Geometry.MeetCapsule(local, end.WithElement(axis, -half[axis]), end, rounding, ref nearest);
            }
        }
    }

    private bool IsPartedAlong(Vector3 axis, in Volume other, Vector3 apart) =>
        MathF.Abs(Vector3.Dot(apart, axis)) > HalfWidthAlong(axis) + other.HalfWidthAlong(axis);

    private float HalfWidthAlong(Vector3 axis) => Vector3.Dot(Vector3.Abs(ToLocal(axis)), half) + radius;

    private Vector3 ClampToCore(Vector3 offset) => ToWorld(Vector3.Clamp(ToLocal(offset), -half, half));

    private Vector3 ToLocal(Vector3 v) => new(Vector3.Dot(v, x), Vector3.Dot(v, y), Vector3.Dot(v, z));

    private Vector3 ToWorld(Vector3 v) => (x * v.X) + (y * v.Y) + (z * v.Z);
}
