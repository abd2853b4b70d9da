/*
 * Picks the errand that helps to open a contested room, or null when none of its searches turns
 * anything up. Find tries its finders in a fixed order and the first answer wins, so a general
 * unfinished item is visited only when no idol, crystal or living monster needs work. Nothing is
 * remembered between calls: the room's children are looked at afresh each time.
 */
namespace Kestrelvane.Duskwarden.Tools;

/// <summary>Each hero's share of the work on what holds a room shut: idols, nests, tentacle monsters and the like.</summary>
public static class ObjectiveErrands
{
    private const float k_Near = 1.5f;
    private const float k_OnTheSpot = 0.6f;

    private static readonly Vector2 s_BesideCharge = new(1.1f, -0.3f);
    private static readonly Vector2 s_BeforeEye = new(2, -2);

    public static Errand? Find(HeroPilot pilot, LevelSection room) =>
        BlowUpIdol(pilot, room) ?? BreakCrystal(pilot, room) ?? ShootEye(pilot, room) ?? VisitItem(room);

    /// <summary>
    /// The negated pattern also matches a spot that has no charge at all, so only an active
    /// detonator takes it off the list.
    /// </summary>
    private static Errand? BlowUpIdol(HeroPilot pilot, LevelSection room) =>
        room.GetAllInChildren<TntTarget>().Find(spot => spot.Tnt.OrNull() is not { Detonator.ActiveSelf: true }) is { } idol
            ? new Errand("charge", idol.Position + pilot.OnItsSide(s_BesideCharge), k_OnTheSpot, Errand.Firm)
            : null;

    private static Errand? BreakCrystal(HeroPilot pilot, LevelSection room) =>
        room.GetAllInChildren<Crystal>().Find(crystal => crystal.HeroToDestroy == pilot.Side && !crystal.DestroyEffect.ActiveSelf) is { } own
            ? new Errand("crystal", own.Position, k_Near)
            : null;

    private static Errand? ShootEye(HeroPilot pilot, LevelSection room)
    {
        if (room.GetAllInChildren<Tentacles>().Find(monster => monster.IsAlive) is not { } tentacles)
        {
            return null;
        }

        // MaxBy gives null for an empty list, so a living monster must have at least one eye.
        var eye = tentacles.GetAllInChildren<TentacleEye>().MaxBy(eye => pilot.OnItsSide(eye.Position).X)!;
        return pilot.Target == eye.Node
            ? new Errand("firing at an eye", eye.Position, pilot.FiringDistance, Errand.Cautious)
            : new Errand("finding an eye", eye.Position + pilot.OnItsSide(s_BeforeEye), k_OnTheSpot, Errand.Cautious);
    }

    /// <summary>
    /// The type pattern both turns null away and gives the item a Position to walk to.
    /// </summary>
    private static Errand? VisitItem(LevelSection room) =>
        room.GetAllInChildren<IRoomProgressItem>().Find(item => !item.IsFinished) is Component unfinished
            ? new Errand("objective", unfinished.Position, k_Near)
            : null;
}
