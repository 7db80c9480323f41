namespace Quillora.Game;

/// <summary>The home screen's gift: it opens the daily gift whenever the gift is due.</summary>
public sealed class DailyRewardButton : Component
{
    /// <summary>The last gift was claimed on an earlier day than today.</summary>
    public static bool IsDue => (PlayerPrefsHelper.LastDailyRewardDate.Date - Time.Now.Date).TotalDays <= -1;

    public void CheckDailyReward()
    {
        if (IsDue)
            ShowDailyRewardPopup();
    }

    public void HaveReward() => DailyRewardPopup.Instance.Show();

    public void ShowDailyRewardPopup() => DailyRewardPopup.Instance.Show();

    protected override void OnEnable()
    {
        PlayerPrefsHelper.onLastDailyRewardTimeChanged += CheckDailyReward;
        var button = Node.Get<ActionButton>();
        button.isActive = false;
        button.UpdateChilds();
        CheckDailyReward();
    }

    protected override void OnDisable()
    {
        PlayerPrefsHelper.onLastDailyRewardTimeChanged -= CheckDailyReward;
        Node.Scale = Vector2.One;
    }
}
