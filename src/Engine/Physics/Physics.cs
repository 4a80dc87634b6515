namespace Mibble.Engine;

/// <summary>
/// Casts against the enabled colliders, triggers included. A cast ignores a box, sphere or capsule that it starts in.
/// Without a mask every layer but <see cref="Layer.IgnoreCasts"/> is hit.
/// </summary>
public static class Physics
{
    public const float Unlimited = float.PositiveInfinity;

    public static Vector3 Gravity => new(0, -9.81f, 0);

    /// <summary>The nearest hit along a ray.</summary>
    public static bool CastRay(Ray ray, out Hit hit, float distance = Unlimited, LayerMask? layers = null) =>
        CastSphere(ray, 0, out hit, distance, layers);

    /// <summary>The hit nearest to the start of a line.</summary>
    public static bool CastLine(Vector3 from, Vector3 to, out Hit hit, LayerMask? layers = null) =>
        CastRay(new Ray(from, to - from), out hit, Vector3.Distance(from, to), layers);

    /// <summary>Replaces the list's content by one hit for each collider along a ray, nearest first.</summary>
    public static void CastRayAll(Ray ray, List<Hit> hits, float distance = Unlimited, LayerMask? layers = null) =>
        CastSphereAll(ray, 0, hits, distance, layers);

    /// <summary>The first thing touched by a sphere whose centre travels along a ray.</summary>
    public static bool CastSphere(Ray ray, float radius, out Hit hit, float distance = Unlimited, LayerMask? layers = null)
    {
        hit = default;
        var mask = OrUsual(layers);
        foreach (var collider in World.Current.Get<PhysicsSystem>().Colliders)
        {
            if (mask.Contains(collider.Node.Layer) && collider.CastSphere(ray, radius, distance, out var candidate)
                && (hit.IsEmpty || candidate.Distance < distance))
            {
                hit = candidate;
                distance = candidate.Distance;
            }
        }

        return !hit.IsEmpty;
    }

    /// <summary>
    /// Replaces the list's content by one hit for each collider that a travelling sphere touches, nearest first.
    /// </summary>
    public static void CastSphereAll(Ray ray, float radius, List<Hit> hits, float distance = Unlimited, LayerMask? layers = null)
    {
        hits.Clear();
        var mask = OrUsual(layers);
        foreach (var collider in World.Current.Get<PhysicsSystem>().Colliders)
        {
            if (mask.Contains(collider.Node.Layer) && collider.CastSphere(ray, radius, distance, out var hit))
            {
                hits.Add(hit);
            }
        }

        hits.Sort(static (a, b) => a.Distance.CompareTo(b.Distance));
    }

    private static LayerMask OrUsual(LayerMask? layers) => layers ?? LayerMask.All.Without(Layer.IgnoreCasts);
}
