namespace Quillora.Scenes;

/// <summary>The first screen: the player's chosen landscape and the game's name, while the game gets ready.</summary>
public static class SplashScreen
{
    // Where home shows the name too, so that it stays put when home takes over; the tagline stays clear of the sun.
    const float BrandY = 260;

    public static Node Build()
    {
        var panel = new GCSplashPanel();
        var root = new Node("Root",
            Backgrounds.Backdrop().Named("Landscape"),
            Brand.Build().At(0, BrandY))
            .Stretched()
            .With(new HitArea());
        panel.parent = root;
        return new Node("Splash", root).Stretched().With(new Canvas(FlowLayers.Splash)).With(panel);
    }
}
