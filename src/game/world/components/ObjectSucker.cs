namespace Kestrelvane.Duskwarden.Core;

/// <summary>Pulls collected things into its hero, and hands each back to the pool it came from.</summary>
public sealed class ObjectSucker : Component
{
    private const float k_PullRate = 5;
    private const float k_ArrivalDistance = 0.5f;

    private readonly List<(Node Item, PoolId? Pool)> m_Pulled = [];
    private float m_LastAddTime;

    public bool Sucking => m_Pulled.Count > 0;

    public bool AddingDisabled { get; set; }

    /// <summary>Starts pulling. Without a pool, the item is destroyed when it arrives.</summary>
    public void Suck(Node item, PoolId? pool)
    {
        if (!AddingDisabled && !IsPulling(item))
        {
            m_Pulled.Add((item, pool));
            m_LastAddTime = Time.Now;
        }
    }

    public void StopSuckingAll() => m_Pulled.Clear();

    /// <summary>Takes at once whatever is still on its way, which would lie there for good once this hero is gone.</summary>
    public void FinishSuckingAll()
    {
        foreach (var (item, pool) in m_Pulled.Where(pulled => pulled.Item.IsAlive()))
        {
            Consume(item, pool);
        }

        m_Pulled.Clear();
    }

    protected override void OnAfterFrame()
    {
        var target = Position + Vector2.UnitY;

        // The pull tightens once nothing new comes, so that nothing trails a running hero for ever.
        var pull = MathF.Max(1, Time.Now - m_LastAddTime) * k_PullRate * Time.Delta;
        for (var i = m_Pulled.Count - 1; i >= 0; i--)
        {
            var (item, pool) = m_Pulled[i];
            if (!item.IsAlive())
            {
                m_Pulled.RemoveAt(i);
                continue;
            }

            item.Position = item.Position.LerpTo(target, pull);
            if (Vector2.Distance(item.Position, target) < k_ArrivalDistance)
            {
                m_Pulled.RemoveAt(i);
                Consume(item, pool);
            }
        }
    }

    private void Consume(Node item, PoolId? pool)
    {
        // A coin swept up after a victory can arrive while it is too new to be taken by touch.
        item.Get<PickupItem>()?.GiveTo(Node);
        if (pool is null)
        {
            item.Destroy();
        }
        else
        {
            Pool.Find(pool).ReturnItem(item);
        }
    }

    private bool IsPulling(Node item)
    {
        foreach (var pulled in m_Pulled)
        {
            if (pulled.Item == item)
            {
                return true;
            }
        }

        return false;
    }
}
