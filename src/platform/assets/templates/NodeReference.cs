namespace Kestrelvane.Duskwarden.Platform;

/// <summary>
/// Finds what a field's node name means: the nearest node of that name, below the field's own node first and then outwards.
/// A nested template thus keeps finding its own parts wherever it is used.
/// </summary>
internal static class NodeReference
{
    public static ValueFactory Compile(NodePlan from, ContentValue value, Type type)
    {
        var steps = value.Text.Split('/');
        IEnumerable<NodePlan> candidates = steps[0] switch
        {
            "." => steps.Length == 1 ? from.Downwards() : [from],
            ".." => from.Ancestors(),
            _ => from.Ancestors().Prepend(from).SelectMany(scope => Named(scope.Downwards(), steps[0])),
        };
        foreach (var step in steps.Skip(1))
        {
            candidates = candidates.SelectMany(node => step == ".." ? node.Ancestors() : Named(node.Downwards().Skip(1), step));
        }

        if (type == typeof(Node))
        {
            var node = candidates.FirstOrDefault()?.Index ?? throw value.Error($"there is no node '{value.Text}'");
            return instance => instance!.Nodes[node];
        }

        var component = candidates.SelectMany(node => node.Components).FirstOrDefault(plan => plan.Type.IsAssignableTo(type))?.Index
            ?? throw value.Error($"there is no node '{value.Text}' with a {type.Name}");
        return instance => instance!.Components[component];
    }

    private static IEnumerable<NodePlan> Named(IEnumerable<NodePlan> nodes, string name) =>
        nodes.Where(node => node.Name == name || node.Key == name);
}
