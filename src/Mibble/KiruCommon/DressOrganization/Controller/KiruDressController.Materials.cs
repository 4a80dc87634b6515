/*
 * Builds, fills and gives back the materials of worn items. A main item owns a renderer and gets
 * copies of pooled materials; a decoration has none of its own and writes its textures, colours
 * and numbers into the main item's material. The two meet through a key in
 * mCurrMainAdditionalItemMaps, whose holder names the main item and its decorations. When the main
 * item's materials go, the key waits in mKeysAwaitingMainItem until GenerateMaterials meets it
 * again.
 */
namespace KiruCommon.DressOrganization;

// The materials of worn items, and the decorations drawn on them. Every use of a pooled asset here has its release.
public partial class KiruDressController
{
    // Scenes add materials of their own to a renderer, so an item's is found by name and not by place.
    private static Material? MaterialOf(SkinnedMeshRenderer pRenderer, string pShaderName) =>
        Array.Find(pRenderer.Materials, material => material.Name == pShaderName) ?? pRenderer.Material;

    private static void StyleItemSetMaterialPropertyInfo(
        Material pMaterial, KiruDressMaterialPropertyInfo pInfo, KiruDressModelPackBundleRefData pBundleData)
    {
        // Zip stops at the shorter list, so a property without a texture name is left untouched. A
        // missing anisotropy level reads as 0 and is raised to 1.
        foreach (var (index, (property, name)) in pInfo.texturePropertys.Zip(pInfo.textures).Index())
        {
            var texture = pBundleData.UseTexture(name);
            texture?.Anisotropy = Math.Max(pInfo.textureAnisoLevels.ElementAtOrDefault(index), 1);
            pMaterial.Set(property, texture);
        }

        foreach (var (property, color) in pInfo.colorePropertys.Zip(pInfo.coloreValues))
        {
            pMaterial.Set(property, (Color)color);
        }

        foreach (var (property, value) in pInfo.floatPropertys.Zip(pInfo.floatValues))
        {
            pMaterial.Set(property, value);
        }
    }

    /// <summary>
    /// Walks the same pairs as the setter, so each texture taken is given back once. The release
    /// happens even when the material is null; only clearing the property needs one.
    /// </summary>
    private static void StyleItemUnsetMaterialPropertyInfo(
        Material? pMaterial, KiruDressMaterialPropertyInfo pInfo, KiruDressModelPackBundleRefData pBundleData)
    {
        foreach (var (property, name) in pInfo.texturePropertys.Zip(pInfo.textures))
        {
            pBundleData.UnuseTexture(name);
            pMaterial?.Set(property, texture: null);
        }
    }

    private Material StyleItemGenerateMaterial(KiruDressMaterialInfo pMaterialInfo, KiruDressModelPackBundleRefData pBundleData)
    {
        // A material that could not be read is replaced by a plain one, so that the item is still seen.
        var material = pBundleData.UseMaterial(pMaterialInfo.shaderName)?.Copy() ?? new Material(Shader.Toon);
        // The copy keeps one item's changes out of the pooled material, and the name is what
        // MaterialOf later searches for.
        material.Name = pMaterialInfo.shaderName;
        StyleItemUpdateMaterialInfo(material, pMaterialInfo, pBundleData);
        return material;
    }

    private void StyleItemUpdateMaterialInfo(
        Material pMaterial, KiruDressMaterialInfo pInfo, KiruDressModelPackBundleRefData pBundleData)
    {
        foreach (var properties in pInfo.PropertiesFor(CurrSkinName))
        {
            StyleItemSetMaterialPropertyInfo(pMaterial, properties, pBundleData);
        }
    }

    /// <summary>
    /// CurrSkinName must still be the skin under which the textures were taken, or PropertiesFor
    /// may pick other sets and the wrong textures are released. A skin switch therefore releases
    /// before it changes the skin.
    /// </summary>
    private void StyleItemResumeMaterialInfo(
        Material? pMaterial, KiruDressMaterialInfo pInfo, KiruDressModelPackBundleRefData pBundleData)
    {
        foreach (var properties in pInfo.PropertiesFor(CurrSkinName))
        {
            StyleItemUnsetMaterialPropertyInfo(pMaterial, properties, pBundleData);
        }
    }

    // Gives a main item its materials. Decorations that were waiting for a material with the same key move onto it.
    private void GenerateMaterials(KiruDressStyleCategoryItemData pItem, SkinnedMeshRenderer pRenderer)
    {
        // The materials must be on the renderer before the loop, because DrawDecoration looks them
        // up there by name.
        pRenderer.Materials =
            Array.ConvertAll(pItem.MaterialInfos, info => StyleItemGenerateMaterial(info, pItem.linkedModelPackBundleData));
        foreach (var info in pItem.MaterialInfos)
        {
            string key = pItem.MainMaterialKey(info);
            mCurrMainAdditionalItemMaps.TryAdd(key, new(pItem.Name));
            // Say shirt A came off and its key is waiting. Shirt B brings the same key: TryAdd
            // keeps A's holder with its decorations, Remove succeeds, B becomes the holder's main
            // item and the decorations are drawn on B.
            if (mKeysAwaitingMainItem.Remove(key))
            {
                var holder = mCurrMainAdditionalItemMaps[key];
                holder.OneContent = pItem.Name;
                DecorationsOn(holder).ForEach(decoration => DrawDecoration(decoration, info.shaderName, pRenderer));
            }
        }
    }

    // Gives back what a main item's materials hold. Their decorations are lifted off and wait for another main item.
    private void ReleaseMaterials(KiruDressStyleCategoryItemData pItem)
    {
        var renderer = mDressedSytleItemLinkedRenderers[pItem.Name];
        foreach (var info in pItem.MaterialInfos)
        {
            string key = pItem.MainMaterialKey(info);
            // Another main item may hold the same key. Its decorations are then not this item's to
            // lift, though this item's own textures and material are still given back below.
            if (mCurrMainAdditionalItemMaps.TryGetValue(key, out var holder) && holder.OneContent == pItem.Name)
            {
                mKeysAwaitingMainItem.Add(key);
                DecorationsOn(holder).ForEach(decoration => LiftDecoration(decoration, info.shaderName));
            }

            StyleItemResumeMaterialInfo(MaterialOf(renderer, info.shaderName), info, pItem.linkedModelPackBundleData);
            pItem.linkedModelPackBundleData.UnuseMaterial(info.shaderName);
        }
    }

    private List<KiruDressStyleCategoryItemData> DecorationsOn(KiruOneToNObjectHolder<string>? pHolder) =>
        [.. mCurrStyleItemDatas.Values.Where(item => pHolder != null && pHolder.ContainNContent(item.Name))];

    private void DrawDecoration(KiruDressStyleCategoryItemData pItem, string pShaderName, SkinnedMeshRenderer pRenderer)
    {
        var info = pItem.MaterialInfos.First(info => info.shaderName == pShaderName);
        // TryAdd lets a decoration be drawn once only. A second call finds its entry and takes no
        // textures, which keeps uses and releases even.
        if (MaterialOf(pRenderer, pShaderName) is { } material && mDressedSytleItemLinkedRenderers.TryAdd(pItem.Name, pRenderer))
        {
            StyleItemUpdateMaterialInfo(material, info, pItem.linkedModelPackBundleData);
        }
    }

    private void LiftDecoration(KiruDressStyleCategoryItemData pItem, string pShaderName)
    {
        var info = pItem.MaterialInfos.First(info => info.shaderName == pShaderName);
        // The entry is removed first, so lifting a decoration that is already off does nothing and
        // releases nothing twice.
        if (mDressedSytleItemLinkedRenderers.Remove(pItem.Name, out var renderer))
        {
            StyleItemResumeMaterialInfo(MaterialOf(renderer, pShaderName), info, pItem.linkedModelPackBundleData);
        }
    }
}
