/*
 * Checks when routines built by CoroutineManager take their steps, how they end and which node
 * carries them. The timing tests build a routine with a static factory, start it on a component
 * from BareStage.NewOwner, then move time by hand with bare.Frames or bare.FramesUntil and count
 * the callbacks. StartCoroutine runs the first step inside the call, so expected counts include a
 * step taken before any frame. Frames last 1/32 s unless a test passes another length, and floats
 * hold that fraction exactly, so the frame counts are free of rounding. The later tests cover the
 * shared host that takes routines whose owner is gone, and the singleton rule behind it.
 */
namespace Quillora.Tests;

public sealed class CoroutineManagerTests : IDisposable
{
    readonly BareStage bare = new();

    /// <summary>
    /// xUnit builds a new instance for each test case, so every case starts on a fresh stage that
    /// has already run one frame.
    /// </summary>
    public CoroutineManagerTests() => bare.Frames(1);

    public void Dispose() => bare.Dispose();

    [Fact]
    public void A_routine_takes_its_first_step_when_started_and_stops_with_its_node()
    {
        var owner = BareStage.NewOwner();
        var steps = 0;

        // One step comes from StartCoroutine itself and one from each of the two frames, which
        // makes 3.
        CoroutineManager.RunForeverInEveryUpdateCoroutine(() => steps++).StartCoroutine(owner);
        Assert.Equal(1, steps);
        bare.Frames(2);
        Assert.Equal(3, steps);

        // Switching the node off ends the routine for good: switching it on again does not resume
        // it, so the count stays at 3.
        owner.Node.Active = false;
        owner.Node.Active = true;
        bare.Frames(2);
        Assert.Equal(3, steps);
    }

    /// <summary>
    /// A duration of zero or less still costs one frame, while 3/32 s takes exactly 3 frames
    /// because the starting frame counts towards the wait.
    /// </summary>
    [Theory]
    [InlineData(0f, 1)]
    [InlineData(-1f, 1)]
    [InlineData(3 / 32f, 3)]
    [InlineData(4 / 32f, 4)]
    public void Waiting_seconds_counts_the_starting_frame_and_waits_at_least_one(float duration, int frames)
    {
        var waiting = CoroutineManager.WaitForSecondsCoroutine(duration, TimeHelper.UnscaledDeltaTimeFunc)
            .StartCoroutine(BareStage.NewOwner())!;

        Assert.Equal(frames, bare.FramesUntil(() => !waiting.IsRunning));
    }

    /// <summary>
    /// No frame is run here, so both results must come from the first step inside StartCoroutine.
    /// For a delay, the interrupt cuts the waiting short but does not cancel the action.
    /// </summary>
    [Fact]
    public void An_interrupt_that_holds_from_the_start_ends_a_wait_at_once_and_a_delay_still_acts()
    {
        var acted = false;
        var waiting = CoroutineManager.WaitForSecondsCoroutine(5, null, () => true).StartCoroutine(BareStage.NewOwner())!;
        CoroutineManager.RunDelayedCoroutine(5, () => acted = true, () => true).StartCoroutine(BareStage.NewOwner());

        Assert.False(waiting.IsRunning);
        Assert.True(acted);
    }

    /// <summary>
    /// At 32 frames a second, 2 s take 64 frames, and the unscaled clock keeps that number when the
    /// scale is 1.1.
    /// </summary>
    [Theory]
    [InlineData(1f, 64)]
    [InlineData(1.1f, 64)]
    public void A_delay_on_the_real_clock_ignores_the_time_scale(float scale, int frames)
    {
        Time.Scale = scale;
        bare.Frames(1);
        Assert.Equal(frames, FramesUntilDelayedAction(2, TimeHelper.UnscaledDeltaTimeFunc));
    }

    /// <summary>
    /// A null clock means scaled time. 64 / 1.1 is about 58.2, and the delay can only end on a
    /// whole frame, hence the 59th.
    /// </summary>
    [Fact]
    public void A_delay_on_the_game_clock_ends_a_tenth_sooner_at_the_games_time_scale()
    {
        Time.Scale = 1.1f;
        bare.Frames(1);
        // 2 s at 1.1 × 1/32 s a frame take 59 frame times, against 64 of real time.
        Assert.Equal(59, FramesUntilDelayedAction(2, clock: null));
    }

    /// <summary>
    /// With a delay of zero or less the action runs inside StartCoroutine, so FramesUntil finds it
    /// done before stepping and returns 0.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(-2, 0)]
    [InlineData(3, 3)]
    public void A_delay_in_frames_acts_that_many_frames_later(int delay, int frames)
    {
        var acted = false;
        CoroutineManager.RunDelayedInFramesCoroutine(() => acted = true, delay).StartCoroutine(BareStage.NewOwner());

        Assert.Equal(frames, bare.FramesUntil(() => acted));
    }

    [Fact]
    public void Lerping_goes_from_0_to_exactly_1_and_then_completes()
    {
        var seen = new List<float>();
        var completedAfter = -1;

        // Storing seen.Count in the completed action proves the order: 5 means that the value 1
        // had already been passed on when it ran.
        CoroutineManager.LerpCoroutine(seen.Add, () => completedAfter = seen.Count, null,
            TimeHelper.UnscaledDeltaTimeFunc, 4 / 32f, useFixedUpdate: false).StartCoroutine(BareStage.NewOwner());
        // The start gives 0 and four frames add a quarter each. The fifth frame shows that nothing
        // is called after completion.
        bare.Frames(5);

        Assert.Equal([0, 0.25f, 0.5f, 0.75f, 1], seen);
        Assert.Equal(5, completedAfter);
    }

    /// <summary>
    /// A zero duration skips the 0 and goes straight to 1, all within StartCoroutine, as no frame
    /// is run.
    /// </summary>
    [Fact]
    public void Lerping_for_no_time_calls_once_with_1()
    {
        var seen = new List<float>();
        var completed = false;

        CoroutineManager.LerpCoroutine(seen.Add, () => completed = true, null, null, 0, useFixedUpdate: false)
            .StartCoroutine(BareStage.NewOwner());

        Assert.Equal([1], seen);
        Assert.True(completed);
    }

    [Fact]
    public void An_interrupted_lerp_never_reaches_1_but_completes()
    {
        var seen = new List<float>();
        var completed = false;

        // The interrupt holds after the values for 0, 1/32 and 2/32. A lerp of 1 s needs 32 frames
        // and only ten are run, so completion can only have come from the interrupt.
        CoroutineManager.LerpCoroutine(seen.Add, () => completed = true, () => seen.Count == 3,
            TimeHelper.UnscaledDeltaTimeFunc, 1, useFixedUpdate: false).StartCoroutine(BareStage.NewOwner());
        bare.Frames(10);

        Assert.Equal(3, seen.Count);
        Assert.DoesNotContain(1, seen);
        Assert.True(completed);
    }

    [Fact]
    public void A_lerp_on_fixed_steps_moves_a_fixed_step_at_a_time()
    {
        var seen = new List<float>();

        CoroutineManager.LerpCoroutine(seen.Add, null, null, null, 10 * Time.FixedDelta, useFixedUpdate: true)
            .StartCoroutine(BareStage.NewOwner());
        // One long frame holds five fixed steps. With the call made at the start that gives 6
        // values, the last at 5/10 of the duration, compared to four decimals because the fixed
        // step need not be an exact fraction.
        bare.Frames(1, seconds: 5 * Time.FixedDelta);

        Assert.Equal(6, seen.Count);
        Assert.Equal(0.5f, seen[^1], 4);
    }

    /// <summary>
    /// The missing action is noticed in the first step, so the routine is already over when
    /// StartCoroutine returns. The logged message must match as a whole, since Contains looks here
    /// for an equal element.
    /// </summary>
    [Fact]
    public void A_lerp_without_its_action_logs_and_ends()
    {
        var routine = CoroutineManager.LerpCoroutine(null, () => Assert.Fail("completed"), null, null, 1, false)
            .StartCoroutine(BareStage.NewOwner())!;

        Assert.False(routine.IsRunning);
        Assert.Contains("LerpCoroutine --> lerpAction cannot be null!", bare.Errors);
    }

    [Fact]
    public void An_interrupt_skips_the_completed_action_of_a_timed_repeat_but_not_of_an_endless_one()
    {
        var (whileRepeats, foreverRepeats) = (0, 0);
        var (whileCompleted, foreverCompleted) = (false, false);

        // The timed repeat would need 320 frames to run out, so within five frames only the
        // interrupt can stop it. Both counters reach 3 with the starting step and two frames.
        CoroutineManager.RunInEveryUpdateForAWhileCoroutine(10, () => whileRepeats++, () => whileCompleted = true,
            () => whileRepeats == 3).StartCoroutine(BareStage.NewOwner());
        CoroutineManager.RunForeverInEveryUpdateCoroutine(() => foreverRepeats++, () => foreverCompleted = true,
            () => foreverRepeats == 3).StartCoroutine(BareStage.NewOwner());
        bare.Frames(5);

        Assert.Equal((3, false), (whileRepeats, whileCompleted));
        Assert.Equal((3, true), (foreverRepeats, foreverCompleted));
    }

    /// <summary>
    /// Unlike the periodic repeat in the next test, this one completes only on the frame after its
    /// single repeat, even when its time is zero.
    /// </summary>
    [Fact]
    public void Repeating_for_no_time_repeats_once_and_completes_a_frame_later()
    {
        var log = new List<string>();

        CoroutineManager.RunInEveryUpdateForAWhileCoroutine(0, () => log.Add("repeat"), () => log.Add("done"))
            .StartCoroutine(BareStage.NewOwner());
        Assert.Equal(["repeat"], log);
        bare.Frames(1);
        Assert.Equal(["repeat", "done"], log);
    }

    [Fact]
    public void Repeating_periodically_for_no_time_repeats_once_and_completes_at_once()
    {
        var log = new List<string>();

        CoroutineManager.RunPeriodicallyForAWhileCoroutine(0, 1, () => log.Add("repeat"), 0, () => log.Add("done"))
            .StartCoroutine(BareStage.NewOwner());

        Assert.Equal(["repeat", "done"], log);
    }

    [Fact]
    public void Repeating_periodically_waits_its_first_delay_then_repeats_once_a_period()
    {
        var repeatedAt = new List<int>();
        var frame = 0;
        var completedAt = -1;

        // Eight frames of 1/32 s make a quarter of a second: a first delay of 8 frames, a period of 8, 32 in all.
        var routine = CoroutineManager.RunPeriodicallyForAWhileCoroutine(1, 0.25f, () => repeatedAt.Add(frame), 0.25f,
            () => completedAt = frame, null, TimeHelper.UnscaledDeltaTimeFunc).StartCoroutine(BareStage.NewOwner())!;
        // The callbacks read the captured frame variable, which is raised before each step, so
        // they record the number of the frame they run in. The bound of 100 keeps a routine that
        // never ends from hanging the test.
        for (frame = 1; routine.IsRunning && frame < 100; frame++)
            bare.Frames(1);

        Assert.Equal([8, 16, 24, 32], repeatedAt);
        // Completion waits out one more period after the last repeat: 32 + 8 = 40.
        Assert.Equal(40, completedAt);
    }

    /// <summary>
    /// A destroyed owner and a null owner both lead to the same host node. Two starting steps and
    /// one frame for two routines make 4, and a CoroutineManager spawned by hand afterwards
    /// destroys its own node.
    /// </summary>
    [Fact]
    public void An_owner_that_is_gone_hands_its_routine_to_one_shared_host()
    {
        var owner = BareStage.NewOwner();
        owner.Node.Destroy();
        var steps = 0;

        CoroutineManager.RunForeverInEveryUpdateCoroutine(() => steps++).StartCoroutine(owner);
        CoroutineManager.RunForeverInEveryUpdateCoroutine(() => steps++).StartCoroutine(null);
        var second = Stage.Spawn("CoroutineManager", new CoroutineManager());
        bare.Frames(1);

        Assert.Equal(4, steps);
        Assert.Single(bare.Stage.Root.Children, node => node.Name == "CoroutineManager");
        Assert.True(second.Node.IsDestroyed);
    }

    [Fact]
    public void A_routine_stops_on_its_owner_and_on_the_host_it_was_handed_to()
    {
        var owner = BareStage.NewOwner();
        var (onOwner, onHost) = (0, 0);
        CoroutineManager.RunForeverInEveryUpdateCoroutine(() => onOwner++).StartCoroutine(owner).StopCoroutine(owner);
        var stray = CoroutineManager.RunForeverInEveryUpdateCoroutine(() => { }).StartCoroutine(owner);
        owner.Node.Destroy();

        // Stopping through an owner that is gone also goes to the shared host, creating it if
        // needed, which the next assertion relies on.
        stray.StopCoroutine(owner);
        Assert.Single(bare.Stage.Root.Children, node => node.Name == "CoroutineManager");
        CoroutineManager.RunForeverInEveryUpdateCoroutine(() => onHost++).StartCoroutine(owner).StopCoroutine(owner);
        bare.Frames(2);

        Assert.Equal((1, 1), (onOwner, onHost));
    }

    /// <summary>
    /// The host is made first, so the null afterwards comes from quitting and not from the host
    /// never having existed. The stage is disposed here and again by Dispose, so Stage.Dispose must
    /// bear a second call.
    /// </summary>
    [Fact]
    public void Once_quitting_has_begun_no_host_is_made()
    {
        _ = CoroutineManager.Instance;
        bare.Stage.Dispose();

        Assert.Null(CoroutineManager.Instance);
        Assert.Null(CoroutineManager.RunForeverInEveryUpdateCoroutine(() => { }).StartCoroutine(null));
    }

    [Fact]
    public void The_first_of_a_singleton_stays_and_a_later_one_takes_its_own_node_away()
    {
        var first = Stage.Spawn("First", new Only());
        var second = Stage.Spawn("Second", new Only());

        Assert.Same(first, Only.instance);
        Assert.True(second.Node.IsDestroyed);
    }

    sealed class Only : SingletonBehaviour<Only>;

    /// <summary>
    /// Returns the number of frames until the delayed action runs. A delay that never ends fails at
    /// the frame limit of FramesUntil.
    /// </summary>
    int FramesUntilDelayedAction(float delay, Func<float>? clock)
    {
        var acted = false;
        CoroutineManager.RunDelayedCoroutine(delay, () => acted = true, null, clock).StartCoroutine(BareStage.NewOwner());
        return bare.FramesUntil(() => acted);
    }
}
