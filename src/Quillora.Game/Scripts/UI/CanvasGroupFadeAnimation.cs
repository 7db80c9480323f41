namespace Quillora.Game;

/// <summary>The fade of every panel and popup. A new fade ends the running one without its completion.</summary>
public class CanvasGroupFadeAnimation : Component
{
    public CanvasGroup? canvasGroup;
    public Tween? animation;
    public float animationTime = 0.35f;

    public void PlayFadeInAnimation(Action? onComplete = null) => Play(0, 1, onComplete);

    public void PlayFadeOutAnimation(Action? onComplete = null) => Play(1, 0, onComplete);

    void Play(float from, float to, Action? onComplete)
    {
        animation?.Kill();
        canvasGroup = Node.Find<CanvasGroup>() ?? Node.Add(new CanvasGroup());
        canvasGroup.Alpha = from;
        animation = canvasGroup.FadeTo(to, animationTime).OnComplete(onComplete);
    }
}
