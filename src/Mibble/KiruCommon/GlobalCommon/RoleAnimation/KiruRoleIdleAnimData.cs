namespace KiruCommon.GlobalCommon;

/// <summary>One animation of a character: its clip, the sound that starts with it and the objects it holds meanwhile.</summary>
public class KiruRoleIdleAnimData(
    string pAnimName,
    GameAudioType pAudioType = GameAudioType.None,
    ClipWrap pWrapMode = ClipWrap.Once,
    List<KiruRoleIdleAnimAppendContentData>? pAppendContents = null)
{
    public ClipWrap mWrapMode = pWrapMode;

    public string AnimName { get; set; } = pAnimName;

    public GameAudioType AnimAudioType { get; set; } = pAudioType;

    public List<KiruRoleIdleAnimAppendContentData>? AppendContents { get; set; } = pAppendContents;
}
