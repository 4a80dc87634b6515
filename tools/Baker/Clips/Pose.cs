namespace Mibble.Baker;

/// <summary>Offsets from a rig's rest. Poses add with <c>+</c> and weaken or strengthen with <c>*</c>.</summary>
public sealed class Pose
{
    public static readonly Pose Rest = new([]);

    private readonly Dictionary<Key, Vector4> values;

    private Pose(Dictionary<Key, Vector4> values) => this.values = values;

    internal enum Channel
    {
        Move,
        Turn,
        Grow,
        Dial,
        Reach,
    }

    /// <summary>The same pose on the other side: "L" and "R" change places, and so do +x and -x.</summary>
    public Pose Flipped => new(values.ToDictionary(
        entry => new Key(Rig.OtherSide(entry.Key.Name), entry.Key.Channel, Rig.OtherSide(entry.Key.Anchor)),
        entry => entry.Value * entry.Key.Channel switch
        {
            Channel.Move or Channel.Reach => new Vector4(-1, 1, 1, 1),
            Channel.Turn => new Vector4(1, -1, -1, 1),
            _ => Vector4.One,
        }));

    /// <summary>The pose on both sides.</summary>
    public Pose Mirrored => this + Flipped;

    internal IEnumerable<string> BoneNames => values.Keys.Where(key => key.Channel != Channel.Dial).Select(key => key.Name);

    /// <summary>A dial's setting.</summary>
    public float this[string dial] => Get(dial, Channel.Dial).X;

    public static Pose operator +(Pose a, Pose b)
    {
        if (b.values.Count == 0)
        {
            return a;
        }

        var sum = new Dictionary<Key, Vector4>(a.values);
        foreach (var (key, value) in b.values)
        {
            sum[key] = sum.GetValueOrDefault(key) + value;
        }

        return new Pose(sum);
    }

    public static Pose operator -(Pose a, Pose b) => a + -b;

    public static Pose operator -(Pose pose) => pose * -1;

    public static Pose operator *(Pose pose, float amount) =>
        amount == 0 ? Rest : new(pose.values.ToDictionary(entry => entry.Key, entry => entry.Value * amount));

    public static Pose Lerp(Pose a, Pose b, float t) => a * (1 - t) + b * t;

    /// <summary>Shifts a node along its own resting axes.</summary>
    public static Pose Move(string node, float x = 0, float y = 0, float z = 0) => Of(node, Channel.Move, new(x, y, z, 0));

    /// <summary>Turns a node by Euler degrees; whole turns count.</summary>
    public static Pose Turn(string node, float x = 0, float y = 0, float z = 0) => Of(node, Channel.Turn, new(x, y, z, 0));

    public static Pose Scale(string node, float factor) => Scale(node, factor, factor, factor);

    public static Pose Scale(string node, float x, float y, float z) => Of(node, Channel.Grow, new(x - 1, y - 1, z - 1, 0));

    /// <summary>Gives a hidden node its size.</summary>
    public static Pose Show(string node, float x = 1, float y = 1, float z = 1) => Of(node, Channel.Grow, new(x, y, z, 0));

    /// <summary>Flattens a node by a share of its height and keeps its volume; a negative share stretches it.</summary>
    public static Pose Squash(string node, float share) =>
        Scale(node, 1 / MathF.Sqrt(1 - share), 1 - share, 1 / MathF.Sqrt(1 - share));

    /// <summary>A named number for the rig's <see cref="Rig.Drive"/> to act on.</summary>
    public static Pose Dial(string name, float value = 1) => Of(name, Channel.Dial, new(value, 0, 0, 0));

    /// <summary>
    /// Brings a limb's end to a point of the model, or to a point of the resting model that an anchor bone carries along.
    /// </summary>
    public static Pose Reach(string end, Vector3 point, string anchor = "") => Of(end, Channel.Reach, new(point, 1), anchor);

    internal Vector3 Get(string name, Channel channel) => values.GetValueOrDefault(new Key(name, channel, "")).AsVector3();

    /// <summary>A target is a point times its weight, and the weight, so that reaches add and blend as the rest do.</summary>
    internal ILookup<string, (string Anchor, Vector4 Target)> Reaches() => values
        .Where(entry => entry.Key.Channel == Channel.Reach)
        .ToLookup(entry => entry.Key.Name, entry => (entry.Key.Anchor, entry.Value));

    private static Pose Of(string name, Channel channel, Vector4 value, string anchor = "") =>
        new(new() { [new Key(name, channel, anchor)] = value });

    private readonly record struct Key(string Name, Channel Channel, string Anchor);
}
