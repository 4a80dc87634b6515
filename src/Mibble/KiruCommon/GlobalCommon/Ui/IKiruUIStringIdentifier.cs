namespace KiruCommon.GlobalCommon;

/// <summary>A button that is told apart from others by a text.</summary>
public interface IKiruUIStringIdentifier
{
    string StringIdentifier { get; set; }
}
