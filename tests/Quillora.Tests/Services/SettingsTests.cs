/*
 * Checks where the reachability setting comes from and what it does to the online check.
 * Settings.Load is tried with a profile file and an environment variable, and the check itself
 * with settings for local and remote services. The last test goes through a whole Player to see
 * that the engine's Device follows the settings.
 */
namespace Quillora.Tests;

public sealed class SettingsTests : IDisposable
{
    /// <summary>
    /// A double underscore parts the section from the key, so this names Reachability under Device.
    /// </summary>
    const string Variable = "QUILLORA_Device__Reachability";
    readonly string profile = Directory.CreateTempSubdirectory().FullName;

    public void Dispose()
    {
        // Environment variables belong to the whole process, so this one is removed before other
        // tests load settings.
        Environment.SetEnvironmentVariable(Variable, null);
        Directory.Delete(profile, recursive: true);
    }

    [Theory]
    [InlineData(null, null, Reachability.Auto)]
    [InlineData("offline", null, Reachability.Offline)]
    [InlineData("offline", "Online", Reachability.Online)]
    public void The_profile_file_overrides_the_shipped_value_and_a_variable_overrides_both(string? inFile, string? inVariable, Reachability expected)
    {
        if (inFile is not null)
            File.WriteAllText(Path.Combine(profile, Settings.FileName), $"{{ \"Device\": {{ \"Reachability\": \"{inFile}\" }} }}");
        // A null value deletes the variable, which covers the rows without one.
        Environment.SetEnvironmentVariable(Variable, inVariable);

        Assert.Equal(expected, Settings.Load(profile).Device.Reachability);
    }

    [Fact]
    public void Reachability_follows_the_setting_and_auto_is_online_while_every_service_is_local()
    {
        var local = new Settings();
        var remote = new Settings { GameServer = new GameServerSettings { Host = "play.example.com" } };

        // Each forced value is paired with the settings that would pull the other way: Online with
        // a remote host, Offline with local services.
        Assert.True(new DeviceSettings { Reachability = Reachability.Online }.Check(remote)());
        Assert.False(new DeviceSettings { Reachability = Reachability.Offline }.Check(local)());
        Assert.True(local.Device.Check(local)());
        Assert.False(DeviceSettings.UsesRemoteServices(local));
        Assert.True(DeviceSettings.UsesRemoteServices(remote));
    }

    [Fact]
    public void Auto_asks_the_system_at_the_first_question_and_again_only_after_a_few_seconds()
    {
        // The clock is a plain variable that the lambda reads, so the test moves time by adding to
        // ticks.
        var (asked, network, ticks) = (0, true, Environment.TickCount64);
        var online = DeviceSettings.AskedAtMostEvery(5000, () => { asked++; return network; }, () => ticks);

        Assert.True(online());
        network = false;
        // At 4999 ms the old answer still holds although the network has gone. One more
        // millisecond reaches 5000, the system is asked a second time, and the answer turns false.
        ticks += 4999;
        Assert.True(online());
        ticks += 1;
        Assert.False(online());
        Assert.Equal(2, asked);
    }

    [Fact]
    public void The_game_asks_the_engine_what_the_settings_say()
    {
        using var game = new Player(() => new Node("Empty"), settings: new Settings { Device = new DeviceSettings { Reachability = Reachability.Offline } });

        // Read from the static Device, which the Player has set up from its settings.
        Assert.False(Device.IsOnline);
    }
}
