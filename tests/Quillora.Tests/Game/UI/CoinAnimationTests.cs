/*
 * Checks the effect that flies coin icons from a start node to a counter: the number of icons,
 * their timing and path, and when the balance and the counter's text change. The constructor shows
 * a start node and a counter above it, and flights given no target go to that counter's coin. Fly
 * starts an effect with callbacks for each departure, each landing and the end, and the tests then
 * step the game until playingAnimation is false. Grant is tried as well: it pays at once and uses
 * the icons only to show the gain.
 */
namespace Quillora.Tests;

public sealed class CoinAnimationTests : IDisposable
{
    readonly Player game = new(scene: KitScene.Name);
    readonly Node start;
    readonly Node counterCoin;
    readonly Label counterText;

    public CoinAnimationTests()
    {
        // Start and counter lie 600 units apart, so default flights are shorter than the 700 that
        // the waypoint test still expects to be straight.
        start = game.Show(new Node("Start").At(0, -300));
        var counter = game.Show(Kit.CoinCounter().At(0, 300));
        counterCoin = counter.Descendants().First(node => node.Name == "Coin");
        counterText = counter.GetBelow<CoinText>().countText!;
    }

    public void Dispose() => game.Dispose();

    /// <summary>
    /// Reads Instance on each use, because every test makes its own game and a stored manager could
    /// belong to an earlier one.
    /// </summary>
    static CoinAnimationManager Effects => CoinAnimationManager.Instance;

    [Fact]
    public void A_grant_of_27_coins_flies_5_icons_and_adds_25()
    {
        var before = PlayerPrefsHelper.Coin;
        // Five icons leave with four gaps of 0.65 / 2 / 5 = 0.065 s, so the first and last
        // departure lie 0.26 s apart.
        var departures = new List<float>();
        var ended = 0;

        // Integer division gives 5 icons, and each pays 5 on landing, so 25 of the 27 coins arrive
        // and the remainder of 2 is not paid.
        Fly(27 / 5, onStart: () => departures.Add(Time.RealSinceStart), onEach: () => PlayerPrefsHelper.Coin += 5, onEnd: () => ended++);
        game.WaitUntil(() => !Effects.playingAnimation, 5);

        Assert.Equal((before + 25, 5, 1), (PlayerPrefsHelper.Coin, departures.Count, ended));
        // Half the effect's 0.65 s shared among the icons, though no gap is shorter than a frame.
        Assert.Equal(4 * 0.65f / 5 / 2, departures[^1] - departures[0], Player.FrameSeconds * 2);
        Assert.Equal(5, game.ClipsPlayed.Count(clip => clip.StartsWith("sfx-ui-fillup-coin", StringComparison.Ordinal)));
        // The canvas that raises the counter's coin during the flight has to be gone once the
        // effect is over.
        Assert.Null(counterCoin.Find<Canvas>());
    }

    [Theory]
    [InlineData(100, 20)]
    [InlineData(5_000_000, CoinAnimationManager.MostIcons)]
    public void A_grant_is_paid_whole_at_once_and_its_icons_bounded_show_it_on_the_counter_as_they_land(int coins, int icons)
    {
        var before = PlayerPrefsHelper.Coin;
        var shown = new List<string>();
        // Records the label after each step, which lets the asserts below follow the count as a
        // player would see it.
        game.Stepped += _ => shown.Add(counterText.Text);

        Effects.Grant(RewardType.COIN, coins, SoundType.SFX_UI_APPEAR_SPILL, SoundType.SFX_UI_FILLUP_COIN, start);
        Assert.Equal(before + coins, PlayerPrefsHelper.Coin);
        game.Step();
        // A grant of 100 flies 20 icons, while five million is held to MostIcons so that the
        // number of nodes stays bounded.
        Assert.Equal(icons, Effects.coinAnimations.Single().spawnedCoins.Count);
        game.WaitUntil(() => !Effects.playingAnimation, 5);
        game.Wait(0.1f);

        var counts = shown.Distinct().Select(long.Parse).ToList();
        Assert.Equal([before, before + coins], [counts[0], counts[^1]]);
        // The label must climb steadily from the old balance to the new one and never show a
        // smaller number on the way.
        Assert.Equal(counts.Order(), counts);
        // There is at most the starting value plus one per icon, so 21 for 20 icons. Icons that
        // land in the same frame share a value, hence the lower bound of half.
        Assert.InRange(counts.Count, icons / 2, icons + 1);
    }

    [Fact]
    public void No_icons_end_a_quarter_second_later_and_the_effect_counts_as_playing_during_its_end()
    {
        var playingAtEnd = false;
        var endedAfter = 0f;
        var startedAt = Time.RealSinceStart;

        // Reads the flag inside the callback itself, since by the time Wait returns the effect no
        // longer counts as playing.
        Fly(0, onEnd: () => (playingAtEnd, endedAfter) = (Effects.playingAnimation, Time.RealSinceStart - startedAt));
        game.Wait(0.5f);

        Assert.True(playingAtEnd);
        Assert.InRange(endedAfter, 0.24f, 0.3f);
        Assert.False(Effects.playingAnimation);
        Assert.Contains(game.ClipsPlayed, clip => clip.StartsWith("sfx-ui-appear-spill", StringComparison.Ordinal));
    }

    [Fact]
    public void Without_any_counter_the_icons_land_where_they_rose_and_still_grant()
    {
        var before = PlayerPrefsHelper.Coin;
        // With neither a target nor a last counter there is nowhere to fly to, but each of the 4
        // icons must still call back and pay its 5.
        Effects.lastCoinModule = null;

        Fly(4, onEach: () => PlayerPrefsHelper.Coin += 5);
        game.WaitUntil(() => !Effects.playingAnimation, 5);

        Assert.Equal(before + 20, PlayerPrefsHelper.Coin);
    }

    [Theory]
    [InlineData(0.5f, 0.75f)]
    [InlineData(0.25f, 0.375f)]
    [InlineData(0, 0)]
    public void The_flight_lasts_one_and_a_half_times_its_share_of_the_screen_diagonal(float shareOfDiagonal, float seconds)
    {
        // The distance is taken from the screen's diagonal, so the expected time holds for any
        // screen size: half a diagonal takes 0.5 * 1.5 = 0.75 s, and no distance takes no time.
        var distance = shareOfDiagonal * Screen.Size.Length();
        var target = game.Show(new Node("Target").At(0, -300 + distance));
        var arrivals = new List<float>();
        var departures = new List<float>();

        Fly(1, target, onStart: () => departures.Add(Time.RealSinceStart), onEach: () => arrivals.Add(Time.RealSinceStart));
        game.WaitUntil(() => !Effects.playingAnimation, 5);

        Assert.Equal(seconds, arrivals.Single() - departures.Single(), 0.034f);
    }

    [Theory]
    [InlineData(700, false)]
    [InlineData(1200, true)]
    public void Only_a_long_flight_wanders_through_waypoints(float distance, bool wanders)
    {
        var target = game.Show(new Node("Target").At(0, -300 + distance));
        Fly(1, target);
        game.Wait(0.2f);
        // Looks for the icon only after a short wait, when it exists and is active; Single also
        // confirms that just one is flying.
        var icon = game.Root.Descendants().Single(node => node.Name == nameof(RewardType.COIN) && node.ActiveInHierarchy);
        var from = icon.Position;
        var widest = 0f;

        while (Effects.playingAnimation)
        {
            game.Step();
            // The icon may be destroyed during the step that ends its flight, so its position is
            // read only while it still exists.
            if (!icon.IsDestroyed)
                widest = Math.Max(widest, DistanceFromLine(icon.Position, from, target.Position));
        }

        Assert.Equal(wanders, widest > 5);
    }

    [Fact]
    public void Two_effects_to_one_counter_share_its_raised_canvas_and_the_first_to_end_takes_it_away()
    {
        var canvases = new HashSet<Canvas?>();
        var ends = new List<bool>();
        void Arrived()
        {
            // Landings after the first end are left out, because the canvas is taken away then and
            // a null would join the set.
            if (ends.Count == 0)
                canvases.Add(counterCoin.Find<Canvas>());
        }

        Fly(2, onEach: Arrived, onEnd: () => ends.Add(counterCoin.Find<Canvas>() is null));
        Fly(8, onEach: Arrived, onEnd: () => ends.Add(counterCoin.Find<Canvas>() is null));
        game.WaitUntil(() => !Effects.playingAnimation, 5);

        // One entry in the set means that both effects used the same canvas, and the order of 15
        // rules out that the entry is null.
        Assert.Equal(15, canvases.Single()?.SortingOrder);
        Assert.Equal([true, true], ends);
    }

    void Fly(int icons, Node? target = null, Action? onStart = null, Action? onEach = null, Action? onEnd = null) =>
        Effects.PlayAnimation(RewardType.COIN, SoundType.SFX_UI_APPEAR_SPILL, SoundType.SFX_UI_FILLUP_COIN, icons, start, target,
            onStartOneObject: onStart, onCompleteAnimation: onEnd, onCompleteOneObject: onEach);

    static float DistanceFromLine(Vector2 point, Vector2 a, Vector2 b)
    {
        // With a unit direction the cross product is the distance at right angles to the line:
        // from (0, 0) to (0, 10), the point (3, 4) gives 3 * 1 - 4 * 0 = 3. The points a and b
        // must differ, or normalizing yields NaN.
        var direction = Vector2.Normalize(b - a);
        var offset = point - a;
        return MathF.Abs(offset.X * direction.Y - offset.Y * direction.X);
    }
}
