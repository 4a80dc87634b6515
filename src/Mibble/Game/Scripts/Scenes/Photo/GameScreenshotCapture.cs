using KiruCommon.GlobalCommon;

/// <summary>
/// One photo: a flash, the scene camera's picture with the watermark in its corner written to the photo file, and a
/// preview that saves it to the gallery or closes. It destroys itself when done.
/// </summary>
public class GameScreenshotCapture : Component
{
    public const int WatermarkMargin = 10;
    private const string StoragePermission = "android.permission.WRITE_EXTERNAL_STORAGE";
    private const float FlashSeconds = 0.35f;
    private const float FlyAwaySeconds = 0.4f;

    private static readonly Color MaskShade = new(0, 0, 0, 0.75f);

    /// <summary>A sheet over everything, faded out as the flash.</summary>
    public Widget? flashTexture;

    /// <summary>The flash's tint, from whose alpha it fades out.</summary>
    public Color flashColor = Color.White;

    public Template? previewPopupObjectPrefab;

    public SoundClip? captureSound;

    /// <summary>The key whose text, in the player's language, names the watermark's picture.</summary>
    [TextKey]
    public string watermarkTextureName = "texture_photo_watermark";

    private readonly object saveLock = new();
    private Node? mPreviewPopup;
    private bool mPreviewPopupIsShowing;

    // The holder that carries the photo into the album's corner.
    private Node? mRemoveObject;
    private Texture? mPhoto;
    private bool isSavePhoto;
    private bool mSaveRequested;
    private bool _savePhotoOnNextUpdate;
    private bool mFinished;

    // The popup flag and the shade are the capture's to give back only from the moment it took them; until then they
    // may be another popup's.
    private bool mHoldsScreenPopup;
    private bool mHasShadedScreen;

    /// <summary>Raised once at the end: whether the photo went to the gallery.</summary>
    public event Action<bool>? onScreenshotProcessFinished;

    public bool PreviewIsShowing => mPreviewPopupIsShowing;

    public Texture? Photo => mPhoto;

    /// <summary>Lays the watermark's pixels over the photo's, with its lower-left corner at the margin.</summary>
    public static void BlendWatermark(Texture pPhoto, Texture pWatermark)
    {
        int width = Math.Min(pWatermark.Width, pPhoto.Width - WatermarkMargin);
        int height = Math.Min(pWatermark.Height, pPhoto.Height - WatermarkMargin);
        if (width <= 0 || height <= 0)
        {
            return;
        }

        var below = pPhoto.GetPixels(WatermarkMargin, WatermarkMargin, width, height);
        var over = pWatermark.GetPixels(0, 0, width, height);
        for (int i = 0; i < below.Length; i++)
        {
            float a = over[i].A / 255f;
            below[i] = new Color32(
                (byte)Math.Round((over[i].R * a) + (below[i].R * (1 - a))),
                (byte)Math.Round((over[i].G * a) + (below[i].G * (1 - a))),
                (byte)Math.Round((over[i].B * a) + (below[i].B * (1 - a))),
                255);
        }

        pPhoto.SetPixels(WatermarkMargin, WatermarkMargin, width, height, below);
    }

    public void OnPreviewPopupButtonClicked(GameUISpriteIDButton pButton)
    {
        if (mPreviewPopupIsShowing)
        {
            OnButtonClicked(pButton.ButtonId);
        }
    }

    public void OnPreviewPopupButtonPressed(GameUISpriteIDButton pButton, bool pIsDown)
    {
        if (mPreviewPopupIsShowing)
        {
            pButton.Pressed = pIsDown;
        }
    }

    public void OnButtonClicked(GameButtonId pId)
    {
        if (pId == GameButtonId.Common_Close)
        {
            OnPopupOutsideClicked(false);
        }
        else if (pId == GameButtonId.Photo_Save && !mSaveRequested)
        {
            // A second press while the first is under way saves nothing more.
            mSaveRequested = true;
            if (AndroidPermissionsWrapper.Instance is { } wrapper && !wrapper.CheckSelfPermission(StoragePermission))
            {
                RequestCameraPermissions(wrapper);
            }
            else
            {
                StartRoutine(SavePhotoOnNextUpdate());
            }
        }
    }

    /// <summary>Asks for the storage, which the photo needs to go to the gallery.</summary>
    public void RequestCameraPermissions(AndroidPermissionsWrapper pWrapper)
    {
        pWrapper.OnRequestPermissionsResultEvent += HandlePermissionRequest;
        pWrapper.RequestPermissions([StoragePermission]);
    }

    /// <summary>
    /// The back key closes the preview as its close button does. Until the preview is up there is nothing to close,
    /// and once a save is under way it goes on.
    /// </summary>
    public void ProcessBackEvent()
    {
        if (mPreviewPopupIsShowing && !mSaveRequested)
        {
            OnPopupOutsideClicked(isSavePhoto);
        }
    }

    public void HandlePermissionRequest(string[] permissions, bool[] isGranted)
    {
        AndroidPermissionsWrapper.Instance?.OnRequestPermissionsResultEvent -= HandlePermissionRequest;
        bool granted = MicrophoneController.WasPermissionGranted(StoragePermission, permissions, isGranted);
        lock (saveLock)
        {
            _savePhotoOnNextUpdate = granted;
            mSaveRequested = granted;
        }
    }

    protected override void OnFirstFrame() => StartRoutine(Capture());

    protected override void OnLateUpdate()
    {
        bool save;
        lock (saveLock)
        {
            save = _savePhotoOnNextUpdate;
            _savePhotoOnNextUpdate = false;
        }

        if (save)
        {
            StartRoutine(SavePhotoOnNextUpdate());
        }
    }

    protected override void OnDestroy()
    {
        AndroidPermissionsWrapper.Instance?.OnRequestPermissionsResultEvent -= HandlePermissionRequest;
        mPreviewPopup.IfAlive()?.Destroy();
        mRemoveObject.IfAlive()?.Destroy();
        var main = GameMainController.SharedController;
        if (main.IsAlive())
        {
            main.ScreenPopupIsShowing &= !mHoldsScreenPopup;
            main.MainScreenMask.ColliderEnabled = false;
            if (mHasShadedScreen)
            {
                main.ScreenFadeMask(Color.Clear, GameNoticePopup.MaskFadeSeconds);
            }
        }
    }

    private IEnumerator<Wait> Capture()
    {
        var main = GameMainController.SharedController;
        main.MainScreenMask.ColliderEnabled = true;
        yield return Wait.EndOfFrame;

        float ratio = GamePluginManager.ShareManager.ScreenshotScaleRatio;
        mPhoto = CaptureScreen(main.SceneMainCamera, (int)(Screen.Width * ratio), (int)(Screen.Height * ratio));
        bool written = WritePhoto(mPhoto, main.ScreenshotPath);
        if (captureSound != null && KiruGlobalDefs.Settings_MusicIsOn)
        {
            Node.GetOrAdd<SoundSource>().PlayOnce(captureSound);
        }

        if (flashTexture.IsAlive())
        {
            flashTexture.Color = flashColor;
            flashTexture.Node.TweenValue(flashColor.A, 0, FlashSeconds, value => flashTexture.Alpha = value).RealTime();
        }

        yield return Wait.RealSeconds(FlashSeconds);
        if (!written)
        {
            // Nothing to preview or save: say so and give the screen back.
            NativeDialogs.ShowToast(Localization.Get("txt_prompt_info_share_photo_album_failed"));
            Finish();
            yield break;
        }

        yield return Wait.Until(() => !main.ScreenPopupIsShowing);
        main.ScreenPopupIsShowing = mHoldsScreenPopup = true;
        ShowPreview(main);
    }

    private static Texture CaptureScreen(Camera pCamera, int pWidth, int pHeight)
    {
        var target = new RenderTexture(Math.Max(1, pWidth), Math.Max(1, pHeight));
        pCamera.RenderTo(target);
        var photo = target.ReadBack();
        target.Release();
        return photo;
    }

    private bool WritePhoto(Texture pPhoto, string pPath)
    {
        if (KiruPlatformSpecialSettings.LoadResourceMatchDevice<Texture>(Localization.Get(watermarkTextureName)) is { } watermark)
        {
            BlendWatermark(pPhoto, watermark);
        }

        try
        {
            File.WriteAllBytes(pPath, pPhoto.EncodePng());
            Log.Info("GameScreenshotCapture->CaptureScreenshot: save screenshot to " + pPath);
            return true;
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            Log.Warning("GameScreenshotCapture->WritePhoto: " + failure.Message);
            return false;
        }
    }

    private void ShowPreview(GameMainController pMain)
    {
        if (previewPopupObjectPrefab == null)
        {
            Finish();
            return;
        }

        mPreviewPopup = KiruGlobalDefs.AddChild(pMain.ScreenRootTrans, previewPopupObjectPrefab);
        mPreviewPopup.GetInChildren<GameUIPopupPhotoContent>()?.TextureContent = mPhoto;
        foreach (var button in mPreviewPopup.GetAllInChildren<GameUISpriteIDButton>())
        {
            button.onWidgetClicked += _ => OnPreviewPopupButtonClicked(button);
            button.onWidgetPressed += (_, down) => OnPreviewPopupButtonPressed(button, down);
        }

        pMain.ScreenFadeMask(MaskShade, GameNoticePopup.MaskFadeSeconds);
        mHasShadedScreen = mPreviewPopupIsShowing = true;
        mPreviewPopup.ScaleFrom(mPreviewPopup.LocalScale * GameNoticePopup.PopupScale, GameNoticePopup.PopupInSeconds)
            .Ease(Ease.OutBounce).RealTime();
    }

    private IEnumerator<Wait> SavePhotoOnNextUpdate()
    {
        yield return Wait.EndOfFrame;
        isSavePhoto = true;
        OnPopupOutsideClicked(true);
    }

    /// <summary>Closes the preview: into the album's corner once the photo is saved, or at once without saving.</summary>
    private void OnPopupOutsideClicked(bool pSavePhoto)
    {
        if (!mPreviewPopupIsShowing)
        {
            return;
        }

        isSavePhoto = pSavePhoto;
        if (pSavePhoto)
        {
            StartRoutine(SaveAndDisappearMove());
        }
        else
        {
            Finish();
        }
    }

    private IEnumerator<Wait> SaveAndDisappearMove()
    {
        var plugins = GamePluginManager.ShareManager;
        yield return plugins.StartRoutine(plugins.PhotoAlbumSaveImage(GameMainController.SharedController.ScreenshotPath, OnSaveFailed));
        DisappearMove();
    }

    private void OnSaveFailed() => isSavePhoto = false;

    /// <summary>The photo shrinks into the album's corner, held by a node there so that it keeps its place on the way.</summary>
    private void DisappearMove()
    {
        var main = GameMainController.SharedController;
        if (!mPreviewPopup.IsAlive() || Node.FindByName("DisappearTopRight") is not { } corner)
        {
            Finish();
            return;
        }

        mRemoveObject = new Node("topRight") { Layer = mPreviewPopup.Layer };
        mRemoveObject.SetParent(main.ScreenRootTrans, keepWorldPose: false);
        mRemoveObject.Position = corner.Position;
        mPreviewPopup.SetParent(mRemoveObject, keepWorldPose: true);
        main.ScreenPopupIsShowing = mHoldsScreenPopup = false;
        mRemoveObject.ScaleTo(Vector3.One * GameNoticePopup.PopupScale, FlyAwaySeconds).Ease(Ease.InSine).RealTime().OnComplete(OnPopupDisappear);
    }

    private void OnPopupDisappear()
    {
        mRemoveObject.IfAlive()?.Destroy();
        Finish();
    }

    private void Finish()
    {
        if (mFinished)
        {
            return;
        }

        mFinished = true;
        mPreviewPopupIsShowing = false;
        onScreenshotProcessFinished?.Invoke(isSavePhoto);
        onScreenshotProcessFinished = null;
        mPhoto = null;
        Node.Destroy();
    }
}
