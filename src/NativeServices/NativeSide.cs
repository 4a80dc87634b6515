namespace Mibble.NativeServices;

/// <summary>Answers the Java bridge in process, in place of Android, the publisher's SDK and the studio's plugins.</summary>
public static class NativeSide
{
    /// <summary>Defines every class of the far side in the current world.</summary>
    public static void Install()
    {
        var activity = AndroidClasses.Define();
        StudioPlugins.Define();
        new DialogPlugin().Define();
        new Permissions().Define();
        World.Current.Get<PublisherSdk>().Define(activity);
        World.Current.Get<SystemScreen>();
    }

    /// <summary>The locale text that the studio's plugin gives the game for a system's locale, such as "zh_TW" for "zh_Hant".</summary>
    public static string LocaleText(string locale) => StudioPlugins.LocaleText(locale);
}
