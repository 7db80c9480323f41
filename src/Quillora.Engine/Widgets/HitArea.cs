using SkiaSharp;

namespace Quillora.Engine;

/// <summary>An unseen rectangle that catches the pointer.</summary>
public sealed class HitArea : Graphic
{
    public HitArea() => (Color, CatchesPointer) = (default, true);

    internal override void Draw(Brush brush, SKRect area, Color color) { }
}
