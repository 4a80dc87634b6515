/*
 * Plays the end of a race as a chain of timed routines. setFinishPopup stores the figures, hides
 * what is to appear later and starts showPopupEffect, which shows the title, runs GetBoneEffect to
 * count up, and then reveals the buttons. The count starts a GetGiftEffect at each full unit and
 * goes on without waiting for it. mCurBoneNum and mGifeNum hold the totals on display, and the
 * buttons stay hidden while mIsAddGiftNum is set.
 */
using KiruCommon.GlobalCommon;

/// <summary>The race's result: a win or fail title, the radishes counted up one by one, a gift for every full unit, then the buttons.</summary>
public class GameUIRaceFinishePopup : Component
{
    private const string ReplaySprite = "race_btn_replay";
    private const string GiftClip = "UI_Race_GetGift";
    private const float TitleDelay = 1;
    private const float TitleGrowSeconds = 1;
    private const float TitleStartScale = 3;
    /// <summary>
    /// Adds up with BeforeCountSeconds to the title tween's one second, so the sound comes 0.6
    /// seconds into the tween and the count begins about when it ends.
    /// </summary>
    private const float TitleSettleSeconds = 0.6f;
    private const float BeforeCountSeconds = 0.4f;
    private const float BoneSeconds = 0.03f;
    private const float GiftFlightSeconds = 0.75f;
    private const float GiftPulseSeconds = 0.25f;
    private const float GiftPulseScale = 1.2f;

    public Sprite TitleBGObj = null!;
    public Localized TitleObj = null!;
    public Label BoneNumObj = null!;
    public Label BoneUnitObj = null!;
    public Label GiftNumObj = null!;
    public Node mGiftIcon = null!;
    public Node mFinalResetObj = null!;
    public Node mFinalOKUiObj = null!;
    public Node mFinalCloseUiObj = null!;
    public Node mGiftObj = null!;
    public ParticleEmitter? mGiftParticle;

    public bool mIsWin;
    public int mBoneUnit;
    public int mBoneNum;
    public int mGifeNum;
    public int mCurBoneNum;
    public bool mIsAddGiftNum;

    private Vector3 mTitleScale = Vector3.One;

    /// <summary>Sounds that the race plays for the popup; the flag is not used.</summary>
    public event Action<GameAudioType, bool>? onPlayAudio;

    /// <summary>The gifts are counted by the popup itself; the last argument takes no part.</summary>
    public void setFinishPopup(bool pIsWin, int pBoneUnit, int pBoneNum, int pGiftNum)
    {
        updateStatus();
        mBoneUnit = pBoneUnit;
        mIsAddGiftNum = true;
        mIsWin = pIsWin;
        mBoneNum = pBoneNum;
        TitleBGObj.SpriteName = pIsWin ? "race_js_uis_bg_win" : "race_js_uis_bg_fail";
        TitleObj.Key = pIsWin ? "uisprite_race_win" : "uisprite_race_fail";
        foreach (var hidden in new[] { mFinalResetObj, mFinalOKUiObj, mFinalCloseUiObj, mGiftObj, TitleBGObj.Node })
        {
            hidden.Active = false;
        }

        BoneNumObj.Text = Number(mCurBoneNum);
        BoneUnitObj.Text = Number(mBoneUnit);
        GiftNumObj.Text = Number(mGifeNum);
        StartRoutine(showPopupEffect());
    }

    /// <summary>
    /// Puts the replay picture both in the button's data, which is created if absent, and on the
    /// sprite itself, so that the two agree. It runs at setup and again once the button is active.
    /// </summary>
    public void updateStatus()
    {
        if (mFinalResetObj.Get<GameUISpriteIDButton>() is { } replay)
        {
            replay.contentData ??= new KiruUISpriteButtonData();
            replay.contentData.normalSprite = ReplaySprite;
        }

        mFinalResetObj.Get<Sprite>()?.SpriteName = ReplaySprite;
    }

    public IEnumerator<Wait> showPopupEffect()
    {
        yield return Wait.Seconds(TitleDelay);
        var title = TitleBGObj.Node;
        title.Active = true;
        title.ScaleFrom(mTitleScale * TitleStartScale, TitleGrowSeconds).Ease(Ease.OutBack);
        yield return Wait.Seconds(TitleSettleSeconds);
        onPlayAudio?.Invoke(GameAudioType.Race_CollideObstacle, true);
        yield return Wait.Seconds(BeforeCountSeconds);
        yield return Wait.EndOfFrame;
        yield return StartRoutine(GetBoneEffect());
        yield return Wait.EndOfFrame;
        yield return Wait.Until(() => !mIsAddGiftNum);
        mFinalResetObj.Active = true;
        updateStatus();
        mFinalOKUiObj.Active = true;
        mFinalCloseUiObj.Active = true;
    }

    public IEnumerator<Wait> GetBoneEffect()
    {
        // With no bones the loop is skipped and the buttons can follow at once.
        while (mCurBoneNum < mBoneNum)
        {
            mCurBoneNum++;
            onPlayAudio?.Invoke(GameAudioType.Race_SocreAdding, false);
            BoneNumObj.Text = Number(mCurBoneNum);
            // The unit must not be zero when there is a bone to count. With a unit of 10 and 25
            // bones, gifts start at 10 and 20, and the last five bones give none.
            if (mCurBoneNum > 0 && mCurBoneNum % mBoneUnit == 0)
            {
                StartRoutine(GetGiftEffect());
            }

            yield return Wait.Seconds(BoneSeconds);
        }

        // Marks the end of the counting only: a gift started on the last bone is still flying, as
        // its 0.75 seconds outlast the 0.03-second step.
        mIsAddGiftNum = false;
    }

    public IEnumerator<Wait> GetGiftEffect()
    {
        mGiftObj.Active = true;
        var flight = mGiftObj.Get<ClipPlayer>();
        flight?.Play(GiftClip);
        yield return Wait.Seconds(GiftFlightSeconds);
        // The number rises when the gift lands, not when it sets off, so it can trail the bone
        // count by a gift or more.
        mGifeNum++;
        GiftNumObj.Text = Number(mGifeNum);
        flight?.Stop();
        mGiftObj.Active = false;
        mGiftParticle?.Play();
        onPlayAudio?.Invoke(GameAudioType.Race_GetGift, true);
        mGiftIcon.ScaleTo(new Vector3(GiftPulseScale), GiftPulseSeconds).Ease(Ease.OutBack);
        yield return Wait.Seconds(GiftPulseSeconds);
        mGiftIcon.ScaleTo(Vector3.One, GiftPulseSeconds).Ease(Ease.OutBack);
    }

    /// <summary>
    /// Keeps the title's own scale as the base of the tween's start, three times that size;
    /// otherwise the start would be reckoned from a scale of one.
    /// </summary>
    protected override void OnCreate() => mTitleScale = TitleBGObj.Node.LocalScale;

    private static string Number(int pValue) => pValue.ToString(System.Globalization.CultureInfo.InvariantCulture);
}
