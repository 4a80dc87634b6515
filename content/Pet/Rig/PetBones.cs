namespace Mibble.Content;

/// <summary>
/// The names of the pet's bones. Paired ones are given for the left (+x); <see cref="Rig.OtherSide"/> finds the twin.
/// </summary>
public static class PetBones
{
    /// <summary>What the shadow follows: move it to travel over the ground.</summary>
    public const string Root = "mibble";

    /// <summary>The whole pet, pivoted between the feet: move it to jump, turn it to spin, scale it to squash.</summary>
    public const string Whole = "Bip001";
    public const string Pelvis = "Bip001 Pelvis";
    public const string Spine = "Bip001 Spine";
    public const string Belly = "Belly";
    public const string Chest = "Bip001 Spine1";
    public const string Neck = "Bip001 Neck";
    public const string Head = "Bip001 Head";
    public const string UpperArm = "Bip001 L UpperArm";
    public const string Forearm = "Bip001 L Forearm";
    public const string Hand = "Bip001 L Hand";
    public const string Thigh = "Bip001 L Thigh";
    public const string Calf = "Bip001 L Calf";
    public const string Foot = "Bip001 L Foot";
    public const string Tail = "Tail";
    public const string TailMiddle = "Tail Middle";
    public const string TailTip = "Tail Tip";
    public const string Ear = "Ear L";
    public const string EarTip = "Ear Tip L";

    /// <summary>Carries the ears that hang from the side of the head.</summary>
    public const string Flap = "Flap L";
    public const string Cheek = "Cheek L";
    public const string Brow = "Brow L";
    public const string Eye = "Eye L";
    public const string Pupil = "Pupil L";
    public const string Lid = "Lid L";
    public const string EyeShut = "Eye Shut L";
    public const string EyeHappy = "Eye Happy L";
    public const string EyeSqueezed = "Eye Squeezed L";
    public const string EyeDizzy = "Eye Dizzy L";
    public const string Tear = "Tear L";
    public const string Nose = "Nose";
    public const string MouthSmile = "Mouth Smile";
    public const string MouthFrown = "Mouth Frown";
    public const string MouthOpen = "Mouth Open";
    public const string MouthRound = "Mouth Round";
    public const string Tongue = "Tongue";
}
