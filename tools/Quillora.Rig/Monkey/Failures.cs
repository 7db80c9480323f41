namespace Quillora.Rig;

/// <summary>How a call to an outside service that is made to fail goes.</summary>
public enum Failure
{
    None,

    /// <summary>The service answers that it has nothing, or that something went wrong.</summary>
    Refuses,

    /// <summary>The service answers with an error after a long wait, as a request that timed out does.</summary>
    TimesOut,

    /// <summary>The service never answers.</summary>
    Stalls,
}

/// <summary>
/// The chance, for one run, that the ads, the consent service and the game server fail a call, and the
/// services that fail so, put in place of the game's own at every start. Callbacks of some services
/// come from other threads, so the chance is drawn under a lock.
/// </summary>
public sealed class Failures
{
    /// <summary>Real seconds a timed-out request is waited for before its error comes.</summary>
    public const float TimeoutSeconds = 10;

    static readonly double[] Rates = [0, 0.2, 0.5, 1];

    readonly Random chance;
    readonly Lock drawing = new();

    public Failures(int seed)
    {
        chance = new Random(seed);
        (AdsRate, ConsentRate, ServerRate) = (Pick(), Pick(), Pick());
        ConsentAsked = chance.Next(2) == 0;
    }

    /// <summary>Whether the consent service asks, as it does in the EEA.</summary>
    public bool ConsentAsked { get; }

    public double AdsRate { get; }
    public double ConsentRate { get; }
    public double ServerRate { get; }

    /// <summary>How often each failure came, by service.</summary>
    public Dictionary<string, int> Counts { get; } = [];

    /// <summary>Puts the failing services in the game's outside; a <see cref="Player"/>'s beforeLoad.</summary>
    public void PutInPlace()
    {
        Outside.MediationAds = new FailingMediationAds(Outside.MediationAds, this);
        Outside.BackfillAds = new FailingBackfillAds(Outside.BackfillAds, this);
        var consent = ConsentAsked
            ? new LocalConsentService(new ConsentSettings { AlwaysRequired = true }, Outside.ConsentForms, "US", Outside.HashedDeviceId)
            : Outside.Consent;
        Outside.Consent = new FailingConsent(consent, this);
        Outside.GameServer = new FailingGameServer(Outside.GameServer, this);
    }

    public Failure Draw(double rate, string service)
    {
        lock (drawing)
        {
            var failure = chance.NextDouble() < rate ? (Failure)chance.Next(1, 4) : Failure.None;
            if (failure != Failure.None)
                Counts[$"{service} {failure}"] = Counts.GetValueOrDefault($"{service} {failure}") + 1;
            return failure;
        }
    }

    public override string ToString() =>
        $"ads fail {AdsRate:P0}, consent {ConsentRate:P0}{(ConsentAsked ? " (asked)" : "")}, server {ServerRate:P0}";

    double Pick() => Rates[chance.Next(Rates.Length)];
}
