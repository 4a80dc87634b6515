/*
 * Draws the living particles as camera-facing quads, gathered into one batch for each texture
 * page. The first Draw that has something to show looks up the pictures and builds the batches,
 * and both are then kept. Each Draw empties the batches, refreshes the emitter's pose, fills them
 * through AddQuad and hands them to the list. FindUiGap, run from Step, settles beforehand where
 * the particles sort among a panel's widgets.
 */
namespace Mibble.Engine;

// Particles face the camera, and are drawn with one call for each texture.
public sealed partial class ParticleEmitter : IDrawSource
{
    private const float SwaysPerSecond = 0.6f;

    // The seed also picks the picture; this spreads the phases of the particles that share one.
    private const float PhaseSpread = 97;

    // How much nearer the camera one step of depth sorts particles among the widgets.
    private const float GapStep = 1e-4f;

    private Picture[]? pictures;
    private QuadBatch[] batches = [];
    private (int Panel, int Widget)? uiGap;

    void IDrawSource.Draw(DrawList list)
    {
        if (count == 0 || !list.Sees(DrawLayer))
        {
            return;
        }

        pictures ??= FindPictures();
        // AddQuad reads unit and toWorld, so they must match where the node and camera stand now,
        // not at the last step.
        Locate();
        var (right, up) = (list.Camera.Node.Right, list.Camera.Node.Up);
        int order = uiGap is { } gap ? World.Get<UiSystem>().OrderIn(gap) : Order;
        foreach (var batch in batches)
        {
            batch.Clear();
            (batch.Blend, batch.Order, batch.IgnoresDepth) = (Blend, order, OnTop);
        }

        foreach (ref readonly var particle in Particles)
        {
            // With 4 pictures, a seed of 0.6 gives 2.4 and so picture 2; the Min keeps a seed of
            // exactly 1 from indexing past the end.
            AddQuad(particle, pictures[Math.Min((int)(particle.Seed * pictures.Length), pictures.Length - 1)], right, up);
        }

        // Gaps with no widget between them draw at one order; within it the greater depth still goes later.
        var center = uiGap is { } depth ? Node.Position - (list.Camera.Node.Forward * ((depth.Panel * 1000) + depth.Widget) * GapStep) : Node.Position;
        foreach (var batch in batches)
        {
            list.Add(batch, center);
        }
    }

    /// <summary>
    /// Splits the name at its first slash into atlas and sprite. A failed lookup is logged and
    /// returns null, which FindPictures drops.
    /// </summary>
    private static AtlasEntry? FindSprite(string image)
    {
        int slash = image.IndexOf('/');
        var entry = slash < 0 ? null : Resources.Load<Atlas>(image[..slash])?.Find(image[(slash + 1)..]);
        if (entry == null)
        {
            Log.Error($"Missing sprite: a particle emitter names '{image}'.");
        }

        return entry;
    }

    private void FindUiGap()
    {
        uiGap = Depth is { } depth && Node.GetInParents<Panel>() is { } panel ? (panel.Depth, depth) : null;
        if (uiGap is { } gap)
        {
            World.Get<UiSystem>().LeaveGap(gap);
        }
    }

    private Picture[] FindPictures()
    {
        List<AtlasEntry> entries = [.. Textures.Select(Whole), .. Sprites.Select(FindSprite).OfType<AtlasEntry>()];
        if (entries.Count == 0)
        {
            entries.Add(Whole(Texture.White));
        }

        // Entries on the same page share one batch, so the batches must exist before the pictures
        // that point to them.
        batches = [.. entries.Select(entry => entry.Page).Distinct().Select(page => new QuadBatch { Texture = page })];
        return [.. entries.Select(entry => new Picture(
            batches.First(batch => batch.Texture == entry.Page),
            Rect.FromCorners(entry.UvMin, entry.UvMax),
            entry.Size.Y / entry.Size.X))];

        static AtlasEntry Whole(Texture texture) => new(texture, Vector2.Zero, Vector2.One, new(texture.Width, texture.Height));
    }

    private void AddQuad(in Particle particle, in Picture picture, Vector3 right, Vector3 up)
    {
        float lived = particle.Lifetime - particle.Remaining;
        float phase = particle.Seed * PhaseSpread;
        float halfWidth = particle.Size * Curve.Sample(SizeOverLife, particle.Age) * unit / 2;
        float halfHeight = halfWidth * picture.Aspect;
        var center = WorldSpace ? particle.Position : Vector3.Transform(particle.Position, toWorld);
        if (Sway != 0)
        {
            // Taking away the sine of the phase makes the offset zero at birth, so a particle
            // starts where it was born whatever its seed.
            center += right * (Sway * unit * (MathF.Sin(phase + lived * SwaysPerSecond * MathF.Tau) - MathF.Sin(phase)));
        }

        if (Flutter != 0)
        {
            // The cosine narrows the quad to nothing and then turns it negative, which mirrors the
            // picture as if its back were showing.
            halfWidth *= MathF.Cos(phase + lived * Flutter * MathF.Tau);
        }

        float angle = particle.Rotation * Maths.ToRadians;
        if (Stretch > 0)
        {
            var velocity = WorldSpace ? particle.Velocity : Vector3.TransformNormal(particle.Velocity, toWorld);
            var seen = new Vector2(Vector3.Dot(velocity, right), Vector3.Dot(velocity, up));
            // Straight down gives 0 and flight to the right gives 90 degrees, so the picture's
            // bottom edge leads in both cases.
            angle += MathF.Atan2(seen.X, -seen.Y);
            // Half is added to each end: a seen speed of 4 with a Stretch of 0.1 makes the quad
            // 0.4 longer.
            halfHeight += seen.Length() * Stretch / 2;
        }

        var (sin, cos) = MathF.SinCos(angle);
        picture.Batch.AddQuad(
            center, (right * cos + up * sin) * halfWidth, (up * cos - right * sin) * halfHeight, picture.Uv, ColorOf(particle));
    }

    private Color ColorOf(in Particle particle)
    {
        var color = particle.Color;
        if (ColorOverLife.Length > 0)
        {
            var (from, to, share) = Curve.Locate(ColorOverLife.Length, particle.Age);
            color *= Color.Lerp(ColorOverLife[from], ColorOverLife[to], share);
        }

        return color.WithAlpha(color.A * Curve.Sample(AlphaOverLife, particle.Age));
    }

    private readonly record struct Picture(QuadBatch Batch, Rect Uv, float Aspect);
}
