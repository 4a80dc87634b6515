namespace KiruCommon.GlobalCommon;

/// <summary>An object with a count of its users.</summary>
public class KiruRCObject<T>(T pObject)
{
    public T ObjectEnerty { get; } = pObject;

    public int ReferenceCount { get; private set; }

    public bool hasReferences => ReferenceCount > 0;

    public void Reference() => ReferenceCount++;

    public void Unreference() => ReferenceCount = Math.Max(ReferenceCount - 1, 0);
}
