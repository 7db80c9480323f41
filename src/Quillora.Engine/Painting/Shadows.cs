using SkiaSharp;

namespace Quillora.Engine;

/// <summary>
/// Soft shadows under rounded rectangles. Blurring a card's shadow costs many times as much as copying it,
/// so the shadow of each small shape is blurred once into a picture of its own and then copied wherever
/// the shape is shown. A large shape's blur is quick enough by itself, and its picture would not be.
/// </summary>
static class Shadows
{
    const long PictureBudget = 16 << 20;
    const int LargestPicture = 300 * 300;

    // Where a shadow falls between pixels changes its pixels, so one at rest is kept for exactly where it
    // falls, and a moving one for the nearest quarter of a pixel: nearer than the eye can tell while it
    // moves, and few enough to be made quickly. Once at rest it is painted again, exactly.
    const float Phases = 4;

    // Beyond three times its softness a blur has faded to nothing.
    const float Reach = 3;

    static readonly Color Ink = new(0.02f, 0.03f, 0.1f, 0.32f);
    static readonly Dictionary<Shape, SKImage> Pictures = [];
    static long pictureBytes;

    /// <summary>
    /// Draws the shadow of the rounded rectangle, blurred by <paramref name="softness"/> (in units, as the
    /// rectangle), under something of that alpha.
    /// </summary>
    internal static void Draw(Brush brush, SKRect area, float radius, float softness, float alpha)
    {
        var canvas = brush.Canvas;
        var matrix = canvas.TotalMatrix;
        var scale = brush.PixelsPerUnit;
        var shape = new Shape(area.Width * scale, area.Height * scale, radius * scale, softness * scale, SKPoint.Empty);

        // Squared, so that the shadow does not show through a box that is fading.
        var fade = alpha * alpha;

        // Only an upright shadow at the screen's own scale is copied, pixel for pixel; copying one that is
        // turned or growing would cost more than its blur. One at rest is copied only at its full colour,
        // whose pixels match the blur's own.
        if (matrix.SkewX != 0 || matrix.SkewY != 0 || Math.Abs(matrix.ScaleX - scale) + Math.Abs(matrix.ScaleY - scale) > 1e-4f
            || (long)shape.PictureWidth * shape.PictureHeight > LargestPicture || fade < 1 && !brush.Moving)
        {
            DrawBlurred(brush, area, radius, softness, Ink.WithAlpha(Ink.A * alpha * alpha));
            return;
        }
        var corner = matrix.MapPoint(area.Location);
        var whole = new SKPoint(MathF.Floor(corner.X), MathF.Floor(corner.Y));
        var phase = new SKPoint(corner.X - whole.X, corner.Y - whole.Y);
        shape = shape with { Phase = brush.Moving ? new(MathF.Round(phase.X * Phases) / Phases, MathF.Round(phase.Y * Phases) / Phases) : phase };
        canvas.Save();
        canvas.ResetMatrix();
        canvas.DrawImage(PictureOf(shape), whole.X - shape.Margin, whole.Y - shape.Margin, SKSamplingOptions.Default, brush.Paint(Color.White.WithAlpha(fade)));
        canvas.Restore();
    }

    static void DrawBlurred(Brush brush, SKRect area, float radius, float softness, Color color)
    {
        var paint = brush.Paint(color);
        using var blur = paint.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, softness);
        brush.Canvas.DrawRoundRect(area, radius, radius, paint);
    }

    static SKImage PictureOf(Shape shape)
    {
        if (Pictures.TryGetValue(shape, out var picture))
            return picture;
        if (pictureBytes > PictureBudget)
        {
            foreach (var stale in Pictures.Values)
                stale.Dispose();
            Pictures.Clear();
            pictureBytes = 0;
        }
        picture = shape.Blur();
        pictureBytes += 4L * picture.Width * picture.Height;
        return Pictures[shape] = picture;
    }

    /// <summary>A rounded rectangle, its blur and where it falls within its first pixel, all in pixels of its picture.</summary>
    readonly record struct Shape(float Width, float Height, float Radius, float Softness, SKPoint Phase)
    {
        /// <summary>How far the picture reaches beyond the pixel that the rectangle begins in, on every side.</summary>
        public int Margin => (int)MathF.Ceiling(Softness * Reach) + 1;

        public int PictureWidth => (int)MathF.Ceiling(Width) + 1 + 2 * Margin;
        public int PictureHeight => (int)MathF.Ceiling(Height) + 1 + 2 * Margin;

        public SKImage Blur()
        {
            using var surface = SKSurface.Create(new SKImageInfo(PictureWidth, PictureHeight, SKColorType.Bgra8888, SKAlphaType.Premul));
            using var paint = new SKPaint { IsAntialias = true, Color = Ink.ToSkia() };
            using var blur = paint.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, Softness);
            surface.Canvas.DrawRoundRect(SKRect.Create(Margin + Phase.X, Margin + Phase.Y, Width, Height), Radius, Radius, paint);
            return surface.Snapshot();
        }
    }
}

