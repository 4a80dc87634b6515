/// <summary>Slides the parts of a screen that are anchored at its top and bottom out of view, and back.</summary>
public class GameUIControl : Component
{
    private const float SlideSeconds = 0.5f;

    public float topLength = 200;
    public float bottomLength = -200;

    /// <summary>Whether the parts start out of view.</summary>
    public bool HideDefault;

    private readonly Dictionary<Node, Vector3> DeaultPos = [];
    private KRAnchorTag[] anchors = [];

    /// <summary>Moves the parts out of view: sliding with <paramref name="action"/>, otherwise at once.</summary>
    public void Hide(bool action)
    {
        foreach (KRAnchorTag anchor in anchors)
        {
            float shift = anchor.side.IsTop() ? topLength : anchor.side.IsBottom() ? bottomLength : 0;
            Vector3 goal = DeaultPos[anchor.Node] + (Vector3.UnitY * shift);
            if (action)
            {
                KRTool.MoveTo(anchor.Node, goal, SlideSeconds, Ease.Linear, true);
            }
            else
            {
                anchor.Node.LocalPosition = goal;
            }
        }
    }

    public void Show()
    {
        foreach (KRAnchorTag anchor in anchors)
        {
            KRTool.MoveTo(anchor.Node, DeaultPos[anchor.Node], SlideSeconds, Ease.Linear, true);
        }
    }

    public IEnumerator<Wait> StartShow()
    {
        Show();
        yield return Wait.Seconds(SlideSeconds);
    }

    public IEnumerator<Wait> StartHide()
    {
        Hide(true);
        yield return Wait.Seconds(SlideSeconds);
    }

    protected override void OnFirstFrame()
    {
        anchors = [.. Node.GetAllInChildren<KRAnchorTag>()];
        Array.ForEach(anchors, anchor => DeaultPos[anchor.Node] = anchor.Node.LocalPosition);
        if (HideDefault)
        {
            Hide(false);
        }
    }
}
