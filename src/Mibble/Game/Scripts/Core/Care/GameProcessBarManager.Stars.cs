// Dropping awarded stars into the five slots where they wait to be tapped.
public partial class GameProcessBarManager
{
    private const string StarParentTag = "Scene_Feed_StatusValueObjs";
    private const float DropInterval = 0.4f;
    private const float SlotScatter = 30;
    private const float LastStarsSeconds = 1.5f;
    private const int SmallestDrop = 4;
    private const int LargestDrop = 7;

    /// <summary>The waiting slots, local to the stars' parent.</summary>
    public Vector3[] mStatusValueObjsPos = [new(-240, 130, 0), new(-120, 130, 0), new(0, 130, 0), new(120, 130, 0), new(240, 130, 0)];

    public Vector3 StarInitPos = new(0, 430, 0);

    private readonly List<GameUIStatusValueButton> mListStars = [];

    /// <summary>Stars awarded and not yet dropped.</summary>
    public int NeedAddStatusValue { get; private set; }

    public bool IsPlayStar { get; private set; }

    public static int RandomStarValue(int pLeft) =>
        pLeft <= SmallestDrop ? Math.Max(pLeft, 0) : Dice.Range(SmallestDrop, Math.Min(pLeft, LargestDrop + 1));

    public static int SingRoomRandomStarValue(int pLeft) => pLeft <= LargestDrop + 1 ? Math.Max(pLeft, 0) : LargestDrop;

    /// <summary>Drops an award, a star at a time. Awards that overlap drop from their common amount.</summary>
    public IEnumerator<Wait> PlayStar(int allStarProfit)
    {
        NeedAddStatusValue += allStarProfit;
        if (NeedAddStatusValue <= 0)
        {
            yield break;
        }

        IsPlayStar = true;
        while (NeedAddStatusValue > 0)
        {
            int value = GameMainController.CurSceneId == GameSceneId.Singroom
                ? SingRoomRandomStarValue(NeedAddStatusValue)
                : RandomStarValue(NeedAddStatusValue);
            NeedAddStatusValue -= value;
            CreatDropStar(value);
            yield return Wait.Seconds(DropInterval);
        }

        IsPlayStar = false;
    }

    /// <summary>Waits for the last drop, sends every waiting star to the bar, and waits for them to land.</summary>
    public IEnumerator<Wait> PlayAllFinish()
    {
        yield return Wait.Until(() => !IsPlayStar);
        if (mListStars.Count > 0)
        {
            Array.ForEach([.. mListStars], star => star.showFinishAni());
            yield return Wait.Seconds(LastStarsSeconds);
        }
    }

    public void CreatDropStar(int pValue)
    {
        var node = MoveStarPrefabs.Instantiate(Node.FindByTag(StarParentTag));
        node.Active = true;
        node.LocalScale = Vector3.One;

        int slot = GetRandomIndex();
        var target = mStatusValueObjsPos[slot] + new Vector3(Dice.Range(-SlotScatter, SlotScatter), 0, 0);
        var star = node.Require<GameUIStatusValueButton>();
        star.init(StarInitPos, target, object_Star.Position, pValue, slot);
        star.StartMoveEvent += RemoveStar;
        star.EndMoveEvent += AddStatusValue;
        mListStars.Add(star);
    }

    public void RemoveStar(GameUIStatusValueButton pStar) => mListStars.Remove(pStar);

    /// <summary>A free slot. When all are taken, one star is sent to the bar to make room.</summary>
    public int GetRandomIndex()
    {
        int[] free = [.. Enumerable.Range(0, mStatusValueObjsPos.Length).Except(mListStars.Select(star => star.KeyIndex))];
        if (free.Length > 0)
        {
            return Dice.Pick(free);
        }

        var evicted = Dice.Pick(mListStars);
        evicted.showFinishAni();
        return evicted.KeyIndex;
    }
}
