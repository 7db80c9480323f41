/*
 * Each test brings a real game to one screen and measures its nodes there: bounds that may not
 * overlap, labels that may not overflow, scales that may not run ahead, a veil that must come and
 * go. Two of them measure while the game is still moving, through a callback or a wait's
 * condition, because a look at the end would miss a fault that lasts only some frames.
 */
namespace Quillora.Tests;

/// <summary>What the screens keep in view: nothing covers what the player must see, and nothing shows before its time.</summary>
public sealed class LayoutTests
{
    /// <summary>
    /// Fourteen wide letters. The rival's name has as many but starts with M, so the player's own
    /// row can be told from it.
    /// </summary>
    const string LongestName = "WMWMWMWMWMWMWM";

    /// <summary>The first levels' tutorials, each at the step it shows.</summary>
    [Fact]
    public void A_tutorials_text_covers_no_tile_no_hint_and_not_the_sentence_card()
    {
        using var game = new Player();
        var seen = new List<string>();
        game.PlayFirstLevels(4, () =>
        {
            // The callback can also run when no tutorial text is up. Such calls are left out, so
            // the count at the end stands for texts that were really checked.
            if (TutorialManager.Instance.targetObject is not { } target || !TutorialManager.Instance.infoTextParentRect.ActiveInHierarchy)
                return;
            game.Wait(0.5f);
            seen.Add(TutorialManager.Instance.infoText.Text);
            var text = TutorialManager.Instance.infoTextParentRect.WorldBounds;
            Assert.DoesNotContain(Covered(game, target), part => part.Bounds.Overlaps(text));
        });
        // The first word, taking a word back, the clue twice, help and remove.
        Assert.True(seen.Count >= 5, string.Join(" / ", seen));
    }

    [Fact]
    public void A_name_of_the_most_letters_a_name_may_have_fits_its_leaderboard_rows_whole()
    {
        using var game = new Player();
        Player.LeaveHomeInPeace();
        game.WaitForStart();
        game.WaitUntilIdle();
        game.Back();
        game.WaitForHome();
        game.AddRivals([("MWMWMWMWMWMWMW", 2, 150_001, 1431)]);
        game.OpenLeaderboard();
        game.SignUp(LongestName, 4);

        var names = game.FindAll<LaeaderboardUserSample>().Select(row => row.usernameText).ToList();
        // The player's row must be there first, or the overflow check could pass without having
        // met the long name.
        Assert.Contains(names, name => name.Text == LongestName);
        Assert.DoesNotContain(names, name => name.Overflows);
    }

    [Fact]
    public void The_levels_number_and_the_steps_gift_come_with_their_bar_and_not_before_it()
    {
        using var game = Player.AtLevel("Cats chase mice.", "dogs");
        var success = GCSuccessPanel.Instance;
        game.TapWords("Cats", "chase");
        game.TapWord("mice.");
        var framesWithoutTheBar = 0;
        // The condition doubles as a probe while the wait goes on. With the bar hidden the
        // number's scale must be 0; with the bar at 0.5 it may be at most 0.6.
        game.WaitUntil(() =>
        {
            var bar = success.progressSlider.Node;
            if (success.levelsParent.ActiveInHierarchy)
            {
                framesWithoutTheBar += bar.ActiveInHierarchy ? 0 : 1;
                // Never ahead of its bar; a frame behind it at most, as the bar's pop moves on.
                Assert.InRange(success.levelsParent.Scale.X, 0, bar.ActiveInHierarchy ? bar.Scale.X + 0.1f : 0);
            }
            return game.NextIsOffered;
        }, what: "Next");
        // The number and the gift are set up long before the bar comes.
        Assert.True(framesWithoutTheBar > 10);
        Assert.Equal(Vector2.One, success.levelsParent.Scale);
    }

    [Fact]
    public void In_a_wide_window_a_popup_veils_the_landscape_beside_the_screen_too()
    {
        using var game = new Player();
        Player.LeaveHomeInPeace();
        game.WaitForStart();
        game.WaitUntilIdle();
        game.Back();
        game.WaitForHome();
        game.WaitUntilIdle();
        // The veil must be clear at first, so that what is measured next comes from the popup.
        Assert.Equal(0, game.Stage.SurroundVeil.A);

        game.OpenSettings();
        Assert.Equal(Theme.Veil.A, game.Stage.SurroundVeil.A, 0.01f);

        game.Back();
        game.WaitUntilIdle();
        Assert.Equal(0, game.Stage.SurroundVeil.A);
    }

    /// <summary>
    /// Lists what the tutorial's text must leave free, each with a name for the failure message.
    /// Hidden tiles and hints are skipped, as they cover nothing. The bounds are read while the
    /// assertion walks the list, thus after the caller's half-second wait.
    /// </summary>
    static IEnumerable<(string Name, Rect Bounds)> Covered(Player game, Node target)
    {
        yield return ("the target", target.WorldBounds);
        yield return ("the sentence card", game.Board.answersParent.WorldBounds);
        yield return ("the stars", game.Board.starsParent.WorldBounds);
        foreach (var tile in game.Board.words.Where(tile => tile.parent.ActiveInHierarchy))
            yield return ("the tile " + tile.text, tile.Node.WorldBounds);
        foreach (var hint in GCPlayingPanel.Instance.hintsParent.Children.Where(hint => hint.ActiveInHierarchy))
            yield return ("the hint " + hint.Name, hint.WorldBounds);
    }
}
