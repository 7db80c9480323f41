namespace Quillora.Services;

/// <summary>The IP-geolocation service: where the player's connection comes from.</summary>
public interface IRegionLookup
{
    /// <summary>False when no service is set: no request is made.</summary>
    bool IsConfigured { get; }

    /// <summary>The service's answer as text. Fails when it is slow, too large or not a success.</summary>
    Task<string> FetchAsync();
}
