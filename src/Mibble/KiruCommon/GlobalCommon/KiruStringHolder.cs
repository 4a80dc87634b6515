namespace KiruCommon.GlobalCommon;

/// <summary>A piece of authored data that holds one text.</summary>
public class KiruStringHolder : Resource
{
    public string content = "";
}
