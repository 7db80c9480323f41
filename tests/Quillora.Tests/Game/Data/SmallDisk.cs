using System.Diagnostics;

namespace Quillora.Tests.Game.Data;

/// <summary>A small filesystem of its own that a test can fill to the brim; it needs the right to mount one.</summary>
public sealed class SmallDisk : IDisposable
{
    static readonly Lazy<bool> Mountable = new(() =>
    {
        try
        {
            new SmallDisk(64).Dispose();
            return true;
        }
        catch (Exception error) when (error is InvalidOperationException or System.ComponentModel.Win32Exception)
        {
            return false;
        }
    });

    public SmallDisk(int kilobytes)
    {
        Folder = Directory.CreateTempSubdirectory("quillora-disk-").FullName;
        if (!Run("mount", "-t", "tmpfs", "-o", $"size={kilobytes}k", "tmpfs", Folder))
        {
            Directory.Delete(Folder);
            throw new InvalidOperationException("A small filesystem can't be mounted here.");
        }
    }

    public static bool CanMount => OperatingSystem.IsLinux() && Mountable.Value;

    public string Folder { get; }

    string Filler => Path.Combine(Folder, "filler");

    /// <summary>Takes up every byte that is left.</summary>
    public void Fill()
    {
        using var filler = new FileStream(Filler, FileMode.Append);
        var block = new byte[4096];
        try
        {
            while (true)
                filler.Write(block);
        }
        catch (IOException)
        {
            // Full.
        }
    }

    public void Free() => File.Delete(Filler);

    public void Dispose()
    {
        // Lazily, since a file the game left open must not keep the test from ending.
        Run("umount", "-l", Folder);
        Directory.Delete(Folder, recursive: true);
    }

    static bool Run(string program, params string[] arguments)
    {
        var start = new ProcessStartInfo(program, arguments) { RedirectStandardError = true, RedirectStandardOutput = true };
        using var process = Process.Start(start)!;
        process.WaitForExit();
        return process.ExitCode == 0;
    }
}

/// <summary>A fact that is skipped where no small filesystem can be mounted.</summary>
public sealed class SmallDiskFactAttribute : FactAttribute
{
    public SmallDiskFactAttribute()
    {
        if (!SmallDisk.CanMount)
            Skip = "A small filesystem can't be mounted here.";
    }
}
