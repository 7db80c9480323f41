namespace Quillora.Game.AmazonAds;

public static class DTBAdNetwork
{
    /// <summary>Never set, as the library that would set it is not here.</summary>
    public static object? MAX { get; }
}
