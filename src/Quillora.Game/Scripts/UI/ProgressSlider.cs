using System.Globalization;

namespace Quillora.Game;

/// <summary>A horizontal bar that grows from one value to another, with an optional count that pops at the end.</summary>
public class ProgressSlider : Component
{
    const float LabelPopScale = 1.5f;

    public Image image = null!;
    public bool barSizeUpdateWithPadding;
    public float barLeftPadding;
    public float barRightPadding;
    public float barMinimumVerticalSize;
    public float barMaximumVerticalSize;
    public float barHorizontalSize;
    public Label? text;
    public string staticText = "";

    public void PlayAnimation(float maxValue, float minValue, float lastValue, float targetValue, Action? onAnimationComplete,
        float barSpeed, float textScaleSpeed, bool textJustTargetValue)
    {
        // The start is the full bar whenever the target is the maximum, whatever the last value was.
        var startWidth = targetValue == maxValue ? barMaximumVerticalSize : Width(lastValue);
        image.Node.SizeDelta = new(startWidth, barHorizontalSize);
        text?.Text = LabelText(lastValue);

        image.Node.ResizeTo(new(Width(targetValue), barHorizontalSize), barSpeed).Eased(Ease.Linear).OnComplete(() =>
        {
            if (text is null)
                onAnimationComplete?.Invoke();
            else if (textScaleSpeed == 0)
            {
                text.Text = LabelText(targetValue);
                onAnimationComplete?.Invoke();
            }
            else
            {
                new Sequence(
                    text.Node.ScaleTo(LabelPopScale, textScaleSpeed).OnComplete(() => text.Text = LabelText(targetValue)),
                    text.Node.ScaleTo(1, textScaleSpeed * 0.5f)).OnComplete(onAnimationComplete);
            }
        });

        // Equal bounds leave no share to compute: such a bar counts as full rather than as nothing at all.
        float Width(float value) => value == maxValue || maxValue == minValue
            ? barMaximumVerticalSize
            : barMinimumVerticalSize + (barMaximumVerticalSize - barMinimumVerticalSize) * (value - minValue) / (maxValue - minValue);

        string LabelText(float value) => textJustTargetValue
            ? staticText + Whole(value)
            : staticText + Whole(value) + "/" + Whole(maxValue);
    }

    protected override void OnEnable()
    {
        if (barSizeUpdateWithPadding)
            barMaximumVerticalSize = Node.Width - barLeftPadding - barRightPadding;
    }

    static string Whole(float value) => ((int)value).ToString(CultureInfo.InvariantCulture);
}
