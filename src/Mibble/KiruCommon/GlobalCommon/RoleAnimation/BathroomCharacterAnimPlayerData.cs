namespace KiruCommon.GlobalCommon;

/// <summary>The idle loop of the bathroom, the kitchen and the sing room: the pet keeps still for the tools.</summary>
public class BathroomCharacterAnimPlayerData : KiruRoleIdleAnimPlayerData
{
    private const int MostNormalTimes = 2;

    public KiruRoleIdleAnimData? mStandbyNormal;
    public List<KiruRoleIdleAnimData> mStandbySpecial = [];
    public int mNormalTimes;

    public override KiruRoleIdleAnimData? NextAnimData() => mStandbyNormal;

    public void SetStanbyData(KiruRoleIdleAnimData? pNormal, List<KiruRoleIdleAnimData> pSpecials)
    {
        mStandbyNormal = pNormal;
        mStandbySpecial = pSpecials;
        DrawNormalTimes();
    }

    public void SetNormalState()
    {
        mStatus = CharacterPlayStatus.Basic_Sit;
        mNormalTimes--;
    }

    public void SetSpecialState()
    {
        DrawNormalTimes();
        mStatus = CharacterPlayStatus.Special_Sit;
    }

    private void DrawNormalTimes() => mNormalTimes = Dice.Range(1, MostNormalTimes + 1);
}
