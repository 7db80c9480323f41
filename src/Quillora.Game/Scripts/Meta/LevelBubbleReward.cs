using System.Globalization;

namespace Quillora.Game;

/// <summary>
/// The chest at a step's end. It is locked until the step's last level is solved, can then be taken once,
/// and shows as taken from then on, also after a restart.
/// </summary>
public sealed class LevelBubbleReward : Component
{
    const int Icons = 35;
    const float FlightTime = 0.75f;

    public Node claim = null!;
    public Node locked = null!;

    /// <summary>The look of a chest that has paid.</summary>
    public Node taken = null!;

    public Label rewardCountText = null!;
    public ChapterData chapterData = new();
    public ChapterRewardData chapterRewardData = new();
    public Node haveRewardParticle = null!;

    public void Init(ChapterData chapterData, ChapterRewardData chapterRewardData)
    {
        this.chapterData = chapterData;
        this.chapterRewardData = chapterRewardData;
        haveRewardParticle.Active = claim.Active = false;
        var solved = chapterData.status == SelectableStatus.Completed;
        var hasTaken = chapterRewardData.reward.hasTake;
        locked.Active = !solved;
        taken.Active = solved && hasTaken;
        claim.Active = haveRewardParticle.Active = solved && !hasTaken && chapterRewardData.reward.count > 0;
        rewardCountText.Text = chapterRewardData.reward.count.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>The chest button. The stored record is asked, not this chest's copy, so no tap can take it twice.</summary>
    public void TakeReward()
    {
        var stored = Database.Instance.GetChapterReward(chapterData.chapterID, chapterData.chapterStepID, chapterData.chapterLevelID);
        if (chapterData.status != SelectableStatus.Completed || stored is not { reward: { hasTake: false, count: > 0 } reward })
            return;

        // Taken and paid in one frame, so that the save holds both or neither.
        CoinAnimationManager.Instance.Grant(RewardType.COIN, reward.count, SoundType.SFX_UI_APPEAR_SPILL, SoundType.SFX_UI_FILLUP_COIN, Node,
            icons: Icons, animationTime: FlightTime);
        Database.Instance.TakeChapterReward(chapterData.chapterID, chapterData.chapterStepID, chapterData.chapterLevelID);
        LevelsPopup.Instance.InitLevels();
    }
}
