namespace Kestrelvane.Duskwarden.Platform;

/// <summary>
/// A node in one of its lives, for references that are compared rather than tested with <c>IsAlive()</c>: a template that reuses
/// its copies gives a destroyed node another life, and the node must not then pass for the one that was kept.
/// </summary>
public readonly record struct NodeLife(Node? Node, int Life)
{
    public static NodeLife Of(Node? node) => new(node, node?.Life ?? 0);
}
