namespace KiruCommon.GlobalCommon;

/// <summary>Fills the screen with a picture while the game's data is checked, then loads the game's level.</summary>
public sealed class KiruGlobalSplash : Component
{
    private const int GameLevelIndex = 1;

    public string bgResourceName = "texture_fade_white";

    /// <summary>For platforms that support video, which this one does not.</summary>
    public string videoPath = "videos/splash.mp4";

    private TextureWidget? mBgUiTexture;

    // The background is in place before the level's first frame is drawn, which the window opens on.
    protected override void OnCreate() => ShowBackground();

    protected override void OnFirstFrame()
    {
        StartRoutine(KiruPlatformSpecialSettings.DownloadExpansion(OnExpansionChecked));
    }

    protected override void OnDestroy()
    {
        if (mBgUiTexture?.Texture is { } texture)
        {
            mBgUiTexture.Texture = null;
            texture.Release();
        }
    }

    private static void OnExpansionChecked(bool pIsPresent)
    {
        if (pIsPresent)
        {
            Level.Load(GameLevelIndex);
        }
        else
        {
            Device.Quit();
        }
    }

    private void ShowBackground()
    {
        mBgUiTexture = Node.GetInChildren<TextureWidget>();
        if (mBgUiTexture is null)
        {
            return;
        }

        mBgUiTexture.Size = Screen.Size;
        mBgUiTexture.Node.LocalScale = Vector3.One;
        // Without its picture the splash stays white and the game goes on; the plain name's load tells what is missing.
        if ((KiruPlatformSpecialSettings.LoadResourceMatchDevice<Texture>(bgResourceName) ?? Resources.Load<Texture>(bgResourceName)) is not { } texture)
        {
            return;
        }

        var relativeWidth = Screen.Size.X / Screen.Size.Y / ((float)texture.Width / texture.Height);
        var visible = relativeWidth > 1 ? new Vector2(1, 1 / relativeWidth) : new Vector2(relativeWidth, 1);
        mBgUiTexture.Texture = texture;
        mBgUiTexture.Uv = Rect.Around(Rect.Unit.Center, visible);
    }
}
