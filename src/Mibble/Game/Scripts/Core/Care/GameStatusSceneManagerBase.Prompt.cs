/*
 * Counts the time a pet goes without a prompt and, past a limit, shows a bubble with an item in
 * it, then hides it again. PlayStart launches the endless loop CheckShowFeedPrompt, which calls
 * ShowPrompt and HidePrompt in turn. A click on the bubble goes through OnPromptClicked to
 * ShakeButton, which points out the item's button. AllowShowPrompt gates both the count and the
 * bubble, and completing the scene turns it off.
 */
using KiruCommon.GlobalCommon;

// The thought bubble in which an idle pet asks for an item.
public partial class GameStatusSceneManagerBase
{
    private const float IdleSecondsBeforePrompt = 8;
    private const float PromptSeconds = 8;
    private const float ShakeSeconds = 1.5f;

    public Template? BubblePromptPrefab;

    protected GamePrompt? mGamePrompt;
    protected Node? mUiPromptPanel;

    private static readonly Vector3 PromptPosition = new(175, 168, 0);

    private float mCharacterIdleTime;

    /// <summary>Whether idle time counts and the bubble may appear.</summary>
    public bool AllowShowPrompt { get; set; } = true;

    public bool IsFeedPromptVisible() => mGamePrompt.IsAlive() && mGamePrompt.Node.Active;

    public void StartSHowPrompt() => StartRoutine(nameof(CheckShowFeedPrompt), CheckShowFeedPrompt());

    /// <summary>
    /// One round lasts about 16 seconds: idle time builds up frame by frame past 8, then the
    /// routine sleeps for 8 more, during which no idle time is counted.
    /// </summary>
    public IEnumerator<Wait> CheckShowFeedPrompt()
    {
        while (true)
        {
            yield return Wait.EndOfFrame;
            mCharacterIdleTime = AllowShowPrompt ? mCharacterIdleTime + Time.Delta : 0;
            if (mCharacterIdleTime > IdleSecondsBeforePrompt)
            {
                mCharacterIdleTime = 0;
                if (!IsFeedPromptVisible())
                {
                    ShowPrompt();
                }

                yield return Wait.Seconds(PromptSeconds);
                StartRoutine(HidePrompt());
            }
        }
    }

    public void ShowPrompt()
    {
        // The list pattern demands at least one item to ask for. When this returns early, the
        // calling loop still waits out its 8 seconds.
        if (!AllowShowPrompt || BubblePromptPrefab == null || !mUiPromptPanel.IsAlive() || GetGameUIDragDropItems() is not [_, ..] items)
        {
            return;
        }

        // The bubble is built on first need and then reused, so its click handler is attached
        // once.
        if (!mGamePrompt.IsAlive())
        {
            var bubble = KiruGlobalDefs.AddChild(mUiPromptPanel, BubblePromptPrefab);
            bubble.Get<SoundSource>()?.Enabled = mGameMainController.MusicIsOn;
            bubble.LocalPosition = PromptPosition;
            mGamePrompt = bubble.Require<GamePrompt>();
            mGamePrompt.onFeedPromptClicked += OnPromptClicked;
        }

        mGamePrompt.Node.Active = true;
        mGamePrompt.SetPromptSprite(items);
    }

    public IEnumerator<Wait> HidePrompt()
    {
        if (IsFeedPromptVisible())
        {
            yield return Wait.EndOfFrame;
            mGamePrompt!.Node.Active = false;
        }
    }

    public void OnPromptClicked()
    {
        StartRoutine(HidePrompt());
        if (mGamePrompt?.mCurItem is { } item)
        {
            StartRoutine(ShakeButton(item));
        }
    }

    public IEnumerator<Wait> ShakeButton(GameUIDragDropItem pItem)
    {
        yield return Wait.Seconds(MoveToButton(pItem));
        if (pItem.Get<RotationTween>() is not { } shake)
        {
            yield break;
        }

        // Read before the shake starts, because the tween can leave the button at another angle
        // when its 1.5 seconds are up.
        var angles = pItem.Node.LocalEulerAngles;
        shake.Enabled = true;
        shake.Play();
        yield return Wait.Seconds(ShakeSeconds);
        pItem.Node.RotateTo(angles, 0.1f).Ease(Ease.Linear).Local();
        shake.Enabled = false;
    }
}
