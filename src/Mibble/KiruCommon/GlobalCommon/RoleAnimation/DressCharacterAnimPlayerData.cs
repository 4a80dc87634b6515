/*
 * Steps mStatus between two standing states, so that a basic entry is followed by a pose, while
 * after a pose the inherited pattern decides between the basic entry and another pose.
 */
namespace KiruCommon.GlobalCommon;

/// <summary>The idle loop of the dress-up, photo, park and selection scenes: standing, with a pose in between.</summary>
public class DressCharacterAnimPlayerData : StandingCharacterAnimPlayerData
{
    public override KiruRoleIdleAnimData? NextAnimData()
    {
        switch (mStatus)
        {
            case CharacterPlayStatus.Non:
            // The guard belongs to Special_Stand alone, so the pattern moves on only after a pose.
            case CharacterPlayStatus.Special_Stand when mRandomBool():
                mStatus = CharacterPlayStatus.Basic_Stand;
                return BasicAnimData_Stand;
            case CharacterPlayStatus.Basic_Stand or CharacterPlayStatus.Special_Stand:
                mStatus = CharacterPlayStatus.Special_Stand;
                return GetRandomSpecialAnimation();
            default:
                return BasicAnimData_Stand;
        }
    }

    public override KiruRoleIdleAnimData? GetTouchData(CharacterTapPart pPart) => pPart switch
    {
        CharacterTapPart.Character_Head => GameData.SharedData.mCharaterTouchHead,
        CharacterTapPart.Character_Stroke => GameData.SharedData.mCharaterTouchStroke,
        _ => GameData.SharedData.mCharaterTouchBody_Stand,
    };

    private KiruRoleIdleAnimData? GetRandomSpecialAnimation()
    {
        var poses = SpecialAnimDatas_Stand;
        if (poses.Count == 0)
        {
            Log.Error("Ani count = 0");
            return BasicAnimData_Stand;
        }

        // The pose just shown moves to the last place, which is never drawn.
        int index = poses.Count == 1 ? 0 : Dice.Range(0, poses.Count - 1);
        var pose = poses[index];
        // This reorders the very list that was given to SetStandData. With poses A, B, C and index
        // 0 it becomes B, C, A, and the next draw picks B or C.
        poses.RemoveAt(index);
        poses.Add(pose);
        return pose;
    }
}
