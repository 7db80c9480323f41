namespace Quillora.Engine;

/// <summary>Actions waiting for a moment of real time. May be added to from any thread.</summary>
sealed class Agenda
{
    readonly PriorityQueue<Action, (double Due, long Order)> waiting = new();
    readonly List<Action> due = [];
    long added;

    public void Add(double moment, Action action)
    {
        lock (waiting)
            waiting.Enqueue(action, (moment, added++));
    }

    public void RunDue()
    {
        lock (waiting)
            while (waiting.TryPeek(out _, out var entry) && entry.Due <= Stage.Current.Clock.Real)
                due.Add(waiting.Dequeue());
        due.ForEach(Log.Guard);
        due.Clear();
    }
}
