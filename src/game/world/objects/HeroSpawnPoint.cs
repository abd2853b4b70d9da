/*
 * Keeps a static list of landing points, oldest first, which each point joins on creation and
 * leaves on destruction.
 */
namespace Kestrelvane.Duskwarden.Core;

/// <summary>Where a hero lands. The two that were created last count.</summary>
public sealed class HeroSpawnPoint : Component
{
    private const int k_MaxCount = 2;

    private static readonly List<HeroSpawnPoint> s_All = [];

    public SpawnDirection Direction;

    public static IReadOnlyList<HeroSpawnPoint> All => s_All;

    public void Spawn(Node hero)
    {
        hero.Position = Position;
        hero.Require<Aiming>().InitFacing(Direction);
    }

    protected override void OnCreate()
    {
        // After A and B, creating C drops A; A's own removal later finds nothing to remove.
        if (s_All.Count == k_MaxCount)
        {
            s_All.RemoveAt(0);
        }

        s_All.Add(this);
    }

    protected override void OnDestroy() => s_All.Remove(this);
}
