namespace Kestrelvane.Duskwarden.Platform;

/// <summary>A template checked and laid out flat, ready to be copied any number of times.</summary>
internal sealed partial class TemplatePlan
{
    private readonly List<NodePlan> m_Nodes = [];
    private readonly List<ComponentPlan> m_Components = [];
    private readonly Stack<TemplateInstance> m_SpareInstances = new();
    private readonly Queue<ReusableCopy> m_Kept = new();

    public TemplatePlan(ContentValue document, string name)
    {
        if (document["type"] is { } type)
        {
            throw type.Error("this is an asset, but it is used as a template");
        }

        // All nodes are known before any field is read, since a field may name a later one.
        var errors = new ContentErrors();
        AddNode(document, name, null, errors);
        foreach (var component in m_Components)
        {
            errors.Try(() => component.Fields = new Binder(component.Node).CompileFields(component.Source, component.Type));
        }

        errors.ThrowIfAny();
        CheckRecycling();
    }

    public NodePlan Root => m_Nodes[0];
    public IReadOnlyList<ComponentPlan> Components => m_Components;

    /// <summary>Makes a copy whose root is switched off, and returns its root.</summary>
    public Node Build(Node? parent, bool isPrototype)
    {
        if (Root.Recycles && !isPrototype)
        {
            return BuildReusable(parent);
        }

        // The numbering is needed only while the copy is made, so it serves the next copy, or one made inside this one.
        var instance = m_SpareInstances.TryPop(out var spare) ? spare : NewInstance();
        Fill(instance, parent, isPrototype);
        Node root = instance.Nodes[0];
        Array.Clear(instance.Nodes);
        Array.Clear(instance.Components);
        m_SpareInstances.Push(instance);
        return root;
    }

    /// <summary>Makes a copy whose root is switched off, and keeps its numbering for the caller.</summary>
    public TemplateInstance BuildInstance(Node? parent, bool isPrototype)
    {
        var instance = NewInstance();
        Fill(instance, parent, isPrototype);
        return instance;
    }

    private TemplateInstance NewInstance() => new(new Node[m_Nodes.Count], new Component[m_Components.Count]);

    /// <summary>Gives the parts of an earlier copy, if any, a new life; the rest of the making is the same, so the copy is as new.</summary>
    private void Fill(TemplateInstance instance, Node? parent, bool isPrototype, bool isReborn = false)
    {
        foreach (var node in m_Nodes)
        {
            var used = isReborn ? instance.Nodes[node.Index] : null;
            instance.Nodes[node.Index] = node.Parent is null
                ? node.Create(parent, active: false, isPrototype, used)
                : node.Create(instance.Nodes[node.Parent.Index], node.Active, isPrototype, used);
        }

        foreach (var plan in m_Components)
        {
            var component = isReborn ? Renew(instance.Components[plan.Index]) : (Component)Activator.CreateInstance(plan.Type)!;
            instance.Nodes[plan.Node.Index].Attach(instance.Components[plan.Index] = component);
        }

        foreach (var plan in m_Components)
        {
            plan.Fields.Apply(instance.Components[plan.Index], instance);
        }

        foreach (var component in instance.Components)
        {
            (component as INodeBuilder)?.Build();
        }
    }

    private void AddNode(ContentValue source, string key, NodePlan? parent, ContentErrors errors)
    {
        var node = new NodePlan(m_Nodes.Count, key, parent);
        m_Nodes.Add(node);
        parent?.Children.Add(node);
        foreach (var (name, value) in source.Entries.Where(entry => entry.Key != "children"))
        {
            errors.Try(() =>
            {
                if (name is [>= 'A' and <= 'Z', ..])
                {
                    AddComponent(node, name.Split('#')[0], value);
                }
                else
                {
                    node.Read(name, value);
                }
            });
        }

        foreach (var (name, child) in source["children"]?.Entries ?? [])
        {
            errors.Try(() => AddNode(child, name, node, errors));
        }
    }

    private void AddComponent(NodePlan node, string typeName, ContentValue source)
    {
        var type = TypeCatalog.Find(typeName, typeof(Component)) ?? throw source.Error("there is no such component");
        var component = new ComponentPlan(m_Components.Count, type, node, source);
        m_Components.Add(component);
        node.Components.Add(component);
    }
}
