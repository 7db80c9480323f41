using System.Collections.Immutable;
using System.Numerics;

namespace Quillora.Services;

/// <summary>
/// What the house networks have on screen: banners in their strip and at most one full-screen ad. The
/// game's views draw it and report taps back; it is touched on the main thread only.
/// </summary>
public sealed class HouseAdDisplay
{
    readonly List<HouseBanner> banners = [];

    public IEnumerable<HouseBanner> VisibleBanners => banners.Where(banner => banner.Visible);
    public HouseFullScreenAd? FullScreen { get; private set; }

    /// <summary>Raised when a full-screen ad opens or closes, so that its view follows at once.</summary>
    public event Action? FullScreenChanged;

    internal void Add(HouseBanner banner) => banners.Add(banner);
    internal void Remove(HouseBanner banner) => banners.Remove(banner);

    /// <summary>False when another full-screen ad is already up.</summary>
    internal bool Open(HouseFullScreenAd ad)
    {
        if (FullScreen is not null)
            return false;
        FullScreen = ad;
        ad.Begin();
        FullScreenChanged?.Invoke();
        return true;
    }

    internal void Closed(HouseFullScreenAd ad)
    {
        if (FullScreen != ad)
            return;
        FullScreen = null;
        FullScreenChanged?.Invoke();
    }
}

/// <summary>A house banner. <see cref="Anchor"/> gives where its strip stands, as fractions of the screen.</summary>
public sealed class HouseBanner(string network, string tip, Vector2 anchor, Action clicked)
{
    public string Network => network;
    public string Tip => tip;
    public Vector2 Anchor => anchor;
    public Color Background { get; internal set; } = Color.White.WithAlpha(0);
    public bool Visible { get; internal set; }

    public void Click() => clicked();
}

/// <summary>
/// A house interstitial or rewarded ad on screen. An interstitial can be closed at once; a rewarded ad
/// grants its reward once <see cref="RewardSeconds"/> of real time have passed, and closing it sooner
/// gives nothing.
/// </summary>
public sealed class HouseFullScreenAd
{
    public const float RewardSeconds = 5;

    readonly Action? earned;
    readonly Action<bool> closed;
    float shownAt;

    internal HouseFullScreenAd(HouseAdDisplay display, string network, string tip, Action? earned, Action<bool> closed)
    {
        (Display, Network, Tip, this.earned, this.closed) = (display, network, tip, earned, closed);
    }

    internal void Begin()
    {
        shownAt = Time.RealSinceStart;
        if (IsRewarded)
            Later.OnMainThread(RewardSeconds, Earn);
    }

    public string Network { get; }
    public string Tip { get; }
    public bool IsRewarded => earned is not null;
    public bool RewardEarned { get; private set; }
    public bool IsOpen => Display.FullScreen == this;

    /// <summary>Whole seconds until the reward, for the countdown.</summary>
    public int SecondsLeft => IsRewarded && !RewardEarned
        ? Math.Max(1, (int)MathF.Ceiling(RewardSeconds - (Time.RealSinceStart - shownAt)))
        : 0;

    HouseAdDisplay Display { get; }

    public void Close()
    {
        if (!IsOpen)
            return;
        Display.Closed(this);
        closed(RewardEarned);
    }

    void Earn()
    {
        if (!IsOpen || RewardEarned)
            return;
        RewardEarned = true;
        earned!();
    }
}

/// <summary>The house ads' own content: tips on playing the game.</summary>
public static class HouseAdTips
{
    static readonly ImmutableArray<string> Tips =
    [
        "Stuck on a sentence? The clue hint makes its next words hop in turn.",
        "Most placed words go back to the bank at a tap.",
        "A daily puzzle waits on the calendar every day.",
        "The remove hint takes away words that don't belong.",
        "Stars fill the reward track and pay out hints.",
        "Come back each day for a free gift.",
    ];

    /// <summary>Every tip, in no particular order: the views must find room for each.</summary>
    public static IReadOnlyList<string> All => Tips;

    public static string Next() => Tips[Rng.Range(0, Tips.Length)];
}
