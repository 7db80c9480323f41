/*
 * Blinks from enable to disable, and the colour read at enable is both the blink's return point
 * and what disable restores.
 */
namespace Quillora.Game;

/// <summary>An endless blink of an image to transparent black and back.</summary>
public class ImageHighlight : Component
{
    public Image? image;
    public Color defaultColor;
    public Tween? colorAnimation;
    public float animationTime;

    protected override void OnEnable()
    {
        image = Node.Find<Image>();
        if (image is null)
            return;
        defaultColor = image.Color;
        colorAnimation = new Sequence(
            image.TintTo(new Color(0, 0, 0, 0), animationTime),
            image.TintTo(defaultColor, animationTime)).Looping();
    }

    protected override void OnDisable()
    {
        // The tween is killed first, so that it cannot write over the colour restored next.
        colorAnimation?.Kill();
        image?.Color = defaultColor;
        image = null;
    }
}
