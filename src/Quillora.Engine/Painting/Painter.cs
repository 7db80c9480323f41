using SkiaSharp;

namespace Quillora.Engine;

/// <summary>A block of pixels, y downwards.</summary>
public readonly record struct PixelArea(int X, int Y, int Width, int Height);

/// <summary>Paints the stage into a block of BGRA pixels, touching only what changed since the last time.</summary>
public sealed class Painter : IDisposable
{
    static readonly Color SurroundShade = new(0.04f, 0.06f, 0.14f, 0.62f);

    // Beside the screen the background shows as a wash of its colours, not as a second, larger copy of its
    // scene: drawn this many times smaller than the window, blurred by this many of those small pixels,
    // and stretched back.
    const float WashShrink = 24;
    const float WashBlur = 3;
    static readonly SKSamplingOptions WashStretch = new(SKFilterMode.Linear);
    static readonly Matrix3x2 FlipY = Matrix3x2.CreateScale(1, -1);

    readonly SKSurface surface;
    readonly SKPaint paint = new();
    readonly Brush brush;
    readonly Viewport viewport;
    readonly DrawList list = new();
    readonly List<Placement> clippedAlike = [];
    readonly Cuts cuts;
    Dictionary<Graphic, Placement> painted = [];
    Dictionary<Graphic, Placement> current = [];

    // The graphics that changed in this painting and in the one before.
    HashSet<Graphic> moving = [];
    HashSet<Graphic> moved = [];
    Sprite? surround;
    Color surroundVeil;
    SKImage? wash;
    Sprite? washed;
    bool repaintAll = true;
    long paintedLooks;

    /// <summary>Paints into memory that the caller owns, such as a window's.</summary>
    public Painter(Viewport viewport, nint pixels, int pitch) : this(viewport, SKSurface.Create(Format(viewport), pixels, pitch)) { }

    public Painter(Viewport viewport) : this(viewport, SKSurface.Create(Format(viewport))) { }

    Painter(Viewport viewport, SKSurface surface)
    {
        (this.viewport, this.surface) = (viewport, surface);
        brush = new Brush(surface.Canvas, paint, viewport.Scale);
        cuts = new Cuts(surface);
    }

    /// <summary>Returns the area it painted, or null when nothing had changed.</summary>
    public PixelArea? Paint(Stage stage)
    {
        var whole = repaintAll || surround != stage.Surround?.Sprite || surroundVeil != stage.SurroundVeil;

        // A tree that has not changed since it was painted, with nothing left to paint again at rest, is not walked.
        if (!whole && moving.Count == 0 && paintedLooks == Looks.Version)
            return null;
        paintedLooks = Looks.Version;
        list.Build(stage.Root);
        var damage = FindDamage();
        if (!whole && damage.IsEmpty)
            return null;

        (repaintAll, surround, surroundVeil) = (false, stage.Surround?.Sprite, stage.SurroundVeil);
        var area = ToPixels(Screen.Bounds);
        if (whole)
            PaintSurround(Window);
        else
            area.Intersect(ToPixels(damage.Grown(2 / viewport.Scale)));
        PaintScreen(area, whole);
        return whole ? new(0, 0, viewport.Width, viewport.Height) : new(area.Left, area.Top, area.Width, area.Height);
    }

    SKRectI Window => SKRectI.Create(viewport.Width, viewport.Height);

    public void SavePng(string path)
    {
        using var image = surface.Snapshot();
        using var png = image.Encode(SKEncodedImageFormat.Png, 100);
        File.WriteAllBytes(path, png.ToArray());
    }

    public void Dispose()
    {
        wash?.Dispose();
        paint.Dispose();
        surface.Dispose();
    }

    static SKImageInfo Format(Viewport size) => new(size.Width, size.Height, SKColorType.Bgra8888, SKAlphaType.Premul);

    /// <summary>
    /// What changed since the last painting: where each graphic was and is now. A graphic that moved then and
    /// has come to rest now is painted once more, at rest.
    /// </summary>
    Rect FindDamage()
    {
        Rect damage = default;
        moved.Clear();
        (moved, moving) = (moving, moved);
        foreach (var placement in list.Placements)
        {
            if (placement.Color.A <= 0)
                continue;
            current[placement.Graphic] = placement;
            var seen = painted.Remove(placement.Graphic, out var before);
            if (!seen || before != placement)
            {
                damage = damage.Union(before.Reach).Union(placement.Reach);
                if (seen)
                    moving.Add(placement.Graphic);
            }
            else if (moved.Contains(placement.Graphic))
            {
                damage = damage.Union(placement.Reach);
            }
        }
        foreach (var gone in painted.Values)
            damage = damage.Union(gone.Reach);
        painted.Clear();
        (painted, current) = (current, painted);
        return damage;
    }

    /// <summary>What lies under the screen: black, and in a window of another shape the surround beside it.</summary>
    void PaintSurround(SKRectI area) => cuts.Paint(brush.Canvas, area, Window, () =>
    {
        var canvas = brush.Canvas;
        canvas.Clear(SKColors.Black);
        if (surround is null || ToPixels(Screen.Bounds) == Window)
            return;

        var cover = Screen.Size * Math.Max(viewport.Width / Screen.Width, viewport.Height / Screen.Height);
        canvas.DrawImage(WashOf(surround, cover), SKRect.Create((viewport.Width - cover.X) / 2, (viewport.Height - cover.Y) / 2, cover.X, cover.Y),
            WashStretch, brush.Paint(Color.White));
        canvas.DrawPaint(brush.Paint(SurroundShade));
        if (surroundVeil.A > 0)
            canvas.DrawPaint(brush.Paint(surroundVeil));
    });

    /// <summary>The surround drawn small and blurred, made again only when the picture changes.</summary>
    SKImage WashOf(Sprite sprite, Vector2 cover)
    {
        if (wash is not null && washed == sprite)
            return wash;
        var size = new SKSizeI(Math.Max(1, (int)MathF.Ceiling(cover.X / WashShrink)), Math.Max(1, (int)MathF.Ceiling(cover.Y / WashShrink)));
        var format = new SKImageInfo(size.Width, size.Height, SKColorType.Bgra8888, SKAlphaType.Premul);
        using var small = SKSurface.Create(format);
        using var smallPaint = new SKPaint();
        sprite.DrawOnce(new Brush(small.Canvas, smallPaint, 1), SKRect.Create(size));
        using var sharp = small.Snapshot();
        using var blurred = SKSurface.Create(format);
        using var blur = SKImageFilter.CreateBlur(WashBlur, WashBlur, SKShaderTileMode.Clamp);
        smallPaint.Reset();
        smallPaint.ImageFilter = blur;
        blurred.Canvas.DrawImage(sharp, 0, 0, SKSamplingOptions.Default, smallPaint);
        wash?.Dispose();
        (wash, washed) = (blurred.Snapshot(), sprite);
        return wash;
    }

    void PaintScreen(SKRectI area, bool whole)
    {
        var screen = ToPixels(Screen.Bounds);
        var touched = new Rect(viewport.ToWorld(new(area.Left - 1, area.Bottom + 1)), viewport.ToWorld(new(area.Right + 1, area.Top - 1)));
        var first = FirstSeen(area, touched);
        if (first < 0 && !whole)
            PaintSurround(area);

        // Graphics in a row that are clipped alike, mostly all of them, are painted under one clip.
        SKRectI clip = default;
        foreach (var placement in list.Placements.Skip(Math.Max(first, 0)))
        {
            if (placement.Color.A <= 0 || !placement.Reach.Overlaps(touched))
                continue;
            var bounds = placement.Clip == Screen.Bounds ? screen : SKRectI.Intersect(screen, ToPixels(placement.Clip));
            if (bounds != clip)
                PaintClippedAlike(area, clip);
            clip = bounds;
            clippedAlike.Add(placement);
        }
        PaintClippedAlike(area, clip);
    }

    void PaintClippedAlike(SKRectI area, SKRectI clip)
    {
        if (clippedAlike.Count == 0)
            return;
        cuts.Paint(brush.Canvas, area, clip, () =>
        {
            var canvas = brush.Canvas;
            foreach (var placement in clippedAlike)
            {
                var saved = canvas.Save();
                canvas.SetMatrix(PixelsOf(placement));
                brush.Moving = moving.Contains(placement.Graphic);
                Log.Guard((brush, placement), static job =>
                    job.placement.Graphic.Draw(job.brush, Brush.Flip(job.placement.Bounds), job.placement.Color));
                canvas.RestoreToCount(saved);
            }
        });
        clippedAlike.Clear();
    }

    /// <summary>
    /// The topmost graphic that hides all of the area with opaque colour, under which nothing need be drawn;
    /// -1 when none does, and what lies under the screen shows through.
    /// </summary>
    int FirstSeen(SKRectI area, Rect touched)
    {
        for (var i = list.Placements.Count - 1; i >= 0; i--)
        {
            var placement = list.Placements[i];
            if (placement.Color.A <= 0 || !placement.Reach.Overlaps(touched))
                continue;
            if ((placement.Clip == Screen.Bounds || ToPixels(placement.Clip).Contains(area))
                && placement.Graphic.OpaqueArea(PixelsOf(placement), viewport.Scale, Brush.Flip(placement.Bounds), placement.Color) is { } opaque
                && opaque.Contains(area))
                return i;
        }
        return -1;
    }

    /// <summary>Where a graphic's canvas lies in the pixels: its origin at the node's pivot, its y down.</summary>
    SKMatrix PixelsOf(Placement placement)
    {
        var m = FlipY * placement.ToWorld * viewport.ToPixels;
        return new SKMatrix(m.M11, m.M21, m.M31, m.M12, m.M22, m.M32, 0, 0, 1);
    }

    SKRectI ToPixels(Rect world)
    {
        var pixels = world.Transformed(viewport.ToPixels);
        return SKRectI.Round(new SKRect(pixels.Min.X, pixels.Min.Y, pixels.Max.X, pixels.Max.Y));
    }
}
