namespace Quillora.Engine;

/// <summary>
/// A rectangle in a tree, given behaviour by its components. A node comes alive when it joins the
/// stage's tree; until then (a template, a screen being built) none of its components hears anything.
/// </summary>
public sealed partial class Node
{
    readonly List<Node> children = [];
    readonly List<Component> components = [];
    bool active = true;

    public Node(string name, params IEnumerable<Node> children)
    {
        Name = name;
        foreach (var child in children)
            AddChild(child);
    }

    public string Name { get; set; }
    public Node? Parent { get; private set; }
    public IReadOnlyList<Node> Children => children;
    public IReadOnlyList<Component> Components => components;
    public bool IsDestroyed { get; private set; }

    /// <summary>True on the stage while this node and all above it are active.</summary>
    public bool ActiveInHierarchy { get; private set; }

    internal bool OnStage { get; private set; }
    internal bool SurvivesSceneLoads { get; private set; }

    public bool Active
    {
        get => active;
        set
        {
            Looks.Set(ref active, value);
            RefreshActivity();
        }
    }

    internal static Node CreateRoot() =>
        new("Stage") { OnStage = true, ActiveInHierarchy = true, Pivot = Vector2.Zero, SizeDelta = Screen.Size };

    /// <summary>Adds a child that keeps its anchored position, and returns it.</summary>
    public Node AddChild(Node child)
    {
        child.Parent?.RemoveChild(child);
        child.Parent = this;
        children.Add(child);
        NotifyChildrenChanged();
        if (OnStage && !child.OnStage)
            child.EnterStage();
        child.RefreshActivity();
        return child;
    }

    /// <summary>Moves this node under another without moving it on the screen.</summary>
    public void MoveUnder(Node parent)
    {
        var position = Position;
        parent.AddChild(this);
        Position = position;
    }

    /// <summary>Makes this node the first child, drawn under its siblings.</summary>
    public void MoveToBack()
    {
        Parent?.children.Remove(this);
        Parent?.children.Insert(0, this);
        Looks.Changed();
    }

    /// <summary>Lifts this node to the top of the tree, where loading another scene leaves it alone.</summary>
    public void KeepAcrossScenes()
    {
        SurvivesSceneLoads = true;
        if (Parent != Stage.Current.Root)
            MoveUnder(Stage.Current.Root);
    }

    /// <summary>Disables, detaches and destroys this node and all below it, at once.</summary>
    public void Destroy()
    {
        if (IsDestroyed)
            return;
        Active = false;
        Parent?.RemoveChild(this);
        foreach (var node in Descendants().ToList())
        {
            node.IsDestroyed = true;
            node.OnStage = false;
            foreach (var component in node.components.ToArray())
                component.Destroy();
        }
    }

    public T Add<T>(T component) where T : Component
    {
        component.Attach(this);
        components.Add(component);
        Looks.Changed();
        if (OnStage)
        {
            component.Create();
            component.RefreshActivity();
        }
        return component;
    }

    /// <summary>The first component of this node that is a <typeparamref name="T"/>, if any.</summary>
    public T? Find<T>() where T : class
    {
        foreach (var component in components)
            if (component is T match)
                return match;
        return null;
    }

    public T Get<T>() where T : class => Find<T>() ?? throw Missing<T>();

    /// <summary>The first such component on this node or below it, active or not, depth first.</summary>
    public T GetBelow<T>() where T : class => AllBelow<T>().FirstOrDefault() ?? throw Missing<T>();

    public IEnumerable<T> AllBelow<T>() => Descendants().SelectMany(node => node.components.OfType<T>());

    /// <summary>The nearest such component on this node or above it.</summary>
    public T? FindAbove<T>() where T : class => Find<T>() ?? Parent?.FindAbove<T>();

    /// <summary>This node and all below it, depth first.</summary>
    public IEnumerable<Node> Descendants()
    {
        var pending = new Stack<Node>([this]);
        while (pending.TryPop(out var node))
        {
            yield return node;
            for (var i = node.children.Count - 1; i >= 0; i--)
                pending.Push(node.children[i]);
        }
    }

    public bool IsWithin(Node ancestor) => this == ancestor || Parent?.IsWithin(ancestor) == true;

    /// <summary>Copies this node as it is now and adds the copy to <paramref name="parent"/>.</summary>
    /// <seealso cref="Cloner"/>
    public Node Clone(Node parent) => parent.AddChild(Cloner.Copy(this));

    public override string ToString() => Parent?.Parent is null ? Name : $"{Parent}/{Name}";

    internal void Remove(Component component)
    {
        components.Remove(component);
        Looks.Changed();
    }

    void RemoveChild(Node child)
    {
        children.Remove(child);
        child.Parent = null;
        NotifyChildrenChanged();
    }

    void NotifyChildrenChanged()
    {
        Looks.Changed();
        Find<GridLayout>()?.Arrange();
    }

    void EnterStage()
    {
        var nodes = Descendants().ToList();
        foreach (var node in nodes)
            node.OnStage = true;

        // Every component is created before any is enabled, so each may rely on the others' instances.
        Stage.Current.HoldEnabling(() =>
        {
            foreach (var component in nodes.SelectMany(node => node.components).ToList())
                component.Create();
        });
    }

    void RefreshActivity()
    {
        List<Component>? affected = null;
        Propagate(ref affected);
        foreach (var component in affected ?? [])
            component.RefreshActivity();
    }

    void Propagate(ref List<Component>? affected)
    {
        var now = active && OnStage && Parent?.ActiveInHierarchy == true;
        if (now == ActiveInHierarchy)
            return;
        ActiveInHierarchy = now;
        (affected ??= []).AddRange(components);
        foreach (var child in children)
            child.Propagate(ref affected);
    }

    InvalidOperationException Missing<T>() => new($"{this} has no {typeof(T).Name}.");
}
