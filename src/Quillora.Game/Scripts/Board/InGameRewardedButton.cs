namespace Quillora.Game;

/// <summary>A button on the level screen that pops in and out on a timer and pays coins for a rewarded ad.</summary>
public sealed class InGameRewardedButton : Component
{
    const float PopTime = 0.3f;

    public Label countText = null!;
    public Node parent = null!;
    public Routine? showAndHide;
    public int levelIndex;

    public async void OnClick()
    {
        if (parent.Scale.LengthSquared() < 1e-10f)
            return;
        var button = Node.Get<ActionButton>();
        button.IsActive = false;
        var result = await MyAdManager.ShowRewardedAdAsync();
        if (result == AdManager.RewardedAdResult.Rewarded)
        {
            AnalyticsManager.OnWatchRewarded("ingame_rewarded");
            CoinAnimationManager.Instance.Grant(RewardType.COIN, RemoteConfigManager.Instance.InGameRewardedCoinCount,
                SoundType.SFX_UI_APPEAR_SPILL, SoundType.SFX_UI_FILLUP_COIN, Node, onCompleteAnimation: () =>
                {
                    showAndHide?.Stop();
                    // A pop the timer has begun would otherwise go on and bring the spent button back.
                    parent.KillTweens();
                    parent.Scale = Vector2.Zero;
                });
        }
        else
        {
            showAndHide?.Stop();
            parent.ScaleTo(0, PopTime);
        }
    }

    protected override void OnEnable()
    {
        var settings = RemoteConfigManager.Instance;
        countText.Text = settings.InGameRewardedCoinCount.ToString("F0");
        levelIndex = Constants.ChapterDataToLevel(LevelCanvas.Instance.chapterData) + 1;
        showAndHide?.Stop();
        Node.Get<ActionButton>().IsActive = true;

        var (start, every) = (settings.InGameRewardedStartLevel, settings.InGameRewardedPerLevel);
        // A period below 1 would divide by zero; it shows the button on the start level only.
        if (levelIndex == start || levelIndex > start && every >= 1 && (levelIndex - start) % every == 0)
            showAndHide = StartRoutine(IEShowAndHide());
        parent.Scale = Vector2.Zero;
    }

    protected override void OnDisable() => showAndHide?.Stop();

    IEnumerator IEShowAndHide()
    {
        var settings = RemoteConfigManager.Instance;
        while (true)
        {
            yield return Wait.Seconds(settings.InGameRewardedShowThreshould);
            parent.ScaleTo(1, PopTime);
            yield return Wait.Seconds(settings.InGameRewardedShowTime);
            parent.ScaleTo(0, PopTime);
        }
    }
}
