namespace Quillora.Rig;

/// <summary>
/// Where a real window's pointer must go to solve level 1 of a new game started with the same seed:
/// the rig plays the same start headless and says, tap by tap, where the tile it taps lies in the
/// window's pixels. A first level is built before anything else draws on chance, so both deal alike.
/// </summary>
static class FirstLevel
{
    public static int Run(int seed, (int Width, int Height) window)
    {
        using var game = new Player(seed: seed);
        var viewport = new Viewport(window.Width, window.Height);
        game.WaitUntilBoardIsBuilt();
        foreach (var word in game.Board.questionAnswers)
        {
            game.WaitUntilBoardIsFree();
            var tile = game.TileOf(word).Node;
            game.WaitUntil(() => game.CanTap(tile), what: $"the tile \"{word}\" to be uncovered");
            var pixel = Vector2.Round(viewport.ToPixel(tile.WorldBounds.Center));
            Console.WriteLine($"{pixel.X} {pixel.Y} {word}");
            game.Tap(tile);
        }
        game.WaitUntil(() => GameManager.Instance.GameState == GameState.Success, what: "level 1 to be solved");
        return 0;
    }
}
