namespace Kestrelvane.Duskwarden.Platform;

/// <summary>An object in a scene: a named place in the hierarchy that carries components.</summary>
public sealed partial class Node : IDestructible
{
    /// <summary>Shared by all nodes that never had a child, which most are.</summary>
    private static readonly List<Node> s_NoChildren = [];

    private ComponentList m_Components = new(0);
    private List<Node> m_Children = s_NoChildren;
    private Node? m_Parent;

    public Node(string name, Node? parent = null, bool active = true)
        : this(name, parent, active, parent is { IsPrototype: true })
    {
    }

    internal Node(string name, Node? parent, bool active, bool isPrototype)
    {
        parent?.AssertAlive();
        (Name, m_Parent, ActiveSelf, IsPrototype) = (name, parent, active, isPrototype);
        IsActive = ShouldBeActive;
        Siblings?.Add(this);
    }

    public string Name { get; set; }
    public string Tag { get; set; } = "";

    /// <summary>An index into the <see cref="LayerTable"/>. A change counts as a move, since it changes what the node touches.</summary>
    public int Layer { get; set => Change(ref field, value); }

    public Node? Parent => AssertAlive().m_Parent;
    public IReadOnlyList<Node> Children => AssertAlive().m_Children;
    public ComponentList Components => AssertAlive().m_Components;

    /// <summary>The place among the parent's children. Values beyond either end mean that end.</summary>
    public int SiblingIndex
    {
        get => Siblings?.IndexOf(this) ?? 0;
        set
        {
            AssertAlive().Siblings?.Remove(this);
            Siblings?.Insert(Math.Clamp(value, 0, Siblings.Count), this);
        }
    }

    /// <summary>Part of a template's specimen, which stands in no scene and never comes to life.</summary>
    public bool IsPrototype { get; private set; }

    /// <summary>A template knows how many are coming, which spares the lists their growing.</summary>
    internal (int Children, int Components) Capacity
    {
        set => (m_Children, m_Components) = (value.Children > 0 ? SpareLists<Node>.Take(value.Children) : s_NoChildren, new(value.Components));
    }

    private List<Node> OwnChildren => m_Children == s_NoChildren ? m_Children = SpareLists<Node>.Take(0) : m_Children;

    private List<Node>? Siblings => m_Parent?.OwnChildren ?? (IsPrototype ? null : Scenes.RootList);

    /// <summary>Adds a component. <paramref name="configure"/> sets its fields before it is created.</summary>
    public T Add<T>(Action<T>? configure = null)
        where T : Component, new()
    {
        var component = new T();
        Attach(component);
        component.Configure(configure);
        return component;
    }

    public void SetParent(Node? parent, bool keepWorld = true)
    {
        if (Parent == parent)
        {
            return;
        }

        if (parent is not null && parent.IsWithin(this))
        {
            throw new InvalidOperationException($"{this} cannot become a child of its own descendant");
        }

        (Vector2 position, float rotation, Vector2 scale) = (Position, Rotation, WorldScale);
        Siblings?.Remove(this);
        m_Parent = parent;
        Siblings?.Add(this);
        MarkMoved();
        if (keepWorld)
        {
            (Position, Rotation, WorldScale) = (position, rotation, scale);
        }

        Broadcast(Callback.OnParentChanged);
        RefreshActivity();
    }

    /// <summary>Whether this is the given node or lies below it.</summary>
    public bool IsWithin(Node ancestor) => this == ancestor || Parent is { } parent && parent.IsWithin(ancestor);

    public override string ToString() => m_Parent is null ? Name : $"{m_Parent}/{Name}";

    internal void Attach(Component component)
    {
        AssertAlive().m_Components.Add(component);
        component.AttachTo(this);
        m_HasMoveListener |= component.Info.Handles(Callback.OnMoved);
    }

    internal void Detach(Component component) => m_Components.Remove(component);

    private Node AssertAlive() => IsDestroyed ? throw new ObjectDisposedException(ToString()) : this;
}
