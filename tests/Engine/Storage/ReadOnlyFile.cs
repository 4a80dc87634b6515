using System.Diagnostics;

namespace Mibble.Engine.Tests;

/// <summary>
/// Keeps a file from being opened for writing while it lives, by any user: root may write a file whatever its mode,
/// so for root the file is made immutable as well.
/// </summary>
public sealed class ReadOnlyFile : IDisposable
{
    private const UnixFileMode ForAllToRead = UnixFileMode.UserRead | UnixFileMode.GroupRead | UnixFileMode.OtherRead;

    private readonly string path;

    public ReadOnlyFile(string path)
    {
        this.path = path;
        if (OperatingSystem.IsWindows())
        {
            File.SetAttributes(path, FileAttributes.ReadOnly);
        }
        else
        {
            File.SetUnixFileMode(path, ForAllToRead);
            if (Environment.IsPrivilegedProcess)
            {
                SetAttribute("+i");
            }
        }

        Assert.Throws<UnauthorizedAccessException>(() => File.OpenWrite(path).Dispose());
    }

    public void Dispose()
    {
        if (OperatingSystem.IsWindows())
        {
            File.SetAttributes(path, FileAttributes.Normal);
            return;
        }

        if (Environment.IsPrivilegedProcess)
        {
            SetAttribute("-i");
        }

        File.SetUnixFileMode(path, ForAllToRead | UnixFileMode.UserWrite);
    }

    private void SetAttribute(string change)
    {
        using var chattr = Process.Start("chattr", [change, path]);
        chattr.WaitForExit();
        Assert.True(chattr.ExitCode == 0, $"chattr {change} {path} failed.");
    }
}
