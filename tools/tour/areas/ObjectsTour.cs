/*
 * Starts a mission whose rooms are replaced by the proving ground, then moves both heroes from
 * object to object in the level's last section, waiting at each stop long enough for the object to
 * act. Stand and At do the placing, with offsets measured from the object itself. The portal comes
 * last in the yard because it takes the heroes to the tomb, where the king's coffin is looked up.
 */
namespace Kestrelvane.Duskwarden.Tools;

/// <summary>The world objects at work on the proving ground, and the tomb behind its portal.</summary>
public sealed class ObjectsTour : ITourArea
{
    /// <summary>The room of the proving ground that holds the objects.</summary>
    public static LevelSection Yard => LevelGenerator.Main!.Sections[^1];

    /// <summary>Starts the first mission on the proving ground in place of its own level.</summary>
    public static Game StartProvingGround(GameDriver game)
    {
        // The rooms have to be swapped before StartMission, which builds the level from this
        // config. Goal and duration in the setup are chosen to match it.
        Content.Load<MissionConfig>("Missions/czechia#fofo_short_killall").RoomConfigReference = new("locations/proving-ground/rooms");
        return game.StartMission(new MissionSetup { Goal = MissionPrimaryGoal.KillAll, Duration = MissionDuration.Short });
    }

    public void Visit(Tour tour, GameDriver game)
    {
        HeroManager heroes = StartProvingGround(game).HeroManager;

        Stand(At<Snowman>(0.3f, -0.5f), At<Trashcan>(0.3f, -0.5f));
        tour.Stop("containers", 1.7f);
        // At finds just one object of a type, so the right hero's spikes are taken from the full
        // list; the yard needs two of them.
        Stand(At<Spikes>(0, 0.2f), Yard.GetAllInChildren<Spikes>()[1].Position);
        tour.Stop("traps");
        Stand(Yard.Node.Find("Plate")!.Position, At<Checkpoint>(1, 0));
        tour.Stop("switch");
        Stand(At<TreasureChest>(-1, -0.5f), At<Bush>(0, 0.25f));
        tour.Stop("chest-and-bush", 1.5f);
        heroes.BothHeroes[0].Require<HeroBuffController>().CoinModifier = 2;
        tour.Stop("loot", 3.15f);
        tour.Stop("doubled-coins", 0.3f);
        Stand(At<Teleport>(0, 0), At<Teleport>(-4, 0));
        tour.Stop("teleport", 0.6f);
        Stand(At<Egg>(-2, 2), At<RadioactiveBarrel>(-3, 3));
        tour.Stop("breakables", 0.5f);
        Stand(At<Portal>(-0.7f, -0.5f), At<Portal>(0.7f, -0.5f));
        tour.Stop("portal", 2);
        tour.Stop("tomb", 3);

        // Looked up only now, since the search needs the tomb's objects to be in the scene. A tomb
        // without a king's coffin throws here.
        Vector2 king = Scenes.FindAll<Sarkophag>().FindLast(coffin => coffin.IsKing)!.Position;
        Stand(king + new Vector2(-1.6f, 0.3f), king + new Vector2(1.6f, 0.3f));
        tour.Stop("burial-chamber", 6);

        // Refills both heroes' health with every move, so that damage from spikes or a barrel at
        // one stop does not add up and kill them at a later one.
        void Stand(Vector2 left, Vector2 right)
        {
            (heroes.BothHeroes[0].Position, heroes.BothHeroes[1].Position) = (left, right);
            foreach (Node hero in heroes.BothHeroes)
            {
                hero.Require<Health>().Increase(int.MaxValue);
            }
        }
    }

    /// <summary>
    /// The yard must hold an object of the type, or this throws.
    /// </summary>
    private static Vector2 At<T>(float x, float y)
        where T : Component => Yard.GetInChildren<T>()!.Position + new Vector2(x, y);
}
