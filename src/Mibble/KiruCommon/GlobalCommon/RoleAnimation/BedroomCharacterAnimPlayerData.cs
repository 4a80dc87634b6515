/*
 * Counts the normal entries handed out since the last special one, and lets that count decide when
 * the special one may come up again.
 */
namespace KiruCommon.GlobalCommon;

/// <summary>The bedroom's idle loop: at least three normal entries, then an even chance of the special one.</summary>
public class BedroomCharacterAnimPlayerData : KiruRoleIdleAnimPlayerData
{
    private const int FewestNormalTimes = 3;

    private KiruRoleIdleAnimData? mStandbyNormal;
    private KiruRoleIdleAnimData? mStandbySpecial;
    private int mNormalTimes;

    public override KiruRoleIdleAnimData? NextAnimData()
    {
        // From a fresh start, three calls return the normal entry and raise the count to 3; the
        // fourth is the first to draw. A special entry resets the count, so two never come in a
        // row.
        if (mStatus == CharacterPlayStatus.Basic_Sit && mNormalTimes >= FewestNormalTimes && Dice.Range(-1f, 1f) < 0)
        {
            SetSpecialState();
            return mStandbySpecial;
        }

        SetNormalState();
        return mStandbyNormal;
    }

    public void SetStanbyData(KiruRoleIdleAnimData? pNormal, KiruRoleIdleAnimData? pSpecial)
    {
        mStandbyNormal = pNormal;
        mStandbySpecial = pSpecial;
    }

    public void SetNormalState()
    {
        mStatus = CharacterPlayStatus.Basic_Sit;
        mNormalTimes++;
    }

    public void SetSpecialState()
    {
        mNormalTimes = 0;
        mStatus = CharacterPlayStatus.Special_Sit;
    }
}
