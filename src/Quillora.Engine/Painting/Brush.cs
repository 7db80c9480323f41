using SkiaSharp;

namespace Quillora.Engine;

/// <summary>What a graphic draws with.</summary>
sealed class Brush(SKCanvas canvas, SKPaint paint, float pixelsPerUnit)
{
    public SKCanvas Canvas => canvas;

    /// <summary>The scale of the screen in the window, before any node's own.</summary>
    public float PixelsPerUnit => pixelsPerUnit;

    /// <summary>
    /// Whether what is drawn now changed since it was last painted, and so will most likely change again:
    /// it may be drawn a little less exactly, quickly. Once at rest it is drawn again, exactly.
    /// </summary>
    public bool Moving { get; set; }

    /// <summary>The one shared paint, reset to a plain fill.</summary>
    public SKPaint Paint(Color color)
    {
        paint.Reset();
        paint.IsAntialias = true;
        paint.Color = color.ToSkia();
        return paint;
    }

    /// <summary>A rectangle of a node, whose y runs up, on the canvas, whose y runs down.</summary>
    public static SKRect Flip(Rect rect) => new(rect.Min.X, -rect.Max.Y, rect.Max.X, -rect.Min.Y);
}
