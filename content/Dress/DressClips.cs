/*
 * Slides the two panels sideways between a resting place and a place 140 to one side, the tabs by
 * way of -140 and the colours by way of +140.
 */
namespace Mibble.Content;

/// <summary>How the dressing room's side panels come and go.</summary>
public static class DressClips
{
    private const float TabsIn = 74;
    private const float ColorsIn = -72;
    private const float Out = 140;

    [Recipe("dress/tabs_in")]
    public static Clip TabsAppear() => Slide(-Out, TabsIn, 0.45f, Ease.OutBack);

    [Recipe("dress/tabs_out")]
    public static Clip TabsDisappear() => Slide(TabsIn, -Out, 0.3f, Ease.InBack);

    [Recipe("dress/colors_in")]
    public static Clip ColorsAppear() => Slide(Out, ColorsIn, 0.4f, Ease.OutBack);

    [Recipe("dress/colors_out")]
    public static Clip ColorsDisappear() => Slide(ColorsIn, Out, 0.3f, Ease.InBack);

    /// <summary>
    /// Both keys repeat y 40, so the panel moves only sideways, and Stay keeps it at the end place.
    /// </summary>
    private static Clip Slide(float from, float to, float seconds, Ease ease) =>
        new Clip(seconds).Key(0, Pose.Move(".", x: from, y: 40)).Key(seconds, Pose.Move(".", x: to, y: 40), ease).Stay();
}
