/*
 * Shows a thought bubble with the picture of a random building after the player has been idle for
 * a while, and takes it away again. CheckShowFeedPrompt is the endless loop that counts idle time,
 * calls ShowPrompt and then starts HidePrompt. A click on the bubble is passed to
 * ProcessButtonClick as if the proposed building had been tapped. The bubble is destroyed on
 * hiding, so ShowPrompt makes a new one when the last is gone. AllowShowPrompt and the map input
 * flag, both set by SetMapGestureActive, decide whether it may appear, fade or be clicked.
 */
using KiruCommon.GlobalCommon;

// The thought bubble over the pet's icon, which proposes a building now and then.
public partial class GameMainSceneManager
{
    private const float IdleSecondsBeforePrompt = 20;
    private const float PromptSeconds = 5;
    private const float PromptFadeSeconds = 1;

    private static readonly Vector3 PromptPosition = new(178, 115, 0);

    public Template? BubblePromptPrefab;

    /// <summary>Holds a picture of each building, named after its button's id.</summary>
    public Atlas? mMapPromptAtlas;

    private GamePrompt? mGamePrompt;
    /// <summary>
    /// The building now proposed. It outlasts the bubble, so a click can still be passed on after
    /// hiding has begun.
    /// </summary>
    private GameUISpriteIDButton? mPromptId;
    private AlphaTween? mPromptAlpha;
    private TextureWidget? mPromptBgTexture;
    private float mCharacterIdleTime;

    /// <summary>Whether idle time counts and the bubble may appear.</summary>
    public bool AllowShowPrompt { get; set; } = true;

    /// <summary>
    /// A destroyed bubble leaves the reference behind, so being alive is checked before the node is
    /// read.
    /// </summary>
    public bool IsFeedPromptVisible() => mGamePrompt.IsAlive() && mGamePrompt.Node.Active;

    private void StartSHowPrompt() => StartRoutine(nameof(CheckShowFeedPrompt), CheckShowFeedPrompt());

    private void StartHidePrompt() => StartRoutine(nameof(HidePrompt), HidePrompt());

    /// <summary>
    /// Searches the model afresh on each call, so it also finds the sign boards that InitUI hangs
    /// there. Without a town the list is empty and ShowPrompt gives up.
    /// </summary>
    private List<GameUISpriteIDButton> GetGameUIDragDropItems() => mMapModels?.GetAllInChildren<GameUISpriteIDButton>() ?? [];

    private IEnumerator<Wait> CheckShowFeedPrompt()
    {
        while (true)
        {
            yield return Wait.EndOfFrame;
            // Time spent with the bubble forbidden does not count: the clock is held at 0 and
            // starts from there once it is allowed again.
            mCharacterIdleTime = AllowShowPrompt ? mCharacterIdleTime + Time.Delta : 0;
            if (mCharacterIdleTime <= IdleSecondsBeforePrompt)
            {
                continue;
            }

            mCharacterIdleTime = 0;
            if (!IsFeedPromptVisible())
            {
                ShowPrompt();
                // Includes the one second of fading in, so the bubble is fully visible for about
                // four. A bubble that was already showing skips this wait and is hidden right
                // away.
                yield return Wait.Seconds(PromptSeconds);
            }

            StartHidePrompt();
        }
    }

    private void ShowPrompt()
    {
        // The pattern demands at least one building, without which the random pick below would
        // have nothing to index.
        if (!AllowShowPrompt || BubblePromptPrefab == null || GetGameUIDragDropItems() is not [_, ..] buildings)
        {
            return;
        }

        if (!mGamePrompt.IsAlive())
        {
            mGamePrompt = CreatePrompt();
        }

        var bubble = mGamePrompt.Node;
        bubble.Active = true;
        mPromptId = buildings[Dice.Range(0, buildings.Count)];
        KRAudioPlayer.PlayAudio(GameAudioType.Button_Normal);
        AddAlphaTween(0, 1, PromptFadeSeconds);
        if (bubble.GetInChildren<Sprite>() is { } picture)
        {
            picture.Atlas = mMapPromptAtlas;
            // The atlas names its pictures after the button ids, so the id's enum name selects the
            // matching one.
            picture.SpriteName = mPromptId.ButtonId.ToString();
            picture.SnapToNaturalSize();
        }

        foreach (var button in bubble.GetAllInChildren<GameUISpriteIDButton>())
        {
            // Assigned rather than added, so showing the same bubble again does not make one click
            // count twice.
            PointerListener.Of(button.Node).Clicked = OnItemClick;
            button.Get<KRPlaySound>()?.Enabled = mGameMainController.MusicIsOn;
        }
    }

    private GamePrompt CreatePrompt()
    {
        // The bubble hangs on the pet's icon and moves with it; PromptPosition is an offset from
        // there.
        var bubble = KiruGlobalDefs.AddChild(mSelectButton, BubblePromptPrefab);
        bubble.Get<SoundSource>()?.Enabled = mGameMainController.MusicIsOn;
        bubble.LocalPosition = PromptPosition;
        mPromptBgTexture = bubble.GetInChildren<TextureWidget>();
        var prompt = bubble.Require<GamePrompt>();
        prompt.onFeedPromptClicked += OnPromptClicked;
        return prompt;
    }

    private IEnumerator<Wait> HidePrompt()
    {
        if (!IsFeedPromptVisible())
        {
            yield break;
        }

        // Held in a local so that, after the fade, the bubble destroyed is the one that was
        // visible at the start.
        var bubble = mGamePrompt!.Node;
        // With map input off, as when a scene is being entered or a popup opens, the bubble goes
        // at once; otherwise it fades out first.
        if (mapCanRecognitionGesture)
        {
            AddAlphaTween(1, 0, PromptFadeSeconds);
            yield return Wait.Seconds(PromptFadeSeconds);
        }

        bubble.IfAlive()?.Destroy();
    }

    private void AddAlphaTween(float from, float to, float duration)
    {
        if (mPromptBgTexture.IsAlive())
        {
            // Switches off the earlier tween, since a fade-in still running would fight the
            // fade-out over the same alpha.
            mPromptAlpha.IfAlive()?.Enabled = false;
            mPromptBgTexture.Alpha = from;
            mPromptAlpha = mPromptBgTexture.Node.Add(new AlphaTween { From = from, To = to, Duration = duration });
            mPromptAlpha.Play();
        }
    }

    private void OnItemClick(Node pObj)
    {
        if (pObj.Get<GameUISpriteIDButton>() is { ButtonId: GameButtonId.Feed_Prompt })
        {
            OnPromptClicked();
        }
    }

    private void OnPromptClicked()
    {
        StartHidePrompt();
        // With map input off a click only dismisses the bubble and opens nothing.
        if (mapCanRecognitionGesture && mPromptId != null)
        {
            KRAudioPlayer.PlayAudio(GameAudioType.Button_Normal);
            ProcessButtonClick(mPromptId);
        }
    }
}
