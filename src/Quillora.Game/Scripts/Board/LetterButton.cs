/*
 * Reports buttonID on pointer down and plays a stretch: the height jumps to 1.65 times
 * rectStartSize, so 100 becomes 165, and a delayed tween brings it back. A press counts only while
 * the key is active and is the topmost node under the pointer.
 */
namespace Quillora.Game;

/// <summary>One key of the letter keyboard: it stretches up as it is pressed and hands on its id.</summary>
public sealed class LetterButton : Button
{
    const float PressHeight = 1.65f;
    const float PressHoldSeconds = 0.08f;
    const float PressReturnSeconds = 0.1f;

    public Action<int>? onClickLetterButton;
    public int buttonID;
    public Label? characterText;
    public Node rect = null!;
    public Vector2 rectStartSize;
    public Tween? pressAnimation;

    bool sizeRecorded;

    public void SetCharacter(char character) => (characterText ??= Node.GetBelow<Label>()).Text = character.ToString();

    public void Active() => IsActive = true;

    public void Passive() => IsActive = false;

    public override void OnPointerDown(PointerEvent eventData)
    {
        if (eventData.Topmost == Node && isActive)
        {
            pressAnimation?.Kill();
            rect.SizeDelta = rectStartSize with { Y = rectStartSize.Y * PressHeight };
            pressAnimation = rect.ResizeTo(rectStartSize, PressReturnSeconds).Delayed(PressHoldSeconds);
            onClickLetterButton?.Invoke(buttonID);
        }
        base.OnPointerDown(eventData);
    }

    protected override void OnCreate()
    {
        rect ??= Node;
        characterText ??= Node.GetBelow<Label>();
    }

    protected override void OnEnable()
    {
        // Recorded on the first enable only, so that a later one can't take a stretched size for
        // the resting size.
        if (!sizeRecorded)
        {
            rectStartSize = rect.SizeDelta;
            sizeRecorded = true;
        }
        base.OnEnable();
    }

    protected override void OnDisable()
    {
        pressAnimation?.Kill();
        // The killed tween would otherwise leave the key stretched for its next showing.
        rect.SizeDelta = rectStartSize;
    }
}
