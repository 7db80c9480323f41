namespace Quillora.Scenes;

/// <summary>Where a built node sits in its parent, said in a word at the end of the expression that builds it.</summary>
public static class Placement
{
    public static readonly Vector2 Top = new(0.5f, 1);
    public static readonly Vector2 Bottom = new(0.5f, 0);
    public static readonly Vector2 Left = new(0, 0.5f);
    public static readonly Vector2 Right = new(1, 0.5f);
    public static readonly Vector2 Centre = new(0.5f);
    public static readonly Vector2 TopLeft = new(0, 1);
    public static readonly Vector2 TopRight = new(1, 1);
    public static readonly Vector2 BottomLeft = new(0, 0);
    public static readonly Vector2 BottomRight = new(1, 0);

    /// <summary>Places the node's centre <paramref name="x"/>, <paramref name="y"/> from its parent's centre.</summary>
    public static Node At(this Node node, float x, float y)
    {
        node.AnchoredPosition = new(x, y);
        return node;
    }

    /// <summary>Pins the node to a point of its parent, such as <see cref="Top"/>, with its own matching point.</summary>
    public static Node Pinned(this Node node, Vector2 anchor, float x = 0, float y = 0)
    {
        (node.AnchorMin, node.AnchorMax, node.Pivot, node.AnchoredPosition) = (anchor, anchor, anchor, new(x, y));
        return node;
    }

    /// <summary>Makes the node cover its parent, less <paramref name="inset"/> on every side.</summary>
    public static Node Stretched(this Node node, float inset = 0)
    {
        (node.AnchorMin, node.AnchorMax, node.Pivot) = (Vector2.Zero, Vector2.One, new(0.5f));
        (node.AnchoredPosition, node.SizeDelta) = (Vector2.Zero, new(-2 * inset));
        return node;
    }

    public static Node Sized(this Node node, float width, float height)
    {
        node.SizeDelta = new(width, height);
        return node;
    }

    public static Node Hidden(this Node node)
    {
        node.Active = false;
        return node;
    }

    public static Node Named(this Node node, string name)
    {
        node.Name = name;
        return node;
    }

    /// <summary>Adds a component and goes on with the node.</summary>
    public static Node With<T>(this Node node, T component) where T : Component
    {
        node.Add(component);
        return node;
    }

    /// <summary>Adds a component and hands it out, for a builder that wires it further.</summary>
    public static Node With<T>(this Node node, T component, out T added) where T : Component
    {
        added = node.Add(component);
        return node;
    }
}
