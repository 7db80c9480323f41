/*
 * Takes tweens over from the runner by marking them InSequence, and advances them itself, one at a
 * time.
 */
namespace Quillora.Engine;

/// <summary>Tweens played one after another.</summary>
public sealed class Sequence : Tween
{
    readonly List<Tween> steps = [];
    int current;

    public Sequence(params IEnumerable<Tween> steps)
    {
        foreach (var step in steps)
            Then(step);
    }

    internal override Node? Target => current < steps.Count ? steps[current].Target : null;

    public Sequence Then(Tween step)
    {
        step.InSequence = true;
        steps.Add(step);
        return this;
    }

    private protected override float? Play(float seconds)
    {
        for (; current < steps.Count && IsActive; current++)
        {
            // Time a step leaves over goes to the next within the same frame: with 0.1 s left of a
            // step, a frame of 0.3 s gives its successor 0.2 s.
            seconds = steps[current].Advance(seconds);
            if (!steps[current].HasCompleted)
                return null;
        }
        return seconds;
    }

    private protected override void RewindContent()
    {
        current = 0;
        steps.ForEach(step => step.Rewind());
    }
}
