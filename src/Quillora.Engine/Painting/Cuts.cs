using System.Runtime.InteropServices;
using SkiaSharp;

namespace Quillora.Engine;

/// <summary>
/// Limits a painting to the area that changed without changing what is painted inside it.
/// </summary>
/// <remarks>
/// Skia cuts the edges of a shape where they cross the bounds of the clip, and the shape's anti-aliased
/// edges then come out differently even far from the cut; and a clip of one rectangle is filled by other
/// means than any other clip, with other rounding. So a shape painted again in part would not match the
/// rest of it. Instead every drawing, in a whole painting as in a part, is clipped to a region whose bounds
/// are those of the whole painting, one pixel wider: the area and two lone pixels at the corners of those
/// bounds, which are put back after the drawing. The surface has a ring of one pixel around the window for
/// them to lie in.
/// </remarks>
sealed class Cuts : IDisposable
{
    /// <summary>How far the surface reaches beyond the window on every side.</summary>
    public const int Ring = 1;

    readonly nint pixels;
    readonly int pitch;
    readonly Dictionary<SKRectI, SKRegion> regions = [];
    readonly uint[] kept = new uint[2];
    SKPointI first, last;

    public Cuts(SKSurface surface)
    {
        using var map = surface.PeekPixels();
        (pixels, pitch) = (map.GetPixels(), map.RowBytes);
    }

    /// <summary>
    /// Clips, until <see cref="PutBack"/>, to the part within the area of <paramref name="bounds"/>, which is
    /// what a whole painting clips the drawing to; both in pixels of the window.
    /// </summary>
    public void Clip(SKCanvas canvas, SKRectI area, SKRectI bounds)
    {
        (first, last) = (new(bounds.Left - 1 + Ring, bounds.Top - 1 + Ring), new(bounds.Right + Ring, bounds.Bottom + Ring));
        if (!regions.TryGetValue(bounds, out var region))
        {
            region = new SKRegion(OnSurface(SKRectI.Intersect(area, bounds)));
            region.Op(SKRectI.Create(first.X, first.Y, 1, 1), SKRegionOperation.Union);
            region.Op(SKRectI.Create(last.X, last.Y, 1, 1), SKRegionOperation.Union);
            regions[bounds] = region;
        }
        (kept[0], kept[1]) = (Read(first), Read(last));
        canvas.ClipRegion(region);
    }

    /// <summary>Puts back the two corner pixels that the drawings since <see cref="Clip"/> may have painted over.</summary>
    public void PutBack()
    {
        Write(first, kept[0]);
        Write(last, kept[1]);
    }

    /// <summary>Lets go of the regions of one painting.</summary>
    public void Forget()
    {
        foreach (var region in regions.Values)
            region.Dispose();
        regions.Clear();
    }

    public void Dispose() => Forget();

    /// <summary>Pixels of the window as pixels of the surface.</summary>
    public static SKRectI OnSurface(SKRectI window) => SKRectI.Create(window.Left + Ring, window.Top + Ring, window.Width, window.Height);

    uint Read(SKPointI at) => (uint)Marshal.ReadInt32(pixels, at.Y * pitch + at.X * 4);

    void Write(SKPointI at, uint value) => Marshal.WriteInt32(pixels, at.Y * pitch + at.X * 4, (int)value);
}
