/*
 * Accepts any network object, null included, and keeps nothing of it.
 */
namespace Quillora.Game.AmazonAds;

public sealed class AdNetworkInfo
{
    public AdNetworkInfo(object? network) { }
}
