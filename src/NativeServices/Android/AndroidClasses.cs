/*
 * Registers classes with JavaBridge under their Java names, so that calls to them run C# lambdas
 * in this process. Define must run before such objects are made; NativeSide.Install calls it first
 * and passes the returned activity on to PublisherSdk. The objects keep what state they have in
 * the closures of their methods.
 */
using System.IO.Compression;

namespace Mibble.NativeServices;

/// <summary>The activity, and the few library classes that the game makes objects of.</summary>
internal static class AndroidClasses
{
    /// <summary>Returns the activity.</summary>
    public static JavaObject Define()
    {
        var context = new JavaObject().Define("getPackageName", () => Device.AppIdentifier);
        var activity = new JavaObject().Define("getApplicationContext", () => context);
        JavaBridge.DefineClass(JavaBridge.PlayerClass).Define("currentActivity", () => activity);
        JavaBridge.DefineClass("java.util.HashMap").Define(JavaObject.Constructor, NewMap);
        JavaBridge.DefineClass("org.json.JSONObject").Define(JavaObject.Constructor, NewJsonObject);
        JavaBridge.DefineClass("com.harvel.veskkit.core.utils.VeskKitFileUtils")
            .Define("makeDir", (string path) => Directory.CreateDirectory(path).Exists);
        JavaBridge.DefineClass("com.harvel.veskkit.core.utils.ZipDecompress").Define(JavaObject.Constructor, NewUnpacker);
        return activity;
    }

    /// <summary>
    /// Holds the text as it came, unparsed, so toString gives back exactly what was passed in.
    /// </summary>
    public static JavaObject NewJsonObject(string json) => new JavaObject().Define("toString", () => json);

    private static JavaObject NewMap()
    {
        // Captured by both lambdas below, so each constructed map has entries of its own.
        var entries = new Dictionary<string, string>();
        return new JavaObject()
            .Define("put", (string key, string value) => entries[key] = value)
            .Define("get", (string key) => entries.GetValueOrDefault(key));
    }

    private static JavaObject NewUnpacker(string zipFile, string folder) => new JavaObject()
        .Define("setActivity", (JavaObject? activity) => { })
        .Define("unzip", () =>
        {
            try
            {
                // This refuses an entry that would land outside the folder.
                ZipFile.ExtractToDirectory(zipFile, folder, overwriteFiles: true);
                return true;
            }
            catch (Exception fault) when (fault is InvalidDataException || FileFault.Is(fault))
            {
                // VeskUtils.Unzip takes this false as a failure and logs it; other exceptions are
                // not caught here.
                return false;
            }
        });
}
