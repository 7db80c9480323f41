/*
 * Runs the consent tester scene to check the do-not-sell popup, its stored switch, and when the
 * privacy button is there and what it opens. The constructor starts a game in the US; tests that
 * need another region or a lookup dispose it and build their own through Tester. Taps and waits
 * then lead from the settings to the popup or the consent form. The region lookup is answered by
 * hand, so the button can be seen both before and after the answer.
 */
using System.Globalization;

namespace Quillora.Tests.Consent;

public sealed class PrivacyScreenTests : IDisposable
{
    /// <summary>
    /// The interface culture outlives a game, so it is kept here and put back in Dispose. Otherwise
    /// one test's language would carry over into later tests.
    /// </summary>
    readonly CultureInfo culture = CultureInfo.CurrentUICulture;
    Player game;

    public PrivacyScreenTests() => game = Tester(region: "US");

    public void Dispose()
    {
        CultureInfo.CurrentUICulture = culture;
        game.Dispose();
    }

    /// <summary>The consent tester in a region, once its consent flow has begun.</summary>
    static Player Tester(string region, IRegionLookup? lookup = null)
    {
        // The scene begins the consent flow itself, so the service and lookup have to be in place
        // before it loads. Without a lookup argument, the one already set stays.
        var tester = new Player(scene: ConsentTestScene.Name, beforeLoad: () =>
        {
            Outside.Consent = new LocalConsentService(new ConsentSettings(), Outside.ConsentForms, region, "device");
            if (lookup is not null)
                Outside.RegionLookup = lookup;
        });
        tester.Step(2);
        return tester;
    }

    /// <summary>
    /// Looked up on each use, since a restart or a new game replaces the manager's instance and a
    /// kept popup would belong to the old one.
    /// </summary>
    CustomGdpr Popup => BrenloGdprManager.Instance.customGdpr!;

    /// <summary>
    /// Japanese has no text of its own here, so its row expects the English welcome as the
    /// fallback.
    /// </summary>
    [Theory]
    [InlineData("cs-CZ", "Zdravíme!")]
    [InlineData("fr-FR", "Bienvenue !")]
    [InlineData("de-DE", "Herzlich willkommen!")]
    [InlineData("id-ID", "Selamat datang!")]
    [InlineData("it-IT", "Ti diamo il benvenuto!")]
    [InlineData("pl-PL", "Witaj!")]
    [InlineData("pt-BR", "Bem-vindo!")]
    [InlineData("ru-RU", "Добро пожаловать!")]
    [InlineData("es-ES", "¡Te damos la bienvenida!")]
    [InlineData("tr-TR", "Hoş geldiniz!")]
    [InlineData("vi-VN", "Xin chào!")]
    [InlineData("ja-JP", "Welcome!")]
    public void The_do_not_sell_popup_speaks_the_systems_language_and_every_text_fits_with_every_letter(string language, string welcome)
    {
        Player.UseSystemLanguage(language);
        BrenloGdprManager.OpenCustomGdpr();
        game.WaitUntilIdle();

        Assert.Equal(welcome, Popup.headerText.Text);
        var labels = Popup.Node.AllBelow<Label>().ToList();
        Assert.All(labels, label => Assert.False(label.Overflows, $"\"{label.Text}\" does not fit"));
        Assert.All(labels, label => Assert.False(label.HasMissingGlyphs, $"\"{label.Text}\" lacks letters"));
        Assert.All(labels, label => Assert.True(label.ShownFontSize >= Theme.MinTextSize, $"\"{label.Text}\" is too small"));
    }

    [Fact]
    public void Each_link_opens_its_page_a_tap_beside_them_opens_nothing_and_accept_closes_the_popup()
    {
        Player.UseSystemLanguage("de-DE");
        BrenloGdprManager.OpenCustomGdpr();
        game.WaitUntilIdle();
        var description = Popup.descriptionText;
        var links = Settings.Current.Consent;

        // Taking the width less 20 from the right edge gives a point about 20 units in from the
        // left, and 12 short of the bounds' maximum height. It lies on the text but beside the
        // links.
        game.Tap(description.Node.WorldBounds.Max - new Vector2(description.Node.Width - 20, 12));
        Assert.Empty(game.OpenedLinks);
        game.Tap(Player.LinkPoint(description, links.TermsLink));
        game.Tap(Player.LinkPoint(description, links.PrivacyLink));
        // The comparison covers order and count too, so a tap that opened its page twice would
        // fail.
        Assert.Equal([links.TermsLink, links.PrivacyLink], game.OpenedLinks.Select(link => link.ToString()));

        game.Tap("CustomGdpr/Card/Column/Accept");
        game.WaitUntilIdle();
        Assert.False(Popup.Node.Active);
    }

    [Fact]
    public void The_switch_stores_the_choice_at_once_and_shows_it_again_after_a_restart()
    {
        BrenloGdprManager.OpenCustomGdpr();
        game.WaitUntilIdle();
        var knob = game.Find("Switch/Knob");
        var off = knob.AnchoredPosition;

        game.Tap("Switch");
        Assert.True(BrenloGdprManager.IsDoNotSell);
        Assert.Equal(1, Prefs.GetInt(BrenloGdprManager.DO_NOT_SELL_KEY));
        // The knob's two ends mirror each other around the anchor, so the position for on is the
        // negated position for off.
        Assert.Equal(-off, knob.AnchoredPosition);

        game.Restart();
        game.Step(2);
        BrenloGdprManager.OpenCustomGdpr();
        game.WaitUntilIdle();
        // The knob is found anew because the restart builds the scene again. The node held above
        // belongs to the earlier run.
        Assert.Equal(-off, game.Find("Switch/Knob").AnchoredPosition);
    }

    [Fact]
    public void Without_consent_to_ask_for_and_outside_the_region_the_privacy_button_hides_once_the_flow_ends()
    {
        game.WaitUntil(() => BrenloGdprManager.Instance._isInitAdManagerCalled, 2);
        game.Step(2);
        game.Tap("OpenSettings");
        game.WaitUntilIdle();

        Assert.False(game.Find("PrivacySettings").Active);
    }

    [Theory]
    [InlineData("Virginia", true)]
    [InlineData("Texas", false)]
    public void A_region_lookup_that_answers_after_the_flow_decides_whether_the_button_offers_the_do_not_sell_popup(string state, bool offered)
    {
        var lookup = new SlowLookup();
        // The constructor has already started a game, so it is disposed before the field takes the
        // new one. Dispose then ends only the replacement.
        game.Dispose();
        game = Tester(region: "US", lookup);
        game.WaitUntil(() => BrenloGdprManager.Instance._isInitAdManagerCalled, 2);
        game.Step(3);
        Assert.True(BrenloGdprUtilities.IsLookingUp);
        // Until the region is known the button stays, even though the consent flow has ended. The
        // answer alone decides whether it goes.
        Assert.True(game.Find("PrivacySettings").Active);

        // With two dollar signs only doubled braces insert a value, so the JSON's own braces stay
        // as text: Virginia gives {"country":"US","region":"Virginia"}.
        lookup.Answer.SetResult($$"""{"country":"US","region":"{{state}}"}""");
        // The answer is handled by asynchronous code that game frames do not drive, so the wait is
        // in real time. The steps after it let the scene react.
        game.WaitInRealTime(() => !BrenloGdprUtilities.IsLookingUp, "the region's answer");
        game.Step(2);
        game.Tap("OpenSettings");
        game.WaitUntilIdle();

        Assert.Equal(offered, game.Find("PrivacySettings").Active);
        if (offered)
        {
            game.Tap("PrivacySettings");
            game.WaitUntilIdle();
            Assert.True(Popup.Node.ActiveInHierarchy);
        }
    }

    sealed class SlowLookup : IRegionLookup
    {
        /// <summary>
        /// With this option SetResult does not run the waiting code on the test's own thread, so
        /// the answer arrives later, as a network reply would.
        /// </summary>
        public TaskCompletionSource<string> Answer { get; } = new(TaskCreationOptions.RunContinuationsAsynchronously);
        public bool IsConfigured => true;
        public Task<string> FetchAsync() => Answer.Task;
    }

    [Fact]
    public void Where_consent_is_asked_for_the_player_answers_by_tap_and_changes_the_answer_through_the_privacy_button()
    {
        game.Dispose();
        game = Tester(region: "DE");

        game.AnswerConsent(agree: true);
        Assert.Equal(ConsentStatus.Obtained, Outside.Consent.Status);
        Assert.True(Outside.Consent.HasUserConsent);

        game.Tap("OpenSettings");
        game.WaitUntilIdle();
        game.Tap("PrivacySettings");
        game.WaitUntil(() => game.ConsentShown is { Kind: ConsentFormKind.PrivacyOptions }, 2, "the privacy options");
        Assert.True(game.ConsentShown!.StoredAnswer);
        game.WaitUntilIdle();
        game.Tap("Decline");
        game.WaitUntil(() => game.ConsentShown is null, 2);
        Assert.False(Outside.Consent.HasUserConsent);
        // Declining withdraws the user's consent but not the permission to request ads, so the two
        // properties must be kept apart.
        Assert.True(Outside.Consent.CanRequestAds);

        game.Tap("CloseSettings");
        game.WaitUntilIdle();
        game.Tap("ResetConsent");
        game.WaitUntilIdle();
        Assert.NotEqual(ConsentStatus.Obtained, Outside.Consent.Status);
    }
}
