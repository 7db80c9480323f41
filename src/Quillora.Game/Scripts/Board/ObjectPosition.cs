namespace Quillora.Game;

/// <summary>Where a <see cref="DynamicContent"/> puts one of its objects: its left and top edges, in world units.</summary>
public sealed class ObjectPosition
{
    public Node gameObject = null!;
    public Vector2 position;
}
