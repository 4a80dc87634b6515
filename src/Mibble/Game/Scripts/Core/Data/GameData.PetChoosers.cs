/*
 * Supplies the objects that pick the pet's idle animations, plus grouped clips for the sing room
 * and the race. The choosers are created empty with the instance, and InitPetAnimations fills them
 * from the animation records, so it must run before they are used. GetCompleteAnimData depends on
 * the current scene instead and needs no such setup, since it reads the records directly.
 */
using KiruCommon.GlobalCommon;

// The idle choosers and the groups that are put together from the pet's animation records.
public partial class GameData
{
    /// <summary>
    /// The chooser fields are readonly, so a reference taken before InitPetAnimations sees the data
    /// set later.
    /// </summary>
    public readonly ClinicCharacterAnimPlayerData mCharacterClinicAnimPlayerData = new();
    public readonly DressCharacterAnimPlayerData mCharacterParkPoseAnimPlayerData = new();
    public readonly DressCharacterAnimPlayerData mCharacterDressPoseAnimPlayerData = new();
    public readonly DressCharacterAnimPlayerData mCharacterPhotoPoseAnimPlayerData = new();
    public readonly BedroomCharacterAnimPlayerData mCharacterBedroomAnimPlayerData = new();
    public readonly BathroomCharacterAnimPlayerData mCharacterBathroomAnimPlayerData = new();

    /// <summary>
    /// Empty until InitPetAnimations, because an instance field initialiser cannot refer to other
    /// instance fields. Indexing it before then throws.
    /// </summary>
    public KiruRoleIdleAnimData[] mCharaterAniSingroomSpeaks = [];
    public KiruRoleIdleAnimData[] mCharaterAniSingroomRecords = [];
    public List<KiruRoleIdleAnimData> mCharacterAnimData_Race_Win = [];

    /// <summary>
    /// Exposed as the base type, which is what InitDressConfiguration hands to the dress manager.
    /// </summary>
    public KiruRoleIdleAnimPlayerData CharacterDressPoseAnimPlayerData => mCharacterDressPoseAnimPlayerData;

    public KiruRoleIdleAnimPlayerData CharacterPhotoPoseAnimPlayerData => mCharacterPhotoPoseAnimPlayerData;

    public KiruRoleIdleAnimPlayerData CharacterParkPoseAnimPlayerData => mCharacterParkPoseAnimPlayerData;

    /// <summary>What the pet does when the current scene is completed.</summary>
    public List<KiruRoleIdleAnimData> GetCompleteAnimData() => GameMainController.CurSceneId switch
    {
        GameSceneId.Feed => [mCharacterAnimData_Feed_AllComplete],
        GameSceneId.Bedroom => mCharacterAnimData_Bedroom_AllComplete,
        GameSceneId.Bathroom => [mCharaterAni_BathFinish],
        GameSceneId.Clinic => mCharacterAnimData_Clinic_Recovery,
        GameSceneId.Singroom => [mCharacterAnimData_SingRoom_AllComplete],
        _ => [mCharaterAni_Finish],
    };

    private void InitPetAnimations()
    {
        mCharaterAniSingroomSpeaks = [CharaterAni_Singroom_Speak01, CharaterAni_Singroom_Speak02, CharaterAni_Singroom_Speak03];
        mCharaterAniSingroomRecords = [CharaterAni_Singroom_Recording01, CharaterAni_Singroom_Recording02];
        // Win once, then the looping race idle, so the pet keeps moving afterwards.
        mCharacterAnimData_Race_Win = [Once("win", GameAudioType.Race_Win), mCharaterAni_Race_Idle];

        mCharacterClinicAnimPlayerData.SetStandData(mCharaterAni_Clinic_Standby, mCharacterClinicStand_WithPain);
        // The park gets the four poses without the sad pose_02; dress-up and photo share the full
        // list of five.
        FillPoseChooser(mCharacterParkPoseAnimPlayerData, mCharacterDressAnimDatas_Stand_UnSad);
        FillPoseChooser(mCharacterDressPoseAnimPlayerData, mCharacterDressAnimDatas_Stand);
        FillPoseChooser(mCharacterPhotoPoseAnimPlayerData, mCharacterDressAnimDatas_Stand);
        mCharacterBedroomAnimPlayerData.SetStanbyData(
            mCharacterAnimData_Bedroom_StandBy_Normal, mCharacterAnimData_Bedroom_StandBy_Special);
        // Takes a list of poses as its second argument, where the bedroom chooser takes a single
        // record.
        mCharacterBathroomAnimPlayerData.SetStanbyData(mCharacterAnimData_Basic_Stand, mCharacterDressAnimDatas_Stand);
    }

    /// <summary>
    /// The choosers differ in their standing poses alone. The base poses, sitting list and turns
    /// come from shared fields, so an edit here affects park, dress-up and photo alike.
    /// </summary>
    private void FillPoseChooser(DressCharacterAnimPlayerData pChooser, List<KiruRoleIdleAnimData> pPoses)
    {
        pChooser.SetStandData(mCharacterAnimData_Basic_Stand, pPoses);
        pChooser.SetSitData(mCharacterAnimData_Basic_Sit, mCharacterDressAnimDatas_Sit);
        pChooser.setTurnData(mCharacterAnimData_Basic_StandToSit, mCharacterAnimData_Basic_SitToStand);
    }
}
