/*
 * Presents a gift popup and decides how it waits to be collected, while the base class carries out
 * the flight, the payout and the removal. setGiftData supplies the food's picture, the item and
 * the amount. OnFirstFrame sets isFeed from the current scene, and that flag steers Present, the
 * tap and the arrival. Present starts a countdown that ends in StartGiftDisappear, as a tap does.
 */
using System.Globalization;
using KiruCommon.GlobalCommon;

/// <summary>An unwrapped gift: in the kitchen it rises from the gift button with portions of a food, and flies into that food.</summary>
public class GameGiftEffect : GameRewardEffectBase
{
    private const string GiftButtonName = "UI - Sprite Button - Gift";
    private const string BathCenterName = "Center";
    private const string FingerTipKey = "isFingerTip";
    private const float SoundDelay = 0.5f;
    private const float HintDelay = 0.5f;
    private const float HintSeconds = 5;
    private const float FoodScale = 1.2f;
    private static readonly Vector3 AmountOffset = new(-100, 0, 0);

    /// <summary>The "+N" shown beside the food once the portions arrive.</summary>
    public Template? mStrengthStarEffectPerfab;

    public Sprite? mFoodSprite;
    public Label? mFoodLable;

    public void setGiftData(Sprite? pSprite, GameItemId pID, int count)
    {
        // With either sprite missing the picture is left alone, but the amount and the item are
        // still taken over.
        if (mFoodSprite != null && pSprite != null)
        {
            (mFoodSprite.Atlas, mFoodSprite.SpriteName) = (pSprite.Atlas, pSprite.SpriteName);
            mFoodSprite.Node.LocalScale = new(FoodScale, FoodScale, 1);
        }

        mFoodLable?.Text = string.Format(CultureInfo.InvariantCulture, "X{0}", count);
        mAddCount = count;
        mGameItemId = pID;
    }

    public IEnumerator<Wait> Appear()
    {
        Present();
        GrowAtScreenCenter();
        yield return Wait.Seconds(SoundDelay);
        KRAudioPlayer.PlayAudio(GameAudioType.common_GiftEffect);
    }

    public IEnumerator<Wait> StartFoodDisplay()
    {
        yield return Wait.Seconds(HintDelay);
        if (mFingerTips.IsAlive())
        {
            mFingerTips.Active = true;
            GameData.SetIntData(FingerTipKey, 1);
        }

        // Left untouched, the gift collects itself 5.5 seconds after Present: 0.5 before the hint
        // and 5 after it.
        yield return Wait.Seconds(HintSeconds);
        mFingerTips.IfAlive()?.Destroy();
        StartRoutine(StartGiftDisappear());
    }

    protected override void OnFirstFrame()
    {
        if (GameMainController.CurSceneId == GameSceneId.Bathroom && Node.FindByName(BathCenterName) is { } center)
        {
            Node.SetParent(center);
        }
        else if (GameMainController.CurSceneId == GameSceneId.Feed)
        {
            // Must be set before Present, which picks the pictures and the countdown by it.
            isFeed = true;
            if (Node.FindByName(GiftButtonName) is { } giftButton)
            {
                // GrowAtScreenCenter starts its move from wherever the node is, so this has to
                // come before it.
                Node.Position = giftButton.Position with { Z = 0 };
            }

            mFoodLable?.Node.LocalPosition = mFoodLable.Node.LocalPosition with { Y = 0 };
        }

        base.OnFirstFrame();
        GrowAtScreenCenter();
        Present();
    }

    protected override void OnClicked()
    {
        if (isFeed)
        {
            StopRoutines(nameof(StartFoodDisplay));
        }

        base.OnClicked();
    }

    protected override void OnArrived()
    {
        if (isFeed)
        {
            // The base calls this after the flight and just before the reward is added. Without a
            // living target it is not called, yet the reward is still added.
            GameStrengthStarEffect.Show(mStrengthStarEffectPerfab, mDisappearTransform, mAddCount, AmountOffset);
        }
    }

    private void Present()
    {
        grayTexture.Active = !isFeed;
        mPicture.Active = !isFeed;
        mFoodSprite?.Node.Active = isFeed;
        if (isFeed)
        {
            // Appear and OnFirstFrame both come here; stopping the earlier countdown restarts the
            // wait instead of running two.
            StopRoutines(nameof(StartFoodDisplay));
            StartRoutine(nameof(StartFoodDisplay), StartFoodDisplay());
        }
        else
        {
            StopRoutines(nameof(autoDestory));
            StartRoutine(nameof(autoDestory), autoDestory());
        }
    }
}
