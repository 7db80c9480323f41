/*
 * A painter follows the game and paints the same picture again after each step, while words or the
 * map move away and back. That picture is then compared with one painted from nothing, and a
 * largest difference of 0 means that no pixel was left stale.
 */
namespace Quillora.Tests;

/// <summary>The game's busiest motions painted frame by frame, as a window paints them, end as a fresh painting of the same stage.</summary>
public sealed class PaintingTests
{
    static readonly Viewport Window = new(540, 960);

    [Fact]
    public void Words_that_fly_to_their_blanks_and_back_leave_no_trace()
    {
        using var game = Player.AtLevel("the quick brown fox jumps over the lazy dog");
        using var painter = PaintEveryFrame(game);
        var words = game.Board.questionAnswers.Take(3).ToArray();

        game.TapWords(words);
        game.WaitUntilBoardIsFree();
        // The words go back last first, each one landing before the next is tapped.
        foreach (var word in words.Reverse())
        {
            game.TapPlaced(word);
            game.WaitUntilBoardIsFree();
        }
        game.Wait(1);

        Assert.Equal(0, Paintings.LargestDifference(Paintings.Of(painter), Paintings.Fresh(game, Window)));
    }

    [Fact]
    public void The_map_scrolled_up_and_back_leaves_no_trace()
    {
        using var game = new Player();
        game.WaitForStart();
        game.PlayLevels(Player.PlainLevel - 1);
        game.LeaveForHome();
        game.OpenMap();
        using var painter = PaintEveryFrame(game);
        var scroll = game.Find("LevelMap/Map/Scroll");

        foreach (var way in (ReadOnlySpan<float>)[-1, 1])
        {
            game.Drag(scroll, new Vector2(0, 700 * way));
            game.WaitForMapToSettle();
            game.Wheel(scroll, 3 * way);
            game.WaitForMapToSettle();
        }

        Assert.Equal(0, Paintings.LargestDifference(Paintings.Of(painter), Paintings.Fresh(game, Window)));
    }

    /// <summary>
    /// Paints once before following the steps, so that later paintings have a whole picture to
    /// build on. The caller owns the painter and declares it after the game, so it is disposed
    /// first, when no more steps come.
    /// </summary>
    static Painter PaintEveryFrame(Player game)
    {
        var painter = new Painter(Window);
        painter.Paint(game.Stage);
        game.Stepped += _ => painter.Paint(game.Stage);
        return painter;
    }
}
