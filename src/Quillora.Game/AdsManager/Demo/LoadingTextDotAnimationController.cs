/*
 * Runs the dots as an endless coroutine on the single surviving instance, which Init starts from
 * outside.
 */
namespace Quillora.Game;

/// <summary>The loading dots: one lit at a time, in turn, for a period each.</summary>
public sealed class LoadingTextDotAnimationController : Component
{
    static LoadingTextDotAnimationController? s_instance;

    public float _loadingDotAnimationPeriod = 0.4f;
    public List<Label> _loadingDotTexts = [];

    protected override void OnCreate()
    {
        if (s_instance is { IsDestroyed: false })
            Destroy();
        else
            s_instance = this;
    }

    /// <summary>
    /// Does nothing when no instance has been created, so a scene without dots still loads.
    /// </summary>
    public static void Init()
    {
        if (s_instance is { } dots)
            dots.LightInTurn().StartCoroutine(dots);
    }

    IEnumerator LightInTurn()
    {
        var counter = 0;
        while (true)
        {
            for (var i = 0; i < _loadingDotTexts.Count; i++)
                _loadingDotTexts[i].Enabled = i == counter;
            // Wraps to the first dot: with three dots the counter runs 0, 1, 2, 0.
            counter = (counter + 1) % _loadingDotTexts.Count;
            yield return CoroutineManager.WaitForSecondsCoroutine(_loadingDotAnimationPeriod);
        }
    }
}
