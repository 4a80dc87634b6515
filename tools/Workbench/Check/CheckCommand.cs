/*
 * Runs the whole content inspection inside one GameHost and turns its findings into output and an
 * exit code. The Inspect calls all add to the same Inspection, so its lists and count are read
 * only after the last of them.
 */
namespace Mibble.Workbench;

/// <summary>Looks over all the baked content and lists what is wrong with it.</summary>
internal sealed class CheckCommand : ICommand
{
    public string Name => "check";

    public string Help => """

            Loads every resource, builds every template and level, and puts on every wardrobe item.
            Reports still clips, missing, silent or clipping sounds, and texts that a language lacks.
            Looks up every template, level, clip, sprite and text that the game's code and tables name.
        """;

    public int Run(Arguments arguments)
    {
        arguments.Allow();
        using var host = new GameHost();
        var inspection = new Inspection();
        inspection.InspectResources();
        inspection.InspectWardrobe();
        inspection.InspectSoundTables();
        inspection.InspectGameTables();
        inspection.InspectCodeNames(typeof(GameData).Assembly);
        // Awaited things are listed on standard output but do not count as faults, so they leave
        // the exit code at 0.
        inspection.Awaiting.ForEach(awaited => Console.WriteLine($"awaited: {awaited}"));
        inspection.Faults.ForEach(Console.Error.WriteLine);
        Console.WriteLine($"Checked {inspection.Count} things, found {inspection.Faults.Count} faults.");
        return inspection.Faults.Count == 0 ? 0 : 1;
    }
}
