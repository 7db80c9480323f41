/*
 * Counts a stage's nodes and subscribers at three moments: before anything is hooked in, after one
 * handler joins an event and a handler list, and after both hooks are repeated beside a stray
 * node. The last count is held against the maximum of the first two, so what the first hooks added
 * is excused.
 */
namespace Quillora.Tests;

public sealed class CensusTests
{
    [Fact]
    public void A_handler_hooked_in_once_is_no_growth_but_hooked_in_again_it_is_as_is_a_node_left_on_the_stage()
    {
        using var game = Player.AtHome(solved: 1);
        var before = Census.Take(game.Stage);
        Action hook = () => { };
        var kind = $"{hook.Method.DeclaringType!.Name}.{hook.Method.Name}";

        // A feature that unlocks subscribes its own handlers, once.
        PlayerPrefsHelper.onCoinChanged += hook;
        EventManager.Instance.onApplicationFocusActions.Add(hook);
        var unlocked = Census.Take(game.Stage);
        Assert.Equal(before.Subscribers + 2, unlocked.Subscribers);
        // The total rose by two, yet nothing is reported, because each handler went from none to
        // one in its place.
        Assert.Empty(unlocked.Above(before));

        // The same handlers subscribed again are a leak, on an event and in a handler list alike.
        var ceiling = before.Max(unlocked);
        PlayerPrefsHelper.onCoinChanged += hook;
        EventManager.Instance.onApplicationFocusActions.Add(hook);
        game.Show(new Node("Left"));
        var after = Census.Take(game.Stage);

        Assert.Equal((before.Nodes + 1, before.Subscribers + 4), (after.Nodes, after.Subscribers));
        Assert.Equal(
            [
                $"nodes {before.Nodes} → {after.Nodes}",
                $"subscribers {unlocked.Subscribers} → {after.Subscribers} (EventManager.onApplicationFocusActions ← {kind} 1 → 2, PlayerPrefsHelper.onCoinChanged ← {kind} 1 → 2)",
            ],
            after.Above(ceiling));
    }
}
