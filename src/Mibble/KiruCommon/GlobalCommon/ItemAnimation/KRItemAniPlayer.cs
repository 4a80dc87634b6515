/// <summary>Plays the animations of several props together.</summary>
public class KRItemAniPlayer : KRItemListPlayer
{
    /// <summary>Replaces the items, leaving out those whose object has no name.</summary>
    public override void InitItems(params IEnumerable<KRItemAniData> pItems) =>
        base.InitItems(pItems.Where(item => !string.IsNullOrEmpty(item.mItemObject?.Name)));

    public IEnumerator<Wait> PlayItenmAnimaton() => PlayTogether();
}
