/// <summary>What the players of item animations share: their list of items.</summary>
public abstract class KRItemListPlayer : Component
{
    protected readonly List<KRItemAniData> mItemList = [];

    /// <summary>Replaces the items.</summary>
    public virtual void InitItems(params IEnumerable<KRItemAniData> pItems)
    {
        mItemList.Clear();
        mItemList.AddRange(pItems);
    }

    public void AddItem(KRItemAniData pItem) => mItemList.Add(pItem);

    /// <summary>Starts every item at once and waits for the longest.</summary>
    protected IEnumerator<Wait> PlayTogether()
    {
        float longest = 0;
        foreach (var item in mItemList)
        {
            item.PlayAnimation();
            longest = MathF.Max(longest, item.Length);
        }

        yield return Wait.Seconds(longest);
    }
}
