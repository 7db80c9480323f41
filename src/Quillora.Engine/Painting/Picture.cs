using System.Collections.Concurrent;
using SkiaSharp;
using Svg.Skia;

namespace Quillora.Engine;

/// <summary>An SVG file, read when it is first drawn and rasterised once for each size it is shown at.</summary>
public sealed record Picture(string Path) : Sprite
{
    const long RasterBudget = 40 << 20;

    static readonly ConcurrentDictionary<string, Lazy<SKSvg>> Drawings = [];
    static readonly Dictionary<(Picture, SKSizeI), Raster> Rasters = [];
    static readonly SKSamplingOptions Smooth = new(SKFilterMode.Linear);
    static long rasterBytes;

    /// <summary>Fills the rectangle and crops the excess, instead of stretching to it.</summary>
    public bool Covers { get; init; }

    SKPicture Drawing => Drawings.GetOrAdd(Path, path => new(() => SKSvg.CreateFromFile(path))).Value.Picture!;

    /// <summary>Reads the file ahead of its first use. May be called from any thread.</summary>
    public void Preload() => _ = Drawing;

    /// <summary>The picture as a square of BGRA pixels with straight alpha.</summary>
    public byte[] ToPixels(int side)
    {
        using var image = Rasterise(new(side, side));
        using var bitmap = new SKBitmap(side, side, SKColorType.Bgra8888, SKAlphaType.Unpremul);
        image.ReadPixels(bitmap.PeekPixels());
        return bitmap.Bytes;
    }

    internal override void Draw(Brush brush, SKRect area, Color tint)
    {
        var canvas = brush.Canvas;
        var (raster, corner) = RasterFor(canvas.TotalMatrix, brush.PixelsPerUnit, area);
        var paint = brush.Paint(Color.White.WithAlpha(tint.A));
        using var filter = paint.ColorFilter = tint.WithAlpha(1) == Color.White
            ? null
            : SKColorFilter.CreateBlendMode(tint.WithAlpha(1).ToSkia(), SKBlendMode.Modulate);
        if (corner is { } pixel)
        {
            canvas.Save();
            canvas.ResetMatrix();
            canvas.DrawImage(raster.Image, pixel.X, pixel.Y, SKSamplingOptions.Default, paint);
            canvas.Restore();
        }
        else
        {
            canvas.DrawImage(raster.Image, area, Smooth, paint);
        }
    }

    internal override SKRectI? OpaqueArea(SKMatrix matrix, float pixelsPerUnit, SKRect area) =>
        RasterFor(matrix, pixelsPerUnit, area) is ({ Opaque: true } raster, { } corner)
            ? SKRectI.Create(corner.X, corner.Y, raster.Image.Width, raster.Image.Height)
            : null;

    /// <summary>
    /// The raster to draw into the area as the matrix places it, and, when it is at rest, the pixel to
    /// copy it to pixel for pixel, which is both sharp and fast.
    /// </summary>
    (Raster Raster, SKPointI? Corner) RasterFor(SKMatrix matrix, float pixelsPerUnit, SKRect area)
    {
        var zoom = Math.Max(float.Hypot(matrix.ScaleX, matrix.SkewY), float.Hypot(matrix.SkewX, matrix.ScaleY)) / pixelsPerUnit;

        // A growing picture is drawn from a few ever larger rasters, not from a new one each frame.
        var scale = pixelsPerUnit * MathF.Pow(2, MathF.Ceiling(MathF.Log2(Math.Max(zoom / 1.15f, 0.3f))));
        var size = new SKSizeI(Math.Max(1, (int)MathF.Round(area.Width * scale)), Math.Max(1, (int)MathF.Round(area.Height * scale)));
        var raster = RasterOf(size);
        if (matrix.SkewX != 0 || Math.Abs(matrix.ScaleX - scale) + Math.Abs(matrix.ScaleY - scale) >= 1e-4f)
            return (raster, null);
        var corner = matrix.MapPoint(area.Location);
        return (raster, new SKPointI((int)MathF.Round(corner.X), (int)MathF.Round(corner.Y)));
    }

    internal override void DrawOnce(Brush brush, SKRect area) => Replay(brush.Canvas, area);

    Raster RasterOf(SKSizeI size)
    {
        if (Rasters.TryGetValue((this, size), out var raster))
            return raster;
        if (rasterBytes > RasterBudget)
        {
            foreach (var stale in Rasters.Values)
                stale.Image.Dispose();
            Rasters.Clear();
            rasterBytes = 0;
        }
        rasterBytes += 4L * size.Width * size.Height;
        var image = Rasterise(size);
        return Rasters[(this, size)] = new(image, IsOpaque(image));
    }

    static bool IsOpaque(SKImage image)
    {
        using var pixels = image.PeekPixels();
        if (pixels is null)
            return false;
        var bytes = pixels.GetPixelSpan();
        for (var row = 0; row < pixels.Height; row++)
        {
            var line = bytes.Slice(row * pixels.RowBytes, pixels.Width * 4);
            for (var alpha = 3; alpha < line.Length; alpha += 4)
                if (line[alpha] != 255)
                    return false;
        }
        return true;
    }

    SKImage Rasterise(SKSizeI size)
    {
        using var surface = SKSurface.Create(new SKImageInfo(size.Width, size.Height, SKColorType.Bgra8888, SKAlphaType.Premul));
        Replay(surface.Canvas, SKRect.Create(size));
        return surface.Snapshot();
    }

    void Replay(SKCanvas canvas, SKRect area)
    {
        var source = Drawing.CullRect;
        var scale = new Vector2(area.Width / source.Width, area.Height / source.Height);
        if (Covers)
            scale = new(Math.Max(scale.X, scale.Y));
        canvas.Save();
        canvas.Translate(area.MidX, area.MidY);
        canvas.Scale(scale.X, scale.Y);
        canvas.DrawPicture(Drawing, -source.MidX, -source.MidY);
        canvas.Restore();
    }

    /// <summary>The picture at one size, and whether every pixel of it is opaque.</summary>
    readonly record struct Raster(SKImage Image, bool Opaque);
}
