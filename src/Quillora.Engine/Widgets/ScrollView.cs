/*
 * Scrolls content by gathering drag movement between frames and applying it once in OnFrame, which
 * also tracks a velocity. After release that velocity decays exponentially. Both paths end in
 * Scroll, which holds the content to the node's bounds.
 */
namespace Quillora.Engine;

/// <summary>Moves <see cref="Content"/>, a child of its node, up and down by drag and wheel, and lets it glide on.</summary>
public sealed class ScrollView : Component, IDragHandler, IWheelHandler
{
    const float Friction = 6;
    const float WheelNotch = 220;
    const float RestingSpeed = 10;

    float velocity;
    float dragged;
    bool dragging;

    public Node Content { get; set; } = null!;

    public void OnDrag(Vector2 movement)
    {
        Content.KillTweens();
        dragging = true;
        dragged += movement.Y;
    }

    public void OnDragEnd() => dragging = false;

    public void OnWheel(float notches)
    {
        Content.KillTweens();
        // A glide covers velocity / Friction in all, so the factor Friction makes one notch worth
        // about 220 units.
        velocity -= notches * WheelNotch * Friction;
    }

    protected override void OnDisable() => (velocity, dragged, dragging) = (0, 0, false);

    protected override void OnFrame()
    {
        var seconds = Math.Max(Time.UnscaledDelta, 1e-4f);
        var decay = MathF.Exp(-Friction * seconds);
        // Movement that came in the same frame as the release is still applied.
        if (dragging || dragged != 0)
        {
            velocity = float.Lerp(velocity, dragged / seconds, 1 - MathF.Pow(decay, 4));
            Scroll(dragged);
            dragged = 0;
        }
        else
        {
            // The exact distance under exponential decay, so the glide does not depend on frame
            // rate.
            Scroll(velocity * (1 - decay) / Friction);
            velocity = Math.Abs(velocity) < RestingSpeed ? 0 : velocity * decay;
        }
    }

    void Scroll(float distance)
    {
        var y = Content.LocalPosition.Y;
        var toTop = Node.Bounds.Max.Y - (y + Content.Bounds.Max.Y);
        var toBottom = Node.Bounds.Min.Y - (y + Content.Bounds.Min.Y);
        // The outer Max lets the top win: content shorter than the view stays pinned there.
        var allowed = Math.Max(toTop, Math.Min(distance, toBottom));
        if (allowed != distance)
            velocity = 0;
        if (Math.Abs(allowed) > 0.01f)
            Content.AnchoredPosition += new Vector2(0, allowed);
    }
}
