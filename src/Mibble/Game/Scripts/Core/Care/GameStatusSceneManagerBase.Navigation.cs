// The ways out of a care scene: the map button, the room buttons, the home popup and the back key.
public partial class GameStatusSceneManagerBase
{
    private const float HomePopupSeconds = 1;

    /// <summary>The home popup's template.</summary>
    public Template? mHomePopupPrefabName;

    /// <summary>The room button that shows as selected: in the three home rooms, their own.</summary>
    protected GameUISlectSceneButton? mCurSelectSceneBtn;

    /// <summary>
    /// Searched by scene, by room button and by popup button. A scene outside the table finds no
    /// entry, and so has no room button of its own.
    /// </summary>
    private static readonly Room[] Rooms =
    [
        new(GameSceneId.Feed, GameButtonId.Common_Scene_Feed, GameButtonId.Map_Feed, "Kitchen", "Home_Selected_Kitchen"),
        new(GameSceneId.Bedroom, GameButtonId.Common_Scene_Bedroom, GameButtonId.Map_Bedroom, "Bedroom", "Home_Selected_Bedroom"),
        new(GameSceneId.Bathroom, GameButtonId.Common_Scene_Bathroom, GameButtonId.Map_Bathroom, "Bath", "Home_Selected_Bath"),
    ];

    private Node? mHomePopup;
    private IGameUIButtonIdentifier? mCloseBtn;
    private Action? onHomeMapFinished;

    /// <summary>A completed scene forgets its progress when it is left, so leaving before the reward would lose both.</summary>
    private bool MayLeave => !mProcessBar.StarCompleted && !HasPlayEnded;

    /// <summary>
    /// An open popup takes the key first and closes as if its close button had been clicked. Once
    /// completion has begun, the key counts as handled even when the base does nothing with it.
    /// </summary>
    public override bool ProcessBackEvent()
    {
        if (mHomePopup.IsAlive())
        {
            hideHomePopup(mCloseBtn);
            return true;
        }

        return base.ProcessBackEvent() || (mProcessBar.IsAlive() && mProcessBar.StarCompleted);
    }

    /// <param name="onFinished">Called when the popup closes without a scene switch.</param>
    public void showHomePopup(Action? onFinished)
    {
        // A call while a popup is open is ignored, and its callback is not kept.
        if (mHomePopup.IsAlive() || mHomePopupPrefabName == null)
        {
            return;
        }

        mHomePopup = mHomePopupPrefabName.Instantiate(mGameMainController.ScreenRootTrans);
        mHomePopup.LocalScale = mHomePopup.LocalPosition = Vector3.Zero;
        mGameMainController.ShowScreenMask(true);
        mHomePopup.ScaleTo(Vector3.One, HomePopupSeconds).Ease(Ease.OutBack);
        foreach (var button in mHomePopup.GetAllInChildren<GameUISpriteIDButton>())
        {
            button.onWidgetClicked += _ => OnHomePopupButtonClicked(button);
            button.onWidgetPressed += (_, pIsDown) => OnHomePopupButtonPressed(button, pIsDown);
            mCloseBtn = button.ButtonId == GameButtonId.Common_Popup_Close ? button : mCloseBtn;
        }

        onHomeMapFinished = onFinished;
    }

    public void OnHomePopupButtonPressed(GameUISpriteIDButton pButton, bool pIsDown) => pButton.Pressed = pIsDown;

    public void OnHomePopupButtonClicked(IGameUIButtonIdentifier pButton) => hideHomePopup(pButton);

    /// <summary>
    /// The popup stays alive until it has shrunk away, and the clicked button is carried along,
    /// because its choice is acted on only then.
    /// </summary>
    public void hideHomePopup(IGameUIButtonIdentifier? pButton) => mHomePopup.IfAlive()
        ?.ScaleTo(Vector3.Zero, HomePopupSeconds).Ease(Ease.InBack).OnComplete(() => onHideHomePopupComplete(pButton));

    public void onHideHomePopupComplete(IGameUIButtonIdentifier? pButton)
    {
        // The popup and the screen mask go before the check, so a refused exit doesn't leave the
        // screen covered. The check belongs here because completion may begin while the popup is
        // open or shrinking.
        RemoveHomePopup();
        if (!MayLeave)
        {
            return;
        }

        // In the Feed scene, Map_Bedroom enters the bedroom, while Map_Feed and the close button
        // stay, allow prompts again and call back. With a null or unknown button nothing matches,
        // and the popup is merely gone.
        var room = Array.Find(Rooms, room => room.PopupButton == pButton?.ButtonId);
        if (room != null && room.Scene != SceneId)
        {
            EnterGameScene(room.Scene);
        }
        else if (room != null || pButton?.ButtonId == GameButtonId.Common_Popup_Close)
        {
            AllowShowPrompt = true;
            onHomeMapFinished?.Invoke();
        }
    }

    protected override bool ProcessButtonClick(IGameUIButtonIdentifier pButton)
    {
        // Only picks the way out; nothing happens until MayLeave has been checked. A way out that
        // is refused still returns true, so the click goes no further.
        Action? leave = pButton.ButtonId switch
        {
            GameButtonId.Common_Map => () => EnterGameScene(GameSceneId.Main),
            GameButtonId.Map_Home => OpenHomePopup,
            var id when Array.Find(Rooms, room => room.Button == id) is { } room => () => SwitchRoom(room, pButton),
            _ => null,
        };
        if (leave == null)
        {
            // The up and down buttons count as handled here without any action, and the base
            // doesn't see them.
            return pButton.ButtonId is GameButtonId.Common_Scene_Down or GameButtonId.Common_Scene_Up || base.ProcessButtonClick(pButton);
        }

        if (MayLeave)
        {
            leave();
        }

        return true;
    }

    private void SelectOwnRoomButton()
    {
        // Outside the three rooms this is null, which matches no button, so none shows as
        // selected.
        var own = Array.Find(Rooms, room => room.Scene == SceneId)?.Button;
        mCurSelectSceneBtn = mUiRootTrans!.GetAllInChildren<GameUISlectSceneButton>().Find(button => button.mButtonId == own);
        mCurSelectSceneBtn?.Select = true;
    }

    private void OpenHomePopup()
    {
        string room = Array.Find(Rooms, room => room.Scene == SceneId)?.Name ?? "";
        KRTool.FlurryNumberCount("Clicks_on_Home_Button_within_a_Scene", "Scene", room);
        StartRoutine(HidePrompt());
        // Prompts stay off while the popup is open; onHideHomePopupComplete allows them again if
        // the player stays.
        AllowShowPrompt = false;
        showHomePopup(null);
    }

    private void SwitchRoom(Room pRoom, IGameUIButtonIdentifier pButton)
    {
        // A click on the selected room ends here, before it is counted or the scene is entered
        // again. With no selected button there is nothing to compare or move, and the switch goes
        // straight ahead.
        if (mCurSelectSceneBtn.IsAlive())
        {
            if (mCurSelectSceneBtn.mButtonId == pButton.ButtonId)
            {
                return;
            }

            mCurSelectSceneBtn.Select = false;
            mCurSelectSceneBtn = (pButton as Component)?.Get<GameUISlectSceneButton>();
            mCurSelectSceneBtn?.Select = true;
        }

        KRTool.FlurryNumberCount(pRoom.SelectedEvent, "Click", "Click");
        EnterGameScene(pRoom.Scene);
    }

    private void RemoveHomePopup()
    {
        // The mask is lifted only together with a living popup, so a repeated call changes
        // nothing.
        if (mHomePopup.IsAlive())
        {
            mHomePopup.Destroy();
            mHomePopup = null;
            mGameMainController.ShowScreenMask(false);
        }
    }

    /// <summary>
    /// One of the three rooms of the pet's home: its name in the home button's analytics, and the event counted when a room
    /// button leads there.
    /// </summary>
    private sealed record Room(
        GameSceneId Scene,
        GameButtonId Button,
        GameButtonId PopupButton,
        string Name,
        string SelectedEvent);
}
