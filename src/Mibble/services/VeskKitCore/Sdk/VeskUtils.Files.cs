/*
 * Reads files shipped with the app, copies and unpacks them into folders, and picks the SDK
 * configuration. Shipped files are read through ZQPUtils, and null means that nothing was read.
 * Unzip builds on CopyStreamingAssetsFile: it first puts the archive on disk as a temporary file,
 * because the unpacker takes a path, and deletes it at the end. A failed copy or unpacking is
 * reported by a result or a log line, while DirectoryCopy throws.
 */
using Harvel.ZQPlugins;

namespace Harvel.Plugins.VESK;

public static partial class VeskUtils
{
    internal const string GoogleConfigFile = "vesk_google.json";
    internal const string IosConfigFile = "vesk_ios.json";

    public static void MakeDir(string path) =>
        JavaBridge.FindClass("com.harvel.veskkit.core.utils.VeskKitFileUtils")?.Call("makeDir", path);

    public static string? ReadAndroidAssetsFile(string relativePath) => null;

    public static string? ReadStreamingAssetsFile(string relativePath) => ZQPUtils.ReadStreamingAssetsFile(relativePath);

    /// <summary>True when the shipped file was read and written to the destination.</summary>
    public static bool CopyStreamingAssetsFile(string relativePath, string destinationFilePath)
    {
        if (ZQPUtils.ReadDataFromStreamingAssets(relativePath) is not { } data)
        {
            return false;
        }

        // Only the faults that FileFault recognises become false; any other exception goes on to
        // the caller.
        try
        {
            AtomicFile.Write(destinationFilePath, data);
            return true;
        }
        catch (Exception exception) when (FileFault.Is(exception))
        {
            Log.Exception(exception);
            return false;
        }
    }

    /// <summary>Copies a folder. Throws when the source is missing or a file is already there.</summary>
    public static void DirectoryCopy(string sourceDirName, string destDirName, bool copySubDirs)
    {
        var source = new DirectoryInfo(sourceDirName);
        if (!source.Exists)
        {
            throw new DirectoryNotFoundException("Source directory does not exist or could not be found: " + sourceDirName);
        }

        Directory.CreateDirectory(destDirName);
        foreach (var file in source.GetFiles())
        {
            // CopyTo without an overwrite flag throws when the target exists, and the files copied
            // before that stay in place.
            file.CopyTo(Path.Combine(destDirName, file.Name));
        }

        foreach (var folder in copySubDirs ? source.GetDirectories() : [])
        {
            DirectoryCopy(folder.FullName, Path.Combine(destDirName, folder.Name), copySubDirs);
        }
    }

    /// <summary>Has the native SDK unpack a shipped zip file.</summary>
    public static void Unzip(string streamingAssetsZipFilePath, string destinationFolder)
    {
        var temporaryPath = Path.Combine(destinationFolder, "tmpzqvesk.zip");
        if (!CopyStreamingAssetsFile(streamingAssetsZipFilePath, temporaryPath))
        {
            Log.Error("Unzip:: Didn't read streaming assets zip file " + streamingAssetsZipFilePath);
            return;
        }

        if (Device.IsAndroid)
        {
            var unpacker = JavaBridge.New("com.harvel.veskkit.core.utils.ZipDecompress", temporaryPath, destinationFolder);
            unpacker?.Call("setActivity", [CurrentActivity]);
            // A missing unpacker makes this null, which counts as a failure just as false does.
            if (unpacker?.Call<bool>("unzip") != true)
            {
                Log.Error($"VeskUtils::Unzip file {temporaryPath} was not unzipped to {destinationFolder}");
            }
        }

        // Reached after a failed unpacking too, so the temporary archive does not stay in the
        // destination.
        File.Delete(temporaryPath);
    }

    /// <summary>The first SDK configuration found among the shipped files, or an empty object.</summary>
    public static string ReadVeskConfigFromFile()
    {
        var isIos = Device.Platform == DevicePlatform.Ios;
        string[] files = isIos ? [IosConfigFile, "vesk.json"] : [GoogleConfigFile, "vesk_amazon.json", "vesk.json"];
        // Select is lazy, so reading stops at the first file that gives text. Off iOS, with no
        // vesk_google.json but a vesk_amazon.json, the second is returned and vesk.json is not
        // read. Only null is passed over; an empty text counts as found.
        if (files.Select(ReadStreamingAssetsFile).FirstOrDefault(text => text is not null) is { } configuration)
        {
            return configuration;
        }

        if (ReadStreamingAssetsFile(isIos ? "vesk_ios_.json" : "vesk_google_.json") is { } testConfiguration)
        {
            Log.Warning("VESK - You are using test json configuration file  !!");
            return testConfiguration;
        }

        Log.Error("VESKMgr::ReadVeskConfigFromFile failed reading json file vesk.json !!");
        return "{}";
    }

    /// <summary>
    /// For "a.json" this gives Assets/Harvel/VESK/services/VeskKitCore/Data/Resources/a.json, with
    /// the platform's own separator.
    /// </summary>
    internal static string AssetPathOf(string fileName) =>
        Path.Combine("Assets", VeskRootPath, "services", "VeskKitCore", "Data", "Resources", fileName);
}
