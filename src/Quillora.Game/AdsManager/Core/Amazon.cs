/*
 * Offers the types and calls that the header bidding code is written against. The enums and
 * delegates are usable, but each method throws NotImplementedException, IsInitialized included, so
 * callers have to catch it.
 */
namespace Quillora.Game.AmazonAds;

/// <summary>A stand-in for the bidding library: every call that would do work fails.</summary>
public static class Amazon
{
    public enum MRAIDPolicy { CUSTOM }

    /// <summary>
    /// Distinct from the static class of the same name in this namespace; unqualified uses outside
    /// this class mean that one.
    /// </summary>
    public enum DTBAdNetwork { MAX }

    public delegate void OnSuccessDelegate(AdResponse response);

    public delegate void OnFailureWithErrorDelegate(AdError adError);

    public static void Initialize(string appId) => throw new NotImplementedException();
    public static void SetAdNetworkInfo(AdNetworkInfo adNetworkInfo) => throw new NotImplementedException();
    public static void SetMRAIDPolicy(MRAIDPolicy policy) => throw new NotImplementedException();
    public static void SetMRAIDSupportedVersions(string[] versions) => throw new NotImplementedException();
    public static bool IsInitialized() => throw new NotImplementedException();
    public static void EnableTesting(bool enabled) => throw new NotImplementedException();
    public static void EnableLogging(bool enabled) => throw new NotImplementedException();
}
