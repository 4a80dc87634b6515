/*
 * Runs the bake from the command line and reports on it. Main checks the arguments, finds the
 * IBakeStep types in this assembly by reflection and hands them to a Bakery. The exit code is 0
 * for success, 1 if the report holds errors and 2 for wrong arguments.
 */
using System.Diagnostics;
using System.Globalization;

namespace Mibble.Baker;

internal static class Program
{
    private static int Main(string[] arguments)
    {
        if (arguments is not [var repository, var output, .. var options] || options is not ([] or ["--verbose"]))
        {
            Console.Error.WriteLine("Usage: Mibble.Baker REPOSITORY OUTPUT_FOLDER [--verbose]");
            return 2;
        }

        CultureInfo.DefaultThreadCurrentCulture = CultureInfo.InvariantCulture;
        var watch = Stopwatch.StartNew();
        // A new step needs no registration, only a parameterless constructor. Sorting by ordinal
        // name makes the order independent of reflection.
        var steps = typeof(Program).Assembly.GetTypes()
            .Where(type => type.IsAssignableTo(typeof(IBakeStep)) && !type.IsAbstract)
            .OrderBy(type => type.Name, StringComparer.Ordinal)
            .Select(type => (IBakeStep)Activator.CreateInstance(type)!);
        var bakery = new Bakery(new BakeContext(repository, output))
        {
            SharedCache = Environment.GetEnvironmentVariable("MIBBLE_BAKE_CACHE"),
        };
        var report = bakery.Bake(steps);

        // Without --verbose, Take(0) leaves the list of times out.
        foreach (var (name, time) in report.Baked.OrderByDescending(job => job.Time).Take(options is [] ? 0 : int.MaxValue))
        {
            Console.WriteLine($"{time.TotalSeconds,6:0.00} s  {name}");
        }

        report.Errors.ForEach(Console.Error.WriteLine);
        Console.WriteLine($"Baked {report.Baked.Count}, kept {report.Kept}, in {watch.Elapsed.TotalSeconds:0.0} s");
        return report.Errors.Count == 0 ? 0 : 1;
    }
}
