/*
 * Checks widgets used by several screens: the connection, question, coin gift and message popups,
 * the two progress bars and the coin counter. The popups are reached through their shared
 * instances and register with the event manager's list of back actions, so tests look both at what
 * is visible and at whether that list is left empty. The bars are built by hand from bare nodes
 * and stepped through time to compare size and text on the way and at the end. Each test has its
 * own game, disposed with the test class.
 */
using System.Globalization;

namespace Quillora.Tests;

public sealed class SharedWidgetTests : IDisposable
{
    readonly Player game = new(scene: KitScene.Name);

    public void Dispose() => game.Dispose();

    static List<Action?> BackList => EventManager.Instance.onBackButtonPressActions;

    [Fact]
    public void Asking_twice_while_offline_shows_the_popup_once_with_one_way_back()
    {
        game.Online = false;
        var popup = ConnectionPopup.Instance;

        Assert.False(popup.CheckConnection(true));
        // The step lets the popup begin to open, so the second request meets one that is already
        // on its way rather than one not yet started.
        game.Step();
        Assert.False(popup.CheckConnection(true));
        game.WaitUntilIdle();

        Assert.True(popup.parent.ActiveInHierarchy);
        // A second entry would make the player press Back twice to leave a single popup.
        Assert.Single(BackList);

        game.Back();
        game.WaitUntilIdle();
        Assert.False(popup.parent.Active);
        Assert.Empty(BackList);
    }

    [Fact]
    public void The_test_switch_refuses_every_online_feature_even_on_a_connected_device()
    {
        var popup = ConnectionPopup.Instance;
        // Shows that the device is connected to begin with, so the refusal below can come only
        // from the override.
        Assert.True(popup.CheckConnection(false));

        (popup.overrideConnection, popup.haveConnection) = (true, false);

        // The argument decides whether a refusal also opens the popup: with false it is only
        // reported, which is why the popup stays inactive.
        Assert.False(popup.CheckConnection(false));
        Assert.False(popup.parent.Active);
    }

    [Fact]
    public void The_exit_question_keeps_its_first_text_and_the_back_key_confirms_it()
    {
        var answers = new List<string>();
        SubmitPopup.Instance.Show("First?", () => answers.Add("first"), null);
        // The second call finds the question already open, so both its text and its action are
        // dropped; the answer below still runs the first.
        SubmitPopup.Instance.Show("Second?", () => answers.Add("second"), null);
        game.Step();
        Assert.Contains("First?", game.Texts);

        game.Back();

        Assert.Equal(["first"], answers);
        Assert.False(SubmitPopup.Instance.parent.Active);
        Assert.Empty(BackList);
    }

    [Fact]
    public void The_coin_gift_pays_only_when_taken()
    {
        var before = PlayerPrefsHelper.Coin;
        CoinPopup.Instance.Show(50, null);
        game.Step();
        Assert.Contains("Reward 50 Coin", game.Texts);

        // Closing is a refusal: the popup goes away and the balance stays the same. The null
        // action given to Show must do no harm here.
        game.Tap("CoinPopup/Dialog/Card/Close");
        game.Wait(0.3f);
        Assert.Equal(before, PlayerPrefsHelper.Coin);

        var taken = false;
        CoinPopup.Instance.Show(50, () => taken = true);
        game.Tap("Take");
        game.Wait(0.3f);

        // Taking pays the 50 coins and runs the caller's action, and the popup removes its own
        // back action as it leaves.
        Assert.Equal((before + 50, true), (PlayerPrefsHelper.Coin, taken));
        Assert.False(CoinPopup.Instance.parent.Active);
        Assert.Empty(BackList);
    }

    [Fact]
    public void The_message_runs_its_close_action_once_on_closing()
    {
        var closed = 0;
        InfoPopup.Instance.Show("Saved.", () => closed++);
        game.Step();
        Assert.Contains("Saved.", game.Texts);

        game.Tap("OK");
        game.Wait(0.3f);

        Assert.Equal(1, closed);
        Assert.False(InfoPopup.Instance.parent.Active);
    }

    /// <summary>
    /// Widths run from 20 to 220 by share of the range: 2 of 10 gives 20 + 200 * 0.2 = 60, and 3 of
    /// 10 gives 80. When the target reaches max, as in the first row, the bar is full from the
    /// start and only the text moves. The last row has max equal to min, so there is no range to
    /// divide by, and the bar is full too.
    /// </summary>
    public static TheoryData<float, float, float, float, bool, float, float, string, string> Bars => new()
    {
        // max, min, last, target, just the value: start width, end width, first text, last text
        { 5, 0, 3, 5, false, 220, 220, "3/5", "5/5" },
        { 10, 0, 2, 3, false, 60, 80, "2/10", "3/10" },
        { 10, 0, 2, 3, true, 60, 80, "2", "3" },
        { 4, 4, 4, 4, false, 220, 220, "4/4", "4/4" },
    };

    [Theory]
    [MemberData(nameof(Bars))]
    public void A_progress_bar_grows_linearly_and_counts_at_the_end(float max, float min, float last, float target, bool justValue,
        float startWidth, float endWidth, string firstText, string lastText)
    {
        var bar = new Node("Bar").Sized(40, 20).With(new Image());
        var count = new Node("Count").With(new Label());
        var slider = new ProgressSlider { image = bar.Get<Image>(), text = count.Get<Label>(), barMinimumVerticalSize = 20, barMaximumVerticalSize = 220, barHorizontalSize = 20 };
        game.Show(new Node("Slider", bar, count).With(slider));
        var done = false;

        slider.PlayAnimation(max, min, last, target, () => done = true, 1, 0, justValue);
        Assert.Equal((startWidth, firstText), (bar.Width, count.Get<Label>().Text));
        game.Wait(0.5f);
        // Half of the one-second run has passed, so linear growth puts the width midway, 70 for 60
        // to 80, while the text still shows the first count.
        Assert.Equal((startWidth + endWidth) / 2, bar.Width, 1f);
        Assert.Equal(firstText, count.Get<Label>().Text);
        game.Wait(0.55f);

        Assert.Equal((endWidth, lastText, true), (bar.Width, count.Get<Label>().Text, done));
    }

    [Theory]
    [InlineData(3, 4, 0.5f)]
    [InlineData(3, 4, 0f)]
    [InlineData(7, 7, 0.3f)]
    public void A_ring_and_its_count_run_together_and_stop_on_the_points_reached(int point, int maxPoint, float seconds)
    {
        var ring = new Node("Ring").Sized(100, 100).With(new Image());
        var count = new Node("Count").With(new Label());
        var bar = new RadialProgressBar { fillImage = ring.Get<Image>(), pointText = count.Get<Label>() };
        game.Show(new Node("Radial", ring, count).With(bar));
        // The cast comes before the division; as integers, 3 / 4 would be 0.
        var fraction = (float)point / maxPoint;
        var done = false;

        bar.PlayAnimation(point, maxPoint, seconds, () => done = true, 0.1f, 1.3f);
        for (var frame = 0; !done; frame++)
        {
            // Limits the loop to 120 frames, so a callback that never comes fails the test instead
            // of hanging it. The case of zero seconds has to finish as well.
            Assert.True(frame < 120, "the ring never finished");
            game.Step();
            var fill = ring.Get<Image>().FillAmount;
            var shown = int.Parse(count.Get<Label>().Text, CultureInfo.InvariantCulture);
            Assert.InRange(fill, 0, fraction);
            // The count is the ring's progress rounded to a whole number: a fill of 0.375 out of
            // 0.75 means 1.5 of 3 points, so both 1 and 2 are accepted.
            Assert.Equal(fill / fraction * point, shown, 0.5f);
        }

        Assert.Equal((fraction, point.ToString(CultureInfo.InvariantCulture)), (ring.Get<Image>().FillAmount, count.Get<Label>().Text));
        Assert.Equal(Vector2.One, count.Scale);
    }

    [Fact]
    public void The_counter_ends_on_the_last_balance_and_the_counter_shown_last_takes_the_flying_coins()
    {
        var counter = game.Show(Kit.CoinCounter().At(0, -600));
        // Raises the balance again after a single step each time, so that a new count can begin
        // while the last one is still running. The label must still end on the total, 35 more than
        // at first.
        for (var i = 0; i < 5; i++)
        {
            PlayerPrefsHelper.Coin += 7;
            game.Step();
        }
        game.Wait(0.2f);

        Assert.Equal(PlayerPrefsHelper.Coin.ToString(), Part(counter, "Count").Get<Label>().Text);
        Assert.Equal(Vector2.One, Part(counter, "Count").Scale);
        // Showing a counter is enough to make its coin the landing place for flights that name no
        // target.
        Assert.Same(Part(counter, "Coin"), CoinAnimationManager.Instance.lastCoinModule);
    }

    /// <summary>
    /// Searches the whole subtree and throws when no node has the name, so a renamed part fails
    /// here and not in a later assert.
    /// </summary>
    static Node Part(Node node, string name) => node.Descendants().First(part => part.Name == name);
}
