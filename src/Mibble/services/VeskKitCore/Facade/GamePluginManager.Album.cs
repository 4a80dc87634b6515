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

    // Why the pick under way brought no picture, which the scene tells the grown-up about.
    private AlbumProblem? mAlbumProblem;

    // Each pick has its number, and a routine waits for the one in this field, 0 when none waits. A picture still
    // decoding when its pick was given up, or when a newer one began, is not wanted any more.
    private int mPickNumber;
    private int mAwaitedPick;

    public delegate void FailedEvent();

    /// <summary>Why a pick brought no picture, where a grown-up can do something about it.</summary>
    public enum AlbumProblem
    {
        /// <summary>The device has no picker to show.</summary>
        NoPicker,

        /// <summary>The picked file is larger than a picture can be read.</summary>
        TooLarge,
    }

    public enum ProcessResult
    {
        None,
        ProcessSucceed,
        ProcessFailed,
        ProcessCancelled,
    }

    /// <summary>
    /// Lets the player choose a picture. The action gets null for a cancel and for a file that is no picture; when the
    /// device has no picker to show or the file is too large, <paramref name="pPhotoAlbumProblem"/> follows with why,
    /// so that the grown-up can be told.
    /// </summary>
    public IEnumerator<Wait> PhotoAlbumPickImage(
        float pPosition_x, float pPosition_y, Action<KiruTextureRefData?>? pPhotoAlbumImagePicked, Action<AlbumProblem>? pPhotoAlbumProblem = null)
    {
        mProcessResult = ProcessResult.None;
        (albumTextureRefData, mPickedImagePath, mProcessResultInfo, mAlbumProblem) = (null, null, "", null);
        mAwaitedPick = ++mPickNumber;
        NativeDialogs.AlbumChooserSucceeded += PhotoAlbumChooserSucceededEvent;
        NativeDialogs.AlbumChooserCancelled += PhotoAlbumChooserCancelledEvent;
        NativeDialogs.AlbumChooserUnavailable += PhotoAlbumChooserUnavailableEvent;
        NativeDialogs.AlbumChooserTooLarge += PhotoAlbumChooserTooLargeEvent;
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
            NativeDialogs.AlbumChooserUnavailable -= PhotoAlbumChooserUnavailableEvent;
            NativeDialogs.AlbumChooserTooLarge -= PhotoAlbumChooserTooLargeEvent;
            mAwaitedPick = 0;
        }

        pPhotoAlbumImagePicked?.Invoke(albumTextureRefData);
        if (mAlbumProblem is { } problem)
        {
            pPhotoAlbumProblem?.Invoke(problem);
        }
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
        StartRoutine(LoadPickedPicture(pImagePath, mAwaitedPick));
    }

    /// <summary>
    /// Decodes the picked picture on another thread, shrunk to what the screen can show of it, and ends its pick once it
    /// is in, unless that pick is no longer awaited. A copy that is no picture, or that no pick awaits, leaves the cache
    /// at once, as nothing will ever show it.
    /// </summary>
    private IEnumerator<Wait> LoadPickedPicture(string pImagePath, int pPick)
    {
        var cover = Vector2.Max(Screen.Size * Screen.PixelScale, new Vector2(Screen.StandardWidth, Screen.StandardHeight));
        var decoding = NativeDialogs.DecodePictureFile(pImagePath, cover, GamePhotoSceneBgController.LargestAlbumSide);
        yield return Wait.Until(() => decoding.IsCompleted);
        if (pPick != mAwaitedPick)
        {
            Log.Info("GamePluginManager->LoadPickedPicture: a picture of a pick given up is dropped: " + pImagePath);
            ForgetCachedCopy(pImagePath);
            yield break;
        }

        if (!decoding.IsCompletedSuccessfully || decoding.Result is not { } picture)
        {
            ForgetCachedCopy(pImagePath);
            mProcessResult = ProcessResult.ProcessFailed;
            yield break;
        }

        mPickedImagePath = pImagePath;
        var address = KiruPlatformSpecialSettings.LocalPathProtocalHeader + mPickedImagePath;
        albumTextureRefData = new KiruTextureRefData(address, Uncached) { targetTexture = picture.ToTexture(address) };
        mProcessResult = ProcessResult.ProcessSucceed;
    }

    private static void ForgetCachedCopy(string pImagePath)
    {
        if (pImagePath.Length == 0 || Path.GetDirectoryName(Path.GetFullPath(pImagePath)) != Path.GetFullPath(Device.CacheFolder))
        {
            return;
        }

        try
        {
            File.Delete(pImagePath);
        }
        catch (Exception fault) when (FileFault.Is(fault))
        {
            Log.Warning("The copy of a picture that could not be shown stays in the cache: " + fault.Message);
        }
    }

    private void PhotoAlbumChooserCancelledEvent()
    {
        Log.Info("GamePluginManager->PhotoAlbumChooserCancelledEvent");
        mProcessResult = ProcessResult.ProcessCancelled;
    }

    private void PhotoAlbumChooserUnavailableEvent() => Refuse(AlbumProblem.NoPicker);

    private void PhotoAlbumChooserTooLargeEvent() => Refuse(AlbumProblem.TooLarge);

    private void Refuse(AlbumProblem pProblem)
    {
        Log.Warning("GamePluginManager->PhotoAlbumChooserRefused: " + pProblem);
        mAlbumProblem = pProblem;
        mProcessResult = ProcessResult.ProcessFailed;
    }
}
