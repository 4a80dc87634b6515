namespace KiruCommon.GlobalCommon;

/// <summary>How the pet was touched.</summary>
public enum CharacterTapPart
{
    Character_Non,
    Character_Body,
    Character_Head,
    Character_Stroke,
}
