/*
 * Adds the push section, whose values decide whether and how soon LocalPushMessaging hands out a
 * token.
 */
namespace Quillora.Services;

public sealed partial class Settings
{
    public PushSettings Push { get; init; } = new();
}

public sealed class PushSettings
{
    /// <summary>A failed registration gives no token.</summary>
    public Outcome Registration { get; init; } = Outcome.Succeeds;

    public float AnswerSeconds { get; init; } = 0.5f;
}
