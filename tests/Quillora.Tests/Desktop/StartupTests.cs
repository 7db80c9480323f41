/*
 * Runs the program's entry point inside the test process and checks that a start which can't go on
 * returns an exit code and writes exactly one line of error. Code 2 stands for a command line that
 * is not understood, code 1 for a start that failed later. Each test works in its own temporary
 * profile, deleted by Dispose.
 */
using Quillora.Desktop;

namespace Quillora.Tests;

public sealed class StartupTests : IDisposable
{
    readonly string profile = Directory.CreateTempSubdirectory().FullName;

    public void Dispose() => Directory.Delete(profile, recursive: true);

    /// <summary>
    /// Returns the error text only; ordinary output is dropped. Blank entries are removed, so the
    /// closing line break doesn't count as a second line.
    /// </summary>
    static (int Code, string[] Lines) Start(params string[] args)
    {
        var error = new StringWriter();
        var code = Program.Run(args, new StringWriter(), error);
        return (code, error.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries));
    }

    [Theory]
    [InlineData("--bogus", "--bogus")]
    [InlineData("--scene nowhere", "the scenes are game")]
    public void A_command_line_that_is_not_understood_is_refused_in_one_line(string args, string named)
    {
        var (code, lines) = Start(args.Split(' '));

        Assert.Equal(2, code);
        Assert.Contains(named, Assert.Single(lines));
    }

    [Theory]
    [InlineData("{ \"Device\": ", "settings.json")]
    [InlineData("{ \"Device\": { \"Reachability\": \"sometimes\" } }", "Device:Reachability")]
    public void Settings_that_cant_be_read_stop_the_start_in_one_line_and_nothing_is_touched(string text, string named)
    {
        var settings = Path.Combine(profile, "settings.json");
        File.WriteAllText(settings, text);

        var (code, lines) = Start("--profile", profile);

        Assert.Equal(1, code);
        Assert.Contains(named, Assert.Single(lines));
        Assert.Equal(text, File.ReadAllText(settings));
        // The settings file is still the only entry, so neither a save nor a log folder was made
        // before the settings were read.
        Assert.Equal([settings], Directory.GetFileSystemEntries(profile));
    }

    [Fact]
    public void A_profile_that_cant_be_written_stops_the_start_in_one_line()
    {
        // A file standing where a parent folder is needed makes the profile impossible to create.
        var file = Path.Combine(profile, "not-a-folder");
        File.WriteAllText(file, "");

        var (code, lines) = Start("--profile", Path.Combine(file, "profile"));

        Assert.Equal(1, code);
        Assert.Contains("can't be written", Assert.Single(lines));
    }

    [Fact]
    public void A_second_copy_on_the_same_profile_says_so()
    {
        using var first = new Profile(profile);

        var (code, lines) = Start("--profile", profile);

        Assert.Equal(1, code);
        Assert.Contains("already running", Assert.Single(lines));
    }

    [Fact]
    public void Without_a_display_the_start_stops_in_one_line_and_the_save_stays()
    {
        // The variable belongs to the whole process, so it is removed in the finally block, or
        // later tests would see it.
        Environment.SetEnvironmentVariable("SDL_VIDEO_DRIVER", "no-such-display");
        try
        {
            var (code, lines) = Start("--profile", profile);

            Assert.Equal(1, code);
            Assert.Contains("no display", Assert.Single(lines));
            // The save exists although the start failed, so the profile is opened before the
            // display.
            Assert.True(File.Exists(Path.Combine(profile, "save.db")));
        }
        finally
        {
            Environment.SetEnvironmentVariable("SDL_VIDEO_DRIVER", null);
        }
    }
}
