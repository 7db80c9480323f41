namespace Quillora.Rig;

// The leaderboards and the letter keyboard, each reached from a fresh start.
public static partial class Tour
{
    static readonly (string Name, int Avatar, long Score, long Stars)[] Rivals =
    [
        ("Marigold", 3, 412_380, 1204), ("Tidewater", 1, 305_115, 897), ("Pemberton", 8, 250_900, 702),
        ("Juniper", 5, 188_020, 544), ("Quillmaster2026", 2, 150_001, 431), ("Ottoline", 10, 99_870, 298),
        ("مريم", 11, 76_540, 221), ("Brackenfell", 6, 54_300, 160), ("Wren", 7, 43_210, 127),
        ("Cobalt", 9, 31_000, 93), ("Hazelnut", 4, 20_480, 61), ("Nightjar", 1, 12_345, 38),
        ("Larkspur", 2, 9_870, 30), ("נועה", 3, 8_400, 26), ("Saffron", 5, 7_120, 22), ("Moss", 6, 5_500, 17),
        ("Calloway", 8, 4_020, 13), ("Ember", 9, 2_760, 9), ("Pippin", 10, 1_300, 5), ("Thistle", 11, 640, 3),
        ("Hidden", 0, 90_000, 250),
    ];

    /// <summary>The first visit: choose an avatar and a name before the board opens.</summary>
    [Stop("leaderboard-sign-up")]
    static void LeaderboardSignUp(Player game)
    {
        Home(game);
        game.OpenLeaderboard();
        game.FillSignUp("Wordsmith", 4);
        game.WaitUntilIdle();
    }

    /// <summary>A week's board full of other players, the player ranked among them and pinned below.</summary>
    [Stop("leaderboard-weekly")]
    static void LeaderboardWeekly(Player game)
    {
        Home(game);
        game.AddRivals(Rivals);
        game.OpenLeaderboard();
        game.SignUp("Wordsmithworks", 4);
    }

    /// <summary>Signed up on an empty board: the player's own row alone.</summary>
    [Stop("leaderboard-alone")]
    static void LeaderboardAlone(Player game)
    {
        Home(game);
        game.OpenLeaderboard();
        game.SignUp("Wordsmith", 4);
    }

    /// <summary>The letter keyboard, which no screen opens yet, with an answer typed on it.</summary>
    [Stop("keyboard")]
    static void Keyboard(Player game)
    {
        Home(game);
        game.CloseHomePopups();
        var keyboard = Quillora.Game.Keyboard.Instance;
        keyboard.Show(_ => { }, multipleSpaceButtonActive: true, updateButtons: false, sortOrder: 0);
        foreach (var letter in "QUILL")
            game.Tap(keyboard.letterButtons.First(key => key.characterText!.Text == letter.ToString()).Node);
        game.Tap("Blank");
        game.WaitUntilIdle();
    }
}
