/*
 * Builds the copy of the pet that the tools work on and holds how stained and wet it looks.
 * CreatCharacter instantiates the template, hides the real pet, waits for the style items and
 * calls DressCopy, which adds materials, colliders and leaves; until then IsPetReady keeps the
 * tools idle. Stain and wetness are the alpha of two material copies, which the opacity methods
 * change in steps. CreatePuppyProgress adopts the bubble emitter after the scene transition.
 * CleanContent hands the dressing back to the real pet, destroys the copy and the emitter, and
 * restores the camera's near plane.
 */
using KiruCommon.GlobalCommon;

// The copy of the pet that is bathed, its stain and wet coat, and the room's floating bubbles.
public partial class GameBathroomSceneManager
{
    private const string CopyName = "character_no_clothes";
    private const string HeadBoneName = "Bip001 Head";
    private const float BodyTurn = 30;
    private const float StainStep = 0.15f;
    private const float StainSeconds = 0.2f;
    private const float WetterStep = 0.1f;
    private const float DrierStep = 0.15f;

    private static readonly Vector3 CopyPosition = new(0, -6.6f, 0);

    /// <summary>The walls, the tub and the bubbles go under the camera's parent, which lives longer than the level.</summary>
    private Node? mCameraRig;

    public float StainOpacity => mStainMaterial?.Color.A ?? 0;

    public float WaterOpacity => mWaterMaterial?.Color.A ?? 0;

    /// <summary>
    /// Lowers the stain by 0.15 at most once in 0.2 s, however often a tool calls, and stops at
    /// pMin. From 1 with pMin 0.5 it goes 0.85, 0.7, 0.55, 0.5.
    /// </summary>
    public void TurnDownStainOpacity(float pMin)
    {
        if (mStainMaterial == null || Time.Now <= mOperatDuration)
        {
            return;
        }

        mOperatDuration = Time.Now + StainSeconds;
        float alpha = mStainMaterial.Color.A;
        // Without this test the clamp would raise a stain that is already below pMin.
        if (alpha > pMin)
        {
            SetAlpha(mStainMaterial, Math.Clamp(alpha - StainStep, pMin, 1));
        }
    }

    /// <summary>
    /// Has no time gate, so the caller sets the pace; ten calls or so take a dry coat to 1.
    /// </summary>
    public void TurnUpWaterMaterialOpacity() => SetAlpha(mWaterMaterial, WaterOpacity + WetterStep);

    public void TurnDownWaterMaterialOpacity() => SetAlpha(mWaterMaterial, WaterOpacity - DrierStep);

    /// <summary>The washed look of a pet whose shower was finished on an earlier visit: no foam, no stain, wet unless dried.</summary>
    public void SetWaterCharacter(bool pShown, bool pCleaned)
    {
        if (Node.FindByName(FoamName)?.Get<ParticleEmitter>() is not { } foam)
        {
            return;
        }

        // By reference, so that the alpha is written to the stored particle and not to a loop
        // copy.
        foreach (ref var particle in foam.Particles)
        {
            particle.Color.A = 0;
        }

        SetAlpha(mStainMaterial, 0);
        SetAlpha(mWaterMaterial, pCleaned ? 0 : 1);
    }

    /// <summary>The renderer of the worn item of a category, such as "body".</summary>
    public SkinnedMeshRenderer? FindCurDressedStyleMeshRenderer(string pCategory)
    {
        if (string.IsNullOrEmpty(pCategory))
        {
            return null;
        }

        // The first match wins; renderers already destroyed are passed over, and case is ignored,
        // so "body" finds "Body".
        foreach (var renderer in mDressController.mDressedSytleItemLinkedRenderers.Values)
        {
            if (renderer.IsAlive()
                && mDressController.GetDressStyleCategoryItemData(renderer.Node)?.StyleItemInfo.category is { } category
                && string.Equals(category, pCategory, StringComparison.OrdinalIgnoreCase))
            {
                return renderer;
            }
        }

        return null;
    }

    public IEnumerator<Wait> CreatCharacter()
    {
        PetCollider()?.Enabled = false;
        yield return Wait.EndOfFrame;
        if (mPuppyPrefab == null)
        {
            Log.Error("GameBathroomSceneManager->CreatCharacter: the pet's template is missing");
            yield break;
        }

        var copy = mPuppyPrefab.Instantiate(mCharacterTrans.Position, mCharacterTrans.Rotation);
        copy.Name = CopyName;
        copy.SetParent(mCharacterTrans.Parent, keepWorldPose: true);
        // Stored before the waits below, so that CleanContent can destroy the copy even if the
        // visit ends while it is being dressed.
        mTempCharacter = copy;
        mCharacterTrans.Active = false;
        copy.LocalEulerAngles = Vector3.Zero;
        copy.LocalPosition = CopyPosition;
        mDressController.SetDressCharacter(copy, mData.CharacterRootBoneName);

        // DressCopy looks for worn renderers by category, and these must be in place first.
        while (!mDressController.AllWillAddedStyleItemsIsReady)
        {
            yield return Wait.EndOfFrame;
        }

        DressCopy(copy);
        yield return Wait.EndOfFrame;

        mCharacterAnimationPlayer = copy.GetOrAdd<KiruRoleIdleAnimationPlayer>();
        mCharacterAnimationPlayer.Enabled = true;
        mCharacterAnimationPlayer.SetPlayerData(mData.mCharacterBathroomAnimPlayerData, true);
        // InitUI connects the tools to the manager, but the animation player exists only from here
        // on.
        foreach (var tool in mUiRootTrans?.GetAllInChildren<BathAnimationBtnManager>(includeInactive: true) ?? [])
        {
            tool.mCharacterAnimationPlayer = mCharacterAnimationPlayer;
        }

        // Has to follow DressCopy: SetAlpha ignores a null material, so the washed look would be
        // lost.
        var progress = mData.GetProcessData(GameSceneId.Bathroom);
        if (progress.isItemFinished(GameItemId.Bathroom_Showers))
        {
            SetWaterCharacter(true, progress.isItemFinished(GameItemId.Bathroom_Tower));
        }
    }

    /// <summary>Adopts the level's bubble emitter once the scene shows, so that its bubbles follow the camera.</summary>
    public IEnumerator<Wait> CreatePuppyProgress()
    {
        while (!mGameMainController.SceneSwitchTransitionFinished)
        {
            yield return Wait.NextFrame;
        }

        mEmitController = Node.FindComponents<BathroomBubbleEmitController>().FirstOrDefault();
        mCameraRig = mMainCamera.Node.Parent;
        mEmitController?.Node.SetParent(mCameraRig, keepWorldPose: true);
    }

    protected override void CleanContent()
    {
        PetCollider()?.Enabled = true;
        if (mTempCharacter.IsAlive())
        {
            // Before the destroy, so that the controller is not left with a copy that is gone as
            // its character.
            mDressController.SetDressCharacter(mCharacterTrans, mData.CharacterRootBoneName);
            mDressController.CleanDressCharacter(mTempCharacter);
            mTempCharacter.Destroy();
        }

        mTempCharacter = null;
        makeupTarget = null;
        // The emitter hangs under the camera's parent and would outlive the level.
        if (mEmitController.IsAlive())
        {
            mEmitController.Node.Destroy();
        }

        mEmitController = null;
        mMainCamera.Near = mCameraOldNearClip;
        base.CleanContent();
    }

    /// <summary>
    /// Clamps to 0..1, so callers may overshoot: 0.95 plus 0.1 gives 1. A null material is skipped.
    /// </summary>
    private static void SetAlpha(Material? pMaterial, float pAlpha)
    {
        pMaterial?.Color = pMaterial.Color.WithAlpha(Maths.Clamp01(pAlpha));
    }

    /// <summary>The capsule by which the pet is found in other scenes; here it would hide the copy's body from the tools.</summary>
    private Collider? PetCollider() => mCharacterTrans.GetInParents<CapsuleCollider>();

    private void DressCopy(Node pCopy)
    {
        mDressController.UpdateStyleItems(false, false, true);
        KRTool.RemoveComponent<Body>(pCopy.Parent!);

        // The body turns towards the camera; the bones turn with it, so that its collider stays on its skin.
        var body = FindCurDressedStyleMeshRenderer("body");
        foreach (var turned in (Node?[])[body?.Node, pCopy.Child(mData.CharacterRootBoneName)])
        {
            turned?.LocalEulerAngles = turned.LocalEulerAngles with { Y = BodyTurn };
        }

        mFinishedParitlce = Node.FindByName("FinishedParticle")?.Get<ParticleEmitter>();
        mDressController.mCharacterShadow?.Node.Active = false;

        // Matches the node name with case, unlike the category search; with several matches the
        // last becomes makeupTarget.
        foreach (var child in pCopy.Children.Where(child => child.Name.Contains("body", StringComparison.Ordinal)).ToList())
        {
            child.GetOrAdd<MeshCollider>().Mesh = child.Get<SkinnedMeshRenderer>()?.Mesh;
            child.GetOrAdd<GameBathroomColliderData>().selfBathroomColliderType = BathroomColliderType.Body;
            makeupTarget = child;
        }

        if (makeupTarget?.Get<SkinnedMeshRenderer>() is { Material: { } skin } renderer && stainMaterialResName != null && waterMaterialResName != null)
        {
            // Copies, so that fading them leaves the assigned materials unchanged.
            mWaterMaterial = waterMaterialResName.Copy();
            mStainMaterial = stainMaterialResName.Copy();
            renderer.Materials = [mStainMaterial, mWaterMaterial, skin.Copy()];
            SetAlpha(mWaterMaterial, 0);

            // Ears and tail get wet with the body, or they would stay dry and bright beside a soaked coat.
            foreach (string category in (string[])["ear", "tail"])
            {
                if (FindCurDressedStyleMeshRenderer(category) is { Material: { } coat } part)
                {
                    // The same water material as on the body, so one alpha change wets body, ears
                    // and tail together; these parts get no stain.
                    part.Materials = [mWaterMaterial, coat.Copy()];
                }
            }
        }

        var head = pCopy.Descendant(HeadBoneName);
        foreach (string group in (string[])[NeckLeavesName, HeadLeavesName])
        {
            if (head != null && Node.FindByName(group) is { } leaves)
            {
                // Under the head bone at zero offset, the leaves follow the head as it moves.
                leaves.SetParent(head, keepWorldPose: false);
                leaves.LocalEulerAngles = leaves.LocalPosition = Vector3.Zero;
            }
        }
    }
}
