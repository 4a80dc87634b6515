/// <summary>A still of the scene, taken at half the screen's size up to twenty times a second while the view is open.</summary>
public class GameClinicMaginifierData : Component
{
    private const float CaptureSeconds = 0.05f;

    public TextureWidget? targetMagUiTex;
    public TextureWidget? targetMagDefaultTex;
    /// <summary>
    /// While this is false no capture is made, and the last still stays in the widget.
    /// </summary>
    public bool isMagnifierOpen;

    private Camera? mMainCamera;
    private Camera? mUICamera;
    private Texture? pDefaultTexture;
    /// <summary>
    /// Half the screen in whole pixels, measured once on the first frame: a width of 1081 gives
    /// 540. A size of zero turns capturing off.
    /// </summary>
    private int mTexWide;
    private int mTexHeigh;
    private float mTime;

    protected override void OnFirstFrame()
    {
        mMainCamera = Camera.Main;
        mUICamera = Node.GetInParents<Camera>() ?? GameMainController.SharedController.SceneUICamera;
        var screen = new Vector2(Screen.Width, Screen.Height);
        targetMagUiTex?.Size = screen;
        targetMagDefaultTex?.Size = screen;
        (mTexWide, mTexHeigh) = ((int)(Screen.Width / 2), (int)(Screen.Height / 2));
    }

    protected override void OnUpdate()
    {
        if (!isMagnifierOpen || mMainCamera is null || Time.Now < mTime || mTexWide <= 0 || mTexHeigh <= 0)
        {
            return;
        }

        // Holds the earliest time of the next capture, so a slow frame delays captures instead of
        // piling them up.
        mTime = Time.Now + CaptureSeconds;
        var target = new RenderTexture(mTexWide, mTexHeigh);
        mMainCamera.RenderTo(target);
        // One texture is reused for every still, whereas the render target lives for a single
        // capture and may be released only after it has been read back.
        pDefaultTexture ??= new Texture(mTexWide, mTexHeigh) { HasAlpha = false };
        target.ReadBack(pDefaultTexture);
        target.Release();
        targetMagDefaultTex?.Texture = pDefaultTexture;
    }
}
