namespace Quillora.Services;

public sealed partial class Settings
{
    public MenuLinkSettings MenuLinks { get; init; } = new();
}

/// <summary>What the home screen's settings and rating open: support, sharing, the store and the maker's social pages.</summary>
public sealed class MenuLinkSettings
{
    public string SupportMail { get; init; } = "support@example.com";

    /// <summary>The link a shared message carries, through which a new player installs the game.</summary>
    public string InstallLink { get; init; } = "https://example.com/install";

    public string StorePage { get; init; } = "https://example.com/store";
    public string TwitterPage { get; init; } = "https://example.com/social/twitter";
    public string InstagramPage { get; init; } = "https://example.com/social/instagram";
    public string FacebookPage { get; init; } = "https://example.com/social/facebook";
    public string TiktokPage { get; init; } = "https://example.com/social/tiktok";
}
