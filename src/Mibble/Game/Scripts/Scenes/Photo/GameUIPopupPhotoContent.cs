/// <summary>The preview's photo in its frame, sized to the screen's proportions within the frame's height.</summary>
public class GameUIPopupPhotoContent : Component
{
    private const float NarrowScreenRate = 0.72f;
    private const float NarrowShare = 0.8f;
    private const float UsualShare = 0.765f;
    private static readonly Vector2 NarrowFrame = new(640, 960);

    public TextureWidget? photo;

    /// <summary>The frame's widget, whose height the photo takes its share of.</summary>
    public Widget? photoBackground;

    public Texture? TextureContent
    {
        set
        {
            if (photo == null)
            {
                return;
            }

            photo.Texture = value;
            float a = value?.Width ?? Screen.Width, b = value?.Height ?? Screen.Height;
            StretchBorders(a * photo.Size.Y / (b * photo.Size.X));
        }
    }

    public void StretchBorders(float r)
    {
        if (r == 1 || photo == null || photoBackground == null)
        {
            return;
        }

        GameStatusSceneManagerBase.GetWindowRate();
        float k = UsualShare;
        if (GameStatusSceneManagerBase.windowRate < NarrowScreenRate)
        {
            photoBackground.Size = NarrowFrame;
            k = NarrowShare;
        }

        float height = (int)(photoBackground.Size.Y * k);
        GameStatusSceneManagerBase.GetWindowRate();
        photo.Size = new((int)(GameStatusSceneManagerBase.windowRate * height), height);
    }
}
