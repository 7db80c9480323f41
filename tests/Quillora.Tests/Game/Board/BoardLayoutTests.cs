namespace Quillora.Tests;

/// <summary>The longest puzzles fit the board, empty and filled: nothing clipped, nothing over anything else.</summary>
public sealed class BoardLayoutTests
{
    public static TheoryData<string, LevelContent> Longest => new()
    {
        // Twelve blanks, words of thirteen letters and a bank of 76 letters.
        { "long words", Player.Normal("Extraordinary owls can see a mouse move in the dark from afar.", "Understanding", "Communication") },
        // Seventeen pieces: a start of six words before twelve blanks.
        {
            "long start",
            Player.Mixed("If you see someone sitting alone,", "remember that your hello could be the best part of their day.", "been", "remembers", "an")
        },
        // Sixteen tiles of middling length, the most rows a bank can need.
        { "many tiles", Player.Normal("Mother whales gently guide sleepy calves toward warmer waters.", "fathers", "angrily", "colder", "rivers", "guides", "sleeps", "whale", "softly") },
    };

    [Theory]
    [MemberData(nameof(Longest))]
    public void The_longest_puzzles_fit_empty_and_filled(string name, LevelContent content)
    {
        // The bank's rows depend on the order the tiles are dealt in, so a few deals are tried.
        for (var seed = 1; seed <= 4; seed++)
            AssertFitsWhenDealt(name, content.Copy(), seed);
    }

    static void AssertFitsWhenDealt(string name, LevelContent content, int seed)
    {
        using var game = Player.AtLevel(content, seed: seed, setUp: Player.LeaveHomeInPeace);
        name += $", deal {seed}";
        AssertFits(game, name + ", empty");

        // Every blank but the last filled: the sentence at its widest while it can still be seen at rest.
        var words = game.Board.questionAnswers;
        game.TapWords([.. words.Take(words.Count - 1)]);
        game.WaitUntilIdle();
        AssertFits(game, name + ", filled");
    }

    static void AssertFits(Player game, string state)
    {
        var card = game.Find("Card").WorldBounds;
        var stars = game.Board.stars.Select(star => star.WorldBounds).ToList();
        var slots = game.Board.answers.Select(slot => slot.Node.WorldBounds).ToList();
        var tiles = game.Board.words.Where(tile => tile.IsActive).Select(tile => tile.Node.WorldBounds).ToList();
        var hints = game.Find(BoardHints.Name).WorldBounds;

        Assert.All(slots, slot => Assert.True(Inside(slot, card), $"{state}: a slot at {slot} leaves the card {card}"));
        Assert.All(slots, slot => Assert.DoesNotContain(stars, star => star.Overlaps(slot)));
        Assert.All(tiles, tile => Assert.True(Inside(tile, Screen.Bounds) && !tile.Overlaps(card) && !tile.Overlaps(hints), $"{state}: a tile at {tile} is off its bank"));
        AssertApart(slots, state + ", slots");
        AssertApart(tiles, state + ", tiles");
        Assert.DoesNotContain(game.Board.answers.Select(slot => slot.tmp).Concat(game.Board.words.Select(tile => tile.tmp)), label => label.Overflows);
    }

    static void AssertApart(List<Rect> pieces, string what)
    {
        for (var i = 0; i < pieces.Count; i++)
            for (var j = i + 1; j < pieces.Count; j++)
                Assert.False(pieces[i].Overlaps(pieces[j]), $"{what}: {pieces[i]} and {pieces[j]} overlap");
    }

    static bool Inside(Rect inner, Rect outer) => outer.Contains(inner.Min) && outer.Contains(inner.Max);
}
