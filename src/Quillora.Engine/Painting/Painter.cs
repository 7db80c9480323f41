using SkiaSharp;

namespace Quillora.Engine;

/// <summary>A block of pixels, y downwards.</summary>
public readonly record struct PixelArea(int X, int Y, int Width, int Height);

/// <summary>Paints the stage into a block of BGRA pixels, touching only what changed since the last time.</summary>
public sealed class Painter : IDisposable
{
    static readonly Color SurroundShade = new(0.04f, 0.06f, 0.14f, 0.62f);
    static readonly Matrix3x2 FlipY = Matrix3x2.CreateScale(1, -1);

    readonly SKSurface surface;
    readonly (nint Pixels, int Pitch)? shown;
    readonly SKPaint paint = new();
    readonly Brush brush;
    readonly Viewport viewport;
    readonly DrawList list = new();
    readonly Cuts cuts;
    Dictionary<Graphic, Placement> painted = [];
    Dictionary<Graphic, Placement> current = [];

    // The graphics that changed in this painting and in the one before.
    HashSet<Graphic> moving = [];
    HashSet<Graphic> moved = [];
    Sprite? surround;
    Color surroundVeil;
    bool repaintAll = true;

    /// <summary>Shows what it paints in memory that the caller owns, such as a window's.</summary>
    public Painter(Viewport viewport, nint pixels, int pitch) : this(viewport) => shown = (pixels, pitch);

    public Painter(Viewport viewport)
    {
        this.viewport = viewport;
        surface = SKSurface.Create(Format(viewport.Width + 2 * Cuts.Ring, viewport.Height + 2 * Cuts.Ring));
        brush = new Brush(surface.Canvas, paint, viewport.Scale);
        cuts = new Cuts(surface);
    }

    /// <summary>Returns the area it painted, or null when nothing had changed.</summary>
    public PixelArea? Paint(Stage stage)
    {
        list.Build(stage.Root);
        var damage = FindDamage();
        var whole = repaintAll || surround != stage.Surround?.Sprite || surroundVeil != stage.SurroundVeil;
        if (!whole && damage.IsEmpty)
            return null;

        (repaintAll, surround, surroundVeil) = (false, stage.Surround?.Sprite, stage.SurroundVeil);
        var area = ToPixels(Screen.Bounds);
        if (whole)
            PaintSurround(Window);
        else
            area.Intersect(ToPixels(damage.Grown(2 / viewport.Scale)));
        PaintScreen(area, whole);
        var changed = whole ? Window : area;
        if (shown is var (pixels, pitch))
            surface.ReadPixels(Format(changed.Width, changed.Height), pixels + changed.Top * pitch + changed.Left * 4, pitch, changed.Left + Cuts.Ring, changed.Top + Cuts.Ring);
        return new(changed.Left, changed.Top, changed.Width, changed.Height);
    }

    public void SavePng(string path)
    {
        using var image = surface.Snapshot(SKRectI.Create(Cuts.Ring, Cuts.Ring, viewport.Width, viewport.Height));
        using var png = image.Encode(SKEncodedImageFormat.Png, 100);
        File.WriteAllBytes(path, png.ToArray());
    }

    public void Dispose()
    {
        paint.Dispose();
        cuts.Dispose();
        surface.Dispose();
    }

    static SKImageInfo Format(int width, int height) => new(width, height, SKColorType.Bgra8888, SKAlphaType.Premul);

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

    SKRectI Window => SKRectI.Create(viewport.Width, viewport.Height);

    /// <summary>What lies under the screen: black, and in a window of another shape the surround beside it.</summary>
    void PaintSurround(SKRectI area)
    {
        var canvas = brush.Canvas;
        canvas.Save();
        cuts.Clip(canvas, area, Window);
        canvas.Translate(Cuts.Ring, Cuts.Ring);
        canvas.Clear(SKColors.Black);
        if (surround is not null && ToPixels(Screen.Bounds) != Window)
        {
            var cover = Screen.Size * Math.Max(viewport.Width / Screen.Width, viewport.Height / Screen.Height);
            surround.DrawOnce(brush, SKRect.Create((viewport.Width - cover.X) / 2, (viewport.Height - cover.Y) / 2, cover.X, cover.Y));
            canvas.DrawPaint(brush.Paint(SurroundShade));
            if (surroundVeil.A > 0)
                canvas.DrawPaint(brush.Paint(surroundVeil));
        }
        canvas.Restore();
        cuts.PutBack();
        cuts.Forget();
    }

    void PaintScreen(SKRectI area, bool whole)
    {
        var canvas = brush.Canvas;
        var screen = ToPixels(Screen.Bounds);
        var touched = new Rect(viewport.ToWorld(new(area.Left - 1, area.Bottom + 1)), viewport.ToWorld(new(area.Right + 1, area.Top - 1)));
        var placements = list.Placements;
        var first = FirstSeen(area, touched);
        if (first < 0 && !whole)
            PaintSurround(area);
        // Graphics that are clipped alike, mostly all of them, share one clip.
        SKRectI? clipped = null;
        var beforeClip = canvas.SaveCount;
        for (var i = Math.Max(first, 0); i < placements.Count; i++)
        {
            var placement = placements[i];
            if (placement.Color.A <= 0 || !placement.Reach.Overlaps(touched))
                continue;
            var bounds = placement.Clip == Screen.Bounds ? screen : SKRectI.Intersect(screen, ToPixels(placement.Clip));
            if (clipped != bounds)
            {
                EndClip(beforeClip, clipped);
                canvas.Save();
                cuts.Clip(canvas, area, bounds);
                clipped = bounds;
            }
            var saved = canvas.Save();
            canvas.SetMatrix(PixelsOf(placement));
            brush.Moving = moving.Contains(placement.Graphic);
            Log.Guard((brush, placement), static job =>
                job.placement.Graphic.Draw(job.brush, Brush.Flip(job.placement.Bounds), job.placement.Color));
            canvas.RestoreToCount(saved);
        }
        EndClip(beforeClip, clipped);
        cuts.Forget();
    }

    void EndClip(int saveCount, SKRectI? clipped)
    {
        if (clipped is null)
            return;
        brush.Canvas.RestoreToCount(saveCount);
        cuts.PutBack();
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
                && opaque.Contains(Cuts.OnSurface(area)))
                return i;
        }
        return -1;
    }

    /// <summary>Where a graphic's canvas lies in the pixels: its origin at the node's pivot, its y down.</summary>
    SKMatrix PixelsOf(Placement placement)
    {
        var m = FlipY * placement.ToWorld * viewport.ToPixels * Matrix3x2.CreateTranslation(Cuts.Ring, Cuts.Ring);
        return new SKMatrix(m.M11, m.M21, m.M31, m.M12, m.M22, m.M32, 0, 0, 1);
    }

    SKRectI ToPixels(Rect world)
    {
        var pixels = world.Transformed(viewport.ToPixels);
        return SKRectI.Round(new SKRect(pixels.Min.X, pixels.Min.Y, pixels.Max.X, pixels.Max.Y));
    }
}
