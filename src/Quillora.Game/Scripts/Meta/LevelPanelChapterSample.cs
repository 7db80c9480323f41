/*
 * Builds a chapter card from the level tree and keeps its selection. Init makes the step buttons
 * and selects a step; a tap on a step button comes back to OnSelectStep, which moves the highlight
 * and starts IEFillLevels to rebuild the grid. A tap on a level button comes back to
 * OnSelectLevel, which adds the chapter and selectedStep and passes all three on through
 * onSelectLevel. Folding is separate: OnClick resizes the node between the header's height and the
 * full height.
 */
namespace Quillora.Game;

/// <summary>
/// An expandable card for one chapter: its name as the header, a row of step buttons under it and the
/// levels of the selected step as a grid. Tapping a level reports its chapter, step and level.
/// </summary>
public sealed class LevelPanelChapterSample : Component
{
    const float ResizeTime = 0.1f;

    public int chapterIndex;
    public Label headerText = null!;
    public Node header = null!;
    public Node stepsRow = null!;
    public Node levelsGrid = null!;
    public LevelSampleChapterStep stepSample = null!;
    public LevelSampleLevel levelSample = null!;
    public List<LevelSampleChapterStep> steps = [];
    public List<LevelSampleLevel> levels = [];
    public int selectedStep;
    public bool isExpanded;
    public bool hasInit;
    public Action? onSelect;
    public Action? onDeSelect;
    public Action<int, int, int>? onSelectLevel;

    public void Init(int chapterIndex)
    {
        this.chapterIndex = chapterIndex;
        headerText.Text = Constants.IndexToChapterName(chapterIndex);
        var tree = Database.Instance.LevelChapters;
        var chapter = tree.chapters[chapterIndex];
        // hasInit keeps a later Init from cloning the buttons again; the selection below still
        // runs on every call.
        if (!hasInit)
        {
            steps.ForEach(step => step.Node.Destroy());
            steps.Clear();
            for (var s = 0; s < chapter.chapterSteps.Count; s++)
            {
                var copy = stepSample.Node.Clone(stepsRow);
                copy.Active = true;
                var step = copy.Get<LevelSampleChapterStep>();
                // The button gets its position s, which comes back through OnSelectStep as an
                // index into chapterSteps, while its status is looked up by chapterStepID.
                step.Init(s, Constants.GetChapterStepStatus(tree, chapterIndex, chapter.chapterSteps[s].chapterStepID), OnSelectStep);
                steps.Add(step);
            }
            hasInit = true;
        }
        // The last Open step wins: Completed, Open, Locked selects index 1. With no Open step the
        // result is -1, and neither the selection nor the grid changes.
        if (steps.FindLastIndex(step => step.status == SelectableStatus.Open) is >= 0 and var lastOpen)
            OnSelectStep(lastOpen);
    }

    /// <summary>The header's tap: an Open chapter unfolds, an unfolded one folds.</summary>
    public void OnClick()
    {
        // A folded card whose chapter is not Open falls through both branches and ignores the tap.
        if (isExpanded)
        {
            isExpanded = false;
            Node.ResizeTo(Node.SizeDelta with { Y = header.Height }, ResizeTime);
            onDeSelect?.Invoke();
        }
        else if (Constants.GetChapterStatus(Database.Instance.LevelChapters, chapterIndex) == SelectableStatus.Open)
        {
            isExpanded = true;
            Node.ResizeTo(Node.SizeDelta with { Y = header.Height + stepsRow.Height + levelsGrid.Height }, ResizeTime);
            onSelect?.Invoke();
        }
    }

    /// <summary>
    /// Sets selectedStep at once, but the grid follows a frame later. The index must be a valid
    /// position in the chapter's step list, because IEFillLevels looks the step up with it.
    /// </summary>
    public void OnSelectStep(int index)
    {
        selectedStep = index;
        for (var s = 0; s < steps.Count; s++)
            steps[s].SetSelected(s == index);
        StartRoutine(IEFillLevels(index));
    }

    /// <summary>
    /// The step reported is the selected button's position; levelIndex is the chapterLevelID that
    /// the tapped button holds.
    /// </summary>
    public void OnSelectLevel(int levelIndex) => onSelectLevel?.Invoke(chapterIndex, selectedStep, levelIndex);

    protected override void OnEnable()
    {
        // Folds at once, without the animation and without calling onDeSelect.
        isExpanded = false;
        Node.SizeDelta = Node.SizeDelta with { Y = header.Height };
    }

    IEnumerator IEFillLevels(int stepIndex)
    {
        // Nothing yields after this, so clearing and filling happen in one go: when two fills are
        // pending, the one that runs later replaces the other's buttons completely.
        yield return null;
        levels.ForEach(level => level.Node.Destroy());
        levels.Clear();
        var step = Database.Instance.LevelChapters.chapters[chapterIndex].chapterSteps[stepIndex];
        foreach (var level in step.levels)
        {
            var copy = levelSample.Node.Clone(levelsGrid);
            copy.Active = true;
            var button = copy.Get<LevelSampleLevel>();
            button.Init(new ChapterData
            {
                chapterID = chapterIndex,
                chapterStepID = step.chapterStepID,
                chapterLevelID = level.chapterLevelID,
                status = level.level,
            }, OnSelectLevel);
            levels.Add(button);
        }
    }
}
