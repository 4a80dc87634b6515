using Harvel.ZQPlugins;

/// <summary>Checks and asks for the permissions to use the microphone, the camera and the storage.</summary>
public sealed class AndroidPermissionsWrapper
{
    private const char Separator = ';';
    private const string NotInitiated = "java object is not initiated.";

    private static AndroidPermissionsWrapper? _instace;

    private readonly JavaObject _androidJavaObject;

    private AndroidPermissionsWrapper(JavaObject javaObject) => _androidJavaObject = javaObject;

    /// <summary>The answer to any request: the permissions' names and, at the same indexes, whether each was granted.</summary>
    public event Action<string[], bool[]>? OnRequestPermissionsResultEvent;

    /// <summary>Null when the device has no permission service; the next use tries again.</summary>
    public static AndroidPermissionsWrapper? Instance =>
        _instace ??= createJavaObject() is { } javaObject ? new(javaObject) : null;

    public bool CheckSelfPermission(string permission) => _androidJavaObject.Call<bool>("checkSelfPermission", permission);

    public bool ShouldShowRequestPermissionRationale(string permission) =>
        _androidJavaObject.Call<bool>("shouldShowRequestPermissionRationale", permission);

    /// <summary>Returns at once; the answer comes through <see cref="OnRequestPermissionsResultEvent"/>.</summary>
    public void RequestPermissions(string[]? permissions)
    {
        if (permissions is null)
        {
            Log.Error(NotInitiated);
            return;
        }

        _androidJavaObject.Call("requestPermissions", string.Join(Separator, permissions));
    }

    public void PassOnRequestPermissionsResult(string[] permissions, bool[] granted) =>
        OnRequestPermissionsResultEvent?.Invoke(permissions, granted);

    public void OnRequestPermissionsResult(string message)
    {
        var (names, grants) = DecodeResult(message);
        PassOnRequestPermissionsResult(names, grants);
    }

    /// <summary>Reads alternating names and grants. A last name without a grant is dropped.</summary>
    internal static (string[] Names, bool[] Grants) DecodeResult(string message)
    {
        var pairs = message.Split(Separator).Chunk(2).Where(pair => pair.Length == 2).ToList();
        var grants = pairs.Select(pair => bool.TryParse(pair[1], out var granted) && granted);
        return ([.. pairs.Select(pair => pair[0])], [.. grants]);
    }

    private static JavaObject? createJavaObject()
    {
        if (ZQPUtils.CurrentActivity is not { } activity)
        {
            return Fail("failed to get activity java object.");
        }

        if (JavaBridge.New("com.harvel.veskkit.engine.EngineAndroidPermissionsDelegate") is not { } resultDelegate)
        {
            return Fail("failed to create delegate java object.");
        }

        return JavaBridge.New("com.harvel.veskkit.core.utils.permissions.AndroidPermissionsWrapper", activity, resultDelegate)
            ?? Fail("was not able to initiate java object.");

        static JavaObject? Fail(string reason)
        {
            Log.Error(reason);
            return null;
        }
    }
}
