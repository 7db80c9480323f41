/*
 * Keeps a label equal to the saved star count while enabled, by subscribing to onStarChanged and
 * refreshing once at once. Enabling also hands its icon to StarAnimation as the last star target.
 */
using System.Globalization;

namespace Quillora.Game;

/// <summary>The star counter: it follows the player's stars with a small pop per change and receives the flying stars.</summary>
public sealed class StarText : Component
{
    const float PopScale = 1.1f;
    const float PopTime = 0.01f;

    public Label? countText;
    public Vector2 startScale = Vector2.One;
    public Node icon = null!;
    public Tween? scaleTween;

    public void UpdateText()
    {
        // Stops a growth still running, so its completion cannot start a shrink during the new
        // pop.
        scaleTween?.Kill();
        scaleTween = Node.ScaleTo(startScale * PopScale, PopTime).OnComplete(() => Node.ScaleTo(startScale, PopTime));
        countText?.Text = PlayerPrefsHelper.Star.ToString(CultureInfo.InvariantCulture);
    }

    protected override void OnEnable()
    {
        startScale = Vector2.One;
        countText ??= Node.Descendants().Skip(1).Select(node => node.Find<Label>()).FirstOrDefault(label => label is not null);
        PlayerPrefsHelper.onStarChanged += UpdateText;
        StarAnimation.Instance?.lastStarModule = icon;
        UpdateText();
    }

    protected override void OnDisable()
    {
        // Disabling mid-pop would otherwise leave the node enlarged.
        Node.Scale = startScale;
        PlayerPrefsHelper.onStarChanged -= UpdateText;
    }
}
