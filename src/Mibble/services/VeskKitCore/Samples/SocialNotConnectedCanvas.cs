/// <summary>Tells the player that a social feature needs the internet.</summary>
public sealed class SocialNotConnectedCanvas : Component
{
    // The shares of the screen that the panel fills, about its centre.
    private static readonly Vector2 PortraitShare = new(0.8f, 0.4f);
    private static readonly Vector2 LandscapeShare = new(0.6f, 0.6f);

    public Widget? mainPanelRectTransform;

    public Node? closeButton;

    public void OnClickClose() => Node.Destroy();

    protected override void OnFirstFrame()
    {
        var isPortrait = Screen.Height >= Screen.Width;
        Log.Info("SocialNotConnectedCanvas::Start: screen orientation is " + (isPortrait ? "Portrait" : "Landscape"));
        mainPanelRectTransform?.Size = UiRoot.ScreenSize * (isPortrait ? PortraitShare : LandscapeShare);
        if (closeButton is not null)
        {
            PointerListener.Of(closeButton).Clicked += _ => OnClickClose();
        }
    }
}
