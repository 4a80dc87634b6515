/*
 * Holds the pet's animation records as instance fields, built by the static helpers Once and Loop
 * from a clip name, an optional sound and a wrap mode. Field initialisers run before a constructor
 * body, so InitPetAnimations and InitItemAnimations can hand these records to the choosers and
 * items. Clip names are plain text that the compiler does not check. Several clips appear in more
 * than one record with another sound or wrap mode, so a renamed clip must be searched for
 * throughout.
 */
using KiruCommon.GlobalCommon;
using static GameAudioType;

// Every animation that a scene plays on the pet: its clip, its sound and whether it loops.
public partial class GameData
{
    // Every scene
    public readonly KiruRoleIdleAnimData mCharaterAni_Finish = Once("win", Character_Feed_CompleteAll);
    /// <summary>
    /// The silent resting pose that FillPoseChooser gives as the standing base. The bathroom
    /// chooser uses it too.
    /// </summary>
    public readonly KiruRoleIdleAnimData mCharacterAnimData_Basic_Stand = Once("standby");
    /// <summary>
    /// The sitting counterpart, which FillPoseChooser passes to SetSitData.
    /// </summary>
    public readonly KiruRoleIdleAnimData mCharacterAnimData_Basic_Sit = Once("sitby");
    /// <summary>
    /// Goes to setTurnData as the first argument, with the reverse clip second. Swapping the two
    /// clip names would make the pet sit down when it should get up.
    /// </summary>
    public readonly KiruRoleIdleAnimData mCharacterAnimData_Basic_StandToSit = Once("stan_sit");
    public readonly KiruRoleIdleAnimData mCharacterAnimData_Basic_SitToStand = Once("sit_stan");
    /// <summary>
    /// The foot clips use the sitting touch sound and the belly clip the standing one, so pick the
    /// sound by the posture in which the clip plays.
    /// </summary>
    public readonly KiruRoleIdleAnimData mCharaterTouchRightFoot = Once("footr", Character_TouchBody_Sit);
    public readonly KiruRoleIdleAnimData mCharaterTouchLeftFoot = Once("footl", Character_TouchBody_Sit);
    public readonly KiruRoleIdleAnimData mCharaterTouchBelly = Once("belly", Character_TouchBody_Stand);
    public readonly KiruRoleIdleAnimData mCharaterTouchHead = Once("hitt", Character_TouchHead);
    public readonly KiruRoleIdleAnimData mCharaterTouchStroke = Once("touch", Character_TouchStroke);
    public readonly KiruRoleIdleAnimData? mCharaterTouchBody_Stand;
    public readonly KiruRoleIdleAnimData? mCharaterTouchBody_Seat;

    // Poses; pose_02 is the sad one
    public readonly List<KiruRoleIdleAnimData> mCharacterDressAnimDatas_Stand =
    [
        Once("pose_01", Character_Standby01),
        Once("pose_02", Character_Standby02),
        Once("pose_03", Character_Standby03),
        Once("pose_04", Character_Standby04),
        Once("pose_05", Character_Standby05),
    ];
    /// <summary>
    /// FillPoseChooser gives this one list to the park, dress and photo choosers, so an added pose
    /// reaches all three. It has no pose_03 or pose_05.
    /// </summary>
    public readonly List<KiruRoleIdleAnimData> mCharacterDressAnimDatas_Sit =
        [Once("pose_01", Character_Standby01), Once("pose_02", Character_Standby02), Once("pose_04", Character_Standby04)];
    /// <summary>
    /// The standing poses without pose_02, used for the park chooser. These are separate records
    /// from those in mCharacterDressAnimDatas_Stand, so a changed sound has to be changed in both
    /// lists.
    /// </summary>
    public readonly List<KiruRoleIdleAnimData> mCharacterDressAnimDatas_Stand_UnSad =
    [
        Once("pose_01", Character_Standby01),
        Once("pose_03", Character_Standby03),
        Once("pose_04", Character_Standby04),
        Once("pose_05", Character_Standby05),
    ];

    // Town
    public readonly KiruRoleIdleAnimData mCharacterAnimData_Main_StandBy_Normal = Once("swing_tu");

    // Kitchen
    public readonly KiruRoleIdleAnimData CharaterAni_Feed_Chicken = Once("eat_02", Character_Feed_Carrot);
    /// <summary>
    /// Go by the clip and sound here, not by the field name: InitItemAnimations pairs this record
    /// with Feed_Coconut.
    /// </summary>
    public readonly KiruRoleIdleAnimData CharaterAni_Feed_Fish = Once("eat_03", Character_Feed_Coconut);
    /// <summary>
    /// Paired with Feed_Cake, the first food, hence eat_01.
    /// </summary>
    public readonly KiruRoleIdleAnimData CharaterAni_Feed_Catfood = Once("eat_01", Character_Feed_Cake);
    /// <summary>
    /// Paired with Feed_Ice. The fields are not in clip order: eat_05 stands before eat_04.
    /// </summary>
    public readonly KiruRoleIdleAnimData CharaterAni_Feed_Sausage = Once("eat_05", Character_Feed_Ice);
    /// <summary>
    /// Paired with Feed_Donut.
    /// </summary>
    public readonly KiruRoleIdleAnimData CharaterAni_Feed_Milk = Once("eat_04", Character_Feed_Donut);
    public readonly KiruRoleIdleAnimData CharaterAni_Feed_Standby_Licking = Once("licking");
    /// <summary>
    /// Borrows the bathroom's smile clip. The kitchen, clinic and bedroom smiles share one
    /// completion sound.
    /// </summary>
    public readonly KiruRoleIdleAnimData CharaterAni_Feed_Smile = Once("bath_smile", Character_Clinic_ItemComplete);
    /// <summary>
    /// Same clip and sound as mCharaterAni_Finish, but a record of its own that GetCompleteAnimData
    /// returns for the Feed scene.
    /// </summary>
    public readonly KiruRoleIdleAnimData mCharacterAnimData_Feed_AllComplete = Once("win", Character_Feed_CompleteAll);

    // Sing room
    public readonly KiruRoleIdleAnimData CharaterAni_Singroom_Speak01 = Loop("say");
    /// <summary>
    /// The three speaking clips loop, so they can cover speech of any length. InitPetAnimations
    /// gathers them in mCharaterAniSingroomSpeaks.
    /// </summary>
    public readonly KiruRoleIdleAnimData CharaterAni_Singroom_Speak02 = Loop("say0");
    public readonly KiruRoleIdleAnimData CharaterAni_Singroom_Speak03 = Loop("say1");
    /// <summary>
    /// Opens the listening sequence. It and RecordEnd stay out of mCharaterAniSingroomRecords,
    /// which holds the two clips in between.
    /// </summary>
    public readonly KiruRoleIdleAnimData CharaterAni_Singroom_RecordStart = Once("listen");
    public readonly KiruRoleIdleAnimData CharaterAni_Singroom_Recording01 = Once("listen0");
    public readonly KiruRoleIdleAnimData CharaterAni_Singroom_Recording02 = Once("listen1");
    public readonly KiruRoleIdleAnimData CharaterAni_Singroom_RecordEnd = Once("listen2");
    /// <summary>
    /// Kept apart from the kitchen's equal record, so that either scene's ending can change alone.
    /// </summary>
    public readonly KiruRoleIdleAnimData mCharacterAnimData_SingRoom_AllComplete = Once("win", Character_Feed_CompleteAll);

    // Bathroom
    public readonly KiruRoleIdleAnimData mCharaterAni_Wash = Once("bath_wash", Character_Bathroom_Shower);
    public readonly KiruRoleIdleAnimData mCharaterAni_WashEnd = Once("bath_shuaishui", Character_Bathroom_ShowerFinish);
    /// <summary>
    /// The same clip and sound as in mCharaterAni_WipeLoop, but played once, so it comes to an end.
    /// </summary>
    public readonly KiruRoleIdleAnimData mCharaterAni_WipeEnd = Once("bath_wipe", Character_Bathroom_Towel);
    public readonly KiruRoleIdleAnimData mCharaterAni_BathTouch = Once("bath_hit", Character_TouchHead);
    /// <summary>
    /// What GetCompleteAnimData returns for the bathroom, wrapped in a new list on each call.
    /// </summary>
    public readonly KiruRoleIdleAnimData mCharaterAni_BathFinish = Once("bath_win", Character_Bathroom_Complete);
    public readonly List<KiruRoleIdleAnimData> mCharaterAni_WipeLoop = [Loop("bath_wipe", Character_Bathroom_Towel)];

    // Clinic
    public readonly KiruRoleIdleAnimData mCharaterAni_Clinic_Standby = Once("hostand");
    /// <summary>
    /// The two pain clips appear again as separate records in mCharacterClinicStand_WithPain, so a
    /// change of clip or sound belongs in both places.
    /// </summary>
    public readonly KiruRoleIdleAnimData mCharaterAni_Clinic_Pain_01 = Once("hospain01", Character_Clinic_Pain_1);
    public readonly KiruRoleIdleAnimData mCharaterAni_Clinic_Pain_02 = Once("hospain02", Character_Clinic_Pain_2);
    public readonly KiruRoleIdleAnimData mCharaterAni_Clinic_Pain_Medicine = Once("hosmedic", Character_Clinic_Medicine);
    public readonly KiruRoleIdleAnimData mCharaterAni_Clinic_Smile = Once("hosmile", Character_Clinic_ItemComplete);
    public readonly KiruRoleIdleAnimData mCharacterAnimData_Clinic_Touch = Once("hoshit", Character_TouchHead);
    /// <summary>
    /// The looping standby comes last because a loop has no end of its own. GetCompleteAnimData
    /// hands out this very list, so a caller that edits it changes later endings too.
    /// </summary>
    public readonly List<KiruRoleIdleAnimData> mCharacterAnimData_Clinic_Recovery =
        [Once("hosrecover", Character_Clinic_AllComplete), Loop("standby")];
    /// <summary>
    /// The quiet hostand is among the choices, next to the two pains, and is also passed to the
    /// clinic chooser as its base pose.
    /// </summary>
    public readonly List<KiruRoleIdleAnimData> mCharacterClinicStand_WithPain =
        [Once("hostand"), Once("hospain01", Character_Clinic_Pain_1), Once("hospain02", Character_Clinic_Pain_2)];

    // Bedroom
    public readonly KiruRoleIdleAnimData mCharacterAnimData_Bedroom_SleepUp = Once("sleep_sit");
    public readonly KiruRoleIdleAnimData mCharacterAnimData_Bedroom_Clock_After = Once("clock", Character_Bedroom_Clock);
    public readonly KiruRoleIdleAnimData mCharacterAnimData_Bedroom_Toy_Before = Once("toy", Character_Bedroom_Bear);
    /// <summary>
    /// Carries the sound for the dummy; the clip that takes it out again is silent.
    /// </summary>
    public readonly KiruRoleIdleAnimData mCharacterAnimData_Bedroom_Nipple_Before = Once("nipple", Character_Bedroom_Nipple);
    public readonly KiruRoleIdleAnimData mCharacterAnimData_Bedroom_Nipple_After = Once("nipple_out");
    public readonly KiruRoleIdleAnimData mCharacterAnimData_Bedroom_Smile = Once("bedroomsmile", Character_Clinic_ItemComplete);
    /// <summary>
    /// First argument of the bedroom chooser's SetStanbyData, with the special standby second. The
    /// special one is the one with a sound.
    /// </summary>
    public readonly KiruRoleIdleAnimData mCharacterAnimData_Bedroom_StandBy_Normal = Once("bedroom_standby");
    public readonly KiruRoleIdleAnimData mCharacterAnimData_Bedroom_StandBy_Special =
        Once("bedroom_standby_002", Character_Bedroom_Standby);
    public readonly KiruRoleIdleAnimData mCharacterAnimData_Bedroom_Touch = Once("bedroom_hit", Character_TouchHead);
    /// <summary>
    /// The order matters: the pet goes from sitting to sleeping, then sleeps. Both clips are
    /// one-shots.
    /// </summary>
    public readonly List<KiruRoleIdleAnimData> mCharacterAnimData_Bedroom_Sleep =
        [Once("sit_sleep"), Once("sleep", Character_Bedroom_Sleep)];
    /// <summary>
    /// Returned as it is by GetCompleteAnimData for the bedroom, so treat the list as read-only.
    /// The sound is the bathroom's.
    /// </summary>
    public readonly List<KiruRoleIdleAnimData> mCharacterAnimData_Bedroom_AllComplete =
        [Once("bedroom_win", Character_Bathroom_Complete)];

    // Park toys
    public readonly KiruRoleIdleAnimData mCharaterAni_Park_Jump_002 = Once("park_jump", Park_Character_JumpTool_002);
    /// <summary>
    /// Belongs to the item Park_Jump, while the 002 record belongs to Park_Jump_002. The two toys
    /// have clips and sounds of their own, so keep the numbers matched.
    /// </summary>
    public readonly KiruRoleIdleAnimData mCharaterAni_Park_Jump_001 = Once("park_tiao", Park_Character_JumpTool_001);
    /// <summary>
    /// The clip name park_qiqiu matches the toy's template park@qiqiu, not the word in the field
    /// name.
    /// </summary>
    public readonly KiruRoleIdleAnimData mCharaterAni_Park_Balloon = Once("park_qiqiu", Park_Character_Ballon);
    public readonly KiruRoleIdleAnimData mCharaterAni_Park_Flower = Once("park_flower", Park_Character_Flower);
    public readonly KiruRoleIdleAnimData mCharaterAni_Park_Pumpkin = Once("park_pumpkin", Park_Character_Pumbpkin);
    /// <summary>
    /// The happy and sad reactions reuse pose_03 and pose_02 with the same sounds as in the pose
    /// lists.
    /// </summary>
    public readonly KiruRoleIdleAnimData mCharaterAni_ParkGame_Happy = Once("pose_03", Character_Standby03);
    public readonly KiruRoleIdleAnimData mCharaterAni_ParkGame_Sad = Once("pose_02", Character_Standby02);

    // Ball game
    public readonly KiruRoleIdleAnimData mCharaterAni_P_B_Standby = Once("p_b_standby");
    /// <summary>
    /// Moving loops because it lasts as long as the pet keeps going; the jumps are one-shots that
    /// share one sound.
    /// </summary>
    public readonly KiruRoleIdleAnimData mCharaterAni_P_B_Move_Left = Loop("p_b_move_left");
    public readonly KiruRoleIdleAnimData mCharaterAni_P_B_Move_Right = Loop("p_b_move_right");
    public readonly KiruRoleIdleAnimData mCharaterAni_P_B_Jump_Left = Once("p_b_jump_left", Park_Ball_Character);
    public readonly KiruRoleIdleAnimData mCharaterAni_P_B_Jump_Right = Once("p_b_jump_right", Park_Ball_Character);
    public readonly KiruRoleIdleAnimData mCharaterAni_P_B_Jump_Up = Once("p_b_jump_up", Park_Ball_Character);

    // Skipping
    public readonly KiruRoleIdleAnimData mCharaterAni_Park_Skip_Jump_L =
        Once("skipping_jump_l", Park_Skiping_Character_Jump_Voice);
    /// <summary>
    /// The left, right and big jumps share one voice, so changing the sound for one leaves the
    /// others as they were.
    /// </summary>
    public readonly KiruRoleIdleAnimData mCharaterAni_Park_Skip_Jump_R =
        Once("skipping_jump_r", Park_Skiping_Character_Jump_Voice);
    public readonly KiruRoleIdleAnimData mCharaterAni_Park_Skip_BigJump =
        Once("skipping_bigjump", Park_Skiping_Character_Jump_Voice);
    public readonly KiruRoleIdleAnimData mCharaterAni_Park_Skip_Falldown =
        Once("skipping_falldown", Park_Skiping_Character_Mistake);
    /// <summary>
    /// Loops, unlike the jumps and the fall, so the pet can wait in it between them.
    /// </summary>
    public readonly KiruRoleIdleAnimData mCharaterAni_Park_Skip_Standby = Loop("skipping_standby");

    // Bubbles
    public readonly KiruRoleIdleAnimData mCharaterAni_Park_Bubble_Idle = Loop("park_bubble_standby");
    /// <summary>
    /// A one-shot with a sound, against the silent looping idle.
    /// </summary>
    public readonly KiruRoleIdleAnimData mCharaterAni_Park_Bubble = Once("park_bubble", Character_Park_Bubble);

    // Carrot catching
    public readonly KiruRoleIdleAnimData mCharaterAni_Park_Rich_Standby_To_Left = Once("radish_standby_left");
    /// <summary>
    /// Each side has the same set: a silent one-shot from standby, a loop with the movement sound,
    /// a silent standing loop and a one-shot turn to the other side. Change left and right
    /// together.
    /// </summary>
    public readonly KiruRoleIdleAnimData mCharaterAni_Park_Rich_Left_Loop = Loop("radish_left_loop", Park_Rich_Character_Move);
    public readonly KiruRoleIdleAnimData mCharaterAni_Park_Rich_Left_Towards = Loop("radish_stand_l");
    /// <summary>
    /// The turn carries the movement sound too, so the sound does not drop out between the left and
    /// the right loop.
    /// </summary>
    public readonly KiruRoleIdleAnimData mCharaterAni_Park_Rich_Left_To_Right = Once("radish_l_r", Park_Rich_Character_Move);
    public readonly KiruRoleIdleAnimData mCharaterAni_Park_Rich_Standby_To_Right = Once("radish_standby_right");
    public readonly KiruRoleIdleAnimData mCharaterAni_Park_Rich_Right_Loop = Loop("radish_right_loop", Park_Rich_Character_Move);
    public readonly KiruRoleIdleAnimData mCharaterAni_Park_Rich_Right_Towards = Loop("radish_stand_r");
    public readonly KiruRoleIdleAnimData mCharaterAni_Park_Rich_Right_To_Left = Once("radish_r_l", Park_Rich_Character_Move);

    // Race
    public readonly KiruRoleIdleAnimData mCharaterAni_Race_Idle = Loop("standby");
    /// <summary>
    /// The race's idle also closes mCharacterAnimData_Race_Win, where it follows the win clip, so
    /// it has to loop.
    /// </summary>
    public readonly KiruRoleIdleAnimData mCharaterAni_Race_Run = Loop("run");
    /// <summary>
    /// Jump and fall are silent one-shots, as a race loop would otherwise repeat them.
    /// </summary>
    public readonly KiruRoleIdleAnimData mCharaterAni_Race_Jump = Once("jump");
    public readonly KiruRoleIdleAnimData mCharaterAni_Race_Fallover = Once("fall");

    /// <summary>
    /// Leaves the wrap mode to the constructor's default. Once("stan_sit") equals new("stan_sit",
    /// GameAudioType.None).
    /// </summary>
    private static KiruRoleIdleAnimData Once(string pClip, GameAudioType pSound = None) => new(pClip, pSound);

    /// <summary>
    /// Differs from Once by passing ClipWrap.Loop. Both helpers must stay static, because field
    /// initialisers cannot call instance methods.
    /// </summary>
    private static KiruRoleIdleAnimData Loop(string pClip, GameAudioType pSound = None) => new(pClip, pSound, ClipWrap.Loop);
}
