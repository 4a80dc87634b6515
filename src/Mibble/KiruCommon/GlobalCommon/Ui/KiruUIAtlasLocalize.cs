/*
 * Swaps the atlas of the sprite beside it for the one that the current language names. The lookup
 * runs on the first frame, on later enablings and on Localization.Changed, which is followed only
 * while enabled.
 */
namespace KiruCommon.GlobalCommon;

/// <summary>Gives its sprite the atlas whose resource name is the localised text of a key.</summary>
public class KiruUIAtlasLocalize : Component
{
    [TextKey]
    public string key = "";

    private bool mStarted;

    protected override void OnFirstFrame()
    {
        mStarted = true;
        OnLocalize();
    }

    protected override void OnEnabled()
    {
        Localization.Changed += OnLocalize;
        // Before the first frame OnFirstFrame does the lookup; later enablings must catch a
        // language change missed while disabled.
        if (mStarted)
        {
            OnLocalize();
        }
    }

    protected override void OnDisabled() => Localization.Changed -= OnLocalize;

    private void OnLocalize()
    {
        if (string.IsNullOrEmpty(key) || Get<Sprite>() is not { } sprite || Localization.Find(key) is not { Length: > 0 } name)
        {
            return;
        }

        if (Resources.TryLoad<Atlas>(name) is { } atlas)
        {
            sprite.Atlas = atlas;
            sprite.SnapToNaturalSize();
        }
        else
        {
            Log.Warning($"Load Atlas Failed. [{name}] must be placed in Resources folder.");
        }
    }
}
