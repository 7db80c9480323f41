namespace Quillora.Game;

public static class ExtensionMethods
{
    /// <summary>Sets every object of the list, in list order, active or inactive.</summary>
    public static void SetActiveAll(this IEnumerable<Node> objects, bool status)
    {
        foreach (var node in objects)
            node.Active = status;
    }

    /// <summary>Runs each handler of a list; a handler may add or remove handlers meanwhile.</summary>
    public static void InvokeAll(this List<Action> handlers)
    {
        foreach (var handler in handlers.ToArray())
            handler();
    }
}
