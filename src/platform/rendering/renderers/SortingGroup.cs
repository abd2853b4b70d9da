namespace Kestrelvane.Duskwarden.Platform;

/// <summary>Makes the renderers on and below its node sort as one thing; their own orders count only among themselves.</summary>
public sealed class SortingGroup : Sortable
{
    internal DrawQueue Members { get; } = new();

    /// <summary>The nearest enabled group on or above a node.</summary>
    internal static SortingGroup? Around(Node? node)
    {
        for (; node is not null; node = node.Parent)
        {
            if (node.Get<SortingGroup>() is { Enabled: true } group)
            {
                return group;
            }
        }

        return null;
    }
}
