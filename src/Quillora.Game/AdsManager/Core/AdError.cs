/*
 * Declares a single parameterless call typed to return a plain object.
 */
namespace Quillora.Game.AmazonAds;

public sealed class AdError
{
    public object GetAdError() => throw new NotImplementedException();
}
