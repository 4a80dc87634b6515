namespace Harvel.Plugins.VESK;

/// <summary>An object to hand to the native SDK, through which that calls the hub's handlers and gets their answers.</summary>
public sealed class EngineSyncDelegate : JavaObject
{
    public EngineSyncDelegate()
    {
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
        const string Label = "EngineSyncDelegate::sendSyncMessageWithReturn - ";
        Log.Info($"{Label}{methodName} - {message}");
        if (methodName is null)
        {
            return Refuse("methodName is null.");
        }

        try
        {
            return VeskEventSystem.TryCallHandler(methodName, message, out var result)
                ? result as string ?? Refuse("return object is not of type string or null.")
                : Refuse("method info is null.");
        }
        catch (Exception exception)
        {
            return Refuse($"invocation failed. Exception - {exception.Message}, {exception.StackTrace}");
        }

        static string? Refuse(string reason)
        {
            Log.Info(Label + reason);
            return null;
        }
    }

    public override string ToString() => "com.harvel.veskkit.services.EngineSyncDelegate";
}
