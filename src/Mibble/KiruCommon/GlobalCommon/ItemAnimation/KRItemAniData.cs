/// <summary>A clip and its sound, bound to the prop that plays them.</summary>
public class KRItemAniData(Node? pItemObject, KRAniData? pAniData, bool pNeedClear)
{
    public Node? mItemObject = pItemObject;
    public KRAniData? mAniData = pAniData;

    /// <summary>Travels with the item for its scene; the players ignore it.</summary>
    public bool NeedClear { get; set; } = pNeedClear;

    /// <summary>Travels with the item for its scene; the players ignore it.</summary>
    public bool NeedWait { get; set; }

    /// <summary>The clip's seconds at speed 1, or 0 without one.</summary>
    public float Length => State?.Length ?? 0;

    public float Speed
    {
        set => State?.Speed = value;
    }

    /// <summary>How far the clip is, from 0 to 1.</summary>
    public float Persent
    {
        get => State?.NormalizedTime ?? 0;
        set => State?.NormalizedTime = value;
    }

    private ClipPlayer? Player => mItemObject.IfAlive()?.Get<ClipPlayer>();

    private ClipState? State => mAniData == null ? null : Player?.Find(mAniData.mAniName);

    /// <summary>Plays the clip from its start, with its sound.</summary>
    public void PlayAnimation()
    {
        if (!mItemObject.IsAlive() || string.IsNullOrEmpty(mAniData?.mAniName))
        {
            return;
        }

        Player?.Stop();
        Player?.Play(mAniData.mAniName);
        KRAudioPlayer.PlayAudio(mItemObject, mAniData.mSoundType, false);
    }
}
