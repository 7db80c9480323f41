using SkiaSharp;

namespace Quillora.Engine;

/// <summary>Shows a sprite tinted by its colour, or without one, a plain rectangle of that colour.</summary>
public sealed class Image(Sprite? sprite = null) : Graphic
{
    public Sprite? Sprite { get; set => Change(ref field, value); } = sprite;

    /// <summary>The share that is shown, swept clockwise from the top.</summary>
    public float FillAmount { get; set => Change(ref field, value); } = 1;

    /// <summary>Where a band of light lies across the image; at 0 and at 1 it is just outside.</summary>
    public float ShineLocation { get; set => Change(ref field, value); }

    internal override Rect Reach(Rect bounds) => bounds.Grown(Sprite?.Overhang ?? 0);

    bool Shines => ShineLocation is > 0 and < 1;

    internal override void Draw(Brush brush, SKRect area, Color color)
    {
        if (FillAmount <= 0 || area.Width <= 0 || area.Height <= 0)
            return;
        if (FillAmount < 1)
            ClipToFill(brush.Canvas, area);

        var shines = Shines;
        if (shines)
            brush.Canvas.SaveLayer(SKRect.Inflate(area, Sprite?.Overhang ?? 0, Sprite?.Overhang ?? 0), null);
        if (Sprite is null)
            brush.Canvas.DrawRect(area, brush.Paint(color));
        else
            Sprite.Draw(brush, area, color);
        if (shines)
            DrawShine(brush, area);
    }

    internal override SKRectI? OpaqueArea(SKMatrix matrix, float pixelsPerUnit, SKRect area, Color color)
    {
        if (FillAmount < 1 || Shines || color.A < 1 || area.Width <= 0 || area.Height <= 0)
            return null;
        if (Sprite is not null)
            return Sprite.OpaqueArea(matrix, pixelsPerUnit, area);
        if (matrix.SkewX != 0 || matrix.SkewY != 0)
            return null;

        // A plain rectangle: its edges may fall between pixels, which are then only partly covered.
        var pixels = matrix.MapRect(area);
        return new SKRectI((int)MathF.Ceiling(pixels.Left), (int)MathF.Ceiling(pixels.Top), (int)MathF.Floor(pixels.Right), (int)MathF.Floor(pixels.Bottom));
    }

    void ClipToFill(SKCanvas canvas, SKRect area)
    {
        using var wedge = new SKPathBuilder();
        wedge.MoveTo(area.MidX, area.MidY);
        wedge.ArcTo(SKRect.Inflate(area, area.Width, area.Height), -90, 360 * FillAmount, false);
        using var path = wedge.Detach();
        canvas.ClipPath(path, antialias: true);
    }

    void DrawShine(Brush brush, SKRect area)
    {
        var half = area.Height * 0.3f;
        var x = float.Lerp(area.Left - 2 * half, area.Right + 2 * half, ShineLocation);
        var light = SKColors.White;
        var paint = brush.Paint(Color.White);
        paint.BlendMode = SKBlendMode.SrcATop;
        using var band = paint.Shader = SKShader.CreateLinearGradient(
            new(x - half, area.MidY - half / 2), new(x + half, area.MidY + half / 2),
            [light.WithAlpha(0), light.WithAlpha(160), light.WithAlpha(0)], SKShaderTileMode.Clamp);
        brush.Canvas.DrawRect(area, paint);
    }
}
