namespace KiruCommon.DressOrganization;

// Fills the current character's queues and answers questions about what it wears.
public partial class KiruDressController
{
    /// <summary>The priority backgrounds of the style pack whose worn items weigh most; the later one on a tie.</summary>
    public string[]? DressPriorityBackgroundNames
    {
        get
        {
            var sums = new OrderedDictionary<KiruDressStylePackInfo, int>();
            foreach (var item in mCurrStyleItemDatas.Values)
            {
                string category = item.StyleItemInfo.category;
                if (mAssetManager.GetDressCategoryInfo(category) is not { } info)
                {
                    Log.Warning(
                        $"MainController->DressPriorityBackgroundNames: can NOT found weight for style pack [{category}].");
                }
                else if (item.linkedIconPackBundleData?.PackInfo is KiruDressStylePackInfo pack)
                {
                    sums[pack] = sums.GetValueOrDefault(pack) + info.weight;
                }
            }

            return sums.Where(sum => sum.Value >= 0).OrderBy(sum => sum.Value).LastOrDefault().Key?.prioBgs;
        }
    }

    private IEnumerable<KiruUIDressStyleCategoryData> StyleTabs =>
        mAssetManager.DressUICategoryDatas.Values.OfType<KiruUIDressStyleCategoryData>();

    public void PrepareAddStyleItem(string pName, KiruDressStyleCategoryItemData pData) =>
        mWillAddedStyleItemDatas.TryAdd(pName, pData);

    public void removePrepareAddStyleItem(string pName) => mWillAddedStyleItemDatas.Remove(pName);

    /// <summary>Queues a worn item to come off.</summary>
    public void PrepareRemoveStyleItem(string pName, KiruDressStyleCategoryItemData pData)
    {
        if (StyleItemIsDressed(pName))
        {
            mWillRemovedStyleItemDatas.TryAdd(pName, pData);
        }
    }

    public void PrepareRemoveStyleItemsByUICategory(KiruUIDressCategoryData? pUICategoryData) =>
        PrepareRemoveStyleItems(item => IsInTab(item, pUICategoryData));

    /// <summary>Queues one random item for each category of the shown tabs, and everything else worn to come off.</summary>
    /// <param name="pRandAll">Changes nothing: every item of a category is a candidate.</param>
    public void PrepareRandomStyleItems(bool pRandAll)
    {
        foreach (string name in StyleTabs.Where(tab => tab.ShouldShowInPanel).SelectMany(tab => tab.Categories ?? []))
        {
            if (mAssetManager.StyleCategoryData(name) is not { Info.optionalProbability: var optional, ItemDatas: var items })
            {
                continue;
            }

            bool staysEmpty = optional > 0 && optional >= Dice.Value;
            if (!staysEmpty && items.Count > 0)
            {
                var (itemName, item) = items.GetAt(Dice.Range(0, items.Count));
                PrepareAddStyleItem(itemName, (KiruDressStyleCategoryItemData)item);
            }
        }

        foreach (var (name, item) in mCurrStyleItemDatas)
        {
            if (!mWillAddedStyleItemDatas.Remove(name))
            {
                PrepareRemoveStyleItem(name, item);
            }
        }
    }

    /// <summary>Queues, for each category of a map that a tab shows, the first item with the icon that the map names.</summary>
    public void PrepareDesignStyleItems(IReadOnlyDictionary<string, string> pStyleNames)
    {
        foreach (string name in StyleTabs.SelectMany(tab => tab.Categories ?? []).Where(pStyleNames.ContainsKey))
        {
            var items = mAssetManager.StyleCategoryData(name)?.ItemDatas.Values;
            if (items?.FirstOrDefault(item => item.itemInfo.icon == pStyleNames[name]) is KiruDressStyleCategoryItemData found)
            {
                PrepareAddStyleItem(found.Name, found);
            }
        }
    }

    /// <summary>
    /// Makes the queued additions the basic set. Those that clash with what is worn in other categories wait there.
    /// </summary>
    public void ResetStyleItemDatas()
    {
        mInitStyleItemDatas = new(mWillAddedStyleItemDatas);
        var categories = mInitStyleItemDatas.Values.Select(item => item.StyleItemInfo.category).ToHashSet();
        var others = mCurrStyleItemDatas.Values.Where(item => !categories.Contains(item.StyleItemInfo.category)).ToList();
        foreach (var (name, item) in mInitStyleItemDatas)
        {
            if (!others.All(other => StyleItemIsCompatible(item, other)))
            {
                mWillAddedStyleItemDatas.Remove(name);
            }
        }
    }

    public bool StyleItemIsDressed(string pName) => mCurrStyleItemDatas.ContainsKey(pName);

    public KiruDressStyleCategoryItemData? CurrStyleItemData(string itemName) => mCurrStyleItemDatas.GetValueOrDefault(itemName);

    /// <summary>The worn main item that an object's skinned mesh renderer draws, or null.</summary>
    public KiruDressStyleCategoryItemData? GetDressStyleCategoryItemData(Node? pObj)
    {
        var renderer = pObj?.Get<SkinnedMeshRenderer>();
        return mDressedSytleItemLinkedRenderers.Where(entry => entry.Value == renderer)
            .Select(entry => CurrStyleItemData(entry.Key)).FirstOrDefault(item => item is { IsAdditional: false });
    }

    /// <summary>The space that the worn items of a tab take, the basic set excepted.</summary>
    public KiruDressSlotItemInfo CollectDressedUICategorySlotInfo(KiruUIDressCategoryData? pUICategoryData)
    {
        var union = new KiruDressSlotItemInfo();
        foreach (var (name, item) in mCurrStyleItemDatas)
        {
            if (!mInitStyleItemDatas.ContainsKey(name) && IsInTab(item, pUICategoryData))
            {
                union.AddSlotItemInfo(item.linkedSlotItemInfo);
            }
        }

        return union;
    }

    private static bool IsInTab(KiruDressStyleCategoryItemData pItem, KiruUIDressCategoryData? pTab) =>
        pTab?.Categories?.Contains(pItem.StyleItemInfo.category) ?? false;

    private void PrepareRemoveStyleItems(Func<KiruDressStyleCategoryItemData, bool> pWhich)
    {
        foreach (var (name, item) in mCurrStyleItemDatas.Where(entry => pWhich(entry.Value)))
        {
            PrepareRemoveStyleItem(name, item);
        }
    }
}
