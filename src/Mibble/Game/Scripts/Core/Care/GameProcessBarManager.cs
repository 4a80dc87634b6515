using System.Globalization;

/// <summary>A care scene's bar from 0 to 100. Awards fall as stars, and each star adds its value when it lands in the bar.</summary>
public partial class GameProcessBarManager : Component
{
    public const int FullValue = 100;

    public Label? label_Value;

    /// <summary>Shown, with the two frames, once the bar is full.</summary>
    public Sprite? sprite_Light;
    public Widget? sprite_Frame_1;
    public Widget? sprite_Frame_2;

    /// <summary>The icon that stars fly to.</summary>
    public Node object_Star = null!;
    public Template MoveStarPrefabs = null!;
    public Template? mStrengthStarEffectPerfab;

    [ResourceName(typeof(Template))]
    public string mStarParticleName = "Particle_Star_ProcessBar";

    private ProgressBar? slider;
    private List<GameUIDragDropItem> mButtonList = [];
    private GameProcessData? mProcessData;

    /// <summary>Raised when a landing star takes the value from below 100 to 100.</summary>
    public event Action? onProcessFinished;

    public int StatusValue { get; set; }

    /// <summary>How often the scene had been completed when this visit began.</summary>
    public int ItemPlayedCount { get; private set; }

    /// <summary>Set by the scene once its completion has begun.</summary>
    public bool StarCompleted { get; set; }

    private static GameMainController mGameMainControl => GameMainController.SharedController;

    private static Node UIRoot => mGameMainControl.UIRootTrans;

    /// <summary>Takes up the scene's progress where it was left earlier in this run.</summary>
    public void loadStatus()
    {
        mButtonList = UIRoot.GetAllInChildren<GameUIDragDropItem>();
        mProcessData = GameData.SharedData.GetProcessData(GameMainController.CurSceneId);
        StatusValue = mProcessData.StatusValues;
        ItemPlayedCount = mProcessData.ItemPlayedCount;
        SetStatusValue();
        StartRoutine(PlayStar(mProcessData.MoveValues));
        foreach (var item in mButtonList.Where(item => mProcessData.isItemFinished(item.mItemId)))
        {
            item.Node.GetInChildren<GameFeedButtonData>()?.SetCompleteState(false);
            item.IsCompleted = true;
        }
    }

    /// <summary>Keeps the progress for the next visit, or starts afresh and counts the play when the scene was completed.</summary>
    public void SaveProcess()
    {
        if (mProcessData == null)
        {
            return;
        }

        if (StatusValue == FullValue && StarCompleted)
        {
            StatusValue = 0;
            mProcessData.clear();
            mProcessData.ItemPlayedCount = ++ItemPlayedCount;
        }
        else
        {
            mProcessData.StatusValues = StatusValue;
            mProcessData.MoveValues = GetUnusedStar();
            mProcessData.SetFinishedItem(GetFinishedItem());
        }
    }

    /// <summary>The stars that were awarded and have not landed in the bar.</summary>
    public int GetUnusedStar() =>
        NeedAddStatusValue + UIRoot.GetAllInChildren<GameUIStatusValueButton>().Where(star => !star.isAdded).Sum(star => star.mStatusValue);

    public List<GameItemId> GetFinishedItem() => [.. mButtonList.Where(item => item.IsCompleted).Select(item => item.mItemId)];

    public void SetStatusValue()
    {
        StatusValue = Math.Min(StatusValue, FullValue);
        label_Value?.Text = string.Format(CultureInfo.InvariantCulture, "{0}/100", StatusValue);
        slider?.Value = (float)StatusValue / FullValue;
        if (StatusValue == FullValue)
        {
            sprite_Light?.Node.Active = true;
            sprite_Frame_1?.Node.Active = true;
            sprite_Frame_2?.Node.Active = true;
        }
    }

    public void AddStatusValue(int pAddValue)
    {
        bool wasFull = StatusValue >= FullValue;
        StatusValue += pAddValue;
        SetStatusValue();
        StartRoutine(StarTweenScale());
        GameStrengthStarEffect.Show(mStrengthStarEffectPerfab, Node, pAddValue);
        if (!wasFull && StatusValue == FullValue)
        {
            onProcessFinished?.Invoke();
        }
    }

    public IEnumerator<Wait> StarTweenScale()
    {
        const float swellSeconds = 0.15f;
        KRAudioPlayer.PlayAudio(StatusValue == FullValue ? GameAudioType.common_GiftEffect : GameAudioType.Button_Complete);
        KRTool.LoadSceneObject(mStarParticleName, object_Star.Position);
        object_Star.ScaleTo(new(1.1f, 1.1f, 1), swellSeconds).Ease(Ease.OutQuad);
        yield return Wait.Seconds(swellSeconds);
        object_Star.ScaleTo(Vector3.One, 0.25f).Ease(Ease.OutQuad);
    }

    protected override void OnFirstFrame()
    {
        slider = Get<ProgressBar>();
        loadStatus();
    }
}
