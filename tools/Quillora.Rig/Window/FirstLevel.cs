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
        foreach (var (pixel, word) in Taps(seed, window))
            Console.WriteLine($"{pixel.X} {pixel.Y} {word}");
        return 0;
    }

    /// <summary>The window's pixel of each tile to tap, in order, with its word.</summary>
    public static IReadOnlyList<(Vector2 Pixel, string Word)> Taps(int seed, (int Width, int Height) window)
    {
        using var game = new Player(seed: seed);
        var viewport = new Viewport(window.Width, window.Height);
        var taps = new List<(Vector2, string)>();
        game.WaitUntilBoardIsBuilt();
        foreach (var word in game.Board.questionAnswers)
        {
            game.WaitUntilBoardIsFree();
            var tile = game.TileOf(word).Node;
            game.WaitUntil(() => game.CanTap(tile), what: $"the tile \"{word}\" to be uncovered");
            taps.Add((Vector2.Round(viewport.ToPixel(tile.WorldBounds.Center)), word));
            game.Tap(tile);
        }
        game.WaitUntil(() => GameManager.Instance.GameState == GameState.Success, what: "level 1 to be solved");
        return taps;
    }
}
