/*
 * Queues what the host reports as closures and runs them in arrival order when the frame loop
 * calls Dispatch, so hit tests and handlers see the tree as it stands then, not at the moment of
 * the event. A press looks up a click and a drag handler and remembers both; moves go to the
 * remembered drag target, whatever lies under the pointer by then. Keys go to the focused field
 * or, for Back, to the last registered catcher.
 */
namespace Quillora.Engine;

/// <summary>Takes the host's pointer and key events, in world units, and hands them out at the start of the next frame.</summary>
public sealed class Input
{
    const float DragThreshold = 18;

    readonly Queue<Action> pending = [];
    readonly DrawList list = new();
    readonly Node root;
    Vector2 pointer;
    IClickHandler? clickTarget;
    IDragHandler? dragTarget;
    bool dragging;

    internal Input(Node root) => this.root = root;

    /// <summary>True during the frame in which the back key went down.</summary>
    public bool BackPressed { get; private set; }

    public TextField? FocusedField { get; internal set; }

    internal List<BackKeyCatcher> BackKeyCatchers { get; } = [];

    public void PointerDown(Vector2 position) => pending.Enqueue(() =>
    {
        var hit = Raycast(position);
        (pointer, dragging) = (position, false);
        (clickTarget, dragTarget) = (Handler<IClickHandler>(hit), Handler<IDragHandler>(hit));
        Handler<IPointerDownHandler>(hit)?.OnPointerDown(new(position, hit!));
    });

    public void PointerMove(Vector2 position) => pending.Enqueue(() =>
    {
        // Movement is measured from the press until the threshold is reached, so none is lost:
        // pressed at x = 100, a move to 110 is ignored and one to 120 drags by 20. After that even
        // the smallest move counts.
        if (dragTarget is null || !dragging && Vector2.Distance(position, pointer) < DragThreshold)
            return;
        dragTarget.OnDrag(position - pointer);
        (pointer, dragging) = (position, true);
    });

    public void PointerUp(Vector2 position) => pending.Enqueue(() =>
    {
        var (clicked, dragged) = (clickTarget, dragTarget);
        (clickTarget, dragTarget) = (null, null);
        // A gesture that became a drag does not click; otherwise the release must find the same
        // handler as the press did.
        if (dragging)
            dragged?.OnDragEnd();
        else if (clicked is not null && clicked == Handler<IClickHandler>(Raycast(position)))
            clicked.OnClick(position);
    });

    /// <summary>Positive notches roll away from the player.</summary>
    public void Wheel(Vector2 position, float notches) =>
        pending.Enqueue(() => Handler<IWheelHandler>(Raycast(position))?.OnWheel(notches));

    public void Type(string text) => pending.Enqueue(() => FocusedField?.Type(text));

    public void Press(Key key) => pending.Enqueue(() =>
    {
        if (key != Key.Back)
            FocusedField?.Press(key);
        else if (BackKeyCatchers is [.., var catcher])
            catcher.Pressed?.Invoke();
        else
            BackPressed = true;
    });

    /// <summary>The node of the topmost graphic that catches the pointer here; none if its group is not interactable.</summary>
    public Node? Raycast(Vector2 position)
    {
        list.Build(root);
        var hit = list.Placements.FindLast(placement =>
            placement.Graphic.CatchesPointer
            && placement.Clip.Contains(position)
            && placement.Bounds.Contains(placement.Graphic.Node.ToLocal(position))
            && placement.Graphic.Catches(position)).Graphic?.Node;

        // A group that is not interactable ends the search with null instead of trying graphics
        // underneath, so it still shields what it covers.
        for (var node = hit; node is not null; node = node.Parent)
            if (node.Find<CanvasGroup>() is { Interactable: false })
                return null;
        return hit;
    }

    internal void Dispatch()
    {
        BackPressed = false;
        while (pending.TryDequeue(out var action))
            Log.Guard(action);
    }

    /// <summary>
    /// The nearest handler decides alone: if it is not running, the search does not go on to one
    /// higher up.
    /// </summary>
    static T? Handler<T>(Node? hit) where T : class => hit?.FindAbove<T>() is Component { IsRunning: true } and T handler ? handler : null;
}
