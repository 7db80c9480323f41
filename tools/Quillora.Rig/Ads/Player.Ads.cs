using System.Globalization;

namespace Quillora.Rig;

public sealed partial class Player
{
    /// <summary>Makes the consent service ask, as it does in the EEA. Call it before the first frame.</summary>
    public void RequireConsent() =>
        Outside.Consent = new LocalConsentService(new ConsentSettings { AlwaysRequired = true }, Outside.ConsentForms, "US", Outside.HashedDeviceId);

    /// <summary>The consent form or the privacy options, when one is on screen.</summary>
    public ConsentPrompt? ConsentShown => Outside.ConsentForms.Showing;

    /// <summary>The house ad on the whole screen, if one is.</summary>
    public HouseFullScreenAd? FullScreenAd => Outside.HouseAds.FullScreen;

    public HouseBanner? BannerShown => Outside.HouseAds.VisibleBanners.FirstOrDefault();

    public void WaitForAds() => WaitUntil(() => AdManager.Instance.HasInit, what: "the ads to start");

    public void WaitForBanner() => WaitUntil(() => BannerShown is not null, what: "the banner");

    /// <summary>Plays from the start into the second level: the first shows before the ads have started, and the banner comes with the next.</summary>
    public void PlayToTheFirstBanner()
    {
        WaitForStart();
        WaitForAds();
        PlayLevels(1);
        OpenNextLevel();
        WaitForBanner();
    }

    /// <summary>Waits until a network has a rewarded ad ready to show.</summary>
    public void WaitForRewardedAd() => WaitUntil(() => AdManager.Instance.IsRewardedAdReady, what: "a rewarded ad");

    /// <summary>Answers the consent form on screen by its button.</summary>
    public void AnswerConsent(bool agree)
    {
        WaitUntil(() => ConsentShown is not null, what: "the consent form");
        WaitUntilIdle();
        Tap(agree ? "Agree" : "Decline");
        WaitUntil(() => ConsentShown is null, what: "the consent form to close");
    }

    /// <summary>Sets the system's language, which the do-not-sell popup follows.</summary>
    public static void UseSystemLanguage(string culture) => CultureInfo.CurrentUICulture = CultureInfo.GetCultureInfo(culture);

    /// <summary>A point on the label where its link to <paramref name="address"/> lies.</summary>
    public static Vector2 LinkPoint(Label label, string address)
    {
        var bounds = label.Node.WorldBounds;
        for (var y = bounds.Max.Y - 4; y > bounds.Min.Y; y -= 6)
            for (var x = bounds.Min.X + 4; x < bounds.Max.X; x += 6)
                if (label.LinkAt(new(x, y)) == address)
                    return new(x, y);
        throw new GameFault($"The text \"{label.Text}\" has no link to {address}.");
    }
}
