using System.Diagnostics.CodeAnalysis;

namespace Mibble.Engine;

/// <summary>Outlined text that wraps, then shrinks, until it fits its rectangle. A side left at zero sets no limit.</summary>
public sealed class Label : Widget
{
    private const float DefaultStroke = 0.125f;

    // Letters stand a little apart, or their outlines would melt into one slab.
    private const float TrackingPerStroke = 0.15f;

    private readonly TextLayout layout = new();
    private string text = "";
    private float fontSize = 36;
    private Side align = Side.Center;
    private bool wraps = true;
    private float stroke = DefaultStroke;
    private Color strokeColor = new(0.29f, 0.16f, 0.45f);
    private Vector2 shadow = new(0, -0.06f);
    private int builtGeneration = -1;

    [Authored]
    [AllowNull]
    public string Text
    {
        get => text;
        set => Change(ref text, value ?? "");
    }

    /// <summary>The largest size at which the text is set, in local units.</summary>
    [Authored]
    public float FontSize
    {
        get => fontSize;
        set => Change(ref fontSize, value);
    }

    /// <summary>Where the text lies in the rectangle.</summary>
    [Authored]
    public Side Align
    {
        get => align;
        set => Change(ref align, value);
    }

    [Authored]
    public bool Wraps
    {
        get => wraps;
        set => Change(ref wraps, value);
    }

    /// <summary>The thickness of the outline, in font sizes; zero for neither outline nor shadow.</summary>
    [Authored]
    public float Stroke
    {
        get => stroke;
        set => Change(ref stroke, value);
    }

    [Authored]
    public Color StrokeColor
    {
        get => strokeColor;
        set => Change(ref strokeColor, value);
    }

    /// <summary>How far a second outline is shifted beneath the first, in font sizes.</summary>
    [Authored]
    public Vector2 Shadow
    {
        get => shadow;
        set => Change(ref shadow, value);
    }

    /// <summary>The font size after shrinking.</summary>
    public float FittedFontSize => LayOut().FontSize;

    /// <summary>Whether the text reads from the right, so that it ends on the left.</summary>
    public bool IsRightToLeft => LayOut().IsRightToLeft;

    /// <summary>The rectangle that the text takes up, without its outline, in the node's own space.</summary>
    public Rect TextArea => Place(LayOut().Size);

    private protected override bool IsOutdated => builtGeneration != Glyphs.Generation;

    private GlyphCache Glyphs => World.Get<GlyphCache>();

    private Vector2 Margin => new(stroke * fontSize, 0);

    private protected override Vector2 CompleteSize(Vector2 given) => given;

    private protected override void Build(QuadBatch target, Color tint)
    {
        builtGeneration = Glyphs.Generation;
        Rect block = Place(LayOut().Size);
        if (stroke > 0)
        {
            if (shadow != Vector2.Zero)
            {
                AddLines(target, block, shadow, stroke, strokeColor);
            }

            AddLines(target, block, Vector2.Zero, stroke, strokeColor);
        }

        AddLines(target, block, Vector2.Zero, 0, tint);
        target.Texture = Glyphs.Page;
    }

    private TextLayout LayOut()
    {
        var box = new Vector2(
            Width > 0 ? Width - (2 * Margin.X) : float.PositiveInfinity, Height > 0 ? Height : float.PositiveInfinity);
        layout.Fit(text, Glyphs, fontSize, stroke * TrackingPerStroke, box, wraps);
        return layout;
    }

    // Along a side without a length there is no rectangle to align in, and the text hangs on the pivot instead.
    private Rect Place(Vector2 textSize)
    {
        Vector2 inBox = Area.Min + Margin + ((Size - (2 * Margin) - textSize) * align.Share());
        Vector2 onPivot = -textSize * Pivot.Share();
        return new Rect(Width > 0 ? inBox.X : onPivot.X, Height > 0 ? inBox.Y : onPivot.Y, textSize.X, textSize.Y);
    }

    private void AddLines(QuadBatch target, Rect block, Vector2 shift, float swell, Color32 color)
    {
        var shifted = Rect.Around(block.Center + (shift * layout.FontSize), block.Size);
        layout.AddQuads(target, Glyphs, shifted, align.Share().X, swell, color);
    }
}
