namespace Quillora.Engine;

// World space is the screen: the origin is its bottom left corner and y runs upwards.
public sealed partial class Node
{
    /// <summary>Corners of the anchor box as fractions of the parent; apart, they stretch this node.</summary>
    public Vector2 AnchorMin { get; set => Looks.Set(ref field, value); } = new(0.5f);
    public Vector2 AnchorMax { get; set => Looks.Set(ref field, value); } = new(0.5f);

    /// <summary>The point this node is placed by, and scales and turns around, as a fraction of its size.</summary>
    public Vector2 Pivot { get; set => Looks.Set(ref field, value); } = new(0.5f);

    /// <summary>The pivot's offset from the anchor.</summary>
    public Vector2 AnchoredPosition { get; set => Looks.Set(ref field, value); }

    /// <summary>The size beyond the anchor box; for a node that does not stretch, simply its size.</summary>
    public Vector2 SizeDelta { get; set => Looks.Set(ref field, value); }

    public Vector2 Scale { get; set => Looks.Set(ref field, value); } = Vector2.One;

    /// <summary>Degrees, anticlockwise.</summary>
    public float Rotation { get; set => Looks.Set(ref field, value); }

    public Vector2 Size => AnchorMin == AnchorMax ? SizeDelta : SizeIn(ParentBounds);
    public float Width => Size.X;
    public float Height => Size.Y;

    /// <summary>This node's rectangle around its own pivot.</summary>
    public Rect Bounds => BoundsOf(Size);

    public Rect WorldBounds => Bounds.Transformed(ToWorld);

    /// <summary>The pivot's offset from the parent's pivot.</summary>
    public Vector2 LocalPosition
    {
        get => AnchorIn(ParentBounds) + AnchoredPosition;
        set => AnchoredPosition = value - AnchorIn(ParentBounds);
    }

    /// <summary>The pivot's place in the world. Under a parent scaled to nothing it can't be set.</summary>
    public Vector2 Position
    {
        get => ToWorld.Translation;
        set
        {
            if (Matrix3x2.Invert(Parent?.ToWorld ?? Matrix3x2.Identity, out var toParent))
                LocalPosition = Vector2.Transform(value, toParent);
        }
    }

    public Matrix3x2 ToWorld => Parent is null ? ToParent(default) : ToParent(Parent.Bounds) * Parent.ToWorld;

    Rect ParentBounds => Parent?.Bounds ?? default;

    /// <summary>A world point as seen from this node's pivot.</summary>
    public Vector2 ToLocal(Vector2 point) =>
        Matrix3x2.Invert(ToWorld, out var inverse) ? Vector2.Transform(point, inverse) : new(float.NaN);

    internal Vector2 SizeIn(Rect parent) => parent.Size * (AnchorMax - AnchorMin) + SizeDelta;

    internal Rect BoundsOf(Vector2 size) => new(-Pivot * size, (Vector2.One - Pivot) * size);

    internal Matrix3x2 ToParent(Rect parent)
    {
        var matrix = Matrix3x2.CreateScale(Scale);
        if (Rotation != 0)
            matrix *= Matrix3x2.CreateRotation(float.DegreesToRadians(Rotation));
        matrix.Translation = AnchorIn(parent) + AnchoredPosition;
        return matrix;
    }

    Vector2 AnchorIn(Rect parent) => parent.Min + parent.Size * (AnchorMin + (AnchorMax - AnchorMin) * Pivot);
}
