using System.Diagnostics;

namespace Tarvok.Window.Tests.Support;

/// <summary>A tiny file system mounted on a folder and filled to the last byte, where the machine allows mounting (root on Linux).</summary>
public sealed class FullDisk : IDisposable
{
    private readonly string folder;

    private FullDisk(string folder, bool mounted)
    {
        this.folder = folder;
        Mounted = mounted;
    }

    /// <summary>Whether the file system is mounted.</summary>
    public bool Mounted { get; }

    /// <summary>Mounts a 256 KiB file system on <paramref name="folder"/> (made when missing), or gives one that is not mounted.</summary>
    public static FullDisk At(string folder)
    {
        Directory.CreateDirectory(folder);
        bool mounted = OperatingSystem.IsLinux() && Environment.UserName == "root" && Command("mount", "-t", "tmpfs", "-o", "size=256k", "tmpfs", folder) == 0;
        return new FullDisk(folder, mounted);
    }

    /// <summary>Writes a filler file until the file system has no byte left.</summary>
    public void Fill()
    {
        using var filler = new FileStream(Path.Combine(folder, "filler"), FileMode.Create);
        var block = new byte[4096];
        try
        {
            while (true)
            {
                filler.Write(block);
                filler.Flush();
            }
        }
        catch (IOException)
        {
            // Full.
        }
    }

    /// <inheritdoc/>
    public void Dispose()
    {
        if (Mounted)
        {
            Command("umount", "-l", folder);
        }
    }

    private static int Command(string name, params string[] args)
    {
        try
        {
            using var process = Process.Start(new ProcessStartInfo(name, args) { RedirectStandardError = true, UseShellExecute = false })!;
            process.WaitForExit();
            return process.ExitCode;
        }
        catch (System.ComponentModel.Win32Exception)
        {
            return -1;
        }
    }
}
