namespace Mibble.Workbench;

/// <summary>
/// What lives on each arrival in a scene: the census of the world and the managed memory, after a full collection. Once
/// the game has warmed up, a scene that is come to the same way must not hold more on its later visits than on the first of
/// them, beyond a small tolerance.
/// </summary>
public sealed class Visits
{
    /// <summary>The later visits needed before a way of coming to a scene is judged.</summary>
    private const int LaterVisitsToJudge = 4;

    /// <summary>
    /// What is judged, and by how much it may differ between visits: the pet's outfit and what the child left in the rooms
    /// change the counts a little. The clips that players keep from their folders, each that they have played (the pet's
    /// player plays ever more of its own), are at most the content's; they are shown, and the clips and the memory are
    /// judged without them.
    /// </summary>
    private static readonly Measure[] Measures =
    [
        new("nodes", sample => sample.Census.Nodes, 60),
        new("destroyed nodes", sample => sample.Census.DestroyedNodes, 20),
        new("components", sample => sample.Census.Components, 150),
        new("destroyed components", sample => sample.Census.DestroyedComponents, 40),
        new("textures", sample => sample.Census.Textures, 10),
        new("sounds", sample => sample.Census.Sounds, 3),
        new("meshes", sample => sample.Census.Meshes, 15),
        new("materials", sample => sample.Census.Materials, 15),
        new("clips", sample => Clips(sample) - sample.Kept.Clips, 5),
        new("clips kept", sample => sample.Kept.Clips, double.PositiveInfinity),
        new("other resources", sample => sample.Census.OtherResources - Clips(sample), 20),
        new("MB", sample => sample.Megabytes - sample.Kept.Megabytes, 6),
    ];

    private readonly List<Sample> samples = [];

    /// <summary>Counts what lives now, on an arrival in a scene, and tells it.</summary>
    public Sample Record(GameSceneId after, GameSceneId scene)
    {
        var census = World.Current.Census.Count();
        var sample = new Sample(after, scene, census, GC.GetTotalMemory(forceFullCollection: true) / 1e6, KeptClips());
        samples.Add(sample);
        return sample;
    }

    /// <summary>How often each scene was come to.</summary>
    public string Counts() => string.Join(", ", samples.GroupBy(sample => sample.In).Select(scene => $"{scene.Key} {scene.Count()}"));

    /// <summary>For each scene and measure: the first visit, and the least, middle and most of the later ones.</summary>
    public IEnumerable<string> Figures()
    {
        foreach (var scene in samples.GroupBy(sample => sample.In).OrderBy(scene => scene.Key))
        {
            var later = scene.Skip(1).ToList();
            var figures = Measures.Select(measure =>
            {
                string first = Show(measure.Of(scene.First()));
                if (later.Count == 0)
                {
                    return $"{measure.Name} {first}";
                }

                var values = later.Select(measure.Of).Order().ToList();
                return $"{measure.Name} {first}, then {Show(values[0])}..{Show(Median(values))}..{Show(values[^1])}";
            });
            yield return $"{scene.Key} ({scene.Count()} visits): {string.Join("; ", figures)}";
        }
    }

    /// <summary>
    /// What kept growing between the visits to a scene that came the same way, or null. Only the visits after the game has
    /// warmed up are judged: the first visit of each scene loads what every scene then shares, such as the pet's clips.
    /// </summary>
    public string? Growth()
    {
        var faults = new List<string>();
        var warm = samples.Skip(WarmUp()).ToList();
        foreach (var way in warm.GroupBy(sample => (sample.After, sample.In)))
        {
            var later = way.Skip(1).ToList();
            if (later.Count < LaterVisitsToJudge)
            {
                continue;
            }

            foreach (var measure in Measures)
            {
                var values = later.Select(measure.Of).ToList();
                double early = Median(values[..(values.Count / 2)]), late = Median(values[(values.Count / 2)..]);
                if (late - early > measure.Tolerance && values[^1] - values[0] > measure.Tolerance)
                {
                    faults.Add($"From {way.Key.After} to {way.Key.In}, the {measure.Name} grew over {later.Count} later visits: "
                        + string.Join(", ", values.Select(Show)) + $". Most grown since the second visit: {MostGrown(later[0], later[^1])}");
                }
            }
        }

        return faults.Count == 0 ? null : string.Join('\n', faults);
    }

    private static string MostGrown(Sample from, Sample to) => string.Join(", ", to.Census.ByType
        .Select(type => (type.Key, Growth: type.Value - from.Census.ByType.GetValueOrDefault(type.Key)))
        .Where(type => type.Growth > 0)
        .OrderByDescending(type => type.Growth)
        .Take(6)
        .Select(type => $"{type.Key} +{type.Growth}"));

    /// <summary>How many arrivals it took until every scene of the run had been come to once.</summary>
    private int WarmUp()
    {
        var scenes = samples.Select(sample => sample.In).ToHashSet();
        var seen = new HashSet<GameSceneId>();
        int arrivals = 0;
        while (arrivals < samples.Count && seen.Count < scenes.Count)
        {
            seen.Add(samples[arrivals++].In);
        }

        return arrivals;
    }

    /// <summary>The clips that the players keep from their folders, each counted once however many players keep it.</summary>
    private static (int Clips, double Megabytes) KeptClips()
    {
        var kept = World.Current.Roots.SelectMany(root => root.GetAllInChildren<ClipPlayer>(includeInactive: true))
            .SelectMany(player => player.FolderClips).Distinct().ToList();
        return (kept.Count, kept.Sum(clip => clip.Bytes) / 1e6);
    }

    private static int Clips(Sample sample) => sample.Census.ByType.GetValueOrDefault(nameof(AnimationClip));

    private static double Median(IReadOnlyList<double> values)
    {
        var sorted = values.Order().ToList();
        return (sorted[(sorted.Count - 1) / 2] + sorted[sorted.Count / 2]) / 2;
    }

    private static string Show(double value) => value == Math.Floor(value) ? $"{value:0}" : $"{value:0.0}";

    /// <param name="Kept">The clips that players keep from their folders, and their memory, which the rest includes.</param>
    public sealed record Sample(GameSceneId After, GameSceneId In, Census.Tally Census, double Megabytes, (int Clips, double Megabytes) Kept)
    {
        public override string ToString() => $"after {After,-9} in {In,-9} {Census.Nodes,5} nodes ({Census.DestroyedNodes} destroyed) "
            + $"{Census.Components,5} components {Census.Textures,3} textures {Census.Sounds,3} sounds {Census.Meshes,4} meshes "
            + $"{Census.Materials,4} materials {Megabytes,5:0.0} MB, of which {Kept.Clips} clips kept {Kept.Megabytes:0.0} MB";
    }

    private sealed record Measure(string Name, Func<Sample, double> Of, double Tolerance);
}
