using System.Globalization;

namespace Quillora.Game;

/// <summary>A ring that fills while its count runs up, then the count pops.</summary>
public class RadialProgressBar : Component
{
    public Image fillImage = null!;
    public Label? pointText;

    public void PlayAnimation(int point, int maxPoint, float animationTime, Action? onAnimationComplete, float textScaleSpeed, float textScaleFactor) =>
        StartRoutine(IEPlayAnimation(point, maxPoint, animationTime, onAnimationComplete, textScaleSpeed, textScaleFactor));

    // The ring fills to point / maxPoint and the count runs from 0 to point with it, so that both end on the
    // same value, also when there is no time to run: the count never passes what the ring shows, and the
    // last frame stops on the end instead of going past it.
    IEnumerator IEPlayAnimation(int point, int maxPoint, float animationTime, Action? onAnimationComplete, float textScaleSpeed, float textScaleFactor)
    {
        var fraction = (float)point / maxPoint;
        fillImage.FillAmount = 0;
        for (var timer = 0f; timer < animationTime;)
        {
            timer = Math.Min(timer + Time.Delta, animationTime);
            Show(timer / animationTime);
            yield return Wait.EndOfFrame;
        }
        Show(1);

        if (pointText is null)
            onAnimationComplete?.Invoke();
        else
            new Sequence(pointText.Node.ScaleTo(textScaleFactor, textScaleSpeed), pointText.Node.ScaleTo(1, textScaleSpeed * 0.5f))
                .OnComplete(onAnimationComplete);

        void Show(float progress)
        {
            fillImage.FillAmount = fraction * progress;
            pointText?.Text = (progress * point).ToString("F0", CultureInfo.InvariantCulture);
        }
    }
}
