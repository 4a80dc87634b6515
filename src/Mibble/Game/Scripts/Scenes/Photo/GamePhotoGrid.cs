/// <summary>The studio's viewfinder: soft shadows and thin lines along the screen's four edges, whatever its shape.</summary>
public class GamePhotoGrid : Component
{
    public Widget? mShadowLeft;
    public Widget? mShadowRight;
    public Widget? mShadowTop;
    public Widget? mShadowBottom;
    public Widget? mLineLeft;
    public Widget? mLineRight;
    public Widget? mLineTop;
    public Widget? mLineBottom;

    protected override void OnFirstFrame()
    {
        if (Node.GetInParents<UiRoot>() == null)
        {
            return;
        }

        int manualHeight = UiRoot.ActiveHeight;
        foreach (var widget in new[] { mShadowTop, mShadowBottom, mLineTop, mLineBottom }.OfType<Widget>())
        {
            widget.Size = widget.Size with { X = Screen.Width * manualHeight / Screen.Height };
        }

        foreach (var widget in new[] { mShadowLeft, mShadowRight, mLineLeft, mLineRight }.OfType<Widget>())
        {
            widget.Size = widget.Size with { Y = Screen.Height * manualHeight / Screen.Height };
        }
    }
}
