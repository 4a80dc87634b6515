namespace Mibble.Baker;

/// <summary>An animation: a line of key poses with any number of layers added on top. Times are in seconds.</summary>
public sealed class Clip(Rig? rig, float length) : IBakeable
{
    private const float FramesPerSecond = 30;
    private const float UsualFade = 0.2f;

    private readonly List<(float Time, Pose Pose, Ease Ease)> keys = [];
    private readonly List<Func<float, Pose>> layers = [];
    private bool stays;
    private bool flipped;

    /// <summary>A clip for nodes of any name, "." being the player's own, whose poses are their local values outright.</summary>
    public Clip(float length)
        : this(null, length)
    {
    }

    public float Length => length;

    internal ClipWrap Wrap { get; private set; } = ClipWrap.Once;

    internal List<(float Time, string Name)> Events { get; } = [];

    internal List<(string Node, string Member, (float Time, float[] Value)[] Keys)> Fields { get; } = [];

    public static string PathOf(string name) => $"clips/{name}.glb";

    /// <summary>
    /// Arrives at a pose at a time. The line starts at rest unless keyed at 0, and ends as it started unless it stays.
    /// </summary>
    public Clip Key(float time, Pose pose, Ease ease = Ease.InOutSine)
    {
        if (time > length + 1e-4f || (keys.Count > 0 && time <= keys[^1].Time))
        {
            throw new ArgumentException($"The key at {time} s is out of order or beyond the clip's {length} s.");
        }

        if (keys.Count == 0 && time > 0)
        {
            keys.Add((0, Pose.Rest, ease));
        }

        keys.Add((time, pose, ease));
        return this;
    }

    /// <summary>Keeps the last key's pose until a time.</summary>
    public Clip Hold(float until) => Key(until, keys.Count > 0 ? keys[^1].Pose : Pose.Rest);

    /// <summary>Ends in the last key's pose.</summary>
    public Clip Stay()
    {
        stays = true;
        return this;
    }

    /// <summary>Plays round and round, with the swing of trailing bones carried across the seam.</summary>
    public Clip Loop()
    {
        Wrap = ClipWrap.Loop;
        return this;
    }

    /// <summary>Plays on the other side.</summary>
    public Clip Flip()
    {
        flipped = !flipped;
        return this;
    }

    /// <summary>Adds any function of time.</summary>
    public Clip Layer(Func<float, Pose> poseAt)
    {
        layers.Add(poseAt);
        return this;
    }

    /// <summary>Adds a second line of keys with timing of its own.</summary>
    public Clip Track(Func<Clip, Clip> keyed) => Layer(keyed(new Clip(length)).PoseAt);

    /// <summary>Adds a pose for the whole clip.</summary>
    public Clip With(Pose pose) => Layer(_ => pose);

    /// <summary>Adds a pose that fades in after one time and has faded out by another.</summary>
    public Clip During(float from, float to, Pose pose, float fade = UsualFade) =>
        Layer(time => pose * Window(time, from, to, fade));

    /// <summary>Swings between a pose and its opposite so many times in the whole clip; the phase is in cycles.</summary>
    public Clip Wave(Pose pose, float cycles = 1, float phase = 0) =>
        Layer(time => pose * float.SinPi(2 * (cycles * time / length + phase)));

    /// <summary>Swings between a pose and its opposite so many times between two moments.</summary>
    public Clip Wiggle(float from, float to, Pose pose, float cycles, float phase = 0) => Layer(time =>
        pose * (float.SinPi(2 * (cycles * (time - from) / (to - from) + phase)) * Window(
            time, from, to, (to - from) / cycles / 3)));

    /// <summary>Goes softly to a pose and back so many times between two moments: chewing, nodding, patting.</summary>
    public Clip Pulse(float from, float to, Pose pose, int times = 1) =>
        Layer(time => pose * ((1 - float.CosPi(2 * times * Maths.InverseLerp(from, to, time))) / 2));

    /// <summary>Goes to a pose and back as a thrown ball does, so many times between two moments.</summary>
    public Clip Bounce(float from, float to, Pose pose, int times = 1) => Layer(time =>
    {
        var flight = times * Maths.InverseLerp(from, to, time) % 1;
        return pose * (4 * flight * (1 - flight));
    });

    /// <summary>Keys a node's "Active", or a float or bool member of one of its components, such as "Alpha".</summary>
    public Clip Field(string node, string member, params (float Time, float Value)[] values)
    {
        Fields.Add((node, member, Array.ConvertAll(values, key => (key.Time, new[] { key.Value }))));
        return this;
    }

    /// <summary>Keys a colour member of one of a node's components.</summary>
    public Clip Tint(string node, string member, params (float Time, Color Value)[] values)
    {
        Fields.Add((node, member,
            Array.ConvertAll(values, key => (key.Time, new[] { key.Value.R, key.Value.G, key.Value.B, key.Value.A }))));
        return this;
    }

    public Clip Event(float time, string name)
    {
        Events.Add((time, name));
        return this;
    }

    /// <summary>The keys and all layers at a time.</summary>
    public Pose PoseAt(float time)
    {
        var pose = layers.Aggregate(KeyedAt(time), (sum, layer) => sum + layer(time));
        return flipped ? pose.Flipped : pose;
    }

    /// <summary>Where every bone is at a time, trailing aside; for making a prop meet a paw.</summary>
    public Stance StanceAt(float time) => new(rig ?? LooseRig([PoseAt(time)]), PoseAt(time));

    public byte[] Bake(string name)
    {
        var poses = Curves.Sample((int)MathF.Ceiling(length * FramesPerSecond), t => PoseAt(t * length));
        var bones = rig ?? LooseRig(poses);
        var frames = Array.ConvertAll(poses, pose => new Stance(bones, pose));
        Trailing.Apply(bones, frames, length, Wrap == ClipWrap.Loop);
        return new ClipWriter(this).Write(name, bones, frames);
    }

    private static Rig LooseRig(Pose[] poses) =>
        poses.SelectMany(pose => pose.BoneNames).Distinct().Aggregate(new Rig(), (loose, name) => loose.Add(name));

    private static float Window(float time, float from, float to, float fade) =>
        time <= from || time >= to ? 0 : Curves.Smooth(MathF.Min(time - from, to - time) / MathF.Min(fade, (to - from) / 2));

    private Pose KeyedAt(float time)
    {
        if (keys.Count == 0)
        {
            return Pose.Rest;
        }

        var index = Math.Max(0, keys.FindLastIndex(key => key.Time <= time));
        var from = keys[index];
        var to = index + 1 < keys.Count ? keys[index + 1] : (Time: length, (stays ? from : keys[0]).Pose, Ease: Ease.InOutSine);
        return Pose.Lerp(from.Pose, to.Pose, to.Ease.Apply(Maths.InverseLerp(from.Time, to.Time, time)));
    }
}
