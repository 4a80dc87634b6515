namespace Mibble.Baker;

/// <summary>How much each bone moves a point. A bone's name converts to a binding to that bone alone.</summary>
public sealed class Binding
{
    public static readonly Binding None = new([]);

    private const float Negligible = 0.004f;

    private Binding((string Bone, float Weight)[] weights) => Weights = weights;

    public IReadOnlyList<(string Bone, float Weight)> Weights { get; }

    /// <summary>The same weights on the bones of the other side.</summary>
    public Binding Flipped =>
        Weights.Count == 0 ? this : new([.. Weights.Select(entry => (Rig.OtherSide(entry.Bone), entry.Weight))]);

    public static implicit operator Binding(string bone) => new([(bone, 1)]);

    /// <summary>Hands a share of the weight to another binding.</summary>
    public Binding Mix(Binding other, float share)
    {
        if (other == this || other.Weights.Count == 0 || (share < Negligible && Weights.Count > 0))
        {
            return this;
        }

        if (Weights.Count == 0 || share > 1 - Negligible)
        {
            return other;
        }

        var mixed = Weights.Select(entry => (entry.Bone, Weight: entry.Weight * (1 - share))).ToList();
        foreach (var (bone, weight) in other.Weights)
        {
            var index = mixed.FindIndex(entry => entry.Bone == bone);
            if (index < 0)
            {
                mixed.Add((bone, weight * share));
            }
            else
            {
                mixed[index] = (bone, mixed[index].Weight + weight * share);
            }
        }

        return new Binding([.. mixed]);
    }

    /// <summary>Passes from one binding to another between two points, as across an elbow.</summary>
    public static Func<Vector3, Binding> Along(Binding first, Vector3 from, Binding second, Vector3 to) =>
        point => first.Mix(second, Curves.Smooth(Curves.Progress(point, from, to)));
}
