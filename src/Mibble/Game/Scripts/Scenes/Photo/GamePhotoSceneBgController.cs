using KiruCommon.DressOrganization;
using KiruCommon.GlobalCommon;

/// <summary>
/// The carousel of pictures behind the pet: a strip of the current picture and a neighbour on each side, which follows the
/// finger and eases to rest on a picture. Its pictures are the catalogue's, in a ring, and those picked from the album.
/// </summary>
public partial class GamePhotoSceneBgController : Component
{
    public enum BackgroundMode
    {
        Non = 0,
        ImageMode = 1,
        CameraMode = 2,
        ModeSwitch = 3,
    }

    /// <summary>A picture from the album larger than this on either side is refused rather than shown.</summary>
    public const int LargestAlbumSide = 4096;

    private const float ScrollSeconds = 2;
    private const float SnapDistance = 0.005f;

    /// <summary>Neighbours kept on each side of the current picture.</summary>
    public int imageBackgroundPreloadedMaxCountPreSide = 1;

    private BackgroundMode mBackgroundMode;
    private readonly LinkedList<Slot> mImageBackgroundAssetDatas = new();
    private LinkedList<SceneImageBackground>? mShowedImageBackgrounds;
    private LinkedListNode<SceneImageBackground>? mCurrImageBackgroundNode;
    private QuadRenderer? mBackdrop;
    private float mImageBackgroundSpacingX;
    private float mImageBackgroundScrollTotalTime;
    private float mImageBackgroundScrolledTime;
    private float mImageBackgroundScrollTargetDistance;
    private float mImageBackgroundScrolledDistance;
    private bool mImageBackgroundIsMoving;
    private bool mAllowAutoAlignMove = true;
    private bool mGestureCanSwipe = true;
    private int m_addIndex;
    private bool m_bPlaySound;
    private KiruTextureRefData? mAlbumTextureData;
    private bool mIsSwitchingAlbumTexture;

    /// <summary>Written by the scene.</summary>
    public BackgroundMode CurrBackgroundMode
    {
        get => mBackgroundMode;
        set => mBackgroundMode = value;
    }

    public SoundClip? switchBackgroundAudio { get; set; }

    /// <summary>The pictures in the ring.</summary>
    public int Count => mImageBackgroundAssetDatas.Count;

    public Texture? CurrentPicture => mCurrImageBackgroundNode?.Value.Shown;

    public bool BackgroundImageIsUpdated => mCurrImageBackgroundNode?.Value.BackgroundIsUpdated == true;

    public bool ImageBackgroundIsMoving => mImageBackgroundIsMoving;

    /// <summary>The node of the picture in the middle.</summary>
    public Node? CurrImageBackgroundTrans => mCurrImageBackgroundNode?.Value.UiBackground.Node.IfAlive();

    /// <summary>The names of the ring's pictures in order, and the one in the middle.</summary>
    public IEnumerable<string> Names => mImageBackgroundAssetDatas.Select(slot => slot.Name);

    public string? CurrentName => mCurrImageBackgroundNode?.Value.LinkedAssetDataNode.Value.Name;

    public bool CurrentIsShown => mCurrImageBackgroundNode?.Value.UiBackground is { Enabled: true };

    public IEnumerable<Texture?> ShownPictures => mShowedImageBackgrounds?.Select(picture => picture.Shown) ?? [];

    public static Rect FillingCrop(float pWidth, float pHeight, Vector2 pFrame)
    {
        float picture = pWidth / pHeight, frame = pFrame.X / pFrame.Y;
        return picture > frame
            ? new Rect((1 - (frame / picture)) / 2, 0, frame / picture, 1)
            : new Rect(0, (1 - (picture / frame)) / 2, 1, picture / frame);
    }

    /// <summary>
    /// Builds the ring from the catalogue's pictures, which load in the variant that suits the screen, and starts on one
    /// that suits what the pet wears, or on any.
    /// </summary>
    public void InitFirstImageBackground(QuadRenderer pBackdrop, string[]? pPriorityNames)
    {
        mBackdrop = pBackdrop;
        mBackdrop.Enabled = false;
        mImageBackgroundSpacingX = pBackdrop.Size.X;
        var pictures = KiruDressAssetManager.SharedManager.BackgroundBundleDatas;
        string? name = pPriorityNames is { Length: > 0 } ? pPriorityNames[Dice.Range(0, pPriorityNames.Length)] : null;
        int index = name != null && pictures.ContainsKey(name) ? -1 : Dice.Range(0, Math.Max(pictures.Count, 1));
        bool isByIndex = index >= 0;
        LinkedListNode<Slot>? start = null;
        foreach (var (key, reference) in pictures)
        {
            var node = mImageBackgroundAssetDatas.AddLast(new Slot(key, reference, null));
            Log.Info("mImageBackgroundAssetDatas.count" + mImageBackgroundAssetDatas.Count);
            start ??= isByIndex ? (index == 0 ? node : null) : (key == name ? node : null);
            if (isByIndex)
            {
                Log.Info("initBackgroundIndex:" + --index);
            }
        }

        imageBackgroundPreloadedMaxCountPreSide = Math.Max(imageBackgroundPreloadedMaxCountPreSide, 0);
        if (start != null)
        {
            mShowedImageBackgrounds = new();
            mCurrImageBackgroundNode = mShowedImageBackgrounds.AddLast(GenerateImageBackground(start, Vector3.Zero));
            mCurrImageBackgroundNode.Value.UiBackground.Enabled = false;
        }
    }

    /// <summary>Shows the current picture with its neighbours.</summary>
    public void InitPreloadedImageBackground()
    {
        if (mShowedImageBackgrounds == null || mCurrImageBackgroundNode == null)
        {
            return;
        }

        var current = mCurrImageBackgroundNode.Value;
        current.UiBackground.Enabled = true;
        var rest = current.UiBackground.Node.LocalPosition;
        for (int i = 1; i <= imageBackgroundPreloadedMaxCountPreSide; i++)
        {
            var before = GetPrevImageAssetDataNode(mShowedImageBackgrounds.First!.Value.LinkedAssetDataNode);
            mShowedImageBackgrounds.AddFirst(GenerateImageBackground(before, rest - new Vector3(i * mImageBackgroundSpacingX, 0, 0)));
        }

        for (int i = 1; i <= imageBackgroundPreloadedMaxCountPreSide; i++)
        {
            var after = GetNextImageAssetDataNode(mShowedImageBackgrounds.Last!.Value.LinkedAssetDataNode);
            mShowedImageBackgrounds.AddLast(GenerateImageBackground(after, rest + new Vector3(i * mImageBackgroundSpacingX, 0, 0)));
        }

        mImageBackgroundScrolledTime = mImageBackgroundScrollTargetDistance = mImageBackgroundScrolledDistance = 0;
    }

    /// <summary>Keeps only the current picture, hidden, for the way back from the camera.</summary>
    public void CleanPreloadedImageBackground()
    {
        if (mShowedImageBackgrounds == null)
        {
            return;
        }

        foreach (var picture in mShowedImageBackgrounds.Where(picture => picture != mCurrImageBackgroundNode?.Value).ToList())
        {
            picture.CleanBackground();
            picture.UiBackground.Node.Destroy();
            mShowedImageBackgrounds.Remove(picture);
        }

        mCurrImageBackgroundNode?.Value.UiBackground.Enabled = false;
    }

    public void CleanImageBackground()
    {
        foreach (var picture in mShowedImageBackgrounds ?? [])
        {
            picture.CleanBackground();
            picture.UiBackground.Node.IfAlive()?.Destroy();
        }

        mShowedImageBackgrounds = null;
        mCurrImageBackgroundNode = null;

        // A picture that loaded without being shown, or after it was scrolled away, is let go as well.
        foreach (var slot in mImageBackgroundAssetDatas)
        {
            slot.Reference?.CleanAllUnusedDatas();
        }
    }

    public LinkedListNode<Slot> GetPrevImageAssetDataNode(LinkedListNode<Slot> pNode) => pNode.Previous ?? pNode.List!.Last!;

    public LinkedListNode<Slot> GetNextImageAssetDataNode(LinkedListNode<Slot> pNode) => pNode.Next ?? pNode.List!.First!;

    public void MoveImagBackground(float pDelta)
    {
        foreach (var picture in mShowedImageBackgrounds ?? [])
        {
            picture.UiBackground.Node.LocalPosition += new Vector3(pDelta, 0, 0);
        }
    }

    /// <summary>A finger takes hold of the strip.</summary>
    public void OnGestureDragBegan()
    {
        mAllowAutoAlignMove = false;
        mGestureCanSwipe = true;
        (mImageBackgroundScrollTotalTime, mImageBackgroundScrolledTime) = (ScrollSeconds, 0);
    }

    /// <summary>Moves the strip along its own x; half a picture brings the neighbour into the middle.</summary>
    public void OnGestureDraging(float pOffset)
    {
        mImageBackgroundScrolledDistance += pOffset;
        MoveImagBackground(pOffset);
        if (mImageBackgroundScrolledDistance >= 0.5f * mImageBackgroundSpacingX)
        {
            mImageBackgroundScrolledDistance -= mImageBackgroundSpacingX;
            m_addIndex--;
            mGestureCanSwipe = false;
            Log.Info("1-------------1 dis= " + mImageBackgroundScrolledDistance);
        }
        else if (mImageBackgroundScrolledDistance <= -0.5f * mImageBackgroundSpacingX)
        {
            mImageBackgroundScrolledDistance += mImageBackgroundSpacingX;
            m_addIndex++;
            mGestureCanSwipe = false;
            Log.Info("2-------------2 dis= " + mImageBackgroundScrolledDistance);
        }
    }

    /// <summary>The finger lets go, and the strip eases to rest.</summary>
    public void OnGestureDragEnded()
    {
        mAllowAutoAlignMove = true;
        StartRoutine(AutoAlignImageBackground());
    }

    /// <summary>A swipe to the left brings the next picture; one whose drag has stepped already brings nothing more.</summary>
    public void OnGestureSwip(bool pToLeft)
    {
        // A swipe takes the place of the drag that it began as, which then never ends.
        mAllowAutoAlignMove = true;
        if (!mGestureCanSwipe)
        {
            mGestureCanSwipe = true;
            return;
        }

        Step(pToLeft ? 1 : -1);
    }

    /// <summary>Brings the next picture (1) or the previous one (-1) into the middle, as a swipe does.</summary>
    public void Step(int pSteps)
    {
        mImageBackgroundScrolledDistance += pSteps * mImageBackgroundSpacingX;
        m_addIndex += pSteps;
        (mImageBackgroundScrollTotalTime, mImageBackgroundScrolledTime) = (ScrollSeconds, 0);
        StartRoutine(AutoAlignImageBackground());
    }

    public IEnumerator<Wait> AutoAlignImageBackground()
    {
        m_bPlaySound = m_addIndex != 0;
        if (m_addIndex != 0)
        {
            AutoAddTexture();
            m_addIndex = 0;
        }

        if (mImageBackgroundIsMoving)
        {
            yield break;
        }

        mImageBackgroundIsMoving = true;
        while (Math.Abs(mImageBackgroundScrolledDistance - mImageBackgroundScrollTargetDistance) > 1e-6f * Math.Max(1, Math.Abs(mImageBackgroundScrollTargetDistance)))
        {
            yield return Wait.EndOfFrame;
            while (!mAllowAutoAlignMove)
            {
                yield return Wait.EndOfFrame;
            }

            mImageBackgroundScrolledTime += Time.Delta;
            float share = Math.Clamp(mImageBackgroundScrolledTime / Math.Max(mImageBackgroundScrollTotalTime, 1e-3f), 0, 1);
            float a = float.Lerp(mImageBackgroundScrolledDistance, mImageBackgroundScrollTargetDistance, share);
            a = Math.Abs(a - mImageBackgroundScrollTargetDistance) < SnapDistance ? mImageBackgroundScrollTargetDistance : a;
            MoveImagBackground(a - mImageBackgroundScrolledDistance);
            mImageBackgroundScrolledDistance = a;
        }

        mImageBackgroundScrollTotalTime = mImageBackgroundScrolledTime = mImageBackgroundScrollTargetDistance = mImageBackgroundScrolledDistance = 0;
        mImageBackgroundIsMoving = false;
        if (m_bPlaySound && switchBackgroundAudio != null && KiruGlobalDefs.Settings_MusicIsOn)
        {
            Node.GetOrAdd<SoundSource>().PlayOnce(switchBackgroundAudio);
        }
    }

    /// <summary>Takes the picture that has gone out of sight on one side and brings it round to the other.</summary>
    public void AutoAddTexture()
    {
        if (mShowedImageBackgrounds is not { Count: > 0 } shown || mCurrImageBackgroundNode == null)
        {
            return;
        }

        if (m_addIndex > 0)
        {
            var taken = shown.First!.Value;
            shown.RemoveFirst();
            var reference = shown.Count > 0 ? shown.Last!.Value : taken;
            taken.SwitchLinkedAssetDataNode(GetNextImageAssetDataNode(reference.LinkedAssetDataNode));
            taken.UiBackground.Node.LocalPosition = reference.UiBackground.Node.LocalPosition + new Vector3(mImageBackgroundSpacingX, 0, 0);
            shown.AddLast(taken);
            mCurrImageBackgroundNode = mCurrImageBackgroundNode.Next ?? mCurrImageBackgroundNode;
        }
        else if (m_addIndex < 0)
        {
            var taken = shown.Last!.Value;
            shown.RemoveLast();
            var reference = shown.Count > 0 ? shown.First!.Value : taken;
            taken.SwitchLinkedAssetDataNode(GetPrevImageAssetDataNode(reference.LinkedAssetDataNode));
            taken.UiBackground.Node.LocalPosition = reference.UiBackground.Node.LocalPosition - new Vector3(mImageBackgroundSpacingX, 0, 0);
            shown.AddFirst(taken);
            mCurrImageBackgroundNode = mCurrImageBackgroundNode.Previous ?? mCurrImageBackgroundNode;
        }
    }

    /// <summary>Puts a picture from the album after the current one and shows it. None, or a picture too large, changes nothing.</summary>
    public bool SetImage(KiruTextureRefData? pTextureData)
    {
        if (pTextureData?.targetTexture is not { Width: > 0 and <= LargestAlbumSide, Height: > 0 and <= LargestAlbumSide })
        {
            return false;
        }

        mAlbumTextureData = pTextureData;
        StartRoutine(SwitchAlbumImage());
        return true;
    }

    public IEnumerator<Wait> SwitchAlbumImage()
    {
        if (mAlbumTextureData == null || mIsSwitchingAlbumTexture || mCurrImageBackgroundNode == null)
        {
            yield break;
        }

        mIsSwitchingAlbumTexture = true;
        yield return Wait.Until(() => !mImageBackgroundIsMoving);
        for (var picture = mCurrImageBackgroundNode.Previous; picture != null; picture = picture.Previous)
        {
            picture.Value.SwitchLinkedAssetDataNode(GetNextImageAssetDataNode(picture.Value.LinkedAssetDataNode));
        }

        var current = mCurrImageBackgroundNode.Value;
        var added = mImageBackgroundAssetDatas.AddAfter(current.LinkedAssetDataNode, new Slot("album", null, mAlbumTextureData));
        current.SwitchLinkedAssetDataNode(added);
        mAlbumTextureData = null;
        mIsSwitchingAlbumTexture = false;
    }

    protected override void OnDestroy()
    {
        CleanCameraBackground();
        CleanImageBackground();
    }

    private SceneImageBackground GenerateImageBackground(LinkedListNode<Slot> pAsset, Vector3 pLocalPosition) =>
        new(this, GenerateBackgroundUITexture(pLocalPosition), pAsset);

    /// <summary>A quad of the strip, as large as the backdrop, at a place along it.</summary>
    private QuadRenderer GenerateBackgroundUITexture(Vector3 pLocalPosition)
    {
        var picture = new Node("Picture") { Layer = mBackdrop!.Node.Layer };
        picture.SetParent(mBackdrop.Node, keepWorldPose: false);
        picture.LocalPosition = pLocalPosition;
        return picture.Add(new QuadRenderer { Size = mBackdrop.Size, Blend = BlendMode.Opaque });
    }

    /// <summary>A picture of the ring: one of the catalogue's, through its reference, or one from the album.</summary>
    public sealed record Slot(string Name, KiruAssetBundleAssetRefData<Texture>? Reference, KiruTextureRefData? Album);

    /// <summary>One quad of the strip and the picture of the ring that it shows.</summary>
    public sealed class SceneImageBackground
    {
        private readonly GamePhotoSceneBgController mPhotoBgController;
        private LinkedListNode<Slot> mLinkedAssetDataNode;
        private bool mIsCleaned;

        // The picture taken from its reference, which is given back even when the quad has gone first.
        private Texture? mUsed;

        public SceneImageBackground(GamePhotoSceneBgController pController, QuadRenderer pQuad, LinkedListNode<Slot> pAsset)
        {
            (mPhotoBgController, UiBackground, mLinkedAssetDataNode) = (pController, pQuad, pAsset);
            mPhotoBgController.StartRoutine(LoadBackgroundTexture());
        }

        public QuadRenderer UiBackground { get; }

        public LinkedListNode<Slot> LinkedAssetDataNode => mLinkedAssetDataNode;

        public Texture? Shown => UiBackground.IsAlive() ? UiBackground.Texture : null;

        public bool BackgroundIsUpdated => Shown != null;

        public void SwitchLinkedAssetDataNode(LinkedListNode<Slot> pNode)
        {
            if (pNode == LinkedAssetDataNode)
            {
                return;
            }

            CleanBackground();
            mIsCleaned = false;
            mLinkedAssetDataNode = pNode;
            mPhotoBgController.StartRoutine(LoadBackgroundTexture());
        }

        public void CleanBackground()
        {
            if (mUsed is not { } texture)
            {
                return;
            }

            Log.Info("mUiBackground.mainTexture.name--" + texture.Name);
            mUsed = null;
            UiBackground.IfAlive()?.Texture = null;
            if (LinkedAssetDataNode.Value is { Reference: { } reference })
            {
                reference.UnuseAsset();
                reference.CleanAllUnusedDatas();
            }
            else
            {
                LinkedAssetDataNode.Value.Album?.UnuseTexture();
            }

            mIsCleaned = true;
        }

        private IEnumerator<Wait> LoadBackgroundTexture()
        {
            var slot = LinkedAssetDataNode;
            if (slot.Value.Reference is { } reference)
            {
                yield return Wait.Until(() => reference.DownloadProgress >= 1);
            }

            if (!mIsCleaned && slot == LinkedAssetDataNode)
            {
                UpdateBackgroundTexture();
            }

            GameMainController.SharedController.RequestCleanAssets();
        }

        private void UpdateBackgroundTexture()
        {
            var texture = LinkedAssetDataNode.Value is { Reference: { } reference } ? reference.UseAsset() : LinkedAssetDataNode.Value.Album?.UseTexture();
            mUsed = texture;
            if (texture != null && UiBackground.IsAlive())
            {
                UiBackground.Texture = texture;
                UiBackground.Node.Name = texture.Name;
                UiBackground.Uv = FillingCrop(texture.Width, texture.Height, UiBackground.Size);
            }
        }
    }
}
