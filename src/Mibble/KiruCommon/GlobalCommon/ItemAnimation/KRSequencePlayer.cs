/// <summary>Plays item animations one after another, once or for ever.</summary>
public class KRSequencePlayer : KRItemListPlayer
{
    /// <summary>Gives the object a new player in place of any that it has.</summary>
    public static KRSequencePlayer Create(Node pObject)
    {
        pObject.GetAll<KRSequencePlayer>().ForEach(player => player.Destroy());
        return pObject.Add<KRSequencePlayer>();
    }

    /// <summary>Starts from the first item, ending an earlier play.</summary>
    public void Play(bool pLoop)
    {
        StopRoutines(nameof(PlayAnimaton));
        StartRoutine(nameof(PlayAnimaton), PlayAnimaton(pLoop));
    }

    public IEnumerator<Wait> PlayAnimaton(bool pLoop)
    {
        var items = mItemList.ToArray();
        do
        {
            foreach (var item in items)
            {
                item.PlayAnimation();
                yield return Wait.Seconds(item.Length);
            }
        }
        while (pLoop && items.Length > 0);

        yield return Wait.NextFrame;
    }
}
