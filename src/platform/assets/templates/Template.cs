using System.Reflection;

namespace Kestrelvane.Duskwarden.Platform;

/// <summary>A hierarchy of nodes and components that can be put into the scene any number of times. It is read on first use.</summary>
public class Template
{
    private static readonly Dictionary<(object Key, Type Type), Template> s_Known = [];
    private static readonly Dictionary<ContentValue, TemplatePlan> s_Plans = [];

    private ContentValue m_Source = null!;
    private TemplatePlan? m_Plan;
    private Node? m_Prototype;
    private string? m_Id;

    private protected Template()
    {
    }

    /// <summary>Worked out once: pools and spawners look their templates up by it many times a second.</summary>
    public string Id => m_Id ??= m_Source.IsScalar ? m_Source.AsId() : $"{m_Source.File}:{m_Source.Line}";
    public string Name => Plan.Root.Name;

    /// <summary>A copy outside every scene that never comes to life, for reading sizes and fields before placing one.</summary>
    public Node Prototype => m_Prototype ??= Plan.Build(null, isPrototype: true);

    private protected virtual Type? RootType => null;

    private TemplatePlan Plan => m_Plan ??= LoadPlan();

    /// <summary>Reads the template now, so that its first use takes no time.</summary>
    public void Preload() => _ = Plan;

    /// <summary>Makes a copy that is switched off, so that the caller can set it up before its creation.</summary>
    public Node Build(Node? parent = null) => Plan.Build(parent, parent is { IsPrototype: true });

    public Node Instantiate(Node? parent = null) => Release(Build(parent));

    public Node Instantiate(Vector2 position, Node? parent = null, float? rotation = null)
    {
        Node node = Build(parent);
        node.Position = position;
        if (rotation is { } degrees)
        {
            node.Rotation = degrees;
        }

        return Release(node);
    }

    public override string ToString() => Id;

    /// <summary>Reads an id, or a template written in place.</summary>
    internal static Template Read(ContentValue value, Type type)
    {
        (object, Type) key = (value.IsScalar ? value.AsId() : value, type);
        if (!s_Known.TryGetValue(key, out Template? template))
        {
            s_Known[key] = template = (Template)Activator.CreateInstance(type, BindingFlags.Instance | BindingFlags.NonPublic, null, null, null)!;
            template.m_Source = value;
            Preloader.Add(template);
        }

        ContentChecker.Follow(() => template.LoadPlan(value));
        return template;
    }

    internal static void Reset()
    {
        s_Known.Clear();
        s_Plans.Clear();
        TemplatePlan.DropKeptCopies();
    }

    private Node Release(Node node)
    {
        node.SetActive(Plan.Root.Active);
        return node;
    }

    private TemplatePlan LoadPlan(ContentValue? reference = null)
    {
        reference ??= m_Source;
        ContentValue document = reference.IsScalar ? Content.Document(reference) : reference;
        if (!s_Plans.TryGetValue(document, out TemplatePlan? plan))
        {
            s_Plans[document] = plan = new TemplatePlan(Inheritance.Resolve(document), reference.IsScalar ? Content.NameOf(Id) : reference.Field);
            ContentChecker.Inspect(plan);
        }

        return RootType is null || plan.Root.Components.Any(component => component.Type.IsAssignableTo(RootType))
            ? plan
            : throw reference.Error($"'{Id}' has no {RootType.Name} on its root");
    }
}
