namespace Mibble.Engine;

/// <summary>What a track drives on its node.</summary>
public enum ClipChannel
{
    Position,
    Rotation,
    Scale,

    /// <summary>"Active", or a public float, bool, vector or colour member of one of the node's components.</summary>
    Field,
}

/// <summary>The keys of one local value of one node.</summary>
public sealed class ClipTrack
{
    /// <summary>The target that stands for the player's own node.</summary>
    public const string Self = ".";

    // The track, its two arrays and its two names, with their headers.
    private const int TrackBytes = 150;

    private readonly float[] times;
    private readonly Vector4[] keys;

    /// <summary>Takes one to four <paramref name="values"/> for each of the rising <paramref name="times"/>.</summary>
    public ClipTrack(string target, ClipChannel channel, float[] times, float[] values, string field = "")
    {
        int width = times.Length == 0 ? 0 : values.Length / times.Length;
        if (width is < 1 or > 4 || width * times.Length != values.Length)
        {
            throw new ArgumentException(
                $"The {channel} track of \"{target}\" has {values.Length} values for {times.Length} keys.");
        }

        Target = target;
        Channel = channel;
        Field = field;
        this.times = times;
        keys = new Vector4[times.Length];
        for (int i = 0; i < values.Length; i++)
        {
            keys[i / width][i % width] = values[i];
        }
    }

    /// <summary>About how many bytes of memory the track takes: its keys, their times, and itself with its names.</summary>
    public long Bytes => (times.Length * (sizeof(float) + (4 * sizeof(float)))) + TrackBytes + (2 * (Target.Length + Field.Length));

    /// <summary>A node's name anywhere under the player, a path such as "Arm/Hand", or <see cref="Self"/>.</summary>
    public string Target { get; }

    public ClipChannel Channel { get; }

    /// <summary>The member that a <see cref="ClipChannel.Field"/> track drives.</summary>
    public string Field { get; }

    /// <summary>Whether each key holds until the next one instead of blending into it.</summary>
    public bool Stepped { get; init; }

    /// <summary>The value at a time in seconds; the first and last keys hold beyond the ends.</summary>
    public Vector4 Sample(float time)
    {
        int last = times.Length - 1;
        if (time >= times[last])
        {
            return keys[last];
        }

        if (time <= times[0])
        {
            return keys[0];
        }

        // Baked keys are evenly spaced, so this guess is nearly always right.
        int key = Math.Min((int)((time - times[0]) / (times[last] - times[0]) * last), last - 1);
        while (times[key] > time)
        {
            key--;
        }

        while (times[key + 1] <= time)
        {
            key++;
        }

        float share = (time - times[key]) / (times[key + 1] - times[key]);
        return Stepped ? keys[key] : Blend(Channel, keys[key], keys[key + 1], share);
    }

    internal static Vector4 Blend(ClipChannel channel, Vector4 from, Vector4 to, float share) => channel == ClipChannel.Rotation
        ? Vector4.Normalize(Vector4.Lerp(from, Vector4.Dot(from, to) < 0 ? -to : to, share))
        : Vector4.Lerp(from, to, share);
}
