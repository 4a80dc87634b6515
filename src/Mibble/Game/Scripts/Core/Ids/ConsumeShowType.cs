/// <summary>How an item button shows its remaining uses.</summary>
public enum ConsumeShowType
{
    NoCountLimit = 0,
    HasHideCount = 1,
    HasShowCount = 2,
}
