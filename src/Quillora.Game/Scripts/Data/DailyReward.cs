namespace Quillora.Game;

/// <summary>The milestones of one month: one reward a day, in day order.</summary>
public sealed class DailyReward
{
    /// <summary>The year.</summary>
    public int chapterID;

    /// <summary>The month, 1 to 12.</summary>
    public int chapterStepID;

    public List<Reward> rewards = [];
}
