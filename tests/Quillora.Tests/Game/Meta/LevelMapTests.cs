/*
 * Plays the level map through simulated taps, drags, wheel turns and the back key, then checks the
 * map's nodes, the scroll position and the saved coins. Each test starts a game with a chosen
 * number of solved levels, opens the map and lets game time pass before asserting, because input
 * is answered over later frames. Two ways of counting meet here: levelBubbles is indexed from
 * zero, while BubbleOf takes the level number from one, so bubble g belongs to level g + 1. The
 * games share static singletons, so one game is disposed before the next starts.
 */
namespace Quillora.Tests.Game.Meta;

/// <summary>The level map played by taps: its path and scroll, its hidden far bubbles, its chests and the back key.</summary>
public sealed class LevelMapTests
{
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Of_the_map_and_the_level_tapped_together_on_home_only_the_first_answers(bool mapFirst)
    {
        using var game = Player.AtHome(solved: 3);
        // Both nodes are looked up before the first tap, so the second tap has its target whatever
        // the first one sets off.
        var (map, start) = (game.Find("LevelMapButton"), GCInitialPanel.Instance.startButton.Node);

        // Both taps land within a button's press, before either answers.
        game.Tap(mapFirst ? map : start);
        game.Tap(mapFirst ? start : map);
        // Long enough for a wrongly accepted second tap to show its effect before the checks.
        game.Wait(2);

        Assert.Equal(mapFirst, game.MapIsOpen);
        if (mapFirst)
        {
            Assert.Equal(GameState.Initial, game.State);
        }
        else
        {
            game.WaitUntilBoardIsBuilt();
            // Exactly one back action may be listed; a map opened along with the level would add
            // its own.
            Assert.Equal([GCPlayingPanel.Instance.settingsPopup.OnClickMainMenu], game.BackActions);
        }
    }

    /// <summary>
    /// The expected scroll is 600 minus the line: 600 - 840 = -240 for 6 solved. For 5 solved the
    /// same sum would give -120, but 720 is not yet past the limit, so the map stays at 0.
    /// </summary>
    [Theory]
    // Bubble g stands at 120 (g + 1); the line reaches as far as the solved levels, and the map scrolls there once it is past 720.
    [InlineData(5, 720, 0)]
    [InlineData(6, 840, -240)]
    [InlineData(30, 3720, 600 - 3720)]
    public void The_map_opens_from_home_with_its_path_as_far_as_the_solved_levels(int solved, float line, float scrolled)
    {
        using var game = Player.AtHome(solved);
        game.OpenMap();

        var levels = Constants.Levels(Database.Instance.LevelChapters).Count();
        var bubbles = game.Map.levelBubbles!;
        Assert.Equal(levels, bubbles.Count);
        // The last bubble stands at 120 * levels, so the path runs on for 360 above it: with 100
        // levels it ends at 12360 and the last bubble is at 12000.
        Assert.Equal(120 * (levels + 1) + 240, game.Map.scrollContent.Height);
        Assert.Equal(120 * (levels + 1) + 240, game.Map.grayLine.Height);
        Assert.Equal(line, game.Map.yellowLine.Height);
        Assert.Equal(scrolled, game.Map.scrollContent.AnchoredPosition.Y, 0.01f);
        Assert.Equal(120 * 3, bubbles[2].Node.AnchoredPosition.Y);
        // The count of solved levels is also the index of the next one. With 5 solved, bubble 4 is
        // completed, bubble 5 is open and labelled "6", and bubble 6 is closed.
        Assert.True(bubbles[solved - 1].completed.Active);
        Assert.True(bubbles[solved].open.Active);
        Assert.True(bubbles[solved + 1].closed.Active);
        Assert.Equal((solved + 1).ToString(), bubbles[solved].levelIndexText.Text);

        // The back key closes the map and leaves nothing of it on the list; opening it again makes no new bubbles.
        game.Back();
        Assert.False(game.MapIsOpen);
        Assert.Empty(EventManager.Instance.onBackButtonPressActions);
        game.OpenMap();
        Assert.Same(bubbles[0], game.Map.levelBubbles![0]);
        // Far bubbles hide only their inner parent node, so their own nodes still count as active.
        // A second set built on reopening would make this count too high.
        Assert.Equal(levels, game.Map.levelBubbleParent.Children.Count(node => node.ActiveInHierarchy));
    }

    [Fact]
    public void Step_ends_carry_their_chapter_step_and_chest_and_draw_larger()
    {
        using var game = Player.AtHome(0);
        game.OpenMap();
        // The first step begins at level 1, so its length is also the number of its last level,
        // the one that carries the chest.
        var stepLength = Database.Instance.GetChapterStep(0, 0).levels.Count;
        var end = game.BubbleOf(stepLength);
        var middle = game.BubbleOf(stepLength - 1);

        Assert.True(end.bubbleChapter.Node.Active);
        Assert.Equal("Chapter 1", end.bubbleChapter.chapterName.Text);
        Assert.Equal(Constants.IndexToChapterStep(0), end.bubbleChapter.chapterStepName.Text);
        // Nothing is solved in this game, so the step's check mark must be off.
        Assert.False(end.bubbleChapter.check.Active);
        Assert.Equal(new Vector2(1.5f), end.bubblesParent.Scale);
        Assert.Equal(Vector2.One, middle.bubblesParent.Scale);
        Assert.False(middle.bubbleReward.Node.Active);
        // The chest promises the per-level reward once for each level of the step.
        Assert.Equal((Constants.PerLevelCompleteReward * stepLength).ToString(), end.bubbleReward.rewardCountText.Text);
    }

    [Fact]
    public void The_map_scrolls_by_drag_and_wheel_and_shows_only_the_bubbles_near_the_screen()
    {
        // With nothing solved the map opens at scroll 0, which makes the distances below absolute.
        using var game = Player.AtHome(0);
        game.OpenMap();
        var content = game.Map.scrollContent;
        var scroll = game.Find("LevelMap/Map/Scroll");
        Assert.Equal(0, content.AnchoredPosition.Y);

        // The start is the bottom of the path: it goes no further down.
        game.Drag(scroll, new Vector2(0, 600));
        game.WaitForMapToSettle();
        Assert.Equal(0, content.AnchoredPosition.Y, 0.01f);

        game.Drag(scroll, new Vector2(0, -700));
        game.WaitForMapToSettle();
        var dragged = content.AnchoredPosition.Y;
        // Content moves to negative Y as the view climbs. The drag alone accounts for 700, so
        // going beyond it shows that the glide was added.
        Assert.True(dragged < -700, $"A drag of 700 with its glide moved the path by {dragged}.");

        // Rolling the wheel away goes on up the path, toward the later levels.
        game.Wheel(scroll, 3);
        game.WaitForMapToSettle();
        Assert.True(content.AnchoredPosition.Y < dragged - 300, $"Three notches moved the path from {dragged} to {content.AnchoredPosition.Y}.");

        var shown = game.Map.levelBubbles!.Where(bubble => bubble.parent.Active).ToList();
        // Bubbles stand 120 apart, so 10 to 25 of them span roughly 1200 to 3000 of the path.
        Assert.InRange(shown.Count, 10, 25);
        Assert.All(shown, bubble => Assert.InRange(bubble.Node.Position.Y, -200, Screen.Height + 200));
        // By now the path has moved by more than 1000, which puts level 1, at 120 on the path, far
        // below the screen.
        Assert.False(game.BubbleOf(1).parent.Active);
    }

    [Fact]
    public void A_step_chest_is_locked_until_the_step_is_solved_then_pays_once_however_fast_it_is_tapped_and_stays_taken()
    {
        // Set by LevelOfStepEnd, which runs as an argument of AtHome below and therefore before
        // the first use of this value.
        var stepLength = 0;
        var profile = Directory.CreateTempSubdirectory("quillora-map-").FullName;
        try
        {
            // One level short of the step's end, so a single solved board unlocks the chest.
            using (var game = Player.AtHome(LevelOfStepEnd() - 1, profile))
            {
                game.OpenMap();
                var chest = game.BubbleOf(stepLength).bubbleReward;
                Assert.True(chest.locked.Active);
                Assert.False(chest.claim.Active);
                // A tap on a locked chest must leave this balance unchanged.
                var coins = PlayerPrefsHelper.Coin;
                game.Tap(chest.Node);
                game.Wait(2);
                Assert.Equal(coins, PlayerPrefsHelper.Coin);

                game.Tap(game.Find("BottomBar/Play"));
                game.SolveBoard();
                game.TakeLevelEnd();
                game.LeaveForHome();
                game.OpenMap();
                // The map opens around the current level, and bubbles far from the screen are
                // hidden, so the chest is brought into view before it is tapped.
                game.ScrollMapTo(stepLength);
                Assert.True(chest.claim.Active);
                Assert.True(chest.haveRewardParticle.Active);
                Assert.False(chest.locked.Active);

                // Read again after the level was played, so that coins earned on the way are not
                // taken for the chest's.
                coins = PlayerPrefsHelper.Coin;
                var reward = Database.Instance.GetChapterReward(0, 0, stepLength - 1)!.reward.count;
                // No wait between the taps: the later ones arrive while the first payment is still
                // under way, and the total must still grow by one reward.
                for (var i = 0; i < 4; i++)
                    game.Tap(chest.Node);
                // Paid whole in the save before the coins land, so a kill now keeps all of it.
                Assert.Equal((long)(coins + reward), game.Saved()["Coin"]);
                game.WaitUntil(() => !CoinAnimationManager.Instance.playingAnimation, what: "the chest's coins to land");
                Assert.Equal(coins + reward, PlayerPrefsHelper.Coin);
                Assert.True(chest.taken.Active);
                Assert.False(chest.claim.Active);
            }

            // A second launch on the same profile shows that the taken state comes from the save
            // and not from memory.
            using (var again = new Player(profile))
            {
                again.WaitForHome();
                again.WaitUntilIdle();
                again.OpenMap();
                again.ScrollMapTo(stepLength);
                var chest = again.BubbleOf(stepLength).bubbleReward;
                Assert.True(chest.taken.Active);
                var coins = PlayerPrefsHelper.Coin;
                again.Tap(chest.Node);
                again.Wait(2);
                Assert.Equal(coins, PlayerPrefsHelper.Coin);
            }
        }
        finally
        {
            // Both games are closed by their using blocks inside the try, so neither is still
            // running when its folder goes.
            Directory.Delete(profile, recursive: true);
        }

        int LevelOfStepEnd()
        {
            // A short-lived game, started only to read the level data and disposed on return,
            // before the tested game begins.
            using var probe = new Player();
            stepLength = Database.Instance.GetChapterStep(0, 0).levels.Count;
            return stepLength;
        }
    }

    [Fact]
    public void Play_on_the_map_starts_the_current_level()
    {
        using var game = Player.AtHome(7);
        game.OpenMap();
        game.Tap(game.Find("BottomBar/Play"));
        game.WaitUntilBoardIsBuilt();
        Assert.False(game.MapIsOpen);
        // The level is counted from zero here: with 7 solved, the current one is index 7, shown to
        // the player as 8.
        Assert.Equal(7, Constants.ChapterDataToLevel(game.Board.chapterData));
    }

    [Fact]
    public void The_next_level_s_glow_pulses_until_the_map_closes_and_a_ready_chest_sparkles_from_its_first_frame()
    {
        using var game = Player.AtHome(30);
        game.Tap(game.Find("LevelMapButton"));
        Particles? sparkles = null;
        // The condition also stores what it finds, so the wait ends with sparkles set to the chest
        // first seen.
        game.WaitUntil(() => (sparkles = ShownSparkles()) is not null, what: "a ready chest on the map");
        // A trickle of three a second would show its first sparkle only after a third of a second.
        Assert.True(sparkles!.IsPlaying);

        var glow = game.BubbleOf(31).open.Children[0].Get<Image>();
        // Starts at full opacity and keeps the lowest alpha seen over 120 frames, so the check
        // does not depend on where in its pulse the glow begins.
        var faintest = 1f;
        for (var frame = 0; frame < 120; frame++)
        {
            game.Step();
            faintest = Math.Min(faintest, glow.Color.A);
        }
        Assert.True(faintest < 0.1f, $"The glow went down only to {faintest}.");

        game.Back();
        // Bubbles are kept for the next opening, so a glow stopped halfway through a pulse must be
        // put back to full white.
        Assert.Equal(Color.White, glow.Color);

        // Gives null while the bubbles are not built or no chest is ready, which keeps the wait
        // above going.
        Particles? ShownSparkles() => game.Map.levelBubbles?
            .Select(bubble => bubble.bubbleReward.haveRewardParticle)
            .FirstOrDefault(glow => glow.ActiveInHierarchy)?.GetBelow<Particles>();
    }
}
