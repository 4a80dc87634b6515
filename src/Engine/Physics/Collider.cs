namespace Mibble.Engine;

/// <summary>A shape that casts can hit and triggers can feel while it is enabled on an active node.</summary>
public abstract class Collider : Component
{
    /// <summary>
    /// Reports what comes to overlap it to <see cref="ITriggerHandler"/>s. One of the two needs a <see cref="Body"/>.
    /// </summary>
    public bool IsTrigger;

    private Volume volume;
    private int? volumePose;

    private protected Collider()
    {
    }

    /// <summary>The axis-aligned box round the shape, in world space.</summary>
    public Bounds Bounds => Volume.Bounds;

    /// <summary>The shape in world space; for a mesh, the box round it.</summary>
    internal ref readonly Volume Volume
    {
        get
        {
            if (volumePose != Node.PoseVersion)
            {
                volumePose = Node.PoseVersion;
                volume = Measure(Node.LocalToWorld);
            }

            return ref volume;
        }
    }

    /// <summary>Where the trigger search last saw the centre, and in which step.</summary>
    internal (Vector3 Center, int Frame)? LastSeen { get; set; }

    /// <summary>How far the centre moved between the last two trigger searches.</summary>
    internal Vector3 Travel { get; set; }

    /// <summary>A sphere round the whole of that move.</summary>
    internal (Vector3 Center, float Radius) Sweep { get; set; }

    /// <summary>Casts a ray against this collider alone.</summary>
    public bool CastRay(Ray ray, out Hit hit, float distance = Physics.Unlimited)
    {
        hit = default;
        return IsRunning && CastSphere(ray, 0, distance, out hit);
    }

    internal bool CastSphere(in Ray ray, float radius, float limit, out Hit hit)
    {
        hit = default;
        if (ray.Direction == Vector3.Zero || !Volume.IsNear(ray, radius)
            || !Meet(ray, radius, out float distance, out var normal) || distance > limit)
        {
            return false;
        }

        hit = new Hit(this, ray.At(distance) - (normal * radius), normal, distance);
        return true;
    }

    protected internal override void OnEnabled()
    {
        LastSeen = null;
        World.Get<PhysicsSystem>().Colliders.Add(this);
    }

    protected internal override void OnDisabled() => World.Get<PhysicsSystem>().Colliders.Remove(this);

    private protected abstract Volume Measure(in Matrix4x4 localToWorld);

    private protected virtual bool Meet(in Ray ray, float radius, out float distance, out Vector3 normal) =>
        Volume.Meet(ray, radius, out distance, out normal);

    private protected void Reshape<T>(out T setting, T value)
    {
        setting = value;
        volumePose = null;
    }
}
