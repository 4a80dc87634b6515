namespace KiruCommon.SceneManagement;

/// <summary>
/// The life of a scene: it waits for its controller to let it initialise, play and exit, and reports each step.
/// </summary>
public partial class KiruSceneManagerBase : Component
{
    public enum SceneStatus
    {
        None,
        SceneInit,
        SceneEnter,
        ScenePlay,

        /// <summary>Play has ended; the exit waits for <see cref="IsSceneResumed"/>.</summary>
        SceneResume,
        SceneExit,
        SceneEnd,
    }

    protected IKiruSceneManagerController mMainController = null!;
    protected SceneStatus mSceneStatus;
    protected Camera mMainCamera = null!;
    protected Camera mUICamera = null!;
    protected Camera? mScreenCamera;
    protected Node mContentRootTrans = null!;
    protected Node mBackgroundRootTrans = null!;

    /// <summary>Must be set before the scene manager's first frame.</summary>
    public virtual IKiruSceneManagerController MainController
    {
        get => mMainController;
        set
        {
            mMainController = value;
            if (value != null)
            {
                mMainCamera = value.SceneMainCamera;
                mUICamera = value.SceneUICamera;
                mContentRootTrans = value.SceneContentRootTrans;
                mBackgroundRootTrans = value.SceneBackgroundRootTrans;
            }
        }
    }

    public SceneStatus Status => mSceneStatus;

    /// <summary>The scene manager outlives its exit, with its content and background.</summary>
    public bool IsSceneRetained { get; set; }

    /// <summary>Play has ended and the exit may begin.</summary>
    public bool IsSceneResumed { get; set; }

    protected virtual bool IsSceneReadyForInitialization => mMainController.IsReadyForSceneInit;

    protected virtual bool IsSceneReadyForPlay => mMainController.IsReadyForScenePlay;

    protected virtual bool IsSceneReadyForExit => mMainController.IsReadyForSceneExit;

    protected bool HasPlayEnded => mSceneStatus > SceneStatus.ScenePlay;

    /// <summary>Returns whether the back key was consumed.</summary>
    public virtual bool ProcessBackEvent() => false;

    /// <summary>For scenes that play sounds of their own.</summary>
    public virtual void SwitchSceneSound(bool pEnabled)
    {
    }

    protected override void OnFirstFrame() => Init();

    protected override void OnUpdate()
    {
        switch (mSceneStatus)
        {
            case SceneStatus.None when mMainController != null && IsSceneReadyForInitialization:
                mSceneStatus = SceneStatus.SceneInit;
                break;
            case SceneStatus.SceneInit:
                InitScene();
                mSceneStatus = SceneStatus.SceneEnter;
                mMainController.OnSceneWillEnter(this);
                StartTransitions(mHidedSceneElementTypes, pShow: true);
                break;
            case SceneStatus.SceneEnter when IsSceneReadyForPlay && mShowedSceneElementTypes == mOwnedSceneElementTypes:
                PlayStart();
                mMainController.OnSceneDidEnter(this);
                break;
            case SceneStatus.ScenePlay:
                PlayUpdate();
                break;
            case SceneStatus.SceneResume when IsSceneResumed:
                mSceneStatus = SceneStatus.SceneExit;
                mMainController.OnSceneWillExit(this);
                var leaving = IsSceneRetained ? mShowedSceneElementTypes & SceneElementType.UI : mShowedSceneElementTypes;
                StartTransitions(leaving, pShow: false);
                break;
            case SceneStatus.SceneExit when mOwnedSceneElementTypes == mHidedSceneElementTypes && IsSceneReadyForExit:
                CleanScene();
                mSceneStatus = SceneStatus.SceneEnd;
                mMainController.OnSceneDidExit(this);
                break;
        }
    }

    protected override void OnDestroy()
    {
        UnsubscribeGestures();
        Clean();
        mMainController?.OnSceneCleanEnd(this);
    }

    protected virtual void Init()
    {
        if (mMainController == null)
        {
            Log.Error(GetType().Name + "(" + Node.Name + ")->Init: I need a Main Controller!!");
            Destroy();
            return;
        }

        InitSceneElementTypes();
        InitSceneGestures();
        if (Owns(SceneElementType.Background))
        {
            InitBackgroundDistance();
        }
    }

    protected virtual void Clean()
    {
        if (mSceneStatus != SceneStatus.SceneEnd)
        {
            IsSceneRetained = false;
            CleanScene();
        }
    }

    protected virtual void PlayStart()
    {
        SubscribeGestures();
        mSceneStatus = SceneStatus.ScenePlay;
    }

    protected virtual void PlayUpdate()
    {
    }

    /// <summary>Ends play; the exit follows by itself. A second call does not start it over.</summary>
    protected virtual void PlayEnd()
    {
        if (HasPlayEnded)
        {
            return;
        }

        UnsubscribeGestures();
        mSceneStatus = SceneStatus.SceneResume;
        IsSceneResumed = IsSceneRetained;
        if (!IsSceneRetained)
        {
            StartRoutine(SceneResume());
        }
    }

    /// <summary>
    /// Runs between the end of play and the exit, which it lets begin by setting <see cref="IsSceneResumed"/>.
    /// </summary>
    protected virtual IEnumerator<Wait> SceneResume()
    {
        IsSceneResumed = true;
        yield return Wait.NextFrame;
    }
}
