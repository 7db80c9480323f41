namespace Quillora.Game;

/// <summary>
/// The fly-to-counter effect of every coin and hint grant. <see cref="Grant"/> pays the whole grant into the
/// save before the first icon leaves, so a game that ends mid-flight has kept all of it and no more; the coin
/// counter shows the balance less what is still in the air, so its number still rises icon by icon.
/// </summary>
public class CoinAnimationManager : Component
{
    /// <summary>The most icons one effect makes: they are all made in one frame, and a larger grant flies as many.</summary>
    public const int MostIcons = 60;

    const int CoinsPerIcon = 5;

    public static CoinAnimationManager Instance { get; private set; } = null!;

    /// <summary>An icon carrying a part of a paid grant has landed: what <see cref="Unshown"/> says has changed.</summary>
    public static event Action? onShownChanged;

    public List<RewardSample> rewardSamples = [];
    public Node? lastCoinModule;
    public CoinAnimation coinAnimationSample = null!;
    public List<CoinAnimation> coinAnimations = [];

    /// <summary>True while any effect runs, until its end action has run.</summary>
    public bool playingAnimation => coinAnimations.Count > 0;

    /// <summary>
    /// Pays the grant now, whole, and flies its icons (at most <see cref="MostIcons"/>), each showing its share
    /// as it lands. Unless told how many icons, coins fly one icon for 5, a remainder below 5 not being paid,
    /// and hints one icon each.
    /// </summary>
    public void Grant(RewardType rewardType, int amount, SoundType spawnSound, SoundType completeSound, Node startPosition,
        int? icons = null, Action? onCompleteAnimation = null, float animationTime = 0.65f, float startDelay = 0)
    {
        var perIcon = rewardType == RewardType.COIN ? CoinsPerIcon : 1;
        var paid = icons is null ? Math.Max(0, amount) / perIcon * perIcon : Math.Max(0, amount);
        Pay(rewardType, paid);
        Kept.Coins($"{paid} {rewardType} paid");
        PlayAnimation(rewardType, spawnSound, completeSound, icons ?? paid / perIcon, startPosition, onCompleteAnimation: onCompleteAnimation,
            animationTime: animationTime, startDelay: startDelay);
        var effect = coinAnimations[^1];
        (effect.unshownType, effect.unshown) = (rewardType, paid);
        onShownChanged?.Invoke();
    }

    /// <summary>How much of this reward's paid grants is still in the air, not yet shown on its counter.</summary>
    public int Unshown(RewardType rewardType) =>
        coinAnimations.Where(effect => effect.unshownType == rewardType && !effect.IsDestroyed).Sum(effect => effect.unshown);

    /// <param name="finishPosition">Where the icons fly; the coin counter enabled last when absent.</param>
    /// <param name="timePerCoin">Not used: the icons leave <paramref name="animationTime"/> / <paramref name="coinCount"/> / 2 apart.</param>
    public void PlayAnimation(RewardType rewardType, SoundType spawnSound, SoundType completeSound, int coinCount, Node startPosition,
        Node? finishPosition = null, Action? onStartOneObject = null, Action? onCompleteAnimation = null, Action? onCompleteOneObject = null,
        float startScaleMultiplier = 1, bool scaleZero = false, float animationTime = 0.65f, float timePerCoin = 0, float startDelay = 0)
    {
        coinCount = Math.Min(coinCount, MostIcons);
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

    internal static void AnnounceShown() => onShownChanged?.Invoke();

    static void Pay(RewardType rewardType, int amount)
    {
        switch (rewardType)
        {
            case RewardType.COIN: PlayerPrefsHelper.Coin += amount; break;
            case RewardType.CLUE: PlayerPrefsHelper.Hint_1 += amount; break;
            case RewardType.REMOVE: PlayerPrefsHelper.Hint_2 += amount; break;
            case RewardType.HELP: PlayerPrefsHelper.Hint_3 += amount; break;
        }
    }

    protected override void OnCreate() => Instance = this;
}
