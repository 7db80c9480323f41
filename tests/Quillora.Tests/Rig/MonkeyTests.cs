/*
 * Lets the random player run over two seeds and expects no faults, then tests a Ledger by itself:
 * a real game earns some progress, one check accepts it, the progress is spoiled by hand, and the
 * next check must name each loss.
 */
using Newtonsoft.Json.Linq;

namespace Quillora.Tests;

public sealed class MonkeyTests
{
    [Fact]
    public void Random_play_from_a_mid_game_and_a_finished_profile_with_failing_services_meets_no_fault()
    {
        // The run is given seeds alone, so this pins which profiles they stand for; otherwise it
        // could stop covering both unnoticed.
        Assert.Equal([StartingProfile.MidGame, StartingProfile.Finished], [Monkey.ProfileOf(1), Monkey.ProfileOf(2)]);

        Assert.Empty(Monkey.Run(firstSeed: 1, lastSeed: 2, actions: 80, show: false));
    }

    [Fact]
    public void The_ledger_sees_a_lost_level_a_chest_that_is_no_longer_taken_a_debt_and_a_second_gift_on_one_day()
    {
        using var game = new Player();
        game.WaitForStart();
        game.PlayLevels(1);
        Database.Instance.TakeChapterReward(0, 0, Database.Instance.chapterRewardDatas.chapterRewardDatas[0].chapterLevelID);
        var ledger = new Ledger();
        PlayerPrefsHelper.LastDailyRewardDate = Time.Now;
        // This check has to come before the damage: three of the complaints below compare with
        // what was there earlier.
        Assert.Empty(ledger.Check());

        var levels = JObject.Parse(PlayerPrefsHelper.Levels);
        levels.SelectToken("chapters[0].chapterSteps[0].levels[0].level")!.Replace((int)SelectableStatus.Open);
        PlayerPrefsHelper.Levels = levels.ToString();
        Database.Instance.chapterRewardDatas.chapterRewardDatas[0].reward.hasTake = false;
        Database.Instance.SaveChapterRewardData();
        PlayerPrefsHelper.Coin = -5;
        // A minute later is a new time on the same date, which counts as a second gift.
        PlayerPrefsHelper.LastDailyRewardDate = Time.Now.AddMinutes(1);

        Assert.Equal(
        [
            "The player has -5 coins.",
            "The level 0/0/0 was Completed and no longer is.",
            "The chest of step 0/0 was taken and no longer is, so it can be paid again.",
            $"The daily gift of {Time.Now:yyyy-MM-dd} was paid twice.",
        ], ledger.Check());
    }
}
