namespace Harvel.Plugins.VESK;

// The entry points through which native code calls the hub at once, without a message's delay.
public sealed partial class VeskEventSystem
{
    private static readonly Dictionary<string, Action<string>?> _nativeEventsDict = [];

    public static void RegisterNativeCallback(string message, Action<string> callback) =>
        _nativeEventsDict[message] = _nativeEventsDict.GetValueOrDefault(message) + callback;

    public static void UnregisterNativeCallback(string message, Action<string> callback) =>
        _nativeEventsDict[message] = _nativeEventsDict.GetValueOrDefault(message) - callback;

    /// <summary>Android needs no registration: its messages find the hub by name.</summary>
    public static void RegisterNativeCallbacksAfterVeskInitialization()
    {
    }

    /// <summary>Gives a message to its registered callbacks or, when it has none, to the hub's handler of that name.</summary>
    public static void VeskEventCallbackFromNative(string? message, string? param)
    {
        param ??= "";
        if (message is null)
        {
            Log.Error($"P/Invoke VeskEventCallbackFromNative( NULL ,{param})");
            return;
        }

        Log.Info($"P/Invoke VeskEventCallbackFromNative({message},{param})");
        if (_nativeEventsDict.GetValueOrDefault(message) is { } callbacks)
        {
            callbacks(param);
        }
        else if (Instance is { } hub)
        {
            JavaBridge.Deliver(hub.Node, message, param);
        }
    }

    public static string? VeskEventCallbackFromNativeWithReturn(string methodName, string message)
    {
        var label = "VeskEventCallbackFromNativeWithReturn:: " + methodName;
        Log.Info($"{label}, {message}. Instance = {Instance}");
        if (!TryCallHandler(methodName, message, out var result))
        {
            Log.Info(label + " - not found.");
        }
        else if (result is not string)
        {
            Log.Info(label + " - return object is null or not string.");
        }

        return result as string;
    }

    /// <summary>Calls one of the hub's non-public handlers by name; false when there is none.</summary>
    internal static bool TryCallHandler(string methodName, string message, out object? result)
    {
        result = null;
        if (Instance is not { } hub || JavaBridge.FindHandler(hub, methodName) is not { IsPublic: false } handler)
        {
            return false;
        }

        result = JavaBridge.Invoke(hub, handler, message);
        return true;
    }
}
