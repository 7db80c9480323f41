/*
 * Builds the nodes behind the reward animation and hands them to one CoinAnimationManager, which
 * gets the hidden CoinAnimation as its template and a hidden picture for each reward type listed.
 */
namespace Quillora.Scenes;

/// <summary>The reward fly effect: its manager, the effect template and one flying icon per reward type.</summary>
public static class FlyEffect
{
    const int SortingOrder = 20;
    const float IconSize = 84;

    public static Node Build()
    {
        var effect = new Node("CoinAnimation").Stretched().Hidden().With(new CoinAnimation(), out var template);
        // ToList matters: the list is read twice below, for the child nodes and for the manager,
        // and a lazy query would make a second set of pictures outside the tree.
        var samples = new (RewardType Type, Picture Art)[]
        {
            (RewardType.COIN, Art.Coin),
            (RewardType.CLUE, Art.HintClue),
            (RewardType.REMOVE, Art.HintRemove),
            (RewardType.HELP, Art.HintHelp),
            (RewardType.ALL_HINT, Art.HintAll),
        }.Select(sample => new RewardSample { rewardType = sample.Type, sample = Kit.Picture(sample.Art, IconSize).Named(sample.Type.ToString()).Hidden() }).ToList();

        return new Node("CoinAnimationManager", [effect, .. samples.Select(sample => sample.sample)])
            .Stretched()
            .With(new Canvas(SortingOrder))
            .With(new CoinAnimationManager { coinAnimationSample = template, rewardSamples = samples });
    }
}
