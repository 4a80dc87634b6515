namespace Mibble.Engine;

/// <summary>For a component on the node of a collider, or of the body above it. Both sides of a meeting are told.</summary>
public interface ITriggerHandler
{
    /// <summary>
    /// Called once when the other collider comes to overlap this node's, and again only after they have parted.
    /// </summary>
    void OnTouched(Collider other);
}
