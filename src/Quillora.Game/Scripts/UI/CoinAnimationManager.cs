namespace Quillora.Game;

/// <summary>
/// The fly-to-counter effect of every coin and hint grant. It grants nothing itself: the caller's action runs
/// once per arriving icon, so the balance rises icon by icon.
/// </summary>
public class CoinAnimationManager : Component
{
    public static CoinAnimationManager Instance { get; private set; } = null!;

    public List<RewardSample> rewardSamples = [];
    public Node? lastCoinModule;
    public CoinAnimation coinAnimationSample = null!;
    public List<CoinAnimation> coinAnimations = [];

    /// <summary>True while any effect runs, until its end action has run.</summary>
    public bool playingAnimation => coinAnimations.Count > 0;

    /// <param name="finishPosition">Where the icons fly; the coin counter enabled last when absent.</param>
    /// <param name="timePerCoin">Not used: the icons leave <paramref name="animationTime"/> / <paramref name="coinCount"/> / 2 apart.</param>
    public void PlayAnimation(RewardType rewardType, SoundType spawnSound, SoundType completeSound, int coinCount, Node startPosition,
        Node? finishPosition = null, Action? onStartOneObject = null, Action? onCompleteAnimation = null, Action? onCompleteOneObject = null,
        float startScaleMultiplier = 1, bool scaleZero = false, float animationTime = 0.65f, float timePerCoin = 0, float startDelay = 0)
    {
        var effectNode = coinAnimationSample.Node.Clone(Node);
        effectNode.Active = true;
        var effect = effectNode.Get<CoinAnimation>();
        effect.PlayAnimation(lastCoinModule, spawnSound, completeSound, RewardSample(rewardType), coinCount, startPosition, finishPosition,
            onStartOneObject, onCompleteAnimation, onCompleteOneObject, startScaleMultiplier, scaleZero, animationTime,
            animationTime / coinCount * 0.5f, startDelay);
        coinAnimations.Add(effect);
    }

    public Node RewardSample(RewardType rewardType) => rewardSamples.First(sample => sample.rewardType == rewardType).sample;

    public void RemoveAnimationSample(CoinAnimation coinAnimation) => coinAnimations.Remove(coinAnimation);

    protected override void OnCreate() => Instance = this;
}
