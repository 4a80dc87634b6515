using static Mibble.Content.PetBones;

namespace Mibble.Content;

/// <summary>
/// Turns the dials of an expression into the face's bones. Of the drawings of an eye or the mouth, one shows at a time.
/// </summary>
public static class PetMimicry
{
    public const string Closing = "Closing L";
    public const string Joy = "Joy L";
    public const string Squeezing = "Squeezing L";
    public const string Dizziness = "Dizziness L";
    public const string Opening = "Opening";
    public const string Rounding = "Rounding";
    public const string Frowning = "Frowning";

    private const float LidTravelDegrees = 33;
    private const float ShutFrom = 0.66f;
    private const float RedrawnFrom = 0.5f;
    private const float Ajar = 0.08f;

    public static Pose Act(Pose pose) => LeftEye(pose) + LeftEye(pose.Flipped).Flipped + Lips(pose);

    private static Pose LeftEye(Pose pose)
    {
        (string Bone, float Amount)[] moods = [(EyeHappy, pose[Joy]), (EyeSqueezed, pose[Squeezing]),
            (EyeDizzy, pose[Dizziness])];
        var mood = moods.MaxBy(entry => entry.Amount);
        if (mood.Amount > RedrawnFrom || pose[Closing] > ShutFrom)
        {
            return Pose.Scale(Eye, 0.7f, 0, 0) + Pose.Move(Eye, z: -0.2f)
                + Pose.Show(mood.Amount > RedrawnFrom ? mood.Bone : EyeShut);
        }

        var height = 1 - 0.8f * MathF.Max(0, mood.Amount);
        return Pose.Scale(Eye, 1, height, height) + Pose.Turn(Lid, x: LidTravelDegrees * MathF.Max(0, pose[Closing]));
    }

    private static Pose Lips(Pose pose)
    {
        var (open, round) = (Maths.Clamp01(pose[Opening]), Maths.Clamp01(pose[Rounding]));
        var frowns = pose[Frowning] > RedrawnFrom;
        var noSmile = Pose.Scale(MouthSmile, 0);
        if (round > 2 * Ajar && round > open)
        {
            return noSmile + Opened(MouthRound, 0.2f + 0.6f * round, 0.15f + 0.85f * round);
        }

        if (frowns)
        {
            return noSmile + (open > Ajar ? Opened(MouthRound, 0.7f + 0.3f * open, 0.2f + 0.6f * open) : Pose.Show(MouthFrown));
        }

        // Sliding down as it narrows keeps the mouth's upper edge behind the lip.
        var underTheLip = Pose.Move(MouthOpen, y: -0.08f * (1 - open));
        return open > Ajar ? Opened(MouthOpen, 0.68f + 0.32f * open, 0.25f + 0.75f * open) + underTheLip : Pose.Rest;
    }

    // The face falls away with the square of the distance, and so must a drawing on it that shrinks.
    private static Pose Opened(string bone, float width, float height) => Pose.Show(bone, width, height, height * height);
}
