namespace Quillora.Engine;

// A pointer event goes to the nearest handler of its kind on or above the topmost graphic that catches it.

public interface IPointerDownHandler
{
    void OnPointerDown(PointerEvent eventData);
}

public interface IClickHandler
{
    void OnClick(Vector2 position);
}

public interface IDragHandler
{
    void OnDrag(Vector2 movement);
    void OnDragEnd();
}

public interface IWheelHandler
{
    void OnWheel(float notches);
}

/// <summary>Where the pointer is, and the node of the topmost graphic that caught it.</summary>
public readonly record struct PointerEvent(Vector2 Position, Node Topmost);

public enum Key { Back, Backspace, Paste }
