/*
 * Drives one gift box from closed to burst. Init sets its index, count and callback; a click only
 * reports the index, and the callback's owner decides whether to call PlaySelectAnimation, Open or
 * Hide. The opening is a single routine that moves the box and its shadow as separate nodes, so
 * each movement has to be given to both.
 */
using System.Globalization;

namespace Quillora.Game;

/// <summary>One closed box of the daily gift, which jumps, shakes and bursts open when picked.</summary>
public sealed class DailyGiftButton : Component
{
    const float HideSeconds = 0.08f;

    public Action<int>? onSelect;
    public ActionButton selectButton = null!;
    public int index;
    public Node onClosedObjects = null!;
    public Label rewardCountText = null!;
    public Node image = null!;
    public Node shadow = null!;
    public Particles smashParticle = null!;
    public Node? explodeParticle;

    public void Init(int index, int rewardCount, Action<int> onSelect)
    {
        this.onSelect = onSelect;
        this.index = index;
        rewardCountText.Text = rewardCount.ToString(CultureInfo.InvariantCulture);
        onClosedObjects.Active = true;
        // An opened box has left its place and turned; the scene puts it and its shadow back where they stood
        // whenever the gift is shown, and each opening starts upright.
        Node.Rotation = image.Rotation = 0;
        image.Active = true;
    }

    public void Open() => onClosedObjects.Active = false;

    public void OnSelectButtonClick() => onSelect?.Invoke(index);

    public void PlaySelectAnimation(Action onComplete) => StartRoutine(IESelectAnimation(onComplete));

    public void Hide()
    {
        Node.ScaleTo(0, HideSeconds);
        shadow.Find<ImageScaleAnimation>()?.StopAnimation(true);
        shadow.ScaleTo(0, HideSeconds).Eased(Ease.Linear);
    }

    /// <summary>
    /// The waits before onComplete add up to 2.34 seconds, and the routine runs 0.8 seconds more
    /// after it. Changing one wait shifts the sounds and the callback with it.
    /// </summary>
    IEnumerator IESelectAnimation(Action onComplete)
    {
        var height = Node.Height;
        // Measured before anything moves, so that the shadow keeps its resting distance from the
        // box through both jumps.
        var shadowOffset = shadow.LocalPosition - Node.LocalPosition;
        var sound = SoundManager.Instance;

        Squash(new(1.1f, 0.8f), 0.16f);
        yield return Wait.Seconds(0.16f);
        Squash(new(0.9f, 1.1f), 0.08f);
        // Half the length of the stretch, so the box leaves the ground while still stretching.
        yield return Wait.Seconds(0.04f);

        // Both targets are measured from the parent's origin, not from the box's place: a height
        // of 400 lands at -250 here and at -300 in the second jump.
        var landing = new Vector2(0, -0.5f * height - 50);
        Node.JumpLocalTo(landing, Screen.Height / 10, 0.64f).Eased(Ease.Linear);
        shadow.JumpLocalTo(shadowOffset + landing, 0, 0.64f).Eased(Ease.Linear);
        // Ends 0.08 seconds before the jump does, so the landing sound and squash begin just ahead
        // of the touchdown.
        yield return Wait.Seconds(0.56f);

        sound.PlaySFX(SoundType.SFX_BOX_JUMP_LAND);
        Squash(new(1.1f, 0.8f), 0.144f);
        yield return Wait.Seconds(0.18f);
        Squash(new(0.9f, 1.1f), 0.08f);
        yield return Wait.Seconds(0.04f);

        var opened = new Vector2(0, -0.75f * height);
        Node.JumpLocalTo(opened, Screen.Height / 30, 0.4f).Eased(Ease.Linear);
        // The offset grows by the same 1.5 as the box and shadow, which keeps their spacing in
        // proportion.
        shadow.JumpLocalTo(1.5f * shadowOffset + opened, 0, 0.4f).Eased(Ease.Linear);
        Node.ScaleTo(1.5f, 0.4f).Eased(Ease.Linear);
        shadow.ScaleTo(1.5f, 0.4f).Eased(Ease.Linear);
        yield return Wait.Seconds(0.4f);

        sound.PlaySFX(SoundType.SFX_BOX_JUMP_LAND);
        image.ShakeRotation(0.96f, 3, 15, 5);
        yield return Wait.Seconds(0.96f);

        sound.PlaySFX(SoundType.SFX_BOX_OPEN);
        // Called as the box bursts, before its picture is hidden, so the owner's reaction overlaps
        // the particles.
        onComplete();
        smashParticle.Play();
        shadow.Scale = Vector2.Zero;
        image.Active = false;
        yield return Wait.Seconds(0.8f);

        // Shrunk to nothing before the picture is switched back on. Init does not restore the
        // scale.
        Node.Scale = Vector2.Zero;
        image.Active = true;
        shadow.Scale = Vector2.Zero;
    }

    void Squash(Vector2 scale, float seconds) => Node.ScaleTo(scale, seconds).Eased(Ease.Linear);
}
