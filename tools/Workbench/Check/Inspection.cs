/*
 * Runs checks one at a time and gathers their faults as text. Inspect sets the subject, runs the
 * check and clears the subject again; Require and Report put that subject before each fault, so
 * they belong inside a check. The constructor listens to the world's log, so entries above Info
 * count against the subject too. InspectResources goes through every kind of resource and then the
 * texts.
 */
namespace Mibble.Workbench;

/// <summary>
/// Tries out the current world's content. Whatever is thrown or logged as a problem meanwhile is a fault of the thing in hand.
/// </summary>
internal sealed partial class Inspection
{
    private const int Languages = 6;
    private const float ClipSamplesASecond = 60;
    private const float LeastMovement = 1e-4f;
    private const float QuietestPeak = 0.01f;
    private const float LoudestPeak = 0.999f;

    private string? subject;

    /// <summary>
    /// Listens to the world that is current at construction, so that world has to be in place
    /// first. Entries logged between checks are ignored, as subject is null then.
    /// </summary>
    public Inspection() => World.Current.Logged += entry =>
    {
        if (entry.Level != LogLevel.Info && subject is not null)
        {
            Report(entry.Message);
        }
    };

    public List<string> Faults { get; } = [];

    /// <summary>How many things have been looked at.</summary>
    public int Count { get; private set; }

    public void InspectResources()
    {
        foreach (var kind in ResourceKinds.All)
        {
            foreach (string name in Resources.Shelf.Names(kind.Type))
            {
                Inspect(kind.PathOf(name), () => InspectResource(Resources.Shelf.Find(kind.Type, name), name));
            }
        }

        Inspect("texts", InspectTexts);
    }

    /// <summary>
    /// Compares each sample with the one at time 0. A clip of 0.5 seconds gets 30 samples; one of
    /// length 0 gets none and so counts as not moving.
    /// </summary>
    private static bool Moves(ClipTrack track, float length) =>
        Enumerable.Range(1, (int)MathF.Ceiling(length * ClipSamplesASecond))
            .Any(frame => Vector4.Distance(track.Sample(frame / ClipSamplesASecond), track.Sample(0)) > LeastMovement);

    private void Report(string fault) => Faults.Add($"{subject}: {fault}");

    private void Require(bool condition, string fault)
    {
        if (!condition)
        {
            Report(fault);
        }
    }

    /// <summary>
    /// Calls must not be nested: an inner one would replace the subject and leave it null for the
    /// rest of the outer check.
    /// </summary>
    private void Inspect(string name, Action inspect)
    {
        (subject, Count) = (name, Count + 1);
        try
        {
            inspect();
        }
        catch (Exception exception)
        {
            Report(exception.GetBaseException().Message);
        }

        subject = null;
    }

    private void InspectResource(object? resource, string name)
    {
        switch (resource)
        {
            case Model model:
                TryOut(() => Prepare(model.Template.InstantiateDormant()).Wake());
                break;
            case Template template:
                TryOut(() => Prepare(template.InstantiateDormant()).Wake());
                break;
            case Level:
                TryOut(() => Level.Load(name, beforeWaking: root => Prepare(root)));
                break;
            case AnimationClip clip:
                Require(clip.Tracks.Any(track => Moves(track, clip.Length)), "nothing moves");
                break;
            case SoundClip sound:
                InspectSound(sound);
                break;
            case Texture texture:
                Require(texture.Pixels.ContainsAnyExcept(default(Color32)), "the picture is blank");
                break;
        }
    }

    /// <summary>
    /// Clears every root from the world afterwards, even when building throws, so nothing from one
    /// trial reaches the next and nothing worth keeping may be in the world meanwhile. The roots
    /// are copied first because destroying them changes the world.
    /// </summary>
    private static void TryOut(Action build)
    {
        try
        {
            build();
            World.Current.Step();
        }
        finally
        {
            Array.ForEach([.. World.Current.Roots], root => root.DestroyNow());
        }
    }

    /// <summary>
    /// Has to run before the root is woken, so that the game's components are gone by then.
    /// </summary>
    private Node Prepare(Node root)
    {
        Studio.RemoveGameComponents(root);
        foreach (var player in root.GetAllInChildren<ClipPlayer>(includeInactive: true))
        {
            Require(player.DefaultClip.Length == 0 || player.Default is not null, $"{player} has no clip '{player.DefaultClip}'");
        }

        return root;
    }

    private void InspectSound(SoundClip sound)
    {
        var samples = new float[sound.Frames * sound.Channels];
        sound.Read(samples, 0);
        // A sound without samples gets a peak of 0 and is reported as silent, where Max alone
        // would throw.
        float peak = samples.DefaultIfEmpty().Max(MathF.Abs);
        Require(peak >= QuietestPeak, "the sound is silent");
        Require(peak < LoudestPeak, "the sound clips");
    }

    private void InspectTexts()
    {
        var tables = Resources.Names<TextTable>().ToDictionary(name => name, name => Resources.Load<TextTable>(name)!);
        Require(tables.Count == Languages, $"there are {tables.Count} languages, not {Languages}");
        // Takes the keys of all tables together, so a key found in just one language is demanded
        // of the others.
        foreach (string key in tables.Values.SelectMany(table => table.Keys).Distinct())
        {
            foreach (var (language, table) in tables)
            {
                Require(!string.IsNullOrWhiteSpace(table.Find(key)), $"{language} lacks '{key}'");
            }
        }
    }
}
