namespace Quillora.Engine;

/// <summary>A tween of one thing. <paramref name="begin"/> reads the start and returns what applies a progress.</summary>
sealed class Motion(Node target, float duration, Func<Action<float>> begin) : Tween
{
    Action<float>? apply;
    float elapsed;

    internal override Node Target => target;

    private protected override float? Play(float seconds)
    {
        apply ??= begin();
        elapsed += seconds;
        var done = !(elapsed < duration);
        apply(done ? 1 : Easing(elapsed / duration));
        return done ? elapsed - duration : null;
    }

    private protected override void RewindContent() => elapsed = 0;
}
