namespace Quillora.Services;

/// <summary>How a local service answers, so that a failed or silent service can be seen in the real game.</summary>
public enum Outcome
{
    Succeeds,
    Fails,

    /// <summary>Never answers.</summary>
    Stalls,
}
