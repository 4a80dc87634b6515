/*
 * Lets the native SDK call a hub handler by name and, if it wants, get a string back. Both methods
 * pass the name and message to VeskEventSystem.TryCallHandler, which accepts only non-public
 * handlers of the hub. One drops the result; the other returns it if it is a string, and otherwise
 * logs the reason and returns null.
 */
namespace Harvel.Plugins.VESK;

/// <summary>An object to hand to the native SDK, through which that calls the hub's handlers and gets their answers.</summary>
public sealed class EngineSyncDelegate : JavaObject
{
    public EngineSyncDelegate()
    {
        // The C# names serve as the defined names, so renaming either method also changes the name
        // the native side has to use.
        Define(nameof(sendSyncMessage), sendSyncMessage);
        Define(nameof(sendSyncMessageWithReturn), sendSyncMessageWithReturn);
    }

    public void sendSyncMessage(string? methodName, string message)
    {
        Log.Info($"EngineSyncDelegate::sendSyncMessage - {methodName} - {message}");
        if (methodName is not null)
        {
            VeskEventSystem.TryCallHandler(methodName, message, out _);
        }
    }

    public string? sendSyncMessageWithReturn(string? methodName, string message)
    {
        Log.Info("EngineSyncDelegate::sendSyncMessageWithReturn - " + methodName + " - " + message);
        if (methodName is null)
        {
            return Refuse("EngineSyncDelegate::sendSyncMessageWithReturn - methodName is null.");
        }

        try
        {
            // A handler that returns null or, say, an int is refused just as a missing handler is;
            // only the logged line tells the cases apart.
            return VeskEventSystem.TryCallHandler(methodName, message, out var result)
                ? result as string ?? Refuse("EngineSyncDelegate::sendSyncMessageWithReturn - return object is not of type string or null.")
                : Refuse("EngineSyncDelegate::sendSyncMessageWithReturn - method info is null.");
        }
        catch (Exception exception)
        {
            // An exception from the handler becomes a null answer, so it does not travel on to the
            // native caller.
            return Refuse("EngineSyncDelegate::sendSyncMessageWithReturn - invocation failed. Exception - "
                + exception.Message + ", " + exception.StackTrace);
        }

        static string? Refuse(string line)
        {
            Log.Info(line);
            return null;
        }
    }

    public override string ToString() => "com.harvel.veskkit.services.EngineSyncDelegate";
}
