/*
 * Builds two separate panels, each with a hidden root under an outer node that carries the panel
 * and its canvas. Build gives its panel the root and an empty header label to fill; BuildFail
 * gives only the root, as its buttons already call the panel.
 */
namespace Quillora.Scenes;

/// <summary>The loading panel and the fail panel: kept for their states, though no level start shows either.</summary>
public static class LoadingScreen
{
    public static Node Build()
    {
        var panel = new GCLoadingPanel();
        var header = Kit.Text("", Theme.TitleSize, Theme.White, Screen.Width - 2 * Theme.Margin, 90, shadowed: true).Named("Header");
        // The veil comes before the header so as to lie behind it, and catches the pointer to keep
        // taps from what is below.
        var root = new Node("Root",
            new Node("Veil").Stretched().With(new Image { Color = Theme.DeepGlass, CatchesPointer = true }),
            header)
            .Stretched()
            .Hidden();
        (panel.parent, panel.levelHeader) = (root, header.Get<Label>());
        return new Node("Loading", root).Stretched().With(new Canvas(FlowLayers.Loading)).With(panel);
    }

    public static Node BuildFail()
    {
        var panel = new GCFailPanel();
        var root = new Node("Root",
            Kit.Veil(),
            Kit.Column(Theme.Gap * 2,
                Kit.Title("Out of moves", Tone.Glass),
                Kit.Button("Try again", panel.OnClickRestartButton).Named("Restart"),
                Kit.SecondaryButton("Main menu", panel.OnClickMenuButton, width: 360).Named("MainMenu")))
            .Stretched()
            .Hidden();
        panel.parent = root;
        return new Node("Fail", root).Stretched().With(new Canvas(FlowLayers.Panels)).With(panel);
    }
}
