namespace Mibble.NativeServices;

/// <summary>The names of the game's nodes that take the far side's messages.</summary>
internal static class Receivers
{
    public const string Hub = "VeskEventSystem";
    public const string Plugins = "ZQPluginsSceneObject";
    public const string Dialogs = "NativeDialogs";
}
