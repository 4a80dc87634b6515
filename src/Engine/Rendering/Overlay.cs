namespace Mibble.Engine;

/// <summary>Draws straight onto the screen, over every camera and in screen units. Nothing outlasts its frame.</summary>
public sealed class Overlay
{
    private readonly List<(Component Owner, Action<Overlay> Draw)> painters = [];
    private readonly List<QuadBatch> batches = [];
    private readonly TextLayout layout = new();
    private int batchesInUse;

    /// <summary>Has an action called for every drawn frame in which its owner runs, until that is destroyed.</summary>
    public static void Add(Component owner, Action<Overlay> draw) => Graphics.System.Overlay.painters.Add((owner, draw));

    /// <summary>Stretches a tinted texture, or the plain tint, over an area.</summary>
    public void DrawTexture(Rect area, Texture? texture, Color tint) => NextBatch(texture).AddQuad(area, Rect.Unit, tint);

    /// <summary>Writes plain text in the middle of an area, wrapped and shrunk to fit.</summary>
    public void DrawText(Rect area, string text, float fontSize, Color color)
    {
        var glyphs = World.Current.Get<GlyphCache>();
        var batch = NextBatch(null);
        layout.Fit(text, glyphs, fontSize, tracking: 0, area.Size, wraps: true);
        layout.AddQuads(batch, glyphs, Rect.Around(area.Center, layout.Size), alignment: 0.5f, swell: 0, color);
        batch.Texture = glyphs.Page;
    }

    internal void Fill(DrawList list)
    {
        batchesInUse = 0;
        painters.RemoveAll(static painter => !painter.Owner.IsAlive());
        for (var i = 0; i < painters.Count; i++)
        {
            if (painters[i].Owner.IsRunning)
            {
                Guard.Run(painters[i].Draw, this);
            }
        }

        for (var i = 0; i < batchesInUse; i++)
        {
            list.Add(batches[i], Vector3.Zero);
        }
    }

    private QuadBatch NextBatch(Texture? texture)
    {
        if (batchesInUse == batches.Count)
        {
            batches.Add(new QuadBatch { IgnoresDepth = true });
        }

        var batch = batches[batchesInUse++];
        batch.Clear();
        batch.Texture = texture;
        return batch;
    }
}
