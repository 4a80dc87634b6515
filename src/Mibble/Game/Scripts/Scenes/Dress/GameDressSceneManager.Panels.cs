/*
 * Builds the tab buttons and icon buttons from the current step's data, answers clicks on them and
 * animates the icon panel. A click does not change the dress itself: it queues a request with the
 * dress controller or picks a tab, then sets mPlayStatus, and PlayUpdate finishes the work once
 * assets and panels are ready. mUICategoryPanelShouldReload tells whether the tabs are replaced
 * along with the icons. In that case the panels leave in the order icons, tabs and come back in
 * the order tabs, icons, each step started by the transition callback of the one before.
 */
using KiruCommon.DressOrganization;
using KiruCommon.GlobalCommon;

// The tab panel and the icon panel: their buttons, and how they slide in and out.
public partial class GameDressSceneManager
{
    /// <summary>
    /// Item buttons are named with one underscore and the item name, so this name would clash only
    /// with an item called _Clear.
    /// </summary>
    private const string ClearButtonName = "__Clear";
    private const float IconAppearStrength = 13;
    private const float IconDisappearStrength = 20;
    /// <summary>
    /// Touch areas have a fixed size, so they do not depend on the size of each button's picture.
    /// </summary>
    private static readonly Vector3 mCategoryTouchBox = new(112, 110, 0);
    private static readonly Vector3 mIconTouchBox = new(200, 150, 0);

    /// <summary>
    /// Refuses a click on the tab that is already open, and clicks while the tab panel is not fully
    /// shown. The new tab's data is set first, since PlayUpdate uses it to check the icon atlases;
    /// the icons are rebuilt after the old ones have slid out.
    /// </summary>
    private void OnDressCategoryButtonClicked(KiruUIWidget<KiruUIFrameSpriteButtonData> pButton)
    {
        if (!AllowUITouch || mUiDressCategoryTransition is not { IsShowed: true }
            || pButton is not GameUIDressCategoryFrameSpriteButton button || button == mCurrSelectedCategoryButton)
        {
            return;
        }

        SwitchUICategoryButton(button);
        mUICategoryPanelShouldReload = false;
        mUiDressIconTransition?.Disappear();
        mPlayStatus = PlayStatus.DressIconPrepare;
    }

    private void OnDressCategoryButtonPressed(KiruUIWidget<KiruUIFrameSpriteButtonData> pButton, bool pIsDown)
    {
    }

    /// <summary>
    /// A missing transition does not block touches; one that reports the panel as not shown does.
    /// </summary>
    private bool IconTouchAllowed => AllowUITouch && mUiDressIconTransition is not { IsShowed: false };

    /// <summary>
    /// A style item works as a switch: worn, it is taken off, otherwise put on. A skin can only be
    /// changed for another one, so a click on the skin in use does nothing.
    /// </summary>
    private void OnDressIconItemClicked(KiruUIWidget<KiruUISpriteButtonData> pButton)
    {
        if (!IconTouchAllowed || pButton is not GameUIDressIconSpriteButton { ItemData: { } item } button)
        {
            return;
        }

        if (item is KiruDressStyleCategoryItemData style)
        {
            // FillIconButtons puts one underscore before the item name; here just that one is
            // removed, so _hat becomes hat.
            string name = button.Node.Name.StartsWith('_') ? button.Node.Name[1..] : button.Node.Name;
            if (mDressController.StyleItemIsDressed(name))
            {
                mDressController.PrepareRemoveStyleItem(name, style);
            }
            else
            {
                mDressController.PrepareAddStyleItem(name, style);
            }

            mPlayStatus = PlayStatus.DressPrepare;
        }
        else if (item is KiruDressSkinCategoryItemData skin && !mDressController.StyleItemIsSkinned(skin.Name))
        {
            mDressController.PrepareSwitchSkin(skin);
            mPlayStatus = PlayStatus.DressSkinSwitch;
        }
    }

    private void OnDressIconItemPressed(KiruUIWidget<KiruUISpriteButtonData> pButton, bool pIsDown)
    {
        if (IconTouchAllowed)
        {
            pButton.Pressed = pIsDown;
        }
    }

    private void OnDressIconClearItemClicked(KiruUIWidget<KiruUISpriteButtonData> pButton)
    {
        if (IconTouchAllowed)
        {
            // Removal takes the same waiting path as adding, so the colour bar is refreshed by
            // PlayUpdate afterwards.
            mDressController.PrepareRemoveStyleItemsByUICategory(mCurrUICategoryData);
            mPlayStatus = PlayStatus.DressPrepare;
        }
    }

    private void OnDressIconClearItemPressed(KiruUIWidget<KiruUISpriteButtonData> pButton, bool pIsDown) =>
        OnDressIconItemPressed(pButton, pIsDown);

    private void OnDressCategoryPanelAppeared(KiruUITransitionPlayer pPanel)
    {
        // Second half of a reload: FinishIconPreparation brings back just the tabs, and the icons
        // follow from here.
        if (mUiDressIconTransition is { IsHided: true })
        {
            mUiDressIconTransition.Appear();
        }
    }

    private void OnDressCategoryPanelDisappeared(KiruUITransitionPlayer pPanel)
    {
    }

    private void OnDressIconPanelAppeared(KiruUITransitionPlayer pPanel)
    {
    }

    private void OnDressIconPanelDisappeared(KiruUITransitionPlayer pPanel)
    {
        // On a step change or at the end of play the tabs leave after the icons; on a plain tab
        // change they stay.
        if (mUICategoryPanelShouldReload)
        {
            mUiDressCategoryTransition?.Disappear();
        }
    }

    /// <summary>Empties the icon panel, and fills it with a tab's items when one is given.</summary>
    private void SwitchUiDressIconButtons(Panel pPanel, KiruUIDressCategoryData? pCategory)
    {
        var grid = pPanel.Node.GetInChildren<Grid>(includeInactive: true);
        var gridNode = grid?.Node ?? pPanel.Node;
        // Packs of the removed buttons are remembered and cleaned after the refill, when the new
        // buttons already hold their items.
        var usedPacks = new HashSet<KiruDressIconPackBundleRefData>();
        foreach (var button in gridNode.GetAllInChildren<GameUIDressIconSpriteButton>(includeInactive: true))
        {
            if (button.ItemData?.linkedIconPackBundleData is { } pack)
            {
                usedPacks.Add(pack);
                button.ItemData = null;
            }

            // Hidden first, so the old button is out of sight whenever its destruction takes
            // effect.
            button.Node.Active = false;
            button.Node.Destroy();
        }

        if (pCategory != null)
        {
            FillIconButtons(pPanel, grid, gridNode, pCategory);
        }

        foreach (var pack in usedPacks)
        {
            pack.CleanAllUnusedDatas();
        }

        mDressAssetManager.CleanAllUnusedUiAtlasDatas();
        mGameMainController.RequestCleanAssets();
    }

    /// <summary>
    /// Adds the clear button if the tab may be emptied, then one button for each available item,
    /// and finally parks the panel off to the side, where DressIconPanelAppear picks it up.
    /// </summary>
    private void FillIconButtons(Panel pPanel, Grid? pGrid, Node pGridNode, KiruUIDressCategoryData pCategory)
    {
        if (mData.DressUICategoryAllowCleaned(pCategory.Name)
            && AddDynamicChildObject<GameUIDressIconSpriteButton>(pGridNode, uiIconClearItemObjectPrefab) is { } clear)
        {
            clear.Node.Name = ClearButtonName;
            clear.onWidgetClicked += OnDressIconClearItemClicked;
            clear.onWidgetPressed += OnDressIconClearItemPressed;
            FitTouchBox(clear, mIconTouchBox);
        }

        // Without a current step the tab simply gets no items.
        var items = CurrentStepData?.GetAvailableIconItemDatas(pCategory) ?? [];
        foreach (var item in items)
        {
            if (AddDynamicChildObject<GameUIDressIconSpriteButton>(pGridNode, uiIconItemObjectPrefab) is not { } button)
            {
                continue;
            }

            button.onWidgetClicked += OnDressIconItemClicked;
            button.onWidgetPressed += OnDressIconItemPressed;
            button.ItemData = item;
            // OnDressIconItemClicked reads the item name back from this node name, so both must
            // keep the same prefix.
            button.Node.Name = "_" + item.Name;
            button.Selected = mDressController.StyleItemIsDressed(item.Name);
            FitTouchBox(button, mIconTouchBox);
        }

        // A style tab lists its buttons by name, so the clear button comes first.
        pGrid?.SortsByName = pCategory is KiruUIDressStyleCategoryData;

        // Arranging waits until the names and the sort mode are set, as the order of the buttons
        // may rest on them.
        pGrid?.Arrange();
        var node = pPanel.Node;
        node.LocalPosition = new Vector3(0, mUiDressIconPanelOriginPosY, node.LocalPosition.Z);
        pPanel.ClipOffset = Vector2.Zero;

        // Every tab is new for good, so every fill starts its icons off to the side for the slide in.
        int perLine = pGrid?.PerLine ?? 0;
        // Rounds up: 7 items at 3 per line make 3 lines. With no line length each item counts as a
        // line of its own.
        int lines = perLine == 0 ? items.Count : (items.Count + perLine - 1) / perLine;
        // Grows with the square of the lines: a cell width of 200 and 3 lines give 200 * 3 * 3 =
        // 1800.
        float shift = (pGrid?.CellSize.X ?? 0) * lines * lines;
        node.LocalPosition += new Vector3(shift, 0, 0);
        // The clip window moves back by what the node moved forward, so the visible area stays in
        // place while the icons wait outside it.
        pPanel.ClipOffset -= new Vector2(shift, 0);
    }

    /// <summary>
    /// Turns the sprite's own collider sizing off so that the size given here stands, and adds a
    /// box collider if the button has none.
    /// </summary>
    private void FitTouchBox<T>(KiruUIWidget<T> pButton, Vector3 pSize)
        where T : KiruUIWidgetData
    {
        if (pButton.Node.GetInChildren<Sprite>() is { } sprite)
        {
            sprite.AutoCollider = false;
            if (pButton.pixelSnap)
            {
                sprite.SnapToNaturalSize();
            }
        }

        (pButton.Get<BoxCollider>() ?? pButton.Node.Add<BoxCollider>()).Size = pSize;
    }

    /// <summary>Empties the tab panel, and fills it with the current step's tabs.</summary>
    private void SwitchDressUiCategoryButtons(Panel pPanel)
    {
        var grid = pPanel.Node.GetInChildren<Grid>(includeInactive: true);
        var gridNode = grid?.Node ?? pPanel.Node;
        foreach (var button in gridNode.GetAllInChildren<GameUIDressCategoryFrameSpriteButton>(includeInactive: true))
        {
            button.Node.Active = false;
            button.Node.Destroy();
        }

        // After PlayEnd the index is -1, and the panel is left empty; CleanUI relies on this to
        // clear it.
        if (CurrentStepData is not { } step || mCurrDressUICategoryStepIndex < 0)
        {
            return;
        }

        foreach (var category in step.AvailableUICategoryDatas ?? [])
        {
            if (AddDynamicChildObject<GameUIDressCategoryFrameSpriteButton>(gridNode, uiCategoryButtonObjectPrefab) is not { } button)
            {
                continue;
            }

            button.onWidgetClicked += OnDressCategoryButtonClicked;
            button.onWidgetPressed += OnDressCategoryButtonPressed;
            // The data must be in place before the selection below, which copies it into
            // mCurrUICategoryData.
            button.ItemData = category;
            button.FrameTarget?.AutoCollider = false;
            (button.Get<BoxCollider>() ?? button.Node.Add<BoxCollider>()).Size = mCategoryTouchBox;
            // A step change picks the tab's data before any button exists; the matching button is
            // found and marked here.
            if (category == mCurrUICategoryData)
            {
                SwitchUICategoryButton(button);
            }
        }

        var node = pPanel.Node;
        node.LocalPosition = node.LocalPosition with { Y = mUiDressCategoryPanelOriginPosY };
        pPanel.ClipOffset = Vector2.Zero;
        grid?.Arrange();
    }

    /// <summary>
    /// Keeps the selected button and mCurrUICategoryData in step. Passing null clears the
    /// selection, and clears the data too if the old button is still alive, so a caller that wants
    /// other data must set it afterwards.
    /// </summary>
    private bool SwitchUICategoryButton(GameUIDressCategoryFrameSpriteButton? pButton)
    {
        if (mCurrSelectedCategoryButton.IsAlive())
        {
            mCurrSelectedCategoryButton.Selected = false;
            mCurrUICategoryData = null;
        }

        mCurrSelectedCategoryButton = pButton;
        if (pButton != null)
        {
            pButton.Selected = true;
            mCurrUICategoryData = pButton.ItemData;
        }

        return true;
    }

    private IEnumerator<Wait> DressIconPanelAppear(float pNormalizedTime, Action? pEndAction)
    {
        if (mUiDressIconPanel is not { } panel)
        {
            // The end action runs even without a panel, so whoever waits for the transition is not
            // left hanging.
            pEndAction?.Invoke();
            yield break;
        }

        var position = panel.Node.LocalPosition;
        // X goes to 0, the resting place that FillIconButtons shifted the panel away from; adding
        // the clip offset to Y takes out any vertical scroll.
        yield return Wait.For(Spring(panel, new Vector3(0, position.Y + panel.ClipOffset.Y, position.Z), IconAppearStrength, pEndAction));
    }

    private IEnumerator<Wait> DressIconPanelDisappear(float pNormalizedTime, Action? pEndAction)
    {
        if (mUiDressIconPanel is not { } panel)
        {
            pEndAction?.Invoke();
            yield break;
        }

        var position = panel.Node.LocalPosition;
        // Position plus clip offset is the unscrolled place, and one panel width further is out of
        // view. Scrolled to -300 with a clip offset of 300 and a width of 800, the target is 800.
        var target = position with { X = position.X + panel.ClipOffset.X + panel.Size.X };
        yield return Wait.For(Spring(panel, target, IconDisappearStrength, pEndAction));
    }

    /// <summary>
    /// Runs a panel spring to its target and waits frame by frame for its callback. Scrolling is
    /// off meanwhile, because a scroll would move the same panel, and comes back after the end
    /// action.
    /// </summary>
    private static IEnumerator<Wait> Spring(Panel pPanel, Vector3 pTarget, float pStrength, Action? pEndAction)
    {
        var scroll = pPanel.Get<ScrollView>();
        scroll?.Enabled = false;
        bool finished = false;
        PanelSpring.Start(pPanel, pTarget, pStrength, () => finished = true);
        while (!finished)
        {
            yield return Wait.EndOfFrame;
        }

        pEndAction?.Invoke();
        scroll?.Enabled = true;
    }
}
