/// <summary>The studio's viewfinder: soft shadows and thin lines along the screen's four edges, whatever its shape.</summary>
public class GamePhotoGrid : Component
{
    public Widget[] topAndBottom = [];

    public Widget[] leftAndRight = [];

    protected override void OnFirstFrame()
    {
        if (Node.GetInParents<UiRoot>() == null)
        {
            return;
        }

        int manualHeight = UiRoot.ActiveHeight;
        foreach (var widget in topAndBottom)
        {
            widget.Size = widget.Size with { X = Screen.Width * manualHeight / Screen.Height };
        }

        foreach (var widget in leftAndRight)
        {
            widget.Size = widget.Size with { Y = Screen.Height * manualHeight / Screen.Height };
        }
    }
}
