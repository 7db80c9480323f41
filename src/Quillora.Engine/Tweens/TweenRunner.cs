/*
 * Advances the running tweens once a frame and then drops those that ended or that a sequence took
 * over.
 */
namespace Quillora.Engine;

public sealed class TweenRunner
{
    readonly List<Tween> tweens = [];

    public int Count => tweens.Count(IsRunning);

    internal void Add(Tween tween) => tweens.Add(tween);

    /// <summary>
    /// A sequence counts as its current step's node, so it is killed whole.
    /// </summary>
    internal void KillAllOf(Node target) => tweens.FindAll(tween => tween.Target == target).ForEach(tween => tween.Kill());

    internal void Advance(float seconds)
    {
        // Tweens made by a completion begin in the next frame.
        for (int i = 0, count = tweens.Count; i < count; i++)
        {
            try
            {
                if (IsRunning(tweens[i]))
                    tweens[i].Advance(seconds);
            }
            catch (Exception error)
            {
                // Killed so that it cannot throw again next frame, while the others still advance.
                tweens[i].Kill();
                Log.Exception(error);
            }
        }
        tweens.RemoveAll(tween => !IsRunning(tween));
    }

    static bool IsRunning(Tween tween) => tween.IsActive && !tween.InSequence;
}
