namespace Quillora.Tests;

/// <summary>The data layer inside the real game, started as a player starts it.</summary>
public sealed class DataInGameTests
{
    [Fact]
    public void The_shipped_remote_settings_arrive_at_start_up_and_progress_survives_a_relaunch()
    {
        using var game = new Player();
        game.Wait(3);

        Assert.Equal((true, 4, 180), (RemoteConfigManager.Instance.isFirebaseInitialized, RemoteConfigManager.Instance.HintRemoveLevel,
            RemoteConfigManager.Instance.IntersitialTimeThreshold));
        Assert.Equal(200, Database.Instance.starRewardDatas.Count);

        DataStage.Solve(0);
        DataStage.Solve(1);
        game.Session.Restart();

        Assert.Equal(2, Constants.LastLevelChapterIndex);
        Assert.Equal(Art.Backgrounds.Count, Database.Instance.backgroundImageDatas.Count);
    }
}
