/// <summary>One scene's progress during this run, and its play count, which alone is saved.</summary>
public class GameProcessData(GameSceneId pSceneId)
{
    public readonly GameSceneId mSceneID = pSceneId;
    public readonly string ProcessCountKey = KREnumDesc.GetDesc(pSceneId) + "_Process_PlayedCount_Key";

    /// <summary>The bar's value when play last ended.</summary>
    public int StatusValues;

    /// <summary>The stars that had been awarded but had not landed in the bar when play last ended.</summary>
    public int MoveValues;

    public List<GameItemId> FinishedItemList = [];

    public int ItemPlayedCount
    {
        get => GameData.GetIntData(ProcessCountKey);
        set => GameData.SetIntData(ProcessCountKey, value);
    }

    public void clear() => (StatusValues, MoveValues, FinishedItemList) = (0, 0, []);

    public void SetFinishedItem(IEnumerable<GameItemId> pItems) => FinishedItemList = [.. pItems];

    public bool isItemFinished(GameItemId pId) => FinishedItemList.Contains(pId);
}
