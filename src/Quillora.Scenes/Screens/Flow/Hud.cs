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

    /// <summary>A title centred on the top bar.</summary>
    public static Node BarTitle(string text) =>
        Kit.Text(text, Theme.HeadingSize + 4, Theme.White, 420, BarHeight, shadowed: true).Pinned(Placement.Top, 0, -TopInset).Named("Title");

    /// <summary>A root that a panel shows and hides, fading as a whole.</summary>
    public static Node PanelRoot(string name, params IEnumerable<Node> children) =>
        new Node(name, children).Stretched().With(new CanvasGroup()).With(new CanvasGroupFadeAnimation()).Hidden();
}
