namespace Quillora.Game;

/// <summary>
/// The month's milestone bar: it counts the month's solved days and carries a marker for each milestone,
/// which can be claimed once enough days are solved.
/// </summary>
public sealed class DailyQuestsRewards : Component
{
    const float BarSpeed = 0.1f;
    const float TextScaleSpeed = 0.2f;
    const float FlightTime = 0.65f;
    const float RemoveDelay = 0.1f;
    const float HelpDelay = 0.2f;

    public ProgressSlider dailyRewardProgressBar = null!;
    public List<DailyRewardSample> dailyRewardPoints = [];
    public DailyRewardSample dailyRewardPointSample = null!;
    public DailyRewardSample dailyRewardHintSample = null!;
    public Node rewardsContent = null!;
    public DailyReward dailyReward = new();
    public ChapterStep chapterStep = new();
    public List<ChapterData> chapterDatas = [];
    public DailyQuestsCalendar.CalendarSelectableChapterStep selectedStep = new();
    public int completedLevelCount;
    public bool playingAnimation;

    // One build at a time, so that a quick change of month never leaves the markers of two months.
    Routine? building;

    /// <summary>Shows the month: a build already under way gives way to this one.</summary>
    public void Init(DailyQuestsCalendar.CalendarSelectableChapterStep step)
    {
        selectedStep = step;
        Rebuild();
    }

    public IEnumerator IEInit(DailyQuestsCalendar.CalendarSelectableChapterStep step)
    {
        yield return IEClearRewards();
        yield return Wait.EndOfFrame;
        yield return Wait.EndOfFrame;
        UpdateData();
        completedLevelCount = chapterDatas.Count(day => day.status == SelectableStatus.Completed);
        InstantiateRewards();
        playingAnimation = true;
        // A month with no solved day has nothing to grow from, so its bar starts empty rather than below empty.
        dailyRewardProgressBar.PlayAnimation(dailyReward.rewards.Count, 0, Math.Max(0, completedLevelCount - 1), completedLevelCount,
            () => playingAnimation = false, BarSpeed, TextScaleSpeed, true);
    }

    public void UpdateData()
    {
        var database = Database.Instance;
        dailyReward = database.dailyQuestsRewardData.dailyRewardDatas
            .First(entry => entry.chapterID == selectedStep.chapterID && entry.chapterStepID == selectedStep.chapterStepID);
        chapterStep = database.dailyQuestChapters.chapters.First(year => year.chapterID == selectedStep.chapterID)
            .chapterSteps.First(month => month.chapterStepID == selectedStep.chapterStepID);
        chapterDatas =
        [
            .. chapterStep.levels.Select((day, i) => new ChapterData
            {
                chapterType = ChapterType.DailyQuest,
                chapterID = selectedStep.chapterID,
                chapterStepID = selectedStep.chapterStepID,
                chapterLevelID = i,
                status = day.level,
            }),
        ];
    }

    public void InstantiateRewards()
    {
        var rewards = dailyReward.rewards;
        for (var i = 0; i < rewards.Count; i++)
        {
            var reward = rewards[i];
            if (reward.count < 0)
                continue;
            var data = new DailyRewardData
            {
                chapterID = dailyReward.chapterID,
                chapterStepID = dailyReward.chapterStepID,
                levelCount = i,
                status = completedLevelCount < i ? SelectableStatus.Locked
                    : reward.hasTake ? SelectableStatus.Completed
                    : SelectableStatus.Open,
            };
            var marker = GetSample(reward.rewardType).Node.Clone(rewardsContent).Get<DailyRewardSample>();
            marker.Node.Active = true;
            marker.Init(reward.count, data, dailyRewardPoints.Count, reward.rewardType);
            marker.Node.AnchoredPosition = new(rewardsContent.Width * i / (rewards.Count - 1), 0);
            marker.onTakeReward += OnTakeReward;
            dailyRewardPoints.Add(marker);
        }
    }

    public DailyRewardSample GetSample(RewardType rewardType) =>
        rewardType == RewardType.COIN ? dailyRewardPointSample : dailyRewardHintSample;

    public void OnTakeReward(DailyRewardSample marker, DailyRewardData data, int count, RewardType rewardType)
    {
        // The stored claim is what counts: a marker left over from an earlier build can't pay a second time.
        var reward = Database.Instance.dailyQuestsRewardData.dailyRewardDatas
            .First(entry => entry.chapterID == data.chapterID && entry.chapterStepID == data.chapterStepID).rewards[data.levelCount];
        if (reward.hasTake)
            return;
        Database.Instance.TakeDailyReward(data.chapterID, data.chapterStepID, data.levelCount);

        var effect = CoinAnimationManager.Instance;
        var from = marker.RewardSpawnPosition;
        void Fly(RewardType type, float delay, Action? onEnd) =>
            effect.Grant(type, count, SoundType.SFX_LEVELEND_BOOSTER_WIN, SoundType.SFX_LEVELEND_BOOSTER_FILL, from,
                onCompleteAnimation: onEnd, animationTime: FlightTime, startDelay: delay);

        // The milestone is paid whole in the frame that marks it taken; the icons only show it.
        if (rewardType == RewardType.COIN)
        {
            Fly(RewardType.COIN, 0, RebuildIfShown);
            return;
        }
        Fly(RewardType.CLUE, 0, null);
        Fly(RewardType.REMOVE, RemoveDelay, null);
        Fly(RewardType.HELP, HelpDelay, RebuildIfShown);
    }

    // A hidden bar is never one to wait for, whatever became of its last step.
    protected override void OnDisable() => playingAnimation = false;

    void Rebuild()
    {
        building?.Stop();
        building = StartRoutine(IEInit(selectedStep));
    }

    // A bar that was left during the flight is built afresh when it is next shown.
    void RebuildIfShown()
    {
        if (Node.ActiveInHierarchy)
            Rebuild();
    }

    IEnumerator IEClearRewards()
    {
        foreach (var marker in dailyRewardPoints)
            marker.Node.Destroy();
        dailyRewardPoints.Clear();
        yield return Wait.EndOfFrame;
    }
}
