/*
 * Carries the state and the visit flow that the map classes build on. A derived InitUI files
 * buttons in mButtonDicts and connects them with ConnectButton; SwitchToMapFlow then runs the
 * arrival, the rating popup, the invitation, the tip and the ticket animation one after another
 * and settles map input at the end. Leaving goes through EnterWithAnimation, which the derived
 * class supplies, or through WillSwitchNextScene followed by PlayEnd. CleanUI undoes the
 * connections and drops the invitation. mPlayStatus and the popup flags help decide which touches
 * and back presses get through.
 */
using KiruCommon.DressOrganization;
using KiruCommon.GlobalCommon;
using KiruCommon.SceneManagement;

/// <summary>
/// What the two earlier forms of the hub share: their buttons, the visit flow with its popups, the tutorial and
/// face-button handlers, the back key, the focus pause and the development keys. The game leads to neither.
/// </summary>
public abstract class GameMapSceneManagerBase : GameSceneManagerBase
{
    /// <summary>Played once when play ends.</summary>
    public SoundClip? startAudio;

    /// <summary>A tutorial popup, which nothing opens.</summary>
    public Template? PopupTutorial;

    /// <summary>The button with the pet's face, which may take the back key.</summary>
    public GameUISelectFaceButton? mSelectFaceButton;

    public string mInvitationTemplateName = "common_park_invitation";

    protected PlayStatus mPlayStatus;
    protected KiruDressController mDressController = null!;
    protected GameData mData = null!;
    /// <summary>The main controller's pet root and the main pet under it.</summary>
    protected Node? mCharacterRootTrans => mGameMainController?.SceneCharacterRootTrans;
    protected Node? mCharacterTrans => mGameMainController?.SceneCharacterTrans;
    protected KiruUITransitionPlayer? mSceneTransPlayer;
    /// <summary>
    /// Set to the transition panel's node by InitTransitionPanel and null without a panel, so
    /// readers need a fallback.
    /// </summary>
    protected Node? mFingerGestureTrans;
    protected Node? mTutorialObj;
    protected bool mPopupFinished;
    /// <summary>
    /// True from the rating popup's opening until its onPopupFinished; showRetaus waits on it and
    /// ProcessBackEvent uses it to route the back key.
    /// </summary>
    protected bool mRetausIsProcessing;
    protected GameRetaus? mGameRetaus;
    protected GameInvitationController? mInvitationController;
    protected Dictionary<GameButtonId, GameSceneId> mButton2SceneDicts = TownBuildings.ScenesByButton();
    protected Dictionary<GameSceneId, GameButtonId> mSceneDicts = TownBuildings.ButtonsByScene();
    /// <summary>
    /// Buttons present on this map that lead to a scene, by id; EnterGameSceneWithAnimation takes
    /// an entry here as the sign that an animated departure is possible.
    /// </summary>
    protected Dictionary<GameButtonId, GameUISpriteIDButton> mButtonDicts = [];
    protected Vector3 mHitPointPos;

    private const float SwitchPauseSeconds = 0.5f;
    /// <summary>
    /// Gathers one detaching action per connected button, so CleanUI can undo them without a list
    /// of buttons.
    /// </summary>
    private Action? mDisconnectButtons;

    public enum PlayStatus
    {
        None,
        Play,
        Animationing,
    }


    /// <summary>The map is in play and waiting for the player.</summary>
    public bool SceneIsIdling => mPlayStatus == PlayStatus.Play;

    /// <summary>Whether map input is on.</summary>
    public abstract bool MapInputIsOn { get; }

    protected override bool AllowUITouch => mPlayStatus != PlayStatus.Animationing && base.AllowUITouch;

    protected override bool AllowSceneTouch => mInvitationController is not { PopupIsProcessing: true } && base.AllowSceneTouch;

    public override bool ProcessBackEvent()
    {
        Log.Warning("ProcessBackEvent");
        // The first taker wins: the base, then the invitation, the rating popup, the face button
        // and last the map, so an open popup is dealt with before the scene is left.
        if (base.ProcessBackEvent())
        {
            return true;
        }

        if (mInvitationController is { PopupIsProcessing: true })
        {
            Log.Warning("ProcessBackEvent -----");
            // Saves the invitation as answered, as its own buttons do, so it stays away until
            // CheckTime finds a new date.
            mInvitationController.CloseAfterClick();
            return true;
        }

        if (mRetausIsProcessing && mGameRetaus.IsAlive())
        {
            mGameRetaus.ProcessBackEvent();
            return true;
        }

        return mSelectFaceButton.IfAlive()?.ProcessBackEvent() == true || ProcessBackOnMap();
    }

    /// <summary>Writes the preference of the first visit to the dress-up scene, or tells whether it exists.</summary>
    public bool CheckHaveEnterdDressScene(bool pIsNeedSetKey)
    {
        const string key = "HaveEnteredDressScene";
        if (pIsNeedSetKey)
        {
            // The stored 0 has no meaning of its own, because the check asks just whether the key
            // exists.
            Prefs.SetInt(key, 0);
            return true;
        }

        return Prefs.Has(key);
    }

    public void HideTutorial()
    {
        mTutorialObj.IfAlive()?.Destroy();
        mTutorialObj = null;
        mGameMainController.HideScreenMask();
    }

    public void OnTutorialButtonPressed(KiruUIWidget<KiruUISpriteButtonData> pButton, bool pIsDown) => pButton.Pressed = pIsDown;

    public void OnTutorialButtonClicked(KiruUIWidget<KiruUISpriteButtonData> pButton)
    {
        switch ((pButton as IGameUIButtonIdentifier)?.ButtonId)
        {
            case GameButtonId.Tutorial_Colse:
                HideTutorial();
                mData.IsFirstOpenGame = false;
                mPopupFinished = true;
                break;
            case GameButtonId.Tutorial_GoFace:
                HideTutorial();
                mData.IsFirstOpenGame = false;
                mGameMainController.ShowOrHideAppShelf(false);
                EnterGameScene(GameSceneId.Dress);
                break;
            case GameButtonId.Tutorial_GoDance:
                HideTutorial();
                mGameMainController.ShowOrHideAppShelf(false);
                EnterGameScene(GameSceneId.Park);
                break;
        }
    }

    /// <summary>Opens the face button's popup and waits until it and any other popup have closed.</summary>
    public IEnumerator<Wait> showSelectPuppy()
    {
        if (mSelectFaceButton is not { } button)
        {
            yield break;
        }

        bool closed = false;
        void OnClosed() => closed = true;
        // Subscribed before the popup opens, so a popup that closes at once is still noticed.
        button.onSelectFacePopupFinished += OnClosed;
        button.ShowSelectFacePopup();
        yield return Wait.Until(() => closed);
        button.onSelectFacePopupFinished -= OnClosed;
        yield return Wait.Until(() => !mGameMainController.ScreenPopupIsShowing);
    }

    public IEnumerator<Wait> FirstPopupSelectFace()
    {
        yield return Wait.Until(() => mGameMainController.SceneSwitchTransitionFinished);
        yield return Wait.Seconds(SwitchPauseSeconds);
    }

    public void FirstOpenToSelect()
    {
        if (mUiRootTrans?.GetInChildren<GameSelectFaceGuide>() is { } guide)
        {
            StartRoutine(guide.ShowPopup(false));
        }

        // Cleared even when no guide is found, so the next SwitchToMapFlow takes the ordinary
        // route.
        mData.IsFirstOpenGame = false;
    }

    protected abstract bool ProcessBackOnMap();

    /// <summary>Takes a scene into the map: a flight or a zoom, then the switch.</summary>
    protected abstract void EnterWithAnimation(GameSceneId pSceneId);

    protected abstract IEnumerator<Wait> TransitionFromScene();

    protected virtual IEnumerator<Wait> ShowTicketAnim()
    {
        yield return Wait.NextFrame;
    }

    protected virtual void OnInvitationFinished()
    {
        // Runs when the popup ends, whatever the answer; with NeedGoPark false the player stays
        // and SwitchToMapFlow goes on by itself.
        if (mInvitationController is { NeedGoPark: true })
        {
            EnterWithAnimation(GameSceneId.Park);
        }
    }

    public override void EnterGameSceneWithAnimation(GameSceneId pSceneId)
    {
        // The animated way needs both an id for the scene and its button on this map; otherwise
        // the switch is immediate, with the next scene named before play ends.
        if (mSceneDicts.TryGetValue(pSceneId, out var id) && mButtonDicts.ContainsKey(id))
        {
            EnterWithAnimation(pSceneId);
        }
        else
        {
            mGameMainController.WillSwitchNextScene(pSceneId);
            PlayEnd();
        }
    }

    protected override void Init()
    {
        base.Init();
        mDressController = KiruDressController.SharedController!;
        mData = GameData.SharedData;
    }

    protected override void InitSceneElementTypes()
    {
        base.InitSceneElementTypes();
        mOwnedSceneElementTypes |= SceneElementType.UI;
    }

    protected override void InitSceneGestureTypes()
    {
        base.InitSceneGestureTypes();
        mValidGestureTypes |= KiruGestureType.Tap | KiruGestureType.Drag | KiruGestureType.Pinch;
    }

    protected override void CleanUI()
    {
        mDisconnectButtons?.Invoke();
        mDisconnectButtons = null;
        mCharacterRootTrans.IfAlive()?.Active = false;
        mCharacterTrans.IfAlive()?.Active = false;
        // Detached before the node is destroyed, so the popup's end cannot start a trip to the
        // park from a map being taken down.
        mInvitationController?.onPopupFinished -= OnInvitationFinished;
        mInvitationController.IfAlive()?.Node.Destroy();
        mInvitationController = null;
        base.CleanUI();
    }

    protected override void PlayStart()
    {
        base.PlayStart();
        mPlayStatus = PlayStatus.Play;
    }

    protected override void PlayUpdate()
    {
        base.PlayUpdate();
        if (Input.WentDown(Key.A))
        {
            StartRoutine(nameof(showRetaus), showRetaus());
        }
        else if (Input.WentDown(Key.G) || Input.WentDown(Key.H))
        {
            GameTicketManger.Instance().AddTicket(GameItemId.Ticket_Race, Input.WentDown(Key.G) ? 1 : -1);
            GameTicketManger.Instance().InitTicketNum();
        }
    }

    protected override void OnApplicationFocus(bool hasFocus)
    {
        Log.Warning($"OnApplicationFocus :{hasFocus}");
        Time.Scale = hasFocus ? 1 : 0;
    }

    protected abstract void SetMapInput(bool pOn);

    protected void ConnectButton(GameUISpriteIDButton pButton)
    {
        pButton.onWidgetClicked += OnSpriteButtonClicked;
        pButton.onWidgetPressed += OnSpriteButtonPressed;
        mDisconnectButtons += () =>
        {
            pButton.onWidgetClicked -= OnSpriteButtonClicked;
            pButton.onWidgetPressed -= OnSpriteButtonPressed;
        };
    }

    protected void InitTransitionPanel()
    {
        mSceneTransPlayer = mUiRootTrans?.GetInChildren<KiruUITransitionPlayer>();
        if (mSceneTransPlayer != null)
        {
            // Subscribed before Appear, so the event is not missed if the panel appears at once.
            mSceneTransPlayer.onUIAppeared += _ => mPlayStatus = PlayStatus.Play;
            mSceneTransPlayer.Appear();
            mFingerGestureTrans = mSceneTransPlayer.Node;
        }
    }

    protected void InitInvitation()
    {
        // Create gives null when it finds no template or no controller on it, which is why users
        // of the field test it first.
        mInvitationController = GameInvitationController.Create(mInvitationTemplateName, OnInvitationFinished);
    }

    /// <summary>The visit flow: the guide on a first start, otherwise the return, the popups and the suggestions.</summary>
    protected IEnumerator<Wait> SwitchToMapFlow()
    {
        yield return Wait.Until(() => mGameMainController.SceneSwitchTransitionFinished);
        if (mData.IsFirstOpenGame)
        {
            // The guide switches map input off and leads to the selection scene, so the rest of
            // the flow is left out.
            FirstOpenToSelect();
            yield break;
        }

        // PlayStart has set Play; None makes SceneIsIdling false from here until something sets
        // Play again, such as the transition panel's appearance.
        mPlayStatus = PlayStatus.None;
        yield return Wait.For(TransitionFromScene());
        // Each popup routine is waited for in turn, so the invitation doesn't open over the rating
        // popup, and its name lets other code stop it.
        yield return StartRoutine(nameof(showRetaus), showRetaus());
        yield return StartRoutine(nameof(showRaceInvitation), showRaceInvitation());
        // OnInvitationFinished has already started the trip, so going on could turn map input back
        // on during the departure.
        if (mInvitationController is { NeedGoPark: true })
        {
            yield break;
        }

        if (mGameMainController.IsEnterRace)
        {
            yield return StartRoutine(nameof(EnterNextSceneOnTip), EnterNextSceneOnTip(GameSceneId.Non));
        }

        if (GameTicketManger.needShowTicketAnim)
        {
            yield return Wait.For(ShowTicketAnim());
        }

        // The popups switch map input off; without this the map would stay still for good.
        SetMapInput(!mGameMainController.IsTipShow);
    }

    protected IEnumerator<Wait> showRetaus()
    {
        if (!mData.CanShowRetausPopup)
        {
            yield return Wait.NextFrame;
            yield break;
        }

        // Set before loading, so the popup counts as shown even when its template is missing.
        mGameMainController.mHaveShowedRateUs = true;
        mGameRetaus = Resources.Load<Template>("common_retaus")?.Instantiate().Get<GameRetaus>();
        if (mGameRetaus != null)
        {
            // Map input is still off when this routine ends; SwitchToMapFlow decides on it again
            // in its last step.
            SetMapInput(false);
            mRetausIsProcessing = true;
            mGameRetaus.onPopupFinished += () => mRetausIsProcessing = false;
            yield return Wait.Until(() => !mRetausIsProcessing);
        }
    }

    protected IEnumerator<Wait> showRaceInvitation()
    {
        // No controller, or an invitation already answered today, ends the routine here; otherwise
        // the pattern hands on the controller as a value that is not null.
        if (mInvitationController is not { IsInvitationEnable: true } invitation)
        {
            yield break;
        }

        // On arrival from the main scene, or on a first start, an open screen popup has to close
        // first, so that the two don't overlap.
        if (mGameMainController.PreSceneID == GameSceneId.Main || mData.IsFirstOpenGame)
        {
            yield return Wait.Until(() => !mGameMainController.ScreenPopupIsShowing);
        }

        SetMapInput(false);
        yield return StartRoutine(invitation.ShowPopup(false));
    }

    protected void AddButtonActivitesNumberCount(string pEvent, string pSceneName)
    {
        // An unnamed scene is not counted; one named Pool is sent as Pool_unlocked.
        if (!string.IsNullOrEmpty(pSceneName))
        {
            KiruAdRewardController.SharedController.ActivitiesNumberCount(pEvent, new() { ["Scene_Name"] = pSceneName + "_unlocked" });
        }
    }

    /// <summary>Handles the ids that both maps answer alike; returns false for the rest.</summary>
    protected bool ProcessSharedButton(IGameUIButtonIdentifier pButton)
    {
        switch (pButton.ButtonId)
        {
            case GameButtonId.Common_ForParent:
                KiruAdRewardController.SharedController.ActivitiesNumberCount("Map", new() { ["Clicks"] = "For_Parents" });
                GamePluginManager.ShareManager.ShowForParents();
                return true;
            case GameButtonId.Common_SelectKitty:
                mGameMainController.ShowOrHideAppShelf(false);
                EnterGameScene(GameSceneId.Select);
                return true;
            case GameButtonId.Common_TermsOfUse:
                GamePluginManager.ShareManager.ShowTermsOfUse();
                return true;
            // Must stand before the general lookup, which would skip the ticket check. With too
            // few tickets EnterNextSceneOnTip is started for the Feed scene; with TicketsForRace
            // or more the guard fails and the id goes on to the lookup below.
            case GameButtonId.Map_Race when GameTicketManger.Instance().GetTicketNum(GameItemId.Ticket_Race) < GameTicketManger.TicketsForRace:
                StartRoutine(nameof(EnterNextSceneOnTip), EnterNextSceneOnTip(GameSceneId.Feed));
                return true;
            case var id when mButton2SceneDicts.TryGetValue(id, out var scene):
                // A scene without an entry in mSceneName gives an empty string, which the counter
                // skips, but the scene is entered all the same.
                AddButtonActivitesNumberCount("Map_Scene_Clicks", mData.mSceneName.GetValueOrDefault(scene) ?? "");
                EnterWithAnimation(scene);
                return true;
            default:
                return false;
        }
    }
}
