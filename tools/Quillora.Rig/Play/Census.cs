using System.Collections;
using System.Reflection;
using System.Runtime.CompilerServices;

namespace Quillora.Rig;

/// <summary>
/// What a running game holds that should not pile up from level to level: the nodes on the stage (but
/// for the board's tiles, as many as the sentence has words), the routines and tweens that run, and the
/// handlers subscribed to the game's events and handler lists.
/// </summary>
public readonly record struct Census(int Nodes, int Routines, int Tweens, int Subscribers)
{
    /// <summary>How far from the static members the count of subscribers follows references.</summary>
    const int SubscriberDepth = 3;


    public static Census Take(Stage stage) => new(
        stage.Root.Descendants().Count() - BoardTiles().Sum(tile => tile.Descendants().Count()),
        stage.Routines.Count,
        stage.Tweens.Count,
        CountSubscribers(stage));

    /// <summary>Each figure is the larger of the two.</summary>
    public Census Max(Census other) => new(
        Math.Max(Nodes, other.Nodes), Math.Max(Routines, other.Routines), Math.Max(Tweens, other.Tweens), Math.Max(Subscribers, other.Subscribers));

    /// <summary>The figures that are above the ceiling's, named.</summary>
    public IEnumerable<string> Above(Census ceiling)
    {
        if (Nodes > ceiling.Nodes)
            yield return $"nodes {ceiling.Nodes} → {Nodes}";
        if (Routines > ceiling.Routines)
            yield return $"routines {ceiling.Routines} → {Routines}";
        if (Tweens > ceiling.Tweens)
            yield return $"tweens {ceiling.Tweens} → {Tweens}";
        if (Subscribers > ceiling.Subscribers)
            yield return $"subscribers {ceiling.Subscribers} → {Subscribers}";
    }

    public override string ToString() => $"{Nodes} nodes, {Routines} routines, {Tweens} tweens, {Subscribers} subscribers";

    /// <summary>
    /// Handlers reached from the static members of the game, its services and its scenes (the managers'
    /// instances, the services and what they own), and the stage's mixer. Nodes are not followed: what
    /// hangs on them is counted with them.
    /// </summary>
    static IEnumerable<Node> BoardTiles() => LevelCanvas.Instance is { } board
        ? board.words.Select(word => word.Node).Concat(board.answers.Select(answer => answer.Node)).Where(tile => !tile.IsDestroyed)
        : [];

    static int CountSubscribers(Stage stage)
    {
        var seen = new HashSet<object>(ReferenceEqualityComparer.Instance);
        var count = Count(stage.Mixer, SubscriberDepth, seen);
        // The compiler's caches of lambdas are no subscribers.
        foreach (var type in GameStatics.Owners.SelectMany(assembly => assembly.GetTypes())
            .Where(type => !type.ContainsGenericParameters && !type.IsDefined(typeof(CompilerGeneratedAttribute))))
            foreach (var field in type.GetFields(BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
                count += Count(field.GetValue(null), SubscriberDepth, seen);
        return count;
    }

    static int Count(object? value, int depth, HashSet<object> seen)
    {
        switch (value)
        {
            case null or string or Node or Stage:
                return 0;
            case Delegate handlers:
                return handlers.GetInvocationList().Length;
            case IList list when list.GetType().GetGenericArguments() is [var item] && item.IsAssignableTo(typeof(Delegate)):
                return list.Count;
        }
        var type = value.GetType();
        if (depth == 0 || type.IsValueType || !GameStatics.Owners.Append(typeof(Stage).Assembly).Contains(type.Assembly) || !seen.Add(value))
            return 0;
        var count = 0;
        for (var declaring = type; declaring is not null && declaring != typeof(object); declaring = declaring.BaseType)
            foreach (var field in declaring.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
                count += Count(field.GetValue(value), depth - 1, seen);
        return count;
    }
}
