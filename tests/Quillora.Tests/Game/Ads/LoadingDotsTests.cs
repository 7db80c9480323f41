namespace Quillora.Tests.Ads;

public sealed class LoadingDotsTests
{
    [Fact]
    public void Each_dot_is_lit_alone_for_its_period_of_game_time_in_turn()
    {
        var dots = Enumerable.Range(0, 3).Select(_ => new Label("•", 60)).ToList();
        using var game = new Player(() => new Node("Loader", [.. dots.Select(dot => new Node("Dot").With(dot))])
            .With(new LoadingTextDotAnimationController { _loadingDotTexts = dots }));
        Time.Scale = 1.1f;
        int[] Lit() => [.. dots.Select((dot, index) => (dot, index)).Where(entry => entry.dot.Enabled).Select(entry => entry.index)];

        LoadingTextDotAnimationController.Init();
        var seen = new List<int>();
        // At 1.1 times real time, a period of 0.4 s of game time lasts 22 frames of 1/60 s; of real time it would last 24.
        foreach (var frames in (int[])[0, 21, 2, 22, 22])
        {
            game.Step(frames);
            seen.Add(Assert.Single(Lit()));
        }

        Assert.Equal([0, 0, 1, 2, 0], seen);
    }
}
