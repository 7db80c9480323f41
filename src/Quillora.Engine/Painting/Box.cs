using SkiaSharp;

namespace Quillora.Engine;

/// <summary>A rounded rectangle: a card, a tile, a pill or, with a radius large enough, a disc.</summary>
public sealed record Box(Color Fill, float Radius = 0) : Sprite
{
    /// <summary>The colour at the top, when the fill is a gradient.</summary>
    public Color? Top { get; init; }

    /// <summary>A darker edge along the bottom, inside the rectangle, that makes it stand up.</summary>
    public float Lip { get; init; }
    public Color LipColor { get; init; }

    public float Border { get; init; }
    public Color BorderColor { get; init; }

    /// <summary>The softness of a shadow below it; 0 for none.</summary>
    public float Shadow { get; init; }

    internal override float Overhang => Shadow * 4;

    internal override void Draw(Brush brush, SKRect area, Color tint)
    {
        var face = area with { Bottom = area.Bottom - Lip };
        var radius = Math.Min(Radius, Math.Min(face.Width, face.Height) / 2);
        if (Shadow > 0)
            DrawShadow(brush, area, radius, tint.A);
        if (Lip > 0)
            brush.Canvas.DrawRoundRect(area with { Top = Math.Max(area.Top, face.Bottom - 2 * radius) }, radius, radius, brush.Paint(LipColor * tint));
        DrawFace(brush, face, radius, tint);
        if (Border > 0)
            DrawBorder(brush, face, radius, tint);
    }

    void DrawShadow(Brush brush, SKRect area, float radius, float alpha)
    {
        area.Offset(0, Shadow * 0.8f);
        Shadows.Draw(brush, area, radius, Shadow, alpha);
    }

    void DrawFace(Brush brush, SKRect face, float radius, Color tint)
    {
        var paint = brush.Paint(Top is null ? Fill * tint : Color.White);
        using var gradient = paint.Shader = Top is { } top
            ? SKShader.CreateLinearGradient(new(0, face.Top), new(0, face.Bottom), [(top * tint).ToSkia(), (Fill * tint).ToSkia()], SKShaderTileMode.Clamp)
            : null;
        brush.Canvas.DrawRoundRect(face, radius, radius, paint);
    }

    void DrawBorder(Brush brush, SKRect face, float radius, Color tint)
    {
        var paint = brush.Paint(BorderColor * tint);
        paint.IsStroke = true;
        paint.StrokeWidth = Border;
        face.Inflate(-Border / 2, -Border / 2);
        brush.Canvas.DrawRoundRect(face, radius - Border / 2, radius - Border / 2, paint);
    }
}
