/*
 * Shows a press by swapping the frame's picture when there is an icon and a selected frame name,
 * and otherwise by scaling the node. FindTargets fills in whichever sprite was not assigned and
 * keeps it in the public field. Init runs on the first frame and shows again a press that was
 * stored earlier.
 */
namespace KiruCommon.GlobalCommon;

/// <summary>A button that shows an icon over a frame, and swaps the frame while pressed.</summary>
public class KiruUIFrameSpriteButton : KiruUIWidget<KiruUIFrameSpriteButtonData>
{
    public Sprite? target;
    public Sprite? frameTarget;

    /// <summary>The icon.</summary>
    public Sprite? Target => FindTargets().Icon;

    public Sprite? FrameTarget => FindTargets().Frame;

    public override bool Pressed
    {
        get => mIsPressed;
        set
        {
            mIsPressed = value;
            if (!Enabled || FrameTarget is not { } frame)
            {
                return;
            }

            if (Target is null || string.IsNullOrEmpty(contentData?.frameSelectedSprite))
            {
                ShowPressByScale();
            }
            else
            {
                ShowSprite(frame, value ? contentData.frameSelectedSprite : contentData.frameNormalSprite);
            }
        }
    }

    /// <summary>The frame's depth; the icon stays one above it.</summary>
    public override int Depth
    {
        get => FrameTarget?.Depth ?? 0;
        set
        {
            if (FrameTarget is { } frame)
            {
                frame.Depth = value;
                Target?.Depth = value + 1;
            }
        }
    }

    protected override void Init()
    {
        contentData ??= new KiruUIFrameSpriteButtonData(Target?.SpriteName ?? "", "", "");
        FrameTarget?.SpriteName = contentData.frameNormalSprite;
        Pressed = mIsPressed;
    }

    /// <summary>
    /// An unassigned frame is the sprite on this node, or else the first child sprite with "frame"
    /// in its name, in any case. The first other sprite becomes the icon. With children Pic, Frame1
    /// and Glow and no sprite here, Pic is the icon and Frame1 the frame.
    /// </summary>
    private (Sprite? Icon, Sprite? Frame) FindTargets()
    {
        if (target is null || frameTarget is null)
        {
            frameTarget ??= Get<Sprite>();
            foreach (Sprite sprite in Node.GetAllInChildren<Sprite>())
            {
                if (frameTarget is null && sprite.Node.Name.Contains("frame", StringComparison.OrdinalIgnoreCase))
                {
                    frameTarget = sprite;
                }
                else if (sprite != frameTarget)
                {
                    target ??= sprite;
                }
            }
        }

        return (target, frameTarget);
    }
}
