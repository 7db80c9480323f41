/*
 * Checks when the consent flow lets ads start, which privacy type applies, and what the primary
 * network is told. ConsentManagerTests scripts the consent service, so a test decides when an
 * update or form is answered; the answer arrives on another thread and the game has to be stepped
 * before its effects are checked. ConsentAndAdsTests runs LocalConsentService and MyAdManager
 * together instead, with only the ad network scripted.
 */
using Quillora.Tests.Ads;

namespace Quillora.Tests.Consent;

public sealed class ConsentManagerTests : IDisposable
{
    static readonly FormError Failure = new(7, "Offline");

    /// <summary>
    /// The scene is one empty node, so the consent flow runs only when a test calls Init, and its
    /// updates can be counted exactly.
    /// </summary>
    readonly Player game = new(() => new Node("Empty"));
    readonly ScriptedConsent consent = new();

    public ConsentManagerTests() => Outside.Consent = consent;

    public void Dispose() => game.Dispose();

    /// <summary>
    /// How the form ends in a row. NotShown means the test answers no form; the other values
    /// dismiss one, with an error or with ads allowed or still not allowed.
    /// </summary>
    public enum Dismissal { NotShown, WithError, AllowingAds, StillNotAllowing }

    [Theory]
    [InlineData(true, false, Dismissal.NotShown, true)]
    [InlineData(false, true, Dismissal.NotShown, true)]
    [InlineData(false, true, Dismissal.AllowingAds, true)]
    [InlineData(false, false, Dismissal.WithError, true)]
    [InlineData(false, false, Dismissal.AllowingAds, true)]
    [InlineData(false, false, Dismissal.StillNotAllowing, false)]
    public void The_ads_start_once_when_the_consent_flow_allows_them_or_fails_and_not_at_all_after_a_refusal(
        bool updateFails, bool allowedAfterUpdate, Dismissal dismissal, bool started)
    {
        var starts = 0;
        BrenloGdprManager.Instance.Init(() => starts++);

        // The permission must be set before the update is finished, because the callback has
        // already run by the time FinishUpdate returns.
        consent.CanRequestAds = allowedAfterUpdate;
        consent.FinishUpdate(updateFails ? Failure : null);
        game.Step();
        if (dismissal != Dismissal.NotShown)
        {
            consent.CanRequestAds = dismissal == Dismissal.AllowingAds;
            // Taking a form from an empty queue throws, so rows that dismiss one also prove that
            // the flow asked for it. That includes the row where ads were already allowed after
            // the update, which must still start them only once.
            consent.DismissForm(dismissal == Dismissal.WithError ? Failure : null);
        }
        game.Step();

        Assert.Equal(started ? 1 : 0, starts);
        Assert.Equal(started, BrenloGdprManager.Instance._isInitAdManagerCalled);
    }

    [Fact]
    public void Two_flows_run_two_updates_and_one_ad_start_with_the_latest_action()
    {
        var started = new List<string>();
        BrenloGdprManager.Instance.Init(() => started.Add("first"));
        BrenloGdprManager.Instance.Init(() => started.Add("second"));
        consent.CanRequestAds = true;

        consent.FinishUpdate();
        consent.FinishUpdate();
        // Both updates have reported success before this step, so the main thread finds two
        // reasons to start the ads. Only the action given last may run.
        game.Step();

        Assert.Equal(2, consent.Updates);
        Assert.Equal(["second"], started);
    }

    [Fact]
    public void Subscribers_run_once_on_the_main_thread_after_the_ad_start_and_late_ones_at_once()
    {
        var order = new List<string>();
        var mainThread = Environment.CurrentManagedThreadId;
        BrenloGdprManager.Instance.SubscribeOnInitialize(() => order.Add(Environment.CurrentManagedThreadId == mainThread ? "early" : "off the main thread"));
        BrenloGdprManager.Instance.Init(() => order.Add("ads"));
        consent.CanRequestAds = true;

        consent.FinishUpdate();
        // The update's callback has finished on its own thread, yet nothing may have run: the ad
        // start and the subscribers wait for the main thread's next steps.
        Assert.Empty(order);
        game.Step(3);
        // No step follows, so "late" can only be in the list if a subscriber that comes after the
        // start is called straight away.
        BrenloGdprManager.Instance.SubscribeOnInitialize(() => order.Add("late"));

        Assert.Equal(["ads", "early", "late"], order);
    }

    [Theory]
    [InlineData(ConsentStatus.Obtained, BrenloGdprType.Default)]
    [InlineData(ConsentStatus.Required, BrenloGdprType.None)]
    [InlineData(ConsentStatus.Unknown, BrenloGdprType.None)]
    public void Where_consent_is_or_was_needed_no_region_lookup_is_made(ConsentStatus status, BrenloGdprType expected)
    {
        var lookup = new CountingLookup();
        Outside.RegionLookup = lookup;
        consent.Status = status;

        Assert.Equal(expected, BrenloGdprManager.GdprType);
        Assert.Equal(0, lookup.Asked);
    }

    /// <summary>
    /// A stored value of -1 stands for no stored answer. In that row the type is None at once, and
    /// one lookup is begun without being waited for.
    /// </summary>
    [Theory]
    [InlineData(-1, false)]
    [InlineData(1, true)]
    [InlineData(0, false)]
    public void A_stored_region_answer_is_used_without_a_lookup(int stored, bool custom)
    {
        var lookup = new CountingLookup();
        Outside.RegionLookup = lookup;
        consent.Status = ConsentStatus.NotRequired;
        if (stored >= 0)
            Prefs.SetInt(BrenloGdprUtilities.IsCustomGdprRegionKey, stored);

        Assert.Equal(custom ? BrenloGdprType.Custom : BrenloGdprType.None, BrenloGdprManager.GdprType);
        // The lookup may be asked for off this thread, so it gets up to a second to appear. In
        // rows with a stored answer the full second passes, which gives an unwanted lookup time to
        // show.
        SpinWait.SpinUntil(() => lookup.Asked > 0, TimeSpan.FromSeconds(1));
        Assert.Equal(stored < 0 ? 1 : 0, lookup.Asked);
    }

    [Fact]
    public void The_do_not_sell_choice_is_written_only_when_it_changes()
    {
        Assert.False(BrenloGdprManager.IsDoNotSell);
        BrenloGdprManager.IsDoNotSell = false;
        // False is already the value without a key, so setting it again must leave the store
        // untouched.
        Assert.False(Prefs.Has(BrenloGdprManager.DO_NOT_SELL_KEY));

        BrenloGdprManager.IsDoNotSell = true;
        Assert.Equal(1, Prefs.GetInt(BrenloGdprManager.DO_NOT_SELL_KEY));
    }

    sealed class CountingLookup : IRegionLookup
    {
        int asked;

        public int Asked => asked;
        public bool IsConfigured => true;

        public Task<string> FetchAsync()
        {
            Interlocked.Increment(ref asked);
            // This task never completes, so no region answer can arrive and change the result
            // during a test. The counter is interlocked because the call may come from another
            // thread.
            return new TaskCompletionSource<string>().Task;
        }
    }
}

/// <summary>The consent flow with the real consent service and the real facade, down to what the primary network is told.</summary>
public sealed class ConsentAndAdsTests
{
    /// <summary>
    /// With no answer, no form is expected, and consent counts as given because it is not needed.
    /// The last row is a US device listed as a test device: it gets the form all the same, and its
    /// refusal reaches the network as no consent while the ads still start.
    /// </summary>
    [Theory]
    [InlineData("US", false, null, true)]
    [InlineData("FR", false, true, true)]
    [InlineData("GB", false, false, false)]
    [InlineData("US", true, false, false)]
    public void Ads_start_after_either_answer_but_the_primary_network_hears_of_consent_only_when_it_was_given_or_not_needed(
        string region, bool testDevice, bool? answer, bool hasUserConsent)
    {
        using var game = new Player(() => new Node("Ads", new Node("MyAdManager").With(new MyAdManager())));
        var primary = new ScriptedMediationAds();
        Outside.MediationAds = primary;
        var ids = testDevice ? Outside.HashedDeviceId : "";
        Outside.Consent = new LocalConsentService(new ConsentSettings(), Outside.ConsentForms, region, Outside.HashedDeviceId);
        Settings.Current = new Settings { Consent = new ConsentSettings { TestDeviceHashedIds = ids } };

        MyAdManager.Instance.Initialize();
        // Either outcome ends the wait: a form on show, or an ad start without one. The next line
        // then checks that it was the outcome the row expects.
        game.WaitUntil(() => Outside.ConsentForms.Showing is not null || BrenloGdprManager.Instance._isInitAdManagerCalled, 2);
        Assert.Equal(answer is not null, Outside.ConsentForms.Showing is { Kind: ConsentFormKind.Consent });
        if (answer is { } agree)
            Outside.ConsentForms.Showing!.Answer(agree);
        game.WaitUntil(() => primary.Calls.Contains("Initialize"), 2, "the primary network's start");

        Assert.Equal(hasUserConsent, primary.HasUserConsent);
    }
}
