/*
 * Opens a popup from the button and keeps it until it is closed, and can dress the character in
 * the pet's look. ShowPopup owns the popup's life: it masks the screen, creates and grows the
 * popup, then waits frame by frame while mSelectFacePopupIsShowing is true. HidePopup only shrinks
 * the popup and clears that flag, and the waiting ShowPopup then unhooks the buttons, lifts the
 * mask, raises onSelectFacePopupFinished and destroys the popup. Init must have run first, since
 * it fetches the shared controllers and data that both paths use.
 */
using KiruCommon.DressOrganization;
using KiruCommon.GlobalCommon;

/// <summary>A button with the face of the game's pet, which opens a popup of that face from where it stands.</summary>
public class GameUISelectFaceButton : GameUISpriteIDButton
{
    /// <summary>The popup, grown from the button and shrunk back into it.</summary>
    public Template? PopupSelectFace;

    private GameMainController? mMainController;
    private GameData mData = null!;
    private Node? mSelectFacePopupObject;
    /// <summary>
    /// True from the start of ShowPopup until the shrink has ended, so it also covers both
    /// animations.
    /// </summary>
    private bool mSelectFacePopupIsShowing;
    private Vector3 mPopupOriginPosition;
    private float mTweenTime = 0.3f;
    private KiruDressController? mDressController;
    /// <summary>
    /// Gathers one unsubscribing step for each popup button, and is null while none is connected.
    /// </summary>
    private Action? mDisconnectPopupButtons;

    public event Action? onSelectFacePopupFinished;

    public bool IsPopupShowing => mSelectFacePopupIsShowing;

    public void ShowSelectFacePopup() => StartRoutine(ShowPopup());

    public void HideSelectFacePopup(float pDelay) => StartRoutine(HidePopup(pDelay));

    /// <summary>
    /// Returns true when the popup took the back event, and false when the caller may handle it.
    /// </summary>
    public bool ProcessBackEvent()
    {
        if (!mSelectFacePopupIsShowing)
        {
            return false;
        }

        HideSelectFacePopup(0);
        return true;
    }

    /// <summary>Puts the game's pet's own look on the character that the dress controller dresses, and closes the popup.</summary>
    public IEnumerator<Wait> ChangePuppy()
    {
        if (mDressController == null)
        {
            yield break;
        }

        mDressController.PrepareDesignStyleItems(mData.KittyBaseDress[mData.KittyID]);
        mDressController.ResetStyleItemDatas();
        // The prepared items may not be ready at once, so this polls once a frame before
        // UpdateStyleItems applies them.
        while (!mDressController.AllWillAddedStyleItemsIsReady)
        {
            yield return Wait.EndOfFrame;
        }

        mDressController.UpdateStyleItems(false, false, true);
        HideSelectFacePopup(0);
    }

    protected override void Init()
    {
        mMainController = GameMainController.SharedController;
        mData = GameData.SharedData;
        mDressController = KiruDressController.SharedController;
        Target?.SpriteName = mData.SelectKittyButtonNames[mData.KittyID];
        base.Init();
    }

    protected override void Clean()
    {
        // The button can go while the popup is open, before ShowPopup reaches its own unhooking.
        mDisconnectPopupButtons?.Invoke();
        base.Clean();
    }

    private IEnumerator<Wait> ShowPopup()
    {
        if (mSelectFacePopupIsShowing || mMainController == null)
        {
            yield break;
        }

        // Set before the first wait, so that a second call made meanwhile ends at the check above.
        mSelectFacePopupIsShowing = true;
        mMainController.ShowScreenMask(true);
        var popup = mSelectFacePopupObject = KiruGlobalDefs.AddChild(mMainController.ScreenRootTrans, PopupSelectFace);
        // Kept as a world position in the popup's layer, because HidePopup sends the popup back to
        // it.
        mPopupOriginPosition = FromCameraOf(Node.Layer, Node.Position, popup.Layer);
        popup.LocalScale = Vector3.Zero;
        popup.Position = mPopupOriginPosition;
        foreach (var sound in popup.GetAllInChildren<KRPlaySound>())
        {
            sound.Enabled = KiruGlobalDefs.Settings_MusicIsOn;
        }

        yield return Wait.EndOfFrame;
        foreach (var button in popup.GetAllInChildren<GameUISpriteIDButton>())
        {
            button.onWidgetClicked += OnPopupButtonClicked;
            button.onWidgetPressed += OnPopupButtonPressed;
            mDisconnectPopupButtons += () =>
            {
                button.onWidgetClicked -= OnPopupButtonClicked;
                button.onWidgetPressed -= OnPopupButtonPressed;
            };
        }

        popup.ScaleTo(Vector3.One, mTweenTime);
        // The target is local, the centre of the screen root, while the way back in HidePopup uses
        // a world position.
        popup.MoveTo(Vector3.Zero, mTweenTime).Ease(Ease.OutExpo).Local();
        yield return Wait.Seconds(mTweenTime);
        while (mSelectFacePopupIsShowing)
        {
            yield return Wait.EndOfFrame;
        }

        mDisconnectPopupButtons?.Invoke();
        mDisconnectPopupButtons = null;
        mMainController.ShowScreenMask(false);
        // Listeners are told before the popup is destroyed, once the mask is off.
        onSelectFacePopupFinished?.Invoke();
        popup.Destroy();
        mSelectFacePopupObject = null;
    }

    private IEnumerator<Wait> HidePopup(float pDelay)
    {
        if (pDelay > 0)
        {
            yield return Wait.Seconds(pDelay);
        }

        // Checked after the delay, as the popup may have gone in the meantime.
        if (!mSelectFacePopupObject.IsAlive())
        {
            yield break;
        }

        mSelectFacePopupObject.ScaleTo(Vector3.Zero, mTweenTime).Ease(Ease.OutExpo);
        mSelectFacePopupObject.MoveTo(mPopupOriginPosition, mTweenTime).Ease(Ease.OutExpo);
        yield return Wait.Seconds(mTweenTime);
        // Cleared only after the shrink, because ShowPopup destroys the popup as soon as it sees
        // this.
        mSelectFacePopupIsShowing = false;
    }

    /// <summary>Where a point that one layer's camera shows appears to the camera of another layer.</summary>
    private static Vector3 FromCameraOf(Layer pFrom, Vector3 pPoint, Layer pTo)
    {
        var from = Camera.ForLayer(pFrom);
        var to = Camera.ForLayer(pTo);
        // Goes through screen coordinates, and gives the point back unchanged if either layer has
        // no camera.
        return from == null || to == null ? pPoint : to.ScreenToWorld(from.WorldToScreen(pPoint));
    }

    private void OnPopupButtonPressed(KiruUIWidget<KiruUISpriteButtonData> pButton, bool pIsDown) => pButton.Pressed = pIsDown;

    // The popup's own buttons only show their press; its close button is the way out by pointer.
    private void OnPopupButtonClicked(KiruUIWidget<KiruUISpriteButtonData> pButton)
    {
        if (pButton is IGameUIButtonIdentifier { ButtonId: GameButtonId.Common_Popup_Close })
        {
            HideSelectFacePopup(0);
        }
    }
}
