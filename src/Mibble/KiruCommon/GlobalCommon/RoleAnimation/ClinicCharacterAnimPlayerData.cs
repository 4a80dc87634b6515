namespace KiruCommon.GlobalCommon;

/// <summary>The clinic's idle loop: the pet stands and winces until a treatment has eased the pain.</summary>
public class ClinicCharacterAnimPlayerData : StandingCharacterAnimPlayerData
{
    /// <summary>Cleared by the treatments, for the rest of the run.</summary>
    public static bool canPlayPain = true;

    private int lastSpecialAnimId;

    public override KiruRoleIdleAnimData? NextAnimData()
    {
        if (!canPlayPain)
        {
            return BasicAnimData_Stand;
        }

        switch (mStatus)
        {
            case CharacterPlayStatus.Non:
                mStatus = CharacterPlayStatus.Basic_Stand;
                return BasicAnimData_Stand;
            case CharacterPlayStatus.Basic_Stand when mRandomBool():
                mStatus = CharacterPlayStatus.Special_Stand;
                return BasicAnimData_Stand;
            case CharacterPlayStatus.Basic_Stand or CharacterPlayStatus.Special_Stand:
                mStatus = CharacterPlayStatus.Basic_Stand;
                return NextSpecial();
            default:
                return BasicAnimData_Stand;
        }
    }

    private KiruRoleIdleAnimData? NextSpecial()
    {
        int count = SpecialAnimDatas_Stand.Count;
        if (count == 0)
        {
            return BasicAnimData_Stand;
        }

        // Stepping on by less than a full round gives every entry but the last one an even chance.
        lastSpecialAnimId = count == 1 ? 0 : (lastSpecialAnimId + Dice.Range(1, count)) % count;
        return SpecialAnimDatas_Stand[lastSpecialAnimId];
    }
}
