/// <summary>Plays the animations of several props together, from a node of its own.</summary>
public class KRSpawn : KRItemListPlayer
{
    public static KRSpawn Create(params IEnumerable<KRItemAniData> pItems)
    {
        var spawn = new Node(nameof(KRSpawn)).Add<KRSpawn>();
        spawn.InitItems(pItems);
        return spawn;
    }

    public IEnumerator<Wait> PlayAnimaton() => PlayTogether();
}
