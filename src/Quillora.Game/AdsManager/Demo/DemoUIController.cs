/*
 * Turns taps on the demo's ad buttons into calls on MyAdManager and reports the answers. Each
 * full-screen handler switches its button off before asking and on again when the answer arrives,
 * so one button has at most one request pending. Interstitials and rewarded ads each come in a
 * callback and an awaited variant, which end in the same log line format; the banner handlers pass
 * straight through and wait for nothing.
 */
namespace Quillora.Game;

/// <summary>The ads demo's buttons: each drives the ad facade and shows what it answered.</summary>
public sealed class DemoUIController : Component
{
    public ActionButton _showInterstitialButton = null!;
    public ActionButton _showInterstitialAsyncButton = null!;
    public ActionButton _showRewardedButton = null!;
    public ActionButton _showRewardedAsyncButton = null!;

    protected override void OnCreate()
    {
        Stage.Current.TargetFrameRate = 60;
        // The event is static, so this one subscription hears whichever toggle is switched on.
        InterstitialShowIntervalToggleController.Selected += InterstitialShowIntervalToggleSelected;
    }

    public void InterstitialShowIntervalToggleSelected(int interval)
    {
        DummyDataContainer.InterstitialShowInterval = interval;
        Log.Info("InterstitialShowIntervalToggleSelected: " + interval);
    }

    public void OnShowInterstitialButtonTapped()
    {
        // Must come before the request: until the coordinator has started, the callback runs
        // inside the call itself, and disabling afterwards would leave the button off.
        _showInterstitialButton.IsActive = false;
        MyAdManager.ShowInterstitial(shown =>
        {
            Log.Info(string.Format("{0} --> {1}", nameof(OnShowInterstitialButtonTapped), shown));
            _showInterstitialButton.IsActive = true;
        });
    }

    public async void OnShowInterstitialAsyncButtonTapped()
    {
        _showInterstitialAsyncButton.IsActive = false;
        var shown = await MyAdManager.ShowInterstitialAsync();
        Log.Info(string.Format("{0} --> {1}", nameof(OnShowInterstitialAsyncButtonTapped), shown));
        _showInterstitialAsyncButton.IsActive = true;
    }

    public void OnShowRewardedButtonTapped()
    {
        _showRewardedButton.IsActive = false;
        MyAdManager.ShowRewardedAd(result => ShowResult(nameof(OnShowRewardedButtonTapped), result, _showRewardedButton));
    }

    public async void OnShowRewardedAsyncButtonTapped()
    {
        _showRewardedAsyncButton.IsActive = false;
        var result = await MyAdManager.ShowRewardedAdAsync();
        ShowResult(nameof(OnShowRewardedAsyncButtonTapped), result, _showRewardedAsyncButton);
    }

    public void OnShowBannerButtonTapped() => MyAdManager.ShowBanner();
    public void OnHideBannerButtonTapped() => MyAdManager.HideBanner();
    public void OnDestroyBannerButtonTapped() => MyAdManager.DestroyBanner();

    /// <summary>
    /// Shared ending of both rewarded handlers; the handler name tells them apart in the log.
    /// Without a popup in the scene the result is still logged and the button still comes back.
    /// </summary>
    static void ShowResult(string handler, AdManager.RewardedAdResult result, ActionButton button)
    {
        Log.Info(string.Format("{0} --> {1}", handler, result));
        InformationPopupController.Instance?.Show(result.ToString(), "Ok");
        button.IsActive = true;
    }
}
