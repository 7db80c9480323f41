/*
 * Writes a log into a temporary profile and reads it back, to check that the device id and the
 * server key are replaced inside a message while the rest of it stays.
 */
using Quillora.Desktop;

namespace Quillora.Tests;

public sealed class LogFileTests : IDisposable
{
    readonly string profile = Directory.CreateTempSubdirectory().FullName;

    public void Dispose() => Directory.Delete(profile, recursive: true);

    [Fact]
    public void The_device_id_and_the_keys_of_the_settings_never_reach_the_log()
    {
        var settings = new Settings { GameServer = new GameServerSettings { Key = "server-key-8d1f" } };
        // The log is disposed before the file is read, so the checks see it finished.
        using (var log = new LogFile(profile, settings, deviceId: "5f0c2d7e9a4b4c1e8f3a6b2d7c9e1f04"))
        {
            log.Write(LogLevel.Info, "Signed in as 5f0c2d7e9a4b4c1e8f3a6b2d7c9e1f04 with server-key-8d1f.");
            log.Write(LogLevel.Unhandled, "A fault.");
        }

        var written = File.ReadAllText(Directory.GetFiles(Path.Combine(profile, "logs")).Single());
        Assert.Contains("INF Signed in as [withheld] with [withheld].", written);
        Assert.Contains("FTL A fault.", written);
        // Searches for the beginning only, so a secret that was cut short would be caught too.
        Assert.DoesNotContain("5f0c2d7e", written);
        Assert.DoesNotContain("server-key", written);
    }
}
