/// <summary>Lifts some widgets above the rest while a tool is in use, and puts them back.</summary>
public class GameUIChangeWidgetDepth : Component
{
    private const int DefaultLift = 10;

    /// <summary>The widgets to lift; when empty, the one on this node.</summary>
    public Widget[] targetUIWidgets = [];

    public int[] targetUIDepths = [];
    public int[] resumeUIDepths = [];

    public void ChangeUIDepth(bool pIsChangeOrResume)
    {
        int[] depths = pIsChangeOrResume ? targetUIDepths : resumeUIDepths;
        for (int index = 0; index < targetUIWidgets.Length; index++)
        {
            targetUIWidgets[index].Depth = depths[index];
        }
    }

    protected override void OnFirstFrame()
    {
        if (targetUIWidgets.Length == 0 && Get<Widget>() is { } own)
        {
            targetUIWidgets = [own];
            targetUIDepths = [own.Depth + DefaultLift];
            resumeUIDepths = [own.Depth];
        }
    }
}
