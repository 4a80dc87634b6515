using KiruCommon.DressOrganization;
using KiruCommon.GlobalCommon;

/// <summary>The carousel of pictures behind the pet: one at a time, stepped by buttons, a drag or a swipe.</summary>
public partial class GamePhotoSceneBgController : Component
{
    public enum BackgroundMode
    {
        Non = 0,
        ImageMode = 1,
        CameraMode = 2,
        ModeSwitch = 3,
    }

    /// <summary>A picture from the album larger than this on either side is refused rather than decoded.</summary>
    public const int LargestAlbumSide = 4096;

    private const float DragStepShare = 0.25f;
    private const float SlideDistance = -0.8f;
    private const float SlideSeconds = 0.35f;

    private readonly List<Slot> mPictures = [];
    private Vector3? mBackdropRest;
    private QuadRenderer? mBackdrop;
    private float mDragged;
    private int mCurrent;

    public BackgroundMode Mode { get; set; }

    public SoundClip? switchBackgroundAudio { get; set; }

    public int Count => mPictures.Count;

    public int CurrentIndex => mCurrent;

    public Texture? CurrentPicture => mPictures.Count > 0 ? mPictures[mCurrent].Picture : null;

    public bool BackgroundImageIsUpdated => CurrentPicture != null;

    /// <summary>
    /// Takes the catalogue's pictures, which load in the variant that suits the screen, and starts at the first of those
    /// that suit what the pet wears.
    /// </summary>
    public void InitFirstImageBackground(string[]? pPriorityNames)
    {
        foreach (var (name, reference) in KiruDressAssetManager.SharedManager.BackgroundBundleDatas)
        {
            mPictures.Add(new Slot(name, reference));
        }

        int first = mPictures.FindIndex(slot => pPriorityNames?.Contains(slot.Name) == true);
        mCurrent = Math.Max(first, 0);
        LoadPictures();
    }

    public void InitPreloadedImageBackground(QuadRenderer pBackdrop)
    {
        mBackdrop = pBackdrop;
        InitPreloadedImageBackground();
    }

    /// <summary>Shows the carousel's picture again.</summary>
    public void InitPreloadedImageBackground()
    {
        mBackdrop.IfAlive()?.Enabled = true;
        Show();
    }

    /// <summary>Hides the carousel; its picture stays for the way back.</summary>
    public void CleanPreloadedImageBackground() => mBackdrop.IfAlive()?.Enabled = false;

    /// <summary>Moves on by one picture; negative steps go back. The ends join.</summary>
    public void Step(int pSteps)
    {
        if (mPictures.Count == 0)
        {
            return;
        }

        mCurrent = ((mCurrent + pSteps) % mPictures.Count + mPictures.Count) % mPictures.Count;
        Show();
        SlideIn(Math.Sign(pSteps));
        if (switchBackgroundAudio != null && KiruGlobalDefs.Settings_MusicIsOn)
        {
            Node.GetOrAdd<SoundSource>().PlayOnce(switchBackgroundAudio);
        }
    }

    public void OnGestureDragBegan() => mDragged = 0;

    /// <summary>A drag steps once it has gone a quarter of the screen's width.</summary>
    public void OnGestureDraging(float pScreenOffset)
    {
        mDragged += pScreenOffset;
        if (Math.Abs(mDragged) >= Screen.Width * DragStepShare)
        {
            Step(mDragged < 0 ? 1 : -1);
            mDragged = 0;
        }
    }

    public void OnGestureSwip(bool pToLeft) => Step(pToLeft ? 1 : -1);

    /// <summary>Adds a picture from the album after the current one and shows it. Nothing, or a picture too large, changes nothing.</summary>
    public bool SetImage(KiruTextureRefData? pTextureData)
    {
        if (pTextureData?.targetTexture is not { Width: > 0 and <= LargestAlbumSide, Height: > 0 and <= LargestAlbumSide } picture)
        {
            return false;
        }

        mCurrent = mPictures.Count == 0 ? 0 : mCurrent + 1;
        mPictures.Insert(mCurrent, new Slot("album", null) { Picture = picture });
        Show();
        return true;
    }

    /// <summary>The middle of a picture that fills a frame without stretching.</summary>
    public static Rect FillingCrop(float pWidth, float pHeight, Vector2 pFrame)
    {
        float picture = pWidth / pHeight, frame = pFrame.X / pFrame.Y;
        return picture > frame
            ? new Rect((1 - (frame / picture)) / 2, 0, frame / picture, 1)
            : new Rect(0, (1 - (picture / frame)) / 2, 1, picture / frame);
    }

    /// <summary>The next picture comes in from the side it was brought from, no farther than the frame hides. The backdrop faces back along x.</summary>
    private void SlideIn(int pDirection)
    {
        if (!mBackdrop.IsAlive())
        {
            return;
        }

        var node = mBackdrop.Node;
        var rest = mBackdropRest ??= node.LocalPosition;
        node.LocalPosition = rest + new Vector3(SlideDistance * pDirection, 0, 0);
        node.MoveTo(rest, SlideSeconds).Ease(Ease.OutCubic).Local();
    }

    protected override void OnUpdate()
    {
        if (mPictures.Exists(slot => slot.Picture == null))
        {
            LoadPictures();
        }
    }

    protected override void OnDestroy()
    {
        CleanCameraBackground();
        foreach (var slot in mPictures)
        {
            if (slot.Picture != null)
            {
                slot.Reference?.UnuseAsset();
            }
        }
    }

    /// <summary>Asking a reference how far it has come starts its loading; it is asked again until it is done.</summary>
    private void LoadPictures()
    {
        foreach (var slot in mPictures)
        {
            if (slot.Picture == null && slot.Reference is { DownloadProgress: >= 1 } reference)
            {
                slot.Picture = reference.UseAsset();
                Show();
            }
        }
    }

    private void Show()
    {
        if (mBackdrop.IsAlive() && CurrentPicture is { } picture)
        {
            mBackdrop.Texture = picture;
            mBackdrop.Uv = FillingCrop(picture.Width, picture.Height, mBackdrop.Size);
        }
    }

    /// <summary>A picture of the carousel: one of the catalogue's, loaded when its reference is, or one from the album.</summary>
    private sealed class Slot(string name, KiruAssetBundleAssetRefData<Texture>? reference)
    {
        public string Name { get; } = name;

        public KiruAssetBundleAssetRefData<Texture>? Reference { get; } = reference;

        public Texture? Picture { get; set; }
    }
}
