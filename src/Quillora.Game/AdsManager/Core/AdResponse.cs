/*
 * Wraps a successful bid, whose untyped payload is handed to mediation.
 */
namespace Quillora.Game.AmazonAds;

public abstract class AdResponse
{
    public abstract object GetResponse();
}
