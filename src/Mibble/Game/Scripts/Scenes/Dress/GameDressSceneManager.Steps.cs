/*
 * Drives the scene from frame to frame through mPlayStatus and walks through the ordered steps,
 * each of which offers a set of tabs. Clicks queue work and set a waiting status; PlayUpdate
 * carries the work out when assets are loaded and panels hidden, then returns to DressPlay, where
 * touches are taken again. A step change picks the first tab and asks for both panels to be
 * rebuilt. Step data is built on the way forward and kept, so going back uses what was built
 * before.
 */
using KiruCommon.DressOrganization;

// The steps of tabs, and what the scene waits for between the child's choices.
public partial class GameDressSceneManager
{
    private const string NoneSelectedLog = "Can't find any CategoryItem is selected.";

    /// <summary>
    /// Null before any step is built and whenever the index is out of range, including the resting
    /// value -1.
    /// </summary>
    private GameDressUICategoryStepData? CurrentStepData =>
        mDressUICategoryStepDatas?.ElementAtOrDefault(mCurrDressUICategoryStepIndex);

    protected override void PlayUpdate()
    {
        base.PlayUpdate();
        // Done every frame, so the backdrop also follows content changes that skip the edge
        // fitting, such as the return to full view in Zoom.
        BackgroundFollowContent();
        switch (mPlayStatus)
        {
            // While the assets are missing no case matches, so the status stays and the check is
            // repeated next frame.
            case PlayStatus.DressPrepare when mDressController.AllWillAddedStyleItemsIsReady:
                mDressController.UpdateStyleItems(true, false, true);
                mGameMainController.RequestCleanAssets();
                // Must come after the update, since the bar looks for an item that is worn now.
                EnableDressColorBar();
                mPlayStatus = PlayStatus.DressPlay;
                break;
            case PlayStatus.DressIconPrepare:
                // Hides the bar early, while the panels are still sliding, if the new tab has
                // nothing to colour.
                DisableDressColorSlider();
                if (mDressController.UiCategoryIconUiAtlasesIsReady(mCurrUICategoryData) && IconPreparationMayEnd())
                {
                    FinishIconPreparation();
                }

                break;
            case PlayStatus.DressPlay:
                if (Input.WentDown(Key.B))
                {
                    mUiDressColorBarAnimator?.SetFlag(GameDressColorButton.AppearFlag, false);
                }
                else if (Input.WentDown(Key.V))
                {
                    mUiDressColorBarAnimator?.SetFlag(GameDressColorButton.AppearFlag, true);
                }

                break;
            case PlayStatus.DressSkinSwitch when mDressController.AllWillSwitchSkinItemsIsReady:
                mDressController.UpdateDressSkin();
                mGameMainController.RequestCleanAssets();
                EnableDressColorBar();
                mPlayStatus = PlayStatus.DressPlay;
                break;
        }
    }

    /// <summary>
    /// A rebuild must not be seen, so the icon panel has to be hidden, and on a reload the tab
    /// panel too. A missing transition counts as hidden.
    /// </summary>
    private bool IconPreparationMayEnd() =>
        (!mUICategoryPanelShouldReload || mUiDressCategoryTransition is null or { IsHided: true })
        && mUiDressIconTransition is null or { IsHided: true };

    /// <summary>
    /// Refills the hidden panels and lets them appear. On a reload just the tabs are called back,
    /// and their appeared callback brings the icons. Setting DressPlay last opens the scene to
    /// touches.
    /// </summary>
    private void FinishIconPreparation()
    {
        if (mUiDressIconPanel != null)
        {
            SwitchUiDressIconButtons(mUiDressIconPanel, mCurrUICategoryData);
        }

        if (mUICategoryPanelShouldReload)
        {
            if (mUiDressCategoryPanel != null)
            {
                SwitchDressUiCategoryButtons(mUiDressCategoryPanel);
            }

            mUiDressCategoryTransition?.Appear();
            mUICategoryPanelShouldReload = false;
        }
        else
        {
            mUiDressIconTransition?.Appear();
        }

        EnableDressColorBar();
        AutoFocusSceneContent();
        mPlayStatus = PlayStatus.DressPlay;
    }

    /// <summary>Moves to the next or the previous step; past either end the scene leaves for the town.</summary>
    private void SwitchDressUICategoryStep(bool pNext)
    {
        var orders = mData.DressCategoryStepOrders;
        if (pNext)
        {
            mCurrDressUICategoryStepIndex++;
            if (mCurrDressUICategoryStepIndex < orders.Length)
            {
                // May move the index further over empty steps: with 3 steps and nothing in the
                // second, going on from 0 ends at 2. It can also run to the end, so the range is
                // checked after this call.
                InitUICategoryStepData();
            }
        }
        else
        {
            mCurrDressUICategoryStepIndex--;
        }

        if (mCurrDressUICategoryStepIndex >= orders.Length || mCurrDressUICategoryStepIndex < 0)
        {
            mGameMainController.WillSwitchNextScene(GameSceneId.Main);
            PlayEnd();
            return;
        }

        // The selection is cleared before the new tab is set, because clearing can also wipe
        // mCurrUICategoryData.
        SwitchUICategoryButton(null);
        mCurrUICategoryData = CurrentStepData?.AvailableUICategoryDatas?.FirstOrDefault();
        mPlayStatus = PlayStatus.DressIconPrepare;
        // Raised before the icons leave, as their disappeared callback reads it to send the tabs
        // away as well.
        mUICategoryPanelShouldReload = true;
        mUiDressIconTransition?.Disappear();
        UpdateIdleAnimation();
    }

    /// <summary>Gathers the tabs of the step at the index, and skips forward over steps that have none.</summary>
    private void InitUICategoryStepData()
    {
        var orders = mData.DressCategoryStepOrders;
        mDressUICategoryStepDatas ??= new GameDressUICategoryStepData?[orders.Length];
        while (mCurrDressUICategoryStepIndex < orders.Length)
        {
            var step = new GameDressUICategoryStepData();
            if (mCurrDressUICategoryStepIndex > 0)
            {
                // Each step takes over the slot information of the one before it, ahead of the
                // compatibility checks below.
                step.AddDressedSlotInfo(mDressUICategoryStepDatas[mCurrDressUICategoryStepIndex - 1]?.DressedSlotInfo);
            }

            foreach (string name in (mData.DressUISubCategoryInfos(orders[mCurrDressUICategoryStepIndex]) ?? []).Values)
            {
                if (mDressAssetManager.DressUICategoryData(name) is not { ShouldShowInPanel: true } category
                    || category.CategoryItemPackDatas is not { Count: > 0 } packs)
                {
                    continue;
                }

                // An item needs a compatible pack, an icon name, an atlas name and its own
                // compatibility to be offered.
                var items = packs.Where(step.IsCompatibleWithCategoryData)
                    .SelectMany(pack => pack.ItemDatas.Values)
                    .Where(item => item.itemInfo is { icon.Length: > 0, iconInUiAtlas.Length: > 0 })
                    .Where(step.IsCompatibleWithIconItemData)
                    .ToList();
                step.AddAvailableIconItemDatas(category, items);
            }

            // Stored even when empty, so that the next step can still take over its slot
            // information. If no step is left, the loop ends with the index at orders.Length,
            // which the caller reads as past the end.
            mDressUICategoryStepDatas[mCurrDressUICategoryStepIndex] = step;
            if (step.HasAvailableIconItemData)
            {
                return;
            }

            mCurrDressUICategoryStepIndex++;
        }
    }

    /// <summary>The first item of the current tab that the pet wears.</summary>
    private KiruDressIconCategoryItemData? GetSelectedDressIconCategoryItem() =>
        (mCurrUICategoryData?.CategoryItemPackDatas ?? [])
            .SelectMany(pack => pack.ItemDatas.Values)
            .FirstOrDefault(item => mDressController.StyleItemIsDressed(item.Name));

    private bool CurrentTabSupportsColor => mData.GetDressSupportChangeColor(mCurrUICategoryData?.Name);

    /// <summary>
    /// Shows the bar for the worn item if the current tab can be coloured, and hides it otherwise.
    /// The item is handed over before the bar is shown.
    /// </summary>
    private void EnableDressColorBar()
    {
        var item = mCurrUICategoryData != null && CurrentTabSupportsColor ? GetSelectedDressIconCategoryItem() : null;
        if (item != null)
        {
            mDressColorButtonController?.ItemData = item;
            mDressColorButtonController?.ShowColorBar(true);
            return;
        }

        if (mCurrUICategoryData != null && CurrentTabSupportsColor)
        {
            Log.Info(NoneSelectedLog);
        }

        mDressColorButtonController?.ShowColorBar(false);
    }

    /// <summary>
    /// Can hide the bar but does not show it: with a colourable item worn it leaves the bar alone
    /// until EnableDressColorBar assigns the new item.
    /// </summary>
    private void DisableDressColorSlider()
    {
        if (mCurrUICategoryData == null)
        {
            return;
        }

        if (CurrentTabSupportsColor && GetSelectedDressIconCategoryItem() != null)
        {
            return;
        }

        if (CurrentTabSupportsColor)
        {
            Log.Info(NoneSelectedLog);
        }

        mDressColorButtonController?.ShowColorBar(false);
    }
}
