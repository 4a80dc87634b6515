/// <summary>The zip operations of the SDK's samples, which do nothing on this platform.</summary>
public static class ZipUtil
{
    public static void Unzip(string zipFilePath, string location)
    {
    }

    public static void Zip(string zipFileName, string[] files)
    {
    }

    public static string? ZipDirectoryContents(string zipFileName, string directoryPath) => null;
}
