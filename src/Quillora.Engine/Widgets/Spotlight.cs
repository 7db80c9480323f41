using SkiaSharp;

namespace Quillora.Engine;

/// <summary>While enabled, cuts a hole the shape of <see cref="Hole"/> out of the <see cref="Shade"/> on its node.</summary>
public sealed class Spotlight : Component
{
    public Node Hole { get; set => Looks.Set(ref field, value); } = null!;
}

/// <summary>A dark veil. Light and taps pass through the hole of a <see cref="Spotlight"/> on the same node.</summary>
public sealed class Shade : Graphic
{
    const float HoleMargin = 14;
    const float HoleRadius = 32;

    Rect hole;

    internal override bool Catches(Vector2 worldPoint) => hole.IsEmpty || !hole.Contains(Node.ToLocal(worldPoint));

    internal override Rect Reach(Rect bounds)
    {
        var lit = Node.Find<Spotlight>() is { Enabled: true } spotlight ? spotlight.Hole.WorldBounds.Grown(HoleMargin) : (Rect?)null;
        Change(ref hole, lit is { } world ? new Rect(Node.ToLocal(world.Min), Node.ToLocal(world.Max)) : default);
        return bounds;
    }

    internal override void Draw(Brush brush, SKRect area, Color color)
    {
        if (!hole.IsEmpty)
        {
            using var outline = new SKRoundRect(Brush.Flip(hole), HoleRadius);
            brush.Canvas.ClipRoundRect(outline, SKClipOperation.Difference, antialias: true);
        }
        brush.Canvas.DrawRect(area, brush.Paint(color));
    }
}
