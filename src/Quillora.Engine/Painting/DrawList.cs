/*
 * Walks the tree once for each Build, handing transform, alpha, clip and order down by value, so
 * what a node sets reaches its subtree but not its siblings. Visit collects the placements in tree
 * order, with a sortable key for each, and Build sorts the keys to fill Placements. The lists are
 * reused, so a Build replaces the result of the one before.
 */
namespace Quillora.Engine;

/// <summary>A graphic as it stands in one frame. Two equal placements draw the same pixels.</summary>
readonly record struct Placement(Graphic Graphic, int Version, Color Color, Matrix3x2 ToWorld, Rect Bounds, Rect Clip, int Order, Rect Reach);

/// <summary>Flattens the tree into its graphics on the screen, bottom first.</summary>
sealed class DrawList
{
    readonly List<Placement> unsorted = [];
    readonly List<long> keys = [];

    public List<Placement> Placements { get; } = [];

    public void Build(Node root)
    {
        unsorted.Clear();
        keys.Clear();
        Visit(root, default, Matrix3x2.Identity, 1, Screen.Bounds, 0);
        keys.Sort();
        Placements.Clear();
        foreach (var key in keys)
            Placements.Add(unsorted[(int)key]);
    }

    void Visit(Node node, Rect parentBounds, Matrix3x2 parentToWorld, float alpha, Rect clip, int order)
    {
        if (!node.Active || node.Scale.X == 0 || node.Scale.Y == 0)
            return;
        var bounds = node.BoundsOf(node.SizeIn(parentBounds));
        var toWorld = node.ToParent(parentBounds) * parentToWorld;

        for (var i = 0; i < node.Components.Count; i++)
        {
            switch (node.Components[i])
            {
                case Canvas { Enabled: false }:
                    return;
                case Canvas canvas:
                    order = canvas.SortingOrder ?? order;
                    break;
                case CanvasGroup group:
                    alpha *= group.Alpha;
                    break;
                case Clip:
                    clip = clip.Intersect(bounds.Transformed(toWorld));
                    break;
            }
        }
        // This is a second pass so that a node's canvas, group and clip apply to its own graphics
        // wherever they stand among its components.
        for (var i = 0; i < node.Components.Count; i++)
        {
            if (node.Components[i] is not Graphic { Enabled: true } graphic)
                continue;
            var reach = graphic.Reach(bounds).Transformed(toWorld).Intersect(clip);
            if (reach.IsEmpty)
                continue;
            // The order fills the upper half and the index the lower, so equal orders keep tree
            // order and negative ones sort first. Order 2 at index 5 gives 0x2_00000005, and the
            // cast to int in Build returns the 5.
            keys.Add((long)order << 32 | (uint)unsorted.Count);
            unsorted.Add(new(graphic, graphic.Version, graphic.Color.WithAlpha(graphic.Color.A * alpha), toWorld, bounds, clip, order, reach));
        }
        for (var i = 0; i < node.Children.Count; i++)
            Visit(node.Children[i], bounds, toWorld, alpha, clip, order);
    }
}
