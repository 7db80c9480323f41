namespace Quillora.Game;

/// <summary>The home screen's gift: it opens the daily gift whenever the gift is due.</summary>
public sealed class DailyRewardButton : Component
{
    public void CheckDailyReward()
    {
        var today = Time.Now.Date;
        var last = PlayerPrefsHelper.LastDailyRewardDate.Date;
        if ((last - today).TotalDays <= -1)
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
