namespace Quillora.Tests;

public sealed class CensusTests
{
    [Fact]
    public void A_handler_left_on_a_static_event_or_a_manager_and_a_node_left_on_the_stage_show_as_growth()
    {
        using var game = Player.AtHome(solved: 1);
        var before = Census.Take(game.Stage);

        PlayerPrefsHelper.onCoinChanged += () => { };
        EventManager.Instance.onApplicationFocusActions.Add(null);
        game.Show(new Node("Left"));
        var after = Census.Take(game.Stage);

        Assert.Equal((before.Nodes + 1, before.Subscribers + 2), (after.Nodes, after.Subscribers));
        Assert.Equal([$"nodes {before.Nodes} → {after.Nodes}", $"subscribers {before.Subscribers} → {after.Subscribers}"], after.Above(before));
    }
}
