namespace Quillora.Rig;

// The daily puzzles and the daily gift, each reached from a fresh start.
public static partial class Tour
{
    /// <summary>A few days into March: the first day missed, three solved, today open, the rest ahead.</summary>
    [Stop("daily-calendar")]
    static void DailyCalendar(Player game)
    {
        ReachDailyPuzzles(game);
        for (var day = 0; day < 3; day++)
        {
            game.OpenCalendar();
            game.PlayTodayFromCalendar();
            game.LeaveForHome();
            game.JumpDate(TimeSpan.FromDays(1));
            CloseGiftIfShown(game);
        }
        game.OpenCalendar();
    }

    /// <summary>Today's puzzle solved: the month's bar has grown and the first milestone can be taken.</summary>
    [Stop("daily-success")]
    static void DailySuccess(Player game)
    {
        ReachDailyPuzzles(game);
        game.OpenCalendar();
        game.PlayTodayFromCalendar();
        game.Wait(1);
    }

    /// <summary>The gift of the day, as it opens on home after the first level: three closed boxes.</summary>
    [Stop("daily-gift")]
    static void DailyGift(Player game)
    {
        game.WaitForStart();
        game.PlayLevels(1);
        game.Tap(game.Success.mainMenuButton.Node);
        game.WaitForGift();
        game.Wait(1);
    }

    /// <summary>The picked box burst open: its coins, the amount and the two claims.</summary>
    [Stop("daily-gift-open")]
    static void DailyGiftOpen(Player game)
    {
        DailyGift(game);
        game.OpenGiftBox(1);
    }

    static void CloseGiftIfShown(Player game)
    {
        game.Wait(1);
        if (game.GiftIsOpen)
        {
            game.Back();
            game.WaitUntil(() => !game.GiftIsOpen, what: "the gift to close");
            game.Wait(0.5f);
        }
    }

    /// <summary>From a fresh start, plays as far as the daily puzzles open and comes home with nothing over it.</summary>
    static void ReachDailyPuzzles(Player game)
    {
        game.WaitForStart();
        PlayerPrefsHelper.DailyChallangeOpen = true;
        PlayerPrefsHelper.BackgroundTutorialHasPlay = true;
        game.PlayLevels(Player.DailyUnlocked);
        game.LeaveForHome();
        CloseGiftIfShown(game);
    }
}
