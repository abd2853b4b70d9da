using System.Diagnostics.CodeAnalysis;

namespace Kestrelvane.Duskwarden.Core;

/// <summary>Lends out copies of one template, for things that come and go many times a second. It grows when it runs dry.</summary>
public sealed class Pool : Component
{
    private static readonly Vector2 s_ParkingPoint = new(-1000, -1000);
    private static readonly List<Pool> s_Pools = [];

    public Template Prefab = null!;
    public int Count;
    public string Name = "";
    public PoolId? Id;
    public ActivationMode Mode;

    private readonly Queue<Node> m_Available = new();
    private readonly HashSet<Node> m_IsAvailable = [];
    private readonly List<ReturnItemInfo> m_ReturnQueue = [];

    /// <summary>How an idle item is kept out of sight.</summary>
    public enum ActivationMode
    {
        /// <summary>It is deactivated.</summary>
        GameObjectActivation,

        /// <summary>It stays active, far outside the level.</summary>
        Position,
    }

    public bool HasAvailableItems => m_Available.Count > 0;

    public static Pool Find(string name)
    {
        foreach (var pool in s_Pools)
        {
            if (pool.Name == name)
            {
                return pool;
            }
        }

        throw new InvalidOperationException($"The scene has no pool named \"{name}\".");
    }

    public static Pool Find(PoolId id)
    {
        foreach (var pool in s_Pools)
        {
            if (pool.Id?.SameAs(id) == true)
            {
                return pool;
            }
        }

        throw new InvalidOperationException($"The scene has no pool with the id \"{id.Name}\".");
    }

    public static Pool CreatePool(string poolName, int count, Template template)
    {
        return new Node($"[adhoc] {poolName}").Add<Pool>(pool =>
        {
            pool.Name = poolName;
            pool.Count = count;
            pool.Prefab = template;
        });
    }

    /// <summary>The pool of copies of a template, which starts empty the first time it is asked for and grows as needed.</summary>
    public static Pool Of(Template template)
    {
        foreach (var pool in s_Pools)
        {
            if (pool.Prefab == template && pool.Name == template.Id)
            {
                return pool;
            }
        }

        return CreatePool(template.Id, 0, template);
    }

    public Node GetItem()
    {
        if (!TryTake(out var item))
        {
            MyDebug.LogWarning("pool size", this);
            item = CreateItem();
        }

        return Show(item);
    }

    /// <summary>Lends an item placed before it is switched on, just as a new copy would be. It grows without a warning.</summary>
    public Node GetItem(Vector2 position)
    {
        if (!TryTake(out var item))
        {
            return Prefab.Instantiate(position, Node);
        }

        item.Position = position;
        return Show(item);
    }

    public void ReturnItem(Node item)
    {
        // A borrower that adopted the item may have taken it along when it was destroyed.
        if (!item.IsAlive())
        {
            return;
        }

        MakeAvailable(item);
        item.SetParent(Node);
        Hide(item);
    }

    /// <summary>Takes the item back after a span of game time.</summary>
    public void ReturnItemDelayed(Node item, float delay) => m_ReturnQueue.Add(new ReturnItemInfo(Time.Now + delay, item));

    protected override void OnCreate()
    {
        s_Pools.Add(this);
        for (var i = 0; i < Count; i++)
        {
            MakeAvailable(CreateItem());
        }
    }

    protected override void OnFrame()
    {
        for (var i = m_ReturnQueue.Count - 1; i >= 0; i--)
        {
            var entry = m_ReturnQueue[i];
            if (entry.Time < Time.Now)
            {
                m_ReturnQueue.RemoveAt(i);
                ReturnItem(entry.Item);
            }
        }
    }

    protected override void OnDestroy() => s_Pools.Remove(this);

    private Node CreateItem()
    {
        var item = Prefab.Instantiate(s_ParkingPoint, Node);
        Hide(item);
        return item;
    }

    private bool TryTake([NotNullWhen(true)] out Node? item)
    {
        if (!m_Available.TryDequeue(out item))
        {
            return false;
        }

        m_IsAvailable.Remove(item);
        return true;
    }

    private Node Show(Node item)
    {
        if (Mode == ActivationMode.GameObjectActivation)
        {
            item.SetActive(true);
        }

        return item;
    }

    private void MakeAvailable(Node item)
    {
        if (m_IsAvailable.Add(item))
        {
            m_Available.Enqueue(item);
        }
    }

    private void Hide(Node item)
    {
        if (Mode == ActivationMode.Position)
        {
            item.Position = s_ParkingPoint;
        }
        else
        {
            item.SetActive(false);
        }
    }

    private readonly record struct ReturnItemInfo(float Time, Node Item);
}
