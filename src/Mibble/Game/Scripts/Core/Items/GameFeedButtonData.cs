using System.Globalization;

/// <summary>Shows an item's state on its button: the uses left, a lock when there are none, and a sign once it is done.</summary>
public class GameFeedButtonData : Component
{
    private const int MostShownCount = 99;
    private const string CompleteEffect = "Particle_star_BigComplete";

    public Label? mLabelNum;
    public Sprite? mSpriteLock;
    public Node? mCompleteSign;

    /// <summary>The item; a drag item on the same node overrides it.</summary>
    public GameItemId mConsumeID;

    /// <summary>Whether no use is left.</summary>
    public bool mLock;

    private ConsumeItemData? mItemData;

    public bool isLock => mLock;

    /// <summary>The count last handed to the label.</summary>
    public int CurNum { get; private set; }

    public bool IsCompleted { get; private set; }

    private static GameData mData => GameData.SharedData;

    public void updateStatus()
    {
        UpdateLockFlag();
        if (mItemData?.ShowType == ConsumeShowType.HasShowCount)
        {
            setNum(mData.GetConsumeRemainingCount(mConsumeID));
        }
    }

    /// <summary>Refreshes the lock, and shows the button if it was hidden.</summary>
    public void UpdateLockFlag()
    {
        Node.Active = true;
        mLock = !mData.ConsumeHasRemainingCount(mConsumeID);
        mSpriteLock?.Node.Active = mLock;
    }

    public void setNum(int num)
    {
        CurNum = num;
        mLabelNum?.Text = num > MostShownCount ? "99+" : num.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>Uses up one of an item that is not unlimited.</summary>
    public void ReduceOne()
    {
        if (mData.IsReleased(mConsumeID))
        {
            return;
        }

        setNum(mData.AddConsumeRemainingCount(mConsumeID, -1));
        if (CurNum == 0)
        {
            UpdateLockFlag();
        }
    }

    /// <summary>Shows the done sign; only the first call can bring the burst of stars.</summary>
    public void SetCompleteState(bool needeffect)
    {
        mCompleteSign?.Active = true;
        if (IsCompleted)
        {
            return;
        }

        IsCompleted = true;
        if (needeffect)
        {
            KRTool.LoadSceneObject(CompleteEffect, Node.Parent, Vector3.Zero);
            KRAudioPlayer.PlayAudio(GameAudioType.Button_Complete);
        }
    }

    protected override void OnFirstFrame()
    {
        mConsumeID = Get<GameUIDragDropItem>()?.mItemId ?? mConsumeID;
        mItemData = mData.getConsumeItemData(mConsumeID);
        updateStatus();
    }
}
