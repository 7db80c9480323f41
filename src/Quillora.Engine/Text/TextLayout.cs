/*
 * Turns styled text into lines in two steps: Shape cuts it into measured pieces, then Break or
 * BreakEvenly spreads them over lines. Widths are for size 1, so one shaping serves each font size
 * tried, with the room divided by that size. Break starts with one line, so Width has a line to
 * measure even for empty text.
 */
namespace Quillora.Engine;

/// <summary>A text broken into lines. Every measure is for a font size of 1.</summary>
sealed class TextLayout
{
    public const float LineHeight = 1.28f;

    TextLayout(List<Line> lines) => Lines = lines;

    public List<Line> Lines { get; }
    public float Width => Lines.Max(line => line.Width);
    public float Height => (Lines.Count - 1) * LineHeight + 1;

    /// <summary>Cuts styled text into words, single spaces and line breaks.</summary>
    public static List<Piece> Shape(IEnumerable<(string Text, TextStyle Style)> spans)
    {
        var pieces = new List<Piece>();
        foreach (var (text, style) in spans)
        {
            for (int start = 0, end; start < text.Length; start = end)
            {
                var gap = text.IndexOfAny([' ', '\n'], start);
                // A gap at the start becomes a piece of its own: "a b" gives "a", " " and "b".
                end = gap < 0 ? text.Length : Math.Max(gap, start + 1);
                pieces.Add(new(text[start..end], style, Typeface.Of(style.Weight).Shape(text[start..end])));
            }
        }
        return pieces;
    }

    public static TextLayout Break(List<Piece> pieces, float maxWidth)
    {
        List<Line> lines = [new()];
        for (var i = 0; i < pieces.Count; i++)
        {
            var piece = pieces[i];
            // A word spans several pieces where its style changes midway, so only the piece after
            // a gap may open a line. A word too wide for an empty line stays whole and sticks out.
            var startsWord = !piece.IsGap && i > 0 && pieces[i - 1].IsGap;
            if (piece.Text == "\n" || startsWord && lines[^1].Width > 0 && lines[^1].Width + WordWidth(pieces, i) > maxWidth)
            {
                lines[^1].TrimEnd();
                lines.Add(new());
            }
            // Spaces that would open a later line are dropped; those opening the first line stay.
            if (piece.Text != "\n" && !(piece.IsGap && lines.Count > 1 && lines[^1].Pieces.Count == 0))
                lines[^1].Add(piece);
        }
        return new(lines);
    }

    /// <summary>As <see cref="Break"/>, but with the lines as even as their number allows.</summary>
    public static TextLayout BreakEvenly(List<Piece> pieces, float maxWidth)
    {
        var best = Break(pieces, maxWidth);
        // Each pass allows slightly less than the widest line. With four words of 2, spaces of 1
        // and room for 8, lines of 8 and 2 become 5 and 5; the next pass needs four lines, so it
        // stops.
        while (best.Lines.Count > 1 && Break(pieces, best.Width - 0.01f) is var tighter
            && tighter.Lines.Count == best.Lines.Count && tighter.Width < best.Width)
            best = tighter;
        return best;
    }

    static float WordWidth(List<Piece> pieces, int start) =>
        pieces.Skip(start).TakeWhile(piece => !piece.IsGap).Sum(piece => piece.Shaped.Width);

    public sealed record Piece(string Text, TextStyle Style, ShapedText Shaped)
    {
        public bool IsGap => Text is " " or "\n";
    }

    public sealed class Line
    {
        public List<Piece> Pieces { get; } = [];
        public float Width { get; private set; }

        public void Add(Piece piece)
        {
            Pieces.Add(piece);
            Width += piece.Shaped.Width;
        }

        public void TrimEnd()
        {
            for (; Pieces is [.., { IsGap: true } gap]; Pieces.RemoveAt(Pieces.Count - 1))
                Width -= gap.Shaped.Width;
        }
    }
}
