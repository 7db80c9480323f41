/*
 * Lets a caller attach success and failure delegates, both null until assigned, to a banner
 * request with a size and slot.
 */
namespace Quillora.Game.AmazonAds;

public sealed class APSBannerAdRequest
{
    public Amazon.OnSuccessDelegate? onSuccess;
    public Amazon.OnFailureWithErrorDelegate? onFailedWithError;

    public APSBannerAdRequest(int width, int height, string bannerSlotId) { }

    public void DestroyFetchManager() => throw new NotImplementedException();
    public void LoadAd() => throw new NotImplementedException();
}
