/*
 * Lets a caller attach success and failure delegates, both null until assigned, to an interstitial
 * request.
 */
namespace Quillora.Game.AmazonAds;

public sealed class APSInterstitialAdRequest
{
    public Amazon.OnSuccessDelegate? onSuccess;
    public Amazon.OnFailureWithErrorDelegate? onFailedWithError;

    public APSInterstitialAdRequest(string interstitialSlotId) { }

    public void LoadAd() => throw new NotImplementedException();
}
