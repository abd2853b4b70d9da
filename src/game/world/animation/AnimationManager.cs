namespace Kestrelvane.Duskwarden.Core;

/// <summary>
/// Builds the skeletons of a level's enemies before the fighting starts, and lends them to <see cref="AnimLoader"/>s.
/// </summary>
public sealed class AnimationManager : Component
{
    private const int k_CopiesPerTemplate = 15;

    private static readonly Vector2 s_OutOfSight = new(-100, 0);

    private readonly Dictionary<string, Queue<Node>> m_Pools = [];
    private AnimationList? m_List;

    /// <summary>All pools are filled and their copies hidden.</summary>
    public bool IsInited { get; private set; }

    public void Init(AnimationList list) => m_List = list;

    /// <summary>Lends a copy, which the borrower activates. Null when the level's list lacks the template.</summary>
    public Node? GetItem(Template reference)
    {
        if (!m_Pools.TryGetValue(reference.Id, out var pool))
        {
            MyDebug.LogError($"no pool: {reference.Id}");
            return null;
        }

        if (pool.TryDequeue(out var copy))
        {
            return copy;
        }

        MyDebug.LogWarning($"pool size {reference.Id}");
        return reference.Instantiate(s_OutOfSight, Node);
    }

    public void ReturnItem(Template reference, Node item)
    {
        item.SetActive(false);
        PoolOf(reference).Enqueue(item);
    }

    protected override void OnFirstFrame() => StartSequence(Fill());

    private Routine Fill()
    {
        yield return Wait.Until(() => MissionScene.Instance.LevelReady);
        if (m_List == null)
        {
            // A level without figures has nothing to pool, and is ready as it stands.
            IsInited = true;
            yield break;
        }

        foreach (var reference in m_List.AnimationReferences)
        {
            var pool = PoolOf(reference);
            while (pool.Count < k_CopiesPerTemplate)
            {
                pool.Enqueue(reference.Instantiate(s_OutOfSight, Node));
            }

            yield return Wait.Frame;
        }

        // The copies stay active for a frame, so that each has been posed once.
        yield return Wait.Frame;
        foreach (var copy in m_Pools.Values.SelectMany(pool => pool))
        {
            copy.SetActive(false);
        }

        IsInited = true;
    }

    private Queue<Node> PoolOf(Template reference)
    {
        if (!m_Pools.TryGetValue(reference.Id, out var pool))
        {
            m_Pools[reference.Id] = pool = new Queue<Node>();
        }

        return pool;
    }
}
