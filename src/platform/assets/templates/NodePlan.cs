namespace Kestrelvane.Duskwarden.Platform;

/// <summary>One node of a template.</summary>
internal sealed class NodePlan(int index, string key, NodePlan? parent)
{
    public int Index => index;
    public NodePlan? Parent => parent;

    /// <summary>The name as written, with the <c>#2</c> that tells equally named siblings apart.</summary>
    public string Key => key;

    public string Name { get; private set; } = key.Split('#')[0];
    public bool Active { get; private set; } = true;

    /// <summary>
    /// The template reuses copies destroyed whole, which spares a crowd that comes and goes its making. Only a root's counts:
    /// a node that extends such a template in place is part of another.
    /// </summary>
    public bool Recycles { get; private set; }
    public List<NodePlan> Children { get; } = [];
    public List<ComponentPlan> Components { get; } = [];

    private string m_Tag = "";
    private int m_Layer;
    private Vector2 m_Position;
    private Vector2 m_Scale = Vector2.One;
    private float m_Rotation;

    public void Read(string property, ContentValue value)
    {
        switch (property)
        {
            case "name": Name = value.Text; break;
            case "tag": m_Tag = value.Text; break;
            case "layer": m_Layer = LayerTable.Read(value); break;
            case "active": Active = value.AsBool(); break;
            case "position": m_Position = value.AsVector(); break;
            case "rotation": m_Rotation = value.AsFloat(); break;
            case "scale": m_Scale = value.AsVector(); break;
            case "recycle": Recycles = value.AsBool(); break;
            case "abstract": break;
            default: throw value.Error("a node has no such field");
        }
    }

    /// <summary>Makes the node, or gives a destroyed one of an earlier copy a new life as it.</summary>
    public Node Create(Node? parentNode, bool active, bool isPrototype, Node? used = null)
    {
        Node node = used ?? new(Name, parentNode, active, isPrototype);
        used?.Reborn(Name, parentNode, active);
        (node.Tag, node.Layer, node.LocalPosition, node.LocalRotation, node.LocalScale) = (m_Tag, m_Layer, m_Position, m_Rotation, m_Scale);
        node.Capacity = (Children.Count, Components.Count);
        return node;
    }

    /// <summary>This node and those below it, the nearest generation first.</summary>
    public IEnumerable<NodePlan> Downwards()
    {
        for (var queue = new Queue<NodePlan>([this]); queue.TryDequeue(out NodePlan? node);)
        {
            yield return node;
            node.Children.ForEach(queue.Enqueue);
        }
    }

    public IEnumerable<NodePlan> Ancestors() => parent is null ? [] : parent.Ancestors().Prepend(parent);
}
