using System.Collections.Concurrent;
using System.Text.RegularExpressions;

namespace Mibble.Baker;

/// <summary>A named node of a rig, with its pivot and axes in the model's space.</summary>
public sealed record Bone(string Name, Bone? Parent, Vector3 Pivot, Quaternion Axes, bool IsHidden)
{
    internal Matrix4x4 Bind => Maths.Compose(Pivot, Axes, Vector3.One);

    /// <summary>Where the bone stands in its parent when nothing poses it.</summary>
    internal Placement Rest
    {
        get
        {
            var unturn = Quaternion.Conjugate(Parent?.Axes ?? Quaternion.Identity);
            var offset = Vector3.Transform(Pivot - (Parent?.Pivot ?? Vector3.Zero), unturn);
            return new Placement(offset, unturn * Axes, new Vector3(IsHidden ? Placement.Vanished : 1));
        }
    }
}

/// <summary>A node's local position, rotation and scale.</summary>
internal record struct Placement(Vector3 Position, Quaternion Rotation, Vector3 Scale)
{
    /// <summary>The least scale: too small to see, yet its matrix can be inverted.</summary>
    public const float Vanished = 0.001f;

    public readonly Matrix4x4 Matrix => Maths.Compose(Position, Rotation, Scale);
}

/// <summary>A tree of bones, or of a prop's moving pieces, which a figure is built on and a clip moves.</summary>
public sealed partial class Rig
{
    private static readonly ConcurrentDictionary<string, string> Twins = [];

    private readonly List<Bone> bones = [];
    private readonly Dictionary<string, int> indices = [];

    /// <summary>The bones, parents first.</summary>
    public IReadOnlyList<Bone> Bones => bones;

    /// <summary>Turns a pose's dials into movements of bones, last of all.</summary>
    public Func<Pose, Pose> Drive { get; init; } = pose => pose;

    internal Dictionary<string, (Vector3 Bend, bool StaysLevel)> Limbs { get; } = [];

    internal Dictionary<string, (Vector3 Tip, float Frequency)> Trails { get; } = [];

    public Bone this[string name] => bones[IndexOf(name)];

    /// <summary>The name of a bone's twin: the words "L" and "R" change places.</summary>
    public static string OtherSide(string name) =>
        Twins.GetOrAdd(name, known => SideWord().Replace(known, match => match.Value == "L" ? "R" : "L"));

    /// <summary>Adds a bone. Its axes are the model's unless turned; a hidden one has no size until a pose shows it.</summary>
    public Rig Add(string name, string? parent = null, Vector3 pivot = default, Vector3 turn = default, bool hidden = false)
    {
        if (!indices.TryAdd(name, bones.Count))
        {
            throw new ArgumentException($"The rig already has a \"{name}\".");
        }

        bones.Add(new Bone(name, parent is null ? null : this[parent], pivot, Euler.ToRotation(turn), hidden));
        return this;
    }

    /// <summary>Adds a bone with "L" in its name, and its mirror image with "R".</summary>
    public Rig AddPair(string name, string parent, Vector3 pivot, Vector3 turn = default, bool hidden = false) =>
        Add(name, parent, pivot, turn, hidden)
            .Add(OtherSide(name), OtherSide(parent), pivot with { X = -pivot.X }, -turn with { X = turn.X }, hidden);

    /// <summary>Lets poses reach with a bone and its twin; the joint above it gives way in the direction of the bend.</summary>
    public Rig Limb(string end, Vector3 bend, bool staysLevel = false)
    {
        Limbs[OtherSide(end)] = (bend with { X = -bend.X }, staysLevel);
        Limbs[end] = (bend, staysLevel);
        return this;
    }

    /// <summary>
    /// Makes a bone and its twin lag and swing in every clip, as if the tip hung on a spring of so many swings a second.
    /// </summary>
    public Rig Trail(string bone, Vector3 tip, float frequency = 3)
    {
        Trails[OtherSide(bone)] = (tip with { X = -tip.X }, frequency);
        Trails[bone] = (tip, frequency);
        return this;
    }

    internal int IndexOf(string name) =>
        indices.TryGetValue(name, out var index) ? index : throw new KeyNotFoundException($"The rig has no \"{name}\".");

    [GeneratedRegex(@"\b[LR]\b")]
    private static partial Regex SideWord();
}
