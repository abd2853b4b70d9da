/*
 * Puts pickups into the level at a start point and moves each toward its target over the following
 * frames. DropItems fills a shared buffer with target positions and hands them one by one to
 * DropItem, which creates the node and records a Glide. OnFrame advances the recorded glides and
 * forgets those that are over, leaving the item itself where it is.
 */
namespace Kestrelvane.Duskwarden.Levels;

/// <summary>Drops pickups, and lets each glide to a free spot nearby.</summary>
public sealed class ItemManager : Component
{
    private const int k_MaxItemsPerDrop = 20;
    private const float k_Clearance = 0.5f;
    private const float k_ArrivalDistance = 0.1f;
    private const float k_StrayDistance = 0.01f;

    public PoolId CoinPool = null!;
    public Template HealthPackPrefab = null!;
    public Template LifeUpPrefab = null!;
    public Template ShieldPrefab = null!;

    private readonly List<Glide> m_Glides = new(k_MaxItemsPerDrop);
    /// <summary>
    /// Overwritten by each DropItems call. Its fixed length is why the count is capped there.
    /// </summary>
    private readonly Vector2[] m_SpawnPositions = new Vector2[k_MaxItemsPerDrop];
    private LayerMask m_CollisionCheckMask;

    /// <summary>Scatters items of one kind, twenty at most, within the radius.</summary>
    public void DropItems(ItemId item, int count, Vector2 startPosition, float radius)
    {
        count = Math.Min(count, k_MaxItemsPerDrop);
        SafeSpawnPositionGenerator.TryGeneratePositions(count, startPosition, radius, k_Clearance, m_CollisionCheckMask, m_SpawnPositions);
        for (var i = 0; i < count; i++)
        {
            DropItem(item, startPosition, m_SpawnPositions[i]);
        }
    }

    public void DropItem(ItemId item, Vector2 startPosition, Vector2 targetPosition)
    {
        var node = Create(item, startPosition);
        // A coin is taken from its pool without being told a position, so it has to be placed
        // here.
        node.Position = startPosition;
        var sorting = node.Get<SortingOrderController>();
        sorting?.SetOrderAuto();
        m_Glides.Add(new Glide(node, sorting, targetPosition, node.Position));
    }

    protected override void OnCreate() => m_CollisionCheckMask = LayerMask.Of("Default", "LowObstacles", "ShootableObjects");

    protected override void OnFrame()
    {
        // Runs backwards, so that RemoveAt shifts only glides already handled.
        for (var i = m_Glides.Count - 1; i >= 0; i--)
        {
            var glide = m_Glides[i];
            if (glide.IsOver)
            {
                m_Glides.RemoveAt(i);
                continue;
            }

            // Covers the fraction Time.Delta of the way left: 2 units away, a delta of 0.02 moves
            // it 0.04. The steps shrink as it nears, so k_ArrivalDistance ends the glide.
            glide.Item.Position = glide.Item.Position.LerpTo(glide.Target, Time.Delta);
            glide.Sorting?.SetOrderAuto();
            // A Glide is a value, so the changed copy must be written back. The position is read
            // after the move, so that next frame only movement from elsewhere counts as straying.
            m_Glides[i] = glide with { LastPosition = glide.Item.Position };
        }
    }

    private Node Create(ItemId item, Vector2 position) => item switch
    {
        ItemId.Coin => Pool.Find(CoinPool).GetItem(),
        ItemId.HealthPack => HealthPackPrefab.Instantiate(position),
        ItemId.LifeUp => LifeUpPrefab.Instantiate(position),
        ItemId.Shield => ShieldPrefab.Instantiate(position),
        _ => throw new ArgumentOutOfRangeException(nameof(item), item, null),
    };

    private readonly record struct Glide(Node Item, SortingOrderController? Sorting, Vector2 Target, Vector2 LastPosition)
    {
        /// <summary>The item is gone, has arrived, or is being moved by someone else, such as a hero pulling it in.</summary>
        public bool IsOver =>
            !Item.IsAlive()
            || !Item.IsActive
            || Vector2.Distance(Item.Position, Target) < k_ArrivalDistance
            || Vector2.Distance(Item.Position, LastPosition) > k_StrayDistance;
    }
}
