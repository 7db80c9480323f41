/*
 * Taps through the settings popup on the home menu and checks what it leaves behind: stored
 * preferences, scheduled notifications, coins, opened links, the clipboard and the log. Most tests
 * start from Player.AtMenuHome and open the settings from there, and some restart the game to show
 * that a value lasts. Leaving for a social page is played by TapAndComeBack, since its gift is
 * paid when the focus returns and not at the tap. The mail address test needs no menu and calls
 * the link builder directly.
 */
namespace Quillora.Tests.Game.Meta;

/// <summary>Home's settings played by taps: the switches, the social gifts, support, sharing and the way out.</summary>
public sealed class SettingsTests
{
    /// <summary>
    /// Each name plus "Switch" is the name of a node in the popup, and Stored knows the same names.
    /// </summary>
    public static TheoryData<string> Switches => ["Music", "Sound", "Vibration", "Reminders"];

    /// <summary>
    /// Reads the preference behind a switch. Reminders is the default arm, so a name added to
    /// Switches without an arm here would be checked against Notifications.
    /// </summary>
    static bool Stored(string name) => name switch
    {
        "Music" => PlayerPrefsHelper.Music,
        "Sound" => PlayerPrefsHelper.Sound,
        "Vibration" => PlayerPrefsHelper.Haptic,
        _ => PlayerPrefsHelper.Notifications,
    };

    [Theory]
    [MemberData(nameof(Switches))]
    public void A_switch_stores_its_value_and_shows_it_when_the_settings_open_again(string name)
    {
        using var game = Player.AtMenuHome();
        game.OpenSettings();
        // The value is read instead of assumed, so the test holds whichever way a switch starts.
        var before = Stored(name);

        game.Tap(name + "Switch");
        Assert.Equal(!before, Stored(name));
        game.Back();
        game.WaitUntilIdle();
        Assert.False(game.SettingsAreOpen);

        // The popup is closed and opened again, so the toggle must show what was stored and not
        // just its state from the tap.
        game.OpenSettings();
        Assert.Equal(!before, game.Find(name + "Switch").Get<CustomToggle>().IsOn);
    }

    [Fact]
    public void Reminders_are_scheduled_only_while_their_switch_is_on_and_turning_it_off_cancels_them()
    {
        using var game = Player.AtMenuHome(solved: 5);
        Assert.False(PlayerPrefsHelper.Notifications);
        Assert.Empty(Outside.Notifications.Scheduled);

        game.OpenSettings();
        game.Tap("RemindersSwitch");
        // Turning the switch on schedules seven reminders at once, without waiting for the next
        // launch.
        Assert.Equal(7, Outside.Notifications.Scheduled.Count);
        game.Tap("RemindersSwitch");
        Assert.Empty(Outside.Notifications.Scheduled);

        // A launch with the switch off must not schedule them again.
        game.Restart();
        game.WaitForHome();
        game.Wait(1);
        Assert.Empty(Outside.Notifications.Scheduled);

        // On again, they stay scheduled once across launches and a look at the settings.
        game.OpenSettings();
        game.Tap("RemindersSwitch");
        game.Back();
        game.WaitUntilIdle();
        game.Restart();
        game.WaitForHome();
        game.OpenSettings();
        Assert.True(game.Find("RemindersSwitch").Get<CustomToggle>().IsOn);
        // Still seven: a launch or a look at the settings that added a set without clearing the
        // old one would make it fourteen.
        Assert.Equal(7, Outside.Notifications.Scheduled.Count);
    }

    [Fact]
    public void A_social_page_pays_its_coins_once_when_the_game_regains_the_focus_after_the_first_visit()
    {
        using var game = Player.AtMenuHome();
        game.OpenSettings();
        var coins = PlayerPrefsHelper.Coin;

        // Two visits without a change of focus: both open the page, but the key stays at 1 and no
        // coins are paid yet.
        game.Tap("Twitter");
        game.WaitUntilIdle();
        game.Tap("Twitter");
        game.WaitUntilIdle();
        Assert.Equal(2, game.OpenedLinks.Count(link => link.ToString() == Settings.Current.MenuLinks.TwitterPage));
        Assert.Equal(1, Prefs.GetInt(SettingsPopup.TwitterKey));
        Assert.Equal(coins, PlayerPrefsHelper.Coin);

        ComeBack(game);
        Assert.Equal(coins + 100, PlayerPrefsHelper.Coin);
        Assert.False(game.Find("TwitterGold").Active);
        // Each page has its own gift, so Instagram's is still on offer after Twitter's was paid.
        Assert.True(game.Find("InstagramGold").Active);

        TapAndComeBack(game, "Twitter");
        Assert.Equal(coins + 100, PlayerPrefsHelper.Coin);
    }

    [Fact]
    public void A_social_page_that_could_not_open_keeps_its_gift_for_a_visit_that_does()
    {
        using var game = Player.AtMenuHome();
        var coins = PlayerPrefsHelper.Coin;
        // The tap then opens nothing, so the visit is not recorded and regaining the focus pays
        // nothing.
        game.Host.CanOpenLinks = false;
        game.OpenSettings();
        TapAndComeBack(game, "Twitter");
        Assert.Equal(coins, PlayerPrefsHelper.Coin);
        Assert.Equal(0, Prefs.GetInt(SettingsPopup.TwitterKey));

        // The restart shows that the unearned gift is still offered from the save, not merely from
        // the open popup.
        game.Restart();
        game.WaitForHome();
        game.WaitUntilIdle();
        game.OpenSettings();
        Assert.True(game.Find("TwitterGold").Active);

        game.Host.CanOpenLinks = true;
        TapAndComeBack(game, "Twitter");
        Assert.Equal(coins + 100, PlayerPrefsHelper.Coin);
        Assert.False(game.Find("TwitterGold").Active);
    }

    [Fact]
    public void Support_opens_a_mail_with_the_device_under_the_message()
    {
        using var game = Player.AtMenuHome();
        game.OpenSettings();
        game.Tap("Support");
        game.WaitUntilIdle();

        // OriginalString keeps the escapes as they were written, while Uri.ToString would undo
        // some of them.
        var mail = Assert.Single(game.OpenedLinks, link => link.Scheme == "mailto").OriginalString;
        Assert.StartsWith("mailto:" + Settings.Current.MenuLinks.SupportMail + "?subject=Feedback%20%2F%20Suggestion%20Quillora&body=Please%20Enter%20your%20message%20here%20%0A", mail);
        // In a mailto link a plus sign stands for itself, so spaces have to be written as %20.
        Assert.DoesNotContain("+", mail);
        // The 6 is the length of "&body=", so the slice starts at the first character of the body.
        var body = Uri.UnescapeDataString(mail[(mail.IndexOf("&body=", StringComparison.Ordinal) + 6)..]);
        Assert.Contains("\n\nModel: " + Device.Model + "\n\nOS: " + Device.OperatingSystem + "\nApplication Version: " + Device.AppVersion + "\nSystem Language: " + Device.Language, body);
    }

    /// <summary>
    /// A null in the second column means that no link opens at all. A plus in the address is
    /// escaped to %2B; a query, a second address, a display name, a line break or an empty string
    /// rejects the whole address instead of being cut down to its usable part.
    /// </summary>
    [Theory]
    [InlineData("help@example.com", "mailto:help@example.com?subject=Feedback")]
    [InlineData("help+quillora@example.com", "mailto:help%2Bquillora@example.com?subject=Feedback")]
    [InlineData("help@example.com?attach=/home/me/.ssh/id_rsa&cc=spy@example.net", null)]
    [InlineData("help@example.com,spy@example.net", null)]
    [InlineData("Help <help@example.com>", null)]
    [InlineData("help@example.com\r\nBcc: spy@example.net", null)]
    [InlineData("", null)]
    public void A_mail_address_from_the_settings_is_taken_only_as_one_plain_escaped_address(string address, string? opens)
    {
        using var stage = new BareStage();

        Device.OpenLink(SettingsPopup.SupportMailLink(address));

        if (opens is null)
            Assert.Empty(stage.Host.OpenedLinks);
        else
            Assert.StartsWith(opens, Assert.Single(stage.Host.OpenedLinks).OriginalString);
    }

    [Fact]
    public void Share_shows_the_install_link_and_copies_it_and_the_back_key_closes_the_sheet_before_the_settings()
    {
        using var game = Player.AtMenuHome();
        game.OpenSettings();
        game.Tap("Share");
        game.WaitUntilIdle();
        Assert.Contains(Settings.Current.MenuLinks.InstallLink, game.Texts);

        game.Tap("Copy");
        game.WaitUntilIdle();
        Assert.Equal(Settings.Current.MenuLinks.InstallLink, game.Host.Clipboard);
        Assert.Contains(game.LogLines, line => line.Message == "Result: Completed, Share Target: " + LocalShareSheet.ClipboardTarget);
        // Copying also closes the sheet, so the link is no longer among the shown texts.
        Assert.DoesNotContain(Settings.Current.MenuLinks.InstallLink, game.Texts);

        game.Tap("Share");
        game.WaitUntilIdle();
        // The first back key reaches the sheet, which lies on top, and only the second one closes
        // the settings. The empty list of back actions at the end shows that neither left its
        // handler behind.
        game.Back();
        game.WaitUntilIdle();
        // A dismissed share has no target, so the logged line ends right after the colon and its
        // space.
        Assert.Contains(game.LogLines, line => line.Message == "Result: Dismissed, Share Target: ");
        Assert.True(game.SettingsAreOpen);
        game.Back();
        game.WaitUntilIdle();
        Assert.False(game.SettingsAreOpen);
        Assert.Empty(game.BackActions);
        Assert.True(GCInitialPanel.Instance.nonMenuButtons.Active);
    }

    [Fact]
    public void A_page_that_nothing_can_open_is_logged_and_the_settings_go_on()
    {
        using var game = Player.AtMenuHome();
        game.Host.CanOpenLinks = false;
        game.OpenSettings();
        game.Tap("Privacy");
        game.WaitUntilIdle();
        game.Tap("Terms");
        game.WaitUntilIdle();
        // One line for each of the two pages. It names the link's scheme only, not the address.
        Assert.Equal(2, game.LogLines.Count(line => line.Message == "Nothing on this system could open a https link."));
        Assert.True(game.SettingsAreOpen);
    }

    /// <summary>Taps a social page and comes back to the game, as a player who looked at it does.</summary>
    static void TapAndComeBack(Player game, string page)
    {
        game.Tap(page);
        game.WaitUntilIdle();
        ComeBack(game);
    }

    /// <summary>
    /// Losing and regaining the focus is what triggers the payment of a visited page; the wait lets
    /// it finish before coins are compared.
    /// </summary>
    static void ComeBack(Player game)
    {
        game.Focus(false);
        game.Focus(true);
        game.WaitUntilIdle();
    }
}
