namespace KiruCommon.GlobalCommon;

/// <summary>
/// What the clinic and pose choosers share: a basic standing entry, special ones, and the pattern that mixes them.
/// </summary>
public abstract class StandingCharacterAnimPlayerData : KiruRoleIdleAnimPlayerData
{
    private static readonly bool[] randList = [true, true, true, true, true, false, true, true, false, true];

    private int curIndex;
    private int addTimes;

    public KiruRoleIdleAnimData? BasicAnimData_Stand { get; set; }

    public KiruRoleIdleAnimData? BasicAnimData_Sit { get; set; }

    public KiruRoleIdleAnimData? BasicAnimData_StandToSit { get; set; }

    public KiruRoleIdleAnimData? BasicAnimData_SitToStand { get; set; }

    public List<KiruRoleIdleAnimData> SpecialAnimDatas_Stand { get; set; } = [];

    public override bool IsStand => mStatus is not (CharacterPlayStatus.SpecialToBasic or CharacterPlayStatus.Basic_StandToSit
        or CharacterPlayStatus.Basic_Sit or CharacterPlayStatus.Special_Sit);

    public void SetStandData(KiruRoleIdleAnimData? pBasic, List<KiruRoleIdleAnimData> pSpecials)
    {
        BasicAnimData_Stand = pBasic;
        SpecialAnimDatas_Stand = pSpecials;
    }

    /// <summary>Keeps the basic entry only: these choosers never sit down.</summary>
    public void SetSitData(KiruRoleIdleAnimData? pBasic, List<KiruRoleIdleAnimData> pSpecials) => BasicAnimData_Sit = pBasic;

    public void setTurnData(KiruRoleIdleAnimData? standToSit, KiruRoleIdleAnimData? sitToStand)
    {
        BasicAnimData_StandToSit = standToSit;
        BasicAnimData_SitToStand = sitToStand;
    }

    /// <summary>Reads the next place of the pattern; every tenth draw jumps to a random place.</summary>
    protected bool mRandomBool()
    {
        addTimes = (addTimes + 1) % randList.Length;
        curIndex = addTimes == 0 ? Dice.Range(0, randList.Length) : (curIndex + 1) % randList.Length;
        return randList[curIndex];
    }
}
