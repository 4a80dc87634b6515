namespace Mibble.Engine;

/// <summary>Data that the graphics device keeps a copy of. The copy goes when this is released or collected.</summary>
public abstract class GraphicsResource : Resource
{
    /// <summary>Goes up with every change, which tells the device to take a new copy.</summary>
    public int Version { get; private set; }

    public bool IsReleased { get; private set; }

    /// <summary>Frees the memory at once. Whatever still uses the resource draws as if it had none.</summary>
    public virtual void Release() => IsReleased = true;

    /// <summary>Announces that the data was changed in place.</summary>
    public virtual void MarkChanged() => Version++;
}
