namespace Kestrelvane.Duskwarden.Platform;

// Searches go depth-first in child order and start with the node itself, whether it is active or not.
public sealed partial class Node
{
    public T? Get<T>()
        where T : class
    {
        foreach (Component component in AssertAlive().m_Components)
        {
            if (component is T match)
            {
                return match;
            }
        }

        return null;
    }

    public T Require<T>()
        where T : class => Get<T>() ?? throw new InvalidOperationException($"{this} has no {typeof(T).Name}");

    public List<T> GetAll<T>()
        where T : class
    {
        List<T> results = [];
        AssertAlive().CollectOwn(results);
        return results;
    }

    public T? GetInParent<T>()
        where T : class => Get<T>() ?? m_Parent?.GetInParent<T>();

    public T? GetInChildren<T>(bool includeInactive = false)
        where T : class
    {
        T? found = Get<T>();
        for (int i = 0; found is null && i < m_Children.Count; i++)
        {
            found = includeInactive || m_Children[i].ActiveSelf ? m_Children[i].GetInChildren<T>(includeInactive) : null;
        }

        return found;
    }

    public List<T> GetAllInChildren<T>(bool includeInactive = false)
        where T : class
    {
        List<T> results = new(AssertAlive().Count<T>(includeInactive));
        Collect(results, includeInactive);
        return results;
    }

    /// <summary>Replaces the contents of <paramref name="results"/>, for searches that must not allocate.</summary>
    public void GetAllInChildren<T>(List<T> results, bool includeInactive = false)
        where T : class
    {
        results.Clear();

        // A list filled for the first time is sized once, rather than grown through every size below.
        if (results.Capacity == 0)
        {
            results.Capacity = AssertAlive().Count<T>(includeInactive);
        }

        AssertAlive().Collect(results, includeInactive);
    }

    /// <summary>The node at a path of child names such as "Head/Mouth", active or not.</summary>
    public Node? Find(string path)
    {
        Node? node = AssertAlive();
        foreach (Range name in path.AsSpan().Split('/'))
        {
            node = node?.FindChild(path.AsSpan(name));
        }

        return node;
    }

    /// <summary>This node and everything below it.</summary>
    public IEnumerable<Node> SelfAndDescendants() => Children.SelectMany(child => child.SelfAndDescendants()).Prepend(this);

    private Node? FindChild(ReadOnlySpan<char> name)
    {
        foreach (Node child in m_Children)
        {
            if (name.SequenceEqual(child.Name))
            {
                return child;
            }
        }

        return null;
    }

    private void CollectOwn<T>(List<T> results)
    {
        foreach (Component component in m_Components)
        {
            if (component is T match)
            {
                results.Add(match);
            }
        }
    }

    private int Count<T>(bool includeInactive)
    {
        var count = 0;
        foreach (Component component in m_Components)
        {
            count += component is T ? 1 : 0;
        }

        foreach (Node child in m_Children)
        {
            count += includeInactive || child.ActiveSelf ? child.Count<T>(includeInactive) : 0;
        }

        return count;
    }

    private void Collect<T>(List<T> results, bool includeInactive)
    {
        CollectOwn(results);
        foreach (Node child in m_Children)
        {
            if (includeInactive || child.ActiveSelf)
            {
                child.Collect(results, includeInactive);
            }
        }
    }
}
