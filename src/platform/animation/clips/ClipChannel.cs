namespace Kestrelvane.Duskwarden.Platform;

/// <summary>One keyed property of a clip: whose it is, and how to write its value for a fraction of the clip.</summary>
/// <param name="Owner">The class of the component, or null for the node itself.</param>
internal sealed record ClipChannel(string Path, Type? Owner, Action<object, float> Write, ContentValue Source)
{
    /// <summary>The path that means the player's own node.</summary>
    public const string Self = "self";

    /// <summary>The node or component to write to. A path may start at any depth; the shallowest match wins.</summary>
    public object? FindTarget(Node root)
    {
        Node? node = Path == Self ? root : FindFrom(root);
        for (int i = 0; Owner != null && i < node?.Components.Count; i++)
        {
            if (Owner.IsInstanceOfType(node.Components[i]))
            {
                return node.Components[i];
            }
        }

        return Owner == null ? node : null;
    }

    private Node? FindFrom(Node start)
    {
        Node? best = start.Find(Path);
        for (int i = 0; i < start.Children.Count; i++)
        {
            if (FindFrom(start.Children[i]) is { } found && (best == null || Depth(found) < Depth(best)))
            {
                best = found;
            }
        }

        return best;
    }

    private static int Depth(Node node) => node.Parent == null ? 0 : 1 + Depth(node.Parent);
}
