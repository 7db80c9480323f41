/*
 * Checks that ThreadDispatcher runs queued actions on stage frames, in the order they were added.
 * Actions go in through AddAction, Init creates the node that runs them, and bare.Frames gives
 * that node its turn, while the ran list records the order.
 */
namespace Quillora.Tests;

public sealed class ThreadDispatcherTests : IDisposable
{
    readonly BareStage bare = new();
    readonly List<int> ran = [];

    public void Dispose() => bare.Dispose();

    /// <summary>
    /// Without Init a frame leaves the queue untouched, so the early action waits and then runs
    /// ahead of the later one.
    /// </summary>
    [Fact]
    public void Actions_queued_before_the_dispatcher_exists_run_in_its_first_frame_and_never_inside_the_call()
    {
        ThreadDispatcher.AddAction(() => ran.Add(1));
        bare.Frames(1);
        Assert.Empty(ran);

        ThreadDispatcher.Init();
        ThreadDispatcher.AddAction(() => ran.Add(2));
        Assert.Empty(ran);
        bare.Frames(1);

        Assert.Equal([1, 2], ran);
    }

    [Fact]
    public void Actions_queued_during_the_run_by_any_thread_run_in_the_same_frame_after_the_earlier_ones()
    {
        ThreadDispatcher.Init();
        ThreadDispatcher.AddAction(() =>
        {
            ran.Add(1);
            ThreadDispatcher.AddAction(() => ran.Add(4));
            var worker = new Thread(() => ThreadDispatcher.AddAction(() => ran.Add(5)));
            worker.Start();
            // Joining the worker makes sure that 5 is queued after 4 and before this action ends,
            // so the expected order is certain.
            worker.Join();
        });
        ThreadDispatcher.AddAction(() => ran.Add(2));
        ThreadDispatcher.AddAction(() => ran.Add(3));

        bare.Frames(1);

        Assert.Equal([1, 2, 3, 4, 5], ran);
    }

    [Fact]
    public void An_action_that_raises_ends_the_frames_run_and_the_rest_follow_in_the_next()
    {
        ThreadDispatcher.Init();
        for (var i = 1; i <= 10; i++)
        {
            // Closures share the loop variable of a for statement, so each action needs its own
            // copy.
            var number = i;
            ThreadDispatcher.AddAction(() =>
            {
                ran.Add(number);
                if (number == 3)
                    throw new InvalidOperationException("third");
            });
        }

        bare.Frames(1);
        Assert.Equal([1, 2, 3], ran);
        Assert.Contains(bare.Errors, error => error.Contains("third"));

        bare.Frames(1);
        // The action that raised is not run again: the second frame goes on with 4.
        Assert.Equal(Enumerable.Range(1, 10), ran);
    }

    [Fact]
    public void The_dispatcher_outlives_a_scene_change_and_a_second_one_takes_itself_away()
    {
        ThreadDispatcher.Init();
        ThreadDispatcher.Init();
        bare.Stage.LoadScene(BareStage.EmptyScene);
        ThreadDispatcher.AddAction(() => ran.Add(1));
        bare.Frames(1);

        Assert.Single(bare.Stage.Root.Children, node => node.Name == "ThreadDispatcher");
        Assert.Equal([1], ran);
    }
}
