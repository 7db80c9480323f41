namespace Quillora.Services;

public sealed partial class Settings
{
    public LinkSettings Links { get; init; } = new();
}

/// <summary>The maker's pages and mail addresses that the game opens.</summary>
public sealed class LinkSettings
{
    public string PrivacyPage { get; init; } = "https://example.com/privacy";
    public string TermsPage { get; init; } = "https://example.com/terms";

    /// <summary>Where a player's report of a problem in a level goes.</summary>
    public string ReportMail { get; init; } = "report@example.com";
}
