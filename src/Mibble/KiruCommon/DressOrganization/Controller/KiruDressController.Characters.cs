using KiruCommon.GlobalCommon;

namespace KiruCommon.DressOrganization;

// The registered characters. Every queue and dressing operation works on the current one.
public partial class KiruDressController
{
    private Dictionary<Node, DressCharacterData>? mDressCharacterDatas;
    private Node? mCharacterTrans;
    private DressCharacterData mCharacterData = new(null, null, null);

    public KiruSceneObjectShadow? mCharacterShadow => mCharacterData.characterShadow.IfAlive();

    /// <summary>The renderer of each worn item by name; a decoration has its main item's.</summary>
    public OrderedDictionary<string, SkinnedMeshRenderer> mDressedSytleItemLinkedRenderers =>
        mCharacterData.dressedSytleItemLinkedRenderers;

    private KiruRoleIdleAnimationPlayer? mCharacterAnimPlayer => mCharacterData.characterAnimPlayer.IfAlive();

    private OrderedDictionary<string, KiruDressStyleCategoryItemData> mCurrStyleItemDatas => mCharacterData.currStyleItemDatas;

    private OrderedDictionary<string, KiruDressStyleCategoryItemData> mWillAddedStyleItemDatas =>
        mCharacterData.willAddedStyleItemDatas;

    private OrderedDictionary<string, KiruDressStyleCategoryItemData> mWillRemovedStyleItemDatas =>
        mCharacterData.willRemovedStyleItemDatas;

    private Dictionary<string, KiruOneToNObjectHolder<string>> mCurrMainAdditionalItemMaps =>
        mCharacterData.currMainAdditionalItemMaps;

    private KiruDressSkinCategoryItemData? mCurrSkinItemData => mCharacterData.currSkinItemData;

    private string? CurrSkinName => mCurrSkinItemData?.Name;

    /// <summary>Makes a character current, registering it on first use. The catalogue must have loaded.</summary>
    public void SetDressCharacter(Node? pCharacterTrans, string? pRootBoneName)
    {
        if (!pCharacterTrans.IsAlive())
        {
            return;
        }

        if (mDressCharacterDatas == null)
        {
            Log.Error("KiruDressMainController->SetDressCharacter: dress data not ready !");
            return;
        }

        if (!mDressCharacterDatas.TryGetValue(pCharacterTrans, out var data))
        {
            mDressCharacterDatas[pCharacterTrans] = data = new(pCharacterTrans, pRootBoneName, CharacterShadowObjectPrefab);
        }

        (mCharacterTrans, mCharacterData, mCurrentScale) = (pCharacterTrans, data, pCharacterTrans.WorldScale);
    }

    /// <summary>Undresses and forgets a character, even a destroyed one; the one that was current is current again.</summary>
    public void CleanDressCharacter(Node? pCharacterTrans)
    {
        if (pCharacterTrans == null || mDressCharacterDatas == null
            || !mDressCharacterDatas.Remove(pCharacterTrans, out var data))
        {
            return;
        }

        var previous = mCharacterTrans;
        (mCharacterTrans, mCharacterData) = (pCharacterTrans, data);

        // What was still waiting to be put on would hold its assets for good.
        mWillAddedStyleItemDatas.Clear();
        PrepareRemoveStyleItems(_ => true);
        UpdateStyleItems(false, false, false);

        mCharacterShadow?.Node.Destroy();
        mCharacterAnimPlayer?.DestroyNow();
        (mCharacterTrans, mCharacterData) = (null, new DressCharacterData(null, null, null));
        SetDressCharacter(previous, null);
    }

    /// <summary>Stops or resumes the current character's idle animations.</summary>
    public void StopCharacterIdleAnimation(bool pIsStoped)
    {
        if (mCharacterAnimPlayer is not { } player)
        {
            return;
        }

        player.Enabled = !pIsStoped;
        if (pIsStoped)
        {
            player.StopAnimation();
            player.Get<ClipPlayer>()?.Stop();
            player.Enabled = false;
        }
        else
        {
            player.Get<ClipPlayer>()?.Play();
            player.SwitchAnimation();
        }
    }

    public void SwitchCharacterIdleAnimation() => mCharacterAnimPlayer?.SwitchAnimation();
}
