using Mibble.Desktop;

namespace Mibble.Workbench;

/// <summary>How a <see cref="Player"/>'s game starts. By default the town has been seen today, and nothing is kept.</summary>
public sealed record PlayerSetup
{
    public int Seed { get; init; } = 1;

    /// <summary>Leaves the records as they are, so that a fresh install meets the guide and the day's invitation.</summary>
    public bool IsNewPlayer { get; init; }

    /// <summary>Where records and settings are kept, for a game that is restarted.</summary>
    public UserFolders? Folders { get; init; }

    /// <summary>Runs before the first level loads: the place to write saved records or to plug in a device.</summary>
    public Action? Before { get; init; }

    /// <summary>What draws. Without one the game runs headless and no picture is taken.</summary>
    public GlWindow? Window { get; init; }

    /// <summary>
    /// How many of the latest log lines <see cref="Player.Logged"/> keeps; all by default. A long run keeps few, so that
    /// whatever grows is the game's.
    /// </summary>
    public int? LogLinesKept { get; init; }

    /// <summary>What the paths of the pictures start with.</summary>
    public string? PicturePrefix { get; init; }
}

/// <summary>The game did not do what a player could expect of it.</summary>
public sealed class PlayException(string message, bool isLoggedError = false) : Exception(message)
{
    /// <summary>Whether the game itself reported the fault, rather than failing to answer the player.</summary>
    public bool IsLoggedError => isLoggedError;
}
