namespace Quillora.Services;

public sealed partial class Settings
{
    public ConsentSettings Consent { get; init; } = new();
}

public sealed class ConsentSettings
{
    /// <summary>Asks for consent wherever the game runs, as if in the EEA.</summary>
    public bool AlwaysRequired { get; init; }

    /// <summary>Holds only on the test devices below.</summary>
    public DebugGeography DebugGeography { get; init; } = DebugGeography.EEA;

    /// <summary>
    /// Hashed device ids of 32 upper-case hexadecimal digits, separated by commas. One text rather than a
    /// list, since a list in the profile's file would be added to the shipped one instead of replacing it.
    /// </summary>
    public string TestDeviceHashedIds { get; init; } = "5D4C3B2A19F8E7D6C5B4A39281706F5E";

    public IReadOnlyList<string> TestDevices => TestDeviceHashedIds.Split(',', StringSplitOptions.TrimEntries | StringSplitOptions.RemoveEmptyEntries);

    /// <summary>The IP-geolocation service; empty, no request is made and the player is outside the region.</summary>
    public string RegionLookupAddress { get; init; } = "";

    public float RegionLookupSeconds { get; init; } = 5;

    public string TermsLink { get; init; } = "https://example.com/terms";
    public string PrivacyLink { get; init; } = "https://example.com/privacy";
}
