/*
 * Plays the leaderboard from home: signing up, reading both boards, the countdown, and a server
 * that fails, answers nonsense or stays silent. Each test gets a new game in the constructor,
 * whose server is wrapped in FlakyServer. A test usually opens the board, signs up and then
 * compares rows as text, in the order rank, name, stars, score. The switches on the wrapper take
 * effect at the next call, so the moment at which a test sets them decides which request fails.
 */
namespace Quillora.Tests.Game.Meta;

/// <summary>The leaderboard screen and its sign-up, played by taps on the local boards.</summary>
public sealed class LeaderboardTests : IDisposable
{
    readonly FlakyServer server = new();
    readonly Player game;

    public LeaderboardTests()
    {
        // The right side is evaluated first, so the wrapper takes hold of the existing local
        // server and then stands in its place. This happens before loading, so that the game logs
        // in through the wrapper.
        game = new Player(beforeLoad: () => Outside.GameServer = server.Over(Outside.GameServer));
        game.GoHomeFromTheFirstLevel();
        game.CloseHomePopups();
    }

    public void Dispose() => game.Dispose();

    [Fact]
    public void Signing_up_registers_the_name_and_avatar_and_opens_the_weekly_board_and_later_visits_go_straight_there()
    {
        game.OpenLeaderboard();
        Assert.True(game.SignUpIsOpen);
        Assert.False(game.SignUpPopup.backButton.Active);

        game.SignUp("Wordsmith", 4);

        Assert.True(PlayerPrefsHelper.LeaderboardOpen);
        Assert.Equal(4, PlayerPrefsHelper.SelectedAvatar);
        // The field's name is misleading: it marks the weekly tab. The monthly one is marked by
        // alltimeOnSelected.
        Assert.True(game.Leaderboard.monthlyOnSelected.Active, "the weekly tab is the chosen one");
        // A player who has just signed up starts with no stars and a score of 1.
        Assert.Equal([("1", "Wordsmith", "0", "1")], game.LeaderboardRows);
        Assert.Equal(("1", "Wordsmith", "0", "1"), game.PinnedRow);
        Assert.Equal(Art.Avatars[4], game.Leaderboard.player.avatar.Sprite);

        game.Back();
        game.WaitUntilIdle();
        Assert.False(game.LeaderboardIsOpen);
        game.OpenLeaderboard();
        Assert.False(game.SignUpIsOpen);
        Assert.True(game.LeaderboardIsOpen);
    }

    [Fact]
    public void Homes_own_button_is_locked_until_its_level_then_says_new_until_the_player_signs_up()
    {
        var button = game.Find("LeaderboardButton");
        var entry = button.Get<LeaderboardButton>();
        Assert.False(entry.showLeaderboardButton.IsActive);
        game.Tap(button);
        // The hint is looked at 0.3 seconds after the tap and again at 1.3 seconds, so it must
        // show and go within that time.
        game.Wait(0.3f);
        Assert.True(entry.requirementObjects!.Active);
        Assert.Equal("Unlocks at level 10", entry.requirementText.Text);
        game.Wait(1);
        Assert.False(entry.requirementObjects.Active);
        Assert.False(game.SignUpIsOpen);

        // Home shows its buttons afresh when the leaderboard tab gives way to the home tab.
        RemoteConfigManager.Instance.LeaderboardStartLevel = 0;
        game.OpenLeaderboard();
        game.Back();
        game.WaitUntilIdle();
        Assert.True(entry.showLeaderboardButton.IsActive);
        Assert.True(entry.newObject!.Active);

        game.Tap(button);
        game.WaitUntilIdle();
        Assert.True(game.SignUpIsOpen);
        // The mark goes as soon as the sign-up is opened from this button; no name has been saved
        // yet.
        Assert.False(entry.newObject.Active);
    }

    [Fact]
    public void Offline_the_board_does_not_open_and_homes_button_says_there_is_a_connection_problem()
    {
        RemoteConfigManager.Instance.LeaderboardStartLevel = 0;
        // The sign-up is opened and left while still online, which brings home's buttons up afresh
        // with the level limit at 0. The next tap is then stopped by the connection and not by the
        // lock.
        game.OpenLeaderboard();
        game.Back();
        game.WaitUntilIdle();
        game.Online = false;

        game.Tap("LeaderboardButton");
        game.Wait(0.3f);

        Assert.Equal("Connection Problem", game.Find("LeaderboardButton").Get<LeaderboardButton>().requirementText.Text);
        Assert.True(ConnectionPopup.Instance.parent.Active);
        Assert.False(game.SignUpIsOpen);
    }

    [Fact]
    public void A_taken_name_shows_its_warning_and_empties_the_field_and_another_name_then_gets_through()
    {
        // A rival is given as name, avatar, score and stars, so this row reads 9 stars and 50
        // points below.
        game.AddRivals([("Wordsmith", 2, 50, 9)]);
        game.OpenLeaderboard();

        game.FillSignUp("Wordsmith", 1);
        game.Tap("Save");
        game.WaitUntil(() => game.SignUpPopup.dublicateUsernameWarning.Active, what: "the taken-name warning");
        Assert.Equal("", game.SignUpPopup.userNameInputField.Text);
        // The warning goes away by itself, and the second name is tried only after that.
        game.WaitUntil(() => !game.SignUpPopup.dublicateUsernameWarning.Active, what: "the warning to go");
        Assert.False(PlayerPrefsHelper.LeaderboardOpen);

        game.SignUp("Wordsmith2", 1);
        // Two rows show that the refused name changed nothing: the rival keeps its name and
        // record, and the player appears once.
        Assert.Equal([("1", "Wordsmith", "9", "50"), ("2", "Wordsmith2", "0", "1")], game.LeaderboardRows);
    }

    /// <summary>
    /// The rule counts letters and digits, not length: "a - b" is five characters long but has only
    /// two that count, and "!?*" has none.
    /// </summary>
    [Theory]
    [InlineData("ab")]
    [InlineData("!?*")]
    [InlineData("a - b")]
    public void A_name_without_three_letters_or_digits_is_not_sent(string typed)
    {
        game.OpenLeaderboard();
        game.FillSignUp(typed, 0);
        game.Tap("Save");
        game.Wait(3);

        Assert.False(game.SignUpPopup.userNameChecking.Active);
        Assert.Equal(typed, game.SignUpPopup.userNameInputField.Text);
        // The wrapper counts each attempt to set a name, so zero means that the game refused it
        // before asking the server.
        Assert.Equal(0, server.NameUpdates);
        Assert.Contains("3 to 14 letters or digits", game.Texts);
    }

    [Fact]
    public void A_second_tap_on_save_while_saving_sends_nothing_more()
    {
        game.OpenLeaderboard();
        game.FillSignUp("Wordsmith", 0);
        game.Tap("Save");
        // The pause puts the second tap in the middle of the save, while the first request is
        // still being handled.
        game.Wait(0.3f);
        game.Tap("Save");
        game.WaitUntil(() => game.ListIsBuilt, what: "the board");
        game.WaitUntilIdle();

        Assert.Equal(1, server.NameUpdates);
        // The score is still the 1 from signing up, so the starting record was not added twice.
        Assert.Equal("1", game.PinnedRow.Score);
    }

    [Fact]
    public void Closing_the_sign_up_leaves_no_routine_waiting_and_nothing_on_the_back_key()
    {
        game.OpenLeaderboard();
        game.Tap("SignUp/Dialog/Card/Close");
        game.WaitUntilIdle();
        Assert.False(game.SignUpIsOpen);
        Assert.Empty(EventManager.Instance.onBackButtonPressActions);

        game.OpenLeaderboard();
        game.SignUp("Wordsmith", 0);
        // One action is left, the board's own. A second would be the sign-up's, and Back would
        // then act on a popup already gone.
        Assert.Single(EventManager.Instance.onBackButtonPressActions);
        game.Back();
        game.WaitUntilIdle();
        Assert.False(game.LeaderboardIsOpen);
        Assert.Empty(EventManager.Instance.onBackButtonPressActions);
    }

    [Fact]
    public void Closing_the_sign_up_over_a_levels_end_gives_the_level_end_back()
    {
        RemoteConfigManager.Instance.LeaderboardStartLevel = 0;
        // The login must be through before the level ends, because the button there leads to the
        // sign-up only with a live client.
        game.WaitUntil(() => NakamaManager.Instance.ClientActive, what: "the game server's login");
        game.PlayLevels(1);

        game.Tap(game.Success.leaderboardButton);
        game.WaitUntil(() => game.SignUpIsOpen, what: "the sign-up");
        game.Tap("SignUp/Dialog/Card/Close");
        game.WaitUntilIdle();

        Assert.False(game.SignUpIsOpen);
        // The board's background lies over the whole screen, so leaving it on would cover the
        // level's end.
        Assert.False(game.Leaderboard.fullBG.Active);
        Assert.True(game.CanTap(game.Success.nextButton.Node), "Next can be tapped again");
    }

    [Fact]
    public void A_solved_level_adds_to_both_boards_and_a_new_week_shows_the_others_with_the_player_unranked()
    {
        game.OpenLeaderboard();
        game.SignUp("Wordsmith", 3);
        game.Back();
        game.WaitUntilIdle();
        game.PlayLevels(1);
        game.LeaveForHome();

        game.OpenLeaderboard();
        // The score of 1 from signing up plus 1 for the level gives 2, and the level's three stars
        // give 3.
        Assert.Equal(("1", "Wordsmith", "3", "2"), game.PinnedRow);

        // The host starts on a Monday: six days on is Sunday, a new week in the same month, and a new launch.
        game.JumpDate(TimeSpan.FromDays(6));
        game.Restart();
        game.WaitForHome();
        game.WaitUntilIdle();
        // The rival is added after the jump, so its record falls in the new week, and in the same
        // month as the player's.
        game.AddRivals([("Marigold", 5, 7, 2)]);
        game.OpenLeaderboard();

        Assert.Equal([("1", "Marigold", "2", "7")], game.LeaderboardRows);
        // With no record this week the player is not listed, and the pinned row shows a dash with
        // zeros instead.
        Assert.Equal(("–", "Wordsmith", "0", "0"), game.PinnedRow);

        game.ShowBoard("This month");
        Assert.True(game.Leaderboard.alltimeOnSelected.Active);
        // The month still holds the player's 2 points from the week before, which puts them second
        // to Marigold's 7.
        Assert.Equal([("1", "Marigold", "2", "7"), ("2", "Wordsmith", "3", "2")], game.LeaderboardRows);
        Assert.Equal(("2", "Wordsmith", "3", "2"), game.PinnedRow);
    }

    [Fact]
    public void The_board_lists_twenty_players_best_first_and_appends_the_player_with_the_servers_rank()
    {
        game.AddRivals(Enumerable.Range(1, 24).Select(i => ($"Rival{i}", i % 11 + 1, 100L * i, (long)i)));
        // This rival has the highest score, 5000, but is given 0 where the others have 1 to 11,
        // and must not be listed.
        game.AddRivals([("Unseen", 0, 5000, 1)]);
        game.OpenLeaderboard();
        game.SignUp("Wordsmith", 2);

        var rows = game.LeaderboardRows;
        // Twenty listed players and the player's own row, which is added because its rank is too
        // low for the list.
        Assert.Equal(21, rows.Count);
        Assert.Equal(("1", "Rival24", "24", "2400"), rows[0]);
        Assert.DoesNotContain(rows, row => row.Name == "Unseen");
        // The rank comes from the server, which counts 24 rivals, the unlisted one and the player:
        // 26. The listed rows are numbered from 1 without the unlisted one.
        Assert.Equal(("26", "Wordsmith", "0", "1"), rows[^1]);
        Assert.Equal(rows[^1], game.PinnedRow);
        // FindIndex gives -1 for a row with no badge active, which becomes 0 and is dropped. Four
        // rows are looked at and exactly 1, 2, 3 must remain, so the fourth has no badge.
        Assert.Equal(Enumerable.Range(1, 3), game.Leaderboard.userSamples.Take(4).Select(row => row.rankbadges.FindIndex(badge => badge.Active) + 1).Where(rank => rank > 0));
    }

    [Fact]
    public void Other_players_rows_are_outside_input_and_show_as_plain_text_within_the_row()
    {
        // The scores fall from one rival to the next, so the rows appear in the order in which
        // they are added here.
        game.AddRival("<b>Bold</b><size=200>", "{not json", long.MaxValue, 3);
        game.AddRival("Wanderer", "{\"country\":\"US\",\"avatarIndex\":\"99\"}", 40, 1);
        game.AddRival("Nameless", "", 30, 1);
        game.AddRival("Averyveryverylongname", "{\"avatarIndex\":\"-3\"}", 20, 1);
        // The name holds direction marks, a bell and a line break, which could turn or break the
        // row. They are removed, and "gnirtsx" stays in the order typed.
        game.AddRival("\u202Egnirts\u0007\n\u2066x", "{}", 15, long.MaxValue);
        game.AddRival("سارا", "{}", 14, 1);
        game.AddRival("王小明", "{}", 13, 1);
        game.AddRival("🦊Fox", "{}", 12, 1);
        game.OpenLeaderboard();
        game.SignUp("Wordsmith", 0);

        // A long name is cut to 13 characters and an ellipsis, 14 in all, as with
        // "Averyveryvery…". Stars get less room than scores, so the largest long reads 9.2Qi as
        // stars and 9223372T as a score.
        Assert.Equal(
            [
                ("1", "<b>Bold</b><s…", "3", "9223372T"),
                ("2", "Wanderer", "1", "40"),
                ("3", "Nameless", "1", "30"),
                ("4", "Averyveryvery…", "1", "20"),
                ("5", "gnirtsx", "9.2Qi", "15"),
                ("6", "سارا", "1", "14"),
                ("7", "王小明", "1", "13"),
                ("8", "🦊Fox", "1", "12"),
                ("9", "Wordsmith", "0", "1"),
            ],
            game.LeaderboardRows);
        // The first four rows carry text that is not JSON, an index of 99, nothing at all and an
        // index of -3. Each must fall back to the first avatar.
        Assert.All(game.Leaderboard.userSamples.Take(4), row => Assert.Equal(Art.Avatars[0], row.avatar.Sprite));
        // Rich text is off for names, so the tags in the first name are shown as typed and do not
        // change the row's style.
        Assert.All(game.Leaderboard.userSamples, row => Assert.False(row.usernameText.Rich));
        // A character that no font here has shows as a placeholder, never as the font's empty box.
        Assert.DoesNotContain(game.Leaderboard.userSamples, row => row.usernameText.HasMissingGlyphs);
        Assert.DoesNotContain(game.Leaderboard.userSamples, row => row.pointText.Overflows || row.starText.Overflows || row.usernameText.Overflows);
    }

    /// <summary>
    /// The second number is how many digits may show, and the unit is chosen to fit:
    /// 9,223,372,036,854,775,807 is 9223372T in seven digits and 9.22Qi in three. Digits beyond the
    /// limit are cut off, and a minus sign is not counted. The smallest long is included because
    /// its positive value does not fit in a long.
    /// </summary>
    [Theory]
    [InlineData(9_999_999, 7, "9999999")]
    [InlineData(long.MaxValue, 7, "9223372T")]
    [InlineData(long.MaxValue, 3, "9.22Qi")]
    [InlineData(long.MinValue, 2, "-9.2Qi")]
    [InlineData(123_456, 3, "123K")]
    [InlineData(1_234_567, 2, "1.2M")]
    public void A_long_number_is_shortened_with_a_unit_and_never_rounded_up(long number, int digits, string shown) =>
        Assert.Equal(shown, LaeaderboardUserSample.Shortened(number, digits));

    [Fact]
    public void The_countdown_shows_the_time_left_and_moves_on_to_the_next_week_instead_of_going_below_zero()
    {
        game.OpenLeaderboard();
        game.SignUp("Wordsmith", 0);
        var timer = game.Leaderboard.weeklyTimerText;
        // The expected text is worked out from the same clock without another frame in between, so
        // it must match the label exactly.
        var left = LeaderboardPopup.PeriodEnd(Quillora.Game.Leaderboards.TimeSpan.WEEKLY, Time.Now) - Time.Now;
        Assert.Equal(LeaderboardPopup.Remaining(left), timer.Text);
        Assert.StartsWith("5D ", timer.Text);

        // This lands 90 minutes into the next week. Seven days less an hour and a half is 6 days
        // 22 hours and 30 minutes, and the wait below takes the minutes just under that.
        game.JumpDate(left + TimeSpan.FromMinutes(90));
        // Long enough for the countdown to refresh at least once after the jump.
        game.Wait(1.5f);

        Assert.StartsWith("6D 22H", timer.Text);
    }

    /// <summary>
    /// Period 0 is the week and 1 the month, and both end at 23:59:59. Saturday at 10:00 thus has
    /// 13 hours 59 minutes left and not 14, with seconds dropped. The last second of Sunday is
    /// already in the new week, exactly 6 days before its end.
    /// </summary>
    [Theory]
    [InlineData("2026-03-07 10:00:00", 0, "0D 13H 59M")]
    [InlineData("2026-03-08 23:59:59", 0, "6D 0H 0M")]
    [InlineData("2026-03-31 12:00:30", 1, "0D 11H 59M")]
    [InlineData("2026-02-01 00:00:00", 1, "27D 23H 59M")]
    public void The_period_ends_on_saturday_night_or_on_the_months_last_night(string now, int period, string shown)
    {
        var moment = DateTime.Parse(now, System.Globalization.CultureInfo.InvariantCulture);
        // The enum is named in full because its name, TimeSpan, is also that of the system's type.
        // The theory passes it as a plain number.
        var end = LeaderboardPopup.PeriodEnd((Quillora.Game.Leaderboards.TimeSpan)period, moment);
        Assert.Equal(shown, LeaderboardPopup.Remaining(end - moment));
    }

    [Fact]
    public void A_server_that_fails_or_answers_garbage_closes_the_board_leaves_the_tabs_alive_and_never_holds_up_a_level()
    {
        game.OpenLeaderboard();
        game.SignUp("Wordsmith", 0);

        server.Garbage = true;
        game.ShowBoard("This month");
        // The row's score and rank are not numbers and its stars are empty. Both values show as 0,
        // and the row is numbered by its place in the list.
        Assert.Equal([("1", "Wordsmith?", "0", "0")], game.LeaderboardRows);
        // The player's own record comes back with empty fields, so the pinned row keeps the name
        // known to the game and shows no rank.
        Assert.Equal(("–", "Wordsmith", "0", "0"), game.PinnedRow);

        server.Garbage = false;
        // Garbage is checked before the failure in the list calls, so it has to be off for Down to
        // take effect.
        server.Down = true;
        game.ShowBoard("This week");
        game.WaitUntilIdle();
        Assert.False(game.LeaderboardIsOpen);
        // The flag is set while rows are being built. If the failure left it on, the tabs would
        // stay blocked at the next opening.
        Assert.False(game.Leaderboard.spawningUsers);

        var level = Constants.LastLevelChapterIndex;
        game.PlayLevels(1);
        // The server is still down here, and the player must move on to the next level all the
        // same.
        Assert.Equal(level + 1, Constants.LastLevelChapterIndex);
    }

    [Fact]
    public void A_server_that_never_answers_blocks_no_frame_and_closing_the_board_frees_its_tabs()
    {
        game.OpenLeaderboard();
        game.SignUp("Wordsmith", 0);

        server.Silent = true;
        game.Tap("This month");
        game.Wait(2);
        // No answer is coming, so the board still counts as loading, while frames went on for the
        // two seconds just waited.
        Assert.True(game.Leaderboard.spawningUsers);
        game.Back();
        game.WaitUntilIdle();
        Assert.False(game.LeaderboardIsOpen);
        // Closing the board has to clear the flag itself, because the request that would have
        // cleared it does not finish.
        Assert.False(game.Leaderboard.spawningUsers);

        server.Silent = false;
        game.OpenLeaderboard();
        Assert.Equal([("1", "Wordsmith", "0", "1")], game.LeaderboardRows);
    }

    [Fact]
    public void Signing_up_while_the_server_is_down_says_so_and_empties_the_field()
    {
        game.OpenLeaderboard();
        // The server goes down only after the sign-up is open, so that the save is the request
        // that fails.
        server.Down = true;
        game.FillSignUp("Wordsmith", 0);
        game.Tap("Save");

        game.WaitUntil(() => game.SignUpPopup.connectionProblemWarning.Active, what: "the connection warning");
        game.WaitUntil(() => !game.SignUpPopup.connectionProblemWarning.Active, what: "the warning to go");
        Assert.Equal("", game.SignUpPopup.userNameInputField.Text);
        Assert.False(PlayerPrefsHelper.LeaderboardOpen);
        // The popup stays open with an empty field, so the player can try again.
        Assert.True(game.SignUpIsOpen);
    }

    /// <summary>The local boards, which can be made to fail every call or to answer rows of nonsense.</summary>
    sealed class FlakyServer : IGameServer
    {
        /// <summary>
        /// Set by Over, which must run before any other call: until then this is null.
        /// </summary>
        IGameServer inner = null!;

        public bool Down { get; set; }
        public bool Garbage { get; set; }
        public bool Silent { get; set; }
        /// <summary>
        /// Counts the attempts to set a name, including those that fail or get no answer.
        /// </summary>
        public int NameUpdates { get; private set; }

        /// <summary>
        /// Returns the wrapper itself, so that it can be wrapped round a server and assigned in one
        /// expression.
        /// </summary>
        public IGameServer Over(IGameServer server)
        {
            inner = server;
            return this;
        }

        /// <summary>
        /// Passed straight on, whatever the switches say, as is NewSocket: neither returns a task
        /// that could fail or be left hanging.
        /// </summary>
        public IServerSession? RestoreSession(string authToken, string refreshToken) => inner.RestoreSession(authToken, refreshToken);
        public Task<IServerSession> AuthenticateDeviceAsync(string deviceId) => Guard(() => inner.AuthenticateDeviceAsync(deviceId));
        public Task<IServerSession> RefreshSessionAsync(IServerSession session) => Guard(() => inner.RefreshSessionAsync(session));
        public Task<ServerAccount> GetAccountAsync(IServerSession session) => Guard(() => inner.GetAccountAsync(session));

        public Task UpdateUsernameAsync(IServerSession session, string username)
        {
            // Counted before Guard decides, so a request made while the server is down is counted
            // too.
            NameUpdates++;
            // Guard works on tasks with a result. The inner call has none, so a true is returned
            // that nobody reads.
            return Guard(async () => { await inner.UpdateUsernameAsync(session, username); return true; });
        }

        public Task WriteRecordAsync(IServerSession session, string boardId, long score, long subScore, string metadata) =>
            Guard(async () => { await inner.WriteRecordAsync(session, boardId, score, subScore, metadata); return true; });

        /// <summary>
        /// Garbage wins over Down and Silent here. The row is well formed as an object but has text
        /// where numbers and JSON belong, which tests the reading of it.
        /// </summary>
        public Task<IReadOnlyList<ServerRecord>> ListRecordsAsync(IServerSession session, string boardId, int limit) =>
            Garbage ? Task.FromResult<IReadOnlyList<ServerRecord>>([new("x", "Wordsmith?", "many", "", "not-a-rank", "]]")])
            : Guard(() => inner.ListRecordsAsync(session, boardId, limit));

        /// <summary>
        /// Keeps the owner's id, so the game recognises the record as the player's own, but leaves
        /// the other fields empty or unreadable.
        /// </summary>
        public Task<IReadOnlyList<ServerRecord>> ListRecordsAroundOwnerAsync(IServerSession session, string boardId, string ownerId, int limit) =>
            Garbage ? Task.FromResult<IReadOnlyList<ServerRecord>>([new(ownerId, "", "", "", "x", "")])
            : Guard(() => inner.ListRecordsAroundOwnerAsync(session, boardId, ownerId, limit));

        public IServerSocket NewSocket() => inner.NewSocket();

        /// <summary>
        /// Takes the call as a function, so that the inner server is not touched when the wrapper
        /// is down or silent. Down is checked first and gives a failed task, as a lost connection
        /// would, instead of throwing at once. Silent gives a task that nothing completes, so
        /// whatever awaits it stays waiting.
        /// </summary>
        Task<T> Guard<T>(Func<Task<T>> call) =>
            Down ? Task.FromException<T>(new HttpRequestException("The server does not answer."))
            : Silent ? new TaskCompletionSource<T>().Task
            : call();
    }
}
