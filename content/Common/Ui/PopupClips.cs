/*
 * Scales a popup up from a hundredth of its size in 0.4 and back down in 0.3, both clips sharing
 * one tiny pose.
 */
namespace Mibble.Content;

/// <summary>How every popup comes and goes.</summary>
public static class PopupClips
{
    private static Pose Tiny => Pose.Scale(".", 0.01f);

    [Recipe("popup_appear")]
    public static Clip Appear() => new Clip(0.4f).Key(0, Tiny).Key(0.4f, Pose.Scale(".", 1), Ease.OutBack).Stay();

    [Recipe("popup_disappear")]
    public static Clip Disappear() => new Clip(0.3f).Key(0, Pose.Scale(".", 1)).Key(0.3f, Tiny, Ease.InBack).Stay();
}
