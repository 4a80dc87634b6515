namespace Mibble.Engine;

/// <summary>
/// Tells of a file of the game's own content that is missing or damaged, in the log and on standard error, as such a
/// fault means a damaged install, which whoever started the game should see without looking for the log. It is told in
/// a sentence of the player's language that names the file, and once on standard error; the log has what the reader
/// found besides. Where the game asked for the file and can do without it, it goes on; a fault that broke off what the
/// game was doing is kept, for the game to stop with, and from then on none of the game's code runs.
/// </summary>
public static class ContentFaults
{
    private static readonly HashSet<string> Told = [];

    // Read from the text tables on the main thread as a language is chosen, as a fault may be told on any thread.
    private static volatile Wording words = Wording.English;

    /// <summary>The first fault that broke off a step of the current world, which cannot go on sensibly without the file.</summary>
    public static ContentException? Breaking => World.CurrentOrNone?.Breaking;

    /// <summary>
    /// Tells of a fault that came up through the game's code, which could not do without the file. Only a file of the
    /// game's own folder stops it: what was downloaded may be damaged without the install being so.
    /// </summary>
    public static void Break(ContentException fault)
    {
        if (World.CurrentOrNone is { } world && Resources.Shelf is ResourceFolder own && (fault.IsMissing || own.HasFile(fault.File)))
        {
            // Whoever stops the game says so, once.
            world.Break(fault);
            Log.Error(fault.IsMissing ? Stop(fault) : $"{Stop(fault)} ({fault})");
        }
        else
        {
            Tell(fault.IsMissing ? words.Missing : words.Damaged, fault.File, $"{fault}");
        }
    }

    /// <summary>Tells that a file that the game asked for is not there; it goes on without it.</summary>
    public static void Missing(string file) => Tell(words.Missing, file, null);

    /// <summary>Tells that a file cannot be read, and what its reader found; the game goes on without it.</summary>
    public static void Damaged(string file, string found) => Tell(words.Damaged, file, found);

    /// <summary>Tells that a sound ends early; it plays as far as it goes.</summary>
    public static void CutShort(string file) => Tell(words.CutShort, file, null);

    /// <summary>The sentence that the game stops with, as it cannot go on without the file.</summary>
    public static string Stop(ContentException fault) => Say(fault.IsMissing ? words.StopMissing : words.StopDamaged, fault.File);

    /// <summary>
    /// Takes the sentences from the text table of a language, such as "language_ja", or from the English one, or else
    /// from the code, which has them in English for an install without its tables; with no language, from the code.
    /// </summary>
    public static void Speak(string? language)
    {
        words = language is null ? Wording.English : new Wording(
            Find(Wording.MissingKey) ?? Wording.English.Missing,
            Find(Wording.DamagedKey) ?? Wording.English.Damaged,
            Find(Wording.CutShortKey) ?? Wording.English.CutShort,
            Find(Wording.StopMissingKey) ?? Wording.English.StopMissing,
            Find(Wording.StopDamagedKey) ?? Wording.English.StopDamaged);

        string? Find(string key) =>
            Resources.TryLoad<TextTable>(language)?.Find(key) ?? Resources.TryLoad<TextTable>(Localization.DefaultLanguage)?.Find(key);
    }

    private static void Tell(string sentence, string file, string? found)
    {
        string said = Say(sentence, file);
        Log.Error(found is null ? said : $"{said} ({found})");
        lock (Told)
        {
            if (!Told.Add(said))
            {
                return;
            }
        }

        Console.Error.WriteLine(said);
    }

    private static string Say(string sentence, string file) => sentence.Replace(Wording.FileMark, file, StringComparison.Ordinal);

    /// <summary>The sentences in one language, each with the mark where the file's name goes.</summary>
    private sealed record Wording(string Missing, string Damaged, string CutShort, string StopMissing, string StopDamaged)
    {
        public const string FileMark = "{file}";
        public const string MissingKey = "txt_system_file_missing";
        public const string DamagedKey = "txt_system_file_damaged";
        public const string CutShortKey = "txt_system_sound_cut_short";
        public const string StopMissingKey = "txt_system_stop_missing";
        public const string StopDamagedKey = "txt_system_stop_damaged";

        // The same as the English table, for an install that has lost its tables too.
        public static readonly Wording English = new(
            "The file “{file}” is missing. The game plays on without it.",
            "The file “{file}” is cut short or damaged. The game plays on without it.",
            "The sound “{file}” is cut short, and plays as far as it goes.",
            "Mibble cannot go on, as its file “{file}” is missing. Installing the game again mends it.",
            "Mibble cannot go on, as its file “{file}” is cut short or damaged. Installing the game again mends it.");
    }
}
