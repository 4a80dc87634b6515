namespace Mibble.Workbench;

/// <summary>A command of the workbench. Every class in this assembly that implements it is offered.</summary>
internal interface ICommand
{
    string Name { get; }

    /// <summary>What follows the name and what it does, for the list of commands.</summary>
    string Help { get; }

    /// <summary>Returns the exit code.</summary>
    /// <exception cref="UsageException">The arguments make no sense.</exception>
    int Run(Arguments arguments);
}

/// <summary>A mistake in a command line, told to the user without a stack trace.</summary>
internal sealed class UsageException(string message) : Exception(message);
