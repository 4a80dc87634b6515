/*
 * Sets up, shows, hides and tears down the UI, content and background of a scene. A scene names
 * what it owns in InitSceneElementTypes; InitScene then runs the matching hooks from background to
 * UI, and CleanScene runs their counterparts in reverse. StartTransitions launches the routines
 * that bring elements in or out, and these report their end through the shown and hidden sets. The
 * places of the two roots are recorded before the hooks and put back after cleaning. A retained
 * scene skips the content and background hooks but still makes and destroys its UI.
 */
using KiruCommon.GlobalCommon;

namespace KiruCommon.SceneManagement;

public partial class KiruSceneManagerBase
{
    [Flags]
    public enum SceneElementType
    {
        None = 0,
        UI = 1,
        Content = 2,
        Background = 4,
    }

    /// <summary>The background plane is two units wide, so half the view's size fills it.</summary>
    private const float BackgroundFillRatio = 0.5f;

    private const int BackgroundWidgetSize = 2;

    public Template? uiRootObjectPrefab;
    public Template? sceneBackgroundObjectPrefab;

    /// <summary>
    /// The owned set decides which hooks run. The other two collect the elements whose transition
    /// has ended; after InitScene the hidden set equals the owned one and the shown set is empty.
    /// </summary>
    protected SceneElementType mOwnedSceneElementTypes;
    protected SceneElementType mHidedSceneElementTypes;
    protected SceneElementType mShowedSceneElementTypes;

    /// <summary>This scene's copy of its UI template, from <see cref="InitUI"/> to <see cref="CleanUI"/>.</summary>
    protected Node? mUiRootTrans;

    /// <summary>
    /// Measured along the camera's centre ray by InitBackgroundDistance, which must run before
    /// InitBackground uses it.
    /// </summary>
    protected float mBackgroundDistance;
    protected Vector3 mContentRootOriginPos;
    protected Vector3 mContentRootOriginScale;
    protected Vector3 mBackgroundRootOriginPos;
    protected Vector3 mBackgroundRootOriginScale;

    /// <summary>
    /// Guards the restore: without a recording, the roots would be given the fields' zero position
    /// and zero scale.
    /// </summary>
    private bool mSceneInfosRecorded;

    /// <summary>
    /// True when all bits of the category are present. UI with Background is 5, which contains
    /// Background (4) but not Content (2).
    /// </summary>
    protected static bool ContainElementCategory(SceneElementType pTypes, SceneElementType pSpecialCategory) =>
        (pTypes & pSpecialCategory) == pSpecialCategory;

    /// <summary>Has no effect: a scene never gives up an element.</summary>
    protected static void RemoveElementCategory(SceneElementType pTypes, SceneElementType pSpecialCategory)
    {
    }

    /// <summary>A scene calls this and then adds the elements that it owns.</summary>
    protected virtual void InitSceneElementTypes() =>
        mOwnedSceneElementTypes = mHidedSceneElementTypes = mShowedSceneElementTypes = SceneElementType.None;

    protected void InitScene()
    {
        // Comes before the hooks, because InitBackground changes the background root to fill the
        // view and the earlier values would be lost.
        RecordInitSceneInfos();
        if (!IsSceneRetained && Owns(SceneElementType.Background))
        {
            Guard.Run(InitBackground);
        }

        if (!IsSceneRetained && Owns(SceneElementType.Content))
        {
            Guard.Run(InitContent);
        }

        if (Owns(SceneElementType.UI))
        {
            Guard.Run(InitUI);
        }

        if (mOwnedSceneElementTypes == SceneElementType.None)
        {
            Log.Warning(GetType().Name + "(" + Node.Name + ")->InitScene: NOTHING scene elements is initialized!!");
        }

        Guard.Run(ProcessWhenSceneInited);
        // An element counts as hidden even if its hook failed, so both sets start from a known
        // state.
        mHidedSceneElementTypes = mOwnedSceneElementTypes;
        mShowedSceneElementTypes = SceneElementType.None;
    }

    // Here and in InitScene a fault in one element is logged and passed, or the step would be tried again every frame.
    protected void CleanScene()
    {
        if (Owns(SceneElementType.UI))
        {
            Guard.Run(CleanUI);
        }

        if (!IsSceneRetained && Owns(SceneElementType.Content))
        {
            Guard.Run(CleanContent);
        }

        if (!IsSceneRetained && Owns(SceneElementType.Background))
        {
            Guard.Run(CleanBackground);
        }

        ResumeInitSceneInfos();
    }

    /// <summary>
    /// Called after the element hooks, so an override can use the UI that InitUI made.
    /// </summary>
    protected virtual void ProcessWhenSceneInited() => SwitchSceneSound(mMainController.MusicIsOn);

    protected virtual void RecordInitSceneInfos()
    {
        mSceneInfosRecorded = true;
        if (mContentRootTrans.IsAlive())
        {
            mContentRootOriginPos = mContentRootTrans.LocalPosition;
            mContentRootOriginScale = mContentRootTrans.LocalScale;
        }

        if (mBackgroundRootTrans.IsAlive())
        {
            mBackgroundRootOriginPos = mBackgroundRootTrans.LocalPosition;
            mBackgroundRootOriginScale = mBackgroundRootTrans.LocalScale;
        }
    }

    protected virtual void ResumeInitSceneInfos()
    {
        if (mSceneInfosRecorded && mContentRootTrans.IsAlive())
        {
            mContentRootTrans.LocalPosition = mContentRootOriginPos;
            mContentRootTrans.LocalScale = mContentRootOriginScale;
        }

        if (mSceneInfosRecorded && mBackgroundRootTrans.IsAlive())
        {
            mBackgroundRootTrans.LocalPosition = mBackgroundRootOriginPos;
            mBackgroundRootTrans.LocalScale = mBackgroundRootOriginScale;
        }
    }

    protected virtual void InitUI()
    {
        if (!Owns(SceneElementType.UI) || uiRootObjectPrefab == null)
        {
            return;
        }

        // A copy that already exists, known by the template's name plus the clone suffix, is taken
        // over instead of adding a second one. CleanUI destroys it in either case.
        mUiRootTrans = Node.FindByName(uiRootObjectPrefab.Name + Node.CloneSuffix)
            ?? KiruGlobalDefs.AddChild(mMainController.SceneUIRootTrans, uiRootObjectPrefab);
        if (!mUiRootTrans.IsAlive())
        {
            mUiRootTrans = null;
            Log.Warning($"{GetType().Name}->InitUI: instance ui root failed!");
        }
    }

    protected virtual void CleanUI()
    {
        mUiRootTrans.IfAlive()?.Destroy();
        mUiRootTrans = null;
    }

    protected virtual void InitContent()
    {
    }

    protected virtual void CleanContent()
    {
    }

    protected virtual void InitBackground()
    {
        KiruGlobalDefs.AdjustTransformToFillCameraViewArea(
            mBackgroundRootTrans, mMainCamera, mBackgroundDistance, BackgroundFillRatio);
        mBackgroundRootTrans.Get<Collider>()?.Enabled = true;
    }

    /// <summary>
    /// Turns off just the collider; ResumeInitSceneInfos puts the root's position and scale back
    /// afterwards.
    /// </summary>
    protected virtual void CleanBackground() => mBackgroundRootTrans.IfAlive()?.Get<Collider>()?.Enabled = false;

    /// <summary>Puts the background twice as deep as the content root along the camera's centre ray.</summary>
    protected virtual void InitBackgroundDistance()
    {
        var ray = mMainCamera.RayThrough(KiruGlobalDefs.CenterPixel(mMainCamera));
        // Solves Origin.Z + t * Direction.Z = content Z for t and doubles it. With the camera at Z
        // -10, the content at Z 0 and a direction of 1, t is 10 and the result 20, which lands at
        // Z 10. Direction.Z is the divisor, so the camera must not look at right angles to the Z
        // axis.
        mBackgroundDistance = 2 * (mContentRootTrans.Position.Z - ray.Origin.Z) / ray.Direction.Z;
    }

    /// <summary>An override adds its element to the shown or hidden set when it has finished; play waits for that.</summary>
    protected virtual IEnumerator<Wait> UITransition(bool pShow) => InstantTransition(SceneElementType.UI, pShow);

    protected virtual IEnumerator<Wait> ContentTransition(bool pShow) => InstantTransition(SceneElementType.Content, pShow);

    protected virtual IEnumerator<Wait> BackgroundTransition(bool pShow) =>
        InstantTransition(SceneElementType.Background, pShow);

    /// <summary>
    /// Makes a picture under the background root, from the scene's background template unless another is given.
    /// </summary>
    protected TextureWidget? GenerateBackgroundUiTexture(Vector3 pScale, int pDepth, Template? pPrefab, string? pTextureResName)
    {
        // With neither template there is nothing to copy, and the caller gets null.
        if ((pPrefab ?? sceneBackgroundObjectPrefab) is not { } prefab)
        {
            return null;
        }

        var background = KiruGlobalDefs.AddChild(mBackgroundRootTrans, prefab);
        background.LocalScale = pScale;
        if (background.Get<TextureWidget>() is not { } picture)
        {
            return null;
        }

        // Drops the template's own texture, so an empty resource name leaves the picture without
        // one.
        picture.Texture = null;
        picture.Depth = pDepth;
        picture.Size = new Vector2(BackgroundWidgetSize);
        if (!string.IsNullOrEmpty(pTextureResName))
        {
            picture.Texture = KiruPlatformSpecialSettings.LoadResourceMatchDevice<Texture>(pTextureResName);
            KiruGlobalDefs.NormalizeUITextureUVRect(picture, pUseParentScale: false);
        }

        return picture;
    }

    private bool Owns(SceneElementType pType) => ContainElementCategory(mOwnedSceneElementTypes, pType);

    /// <summary>
    /// Starts the routines side by side and returns without waiting for them.
    /// </summary>
    private void StartTransitions(SceneElementType pTypes, bool pShow)
    {
        if (ContainElementCategory(pTypes, SceneElementType.Background))
        {
            StartRoutine(BackgroundTransition(pShow));
        }

        if (ContainElementCategory(pTypes, SceneElementType.Content))
        {
            StartRoutine(ContentTransition(pShow));
        }

        if (ContainElementCategory(pTypes, SceneElementType.UI))
        {
            StartRoutine(UITransition(pShow));
        }
    }

    private IEnumerator<Wait> InstantTransition(SceneElementType pType, bool pShow)
    {
        // The flag is added in the routine's first step, before the wait. The opposite set is left
        // as it is, so an element can stand in both until that set is reset.
        if (pShow)
        {
            mShowedSceneElementTypes |= pType;
        }
        else
        {
            mHidedSceneElementTypes |= pType;
        }

        yield return Wait.NextFrame;
    }
}
