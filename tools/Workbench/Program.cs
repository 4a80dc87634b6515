/*
 * Creates the assembly's ICommand classes by reflection, runs the one that the first argument
 * names with the remaining arguments, and turns usage and startup failures into a message and exit
 * code 2.
 */
using System.Globalization;
using Mibble.Workbench;

CultureInfo.CurrentCulture = CultureInfo.InvariantCulture;
var commands = typeof(ICommand).Assembly.GetTypes()
    .Where(type => type.IsClass && type.IsAssignableTo(typeof(ICommand)))
    .Select(type => (ICommand)Activator.CreateInstance(type)!)
    .OrderBy(command => command.Name)
    .ToList();

if (commands.Find(command => command.Name == args.FirstOrDefault()) is not { } chosen)
{
    commands.ForEach(command => Console.WriteLine($"workbench {command.Name} {command.Help}\n"));
    // A bare call counts as asking for help and succeeds; an unknown name does not.
    return args.Length == 0 ? 0 : 2;
}

try
{
    return chosen.Run(new Arguments(args.Skip(1)));
}
catch (Exception fault) when (fault is UsageException or StartupException)
{
    Console.Error.WriteLine(fault.Message);
    return 2;
}
