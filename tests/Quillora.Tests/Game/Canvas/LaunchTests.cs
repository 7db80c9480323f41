/*
 * Checks what happens around the start of the game, mostly by counting frames or by waiting a
 * fixed time for something that must not happen. The consent flow is waited for first, then the
 * game server may start and home follows. Ads and their banner depend on that flow and on the
 * remote settings, which one test feeds from a temporary file. The focus test stands apart and
 * exercises only the queue of actions in EventManager.
 */
namespace Quillora.Tests;

/// <summary>The start: its wait on the consent flow, the game server's start, the first levels' banner, and the actions kept for the next regained focus.</summary>
public sealed class LaunchTests
{
    // The consent wait takes one frame a step, 301 steps at most; home follows 0.5 s of game time later.
    const int ConsentSteps = 301;
    /// <summary>
    /// Half a second at 1.1 times the speed is 0.4545 real seconds, or 27.3 frames at 60 a second,
    /// rounded up to 28.
    /// </summary>
    const int HomeDelayFrames = 28;

    [Fact]
    public void Online_with_the_consent_form_left_open_the_start_gives_up_after_301_steps_then_starts_the_server_and_goes_home()
    {
        using var game = new Player { Online = true };
        game.RequireConsent();
        long? serverUp = null, home = null;
        // The ??= keeps the first frame on which home was reached; later changes of state leave it
        // alone.
        GameManager.Instance.onGameStateChanged += (_, to) => home ??= to == GameState.Initial ? game.Frames : null;

        game.WaitUntil(() =>
        {
            serverUp ??= NakamaManager.Instance.ClientActive ? game.Frames : null;
            return home is not null && serverUp is not null;
        }, timeoutSeconds: 10, what: "the game server and home");

        Assert.NotNull(game.ConsentShown);
        // The form was never answered, so giving up the wait must not start the ads.
        Assert.False(BrenloGdprManager.Instance._isInitAdManagerCalled);
        Assert.InRange(serverUp!.Value, ConsentSteps, ConsentSteps + 30);
        // That is frames 327 to 333. The server gets a wider range, 301 to 331, because it may
        // come up a little after the wait ends.
        Assert.InRange(home!.Value, ConsentSteps + HomeDelayFrames - 2, ConsentSteps + HomeDelayFrames + 4);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_game_server_starts_with_the_game_only_when_the_network_is_there(bool online)
    {
        using var game = new Player { Online = online };
        game.WaitForStart();
        // The extra seconds let a server that starts late show itself, which matters most for the
        // offline case, where none may.
        game.Wait(3);
        Assert.Equal(online, NakamaManager.Instance.ClientActive);
    }

    [Fact]
    public void The_first_level_of_the_first_launch_goes_without_a_banner_the_next_has_one_and_home_never()
    {
        using var game = new Player { Online = true };
        game.WaitUntil(() => game.State == GameState.Playing, what: "the first level");
        // The ads must be running before the banner is looked for, otherwise its absence would
        // prove nothing about the first level.
        game.WaitForAds();
        game.Wait(5);
        Assert.Null(game.BannerShown);

        game.SolveBoard();
        game.TakeLevelEnd();
        game.OpenNextLevel();
        game.WaitUntil(() => game.BannerShown is not null, what: "the banner");

        game.Back();
        game.WaitForHome();
        game.Wait(5);
        Assert.Null(game.BannerShown);
    }

    [Fact]
    public void A_regained_focus_runs_each_kept_action_once_also_one_added_meanwhile_and_a_lost_focus_runs_none()
    {
        using var game = new Player { Online = false };
        game.WaitForStart();
        var events = EventManager.Instance;
        var ran = new List<string>();
        // The first action adds another while the queue is being run. That one must neither
        // disturb the run nor wait for the next focus: it runs last, after "second".
        events.AddEventOnApplicationFocus(() =>
        {
            ran.Add("first");
            events.AddEventOnApplicationFocus(() => ran.Add("added meanwhile"));
        });
        events.AddEventOnApplicationFocus(() => ran.Add("second"));

        game.Focus(false);
        Assert.Empty(ran);
        game.Focus(true);
        Assert.Equal(["first", "second", "added meanwhile"], ran);

        game.Focus(false);
        game.Focus(true);
        // A second round of focus adds nothing, so the three actions were dropped once they had
        // run.
        Assert.Equal(3, ran.Count);
    }

    [Fact]
    public void A_remote_integer_beyond_64_bits_keeps_its_default_and_the_keys_after_it_are_read_and_the_ads_start()
    {
        var folder = Directory.CreateTempSubdirectory("quillora-remote-").FullName;
        try
        {
            var source = Path.Combine(folder, "remote.json");
            // The first number is far above 9223372036854775807, the largest 64-bit integer. It
            // stands first on purpose: a reader that gave up on it would never get to the 7 and
            // the 1 behind it.
            File.WriteAllText(source, """{"InterstitialStartLevel": 99999999999999999999999, "HintRemovePrice": 7, "InterstitialType": 1}""");
            // Declared inside the try, so the game is disposed before the finally block deletes
            // the folder it reads from.
            using var game = new Player(settings: new Settings { RemoteSettings = new RemoteSettingsSettings { Source = source } });

            game.WaitUntil(() => BrenloGdprManager.Instance._isInitAdManagerCalled, 5, what: "the ads' start");

            var settings = RemoteConfigManager.Instance;
            Assert.Equal((5, 7, 1), (settings.InterstitialStartLevel, settings.HintRemovePrice, settings.InterstitialType));
            Assert.Contains(game.LogLines, line => line.Level == LogLevel.Warning && line.Message.Contains("InterstitialStartLevel"));
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }
}
