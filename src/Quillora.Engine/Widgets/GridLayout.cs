namespace Quillora.Engine;

/// <summary>Places its node's children in reading order, centred across it, and makes the node as tall as they need.</summary>
public sealed class GridLayout : Component
{
    public required Vector2 CellSize { get; init; }
    public Vector2 Spacing { get; init; }
    public int Columns { get; init; } = 1;

    /// <summary>Room above the first row and below the last.</summary>
    public float Padding { get; init; }

    protected override void OnCreate() => Arrange();

    internal void Arrange()
    {
        var pitch = CellSize + Spacing;
        for (var i = 0; i < Node.Children.Count; i++)
        {
            var cell = Node.Children[i];
            var (row, column) = Math.DivRem(i, Columns);
            cell.AnchorMin = cell.AnchorMax = new(0.5f, 1);
            cell.SizeDelta = CellSize;
            cell.AnchoredPosition = new Vector2((column - (Columns - 1) / 2f) * pitch.X, -Padding - row * pitch.Y - CellSize.Y / 2)
                + (cell.Pivot - new Vector2(0.5f)) * CellSize;
        }
        var rows = (Node.Children.Count + Columns - 1) / Columns;
        Node.SizeDelta = Node.SizeDelta with { Y = Math.Max(0, rows * pitch.Y - Spacing.Y) + 2 * Padding };
    }
}
