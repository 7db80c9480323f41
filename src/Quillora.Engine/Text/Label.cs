using SkiaSharp;

namespace Quillora.Engine;

public enum TextAlign { Left, Center, Right }

/// <summary>
/// Text, centred vertically in its node. Text that does not fit shrinks, down to <see cref="MinFontSize"/>,
/// and is cut off at the node's sides beyond that.
/// </summary>
public sealed class Label(string text = "", float fontSize = 36) : Graphic
{
    Setting? setting;

    public string Text
    {
        get;
        set
        {
            if (Change(ref field, value))
                FitNode();
        }
    } = text;

    public float FontSize { get; set => Change(ref field, value); } = fontSize;
    public float MinFontSize { get; init; } = 24;
    public FontWeight Weight { get; init; } = FontWeight.Bold;
    public TextAlign Align { get; init; } = TextAlign.Center;
    public bool Wraps { get; init; }

    /// <summary>Whether tags are read (see <see cref="RichText"/>). Never for text from outside the game.</summary>
    public bool Rich { get; init; }

    /// <summary>Makes the node as wide as the text whenever that changes.</summary>
    public bool SizesNode { get; init; }

    /// <summary>A dark edge under the letters, for text that stands on a picture.</summary>
    public bool Shadowed { get; init; }

    /// <summary>The font size after any shrinking.</summary>
    public float ShownFontSize => Set().FontSize;

    public bool Overflows => Set().Overflows;

    /// <summary>The room the text takes at its full font size, its lines broken to fit <paramref name="width"/> if it wraps.</summary>
    public Vector2 Measure(float width)
    {
        var pieces = Shape();
        var layout = !Wraps ? TextLayout.Break(pieces, float.MaxValue)
            : Align == TextAlign.Center ? TextLayout.BreakEvenly(pieces, width / FontSize)
            : TextLayout.Break(pieces, width / FontSize);
        return new Vector2(layout.Width, layout.Lines.Count * TextLayout.LineHeight) * FontSize;
    }
    public bool HasMissingGlyphs => Set().Runs.Exists(run => run.Piece.Shaped.HasMissingGlyphs);

    /// <summary>The x of the text's right end, from the pivot.</summary>
    internal float TextEnd => Set().Runs is [.., var last] ? last.Area.Max.X : LineStart(Node.Bounds, 0);

    /// <summary>The address of the link at a world position, if there is one.</summary>
    public string? LinkAt(Vector2 position) =>
        Set().Runs.Find(run => run.Piece.Style.Link is not null && run.Area.Contains(Node.ToLocal(position)))?.Piece.Style.Link;

    /// <summary>Reads the font's weights ahead of their first use. May be called from any thread.</summary>
    public static void PreloadFonts()
    {
        foreach (var weight in Enum.GetValues<FontWeight>())
            Typeface.Of(weight);
    }

    protected override void OnCreate() => FitNode();

    internal override Rect Reach(Rect bounds) => Text.Length == 0 ? default : Set(bounds).Reach;

    internal override void Draw(Brush brush, SKRect area, Color color)
    {
        var (size, runs) = (setting!.FontSize, setting.Runs);
        if (setting.Overflows)
            brush.Canvas.ClipRect(SKRect.Inflate(area, 0, size));
        if (Shadowed)
            foreach (var run in runs)
                run.Draw(brush, size, size * 0.055f, new Color(0.04f, 0.06f, 0.16f, 0.55f * color.A));
        foreach (var run in runs)
            run.Draw(brush, size, 0, run.Piece.Style.Color?.WithAlpha(color.A) ?? color);
    }

    void FitNode()
    {
        if (SizesNode && Node is not null)
            Node.SizeDelta = Node.SizeDelta with { X = TextLayout.Break(Shape(), float.MaxValue).Width * FontSize };
    }

    List<TextLayout.Piece> Shape() => TextLayout.Shape(Rich ? RichText.Parse(Text, new(Weight)) : [(Text, new(Weight))]);

    Setting Set() => Set(Node.Bounds);

    Setting Set(Rect bounds)
    {
        if (setting is not null && setting.Version == Version && setting.Bounds == bounds)
            return setting;

        var pieces = Shape();
        for (var size = FontSize; ; size = Math.Max(MinFontSize, size - 2))
        {
            var layout = !Wraps ? TextLayout.Break(pieces, float.MaxValue)
                : Align == TextAlign.Center ? TextLayout.BreakEvenly(pieces, bounds.Size.X / size)
                : TextLayout.Break(pieces, bounds.Size.X / size);
            var fits = layout.Width * size <= bounds.Size.X + 0.5f && (layout.Lines.Count == 1 || layout.Height * size <= bounds.Size.Y);
            if (fits || size <= MinFontSize)
                return setting = new(Version, bounds, size, !fits, Place(layout, bounds, size));
        }
    }

    List<Run> Place(TextLayout layout, Rect bounds, float size)
    {
        var runs = new List<Run>();
        var pitch = TextLayout.LineHeight * size;
        var top = bounds.Center.Y + layout.Lines.Count * pitch / 2;
        foreach (var line in layout.Lines)
        {
            var x = Math.Max(bounds.Min.X, LineStart(bounds, line.Width * size));
            foreach (var piece in line.Pieces)
                runs.Add(new(piece, new Rect(new(x, top - pitch), new(x += piece.Shaped.Width * size, top))));
            top -= pitch;
        }
        return runs;
    }

    float LineStart(Rect bounds, float lineWidth) => bounds.Min.X + (bounds.Size.X - lineWidth) * (int)Align / 2;

    sealed record Setting(int Version, Rect Bounds, float FontSize, bool Overflows, List<Run> Runs)
    {
        public Rect Reach { get; } = Runs.Aggregate(default(Rect), (all, run) => all.Union(run.Area)).Grown(FontSize / 5);
    }

    sealed record Run(TextLayout.Piece Piece, Rect Area)
    {
        SKTextBlob? blob;

        public void Draw(Brush brush, float size, float drop, Color color)
        {
            var baseline = -Area.Center.Y + Typeface.CapHeight * size / 2 + drop;
            if (Piece.Style.Underlined)
                brush.Canvas.DrawRect(Area.Min.X, baseline + size * 0.12f, Area.Size.X, size * 0.07f, brush.Paint(color));
            if (!Piece.IsGap && (blob ??= Build(size)) is not null)
                brush.Canvas.DrawText(blob, Area.Min.X, baseline, brush.Paint(color));
        }

        SKTextBlob? Build(float size)
        {
            using var builder = new SKTextBlobBuilder();
            foreach (var run in Piece.Shaped.Runs)
            {
                run.Font.Size = size;
                builder.AddPositionedRun(run.Glyphs, run.Font, Array.ConvertAll(run.Offsets, offset => new SKPoint(offset.X * size, offset.Y * size)));
            }
            return builder.Build();
        }
    }
}
