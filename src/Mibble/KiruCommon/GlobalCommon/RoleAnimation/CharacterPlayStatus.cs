namespace KiruCommon.GlobalCommon;

/// <summary>Where an idle chooser stands in its round of basic and special entries.</summary>
public enum CharacterPlayStatus
{
    Non,
    Basic,
    BasicToSpecial,
    Special,
    SpecialToBasic,
    Basic_Stand,
    Basic_StandToSit,
    Basic_Sit,
    Basic_SitToStand,
    Special_Stand,
    Special_Sit,
}
