namespace Quillora.Game;

/// <summary>
/// A flow layout: breaks its objects into rows that fit its width and centres every row, and the block of
/// rows, on its own position. It places the objects' left and top edges, so they pivot at the top left.
/// </summary>
public sealed class DynamicContent : Component
{
    const float MoveTime = 0.1f;

    public Vector2 center;
    public float horizontalSize;
    public float verticalSize;
    public float horizontalPadding;
    public float horizontalSpace;
    public float verticalSpace;
    public List<Node> objects = [];
    public List<ObjectPosition> objectPositions = [];
    public List<Row> rows = [];

    /// <summary>The horizontal scale of the root of the hierarchy.</summary>
    public float RootScale
    {
        get
        {
            var root = Node;
            while (root.Parent is not null)
                root = root.Parent;
            return root.Scale.X;
        }
    }

    public void AddObject(Node newObject, bool updateWithAnimation)
    {
        newObject.MoveUnder(Node);
        newObject.MoveToBack();
        objects.Add(newObject);
        UpdatePositions(updateWithAnimation);
    }

    public void RemoveObject(Node targetObject, bool updateWithAnimation)
    {
        objects.Remove(targetObject);
        UpdatePositions(updateWithAnimation);
    }

    public void Clear() => objects.Clear();

    public void UpdatePositions(bool updateWithAnimation)
    {
        if (objects.Count == 0)
            return;
        var scale = RootScale;
        rows = BreakIntoRows(scale);
        objectPositions = [];
        for (var r = 0; r < rows.Count; r++)
        {
            var y = RowVerticalPosition(r, rows.Count);
            for (var i = 0; i < rows[r].objects.Count; i++)
                objectPositions.Add(new() { gameObject = rows[r].objects[i], position = new(RowObjectHorizontalPosition(i, rows[r].objects), y) });
        }

        foreach (var item in objects)
        {
            var target = objectPositions.First(placed => placed.gameObject == item).position;
            if (updateWithAnimation)
                item.MoveTo(target, MoveTime);
            else
                item.Position = target;
        }
    }

    /// <summary>The width of a row: its objects and the gaps between them.</summary>
    public float RowHorizontalSize(List<Node> rowObjects)
    {
        var scale = RootScale;
        return rowObjects.Sum(item => item.Width * scale) + horizontalSpace * scale * Math.Max(0, rowObjects.Count - 1);
    }

    /// <summary>The left edge of an object of a row.</summary>
    public float RowObjectHorizontalPosition(int objectIndex, List<Node> rowObjects)
    {
        var scale = RootScale;
        var x = center.X - RowHorizontalSize(rowObjects) / 2;
        for (var i = 0; i < objectIndex; i++)
            x += rowObjects[i].Width * scale + horizontalSpace * scale;
        return x;
    }

    /// <summary>The top edge of a row, with the block of rows centred on the layout.</summary>
    public float RowVerticalPosition(int rowIndex, float rowCount)
    {
        if (rowCount == 0)
            return center.Y;
        var scale = RootScale;
        var rowHeight = objects[0].Height * scale;
        var blockHeight = rowCount * rowHeight + (rowCount - 1) * verticalSpace * scale;
        return center.Y + blockHeight / 2 - rowIndex * (rowHeight + verticalSpace * scale);
    }

    protected override void OnEnable()
    {
        var scale = RootScale;
        center = Node.Position;
        horizontalSize = Node.Width * scale - horizontalPadding * scale;
        verticalSize = Node.Height * scale;
    }

    // Every object, the last of a row too, is counted with a trailing gap when it is tested for room.
    List<Row> BreakIntoRows(float scale)
    {
        var result = new List<Row>();
        var current = new Row();
        var running = 0f;
        foreach (var item in objects)
        {
            var width = item.Width * scale + horizontalSpace * scale;
            if (running + width < horizontalSize || current.objects.Count == 0)
            {
                current.objects.Add(item);
                running += width;
            }
            else
            {
                result.Add(current);
                current = new Row { objects = [item] };
                running = width;
            }
        }
        if (current.objects.Count > 0)
            result.Add(current);
        return result;
    }
}
