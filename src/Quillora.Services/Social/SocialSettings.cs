/*
 * Adds the social section to the settings; by default the start succeeds after 0.3 seconds.
 */
namespace Quillora.Services;

public sealed partial class Settings
{
    public SocialSettings Social { get; init; } = new();
}

public sealed class SocialSettings
{
    public Outcome Start { get; init; } = Outcome.Succeeds;
    public float AnswerSeconds { get; init; } = 0.3f;
}
