namespace Quillora.Engine;

/// <summary>
/// Gives a node and all below it a place in the drawing order: higher is on top, and equal orders follow
/// the tree. While disabled, nothing below it is drawn or can be tapped.
/// </summary>
public sealed class Canvas(int? sortingOrder = null) : Component
{
    /// <summary>Without one, the node is drawn in the order of the canvas above it.</summary>
    public int? SortingOrder { get; set => Looks.Set(ref field, value); } = sortingOrder;
}
