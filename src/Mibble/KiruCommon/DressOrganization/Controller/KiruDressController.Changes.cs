/*
 * Carries out one change of outfit for the current character, driven by UpdateStyleItems. Clashes
 * are settled first, which may extend both queues; then queued items come off, new ones go on, and
 * decorations whose main item has not come back are dropped. Only then are the queues emptied and
 * unused assets freed. The list of touched packs and the set of waiting keys belong to the
 * controller, not to a character, so each change empties them before it ends.
 */
namespace KiruCommon.DressOrganization;

// Applies the queued changes: takes items off, then puts items on.
public partial class KiruDressController
{
    // The model packs that the change in hand has given assets back to, and the material keys that have lost their main item.
    private readonly List<KiruDressModelPackBundleRefData> mTouchedBundles = [];
    private readonly HashSet<string> mKeysAwaitingMainItem = [];

    /// <summary>Applies the current character's queues, and frees the assets that nobody wears any more.</summary>
    /// <param name="pShowDressEffect">Whether new items sparkle.</param>
    /// <param name="pUpdateAnimation">Changes nothing: the idle animations do not follow the outfit.</param>
    /// <param name="pAddBasicIfNeeded">Whether basic items fill the places that stay empty.</param>
    public void UpdateStyleItems(bool pShowDressEffect, bool pUpdateAnimation, bool pAddBasicIfNeeded)
    {
        // Comes first because it queues the removal of worn items that clash with new ones, and
        // may drop queued items or add basic ones.
        CheckCompatibilityForWillAddedStyleItems(pAddBasicIfNeeded);
        // An item that is put on again stands in both queues, so removal has to run before adding
        // or it would end up taken off.
        RemoveStyleItems();
        AddStyleItems();
        // Waits until the new main items are on, so that decorations can stay when their material
        // has a main item again.
        RemoveUnusedAdditionalStyleItems();
        mCharacterShadow?.Get<Renderer>()?.Enabled = true;
        if (pShowDressEffect)
        {
            ShowEffectsOnAddedItems();
        }

        mWillAddedStyleItemDatas.Clear();
        mWillRemovedStyleItemDatas.Clear();
        // Runs last, so that an asset given back by an old item and taken by a new one is in use
        // again before the cleaning.
        CleanUnusedAssets();
    }

    private static void LogChange(string pChange, KiruDressStyleCategoryItemData pItem) =>
        Log.Info(pChange + pItem.Name + "] " + pItem.linkedModelItemInfo.name);

    private void CleanUnusedAssets()
    {
        mTouchedBundles.ForEach(bundle => bundle.CleanAllUnusedDatas());
        mTouchedBundles.Clear();
        mAssetManager.CleanAllUnusedModelDatas();
    }

    private void RemoveStyleItems()
    {
        // Decorations come off while the renderers of their main items still exist; RemoveMainItem
        // destroys those.
        foreach (var item in mWillRemovedStyleItemDatas.Values.Where(item => item.IsAdditional))
        {
            foreach (var info in item.MaterialInfos)
            {
                mCurrMainAdditionalItemMaps.GetValueOrDefault(item.MainMaterialKey(info))?.RemoveNContent(item.Name);
                LiftDecoration(item, info.shaderName);
            }

            LogChange("[Style Update] remove dress item (additional):[", item);
        }

        foreach (var item in mWillRemovedStyleItemDatas.Values.Where(item => !item.IsAdditional))
        {
            RemoveMainItem(item);
            LogChange("[Style Update] remove dress item (main): [", item);
        }

        foreach (var item in mWillRemovedStyleItemDatas.Values)
        {
            MarkTakenOff(item);
        }
    }

    /// <summary>
    /// Gives back the materials and the model that AddMainItem took, even if no renderer is
    /// registered for the item.
    /// </summary>
    private void RemoveMainItem(KiruDressStyleCategoryItemData pItem)
    {
        ReleaseMaterials(pItem);
        pItem.linkedModelPackBundleData.UnuseModel(pItem.linkedAssetItemInfo.name);
        if (mDressedSytleItemLinkedRenderers.Remove(pItem.Name, out var renderer))
        {
            // Detached first, so that Fit cannot find nodes of the old model among the character's
            // descendants, whenever the destruction takes effect.
            renderer.Node.SetParent(null);
            renderer.Node.Destroy();
        }
    }

    private void AddStyleItems()
    {
        // Main items go first because a decoration queued in the same change needs its main item's
        // renderer and map entry.
        foreach (var item in mWillAddedStyleItemDatas.Values.Where(item => !item.IsAdditional))
        {
            AddMainItem(item);
        }

        foreach (var item in mWillAddedStyleItemDatas.Values.Where(item => item.IsAdditional))
        {
            AddDecoration(item);
        }

        // Being queued does not mean being worn, as a model may be missing or a decoration may
        // find no main item, so the icon follows the outcome. Offsets wait for this last pass
        // because they depend on which other assets are worn.
        foreach (var item in mWillAddedStyleItemDatas.Values)
        {
            bool isWorn = StyleItemIsDressed(item.Name);
            item.linkedUiIconItem?.Selected = isWorn;
            if (isWorn)
            {
                DressUpdateItemPositionOffset(item, CharacterScale);
            }
        }
    }

    private void AddMainItem(KiruDressStyleCategoryItemData pItem)
    {
        var (pack, assetName) = (pItem.linkedModelPackBundleData, pItem.linkedAssetItemInfo.name);
        var holder = pack.UseModel(assetName);
        // The model was claimed before these checks, so a failure hands it back and returns before
        // MarkPutOn, leaving the item unworn.
        if (!mCharacterTrans.IsAlive() || holder?.model == null || Fit(holder, mCharacterTrans) is not { } renderer)
        {
            pack.UnuseModel(assetName);
            Log.Warning($"KiruDressMainController->AddStyleItems: [{pItem.Name}] can NOT be put on, its model is not loaded.");
            return;
        }

        renderer.Node.Name = assetName;
        mDressedSytleItemLinkedRenderers[pItem.Name] = renderer;
        GenerateMaterials(pItem, renderer);
        MarkPutOn(pItem);
        LogChange("[Style Update] add dress item (main): [", pItem);
    }

    // Copies a model onto a character and binds it to the character's bones by name.
    private static SkinnedMeshRenderer? Fit(KiruDressModelHolder pHolder, Node pCharacter)
    {
        // Built before the copy joins the character, so the copy's own nodes cannot be taken for
        // bones. Active nodes sort first: if an inactive and an active node share a name, the
        // active one is bound.
        var nodes = pCharacter.SelfAndDescendants().OrderBy(node => !node.Active).ToLookup(node => node.Name);
        var copy = pHolder.model!.Instantiate(pCharacter);
        if (copy.Get<SkinnedMeshRenderer>() is not { } renderer)
        {
            copy.Destroy();
            return null;
        }

        copy.SetLayerDeep(pCharacter.Layer);
        foreach (var part in copy.GetAllInChildren<SkinnedMeshRenderer>())
        {
            // A missing bone leaves a gap: closing it would give every later bone the wrong vertices.
            string[] names = part == renderer ? pHolder.boneNames : part.Mesh?.BoneNames ?? [];
            // An unknown name yields an empty group and so a null bone: names A, B, C without a
            // node B give A, null, C.
            part.Bones = Array.ConvertAll(names, name => nodes[name].FirstOrDefault());
        }

        return renderer;
    }

    private void AddDecoration(KiruDressStyleCategoryItemData pItem)
    {
        foreach (var info in pItem.MaterialInfos)
        {
            string key = pItem.MainMaterialKey(info);
            // Each material is matched by itself, so a decoration with two materials is worn even
            // if only one finds its main item. With no match it stays unworn.
            if (mCurrMainAdditionalItemMaps.TryGetValue(key, out var holder) && !mKeysAwaitingMainItem.Contains(key))
            {
                DrawDecoration(pItem, info.shaderName, mDressedSytleItemLinkedRenderers[holder.OneContent]);
                holder.AddNContent(pItem.Name);
                MarkPutOn(pItem);
                LogChange("[Style Update] add dress item (additional): [", pItem);
            }
        }
    }

    /// <summary>
    /// Treats the keys still waiting after AddStyleItems as lost: their map entries go, and the
    /// decorations on them are marked as taken off.
    /// </summary>
    private void RemoveUnusedAdditionalStyleItems()
    {
        foreach (string key in mKeysAwaitingMainItem)
        {
            mCurrMainAdditionalItemMaps.Remove(key, out var holder);
            foreach (var item in DecorationsOn(holder))
            {
                MarkTakenOff(item);
                LogChange("[Style Update] remove unused additional dress item: [", item);
            }
        }

        mKeysAwaitingMainItem.Clear();
    }

    private void MarkPutOn(KiruDressStyleCategoryItemData pItem)
    {
        mCurrStyleItemDatas[pItem.Name] = pItem;
        mCurrSkinItemData?.UseByStyleItem(pItem.Name, pItem);
        pItem.LinkedSuitsDressed(true);
    }

    /// <summary>
    /// Undoes MarkPutOn and notes the pack for CleanUnusedAssets. The icon is deselected here even
    /// for an item about to be put on again; AddStyleItems then selects it once more.
    /// </summary>
    private void MarkTakenOff(KiruDressStyleCategoryItemData pItem)
    {
        mCurrStyleItemDatas.Remove(pItem.Name);
        mCurrSkinItemData?.UnuseByStyleItem(pItem.Name);
        mTouchedBundles.Add(pItem.linkedModelPackBundleData);
        pItem.LinkedSuitsDressed(false);
        pItem.linkedUiIconItem?.Selected = false;
        ClearOffsetsCausedBy(pItem);
    }
}
