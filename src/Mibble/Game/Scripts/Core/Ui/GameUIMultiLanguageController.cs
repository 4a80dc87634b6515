/// <summary>Shows, on its texture widget, the texture that is named for the interface's language.</summary>
public class GameUIMultiLanguageController : Component
{
    public string targetEnResName = "";
    public string targetChsResName = "";
    public string targetChtResName = "";
    public string targetJapResName = "";
    public string targetKorResName = "";
    public string targetRusResName = "";

    private Dictionary<GameLanguage, string> selfResData = [];
    private TextureWidget? selfUITexture;
    private Vector3 selfRecordScale;

    /// <summary>
    /// Looks up the texture name for the current language in the table that OnFirstFrame builds.
    /// Before that the widget is null and the call does nothing; a language with no entry keeps the
    /// texture as it is.
    /// </summary>
    public void SetTargetLangeuageRes()
    {
        if (selfUITexture is not null && selfResData.TryGetValue(GamePluginManager.ShareManager.mLanguage, out string? name))
        {
            selfUITexture.Texture = Resources.TryLoad<Texture>(name);
            selfUITexture.SnapToNaturalSize();
            // Comes after the size snap, so the node ends at its first-frame scale whatever the
            // snap did.
            Node.LocalScale = selfRecordScale;
        }
    }

    protected override void OnFirstFrame()
    {
        // Read before the first texture is set, because SetTargetLangeuageRes writes it back.
        selfRecordScale = Node.LocalScale;
        selfResData = new()
        {
            [GameLanguage.English] = targetEnResName,
            [GameLanguage.ChineseSimplified] = targetChsResName,
            [GameLanguage.ChineseTraditional] = targetChtResName,
            [GameLanguage.Japanese] = targetJapResName,
            [GameLanguage.Korean] = targetKorResName,
            [GameLanguage.Russia] = targetRusResName,
        };
        selfUITexture = Get<TextureWidget>();
        SetTargetLangeuageRes();
    }
}
