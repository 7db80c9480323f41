using SkiaSharp;

namespace Quillora.Engine;

/// <summary>A component that covers its node's rectangle: it can be drawn, tapped, or both.</summary>
public abstract class Graphic : Component
{
    public Color Color { get; set; } = Color.White;

    /// <summary>Whether the pointer stops here instead of reaching what lies under it.</summary>
    public bool CatchesPointer { get; set; }

    /// <summary>Grows with every change of looks that the painter can't see from outside.</summary>
    internal int Version { get; private set; }

    internal virtual bool Catches(Vector2 worldPoint) => true;

    /// <summary>The area that drawing may touch, given the node's rectangle.</summary>
    internal virtual Rect Reach(Rect bounds) => bounds;

    /// <summary>Draws into <paramref name="area"/> on a canvas whose origin is the pivot and whose y runs down.</summary>
    internal abstract void Draw(Brush brush, SKRect area, Color color);

    /// <summary>
    /// The pixels that drawing as <see cref="Draw"/> does, with the canvas placed by the matrix, surely covers
    /// with opaque colour, so that nothing under them need be drawn; null if not known.
    /// </summary>
    internal virtual SKRectI? OpaqueArea(SKMatrix matrix, float pixelsPerUnit, SKRect area, Color color) => null;

    private protected void Invalidate() => Version++;

    private protected bool Change<T>(ref T field, T value)
    {
        if (EqualityComparer<T>.Default.Equals(field, value))
            return false;
        field = value;
        Invalidate();
        return true;
    }
}
