namespace Mibble.Engine;

/// <summary>Where a cast met a collider, in world space. The default value stands for no hit.</summary>
public readonly record struct Hit(Collider Collider, Vector3 Point, Vector3 Normal, float Distance)
{
    public bool IsEmpty => Collider is null;

    /// <summary>The node of the collider.</summary>
    public Node Node => Collider.Node;
}
