namespace Quillora.Scenes;

/// <summary>In a development build only: the rich purse and, in the corner, the switch that runs the game fast.</summary>
static class DevelopmentSwitch
{
#if DEVELOPMENT_BUILD
    public static IEnumerable<Node> Build()
    {
        var development = new DevelopmentBuildActivate();
        var toggle = new CustomToggle();
        toggle.onValueChanged.Add(development.OnSuperSpeedValueChanged);
        var label = Kit.Text("5x", Theme.SmallSize, Theme.White, 96, 96);
        var on = new Node("On").Stretched().With(new Image(new Box(Theme.Violet, Theme.Round))).Hidden();
        var off = new Node("Off").Stretched().With(new Image(Theme.DeepGlassFace()));
        (toggle.isOnObjects, toggle.isOffobjects) = (on, off);
        var button = new Node("SuperSpeed", on, off, label)
            .Sized(96, 96)
            .Pinned(Placement.BottomLeft, Hud.SideInset, 160)
            .With(new HitArea())
            .With(toggle);
        yield return new Node("Development", button).Stretched().With(new Canvas(FlowLayers.Loading + 1)).With(development);
    }
#else
    public static IEnumerable<Node> Build() => [];
#endif
}
