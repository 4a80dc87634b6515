namespace Mibble.Engine;

/// <summary>The four bones that move a vertex, as indices into the mesh's bones, with weights that add up to 1.</summary>
public readonly record struct BoneWeights(byte Bone0, byte Bone1, byte Bone2, byte Bone3, Vector4 Weights)
{
    public const int Slots = 4;

    /// <summary>A vertex that follows one bone alone.</summary>
    public BoneWeights(byte bone)
        : this(bone, 0, 0, 0, Vector4.UnitX)
    {
    }

    public int Bone(int slot) => slot switch { 0 => Bone0, 1 => Bone1, 2 => Bone2, _ => Bone3 };
}
