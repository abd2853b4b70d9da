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
            case "abstract": break;
            default: throw value.Error("a node has no such field");
        }
    }

    public Node Create(Node? parentNode, bool active, bool isPrototype) => new(Name, parentNode, active, isPrototype)
    {
        Tag = m_Tag,
        Layer = m_Layer,
        LocalPosition = m_Position,
        LocalRotation = m_Rotation,
        LocalScale = m_Scale,
        Capacity = (Children.Count, Components.Count),
    };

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
