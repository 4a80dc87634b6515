using System.Diagnostics.CodeAnalysis;

namespace Mibble.Engine;

/// <summary>The way a partly filled sprite grows.</summary>
public enum FillDirection
{
    Right,
    Left,
    Up,
    Down,
    Clockwise,
}

/// <summary>A widget that shows a picture of an atlas. A picture with borders is stretched between them only.</summary>
public sealed class Sprite : Widget
{
    private Atlas? atlas;
    private string? atlasToLoad;
    private string spriteName = "";
    private float fill = 1;
    private FillDirection fillDirection;
    private bool flipX;
    private bool flipY;

    [Authored]
    public Atlas? Atlas
    {
        get
        {
            if (atlasToLoad is not null)
            {
                Atlas = Resources.Load<Atlas>(atlasToLoad);
            }

            return atlas;
        }

        set
        {
            atlasToLoad = null;
            ChangePicture(ref atlas, value);
        }
    }

    /// <summary>The picture's name in the atlas; an empty name shows nothing.</summary>
    [Authored]
    [SpriteName]
    [AllowNull]
    public string SpriteName
    {
        get => spriteName;
        set => ChangePicture(ref spriteName, value ?? "");
    }

    /// <summary>Atlas and picture in one: "atlas/sprite". A bare name keeps the atlas.</summary>
    [Authored]
    [SpriteName]
    public string Image
    {
        get => (atlasToLoad ?? atlas?.Name) is { } atlasName ? $"{atlasName}/{spriteName}" : spriteName;
        set
        {
            int slash = value.IndexOf('/');
            if (slash >= 0 && value[..slash] != atlas?.Name)
            {
                Atlas = null;
                atlasToLoad = value[..slash];
            }

            SpriteName = value[(slash + 1)..];
        }
    }

    /// <summary>The share that shows, from 0 to 1. A picture with borders gets shorter; any other is cut off.</summary>
    [Authored]
    public float Fill
    {
        get => fill;
        set => Change(ref fill, Maths.Clamp01(value));
    }

    [Authored]
    public FillDirection FillDirection
    {
        get => fillDirection;
        set => Change(ref fillDirection, value);
    }

    [Authored]
    public bool FlipX
    {
        get => flipX;
        set => Change(ref flipX, value);
    }

    [Authored]
    public bool FlipY
    {
        get => flipY;
        set => Change(ref flipY, value);
    }

    public AtlasEntry? Entry => Atlas?.Find(spriteName);

    /// <summary>The picture's own size; one with borders is made to be stretched, and keeps the size it was given.</summary>
    public override Vector2 NaturalSize =>
        Entry is { } entry && !(entry.HasBorder && Width > 0 && Height > 0) ? entry.Size : Size;

    internal void ReportIfMissing()
    {
        if (spriteName.Length > 0 && Atlas is { } known && Entry is null)
        {
            Log.Error($"Missing sprite: the atlas '{known.Name}' has no '{spriteName}' for {Node}.");
        }
    }

    protected internal override void OnCreate()
    {
        base.OnCreate();
        Ui.CheckLater(this);
    }

    private protected override void Build(QuadBatch target, Color tint)
    {
        if (Entry is { } entry && fill > 0)
        {
            target.Texture = entry.Page;
            SpriteQuads.Add(target, entry.Mirrored(flipX, flipY), Area, fill, fillDirection, tint);
        }
    }

    // Atlas and name are set one after the other, so a mismatch only counts if it is still there at the end of the step.
    private void ChangePicture<T>(ref T field, T value)
    {
        if (Change(ref field, value) && Serial != 0)
        {
            Ui.CheckLater(this);
        }
    }
}
