namespace Mibble.Engine;

/// <summary>
/// Calls into the game so that an exception ends that one call, is logged, and the step goes on; once the world has
/// broken off for a file that the game cannot do without, it calls nothing more.
/// </summary>
public static class Guard
{
    public static void Run(Action? action) => Run(static action => action?.Invoke(), action);

    public static void Run<T>(Action<T>? action, T argument)
    {
        if (World.CurrentOrNone?.Breaking is null)
        {
            Call(action, argument);
        }
    }

    /// <summary>Calls the engine's own code, which goes on after a break, as it lets go of what the world holds.</summary>
    internal static void Call<T>(Action<T>? action, T argument)
    {
        try
        {
            action?.Invoke(argument);
        }
        catch (Exception exception)
        {
            Log.Exception(exception);
        }
    }
}
