namespace Quillora.Tests;

/// <summary>The flow layout of the slots and the bank, on a small fixture under a root scaled twice.</summary>
public sealed class FlowLayoutTests
{
    const float RootScale = 2;
    const float Gap = 10;
    const float RowGap = 5;
    const float TileWidth = 100;
    const float TileHeight = 50;

    // Four tiles 100 wide with their gaps need 4 × (100 + 10) × 2 = 880 world units, which must be strictly less than the row.
    [Theory]
    [InlineData(880, new[] { 3, 1 })]
    [InlineData(881, new[] { 4 })]
    public void A_tile_joins_a_row_only_while_the_row_and_its_trailing_gap_stay_below_the_width(float rowWidth, int[] rowSizes)
    {
        using var game = new Player(() => new Node("Empty"));
        var layout = Layout(game, rowWidth);
        var tiles = Enumerable.Range(0, 4).Select(i => Tile($"Tile{i}", TileWidth)).ToList();
        tiles.ForEach(tile => layout.AddObject(tile, false));

        Assert.Equal(rowSizes, layout.rows.Select(row => row.objects.Count));
        Assert.Equal(rowSizes[0] * 200 + (rowSizes[0] - 1) * 20, layout.RowHorizontalSize(layout.rows[0].objects));

        // Rows are centred on the layout, each placed by its left and top edges, and the block of rows too.
        var first = layout.rows[0].objects;
        var rowCount = rowSizes.Length;
        var blockHeight = rowCount * TileHeight * RootScale + (rowCount - 1) * RowGap * RootScale;
        Assert.Equal(layout.center.X - layout.RowHorizontalSize(first) / 2, first[0].Position.X, 0.01f);
        Assert.Equal(layout.center.X - layout.RowHorizontalSize(first) / 2 + 220, first[1].Position.X, 0.01f);
        Assert.Equal(layout.center.Y + blockHeight / 2, first[0].Position.Y, 0.01f);
        if (rowCount > 1)
            Assert.Equal(layout.center.Y + blockHeight / 2 - (TileHeight + RowGap) * RootScale, layout.rows[1].objects[0].Position.Y, 0.01f);
    }

    [Fact]
    public void A_tile_wider_than_the_row_takes_the_first_row_alone_and_an_emptied_layout_moves_nothing()
    {
        using var game = new Player(() => new Node("Empty"));
        var layout = Layout(game, 600);
        var wide = Tile("Wide", 400);
        var small = Tile("Small", TileWidth);
        layout.AddObject(wide, false);
        layout.AddObject(small, false);

        Assert.Equal([[wide], [small]], layout.rows.Select(row => row.objects));
        Assert.Equal(layout.center.X - 400, wide.Position.X, 0.01f);

        var before = (wide.Position, small.Position);
        layout.Clear();
        layout.UpdatePositions(false);
        Assert.Equal(before, (wide.Position, small.Position));
        Assert.Equal(2, layout.rows.Count);
    }

    static DynamicContent Layout(Player game, float rowWidth)
    {
        game.Root.Scale = new(RootScale);
        var layout = new DynamicContent { horizontalSpace = Gap, verticalSpace = RowGap };
        game.Show(new Node("Layout").Sized(rowWidth / RootScale, 300).With(layout));
        Assert.Equal(rowWidth, layout.horizontalSize);
        return layout;
    }

    // Pieces are placed by their top left corner.
    static Node Tile(string name, float width) => new Node(name) { Pivot = new(0, 1) }.Sized(width, TileHeight);
}
