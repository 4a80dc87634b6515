/*
 * Plays two kinds of visual effect with their sounds: a particle shower from one emitter that a
 * scene hands over, and a sparkle attached to the renderer of a single item. Dressing stops the
 * shower and sparkles the queued additions, while the photo calls start a timed shower and sparkle
 * what is already worn. The sparkle depends on mDressedSytleItemLinkedRenderers, so an item must
 * have its renderer there before its effect is asked for.
 */
using KiruCommon.GlobalCommon;

namespace KiruCommon.DressOrganization;

// The sparkle on single items, and the shower of particles round the whole pet.
public partial class KiruDressController
{
    private const int NoSuitEffect = -1;
    private const int FewestSuitParticles = 50;
    private const int SuitParticlesLimit = 150;
    private const float PhotoSuitEffectSeconds = 5;
    private const float StrongEffectFactor = 4;

    private ParticleEmitter? mCharacterSuitEffect;
    /// <summary>
    /// Marks the latest timed shower. It counts up from -1, so the first run gets 0.
    /// </summary>
    private int mCharacterSuitEffectId = NoSuitEffect;

    public bool DressSoundEffectDisabled { get; set; }

    public ParticleEmitter? MainCharacterSuitEffect
    {
        set => (mCharacterSuitEffect, mCharacterSuitEffectId) = (value, NoSuitEffect);
    }

    public void DressShowPhotoSuitEffect() => StartRoutine(DressShowSuitEffect(true, PhotoSuitEffectSeconds));

    public void DressShowPhotoDressedEffect()
    {
        foreach (var item in mCurrStyleItemDatas.Values)
        {
            if (mAssetManager.ShouldShowPhotoDressedEffect(item.StyleItemInfo.category))
            {
                DressShowDressedEffect(item, StrongEffectFactor, pIsLooped: false, pSoundEnabled: true);
            }
        }
    }

    private void ShowEffectsOnAddedItems()
    {
        StartRoutine(DressShowSuitEffect(false, 0));
        bool isFirst = true;
        foreach (var item in mWillAddedStyleItemDatas.Values)
        {
            if (mAssetManager.ShouldShowDressedEffect(item.StyleItemInfo.category, out bool isLooped))
            {
                // A looped sparkle gets four times the particles, a single one the plain amount.
                // Only the first item whose category qualifies asks for sound, so five new items
                // don't play it five times at once.
                DressShowDressedEffect(item, isLooped ? StrongEffectFactor : 1, isLooped, pSoundEnabled: isFirst);
                isFirst = false;
            }
        }
    }

    private IEnumerator<Wait> DressShowSuitEffect(bool pIsShowed, float pDuration)
    {
        if (mCharacterSuitEffect.IfAlive() is not { } effect)
        {
            Log.Warning("KiruDressMainController->DressShowSuitEffect: main character suit effect object not be set, will not show any effect.");
            yield break;
        }

        if (pIsShowed)
        {
            PlaySound(effect.Node);
            int id = ++mCharacterSuitEffectId;
            effect.Emit(Dice.Range(FewestSuitParticles, SuitParticlesLimit));
            yield return Wait.Seconds(pDuration);
            // A run that was overtaken while waiting leaves the emitter alone. With two photos in
            // quick succession, the runs hold 0 and 1; the first wakes, finds 1 and goes, and the
            // second does the stopping.
            if (id != mCharacterSuitEffectId)
            {
                yield break;
            }
        }
        else
        {
            effect.Get<SoundSource>()?.Stop();
        }

        effect.Stop();
        mCharacterSuitEffectId = NoSuitEffect;
    }

    private void DressShowDressedEffect(
        KiruDressStyleCategoryItemData pItemData, float pFactor, bool pIsLooped, bool pSoundEnabled)
    {
        if (DressLightEffectObjectPrefab == null)
        {
            Log.Warning("KiruDressMainController->DressShowDressedEffect: dress light effect prefab is null, will not show any effect.");
            return;
        }

        if (!mDressedSytleItemLinkedRenderers.TryGetValue(pItemData.Name, out var renderer))
        {
            return;
        }

        // A decoration shares its main item's renderer, so its sparkle replaces the main item's
        // here instead of piling up on it.
        renderer.Node.GetAllInChildren<KiruSkinnedMeshParticleEffect>().ForEach(earlier => earlier.Node.Destroy());
        var node = DressLightEffectObjectPrefab.Instantiate(renderer.Node);
        node.ResetLocalPose();
        if (node.Get<KiruSkinnedMeshParticleEffect>() is { } effect)
        {
            effect.isLooped = pIsLooped;
            effect.emitCountRatioMin *= pFactor;
            effect.emitCountRatioMax *= pFactor;
        }

        if (pSoundEnabled)
        {
            PlaySound(node);
        }
    }

    private void PlaySound(Node pEffect)
    {
        if (!DressSoundEffectDisabled)
        {
            pEffect.Get<SoundSource>()?.Play();
        }
    }
}
