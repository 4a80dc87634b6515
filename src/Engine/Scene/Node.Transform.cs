namespace Mibble.Engine;

// Space is left-handed with y up and +z forward. Matrices take row vectors, as in System.Numerics.
public sealed partial class Node
{
    private Vector3 localPosition;
    private Quaternion localRotation = Quaternion.Identity;
    private Vector3 localScale = Vector3.One;
    private Vector3? writtenAngles;
    private Matrix4x4 localToWorld;
    private Quaternion worldRotation;
    private bool stale = true;
    private int poseVersion;

    public Vector3 LocalPosition
    {
        get => localPosition;
        set
        {
            if (value != localPosition)
            {
                localPosition = value;
                Invalidate();
            }
        }
    }

    public Quaternion LocalRotation
    {
        get => localRotation;
        set
        {
            if (value != localRotation)
            {
                localRotation = value;
                writtenAngles = null;
                Invalidate();
            }
        }
    }

    public Vector3 LocalScale
    {
        get => localScale;
        set
        {
            if (value != localScale)
            {
                localScale = value;
                Invalidate();
            }
        }
    }

    /// <summary>Degrees in 0..360. Angles that were written read back as they were, not as an equivalent triple.</summary>
    public Vector3 LocalEulerAngles
    {
        get => writtenAngles ??= Euler.FromRotation(localRotation);
        set
        {
            LocalRotation = Euler.ToRotation(value);
            writtenAngles = Euler.Wrap(value);
        }
    }

    public Vector3 Position
    {
        get => LocalToWorld.Translation;
        set => LocalPosition = Parent?.ToLocalPoint(value) ?? value;
    }

    public Quaternion Rotation
    {
        get
        {
            Refresh();
            return worldRotation;
        }

        set => LocalRotation = ParentIsUnturned ? value : Quaternion.Normalize(Quaternion.Conjugate(Parent!.Rotation) * value);
    }

    public Vector3 EulerAngles
    {
        get => ParentIsUnturned ? LocalEulerAngles : Euler.FromRotation(Rotation);
        set
        {
            if (ParentIsUnturned)
            {
                LocalEulerAngles = value;
            }
            else
            {
                Rotation = Euler.ToRotation(value);
            }
        }
    }

    /// <summary>The product of the scales down to this node; exact unless a turned node lies under an uneven scale.</summary>
    public Vector3 WorldScale
    {
        get => Parent == null ? localScale : Parent.WorldScale * localScale;
        set => LocalScale = Parent == null ? value : value / NonZero(Parent.WorldScale);
    }

    public Vector3 Forward => Vector3.Transform(Vector3.UnitZ, Rotation);

    public Vector3 Up => Vector3.Transform(Vector3.UnitY, Rotation);

    public Vector3 Right => Vector3.Transform(Vector3.UnitX, Rotation);

    public ref readonly Matrix4x4 LocalToWorld
    {
        get
        {
            Refresh();
            return ref localToWorld;
        }
    }

    /// <summary>The inverse of <see cref="LocalToWorld"/>; all zeros for a node scaled to nothing.</summary>
    public Matrix4x4 WorldToLocal => Matrix4x4.Invert(LocalToWorld, out var inverse) ? inverse : default;

    /// <summary>Changes whenever <see cref="LocalToWorld"/> does, for those who cache what depends on it.</summary>
    public int PoseVersion
    {
        get
        {
            Refresh();
            return poseVersion;
        }
    }

    private bool ParentIsUnturned => Parent == null || Parent.Rotation.IsIdentity;

    public Vector3 ToWorldPoint(Vector3 local) => Vector3.Transform(local, LocalToWorld);

    public Vector3 ToLocalPoint(Vector3 world)
    {
        var inParent = Parent?.ToLocalPoint(world) ?? world;
        return Vector3.Transform(inParent - localPosition, Quaternion.Conjugate(localRotation)) / NonZero(localScale);
    }

    /// <summary>Turns a direction into world space; scale plays no part.</summary>
    public Vector3 ToWorldDirection(Vector3 local) => Vector3.Transform(local, Rotation);

    public Vector3 ToLocalDirection(Vector3 world) => Vector3.Transform(world, Quaternion.Conjugate(Rotation));

    /// <summary>Goes to the parent's origin, unturned and unscaled.</summary>
    public void ResetLocalPose() => (LocalPosition, LocalRotation, LocalScale) = (default, Quaternion.Identity, Vector3.One);

    /// <summary>Moves along the node's own axes, by world units.</summary>
    public void MoveAlongOwnAxes(Vector3 offset) => Position += ToWorldDirection(offset);

    /// <summary>Turns about the node's own axes, by degrees.</summary>
    public void Turn(Vector3 angles) => LocalRotation = Quaternion.Normalize(localRotation * Euler.ToRotation(angles));

    /// <summary>Swings the node about an axis through a point, all in world space.</summary>
    public void TurnAround(Vector3 point, Vector3 axis, float degrees)
    {
        var turn = Euler.AroundAxis(axis, degrees);
        Position = point + Vector3.Transform(Position - point, turn);
        Rotation = Quaternion.Normalize(turn * Rotation);
    }

    /// <summary>Points +z at a world position.</summary>
    public void LookAt(Vector3 target, Vector3? up = null)
    {
        if (target != Position)
        {
            Rotation = Euler.Looking(target - Position, up);
        }
    }

    private static Vector3 NonZero(Vector3 v) => new(v.X == 0 ? 1 : v.X, v.Y == 0 ? 1 : v.Y, v.Z == 0 ? 1 : v.Z);

    // A stale node has only stale descendants, so the walk can stop at the first one.
    private void Invalidate()
    {
        if (stale)
        {
            return;
        }

        stale = true;
        foreach (var child in children)
        {
            child.Invalidate();
        }
    }

    private void Refresh()
    {
        if (!stale)
        {
            return;
        }

        localToWorld = Maths.Compose(localPosition, localRotation, localScale);
        worldRotation = localRotation;
        if (Parent != null)
        {
            localToWorld *= Parent.LocalToWorld;
            worldRotation = Parent.worldRotation * localRotation;
        }

        stale = false;
        poseVersion++;
    }
}
