namespace KiruCommon.DressOrganization;

/// <summary>One main content with the set of contents that depend on it.</summary>
public class KiruOneToNObjectHolder<T>(T pOneContent)
{
    public T OneContent { get; set; } = pOneContent;

    public HashSet<T> NContents { get; } = [];

    public bool ContainNContent(T pNContent) => NContents.Contains(pNContent);

    public void AddNContent(T pNContent) => NContents.Add(pNContent);

    public void RemoveNContent(T pNContent) => NContents.Remove(pNContent);
}
