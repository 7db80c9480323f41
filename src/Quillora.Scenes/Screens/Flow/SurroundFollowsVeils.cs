namespace Quillora.Scenes;

/// <summary>
/// Veils the window around the screen as deeply as the deepest veil that lies over the whole screen, so that
/// in a wide window a popup doesn't leave the landscape beside it bright.
/// </summary>
sealed class SurroundFollowsVeils : Component
{
    List<Graphic>? veils;

    protected override void OnFrame()
    {
        // Every popup is made with the scene, so the veils are all there by the first frame.
        veils ??= [.. Stage.Current.Root.AllBelow<Graphic>().Where(IsVeil)];
        var deepest = veils.Count == 0 ? 0 : veils.Max(Seen);
        Stage.Current.SurroundVeil = Theme.Veil.WithAlpha(deepest);
    }

    /// <summary>A plain colour, no picture, over the whole screen.</summary>
    static bool IsVeil(Graphic graphic) =>
        graphic is Shade or Image { Sprite: null } && graphic.Node.WorldBounds is var bounds
        && Vector2.Distance(bounds.Min, Screen.Bounds.Min) < 1 && Vector2.Distance(bounds.Max, Screen.Bounds.Max) < 1;

    /// <summary>How much of the veil shows: its own alpha under every group's above it.</summary>
    static float Seen(Graphic veil)
    {
        if (!veil.Enabled || !veil.Node.ActiveInHierarchy)
            return 0;
        var alpha = veil.Color.A;
        for (var node = veil.Node; node is not null; node = node.Parent)
            alpha *= node.Find<CanvasGroup>()?.Alpha ?? 1;
        return alpha;
    }
}
