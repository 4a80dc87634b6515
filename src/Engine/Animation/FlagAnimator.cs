namespace Mibble.Engine;

/// <summary>
/// Turns named flags into clips of the node's <see cref="ClipPlayer"/>: one when a flag is set, one when cleared.
/// </summary>
public sealed class FlagAnimator : Component
{
    private const float FadeSeconds = 0.1f;

    public AnimatorFlag[] Flags = [];

    public bool GetFlag(string name) => Find(name)?.Value ?? false;

    public void SetFlag(string name, bool value)
    {
        if (Find(name) is { } flag && flag.Value != value)
        {
            flag.Value = value;
            Node.Require<ClipPlayer>().CrossFade(flag.Clip, FadeSeconds);
        }
    }

    // Whatever changed while the node was inactive is shown as already done.
    protected internal override void OnEnabled()
    {
        foreach (var flag in Flags)
        {
            Node.Require<ClipPlayer>().ShowPose(flag.Clip, 1);
        }
    }

    private AnimatorFlag? Find(string name)
    {
        foreach (var flag in Flags)
        {
            if (flag.Name == name)
            {
                return flag;
            }
        }

        Log.Error($"{this} has no flag \"{name}\"");
        return null;
    }
}

/// <summary>A flag of a <see cref="FlagAnimator"/> with the clips that lead into its two states.</summary>
public sealed class AnimatorFlag
{
    public string Name = "";
    public string SetClip = "";
    public string ClearClip = "";
    public bool Value;

    internal string Clip => Value ? SetClip : ClearClip;
}
