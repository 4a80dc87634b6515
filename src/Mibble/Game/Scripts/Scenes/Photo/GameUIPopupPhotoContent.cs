/// <summary>The preview's photo in its frame, sized to the screen's proportions within the frame's height.</summary>
public class GameUIPopupPhotoContent : Component
{
    private const float NarrowScreenRate = 0.72f;
    private const float NarrowShare = 0.8f;
    private const float UsualShare = 0.765f;
    private static readonly Vector2 NarrowFrame = new(640, 960);

    public TextureWidget? mUITexture;

    /// <summary>The frame's widget, whose height the photo takes its share of.</summary>
    public Widget? photoBackground;

    public Texture? TextureContent
    {
        set
        {
            if (mUITexture == null)
            {
                return;
            }

            mUITexture.Texture = value;
            float a = value?.Width ?? Screen.Width, b = value?.Height ?? Screen.Height;
            StretchBorders(a * mUITexture.Size.Y / (b * mUITexture.Size.X));
        }
    }

    public void StretchBorders(float pStretchRatio)
    {
        if (pStretchRatio == 1 || mUITexture == null || photoBackground == null)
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
        mUITexture.Size = new((int)(GameStatusSceneManagerBase.windowRate * height), height);
    }
}
