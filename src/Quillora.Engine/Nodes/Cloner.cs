/*
 * Copying takes two passes. CopyTree first builds new nodes with shallow component copies and
 * records each original with its copy; Copy then goes through the reference fields of the copied
 * components and has Redirect swap whatever was recorded. The second pass needs the finished map,
 * since a field may point anywhere in the tree.
 */
using System.Collections;
using System.Collections.Concurrent;
using System.Reflection;

namespace Quillora.Engine;

/// <summary>
/// Copies a tree of nodes with its present state. Fields that point into the tree (nodes, components,
/// lists of them, handlers that are methods of its components) point into the copy afterwards. Running
/// tweens and routines stay with the original, and so does whatever a lambda has captured.
/// </summary>
sealed class Cloner
{
    static readonly ConcurrentDictionary<Type, FieldInfo[]> References = [];

    readonly Dictionary<object, object> copies = new(ReferenceEqualityComparer.Instance);

    public static Node Copy(Node original)
    {
        var cloner = new Cloner();
        var copy = cloner.CopyTree(original);
        foreach (var component in cloner.copies.Values.OfType<Component>())
        {
            foreach (var field in References.GetOrAdd(component.GetType(), ReferenceFields))
                field.SetValue(component, cloner.Redirect(field.GetValue(component)));
            // Components later in this loop may still hold references to the originals when this
            // runs.
            component.OnCopied();
        }
        return copy;
    }

    Node CopyTree(Node original)
    {
        var copy = new Node(original.Name, original.Children.Select(CopyTree))
        {
            Active = original.Active,
            AnchorMin = original.AnchorMin,
            AnchorMax = original.AnchorMax,
            Pivot = original.Pivot,
            AnchoredPosition = original.AnchoredPosition,
            SizeDelta = original.SizeDelta,
            Scale = original.Scale,
            Rotation = original.Rotation,
        };
        copies[original] = copy;
        foreach (var component in original.Components)
            copies[component] = copy.Add(component.ShallowCopy());
        return copy;
    }

    /// <summary>
    /// Nodes and components outside the tree stay as they are. Arrays and writable lists are
    /// duplicated first, so redirecting items leaves the original's list alone; arrays are tested
    /// before IList because they match it too but have no copying constructor.
    /// </summary>
    object? Redirect(object? value) => value switch
    {
        Node or Component => copies.GetValueOrDefault(value, value),
        Tween or Routine => null,
        Delegate handlers => Delegate.Combine([.. handlers.GetInvocationList().Select(RedirectHandler)]),
        Array array => RedirectItems((IList)array.Clone()),
        IList { IsReadOnly: false } list => RedirectItems((IList)Activator.CreateInstance(list.GetType(), list)!),
        _ => value,
    };

    /// <summary>
    /// A static method has no target and a closure object is not in the map, so such handlers are
    /// kept unchanged.
    /// </summary>
    Delegate RedirectHandler(Delegate handler) =>
        handler.Target is { } target && copies.TryGetValue(target, out var copy)
            ? Delegate.CreateDelegate(handler.GetType(), copy, handler.Method)
            : handler;

    IList RedirectItems(IList items)
    {
        for (var i = 0; i < items.Count; i++)
            items[i] = Redirect(items[i]);
        return items;
    }

    /// <summary>
    /// Reflection does not return a base class's private fields, so each level is read separately,
    /// stopping before Component, whose own state ShallowCopy and Add have already set.
    /// </summary>
    static FieldInfo[] ReferenceFields(Type type) => type == typeof(Component) ? [] :
    [
        .. type.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly)
            .Where(field => !field.FieldType.IsValueType && field.FieldType != typeof(string)),
        .. ReferenceFields(type.BaseType!),
    ];
}
