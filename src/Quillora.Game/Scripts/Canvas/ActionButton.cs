namespace Quillora.Game;

/// <summary>The button every screen uses: a click sound and a short scale punch, then its handlers.</summary>
public class ActionButton : Button
{
    public List<Action>? onClickActionButton;
    public List<Action>? onClickHasDisable;
    public bool playSoundOnClick = true;
    public bool canClickOneTime;
    public bool playAnimationOnClick = true;
    public bool playingClickAnimation;
    public Sequence? scaleAnimation;

    bool pressed;

    public override void OnPointerDown(PointerEvent eventData)
    {
        pressed = true;
        base.OnPointerDown(eventData);
        pressed = false;
    }

    public void OnClickButton()
    {
        if (playingClickAnimation)
            return;
        if (playSoundOnClick)
            SoundManager.Instance.PlaySFX(SoundType.SFX_UI_CLICK_GENERIC, false, 0);
        if (playAnimationOnClick)
        {
            var byPress = pressed;
            PlayClickAnimation(() =>
            {
                // Another press may have changed the screen during the punch: a press on a button that can no
                // longer be reached (its screen has gone, or a wipe or a popup came over it) does nothing.
                if (!byPress || CanBeReached)
                    onClickActionButton?.InvokeAll();
            });
        }
        else
        {
            onClickActionButton?.InvokeAll();
        }
    }

    bool CanBeReached =>
        Node.ActiveInHierarchy && Stage.Current.Input.Raycast(Node.WorldBounds.Center) is { } hit && hit.IsWithin(Node);

    public void OnClickHasDisable() => onClickHasDisable?.InvokeAll();

    public void PlayClickAnimation(Action onComplete)
    {
        playingClickAnimation = true;
        scaleAnimation = new Sequence(
            Node.ScaleTo(GameSettings.ButtonClickSizeMultiplier, GameSettings.ButtonClickSizeUpTime),
            Node.ScaleTo(1, GameSettings.ButtonClickSizeDownTime));
        scaleAnimation.OnComplete(() =>
        {
            // A handler that fails must not leave the button locked for good.
            try
            {
                onComplete();
            }
            finally
            {
                if (!canClickOneTime)
                    playingClickAnimation = false;
            }
        });
    }

    // Takes the place of the base step: the looks change only through IsActive and IsSelected.
    protected override void OnEnable()
    {
        onClickActionButton ??= [];
        onClickHasDisable ??= [];
        onClickButton.Add(OnClickButton);
        onClickButtonHasDisable.Add(OnClickHasDisable);
        playingClickAnimation = false;
    }

    protected override void OnDisable()
    {
        onClickButton.Remove(OnClickButton);
        onClickButtonHasDisable.Remove(OnClickHasDisable);
    }

    protected override void OnDestroy() => scaleAnimation?.Kill();
}
