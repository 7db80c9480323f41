namespace Quillora.Rig;

/// <summary>
/// Films the game's moving moments frame by frame, as NAME-NNN.png every few frames: a word's flight, a wrong
/// sentence, the clue's hops, the success sequence, the gift box and the wipe between levels, so that a jump, a flash or a piece
/// drawn under the wrong thing can be seen; and the first levels as a new player meets them.
/// </summary>
public static class Frames
{
    const string Sentence = "Cats chase little mice.";
    const int FirstLevelCount = 25;

    // A new moment is pictured once it has held this long: past its pop, its fade or its slide.
    const int SettledFrames = 40;

    public static IReadOnlyList<(string Name, Action<Film> Shoot)> Films { get; } =
    [
        ("word-flight", WordFlight),
        ("wrong-sentence", WrongSentence),
        ("clue", Clue),
        ("success", SuccessSequence),
        ("gift-box", GiftBox),
        ("wipe", Wipe),
        ("first-levels", FirstLevels),
        ("tutorials", Tutorials),
        ("extremes", Extremes),
        ("locked", Locked),
        ("backgrounds", Backgrounds),
    ];

    const int BackgroundCount = 12;

    // The longest sentences of the levels and of the daily puzzles, a name of the most letters a name may have,
    // and a balance of six digits.
    const string LongestHardStart = "The Great Pyramid of Giza";
    const string LongestHard = "stood as the tallest building on Earth for thousands of years.";
    static readonly string[] LongestHardCandidates =
        ["them/stand", "they/was", "from/into", "them/was", "them/its", "them/its", "they/was", "them/its", "they/was", "them/its", "they/was"];
    const string LongestNormal = "Before there were electric street lights, lamplighters walked from one lamp to the next.";
    const string LongestDaily = "Red pandas wrap their bushy tails around themselves for warmth.";
    const string LongestName = "MWMWMWMWMWMWMW";
    const string LongestOwnName = "WMWMWMWMWMWMWM";
    const int BigBalance = 987_654;

    const int TutorialLevelCount = 5;

    public static int Run(DirectoryInfo folder, (int Width, int Height) size, int every, IReadOnlyCollection<string> only)
    {
        folder.Create();
        var failures = 0;
        foreach (var (name, shoot) in Films.Where(film => only.Count == 0 || only.Contains(film.Name)))
        {
            try
            {
                shoot(new Film(folder, name, size, every));
                Console.WriteLine($"{name}: done");
            }
            catch (Exception fault) when (fault is GameFault or StartupException)
            {
                Console.Error.WriteLine($"{name}: {fault.Message}");
                failures++;
            }
        }
        return failures == 0 ? 0 : 1;
    }

    /// <summary>A word flies up to its blank, and back down when its placed copy is tapped.</summary>
    static void WordFlight(Film film)
    {
        using var game = FilmedLevel(film);
        game.TapWord("Cats");
        film.Roll(0.9f);
        game.WaitUntilBoardIsFree();
        game.TapPlaced("Cats");
        film.Roll(0.9f);
    }

    static void WrongSentence(Film film)
    {
        using var game = FilmedLevel(film);
        game.TapWords("mice.", "little", "chase");
        game.TapWord("Cats");
        film.Roll(2.5f);
    }

    /// <summary>The clue makes the sentence's first words hop in the bank, one after the other.</summary>
    static void Clue(Film film)
    {
        using var game = FilmedLevel(film);
        PlayerPrefsHelper.Hint_1 = 1;
        game.TapHint(HintType.CLUE);
        film.Roll(3);
    }

    static void SuccessSequence(Film film)
    {
        using var game = FilmedLevel(film);
        game.TapWords("Cats", "chase", "little");
        game.TapWord("mice.");
        film.Roll(6);
    }

    /// <summary>The last level of the first step ends with the step's gift box.</summary>
    static void GiftBox(Film film)
    {
        using var game = new Player();
        game.WaitForStart();
        var stepLength = Database.Instance.GetChapterStep(0, 0).levels.Count;
        game.PlayLevels(stepLength - 1);
        game.OpenLevelPastAd();
        game.SolveBoard();
        game.WaitUntil(() => game.GiftBoxIsOpen, what: "the gift box");
        film.Play(game);
        film.Roll(3);
        game.Tap(LevelRewardMultipleClaim.Instance.claimButton);
        film.Roll(3);
    }

    static void Wipe(Film film)
    {
        using var game = Player.AtLevel(Sentence, "dogs");
        game.SolveBoard();
        game.TakeLevelEnd();
        film.Play(game);
        game.Tap(game.Success.nextButton.Node);
        film.Roll(0.5f);
        // The ad that Next may bring comes before the wipe.
        if (game.AdIsShown)
        {
            game.WatchAd();
            film.Roll(0.5f);
        }
        film.Roll(2);
    }

    /// <summary>A new player's first levels, from the first launch, pictured at every new moment.</summary>
    static void FirstLevels(Film film)
    {
        using var game = new Player();
        string? shown = null, pending = null;
        var held = 0;
        game.Stepped += _ =>
        {
            var moment = Moment(game);
            held = moment == pending ? held + 1 : 0;
            pending = moment;
            if (held == SettledFrames && moment != shown)
            {
                shown = moment;
                film.Shoot();
            }
        };
        film.Play(game);
        game.WaitForStart();
        game.PlayLevels(FirstLevelCount);
        game.Back();
        game.WaitUntilIdle();
    }

    /// <summary>A level of the films' sentence, with the film rolling from its first frame.</summary>
    static Player FilmedLevel(Film film)
    {
        var game = Player.AtLevel(Sentence, "dogs");
        film.Play(game);
        return game;
    }

    /// <summary>Every step of the first levels' tutorials, pictured once it has faded in, before its tap is done.</summary>
    static void Tutorials(Film film)
    {
        using var game = new Player();
        film.Play(game);
        game.PlayFirstLevels(TutorialLevelCount, () =>
        {
            game.Wait(1);
            film.Shoot();
        });
    }

    /// <summary>The longest sentences on the board and at the level's end, the longest name, the biggest balance.</summary>
    static void Extremes(Film film)
    {
        using (var game = Player.AtLevel(Player.Hard(LongestHardStart, LongestHard, LongestHardCandidates), setUp: Player.LeaveHomeInPeace))
            ShootBoardAndEnd(film, game);
        using (var game = Player.AtLevel(Player.Normal(LongestNormal, "walks"), setUp: RichAndInPeace))
        {
            film.Play(game);
            game.Tap(GCPlayingPanel.Instance.hint3.Node);
            game.WaitUntilIdle();
            film.Shoot();
            ShootBoardAndEnd(film, game);
            game.LeaveForHome();
            game.WaitForHome();
            game.ClosePopups();
            game.WaitUntilIdle();
            film.Shoot();
            game.Online = true;
            game.TapTab("Shop");
            film.Shoot();
        }
        using (var game = Player.AtDailyPuzzle(Player.Daily(LongestDaily, "wraps"), setUp: RichAndInPeace))
        {
            film.Play(game);
            film.Shoot();
            game.SolveBoard();
            game.WaitUntil(() => game.Success.dailyQuestNextButton.ActiveInHierarchy, what: "the daily puzzle's end");
            // Its rewarded button shines without end, so the screen never comes to rest.
            game.Wait(3);
            film.Shoot();
        }
        using (var game = new Player())
        {
            RichAndInPeace();
            game.WaitForStart();
            game.WaitUntilIdle();
            game.Back();
            game.WaitForHome();
            game.WaitUntilIdle();
            film.Play(game);
            film.Shoot();
            game.AddRivals([("Marigold", 3, 412_380, 1204), (LongestName, 2, 150_001, 431), ("Wren", 7, 43_210, 127)]);
            game.OpenLeaderboard();
            game.FillSignUp(LongestOwnName, 4);
            game.WaitUntilIdle();
            film.Shoot();
            game.SignUp(LongestOwnName, 4);
            game.WaitUntilIdle();
            film.Shoot();
        }
    }

    /// <summary>A new player's taps on what is still locked: the daily puzzles and the leaderboard.</summary>
    static void Locked(Film film)
    {
        using var game = new Player();
        Player.LeaveHomeInPeace();
        game.WaitForStart();
        game.WaitUntilIdle();
        game.Back();
        game.WaitForHome();
        game.WaitUntilIdle();
        film.Play(game);
        foreach (var locked in new[] { "DailyTab", "RanksTab" })
        {
            game.Tap(locked);
            film.Roll(1.5f);
            game.ClosePopups();
            game.WaitUntilIdle();
        }
    }

    /// <summary>Each background behind the three screens that stand most on it: home, the board and the level's end.</summary>
    static void Backgrounds(Film film)
    {
        for (var background = 0; background < BackgroundCount; background++)
        {
            var chosen = background;
            using var game = Player.AtLevel(Player.Mixed("When words are hard to find,", "a hug says plenty.", "say"), setUp: () =>
            {
                Player.LeaveHomeInPeace();
                PlayerPrefsHelper.SelectedBackground = chosen;
            });
            film.Play(game);
            game.TapWord("a");
            game.WaitUntilIdle();
            film.Shoot();
            game.SolveBoard();
            game.TakeLevelEnd();
            film.Shoot();
            game.LeaveForHome();
            game.WaitForHome();
            game.ClosePopups();
            game.WaitUntilIdle();
            film.Shoot();
        }
    }

    static void RichAndInPeace()
    {
        Player.LeaveHomeInPeace();
        PlayerPrefsHelper.Coin = BigBalance;
    }

    static void ShootBoardAndEnd(Film film, Player game)
    {
        film.Play(game);
        game.Wait(1);
        film.Shoot();
        game.SolveBoard();
        game.TakeLevelEnd();
        film.Shoot();
    }

    /// <summary>What the player is looking at, in words: the screen, the level, what a tutorial points at, what pops up.</summary>
    static string Moment(Player game)
    {
        var tutorial = TutorialManager.Instance;
        var popups = game.Root.Descendants()
            .Where(node => node.Name == "Veil" && node.ActiveInHierarchy)
            .Select(node => node.Parent!.Name);
        return string.Join(" | ",
            game.State,
            game.State == GameState.Playing ? game.Board.FullText : "",
            tutorial.targetObject?.Name ?? "",
            tutorial.infoText.Text,
            tutorial.hardLevelTutorialObjects[0].ActiveInHierarchy ? "hard" : "",
            string.Join(",", popups),
            game.AdIsShown ? "ad" : "");
    }
}

/// <summary>Pictures of the game as it runs, numbered in the order they are taken.</summary>
public sealed class Film(DirectoryInfo folder, string name, (int Width, int Height) size, int every)
{
    Player? game;
    int taken;

    public void Play(Player player) => game = player;

    /// <summary>Lets the game run for that long, taking a picture every few frames.</summary>
    public void Roll(float seconds)
    {
        var player = Filmed;
        var frames = (int)MathF.Ceiling(seconds / Player.FrameSeconds);
        for (var frame = 0; frame < frames; frame++)
        {
            if (frame % every == 0)
                Shoot();
            player.Step();
        }
    }

    public void Shoot() => Filmed.Screenshot(Path.Combine(folder.FullName, $"{name}-{taken++:D3}.png"), size);

    Player Filmed => game ?? throw new InvalidOperationException("Nothing is being filmed yet.");
}
