/*
 * Lays the map out from the level tree whenever it is opened or refreshed. Show and InitLevels
 * both start IEInitLevels, which walks chapters, steps and levels in order, hands each level to a
 * LevelBubble and adds up the heights of the lines and the scroll area. LevelBubbleReward calls
 * InitLevels through Instance once a chest is taken. PlayLastLevel and OnSelectLevel close the map
 * before they ask GameManager to load a level. Show adds the back-button action and Hide removes
 * it, so closing has to go through Hide.
 */
namespace Quillora.Game;

/// <summary>
/// The level map over the home screen: every level of the main tree as a numbered bubble on one path from
/// the bottom up, a progress line as far as the solved levels go, and a chest at the end of each step.
/// </summary>
public sealed class LevelsPopup : Component, GameCanvasPopup
{
    const float BubblePitch = 120;
    const float LineAllowance = 240;
    const float ScrollThreshold = 720;
    const float ScrollOffset = 600;
    const float ScrollTime = 1;

    public static LevelsPopup Instance { get; private set; } = null!;

    public Node parent = null!;
    public bool hasInit;
    public List<LevelBubble>? levelBubbles;
    public LevelBubble levelBubbleSample = null!;
    public Node levelBubbleParent = null!;
    public Node yellowLine = null!;
    public Node grayLine = null!;
    public Node fillBG = null!;
    public Node scrollContent = null!;

    public Node Parent => parent;

    /// <summary>Opens over home; a button's press that answers once a level has taken home's place opens nothing.</summary>
    public void Show()
    {
        if (GameManager.Instance.GameState != GameState.Initial)
            return;
        parent.Active = true;
        EventManager.Instance.AddEventToBackButton(OnClickClose);
        StartRoutine(IEInitLevels());
    }

    /// <summary>Brings every bubble up to date, as after a chest is taken.</summary>
    public void InitLevels() => StartRoutine(IEInitLevels());

    public void Hide()
    {
        parent.Active = false;
        EventManager.Instance.RemoveEventToBackButton(OnClickClose);
    }

    public void OnClickClose() => Hide();

    public void PlayLastLevel()
    {
        Hide();
        // When no level matches, the result is null: the map has closed and nothing is loaded.
        if (Constants.LevelToChapterData(Constants.LastLevelChapterIndex, Database.Instance.LevelChapters) is { } current)
            GameManager.Instance.LoadLevel(current);
    }

    public void OnSelectLevel(int chapterID, int chapterStepID, int levelID)
    {
        var chapterData = new ChapterData { chapterID = chapterID, chapterStepID = chapterStepID, chapterLevelID = levelID, chapterType = ChapterType.Level };
        Hide();
        GameManager.Instance.LoadLevel(chapterData);
    }

    public IEnumerator IEInitLevels()
    {
        yield return Wait.EndOfFrame;
        var tree = Database.Instance.LevelChapters;
        levelBubbles ??= [];
        // Both heights start one pitch up, level with the first bubble at 120.
        float progress = BubblePitch, path = BubblePitch;
        // Counts levels across all chapters and steps; it is the index into levelBubbles, and g +
        // 1 is the number shown.
        var g = 0;
        foreach (var chapter in tree.chapters)
            foreach (var step in chapter.chapterSteps)
                for (var l = 0; l < step.levels.Count; l++, g++)
                {
                    var level = step.levels[l];
                    var chapterData = new ChapterData
                    {
                        chapterID = chapter.chapterID,
                        chapterStepID = step.chapterStepID,
                        chapterLevelID = level.chapterLevelID,
                        chapterType = ChapterType.Level,
                        status = level.level,
                    };
                    // A bubble is cloned just for a level that has none yet; later runs update the
                    // existing ones in place.
                    if (g == levelBubbles.Count)
                    {
                        var copy = levelBubbleSample.Node.Clone(levelBubbleParent);
                        copy.Active = true;
                        levelBubbles.Add(copy.Get<LevelBubble>());
                        // The bubble is already in the list, so the count is its level number: the
                        // first sits at 120, the second at 240.
                        copy.AnchoredPosition = new Vector2(0, levelBubbles.Count * BubblePitch);
                    }
                    levelBubbles[g].Init(chapterData, g + 1, l == step.levels.Count - 1);
                    path += BubblePitch;
                    // Adds a pitch per completed level: 7 completed of 10 give a progress of 120 +
                    // 840 = 960 and a path of 120 + 1200 = 1320.
                    if (level.level == SelectableStatus.Completed)
                        progress += BubblePitch;
                }

        SetHeight(yellowLine, progress);
        SetHeight(fillBG, progress);
        // The allowance leaves room above the last bubble: a path of 1320 makes the gray line and
        // the scroll area 1560 high.
        SetHeight(grayLine, path + LineAllowance);
        SetHeight(scrollContent, path + LineAllowance);
        // Moves the content down so that the progress line's end comes to height 600: a progress
        // of 960 gives -360. Up to 720, which is 5 completed levels, the map stays at its bottom.
        scrollContent.MoveAnchoredTo(new Vector2(0, progress > ScrollThreshold ? ScrollOffset - progress : 0), ScrollTime);
        hasInit = true;
    }

    protected override void OnCreate() => Instance = this;

    static void SetHeight(Node rectangle, float height) => rectangle.SizeDelta = rectangle.SizeDelta with { Y = height };
}
