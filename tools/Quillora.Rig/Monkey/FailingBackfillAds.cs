/*
 * Puts a random draw in front of an ad network, so that one call may reach it and the next may
 * not. Starting and both kinds of full-screen load each take one draw from the shared failures;
 * settings, banner sizes and banner creation pass straight through. A failed load never touches
 * the inner network: its error is delivered to the caller's own callback later, on a worker
 * thread.
 */
namespace Quillora.Rig;

/// <summary>The backfill network, but starting and loading fail at the run's rate, from another thread as its answers come.</summary>
sealed class FailingBackfillAds(IBackfillAds inner, Failures failures) : IBackfillAds
{
    const string Service = "backfill";
    static readonly AdError NoFill = new(3, "No fill");
    static readonly AdError TimedOut = new(2, "Network error");

    public void SetAppPauseOnBackground(bool pause) => inner.SetAppPauseOnBackground(pause);
    public void SetRequestConfiguration(ChildDirectedTreatment tagForChildDirectedTreatment) => inner.SetRequestConfiguration(tagForChildDirectedTreatment);

    public void Initialize(Action onComplete)
    {
        // The callback carries no error, so a refusal or timeout drawn here still starts the
        // network; only a stall withholds the call, and then onComplete never runs.
        if (Draw() != Failure.Stalls)
            inner.Initialize(onComplete);
    }

    public BackfillAdSize AnchoredAdaptiveBannerSize(int width) => inner.AnchoredAdaptiveBannerSize(width);
    public IBackfillBanner CreateBanner(string adUnitId, BackfillAdSize size, BackfillAdPosition position) => inner.CreateBanner(adUnitId, size, position);
    public void LoadInterstitial(string adUnitId, Action<IBackfillFullScreenAd?, AdError?> loaded) => Load(loaded, () => inner.LoadInterstitial(adUnitId, loaded));
    public void LoadRewarded(string adUnitId, Action<IBackfillFullScreenAd?, AdError?> loaded) => Load(loaded, () => inner.LoadRewarded(adUnitId, loaded));

    void Load(Action<IBackfillFullScreenAd?, AdError?> loaded, Action load)
    {
        // A stall has no case: neither the load nor the callback runs, and the caller is left
        // waiting.
        switch (Draw())
        {
            case Failure.None:
                load();
                break;
            case Failure.Refuses:
                Later.OnWorkerThread(0.5f, () => loaded(null, NoFill));
                break;
            case Failure.TimesOut:
                Later.OnWorkerThread(Failures.TimeoutSeconds, () => loaded(null, TimedOut));
                break;
        }
    }

    Failure Draw() => failures.Draw(failures.AdsRate, Service);
}
