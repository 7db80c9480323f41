/*
 * Uses the clue, remove and help hints through their buttons and checks what they do to the words
 * together with what they cost. The stock lies in PlayerPrefsHelper, Hint_1 for the clue, Hint_2
 * for remove and Hint_3 for help, and tests set it beforehand so that the spending can be counted.
 * Hints are animated, so stock, bank and sentence are read once the board is free or idle, except
 * where the motion itself is measured. The last theory uses no hint and checks a rectangle fitted
 * to the number on offer.
 */
namespace Quillora.Tests;

/// <summary>The three hints, used and bought by taps on their buttons.</summary>
public sealed class HintTests
{
    [Fact]
    public void The_clue_bounces_two_words_then_three_and_is_free_once_it_shows_them_all()
    {
        using var game = Player.AtLevel("Bats sleep upside down.", "fly");
        PlayerPrefsHelper.Hint_1 = 5;
        var bats = game.TileOf("Bats").Node;

        game.TapHint(HintType.CLUE);
        game.Wait(0.2f);
        Assert.True(bats.Scale.X > 1.05f, "the first word bounces");
        game.WaitUntilIdle();
        Assert.Equal(4, PlayerPrefsHelper.Hint_1);
        // The number of words the next clue will show: it starts at 2 and has grown by one with
        // this use.
        Assert.Equal(3, game.Board.lastWordCount);

        // Clues show 3 and then 4 words; the one that finds lastWordCount at 4 words is free.
        game.TapHint(HintType.CLUE);
        game.WaitUntilIdle();
        game.TapHint(HintType.CLUE);
        game.WaitUntilIdle();
        Assert.Equal(3, PlayerPrefsHelper.Hint_1);
        game.TapHint(HintType.CLUE);
        game.WaitUntilIdle();
        // Over the four uses the stock goes 5, 4, 3, 3, 2. Only the third is free, and the next
        // one is paid for again.
        Assert.Equal(2, PlayerPrefsHelper.Hint_1);
    }

    [Fact]
    public void The_clue_s_words_hop_up_about_their_middle_and_glow_on_for_a_while_after_the_hops()
    {
        using var game = Player.AtLevel("Bats sleep upside down.", "fly");
        PlayerPrefsHelper.Hint_1 = 1;
        var (bats, sleep) = (game.TileOf("Bats"), game.TileOf("sleep"));
        var atRest = bats.parent.WorldBounds.Center;

        game.TapHint(HintType.CLUE);
        game.Wait(0.2f);
        var hopping = bats.parent.WorldBounds.Center;
        // Growth about the middle leaves X within 2 units while Y rises by more than 20; growth
        // about a corner would push the word sideways as well.
        Assert.InRange(hopping.X, atRest.X - 2, atRest.X + 2);
        Assert.True(hopping.Y > atRest.Y + 20, $"the word rises as it grows: {atRest} to {hopping}");

        game.WaitUntil(() => game.Board.hint1Animation is null, what: "the clue's hops to end");
        game.Wait(0.5f);
        Assert.True(Glows(bats) && Glows(sleep), "both words still glow once the hops are over");
        // A first clue covers two words, so the third must stay dark.
        Assert.False(Glows(game.TileOf("upside")));
        Assert.Equal(atRest, bats.parent.WorldBounds.Center);

        // Together with the half second above this makes 3 seconds after the hops, so the glow
        // ends somewhere between the two checks.
        game.Wait(2.5f);
        Assert.False(Glows(bats) || Glows(sleep));
    }

    /// <summary>
    /// First throws when there is no ClueGlow node, so a missing glow fails the test instead of
    /// passing for one that is off.
    /// </summary>
    static bool Glows(LevelWord tile) => tile.parent.Children.First(child => child.Name == "ClueGlow").Get<Image>().Enabled;

    [Fact]
    public void Remove_takes_one_distractor_a_use_and_its_button_goes_with_the_last()
    {
        using var game = Player.AtLevel("Bats sleep upside down.", "fly", "owls");
        PlayerPrefsHelper.Hint_2 = 3;
        // The bank's order decides which distractor goes first, so it is read here and not
        // assumed.
        var firstDistractor = game.BankWords.First(word => word is "fly" or "owls");

        game.TapHint(HintType.REMOVE);
        game.WaitUntilIdle();
        Assert.DoesNotContain(firstDistractor, game.BankWords);
        Assert.Equal(5, game.BankWords.Count);
        Assert.True(game.HintButtonOf(HintType.REMOVE).Node.ActiveInHierarchy);

        game.TapHint(HintType.REMOVE);
        game.WaitUntilIdle();
        Assert.Equal(["Bats", "down.", "sleep", "upside"], game.BankWords.Order(StringComparer.Ordinal));
        Assert.Equal(1, PlayerPrefsHelper.Hint_2);
        // One unit is still in stock, so the button has gone for want of distractors, not of
        // units.
        Assert.False(game.HintButtonOf(HintType.REMOVE).Node.ActiveInHierarchy);
    }

    [Fact]
    public void The_help_keeps_its_place_while_the_remove_goes_and_comes_back_so_a_tap_aimed_at_it_lands()
    {
        using var game = Player.AtLevel("Bats sleep upside down.", "fly");
        PlayerPrefsHelper.Hint_3 = 1;
        var help = game.HintButtonOf(HintType.HELP).Node;
        // Kept as a point, not a node, so that the later tap hits whatever stands there at that
        // time.
        var where = help.WorldBounds.Center;

        // The only distractor placed: the remove has nothing left to take and goes.
        game.TapWords("fly");
        game.WaitUntilIdle();
        Assert.False(game.HintButtonOf(HintType.REMOVE).Node.ActiveInHierarchy);
        Assert.Equal(where, help.WorldBounds.Center);

        // A tap where the help was seen sends the wrong word back, and the remove comes back beside it.
        game.Tap(where);
        game.WaitUntilBoardIsFree();
        game.WaitUntilIdle();
        Assert.Contains("fly", game.BankWords);
        Assert.Equal(0, PlayerPrefsHelper.Hint_3);
        Assert.True(game.HintButtonOf(HintType.REMOVE).Node.ActiveInHierarchy);
        Assert.Equal(where, help.WorldBounds.Center);
    }

    [Fact]
    public void Help_sends_the_wrong_words_back_first_and_then_places_the_right_one()
    {
        using var game = Player.AtLevel("Bats sleep upside down.", "fly", "owls");
        PlayerPrefsHelper.Hint_3 = 2;
        // owls and fly land in blanks 0 and 2, both wrong, and sleep in blank 1, where it belongs.
        // The first help sends both wrong words back for a single unit; the second fills blank 0
        // with Bats.
        game.TapWords("owls", "sleep", "fly");

        game.TapHint(HintType.HELP);
        game.WaitUntilBoardIsFree();
        game.WaitUntilIdle();
        Assert.Equal(["sleep"], game.PlacedWords);
        Assert.Equal(1, PlayerPrefsHelper.Hint_3);

        game.TapHint(HintType.HELP);
        game.WaitUntilBoardIsFree();
        game.WaitUntilIdle();
        Assert.Equal(["Bats", "sleep"], game.PlacedWords);
        Assert.Equal(0, PlayerPrefsHelper.Hint_3);
    }

    [Fact]
    public void A_hint_without_stock_is_bought_with_coins_and_a_refused_use_keeps_the_unit()
    {
        using var game = Player.AtLevel("Bats sleep upside down.", "fly");
        PlayerPrefsHelper.Hint_3 = 0;
        PlayerPrefsHelper.Coin = 250;
        var help = game.HintButtonOf(HintType.HELP);
        Assert.True(help.priceInfo.ActiveInHierarchy);
        Assert.Equal("x100", help.priceTexts[0].Text);

        // Bought while a word flies: the board refuses the use, so the unit stays.
        game.TapWord("Bats");
        game.Tap(help.Node);
        game.WaitUntilBoardIsFree();
        // One purchase at 100 leaves 250 - 100 = 150 coins and raises the stock from 0 to 1.
        Assert.Equal(150, PlayerPrefsHelper.Coin);
        Assert.Equal(1, PlayerPrefsHelper.Hint_3);
        Assert.True(help.countCircle.ActiveInHierarchy);
        Assert.Contains(game.ClipsPlayed, clip => clip.StartsWith("sfx-click-booster", StringComparison.Ordinal));

        game.TapHint(HintType.HELP);
        game.WaitUntilBoardIsFree();
        Assert.Equal(["Bats", "sleep"], game.PlacedWords);
        Assert.Equal(0, PlayerPrefsHelper.Hint_3);
        // Still 150, because this use took the unit already bought and did not buy another.
        Assert.Equal(150, PlayerPrefsHelper.Coin);
    }

    [Fact]
    public void Too_few_coins_spend_nothing_and_use_no_hint()
    {
        using var game = Player.AtLevel("Bats sleep upside down.", "fly");
        PlayerPrefsHelper.Hint_1 = 0;
        PlayerPrefsHelper.Coin = 50;

        game.TapHint(HintType.CLUE);
        game.WaitUntilIdle();

        Assert.Equal(50, PlayerPrefsHelper.Coin);
        Assert.Equal(0, PlayerPrefsHelper.Hint_1);
        // Still at its starting value of 2, which shows that no clue ran.
        Assert.Equal(2, game.Board.lastWordCount);
    }

    /// <summary>
    /// A rectangle fitted to the hints on offer ends where the entry for their number ends, and keeps its
    /// bottom-left corner. The level screen itself keeps every hint in its own place instead, so nothing there
    /// uses one.
    /// </summary>
    [Theory]
    [InlineData("fly", true, 3)]
    [InlineData(null, true, 2)]
    [InlineData("fly", false, 0)]
    public void A_rectangle_fitted_to_the_hints_ends_where_the_entry_for_their_number_ends(string? distractor, bool inLevel, int shown)
    {
        using var game = Player.AtLevel("Bats sleep upside down.", distractor is null ? [] : [distractor]);
        if (!inLevel)
        {
            game.Back();
            game.WaitForHome();
            game.WaitUntilIdle();
        }
        // In a level with a distractor all three hints are on offer; without one the remove drops
        // out and leaves 2; on the home screen there are 0.
        Assert.Equal(shown, GCPlayingPanel.Instance.ActiveHintCount);
        // The index is the number of hints. Each rectangle has its own size and place, for example
        // 500 by 120 at x = 40 for two hints, so an entry picked wrongly gives another corner.
        var rects = Enumerable.Range(0, 4).Select(count => new Node($"For{count}").Sized(200 + 150 * count, 100 + 10 * count).At(count * 20, 0)).ToList();
        var area = new Node("Area").Sized(120, 60).At(-300, -200);
        // Position minus size times pivot gives the bottom-left corner whatever the pivot is, so
        // it can be compared after the size has changed.
        var corner = area.AnchoredPosition - area.SizeDelta * area.Pivot;
        var fitted = game.Show(new Node("Fitted", [.. rects, area]).Hidden().With(new KeyboardRectUpdater { rects = rects, thisRect = area }));

        // No step runs between this and the checks, so the fit has to happen as the node becomes
        // active.
        fitted.Active = true;

        static Vector2 TopRight(Node rect) => rect.AnchoredPosition + rect.SizeDelta * (Vector2.One - rect.Pivot);
        Assert.Equal(TopRight(rects[shown]), TopRight(area));
        Assert.Equal(corner, area.AnchoredPosition - area.SizeDelta * area.Pivot);
    }
}
