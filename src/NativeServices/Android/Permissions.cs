/*
 * Answers the Java side's permission calls and puts the questions of a request to the player one
 * after another. Request takes names joined by semicolons; AskFrom walks through them, shows a
 * card where an answer is still needed, continues from the card's callback, and at the end sends
 * one combined result to the hub. Grants live in Prefs and outlast the object, while refusals and
 * open requests live in its two sets.
 */
namespace Mibble.NativeServices;

/// <summary>Asks for each permission in the window. A grant is kept for good, a refusal until the game is closed.</summary>
public sealed class Permissions
{
    public const string Microphone = "android.permission.RECORD_AUDIO";
    public const string Camera = "android.permission.CAMERA";
    public const string Storage = "android.permission.WRITE_EXTERNAL_STORAGE";

    private const string GrantKeyPrefix = "native_granted_";

    /// <summary>
    /// A permission without an entry here is never asked for; the result reports what Prefs holds
    /// for it.
    /// </summary>
    private static readonly Dictionary<string, string> Questions = new()
    {
        [Microphone] = "native_ask_microphone",
        [Camera] = "native_ask_camera",
        [Storage] = "native_ask_storage",
    };

    private readonly HashSet<string> refused = [];
    private readonly HashSet<string> openRequests = [];

    /// <summary>Remembers a grant, as the player's "yes" does.</summary>
    public static void Grant(string permission)
    {
        Prefs.SetInt(GrantKeyPrefix + permission, 1);
        Prefs.Save();
    }

    internal void Define()
    {
        var wrapper = new JavaObject()
            .Define("checkSelfPermission", IsGranted)
            .Define("shouldShowRequestPermissionRationale", refused.Contains)
            .Define("requestPermissions", Request);
        JavaBridge.DefineClass("com.harvel.veskkit.engine.EngineAndroidPermissionsDelegate")
            .Define(JavaObject.Constructor, () => new JavaObject());
        // Each construction returns the same wrapper, so refusals are shared whichever object
        // asks.
        JavaBridge.DefineClass("com.harvel.veskkit.core.utils.permissions.AndroidPermissionsWrapper")
            .Define(JavaObject.Constructor, (JavaObject activity, JavaObject resultDelegate) => wrapper);
    }

    private static bool IsGranted(string permission) => Prefs.GetInt(GrantKeyPrefix + permission) == 1;

    private void Request(string names)
    {
        // The one answer reaches every listener, so a request repeated meanwhile needs no question of its own.
        if (openRequests.Add(names))
        {
            AskFrom(0, names.Split(';'), names);
        }
    }

    private void AskFrom(int index, string[] permissions, string request)
    {
        if (index == permissions.Length)
        {
            // Removed before the result is sent, so that a listener can make the same request
            // again in reply.
            openRequests.Remove(request);
            // A granted camera and a refused microphone give
            // "android.permission.CAMERA;true;android.permission.RECORD_AUDIO;false".
            var result = string.Join(';', permissions.Select(name => $"{name};{(IsGranted(name) ? "true" : "false")}"));
            JavaBridge.Send(Receivers.Hub, "OnPermissionsRequestResult", result);
            return;
        }

        var permission = permissions[index];
        // Checked only when its turn comes, so an answer given meanwhile to another request
        // counts.
        if (IsGranted(permission) || refused.Contains(permission) || !Questions.TryGetValue(permission, out var question))
        {
            AskFrom(index + 1, permissions, request);
            return;
        }

        SystemScreen.Show(question, answer =>
        {
            if (answer == CardAnswer.Yes)
            {
                Grant(permission);
            }
            else if (answer == CardAnswer.No)
            {
                refused.Add(permission);
            }

            // An answer that is neither Yes nor No leaves no record, so a later request asks
            // again.
            AskFrom(index + 1, permissions, request);
        });
    }
}
