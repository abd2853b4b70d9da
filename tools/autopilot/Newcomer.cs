namespace Kestrelvane.Duskwarden.Tools;

/// <summary>
/// Plays the sticks as someone new to the game does: in a fight he mostly stands and lets the heroes shoot, moving one hero at a
/// time for a moment now and then; on the way he walks a little off the middle of his path and stops a moment at every door. He
/// gets his heroes up again, but does not yet think of calling supplies.
/// </summary>
public sealed class Newcomer
{
    /// <summary>He takes in the screen more slowly than the autopilot.</summary>
    public const int FramesPerDecision = 12;

    /// <summary>In a fight his hands take turns: the left hero moves for a share of each round, then the right, then neither.</summary>
    private const float k_FightRound = 3;
    private const float k_MovingShare = 0.2f;

    private const float k_DoorPause = 0.8f;
    private const float k_Wander = 20;
    private const float k_WanderRate = 0.9f;

    private readonly LevelSection?[] m_Rooms = new LevelSection?[2];
    private readonly float[] m_PausedUntil = new float[2];

    public static IEnumerable<Key> Keys(IEnumerable<Key> wanted) => wanted.Where(key => key is not (Key.R or Key.Comma));

    /// <summary>The stick that he pushes for <paramref name="side"/>, where the autopilot would push <paramref name="stick"/>.</summary>
    public Vector2 Steer(HeroSide side, Vector2 stick, bool fighting)
    {
        var i = (int)side;
        var room = Game.Instance.HeroManager.GetHeroRoom(side);
        if (room is not null && room != m_Rooms[i])
        {
            if (m_Rooms[i] is not null)
            {
                m_PausedUntil[i] = Time.Now + k_DoorPause;
            }

            m_Rooms[i] = room;
        }

        if (Time.Now < m_PausedUntil[i])
        {
            return Vector2.Zero;
        }

        if (fighting)
        {
            var turn = (int)(Time.Now % k_FightRound / (k_FightRound * k_MovingShare));
            return turn == i ? stick : Vector2.Zero;
        }

        return stick == Vector2.Zero ? stick : stick.Rotated(k_Wander * MathF.Sin((Time.Now * k_WanderRate) + (i * 2)));
    }
}
