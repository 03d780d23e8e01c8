using System.Numerics;

namespace Grovan.Engine.Scene;

/// <summary>
/// A rectangle in the scene tree that carries children and components. A plain node draws nothing and fills its parent.
/// Later siblings lie over earlier ones.
/// </summary>
public partial class Node
{
    private readonly List<Node> _children = [];
    private readonly List<Component> _components = [];
    private bool _active = true;
    private bool _isRoot;

    /// <summary>How a scripted pointer finds the node.</summary>
    public string Name { get; set; } = "";

    public Node? Parent { get; private set; }

    /// <summary>Siblings are kept sorted by this, and otherwise stand in the order in which they were added.</summary>
    public int Order { get; init; }

    public IReadOnlyList<Node> Children
    {
        get => _children;
        init
        {
            foreach (Node child in value)
                Add(child);
        }
    }

    public IReadOnlyList<Component> Components
    {
        get => _components;
        init
        {
            foreach (Component component in value)
                Attach(component);
        }
    }

    /// <summary>An inactive node and all below it are not drawn, not hit and not updated.</summary>
    public bool Active
    {
        get => _active;
        set
        {
            if (_active == value)
                return;

            _active = value;
            Parent?.OnChildrenChanged();
            Refresh();
        }
    }

    /// <summary>The node is on the stage, and it and all its ancestors are active.</summary>
    public bool ActiveInHierarchy { get; private set; }

    public bool IsOnStage { get; private set; }

    public bool IsDestroyed { get; private set; }

    /// <summary>Adds a child, taking it from its former parent if it has one.</summary>
    public T Add<T>(T child) where T : Node
    {
        child.Detach();
        int index = _children.Count;
        while (index > 0 && _children[index - 1].Order > child.Order)
            index--;

        _children.Insert(index, child);
        child.Parent = this;
        OnChildrenChanged();
        child.Refresh();
        return child;
    }

    public T Attach<T>(T component) where T : Component
    {
        component.Node = this;
        _components.Add(component);
        component.Create();
        component.SyncEnabled();
        return component;
    }

    /// <summary>Takes the node off the stage for good, at once: its components are disabled, then destroyed.</summary>
    public void Destroy()
    {
        if (IsDestroyed)
            return;

        Active = false;
        Detach();
        foreach (Node node in Descendants().ToArray())
        {
            node.IsDestroyed = true;
            node.IsOnStage = false;
            foreach (Component component in node._components.ToArray())
                component.Destroy();
        }
    }

    /// <summary>This node and all below it, active or not, parents before their children.</summary>
    public IEnumerable<Node> Descendants()
    {
        Stack<Node> pending = new([this]);
        while (pending.TryPop(out Node? node))
        {
            yield return node;
            for (int i = node._children.Count - 1; i >= 0; i--)
                pending.Push(node._children[i]);
        }
    }

    /// <summary>The components of a kind on this node and below it, active or not, in tree order.</summary>
    public IEnumerable<T> ComponentsBelow<T>() => Descendants().SelectMany(node => node._components).OfType<T>();

    /// <summary>This node if it is a <typeparamref name="T"/>, else the nearest ancestor that is.</summary>
    public T? Closest<T>() where T : Node => this as T ?? Parent?.Closest<T>();

    public bool IsWithin(Node ancestor) => this == ancestor || Parent?.IsWithin(ancestor) == true;

    public override string ToString() => Name.Length > 0 ? Name : GetType().Name;

    internal static Node CreateRoot(Vector2 size)
    {
        var root = new Node { Name = "Root", _isRoot = true, Place = new Place(default, default, default, default, size) };
        root.Refresh();
        return root;
    }

    /// <summary>Children come before their parents, so that the owner of a scene has the last word.</summary>
    internal Component[] ComponentsFromLeavesUp() => [.. Descendants().Reverse().SelectMany(node => node._components)];

    /// <summary>Places the children; runs in the layout phase after <see cref="InvalidateLayout"/>.</summary>
    protected internal virtual void Arrange()
    {
    }

    /// <summary>A child was added, removed, shown or hidden, or this node has just come onto the stage.</summary>
    protected virtual void OnChildrenChanged()
    {
    }

    protected void InvalidateLayout()
    {
        if (IsOnStage)
            Stage.Current.RequestLayout(this);
    }

    private void Detach()
    {
        Parent?._children.Remove(this);
        Parent?.OnChildrenChanged();
        Parent = null;
    }

    /// <summary>All flags settle before the first callback, which may then change the tree as it likes.</summary>
    private void Refresh()
    {
        List<Component>? affected = null;
        Settle(ref affected);
        affected?.ForEach(component => component.Create());
        affected?.ForEach(component => component.SyncEnabled());
    }

    private void Settle(ref List<Component>? affected)
    {
        bool isOnStage = !IsDestroyed && (Parent?.IsOnStage ?? _isRoot);
        bool isActive = isOnStage && _active && (Parent?.ActiveInHierarchy ?? true);
        if (isOnStage == IsOnStage && isActive == ActiveInHierarchy)
            return;

        bool hasArrived = !IsOnStage;
        IsOnStage = isOnStage;
        ActiveInHierarchy = isActive;
        if (hasArrived)
            OnChildrenChanged();

        if (_components.Count > 0)
            (affected ??= []).AddRange(_components);

        foreach (Node child in _children)
            child.Settle(ref affected);
    }
}
