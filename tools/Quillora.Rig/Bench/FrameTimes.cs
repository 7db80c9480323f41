using System.Diagnostics;
using Quillora.Desktop;

namespace Quillora.Rig;

/// <summary>
/// Shows each frame of a game in the window as it is played, and keeps the time of every counted frame
/// that painted something: the game's step, the painting and the showing.
/// </summary>
sealed class FrameTimes
{
    readonly GameWindow window;
    readonly Player game;

    public FrameTimes(GameWindow window, Player game)
    {
        (this.window, this.game) = (window, game);
        game.Stepped += Show;
    }

    /// <summary>Whether the frames now played belong to what is timed.</summary>
    public bool Counting { get; set; }

    /// <summary>Milliseconds of each counted frame that painted, in the order played.</summary>
    public List<double> Painted { get; } = [];

    /// <summary>Frames played, painted or not, since the last <see cref="Clear"/>.</summary>
    public int Played { get; private set; }

    public void Clear()
    {
        Painted.Clear();
        Played = 0;
    }

    void Show(long began)
    {
        var painted = window.Present(game.Stage) is not null;
        var milliseconds = Stopwatch.GetElapsedTime(began).TotalMilliseconds;
        Played++;
        if (Counting && painted)
            Painted.Add(milliseconds);
        if (!window.KeepUp())
            throw new GameFault("The window was closed before the bench was done.");
    }
}
