using System.Runtime.InteropServices;
using SkiaSharp;

namespace Quillora.Engine;

/// <summary>
/// Limits a painting to the area that changed without changing what is painted inside it.
/// </summary>
/// <remarks>
/// Skia cuts the edges of a shape where they cross the bounds of the clip, and the shape's anti-aliased
/// edges then come out differently even far from the cut; and it fills a clip of one rectangle by other
/// means than any other clip, with other rounding. So a shape painted again in part would not match the
/// rest of it. Instead every drawing, in a whole painting as in a part, is clipped to a region that is not
/// one rectangle and whose bounds are those of the whole painting: the part of the area within them and
/// the lone pixels at two corners of them, which are put back afterwards. What covers all of the bounds is
/// painted in two halves, each with the corner of the other.
/// </remarks>
sealed class Cuts
{
    readonly nint pixels;
    readonly int pitch;

    public Cuts(SKSurface surface)
    {
        using var map = surface.PeekPixels();
        (pixels, pitch) = (map.GetPixels(), map.RowBytes);
    }

    /// <summary>Runs <paramref name="draw"/> clipped as a whole painting clips to <paramref name="bounds"/>, but only within the area.</summary>
    public void Paint(SKCanvas canvas, SKRectI area, SKRectI bounds, Action draw)
    {
        var inside = SKRectI.Intersect(area, bounds);
        if (inside.IsEmpty)
            return;
        if (inside != bounds)
        {
            Pass(canvas, inside, bounds, draw);
        }
        else if (bounds.Height > 1)
        {
            var middle = bounds.Top + bounds.Height / 2;
            Pass(canvas, bounds with { Bottom = middle }, bounds, draw);
            Pass(canvas, bounds with { Top = middle }, bounds, draw);
        }
        else if (bounds.Width > 1)
        {
            var middle = bounds.Left + bounds.Width / 2;
            Pass(canvas, bounds with { Right = middle }, bounds, draw);
            Pass(canvas, bounds with { Left = middle }, bounds, draw);
        }
        else
        {
            // A single pixel: any clip of it is that rectangle.
            canvas.Save();
            canvas.ClipRect(bounds);
            draw();
            canvas.Restore();
        }
    }

    void Pass(SKCanvas canvas, SKRectI part, SKRectI bounds, Action draw)
    {
        SKPointI first = new(bounds.Left, bounds.Top), last = new(bounds.Right - 1, bounds.Bottom - 1);
        var (keepFirst, keepLast) = (!part.Contains(first.X, first.Y), !part.Contains(last.X, last.Y));
        var (firstWas, lastWas) = (Read(first), Read(last));
        using var region = new SKRegion(part);
        region.Op(SKRectI.Create(first.X, first.Y, 1, 1), SKRegionOperation.Union);
        region.Op(SKRectI.Create(last.X, last.Y, 1, 1), SKRegionOperation.Union);
        canvas.Save();
        canvas.ClipRegion(region);
        draw();
        canvas.Restore();
        if (keepFirst)
            Write(first, firstWas);
        if (keepLast)
            Write(last, lastWas);
    }

    uint Read(SKPointI at) => (uint)Marshal.ReadInt32(pixels, at.Y * pitch + at.X * 4);

    void Write(SKPointI at, uint value) => Marshal.WriteInt32(pixels, at.Y * pitch + at.X * 4, (int)value);
}
