/*
 * Adds real elapsed time on each playing update, turns the total into a frame number and writes
 * that frame's name to the sprite. The sorted names are gathered on the first such update and kept
 * until Prefix is set.
 */
namespace Mibble.Engine;

/// <summary>Shows, one after another on its sprite, the pictures of the atlas whose names start with a prefix.</summary>
public sealed class SpriteAnimation : Component
{
    public float FramesPerSecond = 10;
    public bool Loops = true;

    private string prefix = "";
    private string[]? frames;
    private float elapsed;

    [Authored]
    public string Prefix
    {
        get => prefix;
        set => (prefix, frames, elapsed) = (value, null, 0);
    }

    [Authored]
    public bool IsPlaying { get; set; } = true;

    protected internal override void OnUpdate()
    {
        if (!IsPlaying || Get<Sprite>() is not { Atlas: { } atlas } sprite)
        {
            return;
        }

        frames ??= FramesIn(atlas);
        elapsed += Time.RealDelta;
        int frame = (int)(elapsed * FramesPerSecond);
        // The rewind lets a later IsPlaying = true start at the first frame. Without looping, 5
        // frames at 10 a second stop at 0.5 seconds.
        if (frames.Length == 0 || (!Loops && frame >= frames.Length))
        {
            (IsPlaying, elapsed) = (false, 0);
            return;
        }

        sprite.SpriteName = frames[frame % frames.Length];
    }

    private string[] FramesIn(Atlas atlas) =>
        [.. atlas.SpriteNames.Where(name => name.StartsWith(prefix, StringComparison.Ordinal)).Order(StringComparer.Ordinal)];
}
