/*
 * Plays the daily gift from its popup to the coins it pays, and checks when it is due again. Most
 * tests start a player whose gift is not yet taken, wait for the popup, open one of three boxes
 * and claim, with the coins noted just before the claim. ReturnHome makes home appear afresh,
 * which is when the gift may open by itself. JumpDate moves the date between visits, and the
 * stored date of the last claim decides whether the gift is due.
 */
namespace Quillora.Tests.Game.Meta;

/// <summary>The daily gift played by taps, on the rig's clock: once a day, claimed or doubled by an ad, and closed by the back key.</summary>
public sealed class DailyGiftTests
{
    /// <summary>
    /// Few enough levels that no tutorial hand holds the gift back. The two tests about the hands
    /// choose their own counts.
    /// </summary>
    const int Solved = 5;

    [Fact]
    public void The_gift_opens_on_home_once_a_day_and_pays_the_amount_of_the_box_picked()
    {
        using var game = Player.AtDailyHome(Solved, giftTaken: false);
        game.WaitForGift();
        // The amounts are sorted before they are compared, so the test does not depend on which
        // box holds which.
        Assert.Equal([50, 75, 100], game.Gift.rewards.Order());
        Assert.Equal(game.Gift.rewards.Select(amount => amount.ToString()), game.Gift.rewardButtons.Select(box => box.rewardCountText.Text));

        var coins = PlayerPrefsHelper.Coin;
        game.OpenGiftBox(1);
        var amount = game.Gift.rewards[1];
        Assert.Equal(amount, game.Gift.giftCoinCount);
        Assert.Equal("X" + amount, game.Gift.rewardCountText.Text);
        // Each button says what it pays.
        Assert.Equal("Claim " + amount, game.Gift.claimButton.GetBelow<Label>().Text);
        // The multiplication comes before the joining, so a box of 75 reads "Get 150".
        Assert.Equal("Get " + 2 * amount, game.Gift.doubleClaimButton.GetBelow<Label>().Text);

        // Claimed a minute before midnight.
        game.JumpDate(new DateTime(2026, 3, 2, 23, 59, 0) - Time.Now);
        game.Tap(game.Gift.claimButton);
        game.WaitUntil(() => !game.GiftIsOpen, what: "the gift to close");
        Assert.Equal(coins + amount, PlayerPrefsHelper.Coin);
        Assert.Equal(new DateTime(2026, 3, 2), PlayerPrefsHelper.LastDailyRewardDate.Date);

        // Home again the same day: no gift.
        ReturnHome(game);
        Assert.False(game.GiftIsOpen);

        // Just after midnight it is due again, a day since the last claim or not.
        game.JumpDate(TimeSpan.FromMinutes(1));
        ReturnHome(game);
        Assert.Equal(3, Time.Now.Day);
        Assert.True(game.GiftIsOpen);
    }

    [Fact]
    public void A_gift_claimed_after_the_clock_went_back_to_a_day_already_paid_pays_nothing_and_closes()
    {
        // The gift of 2 March counts as taken. A day later, after a restart, a new one opens, and
        // the clock is then set back to 2 March while its box is already open.
        using var game = Player.AtDailyHome(Solved, giftTaken: true);
        game.JumpDate(TimeSpan.FromDays(1));
        game.Restart();
        game.WaitForGift();
        game.OpenGiftBox(2);
        var coins = PlayerPrefsHelper.Coin;

        game.JumpDate(TimeSpan.FromDays(-1));
        game.Tap(game.Gift.claimButton);
        game.WaitUntil(() => !game.GiftIsOpen, what: "the gift to close");
        // The extra wait gives a wrongly paid amount time to arrive before the balance is read.
        game.Wait(2);

        Assert.Equal(coins, PlayerPrefsHelper.Coin);
        // The claim must not move the stored date either: it stays on the start day.
        Assert.Equal(HeadlessHost.DefaultStart.Date, PlayerPrefsHelper.LastDailyRewardDate.Date);
    }

    [Fact]
    public void A_watched_ad_doubles_the_gift_and_a_skipped_one_leaves_both_claims()
    {
        using var game = Player.AtDailyHome(Solved, giftTaken: false);
        game.Online = true;
        game.WaitForRewardedAd();
        game.WaitForGift();
        game.OpenGiftBox(0);
        var amount = game.Gift.giftCoinCount;
        var coins = PlayerPrefsHelper.Coin;

        game.Tap(game.Gift.doubleClaimButton);
        game.SkipAd();
        game.Wait(1);
        Assert.Equal(coins, PlayerPrefsHelper.Coin);
        // The popup notes a click on a claim to stop a second one. After a skipped ad the note
        // must be cleared, or neither button would work again.
        Assert.False(game.Gift.hasClickClaim);
        Assert.True(game.GiftIsOpen);

        // The first ad was spent on the skip, so another has to be ready before the second try.
        game.WaitForRewardedAd();
        game.Tap(game.Gift.doubleClaimButton);
        game.WatchAd();
        game.WaitUntil(() => !game.GiftIsOpen, what: "the gift to close");
        Assert.Equal(coins + 2 * amount, PlayerPrefsHelper.Coin);
        Assert.Contains("c_ad_rewarded_daily_reward_double", EventsFile.Names(game.ProfileFolder));
    }

    [Fact]
    public void An_amount_off_the_fives_pays_the_five_below_and_a_second_box_tap_does_nothing()
    {
        using var game = Player.AtDailyHome(Solved, giftTaken: false);
        game.WaitForGift();
        // The gift is closed unclaimed, so it stays due and opens again with the amounts set
        // below.
        game.Back();
        game.WaitUntil(() => !game.GiftIsOpen, what: "the gift to close");
        var settings = RemoteConfigManager.Instance;
        (settings.DailyReward1, settings.DailyReward2, settings.DailyReward3) = (52, 52, 52);
        // All three boxes are set to 52, so the result does not depend on the box: 52 goes down to
        // the five below it, 50.
        ReturnHome(game);
        game.Tap(game.Gift.rewardButtons[0].Node);
        // Twenty frames in, the first box is opening. The tap on another box must not open that
        // one too, and it ends shrunk to nothing like a box not picked.
        game.Step(20);
        game.Tap(game.Gift.rewardButtons[2].Node);
        game.WaitUntil(() => game.Gift.claimButton.ActiveInHierarchy, what: "the gift's claims");
        Assert.Equal(Vector2.Zero, game.Gift.rewardButtons[2].Node.Scale);

        var coins = PlayerPrefsHelper.Coin;
        game.Tap(game.Gift.claimButton);
        // The second tap on the claim must add nothing: the balance grows by 50, not 100.
        game.Tap(game.Gift.claimButton);
        game.WaitUntil(() => !game.GiftIsOpen, what: "the gift to close");
        Assert.Equal(coins + 50, PlayerPrefsHelper.Coin);
    }

    [Fact]
    public void The_back_key_closes_the_gift_which_stays_due_and_comes_back_with_home()
    {
        using var game = Player.AtDailyHome(Solved, giftTaken: false);
        game.WaitForGift();
        game.Back();
        game.WaitUntil(() => !game.GiftIsOpen, what: "the gift to close");
        // Delegates are equal by target and method, so this new one would find the popup's handler
        // if closing had left it on the back key.
        Assert.DoesNotContain((Action)game.Gift.OnClickClose, EventManager.Instance.onBackButtonPressActions);

        ReturnHome(game);
        Assert.True(game.GiftIsOpen);
        // Opened again, the boxes are whole and in their places, and both claims work.
        Assert.All(game.Gift.rewardButtons, box => Assert.True(box.onClosedObjects.Active));
        game.OpenGiftBox(2);
        var coins = PlayerPrefsHelper.Coin;
        game.Tap(game.Gift.claimButton);
        game.WaitUntil(() => !game.GiftIsOpen, what: "the gift to close");
        Assert.Equal(coins + game.Gift.giftCoinCount, PlayerPrefsHelper.Coin);
    }

    [Fact]
    public void A_box_opened_one_day_stands_whole_in_its_place_when_the_gift_comes_the_next()
    {
        using var game = Player.AtDailyHome(Solved, giftTaken: false);
        game.WaitForGift();
        game.WaitUntilIdle();
        var boxes = game.Gift.rewardButtons;
        // ToList reads the positions now. Left lazy, the query would run at the comparison below
        // and measure the boxes against themselves.
        var resting = boxes.Select(box => (box.Node.LocalPosition, box.shadow.LocalPosition)).ToList();
        game.OpenGiftBox(1);
        // Shows that opening really moves the box, without which the later check of its place
        // would prove nothing.
        Assert.NotEqual(resting[1].Item1, boxes[1].Node.LocalPosition);
        game.Tap(game.Gift.claimButton);
        game.WaitUntil(() => !game.GiftIsOpen, what: "the gift to close");

        game.JumpDate(TimeSpan.FromDays(1));
        ReturnHome(game);
        game.WaitForGift();
        game.WaitUntilIdle();

        Assert.Equal(resting, boxes.Select(box => (box.Node.LocalPosition, box.shadow.LocalPosition)));
        // A box's opening may also scale and turn it, so size and rotation must be back at their
        // resting values as well.
        Assert.All(boxes, box => Assert.Equal((Vector2.One, Vector2.One, 0f), (box.Node.Scale, box.shadow.Scale, box.Node.Rotation)));
        Assert.All(boxes, box => Assert.True(box.onClosedObjects.Active && box.image.Active));
    }

    [Fact]
    public void Homes_gift_looks_taken_from_the_claim_until_the_next_day()
    {
        using var game = Player.AtDailyHome(Solved, giftTaken: false);
        var taken = game.Find("GiftButton/Taken");
        game.WaitForGift();
        game.Back();
        game.WaitUntil(() => !game.GiftIsOpen, what: "the gift to close");
        Assert.False(taken.ActiveInHierarchy);

        // Still due, a tap on it opens it again.
        game.Tap("GiftButton");
        game.WaitForGift();
        game.OpenGiftBox(0);
        game.Tap(game.Gift.claimButton);
        game.WaitUntil(() => !game.GiftIsOpen, what: "the gift to close");
        Assert.True(taken.ActiveInHierarchy);
        // Once taken, the button must not open the gift again on the same day.
        game.Tap("GiftButton");
        game.Wait(1);
        Assert.False(game.GiftIsOpen);

        game.JumpDate(TimeSpan.FromDays(1));
        ReturnHome(game);
        Assert.True(game.GiftIsOpen);
        Assert.False(taken.ActiveInHierarchy);
    }

    [Theory]
    [InlineData("Scenery")]
    [InlineData("Daily")]
    public void The_gift_waits_while_a_tutorials_hand_points_and_opens_on_a_tap_once_the_tab_is_visited(string tab)
    {
        // Each case clears one flag, so just one tutorial is still to come and its hand points at
        // the tab under test.
        using var game = tab == "Scenery"
            ? Player.AtDailyHome(Player.DailyUnlocked, giftTaken: false, setUp: () => PlayerPrefsHelper.BackgroundTutorialHasPlay = false)
            : Player.AtDailyHome(Player.DailyUnlocked, giftTaken: false, setUp: () => PlayerPrefsHelper.DailyChallangeOpen = false);
        game.Wait(1);
        Assert.False(game.GiftIsOpen);
        Assert.Equal(game.Find(tab + "Tab"), TutorialManager.Instance.targetObject);

        // Visiting the tab ends its tutorial. The gift is then opened by a tap on its button and
        // not by waiting for it.
        game.TapTab(tab);
        game.Back();
        game.WaitUntilIdle();
        game.Tap("GiftButton");
        game.WaitUntilIdle();
        Assert.True(game.GiftIsOpen);
    }

    /// <summary>
    /// The second case is one level short of the count at which the hand appears, which pins the
    /// edge of the rule.
    /// </summary>
    [Theory]
    [InlineData(10)]
    [InlineData(Player.DailyUnlocked - 1)]
    public void Below_the_level_of_the_backgrounds_hand_the_gift_does_not_wait_for_it(int solved)
    {
        using var game = Player.AtDailyHome(solved, giftTaken: false, setUp: () => PlayerPrefsHelper.BackgroundTutorialHasPlay = false);
        game.WaitForGift();
        Assert.Null(TutorialManager.Instance.targetObject);
    }

    /// <summary>Starts the current level and goes back home from it, which shows home afresh.</summary>
    static void ReturnHome(Player game)
    {
        game.Tap(GCInitialPanel.Instance.startButton.Node);
        game.WaitUntilBoardIsBuilt();
        // Back leaves the board unsolved, so the number of solved levels is the same after each
        // return.
        game.Back();
        game.WaitForHome();
        // The pause gives a due gift time to open, so that the callers can trust a closed popup as
        // much as an open one.
        game.Wait(1);
    }
}
