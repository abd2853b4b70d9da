namespace Kestrelvane.Duskwarden.Platform;

/// <summary>One component of a template.</summary>
internal sealed record ComponentPlan(int Index, Type Type, NodePlan Node, ContentValue Source)
{
    public FieldPlan Fields { get; set; } = null!;
}
