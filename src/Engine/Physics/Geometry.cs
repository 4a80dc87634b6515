/*
 * Finds where a ray, or a sphere travelling along it, meets boxes, capsules and triangles, with
 * distances counted in lengths of the ray's direction. The triangle test adds a capsule for each
 * edge when there is a radius, and the capsule test adds a sphere for each end. These offer what
 * they find to a Meeting passed by reference, which the caller reads once all shapes are through.
 * The box test returns its entry instead.
 */
namespace Mibble.Engine;

/// <summary>The nearest of the meetings offered to it.</summary>
internal struct Meeting()
{
    private Vector3 normal;

    public float Distance { get; private set; } = float.PositiveInfinity;

    public void Offer(float distance, Vector3 surfaceNormal)
    {
        // Distances behind the start are refused, and so is NaN, which fails the comparison. Of
        // two equal distances the first offered stays.
        if (distance >= 0 && distance < Distance)
        {
            Distance = distance;
            normal = surfaceNormal;
        }
    }

    public readonly bool Take(out float distance, out Vector3 surfaceNormal)
    {
        distance = Distance;
        surfaceNormal = normal;
        return float.IsFinite(Distance);
    }
}

/// <summary>Rays against simple shapes.</summary>
internal static class Geometry
{
    private const float Parallel = 1e-9f;

    /// <summary>Lets a ray that runs exactly along the seam of two triangles hit one of them.</summary>
    private const float SeamSlack = 1e-5f;

    /// <summary>Whether a ray crosses a box round the origin. The entry is negative when the ray starts inside.</summary>
    public static bool CrossBox(Vector3 origin, Vector3 direction, Vector3 half, out float entry, out int entryAxis)
    {
        entry = float.NegativeInfinity;
        entryAxis = 0;
        float exit = float.PositiveInfinity;
        for (int axis = 0; axis < 3; axis++)
        {
            // A ray parallel to this pair of faces misses if it starts outside them; otherwise
            // they set no limit.
            if (MathF.Abs(direction[axis]) < Parallel)
            {
                if (MathF.Abs(origin[axis]) > half[axis])
                {
                    return false;
                }

                continue;
            }

            // The face met first lies against the direction: from -5 towards +1 with half 1, near
            // is 4 and the exit 6.
            float side = MathF.CopySign(half[axis], direction[axis]);
            float near = (-side - origin[axis]) / direction[axis];
            exit = MathF.Min(exit, (side - origin[axis]) / direction[axis]);
            if (near > entry)
            {
                entry = near;
                entryAxis = axis;
            }
        }

        // Entering one pair of faces after leaving another is a miss, as is a box wholly behind
        // the start.
        return entry <= exit && exit >= 0;
    }

    public static void MeetCapsule(in Ray ray, Vector3 from, Vector3 to, float radius, ref Meeting nearest)
    {
        MeetSphere(ray, from, radius, ref nearest);
        if (from == to)
        {
            return;
        }

        MeetSphere(ray, to, radius, ref nearest);

        // Seen along its axis the shaft is a circle.
        var axis = (to - from).Normalized();
        var offset = ray.Origin - from;
        var flatOffset = offset - (axis * Vector3.Dot(offset, axis));
        // Not normalised, so the distance found across the axis holds for the whole ray. For a ray
        // along the axis it vanishes, which leaves only the end spheres.
        var flatDirection = ray.Direction - (axis * Vector3.Dot(ray.Direction, axis));
        if (Enter(flatOffset, flatDirection, radius, out float distance))
        {
            float along = Vector3.Dot(offset + (ray.Direction * distance), axis);
            if (along >= 0 && along <= Vector3.Distance(from, to))
            {
                nearest.Offer(distance, (flatOffset + (flatDirection * distance)).Normalized());
            }
        }
    }

    /// <summary>A sphere meets a triangle on its face, lifted by the radius, or on a capsule round an edge.</summary>
    public static void MeetTriangle(in Ray ray, float radius, Vector3 a, Vector3 b, Vector3 c, ref Meeting nearest)
    {
        var area = Vector3.Cross(b - a, c - a);
        var normal = (Vector3.Dot(area, ray.Direction) > 0 ? -area : area).Normalized();
        float approach = Vector3.Dot(normal, ray.Direction);
        if (approach < -Parallel)
        {
            // The plane is lifted by the radius: head-on from 5 away, radius 1 gives (-5 + 1) / -1
            // = 4.
            float distance = (Vector3.Dot(a - ray.Origin, normal) + radius) / approach;
            var point = ray.At(distance);
            // Each product below is a share of the squared area, so the slack grows with the
            // triangle. The point's lift along the normal adds nothing to them.
            float slack = -SeamSlack * area.LengthSquared();
            if (Vector3.Dot(Vector3.Cross(b - a, point - a), area) >= slack
                && Vector3.Dot(Vector3.Cross(c - b, point - b), area) >= slack
                && Vector3.Dot(Vector3.Cross(a - c, point - c), area) >= slack)
            {
                nearest.Offer(distance, normal);
            }
        }

        if (radius > 0)
        {
            MeetCapsule(ray, a, b, radius, ref nearest);
            MeetCapsule(ray, b, c, radius, ref nearest);
            MeetCapsule(ray, c, a, radius, ref nearest);
        }
    }

    private static void MeetSphere(in Ray ray, Vector3 center, float radius, ref Meeting nearest)
    {
        if (Enter(ray.Origin - center, ray.Direction, radius, out float distance))
        {
            nearest.Offer(distance, (ray.At(distance) - center).Normalized());
        }
    }

    /// <summary>Worked out from the closest approach, which keeps its precision for a small sphere far away.</summary>
    private static bool Enter(Vector3 offset, Vector3 direction, float radius, out float distance)
    {
        float speedSquared = direction.LengthSquared();
        float closest = -Vector3.Dot(offset, direction) / speedSquared;
        float depthSquared = (radius * radius) - (offset + (direction * closest)).LengthSquared();
        distance = closest - MathF.Sqrt(depthSquared / speedSquared);
        // A miss makes the root NaN, so the distance counts only when this is true. A start inside
        // gives a negative distance, which Offer refuses.
        return speedSquared > Parallel && depthSquared > 0;
    }
}
