/*
 * Drives the chapter card through its steps, level buttons and folding, then checks what it shows
 * and which levels it reports. Card builds the node tree, wires the card's fields by hand and
 * gives back the list that the select callback fills. The test puts a player at a known progress,
 * shows the card, calls Init and then calls OnClick on its parts directly. The height constants
 * size both the built nodes and the expected heights, so the two must change together.
 */
namespace Quillora.Tests.Game.Meta;

/// <summary>The expandable chapter card, which no screen uses, on a small card of the test's own.</summary>
public sealed class ChapterCardTests
{
    const float HeaderHeight = 100;
    const float StepsHeight = 90;
    const float GridHeight = 300;

    [Fact]
    public void The_card_unfolds_on_the_players_step_and_reports_only_levels_that_can_be_played()
    {
        // The first step's five levels solved and two of the second: the second step is the player's.
        const int firstStep = 5;
        // Seven levels are solved: five fill step 0 and two fall in step 1, which leaves step 1's
        // index 2 as the level to play. The next assertion guards this sum, as every later index
        // rests on step 0 holding five levels.
        using var played = Player.AtHome(firstStep + 2);
        Assert.Equal(firstStep, Database.Instance.GetChapterStep(0, 0).levels.Count);
        var card = played.Show(Card(out var reported)).Get<LevelPanelChapterSample>();
        card.Init(0);
        played.Step(2);

        var chapter = Database.Instance.LevelChapters.chapters[0];
        Assert.Equal("Chapter 0", card.headerText.Text);
        Assert.Equal(chapter.chapterSteps.Count, card.steps.Count);
        Assert.Equal(Constants.IndexToChapterStep(1), card.steps[1].stepText.Text);
        Assert.Equal(1, card.selectedStep);
        Assert.True(card.steps[1].selectedLook.Active);
        Assert.False(card.steps[0].selectedLook.Active);
        Assert.True(card.steps[2].lockedLook.Active);

        var levels = card.levels;
        Assert.Equal(chapter.chapterSteps[1].levels.Count, levels.Count);
        // Numbers run on through the chapter, so the second step's first level shows 6, not 1.
        Assert.Equal((firstStep + 1).ToString(), levels[0].levelText.Text);
        Assert.True(levels[0].completedLook.Active);
        // Index 2 is the level to play next, so it wears neither look, while index 3 after it is
        // locked.
        Assert.False(levels[2].completedLook.Active || levels[2].lockedLook.Active);
        Assert.True(levels[3].lockedLook.Active);

        // The locked level is tapped first. The list checked below holds just the solved level and
        // the current one, in tap order, so a report from the locked one would show up as an extra
        // first entry.
        levels[3].OnClick();
        levels[0].OnClick();
        levels[2].OnClick();
        Assert.Equal([(0, 1, levels[0].chapterData.chapterLevelID), (0, 1, levels[2].chapterData.chapterLevelID)], reported);

        // A locked step takes no tap; the header unfolds the open chapter and folds it again.
        card.steps[2].OnClick();
        Assert.Equal(1, card.selectedStep);
        Assert.Equal(HeaderHeight, card.Node.Height);
        card.OnClick();
        played.Wait(0.2f);
        // Unfolded, the card is as tall as its three parts together, 100 + 90 + 300 = 490. The
        // tolerance allows for a height reached by animation.
        Assert.Equal(HeaderHeight + StepsHeight + GridHeight, card.Node.Height, 0.01f);
        card.OnClick();
        played.Wait(0.2f);
        Assert.Equal(HeaderHeight, card.Node.Height, 0.01f);

        // A chapter not reached yet stays folded.
        var locked = played.Show(Card(out _)).Get<LevelPanelChapterSample>();
        locked.Init(1);
        locked.OnClick();
        played.Wait(0.2f);
        Assert.False(locked.isExpanded);
        Assert.Equal(HeaderHeight, locked.Node.Height);
    }

    static Node Card(out List<(int Chapter, int Step, int Level)> reported)
    {
        // A lambda cannot capture an out parameter, so the callback fills this local, which is the
        // same list that the caller holds.
        var seen = new List<(int, int, int)>();
        reported = seen;
        static Node Look(string name) => new Node(name).Hidden();
        static Label Text() => new("", 30);

        var stepLocked = Look("Locked");
        var stepSelected = Look("Selected");
        var stepText = Text();
        // The step and the level below are samples for the card to build its own from, so they
        // start hidden and are not among the steps and levels counted in the test.
        var step = new Node("Step", stepLocked, stepSelected).With(stepText)
            .With(new LevelSampleChapterStep { stepText = stepText, lockedLook = stepLocked, selectedLook = stepSelected }).Hidden();

        var levelLocked = Look("Locked");
        var levelCompleted = Look("Completed");
        var levelText = Text();
        var level = new Node("Level", levelLocked, levelCompleted).With(levelText)
            .With(new LevelSampleLevel { levelText = levelText, lockedLook = levelLocked, completedLook = levelCompleted }).Hidden();

        var header = new Node("Header").Sized(600, HeaderHeight);
        var steps = new Node("Steps").Sized(600, StepsHeight);
        var grid = new Node("Levels").Sized(600, GridHeight);
        var headerText = Text();
        header.Add(headerText);
        // The card starts at the header's height alone, which is the folded state that the test
        // compares against.
        return new Node("ChapterCard", header, steps, grid, step, level).Sized(600, HeaderHeight)
            .With(new LevelPanelChapterSample
            {
                headerText = headerText,
                header = header,
                stepsRow = steps,
                levelsGrid = grid,
                stepSample = step.Get<LevelSampleChapterStep>(),
                levelSample = level.Get<LevelSampleLevel>(),
                onSelectLevel = (chapter, stepIndex, levelIndex) => seen.Add((chapter, stepIndex, levelIndex)),
            });
    }
}
