namespace Quillora.Game;

/// <summary>One row of a <see cref="DynamicContent"/>.</summary>
public sealed class Row
{
    public List<Node> objects = [];
}
