/*
 * Clones the sample star, scatters the clones around a start point, then sends them one after
 * another to a target, where each reports its arrival and is destroyed. PlayAnimation runs
 * IEPlayAnimation as a routine on this component; a caller's own routine can step through the same
 * enumerator. Without a given target the stars fly to lastStarModule, which must be set beforehand
 * for them to fly at all.
 */
namespace Quillora.Game;

/// <summary>Flies star icons from the level's star row into the star counter or the star track.</summary>
public sealed class StarAnimation : Component
{
    const float SpreadTime = 0.15f;
    /// <summary>
    /// Longer than SpreadTime, so the scatter has ended before the first star takes off.
    /// </summary>
    const float HoldTime = 0.4f;
    /// <summary>
    /// The scatter radius grows with the square root of the count, keeping the density even: 4
    /// stars give sqrt(4 * 900) = 60, 16 give 120, each times the start scale.
    /// </summary>
    const float SpreadPerStar = 900;
    const int RaisedSortingOrder = 11;

    public static StarAnimation Instance { get; private set; } = null!;

    public Node starSample = null!;

    /// <summary>The icon of the star counter enabled last: where stars fly when no target is given.</summary>
    public Node? lastStarModule;

    public bool playingAnimation;
    public Easing scaleCurve = Ease.Linear;

    public void PlayAnimation(int count, Node startPosition, Node? finishPosition, Action? onCompleteAnimation, Action? onCompleteOneObject,
        float startScaleMultiplier, bool scaleZero, float animationTime, float timePerCoin, bool randomPosition) =>
        StartRoutine(IEPlayAnimation(count, startPosition, finishPosition, onCompleteAnimation, onCompleteOneObject,
            startScaleMultiplier, scaleZero, animationTime, timePerCoin, randomPosition));

    public IEnumerator IEPlayAnimation(int count, Node startPosition, Node? finishPosition, Action? onCompleteAnimation, Action? onCompleteOneObject,
        float startScaleMultiplier, bool scaleZero, float animationTime, float timePerCoin, bool randomPosition)
    {
        playingAnimation = true;

        // The counter is lifted over the screens while stars land on it; only a canvas added here is taken away again.
        var target = finishPosition ?? lastStarModule;
        Canvas? raised = null;
        if (finishPosition is null && lastStarModule is { } counter && counter.Find<Canvas>() is null)
            raised = counter.Add(new Canvas(RaisedSortingOrder));

        var stars = new List<Node>();
        for (var i = 0; i < count; i++)
        {
            var star = starSample.Clone(Node);
            star.Active = true;
            star.Position = startPosition.Position;
            star.Rotation = startPosition.Rotation;
            star.Scale = new Vector2(startScaleMultiplier);
            var offset = randomPosition ? Rng.InUnitDisc() * MathF.Sqrt(count * SpreadPerStar) * startScaleMultiplier : Vector2.Zero;
            star.MoveTo(startPosition.Position + offset, SpreadTime);
            stars.Add(star);
        }
        yield return Wait.Seconds(HoldTime);

        foreach (var star in stars)
        {
            if (target is not null)
            {
                star.MoveTo(target.Position, animationTime).Eased(Ease.Linear).OnComplete(() => Arrive(star, onCompleteOneObject));
                // Unless it shrinks to nothing, the star ends at the target's height: a target 50
                // high and a star 100 high give a scale of 0.5.
                star.ScaleTo(scaleZero ? 0 : target.Height / star.Height, animationTime).Eased(scaleCurve);
            }
            else
            {
                // With nowhere to fly the star arrives on the spot, so the per-star callback still
                // runs once for each star.
                Arrive(star, onCompleteOneObject);
            }
            yield return Wait.Seconds(timePerCoin);
        }
        // The last star's flight is waited out here. Three stars at 0.1 s apart with a 0.5 s
        // flight end after 0.4 + 0.3 + 0.5 = 1.2 s.
        yield return Wait.Seconds(animationTime);

        // The counter's canvas may have been destroyed during the waits, hence the check.
        if (raised is { IsDestroyed: false })
            raised.Destroy();
        // Runs while playingAnimation is still true, so a callback that reads the flag sees the
        // animation as under way.
        onCompleteAnimation?.Invoke();
        playingAnimation = false;
    }

    protected override void OnCreate() => Instance = this;

    static void Arrive(Node star, Action? onCompleteOneObject)
    {
        onCompleteOneObject?.Invoke();
        SoundManager.Instance.PlaySFX(SoundType.SFX_FILLUP_STAR);
        star.Destroy();
    }
}
