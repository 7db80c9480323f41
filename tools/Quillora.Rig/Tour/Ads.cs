/*
 * Brings the game to its consent forms, ads and demo scenes so that the tour can picture them.
 * Tour finds these methods by their Stop attribute and runs each on a new Player, taking the
 * picture when the method returns. So each one ends with its subject still on screen, and waits
 * for a condition before acting on what it brings.
 */
namespace Quillora.Rig;

public static partial class Tour
{
    [Stop("consent-form")]
    static void ConsentForm(Player game)
    {
        game.RequireConsent();
        game.WaitUntil(() => game.ConsentShown is not null, what: "the consent form");
        game.WaitUntilIdle();
    }

    /// <summary>
    /// The first form has to be answered before the options are asked for; checking the kind keeps
    /// that first form from being taken for them.
    /// </summary>
    [Stop("privacy-options")]
    static void PrivacyOptions(Player game)
    {
        ConsentForm(game);
        game.AnswerConsent(agree: true);
        BrenloGdprManager.ShowPrivacyOptionsForm();
        game.WaitUntil(() => game.ConsentShown is { Kind: ConsentFormKind.PrivacyOptions }, what: "the privacy options");
        game.WaitUntilIdle();
    }

    [Stop("ad-banner")]
    static void AdBanner(Player game)
    {
        game.PlayToTheFirstBanner();
        game.WaitUntilIdle();
    }

    [Stop("ad-interstitial")]
    static void AdInterstitial(Player game)
    {
        game.WaitForStart();
        game.WaitForAds();
        game.WaitUntil(() => AdManager.Instance.IsInterstitialAdReady, what: "an interstitial");
        MyAdManager.ShowInterstitial(null);
        game.WaitUntil(() => game.FullScreenAd is not null, what: "the interstitial");
        game.WaitUntilIdle();
    }

    [Stop("ad-rewarded")]
    static void AdRewarded(Player game)
    {
        game.WaitForStart();
        game.WaitForAds();
        game.WaitForRewardedAd();
        // The task is dropped, not awaited, because the ad must stay open for the picture.
        _ = MyAdManager.ShowRewardedAdAsync();
        game.WaitUntil(() => game.FullScreenAd is not null, what: "the rewarded ad");
        game.Wait(1.5f);
    }

    [Stop("do-not-sell-en")]
    static void DoNotSellEnglish(Player game) => DoNotSell(game, "en-US");

    [Stop("do-not-sell-ru")]
    static void DoNotSellRussian(Player game) => DoNotSell(game, "ru-RU");

    [Stop("do-not-sell-vi")]
    static void DoNotSellVietnamese(Player game) => DoNotSell(game, "vi-VN");

    /// <summary>
    /// The language is set before the wait for the start, ahead of opening the form.
    /// </summary>
    static void DoNotSell(Player game, string culture)
    {
        Player.UseSystemLanguage(culture);
        game.WaitForStart();
        BrenloGdprManager.OpenCustomGdpr();
        game.WaitUntilIdle();
    }

    [Stop("ads-demo-loading")]
    static void AdsDemoLoading(Player game)
    {
        game.Stage.LoadScene(AdsDemoScene.Loader);
        // Waits for a moment when at least one dot is off, which shows the animation under way.
        game.WaitUntil(() => game.FindAll<LoadingTextDotAnimationController>().Any(dots => dots._loadingDotTexts.Any(dot => !dot.Enabled)),
            what: "the loading dots");
    }

    [Stop("ads-demo")]
    static void AdsDemo(Player game)
    {
        game.Stage.LoadScene(AdsDemoScene.Loader);
        // The pattern is false while the button is missing as well as while it is inactive.
        game.WaitUntil(() => game.TryFind("ShowBanner") is { ActiveInHierarchy: true }, what: "the demo scene");
        game.WaitForAds();
        game.Tap("ShowBanner");
        game.WaitForBanner();
        game.WaitUntilIdle();
    }

    [Stop("consent-test")]
    static void ConsentTest(Player game)
    {
        game.Stage.LoadScene(ConsentTestScene.Name);
        game.WaitUntilIdle();
    }
}
