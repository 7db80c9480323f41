/*
 * Starts the whole game through Player and checks that remote settings, stored progress and the
 * calendar popup work together with the data managers. Each test waits some time after the start
 * before it reads the singletons.
 */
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
        // The restart makes the index below come from the save instead of from memory.
        game.Session.Restart();

        Assert.Equal(2, Constants.LastLevelChapterIndex);
        Assert.Equal(Art.Backgrounds.Count, Database.Instance.backgroundImageDatas.Count);
    }

    [Fact]
    public void The_missed_day_to_offer_is_the_last_closed_one_of_the_month_the_calendar_shows()
    {
        using var game = new Player();
        game.Wait(1);
        DailyPopup.Instance.selectedStep = null;
        Assert.Null(Constants.GetClosedDailyQuestLevel());

        // Only the two ids are set, so the closed day has to be found from the month's address,
        // not from levels in the selected step.
        DailyPopup.Instance.selectedStep = new() { chapterID = 2026, chapterStepID = 3 };
        var missed = Constants.GetClosedDailyQuestLevel()!;

        Assert.Equal((ChapterType.DailyQuest, 2026, 3, 1), (missed.chapterType, missed.chapterID, missed.chapterStepID, missed.chapterLevelID));
    }
}
