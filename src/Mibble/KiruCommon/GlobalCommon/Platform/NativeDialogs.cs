/// <summary>The device's own alerts, toasts, web view and photo album. Off Android every call does nothing.</summary>
public static class NativeDialogs
{
    private const string ReceiverName = "NativeDialogs";

    private static Node? mReceivers;

    /// <summary>Raised with the title of the button.</summary>
    public static event Action<string>? AlertButtonClicked;

    public static event Action? AlertCancelled;

    /// <summary>Raised with the path of the picture's copy, which is empty when no copy could be made.</summary>
    public static event Action<string>? AlbumChooserSucceeded;

    public static event Action? AlbumChooserCancelled;

    /// <summary>Raised when the device has no picker to show.</summary>
    public static event Action? AlbumChooserUnavailable;

    /// <summary>Raised when the picked file is too large to be read.</summary>
    public static event Action? AlbumChooserTooLarge;

    private static JavaObject? Plugin
    {
        get
        {
            EnsureReceivers();
            return Device.IsAndroid ? JavaBridge.FindClass("com.nestora.dialogs.NativeDialogs") : null;
        }
    }

    /// <summary>Keeps a node of that name for the run, so that a plugin's messages reach the component on it.</summary>
    public static void AddReceiver<T>(string pName)
        where T : Component, new() => new Node(pName, EnsureReceivers()).Add<T>();

    /// <summary>An empty <paramref name="pNegativeButton"/> gives an alert with one button.</summary>
    public static void ShowAlert(string pTitle, string pMessage, string pPositiveButton, string pNegativeButton) =>
        Plugin?.Call("showAlert", pTitle, pMessage, pPositiveButton, pNegativeButton);

    public static void ShowToast(string pText) => Plugin?.Call("showToast", pText);

    public static void ShowWebView(string pUrl) => Plugin?.Call("showWebView", pUrl);

    /// <summary>Lets the player choose a picture, of which the game gets a copy under that name.</summary>
    public static void PromptForPictureFromAlbum(string pName) => Plugin?.Call("promptForPictureFromAlbum", pName);

    public static bool SaveImageToGallery(string pPath, string pTitle) =>
        Plugin?.Call<bool>("saveImageToGallery", pPath, pTitle) ?? false;

    public static void InitTextToSpeech() => Plugin?.Call("initTextToSpeech");

    public static void SetAlertTheme(int pTheme) => Plugin?.Call("setAlertTheme", pTheme);

    /// <summary>
    /// Reads and decodes a picture file on another thread, at the least size that covers <paramref name="pCover"/>
    /// pixels and no longer than <paramref name="pLongestSide"/>, so that the frames go on while a phone's photo loads.
    /// The result is null when the file cannot be read or is no whole picture.
    /// </summary>
    public static Task<Texture.Decoded?> DecodePictureFile(string pPath, Vector2 pCover, int pLongestSide) => Task.Run(() =>
    {
        using var request = WebRequest.Get(WebRequest.FileScheme + pPath);
        return Texture.DecodeShrunk(request.Bytes, pCover, pLongestSide);
    });

    private static Node EnsureReceivers()
    {
        if (!mReceivers.IsAlive())
        {
            mReceivers = new Node(ReceiverName) { KeptAcrossLevels = true };
            mReceivers.Add<Receiver>();
        }

        return mReceivers;
    }

    private sealed class Receiver : Component
    {
        public void OnAlertButtonClicked(string pTitle) => AlertButtonClicked?.Invoke(pTitle);

        public void OnAlertCancelled() => AlertCancelled?.Invoke();

        public void OnAlbumChooserSucceeded(string pPath) => AlbumChooserSucceeded?.Invoke(pPath);

        public void OnAlbumChooserCancelled() => AlbumChooserCancelled?.Invoke();

        public void OnAlbumChooserUnavailable() => AlbumChooserUnavailable?.Invoke();

        public void OnAlbumChooserTooLarge() => AlbumChooserTooLarge?.Invoke();
    }
}
