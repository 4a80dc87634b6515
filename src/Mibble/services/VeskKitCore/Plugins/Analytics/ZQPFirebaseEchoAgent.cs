namespace Harvel.ZQPlugins;

/// <summary>Passes on the analytics events that the native SDK wants the game's own agent to log.</summary>
public sealed class ZQPFirebaseEchoAgent : Component
{
    public static event Action<string, Dictionary<string, object?>>? FirebaseLogEvent;

    public void CallFirebaseLogEvent(string message)
    {
        var call = Json.ReadObject(message);
        if (call.TextAt("name") is { } name && call.ObjectAt("params") is { } parameters)
        {
            FirebaseLogEvent?.Invoke(name, parameters);
        }
        else
        {
            Log.Warning("CallFirebaseLogEvent:: expected an object with a name and params, but got " + message);
        }
    }

    public void SetInstanceIdFirebase(string id) => ZQPAnalytics.SetFirebaseInstanceId(id);
}
