/*
 * Plays the home screen's tab bar through a simulated Player and checks which screens are open,
 * which tab looks selected and which actions wait in BackActions for the back key. Input often
 * only starts a transition, so WaitUntilIdle or another wait stands between a tap and the asserts
 * on its outcome, while asserts that directly follow a tab tap check a change that needs no such
 * wait. Each test builds its own game and disposes it at the end. The leaderboard cases need a
 * logged-in client, so they start from OnlineFromTheStart instead of AtMenuHome.
 */
namespace Quillora.Tests.Game.Meta;

/// <summary>Home's tab bar played by taps: each tab opens its screen and closes the others, and the back key finds its way home.</summary>
public sealed class TabBarTests
{
    [Fact]
    public void With_the_shop_sheet_open_home_waits_for_the_offer_and_with_the_offer_open_it_switches_at_once()
    {
        using var game = Player.AtMenuHome();
        game.OpenShop();
        // Leaving the open sheet brings up the offer instead of home, so the shop is still active
        // and its tab still looks selected until the offer is closed.
        game.TapTab("Home");
        Assert.True(game.Shop.HasRewardedCoinPopupActive);
        Assert.True(game.Tabs.shopButton.IsSelected);

        game.Tap("Offer/Panel/Close");
        game.WaitUntilIdle();
        Assert.False(game.Shop.IsActive);
        Assert.True(game.Tabs.homeButton.IsSelected);

        // Back takes away just the sheet and leaves the offer, which is the state where a tab tap
        // may switch screens without first asking anything.
        game.OpenShop();
        game.Back();
        game.WaitUntilIdle();
        game.TapTab("Scenery");
        Assert.False(game.Shop.IsActive);
        Assert.True(game.Backgrounds.parent.Active);
        Assert.True(game.Tabs.backgroundsButton.IsSelected);
        // A single entry shows both that the backgrounds screen added its way home and that the
        // shop left none of its own behind.
        Assert.Equal([game.Backgrounds.homeAction], game.BackActions);
    }

    [Fact]
    public void With_the_shop_open_the_daily_tab_ends_on_the_calendar_once_the_offer_is_gone()
    {
        using var game = Player.AtMenuHome(Player.DailyUnlocked);
        game.OpenShop();
        // The tap is remembered while the offer stands in the way: closing the offer below opens
        // the calendar with no second tap on the tab.
        game.TapTab("Daily");
        Assert.True(game.Shop.HasRewardedCoinPopupActive);
        Assert.False(game.CalendarIsOpen);

        game.Tap("Offer/Panel/Close");
        game.WaitUntilIdle();
        Assert.False(game.Shop.IsActive);
        Assert.True(game.CalendarIsOpen);
        Assert.Equal([game.Calendar.OnClickClose], game.BackActions);

        // With only the offer left, the tab dismisses it and opens the calendar at once.
        game.Back();
        game.WaitUntilIdle();
        game.OpenShop();
        game.Back();
        game.WaitUntilIdle();
        Assert.True(game.Shop.HasRewardedCoinPopupActive);
        game.TapTab("Daily");
        Assert.False(game.Shop.IsActive);
        Assert.True(game.CalendarIsOpen);
        Assert.Equal([game.Calendar.OnClickClose], game.BackActions);
    }

    [Fact]
    public void While_home_fades_into_a_level_its_bar_takes_no_tap_and_the_back_key_still_leads_home()
    {
        using var game = Player.AtMenuHome(Player.DailyUnlocked);
        var daily = game.Find("DailyTab");
        game.Tap(GCInitialPanel.Instance.startButton.Node);
        game.WaitUntil(() => game.State == GameState.Playing, what: "the level");
        // Guards the test itself: the level is already playing, yet the tab must still be visible,
        // or the tap below would prove nothing about a fading bar.
        Assert.True(daily.ActiveInHierarchy);

        game.Tap(daily);
        game.WaitUntilBoardIsBuilt();

        Assert.False(game.CalendarIsOpen);
        // The ignored tap must not add a calendar entry either, or Back would close a calendar
        // instead of leading from the level to home.
        Assert.Equal([GCPlayingPanel.Instance.settingsPopup.OnClickMainMenu], game.BackActions);
        game.Back();
        game.WaitForHome();
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Of_a_tab_and_the_level_tapped_together_the_first_opens_and_the_second_does_nothing(bool tabFirst)
    {
        using var game = Player.AtMenuHome();
        var (tab, level) = (game.Find("ShopTab"), GCInitialPanel.Instance.startButton.Node);
        // Both taps go in without waiting for idle between them, so the second arrives while the
        // first is still being carried out. With tabFirst the shop opens and the state stays
        // Initial; otherwise the level starts and the shop stays closed.
        game.Tap(tabFirst ? tab : level);
        game.Tap(tabFirst ? level : tab);
        game.WaitUntilIdle();

        Assert.Equal(tabFirst, game.Shop.IsActive);
        Assert.Equal(tabFirst ? GameState.Initial : GameState.Playing, game.State);
        game.Back();
        game.WaitForHome();
    }

    [Fact]
    public void The_home_tab_closes_the_daily_calendar()
    {
        using var game = Player.AtMenuHome(Player.DailyUnlocked);
        game.OpenCalendar();
        game.TapTab("Home");
        Assert.False(game.CalendarIsOpen);
        // Switching by tab has to remove the calendar's back action as well, or the next Back
        // would call the close of a calendar that is already gone.
        Assert.Empty(game.BackActions);
        Assert.True(GCInitialPanel.Instance.nonMenuButtons.Active);

        // The daily tab still answers once the calendar has been open.
        game.OpenCalendar();
        Assert.True(game.CalendarIsOpen);
    }

    [Fact]
    public void Without_the_game_server_the_ranks_tab_does_nothing_not_even_ask_for_a_connection()
    {
        using var game = Player.AtMenuHome(Player.DailyUnlocked);
        // States the precondition: a player made by AtMenuHome has no active game-server client
        // here, which is what makes the ranks tab inert.
        Assert.False(NakamaManager.Instance.clientActive);
        game.TapTab("Ranks");
        Assert.False(game.LeaderboardIsOpen);
        Assert.False(ConnectionPopup.Instance.parent.ActiveInHierarchy);
        Assert.True(game.Tabs.homeButton.IsSelected);
    }

    public static TheoryData<string> OpenTabs => ["Shop", "Scenery", "Ranks"];

    [Theory]
    [MemberData(nameof(OpenTabs))]
    public void Tapping_the_open_tab_again_adds_no_way_back_and_the_back_key_then_reaches_the_exit_question(string tab)
    {
        using var game = tab == "Ranks" ? OnlineFromTheStart() : Player.AtMenuHome();
        // The first opening only sets the scene, and the leaderboard goes through its own helper.
        // The tap under test is the second one, further down.
        if (tab == "Ranks")
            game.OpenLeaderboard();
        else
            game.TapTab(tab);
        // The number of entries may differ from tab to tab, so the test compares the count before
        // and after the second tap rather than expecting a fixed one.
        var waysBack = game.BackActions.Count;
        game.TapTab(tab);
        Assert.Equal(waysBack, game.BackActions.Count);

        // The shop's sheet gives way to its offer first, and the leaderboard's sign-up leaves with the board.
        for (var press = 0; press < 3 && game.BackActions.Count > 0; press++)
        {
            game.Back();
            game.WaitUntilIdle();
        }
        Assert.Empty(game.BackActions);
        Assert.True(game.Tabs.homeButton.IsSelected);
        // The list is empty now, so this press has no screen to close and raises the exit question
        // instead.
        game.Back();
        game.WaitUntilIdle();
        Assert.Contains(EventManager.ExitQuestion, game.Texts);
    }

    [Theory]
    [InlineData(19, false)]
    [InlineData(20, true)]
    public void The_backgrounds_hint_shows_from_level_index_20_until_the_backgrounds_are_opened(int solved, bool shown)
    {
        // Clearing the flag in the set-up makes the hint count as unseen, which leaves the level
        // index alone to decide: 19 gives no hint and 20 does.
        using var game = Player.AtMenuHome(solved, () => PlayerPrefsHelper.BackgroundTutorialHasPlay = false);
        Assert.Equal(shown, TutorialManager.Instance.targetObject == game.Tabs.backgroundsButton.Node);
        if (!shown)
            return;
        Assert.Contains(TapMenu.BackgroundsHint, game.Texts);

        // Opens the backgrounds twice and leaves once by tab and once by Back, so a hint that
        // returned on either way home would still be the tutorial's target at the end.
        game.TapTab("Scenery");
        game.TapTab("Home");
        game.TapTab("Scenery");
        game.Back();
        game.WaitUntilIdle();
        Assert.NotEqual(game.Tabs.backgroundsButton.Node, TutorialManager.Instance.targetObject);
        Assert.True(PlayerPrefsHelper.BackgroundTutorialHasPlay);
    }

    [Theory]
    [InlineData("Daily")]
    [InlineData("Scenery")]
    public void The_exit_question_asked_while_a_home_tutorial_points_at_a_tab_can_be_answered(string tab)
    {
        // Only the flag of the tutorial under test is cleared, so that the tutorial points at the
        // tab named by the theory's argument.
        using var game = Player.AtDailyHome(setUp: () =>
        {
            if (tab == "Daily")
                PlayerPrefsHelper.DailyChallangeOpen = false;
            else
                PlayerPrefsHelper.BackgroundTutorialHasPlay = false;
        });
        var target = game.Find(tab + "Tab");
        Assert.Equal(target, TutorialManager.Instance.targetObject);

        game.Back();
        game.WaitUntilIdle();
        Assert.Contains(EventManager.ExitQuestion, game.Texts);
        var dialog = SubmitPopup.Instance.parent;
        // Each answer must be reachable while the tutorial is still pointing elsewhere; the name
        // is passed as the message so that a failure tells which button was blocked.
        foreach (var name in new[] { "No", "Yes", "Close" })
            Assert.True(game.CanTap(dialog.Descendants().First(node => node.Name == name)), name);

        game.Tap(dialog.Descendants().First(node => node.Name == "No"));
        game.WaitUntilIdle();
        Assert.False(dialog.ActiveInHierarchy);
        Assert.False(game.HasQuit);
        // Answering No must leave the tutorial as it was, with the same target and the tab still
        // open to a tap.
        Assert.Equal(target, TutorialManager.Instance.targetObject);
        Assert.True(game.CanTap(target));

        game.Back();
        game.WaitUntilIdle();
        game.Tap(dialog.Descendants().First(node => node.Name == "Yes"));
        game.Wait(1);
        Assert.True(game.HasQuit);
    }

    /// <summary>A game that has been online since it started, so that its game-server client logs in.</summary>
    static Player OnlineFromTheStart()
    {
        // Starts from a plain Player, because the one from AtMenuHome has no active client, and
        // then reaches home by way of the first level.
        var game = new Player();
        game.GoHomeFromTheFirstLevel();
        game.WaitUntilIdle();
        return game;
    }
}
