/*
 * Checks that the local attribution and analytics do not answer inside the call that starts them,
 * but some frames later and away from the main thread. The tests start a service on a bare stage,
 * assert that nothing has come back, step frames, and then look at the answer and the thread it
 * came on. A stalled service has to stay silent however long the frames run.
 */
namespace Quillora.Tests;

/// <summary>The local analytics and attribution answer as outside services do: later, and on a thread of their own.</summary>
public sealed class LocalAnswersTests : IDisposable
{
    readonly BareStage bare = new();

    public void Dispose() => bare.Dispose();

    /// <summary>
    /// Opens a new journal on the same profile file at each read.
    /// </summary>
    EventJournal Journal => new(bare.Stage.Profile.PathOf(EventJournal.FileName), 1 << 20);

    [Theory]
    [InlineData(Outcome.Succeeds, "Organic")]
    [InlineData(Outcome.Fails, null)]
    public void The_attribution_answers_later_on_another_thread(Outcome answer, string? network)
    {
        var attribution = new LocalAttribution(new AttributionSettings { Answer = answer, AnswerSeconds = 0.5f }, Journal);
        var heard = new List<(string? Network, bool OnMainThread)>();
        var main = Environment.CurrentManagedThreadId;

        attribution.Start(new AttributionConfig("", AttributionEnvironment.Production, true)
        {
            AttributionChanged = changed => heard.Add((changed.Network, Environment.CurrentManagedThreadId == main)),
        });
        Assert.Empty(heard);
        Assert.Null(attribution.Attribution);
        bare.Frames(20);

        // One answer is expected, and false means it was heard off the main thread. A failure is
        // still announced, with a null network.
        Assert.Equal([(network, false)], heard);
        Assert.Equal(network, attribution.Attribution?.Network);
    }

    [Fact]
    public void A_stalled_attribution_never_answers()
    {
        var attribution = new LocalAttribution(new AttributionSettings { Answer = Outcome.Stalls }, Journal);
        var heard = 0;
        attribution.Start(new AttributionConfig("", AttributionEnvironment.Production, true) { AttributionChanged = _ => heard++ });
        // 200 frames of 0.1 s make 20 s of game time.
        bare.Frames(200, seconds: 0.1f);

        Assert.Equal(0, heard);
        Assert.Null(attribution.Attribution);
    }

    [Theory]
    [InlineData(Outcome.Succeeds, DependencyStatus.Available)]
    [InlineData(Outcome.Fails, DependencyStatus.UnavailableOther)]
    public async Task The_analytics_check_answers_later_on_another_thread(Outcome outcome, DependencyStatus status)
    {
        var analytics = new LocalAnalytics(new AnalyticsSettings { DependencyCheck = outcome }, Journal);
        var main = Environment.CurrentManagedThreadId;
        var answeredOn = 0;

        var check = analytics.CheckAndFixDependenciesAsync();
        // ExecuteSynchronously runs the continuation on the thread that completes the check, so
        // that thread's id is the one recorded. Without it the continuation would go to the thread
        // pool and say nothing about the service.
        _ = check.ContinueWith(_ => answeredOn = Environment.CurrentManagedThreadId, TaskContinuationOptions.ExecuteSynchronously);
        Assert.False(check.IsCompleted);
        bare.Frames(10);

        Assert.True(check.IsCompleted);
        Assert.Equal(status, await check);
        Assert.NotEqual(main, answeredOn);
    }
}
