namespace Quillora.Game;

/// <summary>The monthly milestones of the daily puzzles.</summary>
public sealed class DailyQuestsReward
{
    public List<DailyReward> dailyRewardDatas = [];
}
