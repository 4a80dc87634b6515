namespace Mibble.Baker;

/// <summary>One kind of baking. Every class that implements this is found and run.</summary>
public interface IBakeStep
{
    /// <summary>When the step is planned; it may read all that the stages before it have baked.</summary>
    BakeStage Stage => BakeStage.Art;

    /// <summary>Lists the jobs. This runs on every build, so the work itself belongs in the jobs.</summary>
    IEnumerable<BakeJob> Plan(BakeContext context);
}

public enum BakeStage
{
    /// <summary>Models, clips, pictures, sounds and texts.</summary>
    Art,

    /// <summary>Templates, levels and materials, which are checked against the art.</summary>
    Data,

    /// <summary>Bundles, which pack both.</summary>
    Bundles,
}

/// <summary>Work that runs beside other jobs, and again only when its inputs or the code of its step change.</summary>
/// <param name="Name">Unique within its step.</param>
/// <param name="Inputs">The files whose contents decide the result.</param>
/// <param name="Run">Does the work; throws <see cref="ContentException"/> for a fault in a source.</param>
public sealed record BakeJob(string Name, IEnumerable<string> Inputs, Action<BakeOutput> Run)
{
    /// <summary>Anything else that decides the result.</summary>
    public string Salt { get; init; } = "";
}
