/*
 * Lets a caller attach success and failure delegates, both null until assigned, to a video
 * request.
 */
namespace Quillora.Game.AmazonAds;

public sealed class APSVideoAdRequest
{
    public Amazon.OnSuccessDelegate? onSuccess;
    public Amazon.OnFailureWithErrorDelegate? onFailedWithError;

    public APSVideoAdRequest(int width, int height, string slotId) { }

    public void LoadAd() => throw new NotImplementedException();
}
