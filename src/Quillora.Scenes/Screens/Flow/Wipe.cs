namespace Quillora.Scenes;

/// <summary>The wipe between a finished level and the next: bands of ink that close over the screen and open again.</summary>
public static class Wipe
{
    const int Bands = 5;
    const float BandTime = 0.18f;
    const float BandStagger = 0.04f;

    static readonly Color Covered = Theme.Ink;
    static readonly Color Clear = Theme.Ink.WithAlpha(0);

    public static Node Build()
    {
        var wipe = new BlackScreenLoading();
        var (fadeIn, closing) = Side("FadeIn", Clear, Covered);
        var (fadeOut, opening) = Side("FadeOut", Covered, Clear);
        (wipe.fadeIn, wipe.fadeOut, wipe.fadeInPieces, wipe.fadeOutPieces) = (fadeIn, fadeOut, closing, opening);
        return new Node("Wipe", fadeIn, fadeOut).Stretched().With(new Canvas(FlowLayers.Wipe)).With(wipe);
    }

    /// <summary>The bands from the top down, each starting a little after the one above it; they take every tap meanwhile.</summary>
    static (Node Side, List<ImageFadeAnimation> Pieces) Side(string name, Color from, Color to)
    {
        var height = Screen.Height / Bands;
        var pieces = new List<ImageFadeAnimation>();
        var bands = Enumerable.Range(0, Bands).Select(i =>
        {
            var fade = new ImageFadeAnimation
            {
                autoPlayOnEnable = false,
                animationSteps = [new() { color = from }, new() { color = to, time = BandTime, startDelay = i * BandStagger }],
            };
            pieces.Add(fade);
            return new Node("Band")
                .Sized(Screen.Width, height + 1)
                .Pinned(Placement.Top, 0, -i * height)
                .With(new Image { Color = from, CatchesPointer = true })
                .With(fade);
        });
        return (new Node(name, bands).Stretched().Hidden(), pieces);
    }
}
