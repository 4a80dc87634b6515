namespace KiruCommon.DressOrganization;

// Settles, before a change is applied, which items can be worn together.
public partial class KiruDressController
{
    private static bool StyleItemIsCompatible(
        KiruDressStyleCategoryItemData pItemData, KiruDressStyleCategoryItemData pOtherItemData) =>
        pItemData.IsAdditional != pOtherItemData.IsAdditional
        || (pItemData.linkedSlotItemInfo?.IsCompatible(pOtherItemData.linkedSlotItemInfo) ?? true);

    // Among the first item and its rivals, each has a chance in proportion to its number of clashes.
    private static string DrawWinner(OrderedDictionary<string, List<string>> pClashes)
    {
        var (first, rivals) = pClashes.GetAt(0);
        string[] candidates = [first, .. rivals];
        int rest = Dice.Range(0, candidates.Sum(name => pClashes[name].Count));
        return candidates.First(name => (rest -= pClashes[name].Count) < 0);
    }

    private void CheckCompatibilityForWillAddedStyleItems(bool pAddBasicIfNeeded)
    {
        SettleClashesWithinQueue();

        // An item that is put on again comes off first, whether or not its slots make it clash with itself.
        foreach (var added in mWillAddedStyleItemDatas.Values)
        {
            PrepareRemoveStyleItems(worn => worn.Name == added.Name || !StyleItemIsCompatible(added, worn));
        }

        if (pAddBasicIfNeeded)
        {
            RestoreBasicItems();
        }
    }

    private void SettleClashesWithinQueue()
    {
        var clashes = ClashesWithinQueue();
        while (clashes.Count > 0)
        {
            string winner = DrawWinner(clashes);
            foreach (string loser in clashes[winner])
            {
                foreach (string other in clashes[loser].Where(name => name != winner))
                {
                    clashes[other].Remove(loser);
                    if (clashes[other].Count == 0)
                    {
                        clashes.Remove(other);
                    }
                }

                clashes.Remove(loser);
                mWillAddedStyleItemDatas.Remove(loser);
            }

            clashes.Remove(winner);
        }
    }

    private OrderedDictionary<string, List<string>> ClashesWithinQueue()
    {
        var clashes = new OrderedDictionary<string, List<string>>();
        foreach (var (index, (name, item)) in mWillAddedStyleItemDatas.Index())
        {
            foreach (var (otherName, other) in mWillAddedStyleItemDatas.Skip(index + 1))
            {
                if (!StyleItemIsCompatible(item, other))
                {
                    clashes.TryAdd(name, []);
                    clashes.TryAdd(otherName, []);
                    clashes[name].Add(otherName);
                    clashes[otherName].Add(name);
                }
            }
        }

        return clashes;
    }

    // A category that loses its item without a replacement gets its basic item back, as long as that fits.
    private void RestoreBasicItems()
    {
        foreach (var (name, basic) in mInitStyleItemDatas)
        {
            var staying = mCurrStyleItemDatas.Values.Where(worn => !mWillRemovedStyleItemDatas.ContainsKey(worn.Name));
            if (mWillAddedStyleItemDatas.Values.Concat(staying)
                .Any(item => item.Name == name || !StyleItemIsCompatible(basic, item)))
            {
                continue;
            }

            if (mWillRemovedStyleItemDatas.Remove(name))
            {
                basic.linkedUiIconItem?.Selected = true;
            }
            else
            {
                PrepareAddStyleItem(name, basic);
            }
        }
    }
}
