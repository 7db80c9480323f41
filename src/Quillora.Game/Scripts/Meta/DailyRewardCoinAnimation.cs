/*
 * Plays the burst as one routine: the coins return to their starting pose, fly to their end
 * references, and the whole group then slides to the end point if there is one. OnCreate records
 * the starting pose that each run restores, and OnEnable hides the coins and shadow until a burst
 * begins. Coins and end references are paired by index, so there must be at least as many
 * references as coins.
 */
namespace Quillora.Game;

/// <summary>The coins that burst out of an opened gift and land around it.</summary>
public sealed class DailyRewardCoinAnimation : Component
{
    const float EndMoveSeconds = 0.28f;

    public List<Node> coins = [];
    public List<Node> coinEndReference = [];
    public Node? endPointReference;
    public Node shadow = null!;

    Vector2 groupStart;
    List<(Vector2 Position, Vector2 Scale, float Rotation)> coinStarts = [];

    public void PlayAnimation(Action? onComplete) => StartRoutine(IEPlayAnimation(onComplete));

    protected override void OnCreate()
    {
        groupStart = Node.LocalPosition;
        coinStarts = [.. coins.Select(coin => (coin.LocalPosition, coin.Scale, coin.Rotation))];
    }

    protected override void OnEnable()
    {
        coins.SetActiveAll(false);
        shadow.Active = false;
    }

    IEnumerator IEPlayAnimation(Action? onComplete)
    {
        // Every burst starts from the box, also when an earlier one has already spread the coins.
        Node.LocalPosition = groupStart;
        for (var i = 0; i < coins.Count; i++)
            (coins[i].LocalPosition, coins[i].Scale, coins[i].Rotation) = coinStarts[i];
        yield return Wait.EndOfFrame;

        var lastTime = 0f;
        for (var i = 0; i < coins.Count; i++)
        {
            var coin = coins[i];
            var end = coinEndReference[i];
            // Coin 0 takes 0.6 * 0.7 = 0.42 seconds and coin 5 takes 1.0 * 0.7 = 0.7. Times grow
            // with the index, so lastTime ends up as the longest flight, which the wait after the
            // loop relies on.
            var time = lastTime = (0.6f + 0.08f * i) * 0.7f;
            coin.Active = true;
            coin.JumpLocalTo(end.LocalPosition, Screen.Height / (7 - 0.4f * i), time).Eased(Ease.Linear);
            coin.ScaleTo(end.Scale, time).Eased(Ease.Linear);
            coin.RotateTo(end.Rotation, time).Eased(Ease.Linear);
            // The first step is delayed by the flight time, so the squash, stretch and settling
            // begin on landing instead of competing with the flight's own scaling.
            new Sequence(
                coin.ScaleTo(new Vector2(1.1f * end.Scale.X, 0.9f * end.Scale.Y), 0.14f).Delayed(time),
                coin.ScaleTo(new Vector2(0.9f * end.Scale.X, 1.1f * end.Scale.Y), 0.14f).Delayed(0.2f - 0.14f),
                coin.ScaleTo(end.Scale, 0.07f).Delayed(0.4f - 0.2f - 0.14f));
        }

        shadow.Active = true;
        yield return Wait.Seconds(lastTime);
        yield return Wait.Seconds(0.28f);
        if (endPointReference is not null)
        {
            Node.MoveLocalTo(endPointReference.LocalPosition, EndMoveSeconds).Eased(Ease.Linear);
            yield return Wait.Seconds(EndMoveSeconds);
        }
        onComplete?.Invoke();
    }
}
