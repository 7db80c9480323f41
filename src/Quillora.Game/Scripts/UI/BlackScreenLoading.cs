/*
 * Runs a two-stage screen wipe, each stage a container node with a list of animated pieces.
 * PlayFadeInOut chains them: the cover's completion runs the caller's action, then starts the
 * uncovering.
 */
namespace Quillora.Game;

/// <summary>The wipe between a finished level and the next: pieces cover the screen, then uncover it.</summary>
public class BlackScreenLoading : Component
{
    public static BlackScreenLoading Instance { get; private set; } = null!;

    public Node fadeIn = null!;
    public Node fadeOut = null!;
    public List<ImageFadeAnimation> fadeInPieces = [];
    public List<ImageFadeAnimation> fadeOutPieces = [];

    /// <summary>Covers the screen, runs <paramref name="onFadeInComplete"/> while it is covered, then uncovers it.</summary>
    public void PlayFadeInOut(Action? onFadeInComplete, Action? onFadeOutComplete, SoundType fadeInSound, SoundType fadeOutSound)
    {
        SoundManager.Instance.PlaySFX(fadeInSound, false, 0);
        PlayFadeIn(() =>
        {
            onFadeInComplete?.Invoke();
            SoundManager.Instance.PlaySFX(fadeOutSound, false, 0);
            PlayFadeOut(onFadeOutComplete);
        });
    }

    public void PlayFadeIn(Action? onComplete)
    {
        fadeIn.Active = true;
        for (var i = 0; i < fadeInPieces.Count; i++)
        {
            // The callback hangs on the last piece in the list, so the list needs at least one
            // entry for onComplete to run.
            var last = i == fadeInPieces.Count - 1;
            fadeInPieces[i].PlayAnimation(last ? () =>
            {
                // Runs before the cover is switched off, so the uncovering container is already
                // active when this one goes.
                onComplete?.Invoke();
                fadeIn.Active = false;
            }
            : null);
        }
    }

    public void PlayFadeOut(Action? onComplete)
    {
        fadeOut.Active = true;
        for (var i = 0; i < fadeOutPieces.Count; i++)
        {
            // With three pieces, piece 0 reports completion, piece 1 gets no callback and piece 2
            // switches the container off; a single piece does both.
            var (first, last) = (i == 0, i == fadeOutPieces.Count - 1);
            fadeOutPieces[i].PlayAnimation(!first && !last ? null : () =>
            {
                if (first)
                    onComplete?.Invoke();
                if (last)
                    fadeOut.Active = false;
            });
        }
    }

    protected override void OnCreate() => Instance = this;
}
