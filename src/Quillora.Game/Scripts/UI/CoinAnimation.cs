namespace Quillora.Game;

/// <summary>One run of the fly effect: a burst of icons, then their flights one after another, then it goes.</summary>
public class CoinAnimation : Component
{
    const int CounterSortingOrder = 15;
    const float BurstTime = 0.15f;
    const float BurstSpread = 1000;
    const float PauseAfterBurst = 0.2f;
    const float PauseAtEnd = 0.05f;
    const float WaypointSpacing = 400;
    const float Wobble = 1 / 14f;
    const float FlightPerDiagonal = 1.5f;

    public List<Node> spawnedCoins = [];

    /// <summary>The reward whose paid grant these icons carry, and how much of it is still to be shown.</summary>
    public RewardType unshownType;
    public int unshown;

    public void PlayAnimation(Node? lastCoinModule, SoundType spawnSound, SoundType completeSound, Node sample, int coinCount,
        Node startPosition, Node? finishPosition, Action? onStartOneObject, Action? onCompleteAnimation, Action? onCompleteOneObject,
        float startScaleMultiplier, bool scaleZero, float animationTime, float timePerCoin, float startDelay) =>
        StartRoutine(IEPlayAnimation(lastCoinModule, spawnSound, completeSound, sample, coinCount, startPosition, finishPosition,
            onStartOneObject, onCompleteAnimation, onCompleteOneObject, startScaleMultiplier, scaleZero, timePerCoin, startDelay));

    IEnumerator IEPlayAnimation(Node? lastCoinModule, SoundType spawnSound, SoundType completeSound, Node sample, int coinCount,
        Node startPosition, Node? finishPosition, Action? onStartOneObject, Action? onCompleteAnimation, Action? onCompleteOneObject,
        float startScaleMultiplier, bool scaleZero, float departureGap, float startDelay)
    {
        spawnedCoins = [];
        yield return Wait.Seconds(startDelay);

        // Without a target of its own the effect flies to the counter, lifted above any open popup meanwhile.
        // With no counter either, the icons land where they rose, so that every grant they carry is still made.
        var counter = lastCoinModule is { IsDestroyed: false } ? lastCoinModule : null;
        var target = finishPosition ?? counter ?? startPosition;
        Canvas? coinCanvas = null;
        if (finishPosition is null && counter is not null)
        {
            coinCanvas = target.Find<Canvas>() ?? target.Add(new Canvas());
            coinCanvas.SortingOrder = CounterSortingOrder;
        }

        var start = startPosition.Position;
        var targetLength = Vector2.Distance(start, target.Position);
        var flightTime = FlightPerDiagonal * targetLength / Screen.Size.Length();
        SoundManager.Instance.PlaySFX(spawnSound, false, 0);

        for (var i = 0; i < coinCount; i++)
        {
            var coin = sample.Clone(Node);
            coin.Active = true;
            coin.Rotation = 0;
            coin.Position = start;
            coin.Scale = new Vector2(startScaleMultiplier);
            coin.MoveTo(start + startScaleMultiplier * MathF.Sqrt(BurstSpread * coinCount) * Rng.InUnitDisc(), BurstTime);
            spawnedCoins.Add(coin);
        }
        yield return Wait.Seconds(PauseAfterBurst);

        foreach (var coin in spawnedCoins)
        {
            onStartOneObject?.Invoke();
            var path = new List<Vector2>();
            var segments = (int)MathF.Floor(targetLength / WaypointSpacing);
            if (segments >= 2)
                for (var j = 1; j < segments; j++)
                    path.Add(Vector2.Lerp(start, target.Position, (float)j / segments) + Rng.InUnitDisc() * targetLength * Wobble);
            path.Add(target.Position);

            coin.MoveAlong(path, flightTime).Eased(Ease.Linear).OnComplete(() =>
            {
                ShowShare();
                onCompleteOneObject?.Invoke();
                SoundManager.Instance.PlaySFX(completeSound, false, 0);
                coin.Destroy();
            });
            if (scaleZero)
                coin.ScaleTo(0, flightTime).Eased(Ease.Linear);
            yield return Wait.Seconds(departureGap);
        }

        yield return Wait.Until(() => spawnedCoins.TrueForAll(coin => coin.IsDestroyed));
        yield return Wait.Seconds(PauseAtEnd);

        if (coinCanvas is { IsDestroyed: false })
            coinCanvas.Destroy();
        if (unshown > 0)
        {
            unshown = 0;
            CoinAnimationManager.AnnounceShown();
        }
        onCompleteAnimation?.Invoke();
        CoinAnimationManager.Instance.RemoveAnimationSample(this);
        Node.Destroy();
    }

    /// <summary>An icon has landed: it shows an even share of what is still in the air, the last one all of it.</summary>
    void ShowShare()
    {
        var inAir = spawnedCoins.Count(coin => !coin.IsDestroyed);
        if (unshown <= 0 || inAir == 0)
            return;
        unshown -= unshown / inAir;
        CoinAnimationManager.AnnounceShown();
    }
}
