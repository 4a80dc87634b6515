/*
 * Keeps the gift button's count and opens gifts. ShowGift spends a gift, picks a random food and
 * opens a popup for it, and UpdateButtonState runs once the popup reports that it is finished.
 * mCurrentGift holds the latest popup; CollectGift sends it off when a food is pressed, another
 * gift is opened or play ends.
 */
using System.Globalization;
using KiruCommon.GlobalCommon;

// The gift button: each gift unwraps into one to three portions of a food.
public partial class GameFeedSceneManager
{
    private const string GiftParentName = "Anchor (Center)";
    private const int MostShownGifts = 99;
    private const int MostPortions = 3;

    private Node? mGiftButtonObject;
    private Label? mGiftCountLabel;
    private GameGiftEffect? mCurrentGift;

    private void InitGiftButton()
    {
        // With no such button the label stays null too, and UpdateGiftCount returns at once.
        mGiftButtonObject = mUiRootTrans!.GetAllInChildren<GameUISpriteIDButton>(includeInactive: true)
            .Find(button => button.ButtonId == GameButtonId.Feed_Gift)?.Node;
        mGiftCountLabel = mGiftButtonObject?.GetInChildren<Label>(includeInactive: true);
        UpdateGiftCount();
    }

    /// <summary>Shows how many gifts are left; the button wobbles while there are any.</summary>
    public void UpdateGiftCount()
    {
        if (mGiftCountLabel == null)
        {
            return;
        }

        int count = mData.GiftCount;
        // 99 is shown as it is, 100 and above as 99+.
        mGiftCountLabel.Text = count > MostShownGifts ? "99+" : count.ToString(CultureInfo.InvariantCulture);
        if (mGiftButtonObject?.Get<RotationTween>() is not { } wobble)
        {
            return;
        }

        if (count > 0)
        {
            wobble.Enabled = true;
            wobble.Play();
        }
        else
        {
            wobble.Enabled = false;
            // A stopped tween leaves the button at its last angle, so it is straightened here.
            mGiftButtonObject.LocalEulerAngles = Vector3.Zero;
        }
    }

    public IEnumerator<Wait> ShowGift()
    {
        // Checked before anything is spent, so a gift is not lost when it cannot be shown.
        if (mData.GiftCount <= 0 || mGetGiftPrefab == null || mDragButtonList.Count == 0)
        {
            yield break;
        }

        mData.GiftAdd(-1);
        UpdateGiftCount();
        // The upper bound is exclusive: 3 + 1 gives 1, 2 or 3 portions.
        int portions = Dice.Range(1, MostPortions + 1);
        // The earlier popup must be sent off before mCurrentGift is overwritten below, or nothing
        // here could reach it any more.
        CollectGift();

        var food = Dice.Pick(mDragButtonList);
        var gift = KiruGlobalDefs.AddChild(mUiRootTrans!.Descendant(GiftParentName), mGetGiftPrefab).Require<GameGiftEffect>();
        gift.Node.Name = mGetGiftPrefab.Name;
        mCurrentGift = gift;
        gift.DisappearTransform = food.Node.Parent;
        gift.setGiftData(food.selfUISprite, food.mItemId, portions);
        // Only a hidden hint is handed over; CollectGift later takes an active one as having been
        // shown.
        if (mGiftTip.IfAlive() is { Active: false } tips && isCanFingerTip)
        {
            gift.mFingerTips = tips;
        }

        gift.mOnGiftFinished += UpdateButtonState;
        yield return gift.StartRoutine(gift.Appear());
    }

    /// <summary>Sends an open gift popup into its food; the first time, its finger hint goes for good.</summary>
    private void CollectGift()
    {
        // Covers both no popup yet and one that is already destroyed.
        if (!mCurrentGift.IsAlive())
        {
            return;
        }

        if (mGiftTip.IfAlive() is { Active: true } tips && isCanFingerTip)
        {
            isCanFingerTip = false;
            tips.Destroy();
        }

        mCurrentGift.StartRoutine(mCurrentGift.StartGiftDisappear());
    }
}
