namespace KiruCommon.DressOrganization;

// Moves an item out of the way of another that it is worn over. Offsets are in world units, so they follow the character's scale.
public partial class KiruDressController
{
    private const string OffsetProperty = "_PosOffset";

    private Vector3 mCurrentScale;

    private float CharacterScale => mCharacterTrans.IfAlive()?.WorldScale.X ?? 1;

    private static int OffsetIndex(KiruDressStyleCategoryItemData pItem, KiruDressStyleCategoryItemData pOver) =>
        Array.IndexOf(pItem.linkedAssetItemInfo.OffsetLinkAsset ?? [], pOver.linkedAssetItemInfo.name);

    private void FollowCharacterScale()
    {
        if (!mCharacterTrans.IsAlive() || mCharacterTrans.WorldScale == mCurrentScale)
        {
            return;
        }

        mCurrentScale = mCharacterTrans.WorldScale;
        foreach (var (_, item) in mCurrStyleItemDatas)
        {
            DressUpdateItemPositionOffset(item, mCurrentScale.X);
        }
    }

    // The item takes its own first offset that applies; failing that, it causes that of the first worn item that names it.
    private void DressUpdateItemPositionOffset(KiruDressStyleCategoryItemData pItemData, float pCharacterScale)
    {
        if (pItemData.linkedAssetItemInfo.OffsetLinkAsset is not { } links)
        {
            return;
        }

        for (int i = 0; i < links.Length; i++)
        {
            if (IsAssetWorn(links[i]))
            {
                SetOffset(pItemData, i, pCharacterScale);
                return;
            }
        }

        foreach (var (_, worn) in mCurrStyleItemDatas)
        {
            if (OffsetIndex(worn, pItemData) is >= 0 and var index)
            {
                SetOffset(worn, index, pCharacterScale);
                return;
            }
        }
    }

    // Without this, a hat that was lifted over glasses would go on floating after they came off.
    private void ClearOffsetsCausedBy(KiruDressStyleCategoryItemData pRemovedItem)
    {
        foreach (var worn in mCurrStyleItemDatas.Values.Where(worn => OffsetIndex(worn, pRemovedItem) >= 0))
        {
            SetOffset(worn, 0, pScale: 0);
            DressUpdateItemPositionOffset(worn, CharacterScale);
        }
    }

    private bool IsAssetWorn(string pAssetName)
    {
        foreach (var (_, worn) in mCurrStyleItemDatas)
        {
            if (worn.linkedAssetItemInfo.name == pAssetName)
            {
                return true;
            }
        }

        return false;
    }

    private void SetOffset(KiruDressStyleCategoryItemData pItem, int pIndex, float pScale) =>
        mDressedSytleItemLinkedRenderers.GetValueOrDefault(pItem.Name)?.Material?
            .Set(OffsetProperty, pItem.linkedAssetItemInfo.Offsets.ElementAtOrDefault(pIndex) * pScale);
}
