namespace Quillora.Scenes;

/// <summary>Where the pieces along the top of the game's screens sit, and the root a panel fades.</summary>
static class Hud
{
    public const float TopInset = 40;
    public const float SideInset = 36;
    public const float BarHeight = 96;

    /// <summary>Pins a node to the top left or top right corner, clear of the screen's edge.</summary>
    public static Node TopLeft(this Node node) => node.Pinned(Placement.TopLeft, SideInset, -TopInset);

    public static Node TopRight(this Node node) => node.Pinned(Placement.TopRight, -SideInset, -TopInset);

    /// <summary>The coins and the stars, side by side in the top left corner.</summary>
    public static Node Counters() => Kit.Row(Theme.Gap / 2, Kit.CoinCounter(), StarTrack.Counter()).Named("Counters").TopLeft();

    /// <summary>Centres the node across its parent, <paramref name="y"/> above the parent's bottom edge.</summary>
    public static Node AtHeight(this Node node, float y)
    {
        (node.AnchorMin, node.AnchorMax, node.Pivot, node.AnchoredPosition) = (Placement.Bottom, Placement.Bottom, Placement.Centre, new(0, y));
        return node;
    }

    /// <summary>A title centred on the top bar.</summary>
    public static Node BarTitle(string text) =>
        Kit.Text(text, Theme.HeadingSize + 4, Theme.White, 420, BarHeight, shadowed: true).Pinned(Placement.Top, 0, -TopInset).Named("Title");

    /// <summary>Makes the node grow from nothing, a little past its size and back, each time it is shown.</summary>
    public static Node PopsIn(this Node node) => node.With(new ImageScaleAnimation
    {
        playOnTime = true,
        playSound = false,
        animationSteps =
        [
            new() { scale = Vector2.Zero },
            new() { scale = new(1.08f), time = 0.22f },
            new() { scale = Vector2.One, time = 0.1f, ease = Ease.InOutSine },
        ],
    });

    /// <summary>A root that a panel shows and hides, fading as a whole.</summary>
    public static Node PanelRoot(string name, params IEnumerable<Node> children) =>
        new Node(name, children).Stretched().With(new CanvasGroup()).With(new CanvasGroupFadeAnimation()).Hidden();
}
