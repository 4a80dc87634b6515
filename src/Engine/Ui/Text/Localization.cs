namespace Mibble.Engine;

/// <summary>Texts by key, in the chosen language.</summary>
public static class Localization
{
    /// <summary>The table in use at first, and for any key that the chosen one lacks.</summary>
    public const string DefaultLanguage = TablePrefix + "en";

    private const string TablePrefix = "language_";

    /// <summary>Raised after another language was chosen.</summary>
    public static event Action? Changed
    {
        add => State.Changed += value;
        remove => State.Changed -= value;
    }

    /// <summary>The name of the text table in use, such as "language_ja".</summary>
    public static string Language
    {
        get => State.Language;
        set
        {
            if (value != State.Language)
            {
                State.Language = value;
                World.Current.Get<GlyphCache>().SetLanguage(TagOf(value));
                ContentFaults.Speak(value);
                State.Changed?.Invoke();
            }
        }
    }

    private static LocalizationState State => World.Current.Get<LocalizationState>();

    /// <summary>The text of a key, or null when no table has it.</summary>
    public static string? Find(string key) =>
        Resources.TryLoad<TextTable>(Language)?.Find(key) ?? Resources.TryLoad<TextTable>(DefaultLanguage)?.Find(key);

    /// <summary>The text of a key. A missing one is logged, and the key stands in for it.</summary>
    public static string Get(string key)
    {
        string? text = Find(key);
        if (text is null)
        {
            Log.Error($"Missing text: no table has the key '{key}'.");
        }

        return text ?? key;
    }

    private static string TagOf(string language) => language.Replace(TablePrefix, "", StringComparison.Ordinal) switch
    {
        "zh_hans" => "zh-CN",
        "zh_hant" => "zh-TW",
        string tag => tag,
    };

    private sealed class LocalizationState : WorldSystem
    {
        public string Language { get; set; } = DefaultLanguage;

        public Action? Changed { get; set; }
    }
}
