/*
 * Keeps one tick node per item id, gathered on the first frame and set from the current scene's
 * stored progress. From then on the active state of those nodes is what the share is counted from,
 * so a change to a tick has to be followed by UpdateProcess to reach the bar and label. Opening
 * and closing the panel is a separate path: ShowOrHideCureList scales it, and the callback at the
 * end of the closing switches it off and lets go of the cover.
 */
using System.Globalization;
using KiruCommon.GlobalCommon;

/// <summary>The popup that lists a care scene's steps, ticks the finished ones and shows their share.</summary>
public class GameCheckListControl : Component
{
    private const float SliderSeconds = 0.3f;
    private const float PanelSeconds = 0.5f;
    private const float CoverSeconds = 0.3f;
    private const string PercentSign = "%";

    private static readonly Vector3 ClosedScale = new(0.01f);
    private static readonly Color CoverColor = new(0, 0, 0, 0.5f);

    public ProgressBar targetProgressSlider = null!;
    public Label targetProgressLabel = null!;

    /// <summary>The panel that opens and closes.</summary>
    public Node targetListParentObj = null!;

    /// <summary>The cover that dims the scene and takes its touches.</summary>
    public Template grayPerfab = null!;

    /// <summary>True from the start of the opening to the end of the closing.</summary>
    public bool isCheckListShow;

    private readonly Dictionary<GameItemId, Node> mListDict = [];
    private KiruUIScreenMask? grayTexture;

    public bool IsCheckListShow => isCheckListShow;

    /// <summary>Finds the ticks, and shows those of the steps that were finished earlier in this run.</summary>
    public void InitDict()
    {
        var progress = GameData.SharedData.GetProcessData(GameMainController.CurSceneId);
        foreach (var entry in Node.GetAllInChildren<GameCheckItemID>())
        {
            mListDict[entry.itemID] = entry.Node;
            entry.Node.Active = progress.isItemFinished(entry.itemID);
        }

        UpdateProcess();
    }

    public void UpdateProcess()
    {
        // The floor of 1 keeps a list without steps at a share of 0 instead of dividing by zero.
        // With 2 of 5 ticks active the share is 0.4.
        float share = (float)mListDict.Values.Count(entry => entry.Active) / Math.Max(1, mListDict.Count);
        Node.TweenValue(targetProgressSlider.Value, share, SliderSeconds, TweenSliderValue);
    }

    public void TweenSliderValue(float value)
    {
        targetProgressSlider.Value = value;
        // The cast drops the fraction, so a third reads 33% and the label shows 100% only once the
        // value reaches 1.
        targetProgressLabel.Text = string.Format(CultureInfo.InvariantCulture, "{0:}{1}", (int)(value * 100), PercentSign);
    }

    /// <summary>Ticks an item's step.</summary>
    public void ActiveCureStepFinishedObj(GameUIDragDropItem pItem)
    {
        // An item that is not on the list is ignored, and ticking a step twice leaves the share as
        // it was.
        if (mListDict.TryGetValue(pItem.mItemId, out var entry))
        {
            entry.Active = true;
            UpdateProcess();
        }
    }

    public void ShowOrHideCureList(bool show)
    {
        if (show)
        {
            isCheckListShow = targetListParentObj.Active = true;
            targetListParentObj.ScaleTo(Vector3.One, PanelSeconds).Ease(Ease.OutBack);
            GenreteGrayTexture();
        }
        else
        {
            // The panel stays active while it shrinks, and the flag and the cover's collider are
            // released only when the tween completes.
            targetListParentObj.ScaleTo(ClosedScale, PanelSeconds).Ease(Ease.InBack).OnComplete(SetCureLisetActive);
        }
    }

    protected override void OnFirstFrame()
    {
        InitDict();
        targetProgressSlider.Value = 0;
        targetProgressLabel.Text = string.Format(CultureInfo.InvariantCulture, "{0}{1}", 0, PercentSign);
        targetListParentObj.LocalScale = ClosedScale;
        targetListParentObj.Active = false;
    }

    private void GenreteGrayTexture()
    {
        if (!grayTexture.IsAlive())
        {
            // The cover becomes a sibling of the panel, so the panel's scaling does not shrink it.
            // It is kept after closing and used again by the next opening.
            grayTexture = KiruGlobalDefs.AddChild(targetListParentObj.Parent, grayPerfab).Require<KiruUIScreenMask>();
            grayTexture.Node.Layer = Layer.UI;
            grayTexture.MaskUiTexture.Depth = -1;
        }

        grayTexture.ColliderEnabled = true;
        grayTexture.StartFadeMask(CoverColor, CoverSeconds);
    }

    private void SetCureLisetActive()
    {
        isCheckListShow = targetListParentObj.Active = false;
        if (grayTexture.IsAlive())
        {
            grayTexture.StartFadeMask(Color.Clear, CoverSeconds);
            // Touches get through as soon as the panel is gone, while the shade is still fading.
            grayTexture.ColliderEnabled = false;
        }
    }
}
