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
    readonly SKPaint paint = new();
    readonly Brush brush;
    readonly Viewport viewport;
    readonly DrawList list = new();
    Dictionary<Graphic, Placement> painted = [];
    Dictionary<Graphic, Placement> current = [];
    Sprite? surround;
    Color surroundVeil;
    bool repaintAll = true;

    /// <summary>Paints into memory that the caller owns, such as a window's.</summary>
    public Painter(Viewport viewport, nint pixels, int pitch) : this(viewport, SKSurface.Create(Format(viewport), pixels, pitch)) { }

    public Painter(Viewport viewport) : this(viewport, SKSurface.Create(Format(viewport))) { }

    Painter(Viewport viewport, SKSurface surface)
    {
        (this.viewport, this.surface) = (viewport, surface);
        brush = new Brush(surface.Canvas, paint, viewport.Scale);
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
            PaintSurround(area);
        else
            area.Intersect(ToPixels(damage.Grown(2 / viewport.Scale)));
        PaintScreen(area);
        return whole ? new(0, 0, viewport.Width, viewport.Height) : new(area.Left, area.Top, area.Width, area.Height);
    }

    public void SavePng(string path)
    {
        using var image = surface.Snapshot();
        using var png = image.Encode(SKEncodedImageFormat.Png, 100);
        File.WriteAllBytes(path, png.ToArray());
    }

    public void Dispose()
    {
        paint.Dispose();
        surface.Dispose();
    }

    static SKImageInfo Format(Viewport size) => new(size.Width, size.Height, SKColorType.Bgra8888, SKAlphaType.Premul);

    Rect FindDamage()
    {
        Rect damage = default;
        foreach (var placement in list.Placements)
        {
            if (placement.Color.A <= 0)
                continue;
            current[placement.Graphic] = placement;
            if (!painted.Remove(placement.Graphic, out var before) || before != placement)
                damage = damage.Union(before.Reach).Union(placement.Reach);
        }
        foreach (var gone in painted.Values)
            damage = damage.Union(gone.Reach);
        painted.Clear();
        (painted, current) = (current, painted);
        return damage;
    }

    void PaintSurround(SKRectI screen)
    {
        var canvas = brush.Canvas;
        canvas.Clear(SKColors.Black);
        if (surround is null || screen.Size == new SKSizeI(viewport.Width, viewport.Height))
            return;

        var cover = Screen.Size * Math.Max(viewport.Width / Screen.Width, viewport.Height / Screen.Height);
        surround.DrawOnce(brush, SKRect.Create((viewport.Width - cover.X) / 2, (viewport.Height - cover.Y) / 2, cover.X, cover.Y));
        canvas.DrawPaint(brush.Paint(SurroundShade));
        if (surroundVeil.A > 0)
            canvas.DrawPaint(brush.Paint(surroundVeil));
    }

    void PaintScreen(SKRectI area)
    {
        var canvas = brush.Canvas;
        var toPixels = viewport.ToPixels;
        var touched = new Rect(viewport.ToWorld(new(area.Left - 1, area.Bottom + 1)), viewport.ToWorld(new(area.Right + 1, area.Top - 1)));
        canvas.Save();
        canvas.ClipRect(area);
        foreach (var placement in list.Placements)
        {
            if (placement.Color.A <= 0 || !placement.Reach.Overlaps(touched))
                continue;
            var saved = canvas.Save();
            if (placement.Clip != Screen.Bounds)
                canvas.ClipRect(ToPixels(placement.Clip));
            var m = FlipY * placement.ToWorld * toPixels;
            canvas.SetMatrix(new SKMatrix(m.M11, m.M21, m.M31, m.M12, m.M22, m.M32, 0, 0, 1));
            Log.Guard((brush, placement), static job =>
                job.placement.Graphic.Draw(job.brush, Brush.Flip(job.placement.Bounds), job.placement.Color));
            canvas.RestoreToCount(saved);
        }
        canvas.Restore();
    }

    SKRectI ToPixels(Rect world)
    {
        var pixels = world.Transformed(viewport.ToPixels);
        return SKRectI.Round(new SKRect(pixels.Min.X, pixels.Min.Y, pixels.Max.X, pixels.Max.Y));
    }
}
