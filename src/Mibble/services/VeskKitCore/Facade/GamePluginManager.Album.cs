using KiruCommon.GlobalCommon;

// Picking a picture from the album and saving one to it.
public sealed partial class GamePluginManager
{
    private const string AlbumImageName = "Nestora";
    private const int AlbumImageNames = 20;
    private const int Uncached = -1;

    private int mLastAlbumImageId;
    private ProcessResult mProcessResult;

    // What a failed album operation adds to its message; the native dialogs give no detail, so it stays empty.
    private string mProcessResultInfo = "";
    private KiruTextureRefData? albumTextureRefData;
    private string? mPickedImagePath;

    public delegate void FailedEvent();

    public enum ProcessResult
    {
        None,
        ProcessSucceed,
        ProcessFailed,
        ProcessCancelled,
    }

    /// <summary>Lets the player choose a picture. The action gets null for a cancel and for a file that is no picture.</summary>
    public IEnumerator<Wait> PhotoAlbumPickImage(
        float pPosition_x, float pPosition_y, Action<KiruTextureRefData?>? pPhotoAlbumImagePicked)
    {
        mProcessResult = ProcessResult.None;
        (albumTextureRefData, mPickedImagePath, mProcessResultInfo) = (null, null, "");
        NativeDialogs.AlbumChooserSucceeded += PhotoAlbumChooserSucceededEvent;
        NativeDialogs.AlbumChooserCancelled += PhotoAlbumChooserCancelledEvent;
        try
        {
            mLastAlbumImageId = (mLastAlbumImageId + 1) % AlbumImageNames;
            NativeDialogs.PromptForPictureFromAlbum(AlbumImageName + mLastAlbumImageId);
            if (!Device.IsAndroid)
            {
                yield return Wait.Seconds(SimulatedAnswerSeconds);
                PhotoAlbumChooserSucceededEvent(Path.Combine(Device.StreamingFolder, "Assets/Game/UIs/dress_bg.png"));
            }

            yield return Wait.Until(() => mProcessResult != ProcessResult.None);
        }
        finally
        {
            NativeDialogs.AlbumChooserSucceeded -= PhotoAlbumChooserSucceededEvent;
            NativeDialogs.AlbumChooserCancelled -= PhotoAlbumChooserCancelledEvent;
        }

        pPhotoAlbumImagePicked?.Invoke(albumTextureRefData);
    }

    /// <summary>Copies a picture file to the gallery and tells the player how that went.</summary>
    public IEnumerator<Wait> PhotoAlbumSaveImage(string pImagePath, FailedEvent? pSaveFieldEvent)
    {
        (mProcessResult, mProcessResultInfo) = (ProcessResult.None, "");
        var isSaved = NativeDialogs.SaveImageToGallery(pImagePath, Path.GetFileNameWithoutExtension(pImagePath));
        yield return Wait.NextFrame;
        if (isSaved)
        {
            mProcessResult = ProcessResult.ProcessSucceed;
            NativeDialogs.ShowToast(Localization.Get("txt_prompt_info_share_photo_album_succeed"));
        }
        else
        {
            mProcessResult = ProcessResult.ProcessFailed;
            NativeDialogs.ShowToast(Localization.Get("txt_prompt_info_share_photo_album_failed") + "\n" + mProcessResultInfo);
            pSaveFieldEvent?.Invoke();
        }
    }

    private void PhotoAlbumChooserSucceededEvent(string pImagePath)
    {
        Log.Info("GamePluginManager->PhotoAlbumChooserSucceededEvent: " + pImagePath);
        if (NativeDialogs.TextureFromFile(pImagePath) is not { } picture)
        {
            mProcessResult = ProcessResult.ProcessFailed;
            return;
        }

        mPickedImagePath = pImagePath;
        var address = KiruPlatformSpecialSettings.LocalPathProtocalHeader + mPickedImagePath;
        albumTextureRefData = new KiruTextureRefData(address, Uncached) { targetTexture = picture };
        mProcessResult = ProcessResult.ProcessSucceed;
    }

    private void PhotoAlbumChooserCancelledEvent()
    {
        Log.Info("GamePluginManager->PhotoAlbumChooserCancelledEvent");
        mProcessResult = ProcessResult.ProcessCancelled;
    }
}
