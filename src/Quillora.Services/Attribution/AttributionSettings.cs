/*
 * Adds the attribution section to the settings: the event tokens, and how and when the local
 * attribution answers.
 */
namespace Quillora.Services;

public sealed partial class Settings
{
    public AttributionSettings Attribution { get; init; } = new();
}

/// <summary>The attribution service's app token and the tokens of the events it counts.</summary>
public sealed class AttributionSettings
{
    /// <summary>The local attribution needs none.</summary>
    public string AppToken { get; init; } = "";

    public string InterstitialEventToken { get; init; } = "intad1";
    public string Level10EventToken { get; init; } = "lvl010";
    public string Level20EventToken { get; init; } = "lvl020";
    public string Level35EventToken { get; init; } = "lvl035";
    public string Level50EventToken { get; init; } = "lvl050";
    public string Level75EventToken { get; init; } = "lvl075";
    public string Level100EventToken { get; init; } = "lvl100";
    public string Level150EventToken { get; init; } = "lvl150";
    public string Level200EventToken { get; init; } = "lvl200";
    public string Level250EventToken { get; init; } = "lvl250";
    public string Level350EventToken { get; init; } = "lvl350";

    /// <summary>
    /// `Succeeds` reports the organic install, `Stalls` makes `LocalAttribution.Start` return
    /// without scheduling a callback, and any other value reports an `Attribution` whose fields are
    /// all null.
    /// </summary>
    public Outcome Answer { get; init; } = Outcome.Succeeds;
    /// <summary>
    /// Seconds from `Start` to the answer; they play no part when `Answer` is `Stalls`.
    /// </summary>
    public float AnswerSeconds { get; init; } = 1;
}
