/*
 * Checks a built level against its mission goal and gives each fault as a sentence. FindFaults
 * takes the doors' obstacles out of the way, then joins two lazy searches: FindMissing looks for
 * the objects that the goal needs, and FindUnreachable tests paths from a start point to each room
 * and to the objects for which ReachOf gives a distance. Both run only while the caller enumerates
 * the result, so the level must still be loaded then.
 */
namespace Kestrelvane.Duskwarden.Tools;

/// <summary>Finds what would keep a finished level from being won. It leaves all doors passable.</summary>
public static class LevelInspector
{
    private const float k_Touch = 1f;

    /// <summary>Near enough to something with a body of its own, such as an idol or a nest.</summary>
    private const float k_Beside = 3f;

    public static IEnumerable<string> FindFaults(LevelGenerator level, MissionPrimaryGoal goal)
    {
        // Runs at the call itself, before either lazy search asks for a path.
        foreach (NavObstacle obstacle in Scenes.FindAll<Door>().SelectMany(door => door.GetAllInChildren<NavObstacle>()))
        {
            obstacle.Enabled = false;
        }

        List<HeroSpawnPoint> landing = level.GetAllInChildren<HeroSpawnPoint>();
        // Paths start at the first of these points, so with any other count this fault is returned
        // alone.
        if (landing.Count != 2)
        {
            return [$"there are {landing.Count} hero spawn points, not 2"];
        }

        IEnumerable<string> faults = FindMissing(level, goal).Concat(FindUnreachable(level, landing[0].Position));
        // The tomb is walked from its own portal, not from the landing. One without sections adds
        // no fault.
        return level.TombLevelGenerator is { Sections.Count: > 0 } tomb
            ? faults.Concat(tomb.GetInChildren<Portal>() is { } portal ? FindUnreachable(tomb, portal.Position) : ["the tomb has no portal"])
            : faults;
    }

    private static IEnumerable<string> FindMissing(LevelGenerator level, MissionPrimaryGoal goal)
    {
        bool present = goal switch
        {
            MissionPrimaryGoal.KillAll => level.GetInChildren<LevelSectionTask>() is not null,
            MissionPrimaryGoal.DestroyTentacles => level.GetInChildren<Tentacles>() is not null,
            MissionPrimaryGoal.SaveHostages => level.GetInChildren<Hostage>() is not null && level.GetInChildren<LandingPoint>() is not null,
            MissionPrimaryGoal.KillBoss => level.GetInChildren<BossSpawnPoint>() is not null,
            MissionPrimaryGoal.KillFinalBoss => FinalBoss.Exists,
            _ => true,
        };
        if (!present)
        {
            yield return $"an object that the goal {goal} needs is missing";
        }

        // Checked whatever the goal is, and reported once per heliport however many hostages are
        // near.
        foreach (LandingPoint heliport in level.GetAllInChildren<LandingPoint>())
        {
            if (level.GetAllInChildren<Hostage>().Any(hostage => Vector2.Distance(hostage.Position, heliport.Position) <= heliport.MiaAttractRadius))
            {
                yield return "a hostage starts within reach of the heliport";
            }
        }
    }

    private static IEnumerable<string> FindUnreachable(LevelGenerator level, Vector2 start)
    {
        var path = new NavPath();
        foreach (LevelSection room in level.Sections)
        {
            Rect floor = room.Ground.Bounds;
            // The nearest walkable point must lie on this room's own floor, or a spot in the next
            // room could pass for the target. A partial path does not count.
            bool Reaches(Vector2 target, float within) =>
                NavMesh.SamplePosition(target, within, out Vector2 nearest) && floor.Contains(nearest)
                && NavMesh.CalculatePath(start, nearest, path) && path.Status == NavPathStatus.Complete;

            if (!Reaches(floor.Center, floor.Height / 2f))
            {
                yield return $"the room {room.Node.Name} at {room.Position} cannot be walked to";
                // One fault stands for the whole room, instead of one more for each object in it.
                continue;
            }

            foreach (Component target in room.GetAllInChildren<Component>())
            {
                if (ReachOf(target) is { } within && !Reaches(target.Position, within))
                {
                    yield return $"{target.Node.Name} at {target.Position - room.Position} in the room {room.Node.Name} cannot be walked to";
                }
            }
        }
    }

    /// <summary>
    /// Null leaves a component out of the walking test.
    /// </summary>
    private static float? ReachOf(Component component) => component switch
    {
        Hostage or Crystal or LandingPoint or HeroSpawnPoint or TntTarget or Portal => k_Touch,
        EnemySpawnPoint or BossSpawnPoint or Tentacles or CrystalMonsterNest or IRoomProgressItem => k_Beside,
        _ => null,
    };
}
