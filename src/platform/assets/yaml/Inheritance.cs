/*
 * Works inherited maps into a content value. Resolve goes down through the children first, then
 * lays the parents' maps over each other in listed order and the value's own keys on top.
 * MergeInto does each laying over, and IsComplete tells it which maps replace instead of merging.
 */
namespace Kestrelvane.Duskwarden.Platform;

/// <summary>Resolves <c>extends</c>: maps merge key by key, everything else replaces what was inherited.</summary>
internal static class Inheritance
{
    /// <summary>The value with every <c>extends</c> of its own and of its <c>children</c> worked in.</summary>
    public static ContentValue Resolve(ContentValue value)
    {
        if (!value.IsMap || value["extends"] is null && value["children"] is null)
        {
            return value;
        }

        OrderedDictionary<string, ContentValue> own = new(value.Map);
        if (value["children"] is { IsMap: true } children)
        {
            var errors = new ContentErrors();
            OrderedDictionary<string, ContentValue> resolved = [];
            foreach (var (name, child) in children.Map)
            {
                errors.Try(() => resolved[name] = Resolve(child));
            }

            errors.ThrowIfAny();
            own["children"] = children.WithMap(resolved, isComplete: false);
        }

        if (!own.Remove("extends", out var parents))
        {
            return value.WithMap(own, value.IsComplete);
        }

        OrderedDictionary<string, ContentValue> merged = [];
        // A later parent wins over an earlier one: x: 1 then x: 2 gives 2, unless the value sets x
        // itself.
        foreach (var parent in parents.AsList())
        {
            MergeInto(merged, Content.Document(parent).Map);
        }

        // These two keys are dropped before the own ones are merged, so they are kept only if the
        // value writes them itself.
        merged.Remove("name");
        merged.Remove("abstract");
        MergeInto(merged, own);
        return value.WithMap(merged, isComplete: true);
    }

    private static void MergeInto(OrderedDictionary<string, ContentValue> target, OrderedDictionary<string, ContentValue> changes)
    {
        foreach (var (key, change) in changes)
        {
            // An empty change keeps the inherited map as it is. A null is stored like a scalar,
            // and later hides the key from Entries.
            var merges = change is { Kind: ContentKind.Map or ContentKind.Empty, IsComplete: false } && change["extends"] is null;
            if (merges && target.GetValueOrDefault(key) is { IsMap: true } inherited)
            {
                OrderedDictionary<string, ContentValue> merged = new(inherited.Map);
                MergeInto(merged, change.Map);
                // Carrying the inherited mark over lets the merged map still replace, not merge,
                // when it is laid over another.
                target[key] = change.WithMap(merged, inherited.IsComplete);
            }
            else
            {
                target[key] = change;
            }
        }
    }
}
