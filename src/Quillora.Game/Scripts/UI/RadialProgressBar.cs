using System.Globalization;

namespace Quillora.Game;

/// <summary>A ring that fills while its count runs up, then the count pops.</summary>
public class RadialProgressBar : Component
{
    public Image fillImage = null!;
    public Label? pointText;

    public void PlayAnimation(int point, int maxPoint, float animationTime, Action? onAnimationComplete, float textScaleSpeed, float textScaleFactor) =>
        StartRoutine(IEPlayAnimation(point, maxPoint, animationTime, onAnimationComplete, textScaleSpeed, textScaleFactor));

    IEnumerator IEPlayAnimation(int point, int maxPoint, float animationTime, Action? onAnimationComplete, float textScaleSpeed, float textScaleFactor)
    {
        var fraction = (float)point / maxPoint;
        fillImage.FillAmount = 0;
        if (animationTime == 0)
        {
            pointText?.Text = point.ToString(CultureInfo.InvariantCulture);
            fillImage.FillAmount = 1;
        }
        else
        {
            for (var timer = 0f; timer <= animationTime;)
            {
                timer += Time.Delta;
                fillImage.FillAmount = fraction * timer / animationTime;
                pointText?.Text = (point + timer / animationTime * (maxPoint - point)).ToString("F0", CultureInfo.InvariantCulture);
                yield return Wait.EndOfFrame;
            }
        }

        if (pointText is null)
            onAnimationComplete?.Invoke();
        else
            new Sequence(pointText.Node.ScaleTo(textScaleFactor, textScaleSpeed), pointText.Node.ScaleTo(1, textScaleSpeed * 0.5f))
                .OnComplete(onAnimationComplete);
    }
}
