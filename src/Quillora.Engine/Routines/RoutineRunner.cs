/*
 * Steps a new routine at once, then the due ones on each Resume, and drops those that have stopped
 * once the pass is over.
 */
namespace Quillora.Engine;

public sealed class RoutineRunner
{
    readonly List<Routine> routines = [];
    long pass;

    public int Count => routines.Count(routine => routine.IsRunning);

    internal void Start(Routine routine)
    {
        routines.Add(routine);
        Step(routine);
    }

    internal void Resume(FramePhase phase)
    {
        pass++;
        // Indexed because a step may start routines, which join the list already marked with this
        // pass.
        for (var i = 0; i < routines.Count; i++)
            if (routines[i].LastPass != pass && routines[i].IsDue(phase, Stage.Current.Clock))
                Step(routines[i]);
        routines.RemoveAll(routine => !routine.IsRunning);
    }

    void Step(Routine routine)
    {
        routine.LastPass = pass;
        routine.Step(Stage.Current.Clock);
    }
}
