using SkiaSharp;

namespace Quillora.Engine;

/// <summary>Something an <see cref="Image"/> can show at any size: a <see cref="Picture"/> or a <see cref="Box"/>.</summary>
public abstract record Sprite
{
    /// <summary>How far it draws beyond its rectangle.</summary>
    internal virtual float Overhang => 0;

    internal abstract void Draw(Brush brush, SKRect area, Color tint);

    /// <summary>The pixels that drawing it untinted into the area, placed by the matrix, surely covers with opaque colour; null if not known.</summary>
    internal virtual SKRectI? OpaqueArea(SKMatrix matrix, float pixelsPerUnit, SKRect area) => null;

    /// <summary>Draws at a size that is not worth remembering.</summary>
    internal virtual void DrawOnce(Brush brush, SKRect area) => Draw(brush, area, Color.White);
}
