using KiruCommon.GlobalCommon;

namespace KiruCommon.DressOrganization;

/// <summary>What one character wears and is about to wear.</summary>
public class DressCharacterData
{
    public readonly Node? characterRootBoneTrans;
    public readonly KiruRoleIdleAnimationPlayer? characterAnimPlayer;
    public readonly KiruSceneObjectShadow? characterShadow;
    public readonly OrderedDictionary<string, KiruDressStyleCategoryItemData> currStyleItemDatas = [];

    /// <summary>For each material of a worn main item, that item and the decorations drawn on it.</summary>
    public readonly Dictionary<string, KiruOneToNObjectHolder<string>> currMainAdditionalItemMaps = [];

    public readonly OrderedDictionary<string, KiruDressStyleCategoryItemData> willAddedStyleItemDatas = [];
    public readonly OrderedDictionary<string, KiruDressStyleCategoryItemData> willRemovedStyleItemDatas = [];
    public readonly OrderedDictionary<string, SkinnedMeshRenderer> dressedSytleItemLinkedRenderers = [];
    public KiruDressSkinCategoryItemData? currSkinItemData;

    public DressCharacterData(Node? pCharacterTrans, string? pRootBoneName, Template? pShadowPrefab)
    {
        currSkinItemData = KiruDressAssetManager.SharedManager.DressRandomInitSkinItemData();
        if (!pCharacterTrans.IsAlive())
        {
            return;
        }

        characterRootBoneTrans = string.IsNullOrEmpty(pRootBoneName)
            ? null
            : pCharacterTrans.Children.FirstOrDefault(child => child.Name == pRootBoneName && child.Get<Renderer>() == null);
        characterAnimPlayer = pCharacterTrans.GetOrAdd<KiruRoleIdleAnimationPlayer>();
        characterShadow = pShadowPrefab?.Instantiate(pCharacterTrans).GetOrAdd<KiruSceneObjectShadow>();
        characterShadow?.followingRootTrans = characterRootBoneTrans;

        // A character is invisible until it is first dressed, and so is its shadow.
        characterShadow?.Get<Renderer>()?.Enabled = false;
    }
}
