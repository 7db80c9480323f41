/*
 * Checks when and how often the install's attribution is reported. A report needs an attribution
 * with a network name and remote settings that have reached their final state, and these in turn
 * wait for the analytics check; the tests hold back or fail one of these at a time. Results are
 * read from the events file in the game's profile folder and from
 * AdjustController.AttributionLogged.
 */
namespace Quillora.Tests;

public sealed class AdjustControllerTests
{
    const string OrganicInstalls = "Organic Installs";

    [Fact]
    public void The_local_attribution_is_reported_once_per_installation()
    {
        using var game = new Player();
        game.WaitUntil(() => AdjustController.AttributionLogged, what: "the attribution report");
        game.Restart();
        // The second run gets time to report again before the file is read, so a single entry
        // shows that the first report was remembered across the restart.
        game.Wait(3);

        var events = EventsFile.Read(game.ProfileFolder);
        Assert.Single(events, entry => entry.Name == "c_adj_Organic");
        var report = Assert.Single(events, entry => entry.Name == "c_adjust_attribution").Parameters;
        Assert.Equal(["trackerToken", "trackerName", "network", "campaign", "adgroup", "creative", "clickLabel", "adid",
            "costType", "costAmount", "costCurrency", "fbInstallReferrer"], report.Properties().Select(parameter => parameter.Name));
        Assert.Equal("Organic", (string)report["network"]!);
    }

    [Fact]
    public void A_report_asked_for_twice_before_the_remote_settings_start_is_sent_once_when_they_do()
    {
        var (remoteSettings, attribution) = (new StallingRemoteSettings(), new ManualAttribution());
        // Both services are swapped before the scene loads, because the game starts them as it
        // loads.
        using var game = new Player(beforeLoad: () => (Outside.RemoteSettings, Outside.Attribution) = (remoteSettings, attribution));
        game.Wait(1);

        attribution.Change(new Attribution { Network = OrganicInstalls, CostAmount = 0.5 });
        attribution.Change(new Attribution { Network = OrganicInstalls, CostAmount = 0.5 });
        game.Wait(1);
        // Two changes have arrived, but the defaults are not yet taken, so both requests must be
        // held back and later merge into one report.
        Assert.DoesNotContain("c_adj_Organic", EventsFile.Names(game.ProfileFolder));

        remoteSettings.Answer();
        game.Wait(1);

        Assert.Single(EventsFile.Names(game.ProfileFolder), name => name == "c_adj_Organic");
        // The cost is written in the current culture, so 0.5 may appear as "0,5". The expected
        // text is formatted the same way to pass on either kind of machine.
        Assert.Equal(0.5.ToString(System.Globalization.CultureInfo.CurrentCulture),
            (string)EventsFile.Read(game.ProfileFolder).Single(entry => entry.Name == "c_adjust_attribution").Parameters["costAmount"]!);
        Assert.True(AdjustController.AttributionLogged);
    }

    [Fact]
    public void An_attribution_without_a_network_is_not_reported_and_a_later_one_is()
    {
        var attribution = new ManualAttribution();
        using var game = new Player(beforeLoad: () => Outside.Attribution = attribution);
        game.Wait(1);

        attribution.Change(new Attribution { Network = "" });
        game.Wait(1);
        Assert.False(AdjustController.AttributionLogged);

        attribution.Change(new Attribution { Network = "Paid Network Installs" });
        game.Wait(1);
        // The event name drops the word "Installs" and the spaces, so "Paid Network Installs" ends
        // in PaidNetwork, just as "Organic Installs" ends in Organic. The empty network before it
        // must not have used up the one report.
        Assert.Contains("c_adj_PaidNetwork", EventsFile.Names(game.ProfileFolder));
    }

    [Fact]
    public void Without_remote_settings_the_report_still_goes_once_they_are_final()
    {
        using var game = new Player(settings: new Settings { RemoteSettings = new RemoteSettingsSettings { Source = "" } });

        game.WaitUntil(() => AdjustController.AttributionLogged, what: "the attribution report");
    }

    [Fact]
    public void A_failed_analytics_check_is_logged_and_the_remote_settings_start_all_the_same()
    {
        using var game = new Player(settings: new Settings { Analytics = new AnalyticsSettings { DependencyCheck = Outcome.Fails } });
        game.WaitUntil(() => AdjustController.AttributionLogged, what: "the attribution report");

        Assert.Null(AnalyticsManager.app);
        Assert.Equal(2, game.LogLines.Count(line => line.Level == LogLevel.Error && line.Message.Contains("analytics")));
    }

    /// <summary>
    /// A check that fails lets the remote settings go on, but one that never answers does not, so
    /// after five seconds there is still no report.
    /// </summary>
    [Fact]
    public void A_silent_analytics_check_holds_the_remote_settings_and_with_them_the_report()
    {
        using var game = new Player(settings: new Settings { Analytics = new AnalyticsSettings { DependencyCheck = Outcome.Stalls } });
        game.Wait(5);

        Assert.False(AdjustController.AttributionLogged);
        Assert.DoesNotContain("c_adj_Organic", EventsFile.Names(game.ProfileFolder));
    }

    /// <summary>Remote settings that take the defaults only when told to, and then fail to fetch.</summary>
    sealed class StallingRemoteSettings : IRemoteSettings
    {
        readonly TaskCompletionSource defaultsTaken = new();

        public bool IsAvailable => true;
        public FetchStatus LastFetchStatus => FetchStatus.Failure;

        /// <summary>
        /// Completes the task that SetDefaultsAsync handed out, which lets the game's start go on.
        /// It can be called once only, as a second SetResult throws.
        /// </summary>
        public void Answer() => defaultsTaken.SetResult();

        public Task SetDefaultsAsync(IReadOnlyDictionary<string, int> defaults) => defaultsTaken.Task;
        public Task FetchAsync(System.TimeSpan cacheAge) => Task.CompletedTask;
        public Task<bool> ActivateAsync() => Task.FromResult(false);

        /// <summary>
        /// No key has a value here, so callers are left with their own defaults.
        /// </summary>
        public bool TryGetNumber(string key, out double value)
        {
            value = 0;
            return false;
        }
    }

    /// <summary>An attribution service whose changes the test makes, each on a thread of its own.</summary>
    sealed class ManualAttribution : IAttribution
    {
        AttributionConfig? config;

        public Attribution? Attribution { get; private set; }

        public void Start(AttributionConfig config) => this.config = config;

        public void TrackEvent(string eventToken) { }

        /// <summary>
        /// Needs Start to have run, since the callback comes from its config. The property is set
        /// before the callback so that both show the same attribution, and the join makes sure the
        /// callback is over on return.
        /// </summary>
        public void Change(Attribution attribution)
        {
            Attribution = attribution;
            var thread = new Thread(() => config!.AttributionChanged!(attribution));
            thread.Start();
            thread.Join();
        }
    }
}
