/// <summary>
/// The camera's picture behind the pet: laid a quarter turn round, as the cameras deliver it turned the other way,
/// and cropped about its middle so that it fills the picture frame without being stretched.
/// </summary>
public class GameWebCamera : Component
{
    private static readonly Vector3 QuarterTurn = new(0, 0, -90);

    public CameraTexture? mNextWebCamTexture;

    public QuadRenderer? selfUITexture;

    /// <summary>The size of the frame to fill, as it stands on the screen.</summary>
    public Vector2 parentPanelSize = new(24, 32);

    private Texture? mShown;

    public void SetUItextureSize()
    {
        if (selfUITexture == null || mNextWebCamTexture?.Texture is not { } texture)
        {
            return;
        }

        float tw = texture.Width, th = texture.Height, pw = parentPanelSize.X, ph = parentPanelSize.Y;
        var rect = new Rect(0, 0, 1, 1);
        if (th / tw > pw / ph)
        {
            rect.Height = pw / (ph / tw * th);
            rect.Y = Math.Abs(1 - rect.Height) * 0.5f;
        }
        else
        {
            rect.Width = ph / (pw / th * tw);
            rect.X = Math.Abs(1 - rect.Width) * 0.5f;
        }

        // Turned a quarter, the quad's width runs up the screen.
        selfUITexture.Size = new(ph, pw);
        selfUITexture.Uv = rect;
    }

    public void setTransform(bool isFore) => Node.LocalScale = isFore ? new(1, -1, 1) : Vector3.One;

    public void setMainTexture(CameraTexture? texture)
    {
        mNextWebCamTexture = texture;
        Show();
    }

    protected override void OnFirstFrame()
    {
        selfUITexture ??= Node.Get<QuadRenderer>();
        Node.LocalEulerAngles = QuarterTurn;
        SetUItextureSize();
    }

    protected override void OnUpdate()
    {
        if (mNextWebCamTexture?.Texture != mShown)
        {
            Show();
        }
    }

    private void Show()
    {
        if (selfUITexture == null)
        {
            return;
        }

        mShown = mNextWebCamTexture?.Texture;
        selfUITexture.Texture = mShown;
        selfUITexture.Color = mShown == null ? Color.Clear : Color.White;
        SetUItextureSize();
    }
}
