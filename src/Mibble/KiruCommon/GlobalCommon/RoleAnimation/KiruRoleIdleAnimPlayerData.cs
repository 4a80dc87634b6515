namespace KiruCommon.GlobalCommon;

/// <summary>Chooses a character's next idle entry and its answer to a touch; this base repeats one standby entry.</summary>
public class KiruRoleIdleAnimPlayerData
{
    public CharacterPlayStatus mStatus;

    public KiruRoleIdleAnimData? BasicAnimData_StandBy { get; set; }

    public virtual bool IsStand => true;

    public virtual bool IsSit => false;

    public virtual KiruRoleIdleAnimData? NextAnimData() => BasicAnimData_StandBy;

    public virtual KiruRoleIdleAnimData? GetTouchData(CharacterTapPart pPart) => BasicAnimData_StandBy;

    public void SetStanbyData(KiruRoleIdleAnimData? pData) => BasicAnimData_StandBy = pData;
}
