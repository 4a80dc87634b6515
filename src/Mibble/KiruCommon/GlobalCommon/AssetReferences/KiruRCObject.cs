/*
 * Lets the asset references see, through hasReferences, whether their data may be dropped.
 */
namespace KiruCommon.GlobalCommon;

/// <summary>An object with a count of its users.</summary>
public class KiruRCObject<T>(T pObject)
{
    private readonly T mObjEnerty = pObject;
    private int mRefCount;

    public T ObjectEnerty => mObjEnerty;

    public int ReferenceCount => mRefCount;

    public bool hasReferences => mRefCount > 0;

    public void Reference() => mRefCount++;

    /// <summary>
    /// Stops at 0, so a surplus call cannot cancel a later Reference.
    /// </summary>
    public void Unreference() => mRefCount = Math.Max(mRefCount - 1, 0);
}
