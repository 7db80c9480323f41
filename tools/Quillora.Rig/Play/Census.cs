using System.Collections;
using System.Reflection;
using System.Runtime.CompilerServices;

namespace Quillora.Rig;

/// <summary>
/// What a running game holds that should not pile up from level to level: the nodes on the stage (but
/// for the board's tiles, as many as the sentence has words), the routines and tweens that run, and the
/// handlers subscribed to the game's events and handler lists. The handlers are also counted by kind: the
/// member they hang on and the method they run.
/// </summary>
public readonly record struct Census(int Nodes, int Routines, int Tweens, int Subscribers)
{
    /// <summary>How far from the static members the count of subscribers follows references.</summary>
    const int SubscriberDepth = 3;

    public IReadOnlyDictionary<string, int> Handlers { get; init; } = new Dictionary<string, int>();

    public static Census Take(Stage stage)
    {
        var handlers = new Dictionary<string, int>();
        CountSubscribers(stage, handlers);
        return new(
            stage.Root.Descendants().Count() - BoardTiles().Sum(tile => tile.Descendants().Count()),
            stage.Routines.Count,
            stage.Tweens.Count,
            handlers.Values.Sum())
        { Handlers = handlers };
    }

    /// <summary>Each figure is the larger of the two, and so is each kind of handler's count.</summary>
    public Census Max(Census other)
    {
        var handlers = new Dictionary<string, int>(Handlers);
        foreach (var (kind, count) in other.Handlers)
            handlers[kind] = Math.Max(count, handlers.GetValueOrDefault(kind));
        return new(Math.Max(Nodes, other.Nodes), Math.Max(Routines, other.Routines), Math.Max(Tweens, other.Tweens),
            Math.Max(Subscribers, other.Subscribers))
        { Handlers = handlers };
    }

    /// <summary>
    /// The figures that are above the ceiling's, named. A feature that unlocks hooks handlers of its own into
    /// the game once, so handlers of a kind the ceiling never held are no growth; more handlers of a kind it
    /// held are: the same method subscribed again to the same member is what a leak looks like.
    /// </summary>
    public IEnumerable<string> Above(Census ceiling)
    {
        if (Nodes > ceiling.Nodes)
            yield return $"nodes {ceiling.Nodes} → {Nodes}";
        if (Routines > ceiling.Routines)
            yield return $"routines {ceiling.Routines} → {Routines}";
        if (Tweens > ceiling.Tweens)
            yield return $"tweens {ceiling.Tweens} → {Tweens}";
        var grown = Handlers
            .Where(kind => ceiling.Handlers.TryGetValue(kind.Key, out var held) && kind.Value > held)
            .Select(kind => $"{kind.Key} {ceiling.Handlers[kind.Key]} → {kind.Value}")
            .Order(StringComparer.Ordinal)
            .ToList();
        if (grown.Count > 0)
            yield return $"subscribers {ceiling.Subscribers} → {Subscribers} ({string.Join(", ", grown)})";
    }

    public override string ToString() => $"{Nodes} nodes, {Routines} routines, {Tweens} tweens, {Subscribers} subscribers";

    static IEnumerable<Node> BoardTiles() => LevelCanvas.Instance is { } board
        ? board.words.Select(word => word.Node).Concat(board.answers.Select(answer => answer.Node)).Where(tile => !tile.IsDestroyed)
        : [];

    /// <summary>
    /// Handlers reached from the static members of the game, its services and its scenes (the managers'
    /// instances, the services and what they own), and the stage's mixer. Nodes are not followed: what
    /// hangs on them is counted with them. Nor are tweens: a finished one that a field still holds keeps its
    /// ease and completion, which hear nothing, and running ones are counted by themselves.
    /// </summary>
    static void CountSubscribers(Stage stage, Dictionary<string, int> handlers)
    {
        var seen = new HashSet<object>(ReferenceEqualityComparer.Instance);
        Count(stage.Mixer, nameof(Stage.Mixer), SubscriberDepth, seen, handlers);
        // The compiler's caches of lambdas are no subscribers.
        foreach (var type in GameStatics.Owners.SelectMany(assembly => assembly.GetTypes())
            .Where(type => !type.ContainsGenericParameters && !type.IsDefined(typeof(CompilerGeneratedAttribute))))
            foreach (var field in type.GetFields(BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
                Count(field.GetValue(null), $"{type.Name}.{field.Name}", SubscriberDepth, seen, handlers);
    }

    /// <param name="member">Where <paramref name="value"/> is held: the type that declares the field, and the field.</param>
    static void Count(object? value, string member, int depth, HashSet<object> seen, Dictionary<string, int> handlers)
    {
        switch (value)
        {
            case null or string or Node or Stage or Tween:
                return;
            case Delegate subscribed:
                foreach (var handler in subscribed.GetInvocationList())
                    Add(handler);
                return;
            case IList list when list.GetType().GetGenericArguments() is [var item] && item.IsAssignableTo(typeof(Delegate)):
                foreach (var handler in list)
                    Add((Delegate?)handler);
                return;
        }
        var type = value.GetType();
        if (depth == 0 || type.IsValueType || !GameStatics.Owners.Append(typeof(Stage).Assembly).Contains(type.Assembly) || !seen.Add(value))
            return;
        for (var declaring = type; declaring is not null && declaring != typeof(object); declaring = declaring.BaseType)
            foreach (var field in declaring.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
                Count(field.GetValue(value), $"{declaring.Name}.{field.Name}", depth - 1, seen, handlers);

        void Add(Delegate? handler)
        {
            var kind = $"{member} ← {(handler is null ? "nothing" : $"{handler.Method.DeclaringType?.Name}.{handler.Method.Name}")}";
            handlers[kind] = handlers.GetValueOrDefault(kind) + 1;
        }
    }
}
