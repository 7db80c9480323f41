namespace Quillora.Engine;

/// <summary>The things that can be tweened. The ease is <see cref="Ease.OutQuad"/> unless it is said otherwise.</summary>
public static class Tweening
{
    public static Tween MoveTo(this Node node, Vector2 position, float seconds) =>
        Between(node, () => node.Position, value => node.Position = value, position, seconds);

    public static Tween MoveAtSpeedTo(this Node node, Vector2 position, float unitsPerSecond) =>
        node.MoveTo(position, Vector2.Distance(node.Position, position) / unitsPerSecond).Eased(Ease.Linear);

    public static Tween MoveLocalTo(this Node node, Vector2 position, float seconds) =>
        Between(node, () => node.LocalPosition, value => node.LocalPosition = value, position, seconds);

    public static Tween MoveAnchoredTo(this Node node, Vector2 position, float seconds) =>
        Between(node, () => node.AnchoredPosition, value => node.AnchoredPosition = value, position, seconds);

    public static Tween ResizeTo(this Node node, Vector2 sizeDelta, float seconds) =>
        Between(node, () => node.SizeDelta, value => node.SizeDelta = value, sizeDelta, seconds);

    public static Tween ScaleTo(this Node node, Vector2 scale, float seconds) =>
        Between(node, () => node.Scale, value => node.Scale = value, scale, seconds);

    public static Tween ScaleTo(this Node node, float scale, float seconds) => node.ScaleTo(new Vector2(scale), seconds);

    public static Tween RotateTo(this Node node, float degrees, float seconds) =>
        Between(node, () => node.Rotation, value => node.Rotation = value, degrees, seconds, float.Lerp);

    public static Tween FadeTo(this CanvasGroup group, float alpha, float seconds) =>
        Between(group.Node, () => group.Alpha, value => group.Alpha = value, alpha, seconds, float.Lerp);

    public static Tween TintTo(this Graphic graphic, Color color, float seconds) =>
        Between(graphic.Node, () => graphic.Color, value => graphic.Color = value, color, seconds, Color.Lerp);

    public static Tween ShineTo(this Image image, float location, float seconds) =>
        Between(image.Node, () => image.ShineLocation, value => image.ShineLocation = value, location, seconds, float.Lerp);

    /// <summary>One hop, <paramref name="height"/> above the straight way to a local position.</summary>
    public static Tween JumpLocalTo(this Node node, Vector2 position, float height, float seconds) =>
        Between(node, () => node.LocalPosition, value => node.LocalPosition = value, position, seconds,
            (from, to, t) => Vector2.Lerp(from, to, t) + new Vector2(0, 4 * height * t * (1 - t)));

    /// <summary>Follows a Catmull-Rom curve from the node's place through world <paramref name="waypoints"/>.</summary>
    public static Tween MoveAlong(this Node node, IEnumerable<Vector2> waypoints, float seconds) =>
        new Motion(node, seconds, () =>
        {
            var path = new CatmullRomPath([node.Position, .. waypoints]);
            return t => node.Position = path.At(t);
        });

    /// <summary>
    /// Shakes the node <paramref name="vibrato"/> times a second, dying down. Each swing leads roughly
    /// opposite to the last, off by up to <paramref name="randomness"/> degrees, and snaps to whole units.
    /// </summary>
    public static Tween ShakePosition(this Node node, float seconds, float strength, int vibrato, float randomness)
    {
        var angle = Rng.Range(0f, 360f);
        return Shake(node, seconds, vibrato, change => node.AnchoredPosition += change, progress =>
        {
            angle += 180 + Rng.Range(-randomness, randomness);
            var (sin, cos) = MathF.SinCos(float.DegreesToRadians(angle));
            return Vector2.Round(new Vector2(cos, sin) * strength * (1 - progress));
        });
    }

    /// <summary>Rocks the node to and fro evenly; a swing falls short by up to <paramref name="randomness"/> percent.</summary>
    public static Tween ShakeRotation(this Node node, float seconds, float degrees, int vibrato, float randomness) =>
        Shake(node, seconds, vibrato, change => node.Rotation += change.X,
            _ => new Vector2((degrees = -degrees) * (1 - Rng.Range(0, randomness / 100)), 0));

    /// <summary>Stops, without their completions, the tweens that are changing this node.</summary>
    public static void KillTweens(this Node node) => Stage.Current.Tweens.KillAllOf(node);

    // A shake adds its offset instead of setting a value, so it ends where any other motion has led meanwhile.
    static Tween Shake(Node node, float seconds, int vibrato, Action<Vector2> shift, Func<float, Vector2> swingAt)
    {
        var swings = Math.Max(2, (int)(seconds * vibrato));
        Vector2[] stops = [default, .. Enumerable.Range(0, swings - 1).Select(i => swingAt((float)i / swings)), default];
        var offset = Vector2.Zero;
        return new Motion(node, seconds, () => t =>
        {
            var swing = Math.Min((int)(t * swings), swings - 1);
            var next = Vector2.Lerp(stops[swing], stops[swing + 1], t * swings - swing);
            shift(next - offset);
            offset = next;
        }).Eased(Ease.Linear);
    }

    static Motion Between(Node node, Func<Vector2> get, Action<Vector2> set, Vector2 end, float seconds) =>
        Between(node, get, set, end, seconds, Vector2.Lerp);

    static Motion Between<T>(Node node, Func<T> get, Action<T> set, T end, float seconds, Func<T, T, float, T> blend) =>
        new(node, seconds, () =>
        {
            var start = get();
            return t => set(t == 1 ? end : blend(start, end, t));
        });
}
