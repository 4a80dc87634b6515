/*
 * Sets up the interface and sign boards, and runs the cover page from its first appearance to the
 * descent into the town. InitUI needs the town model from InitContent, gathers the buttons and
 * places the camera. ShowUI then offers the start button once the pet's copy is ready, and a click
 * on it runs MainUIDisappearAnimPlay, which ends by turning map input on. hadEnterSecondScene
 * records that the cover has been passed, so later visits go through SkipCover instead, until
 * ReturnToCover clears it. CleanUI undoes the button connections and removes the invitation.
 */
using KiruCommon.GlobalCommon;

// The interface, the town's sign boards, and the cover page.
public partial class GameMainSceneManager
{
    private const float CoverLeaveSeconds = 1.5f;
    private const float DescentSeconds = 5;
    private const float SelectButtonSlideSeconds = 1;

    private static readonly Vector3 MusicButtonAwayPos = new(-150, 65, 0);
    private static readonly Vector3 TitleAwayPos = new(23, 900, 0);

    /// <summary>The town's sign boards, an id button for each building.</summary>
    public Template? mTitleObjectPrefab;

    [ResourceName(typeof(Template))]
    public string mInvitationPrefabName = "common_park_invitation";

    /// <summary>Where the pet's icon stands once the cover is gone.</summary>
    public Vector3 mSelectButtonFinalPos = new(64.2f, 93, 0);

    private GameUISwitchSpriteIDButton? mMusicButton;
    private KiruUITransitionPlayer? mStartButtonTransPlayer;
    private KiruUITransitionPlayer? mSceneTransPlayer;
    private Node? mTitleButton;
    private Node? mSelectButton;
    /// <summary>
    /// Grows by one step for each connected button, so CleanUI can detach them all with a single
    /// call.
    /// </summary>
    private Action? mDisconnectButtons;

    public override void SwitchSceneSound(bool pEnabled)
    {
        base.SwitchSceneSound(pEnabled);
        mMusicButton.IfAlive()?.IsOn = pEnabled;
    }

    protected override void InitUI()
    {
        base.InitUI();
        var root = mUiRootTrans!;
        mMusicButton = root.GetInChildren<GameUISwitchSpriteIDButton>();
        mMusicButton?.onWidgetClicked += OnSwitchSpriteButtonClicked;
        mMusicButton?.onWidgetPressed += OnSwitchSpriteButtonPressed;
        mTitleButton = root.Descendant("UI - Sprite -  Main_name");
        mSelectButton = root.Descendant("Sprite - Kitty Icon");
        InitMapTips(root);

        // Must come before the sign boards are added to the same model, or their buttons would be
        // taken for buildings and replace them in this dictionary.
        CollectBuildingButtons(mMapModels!, mButtonDicts);
        mStartButtonTransPlayer = ConnectButtons(root)
            .Find(button => button.ButtonId == GameButtonId.Main_Start)?.Get<KiruUITransitionPlayer>();
        // Kept hidden until ShowUI finds that the pet's copy has been dealt with.
        mStartButtonTransPlayer?.Node.Active = false;

        mInvitationController = GameInvitationController.Create(mInvitationPrefabName, OnInvitationFinished);
        var signBoards = KiruGlobalDefs.AddChild(mMapModels, mTitleObjectPrefab);
        CollectBuildingButtons(signBoards, mButtonDicts_UI);
        ConnectButtons(signBoards);

        mSceneTransPlayer = root.GetInChildren<KiruUITransitionPlayer>();
        mSceneTransPlayer?.onUIAppeared += OnSceneTransitionAppeared;
        mSceneTransPlayer?.Appear();

        // Looks up the building in mButtonDicts, so it can only work after the buildings have been
        // collected above.
        PutCameraAtBuildingJustLeft();
        if (hadEnterSecondScene)
        {
            SkipCover();
        }

        // Comes after the sign boards are collected because it also switches off their colliders.
        // Input stays off until the cover has gone or the way back into the town is finished.
        SetMapGestureActive(false);
        GameTicketManger.Instance().InitTicketNum();
    }

    protected override void CleanUI()
    {
        mDisconnectButtons?.Invoke();
        mCharacterRootTrans.IfAlive()?.Active = false;
        mCharacterTrans.IfAlive()?.Active = false;
        // Detached before the node is destroyed, so that a popup on its way out cannot call back
        // into this manager.
        mInvitationController?.onPopupFinished -= OnInvitationFinished;
        mInvitationController.IfAlive()?.Node.Destroy();
        mInvitationController = null;
        base.CleanUI();
    }

    private void OnSceneTransitionAppeared(KiruUITransitionPlayer pPanel) => mPlayStatus = PlayStatus.Play;

    private List<GameUISpriteIDButton> ConnectButtons(Node pRoot)
    {
        var buttons = pRoot.GetAllInChildren<GameUISpriteIDButton>();
        foreach (var button in buttons)
        {
            button.onWidgetClicked += OnSpriteButtonClicked;
            button.onWidgetPressed += OnSpriteButtonPressed;
            // Each closure keeps its own button, as the loop variable is new in every round.
            mDisconnectButtons += () =>
            {
                button.onWidgetClicked -= OnSpriteButtonClicked;
                button.onWidgetPressed -= OnSpriteButtonPressed;
            };
        }

        return buttons;
    }

    /// <summary>
    /// Puts the icon at once where MainUIDisappearAnimPlay would have moved it, and hides the title
    /// and music button instead of sliding them away.
    /// </summary>
    private void SkipCover()
    {
        mStartButtonTransPlayer?.Get<ClipPlayer>()?.Stop();
        mMusicButton?.Node.Active = false;
        mSelectButton?.LocalPosition = mSelectButtonFinalPos;
        mTitleButton?.Active = false;
    }

    private IEnumerator<Wait> ShowUI()
    {
        if (hadEnterSecondScene)
        {
            yield break;
        }

        // Holds back the start button, and with it the descent, until InitCharact has finished.
        yield return Wait.Until(() => CharacterInstantiated);
        mStartButtonTransPlayer?.Node.Active = true;
        mStartButtonTransPlayer?.Appear();
    }

    /// <summary>Clears the cover away while the camera comes down to the town.</summary>
    private IEnumerator<Wait> MainUIDisappearAnimPlay()
    {
        mPlayStatus = PlayStatus.Animationing;
        CameraTrans.Get<ClipPlayer>()?.Play();
        mStartButtonTransPlayer?.Get<ClipPlayer>()?.Play(mStartButtonTransPlayer.disappearAnimationClip);
        mMusicButton?.Node.MoveTo(MusicButtonAwayPos, CoverLeaveSeconds).Ease(Ease.InOutSine).Local();
        mTitleButton?.MoveTo(TitleAwayPos, CoverLeaveSeconds).Ease(Ease.InOutSine).Local();
        // The title and music button are gone after 1.5 seconds; the rest of the wait lets the
        // camera arrive. With the icon's slide the whole passage takes six seconds.
        yield return Wait.Seconds(DescentSeconds);

        mSelectButton?.MoveTo(mSelectButtonFinalPos, SelectButtonSlideSeconds).Ease(Ease.InOutSine).Local();
        yield return Wait.Seconds(SelectButtonSlideSeconds);

        mPlayStatus = PlayStatus.None;
        // Only now may the player drag; earlier, a drag would pull against the camera's own
        // descent.
        SetMapGestureActive(true);
        hadEnterSecondScene = true;
        willShowTip = true;
        StartMapFlow();
    }

    private void ReturnToCover()
    {
        // Cleared before the Main scene is entered again, since InitUI and ShowUI read it to
        // decide whether to show the cover.
        hadEnterSecondScene = false;

        // Without this a glide or a ticket's flight would carry the camera off the cover again.
        SetMapGestureActive(false);
        CameraTrans.StopTweens();
        // Comes before EnterGameScene, which saves the camera's pose if no flight led here, so
        // that the cover's pose is the one kept.
        PutCamera(mCameraStartPos, mCameraTopRot);
        mUiRootTrans?.Destroy();
        EnterGameScene(GameSceneId.Main);
    }
}
